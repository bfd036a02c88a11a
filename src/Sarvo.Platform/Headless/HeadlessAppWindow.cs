namespace Sarvo.Platform.Headless;

/// <summary>Records what the game asked of its window.</summary>
public sealed class HeadlessAppWindow : IAppWindow
{
    public void RequestQuit() => QuitRequested = true;

    public bool QuitRequested { get; private set; }

    public bool Fullscreen { get; set; }
}
