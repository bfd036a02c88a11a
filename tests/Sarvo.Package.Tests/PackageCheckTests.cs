/*
 * Builds a publish folder of small files, passes it through Layout.Make, Archive.Pack and
 * Archive.Read, and hands the resulting dictionary of archive path to mode and bytes to
 * PackageCheck.Problems. One theory expects no problems from the untouched dictionary; the other
 * spoils an entry in memory after packing and looks for the matching message. xUnit makes a new
 * instance for each case, so each has its own temporary root, which Dispose deletes.
 */
namespace Sarvo.Package.Tests;

/// <summary>
/// Each target is laid out from a stand-in publish folder and packed for real; the check must pass
/// the result and name each fault put into it.
/// </summary>
public sealed class PackageCheckTests : IDisposable
{
    /// <summary>
    /// The archive paths, expected messages and text replacements below spell out 1.2.3 themselves,
    /// so a change here has to be made there too.
    /// </summary>
    const string Version = "1.2.3";
    readonly string root = Directory.CreateTempSubdirectory("sarvo-package-test-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    /// <summary>
    /// Single throws when no target, or more than one, has the name, so a misspelt case fails at
    /// once.
    /// </summary>
    static Target TargetNamed(string name) => Target.All.Single(t => t.Name == name);

    /// <summary>
    /// Climbs from the folder of the test binaries to the nearest one holding Sarvo.sln, and throws
    /// once it has passed the file system's root. The real icons and mapping files are taken from
    /// there.
    /// </summary>
    internal static string Repo()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Sarvo.sln"))) return dir.FullName;
        throw new DirectoryNotFoundException("no Sarvo.sln above the tests");
    }

    /// <summary>What dotnet publish leaves for the target, with stand-in binaries of the right kind.</summary>
    string FakePublish(Target target)
    {
        string dir = Path.Combine(root, "publish-" + target.Name);
        Directory.CreateDirectory(Path.Combine(dir, "assets", "fonts"));
        Directory.CreateDirectory(Path.Combine(dir, "assets", "icon"));
        File.WriteAllText(Path.Combine(dir, "assets", "fonts", "DejaVuSans.ttf"), "font");
        // The loop follows the check's own list, so a size added there is copied here as well; its
        // PNG must exist in the repository or File.Copy throws.
        foreach (int size in PackageCheck.WindowIconSizes)
            File.Copy(Path.Combine(Repo(), "assets", "icon", $"sarvo-arcade-{size}.png"), Path.Combine(dir, "assets", "icon", $"sarvo-arcade-{size}.png"));
        // File.Copy creates no folders, so pads has to exist before the mapping files are copied
        // into it.
        Directory.CreateDirectory(Path.Combine(dir, "assets", "pads"));
        foreach (string file in PackageCheck.ControllerMappingFiles)
            File.Copy(Path.Combine(Repo(), "assets", file), Path.Combine(dir, "assets", file));
        // Put here to be left out: the layout test asserts that no .pdb reaches the package.
        File.WriteAllText(Path.Combine(dir, "Sarvo.Desktop.pdb"), "symbols");
        // Worked out for every target but used only in the macOS arm below.
        uint mac = target.Cpu == "arm64" ? Binaries.MacArm64 : Binaries.MacX64;
        // Each pair has to satisfy the whole check, or the untouched package would fail. The
        // Windows exe therefore has an icon, a DPI manifest and a product name, and the macOS exe
        // is signed. The macOS library needs 15, exactly what the bundle promises, so 15 passes
        // and the fault case's 16 does not. On Linux both files are ELF type 3, as the exe is
        // position-independent.
        var (exe, lib) = target.System switch
        {
            TargetSystem.Windows => (Binaries.Pe(0x8664, 2, icon: true, manifest: Binaries.DpiManifest, named: "Sarvo Arcade"), Binaries.Pe(0x8664, 2, dll: true)),
            TargetSystem.MacOs => (Binaries.MachO(mac, 2, signed: true, minimumMacOs: 12), Binaries.MachO(mac, 6, signed: false, minimumMacOs: 15)),
            _ => (Binaries.Elf(0x3E, 3), Binaries.Elf(0x3E, 3)),
        };
        // Written under the publish name; the package is expected to hold it under the player's
        // name, such as "Sarvo Arcade.exe" or "sarvo-arcade", so the layout has to rename it.
        File.WriteAllBytes(Path.Combine(dir, target.System == TargetSystem.Windows ? "Sarvo.Desktop.exe" : "Sarvo.Desktop"), exe);
        File.WriteAllBytes(Path.Combine(dir, target.NativeLibrary), lib);
        return dir;
    }

