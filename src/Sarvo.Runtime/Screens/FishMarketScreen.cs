using System.Numerics;
using Sarvo.Core;
using Sarvo.Platform;

namespace Sarvo.Runtime;

public sealed partial class FishMarketScreen(ScreenContext context) : GameScreen(context)
{
    public const int MarketPageSize = 4;
    public const float MarketCardStep = 286;

    public static readonly Rect MarketPreviousRect = new(72, 609, 80, 51);
    public static readonly Rect MarketNextRect = new(1088, 609, 120, 51);
    static readonly Rect MarketPageRect = new(838, 620, 132, 29);
    static readonly Rgba MarketEmptyTint = new(0.34f, 0.53f, 0.66f, 1f);

    public int marketPage;

    // a card's picture leaves room under the name for the species' sell-all button above Sell
    const float CardPictureHeight = 236, CardNameY = 370;

    /// <summary>The cards' area: while a sold-out card holds the page still, the pointer leaving it lets the cards close up.</summary>
    public static readonly Rect MarketCardsArea = new(72, 120, 1136, 455);

    // The species of the page as last drawn. When a sale empties one of them, the page keeps these cards
    // in their places (the emptied one shown sold out) until the pointer leaves the cards or the page
    // changes, so the next card does not slide under the pointer.
    readonly int[] pageSpecies = new int[MarketPageSize];
    int pageCount;
    int heldPage = -1;

    /// <summary>The page whose cards stand still after a species sold out, or -1.</summary>
    public int HeldPage => heldPage;

    /// <summary>The sell button of the card in <paramref name="slot"/> (0 to 3).</summary>
    public static Rect SellRect(int slot) => new(72 + MarketCardStep * slot + 15, 492, 248, 61);

    /// <summary>Ends a hold: the next pass lays the page out from the stock.</summary>
    public void LetCardsCloseUp() => heldPage = -1;

    public override int FocusLayer => Asking ? 1 : 0;

    /// <summary>A market opened afresh shows its stock as it is now on its first page, not a page held still from the last visit.</summary>
    public override void Opened()
    {
        marketPage = 0;
        Reopen();
    }

    /// <summary>A market opened afresh: its stock as it is now and no question left from the last visit.</summary>
    public void Reopen()
    {
        heldPage = -1;
        saleAsked = NoQuestion;
    }

    public string MarketTitle => text.T("marketTitle");


    /// <summary>Sells one fish of the species from the open market; the coins and stock are stored at once.</summary>
    public bool SellMarketFish(string id)
    {
        if (session.round is not null || !nav.IsOpen(ArenaScreen.FishMarket) || !ctx.FishMarket.TrySell(id, ctx.RodShop))
            return false;
        progress.SaveRodShop();
        return true;
    }

    /// <summary>
    /// Sells every fish of the species the wallet takes (<paramref name="id"/> null: the whole stock) from the
    /// open market, saved once, whole; returns how many were sold.
    /// </summary>
    public int SellMarketLot(string? id)
    {
        if (session.round is not null || !nav.IsOpen(ArenaScreen.FishMarket))
            return 0;
        int sold = id is null ? ctx.FishMarket.SellEverything(ctx.RodShop) : ctx.FishMarket.SellAll(id, ctx.RodShop);
        if (sold > 0)
            progress.SaveRodShop();
        return sold;
    }

    /// <summary>The lot the sale question asks about: a catalogue index, <see cref="WholeStock"/>, or <see cref="NoQuestion"/>.</summary>
    public int saleAsked = NoQuestion;
    public const int NoQuestion = -2, WholeStock = -1;

    /// <summary>A sale question shows over the market.</summary>
    public bool Asking => saleAsked != NoQuestion;

    /// <summary>Asks before selling a whole species (a catalogue index) or the whole stock (<see cref="WholeStock"/>).</summary>
    public void AskToSell(int lot) => saleAsked = lot;

    /// <summary>Back while the question shows: it closes and nothing is sold.</summary>
    public override bool Back()
    {
        if (!Asking)
            return false;
        saleAsked = NoQuestion;
        return true;
    }

    public static readonly Rect SellAllRect = new(162, 609, 284, 51);
    static readonly Rect SaleDeck = new(304, 176, 672, 380);
    static readonly Rect SaleQuestionRect = new(350, 226, 580, 120);
    public static readonly Rect SaleCancel = new(356, 386, 274, 112);
    public static readonly Rect SaleAccept = new(650, 386, 274, 112);

    /// <summary>The sell-all button of the card in <paramref name="slot"/>; it shows while the species has more than one fish.</summary>
    public static Rect SellLotRect(int slot) => new(72 + MarketCardStep * slot + 15, 426, 248, 56);

    /// <summary>How many fish and coins the asked lot comes to now.</summary>
    int LotSize(int lot) => lot == WholeStock ? ctx.FishMarket.SellableTotal(ctx.RodShop)
        : lot >= 0 ? ctx.FishMarket.SellableCount(SarvoCatalog.Id(lot), ctx.RodShop) : 0;

