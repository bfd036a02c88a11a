using Sarvo.Core;
using Sarvo.Platform;

namespace Sarvo.Runtime;

/// <summary>The harbor home: the illustrated wheelhouse menu, the first-run welcome and the privacy entry.</summary>
public sealed partial class HomeScreen(ScreenContext context) : GameScreen(context)
{
    public static readonly Rect SoundRect = new(16, 16, 112, 112);
    public static readonly Rect VoyageMapRect = new(698, 223, 476, 96);
    public static readonly Rect ArcadeRect = new(698, 335, 476, 76);
    public static readonly Rect FishCodexRect = new(698, 429, 228, 74);
    public static readonly Rect HarborRect = new(946, 429, 228, 74);
    public static readonly Rect LanguageRect = new(698, 521, 476, 68);

    public static readonly Rect PrivacyEntryRect = new(918, 16, 346, 112);
    public static readonly Rect SettingsRect = new(140, 16, 240, 112);

    /// <summary>The small Quit button beside the Settings button, clear of the frames at every window shape.</summary>
    public static readonly Rect QuitRect = new(392, 16, 168, 112);

    /// <summary>The guide's door, in the top row between Quit and Privacy &amp; Support.</summary>
    public static readonly Rect HowToPlayRect = new(572, 16, 334, 112);

    static readonly Rect QuitDeck = new(304, 166, 672, 400);
    static readonly Rect QuitQuestion = new(350, 226, 580, 110);
    public static readonly Rect QuitCancel = new(356, 366, 274, 112);
    public static readonly Rect QuitAccept = new(650, 366, 274, 112);

    /// <summary>"Quit Sarvo Arcade?" is asked over the harbor.</summary>
    public bool QuitAsked => overlay == HarborOverlay.QuitQuestion;

    HarborOverlay overlay;

    /// <summary>Asks "Quit Sarvo Arcade?" over the harbor, as its Quit button does.</summary>
    public void AskQuit() => overlay = HarborOverlay.QuitQuestion;

    /// <summary>The welcome lies over the harbor on a first run, the Quit question when asked.</summary>
    public override int FocusLayer => progress.WantsPractice ? 1 : QuitAsked ? 2 : 0;

    static readonly Rgba HomeTint = new(0.01f, 0.08f, 0.17f, 0.43f);
    static readonly Rgba HomeFrameInner = Hex(0x092737);
    static readonly Rgba HomeCaption = new(0.025f, 0.13f, 0.2f, 0.85f);
    static readonly Rgba HomeHeadline = Hex(0xF6D89E);

    GuiStyle? titleStyle;
    GuiStyle? welcomeHeading;

    public override void Draw()
    {
        if (QuitAsked && !progress.WantsPractice)
        {
            // the harbor, its dim and the question's board stay still while the question shows: one kept picture
            gui.StillPicture(StillSlots.QuitQuestion, paintQuitBackdrop ??= PaintQuitBackdrop);
            DrawQuitConfirmation(QuitAt);
            return;
        }
        DrawIllustratedHome();
        DrawPrivacyEntry();
    }

    Action? paintQuitBackdrop;

    /// <summary>Every picture the harbor keeps (the harbor's face, the welcome's, the Quit question's) holds the window's backdrop.</summary>
    public override bool CoversWindow => true;

    void PaintQuitBackdrop()
    {
        if (gui.CurrentEvent.Kind == GuiEventKind.Repaint)
            window.DrawBackdrop();
        DrawIllustratedHome();
        DrawPrivacyEntry();
        DrawQuitBoard(QuitAt);
    }

    /// <summary>Back on the harbor: the welcome closes as Skip would, the Quit question closes, else it is asked.</summary>
    public override bool Back()
    {
        if (progress.WantsPractice)
            nav.SkipPractice();
        else
            overlay = QuitAsked ? HarborOverlay.None : HarborOverlay.QuitQuestion;
        return true;
    }

    /// <summary>The question over the harbor; Cancel is the safe choice a fresh focus lands on.</summary>
    void DrawQuitConfirmation(QuitPlaces at)
    {
        gui.ModalFocus();
        // the harbor's buttons are made only in the painting pass under the question: a scope of its
        // own keeps these buttons' ids the same in every pass
        gui.PushId("quit");
        DrawQuitQuestion(at);
        gui.PopId();
    }

