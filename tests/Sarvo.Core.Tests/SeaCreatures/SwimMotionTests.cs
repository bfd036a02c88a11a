/*
 * Checks how SwimMotion.Advance moves a fish by one time step. Patterns other than Linear add a
 * sine sway to Y, and some add a sine surge to X, with the phase taken from SwimSeconds, which
 * Advance itself moves on. A step adds only the change of the sine, as SwimMotion.Delta gives it,
 * so step size does not matter until Y is held at a limit of the 110 to 550 band. Swimmer builds
 * the fish at X = 600, by default well inside that band.
 */
namespace Sarvo.Core.Tests;

public class SwimMotionTests
{
    private static Fish Swimmer(SwimPattern swim, double speed, double y = 330) =>
        new(600, y, 40, 3, 7, speed, 0, null, swim);

    [Fact]
    public void LinearFishMovesAtItsSpeedAndKeepsNoSwimTime()
    {
        // Y = 700 lies above the limit for swaying fish and has to stay there, because the band
        // does not apply to Linear.
        var f = Swimmer(SwimPattern.Linear, -30, y: 700);
        SwimMotion.Advance(f, 1.0 / 60);
        Assert.Equal(599.5, f.X, 1e-12);
        Assert.Equal(700, f.Y);
        Assert.Equal(0, f.SwimSeconds);
    }

    [Theory]
    [InlineData(SwimPattern.Glide)]
    [InlineData(SwimPattern.Wave)]
    [InlineData(SwimPattern.Scuttle)]
    public void StationaryFishNeitherMovesNorSways(SwimPattern swim)
    {
        // Y = 600 is outside the band too: zero speed skips the sway, the clock and the limit
        // alike.
        var f = Swimmer(swim, 0, y: 600);
        SwimMotion.Advance(f, 0.5);
        Assert.Equal((600.0, 600.0, 0.0), (f.X, f.Y, f.SwimSeconds));
    }

    // sway rate, sway amplitude, surge rate, surge amplitude
    [Theory]
    [InlineData(SwimPattern.Wave, 2.1, 20, 0, 0)]
    [InlineData(SwimPattern.Dart, 5.0, 8, 5.0, 0.16)]
    [InlineData(SwimPattern.Hover, 2.0, 24, 2.0, 0.27)]
    [InlineData(SwimPattern.Jet, 1.65, 25, 3.3, 0.19)]
    [InlineData(SwimPattern.Pulse, 2.6, 35, 2.6, 0.18)]
    [InlineData(SwimPattern.Glide, 1.05, 47, 0, 0)]
    [InlineData(SwimPattern.Scuttle, 5.5, 4, 5.5, 0.1)]
    [InlineData((SwimPattern)99, 5.5, 4, 5.5, 0.1)]
    public void PatternsSwayAndSurgeBySine(SwimPattern swim, double swayRate, double swayAmplitude, double surgeRate, double surgeAmplitude)
    {
        // An undefined pattern such as 99 gets the Scuttle figures. Where there is a surge, rate
        // times amplitude stays below 1 (Dart: 5.0 * 0.16 = 0.8), so the fish slows and quickens
        // but does not turn back.
        const double t = 0.3;
        var f = Swimmer(swim, 50);
        SwimMotion.Advance(f, t);
        Assert.Equal(t, f.SwimSeconds);
        Assert.Equal(600 + 50 * (t + surgeAmplitude * Math.Sin(surgeRate * t)), f.X, 1e-9);
        Assert.Equal(330 + swayAmplitude * Math.Sin(swayRate * t), f.Y, 1e-9);
    }

    [Fact]
    public void HoverFishOverOneSecond()
    {
        var f = Swimmer(SwimPattern.Hover, 57);
        SwimMotion.Advance(f, 1.0);
        Assert.Equal(600 + 57 * (1 + 0.27 * Math.Sin(2)), f.X, 1e-9);
        Assert.Equal(330 + 24 * Math.Sin(2), f.Y, 1e-9);
    }

