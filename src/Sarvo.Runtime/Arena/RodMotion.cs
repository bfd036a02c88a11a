using System.Numerics;

namespace Sarvo.Runtime;

/// <summary>The drawn rod: follows a finger while tracked, springs back to a swaying rest when let go.</summary>
public class RodMotion
{
    public static readonly Vector2 Anchor = new(588, 649);
    public const float MinAngle = -48;
    public const float MaxAngle = 56;
    public const float RestAngle = 24;

    private float angle = RestAngle;
    private float releaseFrom = RestAngle;
    private float releaseAge = 1;
    private float bend;
    private Vector2? finger;

    /// <summary>
    /// How much of the rod's own motion is kept: the idle sway at rest and the wobble past rest as it
    /// springs back. 1 all of it; 0 a rod that eases back and rests still.
    /// </summary>
    public float Sway = 1f;

    public bool Tracking => finger.HasValue;
    public float Angle => angle;
    public float Bend => bend;
    public Vector2? Finger => finger;
    public Vector2 Tip => Point(1);

    /// <summary>Rod angle in degrees that points from the butt toward a boat-space point; 0 is straight up, positive leans toward +x.</summary>
    public static float AimAngle(Vector2 point)
    {
        float dx = point.X - Anchor.X;
        float dy = point.Y - Anchor.Y;
        // Points level with or below the butt are treated as 36 units above it, so the rod never flips.
        float v = dy > -36 ? 36 : -dy;
        float degrees = MathF.Atan2(dx, v) * 180f / MathF.PI;
        return Math.Clamp(degrees, MinAngle, MaxAngle);
    }

    public void Track(Vector2 point) => finger = point;

    public void Release()
    {
        if (!Tracking) return;
        finger = null;
        releaseFrom = angle;
        releaseAge = 0;
    }

    public void Reset()
    {
        finger = null;
        angle = releaseFrom = RestAngle;
        releaseAge = 1;
        bend = 0;
    }

    public void Step(float dt, float time, float load)
    {
        bend += Math.Clamp(1 - MathF.Exp(-18 * dt), 0, 1) * (Math.Clamp(load, 0, 1) - bend);
        if (finger is Vector2 f)
        {
            angle += Math.Clamp(1 - MathF.Exp(-24 * dt), 0, 1) * (AimAngle(f) - angle);
        }
        else
        {
            releaseAge += dt;
            float rest = RestAngle + Sway * 2.2f * MathF.Sin(2.4f * time);
            float spring = Sway * MathF.Cos(17 * releaseAge) + (1 - Sway);
            angle = rest + spring * (releaseFrom - rest) * MathF.Exp(-10 * releaseAge);
        }
        angle = Math.Clamp(angle, MinAngle, MaxAngle);
    }

    /// <summary>Boat-space point at <paramref name="t"/> along the rod (0 butt, 1 tip), bowed by the load.</summary>
    public Vector2 Point(float t)
    {
        float a = angle * MathF.PI / 180f;
        return new Vector2(
            Anchor.X + 158 * t * MathF.Sin(a) + 22 * t * t,
            Anchor.Y - 158 * t * MathF.Cos(a) + (15 + 34 * bend) * t * t * t);
    }
}
