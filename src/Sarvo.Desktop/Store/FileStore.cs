using System.Globalization;
using System.Text;
using Sarvo.Platform;

namespace Sarvo.Desktop;

/// <summary>
/// The key-value store kept in one file, with the previous good save beside it. Values change in memory;
/// <see cref="Save"/> writes a temporary file, flushes it to disk, moves the current save to
/// <see cref="PreviousPath"/>, renames the temporary file into place and flushes the folder, so a crash or a
/// power cut mid-save leaves a whole save behind (at worst the one before).
/// <para>On opening: a damaged save is kept aside (never overwritten) and the previous one restored, with
/// whatever lines of the damaged one still check out on top; when both are damaged, both are kept aside and
/// every line that checks out is kept. What a recovery brings back is written out at once, so it never
/// lives only in memory. A save of either generation that exists but cannot be read, or a folder that
/// cannot be written, is left untouched and nothing is saved while the game runs.</para>
/// </summary>
public sealed class FileStore : IKeyValueStore
{
    public const string FileName = "store.txt";

    /// <summary>The most a save may hold. A save is a few kilobytes; anything past this is damage, read no further.</summary>
    public const int MaxBytes = 4 * 1024 * 1024;

    public static readonly string MaxSizeText = $"{MaxBytes / (1024 * 1024)} MB";

    public readonly string Path;
    readonly string directory;
    readonly Action<string> warn;
    readonly Func<string, byte[]> readFile;
    readonly Action<string> tryWrite;
    readonly Dictionary<string, object> entries;

    /// <summary>Why nothing may be saved (a save on disk was never read, the folder cannot be written); null while saving is allowed.</summary>
    string? refusal;

    /// <summary>Runs after the temporary file is written and flushed, before the rename; lets a test cut a save short.</summary>
    internal Action<string>? BeforeRename;

    public FileStore(string directory, Action<string> warn) : this(directory, warn, ReadAtMost, ProbeWrite)
    {
    }

    /// <summary>
    /// With the file reader and the folder's write check given, so a test can make a save unreadable, or the
    /// folder unwritable, even to a superuser.
    /// </summary>
    internal FileStore(string directory, Action<string> warn, Func<string, byte[]> readFile, Action<string>? tryWrite = null)
    {
        this.directory = directory;
        this.warn = warn;
        this.readFile = readFile;
        this.tryWrite = tryWrite ?? ProbeWrite;
        Path = System.IO.Path.Combine(directory, FileName);
        RemoveStaleTemp();
        entries = Load();
    }

    FileStore(Action<string> warn, string why)
    {
        directory = Path = "";
        this.warn = warn;
        readFile = _ => [];
        tryWrite = _ => { };
        entries = new Dictionary<string, object>(StringComparer.Ordinal);
        Refuse(why);
    }

    /// <summary>A store with no folder to keep it in: the game plays on from nothing and saves nothing.</summary>
    public static FileStore Nowhere(string why, Action<string> warn) => new(warn, why);

    public string TempPath => Path + ".tmp";

    /// <summary>The save before the current one, kept whole so a damaged save can be restored.</summary>
    public string PreviousPath => Path + ".prev";

    public StoreReport Report { get; private set; }

    /// <summary>False when a save on disk could not be read or the folder cannot be written, so nothing is saved.</summary>
    public bool CanSave => refusal == null;

    /// <summary>The system's own data folder for the game, or null with why there is none (see <see cref="DataFolder"/>).</summary>
    public static string? DefaultDirectory(out string why) => DataFolder.Default(out why);

    /// <summary>From now on nothing is saved, for the reason given; the player is told it at start-up.</summary>
    public void Refuse(string why)
    {
        if (refusal != null) return;
        refusal = why;
        Report = new StoreReport(StoreOpening.Unwritable, Detail: why);
        warn($"{why}; nothing will be saved while the game runs");
    }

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

