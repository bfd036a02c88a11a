using System.Diagnostics;

namespace Sarvo.Desktop.Tests;

/// <summary>
/// Runs shell commands against a real X server: the one in $DISPLAY, else a fresh virtual screen from
/// xvfb-run. Never skips: a machine without the tools fails with what to install.
/// </summary>
public static class XSession
{
    public const string Install = "install them with: sudo apt-get install xvfb xauth xdotool libgl1-mesa-dri";

    /// <summary>The game built next to these tests (the test project references it).</summary>
    public static string GameDll => Path.Combine(AppContext.BaseDirectory, "Sarvo.Desktop.dll");

    public static bool OnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':')
            .Any(dir => dir.Length > 0 && File.Exists(Path.Combine(dir, tool)));

    static bool OwnDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    public static void RequireTools(params string[] tools)
    {
        var missing = tools.Where(t => !OnPath(t)).ToList();
        if (!OwnDisplay && !OnPath("xvfb-run")) missing.Add("xvfb-run");
        Assert.True(missing.Count == 0, $"the window tests need {string.Join(", ", missing)}; {Install}");
        Assert.True(File.Exists(GameDll), $"the game was not built next to the tests: {GameDll} is missing");
    }

    public sealed record Result(int ExitCode, string Output, string Errors);

    /// <summary>Runs a bash script with a display; gives up after <paramref name="timeout"/>.</summary>
    public static Result Run(string script, TimeSpan timeout, string screen = "1280x720")
    {
        var psi = new ProcessStartInfo(OwnDisplay ? "bash" : "xvfb-run")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // an auth file of our own: left to itself, xvfb-run now and then fails to remove its temporary
        // folder at the end and exits 5 in place of the game's own status
        string? authFile = OwnDisplay ? null : Path.Combine(Path.GetTempPath(), "sarvo-xauth-" + Guid.NewGuid().ToString("N"));
        if (authFile != null)
        {
            File.WriteAllText(authFile, "");
            foreach (string a in new[] { "-a", "-f", authFile, "-s", $"-screen 0 {screen}x24", "bash" }) psi.ArgumentList.Add(a);
        }
        psi.ArgumentList.Add("-c");
        psi.ArgumentList.Add(script);
        // keep the game away from the tester's own saves
        psi.Environment["XDG_DATA_HOME"] = Path.Combine(Path.GetTempPath(), "sarvo-no-saves");

        try
        {
            return Run(psi, timeout);
        }
        finally
        {
            if (authFile != null) File.Delete(authFile);
        }
    }

    static Result Run(ProcessStartInfo psi, TimeSpan timeout)
    {
        using var p = Process.Start(psi)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(timeout))
        {
            p.Kill(entireProcessTree: true);
            p.WaitForExit();
            Assert.Fail($"the window run took longer than {timeout.TotalSeconds:0} s\n{stdout.Result}\n{stderr.Result}");
        }
        p.WaitForExit();
        return new Result(p.ExitCode, stdout.Result, stderr.Result);
    }

    public static string Quote(string s) => "'" + s.Replace("'", "'\\''") + "'";

    public static string NewTempDir()
    {
        string dir = Path.Combine(Path.GetTempPath(), "sarvo-window-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        return dir;
    }
}
