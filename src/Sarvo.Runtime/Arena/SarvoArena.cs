using System.Numerics;
using Sarvo.Core;
using Sarvo.Platform;

namespace Sarvo.Runtime;

using Platform = Sarvo.Platform.Platform;

/// <summary>
/// The one scene component of the game. The host creates it once with its platform services and drives
/// it through the host callbacks. It keeps start-up, the frame step, the screen stack and the reporting
/// pass of a round; the progress and its saves, the sound, the art and the screens are objects of their
/// own, which the screens reach through their <see cref="ScreenContext"/>.
/// </summary>
public partial class SarvoArena : IHostCallbacks, IGameWindow
{
    readonly Platform platform;
    readonly IGui gui;
    readonly ILog log;

    readonly GameStore store;
    readonly TextTable text;
    readonly GameVoice voice;
    readonly BindingNames bindingNames;
    readonly DrawingKit kit;
    readonly GameAssets assets;
    readonly GameAudio audio;
    readonly RoundSonar sonar;
    readonly ScreenSpeech speech;
    readonly PlaytestMetrics playtest;
    readonly Onboarding guide = new();
    readonly ScreenContext context;
    readonly GameScreens screens;

    /// <summary>What the current round keeps beside its rules; starting a round resets it.</summary>
    readonly RoundSession session = new();

    // Which harbor screens are open; the round and the guide cover them while they show.
    readonly ScreenStack stack = new();
    InputDevice lastDevice = InputDevice.Pointer;
    bool appFocused = true;
    bool appBackgrounded;
    bool viewLogged;

    public SarvoArena(Platform platform)
    {
        ArgumentNullException.ThrowIfNull(platform);
        this.platform = platform;
        gui = platform.Gui;
        log = platform.Log;
        text = new TextTable();
        store = new GameStore(platform, text);
        assets = new GameAssets(platform.Resources);
        audio = new GameAudio(platform, assets, store, () => appFocused && !appBackgrounded && !NeedsRotating && round is not { Paused: true });
        voice = new GameVoice(platform.Speech, text, settings);
        sonar = new RoundSonar(platform, audio, settings, voice, text, session);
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

        context = new ScreenContext(platform, kit, text, this, this, store, audio, voice, assets, session, guide, bindingNames);
        screens = new GameScreens(context);
        context.HarborReader.Read(screens.HomeScreen, screens.PrivacySupportScreen);
        speech = new ScreenSpeech(this, () => RoundOwnsKeys, gui, voice, text, store, screens);
        store.SettingsSaved = audio.ApplyVolumes;
        store.ProgressForgotten = () => OpenScreen(ArenaScreen.Home);
        audio.MuteToggled = () => RoundScreen.CancelGesture();
    }

    // The services, as the screens have them; tests and the host tools reach the game through them too.
    public IScreenNavigation Navigation => this;
    public IGameWindow Window => this;
    public GameStore Progress => store;
    public GameAudio Audio => audio;
    public GameAssets Assets => assets;
    public RoundSession Session => session;
    public RoundFeedback Feedback => context.Feedback;
    public GameScreens Screens => screens;
    public TextTable Text => text;
    public DrawingKit Kit => kit;
    public GameVoice Voice => voice;
    public Onboarding Guide => guide;
    public BindingNames BindingNames => bindingNames;
    /// <summary>The screen-reader tree of the harbor and its privacy page.</summary>
    public HarborReaderTree HarborReader => context.HarborReader;

    /// <summary>The round in play, or none.</summary>
    public Round? Round => session.round;

    Round? round { get => session.round; set => session.round = value; }
    GameSettings settings => store.Settings;
    Preferences preferences => store.Preferences;
    RoundScreen RoundScreen => screens.RoundScreen;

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
    bool UsesTallLayout => Portrait && !NeedsRotating && ScreenFor(ChooseScreen()).HasTallLayout;

    /// <summary>The tall canvas of the current window, whichever screen shows.</summary>
    AdaptiveViewport TallView
    {
        get
        {
            var screen = platform.Screen;
            var safe = screen.SafeArea;
            return AdaptiveViewport.Tall(screen.Width, screen.Height, new Rect(safe.X, safe.Y, safe.W, safe.H));
        }
    }

    // The window as the screens see it.
    /// <summary>The viewport the screens are drawn with and pointers are mapped through.</summary>
    public AdaptiveViewport ContentView => UsesTallLayout ? TallView : View.ForContent(UsesExpandedLayout);

    /// <summary>The round's own canvas, the wide one, also while a tall screen (the settings) lies over it.</summary>
    AdaptiveViewport RoundView => View.ForContent(false);
    AdaptiveViewport IGameWindow.RoundView => RoundView;
    AdaptiveViewport IGameWindow.TallView => TallView;
    AdaptiveArenaLayout IGameWindow.ArenaLayout => new(View.ExtraHeight);
    /// <summary>The harbor menu rectangles for the current screen; its <c>Extra</c> is the extra height, never below 0.</summary>
    AdaptiveMenuLayout IGameWindow.ExpandedMenu => new(View.ExtraHeight);
    bool Portrait => platform.Screen.Width < platform.Screen.Height;
    bool IGameWindow.Portrait => Portrait;

    /// <summary>
    /// A phone held upright: the game waits behind the rotate notice until it turns. A desktop window
    /// of any shape letterboxes the canvas and plays on.
    /// </summary>
    bool NeedsRotating => Portrait && platform.Kind == PlatformKind.IPhone;
    bool IGameWindow.NeedsRotating => NeedsRotating;

    /// <summary>Harbor and overlay buttons act only while this holds.</summary>
    bool CanUseMenu => !NeedsRotating && appFocused && !appBackgrounded;
    bool IGameWindow.CanUseMenu => CanUseMenu;
    bool IGameWindow.Active => appFocused && !appBackgrounded;
    bool IGameWindow.Focused => appFocused;
    InputDevice IGameWindow.LastDevice { get => lastDevice; set => lastDevice = value; }
    string IGameWindow.GameVersion => platform.Version;
    void IGameWindow.DrawBackdrop() => DrawWindowBackdrop();
    ITexture? IGameWindow.BackdropPlate() => BackdropPlate();

    /// <summary>A pad is the device in use, as after a press of one of its buttons: the hint and the focus ring show.</summary>
    void IGameWindow.UsePad()
    {
        lastDevice = InputDevice.Gamepad;
        gui.FocusVisible = true;
    }

    void IGameWindow.SetFullscreen(bool on)
    {
        platform.Window.Fullscreen = on;
        settings.Fullscreen = on;
        store.SaveSettings();
    }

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
        audio.Sync();
    }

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
