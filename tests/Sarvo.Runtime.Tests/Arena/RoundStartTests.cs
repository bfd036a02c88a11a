/*
 * Checks how rounds begin and end through Navigation: starting, restarting, leaving, skipping
 * Practice and completing the guide. Each test starts an ArenaRig, calls the navigation method and
 * then reads the arena's round and session, the store, or the playtest lines in the log. Those
 * lines are part of the tested behaviour, and where a running round is replaced their order
 * matters too. Time passes when the host runs frames, so a round left without any has zero active
 * seconds.
 */
using Sarvo.Core;

namespace Sarvo.Runtime.Tests.Arena;

public sealed class RoundStartTests
{
    /// <summary>
    /// Keeps the log entries with the playtest prefix, in the order they were written, so unrelated
    /// messages cannot upset an exact comparison.
    /// </summary>
    static IEnumerable<string> Playtest(ArenaRig rig) =>
        rig.Log.Infos.Where(l => l.StartsWith("SARVO_PLAYTEST ", StringComparison.Ordinal));

    /// <summary>
    /// Nothing has been cleared on a fresh rig, so Wreck is still locked. The request must leave no
    /// round and no log line.
    /// </summary>
    [Fact]
    public void ALockedStopStartsNothing()
    {
        var rig = new ArenaRig().Started();

        rig.Arena.Navigation.StartMode(RoundMode.Wreck, "expedition");

        Assert.Null(rig.Arena.Round);
        Assert.Empty(Playtest(rig));
    }

    [Fact]
    public void StartingWhileARoundRunsLogsTheOldOneAsRestarted()
    {
        var rig = new ArenaRig().Started();
        rig.Arena.Navigation.StartMode(RoundMode.Arcade, "play");
        // Two and a half seconds of play are logged as 2 whole active seconds.
        rig.Host.RunFor(2.5f, 0.05f);

        rig.Arena.Navigation.StartMode(RoundMode.Reef, "expedition");

        // The old round is closed in the log before the new one is opened. The Arcade line carries
        // no mode, while the Reef line adds its id.
        Assert.Equal(
            [
                "SARVO_PLAYTEST round_started source=play",
                "SARVO_PLAYTEST round_abandoned reason=restart active_seconds=2",
                "SARVO_PLAYTEST round_started source=expedition mode=" + ExpeditionProgress.Id(RoundMode.Reef),
            ],
            Playtest(rig));
        Assert.Equal(RoundMode.Reef, rig.Arena.Round!.Mode);
    }

    [Fact]
    public void StartingAfterAnEndedRoundLogsNoAbandon()
    {
        var rig = new ArenaRig().Started();
        rig.Arena.Navigation.StartMode(RoundMode.Reef, "expedition");
        // The round has ended but is still in place, so the next start replaces it without
        // counting it as abandoned.
        rig.Arena.Round!.EndObjective();

        rig.Arena.Navigation.StartMode(RoundMode.Reef, "replay");

        Assert.DoesNotContain(Playtest(rig), l => l.Contains("round_abandoned", StringComparison.Ordinal));
    }

    /// <summary>
    /// Arcade takes 0, 1 and then 2, although three station rounds lie between the second and
    /// third. Stations bring their own appearance and do not advance the Arcade sequence. Their
    /// stops are cleared beforehand because a locked one would not start.
    /// </summary>
    [Fact]
    public void EachArcadeRoundUsesTheNextAppearanceAndStationsUseTheirOwn()
    {
        var rig = new ArenaRig().WithEveryStopCleared().Started();
        var seen = new List<int>();
        foreach (var mode in new[] { RoundMode.Arcade, RoundMode.Arcade, RoundMode.Depths, RoundMode.BasaltShelf, RoundMode.Reef, RoundMode.Arcade })
        {
            rig.Arena.Navigation.StartMode(mode, "play");
            seen.Add(rig.Arena.Session.roundAppearance);
        }

        Assert.Equal([0, 1, 1, 2, 0, 2], seen);
    }

