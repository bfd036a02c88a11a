using Sarvo.Platform;

namespace Sarvo.Runtime;

/// <summary>
/// The Controls page of the settings: every round action with its key and its pad button, drawn as a
/// keycap and a pad button. Pressing a cell waits for the new key (or button); one that another action
/// holds is offered as a swap; Escape (pad B) cancels; "Default keys" puts every binding back. Each change
/// is saved at once.
/// </summary>
public sealed partial class ControlsScreen(ScreenContext context) : GameScreen(context)
{
    static readonly string[] ActionKeys =
        ["actionAimLeft", "actionAimRight", "actionAimUp", "actionAimDown", "actionCast", "actionPullCast", "actionPause", "actionMute"];

    public static readonly Rect Deck = new(190, 14, 900, 692);
    static readonly Rect Title = new(230, 26, 820, 50);
    static readonly Rect Note = new(230, 76, 820, 40);
    static readonly Rect KeyboardHead = new(600, 118, 200, 30);
    static readonly Rect PadHead = new(830, 118, 200, 30);
    public static readonly Rect ResetButton = new(260, 620, 360, 68);
    public static readonly Rect BackButton = new(660, 620, 360, 68);

    static readonly Rect SwapDeck = new(250, 150, 780, 420);
    static readonly Rect SwapText = new(290, 180, 700, 220);
    public static readonly Rect SwapCancel = new(300, 440, 330, 96);
    public static readonly Rect SwapAccept = new(650, 440, 330, 96);

    public static Rect ActionLabel(BoundAction action) => new(230, RowY(action), 350, 52);
    public static Rect Cell(BoundAction action, InputDevice device) =>
        new(device == InputDevice.Gamepad ? 830 : 600, RowY(action), 200, 52);

    static float RowY(BoundAction action) => 152 + 58 * (int)action;

    public bool Showing { get; private set; }
    /// <summary>The cell waiting for its new key or button, if any.</summary>
    public (BoundAction Action, InputDevice Device)? listening;
    /// <summary>A pressed key another action holds: the swap waiting for its answer.</summary>
    public (BoundAction Action, InputDevice Device, int Code, BoundAction Holder)? swap;
    /// <summary>The last key pressed that cannot be bound, named in the note until the next press.</summary>
    string? refused;

    GuiStyle? capStyle, headStyle, noteStyle;
    // each cell's spoken name ("Cast and reel, Keyboard"), made again when the language changes
    readonly string[] cellLabels = new string[2 * ControlBindings.Count];
    int cellLabelsVersion = -1;

    ControlBindings bindings => ctx.Settings.Controls;

    /// <summary>Over a paused round the page answers at once; in the harbor only while the menus may be used.</summary>
    bool Usable => session.round is not null || window.CanUseMenu;

    /// <summary>0 the list, 1 the swap question: focus starts afresh when it changes.</summary>
    public override int FocusLayer => swap is null ? 0 : 1;

    /// <summary>Escape (pad B) steps back: from the swap question to the list, from the list to the settings.</summary>
    public override bool Back()
    {
        if (swap is not null) swap = null;
        else Close();
        return true;
    }

    public void Open()
    {
        Showing = true;
        listening = null;
        swap = null;
        refused = null;
    }

    public void Close()
    {
        Showing = false;
        listening = null;
        swap = null;
        refused = null;
    }

    public override void Draw()
    {
        capStyle ??= new GuiStyle(kit.label) { FontSize = 22 };
        headStyle ??= new GuiStyle(kit.label) { FontSize = 20 };
        noteStyle ??= new GuiStyle(kit.label) { FontSize = 21, Bold = false, WordWrap = true };
        if (TakeListenedKey()) return;

        var at = Places;
        kit.ChartDeck(at.Deck);
        kit.Text(at.Title, text.T("controlsTitle"), kit.mid, Cream);
        kit.Text(at.Note, NoteText(), noteStyle, listening is null ? Cream : Gold);
        kit.Text(at.KeyboardHead, text.T("controlsKeyboard"), headStyle, Gold);
        kit.Text(at.PadHead, text.T("controlsPad"), headStyle, Gold);

        bool asking = swap is not null;
        gui.Inert = asking;
        foreach (var action in ControlBindings.All)
        {
            kit.Text(at.ActionLabel(action), text.T(ActionKeys[(int)action]), kit.small, Cream);
            foreach (var device in (ReadOnlySpan<InputDevice>)[InputDevice.Keyboard, InputDevice.Gamepad])
                if (DrawCell(at.Cell(action, device), action, device)) Listen(action, device);
        }
        if (kit.TextButton(at.Reset, "controlsReset", BtnAlt, kit.small, anyTime: true))
        {
            listening = null;
            refused = null;
            bindings.Reset();
            progress.SaveSettings();
        }
        if (kit.TextButton(at.Back, "uiBack", Gold, kit.small, anyTime: true, aside: true))
        {
            Close();
            gui.Inert = false;
            return;
        }
        gui.Inert = false;
        if (asking) DrawSwap(at);
    }

