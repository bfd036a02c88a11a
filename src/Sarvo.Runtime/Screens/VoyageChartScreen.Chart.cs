using System.Globalization;
using System.Numerics;
using Sarvo.Core;
using Sarvo.Platform;

namespace Sarvo.Runtime;

// The wide sea chart of the voyage map: pins on islands, dotted routes, the ship, and sideways
// scrolling by drag or wheel. Pins live in chart content coordinates; the chart draws them shifted
// left by the scroll.
public sealed partial class VoyageChartScreen
{
    public const int ChartPointerHint = 28515;

    const float ChartCull = 205f;
    const float TapSlopSquared = 64f;
    const float WheelStep = 30f;
    const float RouteDotSpacing = 18f;

    static readonly Rgba MainRouteGlow = new(1f, 0.67f, 0.23f, 0.3f);
    static readonly Rgba MainRouteDot = Hex(0xFFE29D);
    static readonly Rgba SideRouteGlow = new(0.38f, 0.86f, 1f, 0.25f);
    static readonly Rgba SideRouteDot = Hex(0xB9F7FB);
    static readonly Rgba PinSelectedRim = Hex(0xFFDC7D);
    static readonly Rgba PinMainRim = Hex(0x91D9F4);
    static readonly Rgba PinAncientRim = Hex(0x72E4E5);
    static readonly Rgba PinCharted = Hex(0x267952);
    static readonly Rgba PinOpen = Hex(0x104762);
    static readonly Rgba HarborAnchor = Hex(0xFFE3A0);
    static readonly Rgba MistCenter = Hex(0x284665);
    static readonly Rgba MistRim = Hex(0x92B4CD);
    static readonly Rgba LockColor = Hex(0xE6EFF5);
    static readonly Rgba WakeDot = Hex(0xB8FFF1);
    static readonly Rgba HullColor = Hex(0x7F4B36);
    static readonly Rgba ScrollTrack = new(0.45f, 0.87f, 1f, 0.3f);
    static readonly Rgba ScrollThumb = Hex(0x9BE6EB);

    // Route numbers as drawn on the pins, made once.
    static readonly string[] RouteNumbers =
        [.. Enumerable.Range(1, ExpeditionProgress.MainStopCount).Select(i => i.ToString(CultureInfo.InvariantCulture))];

    public float voyageScroll;
    public float pointerStart;
    public float scrollStart;
    public Vector2 pointerOrigin;
    public bool chartDragging;
    public bool chartFocusPending;
    public int chartPointer;

    /// <summary>The width the chart was last laid out in; the wide canvas's until a tall window narrows it.</summary>
    float chartWidthSeen = 1280f;

    static int StageCount => ExpeditionProgress.MainStopCount;

    // Drawing and input --------------------------------------------------------------------------

    /// <summary>The chart's part of a pass that draws nothing: reveal step, focus, clamp, input and the pins' focus targets.</summary>
    public void RunVoyageChart(Rect chart)
    {
        float w = chart.W, inner = chart.H - 4f;
        int count = StageCount;
        AdvancePirateReveal(w, inner, count);
        // a window turned from wide to tall (or back) narrows the chart: it centres the selected place again
        if (w != chartWidthSeen)
        {
            chartWidthSeen = w;
            chartFocusPending = true;
        }
        if (chartFocusPending)
        {
            chartFocusPending = false;
            voyageScroll = SelectedChartX() - w / 2f;
        }
        voyageScroll = ClampVoyageScroll(voyageScroll, w, count);

        HandleChartInput(chart, count);

        gui.BeginGroup(ChartGroup(chart));
        ChartPinTargets(w, inner, count);
        gui.EndGroup();
    }

    /// <summary>The chart's picture, on a repaint: routes, islands, the ship, the name plates and the scrollbar.</summary>
    public void PaintVoyageChart(Rect chart)
    {
        if (gui.CurrentEvent.Kind != GuiEventKind.Repaint)
            return;
        float w = chart.W, inner = chart.H - 4f;
        int count = StageCount;
        gui.BeginGroup(ChartGroup(chart));
        DrawChartRoutes(w, inner, count);
        DrawChartIslands(w, inner, count, false);
        var ship = ChartShipPosition(inner);
        if (InChartWindow(ship.X, w))
            PaintChartShip(Scrolled(ship));
        // The name plates go over the ship, so a passing ship never hides a stop's name.
        DrawChartIslands(w, inner, count, true);
        DrawChartScrollbar(w, inner, count);
        gui.EndGroup();
    }

