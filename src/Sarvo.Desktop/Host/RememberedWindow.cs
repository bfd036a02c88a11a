using Sarvo.Platform;
using Sarvo.Runtime;

namespace Sarvo.Desktop;

/// <summary>
/// The window's place and size kept across launches: read before the window opens, written as it closes.
/// A remembered window is fitted to the monitor it opens on, so a monitor since unplugged or made smaller
/// never leaves the game out of reach.
/// </summary>
public static class RememberedWindow
{
    /// <summary>How much of the window, at least, stays on the monitor (its title bar included).</summary>
    public const int KeepVisible = 64;

    public static WindowPlacement? Read(IKeyValueStore store, Action<string> warn)
    {
        try
        {
            return GameSettingsStore.ReadWindow(store);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            warn($"the remembered window could not be read ({e.Message}); opening at the default size");
            return null;
        }
    }

    public static void Write(IKeyValueStore store, WindowPlacement placement, bool fullscreen, Action<string> warn)
    {
        try
        {
            GameSettingsStore.WriteWindow(store, placement, fullscreen);
            store.Save();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            warn($"the window's place could not be saved ({e.Message})");
        }
    }

    /// <summary>The placement fitted to a monitor of the given size; a monitor of unknown size (0) changes nothing.</summary>
    public static WindowPlacement Fit(WindowPlacement p, int monitorWidth, int monitorHeight)
    {
        if (monitorWidth <= 0 || monitorHeight <= 0) return p;
        int w = Math.Clamp(p.Width, GameSettingsStore.MinWindowWidth, Math.Max(GameSettingsStore.MinWindowWidth, monitorWidth));
        int h = Math.Clamp(p.Height, GameSettingsStore.MinWindowHeight, Math.Max(GameSettingsStore.MinWindowHeight, monitorHeight));
        int x = Math.Clamp(p.X, KeepVisible - w, Math.Max(0, monitorWidth - KeepVisible));
        int y = Math.Clamp(p.Y, 0, Math.Max(0, monitorHeight - KeepVisible));
        return new WindowPlacement(x, y, w, h);
    }
}
