using System.Reflection;
using Sarvo.Platform;
using Sarvo.Runtime;

namespace Sarvo.Desktop;

// inside Sarvo.*, a bare Platform would name the Sarvo.Platform namespace
using Platform = Sarvo.Platform.Platform;

public static class Program
{
    public static int Main(string[] args)
    {
        // a windowed program on Windows has no console; one started from a terminal still answers there
        if (OperatingSystem.IsWindows()) WindowsConsole.AttachToParent();
        var (options, error) = Options.Parse(args);
        if (options == null)
        {
            Console.Error.WriteLine($"Sarvo.Desktop: {error}");
            return 2;
        }
        if (options.Help)
        {
            Console.Write(Options.Usage);
            return 0;
        }
        if (options.Version)
        {
            Console.WriteLine($"Sarvo Arcade {VersionText()}");
            return 0;
        }
        if (DisplayCheck.Problem() is { } problem)
        {
            Console.Error.WriteLine(problem);
            return 3;
        }
        return Run(options);
    }

    public static string VersionText()
    {
        var asm = typeof(Program).Assembly;
        return asm.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion.Split('+')[0]
            ?? asm.GetName().Version?.ToString() ?? "0";
    }

    /// <summary>The one place the component the host drives is made.</summary>
    static IHostCallbacks CreateComponent(Platform platform, Options options)
    {
        if (options.Probe) return new ProbeComponent(platform, options.ProbeHebrew);
        var arena = new SarvoArena(platform);
        return StartAt.Needed(options) ? new StartAt(arena, options, platform.Log) : arena;
    }

    static int Run(Options options)
    {
        var log = new ConsoleLog();
        var store = new FileStore(options.DataDir ?? FileStore.DefaultDirectory(), log.Warning);
        var window = new Window();
        // the benchmark opens the window at the size asked for and leaves the save alone
        bool remember = !options.WindowGiven && !options.Bench;
        window.Open(options, remember ? RememberedWindow.Read(store, log.Warning) : null);
        try
        {
            WindowIcon.Set(AssetPaths.NextToExecutable(), log);
            var assets = AssetPaths.NextToExecutable();
            using var fonts = new Fonts(Path.Combine(assets.Root, "fonts"), log.Warning);
            using var page = new TexturePage();
            var canvas = new Canvas(fonts, page);
            var gui = new DesktopGui(canvas);
            var clock = new DesktopClock();
            using var audio = new DesktopAudio(clock, log);
            using var pump = new InputPump(XRawButtons.TryOpen());
            if (!pump.SeesEveryClick) log.Info("no XInput2 button events; clicks shorter than a poll may be missed");
            var input = new DesktopInput(pump);
            var appWindow = new DesktopAppWindow(window);
            Platform MakePlatform(IKeyValueStore keys) => new()
            {
                Kind = PlatformKind.Desktop,
                Gui = gui,
                Textures = new DesktopTextures(page),
                Audio = audio,
                Input = input,
                Screen = new DesktopScreen(),
                Clock = clock,
                Store = keys,
                Resources = new DesktopResources(assets, audio.DeviceReady),
                Fonts = new DesktopSystemFonts(),
                ScreenReader = new DesktopScreenReader(),
                Log = log,
                Window = appWindow,
                Version = VersionText(),
            };
            if (options.Bench)
                return new WindowBench(() => MakePlatform(new Sarvo.Platform.Headless.MemoryStore()), gui, clock, audio, fonts, window, options)
                    .Run(Path.Combine(assets.Root, "SarvoArt"), Path.Combine(assets.Root, "fonts", Fonts.RegularFile));
            var platform = MakePlatform(store);
            var component = CreateComponent(platform, options);
            return new HostLoop(options, window, appWindow, pump, input, gui, clock, audio, fonts, log).Run(component);
        }
        finally
        {
            if (window.IsOpen && !options.Bench) RememberedWindow.Write(store, window.Placement, window.IsFullscreen, log.Warning);
            window.Close();
        }
    }
}
