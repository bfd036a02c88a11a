using Sarvo.Platform.Headless;
using Xunit.Abstractions;

namespace Sarvo.Runtime.Tests;

/// <summary>
/// Every text of the tour at 1280 × 800, at each text size: it fits its place, stands out from what lies
/// behind it, never gets smaller when the player asks for larger text, and is never below the floor.
/// </summary>
public class TextLegibilityTests(ITestOutputHelper output)
{
    /// <summary>The contrast every text needs against what lies behind it; large text needs less.</summary>
    const double NormalContrast = 4.5, LargeContrast = 3;

    /// <summary>The smallest capitals allowed on any screen at any text size, in pixels: every place has room for them.</summary>
    const float SmallestCapitals = 12f;

    static readonly FontFileMetrics Metrics = FontFileMetrics.Bundled;

    static List<(ScreenTour.Stop Stop, List<TextLegibility.Reading> Readings)> Tour(Language language, int textSize) =>
        ScreenTour.Visit(language, Metrics, 1280, 800, textSize)
            .Where(s => !s.Name.StartsWith("upright", StringComparison.Ordinal))
            .Select(s => (s, TextLegibility.Read(s, Metrics).ToList()))
            .ToList();

    public static TheoryData<Language, int> LanguagesAndSizes()
    {
        var data = new TheoryData<Language, int>();
        foreach (var language in new[] { Language.English, Language.German, Language.Hebrew, Language.Spanish, Language.French })
            foreach (int size in GameSettings.TextSizes)
                data.Add(language, size);
        return data;
    }

    [Theory]
    [MemberData(nameof(LanguagesAndSizes))]
    public void EveryTextFitsStandsOutAndGrowsWithTheTextSize(Language language, int textSize)
    {
        var tour = Tour(language, textSize);
        var readings = tour.SelectMany(t => t.Readings).ToList();
        Assert.True(readings.Count > 1000, $"only {readings.Count} texts read");
        var faults = new List<string>();

        var layout = new MeasuredTextLayout(Metrics.At(tour[0].Stop.Scale).Width);
        foreach (var (stop, _) in tour)
            foreach (var label in stop.Labels)
                if (ScreenTextSweepTests.Overflow(label, layout) is { } fault)
                    faults.Add($"{stop.Name}: {fault}");

        foreach (var r in readings)
        {
            double needed = r.Large ? LargeContrast : NormalContrast;
            if (r.Contrast < needed - 0.005)
                faults.Add($"{r.Stop}: \"{r.Text}\" has contrast {r.Contrast:0.00} (needs {needed}): {r.Ink} on {r.Behind}");
            if (r.CapPixels < SmallestCapitals)
                faults.Add($"{r.Stop}: \"{r.Text}\" has capitals {r.CapPixels:0.0} px high");
        }

        if (textSize != 100)
        {
            var normal = Tour(language, 100).SelectMany(t => t.Readings)
                .GroupBy(r => (r.Stop, r.Text)).ToDictionary(g => g.Key, g => g.Min(r => r.CapPixels));
            int grew = 0, compared = 0;
            foreach (var g in readings.GroupBy(r => (r.Stop, r.Text)))
            {
                if (!normal.TryGetValue(g.Key, out float before)) continue;
                compared++;
                float now = g.Min(r => r.CapPixels);
                if (now < before - 0.01f)
                    faults.Add($"{g.Key.Stop}: \"{g.Key.Text}\" shrank from {before:0.0} px to {now:0.0} px");
                else if (now > before + 0.01f)
                    grew++;
            }
            output.WriteLine($"{grew} of {compared} texts grew");
            // most places have room for larger text; the rest keep their size
            Assert.True(grew > compared / 2, $"only {grew} of {compared} texts grew at {textSize} %");
        }

        var smallest = readings.MinBy(r => r.CapPixels);
        var weakest = readings.MinBy(r => r.Contrast / (r.Large ? LargeContrast : NormalContrast));
        output.WriteLine($"{readings.Count} texts; smallest capitals {smallest.CapPixels:0.0} px ({smallest.Stop}: {smallest.Text}); " +
            $"lowest contrast {weakest.Contrast:0.00} ({weakest.Stop}: {weakest.Text}); under 12 px: {readings.Count(r => r.CapPixels < 12)}");
        faults = faults.Distinct().ToList();
        Assert.True(faults.Count == 0, $"{faults.Count} faults:\n" + string.Join("\n", faults.Take(60)));
    }
}