    [Theory]
    [InlineData(SwimPattern.Wave)]
    [InlineData(SwimPattern.Dart)]
    [InlineData(SwimPattern.Jet)]
    [InlineData(SwimPattern.Pulse)]
    [InlineData(SwimPattern.Glide)]
    public void ManySmallStepsGoWhereOneLongStepGoes(SwimPattern swim)
    {
        var stepped = Swimmer(swim, -61);
        var leapt = Swimmer(swim, -61);
        // 240 steps of 1/60 s make up the single 4 s leap. The sine changes cancel between
        // neighbouring steps, which holds only while Y stays off the limits: the widest sway here,
        // Glide's 47, keeps within 283 to 377.
        for (int i = 0; i < 240; i++)
            SwimMotion.Advance(stepped, 1.0 / 60);
        SwimMotion.Advance(leapt, 4.0);

        Assert.Equal(leapt.SwimSeconds, stepped.SwimSeconds, 1e-9);
        Assert.Equal(leapt.X, stepped.X, 1e-7);
        Assert.Equal(leapt.Y, stepped.Y, 1e-7);
    }

    [Theory]
    [InlineData(SwimPattern.Wave, 2.1)]
    [InlineData(SwimPattern.Hover, 2.0)]
    [InlineData(SwimPattern.Pulse, 2.6)]
    [InlineData(SwimPattern.Scuttle, 5.5)]
    public void AfterAWholeSwayTheFishIsBackOnItsLineAtItsMeanPace(SwimPattern swim, double rate)
    {
        // These patterns surge at the same rate as they sway, so one period closes both.
        double period = 2 * Math.PI / rate;
        var f = Swimmer(swim, 40);
        for (int i = 0; i < 100; i++)
            SwimMotion.Advance(f, period / 100);
        Assert.Equal(330, f.Y, 1e-9);
        Assert.Equal(600 + 40 * period, f.X, 1e-9);
    }

    [Fact]
    public void SwayIsHeldAtTheTopAndMeasuredFromThereAfterwards()
    {
        var f = Swimmer(SwimPattern.Wave, 30, y: 545);
        SwimMotion.Advance(f, 0.5);
        // Unheld, the sway would reach 545 + 20 * sin(1.05), about 562.3.
        Assert.Equal(550, f.Y);

        // Past the crest of the sine the fish sinks from the held line, not from where it would have been.
        double a = f.SwimSeconds;
        SwimMotion.Advance(f, 0.5);
        // sin(2.1) is barely below sin(1.05), so the fish sinks by only about 0.08.
        Assert.Equal(550 + SwimMotion.Delta(a, a + 0.5, 2.1, 20), f.Y, 1e-9);
        Assert.True(f.Y < 550);
    }

    [Theory]
    [InlineData(SwimPattern.Glide, 112)]
    [InlineData(SwimPattern.Glide, 548)]
    [InlineData(SwimPattern.Pulse, 115)]
    [InlineData(SwimPattern.Pulse, 545)]
    [InlineData(SwimPattern.Jet, 120)]
    [InlineData(SwimPattern.Scuttle, 109)]
    [InlineData(SwimPattern.Wave, 700)]
    public void SwayingFishStayBetweenTheSeabedAndTheSurfaceBand(SwimPattern swim, double y)
    {
        var f = Swimmer(swim, 20, y);
        // 1200 steps are 20 s, over three full sways even for Glide, whose period is about 6 s.
        // Checking after each step also shows that a fish starting at 700 is brought into the band
        // by its first step.
        for (int i = 0; i < 1200; i++)
        {
            SwimMotion.Advance(f, 1.0 / 60);
            Assert.InRange(f.Y, 110, 550);
        }
    }

    [Fact]
    public void DeltaIsTheChangeOfTheSineOffset()
    {
        Assert.Equal(0, SwimMotion.Delta(1.7, 1.7, 3, 20));
        Assert.Equal(20 * Math.Sin(1.5), SwimMotion.Delta(0, 0.5, 3, 20), 1e-12);
        Assert.Equal(-SwimMotion.Delta(0.2, 0.9, 2.1, 20), SwimMotion.Delta(0.9, 0.2, 2.1, 20), 1e-12);
    }

    [Theory]
    [InlineData(-0.01)]
    [InlineData(double.NaN)]
    [InlineData(double.PositiveInfinity)]
    public void BadTimeStepIsRefusedAndMovesNothing(double dt)
    {
        var f = Swimmer(SwimPattern.Wave, 20);
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => SwimMotion.Advance(f, dt));
        Assert.Equal("dt", error.ParamName);
        // The time step is checked before the fish is touched, so a refusal leaves position and
        // clock as they were.
        Assert.Equal((600.0, 330.0, 0.0), (f.X, f.Y, f.SwimSeconds));
    }

    [Fact]
    public void MissingFishIsRefused()
    {
        var error = Assert.Throws<ArgumentNullException>(() => SwimMotion.Advance(null!, 0.1));
        Assert.Equal("f", error.ParamName);
    }
}