    static Rect ChartGroup(Rect chart) => new(chart.X + 2f, chart.Y + 2f, chart.W - 4f, chart.H - 4f);

    bool ChartInteractive => window.CanUseMenu && !nav.IsOpen(ArenaScreen.VoyageDetails);

    void HandleChartInput(Rect chart, int count)
    {
        int id = gui.ControlId(ChartPointerHint, FocusKind.Passive);
        bool interactive = ChartInteractive;

        if (chartPointer != 0 && (gui.HotControl != chartPointer || !interactive))
        {
            if (gui.HotControl == chartPointer)
                gui.HotControl = 0;
            chartPointer = 0;
        }
        if (!interactive)
            return;

        var ev = gui.CurrentEvent;
        var pointer = gui.PointerPosition;
        bool inside = chart.Contains(pointer.X, pointer.Y);

        if (PirateRevealRunning)
        {
            if (ev.Kind == GuiEventKind.PointerDown && inside)
            {
                SkipPirateReveal();
                ev.Use();
            }
            return;
        }

        switch (ev.Kind)
        {
            case GuiEventKind.Wheel when inside:
                var d = ev.WheelDelta;
                voyageScroll = ClampVoyageScroll(voyageScroll + WheelStep * (MathF.Abs(d.X) > MathF.Abs(d.Y) ? d.X : d.Y), chart.W, count);
                ev.Use();
                break;
            case GuiEventKind.PointerDown when ev.Button == 0 && inside && gui.HotControl == 0:
                gui.HotControl = id;
                chartPointer = id;
                pointerStart = pointer.X;
                pointerOrigin = pointer;
                scrollStart = voyageScroll;
                chartDragging = false;
                ev.Use();
                break;
            case GuiEventKind.PointerDrag when chartPointer == id && gui.HotControl == id && gui.FromHotButton:
                if (Vector2.DistanceSquared(pointer, pointerOrigin) > TapSlopSquared)
                    chartDragging = true;
                if (chartDragging)
                    voyageScroll = ClampVoyageScroll(scrollStart + pointerStart - pointer.X, chart.W, count);
                ev.Use();
                break;
            case GuiEventKind.PointerUp when chartPointer == id && gui.HotControl == id && gui.FromHotButton:
                if (!chartDragging && Vector2.DistanceSquared(pointer, pointerOrigin) <= TapSlopSquared && inside)
                    PickChartPin(pointer - new Vector2(chart.X, chart.Y) + new Vector2(voyageScroll, 0f), chart.H, count);
                gui.HotControl = 0;
                chartPointer = 0;
                ev.Use();
                break;
        }
    }

    public const int ChartPinHint = 0x50494E; // "PIN"

    /// <summary>Half the side of the square a pin takes focus and the hand cursor in, about its badge.</summary>
    public const float PinTargetHalf = 30f;

    // The control each pin got in this pass (place ids in the order the chart makes them), so the
    // painting knows which badge carries the focus ring.
    readonly List<(int Pin, int Control)> pinControls = [];

    /// <summary>The chart's places in the order keys walk them: the harbor, the route, the ancient sites.</summary>
    void ChartPinTargets(float w, float h, int count)
    {
        pinControls.Clear();
        if (!ChartInteractive || PirateRevealRunning)
            return;
        PinTarget(MainChartPoint(0, h), HarborPin, w);
        for (int column = 1; column <= count; column++)
            PinTarget(MainChartPoint(column, h), MainPin(column - 1), w, text.N(column));
        // the ancient sites are marked with a plus
        PinTarget(AncientChartPoint(DevonianPin, h), DevonianPin, w, "+");
        PinTarget(AncientChartPoint(FossilPin, h), FossilPin, w, "+");
    }

    /// <summary>
    /// One pin as a focusable spot: focus on it selects the place (and scrolls it into view), Enter
    /// or Space opens its details as a tap does.
    /// </summary>
    void PinTarget(Vector2 chartPoint, int pin, float w, string mark = "")
    {
        gui.PushId(pin);
        var c = Scrolled(chartPoint);
        var target = new Rect(c.X - PinTargetHalf, c.Y - PinTargetHalf, 2f * PinTargetHalf, 2f * PinTargetHalf);
        bool open = gui.FocusTarget(target, ChartPinHint);
        var label = PinLabel(pin);
        gui.Declare(new Control(label.Key, label.Shown, target, ControlRole.Pin, window.CanUseMenu, pin == mapStop ? GuiBase.SelectedState : "", gui.PressOfLast()));
        DescribePin(pin, mark);
        int control = gui.LastControlId;
        gui.PopId();
        pinControls.Add((pin, control));
        if (gui.KeyboardControl == control && gui.FocusVisible)
        {
            mapStop = pin;
            float inner = w - 4f;
            if (chartPoint.X - voyageScroll < PinTargetHalf || chartPoint.X - voyageScroll > inner - PinTargetHalf)
                voyageScroll = ClampVoyageScroll(chartPoint.X - inner / 2f, w, StageCount);
        }
        if (open)
        {
            mapStop = pin;
            nav.Open(ArenaScreen.VoyageDetails);
        }
    }

