/*
 * Drives a Round through casting, biting and shooting, and checks the hook, the coins and the
 * fish. An accepted cast or shot is charged outside Practice; Step then moves the hook until it
 * bites or comes to rest and waits, and a wait without a bite ends as a miss. A round has one
 * current hook, which bars a further cast or shot while it is out. Y grows upward, with the rod at
 * (640, 620) and aims capped at 560. The searches FirstContact, FirstHit and NearestFish are also
 * called directly, and return list indexes.
 */
namespace Sarvo.Core.Tests.Simulation;

public class CastingTests
{
    /// <summary>The Depths start empty and stay so for their first seconds; tests lay out their own fish.</summary>
    private static Round EmptyWater(RodId rod = RodId.Classic) => new(RoundMode.Depths, rod, true);

    [Fact]
    public void CastChargesOneCoinAndMakesTheHookCurrent()
    {
        Round round = Sea.Arcade(RodId.Range);
        Hook hook = round.Cast(300, 200)!;
        Assert.Same(hook, round.Hook);
        Assert.True(round.Casting);
        // A round opens with 80 coins, so one coin spent leaves 79.
        Assert.Equal((79, 1), (round.Wallet, round.Costs));
        Assert.Equal((52.0, RodId.Range, 1.0), (hook.Reach, hook.Gear, hook.TensionMultiplier));
    }

    [Fact]
    public void FlexibleRodSoftensTension()
    {
        Hook hook = Sea.Arcade(RodId.Flexible).Cast(300, 200)!;
        Assert.Equal((44.0, 0.85), (hook.Reach, hook.TensionMultiplier));
    }

    [Fact]
    public void SecondCastWhileAHookWaitsIsRefused()
    {
        Round round = EmptyWater();
        Assert.NotNull(round.Cast(640, 500));
        Sea.StepUntil(round, () => round.Hook!.State == HookState.Waiting);
        Assert.Null(round.Cast(300, 300));
        Assert.Equal((79, 1), (round.Wallet, round.Costs));
    }

    [Fact]
    public void PracticeCastsAreFree()
    {
        var round = new Round(RoundMode.Practice, RodId.Classic, true);
        Assert.NotNull(round.Cast(100, 100));
        Assert.Equal((80, 0, 0), (round.Wallet, round.Costs, round.Refills));
    }

    [Theory]
    [InlineData(double.NaN, 300)]
    [InlineData(300, double.NaN)]
    [InlineData(double.PositiveInfinity, 300)]
    [InlineData(300, double.NegativeInfinity)]
    public void NonFiniteAimIsRefused(double x, double y)
    {
        // The bad aim goes through the rod cast, the surface cast, the tiered cast and the shot.
        // Each has to answer null without throwing, and leave no hook, projectile or cost behind.
        Round round = Sea.Arcade();
        Assert.Null(round.Cast(x, y));
        Assert.Null(round.CastFromSurface(x, y, 640, 600));
        Assert.Null(round.Cast(1, x, y));
        Assert.Null(round.Fire(1, x, y));
        Assert.Null(round.Hook);
        Assert.Empty(round.Projectiles);
        Assert.Equal(0, round.Costs);
    }

    [Theory]
    [InlineData(1280.5, 600, false)]
    [InlineData(-0.5, 600, false)]
    [InlineData(640, 720.5, false)]
    [InlineData(double.NaN, 600, false)]
    [InlineData(640, double.PositiveInfinity, false)]
    [InlineData(0, 0, true)]
    [InlineData(1280, 720, true)]
    public void SurfaceCastStartMustLieInTheWater(double startX, double startY, bool accepted)
    {
        // The start must be finite and within 0 to 1280 by 0 to 720, with the corners themselves
        // accepted. A refused start costs nothing.
        Round round = Sea.Arcade();
        Hook? hook = round.CastFromSurface(300, 300, startX, startY);
        Assert.Equal(accepted, hook is not null);
        Assert.Equal(accepted ? 1 : 0, round.Costs);
        if (hook is not null)
        {
            Assert.True(hook.SurfaceCast);
            Assert.Equal((startX, startY), (hook.X, hook.Y));
        }
    }

