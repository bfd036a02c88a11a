namespace Sarvo.Desktop.Tests;

/// <summary>
/// The harbor under the first-run welcome is kept as one still picture and copied to the screen each
/// frame: it looks as the harbor painted directly does, and a window resized under it paints it afresh.
/// </summary>
public sealed class StillPictureTests : IDisposable
{
    readonly GameRun game = new();
    readonly string dir = XSession.NewTempDir();

    public void Dispose()
    {
        game.Dispose();
        try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
    }

    [Fact]
    public void TheWelcomeOverTheHarborFollowsAWindowResizedUnderIt()
    {
        // opened wide, shown a while, then turned into a tall tile
        game.Play(4, """
            sleep 1
            xdotool windowsize "$wid" 960 1080
            sleep 1.5
            """, window: "1280x720");
        var resized = Png.Read(game.Screenshot);
        Assert.Equal((960, 1080), (resized.Width, resized.Height));

        // a welcome opened in that shape from the start, painted once
        string shot = Path.Combine(dir, "fresh.png");
        var run = XSession.Run($"exec dotnet {XSession.Quote(XSession.GameDll)} --window 960x1080 --frames 5 --screenshot {XSession.Quote(shot)} " +
                               $"--data-dir {XSession.Quote(Path.Combine(dir, "data"))}", TimeSpan.FromSeconds(120), "2000x1400");
        Assert.True(run.ExitCode == 0, $"the game exited with {run.ExitCode}\n{run.Output}\n{run.Errors}");
        var fresh = Png.Read(shot);

        int differing = 0;
        for (int y = 0; y < fresh.Height; y++)
        for (int x = 0; x < fresh.Width; x++)
        {
            var (r1, g1, b1) = fresh[x, y];
            var (r2, g2, b2) = resized[x, y];
            if (Math.Max(Math.Abs(r1 - r2), Math.Max(Math.Abs(g1 - g2), Math.Abs(b1 - b2))) > 4) differing++;
        }
        Assert.True(differing < fresh.Width * fresh.Height / 1000, $"{differing} pixels differ from a welcome painted directly in that shape");
    }
}
