/*
 * Checks how the sonar turns the offset from aim to fish into pan, pitch, lock and ping interval,
 * and where it expects a swimming fish to be.
 */
using System.Numerics;

namespace Sarvo.Runtime.Tests.Speech;

public sealed class SonarTests
{
    static readonly Vector2 Aim = new(640, 300);

    /// <summary>Left and right are pan, higher and deeper are pitch (an octave per span), and the aim on the fish is the lock.</summary>
    [Theory]
    [InlineData(0, 0, SonarKind.Lock, 0, 1)]
    [InlineData(19, -19, SonarKind.Lock, 0.0475, 0.9363)]
    [InlineData(21, 0, SonarKind.Ping, 0.0525, 1)]
    [InlineData(200, 0, SonarKind.Ping, 0.5, 1)]
    [InlineData(-400, 0, SonarKind.Ping, -1, 1)]
    [InlineData(-900, 0, SonarKind.Ping, -1, 1)]
    [InlineData(0, 200, SonarKind.Ping, 0, 2)]
    [InlineData(0, -100, SonarKind.Ping, 0, 0.7071)]
    [InlineData(0, -600, SonarKind.Ping, 0, 0.5)]
    [InlineData(100, 100, SonarKind.Ping, 0.25, 1.4142)]
    public void WhereTheFishIsBecomesPanPitchAndLock(float dx, float dy, SonarKind kind, float pan, float pitch)
    {
        // Pan is dx / 400 and pitch is 2 to the power dy / 200, both limited: -900 stays at -1 and
        // -600 at 0.5. The lock is judged on each axis, as (19, -19) locks though it lies about 27
        // away.
        var cue = Sonar.Map(Aim, Aim + new Vector2(dx, dy));
        Assert.Equal(kind, cue.Kind);
        Assert.Equal(pan, cue.Pan, 3);
        Assert.Equal(pitch, cue.Pitch, 3);
    }

    [Fact]
    public void PingsQuickenAsTheAimNears()
    {
        float far = Sonar.Map(Aim, Aim + new Vector2(700, 0)).Interval;
        float mid = Sonar.Map(Aim, Aim + new Vector2(200, 0)).Interval;
        float near = Sonar.Map(Aim, Aim + new Vector2(20, 0)).Interval;
        Assert.Equal(Sonar.SlowestInterval, far, 3);
        Assert.True(near < mid && mid < far);
        Assert.True(near >= Sonar.FastestInterval);
    }

    [Fact]
    public void TheSonarLeadsASwimmingFishByTheCastsFlight()
    {
        var fish = new Sarvo.Core.Fish(500, 300, 20, 1, 10, 80, 0, null, default);
        // At speed 80 the target leads by 40, half a second of swimming.
        Assert.Equal(new Vector2(540, 300), Sonar.Target(fish));
    }
}
