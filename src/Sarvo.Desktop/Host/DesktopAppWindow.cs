using Raylib_cs;
using Sarvo.Platform;

namespace Sarvo.Desktop;

/// <summary>The raylib window as the game asks for it; the host loop ends when a quit was requested.</summary>
public sealed class DesktopAppWindow(Window window) : IAppWindow
{
    // a quit signal asks from another thread
    volatile bool quitRequested;

    public void RequestQuit() => quitRequested = true;

    public bool QuitRequested => quitRequested;

    public bool Fullscreen
    {
        get => Raylib.IsWindowFullscreen();
        set
        {
            if (value != Raylib.IsWindowFullscreen()) window.ToggleFullscreen();
        }
    }
}
