using Sarvo.Core;
using Sarvo.Platform;

namespace Sarvo.Runtime;

/// <summary>The harbor home: the illustrated wheelhouse menu, the first-run welcome and the privacy entry.</summary>
public sealed class HomeScreen(ScreenContext context) : GameScreen(context)
{
    public static readonly UiRect MenuSoundRect = new(16, 16, 112, 112);
    public static readonly UiRect MenuArcadeRect = new(698, 223, 476, 96);
    public static readonly UiRect MenuExpeditionsRect = new(698, 335, 476, 76);
    public static readonly UiRect MenuPracticeRect = new(698, 429, 228, 74);
    public static readonly UiRect MenuAlbumRect = new(946, 429, 228, 74);
    public static readonly UiRect MenuShopRect = new(698, 521, 476, 68);

    public static readonly UiRect PrivacyEntryRect = new(918, 16, 346, 112);
    public static readonly UiRect SettingsRect = new(140, 16, 240, 112);

    static readonly Rgba HomeTint = new(0.01f, 0.08f, 0.17f, 0.43f);
    static readonly Rgba HomeFrameInner = Hex(0x092737);
    static readonly Rgba HomeCaption = new(0.025f, 0.13f, 0.2f, 0.85f);
    static readonly Rgba HomeHeadline = Hex(0xF6D89E);

    GuiStyle? welcomeHeading;

    public override void Draw()
    {
        DrawIllustratedHome();
        DrawPrivacyEntry();
    }

    /// <summary>The harbor: the title over the harbor picture and the column of departures.</summary>
    public void DrawIllustratedHome()
    {
        var layout = arena.ExpandedMenu;
        float e = layout.Extra, h = 720 + e;
        bool welcome = arena.WantsPractice;

        // Under the welcome panel the harbor is only a picture: its buttons take no input.
        if (!welcome || gui.CurrentEvent.Kind == GuiEventKind.Repaint)
        {
            var harbor = arena.worlds[0];
            if (harbor is not null)
                gui.DrawTexture(new Rect(0, 0, 1280, h), harbor, ScaleMode.ScaleAndCrop);
            kit.ScreenShade(HomeTint);
            kit.IllustratedFrame(new UiRect(66, 150, 548, h - 219), 24, HomeFrameInner);
            if (harbor is not null)
                gui.DrawTexture(new Rect(82, 262, 516, h - 363), harbor, ScaleMode.ScaleAndCrop);
            kit.Box(new UiRect(82, h - 154, 516, 49), HomeCaption);
            kit.Text(new UiRect(84, h - 154, 512, 49), text.T("tagline"), kit.small, HomeHeadline);
            kit.Text(new UiRect(84, 156, 512, 97), text.T("title"), new GuiStyle(kit.big) { FontSize = 56 }, HomeHeadline);
            kit.IllustratedFrame(new UiRect(674, 151, 525, h - 219), 24, HomeFrameInner);
            kit.Text(new UiRect(688, 163, 480, 42), text.T("homeRoute"), kit.hudTag, HomeHeadline);
            DrawDepartureActions(layout);

            bool muted = ctx.Preferences.Muted;
            if (kit.IconButton(MenuSoundRect, muted ? arena.iconMute : arena.iconSound, text.T(muted ? "unmute" : "mute")) && !welcome)
                arena.ToggleMute();
            if (kit.TextButton(SettingsRect, text.T("settingsTitle"), BtnAlt, kit.small) && !welcome)
                arena.SettingsScreen.Open();
        }

        if (welcome)
            DrawWelcome(layout);
    }

    /// <summary>The five departure buttons; a press acts only while menus are usable.</summary>
    public void DrawDepartureActions(AdaptiveMenuLayout layout)
    {
        if (kit.TextButton(layout.Arcade, Ui(0), Gold, kit.mid))
            arena.OpenVoyage(-1);
        if (kit.TextButton(layout.Map, Ui(1), BtnAlt, kit.small))
            arena.StartRound();
        if (kit.TextButton(layout.Practice, arena.FishCodexScreen.FishCodexTitle, BtnAlt, kit.small))
            arena.OpenScreen(ArenaScreen.FishCodex);
        if (kit.TextButton(layout.Album, Ui(3), BtnAlt, kit.small))
            arena.OpenVoyage(3);
        if (kit.TextButton(layout.Shops, Ui(4), BtnAlt, kit.small))
            arena.OpenScreen(ArenaScreen.Language);
    }

    /// <summary>The first-run offer: one Practice fish, or straight on to the harbor.</summary>
    void DrawWelcome(AdaptiveMenuLayout layout)
    {
        float e = layout.Extra;
        kit.ScreenShade(Ink.WithAlpha(0.52f));
        kit.ChartDeck(layout.WelcomeDeck);
        kit.ChartKicker(new UiRect(440, 149 + 0.09f * e, 400, 27), text.T("welcomeKicker"), false);
        welcomeHeading ??= new GuiStyle(kit.big) { FontSize = 48 };
        string heading = text.T("welcomeHeading");
        string line = text.T("welcomeLine");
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
            text.T("welcomeBody"), kit.wrap, Cream);
        if (kit.TextButton(layout.WelcomePractice, text.T("welcomePractice"), Gold, kit.mid))
        {
            arena.StartMode(RoundMode.Practice, "first_run");
            return;
        }
        if (kit.TextButton(layout.WelcomeSkip, text.T("welcomeSkip"), BtnAlt, kit.small))
            arena.SkipPractice();
    }

    /// <summary>The button on the home screen that opens the privacy page.</summary>
    public void DrawPrivacyEntry()
    {
        // Under the first-run welcome the harbor is only a picture; the entry waits until it closes.
        if (arena.WantsPractice)
            return;
        var privacy = arena.PrivacySupportScreen;
        if (kit.PrivacyButton(PrivacyEntryRect, privacy.PrivacyTitle, privacy.privacyEntryNode))
            privacy.SetPrivacyVisible(true);
    }
}
