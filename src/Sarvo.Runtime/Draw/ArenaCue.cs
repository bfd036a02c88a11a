using Sarvo.Core;

namespace Sarvo.Runtime;

/// <summary>Which footer and objective texts a running round shows.</summary>
public static class ArenaCue
{
    public const float OpeningSeconds = 4;

    private static readonly HashSet<string> FreshKeys =
        ["refill", "bossCaught", "escaped", "caught", "albumBossDiscovered", "albumDiscovered", "lineSnapped", "boss"];

    public static string? Footer(bool practice, bool paused, bool hasHook, float elapsed, string? feedbackKey, bool fresh)
    {
        if (practice || paused || hasHook) return null;
        if (fresh && feedbackKey is not null)
        {
            if (feedbackKey == "castMiss") return Copy.T("arenaRetry");
            if (FreshKeys.Contains(feedbackKey)) return Copy.T(feedbackKey);
        }
        return elapsed < OpeningSeconds ? Copy.T("arenaCast") : null;
    }

    public static string Objective(RoundMode mode, bool bossSpawned) => mode switch
    {
        RoundMode.Reef => Copy.T("arenaReef"),
        RoundMode.Wreck => Copy.T("arenaWreck"),
        _ => Copy.T(bossSpawned ? "arenaBoss" : "arenaBossWait"),
    };

    /// <summary>Share of the escape time left, 0 to 1; 0 when there is no escape time to measure.</summary>
    public static float EscapeFraction(double remaining, double maximum)
    {
        double fraction = maximum <= 0 ? 0 : remaining / maximum;
        return double.IsNaN(fraction) ? 0 : (float)Math.Clamp(fraction, 0, 1);
    }
}
