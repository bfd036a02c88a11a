using Sarvo.Core;
using Sarvo.Platform;

namespace Sarvo.Runtime;

/// <summary>The results of an ended expedition or Practice round.</summary>
public sealed class ModeResultsScreen(ScreenContext context) : ResultsScreen(context)
{
    public static readonly Rect ModeResultsDeck = new(186, 48, 908, 624);
    static readonly Rect ModeResultsKicker = new(440, 67, 400, 29);
    /// <summary>Practice has no band of finds to fill: its log starts lower, so its note sits just above its buttons.</summary>
    public const float PracticeDrop = 90;
    public static readonly Rect PracticeDeck = new(186, 48 + PracticeDrop, 908, 624 - PracticeDrop);
    public static readonly Rect PracticeArcadeButton = new(246, 480, 385, 100);
    public static readonly Rect PracticeAgainButton = new(649, 480, 385, 100);
    public static readonly Rect PracticeMenuButton = new(440, 593, 400, 66);

    // The band between an expedition's objective line and its buttons: the album line, the row of
    // what the round unlocked and the market line. The deck's top comes down by what the band leaves
    // unused, so the card has no empty stretch.
    const float TripBandTop = 276, TripBandBottom = 469, TripBandGap = 4, TripLineHeight = 28;

    /// <summary>The deck as last drawn, shortened from the top to what it holds.</summary>
    public Rect Deck { get; private set; } = ModeResultsDeck;

    /// <summary>The results of a finished round of any mode but Arcade.</summary>
    public override void Draw()
    {
        var r = session.round;
        if (r is null)
            return;
        bool practice = r.Mode == RoundMode.Practice;
        bool success = session.objective is { Succeeded: true };

        float dy = PracticeDrop;
        if (!practice)
        {
            unlocks.Build(session, text);
            // on the tall canvas a band taller than its room lifts the log's top instead: there is height above it
            dy = Tall ? TripBandBottom - TripBandTop - TripBandUsed() - TallGoalRoom : Math.Max(0, TripBandBottom - TripBandTop - TripBandUsed());
        }
        Deck = new Rect(ModeResultsDeck.X, ModeResultsDeck.Y + dy, ModeResultsDeck.W, ModeResultsDeck.H - dy);

        kit.ScreenShade(Ink.WithAlpha(0.56f));
        BeginColumn();
        kit.ChartDeck(Board(Deck));
        kit.ChartKicker(new Rect(ModeResultsKicker.X, ModeResultsKicker.Y + dy, ModeResultsKicker.W, ModeResultsKicker.H),
            text.T(practice ? "resultsPracticeKicker" : "resultsTripKicker"), false);
        string heading = text.T(practice ? "resultPracticeDone" : success ? "resultTripDone" : "resultTripUndone");
        kit.Center(640, 135 + dy, 44, heading, kit.mid, success ? Gold : Cream);
        kit.Center(640, 200 + dy, 34, TripObjective.Name(text, r.Mode), kit.small, Cream);
        kit.Center(640, 260 + dy, 28, practice ? text.T("resultPracticeLanded") : ObjectiveLine(r.Mode), kit.small, Cream);
        DrawAssistLine(Deck.Y);

        if (practice)
            DrawPracticeActions(r.Mode);
        else
        {
            DrawTripBand(TripBandTop + dy);
            DrawResultActions(true, success);
        }
        EndColumn();
    }

    float TripBandUsed()
    {
        float used = TripLineHeight;
        if (session.discoveries.Count > 0)
            used += TripLineHeight + TripBandGap;
        if (unlocks.Count > 0)
            used += UnlockBandHeight(unlocks.Count) + TripBandGap;
        return used;
    }

    /// <summary>The album line, the unlocks and the market line, top-down from <paramref name="y"/>.</summary>
    void DrawTripBand(float y)
    {
        int found = session.discoveries.Count;
        if (found > 0)
        {
            string album = text.Format(text.T(found > ResultUnlocks.RowCapacity ? "discoveryRound" : "discoveryTrip"),
                ctx.Album.Count, SarvoCatalog.Count, found);
            kit.Text(Inside(new Rect(216, y, 848, TripLineHeight)), album, kit.tiny, Mint);
            y += TripLineHeight + TripBandGap;
        }
        if (unlocks.Count > 0)
        {
            DrawUnlockRow(y);
            y += UnlockBandHeight(unlocks.Count) + TripBandGap;
        }
        DrawMarketLine(Inside(new Rect(216, y, 848, TripLineHeight)));
    }

    string ObjectiveLine(RoundMode mode)
    {
        int count = session.objective?.Count ?? 0;
        int target = session.objective?.Target ?? new TripObjective(mode).Target;
        return text.Join(TripObjective.Brief(text, mode), "  ·  ", text.Format("{0}/{1}", count, target));
    }

    void DrawPracticeActions(RoundMode mode)
    {
        if (Tall)
            kit.Text(Inside(new Rect(186, 346 + PracticeDrop - 46, 908, 64)), text.T("resultPracticeNote"), kit.wrap, Mint);
        else
            kit.Center(640, 346 + PracticeDrop, 26, text.T("resultPracticeNote"), kit.small, Mint);
        if (kit.TextButton(Inside(PracticeArcadeButton), "resultPlayArcade", Gold, kit.small))
        {
            nav.StartMode(RoundMode.Arcade, "play");
            return;
        }
        if (kit.TextButton(Inside(PracticeAgainButton), "resultPracticeAgain", BtnAlt, kit.small))
        {
            nav.StartMode(mode, "replay");
            return;
        }
        if (kit.TextButton(Inside(PracticeMenuButton), "resultPracticeMenu", BtnAlt, kit.small))
            nav.LeaveRound();
    }
}
