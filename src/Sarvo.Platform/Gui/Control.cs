namespace Sarvo.Platform;

/// <summary>What kind of thing a control is, as a screen reader or a voice names it.</summary>
public enum ControlRole
{
    Button,
    Switch,
    Stepper,
    Pin,
    Tab,
    Card,
    Chip,
}

/// <summary>
/// One interactive thing on a screen, declared once per frame: drawing, hit testing, hover, focus, the
/// screen-reader tree and speech all read this one record, so a control cannot be drawn with one name
/// and read with another.
/// </summary>
/// <param name="Key">The text key of its label; the label itself when it is not one key's text (a language's own name, an arrow).</param>
/// <param name="Label">The label as shown, in the current language.</param>
/// <param name="Rect">Where it stands: in the declaring screen's drawing coordinates as declared; in screen
/// pixels (y down) in the GUI's list of the frame.</param>
/// <param name="Role">What kind of control it is.</param>
/// <param name="Enabled">It answers a press now.</param>
/// <param name="State">Its value as shown or spoken ("On", "75 %", "Equipped"); empty when it has none.</param>
/// <param name="Act">What pressing it does, for whoever presses it without the pointer (a screen reader); null
/// when only the screen's own drawing code acts on it.</param>
public readonly record struct Control(
    string Key,
    string Label,
    Rect Rect,
    ControlRole Role = ControlRole.Button,
    bool Enabled = true,
    string State = "",
    Action? Act = null)
{
    /// <summary>The GUI's id of the control (its keyboard focus and pointer capture); 0 until the GUI records it.</summary>
    public int Id { get; init; }

    /// <summary>A way back or a tool beside the screen's own content (Back, a close ×, the harbor's top bar, a
    /// panel's header buttons): the focus of a screen that opens passes over it to the content's first control.</summary>
    public bool Aside { get; init; }
}
