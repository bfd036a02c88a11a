using System.Numerics;
using Sarvo.Platform;

namespace Sarvo.Runtime;

public sealed partial class DrawingKit
{
    static readonly Rgba DeckShadow = new(0f, 0f, 0f, 0.55f);
    static readonly Rgba DeckRim = Rgba.FromBytes(33, 24, 21);
    static readonly Rgba CardShadow = new(0f, 0f, 0f, 0.3f);
    static readonly Rgba ButtonShadow = new(0f, 0f, 0f, 0.38f);
    static readonly Rgba BoltShade = Rgba.FromBytes(32, 24, 19);
    static readonly Rgba Brass = Rgba.FromBytes(201, 155, 84);

    const float TimberTileWidth = 410f;
    const float TimberTileHeight = 330f;

    GuiStyle? skipStyle;

    /// <summary>The platform's rounded-rectangle fill.</summary>
    public void ChartRounded(Rect r, float radius, Rgba color) => gui.FillRoundedRect(r, color, radius);

    /// <summary>A filled disc.</summary>
    public void ChartDot(Vector2 c, float r, Rgba color) => ChartRounded(new Rect(c.X - r, c.Y - r, 2f * r, 2f * r), r, color);

    /// <summary>A rounded plate framed in brass.</summary>
    public void IllustratedFrame(Rect rect, float radius, Rgba inner)
    {
        ChartRounded(rect, radius, Brass);
        ChartRounded(new Rect(rect.X + 2, rect.Y + 2, rect.W - 4, rect.H - 4), radius - 2, inner);
    }

    /// <summary>The wooden board of the harbor screens: shadow, dark rim, brass edge, timber and four bolts.</summary>
    public void ChartDeck(Rect r)
    {
        // a deck looks the same wherever it stands: one kept picture of its size, its shadow included
        deckRect = r;
        gui.KeptPicture(new Rect(r.X, r.Y, r.W, r.H + 5f), paintDeck ??= PaintDeck);
    }

    Rect deckRect;
    Action? paintDeck;

    void PaintDeck()
    {
        var r = deckRect;
        float x = r.X, y = r.Y, w = r.W, h = r.H;
        ChartRounded(new Rect(x, y + 5f, w, h), 19f, DeckShadow);
        ChartRounded(r, 19f, DeckRim);
        ChartRounded(new Rect(x + 5f, y + 5f, w - 10f, h - 10f), 14f, ChartEdge);
        var wood = Timber();
        if (wood is not null)
        {
            gui.DrawTextureWithTexCoords(new Rect(x + 9f, y + 9f, w - 18f, h - 18f), wood,
                new Rect(0f, 0f, (w - 18f) / TimberTileWidth, (h - 18f) / TimberTileHeight));
        }
        Bolt(new Vector2(x + 17f, y + 17f));
        Bolt(new Vector2(x + w - 17f, y + 17f));
        Bolt(new Vector2(x + 17f, y + h - 17f));
        Bolt(new Vector2(x + w - 17f, y + h - 17f));
    }

    /// <summary>A rivet with a slot.</summary>
    public void Bolt(Vector2 c)
    {
        ChartDot(new Vector2(c.X, c.Y + 1f), 5f, BoltShade);
        ChartDot(c, 3.7f, ChartEdge);
        Line(new Vector2(c.X - 2f, c.Y + 1f), new Vector2(c.X + 2f, c.Y - 1f), ChartDeep, 1.2f);
    }

    /// <summary>A framed card; the selected one has a light rim and a raised fill.</summary>
    public void ChartCard(Rect r, bool selected)
    {
        RRect(new Rect(r.X, r.Y + 4f, r.W, r.H), 16f, CardShadow);
        RRect(r, 16f, selected ? ChartFoam : ChartEdge);
        RRect(new Rect(r.X + 1f, r.Y + 1f, r.W - 2f, r.H - 2f), 15f, selected ? ChartRaised : ChartDeep);
    }

