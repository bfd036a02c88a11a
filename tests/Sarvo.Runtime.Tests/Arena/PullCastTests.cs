using System.Numerics;
using Sarvo.Runtime;

namespace Sarvo.Runtime.Tests.Arena;

public class PullCastTests
{
    static readonly Vector2 Start = new(600, 650);

    [Theory]
    [InlineData(0, 13, false, 0.13f)]
    [InlineData(0, 14, true, 0.14f)]
    [InlineData(0, -30, false, 0f)]     // pulled toward the water: no load, never armed
    [InlineData(40, 0, false, 0f)]      // sideways only
    [InlineData(0, 250, true, 1f)]      // longer than the longest pull counts as the longest pull
    public void PullLengthArmsAndLoads(float dx, float dy, bool armed, float load)
    {
        bool result = PullCast.Aim(Start, Start + new Vector2(dx, dy), out _, out float actualLoad);
        Assert.Equal(armed, result);
        Assert.Equal(load, actualLoad, 4);
    }

    [Fact]
    public void TargetMirrorsThePullAboutTheLaunchPoint()
    {
        PullCast.Aim(Start, Start + new Vector2(10, 40), out Vector2 target, out _);
        Assert.Equal(new Vector2(640 - 65, 620 - 260), target);
    }

    [Fact]
    public void OverlongPullIsCutToTheLongestPullBeforeAiming()
    {
        // 250 units along (3, 4) becomes (60, 80): 390 left and 520 down from the launch point.
        PullCast.Aim(Start, Start + new Vector2(150, 200), out Vector2 target, out _);
        Assert.Equal(250, target.X, 3);
        Assert.Equal(130, target.Y, 3);
    }

    [Theory]
    [InlineData(-100, 0, 1264, 560)]
    [InlineData(100, 0, 16, 560)]
    [InlineData(0, 100, 640, 130)]
    public void TargetStaysInTheCastableWater(float dx, float dy, float x, float y)
    {
        PullCast.Aim(Start, Start + new Vector2(dx, dy), out Vector2 target, out _);
        Assert.Equal(new Vector2(x, y), target);
    }

    [Theory]
    [InlineData(532, 620, true)]    // left and bottom edges are on the grip
    [InlineData(729.9, 702.9, true)]
    [InlineData(730, 650, false)]   // right edge is off
    [InlineData(600, 703, false)]   // top edge is off
    [InlineData(531.9, 650, false)]
    public void GripEdges(float x, float y, bool inside)
    {
        Assert.Equal(inside, PullCast.OnGrip(new Vector2(x, y)));
    }
}
