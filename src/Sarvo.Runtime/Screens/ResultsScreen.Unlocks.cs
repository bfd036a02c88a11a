using System.Numerics;
using Sarvo.Core;
using Sarvo.Platform;

namespace Sarvo.Runtime;

public abstract partial class ResultsScreen
{
    public const float UnlockTileWidth = 200, UnlockTileHeight = 126, UnlockTileGap = 12;
    const float UnlockPictureHeight = 72;
    static readonly Rgba UnlockTileFill = new(0.03f, 0.09f, 0.14f, 0.62f);
    static readonly Rgba UnlockWaterTint = new(0.55f, 0.72f, 0.82f, 1f);

    public readonly ResultUnlocks unlocks = new();

    public const int UnlockCaptionLargest = 20, UnlockCaptionSmallest = 11;

    // One caption size for the whole row, the largest at which every line fits its tile in at most two lines.
    GuiStyle? unlockCaption;
    int unlockCaptionFor = -1;

    string? marketLine;
    int marketLineFor = -1, marketLineText = -1;

    /// <summary>Where announcement tile <paramref name="i"/> of <paramref name="count"/> sits in a row whose top is <paramref name="y"/>, centred on the card.</summary>
    public static Rect UnlockTileRect(int i, int count, float y)
    {
        float w = UnlockTileWidthFor(count);
        float row = count * w + (count - 1) * UnlockTileGap;
        return new Rect(640 - row / 2 + i * (w + UnlockTileGap), y, w, UnlockTileHeight);
    }

    /// <summary>A few tiles take more width, for their lines at full size; a full row keeps to the card's lines.</summary>
    public static float UnlockTileWidthFor(int count) =>
        MathF.Max(UnlockTileWidth, MathF.Min(UnlockTileWidest, (UnlockRowWidest - (count - 1) * UnlockTileGap) / Math.Max(1, count)));

    const float UnlockTileWidest = 236, UnlockRowWidest = 848;

    /// <summary>The row of what the round unlocked, each with its picture and its line.</summary>
    public void DrawUnlockRow(float y)
    {
        var caption = UnlockCaptionStyle();
        for (int i = 0; i < unlocks.Count; i++)
        {
            var tile = unlocks[i];
            var r = TileRect(i, unlocks.Count, y);
            kit.Panel(r, 12, UnlockTileFill, 0);
            var picture = new Rect(r.X + 8, r.Y + 6, r.W - 16, UnlockPictureHeight);
            DrawUnlockPicture(tile, picture);
            kit.Text(UnlockCaptionRect(r), tile.Line, caption, tile.Kind is UnlockKind.Species or UnlockKind.SpeciesGroup ? Cream : Gold);
        }
    }

    public static Rect UnlockCaptionRect(Rect tile) =>
        new(tile.X + 6, tile.Y + UnlockPictureHeight + 4, tile.W - 12, tile.H - UnlockPictureHeight - 6);

    /// <summary>The caption style of the row, sized again only when the tiles change.</summary>
    public GuiStyle UnlockCaptionStyle()
    {
        unlockCaption ??= new GuiStyle(kit.tiny) { WordWrap = true };
        if (unlockCaptionFor == unlocks.Version)
            return unlockCaption;
        unlockCaptionFor = unlocks.Version;
        var room = UnlockCaptionRect(UnlockTileRect(0, unlocks.Count, 0));
        int size = UnlockCaptionLargest;
        while (size > UnlockCaptionSmallest && !CaptionsFit(size, room))
            size--;
        unlockCaption.FontSize = size;
        return unlockCaption;
    }

    bool CaptionsFit(int size, Rect room)
    {
        unlockCaption!.FontSize = size;
        for (int i = 0; i < unlocks.Count; i++)
        {
            string line = unlocks[i].Line;
            var (shown, style) = kit.PresentText(line, unlockCaption, room.W);
            if (gui.MeasureHeight(shown, style, room.W) > room.H)
                return false;
            foreach (string word in line.Split(' '))
            {
                var (shownWord, wordStyle) = kit.PresentText(word, unlockCaption);
                if (gui.MeasureText(shownWord, wordStyle).X > room.W)
                    return false;
            }
        }
        return true;
    }

