/*
 * Checks three pieces of per-system behaviour and the version option. The data folder and display
 * tests call DataFolder.For and DisplayCheck.Problem directly, passing the system, the environment
 * lookup and the X opener as arguments, so one host can try the cases of several systems. The
 * status test instead starts the built game as a child process and reads its exit code and error
 * output. The version test runs Program.Main inside the test process and compares what it prints
 * with the build properties found by FindUp.
 */
using System.Diagnostics;

namespace Sarvo.Desktop.Tests;

/// <summary>What differs between Linux, the BSDs, Windows and macOS: where saves go and whether a display is looked for.</summary>
public sealed class PerSystemTests
{
    const string Home = "/home/ada";

    /// <summary>
    /// A relative XDG_DATA_HOME gives the same path as an unset one. Windows and macOS ignore the
    /// variable even when it is absolute, and macOS also ignores the appData argument and builds
    /// its path from the home folder.
    /// </summary>
    [Theory]
    [InlineData(DesktopSystem.Linux, null, "", "/home/ada/.local/share/sarvo-arcade")]
    [InlineData(DesktopSystem.Linux, "/data/xdg", "", "/data/xdg/sarvo-arcade")]
    [InlineData(DesktopSystem.Linux, "relative/xdg", "", "/home/ada/.local/share/sarvo-arcade")]
    [InlineData(DesktopSystem.Bsd, "/usr/home/ada/.data", "", "/usr/home/ada/.data/sarvo-arcade")]
    [InlineData(DesktopSystem.Windows, "/data/xdg", "/home/ada/AppData/Roaming", "/home/ada/AppData/Roaming/Sarvo Arcade")]
    [InlineData(DesktopSystem.MacOs, "/data/xdg", "/home/ada/.config", "/home/ada/Library/Application Support/Sarvo Arcade")]
    public void EachSystemKeepsTheSaveInItsOwnDataFolder(DesktopSystem system, string? xdg, string appData, string expected)
    {
        // Names other than XDG_DATA_HOME read as unset, so the machine's real environment cannot
        // sway the result.
        string? Env(string name) => name == "XDG_DATA_HOME" ? xdg : null;
        Assert.Equal(expected, DataFolder.For(system, Env, Home, appData));
    }

    /// <summary>
    /// A relative home such as "ada" or a relative appData such as "AppData" counts as none, and
    /// the answer is null. An absolute XDG_DATA_HOME is enough by itself, even with an empty home.
    /// </summary>
    [Theory]
    [InlineData(DesktopSystem.Linux, null, "", "", null)]
    [InlineData(DesktopSystem.Linux, "relative/xdg", "", "", null)]
    [InlineData(DesktopSystem.Linux, null, "ada", "", null)]
    [InlineData(DesktopSystem.Linux, "/data/xdg", "", "", "/data/xdg/sarvo-arcade")]
    [InlineData(DesktopSystem.MacOs, null, "", "", null)]
    [InlineData(DesktopSystem.Windows, null, "", "", null)]
    [InlineData(DesktopSystem.Windows, null, "", "AppData", null)]
    public void WithNoHomeFolderThereIsNoDataFolderRatherThanARelativeOne(DesktopSystem system, string? xdg, string home, string appData, string? expected)
    {
        string? Env(string name) => name == "XDG_DATA_HOME" ? xdg : null;
        Assert.Equal(expected, DataFolder.For(system, Env, home, appData));
    }

    [Fact]
    public void WindowsFallsBackToTheAppDataVariableThenTheProfile()
    {
        // The empty appData argument is what forces the fallback: APPDATA is tried first, then
        // AppData/Roaming under the home. Path.Combine builds the expected text with the host's
        // own separator.
        Assert.Equal(Path.Combine("/roaming", "Sarvo Arcade"),
            DataFolder.For(DesktopSystem.Windows, n => n == "APPDATA" ? "/roaming" : null, Home, ""));
        Assert.Equal(Path.Combine(Home, "AppData", "Roaming", "Sarvo Arcade"),
            DataFolder.For(DesktopSystem.Windows, _ => null, Home, ""));
    }

