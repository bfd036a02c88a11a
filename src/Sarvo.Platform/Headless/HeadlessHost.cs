namespace Sarvo.Platform.Headless;

/// <summary>
/// Drives a component the way the desktop host does: start-up once, then each frame the clock moves,
/// the shared <see cref="FrameDriver"/> runs the frame and the frame's input edges end.
/// </summary>
public sealed class HeadlessHost
{
    public const float DefaultFrameTime = 1f / 60f;

    readonly HeadlessPlatform platform;
    readonly IHostCallbacks component;
    readonly FrameDriver driver;

    public HeadlessHost(HeadlessPlatform platform, IHostCallbacks component)
    {
        this.platform = platform ?? throw new ArgumentNullException(nameof(platform));
        this.component = component ?? throw new ArgumentNullException(nameof(component));
        driver = new FrameDriver(component, platform.Gui, platform.Audio.Advance);
    }

    public bool Started { get; private set; }
    public bool Focused { get; private set; } = true;
    public bool Backgrounded { get; private set; }
    public bool Disabled { get; private set; }
    public bool TornDown { get; private set; }
    public int FrameCount { get; private set; }

    public void Start()
    {
        if (Started)
            throw new InvalidOperationException("The component was already started.");
        Started = true;
        component.StartUp();
    }

    /// <summary>Runs one frame of the given length; starts the component first if it was not.</summary>
    public void Frame(float seconds = DefaultFrameTime)
    {
        if (Disabled || TornDown)
            throw new InvalidOperationException("The component no longer runs.");
        if (!Started)
            Start();
        platform.Clock.Advance(seconds);
        QueueTouchEvents();
        driver.Frame(platform.Gui.TakeQueuedEvents(), seconds);
        platform.Input.EndFrame();
        FrameCount++;
    }

    // A touch screen reports each finger that began, moved or lifted as a pointer event of its own.
    void QueueTouchEvents()
    {
        var touches = platform.Input.Touches;
        for (int i = 0; i < touches.Count; i++)
        {
            var t = touches[i];
            if (GuiEvent.FromTouch(t.FingerId, t.Phase, platform.ToScreen(t.Position)) is { } e)
                platform.Gui.QueueEvent(e);
        }
    }

    public void RunFrames(int count, float seconds = DefaultFrameTime)
    {
        for (int i = 0; i < count; i++)
            Frame(seconds);
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of time have passed.</summary>
    public void RunFor(float seconds, float frame = DefaultFrameTime)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(frame);
        for (float left = seconds; left > 1e-6f; left -= frame)
            Frame(MathF.Min(frame, left));
    }

    public void SetFocus(bool focused)
    {
        Focused = focused;
        component.FocusChanged(focused);
    }

    public void SetBackgrounded(bool paused)
    {
        Backgrounded = paused;
        component.PauseChanged(paused);
    }

    public void Disable()
    {
        if (Disabled)
            return;
        Disabled = true;
        component.Disabled();
    }

    /// <summary>Disables the component (when it still runs), then tears it down.</summary>
    public void TearDown()
    {
        if (TornDown)
            return;
        Disable();
        TornDown = true;
        component.TearDown();
    }
}
