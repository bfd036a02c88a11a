using BenchmarkDotNet.Attributes;
using Sarvo.Core;
using Sarvo.Platform.Headless;
using Sarvo.Runtime;

namespace Sarvo.Bench;

/// <summary>
/// One whole frame of the arena on the headless platform, as the host runs it: the frame step,
/// then the draw pass (here one repaint, as in a frame without input). The recording GUI is told
/// not to record, so the figures are the game's own.
/// </summary>
[MemoryDiagnoser]
public class ArenaFrameBenchmarks
{
    public enum Scene
    {
        Home,
        RodShop,
        PracticeRound,
    }

    [Params(Scene.Home, Scene.RodShop, Scene.PracticeRound)]
    public Scene Screen;

    HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        var platform = new HeadlessPlatform();
        var arena = new SarvoArena(platform.Platform);
        host = new HeadlessHost(platform, arena);
        host.Start();
        switch (Screen)
        {
            case Scene.RodShop:
                arena.Navigation.Open(ArenaScreen.RodShop);
                break;
            case Scene.PracticeRound:
                // A Practice round has no clock, so it keeps running however long the benchmark takes.
                arena.Navigation.StartMode(RoundMode.Practice, "play");
                break;
        }
        host.RunFrames(3);
        platform.Gui.Recording = false;
    }

    [Benchmark]
    public void Frame() => host.Frame();
}

/// <summary>Start-up of a fresh arena: the stored settings, corner textures, art lookups, sources and the nine clips.</summary>
[MemoryDiagnoser]
public class ArenaStartUpBenchmarks
{
    [Benchmark]
    public SarvoArena StartUp()
    {
        var platform = new HeadlessPlatform();
        var arena = new SarvoArena(platform.Platform);
        arena.StartUp();
        return arena;
    }
}
