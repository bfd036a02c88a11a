/*
 * Draws the harbor screen: the picture with its title and tagline, the departure buttons and the
 * mute button, and the first-run welcome on top while WantsPractice holds. DrawIllustratedHome
 * takes one layout from ExpandedMenu and hands it to both DrawDepartureActions and DrawWelcome, so
 * the buttons and the panel follow the same extra height. Presses go straight to the arena's own
 * navigation calls. Timber and TimberPixels stand apart from that flow: they build the plank
 * texture once and keep it in the drawing kit.
 */
using Sarvo.Core;
using Sarvo.Platform;

namespace Sarvo.Runtime;

public partial class SarvoArena
{
    /// <summary>
    /// Places on the 1280 by 720 canvas. The paired buttons span the same width as the full ones:
    /// 228 + 20 + 228 = 476, from x 698 to 1174. Of these, the drawing below uses only the sound
    /// button's; the departures take their places from the layout.
    /// </summary>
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
        // Whatever hangs from the bottom edge is measured from h, so it stretches with the extra
        // height. With none, the left frame runs from y 150 to 651 and the picture in it from 262
        // to 619.
        float e = layout.Extra, h = 720 + e;
        bool welcome = WantsPractice;

        // Under the welcome panel the harbor is only a picture: its buttons take no input.
        if (!welcome || gui.CurrentEvent.Kind == GuiEventKind.Repaint)
        {
            var harbor = worlds[0];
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

            bool muted = preferences.Muted;
            // The button is called before the welcome is tested, so a repaint still draws it under
            // the panel while a press there changes nothing.
            if (kit.IconButton(MenuSoundRect, muted ? iconMute : iconSound, text.T(muted ? "unmute" : "mute")) && !welcome)
                ToggleMute();
        }

        if (welcome)
            DrawWelcome(layout);
    }

    /// <summary>The five departure buttons; a press acts only while menus are usable.</summary>
    public void DrawDepartureActions(AdaptiveMenuLayout layout)
    {
        // The layout's slot gives only the place and Ui's index gives the word, so the two names
        // can differ: the Map slot shows word 1, "Arcade" in English, and starts a round.
        if (kit.TextButton(layout.Arcade, Ui(0), Gold, kit.mid))
            OpenVoyage(-1);
        if (kit.TextButton(layout.Map, Ui(1), BtnAlt, kit.small))
            StartRound();
        if (kit.TextButton(layout.Practice, FishCodexTitle, BtnAlt, kit.small))
            OpenScreen(ArenaScreen.FishCodex);
        if (kit.TextButton(layout.Album, Ui(3), BtnAlt, kit.small))
            OpenVoyage(3);
        if (kit.TextButton(layout.Shops, Ui(4), BtnAlt, kit.small))
            OpenScreen(ArenaScreen.Language);
    }

    /// <summary>The first-run offer: one Practice fish, or straight on to the harbor.</summary>
    void DrawWelcome(AdaptiveMenuLayout layout)
    {
        float e = layout.Extra;
        kit.ScreenShade(Ink.WithAlpha(0.52f));
        kit.ChartDeck(layout.WelcomeDeck);
        kit.ChartKicker(new UiRect(440, 149 + 0.09f * e, 400, 27), text.T("welcomeKicker"), false);
        // Copied from kit.big at first need and kept for later draws.
        welcomeHeading ??= new GuiStyle(kit.big) { FontSize = 48 };
        string heading = text.T("welcomeHeading");
        string line = text.T("welcomeLine");
        // On a taller canvas the texts move down by a share of the extra height: with e = 100 the
        // line starts at y 254 and the body at 318. Without extra height, heading and line are
        // centered on fixed points instead.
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
            StartMode(RoundMode.Practice, "first_run");
            // Leaves at once, so the skip button is not handled in the pass that started the
            // round.
            return;
        }
        if (kit.TextButton(layout.WelcomeSkip, text.T("welcomeSkip"), BtnAlt, kit.small))
            SkipPractice();
    }

    /// <summary>The best-score line of the Arcade results.</summary>
    public string Best() =>
        preferences.HighScore is int best ? text.T("best") + ": " + HudFormat.Signed(best) : text.T("noBest");

    /// <summary>The wheelhouse planks that fill every chart deck, built once.</summary>
    public ITexture? Timber()
    {
        if (kit.timber is not null)
            return kit.timber;
        var texture = platform.Textures.Create(DrawingKit.TimberSize, DrawingKit.TimberSize, "Wheelhouse timber");
        texture.SetPixels(TimberPixels());
        texture.Filter = TextureFilter.Bilinear;
        texture.Wrap = TextureWrap.Repeat;
        texture.Apply();
        // Stored only after the pixels are set and applied, so the early return above hands out a
        // finished texture.
        kit.timber = texture;
        return kit.timber;
    }

    /// <summary>Six planks of 64 rows with a dark seam and a light edge between them; rows are counted from the bottom.</summary>
    public static Rgba[] TimberPixels()
    {
        var pixels = new Rgba[DrawingKit.TimberSize * DrawingKit.TimberSize];
        for (int i = 0; i < DrawingKit.TimberSize; i++)
        {
            int plank = i / DrawingKit.TimberPlank;
            int seam = i % DrawingKit.TimberPlank;
            // Row i counts from the top but the array starts with the bottom row, so i = 0 fills
            // the array's last row.
            int top = (DrawingKit.TimberSize - 1 - i) * DrawingKit.TimberSize;
            for (int j = 0; j < DrawingKit.TimberSize; j++)
            {
                // The cosine gives each plank its own tone and the two sines lay a wavy grain over
                // it. Before the seam is applied, e stays between 0.631 and 1.009.
                double e = 0.82 + 0.11 * Math.Cos(2.3 * plank)
                    + 0.056 * Math.Sin(0.76 * i + 2.1 * Math.Sin(0.025 * j + plank))
                    + 0.023 * Math.Sin(2.4 * i + 0.16 * j);
                // Each plank starts with two dark rows, then two light ones. At i = 0, j = 0, e is
                // 0.93 and the seam lowers it to 0.4464, so red is 0.165, stored as 42/255.
                if (seam < 2)
                    e *= 0.48;
                else if (seam < 4)
                    e *= 1.23;
                pixels[top + j] = new Rgba(Channel(0.37 * e), Channel(0.255 * e), Channel(0.185 * e), 1f);
            }
        }
        return pixels;
    }

    /// <summary>Clamped to 0..1 and rounded to eight bits.</summary>
    static float Channel(double v) => (float)(Math.Round(Math.Clamp(v, 0, 1) * 255) / 255);
}
