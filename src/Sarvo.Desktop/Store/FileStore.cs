using System.Globalization;
using System.Text;
using Sarvo.Platform;

namespace Sarvo.Desktop;

/// <summary>
/// The key-value store kept in one file. Values change in memory; <see cref="Save"/> writes a temporary file,
/// flushes it to disk and renames it over the old one, so a crash mid-save leaves the previous save whole.
/// A file that cannot be read is moved aside (never overwritten) and the store starts empty.
/// </summary>
public sealed class FileStore : IKeyValueStore
{
    public const string FileName = "store.txt";

    public readonly string Path;
    readonly Action<string> warn;
    readonly Dictionary<string, object> entries;

    /// <summary>Runs after the temporary file is written and flushed, before the rename; lets a test cut a save short.</summary>
    internal Action<string>? BeforeRename;

    public FileStore(string directory, Action<string> warn)
    {
        this.warn = warn;
        Path = System.IO.Path.Combine(directory, FileName);
        entries = Load();
    }

    public string TempPath => Path + ".tmp";

    /// <summary>The system's own data folder for the game (see <see cref="DataFolder"/>).</summary>
    public static string DefaultDirectory() => DataFolder.Default();

    Dictionary<string, object> Load()
    {
        byte[] bytes;
        try
        {
            if (!File.Exists(Path)) return new Dictionary<string, object>(StringComparer.Ordinal);
            bytes = File.ReadAllBytes(Path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            warn($"save file {Path} could not be read ({e.Message}); starting with defaults");
            return new Dictionary<string, object>(StringComparer.Ordinal);
        }

        if (StoreFormat.TryRead(bytes, out var read, out string error)) return read;

        string aside = SetAside();
        warn(aside.Length > 0
            ? $"save file {Path} is damaged ({error}); kept it as {aside} and started with defaults"
            : $"save file {Path} is damaged ({error}) and could not be moved aside; started with defaults");
        return new Dictionary<string, object>(StringComparer.Ordinal);
    }

    /// <summary>Renames the damaged file to a name not yet taken; returns it, or "" when the rename failed.</summary>
    string SetAside()
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        for (int n = 0; n < 1000; n++)
        {
            string candidate = $"{Path}.damaged-{stamp}{(n == 0 ? "" : "-" + n)}";
            if (File.Exists(candidate) || Directory.Exists(candidate)) continue;
            try
            {
                File.Move(Path, candidate, overwrite: false);
                return candidate;
            }
            catch (IOException) when (File.Exists(candidate))
            {
                // taken between the check and the move: try the next name
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return "";
            }
        }
        return "";
    }

    public bool HasKey(string key) => entries.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) =>
        entries.TryGetValue(key, out object? v) && v is int n ? n : fallback;

    /// <summary>The stored text; an integer reads as its invariant digits.</summary>
    public string GetString(string key, string fallback = "") =>
        entries.TryGetValue(key, out object? v)
            ? v as string ?? ((int)v).ToString(CultureInfo.InvariantCulture)
            : fallback;

    public void SetInt(string key, int value) => entries[CheckKey(key)] = value;

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        entries[CheckKey(key)] = value;
    }

    public void DeleteKey(string key) => entries.Remove(key);

    static string CheckKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return key;
    }

    /// <summary>Writes every entry. Throws <see cref="IOException"/> (or an access error) when the disk refuses.</summary>
    public void Save()
    {
        string? dir = System.IO.Path.GetDirectoryName(Path);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        byte[] bytes = Encoding.UTF8.GetBytes(StoreFormat.Write(entries));
        string temp = TempPath;
        using (var fs = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            fs.Write(bytes);
            fs.Flush(flushToDisk: true);
        }
        BeforeRename?.Invoke(temp);
        File.Move(temp, Path, overwrite: true);
    }
}