    string NoteText()
    {
        if (refused is not null) return refused;
        if (listening is { } l)
        {
            string name = text.T(ActionKeys[(int)l.Action]);
            return text.Format(text.T(l.Device == InputDevice.Gamepad ? "controlsListenPad" : "controlsListenKey"), name);
        }
        return text.T("controlsNote");
    }

    public void Listen(BoundAction action, InputDevice device)
    {
        listening = (action, device);
        refused = null;
    }

    /// <summary>One binding cell: the key as a keycap, or the pad button as a round button; true when pressed.</summary>
    bool DrawCell(Rect r, BoundAction action, InputDevice device)
    {
        bool clicked = kit.MenuButton(r, string.Empty);
        string name = KeyNames.Of(bindings.Code(action, device), device, text);
        bool waiting = listening is { } l && l.Action == action && l.Device == device;
        string label = CellLabel(action, device);
        gui.Declare(new Control(ActionKeys[(int)action], label, r, ControlRole.Button, true, waiting ? "…" : name, gui.PressOfLast()));
        kit.FocusRing(r, 13f);
        kit.ChartButton(r, waiting ? 1 : 0, kit.PointerHeldIn(r), kit.HoveredOver(r));
        if (waiting)
        {
            kit.Text(r, "…", kit.mid, Ink);
            return false;
        }
        // the cap is as wide as its name at the player's text size, within the cell
        capStyle!.FontSize = (int)MathF.Round(22 * kit.TextScale);
        float w = Math.Min(r.W - 8, Math.Max(44, gui.MeasureText(name, capStyle).X + 20));
        capStyle.FontSize = 22;
        var cap = new Rect(r.X + (r.W - w) / 2, r.Y + 7, w, r.H - 14);
        bool round = device == InputDevice.Gamepad && w <= cap.H + 8;
        float corner = round ? cap.H / 2 : 7;
        kit.RRect(new Rect(cap.X, cap.Y + 3, cap.W, cap.H), corner, Ink.WithAlpha(0.6f));
        kit.RRect(cap, corner, device == InputDevice.Gamepad ? Gold : Cream);
        kit.Text(cap, name, capStyle!, Ink);
        return clicked && Usable;
    }

    string CellLabel(BoundAction action, InputDevice device)
    {
        if (cellLabelsVersion != text.Version)
        {
            cellLabelsVersion = text.Version;
            foreach (var a in ControlBindings.All)
            {
                cellLabels[2 * (int)a] = text.T(ActionKeys[(int)a]) + ", " + text.T("controlsKeyboard");
                cellLabels[2 * (int)a + 1] = text.T(ActionKeys[(int)a]) + ", " + text.T("controlsPad");
            }
        }
        return cellLabels[2 * (int)action + (device == InputDevice.Gamepad ? 1 : 0)];
    }

    /// <summary>While a cell waits: the next key or button of its device binds (or asks to swap), Escape or pad B cancels.</summary>
    bool TakeListenedKey()
    {
        var ev = gui.CurrentEvent;
        if (listening is not { } l || swap is not null || !Usable) return false;
        if (ev.Kind == GuiEventKind.PointerDown)
        {
            listening = null;
            return false;
        }
        if (ev.Kind != GuiEventKind.KeyDown) return false;
        if (ev.Key == GuiKey.Escape)
        {
            listening = null;
            ev.Use();
            return false;
        }
        if (ev.Device != l.Device)
        {
            ev.Use();
            return false;
        }
        ev.Use();
        if (!ControlBindings.Bindable(ev.Code, l.Device))
        {
            refused = text.Format(text.T("controlsKept"), KeyNames.Of(ev.Code, l.Device, text));
            return false;
        }
        listening = null;
        refused = null;
        if (bindings.Holder(ev.Code, l.Device) is { } holder && holder != l.Action)
        {
            swap = (l.Action, l.Device, ev.Code, holder);
            return false;
        }
        bindings.Bind(l.Action, l.Device, ev.Code);
        progress.SaveSettings();
        return false;
    }

    void DrawSwap(ControlsPlaces at)
    {
        gui.ModalFocus();
        var s = swap!.Value;
        kit.ScreenShade(Ink.WithAlpha(0.55f));
        kit.ChartDeck(at.SwapDeck);
        string question = text.Format(text.T("controlsSwap"), KeyNames.Of(s.Code, s.Device, text),
            text.T(ActionKeys[(int)s.Holder]), text.T(ActionKeys[(int)s.Action]));
        kit.Text(at.SwapText, question, kit.wrap, Cream);
        if (kit.TextButton(at.SwapCancel, "cancel", BtnAlt, kit.Mid32, anyTime: true))
        {
            swap = null;
            return;
        }
        if (kit.TextButton(at.SwapAccept, "controlsSwapAccept", Gold, kit.Mid32, anyTime: true))
        {
            bindings.Bind(s.Action, s.Device, s.Code);
            swap = null;
            progress.SaveSettings();
            return;
        }
    }
}
