/*
 * Pins down the voyage stations: which modes have one, their texts and goals, and the fish each
 * keeps in the water. A station holds lanes, and stocking a list adds a fresh fish for each lane
 * that no fish in the list matches, plus the boss where the station requires one. The tests call
 * Stock and Preview directly on plain lists, and also build whole rounds to see that a new round
 * starts out stocked. Expected values are written out here in full, so a change to a station's
 * data has to be repeated in these tables.
 */
namespace Sarvo.Core.Tests;

public class VoyageStationTests
{
    /// <summary>
    /// Only for modes that have a station; for others the null gets past the compiler and the test
    /// fails where it is used.
    /// </summary>
    private static VoyageStation Station(RoundMode mode) => VoyageStation.For(mode)!;

    /// <summary>
    /// The last two rows cast bare numbers to the enum: the lookup must answer null for them too,
    /// not throw.
    /// </summary>
    [Theory]
    [InlineData(RoundMode.Arcade)]
    [InlineData(RoundMode.Reef)]
    [InlineData(RoundMode.Wreck)]
    [InlineData(RoundMode.Depths)]
    [InlineData(RoundMode.Practice)]
    [InlineData(RoundMode.DevonianReef)]
    [InlineData(RoundMode.FossilTrench)]
    [InlineData((RoundMode)11)]
    [InlineData((RoundMode)(-1))]
    public void ModesThatAreNotStationsHaveNone(RoundMode mode) => Assert.Null(VoyageStation.For(mode));

    /// <summary>
    /// The index is the station's place in the route, and looking it up by mode must give the very
    /// same object as the list.
    /// </summary>
    [Theory]
    [InlineData(0, RoundMode.KelpForest, "kelp-forest", "Kelp Forest", "Land 3 Quick fish", 3, 0, ReelStyle.Quick, false, 0)]
    [InlineData(1, RoundMode.MoonlitShoals, "moonlit-shoals", "Moonlit Shoals", "Land 3 different species", 3, 1, null, false, 0)]
    [InlineData(2, RoundMode.StormPassage, "storm-passage", "Storm Passage", "Land 2 Surging fish", 2, 2, ReelStyle.Surging, false, 0)]
    [InlineData(3, RoundMode.BasaltShelf, "basalt-shelf", "Basalt Shelf", "Land the Crown Rift Boss", 1, 3, null, true, 2)]
    public void StationsInRouteOrder(int index, RoundMode mode, string id, string name, string brief, int target, int world,
        ReelStyle? style, bool boss, int appearanceCycle)
    {
        var s = VoyageStation.All[index];
        Assert.Same(s, VoyageStation.For(mode));
        Assert.Equal(
            (mode, id, name, brief, target, world, style, boss, appearanceCycle),
            (s.Mode, s.Id, s.Name, s.Brief, s.Target, s.World, s.RequiredStyle, s.RequiresBoss, s.AppearanceCycle));
    }

    /// <summary>
    /// One row per lane, in lane order. A creature of -1 means a plain fish, and a negative speed
    /// means it swims towards lower x.
    /// </summary>
    public static TheoryData<RoundMode, int, int, double, double, double, double, int, int, SwimPattern> Lanes => new()
    {
        // mode, lane, appearance, x, y, speed, radius, creature, hp and reward come from the creature
        { RoundMode.KelpForest, 0, 1, 190, 280, 46, 40, -1, 3, SwimPattern.Linear },
        { RoundMode.KelpForest, 1, 2, 1040, 390, -37, 40, -1, 3, SwimPattern.Linear },
        { RoundMode.KelpForest, 2, 0, 480, 475, 75, 26, 0, 3, SwimPattern.Dart },
        { RoundMode.MoonlitShoals, 0, 3, 220, 295, 39, 40, -1, 3, SwimPattern.Wave },
        { RoundMode.MoonlitShoals, 1, 0, 1060, 375, -51, 40, -1, 3, SwimPattern.Linear },
        { RoundMode.MoonlitShoals, 2, 0, 620, 465, 38, 30, 1, 3, SwimPattern.Hover },
        { RoundMode.MoonlitShoals, 3, 0, 910, 235, -50, 46, 3, 6, SwimPattern.Pulse },
        { RoundMode.StormPassage, 0, 3, 225, 292, 67, 40, -1, 3, SwimPattern.Wave },
        { RoundMode.StormPassage, 1, 0, 1050, 372, -72, 39, 2, 6, SwimPattern.Jet },
        { RoundMode.StormPassage, 2, 0, 675, 470, 57, 52, 4, 12, SwimPattern.Glide },
        { RoundMode.BasaltShelf, 0, 4, 980, 253, -35, 56, -1, 3, SwimPattern.Linear },
        { RoundMode.BasaltShelf, 1, 0, 665, 485, 47, 59, 5, 12, SwimPattern.Scuttle },
    };

