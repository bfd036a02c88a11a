/*
 * Checks how a screen size and a safe area become a scale, an origin and some extra logical
 * height, and how points are mapped through them. The logical canvas is 1280 wide and 720 high
 * plus the extra, fitted into the safe area with 10 px kept free on each side. Two y directions
 * are in play: origins and GUI rectangles count down from the top, while the safe area and screen
 * points count up from the bottom. Later tests derive content views from a base view and map
 * points there and back.
 */
using Sarvo.Platform;
using System.Numerics;

namespace Sarvo.Runtime.Tests.Arena;

public class AdaptiveViewportTests
{
    private static AdaptiveViewport FullScreen(float w, float h) => new(w, h, new Rect(0, 0, w, h));

    /// <summary>
    /// The scale is the smaller of (w - 20) / 1280 and (h - 20) / 720. For 2048x1536 that is 2028 /
    /// 1280 = 1.584375; the usable 1516 px are then 956.847 logical units high, 236.847 more than
    /// 720. At 1280x720 the height limits instead: 700 / 720 = 0.97222, and the 35.56 px left over
    /// in width are split into 17.778 at each side.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0.97222, 0, 17.778, 10)]
    [InlineData(2048, 1536, 1.584375, 236.847, 10, 10)]
    [InlineData(1920, 1200, 1.484375, 74.947, 10, 10)] // exactly 16:10 still expands
    [InlineData(2400, 1080, 1.47222, 0, 257.778, 10)] // 20:9 is too wide to expand
    [InlineData(2560, 1440, 1.97222, 0, 17.778, 10)]
    [InlineData(1536, 2048, 1.1844, 0, 10, 597.6)] // portrait never expands
    public void FullSafeAreaGivesScaleExtraHeightAndOrigin(float w, float h, double scale, double extra, double originX, double originY)
    {
        AdaptiveViewport view = FullScreen(w, h);

        Assert.Equal(scale, view.Scale, 0.001);
        Assert.Equal(extra, view.ExtraHeight, 0.01);
        Assert.Equal(originX, view.Origin.X, 0.01);
        Assert.Equal(originY, view.Origin.Y, 0.1);
        Assert.Equal(720 + view.ExtraHeight, view.Height);
        Assert.Equal(extra > 0, view.Expanded);
    }

    [Fact]
    public void LogicalAreaIsCentredInTheSafeArea()
    {
        // A tablet with a 60 px inset at the left and a 40 px bar at the bottom.
        var safe = new Rect(60, 40, 1988, 1496);
        // Width limits the scale here: 1968 / 1280 = 1.5375. The 1476 usable px of height then
        // hold 960 logical units, so the centre must hold for an expanded area as well.
        var view = new AdaptiveViewport(2048, 1536, safe);

        float right = view.Origin.X + 1280 * view.Scale;
        float bottom = view.Origin.Y + view.Height * view.Scale;
        Assert.Equal(60 + 1988 / 2f, (view.Origin.X + right) / 2, 0.01);
        // In GUI coordinates the safe area spans y 0 .. 1496 (the bar is at the bottom).
        Assert.Equal(1496 / 2f, (view.Origin.Y + bottom) / 2, 0.01);
    }

    /// <summary>
    /// The GUI top of the safe area is 720 - safeY - safeH, and the margin of 10 is added to it:
    /// 720 - 0 - 670 + 10 = 60, against 720 - 50 - 670 + 10 = 10. Both rows have the same height
    /// and so the same scale.
    /// </summary>
    [Theory]
    [InlineData(0, 670, 60)] // cut-out at the top: the safe area starts 50 px below the top edge
    [InlineData(50, 670, 10)] // bar at the bottom: the top of the screen is usable
    public void SafeAreaYCountsUpFromTheBottom(float safeY, float safeH, float originY)
    {
        var view = new AdaptiveViewport(1280, 720, new Rect(0, safeY, 1280, safeH));

        Assert.Equal(650f / 720f, view.Scale, 0.0001);
        Assert.Equal(originY, view.Origin.Y, 0.01);
    }

    [Theory]
    [InlineData(-100, -100, 50, 50)] // wholly outside, below-left
    [InlineData(3000, 2000, 400, 400)] // wholly outside, above-right
    [InlineData(100, 100, 0, 500)] // empty width
    [InlineData(100, 100, 500, -20)] // negative height
    [InlineData(float.NaN, 0, 2048, 1536)]
    [InlineData(0, 0, float.NaN, 1536)]
    public void UnusableSafeAreaFallsBackToTheWholeScreen(float x, float y, float w, float h)
    {
        var view = new AdaptiveViewport(2048, 1536, new Rect(x, y, w, h));
        AdaptiveViewport whole = FullScreen(2048, 1536);

        // Compared without a tolerance: the fallback must give the same numbers as passing the
        // full screen, not merely close ones.
        Assert.Equal(whole.Scale, view.Scale);
        Assert.Equal(whole.ExtraHeight, view.ExtraHeight);
        Assert.Equal(whole.Origin, view.Origin);
    }

    [Fact]
    public void SafeAreaReachingPastTheScreenIsClampedToIt()
    {
        // This area overlaps the screen, so it is cut to the screen's edges instead of being
        // discarded; here the cut leaves the full 1280x720.
        var view = new AdaptiveViewport(1280, 720, new Rect(-50, -50, 5000, 5000));

        Assert.Equal(FullScreen(1280, 720).Origin, view.Origin);
    }