    /// <summary>
    /// Keys are paths inside the archive, starting with the package's top folder and separated by
    /// forward slashes.
    /// </summary>
    Dictionary<string, (UnixFileMode Mode, byte[] Bytes)> Packed(Target target)
    {
        string stage = Path.Combine(root, "stage-" + target.Name);
        Directory.CreateDirectory(stage);
        Layout.Make(target, FakePublish(target), Path.Combine(Repo(), "assets", "icon"), Path.Combine(Repo(), "tools", "package", "icon"), Version, "2026-01-02", stage);
        string archive = Path.Combine(root, target.ArchiveName(Version));
        Archive.Pack(stage, archive);
        // Read back from the archive, not from the stage folder, so the names and modes checked
        // are those that survived packing.
        return Archive.Read(archive);
    }

    [Theory]
    [InlineData("linux-x64", "sarvo-arcade-1.2.3-linux-x64/sarvo-arcade")]
    [InlineData("windows-x64", "sarvo-arcade-1.2.3-windows-x64/Sarvo Arcade.exe")]
    [InlineData("macos-x64", "sarvo-arcade-1.2.3-macos-x64/Sarvo Arcade.app/Contents/MacOS/sarvo-arcade")]
    [InlineData("macos-arm64", "sarvo-arcade-1.2.3-macos-arm64/Sarvo Arcade.app/Contents/MacOS/sarvo-arcade")]
    public void EachPackageIsLaidOutAndPassesItsCheck(string name, string executable)
    {
        var files = Packed(TargetNamed(name));
        Assert.Empty(PackageCheck.Problems(TargetNamed(name), Version, files));
        Assert.Contains(executable, files.Keys);
        Assert.DoesNotContain(files.Keys, k => k.EndsWith(".pdb", StringComparison.Ordinal));
        // The execute bit is asked for on Linux and macOS only; the Windows package is exempt.
        Assert.True((files[executable].Mode & UnixFileMode.UserExecute) != 0 || name.StartsWith("windows", StringComparison.Ordinal));
    }

