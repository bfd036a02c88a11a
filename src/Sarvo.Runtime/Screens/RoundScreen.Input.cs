using Sarvo.Platform;

namespace Sarvo.Runtime;

public sealed partial class RoundScreen
{
    const int RoundPointerHint = 0x524F44; // "ROD"

    /// <summary>
    /// The round's share of an input event, taken last in the round's draw so the chips and the pause
    /// menu have had it first: a pointer-down no control claimed starts a fishing gesture and holds the
    /// pointer until its release; sliding onto a control drops the gesture; Escape pauses; the other keys
    /// play the round (RoundScreen.Keys). Only the primary button aims and casts: a press, drag or release of
    /// another button does nothing in a round, and a gesture under way goes on.
    /// </summary>
    void RoundInput()
    {
        int control = gui.ControlId(RoundPointerHint);
        var ev = gui.CurrentEvent;
        switch (ev.Kind)
        {
            case GuiEventKind.PointerDown when ev.Button == 0:
                SurfacePointerBegin(ev.PointerId, gui.PointerPosition);
                if (HeldBy(ev.PointerId))
                {
                    if (gui.HotControl == 0)
                        gui.HotControl = control;
                    ev.Use();
                }
                break;
            case GuiEventKind.PointerDrag when ev.Button == 0 && HeldBy(ev.PointerId):
                if (gui.PointerOnControl)
                    CancelGesture();
                else
                    SurfacePointerMove(ev.PointerId, gui.PointerPosition);
                ev.Use();
                break;
            case GuiEventKind.PointerUp when ev.Button == 0 && HeldBy(ev.PointerId):
                if (ev.Canceled || gui.PointerOnControl)
                {
                    CancelGesture();
                }
                else
                {
                    SurfacePointerMove(ev.PointerId, gui.PointerPosition);
                    PointerEnd(ev.PointerId);
                }
                ev.Use();
                break;
            case GuiEventKind.KeyDown when ev.Key == GuiKey.Escape
                && round is { Paused: false, Ended: false } && window.Active:
                nav.StopAndPause();
                ev.Use();
                break;
            case GuiEventKind.KeyDown or GuiEventKind.KeyUp:
                RoundKey(ev);
                break;
        }
    }
}
