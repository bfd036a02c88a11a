namespace Sarvo.Desktop;

/// <summary>
/// Mouse-button presses and releases from the window system itself, every one in the order it happened, however
/// short the click: raylib keeps only the latest button state per poll and would lose a press and release that
/// arrive together (a touchpad tap, a click sent by a tool).
/// </summary>
public interface IButtonEvents : IDisposable
{
    /// <summary>Hands every button change since the last call to <paramref name="edge"/>: the button (0 primary,
    /// 1 secondary, 2 middle) and whether it went down.</summary>
    void Drain(Action<int, bool> edge);
}
