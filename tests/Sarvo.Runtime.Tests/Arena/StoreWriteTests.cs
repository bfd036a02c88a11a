/*
 * Checks which keys reach the store when settings and progress are saved, and what happens when a
 * write throws or progress is frozen. The Write enum names five ways to cause a save, and Do turns
 * a value into the matching arena call, so the failure test and the freeze test run the same
 * actions. A failed write must leave the change in memory, and a freeze must hold back the writes
 * other than the guide's.
 */
namespace Sarvo.Runtime.Tests.Arena;

public sealed class StoreWriteTests
{
    [Fact]
    public void TogglingMuteWritesOnlyTheMuteSetting()
    {
        var rig = new ArenaRig().Started();
        // Changed in memory alone, so that the missing best score key below proves that muting
        // does not save the other preferences along with it.
        rig.Arena.Progress.Preferences.HighScore = 55;

        rig.Arena.Audio.ToggleMute();

        Assert.True(rig.Arena.Progress.Preferences.Muted);
        Assert.Equal("1", rig.Store.SavedValue(SaveKeys.MutedKey));
        Assert.Null(rig.Store.Peek(SaveKeys.BestKey));
        Assert.False(rig.Arena.Audio.SoundAllowed);
    }

    [Fact]
    public void SavingPreferencesWritesTheBestScoreWhenThereIsOne()
    {
        var rig = new ArenaRig().Started();
        // With no best score set, saving leaves its key out instead of storing a placeholder,
        // while the mute setting is written even at its default.
        rig.Arena.Progress.Save();
        Assert.Null(rig.Store.Peek(SaveKeys.BestKey));
        Assert.Equal("0", rig.Store.SavedValue(SaveKeys.MutedKey));

        // Saving does not check the range: a negative score is written as it stands, and it is
        // loading that turns it away.
        rig.Arena.Progress.Preferences.HighScore = -12;
        rig.Arena.Progress.Save();
        Assert.Equal("-12", rig.Store.SavedValue(SaveKeys.BestKey));
    }

    public enum Write { Mute, Preferences, Local, Practice, Guide }

    [Theory]
    [InlineData(Write.Mute)]
    [InlineData(Write.Preferences)]
    [InlineData(Write.Local)]
    [InlineData(Write.Practice)]
    [InlineData(Write.Guide)]
    public void AFailedWriteIsLoggedAndPlayGoesOnWithTheChange(Write write)
    {
        var rig = new ArenaRig().Started();
        rig.Store.ThrowOnWrite = true;
        rig.Store.FailureMessage = "disk full";

        Do(rig.Arena, write);
        rig.Host.Frame();

        Assert.Equal(["disk full"], rig.Log.Warnings);
        Assert.Equal(0, rig.Store.SaveCount);
        // Checks the state that the arena call itself changed. Preferences is not listed because
        // Do sets that score directly, before the save is tried.
        switch (write)
        {
            case Write.Mute:
                Assert.True(rig.Arena.Progress.Preferences.Muted);
                break;
            case Write.Practice:
                Assert.True(rig.Arena.Progress.PracticeSeen);
                break;
            case Write.Guide:
                Assert.True(rig.Arena.Progress.GuideSeen);
                break;
        }
    }

    // While frozen nothing is stored, except that finishing the guide is still remembered.
    [Theory]
    [InlineData(Write.Mute, false)]
    [InlineData(Write.Preferences, false)]
    [InlineData(Write.Local, false)]
    [InlineData(Write.Practice, false)]
    [InlineData(Write.Guide, true)]
    public void TheFreezeSkipsEveryWriteButTheGuide(Write write, bool stored)
    {
        var rig = new ArenaRig().Started();
        rig.Arena.Progress.Frozen = true;

        Do(rig.Arena, write);

        Assert.Equal(stored, rig.Store.SaveCount > 0);
        // The four skipped writes expect an empty store, which also shows that starting the arena
        // stores nothing by itself.
        Assert.Equal(stored ? [SaveKeys.GuideKey] : [], rig.Store.Keys);
    }

    /// <summary>
    /// A new Write value needs a case here, or its test rows would run without causing a save.
    /// </summary>
    static void Do(SarvoArena a, Write write)
    {
        switch (write)
        {
            case Write.Mute:
                a.Audio.ToggleMute();
                break;
            case Write.Preferences:
                a.Progress.Preferences.HighScore = 9;
                a.Progress.SavePreferences(true);
                break;
            case Write.Local:
                a.Progress.SaveLocal(SaveKeys.LanguageKey, "2");
                break;
            case Write.Practice:
                a.Navigation.DismissPractice();
                break;
            case Write.Guide:
                a.Navigation.CompleteGuide();
                break;
        }
    }
}