    /// <summary>A chart button face: role 1 is the sand (main) button, 2 the alert button, others plain;
    /// lighter while hovered, darker while pressed.</summary>
    static readonly Rgba SwitchOnFill = Hex(0x2E7D6E);

    public void ChartButton(Rect r, int role, bool pressed, bool hovered = false)
    {
        var fill = role switch { 1 => ChartSand, 2 => ChartAlert, 3 => SwitchOnFill, _ => ChartRaised };
        var rim = role switch { 1 => ChartSand, 2 => Coral, 3 => Mint, _ => ChartEdge };
        ChartRounded(new Rect(r.X, r.Y + 4f, r.W, r.H), 13f, ButtonShadow);
        ChartRounded(r, 13f, rim);
        if (pressed)
            fill = Toward(fill, Ink, 0.25f);
        else
            fill = HoverFace(fill, hovered);
        ChartRounded(new Rect(r.X + 1f, r.Y + 1f, r.W - 2f, r.H - 2f), 12f, fill);
    }

    /// <summary>The colour the fraction t of the way from one colour to another, alpha included.</summary>
    public static Rgba Toward(Rgba from, Rgba to, float t) => new(
        from.R + (to.R - from.R) * t, from.G + (to.G - from.G) * t,
        from.B + (to.B - from.B) * t, from.A + (to.A - from.A) * t);

    /// <summary>A small foam-coloured heading, left-aligned or centred.</summary>
    public void ChartKicker(Rect r, string value, bool left)
    {
        chartTag ??= new GuiStyle(label) { FontSize = 18 };
        chartTag.Alignment = left ? TextAnchor.MiddleLeft : TextAnchor.Center;
        Text(r, value, chartTag, ChartFoam);
    }

    /// <summary>The role a button fill gives: 1 for <see cref="Gold"/>, 2 for <see cref="Coral"/>, else 0.</summary>
    public static int ButtonRole(Rgba fill) => SameColor(fill, Gold) ? 1 : SameColor(fill, Coral) ? 2 : 0;

    /// <summary>The button made last holds the pointer and the pointer is over r: it is drawn pressed.</summary>
    public bool PointerHeldIn(Rect r) => gui.Pressed(gui.LastControlId, r);

    /// <summary>
    /// A labelled chart button; true on the frame it is clicked (or pressed with Enter, Space or pad A
    /// while focused) while menus are usable; <paramref name="onSwitch"/> draws it lit as a switch that is on.
    /// Buttons that must answer even then (leaving a paused round, closing the guide) pass anyTime; a way
    /// back or a tool beside the screen's content passes aside (see <see cref="Control.Aside"/>).
    /// </summary>
    public bool TextButton(Rect r, string key, Rgba fill, GuiStyle st, bool anyTime = false, bool onSwitch = false, bool aside = false) =>
        TextButton(r, key, text.T(key), fill, st, anyTime, onSwitch, aside);

    /// <summary>A chart button whose label is not its key's text alone (a count, a sign, the value of a switch):
    /// <paramref name="key"/> names what it is, <paramref name="label"/> is what it shows.</summary>
    public bool TextButton(Rect r, string key, string label, Rgba fill, GuiStyle st, bool anyTime = false, bool onSwitch = false, bool aside = false) =>
        Button(new Control(key, label, r, onSwitch ? ControlRole.Switch : ControlRole.Button) { Aside = aside }, fill, st, anyTime, onSwitch);

    /// <summary>A labelled chart button drawn from its record: the rectangle and label drawn are the ones the
    /// record declares to focus, hover and the screen reader. True as <see cref="TextButton"/>. A record without
    /// an action declares the button's own press, so a screen reader presses it as a click would.</summary>
    public bool Button(in Control control, Rgba fill, GuiStyle st, bool anyTime = false, bool onSwitch = false)
    {
        var r = new Rect(control.Rect.X, control.Rect.Y, control.Rect.W, control.Rect.H);
        int role = ButtonRole(fill);
        // a switch that is on is lit sea-green, never the gold of a screen's main button
        if (role == 1 && onSwitch)
            role = 3;
        bool clicked = MenuButton(r, string.Empty);
        bool usable = control.Enabled && (anyTime || MenusUsable());
        gui.Declare(control with { Enabled = usable, Act = control.Act ?? gui.PressOfLast() });
        bool pressed = PointerHeldIn(r);
        FocusRing(r, 13f);
        ChartButton(r, role, pressed, HoveredOver(r));
        Text(r, control.Label, st, role == 1 ? Ink : Cream);
        if (role == 3)
            ChartDot(new Vector2(r.X + 22f, r.Y + r.H / 2f), 6f, Mint);
        if (control.State == GuiBase.SelectedState)
            SelectedMark(new Rect(r.X + 10f, r.Y, 36f, r.H), role == 1 ? Ink : Cream);
        return clicked && usable;
    }

