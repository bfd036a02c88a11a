using Sarvo.Runtime;

namespace Sarvo.Desktop;

/// <summary>
/// The window of a first run (nothing remembered, no size asked for): about three quarters of the monitor
/// at the game's shape, centred on it; fullscreen on a screen no larger than a handheld's 1280 × 800, or
/// when a handheld's big-picture mode started the game. A monitor of unknown size leaves the window as it opened.
/// </summary>
public static class FirstWindow
{
    public const double Share = 0.75;
    public const int SmallScreenWidth = 1280, SmallScreenHeight = 800;

    public readonly record struct Plan(WindowPlacement? Window, bool Fullscreen);

    /// <summary>The plan for a monitor at (<paramref name="x"/>, <paramref name="y"/>) of the virtual desktop and of the given size.</summary>
    public static Plan For(int x, int y, int width, int height, bool handheld)
    {
        if (width <= 0 || height <= 0)
            return new Plan(null, handheld);
        bool small = width <= SmallScreenWidth && height <= SmallScreenHeight;
        // the game's 16:9 inside three quarters of the monitor, whichever side binds
        double w = Math.Min(width * Share, height * Share * Options.DefaultWidth / Options.DefaultHeight);
        int windowWidth = Math.Max(GameSettingsStore.MinWindowWidth, (int)Math.Round(w));
        int windowHeight = Math.Max(GameSettingsStore.MinWindowHeight, (int)Math.Round(w * Options.DefaultHeight / Options.DefaultWidth));
        var placed = new WindowPlacement(x + (width - windowWidth) / 2, y + (height - windowHeight) / 2, windowWidth, windowHeight);
        return new Plan(placed, small || handheld);
    }

    /// <summary>Steam's big-picture and handheld modes say so in the game's environment.</summary>
    public static bool Handheld(Func<string, string?> variable) =>
        variable("SteamDeck") == "1" || !string.IsNullOrEmpty(variable("SteamGamepadUI"));
}
