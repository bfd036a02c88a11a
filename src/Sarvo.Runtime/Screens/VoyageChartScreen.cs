using System.Globalization;
using System.Numerics;
using Sarvo.Core;
using Sarvo.Platform;

namespace Sarvo.Runtime;

// The voyage map screen: the sea, the chart, the title plaque, the route gauge, the compass and the
// footer that names the selected place and offers its actions.
/// <summary>The voyage map: the scrolling chart, its plaque, gauge, compass and footer, the pirate reveal, and the station details card over it.</summary>
public sealed partial class VoyageChartScreen(ScreenContext context) : GameScreen(context)
{
    static readonly Rgba VoyageSeaFlat = Hex(0x087EB4);
    static readonly Rgba GaugeBorder = Hex(0xCCAE79);
    static readonly Rgba GaugeTrack = Hex(0x2A7089);
    static readonly Rgba FooterBorder = Hex(0xC2A474);
    static readonly Rgba PlainButtonBorder = Hex(0x70CDD2);
    static readonly Rgba PlainButtonPressed = Hex(0x3582A0);
    static readonly Rgba FooterHint = Hex(0xA0DEEA);
    static readonly Rgba GoldButtonShadow = Hex(0x875123);
    static readonly Rgba GoldButtonRim = Hex(0xFFE599);
    static readonly Rgba GoldButtonFace = Hex(0xF6B233);
    static readonly Rgba GoldButtonPressed = Hex(0xD88523);
    static readonly Rgba GoldButtonGloss = new(1f, 0.92f, 0.6f, 0.48f);
    static readonly Rgba PlaqueShadow = new(0f, 0.1f, 0.2f, 0.58f);

    public string ChartingText => text.T("chartCharting");
    public string ChartHint => text.T("chartHint");

    public GuiStyle? voyageTitle, voyageDetailLeft;

    public GuiStyle VoyageTitle => voyageTitle ??= new GuiStyle(kit.label) { FontSize = 31 };

    public GuiStyle VoyageDetailLeft => voyageDetailLeft ??=
        new GuiStyle(kit.label) { FontSize = 21, Alignment = TextAnchor.MiddleLeft, WordWrap = true };

    // Made again only when the count or the texts change, so the gauge allocates nothing per frame.
    string? routeProgressText;
    int routeProgressFor = -1, routeProgressTextVersion = -1;

    /// <summary>The selected place: the harbor, a route stop or an ancient site.</summary>
    public int mapStop;

    /// <summary>
    /// Selects the place the map opens on: −1 the next stop to sail, a place that is not on the chart
    /// the first stop. A queued reveal starts when the map opens on the route or on the stop it reveals.
    /// </summary>
    public void Open(int stop)
    {
        if (stop < 0)
            mapStop = MainPin(Math.Min(ctx.Expeditions.CompletedStops, ExpeditionProgress.MainStopCount - 1));
        else
            mapStop = ValidVoyageStop(stop) ? stop : 0;
        chartDragging = false;
        chartFocusPending = true;
        chartPointer = 0;
        mainAction.Reset();
        StartPirateRevealFor(stop);
    }

    /// <summary>The mode of the selected place; for the harbor it is a mode no harbor action uses.</summary>
    public RoundMode ChartMode => IsAncientMapPin(mapStop) ? AncientMapMode(mapStop) : MainPinMode(mapStop);

    public bool ChartLocked => mapStop != HarborPin && !ctx.Expeditions.IsUnlocked(ChartMode);

    public string ChartStopName =>
        mapStop == HarborPin ? text.T("uiHarbor") : ChartLocked ? UnchartedName : TripObjective.Name(text, ChartMode);

    public string RouteProgress(int cleared) =>
        text.Format(text.T("chartRouteProgress"), text.Count(cleared, ExpeditionProgress.MainStopCount));

    /// <summary>The voyage map; H is the content height, 720 plus the expanded layout's extra height.</summary>
    public override void Draw()
    {
        var at = MapAt;
        RunVoyageChart(at.Chart);
        if (nav.IsOpen(ArenaScreen.VoyageDetails) && !PirateRevealRunning)
        {
            // under the details card nothing moves: the map and the card's face are one kept picture,
            // the card's buttons draw live over it
            gui.StillPicture(StillSlots.VoyageDetails, paintDetails ??= PaintDetailsBoard);
            DrawVoyageDetailsControls();
            return;
        }
        if (PirateRevealRunning)
        {
            PaintVoyageMap(at);
        }
        else
        {
            // the map at rest is one kept picture too, with the footer's buttons live over it
            gui.StillPicture(StillSlots.VoyageMap, paintMap ??= PaintMapBoard);
        }
        DrawVoyageFooterButtons(at);
        // a pin opened in this pass shows its card at once
        if (nav.IsOpen(ArenaScreen.VoyageDetails) && !PirateRevealRunning)
            DrawVoyageDetails();
    }

