/*
 * Checks how a Round keeps time, pauses, ends, brings in bosses, charges casts and counts streaks,
 * by driving it from outside and reading its counters. Each test builds its own Round, so nothing
 * carries over between them. Round time passes through Step, called directly or through
 * Sea.Advance, which cuts a span into steps of at most 0.05 s. Sea.LandUnderRod plays a whole
 * catch (add a fish, cast, wait for the hook, reel in) and uses up round time itself, so the tests
 * around the streak window work out their waits from ActiveSeconds.
 */
namespace Sarvo.Core.Tests.Simulation;

public class RoundLifecycleTests
{
    [Fact]
    public void NewArcadeRoundStartsFull()
    {
        Round round = Sea.Arcade();
        Assert.Equal((80, 0, 0, 0, 180.0), (round.Wallet, round.Costs, round.Rewards, round.Refills, round.Remaining));
        Assert.True(round.IsTimed);
        Assert.False(round.Paused || round.Ended || round.BossSpawned);
        Assert.Null(round.Hook);
        Assert.Empty(round.LastLandingBatch);
        Assert.DoesNotContain(null, round.Fish);
    }

    /// <summary>
    /// An untimed round holds positive infinity in Remaining. Taking a finite step from infinity
    /// leaves infinity, so such a clock can't run down to the zero that ends an Arcade round.
    /// </summary>
    [Theory]
    [InlineData(RoundMode.Reef)]
    [InlineData(RoundMode.Depths)]
    [InlineData(RoundMode.Practice)]
    [InlineData(RoundMode.KelpForest)]
    [InlineData(RoundMode.FossilTrench)]
    public void OnlyArcadeRunsOnAClock(RoundMode mode)
    {
        var round = new Round(mode, RodId.Classic, true);
        Assert.True(double.IsPositiveInfinity(round.Remaining));
        Assert.False(round.IsTimed);
        round.Step(0.5);
        Assert.True(double.IsPositiveInfinity(round.Remaining));
        Assert.False(round.Ended);
    }

    /// <summary>
    /// The Reef round gets the same arguments and keeps the Net, which shows that the mode, not the
    /// constructor in general, swaps the rod.
    /// </summary>
    [Fact]
    public void PracticeAlwaysUsesTheClassicRod()
    {
        Assert.Equal(RodId.Classic, new Round(RoundMode.Practice, RodId.Net, true).EquippedRod);
        Assert.Equal(RodId.Net, new Round(RoundMode.Reef, RodId.Net, true).EquippedRod);
    }

    [Fact]
    public void UnknownModeIsRefused()
    {
        // C# lets any int be cast to an enum, so the constructor itself has to turn this value
        // away.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => new Round((RoundMode)11, RodId.Classic, true));
        Assert.Equal("mode", error.ParamName);
    }

    [Fact]
    public void TwoSecondStepRunsToExactlyTheClock()
    {
        Round round = Sea.Arcade();
        round.Step(2.0);
        Assert.Equal(2.0, round.ActiveSeconds, 9);
        // Remaining is compared without a tolerance, unlike ActiveSeconds: however Step divides
        // the 2 s internally, rounding must not leave the clock a hair off 178.
        Assert.Equal(178.0, round.Remaining);
    }

    [Fact]
    public void StepPastTheEndStopsAtZeroAndDropsTheHook()
    {
        Round round = Sea.Arcade();
        Sea.Advance(round, 177);
        Assert.NotNull(round.Cast(640, 100));
        double active = round.ActiveSeconds;
        // Only 3 s are left after the 177, so a 5 s step may add just 3 to ActiveSeconds. The hook
        // in the water is dropped without being counted as a miss.
        round.Step(5.0);
        Assert.Equal(0.0, round.Remaining);
        Assert.True(round.Ended);
        Assert.Null(round.Hook);
        Assert.Equal(3.0, round.ActiveSeconds - active, 9);
        Assert.Equal(0, round.Misses);
    }

