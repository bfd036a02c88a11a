using System.Numerics;
using Sarvo.Core;
using Sarvo.Platform;

namespace Sarvo.Runtime;

/// <summary>The fish codex of discovered species.</summary>
public sealed partial class FishCodexScreen(ScreenContext context) : GameScreen(context)
{
    public static readonly Rect CodexMenuRect = new(913, 609, 263, 51);
    static readonly Rect CodexDiscoveredRect = new(918, 69, 172, 34);
    static readonly Rect CodexTotalRect = new(1090, 72, 118, 29);
    static readonly Rect CodexTabColumn = new(72, 121, 191, 457);
    static readonly Rect CodexPicture = new(81, 396, 173, 173);
    static readonly Rgba CodexPictureTint = new(0.48f, 0.65f, 0.78f, 1f);
    static readonly Rect CodexHintPlate = new(87, 488, 161, 76);
    GuiStyle? codexHint, tabTitle;


    public int ancientAlbumPage, creatureAlbumPage;

    /// <summary>Where the page tab of that index starts, from the top of the canvas.</summary>
    public static float CodexTabY(int page) => 133 + 87 * page;

    public string FishCodexTitle => text.T("codexTitle");

    /// <summary>The page shown: the ancient seas, the sea creatures, or the pack fish.</summary>
    public int CodexPage => ancientAlbumPage != 0 ? 2 : creatureAlbumPage != 0 ? 1 : 0;

    /// <summary>First catalogue index of a codex page, and the one after its last.</summary>
    public static (int First, int End) CodexRange(int page) => page switch
    {
        1 => (FishPack.Count, SarvoCatalog.AncientStart),
        2 => (SarvoCatalog.AncientStart, SarvoCatalog.Count),
        _ => (0, FishPack.Count),
    };

    /// <summary>Five columns leave every name room for its longest word at full size; the six sea creatures take three.</summary>
    public static int CodexColumns(int page) => page == 1 ? 3 : 5;

    public static int CodexRows(int page)
    {
        var (first, end) = CodexRange(page);
        int columns = CodexColumns(page);
        return (end - first + columns - 1) / columns;
    }

    /// <summary>The height of a page's tiles: its rows share the grid, 9 units apart (two rows give 224).</summary>
    public static float CodexTileHeight(int page)
    {
        int rows = CodexRows(page);
        return (457f - 9f * (rows - 1)) / rows;
    }

    /// <summary>Width of one species tile on a page with c columns; tiles stand 9 units apart.</summary>
    public static float CodexTileWidth(int columns) => (929f - 9f * (columns - 1)) / columns;

    /// <summary>Where the k-th species of a page stands.</summary>
    public static Vector2 CodexTileOrigin(int page, int k)
    {
        int columns = CodexColumns(page);
        float d = CodexTileWidth(columns);
        return new Vector2(279 + (d + 9) * (k % columns), 121 + (CodexTileHeight(page) + 9) * (k / columns));
    }

    string CodexTabTitle(int page) => page switch
    {
        1 => text.T("codexCreatures"),
        2 => text.T("codexAncient"),
        _ => text.T("codexFish"),
    };

    ITexture? CodexWater(int page) => page switch
    {
        1 => ctx.Assets.worlds[1],
        2 => ctx.Assets.AncientPlate(RoundMode.DevonianReef),
        _ => ctx.Assets.worlds[0],
    };

    /// <summary>How many species of the catalogue range [first, end) the album holds.</summary>
    public int GalleryFound(int first, int end)
    {
        int found = 0;
        for (int i = Math.Max(first, 0); i < end && i < SarvoCatalog.Count; i++)
        {
            if (ctx.Album.Contains(SarvoCatalog.Id(i)))
                found++;
        }
        return found;
    }

    /// <summary>Every species of the catalogue on three pages, found ones with their art and name.</summary>
    public override void Draw()
    {
        // the board, the picture and the species change only with the page: one kept picture, with the
        // page tabs and the way back drawn live beside it
        if (cardSpecies >= SarvoCatalog.Count)
            cardSpecies = -1;
        gui.StillPicture(StillSlots.Codex, paintBoard ??= PaintBoard);
        // under a card the codex is only a picture: its controls take no input, focus or hover
        if (CardOpen && gui.CurrentEvent.Kind != GuiEventKind.Repaint)
        {
            DrawCardButtons();
            return;
        }
        gui.Inert = CardOpen;
        DrawCodexControls();
        gui.Inert = false;
        if (CardOpen)
        {
            // the card's board and words over the codex and its controls: a kept picture of its own
            gui.StillPicture(StillSlots.CodexCard, paintCard ??= () => PaintCard(cardSpecies));
            DrawCardButtons();
        }
    }

