namespace Sarvo.Platform;

/// <summary>The frame's list of declared controls.</summary>
public abstract partial class GuiBase
{
    List<Control> declaring = new();
    List<Control> declared = new();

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
        if (!repaint)
            return;
        (declared, declaring) = (declaring, declared);
        declaring.Clear();
    }
}
