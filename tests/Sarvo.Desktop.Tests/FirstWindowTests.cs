/*
 * Checks how the game chooses its first window, first as plain arithmetic through FirstWindow.For
 * and FirstWindow.Handheld, then by starting the real game on virtual screens of a given size. The
 * real run is measured from outside with xdotool and compared with the view size in the game's log
 * and the fullscreen setting in its save, so all three must agree.
 */
using System.Globalization;
using Sarvo.Runtime;

namespace Sarvo.Desktop.Tests;

public sealed class FirstWindowTests
{
    // Three quarters of the monitor at 16:9, centred; fullscreen on a screen no larger than 1280 × 800.
    [Theory]
    [InlineData(0, 0, 1280, 800, 160, 130, 960, 540, true)]
    [InlineData(0, 0, 1024, 768, 128, 168, 768, 432, true)]
    [InlineData(0, 0, 1366, 768, 171, 96, 1024, 576, false)]
    [InlineData(0, 0, 1920, 1080, 240, 135, 1440, 810, false)]
    [InlineData(0, 0, 2560, 1440, 320, 180, 1920, 1080, false)]
    [InlineData(0, 0, 3840, 2160, 480, 270, 2880, 1620, false)]
    [InlineData(1920, 0, 1080, 1920, 1920 + 135, 732, 810, 456, false)]
    [InlineData(-2560, 200, 3440, 1440, -2560 + 760, 200 + 180, 1920, 1080, false)]
    public void TheFirstWindowIsThreeQuartersOfTheMonitorAndCentred(int mx, int my, int mw, int mh, int x, int y, int w, int h, bool fullscreen)
    {
        // For 1366 × 768 the window is 1024 × 576, at x = (1366 - 1024) / 2 = 171 and y = (768 -
        // 576) / 2 = 96. The tighter side sets the size: 3440 × 1440 is limited by its height,
        // 1080, and so gets 1920 across. The monitor's own corner is added to the position.
        var plan = FirstWindow.For(mx, my, mw, mh, handheld: false);
        Assert.Equal(new WindowPlacement(x, y, w, h), plan.Window);
        Assert.Equal(fullscreen, plan.Fullscreen);
    }

    [Fact]
    public void AMonitorOfUnknownSizeLeavesTheWindowAsItOpened()
    {
        // With no size there is no placement, but the handheld flag still decides fullscreen.
        Assert.Equal(new FirstWindow.Plan(null, false), FirstWindow.For(0, 0, 0, 0, handheld: false));
        Assert.Equal(new FirstWindow.Plan(null, true), FirstWindow.For(0, 0, 0, 0, handheld: true));
    }

    [Theory]
    [InlineData("SteamDeck", "1", true)]
    [InlineData("SteamDeck", "0", false)]
    [InlineData("SteamGamepadUI", "1", true)]
    [InlineData("SteamGamepadUI", "", false)]
    [InlineData("SteamAppId", "1", false)]
    public void ABigPictureEnvironmentAsksForFullscreen(string name, string value, bool handheld)
    {
        // The lookup knows one variable and answers null for the others, so each case stands alone
        // and the process environment is not touched.
        Assert.Equal(handheld, FirstWindow.Handheld(v => v == name ? value : null));
        // A 2560 × 1440 monitor is too large to bring fullscreen by its size, so the result
        // depends on the variable alone.
        Assert.True(FirstWindow.For(0, 0, 2560, 1440, FirstWindow.Handheld(v => v == name ? value : null)).Fullscreen == handheld);
    }

    // The real game's first window on a large screen, a handheld-sized screen and under Steam's big-picture mode.
    [Theory]
    [InlineData("2560x1440", "", "320 180 1920 1080", false)]
    [InlineData("1280x800", "", "0 0 1280 800", true)]
    [InlineData("2560x1440", "SteamDeck=1", "0 0 2560 1440", true)]
    public void TheFirstRunOpensAWindowThatFitsTheScreen(string screen, string environment, string geometry, bool fullscreen)
    {
        XSession.RequireTools("xdotool");
        string dir = XSession.NewTempDir();
        try
        {
            string data = Path.Combine(dir, "data"), log = Path.Combine(dir, "game.log");
            // The environment text goes in unquoted, so "SteamDeck=1" becomes an assignment for
            // env and an empty one disappears. The screen size is printed before the window
            // geometry, and the assertions read the lines in that order.
            var run = XSession.Run($$"""
                set -u
                log={{XSession.Quote(log)}}
                env -u LC_ALL -u LANGUAGE LANG=C.UTF-8 {{environment}} dotnet {{XSession.Quote(XSession.GameDll)}} --frames 100000 --fps 30 --data-dir {{XSession.Quote(data)}} > "$log" 2>&1 &
                game=$!
                {{WindowScript.Helpers}}
                find_window
                await SARVO_VIEW
                xdotool getdisplaygeometry
                eval "$(xdotool getwindowgeometry --shell "$wid")"; echo "$X $Y $WIDTH $HEIGHT"
                finish
                """, TimeSpan.FromSeconds(240), screen);
            string game = File.ReadAllText(log);
            Assert.True(run.ExitCode == 0, $"{run.Output}{run.Errors}\n{game}");
            var lines = run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
            Assert.True(lines.Length >= 2 && lines[0] == screen.Replace('x', ' '), $"the virtual screen is not {screen}: {run.Output}");
            Assert.Equal(geometry, lines[1]);
            var size = geometry.Split(' ');
            // The geometry is "X Y WIDTH HEIGHT", so parts 2 and 3 are the size: "320 180 1920
            // 1080" expects screen=1920x1080.
            Assert.Contains($"SARVO_VIEW screen={size[2]}x{size[3]} ", game);
            Assert.DoesNotContain("warning:", game);
            var store = new FileStore(data, warning => Assert.Fail(warning));
            Assert.Equal(fullscreen, GameSettingsStore.ReadFullscreen(store));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
