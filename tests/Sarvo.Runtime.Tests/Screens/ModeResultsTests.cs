/*
 * Checks the results panel after expeditions, ancient sites, practice and arcade rounds: its
 * texts, where its buttons sit and where they lead. The helpers start a mode through Navigation
 * and finish the round, and the tests then read the drawn labels and click fixed rectangles. The
 * session's resultGoal decides the layout of a trip's panel, with one tall main button when there
 * is no goal and a shorter one above a goal button when there is. Tests that plant a goal or finds
 * after the round must draw another frame before they read or click the panel.
 */
using Sarvo.Core;
using Sarvo.Platform;
using Sarvo.Platform.Headless;

namespace Sarvo.Runtime.Tests.Screens;

public class ModeResultsTests
{
    /// <summary>
    /// The main button when there is no goal. It ends at 475 + 104 = 579, just above the centred
    /// map button at 593.
    /// </summary>
    static readonly Rect TripMain = new(330, 475, 620, 104);
    /// <summary>
    /// Same corner and width but only 60 high: it ends at 535 and leaves room for the goal's
    /// reason, from 543 to 577, and the goal button at 585.
    /// </summary>
    static readonly Rect TripMainShort = new(330, 475, 620, 60);
    static readonly Rect GoalButton = ResultsScreen.GoalButton;
    /// <summary>
    /// Shares a row with the goal button, which ends at 330 + 357 = 687. The map button begins 20
    /// further on and ends at 950, level with the main button's right edge.
    /// </summary>
    static readonly Rect MapBesideGoal = new(707, 585, 243, 65);
    static readonly Rect TripMap = new(440, 593, 400, 66);

    /// <summary>
    /// Plays one trip to its end on a rig where the given number of stops is already cleared. That
    /// number decides whether a success is a first clear: Depths with 2 cleared earns a rod, with 3
    /// it is a repeat. The result is already drawn on return, so callers can read labels at once.
    /// </summary>
    static HarborRig Ended(RoundMode mode, bool success, int cleared = 0)
    {
        var rig = VoyageSteps.Rig(cleared);
        rig.Arena.Navigation.StartMode(mode, "expedition");
        rig.Finish(success);
        return rig;
    }

    [Fact]
    public void AFailedTripWithoutAGoalOffersARetryAndTheMap()
    {
        var rig = Ended(RoundMode.Wreck, false, cleared: 1);
        Assert.Equal(ResultGoalKind.None, rig.Arena.Session.resultGoal.Kind);

        Assert.Equal(Palette.Cream, rig.Label("Expedition incomplete").Color);
        Assert.True(rig.HasLabel("CAPTAIN’S LOG   /   EXPEDITION"));
        Assert.True(rig.HasLabel("Forgotten Wreck"));
        Assert.True(rig.HasLabel("Land a Heavy fish  ·  0/1"));
        Assert.True(rig.HasButton(TripMain));
        Assert.True(rig.HasButton(TripMap));
        Assert.Contains(rig.Gui.Calls, c => c.Text == EnglishText.T("resultRetryTrip") && c.Rect == new Rect(330, 475, 620, 104));

        // Held to prove that the retry starts a new round in the same mode and does not revive the
        // ended one.
        var ended = rig.Round;
        rig.Click(TripMain);
        Assert.NotSame(ended, rig.Arena.Round);
        Assert.Equal(RoundMode.Wreck, rig.Round.Mode);
        Assert.Contains("SARVO_PLAYTEST round_started source=retry mode=wreck", rig.Platform.Log.Infos);
    }

