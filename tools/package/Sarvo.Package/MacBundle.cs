/*
 * Produces the Info.plist text that Layout writes into the bundle's Contents folder and that
 * PackageCheck parses again to find the executable and the icon.
 */
namespace Sarvo.Package;

/// <summary>The Info.plist that makes a folder a macOS application bundle.</summary>
public static class MacBundle
{
    /// <summary>raylib's library in Raylib-cs 7.0.2 is built for macOS 15 and later, so the bundle cannot promise older.</summary>
    public const string MinimumSystem = "15.0";

    /// <summary>
    /// CFBundleExecutable must be the name Layout gives the program in Contents/MacOS, and
    /// CFBundleIconFile the file it copies to Contents/Resources. One version fills both version
    /// keys. PackageCheck compares the minimum system with what the binaries themselves ask for.
    /// </summary>
    public static string InfoPlist(string version) => $"""
        <?xml version="1.0" encoding="UTF-8"?>
        <!DOCTYPE plist PUBLIC "-//Apple//DTD PLIST 1.0//EN" "http://www.apple.com/DTDs/PropertyList-1.0.dtd">
        <plist version="1.0">
        <dict>
          <key>CFBundleName</key><string>{Names.Display}</string>
          <key>CFBundleDisplayName</key><string>{Names.Display}</string>
          <key>CFBundleIdentifier</key><string>{Names.AppId}</string>
          <key>CFBundleExecutable</key><string>{Names.Slug}</string>
          <key>CFBundleIconFile</key><string>{Names.IcnsFile}</string>
          <key>CFBundlePackageType</key><string>APPL</string>
          <key>CFBundleInfoDictionaryVersion</key><string>6.0</string>
          <key>CFBundleShortVersionString</key><string>{version}</string>
          <key>CFBundleVersion</key><string>{version}</string>
          <key>LSMinimumSystemVersion</key><string>{MinimumSystem}</string>
          <key>LSApplicationCategoryType</key><string>public.app-category.arcade-games</string>
          <key>NSHighResolutionCapable</key><true/>
        </dict>
        </plist>

        """;
}