    /// <summary>The question's line: the lot, what it pays, before anything is sold.</summary>
    public string SaleQuestion(int lot)
    {
        int fish = LotSize(lot);
        var coins = text.N((long)fish * FishMarket.CoinsPerFish);
        return lot == WholeStock
            ? text.Format(text.T("marketSellAllQuestion"), text.N(fish), coins)
            : text.Format(text.T("marketSellSpeciesQuestion"), text.N(fish), SarvoCatalog.Name(text, lot), coins);
    }

    void DrawSaleQuestion()
    {
        gui.ModalFocus();
        gui.PushId("sale");
        kit.ScreenShade(Ink.WithAlpha(0.78f));
        var places = Places;
        kit.ChartDeck(places.Deck);
        kit.Text(places.Question, SaleQuestion(saleAsked), kit.wrap, Cream);
        if (kit.TextButton(places.Cancel, "cancel", BtnAlt, kit.Mid32))
        {
            saleAsked = NoQuestion;
        }
        else if (kit.TextButton(places.Accept, "marketSellAll", Gold, kit.Mid32))
        {
            int lot = saleAsked;
            saleAsked = NoQuestion;
            SellMarketLot(lot == WholeStock ? null : SarvoCatalog.Id(lot));
            LetCardsCloseUp();
        }
        gui.PopId();
    }

    /// <summary>Pages of the market's stock.</summary>
    public int MarketPages => (ctx.FishMarket.SpeciesCount + MarketPageSize - 1) / MarketPageSize;

    /// <summary>The stocked species, four cards a page, with page arrows and the way back to the harbor.</summary>
    public override void Draw()
    {
        // A page held still may be past the last one the stock now fills.
        int pages = MarketPages;
        if (heldPage >= 0 && (heldPage != marketPage || !PointerOverCards()))
            heldPage = -1;
        if (heldPage < 0)
        {
            marketPage = Math.Clamp(marketPage, 0, Math.Max(pages - 1, 0));
            LayOutPage();
        }

        // the board, the wallet and the cards change only with a sale, a page or a hold: one kept picture,
        // with the sell buttons, the arrows and Main Menu drawn live over it
        gui.StillPicture(StillSlots.Market, paintBoard ??= PaintBoard);
        // under the sale question the market is only a picture: its buttons take no input, focus or hover
        if (Asking && LotSize(saleAsked) == 0)
            saleAsked = NoQuestion;
        if (Asking && gui.CurrentEvent.Kind != GuiEventKind.Repaint)
        {
            DrawSaleQuestion();
            return;
        }
        gui.Inert = Asking;
        DrawMarketControls(pages);
        gui.Inert = false;
        if (Asking)
            DrawSaleQuestion();
    }

    void DrawMarketControls(int pages)
    {
        DrawSellButtons();
        pages = Math.Max(pages, marketPage + 1);
        var places = Places;

        if (marketPage > 0 && kit.GalleryButton(places.Previous, KeyedText.Plain("‹"), false))
            marketPage--;
        if (marketPage + 1 < Math.Max(pages, 1) && kit.GalleryButton(places.Next, KeyedText.Plain("›"), false))
            marketPage++;
        if (pages > 1)
            kit.GalleryPill(places.Page, text.Join(text.N(marketPage + 1), " / ", text.N(pages)), GalleryMuted);

        // with one fish left, Sell on its card is the same sale
        if (ctx.FishMarket.SellableTotal(ctx.RodShop) > 1
            && kit.GalleryButton(places.SellAll, text.Keyed("marketSellAll"), false, text.N((long)ctx.FishMarket.SellableTotal(ctx.RodShop) * FishMarket.CoinsPerFish)))
        {
            AskToSell(WholeStock);
            return;
        }

        if (kit.GalleryButton(places.Back, text.Keyed("uiBack"), false, aside: true))
        {
            nav.Close(ArenaScreen.FishMarket);
            nav.OpenVoyage(3);
        }
    }

    /// <summary>The species of the open page, in stock order.</summary>
    void LayOutPage()
    {
        int skip = MarketPageSize * marketPage, slot = 0;
        for (int index = 0; index < SarvoCatalog.Count && slot < MarketPageSize; index++)
        {
            if (ctx.FishMarket.Count(SarvoCatalog.Id(index)) == 0)
                continue;
            if (skip > 0)
            {
                skip--;
                continue;
            }
            pageSpecies[slot++] = index;
        }
        pageCount = slot;
    }

    /// <summary>The kept board holds the window's backdrop too.</summary>
    public override bool CoversWindow => true;

    Action? paintBoard;