    /// <summary>
    /// Degenerate sizes: zero, negative, not a number, infinite, and so large that sums could
    /// overflow. No exact result is expected of them, only the limits that the theory below
    /// asserts.
    /// </summary>
    public static TheoryData<float, float, Rect> OddScreens => new()
    {
        { 0, 0, new Rect(0, 0, 0, 0) },
        { 1, 1, new Rect(0, 0, 1, 1) },
        { 1, 1, new Rect(0, 0, 0, 0) },
        { 720, 1280, new Rect(0, 0, 720, 1280) },
        { 1, 100000, new Rect(0, 0, 1, 100000) },
        { -800, -600, new Rect(0, 0, 800, 600) },
        { float.NaN, float.NaN, new Rect(float.NaN, float.NaN, float.NaN, float.NaN) },
        { float.PositiveInfinity, 720, new Rect(0, 0, float.PositiveInfinity, 720) },
        { float.MaxValue, float.MaxValue, new Rect(0, 0, float.MaxValue, float.MaxValue) },
        { 1280, 720, new Rect(float.NegativeInfinity, 0, float.PositiveInfinity, float.PositiveInfinity) },
    };

    [Theory]
    [MemberData(nameof(OddScreens))]
    public void AnyScreenGivesAUsableViewport(float w, float h, Rect safe)
    {
        var view = new AdaptiveViewport(w, h, safe);

        Assert.True(float.IsFinite(view.Scale) && view.Scale >= AdaptiveViewport.MinScale, $"scale {view.Scale}");
        Assert.InRange(view.ExtraHeight, 0, 260);
        Assert.True(float.IsFinite(view.Origin.X) && float.IsFinite(view.Origin.Y), $"origin {view.Origin}");
        // Mapping back divides by the scale, so a scale of zero would show up here as an infinite
        // or NaN point; the lower bound on the scale prevents that.
        Vector2 back = view.ScreenToLogical(view.ToScreen(new Vector2(640, 360)));
        Assert.True(float.IsFinite(back.X) && float.IsFinite(back.Y), $"round trip {back}");
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2048, 1536)]
    [InlineData(2400, 1080)]
    public void ScreenCentreIsCanvasCentreInTheCompactLayout(float w, float h)
    {
        // The compact view centres the 720 canvas in the taller area. The 2048x1536 row is the one
        // with extra height, so it would fail if the origin were not moved down by half of it.
        AdaptiveViewport content = FullScreen(w, h).ForContent(false);

        Vector2 logical = content.ScreenToLogical(new Vector2(w / 2, h / 2));

        Assert.Equal(640, logical.X, 0.01);
        Assert.Equal(360, logical.Y, 0.01);
    }

    [Fact]
    public void ExpandedContentStartsAtTheTopOfTheWholeLogicalArea()
    {
        AdaptiveViewport view = FullScreen(2048, 1536);
        AdaptiveViewport expanded = view.ForContent(true);
        AdaptiveViewport compact = view.ForContent(false);

        Assert.Equal(view.Origin, expanded.Origin);
        // The origin is in pixels and the extra in logical units, hence the scale: 10 + 118.42 *
        // 1.584375 is about 197.6. The expanded view stays at 10, and its middle is half of
        // 956.847, not 360.
        Assert.Equal(view.Origin.Y + view.ExtraHeight * 0.5f * view.Scale, compact.Origin.Y, 0.001);
        Assert.Equal(view.Origin.X, compact.Origin.X);
        Assert.Equal(view.Height / 2, expanded.ScreenToLogical(new Vector2(1024, 768)).Y, 0.01);
        Assert.Equal(view.Scale, compact.Scale);
        Assert.Equal(view.ExtraHeight, compact.ExtraHeight);
    }

    [Fact]
    public void ScreenPositionsCountUpFromTheBottomEdge()
    {
        AdaptiveViewport view = FullScreen(1280, 720);

        // The top of the canvas is 10 px below the top of the screen, i.e. 710 px above the bottom.
        Vector2 topLeft = view.ToScreen(Vector2.Zero);
        Assert.Equal(new Vector2(view.Origin.X, 710), topLeft);
        Vector2 back = view.ScreenToLogical(topLeft);
        Assert.Equal(0, back.X, 0.001);
        Assert.Equal(0, back.Y, 0.001);
        // A point 10 px above the bottom edge is 710 px down from the top; less the origin of 10
        // and divided by 0.97222 that is 720, the lower end of the canvas.
        Assert.Equal(720, view.ScreenToLogical(new Vector2(0, 10)).Y, 0.001);
    }

    [Fact]
    public void ToGuiScalesFromTheOrigin()
    {
        AdaptiveViewport view = FullScreen(2048, 1536);

        Rect gui = view.ToGui(new Rect(100, 200, 40, 20));

        Assert.Equal(view.ToGui(new Vector2(100, 200)), new Vector2(gui.X, gui.Y));
        // The origin shifts the position but not the size: x becomes 10 + 158.4375 = 168.4375,
        // while a width of 40 becomes 63.375.
        Assert.Equal(10 + 100 * view.Scale, gui.X, 0.001);
        Assert.Equal(40 * view.Scale, gui.W, 0.001);
        Assert.Equal(20 * view.Scale, gui.H, 0.001);
    }

    [Fact]
    public void CopyWithOriginKeepsScaleAndScreenHeight()
    {
        AdaptiveViewport view = FullScreen(1280, 720);
        var moved = new AdaptiveViewport(view, new Vector2(0, 0));

        Assert.Equal(view.Scale, moved.Scale);
        // With the origin at zero, the top of the canvas maps to the full screen height, which
        // shows that the copy still knows the 720 it needs for turning y around.
        Assert.Equal(new Vector2(0, 720), moved.ToScreen(Vector2.Zero));
    }
}
