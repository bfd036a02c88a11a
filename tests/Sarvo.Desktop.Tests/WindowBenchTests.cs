using System.Globalization;

namespace Sarvo.Desktop.Tests;

/// <summary>The window benchmark run for real: it draws the named screens in a window and prints its table.</summary>
public sealed class WindowBenchTests
{
    [Fact]
    public void TheBenchmarkPrintsARowPerScreenWithItsRatioAndSavesNothing()
    {
        XSession.RequireTools();
        string dir = XSession.NewTempDir();
        try
        {
            string data = Path.Combine(dir, "data");
            var run = XSession.Run($"exec dotnet {XSession.Quote(XSession.GameDll)} --bench --screen round --frames 20 " +
                                   $"--window 640x360 --data-dir {XSession.Quote(data)}", TimeSpan.FromSeconds(120));
            Assert.True(run.ExitCode == 0, $"the benchmark exited with {run.ExitCode}\n{run.Output}\n{run.Errors}");
            var rows = run.Output.Split('\n').Where(l => l.StartsWith("| ", StringComparison.Ordinal)).Skip(1).ToList();
            var row = Assert.Single(rows);
            string[] cells = row.Split('|')[1..7].Select(c => c.Trim().TrimEnd('%')).ToArray();
            Assert.Equal("round", cells[0]);
            double Number(int i) => double.Parse(cells[i], CultureInfo.InvariantCulture);
            Assert.True(Number(1) > 0 && Number(4) > 0, $"no frame rate measured: {row}");
            Assert.InRange(Number(3), 0.1, 99.9); // some of each frame is built, some presented
            Assert.InRange(Math.Abs(Number(1) / Number(4) - Number(5)), 0, 0.02);
            Assert.Contains("window 640x360, 20 frames per screen", run.Output);
            Assert.False(File.Exists(Path.Combine(data, FileStore.FileName)), "the benchmark wrote a save");
        }
        finally
        {
            try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
        }
    }
}