    [Fact]
    public void EndedRoundIsNeitherPausedByLosingFocusNorResumed()
    {
        Round arcade = Sea.Arcade();
        arcade.Step(180);
        arcade.SetFocus(false);
        Assert.False(arcade.Paused);

        // Pausing has to come before the end here, since an ended round can no longer be paused.
        // Resume must then leave the flag as it was.
        var reef = new Round(RoundMode.Reef, RodId.Classic, true);
        reef.Pause();
        reef.EndObjective();
        reef.Resume();
        Assert.True(reef.Paused);
    }

    [Fact]
    public void EndedRoundIgnoresEverything()
    {
        Round round = Sea.Arcade();
        // Four steps ask for 200 s of a 180 s clock, so the last one runs past the end.
        round.Step(50);
        round.Step(50);
        round.Step(50);
        round.Step(50);
        Assert.True(round.Ended);
        double active = round.ActiveSeconds;
        round.Step(1);
        round.Pause();
        Assert.Equal(active, round.ActiveSeconds);
        Assert.False(round.Paused);
        Assert.Null(round.Cast(640, 300));
        Assert.Equal(0, round.Costs);
    }

    [Theory]
    [InlineData(-0.001)]
    [InlineData(double.NaN)]
    [InlineData(double.PositiveInfinity)]
    [InlineData(double.NegativeInfinity)]
    public void BadStepTimeIsRefusedAndChangesNothing(double seconds)
    {
        Round round = Sea.Arcade();
        var positions = round.Fish.Select(f => f.X).ToArray();
        // NaN fails every ordered comparison, so a plain "less than zero" check would let it
        // through. The clock and the fish are read afterwards to show that the refusal comes
        // before anything moves.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => round.Step(seconds, true));
        Assert.Equal("seconds", error.ParamName);
        Assert.Equal(180.0, round.Remaining);
        Assert.Equal(0.0, round.ActiveSeconds);
        Assert.Equal(positions, round.Fish.Select(f => f.X));
    }

    [Fact]
    public void PausedRoundStandsStill()
    {
        Round round = Sea.Arcade();
        round.Pause();
        var positions = round.Fish.Select(f => f.X).ToArray();
        round.Step(1);
        Assert.Equal(180.0, round.Remaining);
        Assert.Equal(positions, round.Fish.Select(f => f.X));
        // A cast is refused during a pause too, not just the passing of time. After Resume, one
        // second gives exactly 179, so the paused step was not saved up.
        Assert.Null(round.Cast(640, 300));
        round.Resume();
        round.Step(1);
        Assert.Equal(179.0, round.Remaining);
    }

    [Fact]
    public void LosingFocusPausesAndRegainingItDoesNotResume()
    {
        Round round = Sea.Arcade();
        round.SetFocus(false);
        Assert.True(round.Paused);
        // Resume has no effect while the focus is away, and getting the focus back doesn't undo
        // the pause either. Both are needed, in this order: focus first, then Resume.
        round.Resume();
        Assert.True(round.Paused);
        round.SetFocus(true);
        Assert.True(round.Paused);
        round.Resume();
        Assert.False(round.Paused);
    }

    [Fact]
    public void UnfocusedRoundDoesNotStepEvenWhenNotPaused()
    {
        Round round = Sea.Arcade();
        round.SetFocus(false);
        round.SetFocus(true);
        round.Resume();
        // The focus is lost again after a full resume, so the clock must stop a second time and
        // the step of 1 s takes nothing from the 180.
        round.SetFocus(false);
        round.Step(1);
        Assert.Equal(180.0, round.Remaining);
    }

    [Fact]
    public void ObjectiveEndDoesNothingInArcade()
    {
        Round round = Sea.Arcade();
        Hook hook = round.Cast(640, 300)!;
        // The hook is checked as well as Ended, because outside Arcade the same call also drops
        // the hook and marks it Done.
        round.EndObjective();
        Assert.False(round.Ended);
        Assert.Same(hook, round.Hook);
        Assert.Equal(HookState.Travelling, hook.State);
    }

