/*
 * Drives the fish market screen through a headless rig and checks what it paints, which hit areas
 * it offers and what a sale does to the stock, the coins and the saved text. Most tests build
 * their rig with Market, which seeds the store, opens the screen and runs one frame, so the first
 * assertions already have a painted screen to read. Clicks then change the state, and another
 * Frame is run where a test needs the new picture. The card and button rectangles are worked out
 * here from the slot number, so a layout change in the screen has to be matched in these helpers.
 */
using System.Numerics;
using Sarvo.Core;
using Sarvo.Platform;
using Sarvo.Platform.Headless;
using static Sarvo.Runtime.Tests.Screens.GalleryCalls;

namespace Sarvo.Runtime.Tests.Screens;

public class FishMarketScreenTests
{
    /// <summary>
    /// These two rectangles line up with the card row: the left one starts at 72 like slot 0, and
    /// the right one ends at 1088 + 120 = 1208, where slot 3 ends (930 + 278).
    /// </summary>
    static readonly Rect Previous = new(72, 609, 80, 51);
    static readonly Rect Next = new(1088, 609, 120, 51);
    static readonly Rect PagePill = new(838, 620, 132, 29);

    /// <summary>An arena whose stored market holds count fish of each listed catalogue species, opened on the market.</summary>
    static HarborRig Market(int coins, int[] species, int count = 1, Language language = 0)
    {
        // Each species adds a "|id:count" piece, so an empty array adds nothing and leaves the
        // stock line as a bare "1".
        string stock = string.Concat(species.Select(i => "|" + SarvoCatalog.Id(i) + ":" + count));
        // The store is seeded inside the constructor's callback because the arena must find these
        // values when it loads; progress is never set directly afterwards.
        var rig = new HarborRig(stock: p =>
        {
            p.Store.Seed(SaveKeys.PracticeSeenKey, 1);
            // Coins are the second field of the first line and the fish follow on the second. Five
            // coins and two fish of one species give "1|5|0|0", a line break, then "1|id:2".
            p.Store.Seed(SaveKeys.RodShopKey, $"1|{coins}|0|0\n1{stock}");
            p.Store.Seed(SaveKeys.LanguageKey, ((int)language).ToString(System.Globalization.CultureInfo.InvariantCulture));
        });
        rig.Arena.Navigation.Open(ArenaScreen.FishMarket);
        rig.Frame();
        return rig;
    }

    /// <summary>
    /// Cards are 278 wide at a pitch of 286, leaving gaps of 8: slots 0 to 3 start at 72, 358, 644
    /// and 930.
    /// </summary>
    static Rect Card(int slot) => new(72 + 286 * slot, 120, 278, 455);

    /// <summary>
    /// The button is inset by 15 on both sides of its card, since 15 + 248 + 15 = 278, and spans
    /// 492 to 553, above the card's lower edge at 575.
    /// </summary>
    static Rect SellOf(int slot) => new(72 + 286 * slot + 15, 492, 248, 61);

    /// <summary>
    /// Counts the slots where a rounded rectangle with a corner radius of 13 covers the exact card
    /// area. Each slot counts once, however many such rectangles were painted there.
    /// </summary>
    static int Cards(HarborRig rig) => Enumerable.Range(0, 4).Count(slot =>
        rig.Gui.Calls.Any(c => c.Kind == DrawKind.RoundedRect && c.Rect == R(Card(slot)) && c.Radii.TopLeft == 13));

    /// <summary>
    /// Five is one more than the four slots of a page, and the entries are in catalogue order, so
    /// the last one lands alone on page two.
    /// </summary>
    static readonly int[] FiveSpecies = [0, 3, FishPack.BossStart, SarvoCatalog.CreatureStart, SarvoCatalog.AncientStart + 6];