    [Fact]
    public void SurfaceCastKeepsTheVelocityAimedFromTheRod()
    {
        // The aim is straight below the rod's X of 640, so the velocity is (0, -1100) although the
        // hook starts at X = 200. Aimed from its own start it would have a sideways part.
        Hook hook = Sea.Arcade().CastFromSurface(640, 100, 200, 600)!;
        Assert.Equal(0, hook.Vx, 9);
        Assert.Equal(-1100, hook.Vy, 9);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    [InlineData(int.MinValue)]
    public void TierOutsideTheTableIsAnError(int tier)
    {
        Round round = Sea.Arcade();
        round.Pause();   // the tier is checked before anything else
        Assert.Equal("tier", Assert.Throws<ArgumentOutOfRangeException>(() => round.Cast(tier, 300, 300)).ParamName);
        Assert.Equal("tier", Assert.Throws<ArgumentOutOfRangeException>(() => round.Fire(tier, 300, 300)).ParamName);
        Assert.Equal(0, round.Costs);
    }

    [Theory]
    [InlineData(0, 1, 44)]
    [InlineData(1, 3, 56)]
    [InlineData(2, 6, 68)]
    public void TieredCastCostsAndReachesByTier(int tier, int cost, double reach)
    {
        // The Net rod shows that a tiered hook ignores the round's rod and counts as Classic gear.
        // Reach grows by 12 a tier: 44, 56, 68.
        Round round = Sea.Arcade(RodId.Net);
        Hook hook = round.Cast(tier, 300, 300)!;
        Assert.Equal((cost, reach, RodId.Classic), (round.Costs, hook.Reach, hook.Gear));
    }

    [Fact]
    public void HoldRoundHookArrivesInItsSecondSubStepAndWaits()
    {
        Round round = EmptyWater();
        Hook hook = round.Cast(640, 570)!;   // 50 units below the rod
        round.Step(Sea.Frame);
        Assert.Equal(620 - 1900 / 60.0, hook.Y, 9);
        Assert.Equal(HookState.Travelling, hook.State);
        // From about 588.3 a second full sub-step would end near 556.7, past the target at 560, so
        // the hook is put on the target instead.
        round.Step(Sea.Frame);
        Assert.Equal((640.0, 560.0), (hook.X, hook.Y));   // the aim is capped just under the surface
        Assert.Equal(HookState.Waiting, hook.State);
        Assert.Equal(1.15, hook.Linger, 9);
    }

    [Fact]
    public void TurnedReelRoundHookIsSlowerAndWaitsLonger()
    {
        var round = new Round(spawnFish: false, holdToReel: false);
        Hook hook = round.Cast(640, 100)!;
        round.Step(Sea.Frame);
        // About 18.3 units a sub-step, against 31.7 in a hold round.
        Assert.Equal(620 - 1100 / 60.0, hook.Y, 9);
        Sea.StepUntil(round, () => hook.State == HookState.Waiting);
        Assert.Equal(3.0, hook.Linger, 9);
    }

    [Fact]
    public void HookLeavingTheWaterStopsAtItsEdge()
    {
        Round round = EmptyWater();
        Hook hook = round.Cast(640, -400)!;
        Sea.StepUntil(round, () => hook.State == HookState.Waiting);
        // The hook is stopped only once it has crossed Y = 0, so it rests slightly outside, by
        // less than one sub-step: from 620, the twentieth move of 31.67 ends near -13.3.
        Assert.True(hook.Y < 0);
        Assert.True(hook.Y > -1900 / 60.0);
    }

    [Fact]
    public void RodCastBitesTheFirstFishAlongItsPath()
    {
        Round round = EmptyWater();
        // one sub-step takes the hook from 620 down to about 588.3, through both fish
        Fish later = Sea.Still(640, 592, 4);
        Fish first = Sea.Still(640, 600, 4);
        // The later fish leads the list, so list order cannot decide the bite. With Reach set to
        // 0, contact is at the fish's own edge: 604 for the first, 596 for the other.
        round.Fish.AddRange([later, first]);
        Hook hook = round.Cast(640, 100)!;
        hook.Reach = 0;
        round.Step(Sea.Frame);
        Assert.Same(first, hook.Fish);
        // the bite point is where the hook ended that sub-step, not where it met the fish
        Assert.Equal(620 - 1900 / 60.0, hook.BiteY, 9);
    }

    [Fact]
    public void SurfaceCastTakesNoFishInFlight()
    {
        Round round = EmptyWater();
        Fish inTheWay = Sea.Still(640, 400, 40);
        round.Fish.Add(inTheWay);
        Hook hook = round.CastFromSurface(640, 150, 640, 600)!;
        // The path from 600 to 150 runs through the fish, which spans 360 to 440. At rest the hook
        // is 210 from its edge, too far for a bite.
        Sea.StepUntil(round, () => hook.State != HookState.Travelling);
        Assert.Equal(HookState.Waiting, hook.State);
        Assert.Null(hook.Fish);
    }

    [Theory]
    [InlineData(RodId.Classic, 38.5, false)]
    [InlineData(RodId.Classic, 37.5, true)]    // edge within 6 units of the hook
    [InlineData(RodId.Range, 45.5, true)]      // the range rod waits with 14
    [InlineData(RodId.Range, 46.5, false)]
    [InlineData(RodId.Net, 137.5, true)]       // the net waits with 106
    [InlineData(RodId.Net, 138.5, false)]
    public void WaitingSurfaceHookReachesOnlyAFewUnits(RodId rod, double distance, bool bites)
    {
        // With radius 32, a fish at 38.5 has its edge 6.5 away, just beyond Classic's 6; at 37.5
        // the edge is 5.5 away. For Classic and Range the waiting reach is the hook's Reach less
        // 38: 44 - 38 = 6 and 52 - 38 = 14.
        Round round = EmptyWater(rod);
        Fish fish = Sea.Still(640 + distance, 300, 32);
        round.Fish.Add(fish);
        Hook hook = round.CastFromSurface(640, 300, 640, 310)!;
        // Start and aim are only 10 units apart, so the first step brings the hook to rest and the
        // second leaves it time to bite.
        round.Step(Sea.Frame);
        round.Step(Sea.Frame);
        Assert.Equal(bites, hook.Fish == fish);
    }

    [Fact]
    public void WaitingHookBitesTheNearerFishAndOfEqualOnesTheEarlier()
    {
        Round round = EmptyWater();
        Fish left = Sea.Still(600, 300, 20);
        Fish right = Sea.Still(680, 300, 20);
        Fish nearer = Sea.Still(640, 330, 20);
        round.Fish.AddRange([left, right, nearer]);
        Hook hook = round.Cast(640, 300)!;
        // Placing the hook by hand skips the flight, so only the waiting rule chooses. The nearer
        // fish is 30 away and the others 40, though it stands last in the list.
        hook.X = 640;
        hook.Y = 300;
        hook.State = HookState.Waiting;
        round.Step(Sea.Frame);
        Assert.Same(nearer, hook.Fish);

        // A new cast is accepted only once the old hook is cleared. With the nearer fish gone,
        // left and right tie at 40 and the lower index wins.
        round.ClearHook();
        round.Fish.Remove(nearer);
        Hook again = round.Cast(640, 300)!;
        again.X = 640;
        again.Y = 300;
        again.State = HookState.Waiting;
        round.Step(Sea.Frame);
        Assert.Same(left, again.Fish);
    }

    [Fact]
    public void UnbittenHookIsAMissOnceItsWaitRunsOut()
    {
        Round round = EmptyWater();
        Hook hook = round.Cast(640, 560)!;
        Sea.StepUntil(round, () => hook.State == HookState.Waiting);
        // The wait is 1.15 s, so the hook is still out after 1.1 s and gone after 1.2 s.
        Sea.Advance(round, 1.1);
        Assert.Same(hook, round.Hook);
        Sea.Advance(round, 0.1);
        Assert.Null(round.Hook);
        Assert.Equal((HookState.Done, 1), (hook.State, round.Misses));
    }

    [Fact]
    public void NetTakesTwoSmallFishAndNeverABoss()
    {
        Round round = EmptyWater(RodId.Net);
        Fish main = Sea.Still(640, 300);
        // The boss hangs on the line from the rod to the aim, leads the list and is as close to
        // the main fish as the first small one (80), yet it is neither bitten nor added.
        Fish boss = new(640, 380, 40, 95, 180, 0, 0, null, SwimPattern.Linear) { Boss = true };
        Fish a = Sea.Still(560, 300);
        Fish b = Sea.Still(730, 300);
        Fish tooFar = Sea.Still(900, 300);
        round.Fish.AddRange([boss, a, main, tooFar, b]);
        Hook hook = round.Cast(640, 300)!;
        Sea.StepUntil(round, () => round.Hooked);
        Assert.Same(main, hook.Fish);
        Assert.Equal(3, hook.CatchCount);
        Assert.Same(a, hook.Second);
        Assert.Same(b, hook.Third);
        // The extra fish are kept as offsets from the main one: 560 - 640 = -80 and 730 - 640 =
        // 90.
        Assert.Equal((-80.0, 0.0, 90.0, 0.0), (hook.SecondX, hook.SecondY, hook.ThirdX, hook.ThirdY));
    }

    [Fact]
    public void DoubleCatchTakesTheNearestOtherFishAroundTheBittenOne()
    {
        Round round = EmptyWater(RodId.DoubleCatch);
        Fish main = Sea.Still(640, 400, 30);
        Fish fartherOne = Sea.Still(640, 285, 30);    // 115 from the main fish: its edge within 88
        Fish partner = Sea.Still(530, 400, 30);       // 110 from the main fish
        Fish outOfReach = Sea.Still(760, 400, 30);    // 120: its edge 90 away
        // Reach is measured from the main fish to the other's edge: 80 for the partner, 85 for the
        // farther one, 90 for the one beyond the limit of 88. The farther one leads the list, so
        // nearness and not order decides.
        round.Fish.AddRange([fartherOne, main, outOfReach, partner]);
        Hook hook = round.Cast(640, 100)!;
        Sea.StepUntil(round, () => round.Hooked);
        Assert.Same(main, hook.Fish);
        Assert.Equal(2, hook.CatchCount);
        Assert.Null(hook.Third);
        Assert.Same(partner, hook.Second);
    }

    [Fact]
    public void FirstContactFromInsideAFishNeedsNoMovement()
    {
        // The segment has no length, so only the distance to each centre matters. (95, 95) is
        // about 7.1 from (100, 100), inside the radius of 10; (50, 50) is about 70.7 from both
        // fish, which gives -1.
        var fish = new List<Fish> { Sea.Still(0, 0, 10), Sea.Still(100, 100, 10) };
        Assert.Equal(1, Round.FirstContact(95, 95, 95, 95, fish, 0));
        Assert.Equal(-1, Round.FirstContact(50, 50, 50, 50, fish, 0));
        Assert.Equal(1, Round.FirstHit(100, 100, 100, 100, fish));
    }

    [Theory]
    [InlineData(0, 300, 1000, 300, 0, 0)]     // meets the left fish first
    [InlineData(1000, 300, 0, 300, 0, 1)]     // coming from the right
    [InlineData(0, 330, 1000, 330, 0, -1)]    // passes above both
    [InlineData(0, 330, 1000, 330, 15, 0)]    // a wider reach touches them
    [InlineData(0, 300, 370, 300, 0, -1)]     // stops short
    [InlineData(0, 300, 380, 300, 0, 0)]      // just touches at its end
    public void FirstContactFollowsTheSegment(double x0, double y0, double x1, double y1, double extra, int expected)
    {
        // The line at Y = 330 passes 30 from the centres: a radius of 20 misses, while 20 + 15 =
        // 35 touches. A segment ending at 380 = 400 - 20 counts, as touching the limit is already
        // contact.
        var fish = new List<Fish> { Sea.Still(400, 300, 20), Sea.Still(600, 300, 20) };
        Assert.Equal(expected, Round.FirstContact(x0, y0, x1, y1, fish, extra));
    }

    [Fact]
    public void FirstContactSkipsFinishedFishAndPrefersTheEarlierOnATie()
    {
        var fish = new List<Fish> { Sea.Still(400, 300, 20), Sea.Still(400, 300, 20), Sea.Still(400, 300, 20) };
        fish[0].Hp = 0;
        // The finished fish is skipped but keeps its place in the numbering, so the first living
        // one of two equal fish is index 1.
        Assert.Equal(1, Round.FirstContact(0, 300, 1000, 300, fish, 0));
        Assert.Equal("fish", Assert.Throws<ArgumentNullException>(() => Round.FirstContact(0, 0, 1, 1, null!, 0)).ParamName);
    }

    [Fact]
    public void NearestFishPassesOverTheGivenFishAndOptionallyBosses()
    {
        Round round = EmptyWater();
        Fish a = Sea.Still(100, 100);
        Fish boss = new(110, 100, 32, 95, 180, 0, 0, null, SwimPattern.Linear) { Boss = true };
        Fish c = Sea.Still(150, 100);
        round.Fish.AddRange([a, boss, c]);
        // After the point come the reach, two fish to pass over, and whether to pass over bosses.
        // The result is an index into round.Fish, or -1.
        Assert.Equal(0, round.NearestFish(100, 100, 10, null, null, false));
        Assert.Equal(1, round.NearestFish(100, 100, 10, a, null, false));
        Assert.Equal(2, round.NearestFish(100, 100, 30, a, null, true));
        Assert.Equal(-1, round.NearestFish(100, 100, 10, a, c, true));
    }

    [Fact]
    public void ShotThatFinishesAFishPaysItsReward()
    {
        Round round = EmptyWater();
        Fish fish = Sea.Still(300, 300);
        // Four damage on an Hp of 3 stops at 0. The reward is paid once: a second shot at the
        // finished fish returns false and adds nothing.
        Assert.True(round.Hit(fish, 4));
        Assert.Equal((0, 0.35, 5, 85), (fish.Hp, fish.Flash, round.Rewards, round.Wallet));
        Assert.False(round.Hit(fish, 4));
        Assert.Equal(5, round.Rewards);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-2)]
    public void ShotWithoutDamageDoesNothing(int damage)
    {
        Round round = EmptyWater();
        Fish fish = Sea.Still(300, 300);
        Assert.False(round.Hit(fish, damage));
        Assert.Equal((3, 0.0), (fish.Hp, fish.Flash));
    }

