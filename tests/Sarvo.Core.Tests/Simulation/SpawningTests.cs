/*
 * Pins down what enters the water, where and when: Arcade waves and their looks, visiting
 * creatures, the lanes of the other modes, bosses, and the random generator behind the wave
 * heights. Timed spawning is tested by stepping a Round, often to just before and just after the
 * due moment. Rounds built with spawnFish false add no fish by themselves, so those tests call
 * SpawnWave by hand and read positions that no step has moved. New fish go to the end of
 * Round.Fish, and many checks rely on that order to pick out a wave with Skip or an index.
 */
namespace Sarvo.Core.Tests.Simulation;

public class SpawningTests
{
    [Fact]
    public void OpeningWaveIsLaidOutAcrossTheMiddle()
    {
        Round round = Sea.Arcade();
        Assert.Equal(3, round.Fish.Count);
        Assert.Equal([(420.0, 390.0), (645.0, 325.0), (870.0, 260.0)], round.Fish.Select(f => (f.X, f.Y)));
        Assert.Equal([0, 1, 2], round.Fish.Select(f => f.Appearance));
        Assert.Equal([SwimPattern.Linear, SwimPattern.Linear, SwimPattern.Wave], round.Fish.Select(f => f.Swim));
        // The opening wave has its own speed of 54 leftward; a wave sent by SpawnWave at time 0
        // swims at 80.
        Assert.All(round.Fish, f => Assert.Equal((-54.0, 32.0, 3, 5), (f.Speed, f.Radius, f.Hp, f.Reward)));
    }

    [Fact]
    public void NextWaveComesAfterTheOpeningGap()
    {
        Round round = Sea.Arcade();
        // The gap after the opening wave is 2.3 s, so the round is checked at 2.28 and again at
        // 2.32.
        Sea.Advance(round, 2.28);
        Assert.Equal(3, round.Fish.Count);
        Sea.Advance(round, 0.04);
        Assert.Equal(6, round.Fish.Count);
        // the second wave (w = 1) swims rightward from the left edge, with the running looks 3, 4, 5
        Assert.Equal([3, 4, 5], round.Fish.Skip(3).Select(f => f.Appearance));
        Assert.All(round.Fish.Skip(3), f => Assert.True(f.Speed > 0));
    }

    [Fact]
    public void OpeningWaveStillDrawsItsHeights()
    {
        // the laid-out opening wave uses three draws of the generator all the same, so the second wave takes the next three
        var draws = new SeaRandom(Round.RandomSeed);
        for (int i = 0; i < 3; i++)
            draws.Next(280);
        // Array elements are evaluated from left to right, so these are draws four, five and six
        // in the order the fish are added. Next(280) gives 0 to 279, which puts the heights
        // between 140 and 419.
        double[] heights = [140 + draws.Next(280), 140 + draws.Next(280), 140 + draws.Next(280)];
        Round round = Sea.Arcade();
        Sea.StepUntil(round, () => round.Fish.Count > 3);
        Assert.Equal(heights, round.Fish.Skip(3).Select(f => f.Y));
    }

    [Fact]
    public void BigFishKeepTheirPaceLateInTheRound()
    {
        var round = new Round(spawnFish: false, holdToReel: false);
        // The fourth wave is a single big fish, so Fish[0] is an ordinary one and Fish[^1] the big
        // one. At 150 s ordinary fish swim at 80 + 0.35 × 150 = 132.5, while the big one keeps 48.
        for (int w = 0; w < 4; w++)
            round.SpawnWave(150);
        Assert.Equal(-(80 + 0.35 * 150), round.Fish[0].Speed, 9);
        Assert.Equal(48.0, round.Fish[^1].Speed);
    }

