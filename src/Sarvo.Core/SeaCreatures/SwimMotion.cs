namespace Sarvo.Core;

/// <summary>Moves fish through the water: a steady crossing, swayed and surged by the swim pattern.</summary>
public static class SwimMotion
{
    /// <summary>A swaying fish is kept between these heights.</summary>
    private const double Lowest = 110.0;
    private const double Highest = 550.0;

    /// <summary>The change of the sine offset (sin(t × rate) × amplitude) between the times a and b.</summary>
    public static double Delta(double a, double b, double rate, double amplitude) =>
        (Math.Sin(b * rate) - Math.Sin(a * rate)) * amplitude;

    /// <summary>Moves one fish by dt seconds.</summary>
    public static void Advance(Fish f, double dt)
    {
        ArgumentNullException.ThrowIfNull(f);
        if (!double.IsFinite(dt) || dt < 0)
            throw new ArgumentOutOfRangeException(nameof(dt), dt, "A swim step must be a finite, non-negative time.");

        if (f.Swim == SwimPattern.Linear || f.Speed == 0)
        {
            f.X += f.Speed * dt;
            return;
        }

        double a = f.SwimSeconds;
        double b = a + dt;
        f.SwimSeconds = b;

        // Both terms are differences of a sine of the swim time, so the sway stays centred on the entry
        // line and the surge speeds the fish up and slows it down without drifting.
        var (swayRate, swayAmplitude, surgeRate, surgeAmplitude) = Motion(f.Swim);
        double surged = dt + Delta(a, b, surgeRate, surgeAmplitude);
        f.X += surged * f.Speed;
        f.Y = Math.Clamp(f.Y + Delta(a, b, swayRate, swayAmplitude), Lowest, Highest);
    }

    /// <summary>Sway and surge of a pattern; a surge amplitude of 0 means an even pace.</summary>
    private static (double SwayRate, double SwayAmplitude, double SurgeRate, double SurgeAmplitude) Motion(SwimPattern swim) => swim switch
    {
        SwimPattern.Wave => (2.1, 20, 0, 0),
        SwimPattern.Dart => (5.0, 8, 5.0, 0.16),
        SwimPattern.Hover => (2.0, 24, 2.0, 0.27),
        SwimPattern.Jet => (1.65, 25, 3.3, 0.19),
        SwimPattern.Pulse => (2.6, 35, 2.6, 0.18),
        SwimPattern.Glide => (1.05, 47, 0, 0),
        _ => (5.5, 4, 5.5, 0.1),
    };
}