    [Fact]
    public void ObjectiveEndClosesAReefRound()
    {
        var round = new Round(RoundMode.Reef, RodId.Classic, true);
        Hook hook = round.Cast(640, 300)!;
        round.EndObjective();
        Assert.True(round.Ended);
        Assert.Null(round.Hook);
        Assert.Equal(HookState.Done, hook.State);
        double active = round.ActiveSeconds;
        round.Step(1);
        Assert.Equal(active, round.ActiveSeconds);
        // A hook cut off by the end of the round counts neither as a miss nor as an escape.
        Assert.Equal((0, 0), (round.Misses, round.Escapes));
    }

    [Fact]
    public void ClearHookTouchesNoCounter()
    {
        Round round = Sea.Arcade();
        Hook hook = round.Cast(640, 300)!;
        round.ClearHook();
        Assert.Null(round.Hook);
        Assert.Equal(HookState.Done, hook.State);
        // The cast stays paid for: clearing the hook gives back no coin, so Costs remains 1.
        Assert.Equal((0, 0, 1), (round.Misses, round.Escapes, round.Costs));
    }

    [Fact]
    public void ArcadeBossEntersOnceAfterThreeQuartersOfTheRound()
    {
        Round round = Sea.Arcade();
        // Three quarters of 180 s is 135 s. The two advances reach 134.9 and then 135.1, one on
        // each side of it, and the last 30 s show that no second boss follows while the round runs
        // on.
        Sea.Advance(round, 134.9);
        Assert.False(round.BossSpawned);
        Assert.DoesNotContain(round.Fish, f => f.Boss);
        Sea.Advance(round, 0.2);
        Assert.True(round.BossSpawned);
        Fish boss = Assert.Single(round.Fish, f => f.Boss);
        Assert.Equal((65, 95, 180), (boss.Radius, boss.Hp, boss.Reward));
        Assert.True(boss.Speed > 0);
        Sea.Advance(round, 30);
        Assert.Single(round.Fish, f => f.Boss);
    }

    [Fact]
    public void DepthsSendsANewBossWheneverTheLastOneHasLeft()
    {
        var round = new Round(RoundMode.Depths, RodId.Classic, true);
        // The first boss is due at 6 s, so the round is looked at just before, at 5.9, and just
        // after, at 6.1.
        Sea.Advance(round, 5.9);
        Assert.False(round.BossSpawned);
        Sea.Advance(round, 0.2);
        Fish first = Assert.Single(round.Fish, f => f.Boss);
        Assert.Equal((73, 19.0), (first.Radius, first.Speed));
        Assert.True(round.BossSpawned);

        first.Hp = 0;   // finished: removed by the next tick, then a new boss enters
        round.Step(Sea.Frame);
        round.Step(Sea.Frame);
        Fish second = Assert.Single(round.Fish, f => f.Boss);
        Assert.NotSame(first, second);
    }

    [Fact]
    public void EmptyWalletIsRefilledBeforeTheCastIsCharged()
    {
        var round = new Round(RoundMode.Reef, RodId.Classic, true);
        // Each cast costs 1, and ClearHook frees the rod without touching a counter, so 80 rounds
        // of the loop bring the wallet from 80 to exactly 0. The refill waits for the next cast: 0
        // becomes 80, then 79 once the cast is paid. Score falls by all 81 costs, and the refill
        // adds nothing to it.
        for (int i = 0; i < 80; i++)
        {
            Assert.NotNull(round.Cast(640, 100));
            round.ClearHook();
        }
        Assert.Equal((0, 0), (round.Wallet, round.Refills));
        Assert.NotNull(round.Cast(640, 100));
        Assert.Equal((79, 1, 81), (round.Wallet, round.Refills, round.Costs));
        Assert.Equal(-81, round.Score);
    }