    void PaintBoard()
    {
        // the kept picture stands for the whole window: the backdrop the draw pass would lay, then the board
        window.DrawBackdrop();
        if (Places.Tall)
        {
            kit.TallGalleryFrame(MarketTitle, true, Places.Height);
            kit.TallGalleryWallet(ctx.RodShop.Coins, text.T("marketCoinsSource"));
        }
        else
        {
            kit.GalleryFrame(MarketTitle, true);
            kit.GalleryWallet(ctx.RodShop.Coins, text.T("marketCoinsSource"));
        }
        if (ctx.FishMarket.SpeciesCount == 0)
            DrawEmptyMarket();
        for (int slot = 0; slot < pageCount; slot++)
        {
            int index = pageSpecies[slot];
            int count = ctx.FishMarket.Count(SarvoCatalog.Id(index));
            if (count == 0)
                DrawSoldOut(index, slot);
            else
                DrawMarketCard(index, count, slot);
        }
    }

    /// <summary>The sell buttons of the cards in stock; a sale changes the stock under the cards still to come.</summary>
    void DrawSellButtons()
    {
        if (ctx.RodShop.Coins == int.MaxValue)
            return;
        for (int slot = 0; slot < pageCount; slot++)
        {
            string id = SarvoCatalog.Id(pageSpecies[slot]);
            int count = ctx.FishMarket.Count(id);
            if (count > 1 && kit.GalleryButton(Places.SellLot(slot), new KeyedText("marketSellSpecies", text.Format(text.T("marketSellSpecies"), text.N(count))), false,
                    text.N((long)ctx.FishMarket.SellableCount(id, ctx.RodShop) * FishMarket.CoinsPerFish)))
            {
                AskToSell(pageSpecies[slot]);
                return;
            }
            if (count == 0 || !kit.GalleryButton(Places.Sell(slot), text.Keyed("marketSell"), true, text.N(1)) || !SellMarketFish(id))
                continue;
            if (count == 1)
                heldPage = marketPage;
            return;
        }
    }

    void DrawSoldOut(int index, int slot)
    {
        var places = Places;
        kit.GalleryTile(places.Card(slot), GalleryDim, 2);
        kit.GalleryFishIllustration(places.Picture(slot), index, false);
        kit.GalleryText(places.Name(slot), SarvoCatalog.Name(text, index), kit.NameStyle, GalleryMuted);
        kit.GalleryPill(places.Sell(slot), text.T("marketSoldOut"), GalleryMuted);
    }

    bool PointerOverCards()
    {
        if (gui.HoverPosition is not { } at || !Matrix3x2.Invert(gui.Matrix, out var toCanvas))
            return false;
        var p = Vector2.Transform(at, toCanvas);
        var a = Places.CardsArea;
        return p.X >= a.X && p.X < a.X + a.W && p.Y >= a.Y && p.Y < a.Y + a.H;
    }

    void DrawEmptyMarket()
    {
        var places = Places;
        if (places.Tall)
        {
            // the note in the middle of the water, as wide as the narrow board lets it be
            var area = places.CardsArea;
            float middle = area.Y + area.H / 2;
            kit.GalleryTile(area, GalleryTeal, 2);
            kit.GalleryWater(DrawingKit.GalleryInset(area, 8), ctx.Assets.worlds[0], MarketEmptyTint);
            kit.ChartRounded(new Rect(40, middle - 64, 560, 128), 16, GalleryNavy);
            kit.GalleryText(new Rect(52, middle - 53, 536, 57), text.T("marketEmpty"), kit.TitleStyle, Cream);
            kit.GalleryText(new Rect(52, middle + 7, 536, 41), text.T("marketEmptyHint"), kit.ControlStyle, GalleryMuted);
            return;
        }
        kit.GalleryTile(new Rect(72, 120, 1136, 455), GalleryTeal, 2);
        kit.GalleryWater(new Rect(80, 128, 1120, 439), ctx.Assets.worlds[0], MarketEmptyTint);
        kit.ChartRounded(new Rect(256, 267, 768, 128), 16, GalleryNavy);
        kit.GalleryText(new Rect(279, 278, 722, 57),
            text.T("marketEmpty"),
            kit.TitleStyle, Cream);
        kit.GalleryText(new Rect(279, 338, 722, 41),
            text.T("marketEmptyHint"),
            kit.ControlStyle, GalleryMuted);
    }

    /// <summary>One species' card with its stock; its sell button draws live over it.</summary>
    void DrawMarketCard(int index, int count, int slot)
    {
        var places = Places;
        var edge = DrawingKit.GalleryFishEdge(index, true);
        kit.GalleryTile(places.Card(slot), edge, DrawingKit.GalleryBoss(index) ? 3 : 2);
        kit.GalleryFishIllustration(places.Picture(slot), index, true);
        kit.GalleryPill(places.CountPill(slot), text.Join("× ", text.N(count)), Cream);
        if (kit.GalleryFishClass(index) is { } kind)
            kit.GalleryPill(places.ClassPill(slot), kind, edge);
        kit.GalleryText(places.Name(slot), SarvoCatalog.Name(text, index), kit.NameStyle, Cream);
        if (ctx.RodShop.Coins == int.MaxValue)
            kit.GalleryPill(places.Sell(slot), text.T("marketWalletFull"), GalleryMuted);
    }
}
