/*
 * Draws the end screen of an Arcade round from the round's totals, the best-score flag and the
 * list of discoveries. DrawResults paints back to front, since later calls cover earlier ones: the
 * shade, the deck, the text and lastly the action buttons. The discovery block comes from
 * DrawDiscoverySummary in its compact form.
 */
using Sarvo.Platform;

namespace Sarvo.Runtime;

public partial class SarvoArena
{
    static readonly UiRect ResultsPanel = new(Layout.ResultsPanelX, Layout.ResultsPanelY, Layout.ResultsPanelW, Layout.ResultsPanelH);
    static readonly UiRect ResultsKicker = new(420, 48, 440, 25);
    public static readonly UiRect ResultsPlay = new(Layout.ResultsPlayX, Layout.ResultsPlayY, Layout.ResultsPlayW, Layout.ResultsPlayH);
    public static readonly UiRect ResultsMenu = new(Layout.ResultsMenuX, Layout.ResultsMenuY, Layout.ResultsMenuW, Layout.ResultsMenuH);

    /// <summary>The captain's log of a finished Arcade round.</summary>
    public void DrawResults()
    {
        var r = round;
        if (r is null)
            return;
        kit.ScreenShade(Ink.WithAlpha(0.45f));
        kit.ChartDeck(ResultsPanel);
        kit.ChartKicker(ResultsKicker, text.T("resultsArcadeKicker"), false);
        kit.Center(640, 111, 40, text.T("results"), kit.mid, Cream);
        kit.Center(640, 147, 26, text.T("score"), kit.small, Cream);
        // Only a score below zero turns coral; zero stays gold.
        kit.Center(640, 217, 64, HudFormat.Signed(r.Score), kit.big, r.Score < 0 ? Coral : Gold);
        kit.Center(640, 251, 25, newBest ? text.T("newBest") + " " + HudFormat.Signed(r.Score) : Best(), kit.tiny, Cream);
        kit.Center(640, 295, 24,
            text.T("rewards") + " " + text.N(r.Rewards) + "  ·  " + text.T("costs") + " " + text.N(r.Costs), kit.tiny, Cream);
        if (discoveries.Count > 0)
            DrawDiscoverySummary(308, true);
        // Both branches write on the same baseline, so just one may run: a streak of 0 or 1 shows
        // the refill note, 2 or more the streak and its bonus.
        if (r.BestStreak < 2)
            kit.Center(640, Layout.ResultsNoteBaseline, 22, text.T("freeRefillNote"), kit.tiny, Cream);
        else
            kit.Center(640, Layout.ResultsNoteBaseline, 22,
                string.Format(text.Culture, text.T("streakResult"), r.BestStreak, r.StreakBonus), kit.tiny, Gold);
        DrawResultActions(false, true);
    }
}
