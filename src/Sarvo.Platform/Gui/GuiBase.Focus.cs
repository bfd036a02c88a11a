using System.Numerics;

namespace Sarvo.Platform;

/// <summary>
/// Keyboard and pad focus, immediate-mode style: every focusable control registers its id and its
/// screen rectangle as it is made in a pass, and the GUI keeps the focused id between passes. At the
/// end of a pass an unused Tab or Shift-Tab moves focus in drawing order and an unused arrow moves it
/// to the nearest control that way; a focus reset opens on the first control in reading order.
/// </summary>
public abstract partial class GuiBase
{
    readonly struct Focusable(int id, Rect screen, bool placed, bool aside = false, bool pin = false, bool selected = false)
    {
        public readonly int Id = id;
        public readonly Rect Screen = screen;
        public readonly bool Placed = placed;
        public readonly bool Aside = aside;
        /// <summary>A pin on a chart: pins read along their route, in the order they are drawn.</summary>
        public readonly bool Pin = pin;
        /// <summary>The one of a set (a chart's pins, a row of tabs) that is selected: the set is read from it.</summary>
        public readonly bool Selected = selected;
    }

    readonly List<Focusable> focusables = new();
    bool focusResetPending;
    bool focusTakenByReset;

    /// <summary>Menus answer keys: focus moves on Tab and the arrows and Enter or Space press the focused
    /// control. The arena turns it off while a round owns those keys.</summary>
    public bool KeyNavigation { get; set; } = true;

    /// <summary>The player drives the menus with keys or a pad: the focus ring shows. A key or pad press
    /// shows it, a pointer press hides it again.</summary>
    public bool FocusVisible { get; set; }

    /// <summary>Drops the focus; at the end of the next pass that makes focusable controls it opens on the
    /// first of them in reading order (see <see cref="OpeningFocus"/>).</summary>
    public void ResetFocus()
    {
        KeyboardControl = 0;
        focusResetPending = true;
    }

    /// <summary>The controls made so far in this pass lie under an overlay: they take no focus.</summary>
    public void ModalFocus()
    {
        focusables.Clear();
        if (focusTakenByReset)
        {
            // what lies under the overlay took a fresh focus: the overlay's first control gets it
            KeyboardControl = 0;
            focusResetPending = true;
            focusTakenByReset = false;
        }
    }

    /// <summary>Controls made while set are only a picture under something else: they take no focus,
    /// hover, hand, press or click. Cleared at the start of every pass.</summary>
    public bool Inert { get; set; }

    /// <summary>The control has focus and the player is using keys or a pad: draw its focus ring.</summary>
    public bool ShowsFocus(int id) => id != 0 && id == KeyboardControl && FocusVisible && KeyNavigation && !Inert;

    /// <summary>
    /// A focusable spot with no pointer behaviour of its own (a pin on a chart the chart itself hit-tests):
    /// shows the hand while the mouse rests on it; true on Enter or Space while it has focus.
    /// </summary>
    public bool FocusTarget(Rect rect, int hint)
    {
        int id = ControlId(hint, FocusKind.Keyboard);
        if (Inert)
            return false;
        if (TakeOutsidePress(id))
            return true;
        PlaceFocus(rect);
        if (current.Kind == GuiEventKind.Repaint && HoverPosition is { } at && ScreenPointInside(at, rect))
            handThisPass = true;
        if (current.Kind == GuiEventKind.KeyDown && KeyNavigation && KeyboardControl == id && current.Key is GuiKey.Enter or GuiKey.Space)
        {
            current.Use();
            return true;
        }
        return false;
    }

    void BeginFocus()
    {
        focusables.Clear();
        focusTakenByReset = false;
        Inert = false;
        if (current.Kind == GuiEventKind.KeyDown && current.Device != InputDevice.Pointer)
            FocusVisible = true;
        else if (current.Kind == GuiEventKind.PointerDown)
            FocusVisible = false;
    }

    void RegisterFocusable(int id)
    {
        if (Inert)
            return;
        focusables.Add(new Focusable(id, default, false));
    }

    /// <summary>
    /// The control made last was declared: a fresh focus takes the first control of the screen's content
    /// at once, so this very pass rings it (a screen draws its content in reading order; the end of the pass
    /// corrects the rare one that does not). One standing aside never takes it here.
    /// </summary>
    void DeclaredFocusable(in Control control)
    {
        if (focusables.Count == 0 || focusables[^1].Id != LastControlId)
            return;
        var f = focusables[^1];
        bool pin = control.Role == ControlRole.Pin;
        bool ofSet = pin || control.Role == ControlRole.Tab;
        bool selected = ofSet && control.State == SelectedState;
        focusables[^1] = new Focusable(f.Id, f.Screen, f.Placed, control.Aside, pin, selected);
        // a set's other members wait for its selected one (focus on a chart pin selects it)
        if (control.Aside || (ofSet && !selected))
            return;
        if (focusResetPending && KeyboardControl == 0)
        {
            KeyboardControl = f.Id;
            focusTakenByReset = true;
        }
    }

    /// <summary>The state a chart pin or a tab declares while it is the selected one of its set.</summary>
    public const string SelectedState = "selected";

    /// <summary>Gives the control made last its rectangle (in current drawing coordinates) for arrow moves.</summary>
    void PlaceFocus(Rect rect)
    {
        if (focusables.Count > 0 && focusables[^1].Id == LastControlId)
            focusables[^1] = new Focusable(LastControlId, rect.Transform(LocalToScreen), true);
    }

