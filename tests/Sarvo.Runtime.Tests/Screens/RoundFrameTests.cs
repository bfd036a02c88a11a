/*
 * Checks the parts of the round's picture that depend on the mode and on the window's shape. Round
 * starts a mode in a window of a given size and draws one frame, and the tests then search the
 * recorded draw calls by colour and place. The HUD strip is compared in the layout's own units,
 * while the shaded side bands are compared in screen units, because they lie outside the canvas.
 */
using Sarvo.Core;
using Sarvo.Platform;
using Sarvo.Platform.Headless;
using Sarvo.Runtime.Tests.Arena;
using static Sarvo.Runtime.Tests.Screens.GalleryCalls;

namespace Sarvo.Runtime.Tests.Screens;

/// <summary>The round's frame at any window shape: the HUD strip and the water beside the canvas.</summary>
public class RoundFrameTests
{
    /// <summary>
    /// Clears the stops and marks practice as seen before starting the mode, then draws a frame, so
    /// the draw calls already show the round when this returns.
    /// </summary>
    static ArenaRig Round(int width, int height, RoundMode mode)
    {
        var rig = new ArenaRig(width, height).WithEveryStopCleared().Started();
        rig.Arena.Progress.PracticeSeen = true;
        rig.Arena.Navigation.StartMode(mode, "play");
        rig.Host.Frame();
        return rig;
    }

    [Theory]
    [InlineData(RoundMode.Arcade, true)]
    [InlineData(RoundMode.Reef, false)]
    [InlineData(RoundMode.Depths, false)]
    public void TheHudStripHasACellForEachNumberItShows(RoundMode mode, bool timed)
    {
        var rig = Round(1280, 720, mode);
        var shown = timed ? CompactLayout.HudStrip : CompactLayout.UntimedHudStrip;
        var other = timed ? CompactLayout.UntimedHudStrip : CompactLayout.HudStrip;

        // The strip's dark face reaches one unit short of the strip's right edge.
        var face = rig.Gui.Calls.Where(c => c.Kind != DrawKind.Label && Palette.SameColor(c.Color, Palette.ChartDeep)
            && c.Rect.Y >= shown.Y && c.Rect.Y < shown.Y + shown.H && c.Rect.X >= shown.X).ToList();
        Assert.NotEmpty(face);
        // The search above has no limit on the right, so a strip that was too wide would raise
        // this maximum and fail. The next check makes sure the edge isn't that of the other mode's
        // strip.
        Assert.Equal(shown.X + shown.W - 1, face.Max(c => c.Rect.X + c.Rect.W), 0.01f);
        Assert.NotEqual(other.X + other.W - 1, face.Max(c => c.Rect.X + c.Rect.W), 0.01f);
        Assert.Equal(timed, rig.Gui.LabelTexts().Contains(EnglishText.T("time")));
        // Every cell label lies inside the strip drawn.
        foreach (var key in new[] { "coins", "score" })
            Assert.True(Inside(rig.Gui.Calls.First(c => c.Kind == DrawKind.Label && c.Text == EnglishText.T(key)).Rect, shown));
    }

    /// <summary>
    /// The bands depend on the window's proportions: 2400 by 1080 is about 2.22 to 1 and leaves
    /// water at the sides, while 1280 by 720 (1.78) and 1024 by 768 (1.33) leave none to shade.
    /// </summary>
    [Theory]
    [InlineData(2400, 1080, RoundMode.Arcade, true)]
    [InlineData(2400, 1080, RoundMode.Reef, true)]
    [InlineData(1280, 720, RoundMode.Arcade, false)]
    [InlineData(1024, 768, RoundMode.Arcade, false)]
    public void TheWaterBesideAWideCanvasIsShadedAsOutOfReach(int width, int height, RoundMode mode, bool bands)
    {
        var rig = Round(width, height, mode);
        var view = rig.Arena.ContentView;
        var shades = rig.Gui.Calls.Where(c => c.Kind != DrawKind.Label && Palette.SameColor(c.Color, RoundScreen.SideBandShade)).ToList();

        if (!bands)
        {
            Assert.Empty(shades);
            return;
        }
        // The canvas's right edge in screen units: its left edge plus its scaled width. The left
        // band must run from 0 to the origin, and the right band from here to the window's edge.
        float right = view.Origin.X + AdaptiveViewport.CanvasWidth * view.Scale;
        float surface = view.ToGui(new System.Numerics.Vector2(0, SurfaceView.Waterline)).Y;
        Assert.Equal(2, shades.Count);
        Assert.Contains(shades, c => c.ScreenRect.X == 0 && Math.Abs(c.ScreenRect.W - view.Origin.X) < 0.5f);
        Assert.Contains(shades, c => Math.Abs(c.ScreenRect.X - right) < 0.5f && Math.Abs(c.ScreenRect.X + c.ScreenRect.W - width) < 0.5f);
        // Both bands start at the waterline, leaving the sky unshaded, and reach at least the
        // window's bottom. Half a unit is allowed for rounding.
        Assert.All(shades, c => Assert.True(Math.Abs(c.ScreenRect.Y - surface) < 0.5f && c.ScreenRect.Y + c.ScreenRect.H >= height - 0.5f));
    }

    [Fact]
    public void TheResultsOverAWideRoundHaveNoBands()
    {
        // The same size and mode do get bands during play, so their absence below is due to the
        // results.
        var rig = Round(2400, 1080, RoundMode.Arcade);
        // A single step longer than the round's whole duration uses up its time at once, with no
        // need to run the frames.
        rig.Arena.Round!.Step(Balance.Duration + 1);
        rig.Arena.ReportRound(0, false);
        rig.Host.Frame();
        Assert.DoesNotContain(rig.Gui.Calls, c => Palette.SameColor(c.Color, RoundScreen.SideBandShade));
    }
}
