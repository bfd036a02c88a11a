/*
 * Checks how the rod leans, springs and bends by stepping a RodMotion by hand with elapsed
 * seconds, a clock time and a load. Track gives it a point to lean toward, and after Release
 * further steps carry the angle back to a slow sine around RestAngle. Elapsed time and clock time
 * are separate arguments, so a test can hold the clock at 0 to silence the sine, or take a tiny
 * step to read the pose at a chosen time.
 */
using System.Numerics;
using Sarvo.Runtime;

namespace Sarvo.Runtime.Tests.Arena;

public class RodMotionTests
{
    /// <summary>
    /// The butt is at (588, 649), y grows downward and 0 degrees is straight up, so (488, 549) lies
    /// 100 left and 100 up, which gives -45.
    /// </summary>
    [Theory]
    [InlineData(588, 549, 0)]        // straight above the butt
    [InlineData(624, 613, 45)]       // 36 up and 36 right
    [InlineData(688, 649, 56)]       // level with the butt: leans as far as it may
    [InlineData(300, 700, -48)]      // below and far left: clamped
    [InlineData(488, 549, -45)]
    public void AimAngleLeansTowardThePointAndStaysInRange(float x, float y, float expected)
    {
        Assert.Equal(expected, RodMotion.AimAngle(new Vector2(x, y)), 3);
    }

    [Fact]
    public void TrackedRodFollowsTheFingerAndSpringsBackToRestWhenReleased()
    {
        var rod = new RodMotion();
        rod.Track(new Vector2(488, 549));
        for (int i = 0; i < 60; i++) rod.Step(1 / 60f, i / 60f, 0);
        Assert.Equal(-45, rod.Angle, 1);

        rod.Release();
        Assert.False(rod.Tracking);
        rod.Step(0.001f, 1, 0);
        Assert.True(rod.Angle < 0, "right after release the rod is still near where the finger left it");

        for (int i = 0; i < 60; i++) rod.Step(1 / 60f, 1 + i / 60f, 0);
        // A tiny step at time 2 moves the clock without adding spring motion: 24 + 2.2 * sin(4.8)
        // is about 21.8 degrees.
        float time = 2;
        rod.Step(0.0001f, time, 0);
        float rest = 24 + 2.2f * MathF.Sin(2.4f * time);
        Assert.Equal(rest, rod.Angle, 1);
    }

    [Theory]
    [InlineData(1f, true)]
    [InlineData(0f, false)]
    public void AReleasedRodWobblesPastRestOnlyWithItsFullSway(float sway, bool overshoots)
    {
        var rod = new RodMotion { Sway = sway };
        rod.Track(new Vector2(488, 549));
        for (int i = 0; i < 60; i++) rod.Step(1 / 60f, 0, 0);
        rod.Release();
        float most = float.MinValue, previous = rod.Angle;
        bool eased = true;
        for (int i = 0; i < 60; i++)
        {
            // The clock stays at 0, so the resting pose is exactly RestAngle and a rise of more
            // than one degree above it is overshoot.
            rod.Step(1 / 60f, 0, 0);
            most = Math.Max(most, rod.Angle);
            eased &= rod.Angle >= previous - 1e-4f;
            previous = rod.Angle;
        }
        Assert.Equal(overshoots, most > RodMotion.RestAngle + 1);
        Assert.Equal(!overshoots, eased);
        Assert.Equal(RodMotion.RestAngle, rod.Angle, 1);
    }

    [Fact]
    public void ReleaseWithoutAFingerKeepsTheRodAtRest()
    {
        var rod = new RodMotion();
        rod.Release();
        rod.Step(0.0001f, 0, 0);
        Assert.Equal(24, rod.Angle, 1);
    }

    /// <summary>
    /// Loads of 5 and -3 lie outside the 0 to 1 range and must end as bends of 1 and 0.
    /// </summary>
    [Fact]
    public void BendFollowsTheLoadButNeverPassesFull()
    {
        var rod = new RodMotion();
        rod.Step(1, 0, 5);
        Assert.Equal(1, rod.Bend, 4);
        rod.Step(1, 0, -3);
        Assert.Equal(0, rod.Bend, 4);
    }

    [Fact]
    public void BentRodDroopsAtTheTipOnly()
    {
        var rod = new RodMotion();
        Vector2 straightTip = rod.Tip;
        // Ten seconds at full load complete the bend, which lowers the tip by 34 and pushes it 22
        // to the right.
        rod.Step(10, 0, 1);
        Vector2 bentTip = rod.Tip;
        Assert.Equal(RodMotion.Anchor, rod.Point(0));
        Assert.Equal(34, bentTip.Y - straightTip.Y, 1);
        float a = rod.Angle * MathF.PI / 180;
        Assert.Equal(588 + 158 * MathF.Sin(a) + 22, bentTip.X, 2);
    }

    [Fact]
    public void ResetDropsTheFingerAndTheBend()
    {
        var rod = new RodMotion();
        rod.Track(new Vector2(700, 500));
        rod.Step(1, 0, 1);
        rod.Reset();
        Assert.False(rod.Tracking);
        Assert.Equal(0, rod.Bend);
        Assert.Equal(RodMotion.RestAngle, rod.Angle);
    }
}
