/*
 * Draws the results afresh from the session's round on each call, back to front: shade, deck, then
 * text and actions. One offset, dy, moves the deck's top and the lines under it down when the
 * round found no new species, while the note near the bottom keeps its fixed baseline. Deck keeps
 * the rectangle last used.
 */
using Sarvo.Platform;

namespace Sarvo.Runtime;

/// <summary>The results of an ended Arcade round.</summary>
public sealed class ArcadeResultsScreen(ScreenContext context) : ResultsScreen(context)
{
    static readonly Rect ResultsPanel = new(Layout.ResultsPanelX, Layout.ResultsPanelY, Layout.ResultsPanelW, Layout.ResultsPanelH);
    static readonly Rect ResultsKicker = new(420, 48, 440, 25);

    // Without new species the band under the rewards line would stand empty: the log's top comes down instead.
    const float NoFindsDrop = 56;

    /// <summary>The log as last drawn.</summary>
    public Rect Deck { get; private set; } = ResultsPanel;

    /// <summary>The captain's log of a finished Arcade round.</summary>
    public override void Draw()
    {
        var r = session.round;
        // Returns before BeginColumn, so the Begin and End calls stay paired; Deck keeps its last
        // value.
        if (r is null)
            return;
        bool finds = session.discoveries.Count > 0;
        float dy = finds ? 0 : NoFindsDrop;
        // Height shrinks by what the top drops, so the bottom edge stays put: with dy 56, Y grows
        // by 56 and H loses 56.
        Deck = new Rect(ResultsPanel.X, ResultsPanel.Y + dy, ResultsPanel.W, ResultsPanel.H - dy);
        kit.ScreenShade(Ink.WithAlpha(0.45f));
        BeginColumn();
        kit.ChartDeck(Board(Deck));
        kit.ChartKicker(new Rect(ResultsKicker.X, ResultsKicker.Y + dy, ResultsKicker.W, ResultsKicker.H), text.T("resultsArcadeKicker"), false);
        kit.Center(640, 111 + dy, 40, text.T("results"), kit.mid, Cream);
        kit.Center(640, 147 + dy, 26, text.T("score"), kit.small, Cream);
        kit.Center(640, 217 + dy, 64, HudFormat.Signed(r.Score), kit.big, r.Score < 0 ? Coral : Gold);
        kit.Center(640, 251 + dy, 25, session.newBest ? text.Join(text.T("newBest"), " ", text.Signed(r.Score)) : HudFormat.BestLine(text, ctx.Preferences), kit.tiny, Cream);
        kit.Center(640, 295 + dy, 24,
            text.Join(text.Join(text.T("rewards"), " ", text.N(r.Rewards)), "  ·  ", text.Join(text.T("costs"), " ", text.N(r.Costs))), kit.tiny, Cream);
        DrawMarketLine(Inside(new Rect(282, 300 + dy, 716, 26)));
        // Needs no dy: with finds the offset is 0.
        if (finds)
            DrawDiscoverySummary(326, true);
        // A best streak of 0 or 1 shows the refill note in the place of the streak line.
        if (r.BestStreak < 2)
            kit.Center(640, Layout.ResultsNoteBaseline, 22, text.T("freeRefillNote"), kit.tiny, Cream);
        else
            kit.Center(640, Layout.ResultsNoteBaseline, 22,
                text.Format(text.T("streakResult"), r.BestStreak, r.StreakBonus), kit.tiny, Gold);
        DrawAssistLine(Deck.Y);
        DrawResultActions(false, true);
        EndColumn();
    }
}
