/*
 * Starts the game through shell scripts in broken surroundings: no display server, an unwritable
 * screenshot, a closed output, damaged fonts, a second copy on the same saves and a save file in
 * trouble. Each test then judges the run by its exit code, its output and the files it leaves, and
 * some also by pixels of a screenshot. The files a test makes lie under one temporary folder, new
 * for each case because xUnit builds a new instance, and deleted in Dispose.
 */
using System.Security.Cryptography;
using Sarvo.Runtime;

namespace Sarvo.Desktop.Tests;

/// <summary>The real game started into a hostile environment: it says what is wrong and exits with a code, never a native crash.</summary>
public sealed class FaultRunTests : IDisposable
{
    readonly string dir = XSession.NewTempDir();

    public void Dispose()
    {
        // An IOException here leaves the folder behind instead of failing a test that has already
        // passed; other exceptions still get out.
        try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
    }

    /// <summary>
    /// Only the path is built here, not the folder. The test without a display server relies on
    /// that when it asserts that the folder does not exist.
    /// </summary>
    string Data => Path.Combine(dir, "data");
    static string Q(string s) => XSession.Quote(s);

    /// <summary>What a run said, without the sound library's complaints about a missing card.</summary>
    static string Said(XSession.Result run) =>
        $"exit {run.ExitCode}\n{run.Output}\n" + string.Join("\n", run.Errors.Split('\n').Where(l => !l.StartsWith("ALSA lib ", StringComparison.Ordinal)));
    static string Game => $"dotnet {Q(XSession.GameDll)}";

    [Fact]
    public void ADisplayWithNoServerIsNamedAndExitsWithThreeWritingNothing()
    {
        XSession.RequireTools();
        // a display number nobody serves on this machine
        int n = Enumerable.Range(140, 50).First(i => !File.Exists($"/tmp/.X11-unix/X{i}") && !File.Exists($"/tmp/.X{i}-lock"));
        // The number is the first from 140 to 189 with neither a socket nor a lock file, and First
        // throws if there is none. Setting DISPLAY in front of the command changes it for the game
        // alone.
        var run = XSession.Run($"DISPLAY=:{n} {Game} --frames 5 --data-dir {Q(Data)}", TimeSpan.FromSeconds(60));

        Assert.True(run.ExitCode == 3, Said(run));
        Assert.Contains($"cannot open display :{n}", run.Errors);
        Assert.False(Directory.Exists(Data));
    }

    public enum Target { UnderAFile, UnderAFileInAFolderToMake }

    [Theory]
    [InlineData(Target.UnderAFile)]
    [InlineData(Target.UnderAFileInAFolderToMake)]
    public void AScreenshotThatCannotBeWrittenIsAWarningAndExitsWithOne(Target target)
    {
        XSession.RequireTools();
        string file = Path.Combine(dir, "a-file");
        File.WriteAllText(file, "in the way");
        // A plain file stands where a folder would have to be, so neither path can be created. In
        // the first case the parent is the file itself; in the second the folder "more" would have
        // to be made beneath it first.
        string shot = target == Target.UnderAFile ? Path.Combine(file, "shot.png") : Path.Combine(file, "more", "shot.png");
        var run = XSession.Run($"{Game} --frames 5 --data-dir {Q(Data)} --screenshot {Q(shot)}", TimeSpan.FromSeconds(90));

        Assert.True(run.ExitCode == 1, Said(run));
        Assert.Contains($"warning: screenshot could not be written to {shot}", run.Output);
        // The frame count shows that the failed screenshot did not cut the run short: all five
        // frames were played before the exit with 1.
        Assert.Contains("info: frames 5 in ", run.Output);
        Assert.DoesNotContain("Unhandled exception", run.Errors);
    }

    [Theory]
    [InlineData(">&-")]
    [InlineData(">&- 2>&-")]
    [InlineData("| head -c 0")]
    public void AClosedStandardOutputIsIgnored(string redirect)
    {
        XSession.RequireTools();
        // The cases close standard output, close standard error as well, or pipe into a reader
        // that ends at once, so that later writes meet a broken pipe. PIPESTATUS[0] is the game's
        // own exit code; a plain $? after the pipe would give that of head.
        var run = XSession.Run($"{Game} --frames 20 --data-dir {Q(Data)} {redirect}; exit ${{PIPESTATUS[0]}}", TimeSpan.FromSeconds(90));

        Assert.True(run.ExitCode == 0, Said(run));
        // the log file still has the whole run
        Assert.Contains("frames 20 in ", File.ReadAllText(Path.Combine(Data, FileLog.FileName)));
    }