    /// <summary>The pin's control has focus the player can see.</summary>
    bool PinFocused(int pin)
    {
        foreach (var (id, control) in pinControls)
        {
            if (id == pin)
                return gui.ShowsFocus(control);
        }
        return false;
    }

    /// <summary>
    /// Selects the pin nearest a tap (in chart coordinates, scroll included) and opens its details.
    /// Each pin is hit inside an ellipse 182 wide and 152 tall centred 14 above it; the nearest
    /// wins and the earlier pin keeps a tie. Returns the chosen id, −1 when the tap hit none.
    /// </summary>
    public int PickChartPin(Vector2 point, float height, int count)
    {
        point -= new Vector2(2f, 2f);
        float h = height - 4f;
        float best = 1f;
        int selected = -1;

        void Consider(Vector2 p, int id)
        {
            var d = point - p + new Vector2(0f, 14f);
            float score = (d.X / 91f) * (d.X / 91f) + (d.Y / 76f) * (d.Y / 76f);
            if (score < best)
            {
                best = score;
                selected = id;
            }
        }

        Consider(MainChartPoint(0, h), HarborPin);
        for (int column = 1; column <= count; column++)
            Consider(MainChartPoint(column, h), MainPin(column - 1));
        Consider(AncientChartPoint(DevonianPin, h), DevonianPin);
        Consider(AncientChartPoint(FossilPin, h), FossilPin);

        if (selected >= 0)
        {
            mapStop = selected;
            nav.Open(ArenaScreen.VoyageDetails);
        }
        return selected;
    }

    bool InChartWindow(float x, float w) => x >= voyageScroll - ChartCull && x <= voyageScroll + (w - 4f) + ChartCull;

    Vector2 Scrolled(Vector2 p) => new(p.X - voyageScroll, p.Y);

    void DrawChartRoutes(float w, float h, int count)
    {
        for (int column = 1; column <= count; column++)
        {
            var b = MainChartPoint(column, h);
            if (!InChartWindow(b.X, w))
                continue;
            var a = MainChartPoint(column - 1, h);
            float fraction;
            if (PirateRevealRunning && MainPin(column - 1) == revealTo)
                fraction = ShipRouteFraction;
            else if (ctx.Expeditions.IsUnlocked(ExpeditionProgress.MainStop(column - 1)))
                fraction = 1f;
            else
                continue;
            ChartRoute(Scrolled(a), Scrolled(b), Scrolled(LegTurn(a, b)), true, fraction);
        }

        var devonian = AncientChartPoint(DevonianPin, h);
        if (InChartWindow(devonian.X, w))
        {
            var start = MainChartPoint(1, h);
            ChartRoute(Scrolled(start), Scrolled(devonian), Scrolled(new Vector2(devonian.X - 32f, start.Y)), false, 1f);
        }
        var fossil = AncientChartPoint(FossilPin, h);
        if (InChartWindow(fossil.X, w))
        {
            var start = MainChartPoint(3, h);
            ChartRoute(Scrolled(start), Scrolled(fossil), Scrolled(new Vector2(fossil.X + 92f, start.Y)), false, 1f);
        }
    }

    /// <summary>
    /// A dotted curve a → turn → b, one dot per 18 units of its control polygon, drawn up to the
    /// fraction of the way; the end points themselves get no dot.
    /// </summary>
    public void ChartRoute(Vector2 a, Vector2 b, Vector2 turn, bool main, float fraction)
    {
        int n = (int)MathF.Ceiling((Vector2.Distance(a, turn) + Vector2.Distance(turn, b)) / RouteDotSpacing);
        for (int i = 1; i < n; i++)
        {
            float u = (float)i / n;
            if (u > fraction)
                break;
            var p = Bezier(a, turn, b, u);
            kit.ChartDot(p, main ? 6f : 4.5f, main ? MainRouteGlow : SideRouteGlow);
            kit.ChartDot(p, main ? 3.4f : 2.6f, main ? MainRouteDot : SideRouteDot);
        }
    }

