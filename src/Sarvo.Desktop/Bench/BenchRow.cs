using System.Globalization;
using System.Text;

namespace Sarvo.Desktop;

/// <summary>
/// One measured screen of the window benchmark: its frame rate, the bytes it allocated per frame, the
/// share of its frame time spent before the frame is handed to the GPU (the game and our drawing layer:
/// an upper bound on what the layer costs over raylib), and the frame rate of the plain raylib reference
/// scene measured in turns with it.
/// </summary>
public readonly record struct BenchRow(string Name, double FramesPerSecond, double BytesPerFrame, double ReferenceFps, double BuildShare = 0)
{
    /// <summary>The screen's frame rate over the reference's; 0 when the reference drew nothing.</summary>
    public double Ratio => ReferenceFps > 0 ? FramesPerSecond / ReferenceFps : 0;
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
        sb.Append(string.Format(inv, "window {0}x{1}, {2} frames per screen, uncapped; build: share of the frame before it goes to the GPU; reference: plain raylib, measured in turns with each screen\n",
            width, height, frames));
        sb.Append("| " + "screen".PadRight(nameWidth) + " |    fps | B/frame | build | ref fps | ratio |\n");
        sb.Append("|-" + new string('-', nameWidth) + "-|-------:|--------:|------:|--------:|------:|\n");
        foreach (var r in rows)
            sb.Append(string.Format(inv, "| {0} | {1,6:0.0} | {2,7:0} | {3,4:0.0}% | {4,7:0.0} | {5,5:0.00} |\n",
                r.Name.PadRight(nameWidth), r.FramesPerSecond, r.BytesPerFrame, 100 * r.BuildShare, r.ReferenceFps, r.Ratio));
        if (rows.Count > 0)
        {
            double lowest = double.MaxValue;
            string slowest = "";
            foreach (var r in rows)
                if (r.Ratio < lowest) (lowest, slowest) = (r.Ratio, r.Name);
            sb.Append(string.Format(inv, "lowest ratio: {0:0.00} ({1})\n", lowest, slowest));
        }
        return sb.ToString();
    }
}
