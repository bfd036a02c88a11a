using System.Text;
using Sarvo.Platform;

namespace Sarvo.Desktop.Tests;

/// <summary>
/// Two saves on disk (the current one and the one before), then one kind of damage, then a fresh open:
/// what the player gets back, what is kept aside, and whether the game may save again.
/// </summary>
public sealed class FileStoreRecoveryTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "sarvo-recovery-" + Guid.NewGuid().ToString("N"));
    readonly List<string> warnings = new();

    public FileStoreRecoveryTests() => Directory.CreateDirectory(dir);

    public void Dispose()
    {
        try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
    }

    string Main => Path.Combine(dir, FileStore.FileName);
    string Previous => Main + ".prev";

    static readonly Dictionary<string, object> Older = new()
    {
        ["sarvo.v1.best"] = 900,
        ["sarvo.v1.muted"] = 0,
        ["sarvo.v1.rodShop"] = "1|40|0|0\n1|2,1",
        ["sarvo.ui.language"] = "2",
        ["sarvo.settings.volume"] = "60",
    };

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
        var s = new FileStore(dir, warnings.Add);
        foreach (var (k, v) in Older) Set(s, k, v);
        s.Save();
        foreach (var (k, v) in Newer) Set(s, k, v);
        s.Save();
        warnings.Clear();
    }

    static void Set(IKeyValueStore s, string key, object value)
    {
        if (value is int n) s.SetInt(key, n);
        else s.SetString(key, (string)value);
    }

    static object? Get(IKeyValueStore s, string key, object like) =>
        !s.HasKey(key) ? null : like is int ? s.GetInt(key) : s.GetString(key);

    public enum Damage { FlippedByteInBest, StaleFileCrc, NulAfterTheEndCount, OnlyANewline, BadValueOnBest, CutAfterMuted, BothBadOnDifferentKeys, BothBadOnBest, MainGonePreviousWhole }

    static void Spoil(string path, Func<string, string> change) => File.WriteAllText(path, change(File.ReadAllText(path)));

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
                Spoil(Main, t => t[..^9] + (t[^9] == '0' ? "1" : "0") + t[^8..]);
                break;
            case Damage.NulAfterTheEndCount:
                // the runtime's number parser reads "5\0" as 5; the save must not
                Spoil(Main, t => t.Replace("\nend\t5\t", "\nend\t5\0\t"));
                break;
            case Damage.OnlyANewline:
                File.WriteAllText(Main, "\n");
                break;
            case Damage.BadValueOnBest:
                Spoil(Main, t =>
                {
                    string line = t.Split('\n').First(l => l.StartsWith("i\tsarvo.v1.best\t", StringComparison.Ordinal));
                    string bad = "i\tsarvo.v1.best\t12x";
                    return t.Replace(line, bad + "\t" + StoreFormat.Hex(bad));
                });
                break;
            case Damage.CutAfterMuted:
                Spoil(Main, t =>
                {
                    int muted = t.IndexOf("sarvo.v1.muted", StringComparison.Ordinal);
                    return t[..(t.IndexOf('\n', muted) + 1)];
                });
                break;
            case Damage.BothBadOnDifferentKeys:
                Spoil(Main, t => FlipInLine(t, "sarvo.v1.best"));
                Spoil(Previous, t => FlipInLine(t, "sarvo.settings.volume"));
                break;
            case Damage.BothBadOnBest:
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
    [InlineData(Damage.OnlyANewline, StoreOpening.Restored, "ooooo")]
    [InlineData(Damage.BadValueOnBest, StoreOpening.Restored, "onnnn")]
    [InlineData(Damage.CutAfterMuted, StoreOpening.Restored, "nnonn")]
    [InlineData(Damage.BothBadOnDifferentKeys, StoreOpening.Salvaged, "onnnn")]
    [InlineData(Damage.BothBadOnBest, StoreOpening.Salvaged, "-nnnn")]
    [InlineData(Damage.MainGonePreviousWhole, StoreOpening.Clean, "ooooo")]
    public void DamageCostsAtMostTheDamagedKeys(Damage damage, StoreOpening opening, string from)
    {
        TwoGenerations();
        Apply(damage);
        byte[] damaged = File.Exists(Main) ? File.ReadAllBytes(Main) : [];

        var s = new FileStore(dir, warnings.Add);

        string[] keys = ["sarvo.v1.best", "sarvo.v1.muted", "sarvo.v1.rodShop", "sarvo.ui.language", "sarvo.settings.volume"];
        for (int i = 0; i < keys.Length; i++)
        {
            object? expected = from[i] switch { 'n' => Newer[keys[i]], 'o' => Older[keys[i]], _ => null };
            Assert.True(Equals(expected, Get(s, keys[i], Newer[keys[i]])), $"{damage}: {keys[i]} came back as {Get(s, keys[i], Newer[keys[i]]) ?? "nothing"}, expected {expected ?? "nothing"}");
        }
        Assert.Equal(opening, s.Report.Opening);
        Assert.True(s.CanSave);
        if (opening != StoreOpening.Clean)
        {
            // the damaged save is kept aside byte for byte, and named in the one warning
            Assert.Contains(Directory.GetFiles(dir, FileStore.FileName + ".damaged-*"), f => File.ReadAllBytes(f).SequenceEqual(damaged));
            Assert.Equal(s.Report.Detail, Directory.GetFiles(dir, FileStore.FileName + ".damaged-*").Order().First());
        }
        if (opening == StoreOpening.Salvaged)
            Assert.Equal((keys.Length - from.Count(c => c == '-'), keys.Length), (s.Report.Kept, s.Report.Held));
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
        Assert.True(StoreFormat.TryRead(File.ReadAllBytes(Previous), out var previous, out _));
        Assert.Equal(Older, previous);
        Assert.True(StoreFormat.TryRead(File.ReadAllBytes(Main), out var main, out _));
        Assert.Equal(Newer, main);
    }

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
        s.SetInt("sarvo.v1.best", 1);
        var refused = Assert.Throws<IOException>(s.Save);
        Assert.Contains("cannot be read", refused.Message);

        if (how == Unreadable.ReaderRefuses) Assert.Equal(before, File.ReadAllBytes(Main));
        else Assert.True(Directory.Exists(Main));
        Assert.Empty(Directory.GetFiles(dir, "*.damaged-*"));
        Assert.False(File.Exists(s.TempPath));
        Assert.True(StoreFormat.TryRead(File.ReadAllBytes(Previous), out var previous, out _));
        Assert.Equal(Older, previous);
    }

    [Fact]
    public void AFolderInTheWayOfTheTemporaryFileIsNamedAndTheSaveIsKept()
    {
        TwoGenerations();
        byte[] before = File.ReadAllBytes(Main);
        var s = new FileStore(dir, warnings.Add);
        Directory.CreateDirectory(s.TempPath);

        s.SetInt("sarvo.v1.best", 1);
        var e = Assert.Throws<IOException>(s.Save);

        Assert.Contains($"a folder named {s.TempPath} is in the way", e.Message);
        Assert.Equal(before, File.ReadAllBytes(Main));
        Directory.Delete(s.TempPath);
        s.Save();
        Assert.Equal(1, new FileStore(dir, warnings.Add).GetInt("sarvo.v1.best"));
    }

    [Fact]
    public void AStaleTemporaryFileIsRemovedAtStart()
    {
        TwoGenerations();
        string temp = Main + ".tmp";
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
        Assert.Equal("1|80|0,1|1\n1|3", s.GetString("sarvo.v1.rodShop"));
        Assert.Empty(warnings);

        s.Save();
        Assert.StartsWith(StoreFormat.Header + "\n", File.ReadAllText(Main));
        Assert.Equal(FirstVersionFile, File.ReadAllText(Previous));
    }

    [Fact]
    public void ADamagedFileOfTheFirstVersionKeepsEveryLineThatParses()
    {
        File.WriteAllText(Main, FirstVersionFile.Replace("1234", "12x").Replace("e2c09e4f", "00000000"));
        var s = new FileStore(dir, warnings.Add);
        Assert.Equal(StoreOpening.Salvaged, s.Report.Opening);
        Assert.False(s.HasKey("sarvo.v1.best"));
        Assert.Equal("1|80|0,1|1\n1|3", s.GetString("sarvo.v1.rodShop"));
        Assert.Equal("1", s.GetString("sarvo.ui.language"));
        Assert.Equal((2, 3), (s.Report.Kept, s.Report.Held));
    }

    [Fact]
    public void EveryByteOfASaveIsCovered()
    {
        // whatever single byte changes, no key ever comes back with a value that was not saved
        var s = new FileStore(dir, warnings.Add);
        foreach (var (k, v) in Newer) Set(s, k, v);
        s.Save();
        byte[] whole = File.ReadAllBytes(Main);
        for (int at = 0; at < whole.Length; at++)
        {
            foreach (string f in Directory.GetFiles(dir)) File.Delete(f);
            byte[] bad = (byte[])whole.Clone();
            bad[at] ^= 0x04;
            File.WriteAllBytes(Main, bad);

            var opened = new FileStore(dir, _ => { });

            foreach (var (key, value) in Newer)
            {
                object? got = Get(opened, key, value);
                Assert.True(got == null || Equals(got, value), $"a change at byte {at} brought back {key} = {got}");
            }
            Assert.NotEqual(StoreOpening.Clean, opened.Report.Opening);
        }
    }
}
