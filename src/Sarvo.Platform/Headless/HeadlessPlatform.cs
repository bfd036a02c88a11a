using System.Numerics;

namespace Sarvo.Platform.Headless;

/// <summary>
/// Every headless part, typed for tests, and the <see cref="Platform"/> that bundles them. The
/// pointer helpers take screen points with y downward (as the GUI draws) and feed both the polled
/// input (y upward) and the GUI's event queue, the way a real host reports one press to both.
/// </summary>
public sealed class HeadlessPlatform
{
    public readonly HeadlessTextures Textures = new();
    public readonly HeadlessGui Gui;
    public readonly HeadlessAudio Audio = new();
    public readonly HeadlessInput Input = new();
    public readonly HeadlessScreen Screen;
    public readonly HeadlessClock Clock = new();
    public readonly MemoryStore Store = new();
    public readonly HeadlessResources Resources = new();
    public readonly HeadlessFonts Fonts = new();
    public readonly HeadlessScreenReader ScreenReader = new();
    public readonly HeadlessSpeech Speech = new();
    public readonly HeadlessLog Log = new();
    public readonly HeadlessAppWindow Window = new();
    public readonly HeadlessLanguages Languages = new();
    public readonly Platform Platform;

    public HeadlessPlatform(int width = 1280, int height = 720, PlatformKind kind = PlatformKind.Headless)
    {
        Screen = new HeadlessScreen(width, height);
        Gui = new HeadlessGui(Textures);
        Platform = new Platform
        {
            Kind = kind,
            Gui = Gui,
            Textures = Textures,
            Audio = Audio,
            Input = Input,
            Screen = Screen,
            Clock = Clock,
            Store = Store,
            Resources = Resources,
            Fonts = Fonts,
            ScreenReader = ScreenReader,
            Speech = Speech,
            Log = Log,
            Window = Window,
            Languages = Languages,
        };
    }

    /// <summary>A GUI point (y down) as the polled input reports it (y up from the bottom).</summary>
    public Vector2 ToInput(Vector2 screen) => new(screen.X, Screen.Height - screen.Y);

    /// <summary>An input position (y up) as a screen point (y down).</summary>
    public Vector2 ToScreen(Vector2 input) => new(input.X, Screen.Height - input.Y);

    public void PressAt(Vector2 screen)
    {
        Input.PressMouse(ToInput(screen));
        Gui.QueueEvent(GuiEvent.PointerDown(screen));
    }

    public void DragTo(Vector2 screen)
    {
        Input.MoveMouse(ToInput(screen));
        Gui.QueueEvent(GuiEvent.PointerDrag(screen));
    }

    public void ReleaseAt(Vector2 screen)
    {
        Input.ReleaseMouse(ToInput(screen));
        Gui.QueueEvent(GuiEvent.PointerUp(screen));
    }

    /// <summary>A press and release at one point within one frame.</summary>
    public void ClickAt(Vector2 screen)
    {
        PressAt(screen);
        ReleaseAt(screen);
    }

    public void WheelAt(Vector2 screen, Vector2 delta) => Gui.QueueEvent(GuiEvent.Wheel(screen, delta));

    public void PressKey(GuiKey key)
    {
        if (key == GuiKey.Escape)
            Input.PressEscape();
        Gui.QueueEvent(GuiEvent.KeyDown(key));
    }
}
