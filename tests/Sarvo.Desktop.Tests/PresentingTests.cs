using System.Globalization;
using System.Text.RegularExpressions;

namespace Sarvo.Desktop.Tests;

/// <summary>
/// A frame that would equal the one on screen is not drawn again: a still screen stops drawing, input
/// that changes what shows draws again at once, a round draws every frame, and kept pictures are painted
/// again only when what they draw changes. The real loop allocates nothing per frame.
/// </summary>
public sealed class PresentingTests : IDisposable
{
    readonly GameRun game = new();
    readonly string dir = XSession.NewTempDir();

    public void Dispose()
    {
        game.Dispose();
        try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
    }

    (int Frames, int Drawn, int Painted) Counts()
    {
        var m = Regex.Match(game.Log, @"info: frames (\d+) in .*?, (\d+) drawn, (\d+) pictures painted");
        Assert.True(m.Success, $"no frame counts in the log:\n{game.Log}");
        int N(int g) => int.Parse(m.Groups[g].Value, CultureInfo.InvariantCulture);
        return (N(1), N(2), N(3));
    }

    [Theory]
    [InlineData("home")]
    [InlineData("settings")]
    [InlineData("pause menu")]
    [InlineData("market")]
    public void AStillScreenStopsDrawing(string screen)
    {
        game.Play(3, "sleep 2.5", options: $"--screen '{screen}'");
        var still = Counts();
        // the first frames, one refresh a second and the last frame, never every frame
        Assert.True(still.Drawn <= 10, $"a still {screen} drew {still.Drawn} of {still.Frames} frames");
    }

    [Fact]
    public void AStillHarborDrawsAgainOnInput()
    {
        game.Play(3, "sleep 2.5", options: "--screen home");
        var still = Counts();
        // the pointer passed over a button and away, again and again: each hover lights and unlights it
        game.Play(3, $"""
            sleep 0.3
            for i in 1 2 3 4 5; do point {GameSpots.HomeLanguage}; sleep 0.2; point 5 5; sleep 0.2; done
            sleep 0.3
            """, options: "--screen home");
        var moved = Counts();
        Assert.True(moved.Drawn >= still.Drawn + 8, $"the harbor drew {moved.Drawn} frames under a moving pointer, {still.Drawn} still");
    }

    [Theory]
    [InlineData("round")]
    [InlineData("practice hooked")]
    public void ARoundDrawsEveryFrame(string screen)
    {
        game.Play(2, "sleep 1.5", options: $"--screen '{screen}'");
        var counts = Counts();
        Assert.Equal(counts.Frames, counts.Drawn);
    }

    [Theory]
    [InlineData("home")]
    [InlineData("settings")]
    [InlineData("market")]
    [InlineData("pause menu")]
    public void TheLoopAllocatesNothingPerFrame(string screen)
    {
        game.Play(4, "sleep 3.5", options: $"--screen '{screen}'");
        var bytes = game.Numbers("allocated ");
        Assert.True(bytes is [0], $"the {screen} allocated {string.Join(", ", bytes)} bytes per frame:\n{game.Log}");
    }

    [Fact]
    public void AKeptPictureIsPaintedOnlyWhenWhatItDrawsChanges()
    {
        // a harbor left alone paints its pictures once, however long it shows
        game.Play(1.5, "sleep 1", options: "--screen home");
        int shortRun = Counts().Painted;
        game.Play(4, "sleep 3.5", options: "--screen home");
        Assert.Equal(shortRun, Counts().Painted);

        // the Quit question's picture made, then the sound muted on the harbor and the question asked again:
        // the harbor under it shows the muted sound at once
        game.Play(4, $"""
            sleep 0.8
            point {GameSpots.HarborPicture}
            xdotool key Escape
            sleep 0.6
            xdotool key Escape
            sleep 0.4
            click {GameSpots.HarborSound}
            sleep 0.3
            point {GameSpots.HarborPicture}
            xdotool key Escape
            sleep 1.2
            """, options: "--screen home");
        Assert.True(game.Store().GetInt(Sarvo.Runtime.SaveKeys.MutedKey, 0) != 0, "the sound button did not mute");
        var muted = Png.Read(game.Screenshot);
        string shot = Path.Combine(dir, "fresh.png");
        var run = XSession.Run($"exec dotnet {XSession.Quote(XSession.GameDll)} --window {GameSpots.Window} --screen 'quit question' --frames 5 " +
                               $"--screenshot {XSession.Quote(shot)} --data-dir {XSession.Quote(game.DataDir)}", TimeSpan.FromSeconds(120));
        Assert.True(run.ExitCode == 0, $"the game exited with {run.ExitCode}\n{run.Output}\n{run.Errors}");
        // the harbor's corner with the sound button (the keys ring the question's focused button, the fresh run's not)
        Assert.Equal(0, muted.Differing(Png.Read(shot), 0, 0, 300, 150));
    }
}
