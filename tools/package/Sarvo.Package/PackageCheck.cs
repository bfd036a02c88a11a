/*
 * Checks an archive's entries, held in memory as path, mode and bytes, and gathers every finding
 * in one list instead of stopping at the first. Problems checks the folder and README, then
 * branches by system into helpers that append to that same list. Binary identifies a file through
 * Executables.Read and returns what it found, so callers can go on to ask about icon, signature or
 * minimum system; a null result makes them skip those questions. On macOS the bundle's own
 * Info.plist decides which executable and icon are looked up, so it is parsed first.
 */
using System.Text;
using System.Xml.Linq;

namespace Sarvo.Package;

/// <summary>
/// Looks inside a finished archive the way the player's system will: the executable is the right
/// format and CPU and is marked executable, Windows' opens no console, raylib's native library is
/// the one for that system, the macOS bundle's Info.plist names files that are there, the Linux
/// desktop entry and metainfo agree with each other. Each problem is one line; none means it ships.
/// </summary>
public static class PackageCheck
{
    /// <summary>The icon sizes the game sets on its window.</summary>
    public static readonly int[] WindowIconSizes = [16, 32, 48, 64, 128];

    /// <summary>
    /// Keys of the dictionary are paths with forward slashes that begin with the top folder. The
    /// caller reads an empty list as a pass.
    /// </summary>
    public static List<string> Problems(Target target, string version, IReadOnlyDictionary<string, (UnixFileMode Mode, byte[] Bytes)> files)
    {
        var problems = new List<string>();
        // The trailing slash makes the prefix test exact: "game-1.0/" does not accept
        // "game-1.0.1/file", which "game-1.0" would. Only the first stray path is reported.
        string top = target.TopFolder(version) + "/";
        if (files.Keys.FirstOrDefault(k => !k.StartsWith(top, StringComparison.Ordinal)) is { } stray)
            problems.Add($"{stray} is outside the package's folder {top}");
        Readme(problems, files, top + Names.ReadmeFile, version);
        switch (target.System)
        {
            case TargetSystem.Linux:
                // The empty Kind leaves the kind of ELF file unchecked for the game itself, while
                // the native library below must be "shared". Only the game has to carry the
                // execute bit.
                Binary(problems, files, top + Names.Slug, new("ELF", target.Cpu, ""), mustRun: true);
                Binary(problems, files, top + target.NativeLibrary, new("ELF", target.Cpu, "shared"), mustRun: false);
                Assets(problems, files, top + "assets/");
                LinuxIdentityFiles(problems, files, top, version);
                break;
            case TargetSystem.Windows:
                // the README tells a player which folder to delete
                if (files.TryGetValue(top + Names.ReadmeFile, out var readme)
                    && !Encoding.UTF8.GetString(readme.Bytes).Contains($"\"{target.TopFolder(version)}\"", StringComparison.Ordinal))
                    problems.Add($"{top}{Names.ReadmeFile} does not name the folder {target.TopFolder(version)}");
                // No execute bit is asked for, as Windows does not use Unix modes. "windowed" is
                // the kind that opens no console.
                var exe = Binary(problems, files, top + Names.WindowsExe, new("PE", target.Cpu, "windowed"), mustRun: false);
                // The pattern fails on null, so a missing or unreadable executable, already
                // reported by Binary, gets no second line about its icon.
                if (exe is { HasIcon: false })
                    problems.Add($"{top}{Names.WindowsExe} carries no icon");
                // without it Windows scales the window as a picture on any monitor above 100 %
                if (exe is { } found && found.Manifest?.Contains("PerMonitorV2", StringComparison.Ordinal) != true)
                    problems.Add($"{top}{Names.WindowsExe} carries no manifest that makes it aware of each monitor's DPI");
                // what Task Manager and the file's Properties call the program
                if (files.TryGetValue(top + Names.WindowsExe, out var exeFile))
                {
                    // These three are all expected to equal the display name; a key that is absent
                    // comes back as null and is reported as "nothing".
                    foreach (string key in new[] { "ProductName", "FileDescription", "CompanyName" })
                    {
                        string? said = Executables.VersionString(exeFile.Bytes, key);
                        if (said != Names.Display)
                            problems.Add($"{top}{Names.WindowsExe} gives its {key} as {(said == null ? "nothing" : $"'{said}'")}, not '{Names.Display}'");
                    }
                }
                Binary(problems, files, top + target.NativeLibrary, new("PE", target.Cpu, "dll"), mustRun: false);
                // The extension is matched in any letter case, but the one allowed library must
                // match its full path exactly, so a second copy in a subfolder is reported too.
                foreach (string extra in files.Keys.Where(k => k.EndsWith(".dll", StringComparison.OrdinalIgnoreCase) && k != top + target.NativeLibrary))
                    problems.Add($"{extra}: a single-file build carries no loose assemblies");
                Assets(problems, files, top + "assets/");
                break;
            case TargetSystem.MacOs:
                MacBundleFiles(problems, files, target, top + Names.MacBundle + "/Contents/", version);
                break;
        }
        return problems;
    }

