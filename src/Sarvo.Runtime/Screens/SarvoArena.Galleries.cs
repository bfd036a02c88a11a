using Sarvo.Core;

namespace Sarvo.Runtime;

public partial class SarvoArena
{
    public const int BoatCount = 6;

    /// <summary>The expedition that unlocks each boat; the first boat's entry is never consulted.</summary>
    public static readonly IReadOnlyList<RoundMode> BoatMilestones =
    [
        RoundMode.Practice, RoundMode.Reef, RoundMode.Wreck, RoundMode.Depths, RoundMode.DevonianReef, RoundMode.FossilTrench,
    ];

    /// <summary>The first boat is always available; the others once their expedition is complete.</summary>
    public bool BoatUnlocked(int i) => i is >= 0 and < BoatCount && (i == 0 || expeditions.IsComplete(BoatMilestones[i]));

    /// <summary>The boat gallery and boat shop.</summary>
    public void DrawBoatGallery() => DrawPlaceholder("Boat Shop");
}