    void DrawUnlockPicture(UnlockTile tile, Rect p)
    {
        switch (tile.Kind)
        {
            case UnlockKind.Stop:
                kit.GalleryWater(p, window.BackdropPlate(), UnlockWaterTint);
                var c = new Vector2(p.X + p.W / 2, p.Y + p.H / 2);
                kit.DrawMapBadge(true, c, Gold, Cream);
                kit.DrawVoyageAnchor(c, 22, Ink);
                break;
            case UnlockKind.Boat:
                // The gallery's boat spans about 250 × 125 units from its origin.
                var beforeBoat = BeginScaled(p, 250, 130);
                kit.DrawGalleryVessel(0, 0, tile.Index);
                gui.Matrix = beforeBoat;
                break;
            case UnlockKind.Rod:
                // The shop's rod spans about 230 × 100 units from its origin.
                var beforeRod = BeginScaled(p, 230, 100);
                kit.DrawShopRod(0, 0, RodId.Tideglass);
                gui.Matrix = beforeRod;
                break;
            case UnlockKind.Species:
                DrawFishArt(tile.Index, p);
                break;
            case UnlockKind.SpeciesGroup:
                int shown = Math.Min(session.discoveries.Count, 3);
                float w = p.W / shown;
                for (int i = 0; i < shown; i++)
                    DrawFishArt(session.discoveries[i], new Rect(p.X + i * w, p.Y + 10, w - 4, p.H - 20));
                break;
        }
    }

    void DrawFishArt(int index, Rect p)
    {
        var art = ctx.Assets.packFish[index];
        if (art is not null)
            gui.DrawTexture(new Rect(p.X, p.Y, p.W, p.H), art, ScaleMode.ScaleToFit);
        else
            kit.Text(p, "+", kit.small, Mint);
    }

    /// <summary>Makes a picture drawn at the origin for a w × h box land in <paramref name="p"/>, scaled down and centred; returns the matrix to restore.</summary>
    Matrix3x2 BeginScaled(Rect p, float w, float h)
    {
        float k = Math.Min(p.W / w, p.H / h);
        var saved = gui.Matrix;
        gui.Matrix = Matrix3x2.CreateScale(k) * Matrix3x2.CreateTranslation(p.X + (p.W - w * k) / 2, p.Y + (p.H - h * k) / 2) * saved;
        return saved;
    }

    public const int MarketLineLargest = 20, MarketLineSmallest = 14;
    GuiStyle? marketStyle;

    /// <summary>The market line in one row of <paramref name="r"/>, at size 20 or smaller so it fits in every language.</summary>
    public void DrawMarketLine(Rect r)
    {
        string line = MarketLine();
        marketStyle ??= new GuiStyle(kit.tiny) { WordWrap = false };
        marketStyle.FontSize = MarketLineLargest;
        var (shown, style) = kit.PresentText(line, marketStyle);
        while (marketStyle.FontSize > MarketLineSmallest && gui.MeasureText(shown, style).X > r.W)
            style.FontSize = --marketStyle.FontSize;
        kit.Text(r, line, marketStyle, Cream);
    }

    /// <summary>What this round sent toward the shop wallet: the fish now for sale at the market.</summary>
    public string MarketLine()
    {
        int fish = session.marketFish;
        if (marketLine is null || fish != marketLineFor || text.Version != marketLineText)
        {
            marketLine = fish > 0 ? string.Format(text.Culture, text.T("resultMarketFish"), text.N(fish)) : text.T("resultMarketNone");
            marketLineFor = fish;
            marketLineText = text.Version;
        }
        return marketLine;
    }
}
