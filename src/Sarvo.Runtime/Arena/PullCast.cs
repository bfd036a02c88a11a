using System.Numerics;

namespace Sarvo.Runtime;

/// <summary>The slingshot cast from the rod grip: pull the finger back, the hook flies the opposite way.</summary>
public static class PullCast
{
    public static readonly Rect Grip = new(532, 620, 198, 83);
    public static readonly Vector2 Launch = new(640, 620);
    public const float Gain = 6.5f;
    public const float MaxPull = 100;
    public const float ArmingPull = 14;

    /// <summary>Aim for a finger at <paramref name="finger"/> that started at <paramref name="start"/> (sea coordinates); true when the pull is long enough to cast.</summary>
    public static bool Aim(Vector2 start, Vector2 finger, out Vector2 target, out float load)
    {
        Vector2 d = finger - start;
        if (d.LengthSquared() > MaxPull * MaxPull) d = Vector2.Normalize(d) * MaxPull;
        load = d.Y > 0 ? d.Length() / MaxPull : 0;
        Vector2 t = Launch - Gain * d;
        target = new Vector2(Math.Clamp(t.X, 16, 1264), Math.Clamp(t.Y, 130, 560));
        return d.Y >= ArmingPull;
    }

    /// <summary>Left and bottom edges count as inside, right and top edges do not.</summary>
    public static bool OnGrip(Vector2 p) => SurfaceView.HalfOpenContains(Grip, p);
}
