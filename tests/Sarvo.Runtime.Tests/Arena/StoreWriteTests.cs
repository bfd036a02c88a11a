namespace Sarvo.Runtime.Tests.Arena;

public sealed class StoreWriteTests
{
    [Fact]
    public void TogglingMuteWritesOnlyTheMuteSetting()
    {
        var rig = new ArenaRig().Started();
        rig.Arena.preferences.HighScore = 55;

        rig.Arena.ToggleMute();

        Assert.True(rig.Arena.preferences.Muted);
        Assert.Equal("1", rig.Store.SavedValue(SarvoArena.MutedKey));
        Assert.Null(rig.Store.Peek(SarvoArena.BestKey));
        Assert.False(rig.Arena.SoundAllowed);
    }

    [Fact]
    public void SavingPreferencesWritesTheBestScoreWhenThereIsOne()
    {
        var rig = new ArenaRig().Started();
        rig.Arena.Save();
        Assert.Null(rig.Store.Peek(SarvoArena.BestKey));
        Assert.Equal("0", rig.Store.SavedValue(SarvoArena.MutedKey));

        rig.Arena.preferences.HighScore = -12;
        rig.Arena.Save();
        Assert.Equal("-12", rig.Store.SavedValue(SarvoArena.BestKey));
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
        switch (write)
        {
            case Write.Mute:
                Assert.True(rig.Arena.preferences.Muted);
                break;
            case Write.Practice:
                Assert.True(rig.Arena.practiceSeen);
                break;
            case Write.Guide:
                Assert.True(rig.Arena.guideSeen);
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
        rig.Arena.evidenceFreeze = true;

        Do(rig.Arena, write);

        Assert.Equal(stored, rig.Store.SaveCount > 0);
        Assert.Equal(stored ? [SarvoArena.GuideKey] : [], rig.Store.Keys);
    }

    static void Do(SarvoArena a, Write write)
    {
        switch (write)
        {
            case Write.Mute:
                a.ToggleMute();
                break;
            case Write.Preferences:
                a.preferences.HighScore = 9;
                a.SavePreferences(true);
                break;
            case Write.Local:
                a.SaveLocal(SarvoArena.LanguageKey, "2");
                break;
            case Write.Practice:
                a.DismissPractice();
                break;
            case Write.Guide:
                a.CompleteGuide();
                break;
        }
    }
}
