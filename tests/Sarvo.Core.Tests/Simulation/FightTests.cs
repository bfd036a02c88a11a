/*
 * Checks the fight with a hooked fish, from the bite to a landing, an escape or a broken line, by
 * moving a Round through time and reading its counters and its Hook. A test first casts and steps
 * until the bite, because the bite is what sets the fight's numbers. It may then overwrite fields
 * of the Hook to place the fight just before the moment of interest. In a held-reel round (hold
 * true) progress comes from the pull flag given to Step; in a turned-reel round it comes from the
 * radians given to Rotate. The last tests check the static calculations and the argument checks of
 * Round without playing a fight.
 */
namespace Sarvo.Core.Tests.Simulation;

public class FightTests
{
    /// <summary>A round with one fish under the rod, already hooked; the bite lies within 100 units of the landing point.</summary>
    private static (Round Round, Hook Hook, Fish Fish) Hooked(Fish fish, RodId rod = RodId.Classic, bool hold = true, RoundMode mode = RoundMode.Depths)
    {
        var round = new Round(mode, rod, hold);
        // Removes whatever the round started with, so that the given fish is the one that bites
        // and nothing else changes the counters.
        round.Fish.Clear();
        round.Fish.Add(fish);
        // Casting at the fish's own position makes it the target; the cast may return null, which
        // the tests rule out with the null-forgiving mark.
        Hook hook = round.Cast(fish.X, fish.Y)!;
        Sea.StepUntil(round, () => round.Hooked);
        return (round, hook, fish);
    }

    /// <summary>
    /// Radius 26 gives a fish load of 0, so the size adds nothing to the required pull; the
    /// appearance is left to choose the fight style.
    /// </summary>
    private static Fish Small(int appearance = 0) => Sea.UnderRod(radius: 26, appearance: appearance);

    [Fact]
    public void SteadyFishNearTheBoatNeedsItsShortestPull()
    {
        (Round round, Hook hook, Fish fish) = Hooked(Small());
        Assert.Same(fish, hook.Fish);
        Assert.True(hook.BiteDistance <= 100);
        Assert.Equal((ReelStyle.Steady, 0.0), (hook.Style, hook.FishLoad));
        // The pull is 0.84 * (0.92 + 0.16 * range + 0.12 * load). A bite within 100 units has
        // range 0 and this fish has load 0, which leaves 0.84 * 0.92 = 0.7728 s.
        Assert.Equal(0.84 * 0.92, hook.RequiredPullSeconds, 12);
        Assert.Equal((4.0, 4.0), (hook.Escape, hook.EscapeMax));
        Assert.Equal((hook.X, hook.Y), (fish.X, fish.Y));   // the fish jumps onto the hook
        Assert.Equal((hook.X, hook.Y), (hook.BiteX, hook.BiteY));
        Assert.False(hook.Bursts);
    }

    [Fact]
    public void UnheldFishEscapesWhenItsTimeRunsOut()
    {
        (Round round, Hook hook, _) = Hooked(Small());
        // The two advances bracket the 4.0 s window: at 3.98 s the fish is still on, at 4.02 s it
        // is gone.
        Sea.Advance(round, 3.98);
        Assert.Same(hook, round.Hook);
        Sea.Advance(round, 0.04);
        Assert.Null(round.Hook);
        Assert.Equal((HookState.Done, 1, 0, 0), (hook.State, round.Escapes, round.LineBreaks, round.Lands));
    }

    /// <summary>
    /// Beyond the six looks, the last three rows fix which property wins. The boss has appearance
    /// 3, which alone would be Surging, yet fights Heavy with its own numbers. The creature rows
    /// have appearance 1 and 4, which alone would be Quick and Heavy, yet they come out Heavy and
    /// Quick, so a creature outweighs the look.
    /// </summary>
    public static TheoryData<Fish, ReelStyle, double, double, double, double, double> Styles() => new()
    {
        // fish, style, escape, required pull, calm, surge, strain
        { Small(0), ReelStyle.Steady, 4.0, 0.84 * 0.92, 1.05, 0.78, 1.55 },
        { Small(1), ReelStyle.Quick, 3.5, 0.65 * 0.92, 1.05, 0.78, 1.55 },
        { Small(2), ReelStyle.Quick, 3.5, 0.65 * 0.92, 1.05, 0.78, 1.55 },
        { Small(3), ReelStyle.Surging, 6.0, 1.65 * 0.92, 1.05, 0.78, 1.55 },
        { Small(4), ReelStyle.Heavy, 7.0, 2.25 * 0.92, 0.88, 0.88, 1.65 },
        { Small(5), ReelStyle.Steady, 4.0, 0.84 * 0.92, 1.05, 0.78, 1.55 },
        { new Fish(640, 560, 26, 95, 180, 0, 3, null, SwimPattern.Linear) { Boss = true }, ReelStyle.Heavy, 10.0, 3.0 * 0.92, 0.74, 1.02, 1.82 },
        { new Fish(640, 560, 26, 12, 18, 0, 1, SeaCreature.All[4], SwimPattern.Linear), ReelStyle.Heavy, 7.0, 2.25 * 0.92, 0.88, 0.88, 1.65 },
        { new Fish(640, 560, 26, 3, 5, 0, 4, SeaCreature.All[0], SwimPattern.Linear), ReelStyle.Quick, 3.5, 0.65 * 0.92, 1.05, 0.78, 1.55 },
    };

