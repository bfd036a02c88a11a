using System.Runtime.InteropServices;

namespace Sarvo.Desktop;

/// <summary>
/// Mouse button presses and releases from the game window's own messages on Windows, in order: the window
/// procedure is wrapped by one that notes each button message and then hands it on unchanged. raylib keeps
/// only the latest button state per poll, so a click whose press and release are delivered in one poll (a
/// touchpad tap, a click sent by a tool) would vanish without it.
/// </summary>
public sealed unsafe class WindowsButtons : IButtonEvents
{
    const int WndProcIndex = -4; // GWLP_WNDPROC
    const uint LeftDown = 0x0201, LeftUp = 0x0202, LeftDouble = 0x0203;
    const uint RightDown = 0x0204, RightUp = 0x0205, RightDouble = 0x0206;
    const uint MiddleDown = 0x0207, MiddleUp = 0x0208, MiddleDouble = 0x0209;

    [DllImport("user32.dll", EntryPoint = "SetWindowLongPtrW")] static extern nint SetWindowLongPtr(nint window, int index, nint value);
    [DllImport("user32.dll", EntryPoint = "CallWindowProcW")] static extern nint CallWindowProc(nint previous, nint window, uint message, nint w, nint l);
    [DllImport("user32.dll", EntryPoint = "DefWindowProcW")] static extern nint DefWindowProc(nint window, uint message, nint w, nint l);

    // The window procedure is called by the system with no object; the one window the game has is noted here.
    static WindowsButtons? current;

    readonly nint window;
    nint previous;
    readonly Queue<(int Button, bool Down)> queue = new();

    WindowsButtons(nint window)
    {
        this.window = window;
    }

    /// <summary>Starts listening to raylib's window.</summary>
    public static WindowsButtons? TryOpenGameWindow() => TryOpen((nint)Raylib_cs.Raylib.GetWindowHandle());

    /// <summary>Starts listening to <paramref name="window"/> (a window handle), or null when not on Windows or it cannot.</summary>
    public static WindowsButtons? TryOpen(nint window)
    {
        if (!OperatingSystem.IsWindows() || window == 0 || current != null) return null;
        try
        {
            delegate* unmanaged<nint, uint, nint, nint, nint> proc = &Procedure;
            var buttons = new WindowsButtons(window);
            current = buttons;
            buttons.previous = SetWindowLongPtr(window, WndProcIndex, (nint)proc);
            if (buttons.previous == 0)
            {
                current = null;
                return null;
            }
            return buttons;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            current = null;
            return null;
        }
    }

    [UnmanagedCallersOnly]
    static nint Procedure(nint window, uint message, nint w, nint l)
    {
        var self = current;
        if (self == null || self.previous == 0) return DefWindowProc(window, message, w, l);
        switch (message)
        {
            case LeftDown or LeftDouble: self.queue.Enqueue((0, true)); break;
            case LeftUp: self.queue.Enqueue((0, false)); break;
            case RightDown or RightDouble: self.queue.Enqueue((1, true)); break;
            case RightUp: self.queue.Enqueue((1, false)); break;
            case MiddleDown or MiddleDouble: self.queue.Enqueue((2, true)); break;
            case MiddleUp: self.queue.Enqueue((2, false)); break;
        }
        return CallWindowProc(self.previous, window, message, w, l);
    }

    public void Drain(Action<int, bool> edge)
    {
        while (queue.TryDequeue(out var e)) edge(e.Button, e.Down);
    }

    public void Dispose()
    {
        if (current != this) return;
        SetWindowLongPtr(window, WndProcIndex, previous);
        current = null;
    }
}
