using System.Globalization;
using BenchmarkDotNet.Attributes;
using Sarvo.Platform.Headless;
using Sarvo.Runtime;

namespace Sarvo.Bench;

/// <summary>
/// A whole steady frame of every screen and overlay on the headless platform (the frame step and one
/// repaint, no input), reached by the game's own calls; the harbor, rod shop and codex also in Hebrew.
/// The recording GUI is told not to record, so the figures are the game's own; the allocated column
/// is expected to read nothing on every row.
/// </summary>
[MemoryDiagnoser]
public class ScreenFrameBenchmarks
{
    public static IEnumerable<string> Screens()
    {
        foreach (var name in ScreenVisits.Names)
            yield return name;
        yield return "home" + HebrewSuffix;
        yield return "rod shop" + HebrewSuffix;
        yield return "codex" + HebrewSuffix;
    }

    const string HebrewSuffix = " (Hebrew)";

    [ParamsSource(nameof(Screens))]
    public string Screen = "";

    HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        bool hebrew = Screen.EndsWith(HebrewSuffix, StringComparison.Ordinal);
        string where = hebrew ? Screen[..^HebrewSuffix.Length] : Screen;
        var platform = new HeadlessPlatform();
        if (where != "welcome")
            platform.Store.Seed(SaveKeys.PracticeSeenKey, 1);
        if (hebrew)
            platform.Store.Seed(SaveKeys.LanguageKey, ((int)Copy.Hebrew).ToString(CultureInfo.InvariantCulture));
        var arena = new SarvoArena(platform.Platform);
        host = new HeadlessHost(platform, arena);
        host.Start();
        host.Frame();
        if (!ScreenVisits.TryReach(arena, where))
            throw new ArgumentException(where);
        host.RunFrames(3);
        platform.Gui.Recording = false;
    }

    [Benchmark]
    public void Frame() => host.Frame();
}