    [Fact]
    public void AFirstClearSuggestsTheNextStopBesideTheMap()
    {
        var rig = VoyageSteps.Rig();
        rig.Arena.Navigation.StartMode(RoundMode.Reef, "expedition");
        // Empties the water so that only the fish landed below count.
        rig.Round.Fish.Clear();
        // Lands looks 0, 1 and 2 at x 300, 500 and 700. Three different looks meet the goal of
        // three species, so the round ends by itself without a call to Finish.
        for (int look = 0; look < 3; look++)
        {
            rig.Land(HarborRig.SmallFish(300 + 200 * look, 400, look));
            rig.Report();
        }
        Assert.True(rig.Round.Ended);
        rig.Frame();

        Assert.Equal(ResultGoalKind.NextExpedition, rig.Arena.Session.resultGoal.Kind);
        Assert.Equal(Palette.Gold, rig.Label("Expedition complete").Color);
        Assert.True(rig.HasLabel("Land 3 different species  ·  3/3"));
        Assert.True(rig.HasButton(TripMainShort));
        Assert.True(rig.HasButton(GoalButton));
        Assert.True(rig.HasButton(MapBesideGoal));
        Assert.True(rig.HasLabel("Next: Forgotten Wreck"));
        Assert.True(rig.HasLabel(EnglishText.T("resultGoalTripReason")));
        Assert.True(rig.HasLabel(EnglishText.T("resultReplayTrip")));
        // Both counts are 3 because the album was empty before this trip.
        Assert.True(rig.HasLabel("Fish Album: 3/32  ·  New this trip: 3"));

        // Following the goal drops the round and opens the chart without the station details. The
        // selected stop is still 0, the one just cleared, although the suggestion names the next.
        rig.Click(GoalButton);
        Assert.Null(rig.Arena.Round);
        Assert.True(rig.Arena.Navigation.IsOpen(ArenaScreen.VoyageMap));
        Assert.False(rig.Arena.Navigation.IsOpen(ArenaScreen.VoyageDetails));
        // The goal opens exactly on the stop the reveal sails to, so the reveal starts from the cleared stop.
        Assert.True(rig.Arena.Screens.VoyageChartScreen.PirateRevealRunning);
        Assert.Equal(0, rig.Arena.Screens.VoyageChartScreen.mapStop);
    }

    /// <summary>
    /// With Depths already cleared, success brings no new goal, so the tall button is drawn. The
    /// log must say "replay" here, where a failed trip says "retry".
    /// </summary>
    [Fact]
    public void SailingAgainAfterASuccessIsAReplay()
    {
        var rig = Ended(RoundMode.Depths, true, cleared: 3);
        Assert.Equal(ResultGoalKind.None, rig.Arena.Session.resultGoal.Kind);
        rig.Click(TripMain);
        Assert.Contains("SARVO_PLAYTEST round_started source=replay mode=depths", rig.Platform.Log.Infos);
    }

    [Fact]
    public void TheRodEarnedOnTheWayIsAnnounced()
    {
        var rig = Ended(RoundMode.Depths, true, cleared: 2);
        Assert.True(rig.Arena.Session.earnedRod);
        // The rod's caption is checked by colour, by its column in the row of unlocks, and by its
        // lower edge, which must not reach below the top of the replay button.
        var line = rig.Label(EnglishText.T("resultTideglass"));
        Assert.Equal(Palette.Gold, line.Color);
        // The third tile of the row, after the stop cleared and the boat it brought.
        Assert.Equal(ResultsScreen.UnlockCaptionRect(ResultsScreen.UnlockTileRect(2, 3, 0)).X, line.Rect.X);
        Assert.True(line.Rect.Y + line.Rect.H <= Layout.TripReplayY);
    }

    /// <summary>
    /// Four and five finds lie on either side of the switch: the fifth changes the wording from
    /// "New this trip" to "New this round".
    /// </summary>
    [Theory]
    [InlineData(4, "Fish Album: 4/32  ·  New this trip: 4")]
    [InlineData(5, "Fish Album: 5/32  ·  New this round: 5")]
    public void MoreThanFourFindsUseTheCompactSummary(int finds, string line)
    {
        var rig = Ended(RoundMode.Wreck, false, cleared: 1);
        for (int i = 0; i < finds; i++)
        {
            // The line draws on two sources, the album for the total and the session for the new
            // finds, so both are filled. The album takes the species id, the session its index.
            rig.Arena.Progress.Album.Discover(SarvoCatalog.Id(i));
            rig.Arena.Session.discoveries.Add(i);
        }
        rig.Frame();
        Assert.True(rig.HasLabel(line));
    }

