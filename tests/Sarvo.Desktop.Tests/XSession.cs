using System.Diagnostics;

namespace Sarvo.Desktop.Tests;

/// <summary>
/// Runs shell commands against a real X server: a fresh virtual screen of its own for every run (never the
/// desktop in $DISPLAY, where the games and the clicks would land on someone's real screen), unless
/// SARVO_TEST_DISPLAY=1 asks for $DISPLAY. Never skips: a machine without the tools fails with what to install.
/// </summary>
public static class XSession
{
    public const string Install = "install them with: sudo apt-get install xvfb xdotool libgl1-mesa-dri";

    /// <summary>The game built next to these tests (the test project references it).</summary>
    public static string GameDll => Path.Combine(AppContext.BaseDirectory, "Sarvo.Desktop.dll");

    public static bool OnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':')
            .Any(dir => dir.Length > 0 && File.Exists(Path.Combine(dir, tool)));

    /// <summary>The tester asked for the windows on their own display (SARVO_TEST_DISPLAY=1 with DISPLAY set).</summary>
    static bool TestersDisplay =>
        Environment.GetEnvironmentVariable("SARVO_TEST_DISPLAY") == "1" && !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    public static void RequireTools(params string[] tools)
    {
        var missing = tools.Where(t => !OnPath(t)).ToList();
        if (!TestersDisplay && !OnPath("Xvfb")) missing.Add("Xvfb");
        Assert.True(missing.Count == 0, $"the window tests need {string.Join(", ", missing)}; {Install}");
        Assert.True(File.Exists(GameDll), $"the game was not built next to the tests: {GameDll} is missing");
    }

    public sealed record Result(int ExitCode, string Output, string Errors);

    /// <summary>Runs a bash script on a virtual screen of <paramref name="screen"/> pixels started for it alone; gives up
    /// after <paramref name="timeout"/>.</summary>
    public static Result Run(string script, TimeSpan timeout, string screen = "1280x720")
    {
        var psi = new ProcessStartInfo("bash");
        psi.ArgumentList.Add("-c");
        psi.ArgumentList.Add(script);
        // keep the game away from the tester's own saves
        psi.Environment["XDG_DATA_HOME"] = Path.Combine(Path.GetTempPath(), "sarvo-no-saves");
        if (TestersDisplay) return Run(psi, timeout);

        using var server = Sarvo.Package.VirtualScreen.Start(screen, keepBetweenClients: true);
        psi.Environment["DISPLAY"] = server.Display;
        psi.Environment.Remove("WAYLAND_DISPLAY");
        psi.Environment.Remove("XAUTHORITY");
        return Run(psi, timeout);
    }

    static Result Run(ProcessStartInfo psi, TimeSpan timeout)
    {
        var run = BoundedProcess.Run(psi, timeout);
        if (!run.Finished) Assert.Fail($"the window run took longer than {timeout.TotalSeconds:0} s\n{run.Output}\n{run.Errors}");
        return new Result(run.ExitCode, run.Output, run.Errors);
    }

    public static string Quote(string s) => "'" + s.Replace("'", "'\\''") + "'";

    public static string NewTempDir()
    {
        string dir = Path.Combine(Path.GetTempPath(), "sarvo-window-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        return dir;
    }
}
