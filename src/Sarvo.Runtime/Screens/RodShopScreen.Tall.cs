using System.Numerics;
using Sarvo.Core;
using Sarvo.Platform;

namespace Sarvo.Runtime;

/// <summary>
/// The rod shop on the tall canvas of a window taller than wide: one rod to a row, its picture at the left and
/// its name, details and buttons beside it; the rows a short window cannot hold go on a second page.
/// </summary>
public sealed partial class RodShopScreen
{
    public override bool HasTallLayout => true;

    bool Tall => window.ContentView.IsTall;

    /// <summary>The page of rods shown on a short tall window.</summary>
    public int tallPage;

    /// <summary>Where the rod shop's pieces stand on a tall canvas <paramref name="Height"/> units high.</summary>
    public readonly record struct TallRodPlaces(float Height)
    {
        TallShelf Shelf => new(Height, ShopRods.Count, 124, 170);

        /// <summary>How many a page holds.</summary>
        public int PerPage => Shelf.PerPage;

        public int Pages => Shelf.Pages;

        /// <summary>The tile in row <paramref name="row"/> of the page.</summary>
        public Rect Tile(int row) => Shelf.Tile(row);

        public static Rect Picture(Rect tile) => new(tile.X + 8, tile.Y + 8, 236, tile.H - 16);

        public static Rect Name(Rect tile) => new(tile.X + 252, tile.Y + 8, tile.W - 260, 28);

        public static Rect Details(Rect tile) => new(tile.X + 252, tile.Y + 36, tile.W - 260, 25);

        public static Rect Hear(Rect tile) => new(tile.X + 252, tile.Y + tile.H - 8 - 48, 156, 48);

        public static Rect Act(Rect tile) => new(tile.X + 414, tile.Y + tile.H - 8 - 48, tile.W - 422, 48);

        public Rect Previous => Shelf.Previous;

        public Rect Next => Shelf.Next;

        public Rect Notice => Shelf.Notice;

        public Rect Back => DrawingKit.TallGalleryBack(Height);
    }

    TallRodPlaces TallPlaces => new(window.ContentView.Height);

    /// <summary>The rods of the open page, as (row, rod).</summary>
    IEnumerable<(int Row, RodId Rod)> TallPageRods()
    {
        var places = TallPlaces;
        tallPage = Math.Clamp(tallPage, 0, places.Pages - 1);
        for (int row = 0; row < places.PerPage && tallPage * places.PerPage + row < ShopRods.Count; row++)
            yield return (row, ShopRods[tallPage * places.PerPage + row]);
    }

    void PaintTallBoard()
    {
        var places = TallPlaces;
        kit.TallGalleryFrame(text.T("uiRodShop"), false, places.Height);
        kit.TallGalleryWallet(rodShop.Coins, text.T("shopCoinsSource"));
        foreach (var (row, rod) in TallPageRods())
            DrawTallRodTile(places.Tile(row), rod);
        if (shopNotice is not null)
            kit.GalleryText(places.Notice, shopNotice, kit.ControlStyle, GalleryGold);
    }

    void DrawTallRodTile(Rect tile, RodId rod)
    {
        bool owned = rodShop.Owns(rod);
        bool equipped = rod == rodShop.Equipped;
        int price = RodShop.Price(rod);
        var edge = equipped ? GalleryGold : owned ? GalleryTeal : GalleryDim;
        kit.GalleryTile(tile, edge, equipped ? 3 : 2);
        var picture = TallRodPlaces.Picture(tile);
        kit.GalleryWater(picture, ctx.Assets.worlds[1], RodShopWaterTint);
        // the rod's drawing is 120 high: it sits in the middle of a lower picture
        kit.DrawShopRod(picture.X - 10, picture.Y + (picture.H - 112) / 2, rod);
        DrawRodStatus(new Vector2(picture.X + 9, picture.Y + 7), owned, equipped, price);
        kit.GalleryText(TallRodPlaces.Name(tile), RodNames.Name(text, rod), kit.NameStyle, DrawingKit.RodColor(rod));
        kit.GalleryText(TallRodPlaces.Details(tile), RodNames.Details(text, rod), kit.MetaStyle, GalleryMuted);
        if (!CanAct(rod) && !equipped)
            kit.GalleryPill(TallRodPlaces.Act(tile), price > 0 ? text.T("shopNeedCoins") : TripObjective.Name(text, RoundMode.Depths), GalleryMuted);
    }

    void DrawTallControls()
    {
        var places = TallPlaces;
        foreach (var (row, rod) in TallPageRods())
        {
            var tile = places.Tile(row);
            DrawRodButtons(TallRodPlaces.Hear(tile), TallRodPlaces.Act(tile), rod);
        }
        if (tallPage > 0 && kit.GalleryButton(places.Previous, KeyedText.Plain("‹"), false))
            tallPage--;
        if (tallPage + 1 < places.Pages && kit.GalleryButton(places.Next, KeyedText.Plain("›"), false))
            tallPage++;
        if (kit.GalleryButton(places.Back, text.Keyed("uiBack"), false, aside: true))
            Leave();
    }
}
