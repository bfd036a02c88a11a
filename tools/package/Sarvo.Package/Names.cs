namespace Sarvo.Package;

/// <summary>The game's names as each system shows or files them.</summary>
public static class Names
{
    public const string Display = "Sarvo Arcade";
    /// <summary>The executable on Linux and macOS, the icon name and the start of every archive's name.</summary>
    public const string Slug = "sarvo-arcade";
    /// <summary>The application id: the desktop entry's file name, the AppStream id, the macOS bundle id.</summary>
    public const string AppId = "org.sarvo.arcade";
    /// <summary>The game's page, under the domain its application id is named from.</summary>
    public const string Homepage = "https://sarvo.org/arcade/";
    public const string WindowsExe = Display + ".exe";
    public const string MacBundle = Display + ".app";
    public const string ReadmeFile = "README.txt";
    public const string LinuxInstaller = "install-desktop-entry.sh";
    public const string DesktopFile = AppId + ".desktop";
    public const string MetainfoFile = AppId + ".metainfo.xml";
    public const string IcnsFile = Slug + ".icns";
    /// <summary>The window's X class (raylib sets it from the title), which the desktop entry names so docks group the window under it.</summary>
    public const string WindowClass = Display;
    public static readonly int[] IconSizes = [16, 32, 48, 64, 128, 256];
}
