using Sarvo.Platform;

namespace Sarvo.Runtime;

public partial class SarvoArena
{
    /// <summary>The hint's distance from the window's right edge and foot, in canvas units.</summary>
    public const float PadHintMargin = 6f;

    /// <summary>A pad is the device in use, as after a press of one of its buttons: the hint and the focus ring show.</summary>
    public void UsePad()
    {
        lastDevice = InputDevice.Gamepad;
        gui.FocusVisible = true;
    }

    /// <summary>
    /// While a pad is the device in use and the menus answer it (not in a running round, which has its
    /// own prompts), the bottom-right corner says what A and B do.
    /// </summary>
    void DrawPadHint(AdaptiveViewport view, GameScreen screen)
    {
        if (lastDevice != InputDevice.Gamepad || !gui.KeyNavigation || NeedsRotating)
            return;
        kit.PadMenuHint(view.Width - PadHintMargin, screen.PadHintBottom(view.Height));
    }
}
