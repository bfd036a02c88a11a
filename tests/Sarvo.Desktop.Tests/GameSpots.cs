using Sarvo.Platform;
using System.Globalization;
using System.Numerics;
using Sarvo.Core;
using Sarvo.Runtime;

namespace Sarvo.Desktop.Tests;

/// <summary>
/// Every place the play tests press in the game's window, and the one fish they cast at, taken from the
/// game's own layout and rules. When a control moves or is renamed, this file is the one to fix.
/// The window is the default 1280 x 720. The game does not draw the canvas one to one into it: the viewport
/// keeps a margin round the canvas, so every canvas point goes through the same viewport the game builds.
/// </summary>
public static class GameSpots
{
    public const int Width = Options.DefaultWidth;
    public const int Height = Options.DefaultHeight;
    public static readonly string Window = string.Create(CultureInfo.InvariantCulture, $"{Width}x{Height}");

    static readonly AdaptiveViewport View = new(Width, Height, new Rect(0, 0, Width, Height));
    static readonly AdaptiveMenuLayout Menu = new(View.ExtraHeight);
    static readonly AdaptiveArenaLayout Arena = new(View.ExtraHeight);

    // The harbor screens are drawn with the expanded layout's viewport, a round with the compact one.
    static readonly AdaptiveViewport HarborView = View.ForContent(usesExpandedLayout: true);
    static readonly AdaptiveViewport RoundView = View.ForContent(usesExpandedLayout: false);

    // ---- the harbor

    /// <summary>"Skip to Main Menu" on the first-run welcome panel.</summary>
    public static string WelcomeSkip => At(HarborView, Centre(Menu.WelcomeSkip));

    /// <summary>A spot on the harbor picture, on no button: the mouse rests there while keys are typed
    /// (with no window manager, keys go to the window under the pointer).</summary>
    public static string HarborPicture => At(HarborView, new Vector2(300, 500));

    /// <summary>The home screen's Arcade button.</summary>
    public static string HomeArcade => At(HarborView, Centre(Menu.Arcade));

    /// <summary>The home screen's Voyage Map button.</summary>
    public static string HomeVoyageMap => At(HarborView, Centre(Menu.VoyageMap));

    /// <summary>The home screen's Fish Codex button.</summary>
    public static string HomeCodex => At(HarborView, Centre(Menu.FishCodex));

    /// <summary>The voyage map footer's Details button, for a stop that can be sailed.</summary>
    public static string MapDetails => At(HarborView, new Vector2(852, 720 + Menu.Extra - 64));

    /// <summary>The harbor's sound button.</summary>
    public static string HarborSound => At(HarborView, Centre(HomeScreen.SoundRect));

    /// <summary>The home screen's Language button.</summary>
    public static string HomeLanguage => At(HarborView, Centre(Menu.Language));

    /// <summary>Language <paramref name="index"/> on the language screen (0 English, 1 Hebrew, 2 Spanish, 3 German, 4 French).</summary>
    public static string Language(int index) => At(HarborView, Centre(LanguageScreen.LanguageButton(index)));

    /// <summary>The home screen's Settings button, and the Controls button on the settings.</summary>
    public static string HomeSettings => At(HarborView, Centre(HomeScreen.SettingsRect));
    public static string SettingsControls => At(HarborView, Centre(SettingsScreen.ControlsButton));

    // ---- a round

    /// <summary>Main Menu on the pause menu, and the confirmation's button that leaves the round.</summary>
    public static string PauseMainMenu => At(RoundView, Centre(RoundScreen.PauseMenu));
    public static string ConfirmLeave => At(RoundView, Centre(RoundScreen.ConfirmAccept));

    /// <summary>How to Play on the pause menu.</summary>
    public static string PauseHowTo => At(RoundView, Centre(RoundScreen.PauseHowTo));

    /// <summary>The body text of guide card <paramref name="card"/> (0 cast, 1 reel, 2 watch the line) in window pixels.</summary>
    public static (int X, int Y, int W, int H) GuideBodyInWindow(int card)
    {
        var r = RoundView.ToGui(GuideScreen.BodyRect(card));
        return ((int)MathF.Ceiling(r.X), (int)MathF.Ceiling(r.Y), (int)r.W, (int)r.H);
    }

    /// <summary>The pause menu's Resume button in window pixels: x, y, width, height.</summary>
    public static (int X, int Y, int W, int H) PauseResumeInWindow
    {
        get
        {
            var r = RoundView.ToGui(RoundScreen.PauseResume);
            return ((int)MathF.Ceiling(r.X), (int)MathF.Ceiling(r.Y), (int)(r.W), (int)(r.H));
        }
    }

    /// <summary>The round's coins cell in window pixels: x, y, width, height.</summary>
    public static (int X, int Y, int W, int H) CoinsCellInWindow
    {
        get
        {
            var r = RoundView.ToGui(CompactLayout.HudColumns[0]);
            return ((int)MathF.Ceiling(r.X), (int)MathF.Ceiling(r.Y), (int)r.W, (int)r.H);
        }
    }

    /// <summary>The thumb reel at the bottom right.</summary>
    public static string Reel => At(RoundView, Arena.ReelCenter);

