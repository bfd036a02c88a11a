using Sarvo.Core;
using Sarvo.Runtime;

namespace Sarvo.Desktop.Tests;

/// <summary>
/// The market in the real window: selling the last fish of a species leaves its card in place under the
/// pointer, so a second click there sells nothing, until the pointer has left the cards. The hold reads the
/// desktop's hover position, and the sales are read back from the save.
/// </summary>
public sealed class MarketWindowTests : IDisposable
{
    readonly GameRun game = new();

    public void Dispose() => game.Dispose();

    static readonly int[] Species = [0, 1, 3];

    /// <summary>A save holding <paramref name="each"/> of every species above, with this shop line before them.</summary>
    void Seed(string shopLine, int each)
    {
        var seed = new FileStore(game.DataDir, warning => Assert.Fail(warning));
        seed.SetString(SaveKeys.RodShopKey, shopLine + "\n1" + string.Concat(Species.Select(i => "|" + SarvoCatalog.Id(i) + ":" + each)));
        seed.Save();
    }

    /// <summary>The wallet and the market's stock as the game left them in its save.</summary>
    (RodShop Shop, FishMarket Market) Saved()
    {
        var shop = new RodShop();
        var market = new FishMarket(SarvoCatalog.Contains);
        market.Load(game.Store().GetString(SaveKeys.RodShopKey, ""), shop, false, false);
        return (shop, market);
    }

    [Fact]
    public void AClickAgainOnASoldOutCardSellsNothingUntilThePointerHasLeftTheCards()
    {
        Seed("1|0|0|0", 1);

        game.Play(7, $$"""
            sleep 0.5
            click {{GameSpots.MarketFirstSell}}; sleep 0.5
            click {{GameSpots.MarketFirstSell}}; sleep 0.5
            point {{GameSpots.MarketBelowCards}}; sleep 0.5
            click {{GameSpots.MarketFirstSell}}; sleep 0.5
            """, "--screen market");

        var (shop, market) = Saved();
        // The first click sold the first species out; the second met its sold-out card; the third, after
        // the pointer had left, sold the species that then moved up into the first place.
        Assert.Equal(2, shop.Coins);
        Assert.Equal([0, 0, 1], Species.Select(i => market.Count(SarvoCatalog.Id(i))));
    }

    [Fact]
    public void ASpeciesAndThenEverythingAreSoldByClicksOnceTheirQuestionIsAccepted()
    {
        Seed("1|4|0|0", 3);

        // the first card's lot is asked about and cancelled, asked again and sold; then the whole stock
        game.Play(9, $$"""
            sleep 0.5
            click {{GameSpots.MarketFirstSellLot}}; sleep 0.5
            click {{GameSpots.MarketSaleCancel}}; sleep 0.5
            click {{GameSpots.MarketFirstSellLot}}; sleep 0.5
            click {{GameSpots.MarketSaleAccept}}; sleep 0.5
            point {{GameSpots.MarketBelowCards}}; sleep 0.5
            click {{GameSpots.MarketSellAll}}; sleep 0.5
            click {{GameSpots.MarketSaleAccept}}; sleep 0.5
            """, "--screen market");

        var (shop, market) = Saved();
        Assert.Equal(13, shop.Coins);
        Assert.Equal(0, market.SpeciesCount);
    }
}