    [Theory]
    [MemberData(nameof(Lanes))]
    public void LaneFishStartAtTheLanesOwnPlaceAndPace(RoundMode mode, int lane, int appearance, double x, double y,
        double speed, double radius, int creature, int hp, SwimPattern swim)
    {
        // Preview yields the lanes in order, so the lane number serves as the index.
        var f = Station(mode).Preview().ElementAt(lane);
        var species = creature < 0 ? null : SeaCreature.All[creature];
        Assert.Equal((x, y, speed, radius), (f.X, f.Y, f.Speed, f.Radius));
        Assert.Equal(appearance, f.Appearance);
        Assert.Same(species, f.Creature);
        Assert.Equal(swim, f.Swim);
        // A plain fish has no species to take a reward from and is worth 7. Both kinds start with
        // full hit points.
        Assert.Equal((hp, hp, species?.Reward ?? 7), (f.Hp, f.MaxHp, f.Reward));
        Assert.False(f.Boss);
        Assert.Equal(-1, f.AncientSpecies);
    }

    /// <summary>
    /// Basalt Shelf counts 3 because its boss is stocked along with its two lanes.
    /// </summary>
    [Theory]
    [InlineData(RoundMode.KelpForest, 3)]
    [InlineData(RoundMode.MoonlitShoals, 4)]
    [InlineData(RoundMode.StormPassage, 3)]
    [InlineData(RoundMode.BasaltShelf, 3)]
    public void StockingFillsEveryLaneOnceAndAgainAddsNothing(RoundMode mode, int count)
    {
        var fish = new List<Fish>();
        Station(mode).Stock(fish);
        Assert.Equal(count, fish.Count);

        // A copy taken before the second stocking, since that call works on the same list.
        var before = fish.ToArray();
        Station(mode).Stock(fish);
        Assert.Equal(before, fish);
    }

    /// <summary>
    /// The constructor alone must stock the water; no step is taken before the checks.
    /// </summary>
    [Fact]
    public void FreshStormPassageRoundHoldsItsThreeLanes()
    {
        var round = new Round(RoundMode.StormPassage, RodId.Classic, true);
        Assert.Equal(3, round.Fish.Count);
        Assert.Equal((SwimPattern.Wave, 3, 225.0, 292.0), (round.Fish[0].Swim, round.Fish[0].Appearance, round.Fish[0].X, round.Fish[0].Y));
        Assert.Same(SeaCreature.All[2], round.Fish[1].Creature);
        Assert.Equal((1050.0, 372.0), (round.Fish[1].X, round.Fish[1].Y));
        Assert.True(round.Fish[1].Speed < 0);
        Assert.Same(SeaCreature.All[4], round.Fish[2].Creature);
        Assert.Equal((675.0, 470.0), (round.Fish[2].X, round.Fish[2].Y));
        Assert.False(round.BossSpawned);
    }

    [Fact]
    public void ALandedLaneFishIsReplacedAtTheLaneStart()
    {
        var fish = new List<Fish>();
        var kelp = Station(RoundMode.KelpForest);
        kelp.Stock(fish);
        var shrimp = fish[2];
        // Moving the fish away from its start must not empty its lane: a lane is matched by the
        // kind of fish, not by position, so the next stocking adds nothing.
        shrimp.X = 900;
        kelp.Stock(fish);
        Assert.Equal(3, fish.Count);

        fish.Remove(shrimp);
        kelp.Stock(fish);
        // New fish go to the end of the list, so the replacement is the last one.
        var fresh = fish[^1];
        Assert.NotSame(shrimp, fresh);
        Assert.Same(SeaCreature.All[0], fresh.Creature);
        Assert.Equal((480.0, 475.0), (fresh.X, fresh.Y));
    }

    /// <summary>
    /// Three lanes here share look 0, one plain and two with creatures. With the plain fish gone,
    /// the two creatures still carry that look, and the lane must be refilled all the same.
    /// </summary>
    [Fact]
    public void ACreatureNeverFillsAPlainLaneOfTheSameAppearance()
    {
        var fish = new List<Fish>();
        var shoals = Station(RoundMode.MoonlitShoals);
        shoals.Stock(fish);
        var plain = fish[1];
        Assert.Null(plain.Creature);

        fish.Remove(plain);
        shoals.Stock(fish);
        Assert.Equal(4, fish.Count);
        Assert.Null(fish[^1].Creature);
        Assert.Equal(0, fish[^1].Appearance);
        Assert.Equal((1060.0, 375.0), (fish[^1].X, fish[^1].Y));
    }

