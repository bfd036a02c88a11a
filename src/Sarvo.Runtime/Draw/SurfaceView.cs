using System.Numerics;

namespace Sarvo.Runtime;

/// <summary>Geometry of the deck view: the waterline, sea and boat coordinates, and the rod grip.</summary>
public static class SurfaceView
{
    public const float Waterline = 173;

    /// <summary>The lowest the boat's hull and its wake reach on the canvas, with its bob and tilt.</summary>
    public const float HullBottom = 216;

    /// <summary>The rod grip on the canvas: the pull-cast grip mirrored into canvas y.</summary>
    public static readonly Rect Grip = new(532, 77, 198, 83);

    /// <summary>Canvas point to sea point and back (the mapping is its own inverse).</summary>
    public static Vector2 Water(Vector2 p) => new(p.X, 780 - p.Y);

    public static Vector2 Water(double x, double y) => new((float)x, (float)(780 - y));

    /// <summary>Boat-space point to canvas.</summary>
    public static Vector2 Deck(Vector2 p) => new(p.X, p.Y - 490);

    public static bool OnGrip(Vector2 p) => HalfOpenContains(Grip, p);

    /// <summary>The low edges of each axis count as inside, the high edges do not.</summary>
    public static bool HalfOpenContains(Rect r, Vector2 p) =>
        p.X >= r.X && p.X < r.X + r.W && p.Y >= r.Y && p.Y < r.Y + r.H;
}
