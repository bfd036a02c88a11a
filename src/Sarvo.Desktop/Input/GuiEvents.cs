using Raylib_cs;
using Sarvo.Platform;

namespace Sarvo.Desktop;

/// <summary>Turns the pump's edges into the GUI's event queue for one frame.</summary>
public static class GuiEvents
{
    public static void From(IReadOnlyList<InputEdge> edges, List<GuiEvent> queue)
    {
        foreach (var e in edges)
        {
            GuiEvent? g = e.Kind switch
            {
                EdgeKind.PointerDown => GuiEvent.PointerDown(e.Position, e.Button),
                EdgeKind.PointerUp => GuiEvent.PointerUp(e.Position, e.Button),
                // the GUI sees motion only while a button is held; plain hovering has no event
                EdgeKind.PointerMove when e.Button >= 0 => GuiEvent.PointerDrag(e.Position, e.Button),
                // raylib counts a turn away from the player as positive; the GUI scrolls toward the end on positive
                EdgeKind.Wheel => GuiEvent.Wheel(e.Position, new System.Numerics.Vector2(e.Delta.X, -e.Delta.Y)),
                EdgeKind.KeyDown when KeyOf(e.Key) is GuiKey k and not GuiKey.None => KeyAt(GuiEvent.KeyDown(k, DeviceOf(e), e.Shift), e),
                EdgeKind.KeyUp when KeyOf(e.Key) is GuiKey k and not GuiKey.None => KeyAt(GuiEvent.KeyUp(k, DeviceOf(e)), e),
                _ => null,
            };
            if (g != null) queue.Add(g);
        }
    }

    static InputDevice DeviceOf(InputEdge e) => e.FromPad ? InputDevice.Gamepad : InputDevice.Keyboard;

    static GuiEvent KeyAt(GuiEvent g, InputEdge e)
    {
        g.ScreenPosition = e.Position;
        return g;
    }

    public static GuiKey KeyOf(int key) => (KeyboardKey)key switch
    {
        KeyboardKey.Escape => GuiKey.Escape,
        KeyboardKey.Enter or KeyboardKey.KpEnter => GuiKey.Enter,
        KeyboardKey.Space => GuiKey.Space,
        KeyboardKey.Tab => GuiKey.Tab,
        KeyboardKey.Backspace => GuiKey.Backspace,
        KeyboardKey.Left => GuiKey.Left,
        KeyboardKey.Right => GuiKey.Right,
        KeyboardKey.Up => GuiKey.Up,
        KeyboardKey.Down => GuiKey.Down,
        KeyboardKey.P => GuiKey.Pause,
        KeyboardKey.M => GuiKey.Mute,
        KeyboardKey.F2 => GuiKey.Speech,
        _ => GuiKey.None,
    };
}
