namespace Sarvo.Platform;

/// <summary>
/// A held arrow, d-pad direction or Tab steps the menus again and again, the way a held key types: once
/// at the press, then after <see cref="Delay"/> every <see cref="Interval"/>. Only while the GUI's menus
/// answer keys; a round that owns the arrows gets no repeats, and any other key, a release or a menu
/// that stops answering ends the repeat.
/// </summary>
public sealed class MenuKeyRepeat
{
    public const float Delay = 0.4f, Interval = 0.1f;

    readonly GuiEvent repeat = new(GuiEventKind.KeyDown);
    GuiKey held;
    InputDevice device;
    bool shift;
    float heldFor, nextAt;

    /// <summary>Notes a frame's event before its pass (the pass may mark it used).</summary>
    public void See(GuiEvent e)
    {
        if (e.Kind == GuiEventKind.KeyDown)
        {
            held = e.Key is GuiKey.Up or GuiKey.Down or GuiKey.Left or GuiKey.Right or GuiKey.Tab ? e.Key : GuiKey.None;
            (device, shift, heldFor, nextAt) = (e.Device, e.Shift, 0f, Delay);
        }
        else if (e.Kind == GuiEventKind.KeyUp && e.Key == held && e.Device == device)
        {
            held = GuiKey.None;
        }
    }

    /// <summary>The repeat due after <paramref name="seconds"/> more of holding, if any (at most one a frame).</summary>
    public GuiEvent? Step(float seconds, bool menusAnswerKeys)
    {
        if (held == GuiKey.None)
            return null;
        if (!menusAnswerKeys)
        {
            held = GuiKey.None;
            return null;
        }
        heldFor += seconds;
        if (heldFor < nextAt)
            return null;
        nextAt += Interval;
        // a slow frame repeats once, not in a burst
        if (nextAt <= heldFor)
            nextAt = heldFor + Interval;
        repeat.Kind = GuiEventKind.KeyDown;
        repeat.Key = held;
        repeat.Device = device;
        repeat.Shift = shift;
        return repeat;
    }
}
