using System.Numerics;
using Sarvo.Platform;

namespace Sarvo.Runtime;

/// <summary>
/// The codex on the tall canvas of a window taller than wide: the three page tabs in a row under the title,
/// the page's species in two columns of wide tiles (the picture beside the name), Menu at the foot; a card
/// stands in the middle with its picture over its words.
/// </summary>
public sealed partial class FishCodexScreen
{
    public override bool HasTallLayout => true;

    CodexPlaces Places => window.ContentView is { IsTall: true } view ? new CodexPlaces(true, view.Height) : default;

    /// <summary>Where the codex's pieces stand: the wide places, or the tall ones on a canvas <paramref name="Height"/> units high.</summary>
    public readonly record struct CodexPlaces(bool Tall, float Height)
    {
        const float Left = DrawingKit.TallGalleryLeft, Width = DrawingKit.TallGalleryWidth, Gap = 9;
        const float TabTop = DrawingKit.TallGalleryTop, TabHeight = 73, TallestRow = 200;
        const float TilesTop = TabTop + TabHeight + 14;

        public Rect Menu => Tall ? DrawingKit.TallGalleryBack(Height) : CodexMenuRect;

        public Rect Discovered => Tall ? new Rect(Left, 105, Width - CodexTotalRect.W - 10, 34) : CodexDiscoveredRect;

        public Rect Total => Tall ? new Rect(Left + Width - CodexTotalRect.W, 108, CodexTotalRect.W, CodexTotalRect.H) : CodexTotalRect;

        /// <summary>The page tab of <paramref name="page"/>: a row of three on the tall board.</summary>
        public Rect Tab(int page) => Tall
            ? new Rect(Left + (Width + 12) / 3 * page, TabTop, (Width + 12) / 3 - 12, TabHeight)
            : new Rect(81, CodexTabY(page), 173, 73);

        static int Columns(int page) => 2;

        static int Rows(int page)
        {
            var (first, end) = CodexRange(page);
            return (end - first + 1) / Columns(page);
        }

        float RowHeight(int page)
        {
            int rows = Rows(page);
            float room = DrawingKit.TallGalleryPagesTop(Height) + DrawingKit.TallGalleryRow + 12 - 24 - TilesTop;
            return MathF.Min((room - Gap * (rows - 1)) / rows, TallestRow);
        }

        /// <summary>The k-th species tile of the page.</summary>
        public Rect Tile(int page, int k)
        {
            if (!Tall)
                return TileRect(page, k);
            float w = (Width - Gap) / 2, h = RowHeight(page);
            return new Rect(Left + (w + Gap) * (k % 2), TilesTop + (h + Gap) * (k / 2), w, h);
        }

        /// <summary>A tile's picture: above its name, or beside it on the tall board.</summary>
        public Rect TilePicture(Rect tile) => Tall
            ? new Rect(tile.X + 7, tile.Y + 7, MathF.Round(tile.W * 0.36f), tile.H - 14)
            : new Rect(tile.X + 7, tile.Y + 7, tile.W - 14, tile.H - 92);

        /// <summary>A tile's name on two lines.</summary>
        public Rect TileName(Rect tile)
        {
            if (!Tall)
                return NameRect(new Vector2(tile.X, tile.Y), tile.W, tile.H);
            var picture = TilePicture(tile);
            float x = picture.X + picture.W + 6;
            return new Rect(x, tile.Y + (tile.H - 48 - 30) / 2, tile.X + tile.W - 7 - x, 48);
        }

        /// <summary>A found tile's class pill, under its name.</summary>
        public Rect TileClass(Rect tile)
        {
            if (!Tall)
                return new Rect(tile.X + 8, tile.Y + tile.H - 31, tile.W - 16, 24);
            var name = TileName(tile);
            return new Rect(name.X + 2, name.Y + name.H + 6, name.W - 4, 24);
        }

        /// <summary>The middle of an undiscovered tile's padlock.</summary>
        public Vector2 TileLock(Rect tile)
        {
            if (!Tall)
                return new Vector2(tile.X + tile.W / 2f, tile.Y + tile.H - 19);
            var pill = TileClass(tile);
            return new Vector2(pill.X + pill.W / 2f, pill.Y + pill.H / 2f);
        }

        // the card: the picture takes what the window's height gives, up to a point, over the words
        float PictureHeight => 300 + MathF.Min(MathF.Max(Height - AdaptiveViewport.TallMinHeight, 0), 250);

        float CardTop => (Height - (PictureHeight + 502)) / 2;

        public Rect Board => Tall ? new Rect(16, CardTop, 608, PictureHeight + 502) : CardBoard;

        public Rect Picture => Tall ? new Rect(40, CardTop + 24, 560, PictureHeight) : CardPicture;

        float Words => CardTop + 24 + PictureHeight;

        public Rect Name => Tall ? new Rect(40, Words + 16, 560, 56) : CardName;

        public Rect Size => Tall ? new Rect(40, Words + 82, 220, 34) : CardSize;

        public Rect WhereHeading => Tall ? new Rect(40, Words + 130, 560, 28) : CardWhereHeading;

        public Rect Where => Tall ? new Rect(40, Words + 160, 560, 120) : CardWhere;

        public Rect Landed => Tall ? new Rect(40, Words + 286, 560, 32) : CardLanded;

        public Rect First => Tall ? new Rect(40, Words + 322, 560, 60) : CardFirst;

        float ButtonsTop => Words + 398;

        public Rect Previous => Tall ? new Rect(40, ButtonsTop, 120, 56) : CardPrevious;

        public Rect Next => Tall ? new Rect(172, ButtonsTop, 120, 56) : CardNext;

        public Rect Back => Tall ? new Rect(316, ButtonsTop, 284, 56) : CardBack;
    }
}
