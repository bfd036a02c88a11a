/*
 * Generates the metainfo with LinuxIdentity.Metainfo and examines it in two ways: the external
 * appstreamcli judges a copy written to a temporary folder, and plain text searches look for the
 * screenshot address and binary name. The screenshot list is also compared with
 * ScreenVisits.Names. The version and date passed in are fixed samples.
 */
using System.Diagnostics;
using Sarvo.Runtime;

namespace Sarvo.Package.Tests;

/// <summary>The AppStream metainfo software centres read: valid by AppStream's own strictest check, and showing
/// screens the screen sweep really shoots.</summary>
public sealed class MetainfoTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("sarvo-metainfo-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [SkippableFact]
    public void TheMetainfoPassesAppStreamsPedanticValidation()
    {
        // Empty PATH entries are passed over, since combining one with the tool's name would look
        // in the current directory.
        bool tool = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(d => d.Length > 0 && File.Exists(Path.Combine(d, "appstreamcli")));
        // Must come before the skip: with CI=true a missing tool fails the test, while elsewhere
        // the next line reports it skipped.
        Assert.False(!tool && Environment.GetEnvironmentVariable("CI") == "true", "the metainfo is validated in CI, and appstreamcli is missing: apt-get install appstream");
        Skip.If(!tool, "not run: validating the metainfo needs appstreamcli (apt-get install appstream)");

        string file = Path.Combine(dir, Names.MetainfoFile);
        File.WriteAllText(file, LinuxIdentity.Metainfo("1.2.3", "2026-01-02"));
        var psi = new ProcessStartInfo("appstreamcli") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (string a in new[] { "validate", "--pedantic", "--no-net", "--explain", file }) psi.ArgumentList.Add(a);
        using var run = Process.Start(psi)!;
        // Standard output is drained in the background while standard error is read; reading them
        // in turn could block both processes once the unread pipe filled.
        var output = run.StandardOutput.ReadToEndAsync();
        string errors = run.StandardError.ReadToEnd();
        Assert.True(run.WaitForExit(60_000), "appstreamcli did not finish in a minute");
        run.WaitForExit();
        // with --pedantic even a hint or a pedantic note fails the run
        Assert.True(run.ExitCode == 0 && !output.Result.Contains("P: ", StringComparison.Ordinal) && !output.Result.Contains("I: ", StringComparison.Ordinal),
            $"appstreamcli validate --pedantic says (status {run.ExitCode}):\n{output.Result}{errors}");
    }

    [Fact]
    public void EveryScreenshotIsOneTheSweepShoots()
    {
        // With an empty list the loop below would pass without comparing anything.
        Assert.NotEmpty(LinuxIdentity.Screenshots);
        foreach (var (visit, _) in LinuxIdentity.Screenshots)
            Assert.Contains(visit, ScreenVisits.Names);
        string metainfo = LinuxIdentity.Metainfo("1.2.3", "2026-01-02");
        Assert.Contains($"{Names.Homepage}screenshots/round-1280x720-en.png", metainfo, StringComparison.Ordinal);
        Assert.Contains($"<binary>{Names.Slug}</binary>", metainfo, StringComparison.Ordinal);
    }
}