    /// <summary>
    /// Looks for the name and version side by side, such as "Sarvo Arcade 1.2.0", so PlayerReadme
    /// has to keep them together on one line.
    /// </summary>
    static void Readme(List<string> problems, IReadOnlyDictionary<string, (UnixFileMode Mode, byte[] Bytes)> files, string path, string version)
    {
        if (!files.TryGetValue(path, out var readme)) problems.Add($"{path} is missing");
        else if (!Encoding.UTF8.GetString(readme.Bytes).Contains($"Sarvo Arcade {version}", StringComparison.Ordinal))
            problems.Add($"{path} does not name version {version}");
    }

    /// <param name="expected">format and CPU; Kind is checked unless empty</param>
    static ExecutableInfo? Binary(List<string> problems, IReadOnlyDictionary<string, (UnixFileMode Mode, byte[] Bytes)> files, string path, ExecutableInfo expected, bool mustRun)
    {
        // Returning here leaves "is missing" as the only line for this path.
        if (!files.TryGetValue(path, out var file))
        {
            problems.Add($"{path} is missing");
            return null;
        }
        // Null means no known format was recognised. A file of the wrong format, CPU or kind is
        // reported but still returned, so the caller's further checks run on it as well.
        var info = Executables.Read(file.Bytes);
        if (info is not { } found) problems.Add($"{path} is not an executable of any kind");
        else if (found.Format != expected.Format || found.Cpu != expected.Cpu || (expected.Kind.Length > 0 && found.Kind != expected.Kind))
            problems.Add($"{path} is {found.Format} {found.Cpu} {found.Kind}, not {expected.Format} {expected.Cpu} {expected.Kind}".TrimEnd());
        // Tested apart from the format, so one file can yield both a wrong-format line and a
        // not-executable line.
        if (mustRun && (file.Mode & UnixFileMode.UserExecute) == 0) problems.Add($"{path} is not marked executable");
        return info;
    }

    /// <summary>
    /// Shared by the three systems; the assets argument must end in a slash, because names are
    /// appended to it directly.
    /// </summary>
    static void Assets(List<string> problems, IReadOnlyDictionary<string, (UnixFileMode Mode, byte[] Bytes)> files, string assets)
    {
        if (!files.Keys.Any(k => k.StartsWith(assets + "fonts/", StringComparison.Ordinal) && k.EndsWith(".ttf", StringComparison.Ordinal)))
            problems.Add($"{assets}fonts/ has no font");
        // Uses the window's sizes, not Names.IconSizes: the 256 pixel icon is required only in the
        // Linux icon theme folders.
        foreach (int size in WindowIconSizes)
            Png(problems, files, $"{assets}icon/{Names.Slug}-{size}.png");
        // the pads GLFW does not know, and the licence their mappings come under
        foreach (string file in ControllerMappingFiles)
            if (!files.ContainsKey(assets + file)) problems.Add($"{assets}{file} is missing");
        // the texts are built into the game; a copy beside it would only mislead someone editing it
        if (files.Keys.Any(k => k.StartsWith(assets + "text/", StringComparison.Ordinal)))
            problems.Add($"{assets}text/ is shipped, but the game reads only the texts built into it");
    }

    /// <summary>
    /// Paths relative to the assets folder, each of which must be present; their content is not
    /// examined.
    /// </summary>
    public static readonly string[] ControllerMappingFiles = ["pads/gamecontrollerdb.txt", "pads/LICENSE-SDL2.txt"];

    /// <summary>
    /// Compares the letters P, N and G at bytes 1 to 3. The length test comes first, so a short or
    /// empty file is reported instead of causing an index error.
    /// </summary>
    static void Png(List<string> problems, IReadOnlyDictionary<string, (UnixFileMode Mode, byte[] Bytes)> files, string path)
    {
        if (!files.TryGetValue(path, out var png)) problems.Add($"{path} is missing");
        else if (png.Bytes.Length < 8 || png.Bytes[1] != (byte)'P' || png.Bytes[2] != (byte)'N' || png.Bytes[3] != (byte)'G')
            problems.Add($"{path} is not a PNG");
    }

