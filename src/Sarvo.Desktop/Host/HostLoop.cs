using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using Sarvo.Platform;

namespace Sarvo.Desktop;

/// <summary>
/// Runs the component: start-up, then per frame the clock, focus and pause changes and the input edges,
/// handed to the shared <see cref="FrameDriver"/>; on the way out disable and tear-down.
/// </summary>
public sealed class HostLoop
{
    readonly Options options;
    readonly Window window;
    readonly DesktopAppWindow appWindow;
    readonly InputPump pump;
    readonly DesktopInput input;
    readonly DesktopGui gui;
    readonly DesktopClock clock;
    readonly DesktopAudio audio;
    readonly Fonts fonts;
    readonly ILog log;
    readonly List<GuiEvent> queue = new();

    public HostLoop(Options options, Window window, DesktopAppWindow appWindow, InputPump pump, DesktopInput input, DesktopGui gui,
        DesktopClock clock, DesktopAudio audio, Fonts fonts, ILog log)
    {
        this.options = options;
        this.window = window;
        this.appWindow = appWindow;
        this.pump = pump;
        this.input = input;
        this.gui = gui;
        this.clock = clock;
        this.audio = audio;
        this.fonts = fonts;
        this.log = log;
    }

    /// <summary>Drives the component until the window closes or the frame count is reached; returns the exit code.</summary>
    public int Run(IHostCallbacks component)
    {
        int exitCode = 0;
        component.StartUp();
        var driver = new FrameDriver(component, gui, _ => audio.Update());
        bool focused = true, paused = false, last = false;
        Action beginPaint = gui.BeginFrame;
        Action shoot = () =>
        {
            Rlgl.DrawRenderBatchActive();
            if (Window.Screenshot(options.Screenshot!, out string why)) log.Info($"screenshot written to {options.Screenshot}");
            else
            {
                log.Warning($"screenshot could not be written to {options.Screenshot} ({why})");
                exitCode = 1;
            }
        };
        var watch = Stopwatch.StartNew();
        double lastPresent = 0;
        bool refresh = true;
        Action endPaint = () =>
        {
            // uncapped runs measure drawing, so they draw every frame; otherwise an unchanged frame is not
            // drawn again, but the window is refreshed now and then (a window uncovered shows it again)
            double now = watch.Elapsed.TotalSeconds;
            bool always = options.Fps <= 0 || last || refresh || now - lastPresent >= RefreshSeconds;
            if (gui.Present(always, last && options.Screenshot != null ? shoot : null)) lastPresent = now;
            refresh = false;
        };
        long frames = 0;
        double period = options.Fps > 0 ? 1.0 / options.Fps : 0;
        double nextFrame = 0;
        long allocatedAtWarm = 0, allocatedBeforeLast = 0;
        pump.Poll();

        while (true)
        {
            // a run that keeps a screenshot is closed on one more frame, the one the shot is of
            bool closing = window.CloseRequested || appWindow.QuitRequested;
            if (closing && options.Screenshot == null) break;
            clock.Tick();
            float seconds = clock.DeltaTime;
            frames++;
            last = closing || options.Frames is int limit && frames >= limit;
            // counted from the warm frames to the last, whose screenshot allocates
            if (frames == WarmFrames) allocatedAtWarm = GC.GetAllocatedBytesForCurrentThread();
            if (frames > WarmFrames) allocatedBeforeLast = GC.GetAllocatedBytesForCurrentThread();

            if (pump.KeyWentDown(KeyboardKey.F11)) window.ToggleFullscreen();

            // the pump has let go of everything held at the poll that saw focus go
            bool nowFocused = pump.Focused;
            if (nowFocused != focused)
            {
                focused = nowFocused;
                refresh = true;
                component.FocusChanged(focused);
            }
            bool nowPaused = window.Minimized;
            if (nowPaused != paused)
            {
                paused = nowPaused;
                refresh = true;
                component.PauseChanged(paused);
            }

            input.BeginFrame();
            queue.Clear();
            GuiEvents.From(pump.Edges, queue);
            pump.Clear();

            gui.HoverPosition = Raylib.IsCursorOnScreen() ? pump.Position : null;
            driver.Frame(queue, seconds, beginPaint, endPaint);
            if (frames == 1) log.Info(StartupTime.Line(StartupTime.MillisecondsSinceProcessStart()));
            ShowCursor(gui.WantsHandCursor);
            pump.Collect();
            fonts.Trim();

            if (last) break;
            nextFrame = Pace(watch, period, nextFrame, paused);
        }

        if (frames > WarmFrames + 1)
            log.Info(string.Format(CultureInfo.InvariantCulture, "allocated {0:0} bytes per frame after the first {1}",
                (double)(allocatedBeforeLast - allocatedAtWarm) / (frames - 1 - WarmFrames), WarmFrames));
        double elapsed = watch.Elapsed.TotalSeconds;
        log.Info(string.Format(CultureInfo.InvariantCulture, "frames {0} in {1:0.00} s ({2:0.0} per second), {3} drawn, {4} pictures painted",
            frames, elapsed, elapsed > 0 ? frames / elapsed : 0, gui.FramesPresented, gui.PicturesPainted));
        component.Disabled();
        component.TearDown();
        return exitCode;
    }

    bool handShown;

    /// <summary>The hand over anything clickable, the arrow elsewhere; raylib is told only on a change.</summary>
    void ShowCursor(bool hand)
    {
        if (hand == handShown) return;
        handShown = hand;
        Raylib.SetMouseCursor(hand ? MouseCursor.PointingHand : MouseCursor.Default);
    }

    /// <summary>Frames after which a run's allocations are counted (start-up and the first frames of a screen make their art).</summary>
    public const int WarmFrames = 60;

    /// <summary>How often an unchanged frame is drawn again all the same.</summary>
    const double RefreshSeconds = 1.0;

    /// <summary>
    /// Waits out the frame. With every click seen from the X server this is one sleep and one poll; raylib's
    /// own buttons keep only the state of the latest poll, so without them input is polled about every
    /// millisecond, so that quick taps are all seen.
    /// </summary>
    double Pace(Stopwatch watch, double period, double nextFrame, bool minimized)
    {
        if (minimized) period = Math.Max(period, 1.0 / 20);
        double now = watch.Elapsed.TotalSeconds;
        if (period <= 0)
        {
            pump.Poll();
            return now;
        }
        nextFrame = Math.Max(nextFrame + period, now);
        if (pump.SeesEveryClick)
        {
            double left = nextFrame - now;
            if (left > 0) Thread.Sleep(TimeSpan.FromSeconds(left));
            pump.Poll();
            return nextFrame;
        }
        while (true)
        {
            double left = nextFrame - watch.Elapsed.TotalSeconds;
            if (left <= 0) break;
            if (left > 0.0015) Thread.Sleep(1);
            else Thread.SpinWait(50);
            pump.Poll();
        }
        return nextFrame;
    }
}
