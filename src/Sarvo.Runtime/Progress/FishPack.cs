using Sarvo.Core;

namespace Sarvo.Runtime;

/// <summary>The twelve pack species (six small and medium fish, three large, three bosses) and fish art sizing.</summary>
public static class FishPack
{
    public const int Count = 12;
    public const int LargeStart = 6;
    public const int BossStart = 9;
    const string Art = "SarvoArt/FishPackV1/";

    public static readonly IReadOnlyList<string> Ids =
    [
        "realistic-harbor-snapper-small",
        "fantasy-prism-reeflet-small",
        "monster-knifejaw-small",
        "realistic-moonlit-eel-medium",
        "fantasy-coral-lantern-medium",
        "monster-abyss-stalker-medium",
        "realistic-current-tuna-large",
        "fantasy-aurora-finfish-large",
        "monster-pressure-maw-large",
        "realistic-trench-sturgeon-boss",
        "fantasy-tideglass-leviathan-boss",
        "monster-crown-rift-boss",
    ];

    /// <summary>
    /// Bosses take their look from the round (so Arcade bosses rotate), wave fish from their own
    /// appearance, and the large fish (MaxHp 12) from their appearance among the three large species.
    /// </summary>
    public static int Index(Fish fish, int roundAppearance)
    {
        ArgumentNullException.ThrowIfNull(fish);
        if (fish.Boss)
            return BossStart + Modulo(roundAppearance, 3);
        if (fish.MaxHp < 4)
            return Modulo(fish.Appearance, 6);
        return LargeStart + Modulo(fish.Appearance, 3);
    }

    public static string ResourcePath(int index) => Art + Ids[index];

    /// <summary>The art faces left, so a fish swimming right is drawn mirrored.</summary>
    public static bool Mirror(double speed) => speed > 0;

    /// <summary>Drawn width of a fish's art of the given width-to-height aspect.</summary>
    public static float Width(float radius, float aspect) =>
        MathF.Min(1.8f * radius, 1.9f * radius / MathF.Sqrt(1f / (aspect * aspect) + 1f));

    static int Modulo(int value, int divisor) => ((value % divisor) + divisor) % divisor;
}