    [Fact]
    public void ArcadeVisitorsCycleThroughEveryCreature()
    {
        Round round = Sea.Arcade();
        var visitors = new List<Fish>();
        // Visitors are noted the first time they are seen, since an earlier one may have left the
        // water before the sixth arrives.
        for (int frames = 0; visitors.Count < 6; frames++)
        {
            Assert.True(frames < Sea.MostFrames, $"only {visitors.Count} visitors came");
            round.Step(Sea.Frame);
            foreach (Fish f in round.Fish)
            {
                if (f.Creature is not null && !visitors.Contains(f))
                    visitors.Add(f);
            }
        }
        Assert.Equal(SeaCreature.All, visitors.Select(f => f.Creature));
        Assert.Equal([true, false, true, false, true, false], visitors.Select(f => f.Speed > 0));
        // Six attempts 12 s apart end at 5 + 5 × 12 = 65 s, so being done by then means that no
        // attempt was skipped.
        Assert.InRange(round.ActiveSeconds, 65 - Sea.Frame, 65 + Sea.Frame);   // attempts at 5, 17, ... 65 s
    }

    [Fact]
    public void TurnedReelRoundGetsItsFirstWaveWithTheFirstStep()
    {
        var round = new Round(RoundMode.Arcade, RodId.Classic, false);
        Assert.Empty(round.Fish);
        round.Step(Sea.Frame);
        // The wave is added and then swims within the same step, so each x is already one frame,
        // 80/60, to the left of its entry point.
        Assert.Equal(3, round.Fish.Count);
        // not the opening layout: they enter leftward from the right edge, spaced 100 apart
        Assert.Equal([1248 - 80 / 60.0, 1148 - 80 / 60.0, 1048 - 80 / 60.0], round.Fish.Select(f => f.X));
        Assert.All(round.Fish, f => Assert.InRange(f.Y, 140, 419));
    }

    [Fact]
    public void EveryFourthWaveIsOneBigFish()
    {
        var round = new Round(spawnFish: false, holdToReel: true);
        // Three waves of three fish come first, which is why the big fish is looked for after the
        // first nine.
        for (int w = 0; w < 3; w++)
            round.SpawnWave(0);
        Assert.Equal(9, round.Fish.Count);
        round.SpawnWave(0);
        Fish big = Assert.Single(round.Fish.Skip(9));
        Assert.Equal((50.0, 12, 12, 18, 48.0, 50.0), (big.Radius, big.Hp, big.MaxHp, big.Reward, big.Speed, big.X));
        // the running look counter has reached 9: look 3
        Assert.Equal(3, big.Appearance);
    }

    [Fact]
    public void BigFishTakeTheRunningLookCounter()
    {
        var round = new Round(spawnFish: false, holdToReel: false);
        var bigLooks = new List<int>();
        for (int w = 0; w < 12; w++)
        {
            round.SpawnWave(0);
            if (w % 4 == 3)
                bigLooks.Add(round.Fish[^1].Appearance);
        }
        // An ordinary wave moves the look counter on by 3 and a big fish by 1, so the big ones
        // find it at 9, 19 and 29. With six looks in turn that gives 3, 1 and 5.
        Assert.Equal([3, 1, 5], bigLooks);
        Assert.Equal(3 * 9 + 3, round.Fish.Count);
    }

    [Fact]
    public void LaterWavesSwimFaster()
    {
        var round = new Round(spawnFish: false, holdToReel: false);
        round.SpawnWave(100);
        // 80 + 0.35 × 100 = 115, negative because this wave swims to the left.
        Assert.All(round.Fish, f => Assert.Equal(-115.0, f.Speed, 9));
        Assert.Equal([1248.0, 1148.0, 1048.0], round.Fish.Select(f => f.X));
    }

