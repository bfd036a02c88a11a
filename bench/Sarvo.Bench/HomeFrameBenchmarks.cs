using BenchmarkDotNet.Attributes;
using Sarvo.Platform.Headless;
using Sarvo.Runtime;

namespace Sarvo.Bench;

/// <summary>
/// A whole frame on the harbor's first screens, as the host runs it with no input: the frame step
/// and one repaint. The recording GUI is told not to record, so the figures are the game's own.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class HomeFrameBenchmarks
{
    public enum Scene
    {
        Harbor,
        Welcome,
        HebrewHarbor,
        Language,
    }

    [Params(Scene.Harbor, Scene.Welcome, Scene.HebrewHarbor, Scene.Language)]
    public Scene Screen;

    HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        var platform = new HeadlessPlatform();
        if (Screen != Scene.Welcome)
            platform.Store.Seed(SaveKeys.PracticeSeenKey, 1);
        if (Screen == Scene.HebrewHarbor)
            platform.Store.Seed(SaveKeys.LanguageKey, "1");
        var arena = new SarvoArena(platform.Platform);
        host = new HeadlessHost(platform, arena);
        host.Start();
        if (Screen == Scene.Language)
            arena.Navigation.Open(ArenaScreen.Language);
        host.RunFrames(3);
        platform.Gui.Recording = false;
    }

    [Benchmark]
    public void Frame() => host.Frame();
}
