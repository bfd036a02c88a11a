using System.Globalization;
using System.Numerics;
using Sarvo.Core;
using Sarvo.Platform;

namespace Sarvo.Runtime;

public sealed partial class BoatGalleryScreen(ScreenContext context) : GameScreen(context)
{
    public const int BoatCount = DrawingKit.BoatGalleryCount;

    /// <summary>Boat i's name: the text "boatName" followed by i.</summary>
    public string BoatName(int i) => BoatNames.Name(text, i);


    public static IReadOnlyList<RoundMode> BoatMilestones => BoatUnlocks.Milestones;


    /// <summary>The first boat is always available; the others once their expedition is complete.</summary>
    public bool BoatUnlocked(int i) => BoatUnlocks.Unlocked(ctx.Expeditions, i);

    /// <summary>Sails an unlocked boat from now on and stores the choice at once.</summary>
    public void EquipBoat(int i)
    {
        if (!nav.IsOpen(ArenaScreen.BoatGallery) || session.round is not null || !BoatUnlocked(i))
            return;
        progress.EquippedBoat = i;
        progress.SaveLocal(SaveKeys.BoatKey, i.ToString(CultureInfo.InvariantCulture));
        notice = text.Format(text.T("boatEquippedNotice"), BoatName(i));
    }

    /// <summary>The line under the tiles after an equip ("Reef Cutter equipped"), for this visit only.</summary>
    public string? notice;

    static readonly Rect NoticeRect = new(76, 610, 364, 49);

    // the notice belongs to one visit: the next opening starts without one
    public override void Opened()
    {
        notice = null;
        tallPage = 0;
    }

    /// <summary>The six boats: equip an unlocked one, or see which expedition unlocks it.</summary>
    public override void Draw()
    {
        // the board, the tiles and their boats change only with an equip or a new unlock: one kept picture,
        // with the Equip and Main Menu buttons drawn live over it
        gui.StillPicture(StillSlots.BoatGallery, paintBoard ??= PaintBoard);
        if (Tall)
        {
            DrawTallControls();
            return;
        }
        for (int i = 0; i < BoatCount; i++)
            DrawEquipButton(EquipRect(DrawingKit.GalleryTileOrigin(i)), i);
        if (notice is not null)
            kit.GalleryText(NoticeRect, notice, kit.ControlStyle, GalleryGold);
        if (kit.GalleryButton(DrawingKit.GalleryBack, text.Keyed("uiBack"), false, aside: true))
            nav.Close(ArenaScreen.BoatGallery);
    }

    void DrawEquipButton(Rect r, int i)
    {
        if (!BoatUnlocked(i) || i == progress.EquippedBoat)
            return;
        bool equip = kit.GalleryButton(r, text.Keyed("uiEquip"), true);
        // heard with the boat it equips: the button shows only the word
        gui.Describe(text.T("uiEquip"), ControlRole.Button, BoatName(i));
        if (equip)
            EquipBoat(i);
    }

    /// <summary>The kept board holds the window's backdrop too.</summary>
    public override bool CoversWindow => true;

    Action? paintBoard;

    void PaintBoard()
    {
        // the kept picture stands for the whole window: the backdrop the draw pass would lay, then the board
        window.DrawBackdrop();
        if (Tall)
        {
            PaintTallBoard();
            return;
        }
        kit.GalleryFrame(text.T("uiBoatShop"), false);
        for (int i = 0; i < BoatCount; i++)
        {
            var o = DrawingKit.GalleryTileOrigin(i);
            DrawBoatTile(new Rect(o.X, o.Y, DrawingKit.RodTileWidth, DrawingKit.RodTileHeight), new Rect(o.X + 8, o.Y + 8, 356, 133),
                new Rect(o.X + 8, o.Y + 142, 356, 31), EquipRect(o), new Rect(o.X + 36, o.Y + 178, 300, 36), i);
        }
    }

    static Rect EquipRect(Vector2 o) => new(o.X + 72, o.Y + 178, 228, 36);

    /// <summary>A boat's tile: its water, the boat on it, its name, and the Equip place (or, still to be earned, the expedition that earns it).</summary>
    void DrawBoatTile(Rect tile, Rect water, Rect name, Rect equip, Rect milestone, int i)
    {
        bool unlocked = BoatUnlocked(i);
        bool equipped = i == progress.EquippedBoat;
        var edge = equipped ? GalleryGold : unlocked ? GalleryTeal : GalleryDim;
        kit.GalleryTile(tile, edge, equipped ? 3 : 2);
        // a boat still to be earned stands dark on dim water, as an undiscovered fish does in the codex
        // the boat rides the surface as in a round: sky above its waterline, the sea below
        kit.GallerySurface(water, water.Y + 103, unlocked);
        kit.DrawGalleryVessel(water.X + 48, water.Y - 23, i, silhouette: !unlocked);
        kit.GalleryText(name, BoatName(i), kit.NameStyle, unlocked ? Cream : GalleryMuted);

        if (!unlocked)
        {
            kit.GalleryLock(new Vector2(milestone.X - 13, milestone.Y + milestone.H / 2), GalleryMuted);
            kit.GalleryPill(milestone, TripObjective.Name(text, BoatMilestones[i]), GalleryMuted);
        }
        else if (equipped)
        {
            kit.GalleryPill(equip, text.T("uiEquipped"), GalleryGold);
        }
    }

}
