namespace Sarvo.Desktop;

/// <summary>
/// Where the save lives unless --data-dir says otherwise, by each system's convention:
/// $XDG_DATA_HOME/sarvo-arcade (else ~/.local/share/sarvo-arcade) on Linux and the BSDs,
/// %APPDATA%\Sarvo Arcade on Windows, ~/Library/Application Support/Sarvo Arcade on macOS.
/// With no home folder to build on there is no such folder: the game then saves nothing rather than
/// saving somewhere relative to wherever it was started.
/// </summary>
public static class DataFolder
{
    public const string XdgName = "sarvo-arcade";
    public const string DisplayName = "Sarvo Arcade";

    /// <param name="env">reads an environment variable</param>
    /// <param name="home">the user's home folder ("" when there is none)</param>
    /// <param name="roamingAppData">Windows' roaming application data folder (%APPDATA%)</param>
    /// <returns>the folder, always an absolute path, or null when nothing absolute is known to build it on</returns>
    public static string? For(DesktopSystem system, Func<string, string?> env, string home, string roamingAppData)
    {
        switch (system)
        {
            case DesktopSystem.Windows:
            {
                string? root = FirstAbsolute(roamingAppData, env("APPDATA"), Under(home, "AppData", "Roaming"));
                return root == null ? null : Path.Combine(root, DisplayName);
            }
            case DesktopSystem.MacOs:
                return Under(home, "Library", "Application Support", DisplayName);
            default:
                // a relative XDG_DATA_HOME is invalid by the XDG rules and is ignored
                return Under(env("XDG_DATA_HOME"), XdgName) ?? Under(home, ".local", "share", XdgName);
        }
    }

    static string? Under(string? root, params string[] parts) =>
        !string.IsNullOrEmpty(root) && Path.IsPathRooted(root) ? Path.Combine([root, .. parts]) : null;

    static string? FirstAbsolute(params string?[] roots) => roots.FirstOrDefault(r => !string.IsNullOrEmpty(r) && Path.IsPathRooted(r));

    /// <summary>The folder for this user, or null with why there is none.</summary>
    public static string? Default(out string why)
    {
        // the runtime gives "" for a home folder that does not exist
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        string? folder = For(DesktopSystems.Current, Environment.GetEnvironmentVariable, home,
            Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData));
        why = folder != null ? "" : $"there is no home folder to keep the save in ({HomeProblem()}); start the game with --data-dir DIR to choose a folder";
        return folder;
    }

    static string HomeProblem()
    {
        string variable = OperatingSystem.IsWindows() ? "USERPROFILE" : "HOME";
        string? named = Environment.GetEnvironmentVariable(variable);
        return string.IsNullOrEmpty(named)
            ? $"{variable} is not set and the system names none"
            : $"{variable} names {named}, which is not an absolute folder that exists";
    }
}