    [Fact]
    public void FiveSpeciesMakeTwoPagesAndTheSecondHoldsOneCard()
    {
        var rig = Market(0, FiveSpecies);
        Assert.Equal(4, Cards(rig));
        Assert.True(HasButton(rig.Gui, Next));
        Assert.False(HasButton(rig.Gui, Previous));
        Assert.Contains("1 / 2", LabelsIn(rig.Gui.Calls, PagePill));

        // marketPage counts from zero while the pill counts from one, so page 1 below goes with "2
        // / 2".
        rig.Click(Next);
        rig.Frame();

        Assert.Equal(1, rig.Arena.Screens.FishMarketScreen.marketPage);
        Assert.Equal(1, Cards(rig));
        Assert.Contains("2 / 2", LabelsIn(rig.Gui.Calls, PagePill));
        Assert.True(HasButton(rig.Gui, Previous));
        Assert.False(HasButton(rig.Gui, Next));
        // The ancient site's seventh species is a boss: gold, heavier edge, class pill.
        Assert.Equal(Palette.GalleryGold, EdgeOf(rig.Gui.Calls, Card(0)));
        // WeightOf finds the blue face inset by 3 inside the edge; an ordinary weight would be
        // found at 2.
        Assert.Equal(3, WeightOf(rig.Gui.Calls, Card(0)));
        Assert.Contains("Boss", LabelsIn(rig.Gui.Calls, Card(0)));
        Assert.Contains(SarvoCatalog.Name(rig.Arena.Text, SarvoCatalog.AncientStart + 6), LabelsIn(rig.Gui.Calls, Card(0)));

        rig.Click(Previous);
        Assert.Equal(0, rig.Arena.Screens.FishMarketScreen.marketPage);
    }

    [Fact]
    public void CardsFollowTheCatalogueOrderWithTheirStockAndClass()
    {
        // The species are seeded out of order on purpose: species 1 comes second in the save but
        // must appear in slot 0, ahead of the first large fish.
        var rig = Market(0, [FishPack.LargeStart, 1, SarvoCatalog.CreatureStart], count: 3);

        Assert.Contains(SarvoCatalog.Name(rig.Arena.Text, 1), LabelsIn(rig.Gui.Calls, Card(0)));
        Assert.Contains(SarvoCatalog.Name(rig.Arena.Text, FishPack.LargeStart), LabelsIn(rig.Gui.Calls, Card(1)));
        Assert.Contains(SarvoCatalog.Name(rig.Arena.Text, SarvoCatalog.CreatureStart), LabelsIn(rig.Gui.Calls, Card(2)));
        Assert.All(Enumerable.Range(0, 3), slot => Assert.Contains("× 3", LabelsIn(rig.Gui.Calls, Card(slot))));
        Assert.Contains("Large Fish", LabelsIn(rig.Gui.Calls, Card(1)));
        Assert.Equal(Palette.GalleryLarge, EdgeOf(rig.Gui.Calls, Card(1)));
        Assert.DoesNotContain("Large Fish", LabelsIn(rig.Gui.Calls, Card(0)));
        Assert.Equal(Palette.GalleryTeal, EdgeOf(rig.Gui.Calls, Card(2)));
        // Three species fit on one page, so no page count is drawn.
        Assert.Empty(LabelsIn(rig.Gui.Calls, PagePill));
    }

    [Fact]
    public void SellingTakesOneFishForOneCoinAndStoresItAtOnce()
    {
        var rig = Market(5, [0], count: 2);
        string id = SarvoCatalog.Id(0);

        rig.Click(SellOf(0));

        Assert.Equal(1, rig.Arena.Progress.FishMarket.Count(id));
        Assert.Equal(6, rig.Arena.Progress.RodShop.Coins);
        // The saved text is compared before another frame runs, which shows that the click itself
        // writes the sale and does not leave it to later work.
        Assert.Equal($"1|6|0|0\n1|{id}:1", rig.Store.SavedValue(SaveKeys.RodShopKey));
        rig.Frame();
        Assert.Contains("× 1", LabelsIn(rig.Gui.Calls, Card(0)));
        Assert.Contains("6", LabelsIn(rig.Gui.Calls, new Rect(1055, 72, 148, 29)));
    }

