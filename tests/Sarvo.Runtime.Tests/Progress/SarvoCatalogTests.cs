/*
 * Pins the single numbering that SarvoCatalog lays over three groups of species: pack fish at 0 to
 * 11, sea creatures at 12 to 17 and ancient species at 18 to 31. The first tests check the table
 * itself, by id, name and resource path, and by the ids and indexes it must refuse. The later ones
 * take fish built by hand or by the game's own creatures, stations and ancient waters, and check
 * that Index gives each the right number. A species that moves in the table therefore shows up
 * both as a wrong id and as a wrong mapping.
 */
using Sarvo.Core;

namespace Sarvo.Runtime.Tests;

public sealed class SarvoCatalogTests
{
    /// <summary>
    /// The rows sit on the seams between the groups, 11 and 12, then 17 and 18, so a group that
    /// grows or shrinks by one fails here. From 18 on the id carries an "ancient-" prefix that the
    /// last part of the resource path does not have.
    /// </summary>
    [Theory]
    [InlineData(0, "realistic-harbor-snapper-small", "Harbor Snapper", "SarvoArt/FishPackV1/realistic-harbor-snapper-small")]
    [InlineData(4, "fantasy-coral-lantern-medium", "Coral Lantern", "SarvoArt/FishPackV1/fantasy-coral-lantern-medium")]
    [InlineData(7, "fantasy-aurora-finfish-large", "Aurora Finfish", "SarvoArt/FishPackV1/fantasy-aurora-finfish-large")]
    [InlineData(11, "monster-crown-rift-boss", "Crown Rift", "SarvoArt/FishPackV1/monster-crown-rift-boss")]
    [InlineData(12, "amber-pistol-shrimp", "Amber Pistol Shrimp", "SarvoArt/SeaCreaturesV1/amber-pistol-shrimp")]
    [InlineData(17, "basalt-giant-crab", "Basalt Giant Crab", "SarvoArt/SeaCreaturesV1/basalt-giant-crab")]
    [InlineData(18, "ancient-bothriolepis", "Bothriolepis", "SarvoArt/AncientSeas/bothriolepis")]
    [InlineData(24, "ancient-dunkleosteus", "Dunkleosteus", "SarvoArt/AncientSeas/dunkleosteus")]
    [InlineData(27, "ancient-fossil-crown", "Fossil Crown", "SarvoArt/AncientSeas/fossil-crown")]
    [InlineData(31, "ancient-mosasaur", "Mosasaur", "SarvoArt/AncientSeas/mosasaur")]
    public void SpeciesTable(int index, string id, string name, string path)
    {
        Assert.Equal(id, SarvoCatalog.Id(index));
        Assert.Equal(name, SarvoCatalog.Name(EnglishText.Table, index));
        Assert.Equal(path, SarvoCatalog.ResourcePath(index));
        Assert.True(SarvoCatalog.Contains(id));
    }

    [Fact]
    public void CatalogueHoldsEverySpeciesOnce()
    {
        // Walking up to Count also proves that Id accepts each index below it.
        var ids = Enumerable.Range(0, SarvoCatalog.Count).Select(SarvoCatalog.Id).ToList();
        Assert.Equal(32, ids.Distinct(StringComparer.Ordinal).Count());
        // Each group keeps the order of its own list, so a catalogue index less the group's start
        // is the index in that list. For example, 16 - 12 = 4, the storm manta in SeaCreature.All.
        Assert.Equal(FishPack.Ids, ids.Take(FishPack.Count));
        Assert.Equal(SeaCreature.All.Select(c => c.Id), ids.Skip(SarvoCatalog.CreatureStart).Take(SeaCreature.All.Count));
        Assert.Equal(18, SarvoCatalog.AncientStart);
    }

    /// <summary>
    /// Near misses of real ids: wrong case, a leading space, the bare prefix, and an ancient name
    /// without its prefix. Contains must match exactly and answer false for null instead of
    /// throwing.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("reef")]
    [InlineData("Monster-Knifejaw-Small")]
    [InlineData(" monster-knifejaw-small")]
    [InlineData("ancient-")]
    [InlineData("bothriolepis")]
    public void UnknownIdsAreNotInTheCatalogue(string? id) => Assert.False(SarvoCatalog.Contains(id));

    /// <summary>
    /// The two nearest indexes outside the range 0 to 31.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(32)]
    public void IndexOutsideTheCatalogueIsRefused(int index)
    {
        Assert.Equal("index", Assert.Throws<ArgumentOutOfRangeException>(() => SarvoCatalog.Id(index)).ParamName);
        Assert.Equal("index", Assert.Throws<ArgumentOutOfRangeException>(() => SarvoCatalog.Name(EnglishText.Table, index)).ParamName);
        Assert.Equal("index", Assert.Throws<ArgumentOutOfRangeException>(() => SarvoCatalog.ResourcePath(index)).ParamName);
    }

    [Fact]
    public void PackNamesFollowTheLanguageTable()
    {
        var german = new TextTable();
        german.Language = Copy.German;
        // Index 10 is a pack fish, so its name must be whatever the table holds for it. The manta
        // at 16 is checked against the German word itself.
        Assert.Equal(german.T("albumFish10"), SarvoCatalog.Name(german, 10));
        Assert.Equal("Sturmmanta", SarvoCatalog.Name(german, 16));
        // the ancient genera keep their scientific names
        Assert.Equal("Dunkleosteus", SarvoCatalog.Name(german, SarvoCatalog.AncientStart + 6));
    }