    [Theory]
    [MemberData(nameof(Styles))]
    public void BiteSetsTheFightByTheFish(Fish fish, ReelStyle style, double escape, double pull, double calm, double surge, double strain)
    {
        Hook hook = Hooked(fish).Hook;
        Assert.Equal(style, hook.Style);
        Assert.Equal(escape, hook.EscapeMax, 12);
        Assert.Equal(pull, hook.RequiredPullSeconds, 12);
        // These three are compared exactly, without rounding, so they must reach the hook as the
        // plain table values, untouched by distance or size.
        Assert.Equal((calm, surge, strain), (hook.PullCalm, hook.PullBurst, hook.PullStrain));
    }

    [Fact]
    public void FarAndLargeFishNeedMoreReeling()
    {
        var round = new Round(RoundMode.Depths, RodId.Classic, true);
        // Radius 65 is the other end of the size range from the 26 of the small fish, so the load
        // becomes 1.0 and the size terms below count in full.
        Fish big = Sea.Still(640, 100, 65);   // bite far below the boat
        round.Fish.Add(big);
        Hook hook = round.CastFromSurface(640, 100, 640, 100)!;
        Sea.StepUntil(round, () => round.Hooked);
        Assert.Equal(1.0, hook.FishLoad);
        // The distance counts as a fraction between 100 and 640 units, clamped to 0 and 1, so
        // nearer or farther bites change nothing more.
        double d = Round.RangeFraction(hook.BiteDistance, 100, 640);
        // Style base 0.84, times 0.92 plus up to 0.16 for distance plus 0.12 for the full load.
        Assert.Equal(0.84 * (0.92 + 0.16 * d + 0.12), hook.RequiredPullSeconds, 12);
        // The turned reel has its own formula: 2 turns, scaled by 0.8 to 1.25 for distance and by
        // 0.9 to 1.15 for size, then converted to radians. A near, small Steady fish therefore
        // needs 2 * 0.8 * 0.9 = 1.44 turns.
        Assert.Equal(2.0 * (0.8 + 0.45 * d) * (0.9 + 0.25) * 2 * Math.PI, hook.RequiredReelRadians, 9);
    }

    [Fact]
    public void HeldSteadyFishIsLandedAfterItsPullTime()
    {
        (Round round, Hook hook, Fish fish) = Hooked(Small());
        Sea.StepUntil(round, () => round.Lands == 1, pull: true);
        // 0.84 * 0.92 = 0.7728 s is shorter than the 1.05 s calm, so the whole pull fits before
        // any surge could start.
        Assert.Equal(0.7728, hook.HookedSeconds, 9);   // the landing cuts the sub-step at the exact moment
        Assert.Equal((HookState.Done, 5, 84, 0), (hook.State, round.Rewards, round.Wallet, fish.Hp));
        Assert.DoesNotContain(fish, round.Fish);
        // A landing with one fish gives a batch of one, and LastLanded must be that very record,
        // not an equal one.
        LandedCatch landed = Assert.Single(round.LastLandingBatch);
        Assert.Same(landed, round.LastLanded);
        Assert.Equal((1, 5, ReelStyle.Steady), (landed.Sequence, landed.Reward, landed.Style));
        Assert.Same(fish, landed.Fish);
        Assert.Equal((Hook.LandingX, Hook.LandingY), (landed.X, landed.Y));
    }

