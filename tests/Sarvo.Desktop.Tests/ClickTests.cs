/*
 * Runs the game's probe window under a scripted mouse and counts the button clicks it logs. The
 * script clicks elsewhere, drags a press off the button, then clicks the button twice with no
 * hold; only those last two may count. The test reads the log after the script has finished.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Sarvo.Platform;

namespace Sarvo.Desktop.Tests;

public sealed class ClickTests : IDisposable
{
    /// <summary>
    /// Holds the game's log and its data directory for this test.
    /// </summary>
    readonly string dir = XSession.NewTempDir();

    public void Dispose()
    {
        // A file that cannot be deleted yet must not fail the test.
        try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
    }

    /// <summary>
    /// A point in the rectangle by fractions of its size, as whole numbers for xdotool. With X 100
    /// and W 50, 0.5 gives 125.
    /// </summary>
    static string At(Rect r, float fx = 0.5f, float fy = 0.5f) =>
        string.Format(CultureInfo.InvariantCulture, "{0:0} {1:0}", r.X + r.W * fx, r.Y + r.H * fy);

    [Fact]
    public void ZeroHoldClicksOnTheButtonAreAllSeenAndOthersAreNot()
    {
        XSession.RequireTools("xdotool");
        string log = Path.Combine(dir, "game.log");
        var button = ProbeComponent.ButtonRect;
        var elsewhere = ProbeComponent.EnglishRect;
        string script = $$"""
            set -u
            log={{XSession.Quote(log)}}
            dotnet {{XSession.Quote(XSession.GameDll)}} --probe --frames 100000 --data-dir {{XSession.Quote(Path.Combine(dir, "data"))}} > "$log" 2>&1 &
            game=$!
            {{WindowScript.Helpers}}
            find_window
            await 'first frame'
            sleep 0.5
            # a click away from the button
            xdotool mousemove --window "$wid" {{At(elsewhere)}}; xdotool click 1
            sleep 0.2
            # a press on the button dragged off it before the release
            xdotool mousemove --window "$wid" {{At(button)}}; xdotool mousedown 1
            sleep 0.1
            xdotool mousemove --window "$wid" {{At(elsewhere)}}; xdotool mouseup 1
            sleep 0.2
            # two clicks with no hold at all, in different spots of the button
            xdotool mousemove --window "$wid" {{At(button, 0.2f, 0.3f)}}; xdotool click 1
            sleep 0.2
            xdotool mousemove --window "$wid" {{At(button, 0.8f, 0.7f)}}; xdotool click 1
            await {{XSession.Quote(ProbeComponent.ClickedLine)}} 2
            # room for a click counted twice or one that should not have been
            sleep 1
            finish
            """;

        var run = XSession.Run(script, TimeSpan.FromSeconds(240));
        string output = File.Exists(log) ? File.ReadAllText(log) : "";

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{run.Errors}\n{output}");
        // Matches whole lines only, so the text inside a longer line is not counted. The exact
        // count catches missed clicks as well as extra ones.
        int clicks = Regex.Matches(output, "^info: " + Regex.Escape(ProbeComponent.ClickedLine) + "$", RegexOptions.Multiline).Count;
        Assert.True(clicks == 2, $"expected 2 button clicks in the log, saw {clicks}:\n{output}");
    }
}