    /// <summary>
    /// Fixes everything but appearance, hit points and the boss flag, so rows built with it differ
    /// only in those.
    /// </summary>
    static Fish Plain(int appearance, int hp, bool boss = false) =>
        new(300, 300, 40, hp, 7, 40, appearance, null, SwimPattern.Wave) { Boss = boss };

    /// <summary>
    /// Each row holds a label, the fish, the round's look and the expected index. The rows fit
    /// these sums: a small fish keeps its appearance, one of four or more hit points gets 6 +
    /// appearance % 3 (4 gives 7), and a boss gets 9 + look modulo 3 whatever its appearance. That
    /// modulo must not go negative: -1 gives 11. The rebuilt seahorse has to be matched by content,
    /// not by reference. AncientSpecies outranks appearance: 18 + 12 = 30 for the Plesiosaur.
    /// </summary>
    public static TheoryData<string, Fish, int, int> Fish() => new()
    {
        { "wave fish of appearance 4", Plain(4, 3), 0, 4 },
        { "small fish of appearance 0", Plain(0, 3), 5, 0 },
        { "wave fish of appearance 5", Plain(5, 3), 0, 5 },
        { "large fish of appearance 4", Plain(4, 12), 0, 7 },
        { "large fish of appearance 0", Plain(0, 12), 0, 6 },
        { "large fish of appearance 5", Plain(5, 12), 0, 8 },
        { "fish of four hit points", Plain(1, 4), 0, 7 },
        { "first Arcade boss", Plain(0, 95, true), 0, 9 },
        { "second Arcade boss", Plain(0, 95, true), 1, 10 },
        { "third Arcade boss", Plain(3, 95, true), 2, 11 },
        { "fourth Arcade boss", Plain(0, 95, true), 3, 9 },
        { "boss with a negative round look", Plain(0, 95, true), -1, 11 },
        { "boss with the largest round look", Plain(0, 95, true), int.MaxValue, 10 },
        { "Basalt Shelf boss", VoyageStation.SpawnBoss(), VoyageStation.For(RoundMode.BasaltShelf)!.AppearanceCycle, 11 },
        { "shrimp", SeaCreature.All[0].Enter(true), 0, 12 },
        { "storm manta", SeaCreature.All[4].Enter(false), 2, 16 },
        { "giant crab", SeaCreature.All[5].Enter(true), 0, 17 },
        { "a creature that is not the table’s own entry", new SeaCreature("pearl-seahorse", "Pearl Seahorse", RoundMode.Reef, SwimPattern.Hover, ReelStyle.Steady, 88, 30, 3, 7, 57, 305).Enter(true), 0, 13 },
        { "Devonian boss", AncientWaters.Boss(RoundMode.DevonianReef), 0, 24 },
        { "Fossil Trench boss", AncientWaters.Boss(RoundMode.FossilTrench), 1, 31 },
        { "Plesiosaur", new(1000, 235, 57, 3, 22, -38, 4, null, SwimPattern.Linear) { AncientSpecies = 12 }, 0, 30 },
    };

    [Theory]
    [MemberData(nameof(Fish))]
    public void FishInTheWaterMapToTheirSpecies(string what, Fish fish, int roundAppearance, int index)
    {
        // Assert.True is used for its message, which names the failing row.
        Assert.True(index == SarvoCatalog.Index(fish, roundAppearance), what);
        // The pack fills the first places of the catalogue, so both classes must give the same
        // number for a pack fish.
        if (index < FishPack.Count)
            Assert.Equal(index, FishPack.Index(fish, roundAppearance));
    }

    [Fact]
    public void WaveAndBossFishCarryTheirNames()
    {
        // Runs Index and Name together, so a correct index joined to the wrong name still fails.
        Assert.Equal("Coral Lantern", SarvoCatalog.Name(EnglishText.Table, SarvoCatalog.Index(Plain(4, 3), 0)));
        Assert.Equal("Aurora Finfish", SarvoCatalog.Name(EnglishText.Table, SarvoCatalog.Index(Plain(4, 12), 0)));
        Assert.Equal("Trench Sturgeon", SarvoCatalog.Name(EnglishText.Table, SarvoCatalog.Index(Plain(0, 95, true), 0)));
        Assert.Equal("Tideglass Leviathan", SarvoCatalog.Name(EnglishText.Table, SarvoCatalog.Index(Plain(0, 95, true), 1)));
    }

    [Fact]
    public void EveryStationAndSiteFishHasASpecies()
    {
        // A set, because many fish share a species and only the species reached matter.
        var seen = new HashSet<int>();
        foreach (var station in VoyageStation.All)
            foreach (var fish in station.Preview())
                seen.Add(SarvoCatalog.Index(fish, station.AppearanceCycle));
        foreach (var site in new[] { RoundMode.DevonianReef, RoundMode.FossilTrench })
        {
            var water = new List<Fish>();
            AncientWaters.Seed(site, water);
            // The boss comes from its own call, so it is added to the seeded fish to bring in its
            // species.
            water.Add(AncientWaters.Boss(site));
            foreach (var fish in water)
                seen.Add(SarvoCatalog.Index(fish, 0));
        }
        Assert.All(seen, index => Assert.InRange(index, 0, SarvoCatalog.Count - 1));
        // Together the two sites must reach each ancient index from 18 to 31 without a gap. A new
        // ancient species that neither site holds fails here.
        Assert.Equal(Enumerable.Range(SarvoCatalog.AncientStart, 14), seen.Where(i => i >= SarvoCatalog.AncientStart).Order());
    }
}