    /// <summary>
    /// Tension starts the surge at 0 and climbs by the boss's strain of 1.82 per second until it
    /// reaches 1. The Classic rod breaks after 1 / 1.82 = 0.549 s; the Flexible rod takes 0.85 of
    /// the strain and lasts 0.646 s. Both are shorter than the 1.02 s surge, so the line goes in
    /// the first one.
    /// </summary>
    [Theory]
    [InlineData(RodId.Classic, 1 / 1.82)]
    [InlineData(RodId.Flexible, 1 / (1.82 * 0.85))]
    public void HoldingABossThroughItsSurgeBreaksTheLine(RodId rod, double afterSurgeStart)
    {
        Fish boss = new(640, 560, 26, 95, 180, 0, 0, null, SwimPattern.Linear) { Boss = true };
        (Round round, Hook hook, _) = Hooked(boss, rod);
        Sea.StepUntil(round, () => round.Hook is null, pull: true);
        // A broken line counts as an escape too, so both counters rise by one.
        Assert.Equal((1, 1, 0), (round.LineBreaks, round.Escapes, round.Lands));
        // The 0.74 s of calm comes first; the break cuts the step at its exact moment, so no frame
        // rounding shows up here.
        Assert.Equal(0.74 + afterSurgeStart, hook.HookedSeconds, 9);
        Assert.Equal(1.0, hook.Tension);
        Assert.Contains(boss, round.Fish);   // it swims on
    }

    /// <summary>
    /// Both stretches last 0.1 s and together stay well inside the 0.88 s calm of a heavy fish, so
    /// no surge disturbs the two drain rates.
    /// </summary>
    [Fact]
    public void HoldingInCalmDrainsTensionSlowlyAndLettingGoDrainsItFast()
    {
        (Round round, Hook hook, _) = Hooked(Small(4));
        hook.Tension = 0.5;
        Sea.Advance(round, 0.1);    // not held: 2.8 per second
        Assert.Equal(0.5 - 0.28, hook.Tension, 9);
        hook.Tension = 0.5;
        // Six frames make 0.1 s, so the drain is 0.85 * 0.1 = 0.085.
        for (int i = 0; i < 6; i++)
            round.Step(Sea.Frame, true);   // held in calm: 0.85 per second while reeling
        Assert.Equal(0.5 - 0.085, hook.Tension, 9);
        // The earlier 0.1 s without holding added no progress; just the held time counts.
        Assert.Equal(0.1, hook.PullSeconds, 9);
    }

    [Fact]
    public void PullingThroughASurgeGainsTensionWithoutProgress()
    {
        (Round round, Hook hook, _) = Hooked(Small(4));
        // Stepping without pulling reaches the surge with the pull still unfinished.
        Sea.StepUntil(round, () => hook.Fighting);
        double pulled = hook.PullSeconds;
        double tension = hook.Tension;
        for (int i = 0; i < 6; i++)
            round.Step(Sea.Frame, true);
        Assert.Equal(pulled, hook.PullSeconds);
        // The heavy strain of 1.65 per second over 0.1 s adds 0.165, while the pull time above
        // must stay exactly equal.
        Assert.Equal(tension + 1.65 * 0.1, hook.Tension, 9);
    }

    [Fact]
    public void PullCompletedExactlyAtTheSurgeLandsTheFish()
    {
        (Round round, Hook hook, _) = Hooked(Small(4));
        // Makes the pull end at the very instant the calm does, 0.88 s. The landing must win this
        // tie; if the surge came first, the last bit of progress would be refused and holding on
        // would strain the line.
        hook.RequiredPullSeconds = hook.PullCalm;
        Sea.StepUntil(round, () => round.Hook is null, pull: true);
        Assert.Equal((1, 0), (round.Lands, round.LineBreaks));
    }

    [Fact]
    public void EscapeTimerRunsWhileTheReelIsHeld()
    {
        (Round round, Hook hook, _) = Hooked(Small(4));
        // A pull of 100 s cannot be finished within the 7 s window, and the next line removes the
        // break, which leaves escape as the one way to end.
        hook.RequiredPullSeconds = 100;
        hook.PullStrain = 0;   // a surge that never strains the line
        Sea.StepUntil(round, () => round.Hook is null, pull: true);
        Assert.Equal((1, 0, 0), (round.Escapes, round.LineBreaks, round.Lands));
        // The window is used up in calm and surge alike, held or not; otherwise the fish would
        // stay on longer than 7.0 s.
        Assert.Equal(7.0, hook.HookedSeconds, 9);
    }

