using System.Reflection;
using Sarvo.Platform;
using Sarvo.Runtime;

namespace Sarvo.Desktop;

// inside Sarvo.*, a bare Platform would name the Sarvo.Platform namespace
using Platform = Sarvo.Platform.Platform;

public static class Program
{
    public const int NoDisplay = 3;
    /// <summary>Another copy holds the save folder, or the folder cannot be used at all.</summary>
    public const int SaveFolderUnavailable = 4;
    /// <summary>An error the game has no answer for (the sysexits "internal software error").</summary>
    public const int Crashed = 70;

    public static int Main(string[] args)
    {
        // a windowed program on Windows has no console; one started from a terminal still answers there
        if (OperatingSystem.IsWindows()) WindowsConsole.AttachToParent();
        ClosedOutputGuard.GuardConsole();
        var (options, error) = Options.Parse(args);
        if (options == null)
        {
            Console.Error.WriteLine($"{CommandName.Current}: {error}");
            return 2;
        }
        if (options.Help)
        {
            Console.Write(Options.UsageFor(CommandName.Current));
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
            return NoDisplay;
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
        var console = new ConsoleLog();
        var window = new Window();
        StoreLock? storeLock = null;
        FileLog? fileLog = null;
        FileStore? store = null;
        using var signals = QuitSignals.Listen(console);
        // everything from here to the last frame runs inside the crash handler: a save that breaks the store
        // or a window that will not open is a report and a message, never a bare runtime abort
        try
        {
            string noFolder = "";
            string? dataDir = options.DataDir ?? FileStore.DefaultDirectory(out noFolder);
            string folderProblem = "", logProblem = "";
            if (dataDir != null)
            {
                storeLock = StoreLock.TryTake(dataDir, out string lockError, out bool heldByAnother);
                if (storeLock == null && heldByAnother)
                {
                    // another copy keeps these saves: say so and touch nothing in the folder
                    console.Warning(lockError);
                    Console.Error.WriteLine($"{CommandName.Current}: {lockError}");
                    MessageWindow.Show(window, options, [Copy.Text["folderInUse"], lockError], signals);
                    return SaveFolderUnavailable;
                }
                // a folder that cannot be used is played from, and saved to never
                folderProblem = lockError;
                if (storeLock != null && (fileLog = FileLog.TryOpen(dataDir, out string fileLogError)) == null) logProblem = fileLogError;
            }
            var log = new BothLogs(console, fileLog);
            log.Info($"Sarvo Arcade {VersionText()}");
            // the store opens first: it holds where the window was last closed
            store = dataDir != null ? new FileStore(dataDir, log.Warning) : FileStore.Nowhere(noFolder, log.Warning);
            if (folderProblem.Length > 0) store.Refuse(folderProblem);
            // a folder that takes no files was told once already; a log that fails on its own is told here
            if (logProblem.Length > 0 && store.Report.Opening != StoreOpening.Unwritable) log.Warning(logProblem);
            return OpenAndPlay(options, window, store, log, signals, dataDir);
        }
        catch (Exception e)
        {
            var lines = CrashReport.Handle(e, VersionText(), console, fileLog, store);
            Console.Error.WriteLine(string.Join("\n", lines));
            try
            {
                MessageWindow.Show(window, options, lines, signals);
            }
            catch (Exception shown)
            {
                Console.Error.WriteLine($"the error could not be shown in the window: {shown.Message}");
            }
            return Crashed;
        }
        finally
        {
            // a save that was never read is not written over, not even for the window's place; a run that
            // visits a screen or measures the screens leaves the place as it was
            if (window.IsOpen && store is { CanSave: true } && !options.Bench && options.Screen == null)
                RememberedWindow.Write(store, window.Placement, window.IsFullscreen, console.Warning);
            window.Close();
            fileLog?.Dispose();
            storeLock?.Dispose();
        }
    }

    static int OpenAndPlay(Options options, Window window, FileStore store, ILog log, QuitSignals signals, string? dataDir)
    {
        // the benchmark opens the window at the size asked for and leaves the save alone
        bool remember = !options.WindowGiven && !options.Bench;
        // the fonts are read and checked while the window opens
        var assets = AssetPaths.NextToExecutable();
        var fontFiles = FontFiles.ReadInBackground(Path.Combine(assets.Root, "fonts"));
        window.Open(options, remember ? RememberedWindow.Read(store, log.Warning) : null, fitFirst: remember && !options.Probe);
        if (!window.IsOpen)
        {
            log.Warning("the game window could not be opened");
            Console.Error.WriteLine("error: the game window could not be opened; see the lines above for why");
            return NoDisplay;
        }
        PadMappings.Load(PadMappings.ShippedFile(assets), dataDir == null ? null : PadMappings.PlayerFile(dataDir), log);
        return Play(options, window, store, log, assets, fontFiles.Result, signals);
    }

    static int Play(Options options, Window window, FileStore store, ILog log, AssetPaths assets, FontFiles fontFiles, QuitSignals signals)
    {
        WindowIcon.Set(assets, log);
        using var fonts = new Fonts(fontFiles, log.Warning);
        using var page = new TexturePage();
        var canvas = new Canvas(fonts, page);
        var gui = new DesktopGui(canvas);
        var clock = new DesktopClock();
        using var audio = new DesktopAudio(clock, log);
        IButtonEvents? buttons = OperatingSystem.IsWindows() ? WindowsButtons.TryOpenGameWindow() : XRawButtons.TryOpen();
        using var pump = new InputPump(new RaylibDeviceState(), buttons);
        if (!pump.SeesEveryClick)
            log.Info(OperatingSystem.IsWindows() ? "no window button messages; clicks shorter than a poll may be missed"
                : "no XInput2 button events; clicks shorter than a poll may be missed");
        var input = new DesktopInput(pump);
        var appWindow = new DesktopAppWindow(window);
        signals.OnQuit(appWindow.RequestQuit);
        using var speech = DesktopSpeech.Create(log);
        var languages = new DesktopLanguages(log);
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
            Speech = options.Bench ? new NoSpeech() : speech,
            Log = log,
            Window = appWindow,
            Languages = languages,
            Version = VersionText(),
        };
        if (options.Bench)
            return new WindowBench(() => MakePlatform(new Sarvo.Platform.Headless.MemoryStore()), gui, clock, audio, fonts, window, options)
                .Run();
        var platform = MakePlatform(store);
        var component = CreateComponent(platform, options);
        return new HostLoop(options, window, appWindow, pump, input, gui, clock, audio, fonts, log).Run(component);
    }
}
