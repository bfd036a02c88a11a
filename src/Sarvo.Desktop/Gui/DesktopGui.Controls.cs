/*
 * Gives each control drawn in a pass a number that stays the same from pass to pass, and uses it
 * to track who holds the pointer and who holds the keyboard. BeginIds must run before a pass's
 * controls and EndIds after them, since Tab needs the finished focus order. In between, controls
 * call ControlId, which counts repeats of a hint and records keyboard controls in call order.
 */
using Sarvo.Platform;

namespace Sarvo.Desktop;

/// <summary>Control ids, pointer capture, keyboard focus and the invisible button.</summary>
public sealed partial class DesktopGui
{
    const int ButtonHint = 0x5A4B_0001;

    // an id is fixed by (hint, how many times that hint came before in the pass), so it is the same in
    // every pass that makes the same calls, in this frame and the next
    readonly Dictionary<(int Hint, int Occurrence), int> ids = new();
    readonly Dictionary<int, int> occurrences = new();
    readonly List<int> focusOrder = new();
    readonly Dictionary<int, string> names = new();
    string? nextName;
    string? pendingFocus;

    public int HotControl { get; set; }
    public int KeyboardControl { get; set; }

    void BeginIds()
    {
        occurrences.Clear();
        focusOrder.Clear();
        names.Clear();
        nextName = null;
    }

    void EndIds()
    {
        if (current.Kind == GuiEventKind.KeyDown && current.Key == GuiKey.Tab && focusOrder.Count > 0)
        {
            // With order 3, 5, 8 and focus on 8, at is 2 and the index wraps to 0. With nothing
            // focused, at is -1, so Tab lands on the first control.
            int at = focusOrder.IndexOf(KeyboardControl);
            KeyboardControl = focusOrder[(at + 1) % focusOrder.Count];
            current.Use();
        }
        // a control that lost its place on screen cannot keep the pointer or focus
        if (current.Kind == GuiEventKind.Repaint && KeyboardControl != 0 && !focusOrder.Contains(KeyboardControl))
            KeyboardControl = 0;
    }

    /// <summary>
    /// Skipping one call shifts the ids of later calls with the same hint. A pending name waits
    /// through passive controls for the next keyboard one.
    /// </summary>
    public int ControlId(int hint, FocusKind focus = FocusKind.Passive)
    {
        occurrences.TryGetValue(hint, out int n);
        occurrences[hint] = n + 1;
        if (!ids.TryGetValue((hint, n), out int id))
        {
            // Ids start at 1, leaving 0 to mean no control.
            id = ids.Count + 1;
            ids[(hint, n)] = id;
        }
        if (focus == FocusKind.Keyboard)
        {
            focusOrder.Add(id);
            if (nextName != null)
            {
                names[id] = nextName;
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

    public void SetNextControlName(string name) => nextName = name;

    public string FocusedControlName => names.TryGetValue(KeyboardControl, out string? n) ? n : "";

    public void FocusControl(string name)
    {
        foreach (var (id, n) in names)
        {
            if (n != name) continue;
            KeyboardControl = id;
            pendingFocus = null;
            return;
        }
        // The name has not been seen in this pass, so ControlId grants focus when a control
        // bearing it appears.
        pendingFocus = name;
    }

    public bool Button(Rect rect, string? tooltip = null)
    {
        int id = ControlId(ButtonHint, FocusKind.Keyboard);
        switch (current.Kind)
        {
            case GuiEventKind.PointerDown when current.Button == 0 && Hit(rect):
                HotControl = id;
                current.Use();
                return false;
            case GuiEventKind.PointerDrag when HotControl == id:
                current.Use();
                return false;
            case GuiEventKind.PointerUp when HotControl == id:
                // Capture ends wherever the pointer is released, but only a release inside the
                // rectangle counts as a click.
                HotControl = 0;
                current.Use();
                return Hit(rect);
            case GuiEventKind.KeyDown when KeyboardControl == id && current.Key is GuiKey.Enter or GuiKey.Space:
                current.Use();
                return true;
            default:
                return false;
        }
    }
}
