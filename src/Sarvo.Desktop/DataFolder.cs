namespace Sarvo.Desktop;

/// <summary>
/// Where the save lives unless --data-dir says otherwise, by each system's convention:
/// $XDG_DATA_HOME/sarvo-arcade (else ~/.local/share/sarvo-arcade) on Linux and the BSDs,
/// %APPDATA%\Sarvo Arcade on Windows, ~/Library/Application Support/Sarvo Arcade on macOS.
/// </summary>
public static class DataFolder
{
    public const string XdgName = "sarvo-arcade";
    public const string DisplayName = "Sarvo Arcade";

    /// <param name="env">reads an environment variable</param>
    /// <param name="home">the user's home folder</param>
    /// <param name="roamingAppData">Windows' roaming application data folder (%APPDATA%)</param>
    public static string For(DesktopSystem system, Func<string, string?> env, string home, string roamingAppData)
    {
        switch (system)
        {
            case DesktopSystem.Windows:
            {
                string root = roamingAppData;
                if (string.IsNullOrEmpty(root)) root = env("APPDATA") ?? "";
                if (string.IsNullOrEmpty(root)) root = Path.Combine(home, "AppData", "Roaming");
                return Path.Combine(root, DisplayName);
            }
            case DesktopSystem.MacOs:
                return Path.Combine(home, "Library", "Application Support", DisplayName);
            default:
            {
                // a relative XDG_DATA_HOME is invalid by the XDG rules and is ignored
                string? xdg = env("XDG_DATA_HOME");
                if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, XdgName);
                return Path.Combine(home, ".local", "share", XdgName);
            }
        }
    }

    public static string Default() =>
        For(DesktopSystems.Current, Environment.GetEnvironmentVariable,
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
            Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData));
}
