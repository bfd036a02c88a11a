using System.Numerics;
using Sarvo.Platform;

namespace Sarvo.Runtime;

// The shared look of the collection screens: a brass-framed navy board with a title plaque, the
// coin wallet, framed tiles, water pictures, pills and brass-edged buttons.
public sealed partial class DrawingKit
{
    /// <summary>Where the Back button of the shops stands.</summary>
    public static readonly Rect GalleryBack = new(458, 609, 364, 51);

    /// <summary>The size of a tile of the rod shop and of the boat gallery.</summary>
    public const float RodTileWidth = 372;
    public const float RodTileHeight = 224;

    /// <summary>Where the i-th tile of the rod shop and of the boat gallery stands.</summary>
    public static Vector2 GalleryTileOrigin(int i) => new(72 + 382 * (i % 3), 119 + 235 * (i / 3));

    public const int GalleryShrinkFloor = 12;

    static readonly Rgba GalleryBoardShade = new(0.027f, 0.09f, 0.16f, 0.78f);
    static readonly Rgba GalleryBoardShadow = new(0f, 0f, 0f, 0.5f);
    static readonly Rgba GalleryBoardBody = Rgba.FromBytes(86, 60, 39);
    static readonly Rgba GalleryPlaqueShadow = new(0f, 0f, 0f, 0.55f);
    static readonly Rgba GalleryPlaqueRim = Rgba.FromBytes(101, 65, 39);
    static readonly Rgba GalleryPlaqueFace = Rgba.FromBytes(82, 48, 30);
    static readonly Rgba GalleryEmblemDisc = Rgba.FromBytes(43, 27, 25);
    static readonly Rgba GalleryWalletFill = Rgba.FromBytes(10, 38, 61);
    static readonly Rgba GalleryTileShadow = new(0f, 0f, 0f, 0.36f);
    static readonly Rgba GalleryTileInner = Rgba.FromBytes(12, 41, 66);
    static readonly Rgba GalleryButtonShadow = new(0f, 0f, 0f, 0.44f);
    public const float GalleryButtonMargin = 8f;
    static readonly Rgba GalleryCoinMark = Rgba.FromBytes(129, 83, 30);

    static readonly Rect GalleryBoard = new(47, 66, 1186, 614);
    static readonly Rect GalleryPlaque = new(74, 36, 476, 64);
    static readonly Rect GalleryTitleRect = new(149, 39, 371, 58);
    static readonly Rect GalleryWalletRect = new(1017, 72, 190, 29);
    static readonly Rect GalleryWalletCoins = new(1055, 72, 148, 29);
    /// <summary>
    /// The note beside the wallet that says where its shop coins come from, between the title plaque and the
    /// wallet: one line, or two when a language needs them, under the board's top edge.
    /// </summary>
    public static readonly Rect GalleryWalletSource = new(566, 67, 443, 48);

    // Made on first use (the first gallery frame makes all four) and kept.
    public GuiStyle? galleryTitle, galleryName, galleryMeta, galleryControl, galleryWalletSource;

    public static Rect GalleryInset(Rect r, float n) => new(r.X + n, r.Y + n, r.W - 2f * n, r.H - 2f * n);

    static Rect Offset(Rect r, float x, float y) => new(r.X + x, r.Y + y, r.W, r.H);

    public GuiStyle TitleStyle => galleryTitle ??= new GuiStyle(big) { FontSize = 39, WordWrap = false };
    public GuiStyle NameStyle => galleryName ??= new GuiStyle(label) { FontSize = 23, WordWrap = false };
    public GuiStyle MetaStyle => galleryMeta ??= new GuiStyle(label) { FontSize = 16, WordWrap = false };
    public GuiStyle WalletSourceStyle => galleryWalletSource ??= new GuiStyle(label) { FontSize = 16, WordWrap = true, Alignment = TextAnchor.MiddleRight };
    public GuiStyle ControlStyle => galleryControl ??= new GuiStyle(label) { FontSize = 21, WordWrap = false };

    /// <summary>The board, its two rules and the title plaque with a fish or an anchor emblem.</summary>
    public void GalleryFrame(string title, bool fishIcon) =>
        GalleryFrameAt(GalleryBoard, new Vector2(GalleryPlaque.X, GalleryPlaque.Y), 106, 594, title, fishIcon);

