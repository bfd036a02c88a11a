using Sarvo.Platform;

namespace Sarvo.Runtime;

/// <summary>
/// The market on the tall canvas of a window taller than wide: the four cards of a page in two rows of two,
/// as tall as the board lets them, the pages and Sell all in a row under them and Back at the foot.
/// </summary>
public sealed partial class FishMarketScreen
{
    public override bool HasTallLayout => true;

    MarketPlaces Places => window.ContentView is { IsTall: true } view ? new MarketPlaces(true, view.Height) : default;

    /// <summary>Where the market's pieces stand: the wide places, or the tall ones on a canvas <paramref name="Height"/> units high.</summary>
    public readonly record struct MarketPlaces(bool Tall, float Height)
    {
        const float Left = DrawingKit.TallGalleryLeft, Gap = 12;
        const float TallCardWidth = (DrawingKit.TallGalleryWidth - Gap) / 2;

        float TallCardHeight => (DrawingKit.TallGalleryBottom(Height) - DrawingKit.TallGalleryTop - Gap) / 2;

        float PagesTop => DrawingKit.TallGalleryPagesTop(Height);

        /// <summary>The card of <paramref name="slot"/> (0 to 3).</summary>
        public Rect Card(int slot) => Tall
            ? new Rect(Left + (TallCardWidth + Gap) * (slot % 2), DrawingKit.TallGalleryTop + (TallCardHeight + Gap) * (slot / 2), TallCardWidth, TallCardHeight)
            : new Rect(72 + MarketCardStep * slot, 120, 278, 455);

        public Rect Sell(int slot)
        {
            if (!Tall)
                return SellRect(slot);
            var card = Card(slot);
            return new Rect(card.X + 15, card.Y + card.H - 14 - 61, card.W - 30, 61);
        }

        public Rect SellLot(int slot)
        {
            if (!Tall)
                return SellLotRect(slot);
            var sell = Sell(slot);
            return new Rect(sell.X, sell.Y - 10 - 56, sell.W, 56);
        }

        /// <summary>The card's name, above its buttons.</summary>
        public Rect Name(int slot)
        {
            var card = Card(slot);
            return Tall ? new Rect(card.X + 8, SellLot(slot).Y - 8 - 52, card.W - 16, 52) : new Rect(card.X + 8, CardNameY, 262, 52);
        }

        /// <summary>The card's picture: the room above its name.</summary>
        public Rect Picture(int slot)
        {
            var card = Card(slot);
            return Tall ? new Rect(card.X + 8, card.Y + 8, card.W - 16, Name(slot).Y - 6 - card.Y - 8) : new Rect(card.X + 8, 128, 262, CardPictureHeight);
        }

        public Rect CountPill(int slot)
        {
            var picture = Picture(slot);
            return new Rect(picture.X + picture.W - 118, picture.Y + 10, 106, 32);
        }

        public Rect ClassPill(int slot)
        {
            var picture = Picture(slot);
            return new Rect(picture.X + 7, picture.Y + picture.H - 35, 116, 27);
        }

        public Rect CardsArea => Tall
            ? new Rect(Left, DrawingKit.TallGalleryTop, DrawingKit.TallGalleryWidth, DrawingKit.TallGalleryBottom(Height) - DrawingKit.TallGalleryTop)
            : MarketCardsArea;

        public Rect Previous => Tall ? new Rect(Left, PagesTop, 80, DrawingKit.TallGalleryRow) : MarketPreviousRect;

        public Rect SellAll => Tall ? new Rect(Left + 92, PagesTop, 296, DrawingKit.TallGalleryRow) : SellAllRect;

        public Rect Page => Tall ? new Rect(Left + 400, PagesTop + 13, 88, 30) : MarketPageRect;

        public Rect Next => Tall ? new Rect(Left + 500, PagesTop, 92, DrawingKit.TallGalleryRow) : MarketNextRect;

        public Rect Back => Tall ? DrawingKit.TallGalleryBack(Height) : DrawingKit.GalleryBack;

        float QuestionTop => (Height - SaleDeck.H) / 2;

        public Rect Deck => Tall ? new Rect(16, QuestionTop, 608, SaleDeck.H) : SaleDeck;

        public Rect Question => Tall ? new Rect(40, QuestionTop + 50, 560, 120) : SaleQuestionRect;

        public Rect Cancel => Tall ? new Rect(36, QuestionTop + 210, 276, 112) : SaleCancel;

        public Rect Accept => Tall ? new Rect(328, QuestionTop + 210, 276, 112) : SaleAccept;
    }
}
