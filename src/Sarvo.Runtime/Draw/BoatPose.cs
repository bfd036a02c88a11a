using System.Numerics;

namespace Sarvo.Runtime;

/// <summary>Tilt and bob of the boat on the swell; turns boat-space points about the pivot on the waterline.</summary>
public readonly struct BoatPose
{
    public static readonly Vector2 Pivot = new(630, 660);

    private readonly float sin;
    private readonly float cos;
    private readonly float bob;

    public BoatPose(float degrees, float bob)
    {
        double radians = degrees * Math.PI / 180;
        sin = (float)Math.Sin(radians);
        cos = (float)Math.Cos(radians);
        this.bob = bob;
    }

    public float Sin => sin;
    public float Cos => cos;
    public float Bob => bob;

    public Vector2 Point(Vector2 p)
    {
        float x = p.X - Pivot.X;
        float y = p.Y - Pivot.Y;
        return new Vector2(x * cos - y * sin + Pivot.X, y * cos + x * sin + Pivot.Y + bob);
    }
}