    void DrawQuitBoard(QuitPlaces at)
    {
        kit.ScreenShade(Ink.WithAlpha(0.82f));
        kit.ChartDeck(at.Deck);
        kit.Text(at.Question, text.T("quitConfirm"), kit.wrap, Cream);
    }

    void DrawQuitQuestion(QuitPlaces at)
    {
        if (kit.TextButton(at.Cancel, "cancel", BtnAlt, kit.Mid32))
        {
            overlay = HarborOverlay.None;
            return;
        }
        if (kit.TextButton(at.Accept, "quit", Coral, kit.Mid32))
        {
            overlay = HarborOverlay.None;
            ctx.Platform.Log.Info("SARVO_QUIT harbor");
            ctx.Platform.Window.RequestQuit();
        }
    }

    static Rect Down(Rect r, float dy) => new(r.X, r.Y + dy, r.W, r.H);

    /// <summary>The Quit question's board, text and two answers in one layout.</summary>
    readonly record struct QuitPlaces(Rect Deck, Rect Question, Rect Cancel, Rect Accept);

    /// <summary>The Quit question where this window shows it: on a wide canvas lowered by half the extra height.</summary>
    QuitPlaces QuitAt => Tall ? TallQuit : LandscapeQuit(window.ExpandedMenu.Extra / 2f);

    static QuitPlaces LandscapeQuit(float dy) =>
        new(Down(QuitDeck, dy), Down(QuitQuestion, dy), Down(QuitCancel, dy), Down(QuitAccept, dy));

    /// <summary>The harbor: the title over the harbor picture and the column of departures.</summary>
    public void DrawIllustratedHome()
    {
        var layout = window.ExpandedMenu;
        bool welcome = progress.WantsPractice;

        // Under the welcome panel or the Quit question the harbor is only a picture: its buttons take no
        // input, no focus and no hover.
        bool covered = welcome || QuitAsked;
        if (welcome)
        {
            // the harbor, the dim and the board stay still while the welcome shows: one kept picture
            gui.StillPicture(StillSlots.Welcome, paintWelcomeBackdrop ??= PaintWelcomeBackdrop);
            gui.ModalFocus();
            gui.PushId("welcome");
            DrawWelcomeButtons(layout);
            gui.PopId();
        }
        else if (!covered)
        {
            // the harbor's frames, picture and titles stay still: one kept picture, the buttons live over it
            gui.StillPicture(StillSlots.Harbor, paintHarborFace ??= PaintHarborFace);
            DrawHarborButtons(layout, false);
        }
        else if (gui.CurrentEvent.Kind == GuiEventKind.Repaint)
        {
            DrawHarbor(layout, covered);
        }
    }

    Action? paintHarborFace;

    // three fish of the pack in the harbor's picture, each at its own place and depth (as fractions of the
    // water), so the picture is a sea with life in it; they are part of the still picture, so a harbor at
    // rest draws no frames
    static readonly (int Species, float Width, float Across, float Depth)[] Swimmers =
    [
        (0, 92, 0.22f, 0.3f), (3, 128, 0.64f, 0.52f), (1, 70, 0.4f, 0.76f),
    ];

    void DrawSwimmers(float h) => DrawSwimmersIn(new Rect(82, 262, 516, h - 363 - 49), 1);

    /// <param name="size">The fish's size against the wide harbor's, smaller in a shallower picture.</param>
    void DrawSwimmersIn(Rect water, float size)
    {
        // every fish lies wholly inside the water at every window shape, so none needs clipping
        foreach (var (species, fullWidth, across, depth) in Swimmers)
        {
            float width = fullWidth * size;
            float x = water.X + across * water.W, y = water.Y + depth * water.H;
            kit.GalleryFishArt(new Rect(x - width / 2, y - width * 0.3f, width, width * 0.6f), species);
        }
    }

    void PaintHarborFace()
    {
        window.DrawBackdrop();
        DrawHarborFace(window.ExpandedMenu);
    }

    Action? paintWelcomeBackdrop;

