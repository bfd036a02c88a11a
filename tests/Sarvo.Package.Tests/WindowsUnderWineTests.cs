using Sarvo.Platform;
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Sarvo.Desktop.Tests;
using Sarvo.Runtime;

namespace Sarvo.Package.Tests;

/// <summary>
/// The Windows package played the way a Windows player gets it, under Wine on a virtual screen of its own: made and
/// unpacked from its zip, its first frames must be the ones the source build draws, the welcome is passed by a held
/// click and a language chosen by clicks with no hold, the save lands in the Wine user's AppData and the harbor's
/// Quit closes the game. Needs wine, Xvfb and
/// xdotool: in CI (CI=true) a missing one fails the test with what to install; elsewhere the test reports itself
/// skipped.
/// </summary>
public sealed partial class WindowsUnderWineTests(WindowsPackage package) : IDisposable, IClassFixture<WindowsPackage>
{
    const string Install = "apt-get install wine wine64 xvfb xdotool";
    const int Width = 1280, Height = 720;
    static readonly string Window = $"{Width}x{Height}";

    /// <summary>Frames a played package is given: more than its script's time limit, so only its own Quit ends it.</summary>
    const int FrameCeiling = 9000;

    readonly string root = Directory.CreateTempSubdirectory("sarvo-wine-").FullName;
    string Prefix => Path.Combine(root, "prefix");

