using System.Numerics;
using Sarvo.Core;
using Sarvo.Platform;

namespace Sarvo.Runtime;

using Platform = Sarvo.Platform.Platform;

/// <summary>
/// The one scene component of the game. The host creates it once with its platform services and
/// drives it through the host callbacks; everything else long-lived is owned here.
/// </summary>
public partial class SarvoArena : IHostCallbacks, IGameWindow, IGameProgress, IGameAudio
{
    readonly Platform platform;
    readonly IGui gui;
    readonly ILog log;

    // Rules and progress, created with the component.
    /// <summary>The round in play, kept with its session.</summary>
    public Round? round { get => session.round; set => session.round = value; }
    public readonly Preferences preferences = new();
    public readonly GameSettings settings = new();
    /// <summary>The device the player used last; prompts name its keys or buttons.</summary>
    public InputDevice lastDevice = InputDevice.Pointer;
    public readonly Onboarding guide = new();
    public readonly FishAlbum album = new();
    public readonly CatchLog catchLog = new();
    public readonly ExpeditionProgress expeditions = new();
    public readonly RodShop rodShop = new();
    public readonly FishMarket fishMarket = new(SarvoCatalog.Contains);
    readonly PlaytestMetrics playtest;
    /// <summary>Every text the arena draws, in the arena's language.</summary>
    public readonly TextTable text;
    /// <summary>The game's own voice for its menus and the round's events.</summary>
    public readonly GameVoice voice;
    /// <summary>The names of the player's keys for the prompts.</summary>
    public readonly BindingNames bindingNames;
    public readonly DrawingKit kit;

    // The screens, each with the state it owns.
    public readonly HomeScreen HomeScreen;
    public readonly VoyageChartScreen VoyageChartScreen;
    public readonly RodShopScreen RodShopScreen;
    public readonly BoatGalleryScreen BoatGalleryScreen;
    public readonly FishMarketScreen FishMarketScreen;
    public readonly FishCodexScreen FishCodexScreen;
    public readonly LanguageScreen LanguageScreen;
    public readonly PrivacySupportScreen PrivacySupportScreen;

    /// <summary>The screen-reader tree of the harbor and its privacy page.</summary>
    public readonly HarborReaderTree HarborReader;
    public readonly RoundScreen RoundScreen;
    readonly GuideScreen GuideScreen;
    public readonly ArcadeResultsScreen ArcadeResultsScreen;
    public readonly ModeResultsScreen ModeResultsScreen;
    public readonly SettingsScreen SettingsScreen;

    // Which harbor screens are open; the round and the guide cover them while they show.
    public readonly ScreenStack screens = new();
    public bool appFocused = true;
    public bool appBackgrounded;
    public bool guideSeen;
    /// <summary>The word on the fight cycle has been shown (once, at the first strong fish's bite).</summary>
    public bool surgeTipSeen;
    public bool practiceSeen;
    public int equippedBoat;
    public bool evidenceFreeze;
    bool viewLogged;

    /// <summary>What the current round keeps beside its rules; starting a round resets it.</summary>
    public readonly RoundSession session = new();

    // Audio.
    public readonly IAudioSource?[] rodSources = new IAudioSource?[RodSourceCount];
    public int nextRodSource;

    /// <summary>The art and sound slots, filled at start-up.</summary>
    public readonly GameAssets assets;
    readonly ScreenContext context;

    const int RodSourceCount = 6;

    public SarvoArena(Platform platform)
    {
        ArgumentNullException.ThrowIfNull(platform);
        this.platform = platform;
        gui = platform.Gui;
        log = platform.Log;
        text = new TextTable();
        assets = new GameAssets(platform.Resources);
        voice = new GameVoice(platform.Speech, text, settings);
        bindingNames = new BindingNames(text, settings.Controls);
        kit = new DrawingKit(platform, text)
        {
            FishingHeld = () => session.hold.Held,
            MenusUsable = () => CanUseMenu,
            plateWaters = assets.worlds,
            plateFish = assets.packFish,
            AncientBackdrop = assets.AncientPlate,
        };
        playtest = new PlaytestMetrics(line => log.Info("SARVO_PLAYTEST " + line));

        context = new ScreenContext(platform, kit, text, this, this, this, this, voice, assets, session, guide, bindingNames);
        HomeScreen = new HomeScreen(context);
        VoyageChartScreen = new VoyageChartScreen(context);
        RodShopScreen = new RodShopScreen(context);
        BoatGalleryScreen = new BoatGalleryScreen(context);
        FishMarketScreen = new FishMarketScreen(context);
        FishCodexScreen = new FishCodexScreen(context);
        LanguageScreen = new LanguageScreen(context);
        PrivacySupportScreen = new PrivacySupportScreen(context);
        HarborReader = context.HarborReader;
        RoundScreen = new RoundScreen(context);
        GuideScreen = new GuideScreen(context);
        ArcadeResultsScreen = new ArcadeResultsScreen(context);
        ModeResultsScreen = new ModeResultsScreen(context);
        SettingsScreen = new SettingsScreen(context);
        HarborReader.Read(HomeScreen, PrivacySupportScreen);
    }

