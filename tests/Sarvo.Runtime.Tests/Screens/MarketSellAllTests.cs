/*
 * Sells fish in the market through its buttons and checks the question asked, the coins, the stock
 * left and the saves. Market seeds the store with a known wallet and stock and opens the screen. A
 * lot takes two steps, a button that only asks and an answer that sells or cancels, while a single
 * fish sells at once. The expected save is built as text, so the tests also fix the format in
 * which coins and stock are stored.
 */
using Sarvo.Platform;
using Sarvo.Platform.Headless;
using static Sarvo.Runtime.Tests.Screens.GalleryCalls;

namespace Sarvo.Runtime.Tests.Screens;

/// <summary>Selling a whole species or the whole stock: the question's total, the answer, and one whole save.</summary>
public sealed class MarketSellAllTests
{
    /// <summary>
    /// Catalog indexes, in the order the stock is written. Card 0 of the market is therefore the
    /// first of these, and the expected text relies on the same order.
    /// </summary>
    static readonly int[] Species = [0, 3];

    /// <summary>A market holding three fish of each of two species, with five coins, opened.</summary>
    static HarborRig Market(int coins = 5)
    {
        // Gives a save whose first line is 1|5|0|0, with the coins second, and whose second line
        // is 1 followed by an id and :3 for each species.
        string stock = string.Concat(Species.Select(i => "|" + SarvoCatalog.Id(i) + ":3"));
        var rig = new HarborRig(stock: p =>
        {
            p.Store.Seed(SaveKeys.PracticeSeenKey, 1);
            p.Store.Seed(SaveKeys.RodShopKey, $"1|{coins}|0|0\n1{stock}");
        });
        rig.Arena.Navigation.Open(ArenaScreen.FishMarket);
        rig.Frame();
        return rig;
    }

    // which button asks, how the question is answered; the question's words, the coins and the species left after
    [Theory]
    [InlineData("all", "accept", "Sell all 6 fish for 6 shop coins?", 11, "")]
    [InlineData("all", "cancel", "Sell all 6 fish for 6 shop coins?", 5, "both")]
    [InlineData("all", "escape", "Sell all 6 fish for 6 shop coins?", 5, "both")]
    [InlineData("species", "accept", "Sell 3 × Harbor Snapper for 3 shop coins?", 8, "second")]
    [InlineData("species", "escape", "Sell 3 × Harbor Snapper for 3 shop coins?", 5, "both")]
    public void ALotIsSoldOnlyOnceTheQuestionShowingItsTotalIsAccepted(string lot, string answer, string question, int coins, string stock)
    {
        // Each fish pays one coin, so all six take the wallet from 5 to 11 and one species of
        // three takes it to 8.
        var rig = Market();
        string before = rig.Platform.Store.Peek(SaveKeys.RodShopKey)!;
        int saves = rig.Platform.Store.SaveCount;

        rig.Click(lot == "all" ? FishMarketScreen.SellAllRect : FishMarketScreen.SellLotRect(0));
        rig.Frame();

        // the question names the lot and what it pays; nothing is sold or saved yet
        Assert.True(rig.Arena.Screens.FishMarketScreen.Asking);
        Assert.Contains(rig.Gui.Calls, c => c.Kind == DrawKind.Label && c.Text == question);
        Assert.Equal(before, rig.Platform.Store.Peek(SaveKeys.RodShopKey));
        // the cards under it take no click
        rig.Click(FishMarketScreen.SellRect(1));
        Assert.Equal(5, rig.Arena.Progress.RodShop.Coins);

        switch (answer)
        {
            case "accept": rig.Click(FishMarketScreen.SaleAccept); break;
            case "cancel": rig.Click(FishMarketScreen.SaleCancel); break;
            // Escape is a key and not a click, so it needs a frame to be handled. It answers only
            // the question: the market must still be open afterwards.
            default: rig.Platform.PressKey(GuiKey.Escape); rig.Frame(); break;
        }
        rig.Frame();

        Assert.False(rig.Arena.Screens.FishMarketScreen.Asking);
        Assert.True(rig.Arena.Navigation.IsOpen(ArenaScreen.FishMarket));
        Assert.Equal(coins, rig.Arena.Progress.RodShop.Coins);
        string left = stock switch
        {
            "both" => string.Concat(Species.Select(i => "|" + SarvoCatalog.Id(i) + ":3")),
            "second" => "|" + SarvoCatalog.Id(Species[1]) + ":3",
            _ => "",
        };
        // When everything is sold the second line is just 1, with no species after it.
        string expected = $"1|{coins}|0|0\n1{left}";
        Assert.Equal(expected, rig.Platform.Store.Peek(SaveKeys.RodShopKey));
        // a sale is saved once, whole: coins and stock together
        Assert.Equal(answer == "accept" ? saves + 1 : saves, rig.Platform.Store.SaveCount);
        // Checked only for an accepted sale, because the other answers save nothing.
        if (answer == "accept")
            Assert.Equal(expected, rig.Platform.Store.SavedValue(SaveKeys.RodShopKey));
    }

    [Fact]
    public void OneFishSellsAsBeforeAndTheButtonsFollowTheStock()
    {
        var rig = Market();
        Assert.Contains("Sell ×3", LabelsIn(rig.Gui.Calls, FishMarketScreen.SellLotRect(0)));
        Assert.True(HasButton(rig.Gui, FishMarketScreen.SellAllRect));

        // A single fish sells without a question: coins go from 5 to 6, the lot button drops to 2,
        // and the button for everything counts 2 + 3 = 5.
        rig.Click(FishMarketScreen.SellRect(0));
        rig.Frame();
        Assert.Equal(6, rig.Arena.Progress.RodShop.Coins);
        Assert.False(rig.Arena.Screens.FishMarketScreen.Asking);
        Assert.Contains("Sell ×2", LabelsIn(rig.Gui.Calls, FishMarketScreen.SellLotRect(0)));
        Assert.Contains("5", LabelsIn(rig.Gui.Calls, FishMarketScreen.SellAllRect));
    }

    [Fact]
    public void AWalletNearlyFullIsAskedOnlyForWhatItTakes()
    {
        // Leaves room for just four more coins, so only four of the six fish are offered and the
        // sum can't overflow.
        var rig = Market(int.MaxValue - 4);
        rig.Click(FishMarketScreen.SellAllRect);
        rig.Frame();
        Assert.Contains(rig.Gui.Calls, c => c.Kind == DrawKind.Label && c.Text == "Sell all 4 fish for 4 shop coins?");

        rig.Click(FishMarketScreen.SaleAccept);
        Assert.Equal(int.MaxValue, rig.Arena.Progress.RodShop.Coins);
        // Four sold of six leave two. Both are of the second species, so the lot is taken in stock
        // order: all three of the first, then one of this.
        Assert.Equal(2, rig.Arena.Progress.FishMarket.Count(SarvoCatalog.Id(3)));
    }
}
