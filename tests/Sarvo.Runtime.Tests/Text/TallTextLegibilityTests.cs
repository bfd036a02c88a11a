using Sarvo.Platform.Headless;
using Xunit.Abstractions;

namespace Sarvo.Runtime.Tests;

/// <summary>
/// The menus laid out for a window taller than wide, at 720 × 1280 and 100 % text: every text of the
/// screens that have a column of their own has capitals of at least 12 px, fits its place and stands out.
/// </summary>
public class TallTextLegibilityTests(ITestOutputHelper output)
{
    const float TallCapitals = 12f;
    const double NormalContrast = 4.5, LargeContrast = 3;

    static readonly FontFileMetrics Metrics = FontFileMetrics.Bundled;

    /// <summary>The tour's stops of the screens laid out in a column on a tall window.</summary>
    internal static readonly string[] TallStops =
    [
        "welcome", "home", "home muted", "home with a pad", "home asking to quit",
        "settings at home", "settings at home, all on", "settings asking to reset", "settings over a round", "settings over a round, all on",
        "controls over the round",
        "guide", "guide in a round", "guide on the Keyboard", "guide on the Gamepad",
        "Language empty", "Language full", "PrivacySupport empty", "PrivacySupport full",
        "controls", "controls waiting for a key", "controls swap question", "controls waiting for a pad button",
        "controls refusing a key", "controls with long key names",
        "FishMarket empty", "FishMarket full", "market asking to sell all", "market asking to sell a species",
        "market with a full wallet", "market with a species sold out",
        "BoatGallery empty", "BoatGallery full",
    ];

    /// <summary>The pause menu and its questions over a round of every mode.</summary>
    static bool IsPauseStop(string name) =>
        name.StartsWith("round ", StringComparison.Ordinal) && (name.EndsWith(" paused", StringComparison.Ordinal) || name.Contains(" asks ", StringComparison.Ordinal));

    /// <summary>Every results screen: the Arcade's, the expeditions' and Practice's.</summary>
    static bool IsResultsStop(string name) =>
        name.StartsWith("results ", StringComparison.Ordinal) || name.StartsWith("arcade results", StringComparison.Ordinal)
        || name.StartsWith("trip results", StringComparison.Ordinal);

    /// <summary>The voyage chart and the places' cards over it, at every stage of the route.</summary>
    static bool IsChartStop(string name) =>
        name.StartsWith("chart ", StringComparison.Ordinal) || name.StartsWith("details ", StringComparison.Ordinal);

    /// <summary>The notices about the saves, over the harbor.</summary>
    static bool IsNoticeStop(string name) => name.StartsWith("notice ", StringComparison.Ordinal);

    /// <summary>The codex's pages and the cards of found and undiscovered species.</summary>
    static bool IsCodexStop(string name) =>
        name.StartsWith("codex ", StringComparison.Ordinal) || name.StartsWith("FishCodex ", StringComparison.Ordinal);

    /// <summary>The rod shop with each rod bought or equipped, and short of coins.</summary>
    static bool IsRodShopStop(string name) =>
        name.StartsWith("rod shop ", StringComparison.Ordinal) || name.StartsWith("RodShop ", StringComparison.Ordinal);

    static bool IsTallStop(string name) => TallStops.Contains(name) || IsPauseStop(name) || IsResultsStop(name) || IsNoticeStop(name)
        || IsChartStop(name) || IsCodexStop(name) || IsRodShopStop(name);

    /// <summary>
    /// Where a label's text reaches past the 720 px window, if it does: its line spans its width in the face
    /// (about 0.55 of the size a letter) but no more than its place, from where its alignment puts it.
    /// </summary>
    static string? OutsideTheWindow(Sarvo.Platform.Headless.DrawCall label)
    {
        var r = label.ScreenRect;
        float scale = label.Transform.M11;
        float longest = label.Text!.Split('\n').Max(l => l.Length);
        float width = MathF.Min(r.W, longest * label.FontSize * 0.55f * scale);
        float left = label.Alignment switch
        {
            Sarvo.Platform.TextAnchor.TopLeft or Sarvo.Platform.TextAnchor.MiddleLeft or Sarvo.Platform.TextAnchor.BottomLeft => r.X,
            Sarvo.Platform.TextAnchor.TopRight or Sarvo.Platform.TextAnchor.MiddleRight or Sarvo.Platform.TextAnchor.BottomRight => r.X + r.W - width,
            _ => r.X + (r.W - width) / 2,
        };
        const float slack = 4;
        // a text cut by a clip inside the window (a scrolling chart's edge) is seen up to the clip and scrolls into view
        if (label.Clip is { } clip && clip.X >= -slack && clip.X + clip.W <= 720 + slack && clip.Y >= -slack && clip.Y + clip.H <= 1280 + slack)
            return null;
        return left < -slack ? "left of" : left + width > 720 + slack ? "right of" : r.Y < -slack || r.Y + r.H > 1280 + slack ? "above or below" : null;
    }