    /// <summary>
    /// A failed trip returns to its own stop, number 1 for the wreck, with the chart showing and
    /// the station details closed.
    /// </summary>
    [Fact]
    public void MainMenuIsNotOfferedAfterATripButTheMapIs()
    {
        var rig = Ended(RoundMode.Wreck, false, cleared: 1);
        Assert.False(rig.HasLabel(EnglishText.T("menu")));
        rig.Click(TripMap);
        Assert.Null(rig.Arena.Round);
        Assert.True(rig.Arena.Navigation.IsOpen(ArenaScreen.VoyageMap));
        Assert.Equal(1, rig.Arena.Screens.VoyageChartScreen.mapStop);
        Assert.False(rig.Arena.Navigation.IsOpen(ArenaScreen.VoyageDetails));
    }

    /// <summary>
    /// Ancient sites have pins of their own on the chart, so the expected stop is a named pin and
    /// not a count of cleared stops.
    /// </summary>
    [Theory]
    [InlineData(RoundMode.DevonianReef, VoyageChartScreen.DevonianPin)]
    [InlineData(RoundMode.FossilTrench, VoyageChartScreen.FossilPin)]
    public void AfterAnAncientSiteTheMapOpensOnItsPin(RoundMode mode, int pin)
    {
        var rig = Ended(mode, false);
        rig.Click(TripMap);
        Assert.Equal(pin, rig.Arena.Screens.VoyageChartScreen.mapStop);
        Assert.False(rig.Arena.Navigation.IsOpen(ArenaScreen.VoyageDetails));
        Assert.Equal(ArenaScreen.VoyageMap, rig.Arena.ChooseScreen());
    }

    /// <summary>
    /// Coins is the amount still missing, so only the upcoming rod uses it; 1 and 3 cover the
    /// singular and plural wording. The price comes from RodShop, so a new price does not break the
    /// row.
    /// </summary>
    public static TheoryData<ResultGoalKind, int, string, string> Goals() => new()
    {
        { ResultGoalKind.Album, 0, "Open Fish Album", "Revisit this round’s finds and see what’s missing." },
        { ResultGoalKind.AffordableRod, 0, "Open Rod Shop", "You can buy the Range rod for " + EnglishText.N(RodShop.Price(RodId.Range)) + " shop coins." },
        { ResultGoalKind.UpcomingRod, 1, "Open Rod Shop", "1 more shop coin for the Range rod." },
        { ResultGoalKind.UpcomingRod, 3, "Open Rod Shop", "3 more shop coins for the Range rod." },
    };

    [Theory]
    [MemberData(nameof(Goals))]
    public void EachGoalHasItsButtonAndReason(ResultGoalKind kind, int coins, string button, string reason)
    {
        var rig = Ended(RoundMode.Wreck, false, cleared: 1);
        // Replaces the goal the round ended with. The panel shows it only after the next frame.
        rig.Arena.Session.resultGoal = new ResultGoal(kind, RoundMode.Arcade, 0, RodId.Range, coins);
        rig.Frame();

        Assert.Contains(rig.Gui.Calls, c => c.Text == button && c.Rect == new Rect(330, 585, 357, 65));
        var line = rig.Label(reason);
        Assert.Equal(new Rect(330, 543, 620, 34), line.Rect);
        Assert.Equal(Palette.Mint, line.Color);
    }

