/*
 * Exercises how FileStore opens and saves when its folder holds damaged, missing, unreadable,
 * oversized or blocked files. Many tests first call TwoGenerations, which leaves Newer in Main and
 * Older in Previous, then spoil something and open a new store; since the generations differ in
 * each value, what comes back tells which file it came from. The opening report, CanSave, the
 * collected warnings and the bytes on disk are checked against that. xUnit builds a new instance
 * for each test case, so the folder and the warnings list belong to one case, while stores opened
 * within a case share both.
 */
using System.Text;
using Sarvo.Platform;

namespace Sarvo.Desktop.Tests;

/// <summary>
/// Two saves on disk (the current one and the one before), then one kind of damage, then a fresh open:
/// what the player gets back, what is kept aside, and whether the game may save again.
/// </summary>
public sealed class FileStoreRecoveryTests : IDisposable
{
    /// <summary>
    /// The GUID keeps cases that run side by side, and leftovers of earlier runs, out of each
    /// other's folders.
    /// </summary>
    readonly string dir = Path.Combine(Path.GetTempPath(), "sarvo-recovery-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Stores opened with warnings.Add append to this one list, so an Assert.Single repeated after
    /// a second open also proves that the second open added nothing.
    /// </summary>
    readonly List<string> warnings = new();

    public FileStoreRecoveryTests() => Directory.CreateDirectory(dir);

    public void Dispose()
    {
        try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
    }

    string Main => Path.Combine(dir, FileStore.FileName);
    /// <summary>
    /// Save leaves the file it replaces under this name; EachSaveKeepsThePreviousOneBesideIt pins
    /// that.
    /// </summary>
    string Previous => Main + ".prev";

    /// <summary>
    /// Holds the same five keys as Newer with a different value for each, so a value alone
    /// identifies its generation. The rodShop text contains a newline on purpose: the file has one
    /// entry to a line, so the newline must survive being escaped.
    /// </summary>
    static readonly Dictionary<string, object> Older = new()
    {
        ["sarvo.v1.best"] = 900,
        ["sarvo.v1.muted"] = 0,
        ["sarvo.v1.rodShop"] = "1|40|0|0\n1|2,1",
        ["sarvo.ui.language"] = "2",
        ["sarvo.settings.volume"] = "60",
    };

    /// <summary>
    /// Two damage cases search the file for an end count of 5. Adding or removing a key here
    /// changes that count, and their Replace would then match nothing and leave the save undamaged.
    /// </summary>
    static readonly Dictionary<string, object> Newer = new()
    {
        ["sarvo.v1.best"] = 1234,
        ["sarvo.v1.muted"] = 1,
        ["sarvo.v1.rodShop"] = "1|80|0,1|1\n1|3",
        ["sarvo.ui.language"] = "1",
        ["sarvo.settings.volume"] = "75",
    };

    /// <summary>Saves the older values, then the newer ones, as two sessions of play would.</summary>
    void TwoGenerations()
    {
        // One store makes both saves: the first creates Main, the second moves those values to
        // Previous. Both tables have the same keys, so nothing of Older is left over in the second
        // file.
        var s = new FileStore(dir, warnings.Add);
        foreach (var (k, v) in Older) Set(s, k, v);
        s.Save();
        foreach (var (k, v) in Newer) Set(s, k, v);
        s.Save();
        // Later assertions count only the warnings raised after the damage.
        warnings.Clear();
    }

    /// <summary>
    /// A value that is not an int is cast to string, so a table entry of another type throws here.
    /// </summary>
    static void Set(IKeyValueStore s, string key, object value)
    {
        if (value is int n) s.SetInt(key, n);
        else s.SetString(key, (string)value);
    }

    /// <summary>
    /// Only the type of the last argument matters: it picks the getter. An absent key gives null
    /// instead of a getter's default, so a lost key cannot pass for a stored 0 or an empty text.
    /// </summary>
    static object? Get(IKeyValueStore s, string key, object like) =>
        !s.HasKey(key) ? null : like is int ? s.GetInt(key) : s.GetString(key);

    public enum Damage { FlippedByteInBest, StaleFileCrc, NulAfterTheEndCount, ZeroBeforeTheEndCount, OnlyANewline, BadValueOnBest, CutAfterMuted, BothBadOnDifferentKeys, BothBadOnBest, MainGonePreviousWhole }

    static void Spoil(string path, Func<string, string> change) => File.WriteAllText(path, change(File.ReadAllText(path)));

    /// <summary>
    /// Skips the key and its tab, then swaps the first character of the value for a different
    /// digit: 1234 becomes 9234, and 900 becomes 800. The length is unchanged and the number still
    /// parses, so the damage cannot be noticed by form alone. The key must be in the text;
    /// otherwise IndexOf gives -1 and an unrelated character is changed.
    /// </summary>
    static string FlipInLine(string text, string key)
    {
        int at = text.IndexOf(key + "\t", StringComparison.Ordinal) + key.Length + 1;
        var chars = text.ToCharArray();
        chars[at] = chars[at] == '9' ? '8' : '9';
        return new string(chars);
    }

    void Apply(Damage damage)
    {
        switch (damage)
        {
            case Damage.FlippedByteInBest:
                Spoil(Main, t => FlipInLine(t, "sarvo.v1.best"));
                break;
            case Damage.StaleFileCrc:
                // With eight checksum digits and a newline at the end, t[^9] is the first of those
                // digits. It is swapped for another valid digit while the entries stay intact,
                // which is why this case expects all five newer values.
                Spoil(Main, t => t[..^9] + (t[^9] == '0' ? "1" : "0") + t[^8..]);
                break;
            case Damage.NulAfterTheEndCount:
                // the runtime's number parser reads "5\0" as 5; the save must not
                Spoil(Main, t => t.Replace("\nend\t5\t", "\nend\t5\0\t"));
                break;
            case Damage.ZeroBeforeTheEndCount:
                // "05" still parses to 5, so a reader comparing only the numbers would take the
                // changed file for a clean one.
                Spoil(Main, t => t.Replace("\nend\t5\t", "\nend\t05\t"));
                break;
            case Damage.OnlyANewline:
                // No entry is left to keep, so all five values have to come from the older save.
                File.WriteAllText(Main, "\n");
                break;
            case Damage.BadValueOnBest:
                Spoil(Main, t =>
                {
                    // The bad line gets a StoreFormat.Hex computed over its own new text, so the
                    // value itself has to be rejected: "12x" is not an integer. Best then falls
                    // back to the older 900.
                    string line = t.Split('\n').First(l => l.StartsWith("i\tsarvo.v1.best\t", StringComparison.Ordinal));
                    string bad = "i\tsarvo.v1.best\t12x";
                    return t.Replace(line, bad + "\t" + StoreFormat.Hex(bad));
                });
                break;
            case Damage.CutAfterMuted:
                Spoil(Main, t =>
                {
                    // Keeps the text through the newline that closes the muted line and drops the
                    // rest, the end line included. Only rodShop is expected from the older save,
                    // so language and volume must stand before muted in the file; its order is not
                    // that of the tables above.
                    int muted = t.IndexOf("sarvo.v1.muted", StringComparison.Ordinal);
                    return t[..(t.IndexOf('\n', muted) + 1)];
                });
                break;
            case Damage.BothBadOnDifferentKeys:
                // Neither file is whole, yet each key is intact in at least one: best comes from
                // Previous, and the newer volume makes the spoiled older one irrelevant.
                Spoil(Main, t => FlipInLine(t, "sarvo.v1.best"));
                Spoil(Previous, t => FlipInLine(t, "sarvo.settings.volume"));
                break;
            case Damage.BothBadOnBest:
                // Best is spoiled in both generations, so it is the one key that must be absent
                // afterwards.
                Spoil(Main, t => FlipInLine(t, "sarvo.v1.best"));
                Spoil(Previous, t => FlipInLine(t, "sarvo.v1.best"));
                break;
            case Damage.MainGonePreviousWhole:
                File.Delete(Main);
                break;
        }
    }

    // which generation each key comes back from: 'n' newer, 'o' older, '-' lost (absent);
    // keys in the order best, muted, rodShop, language, settings.volume
    [Theory]
    [InlineData(Damage.FlippedByteInBest, StoreOpening.Restored, "onnnn")]
    [InlineData(Damage.StaleFileCrc, StoreOpening.Restored, "nnnnn")]
    [InlineData(Damage.NulAfterTheEndCount, StoreOpening.Restored, "nnnnn")]
    [InlineData(Damage.ZeroBeforeTheEndCount, StoreOpening.Restored, "nnnnn")]
    [InlineData(Damage.OnlyANewline, StoreOpening.Restored, "ooooo")]
    [InlineData(Damage.BadValueOnBest, StoreOpening.Restored, "onnnn")]
    [InlineData(Damage.CutAfterMuted, StoreOpening.Restored, "nnonn")]
    [InlineData(Damage.BothBadOnDifferentKeys, StoreOpening.Salvaged, "onnnn")]
    [InlineData(Damage.BothBadOnBest, StoreOpening.Salvaged, "-nnnn")]
    [InlineData(Damage.MainGonePreviousWhole, StoreOpening.PreviousRestored, "ooooo")]
    public void DamageCostsAtMostTheDamagedKeys(Damage damage, StoreOpening opening, string from)
    {
        TwoGenerations();
        Apply(damage);
        // Read before the store is opened, because opening writes to the folder. When Main was
        // deleted the empty array is not compared, as that case expects PreviousRestored.
        byte[] damaged = File.Exists(Main) ? File.ReadAllBytes(Main) : [];
        byte[] previousBefore = File.ReadAllBytes(Previous);

        var s = new FileStore(dir, warnings.Add);

        string[] keys = ["sarvo.v1.best", "sarvo.v1.muted", "sarvo.v1.rodShop", "sarvo.ui.language", "sarvo.settings.volume"];
        for (int i = 0; i < keys.Length; i++)
        {
            // Position i of the letters belongs to keys[i]: in "nnonn" the 'o' at index 2 demands
            // the older rodShop. A '-' becomes null, which Get returns only for an absent key.
            object? expected = from[i] switch { 'n' => Newer[keys[i]], 'o' => Older[keys[i]], _ => null };
            Assert.True(Equals(expected, Get(s, keys[i], Newer[keys[i]])), $"{damage}: {keys[i]} came back as {Get(s, keys[i], Newer[keys[i]]) ?? "nothing"}, expected {expected ?? "nothing"}");
        }
        Assert.Equal(opening, s.Report.Opening);
        Assert.True(s.CanSave);
        if (opening is StoreOpening.Restored or StoreOpening.Salvaged)
        {
            // the damaged save is kept aside byte for byte, and named in the one warning
            Assert.Contains(Directory.GetFiles(dir, FileStore.FileName + ".damaged-*"), f => File.ReadAllBytes(f).SequenceEqual(damaged));
            // Salvaging sets both generations aside, so the names are sorted and the report has to
            // give the first.
            Assert.Equal(s.Report.Detail, Directory.GetFiles(dir, FileStore.FileName + ".damaged-*").Order().First());
        }
        // A key recovered from the older save counts as kept: "onnnn" gives 5 of 5, "-nnnn" gives
        // 4 of 5.
        if (opening == StoreOpening.Salvaged)
            Assert.Equal((keys.Length - from.Count(c => c == '-'), keys.Length), (s.Report.Kept, s.Report.Held));
        if (opening == StoreOpening.Salvaged)
        {
            // the older damaged generation is kept aside too, before any save can rotate it away
            Assert.Contains(Directory.GetFiles(dir, FileStore.FileName + ".damaged-*"), f => File.ReadAllBytes(f).SequenceEqual(previousBefore));
        }
        Assert.Single(warnings);

        // what came back is already the current save: a start right after this one (a kill, a crash) gets it all
        var next = new FileStore(dir, warnings.Add);
        Assert.Equal(StoreOpening.Clean, next.Report.Opening);
        foreach (string key in keys)
            Assert.True(Equals(Get(s, key, Newer[key]), Get(next, key, Newer[key])), $"{damage}: {key} was not written out with the recovery");
        // Writing the recovered values out must not replace a whole previous save with the damaged
        // one. Salvaged is exempt because its Previous was damaged too.
        if (opening != StoreOpening.Salvaged) Assert.Equal(previousBefore, File.ReadAllBytes(Previous));
        Assert.Single(warnings);

        // playing on saves a whole file again, and that save reads back cleanly
        s.SetInt("sarvo.v1.best", 5000);
        s.Save();
        var again = new FileStore(dir, warnings.Add);
        Assert.Equal(StoreOpening.Clean, again.Report.Opening);
        Assert.Equal(5000, again.GetInt("sarvo.v1.best"));
        Assert.Equal(Get(s, "sarvo.settings.volume", ""), Get(again, "sarvo.settings.volume", ""));
    }

    [Fact]
    public void EachSaveKeepsThePreviousOneBesideIt()
    {
        TwoGenerations();
        // Reads the bytes through StoreFormat directly, so no recovery by FileStore can mend a
        // file before it is compared.
        Assert.True(StoreFormat.TryRead(File.ReadAllBytes(Previous), out var previous, out _));
        Assert.Equal(Older, previous);
        Assert.True(StoreFormat.TryRead(File.ReadAllBytes(Main), out var main, out _));
        Assert.Equal(Newer, main);
    }

    /// <summary>
    /// ReaderRefuses throws from the read function handed to the store, so no file permissions need
    /// changing; FolderInItsPlace puts a real directory under the save's name.
    /// </summary>
    public enum Unreadable { ReaderRefuses, FolderInItsPlace }

    [Theory]
    [InlineData(Unreadable.ReaderRefuses)]
    [InlineData(Unreadable.FolderInItsPlace)]
    public void ASaveThatCannotBeReadIsNeverSavedOver(Unreadable how)
    {
        TwoGenerations();
        byte[] before = File.ReadAllBytes(Main);
        FileStore s;
        if (how == Unreadable.ReaderRefuses)
        {
            // Only Main is refused. Previous is still read from disk, which is where the 900 below
            // comes from.
            s = new FileStore(dir, warnings.Add, path => path == Main ? throw new UnauthorizedAccessException("Permission denied") : File.ReadAllBytes(path));
        }
        else
        {
            File.Move(Main, Main + ".real");
            Directory.CreateDirectory(Main);
            s = new FileStore(dir, warnings.Add);
        }

        Assert.Equal(StoreOpening.Unreadable, s.Report.Opening);
        Assert.False(s.CanSave);
        Assert.Contains(how == Unreadable.ReaderRefuses ? "Permission denied" : "folder", s.Report.Detail);
        string warning = Assert.Single(warnings);
        Assert.Contains("cannot be read", warning);
        // the game plays on with the save before it, but nothing reaches the disk
        Assert.Equal(900, s.GetInt("sarvo.v1.best"));
        // Changes a value first, so that a save wrongly let through would alter the bytes compared
        // below.
        s.SetInt("sarvo.v1.best", 1);
        var refused = Assert.Throws<IOException>(s.Save);
        Assert.Contains("cannot be read", refused.Message);

        if (how == Unreadable.ReaderRefuses) Assert.Equal(before, File.ReadAllBytes(Main));
        else Assert.True(Directory.Exists(Main));
        // Unreadable is not treated as damaged: nothing is set aside, and the refused save leaves
        // no temporary file.
        Assert.Empty(Directory.GetFiles(dir, "*.damaged-*"));
        Assert.False(File.Exists(s.TempPath));
        Assert.True(StoreFormat.TryRead(File.ReadAllBytes(Previous), out var previous, out _));
        Assert.Equal(Older, previous);
    }

    /// <summary>Every file and folder in the save folder, with the bytes of each file.</summary>
    string Snapshot() => string.Join("\n", Directory.GetFileSystemEntries(dir).Order().Select(p =>
        Directory.Exists(p) ? p + "/" : p + " " + Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(File.ReadAllBytes(p)))));

