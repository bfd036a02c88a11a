using Sarvo.Core;

namespace Sarvo.Runtime;

/// <summary>
/// A fish that got away or snapped the line, shown where it was as plainly as a landing is: where and how
/// it was lost, and for how long it has shown.
/// </summary>
public sealed class LossVisual
{
    public const double Lifetime = 1.4;

    public double Age { get; private set; } = Lifetime;
    public double X { get; private set; }
    public double Y { get; private set; }
    public bool LineSnapped { get; private set; }
    public bool Visible => Age < Lifetime;

    public void Reset() => Age = Lifetime;

    /// <summary>The fish on <paramref name="before"/> (the hook as it was before the step) was lost in this step.</summary>
    public void Start(Hook before, bool lineSnapped)
    {
        var fish = before.Fish;
        X = fish?.X ?? before.X;
        Y = fish?.Y ?? before.Y;
        LineSnapped = lineSnapped;
        Age = 0;
    }

    public void Step(Round? round, double dt)
    {
        if (round is null || round.Paused) return;
        Age = Math.Min(Lifetime, Age + Math.Max(0, dt));
    }
}
