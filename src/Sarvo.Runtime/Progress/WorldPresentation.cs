using Sarvo.Core;

namespace Sarvo.Runtime;

/// <summary>The four backdrop worlds; an Arcade round moves through them as its clock runs down.</summary>
public static class WorldPresentation
{
    public static readonly IReadOnlyList<string> Ids = ["sunlit-reef", "forgotten-wreck", "luminous-cavern", "volcanic-abyss"];
    public static readonly IReadOnlyList<string> NameKeys = ["worldReef", "worldWreck", "worldCavern", "worldAbyss"];

    /// <summary>The world for the seconds left; untimed rounds (an infinite or undefined clock) stay on the reef.</summary>
    public static int Index(double remaining)
    {
        if (double.IsNaN(remaining))
            return 0;
        if (remaining <= 45)
            return 3;
        if (remaining <= 70)
            return 2;
        return remaining <= 120 ? 1 : 0;
    }

    public static string ResourcePath(int index) => "SarvoArt/WorldUIV1/" + Ids[index];

    /// <summary>A voyage station's own backdrop, named by its id; without it the station shows its world's picture.</summary>
    public static string StationPath(VoyageStation station)
    {
        ArgumentNullException.ThrowIfNull(station);
        return "SarvoArt/WorldUIV1/" + station.Id;
    }

    /// <summary>The waters fished by night: a dark sky with the moon and stars over them.</summary>
    public static bool Night(RoundMode mode) => mode == RoundMode.MoonlitShoals;
}