    /// <summary>
    /// The state of Main while Previous cannot be read. With Missing there is no readable save, so
    /// rodShop must be absent; with Damaged only best is spoiled, so rodShop still comes from
    /// Newer.
    /// </summary>
    public enum Current { Whole, Missing, Damaged }

    [Theory]
    [InlineData(Current.Whole, Unreadable.ReaderRefuses)]
    [InlineData(Current.Missing, Unreadable.ReaderRefuses)]
    [InlineData(Current.Damaged, Unreadable.ReaderRefuses)]
    [InlineData(Current.Whole, Unreadable.FolderInItsPlace)]
    [InlineData(Current.Missing, Unreadable.FolderInItsPlace)]
    public void AnUnreadablePreviousSaveIsNeverSavedOverEither(Current current, Unreadable how)
    {
        TwoGenerations();
        // Moving Main over Previous leaves a sound save under the previous name and no current
        // one.
        if (current == Current.Missing) File.Move(Main, Previous, overwrite: true);
        if (current == Current.Damaged) Spoil(Main, t => FlipInLine(t, "sarvo.v1.best"));
        if (how == Unreadable.FolderInItsPlace)
        {
            File.Delete(Previous);
            Directory.CreateDirectory(Previous);
        }
        string before = Snapshot();

        var s = new FileStore(dir, warnings.Add, path => how == Unreadable.ReaderRefuses && path == Previous
            ? throw new UnauthorizedAccessException($"Access to the path '{path}' is denied.")
            : File.ReadAllBytes(path));

        Assert.Equal(StoreOpening.Unreadable, s.Report.Opening);
        Assert.False(s.CanSave);
        Assert.Contains(how == Unreadable.ReaderRefuses ? "is denied" : $"a folder named {Previous} is in its place; move it elsewhere", s.Report.Detail);
        Assert.Contains(Previous, Assert.Single(warnings));
        // what reads is played with: the current save, or the lines of a damaged one that check out
        Assert.Equal(current == Current.Missing ? null : Newer["sarvo.v1.rodShop"], Get(s, "sarvo.v1.rodShop", ""));
        s.SetInt("sarvo.v1.best", 1);
        Assert.Throws<IOException>(s.Save);
        // Names and hashes must all match, so neither opening nor the refused save may add, rename
        // or rewrite anything, not even to repair the damaged Main.
        Assert.Equal(before, Snapshot());
    }

