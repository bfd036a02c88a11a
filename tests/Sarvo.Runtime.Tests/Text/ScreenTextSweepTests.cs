using System.Numerics;
using System.Text.RegularExpressions;
using Sarvo.Platform;
using Sarvo.Platform.Headless;

namespace Sarvo.Runtime.Tests;

/// <summary>Every screen's drawn texts, in every language: none left in English, none overflowing its rect.</summary>
public sealed class ScreenTextSweepTests
{
    /// <summary>The English texts (and the patterns of English texts with blanks) the language translates.</summary>
    static List<(string Key, Regex Pattern)> EnglishLeftovers(Language language)
    {
        var table = new TextTable { Language = language };
        var english = new TextTable();
        var found = new List<(string, Regex)>();
        foreach (var key in Copy.AllKeys)
        {
            var source = english.T(key);
            if (table.T(key) == source || !Regex.IsMatch(Regex.Replace(source, @"\{\d+\}", ""), @"\p{L}{2}"))
                continue;
            var pattern = string.Join(".*", Regex.Split(source, @"\{\d+\}").Select(Regex.Escape));
            found.Add((key, new Regex("^" + pattern + "$", RegexOptions.Singleline)));
        }
        return found;
    }

    static List<string> EnglishOnScreen(Language language)
    {
        var leftovers = EnglishLeftovers(language);
        var faults = new List<string>();
        foreach (var stop in ScreenTour.Visit(language))
        {
            Assert.True(stop.Labels.Count > 0, $"{stop.Name} drew no text");
            foreach (var label in stop.Labels)
            {
                var text = label.Text!.Replace('\n', ' ');
                foreach (var (key, pattern) in leftovers)
                    if (pattern.IsMatch(text))
                        faults.Add($"{stop.Name}: \"{text}\" is the English of {key}");
            }
        }
        return faults.Distinct().ToList();
    }