    [Fact]
    public void HitFlashFadesWithTheTicks()
    {
        Round round = EmptyWater();
        Fish fish = Sea.Still(300, 300);
        round.Fish.Add(fish);
        round.Hit(fish, 1);
        round.Step(0.1);
        // The flash loses the time stepped, 0.35 - 0.1 = 0.25, and later ends at exactly 0, not
        // below.
        Assert.Equal(0.25, fish.Flash, 9);
        round.Step(0.5);
        Assert.Equal(0.0, fish.Flash);
    }

    [Fact]
    public void WoundingShotFlashesButPaysNothing()
    {
        Round round = EmptyWater();
        Fish fish = Sea.Still(300, 300);
        Assert.False(round.Hit(fish, 1));
        Assert.Equal((2, 0.35, 0), (fish.Hp, fish.Flash, round.Rewards));
    }

    [Fact]
    public void HookedFishCannotBeShot()
    {
        Round round = EmptyWater();
        Fish fish = Sea.UnderRod();
        round.Fish.Add(fish);
        round.Cast(640, 560);
        round.Step(Sea.Frame);
        Assert.True(round.Hooked);
        // The damage of 7 would finish the fish if it were not on the hook.
        Assert.False(round.Hit(fish, 7));
        Assert.Equal(3, fish.Hp);
    }

