/*
 * Checks the small simulation types without a running Round: Fish, Hook, Projectile, the Water
 * bounds, HoldInput and Preferences. Several tests build an object and compare what its
 * constructor derived, such as a capped aim, a velocity or an escape time. Others set a Hook's
 * State, Style and HookedSeconds directly and read Fighting, SurgeWarning, Bursts or ReelProgress,
 * which are worked out from such fields. HoldToReel picks which of two fight models those readings
 * follow.
 */
namespace Sarvo.Core.Tests.Simulation;

public class EntityTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(5, 5)]
    [InlineData(6, 0)]
    [InlineData(-1, 0)]
    [InlineData(int.MaxValue, 0)]
    public void FishAppearanceOutsideTheSixLooksBecomesZero(int given, int expected)
    {
        // The valid looks are 0 to 5. Anything else falls back to 0 and is not clamped, so 6 gives
        // 0, not 5.
        var fish = new Fish(0, 0, 30, 3, 5, 0, given, null, SwimPattern.Linear);
        Assert.Equal(expected, fish.Appearance);
    }

    [Fact]
    public void NewFishStartsWhole()
    {
        var fish = new Fish(10, 20, 30, 7, 5, -12, 3, null, SwimPattern.Wave);
        Assert.Equal((7, 7, -1, SwimPattern.Wave, false), (fish.Hp, fish.MaxHp, fish.AncientSpecies, fish.Swim, fish.Boss));
        Assert.Equal(0.0, fish.SwimSeconds);
    }

    [Fact]
    public void CreatureFishTakesTheCreatureSwimPattern()
    {
        SeaCreature jelly = SeaCreature.All[3];
        // The Linear argument is there to be overruled: when a creature is given, its own pattern
        // wins.
        var fish = new Fish(0, 0, 46, 6, 12, 48, 0, jelly, SwimPattern.Linear);
        Assert.Equal(jelly.Swim, fish.Swim);
        Assert.NotEqual(SwimPattern.Linear, fish.Swim);
    }

    [Fact]
    public void HookAimedAboveTheWaterIsCappedBeforeItsVelocity()
    {
        // The aim of 700 is above the rod at 620. Were the velocity taken before the cap to 560,
        // the hook would fly upward at +1100.
        var hook = new Hook(640, 700, 44, 0, 1, RodId.Classic);
        Assert.Equal(560, hook.TargetY);
        Assert.Equal(0, hook.Vx, 9);
        Assert.Equal(-1100, hook.Vy, 9);
    }

    [Fact]
    public void FreshHookStartsAtTheRodWithItsDefaults()
    {
        var hook = new Hook(1000, 300, 52, 1.5, 0.85, RodId.Range);
        Assert.Equal((640.0, 620.0), (hook.X, hook.Y));
        Assert.Equal(HookState.Travelling, hook.State);
        Assert.Equal(ReelStyle.Steady, hook.Style);
        // This is 4π, two full turns of the reel.
        Assert.Equal(12.566370614359172, hook.RequiredReelRadians, 12);
        Assert.Equal((1.05, 0.78, 1.55, 3.0), (hook.PullCalm, hook.PullBurst, hook.PullStrain, hook.Linger));
        // The escape time is a base of 4 plus the bonus of 1.5.
        Assert.Equal((5.5, 5.5), (hook.Escape, hook.EscapeMax));
        Assert.Equal((52.0, 0.85, RodId.Range), (hook.Reach, hook.TensionMultiplier, hook.Gear));
        Assert.Equal(1100, Math.Sqrt(hook.Vx * hook.Vx + hook.Vy * hook.Vy), 9);
        Assert.True(hook.Vx > 0 && hook.Vy < 0);
        Assert.Null(hook.Fish);
    }

    [Fact]
    public void HookAimedAtTheRodPointKeepsAFiniteVelocity()
    {
        // The rod point itself would give a direction of zero length to divide by; the cap to 560
        // puts the target 60 units below it.
        var hook = new Hook(640, 620, 44, 0, 1, RodId.Classic);
        Assert.True(double.IsFinite(hook.Vx) && double.IsFinite(hook.Vy));
    }

    [Theory]
    [InlineData(0, 44, 0, 4)]
    [InlineData(1, 56, 0.5, 4.5)]
    [InlineData(2, 68, 1.0, 5)]
    public void TieredHookReachesFurtherAndHoldsLonger(int tier, double reach, double bonus, double escape)
    {
        // Each tier adds 12 to the reach and 0.5 to the escape time, which starts from 4.
        var hook = new Hook(300, 300, tier);
        Assert.Equal((reach, bonus, escape, 1.0, RodId.Classic), (hook.Reach, hook.EscapeBonus, hook.Escape, hook.TensionMultiplier, hook.Gear));
    }

    [Fact]
    public void ProjectileFliesFromTheRodAtShotSpeed()
    {
        // 900 is above the rod, so the downward velocity shows that a projectile's aim is capped
        // too.
        var shot = new Projectile(640, 900, 4);
        Assert.Equal((640.0, 620.0, 4), (shot.X, shot.Y, shot.Damage));
        Assert.Equal(0, shot.Vx, 9);
        Assert.Equal(-950, shot.Vy, 9);
    }

    /// <summary>
    /// X is the radius plus 100 per index, counted inward from the entry side: 32 + 200 = 232 on
    /// the left, 1280 - 50 - 100 = 1130 on the right.
    /// </summary>
    [Theory]
    [InlineData(true, 32, 0, 32)]
    [InlineData(true, 32, 2, 232)]
    [InlineData(false, 32, 0, 1248)]
    [InlineData(false, 50, 1, 1130)]
    public void SpawnXStepsInFromTheEntryEdge(bool rightward, double radius, int index, double expected) =>
        Assert.Equal(expected, Water.SpawnX(rightward, radius, index));

    /// <summary>
    /// The bounds themselves belong to the water, so 0, 1280 and 720 are inside.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(1280, 720, false)]
    [InlineData(-0.01, 300, true)]
    [InlineData(1280.01, 300, true)]
    [InlineData(300, -0.01, true)]
    [InlineData(300, 720.01, true)]
    public void OutsideIsPastAnyBound(double x, double y, bool expected) => Assert.Equal(expected, Water.Outside(x, y));

    [Theory]
    [InlineData(40, -10, 3, true)]      // leftward at x = radius
    [InlineData(40.5, -10, 3, false)]
    [InlineData(1240, 10, 3, true)]     // rightward at 1280 - radius
    [InlineData(1239, 10, 3, false)]
    [InlineData(1240, -10, 3, false)]   // near the right edge but swimming away from it
    [InlineData(-500, 0, 3, false)]     // stationary fish never swim out
    [InlineData(5000, 0, 3, false)]
    [InlineData(640, 10, 0, true)]      // finished
    public void RetiredFishAreFinishedOrAtTheFarEdge(double x, double speed, int hp, bool expected)
    {
        // The sign of the speed picks which edge counts, so a fish with zero speed has none,
        // however far out it is.
        var fish = new Fish(x, 300, 40, 3, 5, speed, 0, null, SwimPattern.Linear) { Hp = hp };
        Assert.Equal(expected, Water.Retired(fish));
    }

    [Fact]
    public void CreatureRetiresAtItsArtMarginNotItsRadius()
    {
        SeaCreature manta = SeaCreature.All[4];
        Fish fish = manta.Enter(true);
        fish.X = 1280 - manta.EdgeMargin - 1;
        // The manta is about 120 from the edge, well over its radius of 52, yet it retires one
        // unit further on, at its margin of 119.0025.
        Assert.True(1280 - fish.X > fish.Radius);
        Assert.False(Water.Retired(fish));
        fish.X = 1280 - manta.EdgeMargin;
        Assert.True(Water.Retired(fish));
    }

    [Fact]
    public void SecondPointerCannotTakeOverAHold()
    {
        var hold = new HoldInput();
        Assert.True(hold.Begin(5));
        Assert.False(hold.Begin(3));
        // A release from a pointer that does not own the hold is ignored.
        hold.Release(3);
        Assert.True(hold.Held);
        Assert.Equal(5, hold.Pointer);
        hold.Release(5);
        Assert.False(hold.Held);
        // A negative pointer id can own the hold like any other, so Held, not the sign of Pointer,
        // tells whether there is one. Cancel needs no id.
        Assert.True(hold.Begin(-1));
        hold.Cancel();
        Assert.False(hold.Held);
    }

    [Fact]
    public void FirstScoreCountsAndATieDoesNot()
    {
        var prefs = new Preferences();
        Assert.Null(prefs.HighScore);
        // Having no score yet is null and not 0, so a first 0 is a record; after that only a
        // strictly higher score is.
        Assert.True(prefs.Record(0));
        Assert.False(prefs.Record(0));
        Assert.False(prefs.Record(-3));
        Assert.True(prefs.Record(12));
        Assert.Equal(12, prefs.HighScore);
    }

    [Fact]
    public void FirstScoreCountsEvenWhenNegative()
    {
        var prefs = new Preferences();
        Assert.True(prefs.Record(-20));
        Assert.Equal(-20, prefs.HighScore);
    }

    /// <summary>
    /// Builds a hooked heavy fish with calm and burst phases of 0.88 s each, a cycle of 1.76 s. The
    /// phase comes from HookedSeconds, so a test picks its moment by passing a time.
    /// </summary>
    private static Hook HeavyHoldHook(double hookedSeconds) => new(640, 300, 44, 0, 1, RodId.Classic)
    {
        HoldToReel = true,
        State = HookState.Hooked,
        Style = ReelStyle.Heavy,
        PullCalm = 0.88,
        PullBurst = 0.88,
        HookedSeconds = hookedSeconds,
    };

    /// <summary>
    /// The instant a phase starts belongs to it: 0.88 already surges, 1.76 is calm again, and 2.64
    /// = 1.76 + 0.88 surges.
    /// </summary>
    [Theory]
    [InlineData(0.0, false)]
    [InlineData(0.5, false)]
    [InlineData(0.879, false)]
    [InlineData(0.88, true)]
    [InlineData(1.2, true)]
    [InlineData(1.759, true)]
    [InlineData(1.76, false)]
    [InlineData(2.64, true)]
    public void HeavyFishSurgesAfterEachCalmPhase(double hookedSeconds, bool fighting) =>
        Assert.Equal(fighting, HeavyHoldHook(hookedSeconds).Fighting);

    /// <summary>
    /// The warning climbs from 0 towards 1 over the last 0.3 s of calm: at 0.73 it is (0.73 - 0.58)
    /// / 0.3 = 0.5.
    /// </summary>
    [Theory]
    [InlineData(0.0, 0.0)]
    [InlineData(0.58, 0.0)]
    [InlineData(0.73, 0.5)]
    [InlineData(0.85, 0.9)]
    [InlineData(1.0, 0.0)]      // surging: no warning any more
    [InlineData(2.49, 0.5)]     // the same point of the next calm phase
    public void SurgeWarningRisesOverTheLastMomentsOfCalm(double hookedSeconds, double warning) =>
        Assert.Equal(warning, HeavyHoldHook(hookedSeconds).SurgeWarning, 6);

    [Theory]
    [InlineData(ReelStyle.Steady, true, false)]
    [InlineData(ReelStyle.Quick, true, false)]
    [InlineData(ReelStyle.Heavy, true, true)]
    [InlineData(ReelStyle.Surging, true, true)]
    [InlineData(ReelStyle.Heavy, false, false)]
    [InlineData(ReelStyle.Surging, false, true)]
    public void OnlyHeavyAndSurgingFishSurge(ReelStyle style, bool holdToReel, bool bursts)
    {
        // Heavy surges only in the hold model, Surging in both.
        var hook = new Hook(640, 300, 44, 0, 1, RodId.Classic) { Style = style, HoldToReel = holdToReel, State = HookState.Hooked };
        Assert.Equal(bursts, hook.Bursts);
    }

    [Fact]
    public void TurnedReelSurgesOnItsOwnCycle()
    {
        // HoldToReel stays false, so the phases are 1.2 and 0.7, not PullCalm and PullBurst. 1.3
        // falls in the burst; 1.95 is 0.05 into the next 1.9 s cycle.
        var hook = new Hook(640, 300, 44, 0, 1, RodId.Classic) { Style = ReelStyle.Surging, State = HookState.Hooked, HookedSeconds = 1.3 };
        Assert.Equal((1.2, 0.7), (hook.Calm, hook.Burst));
        Assert.True(hook.Fighting);
        Assert.Equal(0.0, hook.SurgeWarning);
        hook.HookedSeconds = 1.95;
        Assert.False(hook.Fighting);
    }

    [Theory]
    [InlineData(true, 0.5, 1.0, 0, 1, 0.5)]
    [InlineData(true, 2.0, 1.0, 0, 1, 1.0)]
    [InlineData(true, 0.0, 0.0, 0, 1, 0.0)]   // before any bite nothing is required yet
    [InlineData(false, 9, 9, Math.PI, 2 * Math.PI, 0.5)]
    public void ReelProgressFollowsTheFightModel(bool hold, double pulled, double required, double reel, double requiredReel, double expected)
    {
        // Holding divides pulled by required seconds, capped at 1 and giving 0 when nothing is
        // required; turning divides the reel angles, π / 2π = 0.5. In the last row the pull values
        // 9 / 9 would give 1, which shows they are ignored.
        var hook = new Hook(640, 300, 44, 0, 1, RodId.Classic)
        {
            HoldToReel = hold,
            PullSeconds = pulled,
            RequiredPullSeconds = required,
            Reel = reel,
            RequiredReelRadians = requiredReel,
        };
        Assert.Equal(expected, hook.ReelProgress, 12);
    }

    [Fact]
    public void HookHoldsItsFishOnlyWhileHooked()
    {
        var main = new Fish(0, 0, 30, 3, 5, 0, 0, null, SwimPattern.Linear);
        var second = new Fish(0, 0, 30, 3, 5, 0, 0, null, SwimPattern.Linear);
        var third = new Fish(0, 0, 30, 3, 5, 0, 0, null, SwimPattern.Linear);
        var stranger = new Fish(0, 0, 30, 3, 5, 0, 0, null, SwimPattern.Linear);
        var hook = new Hook(640, 300, 44, 0, 1, RodId.Net);
        Assert.Equal(0, hook.CatchCount);
        hook.Fish = main;
        Assert.Equal(1, hook.CatchCount);
        // CatchCount counts the fish set on the hook even while it travels; Holds also needs the
        // Hooked state.
        Assert.False(hook.Holds(main));
        hook.State = HookState.Hooked;
        hook.Second = second;
        Assert.Equal(2, hook.CatchCount);
        hook.Third = third;
        Assert.Equal(3, hook.CatchCount);
        Assert.True(hook.Holds(main) && hook.Holds(second) && hook.Holds(third));
        Assert.False(hook.Holds(stranger));
    }
}
