/*
 * Checks the file-backed key/value store by writing real files in a temp folder and reading them
 * back. A typical test saves through one FileStore, may damage or block what lies on disk, then
 * opens a second store on the same folder, so values must come from the file and not from memory.
 * The later tests cover the two ways a save can go wrong: interrupted before its rename, where the
 * old file must survive, and damaged on disk, where readable lines are salvaged and the bad bytes
 * kept aside.
 */
using System.Text;
using Sarvo.Platform;

namespace Sarvo.Desktop.Tests;

public sealed class FileStoreTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the folder and the warnings list start
    /// empty every time.
    /// </summary>
    readonly string dir = Path.Combine(Path.GetTempPath(), "sarvo-store-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Shared by the stores that Open makes, so Assert.Empty(warnings) covers each reopening within
    /// a test.
    /// </summary>
    readonly List<string> warnings = new();

    public FileStoreTests() => Directory.CreateDirectory(dir);

    public void Dispose()
    {
        // A failed clean-up with an IOException must not fail a test that passed.
        try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
    }

    /// <summary>
    /// Calling this again acts as a restart: the new store knows only what the last Save put on
    /// disk.
    /// </summary>
    FileStore Open() => new(dir, warnings.Add);

    FileStore SavedSample()
    {
        var s = Open();
        s.SetInt("sarvo.v1.best", 1234);
        s.SetString("sarvo.v1.rodShop", "1|80|0,1|1");
        s.SetString("sarvo.ui.language", "he");
        s.Save();
        return s;
    }

    /// <summary>
    /// Tabs and newlines also separate fields and lines in the file, so they must not end a value
    /// early. The backslash followed by n has to come back as two characters, not as a newline.
    /// </summary>
    public static TheoryData<string> OddStrings => new()
    {
        "",
        "a|b|c",
        "line one\nline two\r\nthree",
        "tab\there",
        "back\\slash\\n not a newline",
        "שלום דייג",
        "Ünïcödé ★☆ × − … 🐟",
        "end\t3\tdeadbeef",
        "   leading and trailing spaces   ",
    };

    [Theory]
    [MemberData(nameof(OddStrings))]
    public void StringsSurviveASaveAndReload(string value)
    {
        var s = Open();
        s.SetString("key with | and\nnewline", value);
        s.SetString("plain", value);
        s.Save();

        var again = Open();
        Assert.Equal(value, again.GetString("key with | and\nnewline", "default"));
        Assert.Equal(value, again.GetString("plain", "default"));
        Assert.Empty(warnings);
    }

    /// <summary>
    /// The fallback 42 is none of the tested values, so a lost key can't pass for a saved one.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void IntsSurviveASaveAndReload(int value)
    {
        var s = Open();
        s.SetInt("n", value);
        s.Save();
        Assert.Equal(value, Open().GetInt("n", 42));
    }

    [Fact]
    public void KindsAndDefaultsAreKeptApart()
    {
        SavedSample();
        var s = Open();
        Assert.True(s.HasKey("sarvo.v1.best"));
        Assert.False(s.HasKey("sarvo.v1.muted"));
        Assert.Equal(7, s.GetInt("sarvo.v1.muted", 7));
        // An int read as a string gives its digits, but a string that is no number, here "he",
        // gives GetInt's fallback. Setting an int over it then replaces the string under the same
        // key.
        Assert.Equal("1234", s.GetString("sarvo.v1.best", "x"));
        Assert.Equal(5, s.GetInt("sarvo.ui.language", 5));
        s.SetInt("sarvo.ui.language", 3);
        Assert.Equal(3, s.GetInt("sarvo.ui.language", 0));
    }

    [Fact]
    public void UnsavedChangesDoNotReachTheFile()
    {
        var s = SavedSample();
        s.SetInt("sarvo.v1.best", 1);
        // SetInt alone changes only s in memory; a second store still reads 1234 because Save was
        // not called again.
        Assert.Equal(1234, Open().GetInt("sarvo.v1.best", 0));
    }

    [Fact]
    public void SaveRenamesAWholeTempFileOverTheOld()
    {
        var s = SavedSample();
        string? seenTemp = null;
        string? mainDuringSave = null;
        // The hook runs between writing the temp file and renaming it, the one moment when both
        // files can be compared. seenTemp staying null would mean it never ran.
        s.BeforeRename = temp =>
        {
            seenTemp = File.ReadAllText(temp);
            mainDuringSave = File.ReadAllText(s.Path);
        };
        s.SetInt("sarvo.v1.best", 99);
        s.Save();

        Assert.NotNull(seenTemp);
        Assert.Contains("99", seenTemp);
        Assert.DoesNotContain("\t99\n", mainDuringSave);
        Assert.Equal(seenTemp, File.ReadAllText(s.Path));
        Assert.False(File.Exists(s.TempPath));
        Assert.Equal(99, Open().GetInt("sarvo.v1.best", 0));
    }

    [Fact]
    public void ASaveCutShortLeavesTheOldFileWhole()
    {
        var s = SavedSample();
        byte[] before = File.ReadAllBytes(s.Path);
        // Throwing from the hook stops the save after the temp file is written but before it
        // replaces the old one.
        s.BeforeRename = _ => throw new IOException("power lost");
        s.SetInt("sarvo.v1.best", 5);
        s.SetString("sarvo.v1.rodShop", "garbage");

        Assert.Throws<IOException>(s.Save);

        Assert.Equal(before, File.ReadAllBytes(s.Path));
        var again = Open();
        Assert.Equal(1234, again.GetInt("sarvo.v1.best", 0));
        Assert.Equal("1|80|0,1|1", again.GetString("sarvo.v1.rodShop", ""));
        Assert.Empty(warnings);
    }

    [Fact]
    public void AHalfWrittenTempFileFromACrashIsIgnored()
    {
        var s = SavedSample();
        // The cut falls inside a key name. Open must read only the main file, and the next Save
        // must get past the leftover.
        File.WriteAllText(s.TempPath, "sarvo-store\t1\ni\tsarvo.v1.be");
        var again = Open();
        Assert.Equal(1234, again.GetInt("sarvo.v1.best", 0));
        again.SetInt("sarvo.v1.best", 2);
        again.Save();
        Assert.Equal(2, Open().GetInt("sarvo.v1.best", 0));
    }

    [Fact]
    public void EveryTruncationIsDetectedAndKeptAsideAndKeepsOnlyWholeLines()
    {
        SavedSample();
        string path = Path.Combine(dir, FileStore.FileName);
        byte[] whole = File.ReadAllBytes(path);
        string text = Encoding.UTF8.GetString(whole);
        // Runs from an empty file up to one missing just its last byte; the full length is left
        // out because that file is undamaged.
        for (int len = 0; len < whole.Length; len++)
        {
            // Removes the copy kept aside in the previous round, so Assert.Single below counts
            // only this round's.
            foreach (string f in Directory.GetFiles(dir)) File.Delete(f);
            File.WriteAllBytes(path, whole[..len]);
            warnings.Clear();

            var s = Open();

            // a line comes back only when all of it survived the cut (its line end need not)
            bool Whole(string key) => text.IndexOf('\n', text.IndexOf(key, StringComparison.Ordinal)) <= len;
            Assert.Equal(Whole("sarvo.v1.best\t"), s.HasKey("sarvo.v1.best"));
            Assert.Equal(Whole("sarvo.v1.rodShop\t"), s.HasKey("sarvo.v1.rodShop"));
            if (s.HasKey("sarvo.v1.best")) Assert.Equal(1234, s.GetInt("sarvo.v1.best"));
            if (s.HasKey("sarvo.v1.rodShop")) Assert.Equal("1|80|0,1|1", s.GetString("sarvo.v1.rodShop"));
            Assert.NotEqual(StoreOpening.Clean, s.Report.Opening);
            string aside = Assert.Single(Directory.GetFiles(dir, FileStore.FileName + ".damaged-*"));
            Assert.Equal(whole[..len], File.ReadAllBytes(aside));
            // what came back is the current save at once, whole
            Assert.True(StoreFormat.TryRead(File.ReadAllBytes(path), out var written, out _));
            // Reads the file through StoreFormat instead of the store, proving that Open itself
            // wrote the salvaged keys back without waiting for a Save.
            Assert.Equal((s.HasKey("sarvo.v1.best"), s.HasKey("sarvo.v1.rodShop")), (written.ContainsKey("sarvo.v1.best"), written.ContainsKey("sarvo.v1.rodShop")));
            Assert.Contains(warnings, w => w.Contains("damaged") && w.Contains(aside));
        }
    }

    public static TheoryData<string, byte[], string> DamagedFiles()
    {
        var ok = Encoding.UTF8.GetBytes(StoreFormat.Write(new Dictionary<string, object> { ["a"] = 1, ["b"] = "two" }));
        byte[] flipped = (byte[])ok.Clone();
        // The header, as spelled out in noEnd, takes 14 bytes, so searching from index 14 passes
        // over its own 1 and, below, its t. The changed digit must cost key a altogether: it may
        // not load as 7.
        flipped[Array.IndexOf(flipped, (byte)'1', 14)] = (byte)'7';
        var noEnd = Encoding.UTF8.GetBytes("sarvo-store\t1\ni\ta\t1\n");
        var badUtf8 = (byte[])ok.Clone();
        // 0xFF can't occur in valid UTF-8, so the line holding "two" is lost while a still loads.
        badUtf8[Array.IndexOf(badUtf8, (byte)'t', 14)] = 0xFF;
        var random = new byte[300];
        // The fixed seed gives the same bytes for each run.
        new Random(5).NextBytes(random);
        return new()
        {
            // what: the file; which keys still come back
            { "a changed digit", flipped, "b" },
            { "no end line", noEnd, "a" },
            { "broken UTF-8", badUtf8, "a" },
            { "random bytes", random, "" },
            { "an older game's text", Encoding.UTF8.GetBytes("best=100\nmuted=0\n"), "" },
        };
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void ADamagedFileIsKeptAsideAndItsGoodLinesLoad(string what, byte[] content, string kept)
    {
        string path = Path.Combine(dir, FileStore.FileName);
        File.WriteAllBytes(path, content);

        var s = Open();

        Assert.Equal(kept.Contains('a'), s.HasKey("a"));
        // The fallbacks -1 and "none" differ from the saved values, so a dropped line shows up as
        // a fallback.
        Assert.Equal(kept.Contains('a') ? 1 : -1, s.GetInt("a", -1));
        Assert.Equal(kept.Contains('b') ? "two" : "none", s.GetString("b", "none"));
        Assert.Equal(StoreOpening.Salvaged, s.Report.Opening);
        string aside = Assert.Single(Directory.GetFiles(dir, FileStore.FileName + ".damaged-*"));
        Assert.Equal(content, File.ReadAllBytes(aside));
        Assert.True(Assert.Single(warnings).Contains(aside), what);

        // playing on and saving writes a fresh file without touching the one kept aside
        s.SetInt("a", 3);
        s.Save();
        Assert.Equal(3, Open().GetInt("a", 0));
        Assert.Equal(content, File.ReadAllBytes(aside));
    }

    [Fact]
    public void ASecondDamagedFileDoesNotOverwriteTheFirstKeptAside()
    {
        string path = Path.Combine(dir, FileStore.FileName);
        File.WriteAllText(path, "first bad");
        Open();
        File.WriteAllText(path, "second bad");
        Open();

        // Directory.GetFiles promises no order, so the contents are sorted before comparing.
        var kept = Directory.GetFiles(dir, FileStore.FileName + ".damaged-*").Select(File.ReadAllText).OrderBy(t => t).ToArray();
        Assert.Equal(["first bad", "second bad"], kept);
    }

    [Fact]
    public void SaveCreatesAMissingFolder()
    {
        string nested = Path.Combine(dir, "a", "b");
        var s = new FileStore(nested, warnings.Add);
        s.SetInt("x", 1);
        s.Save();
        Assert.Equal(1, new FileStore(nested, warnings.Add).GetInt("x", 0));
    }

    [Fact]
    public void ASaveTheDiskRefusesThrowsAndKeepsTheOldFile()
    {
        var s = SavedSample();
        // A folder sitting at the temp path makes the write fail. ThrowsAny is used because .NET
        // may report this as UnauthorizedAccessException, which is not an IOException.
        Directory.CreateDirectory(s.TempPath);
        s.SetInt("sarvo.v1.best", 1);
        Assert.ThrowsAny<Exception>(s.Save);
        Assert.Equal(1234, Open().GetInt("sarvo.v1.best", 0));
    }

    /// <summary>
    /// A null expected value means the fallback under the home folder, which an attribute can't
    /// compute. Only an absolute XDG_DATA_HOME is followed.
    /// </summary>
    [Theory]
    [InlineData("/abs/xdg", "/abs/xdg/sarvo-arcade")]
    [InlineData("relative/xdg", null)]
    [InlineData("", null)]
    public void TheDefaultFolderFollowsXdgDataHome(string xdg, string? expected)
    {
        string? old = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        try
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", xdg);
            string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            Assert.Equal(expected ?? Path.Combine(home, ".local", "share", "sarvo-arcade"), FileStore.DefaultDirectory(out _));
        }
        finally
        {
            // The variable belongs to the whole process, so it is put back even when the assert
            // fails; a null old value unsets it.
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", old);
        }
    }
}
