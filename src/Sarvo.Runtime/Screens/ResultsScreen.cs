using Sarvo.Core;
using Sarvo.Platform;

namespace Sarvo.Runtime;

/// <summary>
/// What the Arcade results and the expedition results share: the row of next steps under the log
/// and the summary of the species first found in the round.
/// </summary>
public abstract partial class ResultsScreen(ScreenContext context) : GameScreen(context)
{
    public static readonly Rect ResultsPlay = new(Layout.ResultsPlayX, Layout.ResultsPlayY, Layout.ResultsPlayW, Layout.ResultsPlayH);
    public static readonly Rect ResultsMenu = new(Layout.ResultsMenuX, Layout.ResultsMenuY, Layout.ResultsMenuW, Layout.ResultsMenuH);
    public static readonly Rect GoalReason = new(Layout.ResultGoalX, Layout.ResultGoalReasonY, Layout.ResultsPlayW, Layout.ResultGoalReasonH);
    public static readonly Rect GoalButton = new(Layout.ResultGoalX, Layout.ResultGoalY, Layout.ResultGoalW, Layout.ResultGoalH);
    public static readonly Rect GoalMapButton = new(Layout.ResultGoalMenuX, Layout.ResultGoalY, Layout.ResultGoalMenuW, Layout.ResultGoalH);
    public static readonly Rect TripMapButton = new(440, 593, 400, 66);

    /// <summary>The assists in the order the results name them, with their text keys.</summary>
    static readonly (RoundAssists Assist, string Key)[] AssistNames =
    [
        (RoundAssists.ToggleReel, "assistToggleReel"),
        (RoundAssists.RelaxedFight, "assistRelaxedFight"),
        (RoundAssists.ReducedMotion, "assistReducedMotion"),
    ];

    GuiStyle? assistStyle, assistMeasure;
    string? assistLine;
    RoundAssists assistLineFor;
    int assistLineText = -1;

    /// <summary>"Assists on: …" naming every assist that was on during the round, or none when no assist was.</summary>
    public string? AssistLine()
    {
        RoundAssists used = session.roundAssists;
        if (used == RoundAssists.None)
            return null;
        // Built again only when the assists or the texts change, not on every pass.
        if (assistLine is null || used != assistLineFor || text.Version != assistLineText)
        {
            var names = new List<string>(AssistNames.Length);
            foreach (var (assist, key) in AssistNames)
            {
                if ((used & assist) != 0)
                    names.Add(text.T(key));
            }
            assistLine = string.Format(text.Culture, text.T("assistsOn"), string.Join(", ", names));
            assistLineFor = used;
            assistLineText = text.Version;
        }
        return assistLine;
    }

    /// <summary>The band above a log whose top edge is at <paramref name="deckTop"/> in which the assist caption sits,
    /// centred: 24 high with its bottom 12 clear of the board, so it never seems pressed against it.</summary>
    public static Rect AssistCaptionBand(float deckTop) => new(186, deckTop - 38, 908, 26);

    /// <summary>The assist line in a small caption just above the log's top edge at <paramref name="deckTop"/>.</summary>
    public void DrawAssistLine(float deckTop)
    {
        if (AssistLine() is not { } line)
            return;
        assistStyle ??= new GuiStyle(kit.label) { FontSize = 18, WordWrap = false };
        // the pill is measured for the size the caption is raised to
        assistMeasure ??= new GuiStyle(assistStyle);
        assistMeasure.FontSize = (int)MathF.Round(DrawingKit.LegibleSize * kit.TextScale);
        var (shown, style) = kit.PresentText(line, assistMeasure);
        Rect band = Inside(AssistCaptionBand(deckTop));
        float width = Math.Min(band.W, gui.MeasureText(shown, style).X + 32);
        var pill = new Rect(band.X + (band.W - width) / 2, band.Y, width, band.H);
        kit.Panel(pill, 10, Ink.WithAlpha(0.85f), 0);
        kit.Text(pill, line, assistStyle, Mint);
    }

    /// <summary>
    /// Sail again (or retry, or play again), the suggested goal when there is one, and the way to
    /// the voyage map. <paramref name="trip"/> is false for the Arcade results.
    /// </summary>
    public void DrawResultActions(bool trip, bool success)
    {
        var g = session.resultGoal.Kind;
        string main = !trip ? "replay" : success ? "resultReplayTrip" : "resultRetryTrip";
        var mainRect = new Rect(Layout.ResultsPlayX, trip ? Layout.TripReplayY : Layout.ResultsPlayY, Layout.ResultsPlayW,
            trip && g != ResultGoalKind.None ? Layout.TripReplayH : Layout.ResultsPlayH);
        // the column is narrower: the goal's reason takes two lines there, from the foot of the main button
        float reasonRoom = Tall && g != ResultGoalKind.None ? TallReasonRoom : 0;
        // (an expedition's log rises by as much to make the room, the Arcade's shorter button gives it)
        mainRect = trip ? new Rect(mainRect.X, mainRect.Y - reasonRoom, mainRect.W, mainRect.H)
            : new Rect(mainRect.X, mainRect.Y, mainRect.W, mainRect.H - reasonRoom);
        if (kit.TextButton(Inside(mainRect), main, Gold, kit.Mid32))
        {
            nav.StartMode(session.round?.Mode ?? RoundMode.Arcade, success ? "replay" : "retry");
            return;
        }

        if (g != ResultGoalKind.None)
        {
            kit.Text(Inside(new Rect(GoalReason.X, GoalReason.Y - reasonRoom, GoalReason.W, GoalReason.H + reasonRoom)), GoalReasonText(), kit.tiny, Mint);
            if (kit.TextButton(Inside(GoalButton), GoalButtonKey(), GoalButtonText(), BtnAlt, kit.small))
            {
                FollowResultGoal();
                return;
            }
        }

        var mapRect = g != ResultGoalKind.None ? GoalMapButton : trip ? TripMapButton : ResultsMenu;
        if (kit.TextButton(Inside(mapRect), "resultVoyageMap", BtnAlt, kit.small))
            ReturnToVoyage();
    }

