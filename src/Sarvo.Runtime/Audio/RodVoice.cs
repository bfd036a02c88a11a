using Sarvo.Core;

namespace Sarvo.Runtime;

/// <summary>Which recording each rod casts and reels with, and the pitch and reel gain it plays them at.</summary>
public static class RodVoice
{
    public static string Cast(RodId id) => id switch
    {
        RodId.Range => "RangeCast",
        RodId.Flexible or RodId.Tideglass => "FlexibleCast",
        _ => "ClassicCast",
    };

    public static string Reel(RodId id) => id is RodId.Flexible or RodId.Tideglass ? "FlexibleReel" : "RangeReel";

    /// <summary>The drag recording: the two stiff rods share one, every other rod the flexible one.</summary>
    public static string Drag(RodId id) => id is RodId.Classic or RodId.Range ? "ClassicDrag" : "FlexibleDrag";

    public static float Pitch(RodId id) => id switch
    {
        RodId.Classic => 0.79f,
        RodId.Range => 1.0f,
        RodId.Flexible => 1.12f,
        _ => 1.24f,
    };

    public static float ReelGain(RodId id) => id switch
    {
        RodId.Classic => 0.92f,
        RodId.Range => 0.85f,
        RodId.Flexible => 0.76f,
        _ => 0.69f,
    };
}
