/*
 * Pins which Arcade world, 0 to 3, belongs to the time left, and that the worlds' name keys exist
 * and match their ids in number.
 */
namespace Sarvo.Runtime.Tests;

public sealed class WorldPresentationTests
{
    /// <summary>
    /// A threshold belongs to the later world: 120 gives 1, 70 gives 2, 45 gives 3. NaN must fall
    /// back to 0.
    /// </summary>
    [Theory]
    [InlineData(180.0, 0)]
    [InlineData(121.0, 0)]
    [InlineData(120.0001, 0)]
    [InlineData(120.0, 1)]
    [InlineData(70.5, 1)]
    [InlineData(70.0, 2)]
    [InlineData(45.5, 2)]
    [InlineData(45.0, 3)]
    [InlineData(0.0, 3)]
    [InlineData(-3.0, 3)]
    [InlineData(double.NaN, 0)]
    [InlineData(double.PositiveInfinity, 0)]
    [InlineData(double.NegativeInfinity, 3)]
    public void ArcadeWorldFollowsTheClock(double remaining, int world) => Assert.Equal(world, WorldPresentation.Index(remaining));

    [Fact]
    public void WorldsAndTheirNames()
    {
        Assert.Equal("SarvoArt/WorldUIV1/volcanic-abyss", WorldPresentation.ResourcePath(3));
        Assert.All(WorldPresentation.NameKeys, key => Assert.True(Copy.Text.ContainsKey(key), key));
        Assert.Equal(WorldPresentation.Ids.Count, WorldPresentation.NameKeys.Count);
    }
}