    /// <summary>The sound chip: a press that slides onto it ends there without a cast or a reel.</summary>
    public static string SoundChip => At(RoundView, Centre(Arena.Mute));

    /// <summary>Where a cast press starts: open water over the landing point, clear of the chips, the grip and the reel.</summary>
    public static string CastPress => At(RoundView, SurfaceView.Water((float)Hook.LandingX, (float)Hook.LandingY));

    /// <summary>Half-way from the press to the aim, so the cast is a real drag.</summary>
    public static string CastDrag => At(RoundView, Vector2.Lerp(SurfaceView.Water((float)Hook.LandingX, (float)Hook.LandingY), AimOnCanvas, 0.5f));

    // ---- the fish the landing test casts at

    /// <summary>
    /// The opening wave of an Arcade round always starts the same way (the round's generator is seeded); its first
    /// fish swims a straight lane with no other fish near it for the first seconds, and it never surges, so
    /// holding the reel cannot snap the line.
    /// </summary>
    static readonly Fish Opener = new Round(RoundMode.Arcade, RodId.Classic, holdToReel: true).Fish[0];

    /// <summary>Seconds into the round at which the opener reaches the aim.</summary>
    public const double OpenerArrives = 3.0;

    /// <summary>
    /// Seconds into the round at which the cast is let go. A cast hook waits a little over a second for a fish
    /// whose edge comes within a few units, so a hook let go anywhere from about 0.9 s to 3.4 s into the round
    /// takes the opener; this aims at the middle so a slow or stuttering machine has room both ways.
    /// </summary>
    public const double CastReleaseSeconds = 2.1;

    static Vector2 AimOnCanvas => SurfaceView.Water(Opener.X + Opener.Speed * OpenerArrives, Opener.Y);

    /// <summary>Where the cast is let go: on the opener's lane, ahead of it.</summary>
    public static string CastAim => At(RoundView, AimOnCanvas);

    // ---- the same fish cast at from the keys: taps of Left move the aim a step each, and a held Down sinks
    // the pull cast's target at the aim's speed (sea units, y up)

    static Vector2 KeyTarget => new((float)(Opener.X + Opener.Speed * OpenerArrives), (float)Opener.Y);

    /// <summary>Taps of Left that bring the aim a round starts with over the opener's lane, ahead of it.</summary>
    public static int KeyLeftTaps => (int)MathF.Round((RoundScreen.StartAim.X - KeyTarget.X) / RoundScreen.AimStep);

    /// <summary>How long Down is held to sink the pull cast's target from the starting aim onto the opener's lane.</summary>
    public static double KeyPullSeconds => (RoundScreen.StartAim.Y - KeyTarget.Y) / RoundScreen.AimSpeed;

    /// <summary>The album and market id of the opener in the first Arcade round after start-up.</summary>
    public static string OpenerSpecies => SarvoCatalog.Id(SarvoCatalog.Index(Opener, roundAppearance: 0));

    // ---- Practice

    /// <summary>The practice fish, which rests where the round puts it, and a press start a little below it.</summary>
    static readonly Fish PracticeOne = new Round(RoundMode.Practice, RodId.Classic, holdToReel: true).Fish[0];
    static Vector2 PracticeOnCanvas => SurfaceView.Water((float)PracticeOne.X, (float)PracticeOne.Y);
    public static string PracticeFish => At(RoundView, PracticeOnCanvas);
    public static string PracticeFishBelow => At(RoundView, PracticeOnCanvas + new Vector2(0, 60));

    /// <summary>The band above the Practice results' log that the assist caption is centred in: x, y, width, height.</summary>
    public static (int X, int Y, int W, int H) AssistCaptionInWindow
    {
        get
        {
            var r = RoundView.ToGui(ResultsScreen.AssistCaptionBand(ModeResultsScreen.PracticeDeck.Y));
            return ((int)MathF.Ceiling(r.X), (int)MathF.Ceiling(r.Y), (int)r.W, (int)r.H);
        }
    }

    // ----

    // ---- The fish market

    /// <summary>The sell button of the market's first card.</summary>
    public static string MarketFirstSell => At(HarborView, Centre(FishMarketScreen.SellRect(0)));

    /// <summary>A point on the market's board below the cards and clear of every button.</summary>
    public static string MarketBelowCards => At(HarborView, new Vector2(1010, 588));

    /// <summary>The market's Sell all button, the first card's sell-all, and the sale question's answer.</summary>
    public static string MarketSellAll => At(HarborView, Centre(FishMarketScreen.SellAllRect));
    public static string MarketFirstSellLot => At(HarborView, Centre(FishMarketScreen.SellLotRect(0)));
    public static string MarketSaleAccept => At(HarborView, Centre(FishMarketScreen.SaleAccept));
    public static string MarketSaleCancel => At(HarborView, Centre(FishMarketScreen.SaleCancel));

    static Vector2 Centre(Rect r) => new(r.X + r.W / 2, r.Y + r.H / 2);

    /// <summary>A canvas point as the "x y" window pixel that xdotool takes.</summary>
    static string At(AdaptiveViewport view, Vector2 canvas)
    {
        Vector2 p = view.ToGui(canvas);
        return string.Create(CultureInfo.InvariantCulture, $"{MathF.Round(p.X):0} {MathF.Round(p.Y):0}");
    }
}