    /// <summary>The sea covers the whole window, under the chart and under the details card's picture.</summary>
    public override bool CoversWindow => true;

    static readonly RoundMode[] AncientSites = [RoundMode.DevonianReef, RoundMode.FossilTrench];

    Action? paintDetails, paintMap;

    void PaintMapBoard() => PaintVoyageMap(MapAt);

    void PaintDetailsBoard()
    {
        PaintVoyageMap(MapAt);
        DrawVoyageDetailsFace();
    }

    /// <summary>The map as it stands, with nothing to press: the sea, the chart, its frame and the footer's texts.</summary>
    void PaintVoyageMap(MapPlaces at)
    {
        DrawVoyageSea();
        PaintVoyageChart(at.Chart);
        DrawMapFrame(at);
    }

    /// <summary>The sea under the chart, over the whole window.</summary>
    void DrawVoyageSea()
    {
        var view = window.ContentView;
        var screen = ctx.Platform.Screen;
        var sea = new Rect(-view.Origin.X / view.Scale, -view.Origin.Y / view.Scale, screen.Width / view.Scale, screen.Height / view.Scale);
        if (!kit.DrawVoyageArt("sea", sea, ScaleMode.Stretch))
            kit.Box(sea, VoyageSeaFlat);
    }

    /// <summary>The plaque, the route gauge, the compass and the footer's face around the chart.</summary>
    void DrawMapFrame(MapPlaces at)
    {
        VoyagePlaque(at.Plaque, text.T("uiVoyageMap"), VoyageTitle, true);
        DrawRouteGauge(at.Gauge);
        DrawVoyageFooterFace(at);
        DrawPirateCompass(at.Compass);
    }

    void DrawRouteGauge(Rect gauge)
    {
        int completed = ctx.Expeditions.CompletedStops;
        if (routeProgressFor != completed || routeProgressTextVersion != text.Version)
        {
            routeProgressFor = completed;
            routeProgressTextVersion = text.Version;
            routeProgressText = RouteProgress(completed);
        }
        kit.VoyageTile(gauge, GaugeBorder);
        kit.Text(new Rect(gauge.X, gauge.Y + 1f, gauge.W, 29f), routeProgressText!, kit.VoyageTag, VoyageCream);
        float track = gauge.W - 60f;
        kit.ChartRounded(new Rect(gauge.X + 30f, gauge.Y + 36f, track, 5f), 3f, GaugeTrack);
        if (completed > 0)
            kit.ChartRounded(new Rect(gauge.X + 30f, gauge.Y + 35f, completed * track / ExpeditionProgress.MainStopCount, 7f), 3f, VoyageBrass);
    }

    /// <summary>The footer's buttons fill the bottom-right corner: the pad's hint stands over the footer,
    /// or in the corner while a place's card lies over the map (and its Set Sail where the hint would stand).</summary>
    public override float PadHintBottom(float height) =>
        nav.IsOpen(ArenaScreen.VoyageDetails) ? base.PadHintBottom(height) : MapAt.Footer.Y - SarvoArena.PadHintMargin;

    /// <summary>The footer with nothing to press: its strip, the place's name and hint (or the charting note), and Back while a card covers it.</summary>
    void DrawVoyageFooterFace(MapPlaces at)
    {
        var strip = at.Footer;
        kit.VoyageTile(strip, FooterBorder);
        if (nav.IsOpen(ArenaScreen.VoyageDetails))
        {
            var back = at.Back;
            kit.VoyageTile(back, PlainButtonBorder);
            kit.Text(back, text.T("uiBack"), kit.small, VoyageCream);
        }
        if (PirateRevealRunning)
        {
            kit.Text(strip, ChartingText, kit.small, VoyageCream);
            return;
        }
        kit.Text(at.PlaceName, ChartStopName, VoyageTitle, VoyageCream);
        kit.Text(at.PlaceHint, ChartHint, FooterHintStyle, FooterHint);
    }

    /// <summary>The footer's buttons: Back (which skips a running reveal), and the selected place's actions.</summary>
    void DrawVoyageFooterButtons(MapPlaces at)
    {
        if (nav.IsOpen(ArenaScreen.VoyageDetails))
            return;
        if (VoyageButton(at.Back, text.Keyed("uiBack"), false, aside: true))
        {
            if (PirateRevealRunning)
            {
                SkipPirateReveal();
            }
            else
            {
                nav.Close(ArenaScreen.VoyageMap);
                return;
            }
        }
        if (PirateRevealRunning)
            return;

        var action = at.Action;
        if (mapStop != HarborPin && !ChartLocked)
        {
            if (VoyageButton(at.Details, text.Keyed("chartDetails"), false))
            {
                nav.Open(ArenaScreen.VoyageDetails);
                return;
            }
            SailButton(action, ChartMode);
        }
        else
        {
            var key = mapStop == HarborPin ? "chartVisitHarbor" : "chartStationDetails";
            if (MainActionButton(action, key, text.Keyed(key)))
                nav.Open(ArenaScreen.VoyageDetails);
        }
    }