    [Fact]
    public void SellingTheLastFishOfTheLastPageTurnsBackToTheFirst()
    {
        var rig = Market(0, FiveSpecies);
        rig.Click(Next);

        // Page two holds only the fifth species, so this sale leaves four species and one page.
        // The page index must then drop from 1 to 0, or the screen would point past the end of the
        // stock.
        rig.Click(SellOf(0));
        rig.Frame();

        Assert.Equal(4, rig.Arena.Progress.FishMarket.SpeciesCount);
        Assert.Equal(1, rig.Arena.Screens.FishMarketScreen.MarketPages);
        Assert.Equal(0, rig.Arena.Screens.FishMarketScreen.marketPage);
        Assert.Equal(4, Cards(rig));
        Assert.Empty(LabelsIn(rig.Gui.Calls, PagePill));
        Assert.False(HasButton(rig.Gui, Previous));
        Assert.False(HasButton(rig.Gui, Next));
    }

    [Fact]
    public void AnEmptyStockShowsOnlyItsPanelAndBack()
    {
        var rig = Market(3, []);

        Assert.Contains("No fish to sell", rig.Labels);
        Assert.Contains("Land a fish, then return to Harbor.", rig.Labels);
        // Single also proves that no sell or page button is left active, because the back button
        // must be the only hit area.
        var hit = Assert.Single(rig.Gui.HitAreas);
        Assert.Equal(R(DrawingKit.GalleryBack), hit.Rect);
        Assert.DoesNotContain(rig.Labels, l => l.Contains(" / "));
    }

    [Fact]
    public void TheSpanishMarketKeepsEnglishNumberGrouping()
    {
        // Both numbers are above 999, so a separator has to show. Spanish text must still give
        // "1,500" and "1,234" with a comma.
        var rig = Market(1234, [0], count: 1500, language: Language.Spanish);

        Assert.Contains("Mercado de peces", rig.Labels);
        Assert.Contains("Vender", rig.Labels);
        Assert.Contains("Volver", rig.Labels);
        Assert.Contains("× 1,500", rig.Labels);
        Assert.Contains("1,234", rig.Labels);
    }

    [Fact]
    public void AFullWalletSellsNothing()
    {
        // One more coin would overflow an int, so the sale has to be refused rather than wrap the
        // balance.
        var rig = Market(int.MaxValue, [0], count: 2);

        Assert.Contains("Wallet full", LabelsIn(rig.Gui.Calls, Card(0)));
        Assert.False(HasButton(rig.Gui, SellOf(0)));
        // Calling the sale directly goes round the missing button and shows that the method checks
        // the limit itself.
        Assert.False(rig.Arena.Screens.FishMarketScreen.SellMarketFish(SarvoCatalog.Id(0)));
        Assert.Equal(2, rig.Arena.Progress.FishMarket.Count(SarvoCatalog.Id(0)));
    }

    [Theory]
    [InlineData("closed")]
    [InlineData("round")]
    [InlineData("not stocked")]
    [InlineData("unknown")]
    public void ARefusedSaleChangesAndStoresNothing(string why)
    {
        // One fish of each species makes SpeciesCount a strict check: a sale of species 0 that
        // slipped through would lower it from 2 to 1.
        var rig = Market(5, [0, 1]);
        // The "closed" and "round" cases use a species that is in stock, so only the screen or
        // round state can be the reason for the refusal.
        string id = why switch { "not stocked" => SarvoCatalog.Id(2), "unknown" => "no-such-fish", _ => SarvoCatalog.Id(0) };
        if (why == "closed")
            rig.Arena.Navigation.Close(ArenaScreen.FishMarket);
        if (why == "round")
            rig.Arena.Session.round = new Round(RoundMode.Arcade, RodId.Classic, holdToReel: true);
        // Read after the setup, so that a save made while closing the screen or starting the round
        // is not blamed on the sale.
        int saves = rig.Store.SaveCount;

        Assert.False(rig.Arena.Screens.FishMarketScreen.SellMarketFish(id));

        Assert.Equal(5, rig.Arena.Progress.RodShop.Coins);
        Assert.Equal(2, rig.Arena.Progress.FishMarket.SpeciesCount);
        Assert.Equal(saves, rig.Store.SaveCount);
    }

    [Fact]
    public void ASaleIsIgnoredWhileMenusCannotBeUsed()
    {
        var rig = Market(0, [0]);
        // Without focus the frame is still on screen, but neither the sale nor the way back may
        // react to a click.
        rig.Host.SetFocus(false);

        rig.Click(SellOf(0));
        rig.Click(DrawingKit.GalleryBack);

        Assert.Equal(1, rig.Arena.Progress.FishMarket.Count(SarvoCatalog.Id(0)));
        Assert.True(rig.Arena.Navigation.IsOpen(ArenaScreen.FishMarket));
    }

