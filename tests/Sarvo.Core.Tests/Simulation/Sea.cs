namespace Sarvo.Core.Tests.Simulation;

/// <summary>Small helpers that set up a round the way a test needs it.</summary>
internal static class Sea
{
    public const double Frame = 1.0 / 60.0;

    /// <summary>More frames than any round takes to end (an Arcade round's clock at 60 frames a second, twice over):
    /// a loop waiting for a round's end stops here and fails instead of running forever.</summary>
    public const int MostFrames = 2 * 200 * 60;

    /// <summary>A still fish just under the rod, where a rod cast takes it in its first sub-step and no wave fish ever swims.</summary>
    public static Fish UnderRod(int reward = 5, int appearance = 0, double radius = 32, double x = 640, double y = 560) =>
        new(x, y, radius, 3, reward, 0, appearance, null, SwimPattern.Linear);

    public static Fish Still(double x, double y, double radius = 32, int appearance = 0, int reward = 5) =>
        new(x, y, radius, 3, reward, 0, appearance, null, SwimPattern.Linear);

    public static Round Arcade(RodId rod = RodId.Classic, bool hold = true) => new(RoundMode.Arcade, rod, hold);

    /// <summary>Steps in frames until the condition holds; fails the test when it never does.</summary>
    public static void StepUntil(Round round, Func<bool> done, bool pull = false, double limit = 30)
    {
        for (double t = 0; t < limit; t += Frame)
        {
            if (done())
                return;
            round.Step(Frame, pull);
        }
        Assert.Fail("The round never reached the expected state.");
    }

    /// <summary>Puts a fish under the rod, hooks it and holds the reel until it is landed.</summary>
    public static void LandUnderRod(Round round, int reward = 5)
    {
        int lands = round.Lands;
        round.Fish.Add(UnderRod(reward));
        Assert.NotNull(round.Cast(640, 560));
        StepUntil(round, () => round.Hooked);
        StepUntil(round, () => round.Lands > lands, pull: true);
    }

    public static void Advance(Round round, double seconds)
    {
        double left = seconds;
        while (left > 1e-12)
        {
            double dt = Math.Min(0.05, left);
            round.Step(dt);
            left -= dt;
        }
    }
}
