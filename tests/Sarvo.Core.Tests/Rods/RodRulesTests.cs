/*
 * Checks each rod's reach and strain from RodRules beside its price and ownership bit from
 * RodShop. The bits are distinct powers of two, so a stored 5 means Range (1) plus DoubleCatch
 * (4); unsold and undefined rods have price and bit 0.
 */
namespace Sarvo.Core.Tests;

public class RodRulesTests
{
    [Theory]
    [InlineData(RodId.Classic, 44.0, 1.0, 0, 0)]
    [InlineData(RodId.Range, 52.0, 1.0, 12, 1)]
    [InlineData(RodId.Flexible, 44.0, 0.85, 18, 2)]
    [InlineData(RodId.Tideglass, 44.0, 1.0, 0, 0)]
    [InlineData(RodId.DoubleCatch, 44.0, 1.0, 24, 4)]
    [InlineData(RodId.Net, 44.0, 1.0, 36, 8)]
    [InlineData((RodId)6, 44.0, 1.0, 0, 0)]
    [InlineData((RodId)(-1), 44.0, 1.0, 0, 0)]
    public void EachRodHasItsReachStrainPriceAndBit(RodId rod, double reach, double tension, int price, int bit)
    {
        Assert.Equal(reach, RodRules.Reach(rod));
        Assert.Equal(tension, RodRules.TensionMultiplier(rod));
        Assert.Equal(price, RodShop.Price(rod));
        Assert.Equal(bit, RodShop.Bit(rod));
    }
}