    public enum FontDamage { Truncated, FlippedByteInGlyphs, ZeroedTableDirectory, Empty, Missing, Garbage }

    /// <summary>
    /// Returns the damaged bytes, or null when the file is to be deleted. The caller's array is
    /// left untouched because the changes go into a clone.
    /// </summary>
    static byte[]? Spoil(byte[] font, FontDamage damage, int seed)
    {
        // A fixed seed gives the same noise on each run, so a failure can be repeated.
        var random = new Random(seed);
        var bad = (byte[])font.Clone();
        switch (damage)
        {
            case FontDamage.Truncated: return bad[..(bad.Length / 3)];
            // XOR with a value other than zero is certain to change the byte, while the length and
            // the header stay as they were.
            case FontDamage.FlippedByteInGlyphs: bad[bad.Length / 2] ^= 0x5a; return bad;
            // A TrueType file starts with a 12-byte header followed by table records of 16 bytes,
            // so this clears the first six records, bytes 12 to 107, and keeps the header.
            case FontDamage.ZeroedTableDirectory: Array.Clear(bad, 12, 16 * 6); return bad;
            case FontDamage.Empty: return [];
            case FontDamage.Missing: return null;
            default:
                // the header of a font over noise: what crashes a loader that trusts the table offsets
                random.NextBytes(bad.AsSpan(12));
                return bad;
        }
    }

    // each bundled face damaged one way; the game draws with the other face, or raylib's own, and plays on
    [Theory]
    [InlineData(FontDamage.Truncated, FontDamage.Truncated)]
    [InlineData(FontDamage.FlippedByteInGlyphs, null)]
    [InlineData(FontDamage.ZeroedTableDirectory, FontDamage.Garbage)]
    [InlineData(FontDamage.Garbage, FontDamage.Garbage)]
    [InlineData(null, FontDamage.Empty)]
    [InlineData(FontDamage.Missing, FontDamage.FlippedByteInGlyphs)]
    public void DamagedFontsAreNeverHandedToTheFontLoader(FontDamage? regular, FontDamage? bold)
    {
        XSession.RequireTools();
        // a copy of the game whose font folder can be spoiled
        string game = Path.Combine(dir, "game");
        // The spoiling is done in a copy of the whole output folder, because the other tests start
        // the game from the original one.
        XSession.Run($"cp -r {Q(AppContext.BaseDirectory)} {Q(game)}", TimeSpan.FromSeconds(60));
        string fonts = Path.Combine(game, "assets", "fonts");
        foreach (var (file, damage) in new[] { (Fonts.RegularFile, regular), (Fonts.BoldFile, bold) })
        {
            // Null means that this face stays intact.
            if (damage is not { } d) continue;
            string path = Path.Combine(fonts, file);
            byte[]? spoiled = Spoil(File.ReadAllBytes(path), d, file.Length);
            if (spoiled == null) File.Delete(path);
            else File.WriteAllBytes(path, spoiled);
        }
        string shot = Path.Combine(dir, "shot.png");
        var run = XSession.Run($"dotnet {Q(Path.Combine(game, "Sarvo.Desktop.dll"))} --frames 20 --data-dir {Q(Data)} --screenshot {Q(shot)}",
            TimeSpan.FromSeconds(90));

        Assert.True(run.ExitCode == 0, Said(run));
        Assert.Contains("info: frames 20 in ", run.Output);
        // One warning is expected for each damaged face, a missing file included: (null, Empty)
        // gives 1 and (Truncated, Truncated) gives 2.
        int refused = (regular is null ? 0 : 1) + (bold is null ? 0 : 1);
        Assert.Equal(refused, run.Output.Split('\n').Count(l => l.StartsWith("warning: font ", StringComparison.Ordinal)));
        // the welcome still shows its words, in whichever font was left
        Assert.True(File.Exists(shot), run.Output);
        var png = Png.Read(shot);
        int light = 0;
        for (int y = 0; y < png.Height; y += 2)
        for (int x = 0; x < png.Width; x += 2)
        {
            var (r, g, b) = png[x, y];
            // The three channels add up to at most 765, so over 600 is close to white. Every
            // second pixel is read in both directions, which makes 200 samples stand for about 800
            // pixels.
            if (r + g + b > 600) light++;
        }
        Assert.True(light > 200, $"only {light} light pixels: no text was drawn");
    }

