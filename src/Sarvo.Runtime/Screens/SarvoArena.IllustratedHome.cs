using Sarvo.Core;
using Sarvo.Platform;

namespace Sarvo.Runtime;

public partial class SarvoArena
{
    public static readonly UiRect MenuSoundRect = new(16, 16, 112, 112);
    public static readonly UiRect MenuArcadeRect = new(698, 223, 476, 96);
    public static readonly UiRect MenuExpeditionsRect = new(698, 335, 476, 76);
    public static readonly UiRect MenuPracticeRect = new(698, 429, 228, 74);
    public static readonly UiRect MenuAlbumRect = new(946, 429, 228, 74);
    public static readonly UiRect MenuShopRect = new(698, 521, 476, 68);


    static readonly Rgba HomeTint = new(0.01f, 0.08f, 0.17f, 0.43f);
    static readonly Rgba HomeFrameInner = Hex(0x092737);
    static readonly Rgba HomeCaption = new(0.025f, 0.13f, 0.2f, 0.85f);
    static readonly Rgba HomeHeadline = Hex(0xF6D89E);

    GuiStyle? welcomeHeading;

    /// <summary>The harbor: the title over the harbor picture and the column of departures.</summary>
    public void DrawIllustratedHome()
    {
        var layout = ExpandedMenu;
        float e = layout.Extra, h = 720 + e;
        bool welcome = WantsPractice;

        // Under the welcome panel the harbor is only a picture: its buttons take no input.
        if (!welcome || gui.CurrentEvent.Kind == GuiEventKind.Repaint)
        {
            var harbor = worlds[0];
            if (harbor is not null)
                gui.DrawTexture(new Rect(0, 0, 1280, h), harbor, ScaleMode.ScaleAndCrop);
            kit.ScreenShade(HomeTint);
            IllustratedFrame(new UiRect(66, 150, 548, h - 219), 24, HomeFrameInner);
            if (harbor is not null)
                gui.DrawTexture(new Rect(82, 262, 516, h - 363), harbor, ScaleMode.ScaleAndCrop);
            kit.Box(new UiRect(82, h - 154, 516, 49), HomeCaption);
            kit.Text(new UiRect(84, h - 154, 512, 49), Copy.T("tagline"), kit.small, HomeHeadline);
            kit.Text(new UiRect(84, 156, 512, 97), Copy.T("title"), new GuiStyle(kit.big) { FontSize = 56 }, HomeHeadline);
            IllustratedFrame(new UiRect(674, 151, 525, h - 219), 24, HomeFrameInner);
            kit.Text(new UiRect(688, 163, 480, 42), "CAPTAIN’S ROUTE", kit.hudTag, HomeHeadline);
            DrawDepartureActions(layout);

            bool muted = preferences.Muted;
            if (kit.IconButton(MenuSoundRect, muted ? iconMute : iconSound, Copy.T(muted ? "unmute" : "mute")) && !welcome)
                ToggleMute();
        }

        if (welcome)
            DrawWelcome(layout);
    }

    /// <summary>The five departure buttons; a press acts only while menus are usable.</summary>
    public void DrawDepartureActions(AdaptiveMenuLayout layout)
    {
        if (kit.TextButton(layout.Arcade, Ui(0), Gold, kit.mid) && CanUseMenu)
            OpenVoyage(-1);
        if (kit.TextButton(layout.Map, Ui(1), BtnAlt, kit.small) && CanUseMenu)
            StartRound();
        if (kit.TextButton(layout.Practice, FishCodexTitle, BtnAlt, kit.small) && CanUseMenu)
            OpenScreen(ArenaScreen.FishCodex);
        if (kit.TextButton(layout.Album, Ui(3), BtnAlt, kit.small) && CanUseMenu)
            OpenVoyage(3);
        if (kit.TextButton(layout.Shops, Ui(4), BtnAlt, kit.small) && CanUseMenu)
            OpenScreen(ArenaScreen.Language);
    }

    /// <summary>The first-run offer: one Practice fish, or straight on to the harbor.</summary>
    void DrawWelcome(AdaptiveMenuLayout layout)
    {
        float e = layout.Extra;
        kit.ScreenShade(Ink.WithAlpha(0.52f));
        kit.ChartDeck(layout.WelcomeDeck);
        kit.ChartKicker(new UiRect(440, 149 + 0.09f * e, 400, 27), "FIRST VOYAGE", false);
        welcomeHeading ??= new GuiStyle(kit.big) { FontSize = 48 };
        const string heading = "Welcome to Sarvo Arcade";
        const string line = "Learn to cast and reel";
        if (e > 0)
        {
            kit.Text(layout.WelcomeHeading, heading, welcomeHeading, Cream);
            kit.Text(new UiRect(334, 232 + 0.22f * e, 612, 46), line, kit.mid, Gold);
        }
        else
        {
            kit.Center(640, 221, 48, heading, welcomeHeading, Cream);
            kit.Center(640, 259, 34, line, kit.mid, Gold);
        }
        kit.Text(new UiRect(334, 284 + 0.34f * e, 612, 78),
            "One fish. No timer or cost. Practice catches do not enter the album.", kit.wrap, Cream);
        if (kit.TextButton(layout.WelcomePractice, "Start Practice", Gold, kit.mid) && CanUseMenu)
        {
            StartMode(RoundMode.Practice, "first_run");
            return;
        }
        if (kit.TextButton(layout.WelcomeSkip, "Skip to Main Menu", BtnAlt, kit.small) && CanUseMenu)
            SkipPractice();
    }

    /// <summary>The best-score line of the Arcade results.</summary>
    public string Best() =>
        preferences.HighScore is int best ? Copy.T("best") + ": " + HudFormat.Signed(best) : Copy.T("noBest");
}
