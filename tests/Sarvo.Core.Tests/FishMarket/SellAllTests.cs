namespace Sarvo.Core.Tests;

/// <summary>Selling a whole species or the whole stock at once: the totals it pays and a full wallet.</summary>
public class SellAllTests
{
    private const string Knifejaw = "monster-knifejaw-small";
    private const string Manta = "storm-manta";
    private const string Mosasaur = "ancient-mosasaur";

    private static FishMarket Stocked(string stockLine, RodShop shop)
    {
        var market = new FishMarket(new HashSet<string> { Knifejaw, Manta, Mosasaur }.Contains);
        market.Load(shop.Serialize() + "\n" + stockLine, shop, false, false);
        return market;
    }

    private static RodShop Shop(int coins)
    {
        var shop = new RodShop();
        shop.Load($"1|{coins}|0|0", false, false);
        return shop;
    }

    // stock, coins before; what selling the knifejaws pays, then what selling everything left pays, the coins after
    [Theory]
    [InlineData("1|monster-knifejaw-small:5|storm-manta:2", 3, 5, 2, 10, "1|10|0|0\n1")]
    [InlineData("1|storm-manta:2|ancient-mosasaur:7", 0, 0, 9, 9, "1|9|0|0\n1")]
    [InlineData("1", 4, 0, 0, 4, "1|4|0|0\n1")]
    // a wallet three coins short of full takes three knifejaws; the rest stays in stock
    [InlineData("1|monster-knifejaw-small:5|storm-manta:2", int.MaxValue - 3, 3, 0, int.MaxValue, "1|2147483647|0|0\n1|monster-knifejaw-small:2|storm-manta:2")]
    public void SellingALotPaysForEveryFishItSells(string stock, int coins, int species, int rest, int after, string saved)
    {
        var shop = Shop(coins);
        var market = Stocked(stock, shop);

        Assert.Equal(species, market.SellableCount(Knifejaw, shop));
        Assert.Equal(species, market.SellAll(Knifejaw, shop));
        Assert.Equal(rest, market.SellableTotal(shop));
        Assert.Equal(rest, market.SellEverything(shop));

        Assert.Equal(after, shop.Coins);
        Assert.Equal(saved, market.Serialize(shop));
    }

    [Fact]
    public void SellingEverythingIntoANearlyFullWalletStopsWhereItFills()
    {
        var shop = Shop(int.MaxValue - 4);
        var market = Stocked("1|ancient-mosasaur:3|monster-knifejaw-small:1|storm-manta:6", shop);

        Assert.Equal(4, market.SellableTotal(shop));
        Assert.Equal(4, market.SellEverything(shop));

        Assert.Equal(int.MaxValue, shop.Coins);
        // stock order: the mosasaurs and the knifejaw go, the mantas wait
        Assert.Equal(6, market.Count(Manta));
        Assert.Equal(1, market.SpeciesCount);
        Assert.Equal(0, market.SellEverything(shop));
        Assert.Equal(0, market.SellAll(Manta, shop));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(5)]
    public void ACreditThatDoesNotFitIsRefusedWhole(int fish)
    {
        var shop = Shop(int.MaxValue - 4);
        Assert.False(shop.CreditSales(fish));
        Assert.Equal(int.MaxValue - 4, shop.Coins);
    }
}
