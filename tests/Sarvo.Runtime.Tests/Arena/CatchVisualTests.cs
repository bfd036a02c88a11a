/*
 * Follows the pop-up that marks a landed fish through showing, ageing, pausing and resetting. A
 * helper plays a practice round up to its first landing, and the tests hand that round to Observe
 * with elapsed seconds. Observe both notices a new landing and ages the one on show.
 */
using Sarvo.Core;
using Sarvo.Runtime;

namespace Sarvo.Runtime.Tests.Arena;

public class CatchVisualTests
{
    static Sarvo.Core.Round LandedPracticeFish()
    {
        var round = new Sarvo.Core.Round(RoundMode.Practice, RodId.Classic, true);
        Assert.NotNull(round.CastFromSurface(550, 355, 640, 620));
        // Waits up to two seconds for the bite without reeling; the second loop reels for up to
        // two more. The asserts between them make a failed setup show here and not as a fault of
        // the visual.
        for (int i = 0; i < 120 && !round.Hooked; i++) round.Step(1 / 60.0);
        Assert.True(round.Hooked);
        for (int i = 0; i < 120 && round.Lands == 0; i++) round.Step(1 / 60.0, true);
        Assert.Equal(1, round.Lands);
        return round;
    }

    [Fact]
    public void StartsHiddenAndShowsANewLandingWhereItHappened()
    {
        var visual = new CatchVisual();
        Assert.False(visual.Visible);

        var round = LandedPracticeFish();
        visual.Observe(round, 0.5);
        Assert.True(visual.Visible);
        // The 0.5 passed with the first sight of a landing is not added to its age.
        Assert.Equal(0, visual.Age);
        Assert.Equal(round.LastLanded!.X, visual.X);
        Assert.Equal(round.LastLanded.Y, visual.Y);
    }

    [Fact]
    public void FadesAfterItsLifetimeAndDoesNotReplayTheSameLanding()
    {
        var visual = new CatchVisual();
        var round = LandedPracticeFish();
        visual.Observe(round, 0);
        visual.Observe(round, 0.7);
        Assert.True(visual.Visible);
        // 0.7 + 0.5 = 1.2 passes the lifetime, and the age stops there. The round still reports
        // the same landing, which must not start again.
        visual.Observe(round, 0.5);
        Assert.False(visual.Visible);
        Assert.Equal(CatchVisual.Lifetime, visual.Age);
    }

    [Fact]
    public void PausedRoundHoldsThePopUp()
    {
        var visual = new CatchVisual();
        var round = LandedPracticeFish();
        visual.Observe(round, 0);
        round.Pause();
        visual.Observe(round, 5);
        Assert.Equal(0, visual.Age);
    }

    [Fact]
    public void ResetForgetsTheLastLandingSoANewRoundShowsItsFirst()
    {
        var visual = new CatchVisual();
        visual.Observe(LandedPracticeFish(), 0);
        // Two seconds would outlast the lifetime if time counted without a round.
        visual.Observe(null, 2);
        Assert.True(visual.Visible, "without a round nothing changes");
        visual.Reset();
        Assert.False(visual.Visible);
        visual.Observe(LandedPracticeFish(), 0);
        Assert.True(visual.Visible);
    }
}
