using Sarvo.Core;

namespace Sarvo.Runtime;

/// <summary>Which boats the player has earned: the first always, each other once its expedition is complete.</summary>
public static class BoatUnlocks
{
    /// <summary>The expedition that unlocks each boat; the first boat's entry is never consulted.</summary>
    public static readonly IReadOnlyList<RoundMode> Milestones =
    [
        RoundMode.Practice, RoundMode.Reef, RoundMode.Wreck, RoundMode.Depths, RoundMode.DevonianReef, RoundMode.FossilTrench,
    ];

    public static bool Unlocked(ExpeditionProgress expeditions, int i) =>
        i is >= 0 && i < Milestones.Count && (i == 0 || expeditions.IsComplete(Milestones[i]));
}