    void PaintWelcomeBackdrop()
    {
        var layout = window.ExpandedMenu;
        if (gui.CurrentEvent.Kind == GuiEventKind.Repaint)
        {
            // the kept picture stands for the whole window: the backdrop the draw pass lays, then the harbor
            window.DrawBackdrop();
            DrawHarbor(layout, true);
        }
        DrawWelcomeBoard(layout);
    }

    void DrawHarbor(AdaptiveMenuLayout layout, bool covered)
    {
        DrawHarborFace(layout);
        DrawHarborButtons(layout, covered);
    }

    /// <summary>The captain's log in a line, under the harbor's picture: the best score and how much of the album is found.</summary>
    string CaptainsLog() =>
        text.Join(HudFormat.BestLine(text, ctx.Preferences), "   ·   ", text.Format(text.T("albumProgress"), text.Count(ctx.Album.Count, SarvoCatalog.Count)));

    /// <summary>The harbor with nothing to press: the dim, the two frames, the picture and the titles.</summary>
    void DrawHarborFace(AdaptiveMenuLayout layout)
    {
        if (Tall)
        {
            DrawTallHarborFace();
            return;
        }
        float e = layout.Extra, h = 720 + e;
        // The harbor picture behind the frames is the backdrop laid over the whole window; a second copy
        // cropped to the canvas would meet it in a seam at the canvas edge.
        var harbor = ctx.Assets.worlds[0];
        kit.ScreenShade(HomeTint);
        kit.IllustratedFrame(new Rect(66, 150, 548, h - 219), 24, HomeFrameInner);
        if (harbor is not null)
        {
            gui.DrawTexture(new Rect(82, 262, 516, h - 363), harbor, ScaleMode.ScaleAndCrop);
            DrawSwimmers(h);
        }
        kit.Box(new Rect(82, h - 154, 516, 49), HomeCaption);
        kit.GalleryText(new Rect(84, h - 154, 512, 49), CaptainsLog(), kit.ControlStyle, HomeHeadline);
        kit.Text(new Rect(84, 156, 512, 97), text.T("title"), titleStyle ??= new GuiStyle(kit.big) { FontSize = 56 }, HomeHeadline);
        kit.IllustratedFrame(new Rect(674, 151, 525, h - 219), 24, HomeFrameInner);
        kit.Text(new Rect(688, 163, 480, 42), text.T("homeRoute"), kit.hudTag, HomeHeadline);
    }

    /// <summary>The harbor's buttons; under the welcome or the Quit question only a picture (inert).</summary>
    void DrawHarborButtons(AdaptiveMenuLayout layout, bool covered)
    {
        bool welcome = progress.WantsPractice;
        gui.Inert = covered;
        var controls = HarborControls(layout);
        for (int i = 0; i < controls.Count; i++)
        {
            var control = controls[i];
            bool clicked = control.Key switch
            {
                "uiVoyageMap" => kit.Button(control, Gold, kit.mid),
                "mute" or "unmute" => kit.IconButton(control, ctx.Preferences.Muted ? ctx.Assets.iconMute : ctx.Assets.iconSound),
                _ => kit.Button(control, BtnAlt, kit.small),
            };
            // under the welcome only its own two answers act
            if (clicked && !welcome)
                control.Act?.Invoke();
        }
        gui.Inert = false;
    }

    readonly List<Control> harborControls = new();
    Action? openVoyageMap, startArcade, openCodex, openHarbor, openLanguage, openGuide, toggleMute, openSettings, askQuit;

    /// <summary>
    /// The harbor's buttons of this frame in drawing order, each declared once: the harbor draws them from
    /// this list and the screen reader's nodes are made from it. Quit is left out under the welcome.
    /// </summary>
    public IReadOnlyList<Control> HarborControls(AdaptiveMenuLayout layout)
    {
        var at = Tall ? TallPlaces(TallHeight) : LandscapePlaces(layout);
        harborControls.Clear();
        Add("uiVoyageMap", at.VoyageMap, openVoyageMap ??= () => nav.OpenVoyage(-1));
        Add("uiArcade", at.Arcade, startArcade ??= () => nav.StartMode(RoundMode.Arcade, "play"));
        Add("codexTitle", at.FishCodex, openCodex ??= () => nav.Open(ArenaScreen.FishCodex));
        Add("uiHarbor", at.Harbor, openHarbor ??= () => nav.OpenVoyage(3));
        Add("uiLanguage", at.Language, openLanguage ??= () => nav.Open(ArenaScreen.Language));
        // the top bar's tools stand aside: the harbor opens on its departures
        Add(ctx.Preferences.Muted ? "unmute" : "mute", at.Sound, toggleMute ??= audio.ToggleMute, aside: true);
        Add("settingsTitle", at.Settings, openSettings ??= () => nav.OpenSettings(), aside: true);
        if (!progress.WantsPractice)
            Add("quit", at.Quit, askQuit ??= AskQuit, aside: true);
        Add("howTo", at.HowToPlay, openGuide ??= () => ctx.Guide.Show(), aside: true);
        return harborControls;
    }

