/*
 * Paints single parts of the round's surface, the sky, the water and the waterline, and checks the
 * recorded draw calls by order, rect and color. Most tests use RoundRig, whose screen is 1300 by
 * 740, and one builds a 2048 by 1536 screen to check scaling. Expected heights come from
 * converting SurfaceView.Waterline with the arena's own view, so they follow its layout.
 */
using System.Numerics;
using Sarvo.Core;
using Sarvo.Platform;
using Sarvo.Platform.Headless;
using Sarvo.Runtime;

namespace Sarvo.Runtime.Tests.Screens;

public class SurfaceDrawTests
{
    [Fact]
    public void SkyBandsReachTheWaterlineOfTheView()
    {
        var rig = new RoundRig();
        AdaptiveViewport view = rig.Arena.ContentView;
        float s = view.ToGui(new Vector2(0, SurfaceView.Waterline)).Y;
        var calls = rig.Paint(() => rig.Arena.Screens.RoundScreen.DrawSurface(null, view));
        // The plain sea is painted first over the whole screen, then 18 sky bands over it from the
        // top down.
        Assert.Equal(1 + 18, calls.Count);
        Assert.True(RoundRig.Near(Rgba.FromBytes(50, 101, 121), calls[0].Color));
        Assert.Equal(new Rect(0, 0, 1300, 740), calls[0].Rect);
        DrawCall last = calls[^1];
        // The last band has index 17, so it starts at 17/18 of the way to the waterline. Each band
        // is s / 18 high and this one has 1 pixel more, so it ends at s + 1 and leaves no seam.
        Assert.Equal(s * 17 / 18, last.Rect.Y, 3);
        Assert.Equal(s / 18 + 1, last.Rect.H, 3);
        // The bands blend from (32, 70, 94) by index / 18. At 17/18 this gives about (162.3,
        // 196.6, 198.8) out of 255.
        Assert.True(RoundRig.Near(new Rgba((32 + 138 * 17 / 18f) / 255, (70 + 134 * 17 / 18f) / 255, (94 + 111 * 17 / 18f) / 255), last.Color));
    }

    [Fact]
    public void WaterPictureCoversTheScreenBelowTheWaterline()
    {
        var rig = new RoundRig();
        AdaptiveViewport view = rig.Arena.ContentView;
        var plate = rig.Platform.Textures.Create(64, 64, "sea");
        DrawCall picture = rig.Paint(() => rig.Arena.Screens.RoundScreen.DrawSurface(plate, view)).Single(c => c.Texture == plate);
        float s = view.ToGui(new Vector2(0, SurfaceView.Waterline)).Y;
        Assert.Equal(new Rect(0, s, 1300, 740 - s), picture.Rect);
        // The square picture does not have the shape of the water, so it is cropped to fill it and
        // not stretched.
        Assert.Equal(ScaleMode.ScaleAndCrop, picture.ScaleMode);
        // the sky bands meet the picture, so no plain sea is painted under them
        var calls = rig.Paint(() => rig.Arena.Screens.RoundScreen.DrawSurface(plate, view));
        Assert.Equal(18 + 1, calls.Count);
        // The picture is the last call, so the one before it is the lowest sky band.
        Assert.True(calls[^2].Rect.YMax >= s, "a gap between the sky and the picture");
    }

    [Fact]
    public void WaterlineStripsScaleWithTheViewInScreenPixels()
    {
        var platform = new HeadlessPlatform(2048, 1536);
        var arena = new SarvoArena(platform.Platform);
        new HeadlessHost(platform, arena).Start();
        arena.Navigation.StartMode(RoundMode.Arcade, "play");
        AdaptiveViewport view = arena.ContentView;
        platform.Gui.Pass(GuiEvent.Repaint(), () => arena.Screens.RoundScreen.DrawWaterline(view));
        var calls = platform.Gui.Calls;
        Assert.Equal(2 + 14, calls.Count);
        float s = view.ToGui(new Vector2(0, SurfaceView.Waterline)).Y;
        Rect line = calls[0].ScreenRect;
        // The line is 4 view units high and centred on the waterline, so it starts 2 units above
        // it. All heights are multiplied by view.Scale, while the width is the full 2048 pixels of
        // the screen.
        Assert.Equal(s - 2 * view.Scale, line.Y, 2);
        Assert.Equal(2048, line.W, 3);
        Assert.Equal(4 * view.Scale, line.H, 2);
        Assert.Equal(11 * view.Scale, calls[1].ScreenRect.H, 2);
    }

    [Theory]
    [InlineData(RoundMode.MoonlitShoals, true)]
    [InlineData(RoundMode.KelpForest, false)]
    [InlineData(RoundMode.Arcade, false)]
    public void TheMoonlitShoalsAreFishedUnderANightSkyWithTheMoon(RoundMode mode, bool night)
    {
        var rig = new RoundRig(mode);
        AdaptiveViewport view = rig.Arena.ContentView;
        var calls = rig.Paint(() => rig.Arena.Screens.RoundScreen.DrawSurface(null, view));
        var sky = night ? RoundScreen.NightSky : RoundScreen.DaySky;

        // Call 0 is the plain sea and call 1 the topmost sky band, enough to tell the night's
        // colors from the day's.
        Assert.True(RoundRig.Near(sky.Sea, calls[0].Color));
        Assert.True(RoundRig.Near(sky.Top, calls[1].Color));
        Vector2 moon = view.ToGui(RoundScreen.MoonAt);
        float r = RoundScreen.MoonRadius * view.Scale;
        // The moon is a rounded rect of side 2r around MoonAt. It is looked for by its exact rect,
        // so stars, which are rounded too, are not taken for it.
        bool moonDrawn = calls.Any(c => c.Kind == DrawKind.RoundedRect && c.Rect == new Rect(moon.X - r, moon.Y - r, 2 * r, 2 * r));
        Assert.Equal(night, moonDrawn);
        // the night's moon and stars stay in the sky, above the waterline
        float s = view.ToGui(new Vector2(0, SurfaceView.Waterline)).Y;
        Assert.All(calls.Where(c => c.Kind == DrawKind.RoundedRect), c => Assert.True(c.ScreenRect.YMax < s, $"{c} reaches below the waterline"));
    }
}
