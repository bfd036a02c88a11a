/*
 * Draws the results of a finished expedition or Practice round in immediate mode, so each button
 * is drawn and its press handled in the same call. DrawModeResults paints the common heading, then
 * splits: Practice gets its own three buttons, and an expedition gets its discoveries and the
 * shared action row. That row reads resultGoal to choose its layout, its wording and whether a
 * suggested goal is offered. Presses lead to StartMode, FollowResultGoal or ReturnToVoyage, and
 * the last two leave the round before opening another screen. As a press can end or replace the
 * round, the drawing methods return right after handling one.
 */
using Sarvo.Core;
using Sarvo.Platform;

namespace Sarvo.Runtime;

// The captain's log after an expedition or a Practice round, and the row of next steps it shares
// with the Arcade results.
public partial class SarvoArena
{
    static readonly UiRect ModeResultsDeck = new(186, 48, 908, 624);
    static readonly UiRect ModeResultsKicker = new(440, 67, 400, 29);
    /// <summary>
    /// The pair of buttons sits symmetrically in the deck: it runs from x 246 to 1034 with an
    /// 18-unit gap, leaving 60 units on each side of a deck that spans 186 to 1094.
    /// </summary>
    public static readonly UiRect PracticeArcadeButton = new(246, 480, 385, 100);
    public static readonly UiRect PracticeAgainButton = new(649, 480, 385, 100);
    public static readonly UiRect PracticeMenuButton = new(440, 593, 400, 66);
    public static readonly UiRect GoalReason = new(Layout.ResultGoalX, Layout.ResultGoalReasonY, Layout.ResultsPlayW, Layout.ResultGoalReasonH);
    public static readonly UiRect GoalButton = new(Layout.ResultGoalX, Layout.ResultGoalY, Layout.ResultGoalW, Layout.ResultGoalH);
    public static readonly UiRect GoalMapButton = new(Layout.ResultGoalMenuX, Layout.ResultGoalY, Layout.ResultGoalMenuW, Layout.ResultGoalH);
    public static readonly UiRect TripMapButton = new(440, 593, 400, 66);

    public string VoyageMapLabel => text.T("resultVoyageMap");

    /// <summary>The results of a finished round of any mode but Arcade.</summary>
    public void DrawModeResults()
    {
        var r = round;
        if (r is null)
            return;
        bool practice = r.Mode == RoundMode.Practice;
        // A missing objective counts as no success, so a Practice round, which has none, gets the
        // cream heading rather than the gold one.
        bool success = objective is { Succeeded: true };

        kit.ScreenShade(Ink.WithAlpha(0.56f));
        kit.ChartDeck(ModeResultsDeck);
        kit.ChartKicker(ModeResultsKicker, text.T(practice ? "resultsPracticeKicker" : "resultsTripKicker"), false);
        string heading = text.T(practice ? "resultPracticeDone" : success ? "resultTripDone" : "resultTripUndone");
        kit.Center(640, 135, 44, heading, kit.mid, success ? Gold : Cream);
        kit.Center(640, 200, 34, TripObjective.Name(text, r.Mode), kit.small, Cream);
        kit.Center(640, 260, 28, practice ? text.T("resultPracticeLanded") : ObjectiveLine(r.Mode), kit.small, Cream);

        // Practice stops here, so the discoveries, the earned rod and the suggested goal are drawn
        // only for expeditions.
        if (practice)
        {
            DrawPracticeActions(r.Mode);
            return;
        }
        if (discoveries.Count > 0)
            DrawDiscoverySummary(284, discoveries.Count > 4);
        if (earnedRod)
            kit.Center(640, 454, 31, text.T("resultTideglass"), kit.small, Gold);
        DrawResultActions(true, success);
    }

    /// <summary>
    /// Without an objective the count reads 0 and the target comes from a fresh TripObjective for
    /// the mode, so the line still shows a full fraction such as 0/target.
    /// </summary>
    string ObjectiveLine(RoundMode mode)
    {
        var inv = System.Globalization.CultureInfo.InvariantCulture;
        int count = objective?.Count ?? 0;
        int target = objective?.Target ?? new TripObjective(mode).Target;
        return TripObjective.Brief(text, mode) + "  ·  " + count.ToString(inv) + "/" + target.ToString(inv);
    }

    void DrawPracticeActions(RoundMode mode)
    {
        kit.Center(640, 346, 26, text.T("resultPracticeNote"), kit.small, Mint);
        if (kit.TextButton(PracticeArcadeButton, text.T("resultPlayArcade"), Gold, kit.small))
        {
            StartMode(RoundMode.Arcade, "play");
            return;
        }
        if (kit.TextButton(PracticeAgainButton, text.T("resultPracticeAgain"), BtnAlt, kit.small))
        {
            StartMode(mode, "replay");
            return;
        }
        if (kit.TextButton(PracticeMenuButton, text.T("resultPracticeMenu"), BtnAlt, kit.small))
            LeaveRound();
    }

