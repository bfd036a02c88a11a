using System.Globalization;
using System.Text;

namespace Sarvo.Desktop;

/// <summary>
/// One measured screen of the window benchmark: its frame rate, the bytes it allocated per frame, the
/// share of its frame time spent before the frame is handed to the GPU, the frame rate of the plain raylib
/// reference scene measured in turns with it, and the frame rate of a replay of one of its own frames
/// (the same raylib calls with nothing of the game or the GUI in between) with the number of those calls.
/// </summary>
public readonly record struct BenchRow(string Name, double FramesPerSecond, double BytesPerFrame, double ReferenceFps, double BuildShare = 0)
{
    public double ReplayFps { get; init; }

    /// <summary>How many raylib calls (a fan of quads counts once) the replayed frame made.</summary>
    public int Calls { get; init; }

    /// <summary>The frame's overdraw: the pixels it fills over the window's pixels (a picture of what lies under its live part counts once).</summary>
    public double Fill { get; init; }

    /// <summary>The processor time (every thread's) an uncapped frame of the screen took, in seconds.</summary>
    public double CpuPerFrame { get; init; }

    /// <summary>The processor time an uncapped frame of the reference took, in seconds.</summary>
    public double ReferenceCpuPerFrame { get; init; }

    /// <summary>What an uncapped frame of the screen costs the processor over one of the reference's: less
    /// swayed by other work on a shared machine than the ratio of rates; 0 when the reference took none.</summary>
    public double CpuPerFrameRatio => ReferenceCpuPerFrame > 0 ? CpuPerFrame / ReferenceCpuPerFrame : 0;

    /// <summary>The processor time the screen takes at the 60 frames per second cap, in cores.</summary>
    public double IdleCpu { get; init; }

    /// <summary>The processor time the reference takes at the same cap, in cores.</summary>
    public double ReferenceIdleCpu { get; init; }

    /// <summary>The screen's idle load over the reference's; 0 when the reference took none.</summary>
    public double IdleRatio => ReferenceIdleCpu > 0 ? IdleCpu / ReferenceIdleCpu : 0;

    /// <summary>The process's memory after the screen's arena was torn down, in megabytes.</summary>
    public double MemoryMB { get; init; }

    /// <summary>The screen's frame rate over the reference's; 0 when the reference drew nothing.</summary>
    public double Ratio => ReferenceFps > 0 ? FramesPerSecond / ReferenceFps : 0;

    /// <summary>What the screen's frame costs over its replay, as a share of the replay's frame time (0.1: a tenth longer); 0 when either drew nothing.</summary>
    public double LayerCost => FramesPerSecond > 0 && ReplayFps > 0 ? ReplayFps / FramesPerSecond - 1 : 0;
}

/// <summary>The window benchmark's table, one row per screen, in Markdown.</summary>
public static class BenchTable
{
    public static string Format(IReadOnlyList<BenchRow> rows, int width, int height, int frames)
    {
        var inv = CultureInfo.InvariantCulture;
        int nameWidth = "screen".Length;
        foreach (var r in rows) nameWidth = Math.Max(nameWidth, r.Name.Length);
        var sb = new StringBuilder();
        sb.Append(string.Format(inv, "window {0}x{1}, {2} frames per screen, uncapped; build: share of the frame before it goes to the GPU; " +
                                     "calls and fill: the raylib calls of one frame and the window's pixels it fills (overdraw; a picture of what lies under an overlay counts once); replay: those calls made again with nothing in between; layer: the screen's frame time over the replay's; " +
                                     "reference: plain raylib; cpu/frame: an uncapped frame's processor time (all threads) over the reference's; cpu@60: processor cores taken at a 60 fps cap, the screen's and the reference's; MB: the process's memory after the screen; all measured in turns with each screen\n",
            width, height, frames));
        sb.Append("| " + "screen".PadRight(nameWidth) + " |    fps | B/frame | build | calls |  fill | replay fps |  layer | ref fps | ratio | cpu/frame | cpu@60 | ref cpu@60 | cpu ratio |   MB |\n");
        sb.Append("|-" + new string('-', nameWidth) + "-|-------:|--------:|------:|------:|------:|-----------:|-------:|--------:|------:|----------:|-------:|-----------:|----------:|-----:|\n");
        foreach (var r in rows)
            sb.Append(string.Format(inv, "| {0} | {1,6:0.0} | {2,7:0} | {3,4:0.0}% | {4,5} | {5,4:0.0}x | {6,10:0.0} | {7,5:+0.0;-0.0;+0.0}% | {8,7:0.0} | {9,5:0.00} | {14,9:0.00} | {10,6:0.00} | {11,10:0.00} | {12,9:0.00} | {13,4:0} |\n",
                r.Name.PadRight(nameWidth), r.FramesPerSecond, r.BytesPerFrame, 100 * r.BuildShare, r.Calls, r.Fill, r.ReplayFps, 100 * r.LayerCost,
                r.ReferenceFps, r.Ratio, r.IdleCpu, r.ReferenceIdleCpu, r.IdleRatio, r.MemoryMB, r.CpuPerFrameRatio));
        if (rows.Count > 0)
        {
            var slowest = rows.MinBy(r => r.Ratio);
            var dearest = rows.MaxBy(r => r.LayerCost);
            sb.Append(string.Format(inv, "lowest ratio: {0:0.00} ({1})\n", slowest.Ratio, slowest.Name));
            sb.Append(string.Format(inv, "highest layer cost: {0:+0.0;-0.0;+0.0}% ({1})\n", 100 * dearest.LayerCost, dearest.Name));
        }
        return sb.ToString();
    }
}