    /// <summary>The platform services this arena was built with.</summary>
    public Platform Services => platform;

    /// <summary>The game's version as the host reports it ("1.4.0"); empty when it has none. Shown on the privacy page.</summary>
    public string GameVersion => platform.Version;

    public bool Portrait => platform.Screen.Width < platform.Screen.Height;

    /// <summary>
    /// A phone held upright: the game waits behind the rotate notice until it turns. A desktop window
    /// of any shape letterboxes the canvas and plays on.
    /// </summary>
    public bool NeedsRotating => Portrait && platform.Kind == PlatformKind.IPhone;

    /// <summary>Harbor and overlay buttons act only while this holds.</summary>
    public bool CanUseMenu => !NeedsRotating && appFocused && !appBackgrounded;

    public bool Practice => round is { Mode: RoundMode.Practice };

    public bool WantsPractice => !practiceSeen && !guideSeen;

    public RodId ActiveRod => round?.EquippedRod ?? rodShop.Equipped;

    // What the screens see of the shell, under the names they read it by.
    bool IGameWindow.Active => appFocused && !appBackgrounded;
    bool IGameWindow.Focused => appFocused;
    InputDevice IGameWindow.LastDevice => lastDevice;
    void IGameWindow.DrawBackdrop() => DrawWindowBackdrop();
    Preferences IGameProgress.Preferences => preferences;
    GameSettings IGameProgress.Settings => settings;
    FishAlbum IGameProgress.Album => album;
    CatchLog IGameProgress.CatchLog => catchLog;
    ExpeditionProgress IGameProgress.Expeditions => expeditions;
    RodShop IGameProgress.RodShop => rodShop;
    FishMarket IGameProgress.FishMarket => fishMarket;
    int IGameProgress.EquippedBoat { get => equippedBoat; set => equippedBoat = value; }

    /// <summary>The app gained or lost input focus.</summary>
    public void FocusChanged(bool focused)
    {
        appFocused = focused;
        SyncFocus();
    }

    /// <summary>The system sent the app to the background or brought it back.</summary>
    public void PauseChanged(bool paused)
    {
        appBackgrounded = paused;
        SyncFocus();
    }

    /// <summary>A focus or pause change: the gesture ends, the round hears it, audio follows.</summary>
    void SyncFocus()
    {
        RoundScreen.CancelGesture();
        if (!appFocused || appBackgrounded)
            RoundScreen.ReleaseKeys();
        round?.SetFocus(appFocused && !appBackgrounded);
        SyncAudio();
    }
}

public partial class SarvoArena
{
    /// <summary>The viewport of the current screen, recomputed on every read.</summary>
    public AdaptiveViewport View
    {
        get
        {
            var screen = platform.Screen;
            var safe = screen.SafeArea;
            return new AdaptiveViewport(screen.Width, screen.Height, new Rect(safe.X, safe.Y, safe.W, safe.H));
        }
    }

    /// <summary>Only the home, voyage and language screens spread into the extra height of tall screens.</summary>
    public bool UsesExpandedLayout =>
        !guide.Visible && round is null
        && HarborScreen is ArenaScreen.Home or ArenaScreen.VoyageMap or ArenaScreen.Language;

    /// <summary>A window taller than wide shows a screen that has a column layout of its own on the tall canvas.</summary>
    public bool UsesTallLayout => Portrait && !NeedsRotating && ScreenFor(ChooseScreen()).HasTallLayout;

    /// <summary>The tall canvas of the current window, whichever screen shows.</summary>
    public AdaptiveViewport TallView
    {
        get
        {
            var screen = platform.Screen;
            var safe = screen.SafeArea;
            return AdaptiveViewport.Tall(screen.Width, screen.Height, new Rect(safe.X, safe.Y, safe.W, safe.H));
        }
    }

    /// <summary>The viewport the screens are drawn with and pointers are mapped through.</summary>
    public AdaptiveViewport ContentView => UsesTallLayout ? TallView : View.ForContent(UsesExpandedLayout);

    /// <summary>The round's own canvas, the wide one, also while a tall screen (the settings) lies over it.</summary>
    public AdaptiveViewport RoundView => View.ForContent(false);

    /// <summary>A mouse position (y counted upward from the bottom) as a logical point.</summary>
    Vector2 Logical(Vector2 bottomLeft) => ContentView.ScreenToLogical(bottomLeft);

    public AdaptiveArenaLayout ArenaLayout => new(View.ExtraHeight);

    /// <summary>The harbor menu rectangles for the current screen; its <c>Extra</c> is the extra height, never below 0.</summary>
    public AdaptiveMenuLayout ExpandedMenu => new(View.ExtraHeight);
}

public partial class SarvoArena
{
    /// <summary>
    /// Each event before any screen acts on it: the keys held are tracked, and the device the player uses
    /// is the one that acted last, so the prompts follow a switch from the mouse to the keys and back.
    /// </summary>
    void NoteInput(GuiEvent ev)
    {
        RoundScreen.keys.Note(ev);
        if (InputActions.DeviceOf(ev) is { } device)
            lastDevice = device;
    }
}