    [Fact]
    public void PullHeldForAnotherHookDoesNotReel()
    {
        (Round round, Hook hook, _) = Hooked(Small());
        // With the pull flag false the fight's time passes but the reel gains nothing, so the 0.1
        // s that follows is the whole of the progress.
        round.Step(0.5, false);
        Assert.Equal(0.0, hook.PullSeconds);
        round.Step(0.1, true);
        Assert.Equal(0.1, hook.PullSeconds, 9);
    }

    [Fact]
    public void PracticeFishNeverEscapesAndPaysNothing()
    {
        var round = new Round(RoundMode.Practice, RodId.Net, true);
        // A practice round brings its own fish, so none is added here.
        Fish fish = round.Fish[0];
        Hook hook = round.Cast(fish.X, fish.Y)!;
        Sea.StepUntil(round, () => round.Hooked);
        // An infinite window means the timer can be counted down like any other and still never
        // run out.
        Assert.True(double.IsPositiveInfinity(hook.Escape));
        Assert.Equal(0.72, hook.RequiredPullSeconds, 12);
        // A full minute is far beyond the longest window in the Styles table, 10 s.
        Sea.Advance(round, 60);
        Assert.Same(hook, round.Hook);
        Sea.StepUntil(round, () => round.Lands == 1, pull: true);
        Assert.Equal(0.72, hook.PullSeconds, 9);
        // Neither the cast nor the landing touches the money: the wallet stays at 80.
        Assert.Equal((0, 0, 80), (round.Rewards, round.Costs, round.Wallet));
    }

    [Fact]
    public void PracticeFishNeedsOneTurnOfTheReel()
    {
        var round = new Round(RoundMode.Practice, RodId.Classic, false);
        Fish fish = round.Fish[0];
        round.Cast(fish.X, fish.Y);
        Sea.StepUntil(round, () => round.Hooked);
        // 1.999 half turns fall just short of the required 2 * pi; the next 0.01 makes 2.009 and
        // lands the fish. Rotate returns true for the turn that lands.
        Assert.False(round.Rotate(Math.PI * 1.999));
        Assert.True(round.Rotate(Math.PI * 0.01));
        Assert.Equal(1, round.Lands);
    }

    [Fact]
    public void NetLandingGivesThreeRecordsInOrder()
    {
        var round = new Round(RoundMode.Depths, RodId.Net, true);
        // One landing beforehand uses up sequence number 1 and pays 5, so the test can tell a
        // running sequence from one that restarts with each batch.
        Sea.LandUnderRod(round);
        Fish main = Sea.UnderRod(5);
        Fish second = Sea.UnderRod(7, x: 560);
        Fish third = Sea.UnderRod(9, x: 720);
        round.Fish.AddRange([main, second, third]);
        round.Cast(640, 560);
        Sea.StepUntil(round, () => round.Hooked);
        // Lands counts fish, not casts: 1 from before plus 3 from the net.
        Sea.StepUntil(round, () => round.Lands == 4, pull: true);

        Assert.Equal([2, 3, 4], round.LastLandingBatch.Select(c => c.Sequence));
        // The main fish comes first, then the second and the third; LastLanded is the last of the
        // batch, not the main fish.
        Assert.Equal([main, second, third], round.LastLandingBatch.Select(c => c.Fish));
        Assert.Same(round.LastLandingBatch[2], round.LastLanded);
        // The extra fish land beside the middle at 640: the third 48 to the right at 688, the
        // second 48 to the left at 592.
        Assert.Equal((688.0, 520.0), (round.LastLanded!.X, round.LastLanded.Y));
        Assert.Equal((592.0, 520.0), (round.LastLandingBatch[1].X, round.LastLandingBatch[1].Y));
        // The first 5 is the earlier landing, the other three numbers are the rewards of the
        // netted fish.
        Assert.Equal(5 + 5 + 7 + 9, round.Rewards);
        Assert.Empty(round.Fish);
    }

