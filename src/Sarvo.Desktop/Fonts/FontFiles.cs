namespace Sarvo.Desktop;

/// <summary>
/// The bytes of both shipped faces, each checked against the manifest (empty when missing or damaged), and
/// what went wrong. Reading and checking needs no window, so the game does it while the window opens.
/// </summary>
public sealed class FontFiles
{
    public byte[] Regular = [];
    public byte[] Bold = [];
    public readonly List<string> Warnings = new();

    public static FontFiles Read(string folder)
    {
        var files = new FontFiles();
        files.Regular = files.ReadChecked(folder, Fonts.RegularFile);
        files.Bold = files.ReadChecked(folder, Fonts.BoldFile);
        return files;
    }

    /// <summary>Reads on a worker thread; its warnings wait for the <see cref="Fonts"/> made from it.</summary>
    public static Task<FontFiles> ReadInBackground(string folder) => Task.Run(() => Read(folder));

    /// <summary>The font file's bytes when they are the shipped file, else empty (and a warning).</summary>
    byte[] ReadChecked(string folder, string fileName)
    {
        string path = Path.Combine(folder, fileName);
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Warnings.Add($"font {path} could not be read ({e.Message})");
            return [];
        }
        if (FontManifest.Verify(fileName, bytes, out string why)) return bytes;
        Warnings.Add($"font {path} is not used: {why}");
        return [];
    }
}
