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

    /// <summary>
    /// Reads and checks both faces. A face whose file is missing or fails its check is drawn with the other
    /// face; with neither, text falls back to raylib's built-in font.
    /// </summary>
    public Fonts(string fontFolder, Action<string> warn) : this(FontFiles.Read(fontFolder), warn)
    {
    }

    /// <summary>The faces from files read beforehand (see <see cref="FontFiles.ReadInBackground"/>); their warnings go out now.</summary>
    public Fonts(FontFiles files, Action<string> warn)
    {
        foreach (string warning in files.Warnings) warn(warning);
        byte[] regular = files.Regular, bold = files.Bold;
        if (regular.Length == 0 && bold.Length > 0) warn($"drawing regular text with {BoldFile}");
        if (bold.Length == 0 && regular.Length > 0) warn($"drawing bold text with {RegularFile}");
        Regular = new FontFace("DejaVu Sans", regular.Length > 0 ? regular : bold, warn);
        Bold = new FontFace("DejaVu Sans Bold", bold.Length > 0 ? bold : regular, warn);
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