    [Fact]
    public void ExtraFishCloseInOnTheMainFishAlongTheReelPath()
    {
        var round = new Round(RoundMode.Depths, RodId.DoubleCatch, true);
        Fish main = Sea.UnderRod();
        Fish second = Sea.UnderRod(x: 700, y: 540);
        round.Fish.AddRange([main, second]);
        Hook hook = round.Cast(640, 560)!;
        Sea.StepUntil(round, () => round.Hooked);
        // Sets the progress to one half directly, and PullHook then moves hook and fish to match
        // without any time passing.
        hook.PullSeconds = hook.RequiredPullSeconds / 2;
        round.PullHook(hook);
        // The second fish's offset from the bite fades out as the pull proceeds, while a sideways
        // shift of 48 to the left grows in. At half progress that is half the offset minus 24. The
        // shift goes left even though this fish came from the right.
        Assert.Equal(hook.X + 0.5 * hook.SecondX - 24, second.X, 9);
        Assert.Equal(hook.Y + 0.5 * hook.SecondY, second.Y, 9);
        // Halfway through the pull the hook is halfway between the depth of the bite and the
        // landing height of 520.
        Assert.Equal((hook.BiteY + 520) / 2, hook.Y, 9);
    }

    [Theory]
    [InlineData(RodId.DoubleCatch, 640)]   // taken in flight, short of the aim
    [InlineData(RodId.Net, 660)]           // taken by the waiting net, beside it
    public void ExtraFishStayWhereTheyWereAtTheBite(RodId rod, double mainX)
    {
        var round = new Round(RoundMode.Depths, rod, true);
        Fish main = Sea.UnderRod(x: mainX);
        Fish second = Sea.UnderRod(x: 700, y: 540);
        round.Fish.AddRange([main, second]);
        Hook hook = round.Cast(640, 560)!;
        Sea.StepUntil(round, () => round.Hooked);
        Assert.Same(main, hook.Fish);
        Assert.Same(second, hook.Second);
        Assert.NotEqual((main.X, main.Y), (mainX, 560.0));   // the main fish has jumped onto the hook
        Assert.Equal(700, second.X, 9);
        Assert.Equal(540, second.Y, 9);
        // The offset is measured from the bite point, so at zero progress hook plus offset gives
        // exactly 700, 540. Measured from anywhere else, the fish would jump at the bite.
        Assert.Equal((700 - hook.BiteX, 540 - hook.BiteY), (hook.SecondX, hook.SecondY));
    }

    [Fact]
    public void HookedFishDoesNotSwimAwayNorLeaveTheWater()
    {
        (Round round, Hook hook, Fish fish) = Hooked(Small());
        // A speed this high would make any swimming during the next second plain to see; one
        // second is also well inside the 4 s window.
        fish.Speed = 5000;
        Sea.Advance(round, 1);
        Assert.Contains(fish, round.Fish);
        Assert.Equal((hook.X, hook.Y), (fish.X, fish.Y));
    }

    [Fact]
    public void StaleHookCannotBeLandedNorReleased()
    {
        (Round round, Hook hook, _) = Hooked(Small());
        // Drops the hook without counting a result, while the test still keeps a reference to it.
        round.ClearHook();
        Assert.False(round.Land(hook));
        // Landing and releasing act on the hook the round currently holds; for any other they must
        // leave the counters alone, or one fight could be counted twice.
        round.ReleaseHook(hook, true);
        Assert.Equal((0, 0, 0), (round.Lands, round.Escapes, round.LineBreaks));
    }

    [Fact]
    public void ReleasingTheHookLosesTheFish()
    {
        (Round round, Hook hook, _) = Hooked(Small());
        // With false the loss counts as an escape but not as a broken line.
        round.ReleaseHook(hook, false);
        Assert.Equal((1, 0, HookState.Done), (round.Escapes, round.LineBreaks, hook.State));
        Assert.Null(round.Hook);
    }

    [Fact]
    public void TurningEitherWayReelsTheSame()
    {
        (Round forward, Hook a, _) = Hooked(Small(), hold: false);
        (Round backward, Hook b, _) = Hooked(Small(), hold: false);
        // Half a turn is less than the 1.44 turns this fish needs, so neither round lands it and
        // the two hooks can be compared mid-way.
        Assert.False(forward.Rotate(Math.PI));
        Assert.False(backward.Rotate(-Math.PI));
        Assert.Equal(Math.PI, a.Reel);
        // The size of the turn counts, not its sign; subtracting the backward turn would leave
        // that hook behind.
        Assert.Equal((a.Reel, a.X, a.Y), (b.Reel, b.X, b.Y));
        Assert.True(a.ReelProgress > 0);
    }

    [Fact]
    public void TurningLandsOnceTheRequiredRotationIsReached()
    {
        (Round round, Hook hook, _) = Hooked(Small(), hold: false);
        Assert.False(round.Rotate(hook.RequiredReelRadians - 0.01));
        Assert.True(round.Rotate(1.0));
        // The total keeps the overshoot, -0.01 + 1.0 = 0.99 past the requirement, but the hook
        // itself stops at the landing point.
        Assert.Equal(hook.RequiredReelRadians + 0.99, hook.Reel, 9);
        Assert.Equal((Hook.LandingX, Hook.LandingY), (hook.X, hook.Y));
        Assert.Equal(1, round.Lands);
        Assert.Equal(0, round.Streak);   // streaks belong to the held reel
    }

