using System.Globalization;
using System.Numerics;
using Sarvo.Core;
using Sarvo.Platform;

namespace Sarvo.Runtime;

public sealed class BoatGalleryScreen(ScreenContext context) : GameScreen(context)
{
    public const int BoatCount = 6;

    /// <summary>Boat i's name: the text "boatName" followed by i.</summary>
    public string BoatName(int i) => text.T(BoatNameKeys[i]);

    static readonly string[] BoatNameKeys = ["boatName0", "boatName1", "boatName2", "boatName3", "boatName4", "boatName5"];

    /// <summary>The expedition that unlocks each boat; the first boat's entry is never consulted.</summary>
    public static readonly IReadOnlyList<RoundMode> BoatMilestones =
    [
        RoundMode.Practice, RoundMode.Reef, RoundMode.Wreck, RoundMode.Depths, RoundMode.DevonianReef, RoundMode.FossilTrench,
    ];

    static readonly Rgba BoatWaterTint = new(0.35f, 0.59f, 0.74f, 1f);
    static readonly Rgba GalleryWake = new(0.6f, 0.8f, 0.75f, 1f);

    /// <summary>The first boat is always available; the others once their expedition is complete.</summary>
    public bool BoatUnlocked(int i) => i is >= 0 and < BoatCount && (i == 0 || ctx.Expeditions.IsComplete(BoatMilestones[i]));