    [Fact]
    public void BackOpensTheHarborOnTheVoyageMap()
    {
        var rig = Market(0, [0]);

        rig.Click(DrawingKit.GalleryBack);

        Assert.False(rig.Arena.Navigation.IsOpen(ArenaScreen.FishMarket));
        Assert.True(rig.Arena.Navigation.IsOpen(ArenaScreen.VoyageMap));
        // Stop 3 is the one whose market button works in the harbor button test below, so leaving
        // the market returns to where it can be entered.
        Assert.Equal(3, rig.Arena.Screens.VoyageChartScreen.mapStop);
        Assert.True(rig.Arena.Navigation.IsOpen(ArenaScreen.VoyageDetails));
    }

    [Theory]
    [InlineData("harbor", true)]
    [InlineData("unfocused", false)]
    [InlineData("round", false)]
    [InlineData("map closed", false)]
    [InlineData("other stop", false)]
    public void TheHarborButtonOpensTheMarketOnItsFirstPage(string state, bool opens)
    {
        var rig = new HarborRig(stock: p => p.Store.Seed(SaveKeys.PracticeSeenKey, 1));
        rig.Frame();
        var arena = rig.Arena;
        if (state != "map closed")
            arena.Navigation.Open(ArenaScreen.VoyageMap);
        // Stop 1 stands for any stop without the market; the other cases keep stop 3 so that each
        // row breaks just one condition.
        arena.Screens.VoyageChartScreen.mapStop = state == "other stop" ? 1 : 3;
        // A starting page of 2 makes the reset visible: opening must bring it to 0, while a
        // refused press must leave the 2 alone.
        arena.Screens.FishMarketScreen.marketPage = 2;
        if (state == "unfocused")
            rig.Host.SetFocus(false);
        if (state == "round")
            arena.Session.round = new Round(RoundMode.Arcade, RodId.Classic, holdToReel: true);
        var button = new Rect(550, 400, 570, 58);
        var point = arena.ContentView.ToGui(new Vector2(700, 420));

        // The button is drawn by hand in both passes with the same rectangle, because a click
        // needs the press and the release to meet the same control. The point (700, 420) lies
        // inside it.
        rig.Gui.Pass(GuiEvent.PointerDown(point), () => arena.Screens.VoyageChartScreen.DrawMarketDoor(button));
        rig.Gui.Pass(GuiEvent.PointerUp(point), () => arena.Screens.VoyageChartScreen.DrawMarketDoor(button));

        Assert.Equal(opens, arena.Navigation.IsOpen(ArenaScreen.FishMarket));
        Assert.Equal(opens ? 0 : 2, arena.Screens.FishMarketScreen.marketPage);
        // The label is expected in every row, so a refused press does not mean a hidden button.
        rig.Gui.Pass(GuiEvent.Repaint(), () => arena.Screens.VoyageChartScreen.DrawMarketDoor(button));
        Assert.Contains("Fish Market", rig.Labels);
    }

    /// <summary>
    /// Six species fill page one and put two on page two. Selling out the first leaves five, still
    /// two pages, so the Next button needed by the page change case remains.
    /// </summary>
    static readonly int[] SixSpecies = [0, 1, 3, FishPack.BossStart, SarvoCatalog.CreatureStart, SarvoCatalog.AncientStart + 6];

    /// <summary>
    /// Picks the one label in the card that is a known species name. Single throws if the card has
    /// none or two, so a mixed-up card fails here.
    /// </summary>
    static string NameIn(HarborRig rig, int slot) =>
        LabelsIn(rig.Gui.Calls, Card(slot)).Single(l => SixSpecies.Any(i => SarvoCatalog.Name(rig.Arena.Text, i) == l));

