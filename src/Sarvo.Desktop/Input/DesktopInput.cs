using System.Numerics;
using Raylib_cs;
using Sarvo.Platform;

namespace Sarvo.Desktop;

/// <summary>The frame's mouse and keys, gathered from every poll since the last frame. No touches on the desktop.</summary>
public sealed class DesktopInput : IInput
{
    readonly InputPump pump;

    public DesktopInput(InputPump pump)
    {
        this.pump = pump;
    }

    public IReadOnlyList<Touch> Touches { get; } = Array.Empty<Touch>();
    public bool TouchToMouse { get; set; } = true;

    public bool MouseDown { get; private set; }
    public bool MouseUp { get; private set; }
    public bool MouseHeld => pump.PrimaryHeld;
    public bool EscapePressed { get; private set; }

    /// <summary>Reads this frame's edges; call once a frame before the frame step.</summary>
    public void BeginFrame()
    {
        MouseDown = MouseUp = EscapePressed = false;
        foreach (var e in pump.Edges)
        {
            if (e.Kind == EdgeKind.PointerDown && e.Button == 0) MouseDown = true;
            else if (e.Kind == EdgeKind.PointerUp && e.Button == 0) MouseUp = true;
            else if (e.Kind == EdgeKind.KeyDown && e.Key == (e.FromPad ? PhysicalKeys.PadB : PhysicalKeys.Escape)) EscapePressed = true;
        }
    }
}
