using Sarvo.Core;

namespace Sarvo.Runtime.Tests.Arena;

public sealed class RoundStartTests
{
    static IEnumerable<string> Playtest(ArenaRig rig) =>
        rig.Log.Infos.Where(l => l.StartsWith("SARVO_PLAYTEST ", StringComparison.Ordinal));

    [Fact]
    public void ALockedStopStartsNothing()
    {
        var rig = new ArenaRig().Started();

        rig.Arena.StartMode(RoundMode.Wreck, "expedition");

        Assert.Null(rig.Arena.round);
        Assert.Empty(Playtest(rig));
    }

    [Fact]
    public void StartingWhileARoundRunsLogsTheOldOneAsRestarted()
    {
        var rig = new ArenaRig().Started();
        rig.Arena.StartRound();
        rig.Host.RunFor(2.5f, 0.05f);

        rig.Arena.StartMode(RoundMode.Reef, "expedition");

        Assert.Equal(
            [
                "SARVO_PLAYTEST round_started source=play",
                "SARVO_PLAYTEST round_abandoned reason=restart active_seconds=2",
                "SARVO_PLAYTEST round_started source=expedition mode=" + ExpeditionProgress.Id(RoundMode.Reef),
            ],
            Playtest(rig));
        Assert.Equal(RoundMode.Reef, rig.Arena.round!.Mode);
    }

    [Fact]
    public void StartingAfterAnEndedRoundLogsNoAbandon()
    {
        var rig = new ArenaRig().Started();
        rig.Arena.StartMode(RoundMode.Reef, "expedition");
        rig.Arena.round!.EndObjective();

        rig.Arena.StartMode(RoundMode.Reef, "replay");

        Assert.DoesNotContain(Playtest(rig), l => l.Contains("round_abandoned", StringComparison.Ordinal));
    }

    [Fact]
    public void EachArcadeRoundUsesTheNextAppearanceAndStationsUseTheirOwn()
    {
        var rig = new ArenaRig().WithEveryStopCleared().Started();
        var seen = new List<int>();
        foreach (var mode in new[] { RoundMode.Arcade, RoundMode.Arcade, RoundMode.Depths, RoundMode.BasaltShelf, RoundMode.Reef, RoundMode.Arcade })
        {
            rig.Arena.StartMode(mode, "play");
            seen.Add(rig.Arena.session.roundAppearance);
        }

        Assert.Equal([0, 1, 1, 2, 0, 2], seen);
    }

    [Fact]
    public void StartingResetsTheRoundBookkeepingAndClosesTheHarborScreens()
    {
        var rig = new ArenaRig().Started();
        var a = rig.Arena;
        a.StartRound();
        rig.Host.RunFrames(3);
        foreach (var screen in new[] { ArenaScreen.VoyageMap, ArenaScreen.RodShop, ArenaScreen.BoatGallery, ArenaScreen.FishMarket })
            a.OpenScreen(screen);
        a.session.feedback = "caught";
        a.RoundScreen.pauseOverlay = PauseOverlay.LeaveQuestion;
        a.session.reportedLands = a.session.reportedEscapes = 2;
        a.session.resultRecorded = a.session.newBest = a.session.earnedRod = true;
        a.session.discoveries.Add(3);
        a.session.hold.Begin(1);

        a.StartMode(RoundMode.Practice, "first_run");

        Assert.False(a.tripsVisible || a.shopVisible || a.boatShopVisible || a.marketVisible);
        Assert.Null(a.session.feedback);
        Assert.Equal(PauseOverlay.Menu, a.RoundScreen.pauseOverlay);
        Assert.Equal(0, a.session.reportedLands + a.session.reportedEscapes);
        Assert.False(a.session.resultRecorded || a.session.newBest || a.session.earnedRod);
        Assert.Empty(a.session.discoveries);
        Assert.False(a.session.hold.Held);
        Assert.Equal(0f, a.session.visualTime);
        Assert.Equal(RoundMode.Practice, a.session.objective!.Mode);
        Assert.True(a.Practice);
    }

    [Fact]
    public void LeavingDropsTheRoundAndLogsItOnlyWhileItRuns()
    {
        var rig = new ArenaRig().Started();
        rig.Arena.StartRound();
        rig.Arena.RoundScreen.pauseOverlay = PauseOverlay.LeaveQuestion;

        rig.Arena.LeaveRound();

        Assert.Null(rig.Arena.round);
        Assert.Equal(PauseOverlay.Menu, rig.Arena.RoundScreen.pauseOverlay);
        Assert.Contains("SARVO_PLAYTEST round_abandoned reason=menu active_seconds=0", Playtest(rig));
        Assert.Equal(ArenaScreen.Home, rig.Arena.ChooseScreen());
    }

    [Fact]
    public void SkippingPracticeFromTheHarborLogsItAndStoresIt()
    {
        var rig = new ArenaRig().Started();

        rig.Arena.SkipPractice();

        Assert.Contains("SARVO_PLAYTEST practice_skipped stage=welcome", Playtest(rig));
        Assert.True(rig.Arena.practiceSeen);
        Assert.Equal("1", rig.Store.SavedValue(SarvoArena.PracticeSeenKey));
    }

    [Fact]
    public void SkippingDuringPracticeLeavesTheRound()
    {
        var rig = new ArenaRig().Started();
        rig.Arena.StartMode(RoundMode.Practice, "first_run");

        rig.Arena.SkipPractice();

        Assert.Null(rig.Arena.round);
        Assert.Contains(Playtest(rig), l => l.StartsWith("SARVO_PLAYTEST round_abandoned reason=skip", StringComparison.Ordinal));
        Assert.True(rig.Arena.practiceSeen);
    }

    [Fact]
    public void CompletingTheGuideFromTheHarborStartsAnArcadeRound()
    {
        var rig = new ArenaRig().Started();
        rig.Arena.guide.Show();

        rig.Arena.CompleteGuide();

        Assert.False(rig.Arena.guide.Visible);
        Assert.True(rig.Arena.guideSeen);
        Assert.Equal("1", rig.Store.SavedValue(SarvoArena.GuideKey));
        Assert.Equal(RoundMode.Arcade, rig.Arena.round!.Mode);
    }

    [Fact]
    public void CompletingTheGuideOverAPausedRoundResumesIt()
    {
        var rig = new ArenaRig().Started();
        rig.Arena.StartRound();
        var round = rig.Arena.round!;
        rig.Arena.StopAndPause();
        rig.Arena.guide.Show();

        rig.Arena.CompleteGuide();

        Assert.Same(round, rig.Arena.round);
        Assert.False(round.Paused);
    }
}