    [Fact]
    public void WaveGapShrinksWithTheClock()
    {
        Round round = Sea.Arcade();
        // The opening fish are put in beforehand, so the first time recorded is that of the second
        // wave.
        var seen = new HashSet<Fish>(round.Fish);
        var waves = new List<double>();
        for (int frames = 0; !round.Ended; frames++)
        {
            Assert.True(frames < Sea.MostFrames, "the round never ended");
            round.Step(Sea.Frame);
            bool wave = false;
            // The |= operator evaluates its right side even when wave is already true, so seen.Add
            // runs for each fish. With a short-circuiting || the other fish of a wave would stay
            // unseen and be taken for a new wave in the next frame. Creatures and the boss are
            // added to the set but don't count as waves.
            foreach (Fish f in round.Fish)
                wave |= seen.Add(f) && f.Creature is null && !f.Boss;
            if (wave)
                waves.Add(round.ActiveSeconds);
        }
        Assert.InRange(waves[0], 2.3 - Sea.Frame, 2.3 + Sea.Frame);
        for (int i = 1; i < waves.Count; i++)
        {
            // a wave spawned at elapsed e waits 2.3 - e / 110 seconds, whole frames at a time
            double gap = 2.3 - waves[i - 1] / 110;
            // A wave can come up to one frame late because spawning is checked once a step, and
            // 1e-6 absorbs the rounding in the summed clock.
            Assert.InRange(waves[i] - waves[i - 1], gap - 1e-6, gap + Sea.Frame + 1e-6);
        }
        // Close to the end the gap is down to about 2.3 - 178/110 = 0.68 s.
        Assert.True(waves[^1] - waves[^2] < 0.7);
    }

    [Fact]
    public void EveryRoundSeesTheSameWaves()
    {
        Round a = new(spawnFish: false, holdToReel: false);
        Round b = new(spawnFish: false, holdToReel: false);
        for (int w = 0; w < 20; w++)
        {
            a.SpawnWave(w);
            b.SpawnWave(w);
        }
        Assert.Equal(a.Fish.Select(f => f.Y), b.Fish.Select(f => f.Y));
        Assert.All(a.Fish, f => Assert.InRange(f.Y, 140, 419));
        // Twenty waves make 15 × 3 + 5 = 50 fish. Asking for more than 30 different heights rules
        // out two rounds that agree only because the heights hardly vary.
        Assert.True(a.Fish.Select(f => f.Y).Distinct().Count() > 30);
    }

    [Fact]
    public void NonFiniteWaveTimeIsRefused()
    {
        var round = new Round(spawnFish: false, holdToReel: false);
        Assert.Equal("elapsed", Assert.Throws<ArgumentOutOfRangeException>(() => round.SpawnWave(double.NaN)).ParamName);
        // The empty list shows that the time is checked before any fish is added.
        Assert.Empty(round.Fish);
    }

    [Fact]
    public void GeneratorGivesEveryValueOfItsRangeAboutEquallyOften()
    {
        var random = new SeaRandom(719);
        var counts = new int[280];
        // 112,000 draws over 280 values make 400 each on average, with a spread of about 20, so
        // 300 to 500 is a wide margin. The seed is fixed, so the counts are the same on every run.
        // A value outside the range would fail on the array index.
        for (int i = 0; i < 280 * 400; i++)
            counts[random.Next(280)]++;
        Assert.All(counts, c => Assert.InRange(c, 300, 500));
    }

    [Fact]
    public void GeneratorSequenceIsFixedForASeed()
    {
        // Pinned so that a change to the generator, which would change every round's waves, is noticed.
        var random = new SeaRandom(719);
        Assert.Equal([144, 138, 34, 79, 160], Enumerable.Range(0, 5).Select(_ => random.Next(280)));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void GeneratorRefusesAnEmptyRange(int bound) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new SeaRandom(1).Next(bound));

    [Fact]
    public void ReefHoldsItsThreeLanes()
    {
        var round = new Round(RoundMode.Reef, RodId.Classic, true);
        Assert.Equal(
            [(1, 180.0, 270.0, 40.0, 7), (2, 1160.0, 355.0, -30.0, 7), (5, 620.0, 475.0, 22.0, 7)],
            round.Fish.Select(f => (f.Appearance, f.X, f.Y, f.Speed, f.Reward)));
    }

    [Fact]
    public void WreckHoldsItsTwoLanes()
    {
        var round = new Round(RoundMode.Wreck, RodId.Classic, true);
        Assert.Equal(
            [(4, 400.0, 310.0, 38.0, 57.0, 22), (0, 990.0, 445.0, -58.0, 40.0, 7)],
            round.Fish.Select(f => (f.Appearance, f.X, f.Y, f.Speed, f.Radius, f.Reward)));
    }

