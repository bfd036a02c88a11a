using Sarvo.SaveTorture;

namespace Sarvo.Desktop.Tests;

/// <summary>A child process saving in a loop, SIGKILLed at random moments: every reload is one whole save.</summary>
public sealed class KillMidSaveTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "sarvo-kills-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
    }

    [Fact]
    public void NoKillCostsMoreThanTheSaveInFlight()
    {
        var figures = KillMidSave.Run(dir, kills: 25, seed: Environment.TickCount);

        Assert.True(figures.Faults.Count == 0, string.Join("\n", figures.Faults));
        Assert.Equal(25, figures.Kills);
        Assert.Equal(25, figures.WholeReloads);
        Assert.Equal((0, 0), (figures.KeysLost, figures.KeysTorn));
        // every kill landed while saves were going on
        Assert.True(figures.SavesFinished >= 25, figures.ToString());
        Assert.False(File.Exists(Path.Combine(dir, FileStore.FileName + ".tmp")));
    }

    [Fact]
    public void AKillRightAfterARecoveryLosesNothingItBroughtBack()
    {
        int seed = Environment.TickCount;
        var figures = KillAfterRecovery.Run(dir, kills: 20, seed);

        Assert.True(figures.Faults.Count == 0, $"seed {seed}: " + string.Join("\n", figures.Faults));
        Assert.Equal(20, figures.Kills);
        // most kills land before the child's first save, where only the recovery's own write keeps what it found
        Assert.True(figures.BeforeFirstSave > 0, figures.ToString());
    }

    [Fact]
    public void FuzzedSavesNeverGiveAValueThatWasNotSavedAndLoseNothingWhileThePreviousOneIsWhole()
    {
        // a new seed each run, named on failure so the run can be repeated with the tool
        int seed = Environment.TickCount;
        var figures = Fuzz.Run(dir, files: 1500, seed);

        Assert.True(figures.Files > 1400, $"seed {seed}: {figures}");
        Assert.True((0, 0, 0) == (figures.KeysWrong, figures.KeysLostWithPreviousWhole, figures.Unnoticed), $"seed {seed}: {figures}");
        Assert.True(figures.KeysNewest > figures.KeysPrevious, $"seed {seed}: {figures}");
    }
}