    string GoalButtonKey() => session.resultGoal.Kind switch
    {
        ResultGoalKind.NextExpedition => "resultGoalTrip",
        ResultGoalKind.Album => "resultGoalAlbum",
        _ => "resultGoalShop",
    };

    string GoalButtonText() => session.resultGoal.Kind switch
    {
        ResultGoalKind.NextExpedition => text.Format(text.T("resultGoalTrip"), TripObjective.Name(text, session.resultGoal.Trip)),
        ResultGoalKind.Album => text.T("resultGoalAlbum"),
        _ => text.T("resultGoalShop"),
    };

    string GoalReasonText() => session.resultGoal.Kind switch
    {
        ResultGoalKind.NextExpedition => text.T("resultGoalTripReason"),
        ResultGoalKind.Album => text.T("resultGoalAlbumReason"),
        ResultGoalKind.AffordableRod => text.Format(text.T("resultGoalAffordable"),
            RodNames.Name(text, session.resultGoal.Rod), text.N(RodShop.Price(session.resultGoal.Rod))),
        _ => text.Format(text.T(session.resultGoal.CoinsNeeded == 1 ? "resultGoalNearOne" : "resultGoalNear"),
            RodNames.Name(text, session.resultGoal.Rod), text.N(session.resultGoal.CoinsNeeded)),
    };

    /// <summary>Carries out the suggested goal of a finished, recorded round.</summary>
    public void FollowResultGoal()
    {
        if (session.round is not { Ended: true } || !session.resultRecorded)
            return;
        var goal = session.resultGoal;
        switch (goal.Kind)
        {
            case ResultGoalKind.AffordableRod:
            case ResultGoalKind.UpcomingRod:
                nav.LeaveRound();
                nav.OpenVoyage(VoyagePins.Harbor);
                if (session.round is null)
                    nav.OpenRodShopFromTrips();
                break;
            case ResultGoalKind.Album:
                nav.LeaveRound();
                nav.OpenCodexAt(goal.DiscoveryIndex);
                break;
            case ResultGoalKind.NextExpedition:
                nav.LeaveRound();
                nav.OpenVoyage(VoyagePins.OfStop(goal.Trip));
                break;
        }
    }

    /// <summary>Leaves the round for the voyage map: the site's pin after an ancient round, else the next stop.</summary>
    /// <summary>Back on results: an expedition was sailed from the chart, so its results go back to it; other
    /// results go to the harbor.</summary>
    public override bool Back()
    {
        if (session.round is { } ended && ExpeditionProgress.IsTrip(ended.Mode))
            ReturnToVoyage();
        else
            nav.LeaveRound();
        return true;
    }

    public void ReturnToVoyage()
    {
        int stop = session.round is { } r && AncientWaters.Includes(r.Mode) ? VoyagePins.OfAncientSite(r.Mode) : -1;
        nav.LeaveRound();
        nav.OpenVoyage(stop);
    }

    /// <summary>The album line and the species first found in this round.</summary>
    public void DrawDiscoverySummary(float y, bool compact)
    {
        int n = session.discoveries.Count;
        string line = text.Format(text.T(compact ? "discoveryRound" : "discoveryTrip"), ctx.Album.Count, SarvoCatalog.Count, n);
        if (compact)
        {
            kit.Text(Inside(new Rect(306, y, 668, 32)), line, kit.tiny, Mint);
            if (n > 0)
                DrawDiscoveryIcons(y + 30, 43);
            return;
        }

        kit.Text(new Rect(216, y, 848, 44), line, kit.small, Mint);
        float x = 640 - 100 * n;
        foreach (int index in session.discoveries)
        {
            var art = ctx.Assets.packFish[index];
            if (art is not null)
                gui.DrawTexture(new Rect(x + 52, y + 45, 96, 60), art, ScaleMode.ScaleToFit);
            kit.Caption(new Rect(x, y + 104, 200, 32), SarvoCatalog.Name(text, index));
            x += 200;
        }
    }

    /// <summary>A compact row of the new species' art, "+" where the art is missing.</summary>
    public void DrawDiscoveryIcons(float y, float size)
    {
        float x = 640 - session.discoveries.Count * size / 2;
        foreach (int index in session.discoveries)
        {
            var slot = new Rect(x, y, size - 4, 0.68f * size);
            var art = ctx.Assets.packFish[index];
            if (art is not null)
                gui.DrawTexture(new Rect(slot.X, slot.Y, slot.W, slot.H), art, ScaleMode.ScaleToFit);
            else
                kit.Text(slot, "+", kit.small, Mint);
            x += size;
        }
    }
}