    Action? paintCard;

    void DrawCodexControls()
    {
        int page = CodexPage;
        for (int tab = 0; tab < 3; tab++)
        {
            var (first, end) = CodexRange(tab);
            GalleryCodexTab(CodexTabY(tab), CodexTabTitle(tab), first, end, tab, page);
        }
        DrawTileDoors(page);

        if (kit.GalleryButton(Places.Menu, text.Keyed("menu"), false, aside: true))
            nav.Close(ArenaScreen.FishCodex);
    }

    /// <summary>The kept board holds the window's backdrop too.</summary>
    public override bool CoversWindow => true;

    Action? paintBoard;

    void PaintBoard()
    {
        // the kept picture stands for the whole window: the backdrop the draw pass would lay, then the board
        window.DrawBackdrop();
        var places = Places;
        if (places.Tall)
            kit.TallGalleryFrame(FishCodexTitle, true, places.Height);
        else
            kit.GalleryFrame(FishCodexTitle, true);
        kit.GalleryText(places.Discovered, text.T("codexDiscovered"),
            kit.MetaStyle, GalleryMuted);
        kit.GalleryPill(places.Total, text.Join(text.N(ctx.Album.Count), " / ", text.N(SarvoCatalog.Count)), GalleryGold);
        int page = CodexPage;
        if (places.Tall)
        {
            // the narrow board has no room for the page's picture: the tiles take the height
            DrawCodexTiles(page, places);
            return;
        }
        kit.GalleryTile(CodexTabColumn, GalleryDim, 2);

        kit.GalleryWater(CodexPicture, CodexWater(page), CodexPictureTint);
        kit.Box(new Rect(CodexPicture.X, CodexPicture.Y, CodexPicture.W, 1), GalleryTeal);
        // the page's picture shows its first found species swimming in it, under the way to the cards
        var (pageFirst, pageEnd) = CodexRange(page);
        for (int index = pageFirst; index < pageEnd; index++)
        {
            if (!ctx.Album.Contains(SarvoCatalog.Id(index)))
                continue;
            kit.GalleryFishArt(new Rect(CodexPicture.X + 14, CodexPicture.Y + 10, CodexPicture.W - 28, 80), index);
            break;
        }
        kit.ChartRounded(CodexHintPlate, 8, GalleryNavy.WithAlpha(0.82f));
        codexHint ??= new GuiStyle(kit.wrap) { FontSize = 15 };
        kit.Text(CodexHintPlate, text.T("codexPickHint"), codexHint, Cream);

        DrawCodexTiles(page, places);
    }

    void DrawCodexTiles(int page, CodexPlaces places)
    {
        var (from, to) = CodexRange(page);
        nameStyle ??= new GuiStyle(kit.NameStyle) { WordWrap = true };
        nameStyle.FontSize = PageNameSize(page, places);
        for (int index = from; index < to; index++)
            DrawCodexSpecies(places, places.Tile(page, index - from), index);
    }

    /// <summary>A species tile: its picture, then its name on two lines and its class (or a padlock) along the bottom.</summary>
    void DrawCodexSpecies(CodexPlaces places, Rect tile, int index)
    {
        bool found = ctx.Album.Contains(SarvoCatalog.Id(index));
        var edge = DrawingKit.GalleryFishEdge(index, found);
        kit.GalleryTile(tile, edge, found && DrawingKit.GalleryBoss(index) ? 3 : 2);
        kit.GalleryFishIllustration(places.TilePicture(tile), index, found);
        var name = places.TileName(tile);
        var (shown, style) = kit.PresentText(Breakable(TileName(index, found), nameStyle!, name.W), nameStyle!, name.W);
        var ink = style.TextColor;
        style.TextColor = found ? Cream : GalleryMuted;
        gui.Label(name, shown, style);
        style.TextColor = ink;
        if (!found)
            kit.GalleryLock(places.TileLock(tile), GalleryMuted);
        else if (kit.GalleryFishClass(index) is { } kind)
            kit.GalleryPill(places.TileClass(tile), kind, edge);
    }

    /// <summary>Where a tile's name stands: two lines under its picture, a long name wrapping between its words.</summary>
    static Rect NameRect(Vector2 o, float d, float h) => new(o.X + 6, o.Y + h - 80, d - 12, 48);

