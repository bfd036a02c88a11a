/*
 * Runs the packaged game and a fresh source build one after the other on the same virtual screen
 * and compares the screenshots they write. Play unpacks the archive and prepares the folders, and
 * Shoot starts one program and waits for its picture. Everything happens in a temporary folder
 * that is deleted whether the run passes or throws; only a copy of the package's screenshot stays,
 * beside the archive. A failure is reported as a PackageException.
 */
using System.Diagnostics;
using System.Formats.Tar;
using System.IO.Compression;

namespace Sarvo.Package;

/// <summary>
/// Plays the Linux package the way a player would: unpacked in a fresh folder, started from another
/// folder, on a virtual X screen of its own. Its screenshot must match, pixel for pixel, the same frame drawn by
/// the game built from source, so a package that lost its assets, fonts or raylib cannot pass.
/// </summary>
public static class LinuxRun
{
    /// <summary>
    /// Both runs stop after this same count; a different count for either would compare different
    /// moments of the game.
    /// </summary>
    public const int Frames = 30;
    const string Screen = "1280x720";

    public static void Play(string archive, string topFolder)
    {
        // Goes two folders up from the one holding the archive, so the archive must lie at
        // repo/a/b/file for the project paths below to resolve.
        string repo = Path.GetFullPath(Path.Combine(Path.GetDirectoryName(archive)!, "..", ".."));
        string root = Directory.CreateTempSubdirectory("sarvo-package-run-").FullName;
        try
        {
            string unpacked = Path.Combine(root, "unpacked"), elsewhere = Path.Combine(root, "elsewhere");
            Directory.CreateDirectory(unpacked);
            Directory.CreateDirectory(elsewhere);
            using (var file = File.OpenRead(archive))
            using (var gzip = new GZipStream(file, CompressionMode.Decompress))
                TarFile.ExtractToDirectory(gzip, unpacked, overwriteFiles: false);
            string packaged = Path.Combine(root, "packaged.png"), built = Path.Combine(root, "built.png");
            // Disposed on leaving the try block, so the screen is gone before the finally block
            // deletes the folder.
            using var screen = VirtualScreen.Start(Screen);
            Shoot(screen, Path.Combine(unpacked, topFolder, Names.Slug), [], elsewhere, Path.Combine(root, "data-packaged"), packaged);

            Publisher.Run("dotnet", ["build", Path.Combine(repo, "src", "Sarvo.Desktop", "Sarvo.Desktop.csproj"), "-c", "Release", "-v", "q", "-nologo", "-clp:NoSummary"], repo);
            // The framework folder is spelled out and has to follow the project's target
            // framework.
            string dll = Path.Combine(repo, "src", "Sarvo.Desktop", "bin", "Release", "net10.0", "Sarvo.Desktop.dll");
            Shoot(screen, "dotnet", [dll], elsewhere, Path.Combine(root, "data-built"), built);

            byte[] a = File.ReadAllBytes(packaged), b = File.ReadAllBytes(built);
            // Copied before the checks, so a failed comparison still leaves a picture to look at
            // once the temporary folder is gone.
            string keep = Path.Combine(Path.GetDirectoryName(archive)!, "linux-package-run.png");
            File.Copy(packaged, keep, overwrite: true);
            // Equal files alone would not prove the size, since both builds could draw the same
            // wrong one.
            if (PngSize(a) != (1280, 720)) throw new PackageException($"the package's screenshot is {PngSize(a)}, not {Screen}");
            if (!a.AsSpan().SequenceEqual(b))
                throw new PackageException($"the package's frame {Frames} differs from the one the source build draws (kept as {keep})");
            Console.WriteLine($"package: the Linux package ran from another folder and drew frame {Frames} as the source build does ({keep})");
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    /// <summary>
    /// Each call gets its own data folder, so nothing saved by the first run can alter the second
    /// one's frame.
    /// </summary>
    static void Shoot(VirtualScreen screen, string program, string[] first, string folder, string data, string screenshot)
    {
        var psi = new ProcessStartInfo(program) { WorkingDirectory = folder, UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (string a in first) psi.ArgumentList.Add(a);
        foreach (string a in new[] { "--frames", Frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--screenshot", screenshot, "--data-dir", data })
            psi.ArgumentList.Add(a);
        psi.Environment["DISPLAY"] = screen.Display;
        // With this variable inherited, the game could open on the user's Wayland session instead
        // of the virtual X screen.
        psi.Environment.Remove("WAYLAND_DISPLAY");
        using var process = Process.Start(psi) ?? throw new PackageException($"{program} did not start");
        // Output is read in the background while errors are read here; a pipe nobody empties would
        // fill up and block the game.
        var output = process.StandardOutput.ReadToEndAsync();
        string errors = process.StandardError.ReadToEnd();
        if (!process.WaitForExit(120_000))
        {
            process.Kill(entireProcessTree: true);
            throw new PackageException($"{program} did not finish {Frames} frames in two minutes");
        }
        if (process.ExitCode != 0 || !File.Exists(screenshot))
            throw new PackageException($"{program} ended with status {process.ExitCode} and {(File.Exists(screenshot) ? "a" : "no")} screenshot:\n{output.Result}{errors}");
    }

    /// <summary>Width and height from a PNG's IHDR chunk.</summary>
    public static (int, int) PngSize(byte[] png) =>
        png.Length < 24 || png[1] != (byte)'P' ? (0, 0)
        : (System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)), System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20)));
}
