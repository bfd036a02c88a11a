/*
 * Checks how fish art is sized, mirrored and located.
 */
namespace Sarvo.Runtime.Tests;

public sealed class FishPackTests
{
    /// <summary>
    /// The uncapped rows fit a diagonal of 1.9 radii. At radius 40 and aspect 10 that would be
    /// about 75.6 wide, so the cap of 1.8 × 40 = 72 applies.
    /// </summary>
    [Theory]
    [InlineData(40f, 1f, 53.740112f)]
    [InlineData(40f, 2f, 67.97646f)]
    [InlineData(40f, 10f, 72f)]
    [InlineData(40f, 0.5f, 33.98823f)]
    [InlineData(0f, 3f, 0f)]
    public void ArtWidthIsCappedAtOnePointEightRadii(float radius, float aspect, float width) =>
        Assert.Equal(width, FishPack.Width(radius, aspect), 0.0005f);

    /// <summary>
    /// A speed of zero counts as not swimming right.
    /// </summary>
    [Theory]
    [InlineData(30.0, true)]
    [InlineData(0.0, false)]
    [InlineData(-30.0, false)]
    public void ArtIsMirroredForFishSwimmingRight(double speed, bool mirrored) => Assert.Equal(mirrored, FishPack.Mirror(speed));

    [Fact]
    public void PackArtPath() =>
        Assert.Equal("SarvoArt/FishPackV1/monster-pressure-maw-large", FishPack.ResourcePath(8));
}
