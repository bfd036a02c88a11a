using System.Runtime.InteropServices;

namespace Sarvo.Desktop;

/// <summary>
/// Opening a window with no display server kills the process inside GLFW, so look first. Only where
/// windows go through X11: Windows and macOS always have their own window system. raylib's GLFW is
/// built for X11 alone, so on Wayland it needs XWayland's DISPLAY; a DISPLAY that names no running
/// server is opened here first, so the player hears why rather than a crash.
/// </summary>
public static class DisplayCheck
{
    public static bool HasDisplay(Func<string, string?> env) =>
        !string.IsNullOrEmpty(env("DISPLAY")) || !string.IsNullOrEmpty(env("WAYLAND_DISPLAY"));

    public const string NoDisplayMessage =
        "error: no display found (neither DISPLAY nor WAYLAND_DISPLAY is set); start Sarvo Arcade from a desktop session, or under xvfb-run";

    public const string WaylandOnlyMessage =
        "error: no X display (DISPLAY is not set, only WAYLAND_DISPLAY); Sarvo Arcade opens its window through X11, so turn on XWayland in your desktop session";

    public const string NoServer = "no X server answers there";
    public const string NoLibX11 = "libX11.so.6 is not installed";

    public static string CannotOpenMessage(string display, string reason) =>
        $"error: cannot open display {display} ({reason}); check DISPLAY, or start Sarvo Arcade under xvfb-run";

    /// <summary>What stops a window from opening, or null when nothing does.</summary>
    /// <param name="openX">opens and closes the display DISPLAY names: null when it opened, else why not</param>
    public static string? Problem(DesktopSystem system, Func<string, string?> env, Func<string?> openX)
    {
        if (!system.UsesX11()) return null;
        if (!HasDisplay(env)) return NoDisplayMessage;
        string? display = env("DISPLAY");
        if (string.IsNullOrEmpty(display)) return WaylandOnlyMessage;
        string? reason = openX();
        return reason is null ? null : CannotOpenMessage(display, reason);
    }

    public static string? Problem() =>
        Problem(DesktopSystems.Current, Environment.GetEnvironmentVariable, OpenX);

    [DllImport("libX11.so.6")] static extern IntPtr XOpenDisplay(IntPtr name);

    /// <summary>
    /// The connection the check opened, kept for the life of the process: an X server with no other
    /// client (xvfb-run's) resets when its last client leaves, and a window opened during that reset
    /// fails inside GLFW, which raylib does not survive.
    /// </summary>
    static IntPtr heldDisplay;

    static string? OpenX()
    {
        try
        {
            IntPtr display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return NoServer;
            heldDisplay = display;
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return NoLibX11;
        }
    }
}