    /// <summary>
    /// A single such value added to the reel would spoil the total for the rest of the fight, so it
    /// must be turned away before it is added.
    /// </summary>
    [Theory]
    [InlineData(double.NaN)]
    [InlineData(double.PositiveInfinity)]
    public void NonFiniteTurnIsRefused(double radians)
    {
        (Round round, Hook hook, _) = Hooked(Small(), hold: false);
        Assert.False(round.Rotate(radians));
        Assert.Equal(0.0, hook.Reel);
    }

    [Fact]
    public void TurningIsRefusedInAHeldReelRound()
    {
        (Round round, Hook hook, _) = Hooked(Small());
        (double x, double y) = (hook.X, hook.Y);
        // 100 radians would be far more than enough to land this fish, so an accepted turn could
        // not go unnoticed.
        Assert.False(round.Rotate(100));
        Assert.Equal((0.0, x, y), (hook.Reel, hook.X, hook.Y));
        Assert.Same(hook, round.Hook);
    }

    /// <summary>
    /// In a surge half a turn costs 0.5 tension and no progress. The second half turn, though
    /// backward, adds another 0.5, reaches 1 and breaks the line, which again counts as an escape
    /// too.
    /// </summary>
    [Fact]
    public void TurningDuringASurgeStrainsTheLineInsteadOfReeling()
    {
        (Round round, Hook hook, _) = Hooked(Small(3), hold: false);
        Sea.StepUntil(round, () => hook.Fighting);
        Assert.False(round.Rotate(Math.PI));
        Assert.Equal((0.0, 0.5), (hook.Reel, hook.Tension));
        Assert.False(round.Rotate(-Math.PI));
        Assert.Equal((1, 1), (round.LineBreaks, round.Escapes));
        Assert.Null(round.Hook);
    }

    /// <summary>
    /// The advance of 0.2 s takes 1 * 0.2 from the surging fish, 0.5 to 0.3. The others keep their
    /// tension, unlike on the held reel, where an unheld line drains for a heavy fish as well.
    /// </summary>
    [Theory]
    [InlineData(3, 0.3)]   // surging: drains at 1 per calm second
    [InlineData(4, 0.5)]   // heavy fish neither surge nor drain when the reel is turned
    [InlineData(0, 0.5)]
    public void TurnedReelDrainsOnlySurgingFish(int appearance, double tension)
    {
        (Round round, Hook hook, _) = Hooked(Small(appearance), hold: false);
        hook.Tension = 0.5;
        Sea.Advance(round, 0.2);
        Assert.Equal(tension, hook.Tension, 9);
        Assert.Equal(appearance == 3, hook.Bursts);
    }

    /// <summary>
    /// The Flexible rod's factor of 0.85 applies to the turned reel as well: 0.5 * 0.85 = 0.425 for
    /// half a turn.
    /// </summary>
    [Theory]
    [InlineData(RodId.Classic, 0.5)]
    [InlineData(RodId.Flexible, 0.425)]
    public void TurningThroughASurgeStrainsByTheRod(RodId rod, double tension)
    {
        (Round round, Hook hook, _) = Hooked(Small(3), rod, hold: false);
        Sea.StepUntil(round, () => hook.Fighting);
        Assert.False(round.Rotate(Math.PI));
        Assert.Equal(tension, hook.Tension, 12);
    }

    /// <summary>
    /// Each tier adds half a second to the 4.0 s of a steady fish, and the bite starts the
    /// countdown from the raised value.
    /// </summary>
    [Theory]
    [InlineData(0, 4.0)]
    [InlineData(1, 4.5)]
    [InlineData(2, 5.0)]
    public void TieredHookHoldsItsFishLonger(int tier, double escape)
    {
        var round = new Round(RoundMode.Depths, RodId.Classic, true);
        round.Fish.Add(Small());
        Hook hook = round.Cast(tier, 640, 560)!;
        Sea.StepUntil(round, () => round.Hooked);
        Assert.Equal((escape, escape), (hook.EscapeMax, hook.Escape));
    }

