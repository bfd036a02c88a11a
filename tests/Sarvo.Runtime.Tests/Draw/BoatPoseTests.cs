using System.Numerics;
using Sarvo.Runtime;

namespace Sarvo.Runtime.Tests.Draw;

public class BoatPoseTests
{
    [Fact]
    public void PivotOnlyBobs()
    {
        var pose = new BoatPose(17, 3);
        Vector2 p = pose.Point(new Vector2(630, 660));
        Assert.Equal(630, p.X, 3);
        Assert.Equal(663, p.Y, 3);
    }

    [Fact]
    public void PositiveTiltTurnsClockwiseOnScreen()
    {
        // y grows downward on the canvas, so a point right of the pivot swings down.
        var pose = new BoatPose(90, 0);
        Vector2 p = pose.Point(new Vector2(730, 660));
        Assert.Equal(630, p.X, 3);
        Assert.Equal(760, p.Y, 3);
    }
}
