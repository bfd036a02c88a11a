using System.Numerics;
using Sarvo.Core;
using Sarvo.Platform;

namespace Sarvo.Runtime;

public sealed partial class RodShopScreen(ScreenContext context) : GameScreen(context)
{
    /// <summary>The rods in the order the shop shows them.</summary>
    public static readonly IReadOnlyList<RodId> ShopRods =
        [RodId.Classic, RodId.Range, RodId.Flexible, RodId.DoubleCatch, RodId.Net, RodId.Tideglass];

    static readonly Rect ShopNoticeRect = new(76, 610, 364, 49);
    static readonly Rgba RodShopWaterTint = new(0.39f, 0.55f, 0.71f, 1f);

    /// <summary>The last purchase or equip message of the open shop, or none.</summary>
    public string? shopNotice;

    RodShop rodShop => ctx.RodShop;

    /// <summary>Six rod tiles to buy, equip and listen to, the last message and the way back.</summary>
    public override void Draw()
    {
        // the board, the tiles and their rods change only with a purchase or an equip: one kept picture,
        // with the buttons drawn live over it
        gui.StillPicture(StillSlots.RodShop, paintBoard ??= PaintBoard);
        if (Tall)
        {
            DrawTallControls();
            return;
        }
        for (int i = 0; i < ShopRods.Count; i++)
            DrawRodTileButtons(DrawingKit.GalleryTileOrigin(i), ShopRods[i]);

        if (kit.GalleryButton(DrawingKit.GalleryBack, text.Keyed("uiBack"), false, aside: true))
            Leave();
    }

    void Leave()
    {
        nav.Close(ArenaScreen.RodShop);
        // The message belongs to this visit; the next opening starts without one.
        shopNotice = null;
        tallPage = 0;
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
        kit.GalleryFrame(text.T("uiRodShop"), false);
        kit.GalleryWallet(rodShop.Coins, text.T("shopCoinsSource"));
        for (int i = 0; i < ShopRods.Count; i++)
            DrawRodTile(DrawingKit.GalleryTileOrigin(i), ShopRods[i]);

        if (shopNotice is not null)
            kit.GalleryText(ShopNoticeRect, shopNotice, kit.ControlStyle, GalleryGold);
    }

    bool CanAct(RodId rod)
    {
        bool owned = rodShop.Owns(rod);
        int price = RodShop.Price(rod);
        return owned ? rod != rodShop.Equipped : price > 0 && rodShop.Coins >= price;
    }

    void DrawRodTile(Vector2 o, RodId rod)
    {
        bool owned = rodShop.Owns(rod);
        bool equipped = rod == rodShop.Equipped;
        int price = RodShop.Price(rod);
        bool canAct = CanAct(rod);

        var edge = equipped ? GalleryGold : owned ? GalleryTeal : GalleryDim;
        kit.GalleryTile(new Rect(o.X, o.Y, DrawingKit.RodTileWidth, DrawingKit.RodTileHeight), edge, equipped ? 3 : 2);
        kit.GalleryWater(new Rect(o.X + 8, o.Y + 8, 356, 120), ctx.Assets.worlds[1], RodShopWaterTint);
        kit.DrawShopRod(o.X + 65, o.Y + 14, rod);

        DrawRodStatus(new Vector2(o.X + 17, o.Y + 15), owned, equipped, price);

        kit.GalleryText(new Rect(o.X + 8, o.Y + 128, 356, 28), RodNames.Name(text, rod), kit.NameStyle, DrawingKit.RodColor(rod));
        kit.GalleryText(new Rect(o.X + 8, o.Y + 155, 356, 25), RodNames.Details(text, rod), kit.MetaStyle, GalleryMuted);

        if (!canAct && !equipped)
        {
            string reason = price > 0
                ? text.T("shopNeedCoins")
                : TripObjective.Name(text, RoundMode.Depths);
            kit.GalleryPill(ActRect(o), reason, GalleryMuted);
        }
    }

    /// <summary>The rod's state, or its price, in a chip at the picture's corner <paramref name="at"/>.</summary>
    void DrawRodStatus(Vector2 at, bool owned, bool equipped, int price)
    {
        if (owned || price == 0)
        {
            kit.GalleryPill(new Rect(at.X, at.Y, 150, 27), equipped ? text.T("uiEquipped") : owned ? text.T("uiOwned") : text.T("uiLocked"),
                equipped ? GalleryGold : GalleryMuted);
        }
        else
        {
            kit.ChartRounded(new Rect(at.X, at.Y, 98, 27), 10, GalleryNavy);
            kit.GalleryCoin(new Vector2(at.X + 15, at.Y + 13.5f));
            kit.GalleryText(new Rect(at.X + 28, at.Y, 65, 27), text.N(price), kit.MetaStyle, GalleryGold);
        }
    }

    static Rect ActRect(Vector2 o) => new(o.X + 172, o.Y + 181, 192, 34);

    /// <summary>A tile's buttons over the kept board: hear the reel, and buy or equip when it can.</summary>
    void DrawRodTileButtons(Vector2 o, RodId rod) => DrawRodButtons(new Rect(o.X + 12, o.Y + 181, 154, 34), ActRect(o), rod);

    void DrawRodButtons(Rect hearAt, Rect actAt, RodId rod)
    {
        // each button is heard with the rod it is for: the buttons show only their word
        string name = RodNames.Name(text, rod);
        bool hear = kit.GalleryButton(hearAt, text.Keyed("uiHearReel"), false);
        gui.Describe(text.T("uiHearReel"), ControlRole.Button, name);
        if (hear)
            PreviewRod(rod);
        if (!CanAct(rod))
            return;
        KeyedText act = text.Keyed(rodShop.Owns(rod) ? "uiEquip" : "uiBuy");
        bool select = kit.GalleryButton(actAt, act, true);
        gui.Describe(act.Shown, ControlRole.Button, name);
        if (select)
            SelectShopRod(rod);
    }

    /// <summary>Buys the rod, or equips it when it is owned; a success is stored at once.</summary>
    public void SelectShopRod(RodId id)
    {
        if (session.round is not null || !nav.IsOpen(ArenaScreen.RodShop))
            return;
        if (rodShop.Owns(id))
        {
            if (rodShop.Equipped == id || !rodShop.Equip(id))
                return;
            shopNotice = string.Format(text.Culture, text.T("shopEquippedNotice"), RodNames.Name(text, id));
        }
        else
        {
            if (!rodShop.Buy(id))
                return;
            shopNotice = string.Format(text.Culture, text.T("shopPurchasedNotice"), RodNames.Name(text, id));
        }
        progress.SaveRodShop();
    }

    /// <summary>The rod's reel sound, alone, when sound may play.</summary>
    public void PreviewRod(RodId id)
    {
        if (!audio.SoundAllowed)
            return;
        audio.StopRodSounds();
        audio.PlayRodReel(id);
    }

}
