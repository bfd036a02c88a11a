/*
 * Lays out a Linux package in a temporary folder, runs its install script with sh against a
 * temporary home, and inspects the files that appear there. The same script then runs with
 * --uninstall on the same home, which must leave no file but a cache. The folder names carry
 * characters that shells or desktop entries treat specially.
 */
using System.Diagnostics;

namespace Sarvo.Package.Tests;

/// <summary>The Linux package's install script puts a working menu entry and icons in the player's folders, and takes them away again.</summary>
public sealed class DesktopEntryInstallTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for every theory case, so no case sees another's package or
    /// home.
    /// </summary>
    readonly string root = Directory.CreateTempSubdirectory("sarvo-install-test-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    static string Sh(string script, string home, params string[] args)
    {
        var psi = new ProcessStartInfo("sh") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        psi.ArgumentList.Add(script);
        foreach (string a in args) psi.ArgumentList.Add(a);
        psi.Environment["HOME"] = home;
        // Without this variable the script has to fall back to .local/share under HOME, where the
        // test looks; a value inherited from the tester would send the files elsewhere.
        psi.Environment.Remove("XDG_DATA_HOME");
        using var p = Process.Start(psi)!;
        string output = p.StandardOutput.ReadToEnd() + p.StandardError.ReadToEnd();
        p.WaitForExit();
        Assert.True(p.ExitCode == 0, output);
        return output;
    }

    [Theory]
    [InlineData("games")]
    [InlineData("my games & more|odd")]
    [InlineData("100% fish %f")]
    public void TheEntryRunsTheGameFromWhereItWasUnpacked(string folder)
    {
        var target = Target.All.Single(t => t.System == TargetSystem.Linux);
        string publish = Path.Combine(root, "publish"), stage = Path.Combine(root, folder), home = Path.Combine(root, "home");
        Directory.CreateDirectory(Path.Combine(publish, "assets"));
        File.WriteAllBytes(Path.Combine(publish, "Sarvo.Desktop"), Binaries.Elf(0x3E, 3));
        string repo = PackageCheckTests.Repo();
        Layout.Make(target, publish, Path.Combine(repo, "assets", "icon"), Path.Combine(repo, "tools", "package", "icon"), "1.0.0", "2026-01-02", stage);
        // The version must match the one given to Layout.Make, as the top folder's name is derived
        // from it.
        string game = Path.Combine(stage, target.TopFolder("1.0.0"));

        Sh(Path.Combine(game, Names.LinuxInstaller), home);
        string data = Path.Combine(home, ".local", "share");
        // For the folder "100% fish %f" the Exec value must hold "100%% fish %%f", within double
        // quotes because the path has spaces.
        var entry = PackageCheck.DesktopEntryKeys(File.ReadAllText(Path.Combine(data, "applications", Names.DesktopFile)));
        // a desktop entry writes a literal % as %%
        Assert.Equal($"\"{Path.Combine(game, Names.Slug).Replace("%", "%%", StringComparison.Ordinal)}\"", entry["Exec"]);
        Assert.Equal(Names.Slug, entry["Icon"]);
        foreach (int size in Names.IconSizes)
            Assert.True(File.Exists(Path.Combine(data, "icons", "hicolor", $"{size}x{size}", "apps", Names.Slug + ".png")), $"{size} px icon");
        Assert.True(File.Exists(Path.Combine(data, "metainfo", Names.MetainfoFile)));

        // Only files are looked for afterwards, so empty folders may stay; the data folder itself
        // has to, as GetFiles throws on a missing one.
        Sh(Path.Combine(game, Names.LinuxInstaller), home, "--uninstall");
        // the desktop database's own cache may stay behind (update-desktop-database keeps one per folder)
        Assert.DoesNotContain(Directory.GetFiles(data, "*", SearchOption.AllDirectories), f => Path.GetFileName(f) != "mimeinfo.cache");
    }
}
