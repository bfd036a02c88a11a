namespace Sarvo.Package;

/// <summary>
/// Lays a published build out as its package's folder tree: the executable under the game's own
/// name, raylib and the assets beside it, the player README, and each system's identity files.
/// </summary>
public static class Layout
{
    /// <summary>Debug symbols stay out of the packages.</summary>
    static bool Ships(string file) => !file.EndsWith(".pdb", StringComparison.Ordinal) && !file.EndsWith(".dbg", StringComparison.Ordinal);

    /// <param name="published">the dotnet publish output</param>
    /// <param name="iconRoot">the folder with sarvo-arcade.svg and the PNG sizes (the game's assets/icon)</param>
    /// <param name="packageIcons">the folder with the .icns (tools/package/icon)</param>
    /// <param name="stage">an empty folder; the archive is made of what lands in it</param>
    public static void Make(Target target, string published, string iconRoot, string packageIcons, string version, string date, string stage)
    {
        string top = Path.Combine(stage, target.TopFolder(version));
        switch (target.System)
        {
            case TargetSystem.Linux:
                CopyGame(published, top, Names.Slug);
                Write(Path.Combine(top, "share", "applications", Names.DesktopFile), LinuxIdentity.DesktopEntry(Names.Slug, Names.Slug));
                Write(Path.Combine(top, "share", "metainfo", Names.MetainfoFile), LinuxIdentity.Metainfo(version, date));
                foreach (int size in Names.IconSizes)
                    CopyFile(Path.Combine(iconRoot, $"{Names.Slug}-{size}.png"), Path.Combine(top, "share", "icons", "hicolor", $"{size}x{size}", "apps", Names.Slug + ".png"));
                CopyFile(Path.Combine(iconRoot, Names.Slug + ".svg"), Path.Combine(top, "share", "icons", "hicolor", "scalable", "apps", Names.Slug + ".svg"));
                Write(Path.Combine(top, Names.LinuxInstaller), LinuxIdentity.Installer());
                if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(Path.Combine(top, Names.LinuxInstaller), Executable);
                break;
            case TargetSystem.Windows:
                CopyGame(published, top, Names.WindowsExe);
                break;
            case TargetSystem.MacOs:
                string contents = Path.Combine(top, Names.MacBundle, "Contents");
                CopyGame(published, Path.Combine(contents, "MacOS"), Names.Slug);
                Write(Path.Combine(contents, "Info.plist"), MacBundle.InfoPlist(version));
                Write(Path.Combine(contents, "PkgInfo"), "APPL????");
                CopyFile(Path.Combine(packageIcons, Names.IcnsFile), Path.Combine(contents, "Resources", Names.IcnsFile));
                break;
        }
        Write(Path.Combine(top, Names.ReadmeFile), PlayerReadme.For(target.System, version, target.TopFolder(version)));
    }

    public const UnixFileMode Executable = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute
        | UnixFileMode.GroupRead | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute;

    /// <summary>The executable (renamed), raylib and the assets; the executable is whichever published file has no extension or ends in .exe.</summary>
    static void CopyGame(string published, string into, string exeName)
    {
        Directory.CreateDirectory(into);
        foreach (string file in Directory.GetFiles(published))
        {
            string name = Path.GetFileName(file);
            if (!Ships(name)) continue;
            bool exe = name == "Sarvo.Desktop" || name == "Sarvo.Desktop.exe";
            string to = Path.Combine(into, exe ? exeName : name);
            File.Copy(file, to);
            if (!OperatingSystem.IsWindows())
                File.SetUnixFileMode(to, exe || name.Contains(".so") || name.EndsWith(".dylib", StringComparison.Ordinal) ? Executable : Plain);
        }
        CopyTree(Path.Combine(published, "assets"), Path.Combine(into, "assets"));
    }

    const UnixFileMode Plain = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead;

    static void CopyTree(string from, string to)
    {
        foreach (string dir in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, dir)));
        foreach (string file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            CopyFile(file, Path.Combine(to, Path.GetRelativePath(from, file)));
    }

    static void CopyFile(string from, string to)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(to)!);
        File.Copy(from, to, overwrite: true);
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(to, Plain);
    }

    static void Write(string file, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }
}
