using System.Globalization;
using System.Text.RegularExpressions;
using Sarvo.Platform;

namespace Sarvo.Desktop.Tests;

public sealed class ClickTests : IDisposable
{
    readonly string dir = XSession.NewTempDir();

    public void Dispose()
    {
        try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
    }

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
            dotnet {{XSession.Quote(XSession.GameDll)}} --probe --frames 420 --data-dir {{XSession.Quote(Path.Combine(dir, "data"))}} > {{XSession.Quote(log)}} 2>&1 &
            game=$!
            wid=$(timeout 60 xdotool search --sync --name '^Sarvo Arcade$' | head -n 1)
            [ -n "$wid" ] || { echo "no game window"; kill $game; exit 9; }
            sleep 1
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
            wait $game
            """;

        var run = XSession.Run(script, TimeSpan.FromSeconds(150));
        string output = File.Exists(log) ? File.ReadAllText(log) : "";

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{run.Errors}\n{output}");
        int clicks = Regex.Matches(output, "^info: " + Regex.Escape(ProbeComponent.ClickedLine) + "$", RegexOptions.Multiline).Count;
        Assert.True(clicks == 2, $"expected 2 button clicks in the log, saw {clicks}:\n{output}");
    }
}
