/*
 * Starts the built game as a separate process and judges it from outside, by its exit code, its
 * console lines and the files it leaves. The tests usually prepare the data folder first, with
 * TwoSaves or with a file or folder put in the way, and afterwards open a FileStore on it to read
 * what the game saved. Two tests run the game in the background of a shell script and wait for its
 * SARVO_VIEW line before they signal it, so the signal finds it running. RequireTools comes first
 * in each test, before any process starts.
 */
using System.Security.Cryptography;
using Sarvo.Runtime;

namespace Sarvo.Desktop.Tests;

/// <summary>
/// The real game at the edges of its saves: runs that must leave the save alone, places it cannot save in,
/// files too large to read, and the system asking it to close.
/// </summary>
public sealed class SaveEdgeRunTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each has its own folder and no save
    /// passes from one to the next.
    /// </summary>
    readonly string dir = XSession.NewTempDir();

    public void Dispose()
    {
        // A folder that cannot be removed must not fail a test that has already passed.
        try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
    }

    /// <summary>
    /// Only a path: the folder does not exist until TwoSaves, a test or the game makes it.
    /// </summary>
    string Data => Path.Combine(dir, "data");
    static string Q(string s) => XSession.Quote(s);
    static string Game => $"dotnet {Q(XSession.GameDll)}";

    /// <summary>
    /// The text shown when a run fails; the sound library's own lines are dropped from the errors
    /// so the game's stand out.
    /// </summary>
    static string Said(XSession.Result run) =>
        $"exit {run.ExitCode}\n{run.Output}\n" + string.Join("\n", run.Errors.Split('\n').Where(l => !l.StartsWith("ALSA lib ", StringComparison.Ordinal)));

    /// <summary>
    /// Reads standard output only. Tests pass the result to Assert.Single, so a second warning of
    /// whatever kind fails them too.
    /// </summary>
    static string[] Warnings(XSession.Result run) => run.Output.Split('\n').Where(l => l.StartsWith("warning: ", StringComparison.Ordinal)).ToArray();

    /// <summary>The save files in a folder with a digest of each (the log and the lock left out).</summary>
    static string Digest(string folder) =>
        string.Join("\n", Directory.GetFileSystemEntries(folder).Order(StringComparer.Ordinal)
            .Where(f => !Path.GetFileName(f).StartsWith("sarvo", StringComparison.Ordinal) && Path.GetFileName(f) != StoreLock.FileName)
            .Select(f => Path.GetFileName(f) + " " + Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(f)))));

    /// <summary>
    /// The second Save keeps the first as the previous save, so the folder ends with 9999 as the
    /// current best and 4321 as the one a recovery can fall back on.
    /// </summary>
    void TwoSaves(int older = 4321, int newer = 9999)
    {
        Directory.CreateDirectory(Data);
        var store = new FileStore(Data, _ => { });
        store.SetInt(SaveKeys.BestKey, older);
        store.SetInt(SaveKeys.PracticeSeenKey, 1);
        store.Save();
        store.SetInt(SaveKeys.BestKey, newer);
        store.Save();
    }

    [Theory]
    [InlineData("settings with an assist on")]
    [InlineData("arcade results with finds")]
    [InlineData("guide")]
    public void AScreenVisitLeavesTheSaveAsItWas(string screen)
    {
        XSession.RequireTools();
        TwoSaves();
        string before = Digest(Data);
        var run = XSession.Run($"{Game} --frames 5 --data-dir {Q(Data)} --screen {Q(screen)}", TimeSpan.FromSeconds(90));

        Assert.True(run.ExitCode == 0, Said(run));
        // The digest holds names as well as contents, so a save file added, removed or rewritten
        // with other bytes shows up.
        Assert.Equal(before, Digest(Data));
    }

    [Fact]
    public void ABenchScreenshotThatCannotBeWrittenIsAWarningAndExitsWithOne()
    {
        XSession.RequireTools();
        string file = Path.Combine(dir, "a-file");
        File.WriteAllText(file, "in the way");
        // The path leads through a regular file, so it cannot be created whatever rights the test
        // runs with.
        string shot = Path.Combine(file, "shot.png");
        var run = XSession.Run($"{Game} --bench --screen home --frames 6 --data-dir {Q(Data)} --screenshot {Q(shot)}", TimeSpan.FromSeconds(120));

        Assert.True(run.ExitCode == 1, Said(run));
        Assert.Contains($"warning: screenshot could not be written to {shot}", run.Output);
        // the figures are still printed
        Assert.Contains("home", run.Output);
        Assert.DoesNotContain("stopped on an unexpected error", run.Output + run.Errors);
    }

    [Theory]
    [InlineData("TERM")]
    [InlineData("HUP")]
    [InlineData("INT")]
    public void AQuitSignalClosesTheGameAsItsOwnQuitDoes(string signal)
    {
        XSession.RequireTools();
        string log = Path.Combine(dir, "game.out");
        // job control on, so a background game does not start with Ctrl+C ignored
        string script = $$"""
            set -m
            {{Game}} --frames 100000 --data-dir {{Q(Data)}} > {{Q(log)}} 2>&1 &
            game=$!
            t=0; until grep -q SARVO_VIEW {{Q(log)}}; do sleep 0.1; t=$((t+1)); [ $t -lt 600 ] || { kill -9 $game; echo "no first frame"; exit 7; }; done
            sleep 0.3
            kill -{{signal}} $game
            t=0; while kill -0 $game 2>/dev/null; do sleep 0.1; t=$((t+1)); [ $t -lt 300 ] || { kill -9 $game; echo "still running"; exit 8; }; done
            wait $game
            """;
        // The final wait hands on the game's own exit code, unless a loop gives up first: 7 after
        // 600 tries 0.1 s apart without a first frame (about 60 s), 8 after 300 tries with the
        // game still running (about 30 s). Together they stay under the 120 s allowed here, so a
        // hang is reported by its cause.
        var run = XSession.Run(script, TimeSpan.FromSeconds(120));
        string output = File.Exists(log) ? File.ReadAllText(log) : "";

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{output}");
        Assert.Contains($"SIG{signal} received; closing", output);
        // the closing steps ran: the frame count line, the window's place in the save, the log file closed whole
        Assert.Contains("info: frames ", output);
        // The data folder did not exist before this run, so the key can only have been written by
        // it.
        Assert.True(new FileStore(Data, _ => { }).HasKey(GameSettingsStore.WindowKey), output);
        Assert.Contains(" INF frames ", File.ReadAllText(Path.Combine(Data, FileLog.FileName)));
    }

    [Fact]
    public void WithNoHomeFolderTheGamePlaysSavingNothingAnywhere()
    {
        XSession.RequireTools();
        string started = Path.Combine(dir, "started-here");
        Directory.CreateDirectory(started);
        string home = Path.Combine(dir, "no-such-home");
        // HOME names a folder that was never made and XDG_DATA_HOME is emptied, so neither offers
        // a place to save. The game starts inside an empty folder because a save wrongly written
        // to a relative path would land there and be seen below.
        var run = XSession.Run($"cd {Q(started)} && HOME={Q(home)} XDG_DATA_HOME= {Game} --frames 5", TimeSpan.FromSeconds(90));

        Assert.True(run.ExitCode == 0, Said(run));
        Assert.Contains($"there is no home folder to keep the save in (HOME names {home}, which is not an absolute folder that exists)", Assert.Single(Warnings(run)));
        Assert.Empty(Directory.GetFileSystemEntries(started));
    }

    [Fact]
    public void ASaveFolderThatCannotBeMadeIsPlayedWithoutSavingAndOneWarning()
    {
        XSession.RequireTools();
        string file = Path.Combine(dir, "a-file");
        File.WriteAllText(file, "in the way");
        // The data folder would have to stand inside a regular file, so creating it fails; the
        // file's text is compared afterwards to show it was not replaced.
        var run = XSession.Run($"{Game} --frames 5 --data-dir {Q(Path.Combine(file, "data"))}", TimeSpan.FromSeconds(90));

        Assert.True(run.ExitCode == 0, Said(run));
        Assert.Contains("cannot be written", Assert.Single(Warnings(run)));
        Assert.Equal("in the way", File.ReadAllText(file));
    }

    [Fact]
    public void ALogThatCannotBeWrittenIsOneWarningAtStart()
    {
        XSession.RequireTools();
        // A folder bearing the log's name stops the log from being opened as a file, while the
        // data folder around it stays writable for the save.
        Directory.CreateDirectory(Path.Combine(Data, FileLog.FileName));
        var run = XSession.Run($"{Game} --frames 5 --data-dir {Q(Data)}", TimeSpan.FromSeconds(90));

        Assert.True(run.ExitCode == 0, Said(run));
        Assert.Contains("logging to the console only", Assert.Single(Warnings(run)));
        Assert.True(File.Exists(Path.Combine(Data, FileStore.FileName)), "the game still saves");
    }

    [Fact]
    public void AHugeSaveIsSetAsideUnreadAndThePreviousRestoredAndKept()
    {
        XSession.RequireTools();
        TwoSaves();
        string main = Path.Combine(Data, FileStore.FileName);
        // Only the length grows, to 1100 MiB: the valid text with 9999 still stands at the start,
        // so a game that read the file despite its size could be told by its best.
        using (var fs = new FileStream(main, FileMode.Open)) fs.SetLength(1100L * 1024 * 1024);
        var run = XSession.Run($"{Game} --frames 5 --data-dir {Q(Data)}", TimeSpan.FromSeconds(90));

        Assert.True(run.ExitCode == 0, Said(run));
        Assert.Contains($"larger than the {FileStore.MaxSizeText} a save may be", Assert.Single(Warnings(run)));
        Assert.Equal(4321, new FileStore(Data, _ => { }).GetInt(SaveKeys.BestKey));
        // The file set aside must keep its full length, which shows it was moved whole and not cut
        // or copied in part.
        Assert.Single(Directory.GetFiles(Data, FileStore.FileName + ".damaged-*"), f => new FileInfo(f).Length == 1100L * 1024 * 1024);
    }

    [Fact]
    public void AKillRightAfterARecoveryLosesNothingItRestored()
    {
        XSession.RequireTools();
        TwoSaves();
        // one bad line beside an intact best: the recovery keeps the newer best over the previous save's
        string main = Path.Combine(Data, FileStore.FileName);
        // The text must match the line as FileStore writes it, key, tab and value; otherwise
        // Replace changes nothing and there is no recovery to test.
        File.WriteAllText(main, File.ReadAllText(main).Replace("sarvo.v1.practiceSeen\t1", "sarvo.v1.practiceSeen\t7"));
        string log = Path.Combine(dir, "game.out");
        string script = $$"""
            {{Game}} --frames 100000 --data-dir {{Q(Data)}} > {{Q(log)}} 2>&1 &
            game=$!
            t=0; until grep -q SARVO_VIEW {{Q(log)}}; do sleep 0.1; t=$((t+1)); [ $t -lt 600 ] || { kill -9 $game; echo "no first frame"; exit 7; }; done
            kill -9 $game; wait $game
            exit 0
            """;
        // A kill with -9 cannot be caught, so no closing step runs and the disk holds only what
        // was written before it. The script ends with exit 0 because wait would return the killed
        // game's code; 7 still means no first frame came.
        var run = XSession.Run(script, TimeSpan.FromSeconds(120));

        Assert.True(run.ExitCode == 0, Said(run));
        // A warning while opening fails the test, so the recovered save must already be whole on
        // disk, not only in the killed game's memory. The best must be 9999; 4321 would mean the
        // previous save had won.
        var after = new FileStore(Data, w => Assert.Fail(w));
        Assert.Equal(9999, after.GetInt(SaveKeys.BestKey));
    }
}
