using Sarvo.Core;
using Sarvo.Platform;

namespace Sarvo.Runtime;

using Platform = Sarvo.Platform.Platform;

/// <summary>
/// What a screen draws and acts with: the platform, the drawing kit, the text table, the progress
/// objects, the navigation that opens and closes screens on the shell's stack, and the arena for
/// what only the shell does (starting and leaving rounds, saving).
/// </summary>
public sealed class ScreenContext
{
    public readonly SarvoArena Arena;
    public readonly Platform Platform;
    public readonly IGui Gui;
    public readonly DrawingKit Kit;
    public readonly TextTable Text;
    public readonly RodShop RodShop;
    public readonly FishMarket FishMarket;
    public readonly FishAlbum Album;
    public readonly ExpeditionProgress Expeditions;
    public readonly Preferences Preferences;
    public readonly GameSettings Settings;
    public readonly IScreenNavigation Navigation;

    public ScreenContext(SarvoArena arena)
    {
        Arena = arena;
        Platform = arena.Services;
        Gui = Platform.Gui;
        Kit = arena.kit;
        Text = arena.text;
        RodShop = arena.rodShop;
        FishMarket = arena.fishMarket;
        Album = arena.album;
        Expeditions = arena.expeditions;
        Preferences = arena.preferences;
        Settings = arena.settings;
        Navigation = arena;
    }
}