    void EndFocus()
    {
        if (KeyNavigation && current.Kind == GuiEventKind.KeyDown && focusables.Count > 0)
        {
            bool moved = current.Key switch
            {
                GuiKey.Tab => StepFocus(current.Shift ? -1 : 1),
                GuiKey.Left => MoveFocus(new Vector2(-1, 0)),
                GuiKey.Right => MoveFocus(new Vector2(1, 0)),
                GuiKey.Up => MoveFocus(new Vector2(0, -1)),
                GuiKey.Down => MoveFocus(new Vector2(0, 1)),
                _ => false,
            };
            if (moved || current.Key == GuiKey.Tab)
                current.Use();
        }

        if (focusResetPending || (KeyboardControl != 0 && IndexOfFocus(KeyboardControl) < 0))
        {
            KeyboardControl = OpeningFocus();
            if (focusables.Count > 0)
                focusResetPending = false;
        }
    }

    /// <summary>
    /// Where the focus of a screen opens: its first control in reading order (rows from the top, each row
    /// from the left; the layouts are not mirrored for right-to-left languages; a chart's pins along their
    /// route, from the selected one), passing over the controls
    /// standing aside (ways back, tools) unless there is nothing else. 0 when nothing is focusable.
    /// </summary>
    int OpeningFocus()
    {
        int best = -1;
        for (int i = 0; i < focusables.Count; i++)
        {
            if (best < 0 || ReadsBefore(focusables[i], focusables[best]))
                best = i;
        }
        return best < 0 ? 0 : focusables[best].Id;
    }

    static bool ReadsBefore(in Focusable a, in Focusable b)
    {
        if (a.Aside != b.Aside)
            return !a.Aside;
        if (a.Selected != b.Selected)
            return a.Selected;
        if (!a.Placed || !b.Placed || a.Pin || b.Pin)
            return false; // an unplaced one, or a chart's pin, keeps its drawing order
        if (SameRow(a.Screen, b.Screen))
            return a.Screen.X < b.Screen.X;
        return a.Screen.Center.Y < b.Screen.Center.Y;
    }

    int IndexOfFocus(int id)
    {
        for (int i = 0; i < focusables.Count; i++)
        {
            if (focusables[i].Id == id)
                return i;
        }
        return -1;
    }

    bool StepFocus(int step)
    {
        int at = IndexOfFocus(KeyboardControl);
        int n = focusables.Count;
        if (at < 0 && step > 0)
        {
            KeyboardControl = OpeningFocus();
            return true;
        }
        int next = at < 0 ? n - 1 : ((at + step) % n + n) % n;
        KeyboardControl = focusables[next].Id;
        return true;
    }

    /// <summary>
    /// Moves focus to the nearest placed control whose centre lies ahead in the direction: the gap
    /// between the edges along the direction counts, a sideways miss counts twice as much. With nothing
    /// focused the main control takes focus. False when nothing lies that way.
    /// </summary>
    bool MoveFocus(Vector2 direction)
    {
        int at = IndexOfFocus(KeyboardControl);
        if (at < 0 || !focusables[at].Placed)
        {
            KeyboardControl = OpeningFocus();
            return true;
        }

        var from = focusables[at].Screen;
        // a control in a row of controls (a stepper's − and +) moves left and right within its row
        bool inRow = direction.X != 0f && HasRowMate(at);
        float best = float.MaxValue;
        int chosen = 0;
        for (int i = 0; i < focusables.Count; i++)
        {
            var candidate = focusables[i];
            if (i == at || !candidate.Placed || (inRow && !SameRow(from, candidate.Screen)))
                continue;
            float score = FocusDistance(from, candidate.Screen, direction);
            if (score < best)
            {
                best = score;
                chosen = candidate.Id;
            }
        }
        if (chosen == 0)
            return false;
        KeyboardControl = chosen;
        return true;
    }

    bool HasRowMate(int at)
    {
        for (int i = 0; i < focusables.Count; i++)
        {
            if (i != at && focusables[i].Placed && SameRow(focusables[at].Screen, focusables[i].Screen))
                return true;
        }
        return false;
    }

    /// <summary>Two controls stand in one row when they share at least half the taller one's height.</summary>
    public static bool SameRow(Rect a, Rect b)
    {
        float overlap = MathF.Min(a.YMax, b.YMax) - MathF.Max(a.Y, b.Y);
        return overlap > 0f && overlap >= 0.5f * MathF.Max(a.H, b.H);
    }

    /// <summary>How far the control at <paramref name="to"/> is from <paramref name="from"/> going that way;
    /// infinite unless its centre lies past the near edge of <paramref name="from"/> that way, so Left
    /// from a wide button never drops to a narrower one below it.</summary>
    public static float FocusDistance(Rect from, Rect to, Vector2 direction)
    {
        var delta = to.Center - from.Center;
        bool horizontal = direction.X != 0f;
        float past = horizontal
            ? (direction.X > 0 ? to.Center.X - from.XMax : from.X - to.Center.X)
            : (direction.Y > 0 ? to.Center.Y - from.YMax : from.Y - to.Center.Y);
        if (!(past > 0f))
            return float.MaxValue;
        float gap = horizontal
            ? (direction.X > 0 ? to.X - from.XMax : from.X - to.XMax)
            : (direction.Y > 0 ? to.Y - from.YMax : from.Y - to.YMax);
        float sideways = horizontal
            ? MathF.Max(0f, MathF.Max(to.Y - from.YMax, from.Y - to.YMax))
            : MathF.Max(0f, MathF.Max(to.X - from.XMax, from.X - to.XMax));
        float centreMiss = MathF.Abs(horizontal ? delta.Y : delta.X);
        return MathF.Max(gap, 0f) + 2f * sideways + 0.01f * centreMiss;
    }
}
