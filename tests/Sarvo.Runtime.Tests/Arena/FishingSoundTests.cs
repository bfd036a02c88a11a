/*
 * Checks when fishing sounds are due: reel clicks, quarter ticks and the hook's plop. The progress
 * checks take the value before and after one step, and a mark counts once the step reaches it, as
 * 0.49 to 0.5 does for the half. Nothing here plays audio or advances a round; the hook is built
 * by hand and its state set directly.
 */
using Sarvo.Core;
using Sarvo.Runtime;

namespace Sarvo.Runtime.Tests.Arena;

public class FishingSoundTests
{
    [Fact]
    public void ReelClicksOnFirstProgressThenEveryNinth()
    {
        var clicks = new List<int>();
        double before = 0;
        for (int i = 1; i <= 100; i++)
        {
            double after = i / 100.0;
            if (FishingSound.ReelClick(before, after)) clicks.Add(i);
            before = after;
        }
        // 0.01 is the first progress; then 1/9 is passed at 0.12, 2/9 at 0.23 ... 9/9 at 1.00.
        Assert.Equal([1, 12, 23, 34, 45, 56, 67, 78, 89, 100], clicks);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0.5, 0.5)]
    [InlineData(0.3, 0.2)]
    public void NoClickWithoutProgress(double before, double after)
    {
        Assert.False(FishingSound.ReelClick(before, after));
        Assert.False(FishingSound.QuarterPassed(before, after));
    }

    [Theory]
    [InlineData(0.2, 0.26, true)]
    [InlineData(0.26, 0.49, false)]
    [InlineData(0.49, 0.5, true)]
    public void QuarterTicks(double before, double after, bool due)
    {
        Assert.Equal(due, FishingSound.QuarterPassed(before, after));
    }

    /// <summary>
    /// The first argument says whether the hook was travelling before the step, so the same waiting
    /// hook plops with true and stays silent with false.
    /// </summary>
    [Fact]
    public void PlopOnlyWhenATravellingHookSettles()
    {
        var hook = new Hook(640, 300, 44, 0, 1, RodId.Classic);
        Assert.False(FishingSound.Plop(true, hook), "still travelling");
        hook.State = HookState.Waiting;
        Assert.True(FishingSound.Plop(true, hook));
        Assert.False(FishingSound.Plop(false, hook), "already waiting before the step");
        hook.State = HookState.Hooked;
        Assert.True(FishingSound.Plop(true, hook));
        Assert.False(FishingSound.Plop(true, null));
    }
}
