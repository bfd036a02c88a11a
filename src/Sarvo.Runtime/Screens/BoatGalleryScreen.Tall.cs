using System.Numerics;
using Sarvo.Platform;

namespace Sarvo.Runtime;

/// <summary>
/// The boat gallery on the tall canvas of a window taller than wide: one boat to a row, riding its water at the
/// left with its name and Equip beside it; the boats a page cannot hold go on the next one.
/// </summary>
public sealed partial class BoatGalleryScreen
{
    public override bool HasTallLayout => true;

    bool Tall => window.ContentView.IsTall;

    /// <summary>The page of boats shown in a tall window.</summary>
    public int tallPage;

    /// <summary>Where the gallery's pieces stand on a tall canvas <paramref name="Height"/> units high.</summary>
    public readonly record struct TallBoatPlaces(float Height)
    {
        // a boat's water is 133 high, as in the wide gallery
        TallShelf Shelf => new(Height, BoatCount, 149, 180);

        /// <summary>How many a page holds.</summary>
        public int PerPage => Shelf.PerPage;

        public int Pages => Shelf.Pages;

        /// <summary>The tile in row <paramref name="row"/> of the page.</summary>
        public Rect Tile(int row) => Shelf.Tile(row);

        public static Rect Water(Rect tile) => new(tile.X + 8, tile.Y + (tile.H - 133) / 2, 356, 133);

        public static Rect Name(Rect tile) => new(tile.X + 372, tile.Y + 12, tile.W - 380, 31);

        public static Rect Equip(Rect tile) => new(tile.X + 380, tile.Y + tile.H - 12 - 48, tile.W - 392, 48);

        public Rect Previous => Shelf.Previous;

        public Rect Next => Shelf.Next;

        public Rect Notice => Shelf.Notice;

        public Rect Back => DrawingKit.TallGalleryBack(Height);
    }

    TallBoatPlaces TallPlaces => new(window.ContentView.Height);

    /// <summary>The boats of the open page, as (row, boat).</summary>
    IEnumerable<(int Row, int Boat)> TallPageBoats()
    {
        var places = TallPlaces;
        tallPage = Math.Clamp(tallPage, 0, places.Pages - 1);
        for (int row = 0; row < places.PerPage && tallPage * places.PerPage + row < BoatCount; row++)
            yield return (row, tallPage * places.PerPage + row);
    }

    void PaintTallBoard()
    {
        var places = TallPlaces;
        kit.TallGalleryFrame(text.T("uiBoatShop"), false, places.Height);
        foreach (var (row, boat) in TallPageBoats())
        {
            var tile = places.Tile(row);
            var water = TallBoatPlaces.Water(tile);
            var equip = TallBoatPlaces.Equip(tile);
            DrawBoatTile(tile, water, TallBoatPlaces.Name(tile), equip, new Rect(equip.X + 24, equip.Y, equip.W - 24, equip.H), boat);
        }
    }

    void DrawTallControls()
    {
        var places = TallPlaces;
        foreach (var (row, boat) in TallPageBoats())
            DrawEquipButton(TallBoatPlaces.Equip(places.Tile(row)), boat);
        if (notice is not null)
            kit.GalleryText(places.Notice, notice, kit.ControlStyle, GalleryGold);
        if (tallPage > 0 && kit.GalleryButton(places.Previous, KeyedText.Plain("‹"), false))
            tallPage--;
        if (tallPage + 1 < places.Pages && kit.GalleryButton(places.Next, KeyedText.Plain("›"), false))
            tallPage++;
        if (kit.GalleryButton(places.Back, text.Keyed("uiBack"), false, aside: true))
            nav.Close(ArenaScreen.BoatGallery);
    }
}
