namespace Sarvo.Package;

public enum TargetSystem
{
    Linux,
    Windows,
    MacOs,
}

/// <summary>One package the release is made of: which runtime it is published for and how.</summary>
public sealed class Target
{
    public required string Name;
    public required string RuntimeId;
    public required TargetSystem System;
    /// <summary>The name of raylib's native library as it sits next to the executable.</summary>
    public required string NativeLibrary;
    /// <summary>True for a NativeAOT build; else a self-contained, trimmed single-file build.</summary>
    public required bool NativeAot;
    /// <summary>The CPU the executable and raylib are built for (as the inspectors name it).</summary>
    public required string Cpu;

    /// <summary>NativeAOT compiles only for the system it runs on, so only the Linux package is native here.</summary>
    public static readonly Target[] All =
    [
        new() { Name = "linux-x64", RuntimeId = "linux-x64", System = TargetSystem.Linux, NativeLibrary = "libraylib.so", NativeAot = true, Cpu = "x86-64" },
        new() { Name = "windows-x64", RuntimeId = "win-x64", System = TargetSystem.Windows, NativeLibrary = "raylib.dll", NativeAot = false, Cpu = "x86-64" },
        new() { Name = "macos-x64", RuntimeId = "osx-x64", System = TargetSystem.MacOs, NativeLibrary = "libraylib.dylib", NativeAot = false, Cpu = "x86-64" },
        new() { Name = "macos-arm64", RuntimeId = "osx-arm64", System = TargetSystem.MacOs, NativeLibrary = "libraylib.dylib", NativeAot = false, Cpu = "arm64" },
    ];

    public string[] PublishProperties => NativeAot
        ? ["-p:PublishAot=true", "-p:StripSymbols=true"]
        : ["--self-contained", "-p:PublishSingleFile=true", "-p:PublishTrimmed=true", "-p:DebugType=none"];

    /// <summary>"sarvo-arcade-0.1.0-linux-x64.tar.gz", "sarvo-arcade-0.1.0-windows-x64.zip", …</summary>
    public string ArchiveName(string version) =>
        $"{Names.Slug}-{version}-{Name}" + (System == TargetSystem.Linux ? ".tar.gz" : ".zip");

    /// <summary>The folder inside the archive everything else sits in.</summary>
    public string TopFolder(string version) => $"{Names.Slug}-{version}-{Name}";
}
