using Sarvo.Core;

namespace Sarvo.Runtime;

/// <summary>When the fishing step's one-shot sounds and reel ticks are due.</summary>
public static class FishingSound
{
    /// <summary>The hook lands in the water once: when a travelling hook settles or is bitten.</summary>
    public static bool Plop(bool wasTravelling, Hook? now) =>
        wasTravelling && now is not null && (now.State == HookState.Waiting || now.State == HookState.Hooked);

    /// <summary>A reel click on the first progress and at every ninth of the way after it.</summary>
    public static bool ReelClick(double before, double after) =>
        after > before && (before == 0 || Math.Floor(9 * after) > Math.Floor(9 * before));

    /// <summary>A reel tick at every quarter of the way.</summary>
    public static bool QuarterPassed(double before, double after) =>
        after > before && Math.Floor(4 * after) > Math.Floor(4 * before);
}