    /// <summary>The frame on <paramref name="board"/>: its rules at <paramref name="topRule"/> and <paramref name="bottomRule"/>, the plaque's corner at <paramref name="plaque"/>.</summary>
    void GalleryFrameAt(Rect board, Vector2 plaque, float topRule, float bottomRule, string title, bool fishIcon)
    {
        _ = TitleStyle;
        _ = NameStyle;
        _ = MetaStyle;
        _ = ControlStyle;
        ScreenShade(GalleryBoardShade);

        ChartRounded(Offset(board, 0, 6), 23, GalleryBoardShadow);
        ChartRounded(board, 23, GalleryBoardBody);
        ChartRounded(GalleryInset(board, 2), 21, GalleryBrass);
        ChartRounded(GalleryInset(board, 5), 18, GalleryBlue);
        ChartRounded(GalleryInset(board, 8), 15, GalleryNavy);

        Box(new Rect(board.X + 25, topRule, board.W - 50, 1), GalleryDim);
        Box(new Rect(board.X + 25, bottomRule, board.W - 50, 1), GalleryDim);

        var plate = new Rect(plaque.X, plaque.Y, GalleryPlaque.W, GalleryPlaque.H);
        ChartRounded(Offset(plate, 0, 4), 14, GalleryPlaqueShadow);
        ChartRounded(plate, 14, GalleryBrass);
        ChartRounded(GalleryInset(plate, 2), 12, GalleryPlaqueRim);
        ChartRounded(GalleryInset(plate, 5), 9, GalleryPlaqueFace);

        Vector2 At(float x, float y) => new(plaque.X + x, plaque.Y + y);
        ChartDot(At(41, 32), 25, GalleryEmblemDisc);
        if (fishIcon)
        {
            ChartRounded(new Rect(plaque.X + 30, plaque.Y + 24, 26, 16), 8, GalleryGold);
            Line(At(34, 32), At(24, 25), GalleryGold, 4);
            Line(At(34, 32), At(24, 39), GalleryGold, 4);
            ChartDot(At(49, 30), 1.7f, GalleryNavy);
        }
        else
        {
            Ring(At(41, 22), 4, 0, 360, GalleryGold, 2);
            Line(At(41, 26), At(41, 47), GalleryGold, 3);
            Line(At(34, 30), At(48, 30), GalleryGold, 3);
            Ring(At(41, 35), 13, 5, 170, GalleryGold, 3);
        }
        GalleryText(new Rect(plaque.X + 75, plaque.Y + 3, GalleryTitleRect.W, GalleryTitleRect.H), title, TitleStyle, Cream);
    }

    /// <summary>The player's shop coins in the top right of the board.</summary>
    public void GalleryWallet(int coins, string source) =>
        GalleryWalletAt(new Vector2(GalleryWalletRect.X, GalleryWalletRect.Y), GalleryWalletSource, 106, coins, source);

    /// <summary>The wallet with its corner at <paramref name="wallet"/> and its note in <paramref name="note"/>, over the rule at <paramref name="rule"/>.</summary>
    void GalleryWalletAt(Vector2 wallet, Rect note, float rule, int coins, string source)
    {
        // the note's second line hangs below the board's top rule, which gives way to it
        Box(new Rect(note.X, rule, note.W, 1), GalleryNavy);
        Text(note, source, WalletSourceStyle, GalleryMuted);
        ChartRounded(new Rect(wallet.X, wallet.Y, GalleryWalletRect.W, GalleryWalletRect.H), 11, GalleryWalletFill);
        GalleryCoin(new Vector2(wallet.X + 20, wallet.Y + 14.5f));
        GalleryText(new Rect(wallet.X + 38, wallet.Y, GalleryWalletCoins.W, GalleryWalletCoins.H), text.N(coins), ControlStyle, GalleryGold);
    }

    /// <summary>A framed tile; a heavier weight shows more of the edge colour.</summary>
    public void GalleryTile(Rect r, Rgba edge, float weight)
    {
        ChartRounded(Offset(r, 0, 3), 13, GalleryTileShadow);
        ChartRounded(r, 13, edge);
        ChartRounded(GalleryInset(r, weight), 13 - weight, GalleryBlue);
        ChartRounded(GalleryInset(r, weight + 2), 11 - weight, GalleryTileInner);
    }

    /// <summary>A blue backing with the picture over it, cropped to cover and tinted, when there is one.</summary>
    static readonly Rgba SurfaceSkyTop = Hex(0x8CC9E6), SurfaceSkyLow = Hex(0xCFEAF2), SurfaceSea = Hex(0x2F86A8),
        SurfaceSeaDeep = Hex(0x1D5F7E), SurfaceFoam = new(0.9f, 0.97f, 1f, 0.8f);

    /// <summary>
    /// A boat's view from the surface, as the round shows it: sky above the waterline at
    /// <paramref name="waterline"/>, the sea below with a line of foam; dimmed for a boat not yet earned.
    /// </summary>
    public void GallerySurface(Rect art, float waterline, bool lit)
    {
        Rgba Shade(Rgba c) => lit ? c : Toward(c, GalleryNavy, 0.55f);
        float sky = waterline - art.Y, sea = art.Y + art.H - waterline;
        Box(new Rect(art.X, art.Y, art.W, sky * 0.55f), Shade(SurfaceSkyTop));
        Box(new Rect(art.X, art.Y + sky * 0.55f, art.W, sky * 0.45f), Shade(SurfaceSkyLow));
        Box(new Rect(art.X, waterline, art.W, sea * 0.5f), Shade(SurfaceSea));
        Box(new Rect(art.X, waterline + sea * 0.5f, art.W, sea * 0.5f), Shade(SurfaceSeaDeep));
        Box(new Rect(art.X, waterline, art.W, 2), Shade(SurfaceFoam));
    }

