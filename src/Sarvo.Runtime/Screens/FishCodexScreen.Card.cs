using System.Numerics;
using Sarvo.Core;
using Sarvo.Platform;

namespace Sarvo.Runtime;

// A species' card over the codex: the picture large, the name, where it swims, its size class, how many
// were landed and where the first came from; an undiscovered one shows its silhouette and where to look.
public sealed partial class FishCodexScreen
{
    /// <summary>The species whose card shows (a catalogue index), or -1.</summary>
    public int cardSpecies = -1;

    public bool CardOpen => cardSpecies >= 0;

    public static readonly Rect CardBoard = new(120, 76, 1040, 568);
    static readonly Rect CardPicture = new(146, 102, 540, 440);
    static readonly Rect CardName = new(712, 104, 420, 56);
    static readonly Rect CardSize = new(712, 170, 220, 34);
    static readonly Rect CardWhereHeading = new(712, 222, 420, 28);
    static readonly Rect CardWhere = new(712, 252, 420, 150);
    static readonly Rect CardLanded = new(712, 414, 420, 32);
    static readonly Rect CardFirst = new(712, 450, 420, 60);
    public static readonly Rect CardPrevious = new(146, 566, 120, 56);
    public static readonly Rect CardNext = new(278, 566, 120, 56);
    public static readonly Rect CardBack = new(752, 566, 380, 56);

    /// <summary>Where the k-th species tile of the page stands, the card's door.</summary>
    public static Rect TileRect(int page, int k)
    {
        var o = CodexTileOrigin(page, k);
        return new Rect(o.X, o.Y, CodexTileWidth(CodexColumns(page)), CodexTileHeight(page));
    }

    /// <summary>Opens the card of a species (a catalogue index) on its own page.</summary>
    public void OpenCard(int index)
    {
        if (index < 0 || index >= SarvoCatalog.Count)
            return;
        cardSpecies = index;
        creatureAlbumPage = index >= FishPack.Count && index < SarvoCatalog.AncientStart ? 1 : 0;
        ancientAlbumPage = index >= SarvoCatalog.AncientStart ? 1 : 0;
    }

    public override int FocusLayer => CardOpen ? 1 : 0;

    /// <summary>Back while a card shows: it closes for the codex.</summary>
    public override bool Back()
    {
        if (!CardOpen)
            return false;
        cardSpecies = -1;
        return true;
    }

    /// <summary>The card's texts, made again only when the species, the language or the log changes.</summary>
    public readonly record struct CardTexts(bool Found, string Name, string Size, string WhereHeading, string Where, string Landed, string First);

    CardTexts cardTexts;
    (int Species, int Text, int Found, int Landed) cardTextsFor = (-1, -1, -1, -1);

    public CardTexts Card(int index)
    {
        var id = SarvoCatalog.Id(index);
        bool found = ctx.Album.Contains(id);
        int landed = progress.CatchLog.Count(id);
        var key = (index, text.Version, found ? 1 : 0, landed);
        if (key == cardTextsFor)
            return cardTexts;
        cardTextsFor = key;
        var places = string.Join("  ·  ", SpeciesFacts.Places(index).Select(mode => SpeciesFacts.PlaceName(text, mode)));
        if (!found)
        {
            return cardTexts = new CardTexts(false, text.T("albumUnknown"), "", text.T("cardWhereToLook"), places, "", "");
        }
        var first = progress.CatchLog.FirstPlace(id) is { } mode ? SpeciesFacts.PlaceName(text, mode) : text.T("cardFirstUnknown");
        return cardTexts = new CardTexts(true, SarvoCatalog.Name(text, index),
            string.Format(text.Culture, text.T("cardSize"), text.T(SpeciesFacts.SizeKey(index))),
            text.T("cardWhereItSwims"), places,
            // a species found before the log was kept was landed at least once
            string.Format(text.Culture, text.T("cardLanded"), text.N(Math.Max(landed, 1))),
            string.Format(text.Culture, text.T("cardFirst"), first));
    }

    /// <summary>The card's shade, board and words, over the codex.</summary>
    void PaintCard(int index)
    {
        var card = Card(index);
        kit.ScreenShade(Ink.WithAlpha(0.8f));
        var places = Places;
        var edge = DrawingKit.GalleryFishEdge(index, card.Found);
        kit.GalleryTile(places.Board, edge, 3);
        if (card.Found)
            kit.GalleryFishIllustration(places.Picture, index, true);
        else
            kit.GalleryFishShadow(places.Picture, index);
        kit.GalleryText(places.Name, card.Name, kit.TitleStyle, card.Found ? Cream : GalleryMuted);
        // the size pill starts where the column's lines start: at the right in a right-to-left language
        var size = DrawingKit.HasHebrew(card.WhereHeading) ? places.Size with { X = places.Name.X + places.Name.W - places.Size.W } : places.Size;
        if (card.Found)
            kit.GalleryPill(size, card.Size, edge);
        else
            kit.GalleryLock(new Vector2(size.X + 14f, size.Y + size.H / 2f), GalleryMuted);
        cardHeading ??= new GuiStyle(kit.MetaStyle) { FontSize = 18, Alignment = TextAnchor.MiddleLeft };
        kit.Text(places.WhereHeading, card.WhereHeading, cardHeading, GalleryMuted);
        cardWhere ??= new GuiStyle(kit.wrap) { FontSize = 22, Alignment = TextAnchor.TopLeft };
        kit.Text(places.Where, card.Where, cardWhere, Cream);
        if (card.Found)
        {
            kit.Text(places.Landed, card.Landed, cardWhere, Cream);
            kit.Text(places.First, card.First, cardWhere, Cream);
        }
    }

    GuiStyle? cardWhere, cardHeading;

    static readonly Rgba TileVeil = new(1f, 1f, 1f, 0f);

    /// <summary>The card's buttons: the species before and after on the page, and Back to the codex.</summary>
    void DrawCardButtons()
    {
        gui.ModalFocus();
        gui.PushId("card");
        var (first, end) = CodexRange(CodexPage);
        var places = Places;
        if (cardSpecies > first && kit.GalleryButton(places.Previous, KeyedText.Plain("‹"), false))
            cardSpecies--;
        else if (cardSpecies + 1 < end && kit.GalleryButton(places.Next, KeyedText.Plain("›"), false))
            cardSpecies++;
        if (kit.GalleryButton(places.Back, text.Keyed("uiBack"), false, aside: true))
            cardSpecies = -1;
        gui.PopId();
    }

    /// <summary>The species tiles as doors to their cards: a press (or Enter on a focused tile) opens one.</summary>
    void DrawTileDoors(int page)
    {
        var (first, end) = CodexRange(page);
        for (int index = first; index < end; index++)
        {
            var r = Places.Tile(page, index - first);
            var label = TileName(index, ctx.Album.Contains(SarvoCatalog.Id(index)));
            bool clicked = kit.MenuButton(r, label);
            gui.Declare(new Control(label, label, r, ControlRole.Card, window.CanUseMenu, Act: gui.PressOfLast()));
            kit.FocusRing(r, 12);
            // a veil clear at rest that lifts toward white under the pointer: the tile itself is in the kept picture
            kit.ChartRounded(r, 12, DrawingKit.HoverFace(TileVeil, kit.HoveredOver(r)));
            if (clicked && window.CanUseMenu)
            {
                cardSpecies = index;
                return;
            }
        }
    }
}