    [Fact]
    public void TurnedReelTensionDrainsOnlyInCalmTime()
    {
        (Round round, Hook hook, _) = Hooked(Small(3), hold: false);
        hook.Tension = 0.5;
        Sea.Advance(round, 0.2);
        Assert.Equal(0.3, hook.Tension, 9);
        // The surge is reached by plain stepping, and the next 0.2 s fits inside its 0.7 s, so the
        // tension must hold still the whole time.
        Sea.StepUntil(round, () => hook.Fighting);
        hook.Tension = 0.5;
        Sea.Advance(round, 0.2);
        Assert.Equal(0.5, hook.Tension, 9);
    }

    [Fact]
    public void TurnedReelFishEscapesOnItsTimer()
    {
        (Round round, Hook hook, _) = Hooked(Small(1), hold: false);
        Sea.StepUntil(round, () => round.Hook is null);
        Assert.Equal((1, 0), (round.Escapes, round.LineBreaks));
        Assert.Equal(3.5, hook.HookedSeconds, 6);
    }

    /// <summary>
    /// Step splits its time into sub-steps, and the end of the round takes precedence in the last
    /// one. An event due 0.03 s before the end falls in an earlier sub-step and counts; one due
    /// 0.005 s before falls in the last and does not.
    /// </summary>
    [Theory]
    [InlineData(0.03, false, 1, 0)]    // lands in an earlier sub-step
    [InlineData(0.005, false, 0, 0)]   // would land in the sub-step that runs the clock out
    [InlineData(0.03, true, 0, 1)]     // escapes in an earlier sub-step
    [InlineData(0.005, true, 0, 0)]    // would escape as the clock runs out
    public void NoFightEndsAsTheClockRunsOut(double beforeTheEnd, bool escape, int lands, int escapes)
    {
        Round round = Sea.Arcade();
        Sea.Advance(round, 179.9);
        round.Fish.Add(Sea.UnderRod(radius: 26));
        Hook hook = round.Cast(640, 560)!;
        round.Step(Sea.Frame);
        Assert.True(round.Hooked);
        double end = round.Remaining;
        // Sets either the escape or the landing to fall due the chosen time before the end; the
        // pull flag below is given just for the landing.
        if (escape)
            hook.Escape = end - beforeTheEnd;
        else
            hook.PullSeconds = hook.RequiredPullSeconds - (end - beforeTheEnd);
        round.Step(end, !escape);
        Assert.True(round.Ended);
        // Even when nothing is counted, the end of the round takes the hook away and marks it
        // Done.
        Assert.Null(round.Hook);
        Assert.Equal(HookState.Done, hook.State);
        Assert.Equal((lands, escapes, 0), (round.Lands, round.Escapes, round.LineBreaks));
    }

    [Theory]
    [InlineData(0.03, 1)]      // breaks in an earlier sub-step
    [InlineData(0.005, 0)]     // would break in the sub-step that runs the clock out
    public void NoLineBreaksAsTheClockRunsOut(double beforeTheEnd, int breaks)
    {
        Round round = Sea.Arcade();
        Sea.Advance(round, 179.9);
        round.Fish.Add(new Fish(640, 560, 26, 95, 180, 0, 0, null, SwimPattern.Linear) { Boss = true });
        Hook hook = round.Cast(640, 560)!;
        round.Step(Sea.Frame);
        Assert.True(round.Hooked);
        double end = round.Remaining;
        hook.HookedSeconds = hook.PullCalm;   // its surge begins
        // Held through the surge, the tension climbs by PullStrain per second from here and
        // reaches 1 exactly beforeTheEnd seconds before the clock runs out.
        hook.Tension = 1 - hook.PullStrain * (end - beforeTheEnd);
        round.Step(end, true);
        Assert.True(round.Ended);
        Assert.Null(round.Hook);
        Assert.Equal((breaks, breaks, 0), (round.LineBreaks, round.Escapes, round.Lands));
    }

    [Fact]
    public void EscapeCutsTheSubStepAtItsMoment()
    {
        (Round round, Hook hook, _) = Hooked(Small());
        double hooked = hook.HookedSeconds;
        hook.Tension = 0.5;
        // 0.01 s is shorter than one frame of 1/60 s, so the escape falls inside the step.
        hook.Escape = 0.01;
        round.Step(Sea.Frame);
        Assert.Null(round.Hook);
        Assert.Equal(1, round.Escapes);
        Assert.Equal(hooked + 0.01, hook.HookedSeconds, 12);
        // The drain covers the 0.01 s up to the escape, not the whole frame: 0.5 - 0.028 = 0.472.
        Assert.Equal(0.5 - 2.8 * 0.01, hook.Tension, 12);
    }