    /// <summary>Where each of the harbor's buttons stands in one layout.</summary>
    public readonly record struct HarborPlaces(Rect VoyageMap, Rect Arcade, Rect FishCodex, Rect Harbor, Rect Language,
        Rect Sound, Rect Settings, Rect Quit, Rect HowToPlay, Rect PrivacyEntry);

    static HarborPlaces LandscapePlaces(AdaptiveMenuLayout layout) =>
        new(layout.VoyageMap, layout.Arcade, layout.FishCodex, layout.Harbor, layout.Language,
            SoundRect, SettingsRect, QuitRect, HowToPlayRect, PrivacyEntryRect);

    /// <summary>Where the privacy entry stands in the layout this window shows.</summary>
    public Rect PrivacyEntryPlace => Tall ? TallPlaces(TallHeight).PrivacyEntry : PrivacyEntryRect;

    void Add(string key, Rect rect, Action act, bool aside = false) =>
        harborControls.Add(new Control(key, text.T(key), rect, Act: act) { Aside = aside });

    /// <summary>The first-run offer's board: one Practice fish, or straight on to the harbor.</summary>
    void DrawWelcomeBoard(AdaptiveMenuLayout layout)
    {
        if (Tall)
        {
            DrawTallWelcomeBoard();
            return;
        }
        float e = layout.Extra;
        kit.ScreenShade(Ink.WithAlpha(0.52f));
        kit.ChartDeck(layout.WelcomeDeck);
        kit.ChartKicker(new Rect(440, 149 + 0.09f * e, 400, 27), text.T("welcomeKicker"), false);
        welcomeHeading ??= new GuiStyle(kit.big) { FontSize = 48 };
        string heading = text.T("welcomeHeading");
        string line = text.T("welcomeLine");
        if (e > 0)
        {
            kit.Text(layout.WelcomeHeading, heading, welcomeHeading, Cream);
            kit.Text(new Rect(334, 232 + 0.22f * e, 612, 46), line, kit.mid, Gold);
        }
        else
        {
            kit.Center(640, 221, 48, heading, welcomeHeading, Cream);
            kit.Center(640, 259, 34, line, kit.mid, Gold);
        }
        kit.Text(new Rect(334, 284 + 0.34f * e, 612, 78),
            text.T("welcomeBody"), kit.wrap, Cream);
    }

    /// <summary>The first-run offer's two answers.</summary>
    void DrawWelcomeButtons(AdaptiveMenuLayout layout)
    {
        if (kit.TextButton(Tall ? TallWelcomePractice(TallHeight) : layout.WelcomePractice, "welcomePractice", Gold, kit.mid))
        {
            nav.StartMode(RoundMode.Practice, "first_run");
            return;
        }
        if (kit.TextButton(Tall ? TallWelcomeSkip(TallHeight) : layout.WelcomeSkip, "welcomeSkip", BtnAlt, kit.small))
            nav.SkipPractice();
    }

    /// <summary>The button on the home screen that opens the privacy page.</summary>
    public void DrawPrivacyEntry()
    {
        // Under the first-run welcome the harbor is only a picture; the entry waits until it closes.
        if (progress.WantsPractice || (QuitAsked && gui.CurrentEvent.Kind != GuiEventKind.Repaint))
            return;
        gui.Inert = QuitAsked;
        if (kit.PrivacyButton(PrivacyEntryPlace, text.Keyed("privacyTitle"), ctx.HarborReader.privacyEntryNode))
            nav.Open(ArenaScreen.PrivacySupport);
        gui.Inert = false;
    }
}
