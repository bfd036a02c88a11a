/*
 * Checks the catalogue, the swimmers and the bosses of the two ancient sites. The expected values
 * share one numbering: Devonian Reef starts at species 0 and has boss 6, Fossil Trench starts at 7
 * and has boss 13, and the six numbers before each boss are that site's swimmers. Seed fills a
 * list the caller owns and can be called on it again, which the reseeding tests rely on, while
 * Boss hands back a fish without touching a list. A change to the numbering or to a start position
 * has to be made in the expected rows here too.
 */
namespace Sarvo.Core.Tests;

public class AncientWatersTests
{
    /// <summary>
    /// The cast 42 stands for a mode the enumeration doesn't define, which has to answer false
    /// rather than throw.
    /// </summary>
    [Theory]
    [InlineData(RoundMode.DevonianReef, true)]
    [InlineData(RoundMode.FossilTrench, true)]
    [InlineData(RoundMode.Arcade, false)]
    [InlineData(RoundMode.Reef, false)]
    [InlineData(RoundMode.BasaltShelf, false)]
    [InlineData((RoundMode)42, false)]
    public void OnlyTheTwoSitesAreAncient(RoundMode mode, bool ancient) => Assert.Equal(ancient, AncientWaters.Includes(mode));

    /// <summary>
    /// The start is the site's first species number: 0 leaves room for species 0 to 6, so the
    /// second site begins at 7.
    /// </summary>
    [Theory]
    [InlineData(RoundMode.DevonianReef, 0, "devonian-reef", "Devonian Reef")]
    [InlineData(RoundMode.FossilTrench, 7, "fossil-trench", "Fossil Trench")]
    public void Sites(RoundMode mode, int start, string id, string name)
    {
        Assert.Equal(start, AncientWaters.Start(mode));
        Assert.Equal(id, AncientWaters.SiteId(mode));
        Assert.Equal(name, AncientWaters.Name(mode));
        // The backdrop path ends in the site id, so renaming an id also moves the picture that is
        // looked up.
        Assert.Equal("SarvoArt/AncientSeas/" + id, AncientWaters.Backdrop(mode));
    }

    [Theory]
    [InlineData(RoundMode.Reef)]
    [InlineData(RoundMode.Arcade)]
    [InlineData(RoundMode.KelpForest)]
    [InlineData((RoundMode)(-1))]
    public void OtherModesAreNotSites(RoundMode mode)
    {
        // The calls are wrapped in delegates so that one loop can check them all; each has to name
        // its own parameter, "mode", in the exception.
        var calls = new Action[]
        {
            () => AncientWaters.Start(mode),
            () => AncientWaters.SiteId(mode),
            () => AncientWaters.Name(mode),
            () => AncientWaters.Backdrop(mode),
            () => AncientWaters.Boss(mode),
        };
        foreach (var call in calls)
            Assert.Equal("mode", Assert.Throws<ArgumentOutOfRangeException>(call).ParamName);

        // The list is kept outside the lambda so it can be inspected after the throw: a refused
        // mode must not leave a partly filled list behind.
        var fish = new List<Fish>();
        Assert.Equal("mode", Assert.Throws<ArgumentOutOfRangeException>(() => AncientWaters.Seed(mode, fish)).ParamName);
        Assert.Empty(fish);
    }

    /// <summary>
    /// The rows take the first species, both bosses (6 and 13) and one swimmer of the second site,
    /// so a shift in the numbering shows up at either site.
    /// </summary>
    [Theory]
    [InlineData(0, "ancient-bothriolepis", "Bothriolepis", "SarvoArt/AncientSeas/bothriolepis")]
    [InlineData(6, "ancient-dunkleosteus", "Dunkleosteus", "SarvoArt/AncientSeas/dunkleosteus")]
    [InlineData(9, "ancient-fossil-crown", "Fossil Crown", "SarvoArt/AncientSeas/fossil-crown")]
    [InlineData(13, "ancient-mosasaur", "Mosasaur", "SarvoArt/AncientSeas/mosasaur")]
    public void SpeciesNamesAndPaths(int i, string id, string name, string path)
    {
        Assert.Equal(id, AncientWaters.Id(i));
        Assert.Equal(name, AncientWaters.Name(i));
        Assert.Equal(path, AncientWaters.ResourcePath(i));
    }

    /// <summary>
    /// 13 is the last valid number, so 14 and -1 are the nearest misses on each side.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(14)]
    [InlineData(int.MinValue)]
    public void SpeciesOutsideTheTableAreRefused(int i)
    {
        Assert.Equal("i", Assert.Throws<ArgumentOutOfRangeException>(() => AncientWaters.Id(i)).ParamName);
        Assert.Equal("i", Assert.Throws<ArgumentOutOfRangeException>(() => AncientWaters.Name(i)).ParamName);
        Assert.Equal("i", Assert.Throws<ArgumentOutOfRangeException>(() => AncientWaters.ResourcePath(i)).ParamName);
    }

    [Fact]
    public void EveryCatalogueIdIsDistinct()
    {
        // Ids such as "ancient-mosasaur" also serve as stock keys in the fish market, where two
        // species with one id would be counted as one.
        var ids = Enumerable.Range(0, AncientWaters.SpeciesCount).Select(AncientWaters.Id).ToList();
        Assert.Equal(AncientWaters.SpeciesCount, ids.Distinct().Count());
    }

