using System.Numerics;
using Sarvo.Core;
using Sarvo.Platform;

namespace Sarvo.Runtime;

public sealed class FishMarketScreen(ScreenContext context) : GameScreen(context)
{
    public const int MarketPageSize = 4;
    public const float MarketCardStep = 286;

    public static readonly UiRect MarketPreviousRect = new(72, 609, 120, 51);
    public static readonly UiRect MarketNextRect = new(1088, 609, 120, 51);
    static readonly UiRect MarketPageRect = new(838, 620, 132, 29);
    static readonly Rgba MarketEmptyTint = new(0.34f, 0.53f, 0.66f, 1f);

    public int marketPage;

    /// <summary>The cards' area: while a sold-out card holds the page still, the pointer leaving it lets the cards close up.</summary>
    public static readonly UiRect MarketCardsArea = new(72, 120, 1136, 455);

    // The species of the page as last drawn. When a sale empties one of them, the page keeps these cards
    // in their places (the emptied one shown sold out) until the pointer leaves the cards or the page
    // changes, so the next card does not slide under the pointer.
    readonly int[] pageSpecies = new int[MarketPageSize];
    int pageCount;
    int heldPage = -1;

    /// <summary>The page whose cards stand still after a species sold out, or -1.</summary>
    public int HeldPage => heldPage;

    /// <summary>The sell button of the card in <paramref name="slot"/> (0 to 3).</summary>
    public static UiRect SellRect(int slot) => new(72 + MarketCardStep * slot + 15, 492, 248, 61);

    /// <summary>Ends a hold: the next pass lays the page out from the stock.</summary>
    public void LetCardsCloseUp() => heldPage = -1;

    public string MarketTitle => text.T("marketTitle");

    /// <summary>The harbor's door to the market: it opens on the first page.</summary>
    public void DrawFishMarketButton(UiRect rect)
    {
        if (arena.VoyageChartScreen.VoyageButton(rect, MarketTitle, false) && arena.round is null && arena.tripsVisible && arena.VoyageChartScreen.mapStop == 3)
        {
            marketPage = 0;
            arena.OpenScreen(ArenaScreen.FishMarket);
        }
    }

    /// <summary>Sells one fish of the species from the open market; the coins and stock are stored at once.</summary>
    public bool SellMarketFish(string id)
    {
        if (arena.round is not null || !arena.marketVisible || !ctx.FishMarket.TrySell(id, ctx.RodShop))
            return false;
        arena.SaveRodShop();
        return true;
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
        gui.StillPicture(StillSlots.Market, StillVersion(), paintBoard ??= PaintBoard);
        DrawSellButtons();
        pages = Math.Max(pages, marketPage + 1);

        if (marketPage > 0 && kit.GalleryButton(MarketPreviousRect, "‹", false))
            marketPage--;
        if (marketPage + 1 < Math.Max(pages, 1) && kit.GalleryButton(MarketNextRect, "›", false))
            marketPage++;
        if (pages > 1)
            kit.GalleryPill(MarketPageRect, text.Join(text.N(marketPage + 1), " / ", text.N(pages)), GalleryMuted);

        if (kit.GalleryButton(DrawingKit.GalleryBack, Ui(13), false))
        {
            arena.CloseScreen(ArenaScreen.FishMarket);
            arena.OpenVoyage(3);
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
        arena.DrawWindowBackdrop();
        kit.GalleryFrame(MarketTitle, true);
        kit.GalleryWallet(ctx.RodShop.Coins, text.T("marketCoinsSource"));
        if (ctx.FishMarket.SpeciesCount == 0)
            DrawEmptyMarket();
        for (int slot = 0; slot < pageCount; slot++)
        {
            int index = pageSpecies[slot];
            int count = ctx.FishMarket.Count(SarvoCatalog.Id(index));
            float x = 72 + MarketCardStep * slot;
            if (count == 0)
                DrawSoldOut(index, x);
            else
                DrawMarketCard(index, count, x);
        }
    }

    /// <summary>Everything the kept board depends on.</summary>
    long StillVersion()
    {
        var stock = new HashCode();
        for (int slot = 0; slot < pageCount; slot++)
        {
            stock.Add(pageSpecies[slot]);
            stock.Add(ctx.FishMarket.Count(SarvoCatalog.Id(pageSpecies[slot])));
        }
        return HashCode.Combine(arena.worlds[0] is not null, arena.BackdropPlate(), text.Version, ctx.RodShop.Coins,
            ctx.FishMarket.SpeciesCount == 0, pageCount, stock.ToHashCode());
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
            if (count == 0 || !kit.GalleryButton(SellRect(slot), text.T("marketSell"), true, text.N(1)) || !SellMarketFish(id))
                continue;
            if (count == 1)
                heldPage = marketPage;
            return;
        }
    }

    void DrawSoldOut(int index, float x)
    {
        kit.GalleryTile(new UiRect(x, 120, 278, 455), GalleryDim, 2);
        kit.GalleryFishIllustration(new UiRect(x + 8, 128, 262, 265), index, false);
        kit.GalleryText(new UiRect(x + 8, 403, 262, 55), SarvoCatalog.Name(text, index), kit.NameStyle, GalleryMuted);
        kit.GalleryPill(new UiRect(x + 15, 492, 248, 61), text.T("marketSoldOut"), GalleryMuted);
    }

    bool PointerOverCards()
    {
        if (gui.HoverPosition is not { } at || !Matrix3x2.Invert(gui.Matrix, out var toCanvas))
            return false;
        var p = Vector2.Transform(at, toCanvas);
        var a = MarketCardsArea;
        return p.X >= a.X && p.X < a.X + a.W && p.Y >= a.Y && p.Y < a.Y + a.H;
    }

    void DrawEmptyMarket()
    {
        kit.GalleryTile(new UiRect(72, 120, 1136, 455), GalleryTeal, 2);
        kit.GalleryWater(new UiRect(80, 128, 1120, 439), arena.worlds[0], MarketEmptyTint);
        kit.ChartRounded(new UiRect(256, 267, 768, 128), 16, GalleryNavy);
        kit.GalleryText(new UiRect(279, 278, 722, 57),
            text.T("marketEmpty"),
            kit.TitleStyle, Cream);
        kit.GalleryText(new UiRect(279, 338, 722, 41),
            text.T("marketEmptyHint"),
            kit.ControlStyle, GalleryMuted);
    }

    /// <summary>One species' card with its stock; its sell button draws live over it.</summary>
    void DrawMarketCard(int index, int count, float x)
    {
        var edge = DrawingKit.GalleryFishEdge(index, true);
        kit.GalleryTile(new UiRect(x, 120, 278, 455), edge, DrawingKit.GalleryBoss(index) ? 3 : 2);
        kit.GalleryFishIllustration(new UiRect(x + 8, 128, 262, 265), index, true);
        kit.GalleryPill(new UiRect(x + 152, 138, 106, 32), text.Join("× ", text.N(count)), Cream);
        if (kit.GalleryFishClass(index) is { } kind)
            kit.GalleryPill(new UiRect(x + 15, 358, 116, 27), kind, edge);
        kit.GalleryText(new UiRect(x + 8, 403, 262, 55), SarvoCatalog.Name(text, index), kit.NameStyle, Cream);
        if (ctx.RodShop.Coins == int.MaxValue)
            kit.GalleryPill(new UiRect(x + 15, 492, 248, 61), text.T("marketWalletFull"), GalleryMuted);
    }
}