    [Theory]
    [InlineData(ResultGoalKind.AffordableRod)]
    [InlineData(ResultGoalKind.UpcomingRod)]
    public void ARodGoalOpensTheShopOverTheHarbor(ResultGoalKind kind)
    {
        var rig = Ended(RoundMode.Wreck, false, cleared: 1);
        // A rod goal names no species, hence the index of -1.
        rig.Arena.Session.resultGoal = new ResultGoal(kind, RoundMode.Arcade, -1, RodId.Range, 1);
        rig.Frame();
        rig.Click(GoalButton);

        Assert.Null(rig.Arena.Round);
        Assert.True(rig.Arena.Navigation.IsOpen(ArenaScreen.RodShop));
        // The shop lies on top of the chart and the harbor's details, which both stay open beneath
        // it.
        Assert.True((rig.Arena.Navigation.IsOpen(ArenaScreen.RodShop) && rig.Arena.Navigation.IsOpen(ArenaScreen.VoyageMap)));
        Assert.True(rig.Arena.Navigation.IsOpen(ArenaScreen.VoyageMap));
        Assert.Equal(VoyageChartScreen.HarborPin, rig.Arena.Screens.VoyageChartScreen.mapStop);
        Assert.True(rig.Arena.Navigation.IsOpen(ArenaScreen.VoyageDetails));
    }

    /// <summary>
    /// The indexes sit on the edges between the album's sections: the first and last fish, the
    /// first and last sea creature, and the first ancient species. A species sets the page of its
    /// own section to 1 and leaves the other at 0; a fish leaves both at 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(FishPack.Count - 1, 0, 0)]
    [InlineData(FishPack.Count, 1, 0)]
    [InlineData(SarvoCatalog.AncientStart - 1, 1, 0)]
    [InlineData(SarvoCatalog.AncientStart, 0, 1)]
    public void AnAlbumGoalOpensTheCodexOnTheSpeciesPage(int index, int creaturePage, int ancientPage)
    {
        var rig = Ended(RoundMode.Wreck, false, cleared: 1);
        rig.Arena.Session.resultGoal = new ResultGoal(ResultGoalKind.Album, RoundMode.Arcade, index, RodId.Classic, 0);
        // Starts both pages at 7, a value no case expects, so a page that was never set fails the
        // test.
        rig.Arena.Screens.FishCodexScreen.creatureAlbumPage = rig.Arena.Screens.FishCodexScreen.ancientAlbumPage = 7;

        rig.Arena.Screens.ModeResultsScreen.FollowResultGoal();

        Assert.Null(rig.Arena.Round);
        Assert.True(rig.Arena.Navigation.IsOpen(ArenaScreen.FishCodex));
        Assert.Equal(creaturePage, rig.Arena.Screens.FishCodexScreen.creatureAlbumPage);
        Assert.Equal(ancientPage, rig.Arena.Screens.FishCodexScreen.ancientAlbumPage);
    }

    /// <summary>
    /// EndObjective ends the round, but no Finish, Report or frame follows, so the result is not
    /// recorded yet. Following the goal at that moment must do nothing: the round stays and the
    /// codex remains closed.
    /// </summary>
    [Fact]
    public void AGoalWaitsForTheResultToBeRecorded()
    {
        var rig = VoyageSteps.Rig(1);
        rig.Arena.Navigation.StartMode(RoundMode.Wreck, "expedition");
        rig.Arena.Session.resultGoal = new ResultGoal(ResultGoalKind.Album, RoundMode.Arcade, 0, RodId.Classic, 0);
        rig.Round.EndObjective();

        rig.Arena.Screens.ModeResultsScreen.FollowResultGoal();

        Assert.NotNull(rig.Arena.Round);
        Assert.False(rig.Arena.Navigation.IsOpen(ArenaScreen.FishCodex));
    }

    /// <summary>
    /// With the window out of focus both clicks must be ignored. The first would replace the round
    /// and the second would drop it, so finding the same round covers both.
    /// </summary>
    [Fact]
    public void ResultButtonsWaitForUsableMenus()
    {
        var rig = Ended(RoundMode.Wreck, false, cleared: 1);
        var ended = rig.Round;
        rig.Host.SetFocus(false);
        rig.Click(TripMain);
        rig.Click(TripMap);
        Assert.Same(ended, rig.Arena.Round);
    }

