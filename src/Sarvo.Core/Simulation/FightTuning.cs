namespace Sarvo.Core;

/// <summary>
/// How forgiving the fights of a round are: a factor on every escape window and one on the length of
/// every surge of a held-reel fight. The standard tuning is the game's own rules; the relaxed one gives a
/// player who reacts late enough calm time to land even the deepest boss.
/// </summary>
public readonly record struct FightTuning
{
    public FightTuning(double escapeFactor, double surgeFactor)
    {
        if (!double.IsFinite(escapeFactor) || escapeFactor <= 0)
            throw new ArgumentOutOfRangeException(nameof(escapeFactor), escapeFactor, "The escape factor must be a positive number.");
        if (!double.IsFinite(surgeFactor) || surgeFactor <= 0)
            throw new ArgumentOutOfRangeException(nameof(surgeFactor), surgeFactor, "The surge factor must be a positive number.");
        EscapeFactor = escapeFactor;
        SurgeFactor = surgeFactor;
    }

    /// <summary>Factor on the escape seconds a fish is given at the bite (the rod's bonus is added unscaled).</summary>
    public double EscapeFactor { get; }

    /// <summary>Factor on the surge phase of a held-reel fight; calm phases keep their length.</summary>
    public double SurgeFactor { get; }

    /// <summary>The fights as designed.</summary>
    public static readonly FightTuning Standard = new(1.0, 1.0);

    /// <summary>Half as long again to land a fish, and surges four tenths shorter.</summary>
    public static readonly FightTuning Relaxed = new(1.5, 0.6);

    /// <summary>False for a default value that was never given factors: such a tuning cannot start a round.</summary>
    public bool Valid => EscapeFactor > 0 && SurgeFactor > 0;
}
