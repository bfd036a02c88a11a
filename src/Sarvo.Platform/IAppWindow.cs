namespace Sarvo.Platform;

/// <summary>The game's own window as the player sees it: closing it and its fullscreen state.</summary>
public interface IAppWindow
{
    /// <summary>Asks the host to close the game once the current frame is done.</summary>
    void RequestQuit();

    bool QuitRequested { get; }

    bool Fullscreen { get; set; }
}
