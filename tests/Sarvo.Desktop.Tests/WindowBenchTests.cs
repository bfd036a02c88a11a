/*
 * Starts the built game with --bench on an X display, then checks either the table it prints or
 * the pictures it saves. Each test makes its own temporary folder, runs one named screen through
 * XSession.Run, requires exit code 0 and deletes the folder in a finally block. One test
 * cross-checks the derived columns of a row against the measured ones, another bounds how often an
 * overlay screen fills the window, and the last compares a screen's picture with its replay pixel
 * by pixel. Cells are found by position, so the tests depend on the table's column order.
 */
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
            // The exec replaces bash with dotnet, so the exit code and output checked below are
            // the game's own. A run longer than the 120 seconds fails inside XSession.Run.
            var run = XSession.Run($"exec dotnet {XSession.Quote(XSession.GameDll)} --bench --screen round --frames 20 " +
                                   $"--window 640x360 --data-dir {XSession.Quote(data)}", TimeSpan.FromSeconds(120));
            Assert.True(run.ExitCode == 0, $"the benchmark exited with {run.ExitCode}\n{run.Output}\n{run.Errors}");
            // Skip(1) drops the heading, the first line that starts with a bar and a space; a
            // ruling line that starts "|-" does not match at all. One screen was asked for, so one
            // row must remain.
            var rows = run.Output.Split('\n').Where(l => l.StartsWith("| ", StringComparison.Ordinal)).Skip(1).ToList();
            var row = Assert.Single(rows);
            // screen, fps, B/frame, build, calls, fill, replay fps, layer, ref fps, ratio
            string[] cells = row.Split('|')[1..11].Select(c => c.Trim().TrimEnd('%', 'x')).ToArray();
            Assert.Equal("round", cells[0]);
            double Number(int i) => double.Parse(cells[i], CultureInfo.InvariantCulture);
            Assert.True(Number(1) > 0 && Number(6) > 0 && Number(8) > 0, $"no frame rate measured: {row}");
            Assert.InRange(Number(3), 0.1, 99.9); // some of each frame is built, some presented
            Assert.True(Number(4) > 20, $"the round's frame was written down as only {cells[4]} calls");
            Assert.InRange(Number(5), 1.0, 20.0); // the water covers the window at least once
            // The layer column must equal the replay's gain over the drawn frame rate in percent:
            // 200 fps and a replay of 210 fps give 100 * (210 / 200 - 1) = 5. The tolerance leaves
            // room for the rounding of the printed numbers.
            Assert.InRange(Math.Abs(100 * (Number(6) / Number(1) - 1) - Number(7)), 0, 0.11);
            Assert.InRange(Math.Abs(Number(1) / Number(8) - Number(9)), 0, 0.02);
            // Splitting leaves an empty piece before the first bar, so piece 11 is the eleventh
            // column, just past the ten that the range 1..11 took.
            double perFrame = double.Parse(row.Split('|')[11].Trim(), CultureInfo.InvariantCulture);
            Assert.True(perFrame > 0, $"no processor time per frame measured: {row}");
            // cpu@60, ref cpu@60, cpu ratio, MB
            string[] idle = row.Split('|')[12..16].Select(c => c.Trim()).ToArray();
            // The ratio check below widens as the reference load shrinks, because rounding then
            // weighs more: a reference of 0.50 and a ratio of 2 allow 0.006 + 0.006 * 3 / 0.5 =
            // 0.042.
            double Idle(int i) => double.Parse(idle[i], CultureInfo.InvariantCulture);
            Assert.True(Idle(0) > 0 && Idle(1) > 0, $"no idle load measured: {row}");
            // each printed to two places
            Assert.InRange(Math.Abs(Idle(0) / Idle(1) - Idle(2)), 0, 0.006 + 0.006 * (1 + Idle(2)) / Idle(1));
            Assert.True(Idle(3) > 10, $"no memory measured: {row}");
            Assert.Contains("window 640x360, 20 frames per screen", run.Output);
            Assert.False(File.Exists(Path.Combine(data, FileStore.FileName)), "the benchmark wrote a save");
        }
        finally
        {
            // A folder that cannot be deleted is left behind, since an IOException thrown from
            // here would hide the failed assertion that led here.
            try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
        }
    }

    [Theory]
    [InlineData("pause menu")]
    [InlineData("settings over the round")]
    [InlineData("leave question")]
    [InlineData("arcade results")]
    public void WhatLiesUnderAnOverlayFillsTheWindowOnce(string screen)
    {
        XSession.RequireTools();
        string dir = XSession.NewTempDir();
        try
        {
            var run = XSession.Run($"exec dotnet {XSession.Quote(XSession.GameDll)} --bench --screen {XSession.Quote(screen)} --frames 10 " +
                                   $"--window {GameSpots.Window} --data-dir {XSession.Quote(Path.Combine(dir, "data"))}", TimeSpan.FromSeconds(120));
            Assert.True(run.ExitCode == 0, $"the benchmark exited with {run.ExitCode}\n{run.Output}\n{run.Errors}");
            // The space after the name keeps a longer name that merely begins with the same
            // letters from matching.
            string row = Assert.Single(run.Output.Split('\n'), l => l.StartsWith("| " + screen + " ", StringComparison.Ordinal));
            // Piece 6 is the fill column, in window areas per frame: 1.0 is one full cover, so the
            // limit of 1.3 leaves 0.3 for live parts, and a second full layer would break it.
            double fill = double.Parse(row.Split('|')[6].Trim().TrimEnd('x'), CultureInfo.InvariantCulture);
            // the round (or the harbor), its dim and the board are one picture; the live buttons add little
            Assert.True(fill <= 1.3, $"the {screen} fills the window {fill} times a frame: {row}");
        }
        finally
        {
            try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
        }
    }

    [Theory]
    [InlineData("settings")] // boxes, rounded panels, text and a backdrop
    [InlineData("codex")] // a kept picture copied over the screen, live buttons on it
    [InlineData("voyage map")] // the chart's clipped group
    public void TheReplayOfAScreensFrameDrawsWhatTheScreenDrew(string screen)
    {
        XSession.RequireTools();
        string dir = XSession.NewTempDir();
        try
        {
            string shot = Path.Combine(dir, "screen.png");
            var run = XSession.Run($"exec dotnet {XSession.Quote(XSession.GameDll)} --bench --screen {XSession.Quote(screen)} --frames 10 " +
                                   $"--window {GameSpots.Window} --screenshot {XSession.Quote(shot)} --data-dir {XSession.Quote(Path.Combine(dir, "data"))}",
                TimeSpan.FromSeconds(120));
            Assert.True(run.ExitCode == 0, $"the benchmark exited with {run.ExitCode}\n{run.Output}\n{run.Errors}");
            var drawn = Png.Read(shot);
            // The benchmark writes the replay beside the screenshot, under the same name with
            // "-replay" added, so this path must follow the one passed above.
            var replayed = Png.Read(Path.Combine(dir, "screen-replay.png"));
            Assert.Equal((drawn.Width, drawn.Height), (replayed.Width, replayed.Height));
            // Not one pixel may differ; the sizes are compared first so that the count covers two
            // pictures of the same shape.
            int differing = drawn.Differing(replayed);
            Assert.True(differing == 0, $"{differing} pixels of the {screen}'s replay differ from the screen");
        }
        finally
        {
            try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
        }
    }
}