    public void GalleryWater(Rect art, ITexture? plate, Rgba tint)
    {
        Box(art, GalleryBlue);
        if (plate is null || plate.IsReleased)
            return;
        var saved = gui.Color;
        gui.Color = tint;
        gui.DrawTexture(art, plate, ScaleMode.ScaleAndCrop, alphaBlend: true);
        gui.Color = saved;
    }

    /// <summary>
    /// A one-line label in display order, raised like every text to the legible size times the player's text
    /// size, then shrunk to fit r's width (never below size 12) and stepped down while a line is taller than r,
    /// to no less than the style's own size.
    /// </summary>
    public void GalleryText(Rect r, string text, GuiStyle style, Rgba tint)
    {
        var (shown, shownStyle) = PresentText(text, style);
        int size = shownStyle.FontSize;
        var color = shownStyle.TextColor;
        if (size > 0)
        {
            int fitted = GalleryFit(r, shown, shownStyle, size, TextScale);
            // a larger text size never ends smaller than the normal one, which fits the same place
            if (TextScale > 1f)
                fitted = Math.Max(fitted, GalleryFit(r, shown, shownStyle, size, 1f));
            shownStyle.FontSize = fitted;
        }
        shownStyle.TextColor = tint;
        gui.Label(r, shown, shownStyle);
        shownStyle.TextColor = color;
        shownStyle.FontSize = size;
    }

    int GalleryFit(Rect r, string shown, GuiStyle style, int own, float scale)
    {
        int fitted = (int)MathF.Round(Math.Max(own, LegibleSize) * scale);
        style.FontSize = fitted;
        float width = gui.MeasureText(shown, style).X, room = r.W - 6f;
        if (width > room)
            style.FontSize = fitted = Math.Max(GalleryShrinkFloor, (int)MathF.Floor(room * fitted / width));
        while (fitted > own && gui.MeasureText(shown, style).Y > r.H + 0.5f)
            style.FontSize = --fitted;
        return fitted;
    }

    /// <summary>
    /// A brass-edged button, gold when primary; with an amount, the title shares the face with a coin
    /// and the amount. True when clicked while menus are usable. A way back passes aside.
    /// </summary>
    public bool GalleryButton(Rect r, KeyedText label, bool primary, string? amount = null, bool aside = false)
    {
        string title = label.Shown;
        bool clicked = MenuButton(r, title);
        gui.Declare(new Control(label.Key, title, r, Enabled: MenusUsable(), State: amount ?? "", Act: gui.PressOfLast()) { Aside = aside });
        bool pressed = PointerHeldIn(r);

        FocusRing(r, 12);
        ChartRounded(Offset(r, 0, 3), 12, GalleryButtonShadow);
        ChartRounded(r, 12, primary ? GalleryGold : GalleryTeal);
        var fill = primary ? GalleryGold : GalleryBlue;
        if (pressed)
            fill = Toward(fill, GalleryNavy, 0.24f);
        else
            fill = HoverFace(fill, HoveredOver(r));
        ChartRounded(GalleryInset(r, 2), 10, fill);

        var ink = primary ? GalleryNavy : Cream;
        if (amount is null)
        {
            // kept clear of the rounded edge, as the title beside an amount is
            GalleryText(new Rect(r.X + GalleryButtonMargin, r.Y, r.W - 2 * GalleryButtonMargin, r.H), title, ControlStyle, ink);
        }
        else
        {
            float split = r.X + 0.58f * r.W;
            GalleryText(new Rect(r.X + 8, r.Y, 0.58f * r.W - 14, r.H), title, ControlStyle, ink);
            Box(new Rect(split, r.Y + 12, 1, r.H - 24), GalleryBrass);
            GalleryCoin(new Vector2(split + 17, r.Y + r.H / 2f));
            GalleryText(new Rect(split + 29, r.Y, 0.42f * r.W - 34, r.H), amount, ControlStyle, ink);
        }
        return clicked && MenusUsable();
    }

    /// <summary>A navy label chip.</summary>
    public void GalleryPill(Rect r, string title, Rgba tint)
    {
        ChartRounded(r, MathF.Min(11, r.H / 2f), GalleryNavy);
        GalleryText(r, title, MetaStyle, tint);
    }

    /// <summary>A gold coin with two stamped strokes.</summary>
    public void GalleryCoin(Vector2 c)
    {
        ChartDot(c, 11, GalleryBrass);
        ChartDot(c, 8, GalleryGold);
        Line(new Vector2(c.X - 1, c.Y - 4), new Vector2(c.X - 1, c.Y + 4), GalleryCoinMark, 2);
        Line(new Vector2(c.X + 2, c.Y - 4), new Vector2(c.X + 2, c.Y + 4), GalleryCoinMark, 2);
    }

    /// <summary>A small padlock centred on c.</summary>
    public void GalleryLock(Vector2 c, Rgba tint)
    {
        Ring(new Vector2(c.X, c.Y - 2), 4, 180, 180, tint, 1.5f);
        ChartRounded(new Rect(c.X - 6, c.Y - 2, 12, 8), 2, tint);
        ChartDot(new Vector2(c.X, c.Y + 2), 1.4f, GalleryNavy);
    }
}
