using Raylib_cs;
using Sarvo.Platform;

namespace Sarvo.Desktop;

/// <summary>The raylib window as the game asks for it; the host loop ends when a quit was requested.</summary>
public sealed class DesktopAppWindow(Window window) : IAppWindow
{
    public void RequestQuit() => QuitRequested = true;

    public bool QuitRequested { get; private set; }

    public bool Fullscreen
    {
        get => Raylib.IsWindowFullscreen();
        set
        {
            if (value != Raylib.IsWindowFullscreen()) window.ToggleFullscreen();
        }
    }
}