    [Fact]
    public void ABossNeverFillsALane()
    {
        // Look 1 without a creature is just what Kelp Forest's first lane asks for, so only the
        // boss flag keeps this fish from filling it.
        var boss = new Fish(500, 300, 75, 95, 180, 30, 1, null, SwimPattern.Linear) { Boss = true };
        var fish = new List<Fish> { boss };
        Station(RoundMode.KelpForest).Stock(fish);
        // The boss plus all three lanes; the first lane's fish comes right after the boss.
        Assert.Equal(4, fish.Count);
        Assert.Equal((1, 190.0), (fish[1].Appearance, fish[1].X));
    }

    [Fact]
    public void BasaltShelfKeepsItsBossInTheWater()
    {
        var round = new Round(RoundMode.BasaltShelf, RodId.Classic, true);
        Assert.True(round.BossSpawned);
        var boss = Assert.Single(round.Fish, f => f.Boss);
        Assert.Equal((240.0, 350.0, 75.0, 30.0), (boss.X, boss.Y, boss.Radius, boss.Speed));
        Assert.Equal((95, 95, 180, 0), (boss.Hp, boss.MaxHp, boss.Reward, boss.Appearance));
        Assert.Null(boss.Creature);
        Assert.Equal(SwimPattern.Glide, boss.Swim);

        // A copy of the water without its boss. Both lanes are still filled, so stocking has only
        // the boss to put back.
        var fish = round.Fish.Where(f => !f.Boss).ToList();
        VoyageStation.For(RoundMode.BasaltShelf)!.Stock(fish);
        var back = Assert.Single(fish, f => f.Boss);
        Assert.NotSame(boss, back);
        Assert.Equal((240.0, 350.0), (back.X, back.Y));
    }

    [Fact]
    public void PreviewMakesFreshFishEachTime()
    {
        var basalt = Station(RoundMode.BasaltShelf);
        var first = basalt.Preview().ToList();
        var second = basalt.Preview().ToList();

        Assert.Equal(3, first.Count);
        Assert.True(first[^1].Boss);
        // Compared by reference: two previews of three fish must give six separate objects, so
        // changing one preview's fish cannot touch another's.
        Assert.Equal(6, first.Concat(second).Distinct(ReferenceEqualityComparer.Instance).Count());
        Assert.All(VoyageStation.All.Where(s => !s.RequiresBoss), s => Assert.DoesNotContain(s.Preview(), f => f.Boss));
    }

    [Fact]
    public void LaneOfAPlainFishHasNoSpecies()
    {
        // The arguments are look, x, y, speed, radius and creature; -1 stands for no creature.
        var plain = new VoyageStation.Lane(2, 100, 200, 10, 40, -1);
        var crab = new VoyageStation.Lane(0, 100, 200, 10, 40, 5);
        Assert.Null(plain.Species);
        Assert.Same(SeaCreature.All[5], crab.Species);
        // Matching must fail in both directions between a plain and a creature lane, while a lane
        // accepts the fish it spawned itself.
        Assert.False(plain.Matches(crab.Spawn()));
        Assert.False(crab.Matches(plain.Spawn()));
        Assert.True(crab.Matches(crab.Spawn()));
    }

    /// <summary>
    /// Creature indexes 0 to 5 are used by the lanes above, so 6 is the first one past them. It is
    /// refused when the lane is built, not later when it spawns.
    /// </summary>
    [Theory]
    [InlineData(6)]
    [InlineData(int.MaxValue)]
    public void LaneOfAnUnknownCreatureIsRefused(int creature)
    {
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => new VoyageStation.Lane(0, 0, 0, 0, 40, creature));
        Assert.Equal("creature", error.ParamName);
    }

    [Theory]
    [InlineData(6)]
    [InlineData(-2)]
    public void LaneWithAnUnknownLookKeepsMatchingItsOwnFish(int appearance)
    {
        // A fish only has looks 0 to 5; a lane that kept any other look would refill itself every tick.
        var lane = new VoyageStation.Lane(appearance, 300, 300, 20, 40, -1);
        // Built directly with a single lane, so the number of fish shows at once whether the
        // second stocking added another.
        var station = new VoyageStation(RoundMode.KelpForest, "test", "Test", "", 1, 0, null, false, 0, [lane]);
        var fish = new List<Fish>();
        station.Stock(fish);
        station.Stock(fish);
        Assert.Single(fish);
        Assert.True(lane.Matches(fish[0]));
    }

    /// <summary>
    /// The error must name the parameter, which shows that the argument itself was checked.
    /// </summary>
    [Fact]
    public void StockingNoListIsRefused()
    {
        var error = Assert.Throws<ArgumentNullException>(() => Station(RoundMode.KelpForest).Stock(null!));
        Assert.Equal("fish", error.ParamName);
    }
}
