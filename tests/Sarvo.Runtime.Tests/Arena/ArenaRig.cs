using System.Numerics;
using Sarvo.Platform;
using Sarvo.Platform.Headless;

namespace Sarvo.Runtime.Tests.Arena;

/// <summary>An arena on the headless platform, driven the way the host drives it.</summary>
public sealed class ArenaRig
{
    public readonly HeadlessPlatform Headless;
    public readonly SarvoArena Arena;
    public readonly HeadlessHost Host;

    public ArenaRig(int width = 1280, int height = 720, IKeyValueStore? store = null, Action<HeadlessPlatform>? before = null,
        PlatformKind kind = PlatformKind.Headless)
    {
        Headless = new HeadlessPlatform(width, height, kind);
        before?.Invoke(Headless);
        var platform = store is null ? Headless.Platform : WithStore(Headless, store);
        Arena = new SarvoArena(platform);
        Host = new HeadlessHost(Headless, Arena);
    }

    static global::Sarvo.Platform.Platform WithStore(HeadlessPlatform h, IKeyValueStore store) => new()
    {
        Kind = h.Platform.Kind,
        Gui = h.Gui,
        Textures = h.Textures,
        Audio = h.Audio,
        Input = h.Input,
        Screen = h.Screen,
        Clock = h.Clock,
        Store = store,
        Resources = h.Resources,
        Fonts = h.Fonts,
        ScreenReader = h.ScreenReader,
        Log = h.Log,
        Window = h.Window,
        Languages = h.Languages,
    };

    public MemoryStore Store => Headless.Store;
    public HeadlessGui Gui => Headless.Gui;
    public HeadlessLog Log => Headless.Log;
    public HeadlessInput Input => Headless.Input;

    /// <summary>Stores every route stop as cleared, so every mode can be started.</summary>
    public ArenaRig WithEveryStopCleared()
    {
        var ids = Enumerable.Range(0, ExpeditionProgress.MainStopCount).Select(i => ExpeditionProgress.Id(ExpeditionProgress.MainStop(i)));
        Store.Seed(SaveKeys.ExpeditionsKey, string.Join("|", ids));
        return this;
    }

    public ArenaRig Started()
    {
        Host.Start();
        return this;
    }

    /// <summary>Runs one repaint pass of <paramref name="draw"/> so its paint calls are recorded.</summary>
    public IReadOnlyList<DrawCall> Paint(Action draw)
    {
        Gui.Pass(GuiEvent.Repaint(), draw);
        return Gui.Calls;
    }

    /// <summary>Runs one pass of <paramref name="draw"/> with an input event current.</summary>
    public void Handle(GuiEvent ev, Action draw) => Gui.Pass(ev, draw);

    /// <summary>Where a logical point of the content view is on screen, y counted up (as input reports it).</summary>
    public Vector2 InputPointAt(Vector2 logical) => Arena.ContentView.ToScreen(logical);
}