    [Fact]
    public void ShotsOnlyInArcadeAndNotWhileAHookIsOut()
    {
        Assert.Null(EmptyWater().Fire(0, 300, 300));
        Round round = Sea.Arcade();
        round.Cast(640, 300);
        Assert.Null(round.Fire(0, 300, 300));
        // The one coin is for the cast; the refused shot is not charged.
        Assert.Equal(1, round.Costs);
    }

    [Fact]
    public void ShotFliesAndFinishesTheFishItMeets()
    {
        Round round = Sea.Arcade();
        round.Fish.Clear();
        Fish target = Sea.Still(640, 300, 30);
        round.Fish.Add(target);
        // Tier 2 costs 6 and does 7 damage, more than the target's Hp of 3. The reward of 5 leaves
        // a score of 5 - 6 = -1.
        Projectile shot = round.Fire(2, 640, 300)!;
        Assert.Equal((7, 6, 74), (shot.Damage, round.Costs, round.Wallet));
        Sea.StepUntil(round, () => round.Projectiles.Count == 0);
        Assert.DoesNotContain(target, round.Fish);
        Assert.Equal((0, 5), (target.Hp, round.Rewards));
        Assert.Equal(round.Rewards - round.Costs, round.Score);
    }

    [Fact]
    public void ShotThatMeetsNothingLeavesTheWater()
    {
        Round round = Sea.Arcade();
        round.Fish.Clear();
        // The aim gives only a direction: the shot passes through (1280, 560), which still counts
        // as inside, and is dropped once beyond it.
        Projectile shot = round.Fire(0, 1280, 560)!;
        Sea.StepUntil(round, () => round.Projectiles.Count == 0);
        Assert.True(Water.Outside(shot.X, shot.Y));
    }
}