    /// <summary>Every place in view: the islands and badges, or (with <paramref name="plates"/>) only their name plates.</summary>
    void DrawChartIslands(float w, float h, int count, bool plates)
    {
        for (int column = 0; column <= count; column++)
        {
            var p = MainChartPoint(column, h);
            if (InChartWindow(p.X, w))
                PaintChartIsland(Scrolled(p), column == 0 ? HarborPin : MainPin(column - 1), column, plates);
        }
        var devonian = AncientChartPoint(DevonianPin, h);
        if (InChartWindow(devonian.X, w))
            PaintChartIsland(Scrolled(devonian), DevonianPin, 8, plates);
        var fossil = AncientChartPoint(FossilPin, h);
        if (InChartWindow(fossil.X, w))
            PaintChartIsland(Scrolled(fossil), FossilPin, 9, plates);
    }

    /// <summary>A pin as the voice names it: the place and the mark on its badge, or uncharted and locked.</summary>
    void DescribePin(int pin, string mark)
    {
        bool locked = PinLocked(pin);
        gui.Describe(locked ? UnchartedName : PinTitle(pin), ControlRole.Pin, locked ? text.T("uiLocked") : mark);
    }

    bool PinLocked(int pin) => pin != HarborPin && !ctx.Expeditions.IsUnlocked(IsAncientMapPin(pin) ? AncientMapMode(pin) : MainPinMode(pin));

    /// <summary>The name a pin is read by, with its key: the harbor's, uncharted, or the place's own name.</summary>
    KeyedText PinLabel(int pin) =>
        pin == HarborPin ? text.Keyed("uiHarbor") : PinLocked(pin) ? text.Keyed("chartUncharted") : KeyedText.Plain(PinTitle(pin));

    /// <summary>The name a place's plate shows: the harbor's, an ancient site's or a station's.</summary>
    string PinTitle(int id)
    {
        if (id == HarborPin)
            return text.T("uiHarbor");
        return IsAncientMapPin(id) ? text.T(DataNames.SiteKey(AncientMapMode(id))) : TripObjective.Name(text, MainPinMode(id));
    }

    /// <summary>
    /// One place on the chart: mist and a lock while it is locked (or about to be revealed), else its
    /// island, badge and glyph; with <paramref name="plate"/> only its name plate, drawn over the ship.
    /// </summary>
    public void PaintChartIsland(Vector2 c, int id, int variant, bool plate)
    {
        bool harbor = id == HarborPin;
        bool ancient = IsAncientMapPin(id);
        bool selected = id == mapStop;
        bool complete = false;
        RoundMode mode = RoundMode.Arcade;
        if (!harbor)
        {
            mode = ancient ? AncientMapMode(id) : MainPinMode(id);
            complete = ctx.Expeditions.IsComplete(mode);
            if (!ctx.Expeditions.IsUnlocked(mode) || (PirateRevealRunning && id == revealTo))
            {
                PaintUncharted(c, id, selected, plate);
                return;
            }
        }

        var rim = selected ? PinSelectedRim : ancient ? PinAncientRim : PinMainRim;
        if (plate)
        {
            kit.ChartBanner(c, PinTitle(id), rim);
            return;
        }
        kit.DrawVoyageArt(DrawingKit.IslandArt[variant], new Rect(c.X - 104f, c.Y - 110f, 208f, 134f), ScaleMode.Stretch);
        PinMarks(c, id);
        kit.DrawMapBadge(selected, c, DrawingKit.HoverFace(complete ? PinCharted : PinOpen, PinHovered(c)), rim);

        var glyph = new Rect(c.X - 18f, c.Y - 18f, 36f, 36f);
        if (harbor)
            kit.DrawVoyageAnchor(c, 12f, HarborAnchor);
        else if (complete)
            kit.Text(glyph, "✓", kit.VoyageTag, Cream);
        else if (ancient)
            kit.Text(glyph, "+", kit.VoyageTag, Cream);
        else
            kit.Text(glyph, RouteNumbers[ExpeditionProgress.RouteIndex(mode)], kit.VoyageTag, Cream);
    }

