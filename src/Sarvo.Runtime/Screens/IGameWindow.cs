using Sarvo.Platform;

namespace Sarvo.Runtime;

/// <summary>
/// The window and the app as a screen sees them: how the canvas maps onto the window, whether the menus
/// answer, which device the player uses, and the backdrop the shell lays.
/// </summary>
public interface IGameWindow
{
    /// <summary>The viewport the screens are drawn with and pointers are mapped through.</summary>
    AdaptiveViewport ContentView { get; }

    /// <summary>The tall canvas of the window, whichever screen shows: where an overlay over a letterboxed round lies.</summary>
    AdaptiveViewport TallView { get; }

    /// <summary>The round's own canvas, the wide one, also while a tall screen lies over it.</summary>
    AdaptiveViewport RoundView { get; }

    AdaptiveArenaLayout ArenaLayout { get; }

    /// <summary>The harbor menu rectangles for the window's shape.</summary>
    AdaptiveMenuLayout ExpandedMenu { get; }

    bool Portrait { get; }

    /// <summary>A phone held upright waits behind the rotate notice.</summary>
    bool NeedsRotating { get; }

    /// <summary>Harbor and overlay buttons act only while this holds.</summary>
    bool CanUseMenu { get; }

    /// <summary>The app has the input focus and is in the foreground.</summary>
    bool Active { get; }

    /// <summary>The app has the input focus (it may be in the background).</summary>
    bool Focused { get; }

    /// <summary>The device the player used last; prompts name its keys or buttons. Each input sets it.</summary>
    InputDevice LastDevice { get; set; }

    /// <summary>A pad is the device in use: the hint and the focus ring show.</summary>
    void UsePad();

    /// <summary>The game's version as the host reports it; empty when it has none.</summary>
    string GameVersion { get; }

    void SetFullscreen(bool on);

    /// <summary>The harbor's backdrop over the whole window, for a screen that keeps the window as one picture.</summary>
    void DrawBackdrop();

    /// <summary>The picture behind the current screen, or none.</summary>
    ITexture? BackdropPlate();
}