    /// <summary>"Set Sail" for a stop not yet cleared, "Sail Again" for one that is; a press starts the expedition.</summary>
    bool SailButton(Rect r, RoundMode mode)
    {
        bool again = ctx.Expeditions.IsComplete(mode);
        var key = again ? "chartSailAgain" : "chartSetSail";
        if (!MainActionButton(r, SailActions[(int)mode, again ? 1 : 0] ??= key + ":" + mode, text.Keyed(key)))
            return false;
        nav.StartMode(mode, again ? "replay" : "expedition");
        return true;
    }

    // the footer's gold button names the selected place's action; when it changes in place (a new place
    // selected, the harbor's "Visit Harbor" turned into a stop's "Set Sail") it settles before a press counts
    readonly SettlingAction mainAction = new();
    readonly string?[,] SailActions = new string?[Enum.GetValues<RoundMode>().Length, 2];

    /// <summary>True while the footer's main button has settled on its current action (tests and the look read it).</summary>
    public bool MainActionSettled => mainActionSettled;
    bool mainActionSettled = true;

    bool MainActionButton(Rect r, string action, KeyedText title)
    {
        mainActionSettled = mainAction.Show(action, ctx.Platform.Clock.Time);
        bool clicked = VoyageButton(r, title, true, out bool held);
        return mainAction.Take(clicked, held, mainActionSettled);
    }

    /// <summary>A gold or plain voyage button, drawn pressed while the pointer is held on it; true on a click while menus are usable.</summary>
    public bool VoyageButton(Rect r, KeyedText title, bool gold, bool aside = false) => VoyageButton(r, title, gold, out _, aside);

    /// <summary>A voyage button that also says whether the pointer is held down on it in this pass.</summary>
    public bool VoyageButton(Rect r, KeyedText label, bool gold, out bool pressed, bool aside = false)
    {
        string title = label.Shown;
        bool clicked = kit.MenuButton(r);
        gui.Declare(new Control(label.Key, title, r, Enabled: window.CanUseMenu, Act: gui.PressOfLast()) { Aside = aside });
        pressed = kit.PointerHeldIn(r);
        bool hovered = !pressed && kit.HoveredOver(r);
        kit.FocusRing(r, 14f);
        if (gold)
        {
            kit.ChartRounded(new Rect(r.X, r.Y + 4f, r.W, r.H), 14f, GoldButtonShadow);
            kit.ChartRounded(r, 14f, GoldButtonRim);
            kit.ChartRounded(DrawingKit.InsetVoyage(r, 2f), 12f, pressed ? GoldButtonPressed : DrawingKit.HoverFace(GoldButtonFace, hovered));
            kit.ChartRounded(new Rect(r.X + 4f, r.Y + 4f, r.W - 8f, 0.43f * r.H), 10f, GoldButtonGloss);
            kit.Text(r, title, kit.small, VoyageBrown);
        }
        else
        {
            kit.VoyageTile(r, pressed ? PlainButtonPressed : PlainButtonBorder, hovered);
            kit.Text(r, title, kit.small, VoyageCream);
        }
        return clicked && window.CanUseMenu;
    }

    /// <summary>A wooden name plate with a shadowed title, optionally led by an anchor.</summary>
    public void VoyagePlaque(Rect r, string title, GuiStyle style, bool anchor)
    {
        kit.ChartRounded(new Rect(r.X + 2f, r.Y + 6f, r.W - 4f, r.H - 6f), 12f, PlaqueShadow);
        if (!kit.DrawVoyageArt("wood", r, ScaleMode.Stretch))
            kit.ChartRounded(r, 12f, VoyageBrown);
        float a = 12f;
        if (anchor)
        {
            kit.DrawVoyageAnchor(new Vector2(r.X + 47f, r.Y + r.H / 2f - 1f), 18f, VoyageBrass);
            a = 65f;
        }
        // a long name shrinks to one line rather than wrapping out of the plate
        kit.GalleryText(new Rect(r.X + a, r.Y + 2f, r.W - a - 15f, r.H - 2f), title, style, VoyageBrown);
        kit.GalleryText(new Rect(r.X + a, r.Y, r.W - a - 15f, r.H - 2f), title, style, VoyageCream);
    }
}
