namespace Sarvo.Platform;

/// <summary>Control ids, pointer capture, named controls, keyboard focus and the invisible button.</summary>
public abstract partial class GuiBase
{
    const int ButtonHint = 0x42544E; // "BTN"

    // an id is fixed by (hint, how many times that hint came before in the pass), so it is the same in
    // every pass that makes the same calls, in this frame and the next
    readonly Dictionary<(int Hint, int Occurrence), int> ids = new();
    readonly Dictionary<int, int> hintCounts = new();
    readonly Dictionary<int, string> idNames = new();
    readonly Dictionary<string, int> nameIds = new();
    readonly List<int> focusOrder = new();
    string? nextName;
    string? pendingFocus;

    void BeginControls()
    {
        hintCounts.Clear();
        focusOrder.Clear();
        nextName = null;
    }

    void EndControls()
    {
        if (current.Kind == GuiEventKind.KeyDown && current.Key == GuiKey.Tab && focusOrder.Count > 0)
        {
            int at = focusOrder.IndexOf(KeyboardControl);
            KeyboardControl = focusOrder[(at + 1) % focusOrder.Count];
            current.Use();
        }
    }

    public int ControlId(int hint, FocusKind focus = FocusKind.Passive)
    {
        hintCounts.TryGetValue(hint, out int occurrence);
        hintCounts[hint] = occurrence + 1;
        if (!ids.TryGetValue((hint, occurrence), out int id))
        {
            id = ids.Count + 1;
            ids[(hint, occurrence)] = id;
        }
        if (focus == FocusKind.Keyboard)
        {
            focusOrder.Add(id);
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
                }
                nextName = null;
            }
        }
        return id;
    }

    public int HotControl { get; set; }

    public int KeyboardControl { get; set; }

    public void SetNextControlName(string name) => nextName = name;

    public string FocusedControlName =>
        KeyboardControl != 0 && idNames.TryGetValue(KeyboardControl, out var name) ? name : "";

    public void FocusControl(string name)
    {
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
        int id = ControlId(ButtonHint, FocusKind.Keyboard);
        switch (current.Kind)
        {
            case GuiEventKind.PointerDown when current.Button == 0 && HotControl == 0 && PointerInside(rect):
                HotControl = id;
                current.Use();
                return false;
            case GuiEventKind.PointerDrag when HotControl == id:
                current.Use();
                return false;
            case GuiEventKind.PointerUp when HotControl == id:
                HotControl = 0;
                current.Use();
                return PointerInside(rect);
            case GuiEventKind.KeyDown when KeyboardControl == id && current.Key is GuiKey.Enter or GuiKey.Space:
                current.Use();
                return true;
            case GuiEventKind.Repaint when Painting:
                ButtonPlaced(id, rect, tooltip);
                return false;
            default:
                return false;
        }
    }

    /// <summary>Called for each button made in a painting pass.</summary>
    protected virtual void ButtonPlaced(int id, Rect rect, string? tooltip) { }
}
