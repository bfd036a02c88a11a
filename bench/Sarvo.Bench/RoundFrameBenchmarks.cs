using BenchmarkDotNet.Attributes;
using Sarvo.Core;
using Sarvo.Platform.Headless;
using Sarvo.Runtime;

namespace Sarvo.Bench;

/// <summary>
/// One whole frame of a running Arcade round on the headless platform, as the host runs it: the
/// frame step (input, fishing step, round step) and the draw pass (deck view, fish, boat, rod,
/// line and thumb reel, HUD), with a fish kept on the line so the fight is always drawn.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class RoundFrameBenchmarks
{
    private HeadlessPlatform platform = null!;
    private SarvoArena arena = null!;
    private HeadlessHost host = null!;

    /// <summary>Record the paint calls as the test GUI does, or skip the recording to see the arena alone.</summary>
    [Params(true, false)]
    public bool RecordCalls;

    [GlobalSetup]
    public void Setup()
    {
        platform = new HeadlessPlatform();
        platform.Gui.Recording = RecordCalls;
        arena = new SarvoArena(platform.Platform);
        host = new HeadlessHost(platform, arena);
        host.Start();
        StartRound();
    }

    private void StartRound()
    {
        arena.Navigation.StartMode(RoundMode.Arcade, "play");
        host.RunFrames(30);
        KeepAFishOn();
    }

    /// <summary>Hooks the fish nearest mid-water and keeps it from escaping; nobody reels, so it stays on.</summary>
    private void KeepAFishOn()
    {
        Round round = arena.Round!;
        if (round.Hook is { State: HookState.Hooked } on)
        {
            on.Escape = on.EscapeMax;
            return;
        }
        round.ClearHook();
        Fish? target = null;
        foreach (Fish f in round.Fish)
            if (!f.Boss && (target is null || Math.Abs(f.X - 640) < Math.Abs(target.X - 640)))
                target = f;
        if (target is null) return;
        Hook hook = round.CastFromSurface(target.X, target.Y, 640, 620)!;
        round.Bite(hook, target);
        hook.EscapeMax = hook.Escape = 1e6;
    }

    [Benchmark(Description = "Arcade round frame: step + draw")]
    public void Frame()
    {
        // Restart well before the three minutes run out, so every frame is a running round.
        if (arena.Round!.Remaining < 30)
            StartRound();
        KeepAFishOn();
        host.Frame();
    }
}
