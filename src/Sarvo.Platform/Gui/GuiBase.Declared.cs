namespace Sarvo.Platform;

/// <summary>The frame's list of declared controls.</summary>
public abstract partial class GuiBase
{
    List<Control> declaring = new();
    List<Control> declared = new();

    // a press that came from neither the pointer nor the keys (a screen reader's activate), waiting for its
    // button; one the next pass does not take (its button is gone or covered) is dropped with that pass
    int pressedFromOutside, pressDropsAfter, passesEnded;
    readonly Dictionary<int, Action> pressers = new();

    public Action PressOfLast()
    {
        int id = LastControlId;
        if (!pressers.TryGetValue(id, out var press))
            pressers[id] = press = Presser(id);
        return press;
    }

    Action Presser(int id) => () =>
    {
        pressedFromOutside = id;
        // pressed during a pass, the button may already be made in it: the next pass answers
        pressDropsAfter = passesEnded + (inPass ? 1 : 0);
    };

    /// <summary>The button with this id was pressed from outside since it was last made: it answers once.</summary>
    bool TakeOutsidePress(int id)
    {
        if (id == 0 || pressedFromOutside != id)
            return false;
        pressedFromOutside = 0;
        return true;
    }

    public void Declare(in Control control)
    {
        if (Inert || LastControlId == 0)
            return;
        declaring.Add(control with { Id = LastControlId, Rect = control.Rect.Transform(LocalToScreen) });
        DeclaredFocusable(control);
    }

    /// <summary>Says more of the control declared last: a stepper's row name beside the sign it shows, a
    /// switch's row name beside its On or Off. Key, place, enabled and action stay as declared.</summary>
    public void Describe(string label, ControlRole role, string state = "")
    {
        if (Inert || LastControlId == 0)
            return;
        for (int i = declaring.Count - 1; i >= 0; i--)
        {
            if (declaring[i].Id != LastControlId)
                continue;
            declaring[i] = declaring[i] with { Label = label, Role = role, State = state };
            return;
        }
    }

    public IReadOnlyList<Control> Controls => declared;

    public Control? FocusedControl
    {
        get
        {
            if (KeyboardControl == 0)
                return null;
            foreach (var control in declared)
            {
                if (control.Id == KeyboardControl)
                    return control;
            }
            return null;
        }
    }

    void BeginDeclared() => declaring.Clear();

    // a repaint pass makes every control that shows, so its list is the frame's
    void EndDeclared(bool repaint)
    {
        if (pressedFromOutside != 0 && passesEnded >= pressDropsAfter)
            pressedFromOutside = 0;
        passesEnded++;
        if (!repaint)
            return;
        (declared, declaring) = (declaring, declared);
        declaring.Clear();
    }
}
