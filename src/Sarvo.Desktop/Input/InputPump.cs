using System.Numerics;
using Raylib_cs;

namespace Sarvo.Desktop;

/// <summary>
/// Collects every input edge between frames into one ordered list that the next frame consumes. The host
/// polls many times between frames; after every poll (including the one inside EndDrawing) the pump reads
/// motion, wheel and keys from the window's devices, and button edges from the window system's own events
/// (<see cref="IButtonEvents"/>) where there are some: raylib keeps only the latest button state per poll and
/// would lose a press and release that land in one poll.
/// </summary>
public sealed class InputPump : IDisposable
{
    static readonly MouseButton[] Buttons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];

    public readonly List<InputEdge> Edges = new();
    readonly bool[] held = new bool[Buttons.Length];
    Vector2 lastPosition = new(float.NaN, float.NaN);
    readonly IDeviceState devices;
    readonly IButtonEvents? buttons;
    readonly KeysAndPads keys;
    readonly Action<int, bool> buttonEdge;
    bool movedBeforeButton;
    Vector2 pollPosition;

    /// <param name="buttons">Button edges from the window system itself; without them, the devices' per-poll state is compared.</param>
    public InputPump(IDeviceState devices, IButtonEvents? buttons)
    {
        this.devices = devices;
        this.buttons = buttons;
        keys = new KeysAndPads(devices);
        buttonEdge = ButtonEdge;
    }

    /// <summary>True when every click is seen, even one shorter than a poll.</summary>
    public bool SeesEveryClick => buttons != null;

    /// <summary>Any key-down seen since the last frame, with key code.</summary>
    public bool KeyWentDown(KeyboardKey key)
    {
        foreach (var e in Edges)
            if (e.Kind == EdgeKind.KeyDown && !e.FromPad && e.Key == (int)key) return true;
        return false;
    }

    public bool PrimaryHeld => held[0];

    /// <summary>Whether the window had the input focus at the latest poll.</summary>
    public bool Focused { get; private set; } = true;
    public Vector2 Position => float.IsNaN(lastPosition.X) ? Vector2.Zero : lastPosition;

    /// <summary>Polls the window system once and collects what changed.</summary>
    public void Poll()
    {
        devices.Poll();
        Collect();
    }

    /// <summary>Reads the edges of the poll that just ran.</summary>
    public void Collect()
    {
        // Focus is read with every poll so that nothing held carries past the poll that lost it: the window
        // system lets go of keys and buttons itself, but a pad is polled and would go on holding.
        bool focused = devices.WindowFocused;
        if (focused != Focused)
        {
            Focused = focused;
            if (!focused) ReleaseAll();
        }

        Vector2 pos = devices.MousePosition;
        bool moved = pos != lastPosition;
        lastPosition = pos;

        if (buttons != null)
        {
            movedBeforeButton = moved;
            pollPosition = pos;
            buttons.Drain(buttonEdge);
            moved = movedBeforeButton;
        }
        else
        {
            // Edges come from comparing the current button state with the state last seen, so a poll the
            // pump did not watch loses nothing. Releases go first: a new press follows the end of the old one.
            for (int b = 0; b < Buttons.Length; b++)
            {
                if (held[b] && !devices.IsMouseButtonDown(Buttons[b]))
                {
                    if (moved) { Edges.Add(new InputEdge(EdgeKind.PointerMove, pos, b)); moved = false; }
                    Edges.Add(new InputEdge(EdgeKind.PointerUp, pos, b));
                    held[b] = false;
                }
            }
            for (int b = 0; b < Buttons.Length; b++)
            {
                if (!held[b] && devices.IsMouseButtonDown(Buttons[b]))
                {
                    if (moved) { Edges.Add(new InputEdge(EdgeKind.PointerMove, pos, -1)); moved = false; }
                    Edges.Add(new InputEdge(EdgeKind.PointerDown, pos, b));
                    held[b] = true;
                }
            }
        }
        if (moved) Edges.Add(new InputEdge(EdgeKind.PointerMove, pos, held[0] ? 0 : -1));

        Vector2 wheel = devices.WheelMove;
        if (wheel != Vector2.Zero) Edges.Add(new InputEdge(EdgeKind.Wheel, pos, delta: wheel));

        keys.Collect(Edges, pos, listening: focused);
    }

    void ButtonEdge(int b, bool down)
    {
        if (b is < 0 or > 2) return;
        Vector2 pos = pollPosition;
        if (movedBeforeButton) { Edges.Add(new InputEdge(EdgeKind.PointerMove, pos, held[0] ? 0 : -1)); movedBeforeButton = false; }
        if (down && !held[b] && devices.CursorOnScreen)
        {
            Edges.Add(new InputEdge(EdgeKind.PointerDown, pos, b));
            held[b] = true;
        }
        else if (!down && held[b])
        {
            Edges.Add(new InputEdge(EdgeKind.PointerUp, pos, b));
            held[b] = false;
        }
    }

    /// <summary>Focus lost: a button, key or pad control let go outside the window must not stay held.</summary>
    public void ReleaseAll()
    {
        for (int b = 0; b < Buttons.Length; b++)
        {
            if (!held[b]) continue;
            Edges.Add(new InputEdge(EdgeKind.PointerUp, Position, b));
            held[b] = false;
        }
        keys.ReleaseAll(Edges, Position);
    }

    public void Clear() => Edges.Clear();

    public void Dispose() => buttons?.Dispose();
}