    /// <summary>A place not yet charted: mist, a lock, and a name plate only when it is selected.</summary>
    public void PaintUncharted(Vector2 c, int id, bool selected, bool plate)
    {
        if (plate)
        {
            if (selected)
                kit.ChartBanner(c, UnchartedName, PinSelectedRim);
            return;
        }
        kit.DrawVoyageArt("charted-mist", new Rect(c.X - 96f, c.Y - 100f, 192f, 124f), ScaleMode.Stretch);
        PinMarks(c, id);
        kit.DrawMapBadge(selected, c, DrawingKit.HoverFace(MistCenter, PinHovered(c)), selected ? PinSelectedRim : MistRim);
        kit.DrawVoyageLock(c, 1f, LockColor);
    }

    public string UnchartedName => text.T("chartUncharted");

    /// <summary>The resting mouse is over the pin's badge and the chart answers clicks.</summary>
    bool PinHovered(Vector2 c) =>
        ChartInteractive && !PirateRevealRunning && gui.Hovered(new Rect(c.X - PinTargetHalf, c.Y - PinTargetHalf, 2f * PinTargetHalf, 2f * PinTargetHalf));

    /// <summary>The focus ring under a focused pin's badge.</summary>
    void PinMarks(Vector2 c, int id)
    {
        if (!PinFocused(id))
            return;
        kit.ChartDot(c, 22f + DrawingKit.FocusGap + 3f, Ink);
        kit.ChartDot(c, 22f + DrawingKit.FocusGap, Cream);
        kit.ChartDot(c, 22f + DrawingKit.FocusInner, Ink);
    }

    /// <summary>
    /// Where the ship rests from the next stop to sail: just below that stop's name plate (which
    /// ends 50 below the pin, and the ship's art reaches 61 above its point), clear of the plates of
    /// the stops either side.
    /// </summary>
    public static readonly Vector2 ShipRest = new(-30f, 120f);

    /// <summary>How close to its dotted route the ship sails in the middle of a leg.</summary>
    static readonly Vector2 SailOffset = new(-17f, 27f);

    /// <summary>
    /// Where the ship is in content coordinates: at rest below the next stop to sail (the last once all
    /// are done); during a reveal it sets out from where it lay, hugs the dotted leg in the middle and
    /// arrives where it will lie.
    /// </summary>
    public Vector2 ChartShipPosition(float h)
    {
        if (!PirateRevealRunning)
        {
            int column = Math.Min(ctx.Expeditions.CompletedStops, StageCount - 1) + 1;
            return MainChartPoint(column, h) + ShipRest;
        }
        var a = MapMainPoint(revealFrom, h);
        var b = MapMainPoint(revealTo, h);
        float f = Math.Clamp(ShipRouteFraction, 0f, 1f);
        return Bezier(a, LegTurn(a, b), b, f) + Vector2.Lerp(ShipRest, SailOffset, MathF.Sin(MathF.PI * f));
    }

    /// <summary>The ship's picture about its point.</summary>
    public static Rect ShipArt(Vector2 c) => new(c.X - 44f, c.Y - 61f, 88f, 83f);

    /// <summary>The ship, with a wake while it sails; two lines stand in for missing art.</summary>
    public void PaintChartShip(Vector2 c)
    {
        if (PirateRevealRunning)
        {
            float now = RevealNow;
            // With reduced motion the wake trails the ship in a still line instead of bobbing.
            float bob = ctx.Settings.ReducedMotion ? 0f : 4f;
            for (int i = 1; i <= 6; i++)
                kit.ChartDot(new Vector2(c.X - 37f - 9f * (i - 1), c.Y + 13f + bob * MathF.Sin(8f * now + i)), 5f - 0.63f * i, WakeDot);
        }
        if (!kit.DrawVoyageArt("ship", ShipArt(c), ScaleMode.Stretch))
        {
            kit.Line(new Vector2(c.X - 18f, c.Y + 12f), new Vector2(c.X + 23f, c.Y + 12f), HullColor, 6f);
            kit.Line(new Vector2(c.X, c.Y - 24f), new Vector2(c.X, c.Y + 10f), Cream, 3f);
        }
    }

    void DrawChartScrollbar(float w, float h, int count)
    {
        float content = VoyageChartWidth(count);
        if (!(w < content))
            return;
        var track = new Rect((w - 4f - 180f) / 2f, h - 10f, 180f, 4f);
        kit.ChartRounded(track, 2f, ScrollTrack);
        kit.ChartRounded(new Rect(track.X + 180f * voyageScroll / content, h - 11f, 180f * w / content, 6f), 3f, ScrollThumb);
    }
}
