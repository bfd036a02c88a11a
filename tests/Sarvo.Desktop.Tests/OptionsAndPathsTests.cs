/*
 * Covers what is settled around the game's start: the command line, the search for a display, the
 * paths of assets and the command name shown in the usage. Options.Parse returns a pair in which
 * either the options or the error is null, and the tests check both halves. Most of it is called
 * directly with made-up input, so no window or real environment is needed. Two tests go further:
 * one calls Program.Main in this process, the other starts the built game with --help.
 */
namespace Sarvo.Desktop.Tests;

public sealed class OptionsAndPathsTests
{
    [Theory]
    [InlineData(new string[0], 1280, 720, false, null, null)]
    [InlineData(new[] { "--window", "1920x1080", "--fullscreen" }, 1920, 1080, true, null, null)]
    [InlineData(new[] { "--window=800x600", "--frames", "30" }, 800, 600, false, 30, null)]
    [InlineData(new[] { "--frames=5", "--screenshot", "out/s.png" }, 1280, 720, false, 5, "out/s.png")]
    [InlineData(new[] { "--frames", "2", "--screenshot=--odd.png" }, 1280, 720, false, 2, "--odd.png")]
    public void GoodCommandLinesParse(string[] args, int w, int h, bool fullscreen, int? frames, string? shot)
    {
        // A value can follow its option or be joined by "=". The joined form also takes a value
        // that begins with dashes, such as --odd.png; as a separate argument it would be read as a
        // forgotten value. Without --window the size is 1280x720.
        var (o, error) = Options.Parse(args);
        Assert.Null(error);
        Assert.NotNull(o);
        Assert.Equal((w, h, fullscreen, frames, shot), (o.Width, o.Height, o.Fullscreen, o.Frames, o.Screenshot));
        // Only a size given on the command line sets the remembered window aside.
        Assert.Equal(args.Any(a => a.StartsWith("--window", StringComparison.Ordinal)), o.WindowGiven);
    }

    [Theory]
    [InlineData("--windw", "unknown option '--windw'")]
    [InlineData("--window 1280", "--window: '1280'")]
    [InlineData("--window 10x10", "--window: '10x10'")]
    [InlineData("--window", "--window needs a size")]
    [InlineData("--frames 0", "--frames needs a whole number of at least 1, got '0'")]
    [InlineData("--frames -3", "--frames needs")]
    [InlineData("--frames ten", "got 'ten'")]
    [InlineData("--fps 99999", "--fps needs")]
    [InlineData("--frames 3 --screenshot shot.bmp", "must end in .png")]
    [InlineData("--data-dir", "--data-dir needs a folder")]
    [InlineData("--fullscreen=yes", "--fullscreen takes no value")]
    [InlineData("--speak=1", "--speak takes no value")]
    [InlineData("--screenshot s.png", "--screenshot needs --frames")]
    [InlineData("--probe-hebrew sideways", "--probe-hebrew needs")]
    [InlineData("--data-dir --fullscreen", "--data-dir needs a value but got the option '--fullscreen'")]
    [InlineData("--screenshot --frames 3", "--screenshot needs a value but got the option '--frames'")]
    [InlineData("--mode -h", "--mode needs a value but got the option '-h'")]
    [InlineData("--window --fps 30", "--window needs a value but got the option '--fps'")]
    [InlineData("--screen garage", "--screen needs one of: welcome, home,")]
    [InlineData("--language xx", "--language needs en, he, es, de or fr, got 'xx'")]
    [InlineData("--bench --mode arcade", "--bench measures the screens itself")]
    [InlineData("--bench --frames 3 --screenshot s.png", "--bench takes --screenshot only with --screen NAME")]
    [InlineData("--bench=all", "--bench takes no value")]
    public void BadCommandLinesSayWhatIsWrong(string line, string message)
    {
        // Splitting at spaces turns "--window 1280" into two arguments, as a shell would, so no
        // row here can hold a value with a space in it.
        var (o, error) = Options.Parse(line.Split(' '));
        Assert.Null(o);
        Assert.NotNull(error);
        // The rows give a part of the message, which leaves the rest of the wording and the lists
        // of choices free to change.
        Assert.Contains(message, error);
    }

    [Theory]
    [InlineData(new[] { "--screen=rod shop", "--language", "HE" }, "rod shop", Sarvo.Runtime.Language.Hebrew)]
    [InlineData(new[] { "--language", "fr" }, null, Sarvo.Runtime.Language.French)]
    public void AScreenAndALanguageForOneRunParse(string[] args, string? screen, Sarvo.Runtime.Language language)
    {
        // The language code is matched in any case, as "HE" shows, and a screen name may hold a
        // space when it is one argument.
        var (o, error) = Options.Parse(args);
        Assert.Null(error);
        // The cast gives both tuples the same nullable type; a wrong or missing language then
        // fails as a plain mismatch.
        Assert.Equal((screen, (Sarvo.Runtime.Language?)language), (o!.Screen, o.Language));
    }