    static string Digest(string folder) =>
        string.Join("\n", Directory.GetFiles(folder).Order(StringComparer.Ordinal)
            .Select(f => Path.GetFileName(f) + " " + Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(f)))));

    [Fact]
    public void ASecondCopyOnTheSameSavesSaysSoExitsWithFourAndWritesNothingAndTheLockGoesWithTheFirst()
    {
        XSession.RequireTools();
        string firstLog = Path.Combine(dir, "first.log");
        string second = Path.Combine(dir, "second.out");
        string secondShot = Path.Combine(dir, "second.png");
        string digests = Path.Combine(dir, "digests");
        // The first copy counts as running once SARVO_VIEW is in its log, after at most 600 waits
        // of 0.1 s. The save folder is hashed before and after the second copy, leaving out the
        // log. The second copy's exit code is kept until the end, because the first must still be
        // alive then, and a third must start once the first is killed. As kill -9 allows no
        // cleanup, that third start shows the lock does not outlive its process. Codes 7, 8 and 9
        // are the script's own failures, distinct from the expected 4.
        string script = $$"""
            set -u
            {{Game}} --frames 100000 --data-dir {{Q(Data)}} > {{Q(firstLog)}} 2>&1 &
            first=$!
            t=0; until grep -q SARVO_VIEW {{Q(firstLog)}}; do sleep 0.1; t=$((t+1)); [ $t -lt 600 ] || { kill -9 $first; echo "first never drew"; exit 7; }; done
            sleep 0.5
            (cd {{Q(Data)}} && sha256sum * | grep -v sarvo.log) > {{Q(digests)}}.before
            {{Game}} --frames 10 --data-dir {{Q(Data)}} --screenshot {{Q(secondShot)}} > {{Q(second)}} 2>&1
            code=$?
            (cd {{Q(Data)}} && sha256sum * | grep -v sarvo.log) > {{Q(digests)}}.after
            kill -0 $first || { echo "the first copy ended"; exit 8; }
            kill -9 $first; wait $first
            {{Game}} --frames 10 --data-dir {{Q(Data)}} > {{Q(dir + "/third.out")}} 2>&1 || { echo "third copy: $?"; cat {{Q(dir + "/third.out")}}; exit 9; }
            exit $code
            """;
        var run = XSession.Run(script, TimeSpan.FromSeconds(150));
        string secondOut = File.Exists(second) ? File.ReadAllText(second) : "";

        Assert.True(run.ExitCode == 4, $"exit {run.ExitCode}\n{run.Output}\n{run.Errors}\n{secondOut}");
        Assert.Contains("another copy of Sarvo Arcade is already using the save folder", secondOut);
        Assert.Equal(File.ReadAllText(digests + ".before"), File.ReadAllText(digests + ".after"));
        // The hashes leave the log out, so this checks separately that the second copy did not put
        // its refusal into the shared log.
        Assert.DoesNotContain("another copy", File.ReadAllText(Path.Combine(Data, FileLog.FileName)));
        // the message is in the window too
        Assert.True(File.Exists(secondShot), secondOut);
    }

    public enum SaveFault { None, DamagedWithAPrevious, FolderInItsPlace }

    /// <summary>The game started on a save in trouble: its one notice in the window and its one log line.</summary>
    (XSession.Result Run, Png Shot) StartOn(SaveFault fault)
    {
        // Each fault has its own save folder, so the clean start and the faulty one in the same
        // test cannot affect each other.
        string data = Path.Combine(dir, "data-" + fault);
        Directory.CreateDirectory(data);
        var store = new FileStore(data, _ => { });
        store.SetInt("sarvo.v1.best", 300);
        store.SetInt("sarvo.v1.guide", 1);
        // The first of two saves: best is 300 here and 450 in the next, so the save damaged below
        // has an earlier one before it.
        store.Save();
        store.SetInt("sarvo.v1.best", 450);
        store.Save();
        string main = Path.Combine(data, FileStore.FileName);
        // One digit of the value is changed without renewing the checksum, which is what the
        // expected "checksum mismatch" comes from.
        if (fault == SaveFault.DamagedWithAPrevious) File.WriteAllText(main, File.ReadAllText(main).Replace("450", "4x0"));
        if (fault == SaveFault.FolderInItsPlace)
        {
            // The file has to go first, since a folder cannot be created under a name that a file
            // holds.
            File.Delete(main);
            Directory.CreateDirectory(main);
        }
        string shot = Path.Combine(dir, fault + ".png");
        var run = XSession.Run($"{Game} --frames 15 --data-dir {Q(data)} --screenshot {Q(shot)}", TimeSpan.FromSeconds(90));
        Assert.True(run.ExitCode == 0, Said(run));
        // The game must leave the folder where it was, as its log line says.
        if (fault == SaveFault.FolderInItsPlace) Assert.True(Directory.Exists(main));
        return (run, Png.Read(shot));
    }

    [Theory]
    [InlineData(SaveFault.DamagedWithAPrevious, "is damaged (checksum mismatch); kept it as")]
    [InlineData(SaveFault.FolderInItsPlace, "is in its place; move it elsewhere); it is left as it is")]
    public void ASaveInTroubleIsOneNoticeInTheWindowAndOneLogLine(SaveFault fault, string logged)
    {
        XSession.RequireTools();
        // The baseline starts from the same saved values, so a difference in the panel area comes
        // from the fault.
        var clean = StartOn(SaveFault.None).Shot;
        var (run, shot) = StartOn(fault);

        Assert.Single(run.Output.Split('\n'), l => l.StartsWith("warning: ", StringComparison.Ordinal));
        Assert.Contains(logged, run.Output);
        // the notice panel across the top of the canvas (the default window maps it one to one)
        int differing = 0;
        // The grid has 36 rows of 440 samples, 15840 in all, so the 3000 asked for below are about
        // 19 percent. A sample counts only when its channels differ by more than 60 together,
        // which ignores slight shade changes.
        for (int y = 24; y < 96; y += 2)
        for (int x = 200; x < 1080; x += 2)
        {
            var (r1, g1, b1) = clean[x, y];
            var (r2, g2, b2) = shot[x, y];
            if (Math.Abs(r1 - r2) + Math.Abs(g1 - g2) + Math.Abs(b1 - b2) > 60) differing++;
        }
        Assert.True(differing > 3000, $"only {differing} pixels of the notice panel differ from a clean start");
    }

    [Fact]
    public void SavesFailingMidPlayAreOneLogLineAndTheNextSaveThatWorksKeepsEverything()
    {
        XSession.RequireTools("xdotool");
        string log = Path.Combine(dir, "game.log");
        // A folder at this path stops the game from writing its save, and removing it lets saving
        // work again.
        string blocker = Path.Combine(Data, FileStore.FileName + ".tmp");
        string pick(int language) => $"click {GameSpots.HomeLanguage}; sleep 0.6; click {GameSpots.Language(language)}; sleep 0.6";
        // The blocker appears only once the welcome is passed, stays for the choices 3, 1 and 4,
        // and is removed before choice 2. Three changes therefore meet a blocked save and the last
        // one does not. The script waits until the save holds language 2 before finish, so the
        // game is not closed too early. find_window must come before click is used, because click
        // needs $wid.
        string script = $$"""
            set -u
            log={{Q(log)}}
            {{Game}} --window {{GameSpots.Window}} --fps 30 --frames 100000 --data-dir {{Q(Data)}} > "$log" 2>/dev/null &
            game=$!
            {{WindowScript.Helpers}}
            find_window
            await SARVO_VIEW
            click() { xdotool mousemove --window "$wid" "$1" "$2"; xdotool click 1; }
            sleep 0.3
            click {{GameSpots.WelcomeSkip}}
            await practice_skipped
            mkdir {{Q(blocker)}}
            {{pick(3)}}
            {{pick(1)}}
            {{pick(4)}}
            rmdir {{Q(blocker)}}
            {{pick(2)}}
            t=0; until grep -qP '^s\t{{SaveKeys.LanguageKey}}\t2\t' {{Q(Data + "/store.txt")}} 2>/dev/null; do waited "the language in the save"; done
            finish
            """;
        var run = XSession.Run(script, TimeSpan.FromSeconds(240));
        string output = File.Exists(log) ? File.ReadAllText(log) : "";

        Assert.True(run.ExitCode == 0, Said(run) + output);
        // Three choices were made while saving was blocked, yet exactly one warning may appear;
        // repeating it for each failure would break this.
        string warning = Assert.Single(output.Split('\n'), l => l.StartsWith("warning: ", StringComparison.Ordinal));
        Assert.Contains($"a folder named {blocker} is in the way of saving", warning);
        // A new store reads the file from disk, so the value checked is the saved one.
        Assert.Equal("2", new FileStore(Data, _ => { }).GetString(SaveKeys.LanguageKey));
        Assert.Single(File.ReadAllText(Path.Combine(Data, FileLog.FileName)).Split('\n'), l => l.Contains(" WRN ", StringComparison.Ordinal));
    }
}