    [Fact]
    public void EmptiedLaneIsRefilledInTheNextTick()
    {
        var round = new Round(RoundMode.Reef, RodId.Classic, true);
        Fish gone = round.Fish.Single(f => f.Appearance == 2);
        round.Fish.Remove(gone);
        round.Step(Sea.Frame);
        Fish fresh = Assert.Single(round.Fish, f => f.Appearance == 2);
        Assert.NotSame(gone, fresh);
        // The new fish starts where the lane starts, at 1160, and swims in the same tick: 30/60 to
        // the left gives 1159.5.
        Assert.Equal(1160 - 30 / 60.0, fresh.X, 9);
        Assert.Equal(355, fresh.Y);
    }

    [Fact]
    public void LaneIsNotRefilledWhileItsFishIsThere()
    {
        var round = new Round(RoundMode.Wreck, RodId.Classic, true);
        Sea.Advance(round, 3);
        Assert.Equal(2, round.Fish.Count);
    }

    [Fact]
    public void CreatureDoesNotFillAPlainLane()
    {
        var round = new Round(RoundMode.Wreck, RodId.Classic, true);
        Sea.Advance(round, 10.05);
        Fish cuttlefish = Assert.Single(round.Fish, f => f.Creature is not null);
        Assert.Same(SeaCreature.All[2], cuttlefish.Creature);
        Assert.Equal(0, cuttlefish.Appearance);
        // The visiting cuttlefish also has Appearance 0, the look of this lane's plain fish.
        // Taking out only the plain one shows that the lane is refilled by look and by having no
        // creature; matching on look alone would leave it empty.
        round.Fish.RemoveAll(f => f.Creature is null && f.Appearance == 0);
        round.Step(Sea.Frame);
        Assert.Single(round.Fish, f => f.Creature is null && f.Appearance == 0);
    }

    [Theory]
    [InlineData(RoundMode.Arcade, 5.0, 0)]
    [InlineData(RoundMode.Reef, 10.0, 0)]
    [InlineData(RoundMode.Wreck, 10.0, 2)]
    [InlineData(RoundMode.Depths, 10.0, 5)]
    public void FirstCreatureArrivesOnSchedule(RoundMode mode, double at, int creature)
    {
        var round = new Round(mode, RodId.Classic, true);
        // Looking 0.05 s before and after the due time catches a visitor that comes early as well
        // as one that is late.
        Sea.Advance(round, at - 0.05);
        Assert.DoesNotContain(round.Fish, f => f.Creature is not null);
        Sea.Advance(round, 0.1);
        Fish visitor = Assert.Single(round.Fish, f => f.Creature is not null);
        Assert.Same(SeaCreature.All[creature], visitor.Creature);
        Assert.True(visitor.Speed > 0);   // the first attempt enters rightward from the left
    }

    [Theory]
    [InlineData(RoundMode.Practice)]
    [InlineData(RoundMode.KelpForest)]
    [InlineData(RoundMode.DevonianReef)]
    public void SomeWatersHaveNoVisitors(RoundMode mode)
    {
        var round = new Round(mode, RodId.Classic, true);
        // A mode may have creatures in its own stock from the start, so the count is compared with
        // the opening one and not with zero. 11 s is past the 10 s at which the first visitor
        // comes in Reef, Wreck and Depths.
        int creaturesAtStart = round.Fish.Count(f => f.Creature is not null);
        Sea.Advance(round, 11);
        Assert.Equal(creaturesAtStart, round.Fish.Count(f => f.Creature is not null));
    }

    [Fact]
    public void ArcadeWithoutTimedWavesHasNoVisitors()
    {
        var round = new Round(spawnFish: false, holdToReel: true);
        // 6 s is past the 5 s at which an ordinary Arcade round gets its first visitor, so
        // spawnFish false holds back creatures as well as waves.
        Sea.Advance(round, 6);
        Assert.Empty(round.Fish);
    }

