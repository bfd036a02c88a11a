/*
 * Pins the sea creature table and the way a table entry becomes a swimming fish. The first tests
 * read SeaCreature.All by index and compare stored and derived measures with literal numbers, so
 * the order of the table matters as well as its contents. The later ones call Enter to put a fish
 * at one side of the 1280-unit-wide water, then ask Water.Retired whether it has finished
 * crossing.
 */
namespace Sarvo.Core.Tests;

public class SeaCreatureTests
{
    [Theory]
    [InlineData(0, "amber-pistol-shrimp", "Amber Pistol Shrimp", RoundMode.Reef, SwimPattern.Dart, ReelStyle.Quick, 72, 26, 3, 5, 94, 450)]
    [InlineData(1, "pearl-seahorse", "Pearl Seahorse", RoundMode.Reef, SwimPattern.Hover, ReelStyle.Steady, 88, 30, 3, 7, 57, 305)]
    [InlineData(2, "lantern-cuttlefish", "Lantern Cuttlefish", RoundMode.Wreck, SwimPattern.Jet, ReelStyle.Surging, 125, 39, 6, 12, 79, 254)]
    [InlineData(3, "glass-moon-jelly", "Glass Moon Jelly", RoundMode.Wreck, SwimPattern.Pulse, ReelStyle.Steady, 150, 46, 6, 12, 48, 397)]
    [InlineData(4, "storm-manta", "Storm Manta", RoundMode.Arcade, SwimPattern.Glide, ReelStyle.Heavy, 205, 52, 12, 18, 73, 286)]
    [InlineData(5, "basalt-giant-crab", "Basalt Giant Crab", RoundMode.Depths, SwimPattern.Scuttle, ReelStyle.Heavy, 250, 59, 12, 22, 61, 480)]
    public void CreatureTable(int index, string id, string name, RoundMode habitat, SwimPattern swim, ReelStyle reel,
        int length, int radius, int hp, int reward, double speed, double lane)
    {
        var c = SeaCreature.All[index];
        Assert.Equal(
            (id, name, habitat, swim, reel, length, radius, hp, reward, speed, lane),
            (c.Id, c.Name, c.Habitat, c.Swim, c.Reel, c.VisibleLength, c.Radius, c.Hp, c.Reward, c.Speed, c.Lane));
    }

    [Fact]
    public void TheTableHoldsSixCreaturesBuiltOnce()
    {
        Assert.Equal(6, SeaCreature.All.Count);
        Assert.Same(SeaCreature.All, SeaCreature.All);
        Assert.Same(SeaCreature.All[2], SeaCreature.All[2]);
    }

    /// <summary>
    /// Both measures follow from the visible length: the canvas is 1.075 times as long, and the
    /// margin is 0.54 of the canvas. For index 0, 72 * 1.075 = 77.4 and 77.4 * 0.54 = 41.796.
    /// </summary>
    [Theory]
    [InlineData(0, 77.4f, 41.796)]
    [InlineData(4, 220.375f, 119.0025)]
    [InlineData(5, 268.75f, 145.125)]
    public void ArtLengthAndEdgeMargin(int index, float canvasLength, double edgeMargin)
    {
        var c = SeaCreature.All[index];
        Assert.Equal(canvasLength, c.CanvasLength, 1e-4f);
        Assert.Equal(edgeMargin, c.EdgeMargin, 1e-4);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EnteringCreatureStartsAtTheEdgeOfItsLane(bool rightward)
    {
        foreach (var c in SeaCreature.All)
        {
            var f = c.Enter(rightward);
            Assert.Equal(rightward ? c.EdgeMargin : 1280 - c.EdgeMargin, f.X);
            Assert.Equal(c.Lane, f.Y);
            Assert.Equal(rightward ? c.Speed : -c.Speed, f.Speed);
            Assert.Equal((double)c.Radius, f.Radius);
            Assert.Equal((c.Hp, c.Hp, c.Reward), (f.Hp, f.MaxHp, f.Reward));
            Assert.Equal(0, f.Appearance);
            Assert.Same(c, f.Creature);
            Assert.Equal(c.Swim, f.Swim);
            Assert.False(f.Boss);
            Assert.Equal(-1, f.AncientSpecies);
            // A leftward fish starts at the very X where a rightward one retires, so this holds
            // only because Retired looks at the direction of travel.
            Assert.False(Water.Retired(f));
        }
    }

    [Fact]
    public void EachEntryMakesANewFish()
    {
        var c = SeaCreature.All[0];
        // A fish carries its own position and Hp, so a shared one would let one crossing disturb
        // another.
        Assert.NotSame(c.Enter(true), c.Enter(true));
    }

    [Fact]
    public void MantaRetiresOnceItsArtReachesTheFarEdge()
    {
        var manta = SeaCreature.All[4].Enter(true);
        Assert.Equal(119.0025, manta.X, 1e-4);

        // Just short of 1280 - 119.0025 = 1160.9975 the fish still swims; reaching that X exactly
        // retires it.
        manta.X = 1280 - 119.0025 - 0.01;
        Assert.False(Water.Retired(manta));
        manta.X = 1280 - SeaCreature.All[4].EdgeMargin;
        Assert.True(Water.Retired(manta));
    }
}