    static void LinuxIdentityFiles(List<string> problems, IReadOnlyDictionary<string, (UnixFileMode Mode, byte[] Bytes)> files, string top, string version)
    {
        string desktopPath = top + "share/applications/" + Names.DesktopFile;
        if (!files.TryGetValue(desktopPath, out var desktop)) problems.Add($"{desktopPath} is missing");
        else
        {
            var entry = DesktopEntryKeys(Encoding.UTF8.GetString(desktop.Bytes));
            // A missing key and a wrong value share one message; for a missing key the value is
            // null and prints as ''.
            void Expect(string key, Func<string, bool> ok, string want)
            {
                if (!entry.TryGetValue(key, out string? value) || !ok(value)) problems.Add($"{desktopPath}: {key} should be {want}, is '{value}'");
            }
            Expect("Type", v => v == "Application", "Application");
            Expect("Name", v => v == Names.Display, Names.Display);
            // Only the first word counts, so arguments after the program name are accepted. The
            // quoted absolute path appears only in the copy the installer writes, which is not in
            // the archive.
            Expect("Exec", v => v.Split(' ')[0] == Names.Slug, $"{Names.Slug} (the executable's name)");
            Expect("Icon", v => v == Names.Slug, Names.Slug);
            // Compares whole list items: "Game;ArcadeGame;" splits into "Game", "ArcadeGame" and
            // an empty item and passes, whereas "ArcadeGame;" alone fails.
            Expect("Categories", v => v.Split(';').Contains("Game"), "a list with Game");
            Expect("StartupWMClass", v => v == Names.WindowClass, Names.WindowClass);
        }
        string metaPath = top + "share/metainfo/" + Names.MetainfoFile;
        if (!files.TryGetValue(metaPath, out var meta)) problems.Add($"{metaPath} is missing");
        else
        {
            try
            {
                // Casting a missing element or attribute to string gives null, which differs from
                // the expected text, so absence is reported as a mismatch. Text that does not
                // parse lands in the catch below and becomes a problem line.
                var root = XDocument.Parse(Encoding.UTF8.GetString(meta.Bytes)).Root!;
                if ((string?)root.Element("id") != Names.AppId) problems.Add($"{metaPath}: id is not {Names.AppId}");
                if ((string?)root.Element("launchable") != Names.DesktopFile) problems.Add($"{metaPath}: launchable is not {Names.DesktopFile}");
                if ((string?)root.Element("releases")?.Element("release")?.Attribute("version") != version) problems.Add($"{metaPath}: the release is not {version}");
            }
            catch (System.Xml.XmlException e)
            {
                problems.Add($"{metaPath} is not XML: {e.Message}");
            }
        }
        // The installer copies these same sizes under set -e, so one missing icon would end it
        // before it writes the menu entry.
        foreach (int size in Names.IconSizes)
            Png(problems, files, $"{top}share/icons/hicolor/{size}x{size}/apps/{Names.Slug}.png");
        if (!files.ContainsKey($"{top}share/icons/hicolor/scalable/apps/{Names.Slug}.svg")) problems.Add($"{top}share/icons/hicolor/scalable/apps/{Names.Slug}.svg is missing");
        string installer = top + Names.LinuxInstaller;
        if (!files.TryGetValue(installer, out var script)) problems.Add($"{installer} is missing");
        else if ((script.Mode & UnixFileMode.UserExecute) == 0) problems.Add($"{installer} is not marked executable");
    }

    /// <summary>
    /// Reads only the [Desktop Entry] group; keys in other groups, such as actions, are ignored,
    /// and a repeated key keeps its last value. Trimming also removes the carriage return of a
    /// Windows line ending.
    /// </summary>
    public static Dictionary<string, string> DesktopEntryKeys(string text)
    {
        var keys = new Dictionary<string, string>(StringComparer.Ordinal);
        bool inMain = false;
        foreach (string raw in text.Split('\n'))
        {
            string line = raw.Trim();
            // The line is split at its first equals sign, so "Exec=game --size=2" gives Exec the
            // value "game --size=2". A position of -1 (no sign) or 0 (no key) is skipped.
            if (line.StartsWith('[')) inMain = line == "[Desktop Entry]";
            else if (inMain && line.IndexOf('=') is > 0 and int eq) keys[line[..eq].Trim()] = line[(eq + 1)..].Trim();
        }
        return keys;
    }

