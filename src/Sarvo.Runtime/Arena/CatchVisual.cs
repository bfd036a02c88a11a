/*
 * Observe ages the current pop-up and restarts it when the round reports a landing with a higher
 * sequence number than the last one seen; an Age equal to Lifetime means hidden.
 */
using Sarvo.Core;

namespace Sarvo.Runtime;

/// <summary>State of the pop-up shown where a fish was landed.</summary>
public class CatchVisual
{
    public const double Lifetime = 1.2;

    private int observed;

    public double Age { get; private set; } = Lifetime;
    public double X { get; private set; }
    public double Y { get; private set; }
    public int Reward { get; private set; }
    public bool Visible => Age < Lifetime;

    public void Reset()
    {
        // Sequences that start again from 1 would otherwise be ignored until they passed the old
        // number.
        observed = 0;
        X = Y = 0;
        Age = Lifetime;
        Reward = 0;
    }

    public void Observe(Round? round, double dt)
    {
        if (round is null || round.Paused) return;
        // Ageing comes first so a new catch starts at exactly 0.
        Age = Math.Min(Lifetime, Age + Math.Max(0, dt));
        LandedCatch? last = round.LastLanded;
        if (last is not null && last.Sequence > observed)
        {
            observed = last.Sequence;
            Age = 0;
            X = last.X;
            Y = last.Y;
            Reward = last.Reward;
        }
    }
}