    [Fact]
    public void LandingsWithinTheWindowBuildAStreak()
    {
        Round round = Sea.Arcade();
        // Waiting for a set time, not a set span, keeps the landings near 10, 15 and 25 s whatever
        // time the reeling takes. The second pays 5 × 1/4 = 1.25, rounded down to 1, and restarts
        // a window of 9 s.
        Sea.Advance(round, 10 - round.ActiveSeconds);
        Sea.LandUnderRod(round);
        Assert.Equal((1, 0), (round.Streak, round.LastStreakBonus));
        Sea.Advance(round, 15 - round.ActiveSeconds);
        Sea.LandUnderRod(round);
        Assert.Equal((2, 1, 1), (round.Streak, round.LastStreakBonus, round.StreakBonus));
        Assert.InRange(round.StreakRemaining, 8.9, 9.0);

        // By 25 s the window opened soon after 15 s has run out, so the next landing starts again
        // at 1 with no bonus, while BestStreak and the total StreakBonus keep their values.
        Sea.Advance(round, 25 - round.ActiveSeconds);
        Assert.Equal(0, round.Streak);
        Sea.LandUnderRod(round);
        Assert.Equal((1, 0, 1, 2), (round.Streak, round.LastStreakBonus, round.StreakBonus, round.BestStreak));
        Assert.Equal(round.Rewards + round.StreakBonus - round.Costs, round.Score);
    }

    [Fact]
    public void StreakBonusIsRoundedDownPerFish()
    {
        Round round = Sea.Arcade(RodId.Net);
        Sea.LandUnderRod(round);
        Sea.LandUnderRod(round);
        Assert.Equal(2, round.Streak);
        int bonusBefore = round.StreakBonus;

        // The Net takes all three fish in one cast. They raise Lands from 2 to 5 but the streak
        // only from 2 to 3, so each of them is paid at the share for a streak of 3.
        round.Fish.Add(Sea.UnderRod(5));
        round.Fish.Add(Sea.UnderRod(5, x: 560));
        round.Fish.Add(Sea.UnderRod(18, x: 720));
        Assert.NotNull(round.Cast(640, 560));
        Sea.StepUntil(round, () => round.Hooked);
        Assert.Equal(3, round.Hook!.CatchCount);
        Sea.StepUntil(round, () => round.Lands == 5, pull: true);

        Assert.Equal(3, round.Streak);
        // 5 × 2/4, 5 × 2/4 and 18 × 2/4, each rounded down: 2 + 2 + 9, not ⌊28 × 2/4⌋ = 14
        Assert.Equal(13, round.LastStreakBonus);
        Assert.Equal(bonusBefore + 13, round.StreakBonus);
    }

    /// <summary>
    /// A streak of n pays (n - 1)/4 of the reward, at most 3/4, rounded down. For a reward of 25
    /// that is 6.25, 12.5 and 18.75, so 6, 12 and 18, and a streak of 7 still pays 18.
    /// </summary>
    [Theory]
    [InlineData(2, 25, 6)]
    [InlineData(3, 25, 12)]
    [InlineData(4, 25, 18)]
    [InlineData(7, 25, 18)]
    public void StreakShareGrowsToThreeQuarters(int streak, int reward, int bonus)
    {
        Round round = Sea.Arcade();
        // Starting at 1 gives streak - 1 ordinary landings, so the fish with the reward under test
        // is the one that brings the streak to its full length.
        for (int i = 1; i < streak; i++)
            Sea.LandUnderRod(round);
        Sea.LandUnderRod(round, reward);
        Assert.Equal(streak, round.Streak);
        Assert.Equal(bonus, round.LastStreakBonus);
    }

    [Fact]
    public void StreaksAreArcadeOnly()
    {
        var round = new Round(RoundMode.Reef, RodId.Classic, true);
        round.Fish.Clear();
        // The same two landings in a row make a streak of 2 in Arcade, so the zeros come from the
        // mode.
        Sea.LandUnderRod(round);
        Sea.LandUnderRod(round);
        Assert.Equal((0, 0, 0), (round.Streak, round.BestStreak, round.StreakBonus));
    }

    [Fact]
    public void MissEndsTheStreak()
    {
        Round round = Sea.Arcade();
        Sea.LandUnderRod(round);
        Assert.Equal(1, round.Streak);
        Assert.NotNull(round.Cast(100, 560));   // empty water near the surface
        // The cast is left to run out by itself, because ClearHook would end it without counting a
        // miss.
        Sea.StepUntil(round, () => round.Hook is null);
        Assert.Equal((1, 0), (round.Misses, round.Streak));
    }
}
