/*
 * Feeds Executables.Read byte arrays built in memory by Binaries and compares what comes back:
 * format, CPU, kind, signature, icon, manifest and oldest system. Two tables supply cases, one of
 * headers it must recognise and one of bytes for which it must return null.
 */
namespace Sarvo.Package.Tests;

public class ExecutablesTests
{
    /// <summary>
    /// The expected text ends in Signed, then HasIcon, so "windowed False True" is an unsigned exe
    /// with an icon. A position-independent ELF program has type 3, as a shared library has, hence
    /// "shared" for the pie.
    /// </summary>
    public static TheoryData<string, byte[], string> Headers() => new()
    {
        { "windowed exe", Binaries.Pe(0x8664, 2), "PE x86-64 windowed False False" },
        { "windowed exe with icon", Binaries.Pe(0x8664, 2, icon: true), "PE x86-64 windowed False True" },
        { "console exe", Binaries.Pe(0x8664, 3), "PE x86-64 console False False" },
        { "32-bit dll", Binaries.Pe(0x14C, 2, dll: true), "PE x86 dll False False" },
        { "arm64 exe", Binaries.Pe(0xAA64, 2), "PE arm64 windowed False False" },
        { "ELF pie", Binaries.Elf(0x3E, 3), "ELF x86-64 shared False False" },
        { "ELF arm", Binaries.Elf(0xB7, 2), "ELF arm64 executable False False" },
        { "signed arm64 app", Binaries.MachO(Binaries.MacArm64, 2, signed: true), "Mach-O arm64 executable True False" },
        { "unsigned intel dylib", Binaries.MachO(Binaries.MacX64, 6, signed: false), "Mach-O x86-64 shared False False" },
    };

    [Theory]
    [MemberData(nameof(Headers))]
    public void HeadersTellFormatCpuAndKind(string what, byte[] bytes, string expected)
    {
        var info = Executables.Read(bytes);
        // Checked first so that a null result fails with the case's name instead of throwing at
        // info.Value.
        Assert.True(info.HasValue, what);
        Assert.Equal(expected, $"{info.Value.Format} {info.Value.Cpu} {info.Value.Kind} {info.Value.Signed} {info.Value.HasIcon}");
    }

    [Theory]
    [InlineData(true, 15)]
    [InlineData(false, 12)]
    public void MachOTellsTheOldestMacOsThatLoadsIt(bool signed, int macOs)
    {
        var info = Executables.Read(Binaries.MachO(Binaries.MacArm64, 6, signed, minimumMacOs: macOs));
        Assert.Equal(new Version(macOs, 0), info?.MinimumSystem);
        Assert.Equal(signed, info?.Signed);
    }

    [Fact]
    public void APeTellsItsManifestBesideItsIcon()
    {
        var both = Executables.Read(Binaries.Pe(0x8664, 2, icon: true, manifest: Binaries.DpiManifest));
        Assert.Equal((true, Binaries.DpiManifest), (both?.HasIcon, both?.Manifest));
        var manifestOnly = Executables.Read(Binaries.Pe(0x8664, 2, manifest: "<assembly/>"));
        Assert.Equal((false, "<assembly/>"), (manifestOnly?.HasIcon, manifestOnly?.Manifest));
        // An icon alone must leave Manifest null: having resources is not enough.
        Assert.Null(Executables.Read(Binaries.Pe(0x8664, 2, icon: true))?.Manifest);
    }

    /// <summary>
    /// The four-byte MZ case ends before offset 0x3C, where a DOS header keeps the position of the
    /// PE header.
    /// </summary>
    public static TheoryData<byte[]> NotExecutables() => new()
    {
        "#!/bin/sh\necho hello\n"u8.ToArray(),
        Binaries.Pe(0x8664, 2)[..0x90], // cut inside the PE header
        new byte[] { (byte)'M', (byte)'Z', 0, 0 },
        Array.Empty<byte>(),
    };

    [Theory]
    [MemberData(nameof(NotExecutables))]
    public void OtherBytesAreNoExecutable(byte[] bytes) => Assert.Null(Executables.Read(bytes));
}
