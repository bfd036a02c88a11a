using System.Numerics;
using Sarvo.Platform;

namespace Sarvo.Runtime;

/// <summary>
/// The voyage map in a window taller than wide: the plaque and the gauge over the chart, the chart in the
/// window's width (it scrolls sideways as on the wide canvas), the place's name and its buttons in a
/// column below; a place's card covers the column with its picture on top and its words and buttons under it.
/// </summary>
public sealed partial class VoyageChartScreen
{
    const float TallMargin = 16, TallGap = 12;

    public override bool HasTallLayout => true;

    bool Tall => window.ContentView.IsTall;

    MapPlaces MapAt => Tall ? TallMapPlaces(window.ContentView.Height) : MapPlaces.Wide(720f + window.ExpandedMenu.Extra);

    DetailsPlaces DetailsAt => Tall ? TallDetailsPlaces(window.ContentView.Height) : DetailsPlaces.Wide(720f + window.ExpandedMenu.Extra);

    GuiStyle? tallFooterHint;

    /// <summary>The place's hint under its name: one line in the wide footer, up to two in the tall one.</summary>
    GuiStyle FooterHintStyle => !Tall ? kit.VoyageTag : tallFooterHint ??= new GuiStyle(kit.VoyageTag) { WordWrap = true };

    /// <summary>Every piece of the map around the chart, in one layout.</summary>
    public readonly record struct MapPlaces(Rect Chart, Rect Plaque, Rect Gauge, Vector2 Compass,
        Rect Footer, Rect PlaceName, Rect PlaceHint, Rect Back, Rect Details, Rect Action)
    {
        /// <summary>The wide map on a canvas <paramref name="h"/> units high.</summary>
        public static MapPlaces Wide(float h) => new(new Rect(0f, 88f, 1280f, h - 202f),
            new Rect(24f, 20f, 310f, 61f), new Rect(916f, 24f, 340f, 53f), new Vector2(1194f, 145f),
            new Rect(198f, h - 103f, 1058f, 80f), new Rect(224f, h - 101f, 590f, 43f), new Rect(224f, h - 61f, 590f, 28f),
            new Rect(24f, h - 94f, 150f, 62f), new Rect(771f, h - 94f, 163f, 61f), new Rect(950f, h - 94f, 285f, 61f));
    }

    /// <summary>The map on a tall canvas <paramref name="height"/> units high: the buttons from the foot up, the chart takes what is left.</summary>
    public static MapPlaces TallMapPlaces(float height)
    {
        float w = AdaptiveViewport.TallWidth - 2 * TallMargin;
        var back = new Rect(TallMargin + (w + TallGap) / 2, height - TallMargin - 88f, (w - TallGap) / 2, 88f);
        var details = new Rect(TallMargin, back.Y, back.W, back.H);
        var action = new Rect(TallMargin, back.Y - TallGap - 96f, w, 96f);
        var footer = new Rect(TallMargin, action.Y - TallGap - 124f, w, 124f);
        var chart = new Rect(0f, 100f, AdaptiveViewport.TallWidth, footer.Y - TallGap - 100f);
        return new MapPlaces(chart, new Rect(TallMargin, 20f, 300f, 61f), new Rect(332f, 24f, 292f, 53f),
            // the compass stands at the footer's end, clear of every pin the chart scrolls past
            new Vector2(footer.X + footer.W - 56f, footer.Y + 74f),
            footer, new Rect(footer.X + 16f, footer.Y + 6f, footer.W - 128f, 48f), new Rect(footer.X + 16f, footer.Y + 56f, footer.W - 128f, 60f),
            back, details, action);
    }

    /// <summary>Every piece of a place's card: the parchment, its plaque, the picture, the column of words and the buttons.</summary>
    /// <param name="Column">Where the words begin and how wide they run; the card's lines stand at fixed depths in it.</param>
    public readonly record struct DetailsPlaces(Rect Card, Rect Plaque, Rect Close, Rect Hero, Rect Column, Rect Back, Rect Sail)
    {
        /// <summary>The wide card in the middle of a canvas <paramref name="h"/> units high.</summary>
        public static DetailsPlaces Wide(float h)
        {
            float top = (h - 486f) / 2f + 4f;
            return new(new Rect(100f, top, 1080f, 490f), new Rect(403f, top - 29f, 474f, 70f), new Rect(1106f, top + 15f, 48f, 46f),
                new Rect(131f, top + 64f, 385f, 325f), new Rect(548f, top + 57f, 595f, 343f),
                new Rect(131f, top + 405f, 385f, 62f), new Rect(529f, top + 405f, 619f, 62f));
        }
    }

    /// <summary>The card on a tall canvas <paramref name="height"/> units high: the buttons at its foot, the words over them, the picture takes what is left.</summary>
    public static DetailsPlaces TallDetailsPlaces(float height)
    {
        var card = new Rect(TallMargin, 60f, AdaptiveViewport.TallWidth - 2 * TallMargin, height - 60f - TallMargin);
        float left = card.X + 24f, w = card.W - 48f;
        var back = new Rect(left, card.Y + card.H - 24f - 84f, w, 84f);
        var sail = new Rect(left, back.Y - TallGap - 96f, w, 96f);
        var column = new Rect(left, sail.Y - 16f - 343f, w, 343f);
        var hero = new Rect(left, card.Y + 68f, w, column.Y - 16f - card.Y - 68f);
        // the plaque rides on the card's top edge, the close button beside it
        var plaque = new Rect(AdaptiveViewport.TallWidth / 2 - 220f, card.Y - 30f, 440f, 70f);
        var close = new Rect(card.X + card.W - 64f, card.Y + 8f, 52f, 52f);
        return new DetailsPlaces(card, plaque, close, hero, column, back, sail);
    }
}
