using System.Globalization;
using System.Numerics;
using Sarvo.Core;
using Sarvo.Platform;
using Sarvo.Runtime;

namespace Sarvo.Desktop.Tests;

/// <summary>
/// The market in a real 720 x 1280 window: its cards stand in the tall board, their gold Sell buttons drawn
/// where the tall places put them, and Sell all with its question is pressed there; the sale is read back
/// from the save.
/// </summary>
public sealed class PortraitMarketWindowTests : IDisposable
{
    const int Width = 720, Height = 1280;
    const string Window = "720x1280";

    readonly GameRun game = new();

    public void Dispose() => game.Dispose();

    static readonly AdaptiveViewport Column = AdaptiveViewport.Tall(Width, Height, new Rect(0, 0, Width, Height));
    static readonly FishMarketScreen.MarketPlaces Market = new(true, Column.Height);

    static string At(Rect r)
    {
        var p = Column.ToGui(new Vector2(r.X + r.W / 2, r.Y + r.H / 2));
        return string.Create(CultureInfo.InvariantCulture, $"{MathF.Round(p.X):0} {MathF.Round(p.Y):0}");
    }

    static bool Gold(int r, int g, int b) => r > 200 && g > 160 && b < 170 && r > b + 60;

    /// <summary>An empty wallet and five fish of two species for sale.</summary>
    static void Seed(GameRun run)
    {
        var seed = new FileStore(run.DataDir, warning => Assert.Fail(warning));
        seed.SetString(SaveKeys.RodShopKey, "1|0|0|0\n1|" + SarvoCatalog.Id(0) + ":2|" + SarvoCatalog.Id(1) + ":3");
        seed.Save();
    }

    [Fact]
    public void TheCardsAreDrawnInTheColumnAndSellAllIsPressedThere()
    {
        Seed(game);
        game.Play(7, $$"""
            sleep 0.5
            point 5 5
            sleep 0.5
            """, "--screen market", window: Window);
        var shot = Png.Read(game.Screenshot);
        Assert.Equal((Width, Height), (shot.Width, shot.Height));
        // the two cards side by side in the column's first row, each with its gold Sell across it
        foreach (int slot in new[] { 0, 1 })
        {
            var sell = Column.ToGui(Market.Sell(slot));
            Assert.True(shot.Share((int)sell.X + 12, (int)sell.Y + 6, (int)(sell.W * 0.5f) - 24, 6, Gold) > 0.9, $"card {slot}'s Sell is not drawn in its place");
        }

        using var again = new GameRun();
        Seed(again);
        again.Play(7, $$"""
            sleep 0.5
            click {{At(Market.SellAll)}}; sleep 0.5
            click {{At(Market.Accept)}}; sleep 0.5
            """, "--screen market", window: Window);
        var shop = new RodShop();
        var market = new FishMarket(SarvoCatalog.Contains);
        market.Load(again.Store().GetString(SaveKeys.RodShopKey, ""), shop, false, false);
        Assert.Equal(5, shop.Coins);
        Assert.Equal(0, market.SpeciesCount);
    }
}