    /// <summary>
    /// The later checks take file names from the plist, so a missing or unparsable one ends the
    /// method after a single problem line.
    /// </summary>
    static void MacBundleFiles(List<string> problems, IReadOnlyDictionary<string, (UnixFileMode Mode, byte[] Bytes)> files, Target target, string contents, string version)
    {
        string plistPath = contents + "Info.plist";
        if (!files.TryGetValue(plistPath, out var plistFile))
        {
            problems.Add($"{plistPath} is missing");
            return;
        }
        Dictionary<string, string> plist;
        try
        {
            plist = PlistKeys(Encoding.UTF8.GetString(plistFile.Bytes));
        }
        catch (System.Xml.XmlException e)
        {
            problems.Add($"{plistPath} is not a property list: {e.Message}");
            return;
        }
        // Reports an absent or empty key and returns "", which callers test for so that they add
        // no second message. Each call can add a line, so a value needed twice is kept in a
        // variable.
        string Key(string key)
        {
            if (plist.TryGetValue(key, out string? value) && value.Length > 0) return value;
            problems.Add($"{plistPath} has no {key}");
            return "";
        }
        if (Key("CFBundlePackageType") is var type && type.Length > 0 && type != "APPL") problems.Add($"{plistPath}: CFBundlePackageType is {type}, not APPL");
        if (Key("CFBundleIdentifier") is var id && id.Length > 0 && id != Names.AppId) problems.Add($"{plistPath}: CFBundleIdentifier is {id}, not {Names.AppId}");
        if (Key("CFBundleShortVersionString") is var shown && shown.Length > 0 && shown != version) problems.Add($"{plistPath}: CFBundleShortVersionString is {shown}, not {version}");
        string minimum = Key("LSMinimumSystemVersion");
        // Compares as versions, not as text: a promise of 15.0 with a binary that needs 16.0 is a
        // problem, one that needs 14.0 is not. Nothing is compared if the binary states no minimum
        // or the plist's value does not parse.
        void LoadsOn(string path, ExecutableInfo? info)
        {
            if (info?.MinimumSystem is { } needed && Version.TryParse(minimum, out var promised) && promised < needed)
                problems.Add($"{path} needs macOS {needed}, but the bundle promises {minimum}");
        }
        string exe = Key("CFBundleExecutable");
        // Looks up the name the plist gives, so a plist that names a file the bundle lacks shows
        // up as a missing path.
        if (exe.Length > 0 && Binary(problems, files, contents + "MacOS/" + exe, new("Mach-O", target.Cpu, "executable"), mustRun: true) is { } info)
        {
            if (target.Cpu == "arm64" && !info.Signed) problems.Add($"{contents}MacOS/{exe} has no code signature (Apple silicon will not start it)");
            LoadsOn(contents + "MacOS/" + exe, info);
        }
        string icon = Key("CFBundleIconFile");
        if (icon.Length > 0)
        {
            // The first four bytes of an icon file spell "icns"; eight bytes is the length of its
            // header.
            if (!files.TryGetValue(contents + "Resources/" + icon, out var icns)) problems.Add($"{contents}Resources/{icon} is missing");
            else if (icns.Bytes.Length < 8 || Encoding.ASCII.GetString(icns.Bytes, 0, 4) != "icns") problems.Add($"{contents}Resources/{icon} is not an .icns");
        }
        // The library lies beside the executable, where Layout copies all published files. It is
        // loaded, not started, so no execute bit is required. If it is missing, Binary returns
        // null and LoadsOn adds nothing.
        LoadsOn(contents + "MacOS/" + target.NativeLibrary,
            Binary(problems, files, contents + "MacOS/" + target.NativeLibrary, new("Mach-O", target.Cpu, "shared"), mustRun: false));
        Assets(problems, files, contents + "MacOS/assets/");
    }

    /// <summary>The top dictionary of an XML property list, string and boolean values as text.</summary>
    public static Dictionary<string, string> PlistKeys(string xml)
    {
        // Throws the same exception type as malformed XML, so the caller's one catch covers both a
        // broken file and one without a top dictionary.
        var dict = XDocument.Parse(xml, LoadOptions.None).Root?.Element("dict") ?? throw new System.Xml.XmlException("no <dict> under <plist>");
        var keys = new Dictionary<string, string>(StringComparer.Ordinal);
        string? key = null;
        // A plist dictionary is a flat run of key and value elements, so a key is held until the
        // next element supplies its value. For example a key NSHighResolutionCapable followed by
        // an empty true element is stored as "true", since that element has a name but no text. A
        // value with no key before it is skipped, and a repeated key keeps its last value.
        foreach (var element in dict.Elements())
        {
            if (element.Name == "key") key = element.Value;
            else if (key != null)
            {
                keys[key] = element.Name.LocalName is "true" or "false" ? element.Name.LocalName : element.Value;
                key = null;
            }
        }
        return keys;
    }
}
