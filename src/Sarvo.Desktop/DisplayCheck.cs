namespace Sarvo.Desktop;

/// <summary>Opening a window with no display server kills the process inside GLFW, so look first.</summary>
public static class DisplayCheck
{
    public static bool HasDisplay(Func<string, string?> env) =>
        !string.IsNullOrEmpty(env("DISPLAY")) || !string.IsNullOrEmpty(env("WAYLAND_DISPLAY"));

    public const string NoDisplayMessage =
        "error: no display found (neither DISPLAY nor WAYLAND_DISPLAY is set); start Sarvo Arcade from a desktop session, or under xvfb-run";
}