    public void Dispose()
    {
        // the prefix's wineserver lingers after its last program; it goes with the prefix
        if (Directory.Exists(Prefix)) Shell("wineserver -k", TimeSpan.FromSeconds(30), display: null);
        try { Directory.Delete(root, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    [SkippableFact]
    public void TheWindowsPackageDrawsThePlayedGameAndSavesInAppData()
    {
        RequireWine();
        string repo = Repo();
        string exe = package.Exe;

        // a screen larger than the window, so the whole 1280 x 720 client area fits under Wine's title bar
        using var screen = VirtualScreen.Start("1600x1000");

        // the look: frame 30 of a first start, drawn by the package through Wine and by the source build
        string wineShot = Path.Combine(root, "wine.png"), builtShot = Path.Combine(root, "built.png");
        var look = Shell($"wine {Q(exe)} --window {Window} --frames 30 --screenshot {Q(WindowsPath(wineShot))}", TimeSpan.FromMinutes(3), screen.Display);
        Assert.True(look.Code == 0 && File.Exists(wineShot), $"the package under Wine ended with {look.Code} and {(File.Exists(wineShot) ? "a" : "no")} screenshot:\n{look.Output}");
        string dll = Path.Combine(repo, "src", "Sarvo.Desktop", "bin", "Release", "net10.0", "Sarvo.Desktop.dll");
        var built = Shell($"dotnet {Q(dll)} --window {Window} --frames 30 --screenshot {Q(builtShot)} --data-dir {Q(Path.Combine(root, "built-data"))}",
            TimeSpan.FromMinutes(2), screen.Display);
        Assert.True(built.Code == 0 && File.Exists(builtShot), $"the source build ended with {built.Code}:\n{built.Output}");
        Directory.CreateDirectory(Path.Combine(repo, "out"));
        File.Copy(wineShot, Path.Combine(repo, "out", "windows-under-wine.png"), overwrite: true);
        AssertSameFrame(Png.Read(builtShot), Png.Read(wineShot));

        // the play: the welcome passed by a held click, its answer saved, then Escape -> Quit by keys
        string log = Path.Combine(root, "play.log");
        var play = Shell($$"""
            set -u
            wine {{Q(exe)}} --window {{Window}} --fps 30 --frames {{FrameCeiling}} > {{Q(log)}} 2> {{Q(log + ".err")}} &
            game=$!
            {{WindowScript.Helpers}}
            await() { t=0; until grep -q -- "$1" {{Q(log)}}; do waited "'$1' in the log"; done; }
            # an entry of the save in the Wine user's AppData: its kind, key and value, tab-separated
            saved() { find {{Q(Path.Combine(Prefix, "drive_c", "users"))}} -path '*/AppData/Roaming/Sarvo Arcade/store.txt' -exec grep -lE "^.	$1	$2	" {} + 2>/dev/null | grep -q .; }
            find_window --onlyvisible
            await SARVO_VIEW
            sleep 0.5
            xdotool mousemove --window "$wid" {{Spot(HarborCentre(view => new AdaptiveMenuLayout(view.ExtraHeight).WelcomeSkip))}}; sleep 0.1
            xdotool mousedown 1; sleep 0.25; xdotool mouseup 1
            await practice_skipped
            t=0; until saved {{Q(SaveKeys.PracticeSeenKey)}} 1; do waited "the welcome's answer in AppData"; done
            sleep 0.3
            # clicks with no hold at all reach the game too: Language, then German
            xdotool mousemove --window "$wid" {{Spot(HarborCentre(view => new AdaptiveMenuLayout(view.ExtraHeight).Language))}}; sleep 0.1; xdotool click 1; sleep 0.6
            xdotool mousemove --window "$wid" {{Spot(HarborCentre(_ => LanguageScreen.LanguageButton((int)Language.German)))}}; sleep 0.1; xdotool click 1
            t=0; until saved {{Q(SaveKeys.LanguageKey)}} 3; do waited "German in AppData"; done
            sleep 0.3
            # Escape on the harbor asks to quit; Cancel is focused, Right reaches Quit
            xdotool key Escape; sleep 0.4; xdotool key Right; sleep 0.3; xdotool key Return
            await_exit
            """, TimeSpan.FromMinutes(3), screen.Display);
        string played = File.Exists(log) ? File.ReadAllText(log) : "";
        Assert.True(play.Code == 0, $"the play under Wine ended with {play.Code}: {play.Output}\n--- game log:\n{played}");
        Assert.False(played.Contains("clicks shorter than a poll may be missed", StringComparison.Ordinal), $"the Windows build reads no button messages:\n{played}");
        foreach (string line in new[] { "practice_skipped", "SARVO_QUIT harbor" })
            Assert.True(played.Contains(line, StringComparison.Ordinal), $"no '{line}' in the game's log:\n{played}");
        Assert.False(played.Contains($"info: frames {FrameCeiling} ", StringComparison.Ordinal), $"the game ran to its last frame in place of quitting:\n{played}");
        Assert.False(played.Contains("warning:", StringComparison.Ordinal), played);
    }

    /// <summary>Wine, Xvfb and xdotool, or the test is skipped (and fails in CI, saying what to install).</summary>
    static void RequireWine()
    {
        var missing = new[] { "wine", "Xvfb", "xdotool" }.Where(tool => !OnPath(tool)).ToList();
        bool ci = Environment.GetEnvironmentVariable("CI") == "true";
        Assert.False(ci && missing.Count > 0, $"the Windows package is played under Wine in CI, and {string.Join(", ", missing)} is missing: {Install}");
        Skip.If(missing.Count > 0, $"not run: playing the Windows package needs {string.Join(", ", missing)} ({Install})");
    }

    /// <summary>The package's frame must be the source build's: the same pixels, give or take a rounding step in a few.</summary>
    static void AssertSameFrame(Png expected, Png actual)
    {
        Assert.Equal((Width, Height), (actual.Width, actual.Height));
        Assert.Equal((Width, Height), (expected.Width, expected.Height));
        int differing = 0;
        for (int i = 0; i < expected.Rgba.Length; i += 4)
        {
            int most = Math.Max(Math.Abs(expected.Rgba[i] - actual.Rgba[i]),
                Math.Max(Math.Abs(expected.Rgba[i + 1] - actual.Rgba[i + 1]), Math.Abs(expected.Rgba[i + 2] - actual.Rgba[i + 2])));
            if (most > 24) differing++;
        }
        Assert.True(differing < Width * Height / 200,
            $"{differing} of {Width * Height} pixels of the package's frame under Wine differ from the source build's (kept in out/windows-under-wine.png)");
    }

    /// <summary>The centre of a harbor control, from the layout of a 1280 x 720 window, in window pixels.</summary>
    static Vector2 HarborCentre(Func<AdaptiveViewport, Rect> control)
    {
        var view = new AdaptiveViewport(Width, Height, new Rect(0, 0, Width, Height));
        Rect r = control(view);
        return view.ForContent(usesExpandedLayout: true).ToGui(new Vector2(r.X + r.W / 2, r.Y + r.H / 2));
    }

    /// <summary>A window pixel as the "x y" xdotool takes.</summary>
    static string Spot(Vector2 p) => string.Create(CultureInfo.InvariantCulture, $"{MathF.Round(p.X):0} {MathF.Round(p.Y):0}");

    sealed record Result(int Code, string Output);

    /// <summary>Runs a bash script with the prefix of this test and, unless null, the display; stops it after <paramref name="timeout"/>.</summary>
    Result Shell(string script, TimeSpan timeout, string? display)
    {
        var psi = new ProcessStartInfo("bash");
        psi.ArgumentList.Add("-c");
        psi.ArgumentList.Add(script);
        psi.Environment["WINEPREFIX"] = Prefix;
        psi.Environment["WINEDEBUG"] = "-all";
        // no Mono or Gecko installer dialogs: the game needs neither. No debugger for a program that crashes: it would wait
        // on its own with the run's output open, and a crash shows in the exit code. And no XInput: Wine's (8) keeps a
        // thread of its own running in the library after the game's window frees it at exit, which on a loaded machine
        // crashes the exit itself; these plays use the mouse and the keys.
        psi.Environment["WINEDLLOVERRIDES"] = "mscoree,mshtml=;winedbg.exe=d;xinput1_1,xinput1_2,xinput1_3,xinput1_4,xinput9_1_0=d";
        psi.Environment.Remove("WAYLAND_DISPLAY");
        if (display != null) psi.Environment["DISPLAY"] = display;
        else psi.Environment.Remove("DISPLAY");
        var run = BoundedProcess.Run(psi, timeout);
        if (!run.Finished) Assert.Fail($"gave up after {timeout.TotalSeconds:0} s: {script}\n{run.Output}\n{run.Errors}");
        return new Result(run.ExitCode, run.Output + run.Errors);
    }

    static string WindowsPath(string path) => "Z:" + path.Replace('/', '\\');

    static string Q(string s) => "'" + s.Replace("'", "'\\''") + "'";

    static bool OnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(dir => dir.Length > 0 && File.Exists(Path.Combine(dir, tool)));

    static string Repo()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Sarvo.sln"))) return dir.FullName;
        throw new InvalidOperationException($"no Sarvo.sln above {AppContext.BaseDirectory}");
    }
}
