using Sarvo.Core;
using Sarvo.Platform;

namespace Sarvo.Runtime;

using Platform = Sarvo.Platform.Platform;

/// <summary>
/// What a screen draws and acts with: the platform, the drawing kit, the text table, the window, the
/// progress and its saves, the sounds, the art, the round in play and the navigation that opens and
/// closes screens on the shell's stack and starts and leaves rounds. A screen reaches nothing else.
/// </summary>
public sealed class ScreenContext
{
    public readonly Platform Platform;
    public readonly IGui Gui;
    public readonly DrawingKit Kit;
    public readonly TextTable Text;
    public readonly IScreenNavigation Navigation;
    public readonly IGameWindow Window;
    public readonly IGameProgress Progress;
    public readonly IGameAudio Audio;
    public readonly GameVoice Voice;
    public readonly GameAssets Assets;
    /// <summary>The round in play and what it keeps beside its rules.</summary>
    public readonly RoundSession Session;
    public readonly RoundFeedback Feedback;
    /// <summary>The how-to-play guide, over the harbor or a paused round.</summary>
    public readonly Onboarding Guide;
    /// <summary>The names of the player's keys for the prompts.</summary>
    public readonly BindingNames BindingNames;
    /// <summary>The screen-reader tree of the harbor and its privacy page.</summary>
    public readonly HarborReaderTree HarborReader;

    public readonly RodShop RodShop;
    public readonly FishMarket FishMarket;
    public readonly FishAlbum Album;
    public readonly ExpeditionProgress Expeditions;
    public readonly Preferences Preferences;
    public readonly GameSettings Settings;

    public ScreenContext(Platform platform, DrawingKit kit, TextTable text, IScreenNavigation navigation, IGameWindow window,
        IGameProgress progress, IGameAudio audio, GameVoice voice, GameAssets assets, RoundSession session, Onboarding guide,
        BindingNames bindingNames)
    {
        Platform = platform;
        Gui = platform.Gui;
        Kit = kit;
        Text = text;
        Navigation = navigation;
        Window = window;
        Progress = progress;
        Audio = audio;
        Voice = voice;
        Assets = assets;
        Session = session;
        Guide = guide;
        BindingNames = bindingNames;
        Feedback = new RoundFeedback(session, assets, audio, voice, text);
        HarborReader = new HarborReaderTree(this);
        RodShop = progress.RodShop;
        FishMarket = progress.FishMarket;
        Album = progress.Album;
        Expeditions = progress.Expeditions;
        Preferences = progress.Preferences;
        Settings = progress.Settings;
    }
}
