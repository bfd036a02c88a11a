using System.IO.Compression;

namespace Sarvo.Package.Tests;

/// <summary>
/// The Windows package unpacked from its zip once for every play of it under Wine. .ci/run makes the zip before the
/// tests (a publish inside a test runs under the hang timeout and beside the other projects' tests) and names it in
/// SARVO_WINDOWS_PACKAGE; otherwise the first play makes one. Nothing is made until a play asks for it.
/// </summary>
public sealed class WindowsPackage : IDisposable
{
    /// <summary>The Windows zip, already made and checked, to play in place of making one.</summary>
    public const string PackageVariable = "SARVO_WINDOWS_PACKAGE";

    readonly string root = Directory.CreateTempSubdirectory("sarvo-windows-package-").FullName;
    readonly Lazy<string> exe;

    public WindowsPackage() => exe = new Lazy<string>(Unpack);

    /// <summary>The game's exe at the top of the unpacked zip's folder.</summary>
    public string Exe => exe.Value;

    string Unpack()
    {
        string zip;
        if (Environment.GetEnvironmentVariable(PackageVariable) is { Length: > 0 } made)
        {
            Assert.True(File.Exists(made), $"{PackageVariable} names {made}, which is not there");
            zip = made;
        }
        else
        {
            string packages = Path.Combine(root, "packages");
            Assert.Equal(0, Program.Main(["--only", "windows-x64", "--out", packages]));
            zip = Assert.Single(Directory.GetFiles(packages, "*-windows-x64.zip"));
        }
        string unpacked = Path.Combine(root, "unpacked");
        ZipFile.ExtractToDirectory(zip, unpacked);
        string path = Path.Combine(unpacked, Path.GetFileNameWithoutExtension(zip), Names.WindowsExe);
        Assert.True(File.Exists(path), $"{Names.WindowsExe} is not at the top of the zip's folder");
        return path;
    }

    public void Dispose()
    {
        try { Directory.Delete(root, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
