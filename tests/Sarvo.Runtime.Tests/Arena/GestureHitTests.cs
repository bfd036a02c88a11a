using Sarvo.Platform;
using System.Numerics;

namespace Sarvo.Runtime.Tests.Arena;

public class GestureHitTests
{
    [Theory]
    [InlineData(0, 1080, 636, true)] // exactly on the rim, 84 below the centre
    [InlineData(0, 1080, 637, false)]
    [InlineData(0, 1164, 552, true)]
    [InlineData(0, 1164.01, 552, false)]
    [InlineData(0, 996, 552, true)]
    [InlineData(0, 1080, 468, true)]
    [InlineData(0, 1080, 467, false)]
    [InlineData(0, 1140, 612, false)] // diagonal corner of the bounding square: outside the circle
    [InlineData(200, 1080, 736, true)] // the reel sinks by half the extra height: centre 652
    [InlineData(200, 1080, 737, false)]
    [InlineData(200, 1080, 600, true)]
    [InlineData(200, 1080, 568, true)]
    [InlineData(200, 1080, 567, false)]
    [InlineData(260, 1080, 766, true)]
    [InlineData(260, 1080, 552, false)]
    public void ReelAcceptsPressesWithinItsRadius(float extraHeight, float x, float y, bool expected)
    {
        var layout = new AdaptiveArenaLayout(extraHeight);

        Assert.Equal(expected, layout.CanBeginReel(new Vector2(x, y)));
    }

    [Theory]
    [InlineData(1080, 636, true)]
    [InlineData(1080, 637, false)]
    [InlineData(996, 552, true)]
    [InlineData(995.9, 552, false)]
    public void PullStartsOnTheFixedReel(float x, float y, bool expected)
    {
        Assert.Equal(expected, Layout.CanBeginPull(x, y));
    }

    [Theory]
    [InlineData(100, 127, false, true)] // below the painted chip but inside its hit area
    [InlineData(100, 127.9, false, true)]
    [InlineData(100, 128, false, false)] // the bottom edge belongs to the water below, as for every control
    [InlineData(100, 128.5, false, false)]
    [InlineData(16, 16, false, true)]
    [InlineData(15.9, 50, false, false)]
    [InlineData(134, 50, false, false)] // the gap between the chips
    [InlineData(140, 50, false, true)]
    [InlineData(251.9, 127.9, false, true)]
    [InlineData(252, 50, false, false)]
    [InlineData(1100, 50, false, false)] // the skip chip exists only in Practice
    [InlineData(1100, 50, true, true)]
    [InlineData(1032, 16, true, true)]
    [InlineData(1263.9, 127.9, true, true)]
    [InlineData(1264, 100, true, false)]
    [InlineData(1031.9, 50, true, false)]
    [InlineData(640, 50, true, false)] // the HUD cells other than the fourth do not block
    public void ChipsBlockGestures(float x, float y, bool practice, bool expected)
    {
        Assert.Equal(expected, Layout.BlocksGesture(x, y, practice));
        Assert.Equal(expected, new AdaptiveArenaLayout(200).BlocksGesture(new Vector2(x, y), practice));
        if (!practice)
            Assert.Equal(expected, Layout.BlocksGesture(x, y));
    }

    [Theory]
    [InlineData(640, 128, false)]
    [InlineData(640, 128.01, true)]
    [InlineData(640, 560, true)]
    [InlineData(640, 560.01, false)]
    [InlineData(0, 300, true)]
    [InlineData(-0.01, 300, false)]
    [InlineData(1280, 300, true)]
    [InlineData(1280.01, 300, false)]
    [InlineData(100, 127, false)]
    [InlineData(1100, 129, true)]
    public void GesturesStartOnlyInTheOpenWater(float x, float y, bool expected)
    {
        Assert.Equal(expected, Layout.CanBeginGesture(x, y));
    }

    [Fact]
    public void ReelPromptAndTimerFollowTheReelDown()
    {
        var layout = new AdaptiveArenaLayout(236);

        Assert.Equal(118, layout.BottomInset);
        Assert.Equal(new Vector2(1080, 670), layout.ReelCenter);
        Assert.Equal(new Rect(960, 552, 240, 37), layout.ReelPrompt);
        Assert.Equal(new Rect(1052, 755, 56, 5), layout.ReelTimer);
        Assert.Equal(Layout.Pause, layout.Pause);
        Assert.Equal(new Rect(1032, 16, 232, 112), layout.Skip);
    }

    [Theory]
    [InlineData(10, 20, true)] // the near corner is inside
    [InlineData(49.99, 39.99, true)]
    [InlineData(50, 30, false)] // the right and bottom edges are outside, as in every hit test of the GUI
    [InlineData(30, 40, false)]
    [InlineData(10, 19.99, false)]
    public void RectContainsItsNearEdgesOnly(float x, float y, bool expected)
    {
        var r = new Rect(10, 20, 40, 20);

        Assert.Equal(expected, r.Contains(x, y));
        Assert.Equal(expected, AdaptiveArenaLayout.Hits(r, new Vector2(x, y)));
    }
}
