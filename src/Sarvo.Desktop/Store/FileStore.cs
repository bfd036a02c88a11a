using System.Globalization;
using System.Text;
using Sarvo.Platform;

namespace Sarvo.Desktop;

/// <summary>
/// The key-value store kept in one file, with the previous good save beside it. Values change in memory;
/// <see cref="Save"/> writes a temporary file, flushes it to disk, moves the current save to
/// <see cref="PreviousPath"/>, renames the temporary file into place and flushes the folder, so a crash or a
/// power cut mid-save leaves a whole save behind (at worst the one before).
/// <para>On opening: a damaged save is moved aside (never overwritten) and the previous one restored, with
/// whatever lines of the damaged one still check out on top; when both are damaged, every line that checks
/// out is kept. A save that exists but cannot be read is left untouched and nothing is saved over it.</para>
/// </summary>
public sealed class FileStore : IKeyValueStore
{
    public const string FileName = "store.txt";

    public readonly string Path;
    readonly string directory;
    readonly Action<string> warn;
    readonly Func<string, byte[]> readFile;
    readonly Dictionary<string, object> entries;

    /// <summary>Why nothing may be saved (the save on disk was never read); null while saving is allowed.</summary>
    string? refusal;

    /// <summary>Runs after the temporary file is written and flushed, before the rename; lets a test cut a save short.</summary>
    internal Action<string>? BeforeRename;

    public FileStore(string directory, Action<string> warn) : this(directory, warn, File.ReadAllBytes)
    {
    }

    /// <summary>With the file reader given, so a test can make a save unreadable even to a superuser.</summary>
    internal FileStore(string directory, Action<string> warn, Func<string, byte[]> readFile)
    {
        this.directory = directory;
        this.warn = warn;
        this.readFile = readFile;
        Path = System.IO.Path.Combine(directory, FileName);
        RemoveStaleTemp();
        entries = Load();
    }

    public string TempPath => Path + ".tmp";

    /// <summary>The save before the current one, kept whole so a damaged save can be restored.</summary>
    public string PreviousPath => Path + ".prev";

    public StoreReport Report { get; private set; }

    /// <summary>False when the save on disk could not be read, so saving would destroy it.</summary>
    public bool CanSave => refusal == null;

    /// <summary>The system's own data folder for the game (see <see cref="DataFolder"/>).</summary>
    public static string DefaultDirectory() => DataFolder.Default();

    /// <summary>A temporary file left by a save that was cut short holds nothing the saves do not.</summary>
    void RemoveStaleTemp()
    {
        try
        {
            if (File.Exists(TempPath)) File.Delete(TempPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            warn($"a stale temporary file {TempPath} could not be removed ({e.Message})");
        }
    }

    enum Found { Missing, Unreadable, Whole, Damaged }

    sealed class Reading
    {
        public Found Found;
        public string Why = "";
        public byte[] Bytes = [];
        public Dictionary<string, object> Entries = new(StringComparer.Ordinal);
    }

    Reading Read(string path)
    {
        var r = new Reading();
        try
        {
            if (Directory.Exists(path))
            {
                r.Found = Found.Unreadable;
                r.Why = "it is a folder";
                return r;
            }
            if (!File.Exists(path)) return r;
            r.Bytes = readFile(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            r.Found = Found.Unreadable;
            r.Why = e.Message;
            return r;
        }
        r.Found = StoreFormat.TryRead(r.Bytes, out r.Entries, out r.Why) ? Found.Whole : Found.Damaged;
        return r;
    }

    Dictionary<string, object> Load()
    {
        var main = Read(Path);
        if (main.Found == Found.Whole) return main.Entries;

        var previous = Read(PreviousPath);
        if (main.Found == Found.Missing)
        {
            // a save cut between its two renames leaves only the previous generation
            if (previous.Found == Found.Whole)
            {
                warn($"save file {Path} is missing; restored the previous save {PreviousPath}");
                return previous.Entries;
            }
            if (previous.Found != Found.Damaged) return new Dictionary<string, object>(StringComparer.Ordinal);
            return Salvage(previous, new Reading(), "", PreviousPath);
        }

        if (main.Found == Found.Unreadable)
        {
            refusal = $"the save file {Path} cannot be read ({main.Why}); it is left as it is";
            Report = new StoreReport(StoreOpening.Unreadable, Detail: main.Why);
            warn($"{refusal}, and nothing will be saved while the game runs");
            // play on with the previous save when it reads, but never save over the unread one
            return previous.Found == Found.Whole ? previous.Entries : new Dictionary<string, object>(StringComparer.Ordinal);
        }

        string aside = SetAside(Path);
        if (aside.Length == 0)
        {
            refusal = $"the damaged save file {Path} could not be moved aside; it is left as it is";
            warn(refusal);
        }
        if (previous.Found == Found.Whole)
        {
            // the damaged save's lines that still check out are newer than the previous save
            var restored = previous.Entries;
            foreach (var (key, value) in StoreFormat.Recover(main.Bytes, out _)) restored[key] = value;
            Report = new StoreReport(StoreOpening.Restored, restored.Count, restored.Count, aside);
            warn($"save file {Path} is damaged ({main.Why}); kept it as {Describe(aside)} and restored the previous save");
            return restored;
        }
        return Salvage(main, previous, aside, Path);
    }

    /// <summary>Both generations are damaged (or the newest is and there is no other): keep every line that checks out.</summary>
    Dictionary<string, object> Salvage(Reading newest, Reading older, string aside, string newestPath)
    {
        var kept = older.Found == Found.Damaged
            ? StoreFormat.Recover(older.Bytes, out _)
            : new Dictionary<string, object>(StringComparer.Ordinal);
        var recovered = StoreFormat.Recover(newest.Bytes, out int held);
        foreach (var (key, value) in recovered) kept[key] = value;
        held = Math.Max(held, kept.Count);
        if (newestPath == PreviousPath) aside = SetAside(PreviousPath);
        Report = new StoreReport(StoreOpening.Salvaged, kept.Count, held, aside);
        warn($"save file {newestPath} is damaged ({newest.Why}); kept it as {Describe(aside)} and recovered {kept.Count} of {held} entries");
        return kept;
    }

    static string Describe(string aside) => aside.Length > 0 ? aside : "it is (it could not be moved)";

    /// <summary>Renames a damaged file to a name not yet taken; returns it, or "" when the rename failed.</summary>
    string SetAside(string path)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        for (int n = 0; n < 1000; n++)
        {
            string candidate = $"{Path}.damaged-{stamp}{(n == 0 ? "" : "-" + n)}";
            if (File.Exists(candidate) || Directory.Exists(candidate)) continue;
            try
            {
                File.Move(path, candidate, overwrite: false);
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

    /// <summary>
    /// Writes every entry. Throws <see cref="IOException"/> (or an access error) when the disk refuses or
    /// when the save on disk was never read; the entries stay in memory for the next try.
    /// </summary>
    public void Save()
    {
        if (refusal != null) throw new IOException(refusal);
        Directory.CreateDirectory(directory);
        if (Directory.Exists(TempPath))
            throw new IOException($"a folder named {TempPath} is in the way of saving; move it elsewhere");
        byte[] bytes = Encoding.UTF8.GetBytes(StoreFormat.Write(entries));
        string temp = TempPath;
        using (var fs = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            fs.Write(bytes);
            fs.Flush(flushToDisk: true);
        }
        BeforeRename?.Invoke(temp);
        if (File.Exists(Path)) File.Move(Path, PreviousPath, overwrite: true);
        File.Move(temp, Path, overwrite: true);
        FolderSync.Flush(directory);
    }
}
