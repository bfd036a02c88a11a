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
                EdgeKind.KeyDown when PhysicalKeys.Known(e.Key, DeviceOf(e)) => KeyAt(GuiEvent.CodeDown(e.Key, DeviceOf(e), e.Shift), e),
                EdgeKind.KeyUp when PhysicalKeys.Known(e.Key, DeviceOf(e)) => KeyAt(GuiEvent.CodeUp(e.Key, DeviceOf(e)), e),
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
}