    [Fact]
    public void PullFinishingJustAsTheTimeRunsOutLosesTheFish()
    {
        (Round round, Hook hook, _) = Hooked(Small());
        hook.PullSeconds = hook.RequiredPullSeconds - 0.01;
        // The landing is due first by a hair, but so close that the two count as simultaneous, and
        // then the escape wins. This is the opposite of a pull that ends together with the calm,
        // where the landing wins.
        hook.Escape = 0.01 + 5e-10;   // runs out within the time's tolerance of the landing
        round.Step(Sea.Frame, true);
        Assert.Equal((0, 1), (round.Lands, round.Escapes));
    }

    /// <summary>
    /// The turned reel follows the same rule for the last sub-step, though its fight runs without a
    /// pull flag.
    /// </summary>
    [Theory]
    [InlineData(0.03, 1)]
    [InlineData(0.005, 0)]
    public void TurnedReelFishDoesNotEscapeAsTheClockRunsOut(double beforeTheEnd, int escapes)
    {
        var round = new Round(RoundMode.Arcade, RodId.Classic, false);
        Sea.Advance(round, 179.9);
        round.Fish.Add(Sea.UnderRod(radius: 26));
        Hook hook = round.Cast(640, 560)!;
        round.Step(Sea.Frame);
        Assert.True(round.Hooked);
        hook.Escape = round.Remaining - beforeTheEnd;
        round.Step(round.Remaining);
        Assert.True(round.Ended);
        Assert.Equal((escapes, 0), (round.Escapes, round.Lands));
    }

    /// <summary>
    /// 45.5 lies 19.5 into a range 39 wide, hence 0.5; 90 is past the top and stops at 1. With an
    /// empty range, a value at the limit gives 0 and one above it gives 1.
    /// </summary>
    [Theory]
    [InlineData(0, 26, 65, 0)]
    [InlineData(45.5, 26, 65, 0.5)]
    [InlineData(90, 26, 65, 1)]
    [InlineData(3, 3, 3, 0)]   // an empty range gives no fraction rather than a not-a-number
    [InlineData(5, 3, 3, 1)]
    public void RangeFractionIsClamped(double value, double min, double max, double expected) =>
        Assert.Equal(expected, Round.RangeFraction(value, min, max), 12);

    /// <summary>
    /// One cycle is 1.2 s of calm and 0.7 s of surge, 1.9 s in all. For 2.4 s that is one full
    /// cycle with 1.2 calm plus 0.5 of the next, 1.7; for 3.8 s two full cycles give 2.4.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1.0, 1.0)]
    [InlineData(1.5, 1.2)]
    [InlineData(1.9, 1.2)]
    [InlineData(2.4, 1.7)]
    [InlineData(3.8, 2.4)]
    public void CalmTimeCountsOnlyTheCalmPartOfEachCycle(double elapsed, double calm) =>
        Assert.Equal(calm, Round.CalmTime(elapsed), 9);

    /// <summary>
    /// 17 is beyond the looks used elsewhere in these tests; it gets a style like the others
    /// instead of an exception.
    /// </summary>
    [Theory]
    [InlineData(0, ReelStyle.Steady)]
    [InlineData(1, ReelStyle.Quick)]
    [InlineData(2, ReelStyle.Quick)]
    [InlineData(3, ReelStyle.Surging)]
    [InlineData(4, ReelStyle.Heavy)]
    [InlineData(5, ReelStyle.Steady)]
    [InlineData(17, ReelStyle.Steady)]
    public void PlainFishFightByTheirLook(int appearance, ReelStyle style) =>
        Assert.Equal(style, Round.LegacyStyle(appearance));

    /// <summary>
    /// The expected strings are the parameter names of Round's methods, so renaming one of those
    /// parameters means changing it here as well.
    /// </summary>
    [Fact]
    public void FightOperationsNameTheirMissingArgument()
    {
        Round round = Sea.Arcade();
        Assert.Equal("h", Assert.Throws<ArgumentNullException>(() => round.Land(null!)).ParamName);
        Assert.Equal("fish", Assert.Throws<ArgumentNullException>(() => round.Hit(null!, 1)).ParamName);
        Assert.Equal("f", Assert.Throws<ArgumentNullException>(() => round.Bite(new Hook(1, 1, 0), null!)).ParamName);
    }
}