    /// <summary>Sails an unlocked boat from now on and stores the choice at once.</summary>
    public void EquipBoat(int i)
    {
        if (!arena.boatShopVisible || arena.round is not null || !BoatUnlocked(i))
            return;
        arena.equippedBoat = i;
        arena.SaveLocal(SarvoArena.BoatKey, i.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The six boats: equip an unlocked one, or see which expedition unlocks it.</summary>
    public override void Draw()
    {
        // the board, the tiles and their boats change only with an equip or a new unlock: one kept picture,
        // with the Equip and Main Menu buttons drawn live over it
        gui.StillPicture(StillSlots.BoatGallery, paintBoard ??= PaintBoard);
        for (int i = 0; i < BoatCount; i++)
            if (BoatUnlocked(i) && i != arena.equippedBoat && kit.GalleryButton(EquipRect(DrawingKit.GalleryTileOrigin(i)), text.T("uiEquip"), true))
                EquipBoat(i);
        if (kit.GalleryButton(DrawingKit.GalleryBack, text.T("uiBack"), false))
            arena.CloseScreen(ArenaScreen.BoatGallery);
    }

    /// <summary>The kept board holds the window's backdrop too.</summary>
    public override bool CoversWindow => true;

    Action? paintBoard;

    void PaintBoard()
    {
        // the kept picture stands for the whole window: the backdrop the draw pass would lay, then the board
        arena.DrawWindowBackdrop();
        kit.GalleryFrame(text.T("uiBoatShop"), false);
        for (int i = 0; i < BoatCount; i++)
            DrawBoatTile(DrawingKit.GalleryTileOrigin(i), i);
    }

    static Rect EquipRect(Vector2 o) => new(o.X + 72, o.Y + 178, 228, 36);

    void DrawBoatTile(Vector2 o, int i)
    {
        bool unlocked = BoatUnlocked(i);
        bool equipped = i == arena.equippedBoat;
        var edge = equipped ? GalleryGold : unlocked ? GalleryTeal : GalleryDim;
        kit.GalleryTile(new Rect(o.X, o.Y, DrawingKit.RodTileWidth, DrawingKit.RodTileHeight), edge, equipped ? 3 : 2);
        // a boat still to be earned stands dark on dim water, as an undiscovered fish does in the codex
        kit.GalleryWater(new Rect(o.X + 8, o.Y + 8, 356, 133), arena.assets.worlds[0], unlocked ? BoatWaterTint : DrawingKit.UnfoundWaterTint);
        DrawGalleryVessel(o.X + 56, o.Y - 15, i, silhouette: !unlocked);
        kit.GalleryText(new Rect(o.X + 8, o.Y + 142, 356, 31), BoatName(i), kit.NameStyle, unlocked ? Cream : GalleryMuted);

        if (!unlocked)
        {
            kit.GalleryLock(new Vector2(o.X + 23, o.Y + 196), GalleryMuted);
            kit.GalleryPill(new Rect(o.X + 36, o.Y + 178, 300, 36), TripObjective.Name(text, BoatMilestones[i]), GalleryMuted);
        }
        else if (equipped)
        {
            kit.GalleryPill(EquipRect(o), text.T("uiEquipped"), GalleryGold);
        }
    }

    /// <summary>A boat with its own rig: sails, the trawler's gantry or the surveyor's mast; a silhouette is all one dark shade.</summary>
    public void DrawGalleryVessel(float x, float y, int i, bool silhouette = false)
    {
        var p = DrawingKit.BoatPaint[Math.Clamp(i, 0, BoatCount - 1)];
        var origin = new Vector2(x, y);
        Rgba Tone(Rgba c) => silhouette ? DrawingKit.SilhouetteShade : c;
        switch (i)
        {
            case 0 or 1 or 3 or 4:
                var sail = DrawingKit.Toward(Cream, p, 0.26f);
                DrawGallerySail(origin, i == 0 ? 113 : 185, i == 4 ? 34 : 37, i switch { 0 => 51, 1 => 99, _ => 111 }, Tone(sail), silhouette);
                if (i is 1 or 4)
                {
                    kit.Line(new Vector2(x + 98, y + 43), new Vector2(x + 98, y + 100), Tone(GalleryBrass), 3);
                    DrawGallerySail(origin, 94, 45, i == 1 ? 38 : 24, Tone(DrawingKit.Toward(sail, p, 0.35f)), silhouette);
                }
                break;
            case 2:
                kit.Line(new Vector2(x + 53, y + 98), new Vector2(x + 65, y + 48), Tone(GalleryDim), 6);
                kit.Line(new Vector2(x + 65, y + 48), new Vector2(x + 122, y + 48), Tone(GalleryBrass), 5);
                kit.Line(new Vector2(x + 69, y + 51), new Vector2(x + 69, y + 79), Tone(GalleryMuted), 2);
                kit.Ring(new Vector2(x + 73, y + 80), 4, 0, 230, Tone(GalleryGold), 2);
                break;
            case 5:
                kit.Line(new Vector2(x + 112, y + 38), new Vector2(x + 112, y + 70), Tone(GalleryMuted), 3);
                kit.Line(new Vector2(x + 98, y + 40), new Vector2(x + 128, y + 40), Tone(GalleryGold), 3);
                kit.Line(new Vector2(x + 102, y + 35), new Vector2(x + 102, y + 45), Tone(GalleryGold), 2);
                kit.Line(new Vector2(x + 123, y + 34), new Vector2(x + 123, y + 45), Tone(GalleryGold), 2);
                break;
        }
        DrawGearBoat(x, y, i, silhouette);
    }

    /// <summary>The foot of the sails, where each hangs to, in boat units below the picture's top.</summary>
    public const float SailFoot = 91;

    /// <summary>A sail from the mast (head at <paramref name="top"/>, tack at the foot) out to the clew at <paramref name="foot"/>,
    /// its canvas turning toward sand near the foot; a silhouette's stays one shade.</summary>
    public void DrawGallerySail(Vector2 origin, float mast, float top, float foot, Rgba canvas, bool silhouette = false)
    {
        kit.Sail(origin + new Vector2(mast, top), origin + new Vector2(mast, SailFoot), origin + new Vector2(foot, SailFoot),
            canvas, ChartSand, silhouette ? 0 : 0.52f);
    }

    /// <summary>The hull every boat shares, with a cabin on all but the skiff, the mast and the wake.</summary>
    public void DrawGearBoat(float x, float y, int i, bool silhouette = false)
    {
        var p = DrawingKit.BoatPaint[Math.Clamp(i, 0, BoatCount - 1)];
        Rgba Tone(Rgba c) => silhouette ? DrawingKit.SilhouetteShade : c;
        for (int j = 0; j < 34; j++)
        {
            float row = y + 100 + j, left = x + 10 + 0.9f * j, right = x + 251 - 1.2f * j;
            kit.Line(new Vector2(left, row), new Vector2(right, row), Tone(DrawingKit.Toward(p, Ink, MathF.Min(1, j / 54f))), 2);
            if (j % 9 == 0 && !silhouette)
                kit.Line(new Vector2(left + 3, row), new Vector2(right - 3, row), ChartSand, 1);
        }
        kit.Line(new Vector2(x + 10, y + 99), new Vector2(x + 249, y + 99), Tone(ChartSand), 5);

        if (i != 0)
        {
            kit.ChartRounded(new Rect(x + 105, y + 66, 75, 31), 4, Tone(p));
            if (!silhouette)
            {
                kit.Box(new Rect(x + 117, y + 73, 19, 13), ChartFoam);
                kit.Box(new Rect(x + 147, y + 73, 19, 13), ChartFoam);
            }
        }

        float m = x + (i == 0 ? 118 : 190);
        kit.Line(new Vector2(m, y + 97), new Vector2(m, y + 28), Tone(ChartEdge), 4);
        kit.Line(new Vector2(m, y + 32), new Vector2(m + 31, y + 41), Tone(ChartSand), 4);
        kit.Line(new Vector2(m, y + 37), new Vector2(x + 51, y + 96), Tone(Cream), 1);

        for (int j = 0; j < 3; j++)
        {
            float row = y + 140 + 5 * j;
            kit.Line(new Vector2(x + 7 + 20 * j, row), new Vector2(x + 238 - 16 * j, row), GalleryWake.WithAlpha(0.4f - 0.1f * j), 2);
        }
    }
}