    [Theory]
    [InlineData(Copy.Hebrew)]
    [InlineData(Copy.Spanish)]
    [InlineData(Copy.German)]
    [InlineData(Copy.French)]
    public void NoScreenShowsEnglishInAnotherLanguage(Language language)
    {
        var faults = EnglishOnScreen(language);
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void TheSweepSeesEnglishWhereEnglishIsShown()
    {
        // In English every text is its own English: the same search must find the screens' words.
        var english = new TextTable();
        var seen = ScreenTour.Visit(Copy.English).SelectMany(s => s.Labels).Select(l => l.Text).ToHashSet();
        foreach (var key in new[] { "detailsBack", "welcomeHeading", "privacyTitle", "guideSurgeBody", "pauseKicker", "homeRoute" })
            Assert.Contains(english.T(key), seen);
        Assert.Contains(seen, t => t!.StartsWith(english.T("shopPurchasedNotice").Replace("{0}", ""), StringComparison.Ordinal)
                                || t.EndsWith(english.T("shopPurchasedNotice").Replace("{0}", ""), StringComparison.Ordinal));
    }

    /// <summary>How far a label's text runs past its rect (or the canvas), in canvas units; none when it fits.</summary>
    internal static string? Overflow(DrawCall label, MeasuredTextLayout layout)
    {
        var style = new GuiStyle { FontSize = label.FontSize, Bold = label.Bold, Font = label.Font, Padding = label.Padding, WordWrap = label.WordWrap };
        var r = label.Rect;
        var inner = new Rect(r.X + label.Padding.Left, r.Y + label.Padding.Top, r.W - label.Padding.Horizontal, r.H - label.Padding.Vertical);
        var lines = layout.Lines(label.Text!, style, label.WordWrap ? MathF.Max(1f, inner.W) : null);
        int column = (int)label.Alignment % 3;
        // only labels drawn straight onto the canvas can be held to its edges
        bool onCanvas = label.Transform == Matrix3x2.Identity;
        foreach (var line in lines)
        {
            float w = layout.LineWidth(line, style);
            float x = column switch { 0 => inner.X, 1 => inner.X + (inner.W - w) / 2f, _ => inner.XMax - w };
            if (w > inner.W + 1f)
                return $"\"{line}\" is {w:0} wide in {inner.W:0}";
            if (onCanvas && (x < -1f || x + w > 1281f))
                return $"\"{line}\" runs off the canvas ({x:0} to {x + w:0})";
        }
        float glyphs = (lines.Count - 1) * MeasuredTextLayout.LineHeight(style) + style.FontSize;
        if (glyphs > inner.H + 2f)
            return $"\"{string.Join(" / ", lines)}\" takes {lines.Count} lines, {glyphs:0} tall in {inner.H:0}";
        return null;
    }

    /// <summary>The keys whose English some screen of the tour draws.</summary>
    static HashSet<string> DrawnKeys()
    {
        var english = new TextTable();
        var seen = ScreenTour.Visit(Copy.English).SelectMany(s => s.Labels).Select(l => l.Text!).ToList();
        var drawn = new HashSet<string>(StringComparer.Ordinal);
        foreach (var key in Copy.AllKeys)
        {
            var pattern = new Regex(string.Join(".*", Regex.Split(english.T(key), @"\{\d+\}").Select(Regex.Escape)), RegexOptions.Singleline);
            if (seen.Exists(pattern.IsMatch))
                drawn.Add(key);
        }
        return drawn;
    }

    // Texts the tour cannot show as a label: tooltips and the screen reader's words, round messages the
    // footer leaves out, prompts of moments a frame-by-frame tour does not reach, and backdrop world names
    // that no screen writes.
    static readonly string[] NotDrawnByTheTour =
    [
        "mute", "unmute", "uiFishGallery", "hooked", "hookedSurging", "end", "castMiss",
        "tripPracticeBrief", "worldCavern", "worldAbyss",
        // the reel prompts while the tap-to-reel toggle runs (the reel's prompt shrinks to its plate)
        "reeling", "toggleStop", "keysToggleStop", "padToggleStop",
        // the desktop's own message window (a second copy, a crash), drawn before or
        // after the game's screens in raylib's built-in face
        "folderInUse", "messageClose", "crashStopped", "crashSaved", "crashNotSaved", "crashReportIn", "crashReportPrinted",
        // the game's voice: words it only says, and the speech rates the tour's settings do not show
        "speechOn", "speechOff", "speakButton", "speakSwitch", "speakAdjustable", "speakLanded", "speakMinute", "speakThirty",
        "speakTen", "speakSelected", "settingsRateSlow", "settingsRateFast",
    ];

    [Fact]
    public void TheTourDrawsEveryTextTheScreensLookUp()
    {
        // a key no source looks up is drawn nowhere, so it has no rect to overflow
        var root = Path.Combine(FontFileMetrics.RepositoryRoot(), "src");
        var sources = string.Join("\n", Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories)
            .Where(f => !Path.GetFileName(f).StartsWith("Copy", StringComparison.Ordinal) && !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}"))
            .Select(File.ReadAllText));
        var drawn = DrawnKeys();
        var missed = Copy.AllKeys
            .Where(key => !drawn.Contains(key) && !NotDrawnByTheTour.Contains(key))
            .Where(key => key.StartsWith(DataNames.Prefix, StringComparison.Ordinal) || sources.Contains('"' + key + '"', StringComparison.Ordinal))
            .ToList();
        Assert.True(missed.Count == 0, "looked up but never drawn by the tour:\n" + string.Join("\n", missed));
        Assert.All(NotDrawnByTheTour, key => Assert.DoesNotContain(key, drawn));
    }

    public static TheoryData<Language, int, int> LanguagesAndWindows()
    {
        var data = new TheoryData<Language, int, int>();
        foreach (var language in Languages.All)
            foreach (var (w, h) in new[] { (1280, 720), (768, 432), (1920, 1080), (1024, 768) })
                data.Add(language, w, h);
        return data;
    }

    [Theory]
    [MemberData(nameof(LanguagesAndWindows))]
    public void EveryDrawnTextFitsItsRectWithTheBundledFont(Language language, int width, int height)
    {
        var metrics = FontFileMetrics.Bundled;
        var faults = new List<string>();
        var count = 0;
        foreach (var stop in ScreenTour.Visit(language, metrics, width, height))
        {
            var layout = new MeasuredTextLayout(metrics.At(stop.Scale).Width);
            foreach (var label in stop.Labels)
            {
                count++;
                if (Overflow(label, layout) is { } fault)
                    faults.Add($"{stop.Name}: {fault} (size {label.FontSize}{(label.Bold ? " bold" : "")}, scale {stop.Scale:0.##})");
            }
        }
        Assert.True(count > 1000, $"only {count} texts drawn");
        faults = faults.Distinct().ToList();
        Assert.True(faults.Count == 0, $"{faults.Count} overflowing:\n" + string.Join("\n", faults));
    }
}