    /// <summary>A joined name too wide for the tile breaks after its hyphen ("Gezeitenglas-" over "Leviathan").</summary>
    string Breakable(string name, GuiStyle style, float width)
    {
        int hyphen = name.IndexOf('-');
        if (hyphen <= 0 || hyphen == name.Length - 1 || gui.MeasureText(name, style).X <= width) return name;
        return string.Concat(name.AsSpan(0, hyphen + 1), "\n", name.AsSpan(hyphen + 1));
    }

    bool NameFits(string name, GuiStyle style, Rect box)
    {
        name = Breakable(name, style, box.W);
        foreach (var word in name.Split(' ', '\n'))
            if (gui.MeasureText(word, style).X > box.W) return false;
        return gui.MeasureHeight(name, style, box.W) <= box.H;
    }

    string TileName(int index, bool found) => found ? SarvoCatalog.Name(text, index) : text.T("albumUnknown");

    // The names of one page share one size, the largest at which the longest of them fits its tile;
    // it is worked out again only when the page, the texts or the album changes.
    GuiStyle? nameStyle, measureStyle;
    int sizedPage = -1, sizedText = -1, sizedCount = -1, pageNameSize;
    CodexPlaces sizedPlaces;

    /// <summary>The one font size of the names on a page laid out by <paramref name="places"/>.</summary>
    int PageNameSize(int page, CodexPlaces places)
    {
        if (page == sizedPage && text.Version == sizedText && ctx.Album.Count == sizedCount && places == sizedPlaces)
            return pageNameSize;
        sizedPage = page;
        sizedText = text.Version;
        sizedCount = ctx.Album.Count;
        sizedPlaces = places;
        int size = (int)MathF.Round(kit.NameStyle.FontSize * kit.TextScale);
        var box = places.TileName(places.Tile(page, 0));
        var (first, end) = CodexRange(page);
        measureStyle ??= new GuiStyle(kit.NameStyle) { WordWrap = true };
        for (int index = first; index < end; index++)
        {
            string name = TileName(index, ctx.Album.Contains(SarvoCatalog.Id(index)));
            var (_, style) = kit.PresentText(name, kit.NameStyle);
            measureStyle.Bold = style.Bold;
            measureStyle.Font = style.Font;
            measureStyle.FontSize = size;
            // a face's widths do not scale quite in proportion, so step down until every word fits the width
            // and the name its two lines
            while (size > DrawingKit.GalleryShrinkFloor && !NameFits(name, measureStyle, box))
                measureStyle.FontSize = --size;
        }
        return pageNameSize = size;
    }

    /// <summary>One page tab of the codex with its found count; a press turns to its page.</summary>
    public void GalleryCodexTab(float y, string title, int first, int end, int index, int page)
    {
        bool selected = index == page;
        var r = Places.Tab(index);
        bool clicked = kit.MenuButton(r, title);
        gui.Declare(new Control(title, title, r, ControlRole.Tab, window.CanUseMenu, selected ? GuiBase.SelectedState : "", gui.PressOfLast()));
        kit.FocusRing(r, 10);
        kit.ChartRounded(r, 10, selected ? GalleryBrass : GalleryDim);
        kit.ChartRounded(DrawingKit.GalleryInset(r, 2), 8, DrawingKit.HoverFace(selected ? GalleryGold : GalleryBlue, kit.HoveredOver(r)));
        // a long page name takes two lines over its count
        tabTitle ??= new GuiStyle(kit.ControlStyle) { FontSize = DrawingKit.LegibleSize, WordWrap = true };
        kit.Text(new Rect(r.X + 4, r.Y + 2, r.W - 8, 46), title, tabTitle, selected ? GalleryNavy : Cream);
        string found = text.Join(text.N(GalleryFound(first, end)), " / ", text.N(end - first));
        gui.Describe(title, ControlRole.Tab, selected ? text.Join(found, ", ", text.T("speakSelected")) : found);
        kit.GalleryText(new Rect(r.X + 4, r.Y + 46, r.W - 8, 25), found, kit.MetaStyle, selected ? GalleryNavy : GalleryMuted);
        if (selected)
            kit.SelectedMark(new Rect(r.X + 8, r.Y + 44, 28, 28), GalleryNavy);
        if (clicked && window.CanUseMenu)
        {
            creatureAlbumPage = index == 1 ? 1 : 0;
            ancientAlbumPage = index == 2 ? 1 : 0;
        }
    }
}
