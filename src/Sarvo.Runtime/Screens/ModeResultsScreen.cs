using Sarvo.Core;
using Sarvo.Platform;

namespace Sarvo.Runtime;

/// <summary>The results of an ended expedition or Practice round.</summary>
public sealed class ModeResultsScreen(ScreenContext context) : ResultsScreen(context)
{
    public static readonly UiRect ModeResultsDeck = new(186, 48, 908, 624);
    static readonly UiRect ModeResultsKicker = new(440, 67, 400, 29);
    public static readonly UiRect PracticeArcadeButton = new(246, 480, 385, 100);
    public static readonly UiRect PracticeAgainButton = new(649, 480, 385, 100);
    public static readonly UiRect PracticeMenuButton = new(440, 593, 400, 66);

    /// <summary>The results of a finished round of any mode but Arcade.</summary>
    public override void Draw()
    {
        var r = arena.round;
        if (r is null)
            return;
        bool practice = r.Mode == RoundMode.Practice;
        bool success = arena.objective is { Succeeded: true };

        kit.ScreenShade(Ink.WithAlpha(0.56f));
        kit.ChartDeck(ModeResultsDeck);
        kit.ChartKicker(ModeResultsKicker, text.T(practice ? "resultsPracticeKicker" : "resultsTripKicker"), false);
        string heading = text.T(practice ? "resultPracticeDone" : success ? "resultTripDone" : "resultTripUndone");
        kit.Center(640, 135, 44, heading, kit.mid, success ? Gold : Cream);
        kit.Center(640, 200, 34, TripObjective.Name(text, r.Mode), kit.small, Cream);
        kit.Center(640, 260, 28, practice ? text.T("resultPracticeLanded") : ObjectiveLine(r.Mode), kit.small, Cream);
        DrawAssistLine(ModeResultsDeck.Y);

        if (practice)
        {
            DrawPracticeActions(r.Mode);
            return;
        }
        if (arena.discoveries.Count > 0)
            DrawDiscoverySummary(284, arena.discoveries.Count > 4);
        if (arena.earnedRod)
            kit.Center(640, 454, 31, text.T("resultTideglass"), kit.small, Gold);
        DrawResultActions(true, success);
    }

    string ObjectiveLine(RoundMode mode)
    {
        int count = arena.objective?.Count ?? 0;
        int target = arena.objective?.Target ?? new TripObjective(mode).Target;
        return text.Join(TripObjective.Brief(text, mode), "  ·  ", text.Format("{0}/{1}", count, target));
    }

    void DrawPracticeActions(RoundMode mode)
    {
        kit.Center(640, 346, 26, text.T("resultPracticeNote"), kit.small, Mint);
        if (kit.TextButton(PracticeArcadeButton, text.T("resultPlayArcade"), Gold, kit.small))
        {
            arena.StartMode(RoundMode.Arcade, "play");
            return;
        }
        if (kit.TextButton(PracticeAgainButton, text.T("resultPracticeAgain"), BtnAlt, kit.small))
        {
            arena.StartMode(mode, "replay");
            return;
        }
        if (kit.TextButton(PracticeMenuButton, text.T("resultPracticeMenu"), BtnAlt, kit.small))
            arena.LeaveRound();
    }
}
