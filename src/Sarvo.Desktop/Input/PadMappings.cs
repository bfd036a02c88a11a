using System.Globalization;
using Raylib_cs;
using Sarvo.Platform;

namespace Sarvo.Desktop;

/// <summary>
/// Game-controller mappings for pads GLFW's built-in list does not know: the shipped file
/// (assets/pads/gamecontrollerdb.txt, written from SDL2's database by tools/pads/write-mappings), then
/// a file of the player's own of the same name beside the save, whose lines win for a pad both name.
/// A file that is not a mapping file (a line that is no mapping, not text, too large) is named in the
/// log and left out as a whole; a missing one is no fault.
/// </summary>
public static class PadMappings
{
    public const string FileName = "gamecontrollerdb.txt";
    /// <summary>SDL's whole database is about half a megabyte; anything far past it is no mapping file.</summary>
    public const long MaxBytes = 4 << 20;

    public static string ShippedFile(AssetPaths assets) => Path.Combine(assets.Root, "pads", FileName);
    public static string PlayerFile(string dataDir) => Path.Combine(dataDir, FileName);

    /// <summary>Hands raylib the mappings of both files (after the window opened); returns how many lines went.</summary>
    /// <param name="playerFile">null when there is no save folder to hold one</param>
    public static int Load(string shippedFile, string? playerFile, ILog log)
    {
        var lines = new List<string>();
        var shipped = Read(shippedFile, log, shipped: true);
        var own = playerFile == null ? null : Read(playerFile, log, shipped: false);
        lines.AddRange(shipped ?? []);
        lines.AddRange(own ?? []);
        if (lines.Count == 0) return 0;
        if (Raylib.SetGamepadMappings(string.Join('\n', lines) + "\n") == 0)
        {
            log.Warning("the controller mappings were not taken; pads use the built-in list");
            return 0;
        }
        log.Info(string.Create(CultureInfo.InvariantCulture,
            $"controller mappings: {shipped?.Count ?? 0} shipped, {own?.Count ?? 0} of your own"));
        return lines.Count;
    }

    /// <summary>The file's mapping lines; null when it is missing or is left out (said in the log).</summary>
    public static List<string>? Read(string file, ILog log, bool shipped)
    {
        string text;
        try
        {
            var info = new FileInfo(file);
            if (!info.Exists)
            {
                if (shipped) log.Info($"no controller mappings at {file}; pads use the built-in list");
                return null;
            }
            if (info.Length > MaxBytes)
            {
                log.Warning($"the controller mappings in {file} were skipped: {info.Length} bytes is too large for a mapping file");
                return null;
            }
            text = File.ReadAllText(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"the controller mappings in {file} could not be read ({e.Message})");
            return null;
        }
        if (!TryParse(text, out var lines, out int badLine))
        {
            log.Warning(string.Create(CultureInfo.InvariantCulture,
                $"the controller mappings in {file} were skipped: line {badLine} is not a mapping (GUID,name,button:element,…)"));
            return null;
        }
        return lines;
    }

    /// <summary>
    /// The mapping lines of a file: each is 32 hex digits, a name, then fields of the form key:value
    /// (the value may be empty; a trailing comma allowed); empty lines and lines starting with '#' are comments. The first line
    /// that is none of these fails the whole file, with its number.
    /// </summary>
    public static bool TryParse(string text, out List<string> lines, out int badLine)
    {
        lines = new List<string>();
        badLine = 0;
        int number = 0;
        foreach (string raw in text.Split('\n'))
        {
            number++;
            string line = raw.TrimEnd('\r').Trim();
            if (line.Length == 0 || line[0] == '#') continue;
            if (!IsMapping(line))
            {
                badLine = number;
                lines.Clear();
                return false;
            }
            lines.Add(line);
        }
        return true;
    }

    static bool IsMapping(string line)
    {
        if (line.Contains('\0') || line.Contains('\uFFFD')) return false;
        var parts = line.Split(',');
        if (parts.Length < 3 || parts[0].Length != 32 || !parts[0].All(char.IsAsciiHexDigit)) return false;
        if (parts[1].Trim().Length == 0) return false;
        for (int i = 2; i < parts.Length; i++)
        {
            string field = parts[i];
            if (field.Length == 0 && i == parts.Length - 1) continue;
            // "leftx:" with nothing after it leaves that control unmapped
            if (field.IndexOf(':') <= 0) return false;
        }
        return true;
    }
}