    static HarborRig EndedPractice()
    {
        var rig = VoyageSteps.Rig();
        rig.Arena.Navigation.StartMode(RoundMode.Practice, "first_run");
        rig.Finish(true);
        return rig;
    }

    [Fact]
    public void PracticeHasItsOwnPanel()
    {
        var rig = EndedPractice();
        // A find and a goal are planted on purpose, so the missing album line and goal button show
        // that practice ignores them.
        rig.Arena.Session.discoveries.Add(0);
        rig.Arena.Session.resultGoal = new ResultGoal(ResultGoalKind.Album, RoundMode.Arcade, 0, RodId.Classic, 0);
        rig.Frame();

        Assert.True(rig.HasLabel("CAPTAIN’S LOG   /   PRACTICE"));
        Assert.Equal(Palette.Gold, rig.Label("Practice complete").Color);
        Assert.True(rig.HasLabel("You landed a fish!"));
        Assert.Equal(Palette.Mint, rig.Label("Practice did not change your scores or album.").Color);
        Assert.DoesNotContain(rig.Labels, l => l.StartsWith("Fish Album", StringComparison.Ordinal));
        Assert.False(rig.HasLabel("Voyage Map"));
        Assert.False(rig.HasButton(GoalButton));
        // Exactly three places to press: arcade, practice again and the main menu.
        Assert.Equal(3, rig.Gui.HitAreas.Count);
    }

    /// <summary>
    /// The two buttons are 385 wide and mirror each other around x 640: one spans 246 to 631, the
    /// other 649 to 1034.
    /// </summary>
    [Theory]
    [InlineData(246f, RoundMode.Arcade, "round_started source=play")]
    [InlineData(649f, RoundMode.Practice, "round_started source=replay mode=practice")]
    public void PracticeLeadsToArcadeOrAnotherPractice(float x, RoundMode mode, string line)
    {
        var rig = EndedPractice();
        rig.Click(new Rect(x, 480, 385, 100));
        Assert.Equal(mode, rig.Round.Mode);
        Assert.False(rig.Round.Ended);
        Assert.Contains("SARVO_PLAYTEST " + line, rig.Platform.Log.Infos);
    }

    /// <summary>
    /// The same rectangle that leads to the map after a trip leads home after practice.
    /// </summary>
    [Fact]
    public void PracticeMainMenuGoesHome()
    {
        var rig = EndedPractice();
        rig.Click(new Rect(440, 593, 400, 66));
        Assert.Null(rig.Arena.Round);
        Assert.Equal(ArenaScreen.Home, rig.Arena.ChooseScreen());
    }

    [Fact]
    public void TheArcadeResultsShareTheRowAndLeadToTheMap()
    {
        var rig = VoyageSteps.Rig();
        rig.Arena.Navigation.StartMode(RoundMode.Arcade, "play");
        rig.Round.Fish.Clear();
        // One step longer than the whole round runs the clock out at once. Report and a frame must
        // follow before the results can be read.
        rig.Round.Step(Balance.Duration + 1);
        rig.Report();
        rig.Frame();

        Assert.True(rig.HasButton(ResultsScreen.ResultsPlay));
        Assert.Contains(rig.Gui.Calls, c => c.Text == "Voyage Map" && c.Rect == new Rect(440, 555, 400, 96));
        // Despite its name, this rectangle belongs to the "Voyage Map" button and opens the chart
        // on the first stop.
        rig.Click(ResultsScreen.ResultsMenu);
        Assert.Null(rig.Arena.Round);
        Assert.True(rig.Arena.Navigation.IsOpen(ArenaScreen.VoyageMap));
        Assert.Equal(0, rig.Arena.Screens.VoyageChartScreen.mapStop);
    }
}