    /// <summary>What marks the chosen one of a set besides its colour: a check mark, so the choice reads without colour.</summary>
    public const string SelectedSign = "✓";

    GuiStyle? selectedMark;

    public void SelectedMark(Rect r, Rgba ink)
    {
        selectedMark ??= new GuiStyle(label) { FontSize = 26 };
        Text(r, SelectedSign, selectedMark, ink);
    }

    /// <summary>A square chip with an icon, drawn from its record (the label is what the reader says).</summary>
    public bool IconButton(in Control control, ITexture? icon)
    {
        var r = new Rect(control.Rect.X, control.Rect.Y, control.Rect.W, control.Rect.H);
        bool clicked = gui.Button(control.Rect, control.Label) && !FishingHeld();
        gui.Declare(control with { Role = ControlRole.Chip, Act = control.Act ?? gui.PressOfLast() });
        FocusRing(r, 13f);
        ChartButton(r, 0, false, gui.Hovered(control.Rect));
        DrawIcon(r, icon, 0.52f);
        return clicked;
    }

    /// <summary>A square chip with an icon; a press does nothing while a fishing press is held.</summary>
    public bool IconButton(Rect r, ITexture? icon, KeyedText label)
    {
        string a11y = label.Shown;
        bool clicked = gui.Button(r, a11y) && !FishingHeld();
        gui.Declare(new Control(label.Key, a11y, r, ControlRole.Chip, Act: gui.PressOfLast()));
        FocusRing(r, 13f);
        ChartButton(r, 0, false, gui.Hovered(r));
        DrawIcon(r, icon, 0.52f);
        return clicked;
    }

    /// <summary>A chip painted in one rect whose hit area is another (usually taller) rect.</summary>
    public bool IconChip(Rect paint, Rect hit, ITexture? icon, KeyedText label)
    {
        string a11y = label.Shown;
        bool clicked = gui.Button(hit, a11y) && !FishingHeld();
        gui.Declare(new Control(label.Key, a11y, hit, ControlRole.Chip, Act: gui.PressOfLast()));
        FocusRing(paint, 13f);
        ChartButton(paint, 0, false, gui.Hovered(hit));
        DrawIcon(paint, icon, 0.62f);
        return clicked;
    }

    /// <summary>The Practice skip chip of the round.</summary>
    public bool SkipChip(Rect hit)
    {
        bool clicked = gui.Button(hit, text.T("skip")) && !FishingHeld();
        gui.Declare(new Control("skip", text.T("skip"), hit, ControlRole.Chip, Act: gui.PressOfLast()));
        FocusRing(CompactLayout.SkipPaint, 13f);
        ChartButton(CompactLayout.SkipPaint, 0, false, gui.Hovered(hit));
        skipStyle ??= new GuiStyle(label) { FontSize = 24 };
        Text(CompactLayout.SkipPaint, text.T("skip"), skipStyle, Cream);
        return clicked;
    }

    void DrawIcon(Rect r, ITexture? icon, float share)
    {
        if (icon is null || icon.IsReleased)
            return;
        float side = MathF.Min(r.W, r.H) * share;
        var saved = gui.Color;
        gui.Color = Rgba.White;
        Piece(new Rect(r.X + (r.W - side) / 2f, r.Y + (r.H - side) / 2f, side, side), icon);
        gui.Color = saved;
    }
}
