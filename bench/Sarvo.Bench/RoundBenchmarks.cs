/*
 * Plays Arcade rounds without a host or drawing and measures the cost of the rules alone. A
 * scripted Angler makes each frame's choice, to cast or to pull, and then steps its round by a
 * sixtieth of a second. Setup leaves one round under way in the shared fields for RunningFrame,
 * which advances it across calls, while WholeArcadeRound plays a fresh round to its end.
 */
using BenchmarkDotNet.Attributes;
using Sarvo.Core;

namespace Sarvo.Bench;

/// <summary>Stepping an Arcade round with the held reel, frame by frame, with a player who casts and reels.</summary>
[MemoryDiagnoser]
public class RoundBenchmarks
{
    private const double Frame = 1.0 / 60.0;

    private Round running = null!;
    private Angler angler = null!;

    /// <summary>A player who casts at the fish nearest mid-water and holds the reel between surges.</summary>
    private sealed class Angler(Round round)
    {
        public void Frame()
        {
            bool pull = false;
            if (round.Hook is null)
            {
                Fish? target = null;
                double best = double.PositiveInfinity;
                foreach (Fish f in round.Fish)
                {
                    double d = Math.Abs(f.X - 640) + Math.Abs(f.Y - 350);
                    // Distance is horizontal plus vertical, so a fish at (700, 400) scores 60 + 50
                    // = 110; fish near either side are passed over.
                    if (f.X > 60 && f.X < 1220 && d < best)
                        (target, best) = (f, d);
                }
                if (target is not null)
                {
                    // Speed is signed, so the aim shifts the way the fish swims, by what it covers
                    // while the hook travels from 600 to its height.
                    double lead = target.Speed * (600 - target.Y) / Round.HoldHookSpeed;
                    round.CastFromSurface(target.X + lead, target.Y, target.X, 600);
                }
            }
            else if (round.Hook is { State: HookState.Hooked } hook)
            {
                pull = !hook.Fighting && hook.SurgeWarning < 0.6;
            }
            round.Step(RoundBenchmarks.Frame, pull);
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        StartRunning();
        ReportAllocationsPerFrame();
    }

    private void StartRunning()
    {
        running = new Round(RoundMode.Arcade, RodId.Classic, true);
        angler = new Angler(running);
        for (int i = 0; i < 60 * 30; i++)
            angler.Frame();
    }

    /// <summary>Bytes the rules allocate per frame once a round is under way: only new fish, hooks and landings allocate.</summary>
    private void ReportAllocationsPerFrame()
    {
        var round = new Round(RoundMode.Arcade, RodId.Classic, true);
        var player = new Angler(round);
        for (int i = 0; i < 60 * 10; i++)
            player.Frame();
        // These 160 s follow a 10 s warm-up, so counting stops at 170 s, before the 180 s round
        // ends.
        const int frames = 60 * 160;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
            player.Frame();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine($"// Round allocations: {bytes} bytes over {frames} frames = {(double)bytes / frames:F1} bytes per frame " +
                          $"(lands {round.Lands}, fish in the water {round.Fish.Count})");
    }

    [Benchmark(Description = "Whole 180 s Arcade round at 60 fps")]
    public int WholeArcadeRound()
    {
        var round = new Round(RoundMode.Arcade, RodId.Classic, true);
        var player = new Angler(round);
        while (!round.Ended)
            player.Frame();
        return round.Score;
    }

    [Benchmark(Description = "One frame of a running round")]
    public int RunningFrame()
    {
        // An ended round is replaced inside the measured call, so that call also pays for 1800
        // warm-up frames.
        if (running.Ended)
            StartRunning();
        angler.Frame();
        return running.Lands;
    }
}