    /// <summary>
    /// Species 6 and 13 are absent because they are the bosses, which Seed doesn't add. The heavy
    /// flag isn't read from the fish; it selects the expected radius and reward.
    /// </summary>
    public static TheoryData<RoundMode, int, double, double, double, int, bool> Swimmers => new()
    {
        // mode, species, x, y, speed, appearance, heavy
        { RoundMode.DevonianReef, 0, 175, 350, 40, 1, false },
        { RoundMode.DevonianReef, 1, 1060, 246, -58, 0, false },
        { RoundMode.DevonianReef, 2, 510, 465, 22, 5, false },
        { RoundMode.DevonianReef, 3, 830, 350, -30, 2, false },
        { RoundMode.DevonianReef, 4, 700, 256, 38, 4, true },
        { RoundMode.DevonianReef, 5, 1070, 536, -22, 5, false },
        { RoundMode.FossilTrench, 7, 430, 260, 38, 4, true },
        { RoundMode.FossilTrench, 8, 1040, 350, -58, 0, false },
        { RoundMode.FossilTrench, 9, 520, 430, 22, 5, false },
        { RoundMode.FossilTrench, 10, 575, 340, -30, 2, false },
        { RoundMode.FossilTrench, 11, 870, 537, -22, 1, false },
        { RoundMode.FossilTrench, 12, 1000, 235, -38, 4, true },
    };

    [Theory]
    [MemberData(nameof(Swimmers))]
    public void SeededSpeciesEnterAtTheirPlace(RoundMode mode, int species, double x, double y, double speed, int appearance, bool heavy)
    {
        var fish = new List<Fish>();
        AncientWaters.Seed(mode, fish);
        // Single fails on a missing species and on a duplicate alike, so this also shows that one
        // Seed call adds the species once.
        var f = Assert.Single(fish, f => f.AncientSpecies == species);
        Assert.Equal((x, y, speed), (f.X, f.Y, f.Speed));
        // A heavy swimmer such as species 4 has radius 57 and pays 22; the others have radius 40
        // and pay 7.
        Assert.Equal(heavy ? (57.0, 22) : (40.0, 7), (f.Radius, f.Reward));
        Assert.Equal((3, 3, appearance), (f.Hp, f.MaxHp, f.Appearance));
        Assert.Null(f.Creature);
        Assert.Equal(SwimPattern.Linear, f.Swim);
        Assert.False(f.Boss);
    }

    [Fact]
    public void FreshFossilTrenchRoundHoldsItsSixSwimmersAndNoBossYet()
    {
        var round = new Round(RoundMode.FossilTrench, RodId.Classic, true);
        // The comparison includes order, and boss 13 must not be in the list of a new round.
        Assert.Equal(new[] { 7, 8, 9, 10, 11, 12 }, round.Fish.Select(f => f.AncientSpecies));
        Assert.DoesNotContain(round.Fish, f => f.Boss);
        Assert.False(round.BossSpawned);
    }

    [Fact]
    public void ALandedSpeciesComesBackAtItsStart()
    {
        var fish = new List<Fish>();
        AncientWaters.Seed(RoundMode.DevonianReef, fish);
        var ammonite = fish.Single(f => f.AncientSpecies == 3);
        // Moving the fish off its start shows that Seed recognises it by species and not by
        // position: the count stays at 6 instead of growing to 7.
        ammonite.X = 100;
        AncientWaters.Seed(RoundMode.DevonianReef, fish);
        Assert.Equal(6, fish.Count);

        // With species 3 gone, the next Seed fills just that gap, with a new object at the start
        // position (830, 350) and not at the old fish's x of 100.
        fish.Remove(ammonite);
        AncientWaters.Seed(RoundMode.DevonianReef, fish);
        var fresh = Assert.Single(fish, f => f.AncientSpecies == 3);
        Assert.NotSame(ammonite, fresh);
        Assert.Equal((830.0, 350.0), (fresh.X, fresh.Y));
    }

    [Fact]
    public void SeedingOneSiteIgnoresTheOther()
    {
        var fish = new List<Fish>();
        AncientWaters.Seed(RoundMode.FossilTrench, fish);
        AncientWaters.Seed(RoundMode.DevonianReef, fish);
        // Range takes a start and a count, so this expects 7 to 12 followed by 0 to 5: the second
        // site's fish are appended behind those already there.
        Assert.Equal(Enumerable.Range(7, 6).Concat(Enumerable.Range(0, 6)), fish.Select(f => f.AncientSpecies));
    }

    [Theory]
    [InlineData(RoundMode.DevonianReef, 6, 270, 240)]
    [InlineData(RoundMode.FossilTrench, 13, 270, 360)]
    public void EachSiteHasItsBoss(RoundMode mode, int species, double x, double y)
    {
        var boss = AncientWaters.Boss(mode);
        Assert.True(boss.Boss);
        Assert.Equal(species, boss.AncientSpecies);
        Assert.Equal((x, y, 19.0, 73.0), (boss.X, boss.Y, boss.Speed, boss.Radius));
        Assert.Equal((95, 95, 180, 0), (boss.Hp, boss.MaxHp, boss.Reward, boss.Appearance));
        Assert.Equal(SwimPattern.Linear, boss.Swim);
        Assert.Null(boss.Creature);
        // Each call has to make a new fish, or position changes in one round would carry over to
        // the next boss.
        Assert.NotSame(boss, AncientWaters.Boss(mode));
    }

    [Fact]
    public void SeedingNoListIsRefused() =>
        Assert.Equal("fish", Assert.Throws<ArgumentNullException>(() => AncientWaters.Seed(RoundMode.DevonianReef, null!)).ParamName);
}
