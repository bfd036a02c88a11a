using Sarvo.Core;
using Sarvo.Platform;

namespace Sarvo.Runtime;

/// <summary>Which footer and objective texts a running round shows.</summary>
public static class ArenaCue
{
    public const float OpeningSeconds = 4;

    private static readonly HashSet<string> FreshKeys =
        ["refill", "bossCaught", "escaped", "caught", "albumBossDiscovered", "albumDiscovered", "lineSnapped", "boss"];

    private static readonly HashSet<string> HookCaptionKeys = ["hooked", "hookedSurging", "boss", "refill"];

    public static string? Footer(TextTable text, bool practice, bool paused, bool hasHook, float elapsed, string? feedbackKey, bool fresh,
        InputDevice device = InputDevice.Pointer, BindingNames? names = null)
    {
        if (practice || paused) return null;
        // with a hook out the reel has the player's eyes: only the bite, the boss and the refill are captioned here
        if (hasHook) return fresh && feedbackKey is not null && HookCaptionKeys.Contains(feedbackKey) ? text.T(feedbackKey) : null;
        if (fresh && feedbackKey is not null)
        {
            if (feedbackKey == "castMiss") return DevicePrompts.Text(text, "arenaRetry", device, names);
            if (FreshKeys.Contains(feedbackKey)) return text.T(feedbackKey);
        }
        return elapsed < OpeningSeconds ? DevicePrompts.Text(text, "arenaCast", device, names) : null;
    }

    public static string Objective(TextTable text, RoundMode mode, bool bossSpawned) => mode switch
    {
        RoundMode.Reef => text.T("arenaReef"),
        RoundMode.Wreck => text.T("arenaWreck"),
        _ => text.T(bossSpawned ? "arenaBoss" : "arenaBossWait"),
    };

    /// <summary>Share of the escape time left, 0 to 1; 0 when there is no escape time to measure.</summary>
    public static float EscapeFraction(double remaining, double maximum)
    {
        double fraction = maximum <= 0 ? 0 : remaining / maximum;
        return double.IsNaN(fraction) ? 0 : (float)Math.Clamp(fraction, 0, 1);
    }
}
