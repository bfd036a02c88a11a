namespace Sarvo.Core.Tests.Simulation;

/// <summary>
/// Within one step and one tick the work runs in a fixed order; each test sets up a tick in which
/// doing two pieces of work the other way round would give a different sea.
/// </summary>
public class TickOrderTests
{
    private static Round EmptyDepths() => new(RoundMode.Depths, RodId.Classic, true);

    /// <summary>A hook already waiting at a point, as if it had just arrived there.</summary>
    private static Hook WaitingAt(Round round, double x, double y)
    {
        Hook hook = round.Cast(x, y)!;
        (hook.X, hook.Y, hook.State) = (x, y, HookState.Waiting);
        return hook;
    }

    [Fact]
    public void ArcadeBossEntersInTheFirstTickThatStartsWithFortyFiveSecondsLeft()
    {
        Round round = Sea.Arcade();
        round.Step(135.0);   // its last tick starts with a sub-step more than 45 s left
        Assert.Equal(45.0, round.Remaining);
        Assert.False(round.BossSpawned);

        round.Step(Sea.Frame);
        Fish boss = Assert.Single(round.Fish, f => f.Boss);
        // it enters before the fish swim, so it has already swum one sub-step
        Assert.Equal((65 + 25 * Sea.Frame, 240.0, 65.0, 95, 180), (boss.X, boss.Y, boss.Radius, boss.Hp, boss.Reward));
        Assert.Equal(SwimPattern.Linear, boss.Swim);
    }

    [Theory]
    [InlineData(RoundMode.Arcade, 5.0, false)]
    [InlineData(RoundMode.Reef, 10.0, false)]
    [InlineData(RoundMode.Depths, 6.0, true)]
    [InlineData(RoundMode.DevonianReef, 6.0, true)]
    public void TimedArrivalComesInTheSubStepThatReachesItsTime(RoundMode mode, double at, bool boss)
    {
        var round = new Round(mode, RodId.Classic, true);
        bool Arrived() => round.Fish.Exists(f => boss ? f.Boss : f.Creature is not null);
        round.Step(at - Sea.Frame);
        Assert.False(Arrived());
        round.Step(Sea.Frame);   // the play time counts this sub-step before the tick looks at it
        Assert.True(Arrived());
    }

    [Fact]
    public void FishSwimBeforeTheWaitingHookLooksForThem()
    {
        Round round = EmptyDepths();
        // its edge is 1 unit beyond the hook's reach; it swims 2 units closer in the tick
        Fish fish = Sea.Still(640 + 32 + 44 + 1, 300);
        fish.Speed = -120;
        round.Fish.Add(fish);
        Hook hook = WaitingAt(round, 640, 300);
        round.Step(Sea.Frame);
        Assert.Same(fish, hook.Fish);
    }

    [Fact]
    public void FishTakenAtTheFarEdgeStaysInTheWater()
    {
        Round round = EmptyDepths();
        // it swims past 1280 - radius in this tick, but the hook takes it before the far edge is checked
        Fish fish = Sea.Still(1280 - 32 - 1, 300);
        fish.Speed = 120;
        round.Fish.Add(fish);
        Hook hook = WaitingAt(round, 1220, 300);
        round.Step(Sea.Frame);
        Assert.Same(fish, hook.Fish);
        Assert.Contains(fish, round.Fish);
    }

    [Fact]
    public void ShotArrivingAsTheHookBitesMeetsAHeldFish()
    {
        Round round = Sea.Arcade();
        round.Fish.Clear();
        Fish fish = Sea.Still(640, 560, 50);   // the rod point lies within the hook's reach; the shot meets its edge in the first sub-step
        round.Fish.Add(fish);
        Assert.NotNull(round.Fire(2, 640, 560));
        Hook hook = round.Cast(640, 560)!;
        round.Step(Sea.Frame);
        Assert.Same(fish, hook.Fish);
        Assert.Empty(round.Projectiles);   // spent on the fish, which the hook already holds
        Assert.Equal((3, 0), (fish.Hp, round.Rewards));
    }

    [Fact]
    public void BiteDuringAHeldStepIsNotReeledUntilTheNextStep()
    {
        Round round = EmptyDepths();
        round.Fish.Add(Sea.UnderRod(radius: 26));
        Hook hook = round.Cast(640, 560)!;
        round.Step(0.1, true);   // bites in its first sub-step; the step began with no fish on the line
        Assert.True(round.Hooked);
        Assert.Equal(0.0, hook.PullSeconds);
        round.Step(0.1, true);
        Assert.Equal(0.1, hook.PullSeconds, 9);
    }
}
