using System.Numerics;
using Raylib_cs;

namespace Sarvo.Desktop;

/// <summary>
/// Collects every input edge between frames into one ordered list that the next frame consumes. The host
/// polls many times between frames; after every poll (including the one inside EndDrawing) the pump reads
/// motion, wheel and keys from raylib and button edges from the X server, since raylib keeps only the
/// latest button state per poll and would lose a press and release that land in one poll.
/// </summary>
public sealed class InputPump : IDisposable
{
    static readonly MouseButton[] Buttons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];

    public readonly List<InputEdge> Edges = new();
    readonly bool[] held = new bool[Buttons.Length];
    Vector2 lastPosition = new(float.NaN, float.NaN);
    readonly XRawButtons? raw;
    readonly List<(int Button, bool Down)> changes = new();
    readonly KeysAndPads keys = new();

    /// <param name="raw">Button edges from the X server itself; without it, raylib's per-poll state is compared.</param>
    public InputPump(XRawButtons? raw)
    {
        this.raw = raw;
    }

    /// <summary>True when every click is seen, even one shorter than a poll.</summary>
    public bool SeesEveryClick => raw != null;

    /// <summary>Any key-down seen since the last frame, with key code.</summary>
    public bool KeyWentDown(KeyboardKey key)
    {
        foreach (var e in Edges)
            if (e.Kind == EdgeKind.KeyDown && !e.FromPad && e.Key == (int)key) return true;
        return false;
    }

    public bool PrimaryHeld => held[0];
    public Vector2 Position => float.IsNaN(lastPosition.X) ? Vector2.Zero : lastPosition;

    /// <summary>Polls the window system once and collects what changed.</summary>
    public void Poll()
    {
        Raylib.PollInputEvents();
        Collect();
    }

    /// <summary>Reads the edges of the poll that just ran.</summary>
    public void Collect()
    {
        Vector2 pos = Raylib.GetMousePosition();
        bool moved = pos != lastPosition;
        lastPosition = pos;

        if (raw != null)
        {
            changes.Clear();
            raw.Drain(changes);
            foreach (var (xButton, down) in changes)
            {
                int b = xButton switch { 1 => 0, 3 => 1, _ => 2 };
                if (moved) { Edges.Add(new InputEdge(EdgeKind.PointerMove, pos, held[0] ? 0 : -1)); moved = false; }
                if (down && !held[b] && Raylib.IsCursorOnScreen())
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
        }
        else
        {
            // Edges come from comparing raylib's current button state with the state last seen, so a poll the
            // pump did not watch loses nothing. Releases go first: a new press follows the end of the old one.
            for (int b = 0; b < Buttons.Length; b++)
            {
                if (held[b] && !Raylib.IsMouseButtonDown(Buttons[b]))
                {
                    if (moved) { Edges.Add(new InputEdge(EdgeKind.PointerMove, pos, b)); moved = false; }
                    Edges.Add(new InputEdge(EdgeKind.PointerUp, pos, b));
                    held[b] = false;
                }
            }
            for (int b = 0; b < Buttons.Length; b++)
            {
                if (!held[b] && Raylib.IsMouseButtonDown(Buttons[b]))
                {
                    if (moved) { Edges.Add(new InputEdge(EdgeKind.PointerMove, pos, -1)); moved = false; }
                    Edges.Add(new InputEdge(EdgeKind.PointerDown, pos, b));
                    held[b] = true;
                }
            }
        }
        if (moved) Edges.Add(new InputEdge(EdgeKind.PointerMove, pos, held[0] ? 0 : -1));

        Vector2 wheel = Raylib.GetMouseWheelMoveV();
        if (wheel != Vector2.Zero) Edges.Add(new InputEdge(EdgeKind.Wheel, pos, delta: wheel));

        keys.Collect(Edges, pos);
    }

    /// <summary>Called when focus is lost: a button let go outside the window must not stay held.</summary>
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

    public void Dispose() => raw?.Dispose();
}
