namespace Sarvo.Desktop;

/// <summary>
/// The bundled typefaces (DejaVu Sans regular and bold, which cover Latin, accented Latin and Hebrew).
/// Any font the game asks for by name is served by these.
/// </summary>
public sealed class Fonts : IDisposable
{
    public const string RegularFile = "DejaVuSans.ttf";
    public const string BoldFile = "DejaVuSans-Bold.ttf";

    public readonly FontFace Regular;
    public readonly FontFace Bold;

    public Fonts(string fontFolder, Action<string> warn)
    {
        Regular = new FontFace("DejaVu Sans", Read(Path.Combine(fontFolder, RegularFile), warn), warn);
        Bold = new FontFace("DejaVu Sans Bold", Read(Path.Combine(fontFolder, BoldFile), warn), warn);
    }

    static byte[] Read(string path, Action<string> warn)
    {
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            warn($"font {path} could not be read ({e.Message}); using the built-in font");
            return [];
        }
    }

    /// <summary>The face for a requested name; names with "bold" in them, or a bold style, get the bold face.</summary>
    public FontFace Get(string? name, bool bold)
    {
        if (bold || (name != null && name.Contains("bold", StringComparison.OrdinalIgnoreCase))) return Bold;
        return Regular;
    }

    public void Trim()
    {
        Regular.Trim();
        Bold.Trim();
    }

    public void Dispose()
    {
        Regular.Dispose();
        Bold.Dispose();
    }
}