    /// <summary>
    /// What the folder holds before writing is refused. The best score expected is absent for Fresh
    /// and 1234 for Whole; it is 900 for Damaged, where the newer one fails its check, and for
    /// PreviousOnly.
    /// </summary>
    public enum Shape { Fresh, Whole, Damaged, PreviousOnly }

    [Theory]
    [InlineData(Shape.Fresh)]
    [InlineData(Shape.Whole)]
    [InlineData(Shape.Damaged)]
    [InlineData(Shape.PreviousOnly)]
    public void AFolderThatTakesNoFilesIsToldAtOnceAndNothingInItChanges(Shape shape)
    {
        if (shape != Shape.Fresh) TwoGenerations();
        if (shape == Shape.Damaged) Spoil(Main, t => FlipInLine(t, "sarvo.v1.best"));
        if (shape == Shape.PreviousOnly) File.Delete(Main);
        string before = Snapshot();

        // The fourth argument is a function that throws when the store calls it, imitating a
        // read-only folder without touching permissions. Its message must reappear in the report.
        var s = new FileStore(dir, warnings.Add, File.ReadAllBytes, _ => throw new UnauthorizedAccessException("Read-only file system"));

        Assert.Equal(StoreOpening.Unwritable, s.Report.Opening);
        Assert.Equal($"the save folder {dir} cannot be written (Read-only file system)", s.Report.Detail);
        Assert.False(s.CanSave);
        // the game plays on with what the folder holds
        Assert.Equal(shape switch { Shape.Fresh => null, Shape.Whole => 1234, _ => (object)900 }, Get(s, "sarvo.v1.best", 0));
        Assert.Throws<IOException>(s.Save);
        Assert.Equal(before, Snapshot());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASaveLargerThanASaveMayBeIsKeptAsideUnreadAndThePreviousRestored(bool sparse)
    {
        TwoGenerations();
        // The size of the oversized file, compared later with the file named in the report to show
        // that it was set aside at full length.
        long length;
        if (sparse)
        {
            // past a gigabyte, as a disk fault or a stray tool can leave one; sparse, so it costs no disk
            using (var fs = new FileStream(Main, FileMode.Open)) fs.SetLength(1100L * 1024 * 1024);
            length = 1100L * 1024 * 1024;
        }
        else
        {
            // a file that is whole in form but holds more than any save the game writes
            File.WriteAllText(Main, StoreFormat.Write(new Dictionary<string, object> { ["sarvo.v1.best"] = 7, ["junk"] = new string('x', FileStore.MaxBytes) }));
            // The junk value alone has MaxBytes characters, so the key, header and other lines
            // push the file past the limit.
            length = new FileInfo(Main).Length;
        }

        var s = new FileStore(dir, warnings.Add);

        Assert.Equal(StoreOpening.Restored, s.Report.Opening);
        // The oversized file holds 7 or, when stretched, still begins with the newer save; 900 can
        // only come from Previous.
        Assert.Equal(900, s.GetInt("sarvo.v1.best"));
        Assert.False(s.HasKey("junk"));
        Assert.Equal(length, new FileInfo(s.Report.Detail).Length);
        Assert.Contains($"larger than the {FileStore.MaxSizeText} a save may be", Assert.Single(warnings));
        Assert.Equal(900, new FileStore(dir, warnings.Add).GetInt("sarvo.v1.best"));
    }

    [Fact]
    public void ASaveIsNeverWrittenLargerThanTheGameWouldRead()
    {
        TwoGenerations();
        string before = Snapshot();
        var s = new FileStore(dir, warnings.Add);
        s.SetString("junk", new string('x', FileStore.MaxBytes));
        Assert.Contains(FileStore.MaxSizeText, Assert.Throws<IOException>(s.Save).Message);
        // The size is refused before anything changes: no temporary file remains and Previous has
        // not been replaced.
        Assert.Equal(before, Snapshot());
    }

    [Theory]
    [InlineData("\r\n")]
    [InlineData("\r")]
    public void ASaveWhoseLineEndsWereConvertedReadsWhole(string lineEnd)
    {
        TwoGenerations();
        // The opening must be Clean, so converted line ends may not count against the checksums.
        // The newline inside rodShop is escaped in the file and is not touched by this Replace.
        Spoil(Main, t => t.Replace("\n", lineEnd, StringComparison.Ordinal));
        var s = new FileStore(dir, warnings.Add);
        Assert.Equal(StoreOpening.Clean, s.Report.Opening);
        foreach (var (key, value) in Newer) Assert.Equal(value, Get(s, key, value));
        Assert.Empty(warnings);
    }

    [Theory]
    [InlineData(".tmp")]
    [InlineData(".prev")]
    public void AFolderInTheWayOfSavingIsNamedAndTheSaveIsKept(string suffix)
    {
        TwoGenerations();
        byte[] before = File.ReadAllBytes(Main);
        // Opened before the folder is put in the way, so that the obstacle is met by Save and not
        // by the opening.
        var s = new FileStore(dir, warnings.Add);
        string folder = Main + suffix;
        // TwoGenerations leaves a .prev file, which must go before a directory can take its name.
        if (File.Exists(folder)) File.Delete(folder);
        Directory.CreateDirectory(folder);

        s.SetInt("sarvo.v1.best", 1);
        var e = Assert.Throws<IOException>(s.Save);

        Assert.Contains($"a folder named {folder} is in the way of saving; move it elsewhere", e.Message);
        Assert.Equal(before, File.ReadAllBytes(Main));
        // A failed save is not final: once the folder is gone, the same store writes the value it
        // still holds in memory.
        Directory.Delete(folder);
        s.Save();
        Assert.Equal(1, new FileStore(dir, warnings.Add).GetInt("sarvo.v1.best"));
    }

    [Fact]
    public void AStaleTemporaryFileIsRemovedAtStart()
    {
        TwoGenerations();
        string temp = Main + ".tmp";
        // A file cut off in the middle of a key, as an interrupted write would leave it. Its
        // contents must not be used, so best stays 1234.
        File.WriteAllText(temp, "sarvo-store\t2\ni\tsarvo.v1.be");
        var s = new FileStore(dir, warnings.Add);
        Assert.False(File.Exists(temp));
        Assert.Equal(1234, s.GetInt("sarvo.v1.best"));
        Assert.Empty(warnings);
    }

    // written by the first version of the game, CRC and all: it must load as it stands
    const string FirstVersionFile =
        "sarvo-store\t1\ni\tsarvo.v1.best\t1234\ns\tsarvo.v1.rodShop\t1|80|0,1|1\\n1|3\ns\tsarvo.ui.language\t1\nend\t3\te2c09e4f\n";

    [Fact]
    public void AFileOfTheFirstVersionStillLoadsAndIsRewrittenInTheNewOne()
    {
        File.WriteAllText(Main, FirstVersionFile);
        var s = new FileStore(dir, warnings.Add);
        Assert.Equal(StoreOpening.Clean, s.Report.Opening);
        Assert.Equal(1234, s.GetInt("sarvo.v1.best"));
        // The file holds a backslash and an n here; reading turns the pair into a real newline.
        Assert.Equal("1|80|0,1|1\n1|3", s.GetString("sarvo.v1.rodShop"));
        Assert.Empty(warnings);

        s.Save();
        Assert.StartsWith(StoreFormat.Header + "\n", File.ReadAllText(Main));
        // Previous gets the old text unchanged, so opening alone must not have converted the file;
        // the first Save does.
        Assert.Equal(FirstVersionFile, File.ReadAllText(Previous));
    }

    [Fact]
    public void ADamagedFileOfTheFirstVersionKeepsEveryLineThatParses()
    {
        // Lines of this version carry no checksum of their own. With the file's checksum wrong as
        // well, parsing is the only test left for a line, and "12x" fails it.
        File.WriteAllText(Main, FirstVersionFile.Replace("1234", "12x").Replace("e2c09e4f", "00000000"));
        var s = new FileStore(dir, warnings.Add);
        Assert.Equal(StoreOpening.Salvaged, s.Report.Opening);
        Assert.False(s.HasKey("sarvo.v1.best"));
        Assert.Equal("1|80|0,1|1\n1|3", s.GetString("sarvo.v1.rodShop"));
        Assert.Equal("1", s.GetString("sarvo.ui.language"));
        // There is no previous save to fill the gap, so two of the three entries are kept.
        Assert.Equal((2, 3), (s.Report.Kept, s.Report.Held));
    }

    [Fact]
    public void EveryByteOfASaveIsCovered()
    {
        // whatever single byte changes, no key ever comes back with a value that was not saved
        var s = new FileStore(dir, warnings.Add);
        // A single save is made, so there is no older generation whose values could hide a wrong
        // one.
        foreach (var (k, v) in Newer) Set(s, k, v);
        s.Save();
        byte[] whole = File.ReadAllBytes(Main);
        for (int at = 0; at < whole.Length; at++)
        {
            // Opening a damaged save leaves other files behind. The folder is emptied so that each
            // round sees only its own changed copy.
            foreach (string f in Directory.GetFiles(dir)) File.Delete(f);
            byte[] bad = (byte[])whole.Clone();
            // Flips one bit, so the byte surely differs: '1' (0x31) becomes '5' (0x35), still a
            // digit, and a tab (0x09) becomes a carriage return (0x0D), which the reader otherwise
            // accepts as a line end.
            bad[at] ^= 0x04;
            File.WriteAllBytes(Main, bad);

            var opened = new FileStore(dir, _ => { });

            foreach (var (key, value) in Newer)
            {
                object? got = Get(opened, key, value);
                // Losing a key is allowed here; bringing back a different value is not.
                Assert.True(got == null || Equals(got, value), $"a change at byte {at} brought back {key} = {got}");
            }
            // The change must also be noticed, even where all the values survive it.
            Assert.NotEqual(StoreOpening.Clean, opened.Report.Opening);
        }
    }
}
