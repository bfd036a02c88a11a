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
        ScreenShade(Ink.WithAlpha(0.45f));
        ChartDeck(ResultsPanel);
        ChartKicker(ResultsKicker, text.T("resultsArcadeKicker"), false);
        Center(640, 111, 40, text.T("results"), mid, Cream);
        Center(640, 147, 26, text.T("score"), small, Cream);
        Center(640, 217, 64, HudFormat.Signed(r.Score), big, r.Score < 0 ? Coral : Gold);
        Center(640, 251, 25, newBest ? text.T("newBest") + " " + HudFormat.Signed(r.Score) : Best(), tiny, Cream);
        Center(640, 295, 24,
            text.T("rewards") + " " + text.N(r.Rewards) + "  ·  " + text.T("costs") + " " + text.N(r.Costs), tiny, Cream);
        if (discoveries.Count > 0)
            DrawDiscoverySummary(308, true);
        if (r.BestStreak < 2)
            Center(640, Layout.ResultsNoteBaseline, 22, text.T("freeRefillNote"), tiny, Cream);
        else
            Center(640, Layout.ResultsNoteBaseline, 22,
                string.Format(text.Culture, text.T("streakResult"), r.BestStreak, r.StreakBonus), tiny, Gold);
        DrawResultActions(false, true);
    }
}