    /// <summary>The file's bytes, but never more than one past <see cref="MaxBytes"/>: a huge file is not read into memory.</summary>
    static byte[] ReadAtMost(string path)
    {
        using var fs = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.SequentialScan);
        var buffer = new byte[(int)Math.Min(fs.Length, MaxBytes) + 1];
        int got = 0, n;
        while (got < buffer.Length && (n = fs.Read(buffer, got, buffer.Length - got)) > 0) got += n;
        return got == buffer.Length ? buffer : buffer[..got];
    }

    /// <summary>Makes and removes the temporary file, which only a folder that takes new files allows.</summary>
    static void ProbeWrite(string temp)
    {
        using (new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None)) { }
        File.Delete(temp);
    }

    enum Found { Missing, Unreadable, Whole, Damaged }

    sealed class Reading
    {
        public string FilePath = "";
        public Found Found;
        public string Why = "";
        public byte[] Bytes = [];
        /// <summary>Only the first <see cref="MaxBytes"/> and one more were read: the file is kept aside by renaming.</summary>
        public bool TooLarge;
        public Dictionary<string, object> Entries = new(StringComparer.Ordinal);
    }

    Reading Read(string path)
    {
        var r = new Reading { FilePath = path };
        try
        {
            if (Directory.Exists(path))
            {
                r.Found = Found.Unreadable;
                r.Why = $"a folder named {path} is in its place; move it elsewhere";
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
        if (r.Bytes.Length > MaxBytes)
        {
            r.Found = Found.Damaged;
            r.TooLarge = true;
            r.Why = $"larger than the {MaxSizeText} a save may be";
            r.Bytes = [];
            return r;
        }
        r.Found = StoreFormat.TryRead(r.Bytes, out r.Entries, out r.Why) ? Found.Whole : Found.Damaged;
        return r;
    }

    Dictionary<string, object> Load()
    {
        var main = Read(Path);
        var previous = Read(PreviousPath);

        if (main.Found == Found.Unreadable || previous.Found == Found.Unreadable)
            return Unreadable(main, previous);
        // a folder that takes no files is told at once, not at the first save
        CheckWritable();
        if (main.Found == Found.Whole) return main.Entries;
        if (main.Found == Found.Missing && previous.Found == Found.Missing)
            return new Dictionary<string, object>(StringComparer.Ordinal);
        // a recovery changes nothing on disk unless the folder takes the result
        if (refusal != null) return Merged(main, previous);

        var restored = Merged(main, previous);
        string warning;
        if (main.Found == Found.Missing && previous.Found == Found.Whole)
        {
            // a save cut between its two renames leaves only the previous generation
            Report = new StoreReport(StoreOpening.PreviousRestored, restored.Count, restored.Count);
            warning = $"save file {Path} is missing; restored the previous save {PreviousPath}";
        }
        else
        {
            var damaged = new[] { main, previous }.Where(r => r.Found == Found.Damaged).ToList();
            var kept = damaged.Select(KeepAside).ToList();
            if (kept.Any(k => k.Length == 0))
            {
                Refuse($"the damaged save file {damaged[kept.FindIndex(k => k.Length == 0)].FilePath} could not be kept aside; it is left as it is");
                return restored;
            }
            string what = damaged.Count == 1
                ? $"save file {damaged[0].FilePath} is damaged ({damaged[0].Why}); kept it as {kept[0]}"
                : $"save file {Path} is damaged ({main.Why}) and so is the previous save {PreviousPath} ({previous.Why}); kept them as {kept[0]} and {kept[1]}";
            if (previous.Found == Found.Whole)
            {
                Report = new StoreReport(StoreOpening.Restored, restored.Count, restored.Count, kept[0]);
                warning = $"{what} and restored the previous save";
            }
            else
            {
                int held = Math.Max(damaged.Max(r => Held(r)), restored.Count);
                Report = new StoreReport(StoreOpening.Salvaged, restored.Count, held, kept[0]);
                warning = $"{what} and recovered {restored.Count} of {held} entries";
            }
        }
        warn(warning);
        WriteOut(restored);
        return restored;
    }

    /// <summary>
    /// Every generation's trusted entries, oldest first so newer ones win: a whole previous save, then
    /// whatever lines of a damaged file still check out.
    /// </summary>
    static Dictionary<string, object> Merged(Reading main, Reading previous)
    {
        var merged = new Dictionary<string, object>(StringComparer.Ordinal);
        foreach (var r in new[] { previous, main })
        {
            var lines = r.Found switch
            {
                Found.Whole => r.Entries,
                Found.Damaged => StoreFormat.Recover(r.Bytes, out _),
                _ => null,
            };
            if (lines != null)
                foreach (var (key, value) in lines) merged[key] = value;
        }
        return merged;
    }

    static int Held(Reading r)
    {
        StoreFormat.Recover(r.Bytes, out int held);
        return held;
    }

    /// <summary>One generation cannot be read: nothing on disk is touched and nothing is saved over it.</summary>
    Dictionary<string, object> Unreadable(Reading main, Reading previous)
    {
        var unread = main.Found == Found.Unreadable ? main : previous;
        refusal = $"the save file {unread.FilePath} cannot be read ({unread.Why}); it is left as it is";
        Report = new StoreReport(StoreOpening.Unreadable, Detail: unread.Why);
        warn($"{refusal}, and nothing will be saved while the game runs");
        // play on with what reads, but never save over the unread file
        return main.Found == Found.Whole ? main.Entries : Merged(main, previous);
    }

    void CheckWritable()
    {
        try
        {
            Directory.CreateDirectory(directory);
            tryWrite(TempPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Refuse($"the save folder {directory} cannot be written ({e.Message})");
        }
    }

    /// <summary>
    /// Keeps a damaged file beside the saves under a name not yet taken and returns that name, or "" when it
    /// could not. The damaged file is copied, not moved, so until the recovered save is renamed over it a
    /// kill loses nothing: the next start finds it and recovers again. A file too large to have been read
    /// whole is moved instead.
    /// </summary>
    string KeepAside(Reading damaged)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        for (int n = 0; n < 1000; n++)
        {
            string candidate = $"{Path}.damaged-{stamp}{(n == 0 ? "" : "-" + n)}";
            if (File.Exists(candidate) || Directory.Exists(candidate)) continue;
            bool made = false;
            try
            {
                if (damaged.TooLarge)
                {
                    File.Move(damaged.FilePath, candidate, overwrite: false);
                }
                else
                {
                    using var fs = new FileStream(candidate, FileMode.CreateNew, FileAccess.Write, FileShare.None);
                    made = true;
                    fs.Write(damaged.Bytes);
                    fs.Flush(flushToDisk: true);
                }
                return candidate;
            }
            catch (IOException) when (!made && File.Exists(candidate))
            {
                // taken between the check and the move: try the next name
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                warn($"{candidate}: {e.Message}");
                if (made) TryDelete(candidate);
                return "";
            }
        }
        return "";
    }

    static void TryDelete(string path)
    {
        try { File.Delete(path); } catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>The recovered save becomes the current one now; the previous generation stays as it is.</summary>
    void WriteOut(Dictionary<string, object> recovered)
    {
        try
        {
            Write(recovered, rotate: false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // the damaged file is still in place (or kept aside whole), so the next start recovers the same again
            warn($"the recovered save could not be written yet ({e.Message}); it goes out with the next save that works");
        }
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
    /// when a save on disk was never read; the entries stay in memory for the next try.
    /// </summary>
    public void Save()
    {
        if (refusal != null) throw new IOException(refusal);
        Write(entries, rotate: true);
    }

    void Write(Dictionary<string, object> values, bool rotate)
    {
        Directory.CreateDirectory(directory);
        foreach (string path in new[] { TempPath, PreviousPath })
            if (Directory.Exists(path))
                throw new IOException($"a folder named {path} is in the way of saving; move it elsewhere");
        byte[] bytes = Encoding.UTF8.GetBytes(StoreFormat.Write(values));
        // a save the next start would refuse to read is never written
        if (bytes.Length > MaxBytes)
            throw new IOException($"the save would be larger than the {MaxSizeText} a save may be");
        string temp = TempPath;
        using (var fs = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            fs.Write(bytes);
            fs.Flush(flushToDisk: true);
        }
        BeforeRename?.Invoke(temp);
        if (rotate && File.Exists(Path)) File.Move(Path, PreviousPath, overwrite: true);
        File.Move(temp, Path, overwrite: true);
        FolderSync.Flush(directory);
    }
}
