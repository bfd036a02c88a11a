namespace Sarvo.Core;

/// <summary>Tuning constants of a fishing round.</summary>
public static class Balance
{
    public const int StartingCoins = 80;
    public const int Refill = 80;
    public const double Duration = 180.0;
    public const double BossAt = 135.0;
    public const double FireInterval = 0.18;
    public const double ProjectileSpeed = 950.0;
    public const double HookSpeed = 1100.0;
    public const double EscapeBase = 4.0;
    public const double EscapePerTier = 0.5;
    public const double ReelTurns = 2.0;
    public const double SurgeCalm = 1.2;
    public const double SurgeDuration = 0.7;
    public const double TensionDecayPerSecond = 1.0;
    public const double HookLinger = 3.0;
    public const double HookCatchRadius = 44.0;
    public const double HookRadiusPerTier = 12.0;

    /// <summary>Coins per tier of the tiered cast and of a shot.</summary>
    public static readonly IReadOnlyList<int> Costs = [1, 3, 6];

    /// <summary>Damage per tier of a shot.</summary>
    public static readonly IReadOnlyList<int> Damages = [1, 4, 7];
}