    /// <summary>
    /// The second column selects a case of the switch in TheCheckNamesEachFault and must match it
    /// exactly. The third is only a part of the message, so it can leave out the leading path, as
    /// "has no code signature" does.
    /// </summary>
    public static TheoryData<string, string, string> Faults() => new()
    {
        // target, the fault, what the check must say
        { "windows-x64", "console exe", "Sarvo Arcade.exe is PE x86-64 console, not PE x86-64 windowed" },
        { "windows-x64", "exe without icon", "Sarvo Arcade.exe carries no icon" },
        { "windows-x64", "exe without DPI manifest", "Sarvo Arcade.exe carries no manifest that makes it aware of each monitor's DPI" },
        { "windows-x64", "exe with a DPI-unaware manifest", "Sarvo Arcade.exe carries no manifest that makes it aware of each monitor's DPI" },
        { "windows-x64", "32-bit raylib", "raylib.dll is PE x86 dll, not PE x86-64 dll" },
        { "windows-x64", "exe named after its assembly", "Sarvo Arcade.exe gives its ProductName as 'Sarvo.Desktop', not 'Sarvo Arcade'" },
        { "windows-x64", "exe without a version resource", "Sarvo Arcade.exe gives its CompanyName as nothing, not 'Sarvo Arcade'" },
        { "windows-x64", "loose assembly", "Sarvo.Desktop.dll: a single-file build carries no loose assemblies" },
        { "macos-arm64", "unsigned exe", "has no code signature" },
        { "macos-arm64", "intel raylib", "libraylib.dylib is Mach-O x86-64 shared, not Mach-O arm64 shared" },
        { "macos-x64", "raylib for a newer macOS", "libraylib.dylib needs macOS 16.0, but the bundle promises 15.0" },
        { "macos-x64", "plist without executable", "Info.plist has no CFBundleExecutable" },
        { "macos-x64", "plist of another version", "CFBundleShortVersionString is 0.9, not 1.2.3" },
        { "macos-x64", "no icns", "Resources/sarvo-arcade.icns is missing" },
        { "linux-x64", "exe not executable", "sarvo-arcade is not marked executable" },
        { "linux-x64", "arm raylib", "libraylib.so is ELF arm64 shared, not ELF x86-64 shared" },
        { "linux-x64", "entry without window class", "StartupWMClass should be Sarvo Arcade" },
        { "linux-x64", "metainfo of another entry", "launchable is not org.sarvo.arcade.desktop" },
        { "linux-x64", "no fonts", "assets/fonts/ has no font" },
        { "windows-x64", "language files shipped", "assets/text/ is shipped, but the game reads only the texts built into it" },
        { "linux-x64", "no window icon", "assets/icon/sarvo-arcade-32.png is missing" },
        { "windows-x64", "no controller mappings", "assets/pads/gamecontrollerdb.txt is missing" },
        { "macos-arm64", "no mappings licence", "MacOS/assets/pads/LICENSE-SDL2.txt is missing" },
        { "linux-x64", "old readme", "README.txt does not name version 1.2.3" },
        { "windows-x64", "readme naming another folder", "README.txt does not name the folder sarvo-arcade-1.2.3-windows-x64" },
        { "linux-x64", "file outside the folder", "stray.txt is outside the package's folder" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void TheCheckNamesEachFault(string name, string fault, string expected)
    {
        var target = TargetNamed(name);
        var files = Packed(target);
        // For windows-x64, top is "sarvo-arcade-1.2.3-windows-x64/". The contents path exists only
        // in the macOS packages, so only their cases may use it.
        string top = target.TopFolder(Version) + "/", contents = top + "Sarvo Arcade.app/Contents/";
        // Edits a text entry as UTF-8 and keeps its mode. A path that is absent throws; a search
        // text that is absent leaves the entry as it was, and the case then fails for want of the
        // expected problem.
        void Replace(string path, Func<string, string> edit) =>
            files[path] = (files[path].Mode, System.Text.Encoding.UTF8.GetBytes(edit(System.Text.Encoding.UTF8.GetString(files[path].Bytes))));
        switch (fault)
        {
            // Subsystem 3 in place of 2 is the fault looked for. This exe also lacks the manifest
            // and product name, which may add further problems; the final assertion allows them.
            case "console exe": files[top + "Sarvo Arcade.exe"] = (files[top + "Sarvo Arcade.exe"].Mode, Binaries.Pe(0x8664, 3, icon: true)); break;
            case "exe without icon": files[top + "Sarvo Arcade.exe"] = (files[top + "Sarvo Arcade.exe"].Mode, Binaries.Pe(0x8664, 2, manifest: Binaries.DpiManifest)); break;
            case "exe named after its assembly":
                // Icon and manifest stay right, so the product name is the only thing that differs
                // from the good exe.
                files[top + "Sarvo Arcade.exe"] = (files[top + "Sarvo Arcade.exe"].Mode, Binaries.Pe(0x8664, 2, icon: true, manifest: Binaries.DpiManifest, named: "Sarvo.Desktop"));
                break;
            case "exe without a version resource":
                // With no name given, the check finds no CompanyName and reports it "as nothing",
                // unlike the case above, where a wrong name is quoted.
                files[top + "Sarvo Arcade.exe"] = (files[top + "Sarvo Arcade.exe"].Mode, Binaries.Pe(0x8664, 2, icon: true, manifest: Binaries.DpiManifest));
                break;
            case "exe without DPI manifest": files[top + "Sarvo Arcade.exe"] = (files[top + "Sarvo Arcade.exe"].Mode, Binaries.Pe(0x8664, 2, icon: true)); break;
            case "exe with a DPI-unaware manifest":
                // A manifest is present but declares no DPI awareness, and must be reported in the
                // same words as a missing one.
                files[top + "Sarvo Arcade.exe"] = (files[top + "Sarvo Arcade.exe"].Mode, Binaries.Pe(0x8664, 2, icon: true, manifest: "<assembly><application/></assembly>"));
                break;
            case "32-bit raylib": files[top + "raylib.dll"] = (default, Binaries.Pe(0x14C, 2, dll: true)); break;
            case "loose assembly": files[top + "Sarvo.Desktop.dll"] = (default, Binaries.Pe(0x14C, 3, dll: true)); break;
            // The mode stays executable, so the missing signature is what sets this exe apart.
            case "unsigned exe": files[contents + "MacOS/sarvo-arcade"] = (Layout.Executable, Binaries.MachO(Binaries.MacArm64, 2, signed: false)); break;
            case "intel raylib": files[contents + "MacOS/libraylib.dylib"] = (default, Binaries.MachO(Binaries.MacX64, 6, signed: false)); break;
            // The CPU and kind stay right for macos-x64; only the minimum rises, to 16 against the
            // promised 15.0.
            case "raylib for a newer macOS": files[contents + "MacOS/libraylib.dylib"] = (default, Binaries.MachO(Binaries.MacX64, 6, signed: false, minimumMacOs: 16)); break;
            // Key and value go together, leaving the plist well-formed. The search text has no
            // space between the two elements, so it depends on how the layout writes them.
            case "plist without executable": Replace(contents + "Info.plist", s => s.Replace("<key>CFBundleExecutable</key><string>sarvo-arcade</string>", "")); break;
            case "plist of another version": Replace(contents + "Info.plist", s => s.Replace("<string>1.2.3</string>", "<string>0.9</string>")); break;
            case "no icns": files.Remove(contents + "Resources/sarvo-arcade.icns"); break;
            // Only the mode changes: UserRead alone drops every execute bit, and the bytes are put
            // back as they were.
            case "exe not executable": files[top + "sarvo-arcade"] = (UnixFileMode.UserRead, files[top + "sarvo-arcade"].Bytes); break;
            case "arm raylib": files[top + "libraylib.so"] = (default, Binaries.Elf(0xB7, 3)); break;
            // The line stays in the entry under another key, so the value alone must not satisfy
            // the check.
            case "entry without window class": Replace(top + "share/applications/org.sarvo.arcade.desktop", s => s.Replace("StartupWMClass=", "X-Class=")); break;
            case "metainfo of another entry": Replace(top + "share/metainfo/org.sarvo.arcade.metainfo.xml", s => s.Replace("org.sarvo.arcade.desktop", "other.desktop")); break;
            case "no fonts": files.Remove(top + "assets/fonts/DejaVuSans.ttf"); break;
            case "no window icon": files.Remove(top + "assets/icon/sarvo-arcade-32.png"); break;
            case "no controller mappings": files.Remove(top + "assets/pads/gamecontrollerdb.txt"); break;
            case "no mappings licence": files.Remove(contents + "MacOS/assets/pads/LICENSE-SDL2.txt"); break;
            // The file is an addition and nothing else is touched: its mere presence under
            // assets/text/ is the fault.
            case "language files shipped": files[top + "assets/text/de.tsv"] = (files[top + "README.txt"].Mode, "greeting\tHallo\n"u8.ToArray()); break;
            case "old readme": Replace(top + "README.txt", s => s.Replace("1.2.3", "1.2.2")); break;
            // Only the quoted folder name is replaced, so a version number elsewhere in the readme
            // stays; the case before this one changes the version wherever it occurs.
            case "readme naming another folder": Replace(top + "README.txt", s => s.Replace("\"sarvo-arcade-1.2.3-windows-x64\"", "\"Sarvo Arcade\"")); break;
            // The key has no folder in front of it, which is the whole fault; the content is
            // empty.
            case "file outside the folder": files["stray.txt"] = (default, []); break;
            // A fault in the table with no case here fails under its own name instead of running
            // against an unaltered package.
            default: throw new ArgumentException(fault);
        }
        var problems = PackageCheck.Problems(target, Version, files);
        // One matching message is enough, as a single fault may give rise to several problems.
        Assert.Contains(problems, p => p.Contains(expected, StringComparison.Ordinal));
    }
}