    [Fact]
    public void ReefVisitorStillSwimmingSpendsItsNextTurn()
    {
        var round = new Round(RoundMode.Reef, RodId.Classic, true);
        // Reef visits fall due every 12 s from 10 s on, so 22 s is the second turn, which goes to
        // the seahorse entering from the right.
        Sea.Advance(round, 22.05);
        Fish seahorse = Assert.Single(round.Fish, f => f.Creature == SeaCreature.All[1]);
        Assert.True(seahorse.Speed < 0);
        seahorse.Speed = 0;   // keep it in the water

        // At 46 s it is the seahorse's turn again, but the one held still is in the water, so none
        // is added. The turn is used up all the same: the shrimp comes at its own time, 58 s, and
        // isn't brought forward.
        Sea.Advance(round, 46.05 - round.ActiveSeconds);
        Assert.Single(round.Fish, f => f.Creature == SeaCreature.All[1]);

        Sea.Advance(round, 57.9 - round.ActiveSeconds);
        Assert.DoesNotContain(round.Fish, f => f.Creature == SeaCreature.All[0]);
        Sea.Advance(round, 0.2);
        Fish shrimp = Assert.Single(round.Fish, f => f.Creature == SeaCreature.All[0]);
        Assert.True(shrimp.Speed > 0);
    }

    [Fact]
    public void PracticeHasItsOneStillFish()
    {
        var round = new Round(RoundMode.Practice, RodId.Classic, true);
        Fish fish = Assert.Single(round.Fish);
        Assert.Equal((550.0, 355.0, 54.0, 0.0, 3, 0), (fish.X, fish.Y, fish.Radius, fish.Speed, fish.Hp, fish.Reward));
        Sea.Advance(round, 30);
        // Assert.Same shows that the fish was there all along and wasn't replaced by an equal one
        // during the 30 s.
        Assert.Same(fish, Assert.Single(round.Fish));
    }

    [Fact]
    public void StationRoundIsStockedFromTheStart()
    {
        var round = new Round(RoundMode.StormPassage, RodId.Classic, true);
        Assert.Equal([(225.0, 292.0), (1050.0, 372.0), (675.0, 470.0)], round.Fish.Select(f => (f.X, f.Y)));
        Assert.False(round.BossSpawned);
        // One tick brings the count back to three, so a station refills its stock just as the Reef
        // lanes do.
        round.Fish.RemoveAt(0);
        round.Step(Sea.Frame);
        Assert.Equal(3, round.Fish.Count);
    }

    [Fact]
    public void BasaltShelfHasItsBossFromTheStart()
    {
        var round = new Round(RoundMode.BasaltShelf, RodId.Classic, true);
        // No step has been taken, so the boss has to come from the constructor.
        Assert.True(round.BossSpawned);
        Assert.Single(round.Fish, f => f.Boss);
    }

    [Fact]
    public void AncientSiteGetsItsBossAfterSixSeconds()
    {
        var round = new Round(RoundMode.FossilTrench, RodId.Classic, true);
        Assert.Equal([7, 8, 9, 10, 11, 12], round.Fish.Select(f => f.AncientSpecies));
        // 5.9 s and 6.05 s lie on either side of the 6 s at which the boss is due. It carries
        // number 13, the one after the six species already swimming.
        Sea.Advance(round, 5.9);
        Assert.DoesNotContain(round.Fish, f => f.Boss);
        Sea.Advance(round, 0.15);
        Fish boss = Assert.Single(round.Fish, f => f.Boss);
        Assert.Equal(13, boss.AncientSpecies);
        Assert.True(round.BossSpawned);
    }

    [Fact]
    public void LandedAncientSpeciesComesBack()
    {
        var round = new Round(RoundMode.DevonianReef, RodId.Classic, true);
        Fish ammonite = round.Fish.Single(f => f.AncientSpecies == 3);
        round.Fish.Remove(ammonite);
        round.Step(Sea.Frame);
        Fish back = Assert.Single(round.Fish, f => f.AncientSpecies == 3);
        // The lane starts at 830 and the fish has swum one frame to the left, 30/60, so it stands
        // at 829.5.
        Assert.Equal(830 - 30 / 60.0, back.X, 9);
    }
}
