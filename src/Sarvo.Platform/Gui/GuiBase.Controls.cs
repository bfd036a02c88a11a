using System.Numerics;

namespace Sarvo.Platform;

/// <summary>Control ids, pointer capture, named controls, keyboard focus and the invisible button.</summary>
public abstract partial class GuiBase
{
    const int ButtonHint = 0x42544E; // "BTN"

    // an id is fixed by (scope, hint, how many times that hint came before in the scope), so it is the
    // same in every pass that makes the same calls, in this frame and the next; a labelled button's hint
    // is its label, and a pushed scope keys the controls of one row of a list by its index, so a control
    // drawn only sometimes does not move the ids of the controls after it
    readonly Dictionary<(int Scope, int Hint, int Occurrence), int> ids = new();
    readonly Dictionary<(int Scope, int Hint), int> hintCounts = new();
    readonly List<int> scopes = new();
    readonly Dictionary<int, string> idNames = new();
    readonly Dictionary<string, int> nameIds = new();
    string? nextName;
    string? pendingFocus;

    void BeginControls()
    {
        hintCounts.Clear();
        scopes.Clear();
        BeginFocus();
        BeginDeclared();
        nextName = null;
        LastControlId = 0;
        PointerOnControl = false;
    }

    /// <summary>A button made so far in this pass lies under the event's pointer, whoever holds the pointer.</summary>
    public bool PointerOnControl { get; private set; }

    int Scope => scopes.Count == 0 ? 0 : scopes[^1];

    /// <summary>Opens an id scope keyed by <paramref name="key"/> inside the current one.</summary>
    public void PushId(int key) => scopes.Add(HashCode.Combine(Scope, key, 0x5C0FE));

    /// <summary>Opens an id scope keyed by a label.</summary>
    public void PushId(string key) => PushId(string.GetHashCode(key, StringComparison.Ordinal));

    public void PopId()
    {
        if (scopes.Count == 0)
            throw new InvalidOperationException("PopId without a matching PushId.");
        scopes.RemoveAt(scopes.Count - 1);
    }

    /// <summary>The id of the control made last in this pass; 0 before the first.</summary>
    public int LastControlId { get; private set; }

    /// <summary>The control holds the pointer and the pointer is over <paramref name="rect"/>: drawn pressed.</summary>
    public bool Pressed(int id, Rect rect) => id != 0 && HotControl == id && PointerOver(rect);

    /// <summary>Where the pointer was at its last press, drag or release, in screen pixels.</summary>
    public Vector2 LastPointer { get; private set; }

    void EndControls()
    {
        EndFocus();
        EndDeclared(passKind == GuiEventKind.Repaint);
    }

    public int ControlId(int hint, FocusKind focus = FocusKind.Passive)
    {
        int scope = Scope;
        hintCounts.TryGetValue((scope, hint), out int occurrence);
        hintCounts[(scope, hint)] = occurrence + 1;
        if (!ids.TryGetValue((scope, hint, occurrence), out int id))
        {
            id = ids.Count + 1;
            ids[(scope, hint, occurrence)] = id;
        }
        LastControlId = id;
        if (focus == FocusKind.Keyboard)
        {
            RegisterFocusable(id);
            if (nextName != null)
            {
                if (idNames.TryGetValue(id, out var old) && old != nextName)
                    nameIds.Remove(old);
                idNames[id] = nextName;
                nameIds[nextName] = id;
                if (pendingFocus == nextName)
                {
                    KeyboardControl = id;
                    pendingFocus = null;
                    focusResetPending = false;
                }
                nextName = null;
            }
        }
        return id;
    }

    public int HotControl { get; set; }

    public int HotButton { get; private set; }

    public bool FromHotButton => current.Button == HotButton;

    public int KeyboardControl { get; set; }

    public void SetNextControlName(string name) => nextName = name;

    public string FocusedControlName =>
        KeyboardControl != 0 && idNames.TryGetValue(KeyboardControl, out var name) ? name : "";

    /// <summary>Focus moved on purpose (not by a reset) shows its ring.</summary>
    public void FocusControl(string name)
    {
        FocusVisible = true;
        if (nameIds.TryGetValue(name, out int id))
        {
            KeyboardControl = id;
            pendingFocus = null;
        }
        else
        {
            pendingFocus = name;
        }
    }

    public bool Button(Rect rect, string? tooltip = null)
    {
        int hint = string.IsNullOrEmpty(tooltip) ? ButtonHint : HashCode.Combine(ButtonHint, string.GetHashCode(tooltip, StringComparison.Ordinal));
        int id = ControlId(hint, FocusKind.Keyboard);
        if (Inert)
            return false;
        if (TakeOutsidePress(id))
            return true;
        PlaceFocus(rect);
        if (current.Kind is GuiEventKind.PointerDown or GuiEventKind.PointerDrag or GuiEventKind.PointerUp && PointerInside(rect))
            PointerOnControl = true;
        switch (current.Kind)
        {
            case GuiEventKind.PointerDown when current.Button == 0 && HotControl == 0 && PointerInside(rect):
                HotControl = id;
                current.Use();
                return false;
            case GuiEventKind.PointerDrag when HotControl == id && FromHotButton:
                current.Use();
                return false;
            case GuiEventKind.PointerUp when HotControl == id && FromHotButton:
                HotControl = 0;
                current.Use();
                return !current.Canceled && PointerInside(rect);
            case GuiEventKind.KeyDown when KeyNavigation && KeyboardControl == id && current.Key is GuiKey.Enter or GuiKey.Space:
                current.Use();
                return true;
            case GuiEventKind.Repaint when Painting:
                if (HoverPosition is { } at && ScreenPointInside(at, rect))
                    handThisPass = true;
                ButtonPlaced(id, rect, tooltip);
                return false;
            default:
                return false;
        }
    }

    /// <summary>Called for each button made in a painting pass.</summary>
    protected virtual void ButtonPlaced(int id, Rect rect, string? tooltip) { }
}