    [Theory]
    [InlineData(Language.English)]
    [InlineData(Language.German)]
    [InlineData(Language.Hebrew)]
    public void EveryTextOfTheColumnScreensIsLargeFitsAndStandsOut(Language language)
    {
        // the pause menu lies on the tall canvas over a round that keeps the wide one: its texts are drawn at the tall scale
        float tallScale = AdaptiveViewport.Tall(720, 1280, new Sarvo.Platform.Rect(0, 0, 720, 1280)).Scale;
        var tour = ScreenTour.Visit(language, Metrics, 720, 1280, 100, IsTallStop)
            .Select(s => IsPauseStop(s.Name) ? s with { Scale = tallScale } : s).ToList();
        Assert.Equal(TallStops.Order(), tour.Select(s => s.Name)
            .Where(n => !IsPauseStop(n) && !IsResultsStop(n) && !IsNoticeStop(n) && !IsChartStop(n) && !IsCodexStop(n) && !IsRodShopStop(n)).Order());
        Assert.True(tour.Count(s => IsChartStop(s.Name)) >= 10, "too few charts and cards on the tour");
        Assert.True(tour.Count(s => IsRodShopStop(s.Name)) >= 6, "too few rod shops on the tour");
        Assert.True(tour.Count(s => IsCodexStop(s.Name)) >= 8, "too few codex pages and cards on the tour");
        Assert.True(tour.Count(s => IsNoticeStop(s.Name)) >= 3, "no notice of the saves on the tour");
        Assert.True(tour.Count(s => IsResultsStop(s.Name)) >= 10, "too few results on the tour");
        Assert.True(tour.Count(s => IsPauseStop(s.Name)) >= 3, "no pause menu on the tour");
        var faults = new List<string>();
        int read = 0;
        var smallest = (Px: double.MaxValue, Where: "");
        foreach (var stop in tour)
        {
            // the stop was drawn on the tall canvas: a 720 px window is more than 1.05 px a unit there
            if (stop.Scale < 1.05f)
                faults.Add($"{stop.Name}: drawn at {stop.Scale:0.000} px a unit, not on the tall canvas");
            // the overlay's own labels, drawn last, went through the tall canvas
            if (IsPauseStop(stop.Name) && MathF.Abs(stop.Labels[^1].Transform.M11 - tallScale) > 0.001f)
                faults.Add($"{stop.Name}: the overlay is drawn at {stop.Labels[^1].Transform.M11:0.000} px a unit, not on the tall canvas");
            var layout = new MeasuredTextLayout(Metrics.At(stop.Scale).Width);
            foreach (var label in stop.Labels)
                if (ScreenTextSweepTests.Overflow(label, layout) is { } fault)
                    faults.Add($"{stop.Name}: {fault}");
            foreach (var label in stop.Labels)
                if (OutsideTheWindow(label) is { } where)
                    faults.Add($"{stop.Name}: \"{label.Text}\" stands {where} the window");
            var readings = TextLegibility.Read(stop, Metrics).ToList();
            if (readings.Count < 3)
                faults.Add($"{stop.Name}: only {readings.Count} texts read");
            foreach (var r in readings)
            {
                read++;
                if (r.CapPixels < smallest.Px)
                    smallest = (r.CapPixels, $"{r.Stop}: \"{r.Text}\"");
                double needed = r.Large ? LargeContrast : NormalContrast;
                if (r.CapPixels < TallCapitals)
                    faults.Add($"{r.Stop}: \"{r.Text}\" has capitals {r.CapPixels:0.0} px high");
                if (r.Contrast < needed - 0.005)
                    faults.Add($"{r.Stop}: \"{r.Text}\" has contrast {r.Contrast:0.00} (needs {needed})");
            }
        }
        output.WriteLine($"{read} texts read on {tour.Count} stops; the smallest capitals {smallest.Px:0.0} px, {smallest.Where}");
        faults = faults.Distinct().ToList();
        Assert.True(faults.Count == 0, $"{faults.Count} faults:\n" + string.Join("\n", faults.Take(60)));
    }

    /// <summary>A running round of each kind: the Arcade's, an expedition's with its objective, Practice's.</summary>
    static readonly string[] RoundStops = ["round Arcade", "round Reef", "round Practice", "practice reel"];

    const float HudCapitals = 10f;

    [Theory]
    [InlineData(Language.English)]
    [InlineData(Language.Hebrew)]
    public void TheRoundsHudLiesLargeInTheBarAboveTheSea(Language language)
    {
        var sea = new AdaptiveViewport(720, 1280, new Sarvo.Platform.Rect(0, 0, 720, 1280));
        float seaTop = sea.Origin.Y;
        var tour = ScreenTour.Visit(language, Metrics, 720, 1280, 100, RoundStops.Contains).ToList();
        Assert.Equal(RoundStops.Order(), tour.Select(s => s.Name).Order());
        var faults = new List<string>();
        float smallest = float.MaxValue;
        foreach (var stop in tour)
        {
            // the band's texts: everything drawn above the sea
            var band = stop.Labels.Where(l => !string.IsNullOrWhiteSpace(l.Text) && l.ScreenRect.Y + l.ScreenRect.H <= seaTop).ToList();
            // Practice: its name, the step and Skip; the others: at least the coins and the score, label and value
            int least = stop.Name.Contains("ractice", StringComparison.Ordinal) ? 3 : 4;
            if (band.Count < least)
                faults.Add($"{stop.Name}: only {band.Count} texts in the bar above the sea");
            foreach (var label in band)
            {
                float cap = label.FontSize * label.Transform.M11 * Metrics.CapShare(label.Bold);
                smallest = MathF.Min(smallest, cap);
                if (cap < HudCapitals)
                    faults.Add($"{stop.Name}: \"{label.Text}\" has capitals {cap:0.0} px high");
                if (OutsideTheWindow(label) is { } where)
                    faults.Add($"{stop.Name}: \"{label.Text}\" stands {where} the window");
            }
        }
        output.WriteLine($"the smallest capitals of the round's band: {smallest:0.0} px");
        Assert.True(faults.Count == 0, $"{faults.Count} faults:\n" + string.Join("\n", faults.Take(40)));
    }
}