    [Theory]
    [InlineData("the pointer leaves the cards")]
    [InlineData("the page changes")]
    [InlineData("the market is opened again")]
    public void SellingOutASpeciesUnderThePointerKeepsTheCardsStillUntil(string release)
    {
        var rig = Market(0, SixSpecies);
        // The pointer rests on the first sell button, 100 right and 30 down from its corner. This
        // is what makes the screen hold its cards when that species runs out.
        rig.Gui.HoverPosition = rig.Arena.ContentView.ToGui(new Vector2(SellOf(0).X + 100, SellOf(0).Y + 30));

        rig.Click(SellOf(0));
        rig.Frame();

        // The emptied card stays, sold out and without a sell button, and its neighbour has not moved.
        Assert.Equal(0, rig.Arena.Progress.FishMarket.Count(SarvoCatalog.Id(0)));
        Assert.Contains(EnglishText.T("marketSoldOut"), LabelsIn(rig.Gui.Calls, Card(0)));
        Assert.False(HasButton(rig.Gui, SellOf(0)));
        Assert.Equal(SarvoCatalog.Name(rig.Arena.Text, 1), NameIn(rig, 1));
        // A second click at the same place must not sell the neighbour. Had the cards closed up,
        // species 1 would now be under the pointer and its count would fall to 0.
        rig.Click(SellOf(0));
        Assert.Equal(1, rig.Arena.Progress.FishMarket.Count(SarvoCatalog.Id(1)));

        if (release == "the page changes")
        {
            rig.Click(Next);
            rig.Click(Previous);
        }
        else if (release == "the market is opened again")
        {
            rig.Click(DrawingKit.GalleryBack);
            rig.Arena.Navigation.Open(ArenaScreen.FishMarket);
        }
        else
        {
            // The cards end at y = 575, so a point at y = 640 is off them all.
            rig.Gui.HoverPosition = rig.Arena.ContentView.ToGui(new Vector2(640, 640));
        }
        rig.Frame();

        // HeldPage is -1 when no page is held. The cards then close up and species 1 moves from
        // slot 1 to slot 0.
        Assert.Equal(-1, rig.Arena.Screens.FishMarketScreen.HeldPage);
        Assert.Equal(SarvoCatalog.Name(rig.Arena.Text, 1), NameIn(rig, 0));
        Assert.DoesNotContain(EnglishText.T("marketSoldOut"), rig.Labels);
        Assert.True(HasButton(rig.Gui, SellOf(0)));
    }

    [Fact]
    public void SellingFromAStockOfSeveralKeepsTheGridAsItIs()
    {
        // With two of each fish the first sale leaves one, so nothing is sold out and no hold may
        // start even though the pointer is on the card.
        var rig = Market(0, SixSpecies, count: 2);
        rig.Gui.HoverPosition = rig.Arena.ContentView.ToGui(new Vector2(SellOf(0).X + 100, SellOf(0).Y + 30));
        rig.Click(SellOf(0));
        rig.Frame();
        Assert.Equal(-1, rig.Arena.Screens.FishMarketScreen.HeldPage);
        Assert.Contains("× 1", LabelsIn(rig.Gui.Calls, Card(0)));
    }

    [Theory]
    [InlineData(ArenaScreen.RodShop, "shopCoinsSource")]
    [InlineData(ArenaScreen.FishMarket, "marketCoinsSource")]
    public void TheWalletSaysWhereShopCoinsComeFromBetweenTheTitleAndTheCoins(ArenaScreen screen, string key)
    {
        var rig = Market(3, [0]);
        rig.Arena.Navigation.Open(screen);
        rig.Frame();

        var line = rig.Gui.Calls.Single(c => c.Kind == DrawKind.Label && c.Text == EnglishText.T(key));
        Assert.Equal(R(DrawingKit.GalleryWalletSource), line.Rect);
        // Right of the title plaque, left of the wallet's coin, and the words fit on their lines at the legible size.
        Assert.True(line.Rect.X >= 550 && line.Rect.X + line.Rect.W <= 1017);
        // The style is rebuilt from the recorded draw call, so the height is measured with the
        // size and weight really used; half a unit is allowed for rounding.
        var style = new GuiStyle { FontSize = line.FontSize, Bold = line.Bold, WordWrap = true };
        Assert.True(line.FontSize >= DrawingKit.LegibleSize, $"the note is drawn at size {line.FontSize}");
        Assert.True(rig.Gui.MeasureHeight(line.Text!, style, line.Rect.W) <= line.Rect.H + 0.5f);
    }
}