    public static TheoryData<DesktopSystem, string?, string?, string?, string?> Displays() => new()
    {
        // system, DISPLAY, WAYLAND_DISPLAY, what opening X says (null: it opened), the start of the problem (null: none)
        { DesktopSystem.Linux, ":0", null, null, null },
        { DesktopSystem.Bsd, ":0", "wayland-0", null, null },
        { DesktopSystem.Linux, null, null, null, "error: no display found" },
        { DesktopSystem.Linux, "", "", null, "error: no display found" },
        { DesktopSystem.Linux, null, "wayland-0", null, "error: no X display (DISPLAY is not set, only WAYLAND_DISPLAY)" },
        { DesktopSystem.Linux, ":7", null, DisplayCheck.NoServer, "error: cannot open display :7 (no X server answers there)" },
        { DesktopSystem.Bsd, ":1", null, DisplayCheck.NoLibX11, "error: cannot open display :1 (libX11.so.6 is not installed)" },
    };

    [Theory]
    [MemberData(nameof(Displays))]
    public void LinuxAndTheBsdsNeedAnXDisplayThatOpens(DesktopSystem system, string? x11, string? wayland, string? openX, string? problem)
    {
        string? Env(string name) => name == "DISPLAY" ? x11 : name == "WAYLAND_DISPLAY" ? wayland : null;
        // The lambda stands for the attempt to open X, so the NoServer and NoLibX11 rows need no
        // real display. Only the start of the message is compared, which leaves its remaining text
        // free to change.
        string? found = DisplayCheck.Problem(system, Env, () => openX);
        if (problem is null) Assert.Null(found);
        else Assert.StartsWith(problem, found);
    }

    [Theory]
    [InlineData(DesktopSystem.Windows)]
    [InlineData(DesktopSystem.MacOs)]
    public void WindowsAndMacOsOpenTheirWindowWithoutDisplayVariables(DesktopSystem system)
    {
        // The opener throws, so this fails if X is tried at all on these systems.
        Assert.Null(DisplayCheck.Problem(system, _ => null, () => throw new InvalidOperationException("no X server to open here")));
    }

    [Fact]
    public async Task ADisplayWithNoServerIsReportedWithStatusThreeInsteadOfACrash()
    {
        Assert.True(File.Exists(XSession.GameDll), $"the game was not built next to the tests: {XSession.GameDll}");
        string data = XSession.NewTempDir();
        try
        {
            // Redirecting the streams and editing the child's environment both require
            // UseShellExecute to be false.
            var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (string a in new[] { XSession.GameDll, "--frames", "2", "--data-dir", data }) psi.ArgumentList.Add(a);
            // The test relies on no X server answering at :987. WAYLAND_DISPLAY is removed so that
            // a value inherited from the desktop running the tests plays no part.
            psi.Environment["DISPLAY"] = ":987";
            psi.Environment.Remove("WAYLAND_DISPLAY");
            using var p = Process.Start(psi)!;
            using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(60));
            // Reading of stdout starts before stderr is awaited, so both pipes drain together and
            // the child cannot block on a full one. The shared 60 second limit turns a hang into a
            // cancelled, failing test.
            var stdout = p.StandardOutput.ReadToEndAsync(limit.Token);
            string stderr = await p.StandardError.ReadToEndAsync(limit.Token);
            await p.WaitForExitAsync(limit.Token);
            Assert.True(p.ExitCode == 3, $"exit status {p.ExitCode}\n{await stdout}\n{stderr}");
            Assert.Contains("cannot open display :987", stderr);
            // The display has to be refused before any file is written directly into the data
            // folder.
            Assert.Empty(Directory.GetFiles(data));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    [Fact]
    public void TheVersionOptionPrintsTheVersionTheBuildIsStampedWith()
    {
        string props = FindUp("Directory.Build.props");
        // Single throws unless the properties hold exactly one Version element, so the expected
        // value is never ambiguous.
        string stamped = System.Xml.Linq.XDocument.Load(props).Descendants("Version").Single().Value;
        var old = Console.Out;
        var output = new StringWriter();
        // Console.Out is shared by the whole process, so the finally block puts the old writer
        // back even when Main throws.
        Console.SetOut(output);
        try
        {
            Assert.Equal(0, Program.Main(["--version"]));
        }
        finally
        {
            Console.SetOut(old);
        }
        Assert.Equal($"Sarvo Arcade {stamped}", output.ToString().Trim());
        Assert.Equal(stamped, Program.VersionText());
    }

    static string FindUp(string name)
    {
        // Climbs from the test binaries' folder to the root and returns the nearest match; running
        // out of parents throws instead of returning null.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, name);
            if (File.Exists(candidate)) return candidate;
        }
        throw new FileNotFoundException($"no {name} above {AppContext.BaseDirectory}");
    }
}
