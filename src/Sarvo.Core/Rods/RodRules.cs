namespace Sarvo.Core;

/// <summary>What each rod changes about a cast and a fight.</summary>
public static class RodRules
{
    public const int CastCost = 1;

    /// <summary>The double-catch rod also takes a fish whose edge lies this close to the bitten fish.</summary>
    public const double DoubleCatchRadius = 88.0;

    /// <summary>The net waits with this reach and takes extra fish whose edge lies this close to the hook.</summary>
    public const double NetRadius = 106.0;

    public static double Reach(RodId rod) => rod == RodId.Range ? 52.0 : Balance.HookCatchRadius;

    public static double TensionMultiplier(RodId rod) => rod == RodId.Flexible ? 0.85 : 1.0;
}