    /// <summary>
    /// Sail again (or retry, or play again), the suggested goal when there is one, and the way to
    /// the voyage map. <paramref name="trip"/> is false for the Arcade results.
    /// </summary>
    public void DrawResultActions(bool trip, bool success)
    {
        var g = resultGoal.Kind;
        string main = !trip ? text.T("replay") : success ? text.T("resultReplayTrip") : text.T("resultRetryTrip");
        // Only a trip with a suggested goal takes the TripReplayH height, as the goal's reason and
        // button share the deck with it; the vertical position depends on trip alone.
        var mainRect = new UiRect(Layout.ResultsPlayX, trip ? Layout.TripReplayY : Layout.ResultsPlayY, Layout.ResultsPlayW,
            trip && g != ResultGoalKind.None ? Layout.TripReplayH : Layout.ResultsPlayH);
        if (kit.TextButton(mainRect, main, Gold, kit.Mid32))
        {
            // With no round left to read the mode from, the press starts Arcade.
            StartMode(round?.Mode ?? RoundMode.Arcade, success ? "replay" : "retry");
            return;
        }

        if (g != ResultGoalKind.None)
        {
            kit.Text(GoalReason, GoalReasonText(), kit.tiny, Mint);
            if (kit.TextButton(GoalButton, GoalButtonText(), BtnAlt, kit.small))
            {
                FollowResultGoal();
                return;
            }
        }

        // A goal puts the map button beside the goal button; without one it takes the trip's or
        // the Arcade results' own place.
        var mapRect = g != ResultGoalKind.None ? GoalMapButton : trip ? TripMapButton : ResultsMenu;
        if (kit.TextButton(mapRect, VoyageMapLabel, BtnAlt, kit.small))
            ReturnToVoyage();
    }

    /// <summary>
    /// The default arm serves both rod goals. None never gets here, because the row asks for the
    /// text only when there is a goal.
    /// </summary>
    string GoalButtonText() => resultGoal.Kind switch
    {
        ResultGoalKind.NextExpedition => string.Format(text.Culture, text.T("resultGoalTrip"), TripObjective.Name(text, resultGoal.Trip)),
        ResultGoalKind.Album => text.T("resultGoalAlbum"),
        _ => text.T("resultGoalShop"),
    };

    /// <summary>
    /// The default arm is the rod still out of reach; exactly 1 missing coin picks the singular
    /// text, any other number the plural one.
    /// </summary>
    string GoalReasonText() => resultGoal.Kind switch
    {
        ResultGoalKind.NextExpedition => text.T("resultGoalTripReason"),
        ResultGoalKind.Album => text.T("resultGoalAlbumReason"),
        ResultGoalKind.AffordableRod => string.Format(text.Culture, text.T("resultGoalAffordable"),
            RodName(resultGoal.Rod), text.N(RodShop.Price(resultGoal.Rod))),
        _ => string.Format(text.Culture, text.T(resultGoal.CoinsNeeded == 1 ? "resultGoalNearOne" : "resultGoalNear"),
            RodName(resultGoal.Rod), text.N(resultGoal.CoinsNeeded)),
    };

    /// <summary>Carries out the suggested goal of a finished, recorded round.</summary>
    public void FollowResultGoal()
    {
        // A press counts only once the round has ended and its result is recorded, so leaving
        // cannot cut short a round in play.
        if (round is not { Ended: true } || !resultRecorded)
            return;
        // Held in a local so the steps after LeaveRound do not depend on what the field holds by
        // then.
        var goal = resultGoal;
        switch (goal.Kind)
        {
            case ResultGoalKind.AffordableRod:
            case ResultGoalKind.UpcomingRod:
                LeaveRound();
                OpenVoyage(HarborPin);
                // The shop opens only if no round is in play after the move to the map.
                if (round is null)
                    OpenRodShopFromTrips();
                break;
            case ResultGoalKind.Album:
                LeaveRound();
                int i = goal.DiscoveryIndex;
                // The index picks at most one second page: from AncientStart up the ancient album
                // turns to page 1, from FishPack.Ids.Count up to just below AncientStart the
                // creature album does, and below that both go to page 0.
                ancientAlbumPage = i >= SarvoCatalog.AncientStart ? 1 : 0;
                creatureAlbumPage = i < SarvoCatalog.AncientStart && i >= FishPack.Ids.Count ? 1 : 0;
                OpenScreen(ArenaScreen.FishCodex);
                break;
            case ResultGoalKind.NextExpedition:
                LeaveRound();
                OpenVoyage(VoyageMapStop(goal.Trip));
                break;
        }
    }

    /// <summary>Leaves the round for the voyage map: the site's pin after an ancient round, else the next stop.</summary>
    public void ReturnToVoyage()
    {
        // The stop is worked out before LeaveRound, while the round's mode can still be read; -1
        // stands for no particular pin.
        int stop = round is { } r && AncientWaters.Includes(r.Mode) ? AncientMapId(r.Mode) : -1;
        LeaveRound();
        OpenVoyage(stop);
    }
}
