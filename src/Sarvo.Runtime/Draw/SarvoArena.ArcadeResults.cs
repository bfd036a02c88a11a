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
        ChartKicker(ResultsKicker, "CAPTAIN’S LOG   /   ARCADE", false);
        Center(640, 111, 40, Copy.T("results"), mid, Cream);
        Center(640, 147, 26, Copy.T("score"), small, Cream);
        Center(640, 217, 64, HudFormat.Signed(r.Score), big, r.Score < 0 ? Coral : Gold);
        Center(640, 251, 25, newBest ? Copy.T("newBest") + " " + HudFormat.Signed(r.Score) : Best(), tiny, Cream);
        Center(640, 295, 24,
            Copy.T("rewards") + " " + Copy.N(r.Rewards) + "  ·  " + Copy.T("costs") + " " + Copy.N(r.Costs), tiny, Cream);
        if (discoveries.Count > 0)
            DrawDiscoverySummary(308, true);
        if (r.BestStreak < 2)
            Center(640, Layout.ResultsNoteBaseline, 22, Copy.T("freeRefillNote"), tiny, Cream);
        else
            Center(640, Layout.ResultsNoteBaseline, 22,
                string.Format(Copy.Culture, Copy.T("streakResult"), r.BestStreak, r.StreakBonus), tiny, Gold);
        DrawResultActions(false, true);
    }
}
