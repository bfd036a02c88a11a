namespace Sarvo.Desktop;

/// <summary>The systems the game ships for; each keeps saves and opens windows its own way.</summary>
public enum DesktopSystem
{
    Linux,
    /// <summary>FreeBSD and the other BSDs: X11 like Linux, XDG folders like Linux.</summary>
    Bsd,
    Windows,
    MacOs,
}

public static class DesktopSystems
{
    public static DesktopSystem Current =>
        OperatingSystem.IsWindows() ? DesktopSystem.Windows
        : OperatingSystem.IsMacOS() ? DesktopSystem.MacOs
        : OperatingSystem.IsFreeBSD() ? DesktopSystem.Bsd
        : DesktopSystem.Linux;

    /// <summary>True where windows go through an X server (or XWayland) named by DISPLAY.</summary>
    public static bool UsesX11(this DesktopSystem system) => system is DesktopSystem.Linux or DesktopSystem.Bsd;
}
