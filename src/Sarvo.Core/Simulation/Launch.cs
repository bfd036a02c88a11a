namespace Sarvo.Core;

/// <summary>Where hooks and shots leave the rod, and how their launch velocity is aimed.</summary>
internal static class Launch
{
    public const double RodX = 640.0;
    public const double RodY = 620.0;

    /// <summary>Nothing is aimed above this line, just under the surface.</summary>
    public const double MaxTargetY = 560.0;

    public static double CapTargetY(double y) => Math.Min(y, MaxTargetY);

    /// <summary>The velocity of the given speed from the rod point toward the target.</summary>
    public static (double Vx, double Vy) Velocity(double targetX, double targetY, double speed)
    {
        double dx = targetX - RodX;
        double dy = targetY - RodY;
        double length = Math.Max(1e-6, Math.Sqrt(dx * dx + dy * dy));
        return (dx / length * speed, dy / length * speed);
    }
}
