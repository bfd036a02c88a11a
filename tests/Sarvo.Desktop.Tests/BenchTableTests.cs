/*
 * Checks the figures worked out for a benchmark row and the text table made from several rows. A
 * row compares a screen's frame rate and processor time with a reference, and its rate with a
 * replay; a zero divisor must give zero. The table test then follows such figures into their
 * columns and closing lines.
 */
namespace Sarvo.Desktop.Tests;

public sealed class BenchTableTests
{
    [Theory]
    [InlineData(120.0, 200.0, 0.6)]
    [InlineData(300.0, 150.0, 2.0)]
    [InlineData(50.0, 0.0, 0.0)] // a reference that drew nothing gives no ratio rather than infinity
    public void AScreensRatioIsItsRateOverTheReferenceMeasuredWithIt(double fps, double reference, double ratio) =>
        Assert.Equal(ratio, new BenchRow("round", fps, 0, reference).Ratio, 6);

    /// <summary>
    /// The cost is replay rate over screen rate, less one: 110 / 100 - 1 = 0.1.
    /// </summary>
    [Theory]
    [InlineData(100.0, 110.0, 0.1)] // a tenth slower than its replay
    [InlineData(120.0, 120.0, 0.0)]
    [InlineData(100.0, 0.0, 0.0)] // a replay that drew nothing gives no cost
    public void AScreensLayerCostIsItsFrameTimeOverItsReplays(double fps, double replay, double cost) =>
        Assert.Equal(cost, new BenchRow("round", fps, 0, 300) { ReplayFps = replay }.LayerCost, 6);

    [Theory]
    [InlineData(0.012, 0.008, 1.5)]
    [InlineData(0.004, 0.008, 0.5)]
    [InlineData(0.004, 0.0, 0.0)] // a reference that took no processor time gives no ratio
    public void AScreensProcessorCostIsItsFrameTimeOverTheReferences(double screen, double reference, double ratio) =>
        Assert.Equal(ratio, new BenchRow("round", 100, 0, 300) { CpuPerFrame = screen, ReferenceCpuPerFrame = reference }.CpuPerFrameRatio, 6);

    [Fact]
    public void TheTableHasARowPerScreenAndNamesTheSlowestAndTheDearest()
    {
        var rows = new[]
        {
            new BenchRow("home", 150, 72.4, 300, 0.034) { ReplayFps = 165, Calls = 120, Fill = 2.46, CpuPerFrame = 0.009, ReferenceCpuPerFrame = 0.006 },
            new BenchRow("rod shop", 90, 0, 300) { ReplayFps = 91.8, Calls = 40 },
            new BenchRow("round", 240, 8, 320) { ReplayFps = 240, Calls = 300 },
        };
        string[] lines = BenchTable.Format(rows, 1280, 720, 200).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.StartsWith("window 1280x720, 200 frames per screen", lines[0]);
        // Three heading lines come before the rows. Each row opens with a bar, so the name is cell
        // 1 after splitting.
        Assert.Equal(["home", "rod shop", "round"], lines.Skip(3).Take(3).Select(l => l.Split('|')[1].Trim()));
        // Worked from the home row: 150 / 300 = 0.50, 165 / 150 - 1 = 10.0% and 0.009 / 0.006 =
        // 1.50.
        Assert.Equal(["150.0", "72", "3.4%", "120", "2.5x", "165.0", "+10.0%", "300.0", "0.50", "1.50"], lines[3].Split('|')[2..12].Select(c => c.Trim()));
        Assert.Equal(["0.30", "0.75"], new[] { lines[4], lines[5] }.Select(l => l.Split('|')[10].Trim()));
        Assert.Equal("lowest ratio: 0.30 (rod shop)", lines[^2]);
        // Rod shop costs 91.8 / 90 - 1 = 2% and round nothing, so home is dearest.
        Assert.Equal("highest layer cost: +10.0% (home)", lines[^1]);
    }
}
