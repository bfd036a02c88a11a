using System.Numerics;

namespace Sarvo.Desktop;

public enum EdgeKind
{
    PointerDown,
    PointerMove,
    PointerUp,
    Wheel,
    KeyDown,
    KeyUp,
}

/// <summary>One input change seen by a poll, in window pixels.</summary>
public readonly struct InputEdge
{
    public readonly EdgeKind Kind;
    public readonly Vector2 Position;
    /// <summary>Mouse button for pointer edges (0 primary, 1 secondary, 2 middle).</summary>
    public readonly int Button;
    /// <summary>raylib key code for key edges.</summary>
    public readonly int Key;
    /// <summary>Wheel movement, raylib's sign (positive away from the player).</summary>
    public readonly Vector2 Delta;
    /// <summary>For key edges: a pad button stands in for the key it means (A for Enter, B for Escape, …).</summary>
    public readonly bool FromPad;
    /// <summary>For a key-down: a Shift key was held.</summary>
    public readonly bool Shift;

    public InputEdge(EdgeKind kind, Vector2 position, int button = 0, int key = 0, Vector2 delta = default,
        bool fromPad = false, bool shift = false)
    {
        Kind = kind;
        Position = position;
        Button = button;
        Key = key;
        Delta = delta;
        FromPad = fromPad;
        Shift = shift;
    }

    public override string ToString() => $"{Kind} {Position} b{Button} k{Key} {Delta}" + (FromPad ? " pad" : "") + (Shift ? " shift" : "");
}
