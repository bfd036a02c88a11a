/*
 * Drives the pause menu, its two questions and the how-to guide by clicks on a headless harbor,
 * then checks the round, the overlay, the painted labels and the store. Paused starts a round and
 * stops it before its first frame; a test then compares the returned object with the arena's
 * current round to tell a kept round from a new or closed one. The rig sits in a field that the
 * phone tests replace, so OnAPhone has to run before Paused, and Portrait after it, once the pause
 * menu is up.
 */
using Sarvo.Core;
using Sarvo.Platform;
using Sarvo.Platform.Headless;

namespace Sarvo.Runtime.Tests.Screens;

public class RoundOverlayTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no rig, store or arena
    /// carries over between tests. The seeded key keeps the first-run welcome out of the way.
    /// </summary>
    HarborRig rig = new(stock: p => p.Store.Seed(SaveKeys.PracticeSeenKey, 1));

    /// <summary>
    /// Read through the field at each use, so it follows the rig when OnAPhone swaps it.
    /// </summary>
    SarvoArena Arena => rig.Arena;

    /// <summary>
    /// The frame after the stop paints the pause menu, so its labels and buttons are there for the
    /// test.
    /// </summary>
    Round Paused(RoundMode mode = RoundMode.Arcade)
    {
        Arena.Navigation.StartMode(mode, "play");
        Arena.Navigation.StopAndPause();
        rig.Frame();
        return rig.Round;
    }

    /// <summary>The tests that turn the screen upright play on a phone, where that blocks the game.</summary>
    void OnAPhone() => rig = new(stock: p => p.Store.Seed(SaveKeys.PracticeSeenKey, 1), kind: PlatformKind.IPhone);

    void Portrait()
    {
        rig.Platform.Screen.SetSize(720, 1280);
        rig.Frame();
    }

    [Fact]
    public void RestartAsksFirstAndCancelGoesBack()
    {
        var round = Paused();

        rig.Click(RoundScreen.PauseRestart);
        Assert.Equal(PauseOverlay.RestartQuestion, Arena.Screens.RoundScreen.pauseOverlay);
        Assert.Contains(EnglishText.T("restartConfirm"), rig.Labels);

        rig.Click(RoundScreen.ConfirmCancel);
        Assert.Equal(PauseOverlay.Menu, Arena.Screens.RoundScreen.pauseOverlay);
        // The same object shows that cancelling kept the round; the accepted restart below has to
        // give another one.
        Assert.Same(round, Arena.Round);

        rig.Click(RoundScreen.PauseRestart);
        rig.Click(RoundScreen.ConfirmAccept);
        Assert.NotSame(round, Arena.Round);
        Assert.False(rig.Round.Paused);
        Assert.Equal(PauseOverlay.Menu, Arena.Screens.RoundScreen.pauseOverlay);
        // Zero seconds, because the round was paused before a frame could play any of it.
        Assert.Contains("SARVO_PLAYTEST round_abandoned reason=restart active_seconds=0", rig.Platform.Log.Infos);
    }

    [Fact]
    public void MenuAsksFirstThenLeaves()
    {
        Paused();
        rig.Click(RoundScreen.PauseMenu);
        Assert.Equal(PauseOverlay.LeaveQuestion, Arena.Screens.RoundScreen.pauseOverlay);

        rig.Click(RoundScreen.ConfirmAccept);

        Assert.Null(Arena.Round);
        // The overlay returns to Menu even though the round is gone, so the next pause does not
        // open on an old question.
        Assert.Equal(PauseOverlay.Menu, Arena.Screens.RoundScreen.pauseOverlay);
    }

    [Fact]
    public void ResumeUnpauses()
    {
        var round = Paused();
        rig.Click(RoundScreen.PauseResume);
        Assert.False(round.Paused);
    }

    [Fact]
    public void InPortraitOnlyTheConfirmationTogglesAct()
    {
        OnAPhone();
        var round = Paused();
        Portrait();

        // Held upright, Resume does nothing and neither does accepting a question. Opening a
        // question and cancelling it still work, as they change only the overlay and leave the
        // round alone.
        rig.Click(RoundScreen.PauseResume);
        Assert.True(round.Paused);

        rig.Click(RoundScreen.PauseMenu);
        Assert.Equal(PauseOverlay.LeaveQuestion, Arena.Screens.RoundScreen.pauseOverlay);
        rig.Click(RoundScreen.ConfirmAccept);
        Assert.Same(round, Arena.Round);
        rig.Click(RoundScreen.ConfirmCancel);
        Assert.Equal(PauseOverlay.Menu, Arena.Screens.RoundScreen.pauseOverlay);

        rig.Click(RoundScreen.PauseRestart);
        Assert.Equal(PauseOverlay.RestartQuestion, Arena.Screens.RoundScreen.pauseOverlay);
        rig.Click(RoundScreen.ConfirmAccept);
        Assert.Same(round, Arena.Round);
    }

    [Fact]
    public void LeavingPracticeFromThePauseMenuMarksItSeen()
    {
        // Cleared because the rig seeds the practice key; without this the last assertion could
        // pass with nothing marked.
        Arena.Progress.PracticeSeen = false;
        Paused(RoundMode.Practice);

        rig.Click(RoundScreen.PauseMenu);
        rig.Click(RoundScreen.ConfirmAccept);

        Assert.Null(Arena.Round);
        Assert.True(Arena.Progress.PracticeSeen);
    }

    [Theory]
    [InlineData(true, "Restart this expedition? Album discoveries stay saved.")]
    [InlineData(false, "Leave this expedition? Album discoveries stay saved.")]
    public void AnExpeditionAsksInItsOwnWords(bool restart, string expected)
    {
        Paused(RoundMode.Reef);
        rig.Click(restart ? RoundScreen.PauseRestart : RoundScreen.PauseMenu);
        Assert.Contains(expected, rig.Labels);
    }

    [Fact]
    public void ThePauseMenuNamesTheRod()
    {
        Paused();
        Assert.Contains(string.Format(Copy.Culture, EnglishText.T("pauseRod"), "Old Timber"), rig.Labels);
        Assert.Contains("AT ANCHOR", rig.Labels);
    }

    [Theory]
    [InlineData(RoundMode.Arcade)]
    [InlineData(RoundMode.Practice)]
    [InlineData(RoundMode.Reef)]
    public void HowToPlayOpensFromEveryPauseMenu(RoundMode mode)
    {
        var round = Paused(mode);
        Assert.Contains(EnglishText.T("howTo"), rig.Labels);

        rig.Click(RoundScreen.PauseHowTo);
        Assert.True(Arena.Guide.Visible);
        rig.Click(GuideScreen.GuideCancel);
        Assert.False(Arena.Guide.Visible);
        Assert.True(round.Paused);
    }

    [Fact]
    public void TheGuideCancelsBackToThePauseMenuStoringNothing()
    {
        var round = Paused();
        rig.Click(RoundScreen.PauseHowTo);
        Assert.True(Arena.Guide.Visible);
        Assert.Contains(EnglishText.T("guideTitle"), rig.Labels);
        Assert.Contains(EnglishText.T("cancel"), rig.Labels);

        rig.Click(GuideScreen.GuideCancel);

        Assert.False(Arena.Guide.Visible);
        Assert.True(round.Paused);
        Assert.False(Arena.Progress.GuideSeen);
        // The store is checked as well as the flag, so a value saved behind an unset flag would
        // fail.
        Assert.Null(rig.Store.SavedValue(SaveKeys.GuideKey));
        // Repaints with the guide closed, so the labels are those of the pause menu again.
        rig.Frame();
        Assert.Contains(EnglishText.T("paused"), rig.Labels);
    }

    [Fact]
    public void TheGuidesResumeStoresItAndPlaysOn()
    {
        var round = Paused();
        rig.Click(RoundScreen.PauseHowTo);

        rig.Click(GuideScreen.GuideResume);

        Assert.False(Arena.Guide.Visible);
        Assert.False(round.Paused);
        Assert.True(Arena.Progress.GuideSeen);
        Assert.Equal("1", rig.Store.SavedValue(SaveKeys.GuideKey));
    }

    [Fact]
    public void TheGuideWithoutARoundIsReadyToStartOne()
    {
        rig.Frame();
        // Shown directly, with no round behind it. The same button that resumes a paused round
        // then starts an Arcade one.
        Arena.Guide.Show();
        rig.Frame();
        Assert.Contains(EnglishText.T("ready"), rig.Labels);
        Assert.Contains(EnglishText.T("menu"), rig.Labels);

        rig.Click(GuideScreen.GuideResume);

        Assert.Equal(RoundMode.Arcade, rig.Round.Mode);
    }

    [Fact]
    public void TheGuidesResumeWaitsForLandscape()
    {
        OnAPhone();
        var round = Paused();
        rig.Click(RoundScreen.PauseHowTo);
        Portrait();

        rig.Click(GuideScreen.GuideResume);

        // The click is refused whole: the guide stays up and the round stays paused, so play
        // cannot go on in portrait.
        Assert.True(Arena.Guide.Visible);
        Assert.True(round.Paused);
    }
}