    /// <summary>
    /// The test first makes the session dirty, with open screens, a message, counters, result
    /// flags, a discovery and a held press, then starts another round. A value that survived would
    /// leak into the new round: old report counters, for instance, would no longer match a round
    /// that has landed nothing.
    /// </summary>
    [Fact]
    public void StartingResetsTheRoundBookkeepingAndClosesTheHarborScreens()
    {
        var rig = new ArenaRig().Started();
        var a = rig.Arena;
        a.Navigation.StartMode(RoundMode.Arcade, "play");
        rig.Host.RunFrames(3);
        foreach (var screen in new[] { ArenaScreen.VoyageMap, ArenaScreen.RodShop, ArenaScreen.BoatGallery, ArenaScreen.FishMarket })
            a.Navigation.Open(screen);
        a.Session.feedback = "caught";
        a.Screens.RoundScreen.pauseOverlay = PauseOverlay.LeaveQuestion;
        a.Session.reportedLands = a.Session.reportedEscapes = 2;
        a.Session.resultRecorded = a.Session.newBest = a.Session.earnedRod = true;
        a.Session.discoveries.Add(3);
        a.Session.hold.Begin(1);

        a.Navigation.StartMode(RoundMode.Practice, "first_run");

        Assert.False(a.Navigation.IsOpen(ArenaScreen.VoyageMap) || a.Navigation.IsOpen(ArenaScreen.RodShop) || a.Navigation.IsOpen(ArenaScreen.BoatGallery) || a.Navigation.IsOpen(ArenaScreen.FishMarket));
        Assert.Null(a.Session.feedback);
        Assert.Equal(PauseOverlay.Menu, a.Screens.RoundScreen.pauseOverlay);
        Assert.Equal(0, a.Session.reportedLands + a.Session.reportedEscapes);
        Assert.False(a.Session.resultRecorded || a.Session.newBest || a.Session.earnedRod);
        Assert.Empty(a.Session.discoveries);
        Assert.False(a.Session.hold.Held);
        Assert.Equal(0f, a.Session.visualTime);
        Assert.Equal(RoundMode.Practice, a.Session.objective!.Mode);
        Assert.True(a.Round is { Mode: RoundMode.Practice });
    }

    /// <summary>
    /// No frames run between start and leave, hence zero active seconds. The pause overlay also
    /// returns to its menu, so the next pause does not open on the leave question.
    /// </summary>
    [Fact]
    public void LeavingDropsTheRoundAndLogsItOnlyWhileItRuns()
    {
        var rig = new ArenaRig().Started();
        rig.Arena.Navigation.StartMode(RoundMode.Arcade, "play");
        rig.Arena.Screens.RoundScreen.pauseOverlay = PauseOverlay.LeaveQuestion;

        rig.Arena.Navigation.LeaveRound();

        Assert.Null(rig.Arena.Round);
        Assert.Equal(PauseOverlay.Menu, rig.Arena.Screens.RoundScreen.pauseOverlay);
        Assert.Contains("SARVO_PLAYTEST round_abandoned reason=menu active_seconds=0", Playtest(rig));
        Assert.Equal(ArenaScreen.Home, rig.Arena.ChooseScreen());
    }

    /// <summary>
    /// With no round running, the skip is logged with the welcome stage and stored at once.
    /// </summary>
    [Fact]
    public void SkippingPracticeFromTheHarborLogsItAndStoresIt()
    {
        var rig = new ArenaRig().Started();

        rig.Arena.Navigation.SkipPractice();

        Assert.Contains("SARVO_PLAYTEST practice_skipped stage=welcome", Playtest(rig));
        Assert.True(rig.Arena.Progress.PracticeSeen);
        Assert.Equal("1", rig.Store.SavedValue(SaveKeys.PracticeSeenKey));
    }

    /// <summary>
    /// Here the skip also has to drop the running round, which is logged as abandoned with its own
    /// reason. Practice counts as seen even though it was not finished.
    /// </summary>
    [Fact]
    public void SkippingDuringPracticeLeavesTheRound()
    {
        var rig = new ArenaRig().Started();
        rig.Arena.Navigation.StartMode(RoundMode.Practice, "first_run");

        rig.Arena.Navigation.SkipPractice();

        Assert.Null(rig.Arena.Round);
        Assert.Contains(Playtest(rig), l => l.StartsWith("SARVO_PLAYTEST round_abandoned reason=skip", StringComparison.Ordinal));
        Assert.True(rig.Arena.Progress.PracticeSeen);
    }

    /// <summary>
    /// With no round to return to, completing the guide stores it as seen, hides it and starts
    /// Arcade.
    /// </summary>
    [Fact]
    public void CompletingTheGuideFromTheHarborStartsAnArcadeRound()
    {
        var rig = new ArenaRig().Started();
        rig.Arena.Guide.Show();

        rig.Arena.Navigation.CompleteGuide();

        Assert.False(rig.Arena.Guide.Visible);
        Assert.True(rig.Arena.Progress.GuideSeen);
        Assert.Equal("1", rig.Store.SavedValue(SaveKeys.GuideKey));
        Assert.Equal(RoundMode.Arcade, rig.Arena.Round!.Mode);
    }

    /// <summary>
    /// The guide lies over a paused round, so completing it must resume that same instance.
    /// Starting a new round would lose the player's progress.
    /// </summary>
    [Fact]
    public void CompletingTheGuideOverAPausedRoundResumesIt()
    {
        var rig = new ArenaRig().Started();
        rig.Arena.Navigation.StartMode(RoundMode.Arcade, "play");
        var round = rig.Arena.Round!;
        rig.Arena.Navigation.StopAndPause();
        rig.Arena.Guide.Show();

        rig.Arena.Navigation.CompleteGuide();

        Assert.Same(round, rig.Arena.Round);
        Assert.False(round.Paused);
    }
}
