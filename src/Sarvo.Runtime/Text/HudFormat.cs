using System.Globalization;
using Sarvo.Core;

namespace Sarvo.Runtime;

/// <summary>How the HUD writes numbers.</summary>
public static class HudFormat
{
    public static CultureInfo C => Copy.Culture;

    public static readonly IReadOnlyList<string> HudLabelKeys = ["coins", "score", "time"];

    /// <summary>A score with its sign; the minus is the typographic U+2212 so it lines up with the plus.</summary>
    public static string Signed(int value)
    {
        if (value == 0) return "0";
        long magnitude = Math.Abs((long)value);
        return (value > 0 ? "+" : "\u2212") + magnitude.ToString("N0", C);
    }

    /// <summary>Seconds left as mm:ss, rounded up so the clock shows 00:01 until time is truly up.</summary>
    public static string Clock(double remainingSeconds)
    {
        double clean = double.IsNaN(remainingSeconds) || remainingSeconds < 0 ? 0 : remainingSeconds;
        long s = double.IsPositiveInfinity(clean) ? 0 : (long)Math.Ceiling(clean);
        return s < RoundClocks.Length ? RoundClocks[s] : MakeClock(s);
    }

    // every clock a round shows, made once: the HUD's clock changes every second of play
    static readonly string[] RoundClocks = Enumerable.Range(0, (int)Balance.Duration + 1).Select(s => MakeClock(s)).ToArray();

    static string MakeClock(long s) =>
        (s / 60).ToString("00", CultureInfo.InvariantCulture) + ":" + (s % 60).ToString("00", CultureInfo.InvariantCulture);

    /// <summary>The best-score line of the harbor and the Arcade results.</summary>
    public static string BestLine(TextTable text, Preferences preferences) =>
        preferences.HighScore is int best ? text.Join(text.T("best"), ": ", text.Signed(best)) : text.T("noBest");
}
