using System.Numerics;

namespace Sarvo.Desktop;

public enum EdgeKind
{
    PointerDown,
    PointerMove,
    PointerUp,
    Wheel,
    KeyDown,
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

    public InputEdge(EdgeKind kind, Vector2 position, int button = 0, int key = 0, Vector2 delta = default)
    {
        Kind = kind;
        Position = position;
        Button = button;
        Key = key;
        Delta = delta;
    }

    public override string ToString() => $"{Kind} {Position} b{Button} k{Key} {Delta}";
}