    [Theory]
    [InlineData(new[] { "--bench" }, null, null)]
    [InlineData(new[] { "--bench", "--screen", "round", "--frames", "40" }, "round", 40)]
    public void TheBenchmarkTakesAScreenAndAFrameCount(string[] args, string? screen, int? frames)
    {
        var (o, error) = Options.Parse(args);
        Assert.Null(error);
        // Without --frames the count stays null rather than becoming some default number.
        Assert.Equal((true, screen, frames), (o!.Bench, o.Screen, o.Frames));
    }

    [Fact]
    public void ABadFlagExitsWithTwoBeforeAnyWindowOpens()
    {
        // Console.Error belongs to the whole process, so it is put back even on failure; otherwise
        // later tests would write into this writer.
        var old = Console.Error;
        var err = new StringWriter();
        Console.SetError(err);
        try
        {
            // Main returns the exit code instead of ending the process, which would take the test
            // run down with it.
            Assert.Equal(2, Program.Main(["--bogus"]));
        }
        finally
        {
            Console.SetError(old);
        }
        Assert.Contains("unknown option '--bogus'", err.ToString());
    }

    [Theory]
    [InlineData(null, null, false)]
    [InlineData("", "", false)]
    [InlineData(":0", null, true)]
    [InlineData(null, "wayland-0", true)]
    public void ADisplayIsFoundThroughEitherVariable(string? x11, string? wayland, bool expected)
    {
        // The lookup is passed in as a function, so the result does not hang on the machine's own
        // variables. One variable is enough, and an empty one counts as not set.
        Assert.Equal(expected, DisplayCheck.HasDisplay(name => name == "DISPLAY" ? x11 : name == "WAYLAND_DISPLAY" ? wayland : null));
    }

    [Theory]
    [InlineData("SarvoArt/Backdrops/Home", true)]
    [InlineData("RodVoices/Plop", true)]
    [InlineData("", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("../secret", false)]
    [InlineData("SarvoArt/../../secret", false)]
    [InlineData("SarvoArt/./x", false)]
    [InlineData("SarvoArt//x", false)]
    [InlineData("SarvoArt\\x", false)]
    [InlineData("C:/x", false)]
    public void OnlyPathsInsideTheAssetsFolderAreAccepted(string path, bool safe)
    {
        // A path that starts inside can still climb out, as "SarvoArt/../../secret" does, so its
        // parts matter and not just its beginning. Empty parts, ".", backslashes, a drive letter
        // and a leading slash are refused as well.
        Assert.Equal(safe, AssetPaths.IsSafe(path));
    }

    [Fact]
    public void AResourcePathFindsItsFileByExtensionAndAMissingOneGivesNull()
    {
        string root = XSession.NewTempDir();
        try
        {
            Directory.CreateDirectory(Path.Combine(root, "SarvoArt", "Backdrops"));
            File.WriteAllText(Path.Combine(root, "SarvoArt", "Backdrops", "Home.png"), "x");
            // This file really exists just above the assets folder, so the null for "../outside"
            // comes from refusing the path, not from a missing file.
            File.WriteAllText(Path.Combine(root, "outside.png"), "x");
            var paths = new AssetPaths(Path.Combine(root, "SarvoArt"));

            Assert.Equal(Path.Combine(root, "SarvoArt", "Backdrops", "Home.png"), paths.Find("Backdrops/Home", AssetPaths.PictureExtensions));
            Assert.Null(paths.Find("Backdrops/Away", AssetPaths.PictureExtensions));
            // Home is there as a .png, but the caller's list of extensions decides what counts as
            // found.
            Assert.Null(paths.Find("Backdrops/Home", AssetPaths.SoundExtensions));
            Assert.Null(paths.Find("../outside", AssetPaths.PictureExtensions));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    [Theory]
    [InlineData("/opt/games/sarvo-arcade-0.1.0-linux-x64/sarvo-arcade", "sarvo-arcade")]
    [InlineData("C:\\Games\\sarvo-arcade-0.1.0-windows-x64\\Sarvo Arcade.exe", "\"Sarvo Arcade.exe\"")]
    [InlineData("/usr/share/dotnet/dotnet", "dotnet Sarvo.Desktop.dll")]
    [InlineData(null, "Sarvo.Desktop")]
    public void TheUsageNamesTheCommandThePlayerRan(string? processPath, string command)
    {
        // The last part of the path is taken with either kind of slash, and a name with a space is
        // quoted so that it can be typed as shown. When the process is dotnet itself, the .dll has
        // to follow it; with no path, the given name is used.
        Assert.Equal(command, CommandName.Of(processPath, "Sarvo.Desktop"));
        Assert.StartsWith($"Usage: {command} [options]\n", Options.UsageFor(command), StringComparison.Ordinal);
    }

    [Fact]
    public void HelpRunThroughDotnetIsHeadedByThatCommand()
    {
        // Started through dotnet, the process path is that of dotnet and not of the game, the case
        // the third row above checks without a process.
        var run = XSession.Run($"exec dotnet {XSession.Quote(XSession.GameDll)} --help", TimeSpan.FromSeconds(60));
        Assert.Equal(0, run.ExitCode);
        Assert.StartsWith("Usage: dotnet Sarvo.Desktop.dll [options]", run.Output, StringComparison.Ordinal);
        Assert.Contains("--data-dir DIR", run.Output, StringComparison.Ordinal);
    }
}
