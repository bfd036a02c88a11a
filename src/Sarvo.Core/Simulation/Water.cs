namespace Sarvo.Core;

/// <summary>The bounds of the sea in sea coordinates (x rightward, y upward).</summary>
public static class Water
{
    public const double Left = 0.0;
    public const double Right = 1280.0;
    public const double Top = 0.0;
    public const double Bottom = 720.0;
    public const double SpawnSpacing = 100.0;

    /// <summary>Entry x of the index-th fish of a group swimming in from one edge.</summary>
    public static double SpawnX(bool rightward, double radius, int index) =>
        rightward ? radius + SpawnSpacing * index : Right - radius - SpawnSpacing * index;

    /// <summary>
    /// A fish leaves the water once finished, or once it reaches the far edge in its swimming direction
    /// (a creature keeps its whole art inside the water); a stationary fish never swims out.
    /// </summary>
    public static bool Retired(Fish f)
    {
        ArgumentNullException.ThrowIfNull(f);
        if (f.Hp <= 0)
            return true;
        double margin = f.Creature is { } creature ? creature.EdgeMargin : f.Radius;
        return (f.Speed > 0 && f.X >= Right - margin) || (f.Speed < 0 && f.X <= margin);
    }

    public static bool Outside(double x, double y) => x < Left || x > Right || y < Top || y > Bottom;
}
