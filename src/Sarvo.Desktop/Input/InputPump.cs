using System.Numerics;
using Raylib_cs;

namespace Sarvo.Desktop;

/// <summary>
/// raylib keeps only the latest button state per poll, so a press and release that land in one poll are lost.
/// The host polls many times between frames; after every poll (including the one inside EndDrawing) this
/// collects the edges into one ordered list that the next frame consumes.
/// </summary>
public sealed class InputPump
{
    static readonly MouseButton[] Buttons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];

    public readonly List<InputEdge> Edges = new();
    readonly bool[] held = new bool[Buttons.Length];
    Vector2 lastPosition = new(float.NaN, float.NaN);

    /// <summary>Any key-down seen since the last frame, with key code.</summary>
    public bool KeyWentDown(KeyboardKey key)
    {
        foreach (var e in Edges)
            if (e.Kind == EdgeKind.KeyDown && e.Key == (int)key) return true;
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
        if (moved) Edges.Add(new InputEdge(EdgeKind.PointerMove, pos, held[0] ? 0 : -1));
        for (int b = 0; b < Buttons.Length; b++)
        {
            if (!held[b] && Raylib.IsMouseButtonDown(Buttons[b]))
            {
                Edges.Add(new InputEdge(EdgeKind.PointerDown, pos, b));
                held[b] = true;
            }
        }

        Vector2 wheel = Raylib.GetMouseWheelMoveV();
        if (wheel != Vector2.Zero) Edges.Add(new InputEdge(EdgeKind.Wheel, pos, delta: wheel));

        for (int key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
            Edges.Add(new InputEdge(EdgeKind.KeyDown, pos, key: key));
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
    }

    public void Clear() => Edges.Clear();
}
