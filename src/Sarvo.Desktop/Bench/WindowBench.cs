using System.Diagnostics;
using Raylib_cs;
using Sarvo.Platform;
using Sarvo.Runtime;

namespace Sarvo.Desktop;

using Platform = Sarvo.Platform.Platform;

/// <summary>
/// The window benchmark: opens every screen in turn in a fresh arena (a round first plays
/// <see cref="GatherSeconds"/> ahead, so its fish gather as they do in play), draws it uncapped for a fixed
/// number of frames and measures frames per second and bytes allocated per frame, in turns with the plain raylib
/// reference scene and with a replay of one of the screen's own frames (its raylib calls made again with
/// nothing else in between); then it runs the screen and the reference at the usual 60 frames per second
/// cap, the screen as the game's loop runs it (an unchanged frame is not drawn again), and measures the
/// processor time each takes. The table gives each screen's ratio to the reference, what the game and our
/// layer cost over the replay, both idle loads and the process's memory after the screen's arena is torn
/// down. Nothing is saved: each arena keeps a fresh store in memory, so no screen's visit leaks into the next.
/// </summary>
public sealed class WindowBench
{
    public const int DefaultFrames = 300;
    public const int WarmUpFrames = 30;
    /// <summary>How many alternating turns of screen and reference each measurement takes.</summary>
    const int Turns = 5;

    /// <summary>How far a round is played ahead before it is measured, at 60 steps a second.</summary>
    public const float GatherSeconds = 20f;

    /// <summary>The frame cap the idle load is measured at, and how many frames each of its turns runs.</summary>
    const int IdleFps = 60, IdleFrames = 60, IdleTurns = 2;

    readonly Func<Platform> makePlatform;
    readonly DesktopGui gui;
    readonly DesktopClock clock;
    readonly DesktopAudio audio;
    readonly Fonts fonts;
    readonly Window window;
    readonly int frames;
    readonly Language? language;
    readonly IReadOnlyList<string> screens;
    readonly Action beginPaint;
    readonly Action endPaint;
    readonly Action shootIfAsked;
    readonly Action presentChanged, skipPresent;
    // time spent presenting the frame's calls: raylib's batches, the rasteriser and the swap
    long presentTicks;
    readonly List<GuiEvent> noEvents = new();
    readonly DrawList drawList = new();
    readonly string? screenshot;

    public WindowBench(Func<Platform> makePlatform, DesktopGui gui, DesktopClock clock, DesktopAudio audio, Fonts fonts, Window window, Options options)
    {
        this.makePlatform = makePlatform;
        beginPaint = gui.BeginFrame;
        shootIfAsked = ShootIfAsked;
        presentChanged = () => gui.Present(always: false);
        skipPresent = gui.DropFrame;
        endPaint = () =>
        {
            long start = Stopwatch.GetTimestamp();
            gui.Present(always: true, shootIfAsked);
            presentTicks += Stopwatch.GetTimestamp() - start;
        };
        this.gui = gui;
        this.clock = clock;
        this.audio = audio;
        this.fonts = fonts;
        this.window = window;
        frames = options.Frames ?? DefaultFrames;
        language = options.Language;
        screens = options.Screen is { } one ? [one] : ScreenVisits.Names;
        screenshot = options.Screenshot;
    }

    public int Run()
    {
        Raylib.SetTargetFPS(0);
        var rows = new List<BenchRow>();
        using (var reference = new ReferenceScene(Raylib.GetRenderWidth(), Raylib.GetRenderHeight()))
        {
            void ReferenceFrame()
            {
                // as the reference program, which lays its backdrop without clearing first
                Raylib.BeginDrawing();
                reference.Draw(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
                Raylib.EndDrawing();
            }
            for (int i = 0; i < WarmUpFrames; i++) ReferenceFrame();
            foreach (string name in screens)
            {
                if (window.CloseRequested) return 1;
                rows.Add(MeasureScreen(name, ReferenceFrame) with { MemoryMB = MemoryAfter() });
                Console.Error.WriteLine($"bench: {name} done");
            }
        }
        Console.Write(BenchTable.Format(rows, window.Width, window.Height, frames));
        // a screenshot that could not be written costs the run its status, not its figures
        return shotFailed ? 1 : 0;
    }

    BenchRow MeasureScreen(string name, Action referenceFrame)
    {
        var arena = new SarvoArena(makePlatform());
        arena.StartUp();
        if (language is { } chosen) arena.Text.Language = chosen;
        ScreenVisits.TryReach(arena, name);
        var driver = new FrameDriver(arena, gui, _ => audio.Update());
        void Frame()
        {
            clock.Tick();
            driver.Frame(noEvents, clock.DeltaTime, beginPaint, endPaint);
            fonts.Trim();
        }
        void IdleFrame()
        {
            clock.Tick();
            driver.Frame(noEvents, clock.DeltaTime, beginPaint, presentChanged);
            fonts.Trim();
        }
        void ReplayFrame()
        {
            Raylib.BeginDrawing();
            if (!drawList.OpensOpaque(Raylib.GetRenderWidth(), Raylib.GetRenderHeight())) Raylib.ClearBackground(Color.Black);
            drawList.Replay();
            ShootIfAsked();
            Raylib.EndDrawing();
        }
        try
        {
            if (arena.Round is { Ended: false, Paused: false })
            {
                // played ahead unseen: the frames are written but not drawn
                for (int i = 0; i < GatherSeconds * 60; i++)
                {
                    clock.TickBy(1f / 60f);
                    driver.Frame(noEvents, clock.DeltaTime, beginPaint, skipPresent);
                }
            }
            for (int i = 0; i < WarmUpFrames; i++) Frame();
            Frame();
            drawList.CopyFrom(gui.ShownFrame);
            double window = (double)Raylib.GetRenderWidth() * Raylib.GetRenderHeight();
            int from = gui.ShownFrom;
            var (idle, referenceIdle) = MeasureIdle(IdleFrame, referenceFrame);
            var row = Measure(name, Frame, referenceFrame, ReplayFrame) with
            {
                Calls = drawList.Count,
                // a picture of what lies under the frame's live part fills the window once
                Fill = ((from > 0 ? window : 0) + drawList.CoveredPixels(from, drawList.Count - from)) / window,
                IdleCpu = idle,
                ReferenceIdleCpu = referenceIdle,
            };
            if (screenshot is not null) Shoot(Frame, ReplayFrame);
            return row;
        }
        finally
        {
            drawList.Clear();
            arena.Disabled();
            arena.TearDown();
        }
    }

    /// <summary>The process's memory once the screen's arena is gone, in megabytes: collected, and the C heap's
    /// free memory handed back (else the column shows the most the allocator ever held, not what is held).</summary>
    static double MemoryAfter()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        NativeHeap.GiveBack();
        using var self = Process.GetCurrentProcess();
        return self.WorkingSet64 / (1024.0 * 1024.0);
    }

    /// <summary>
    /// The processor time (in cores, all threads: the rasteriser's too) the screen and the reference take at
    /// the 60 frames per second cap, in alternating turns, paced as the game's loop paces: one sleep a frame.
    /// </summary>
    (double Screen, double Reference) MeasureIdle(Action screenFrame, Action referenceFrame)
    {
        double screen = 0, reference = 0;
        for (int turn = 0; turn < IdleTurns; turn++)
        {
            screen += Paced(screenFrame);
            reference += Paced(referenceFrame);
        }
        return (screen / IdleTurns, reference / IdleTurns);
    }

    static double Paced(Action frame)
    {
        using var self = Process.GetCurrentProcess();
        var cpuBefore = self.TotalProcessorTime;
        var watch = Stopwatch.StartNew();
        double next = 0;
        for (int i = 0; i < IdleFrames; i++)
        {
            frame();
            next += 1.0 / IdleFps;
            double left = next - watch.Elapsed.TotalSeconds;
            if (left > 0) Thread.Sleep(TimeSpan.FromSeconds(left));
        }
        self.Refresh();
        double wall = watch.Elapsed.TotalSeconds;
        return wall > 0 ? (self.TotalProcessorTime - cpuBefore).TotalSeconds / wall : 0;
    }

    /// <summary>The screen's next frame to the screenshot file, and its replay beside it.</summary>
    void Shoot(Action frame, Action replayFrame)
    {
        string replay = Path.ChangeExtension(screenshot!, null) + "-replay.png";
        foreach (var (draw, file) in new[] { (frame, screenshot!), (replayFrame, replay) })
        {
            shootTo = file;
            shotTaken = false;
            draw();
            shootTo = null;
            if (!shotTaken && !shotFailed)
            {
                shotFailed = true;
                Console.Out.WriteLine($"warning: screenshot could not be written to {file}");
            }
        }
    }

    bool shotFailed;

    string? shootTo;
    bool shotTaken;

    /// <summary>Writes the frame about to be presented when a shot is asked for.</summary>
    void ShootIfAsked()
    {
        if (shootTo is null) return;
        Rlgl.DrawRenderBatchActive();
        shotTaken = Window.Screenshot(shootTo, out _);
    }

    /// <summary>
    /// Runs the screen, the reference and the screen's replay in alternating turns, so all see the same load
    /// on a shared machine, and counts the bytes the screen's frames allocate.
    /// </summary>
    BenchRow Measure(string name, Action frame, Action referenceFrame, Action replayFrame)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        double screenSeconds = 0, referenceSeconds = 0, replaySeconds = 0;
        presentTicks = 0;
        long bytes = 0;
        int done = 0;
        double screenCpu = 0, referenceCpu = 0;
        for (int turn = 0; turn < Turns; turn++)
        {
            int count = (frames - done) / (Turns - turn);
            double cpu = ProcessorSeconds();
            long before = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            for (int i = 0; i < count; i++) frame();
            screenSeconds += Stopwatch.GetElapsedTime(start).TotalSeconds;
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            double screenDone = ProcessorSeconds();
            screenCpu += screenDone - cpu;
            referenceSeconds += Timed(referenceFrame, count);
            referenceCpu += ProcessorSeconds() - screenDone;
            replaySeconds += Timed(replayFrame, count);
            done += count;
        }
        double present = (double)presentTicks / Stopwatch.Frequency;
        double build = screenSeconds > 0 ? Math.Clamp(1 - present / screenSeconds, 0, 1) : 0;
        return new BenchRow(name, Rate(frames, screenSeconds), (double)bytes / frames, Rate(frames, referenceSeconds), build)
        {
            ReplayFps = Rate(frames, replaySeconds),
            CpuPerFrame = screenCpu / frames,
            ReferenceCpuPerFrame = referenceCpu / frames,
        };
    }

    /// <summary>The processor time the process has taken so far, every thread's (the rasteriser's too).</summary>
    static double ProcessorSeconds()
    {
        using var self = Process.GetCurrentProcess();
        return self.TotalProcessorTime.TotalSeconds;
    }

    static double Timed(Action draw, int count)
    {
        long start = Stopwatch.GetTimestamp();
        for (int i = 0; i < count; i++) draw();
        return Stopwatch.GetElapsedTime(start).TotalSeconds;
    }

    static double Rate(int count, double seconds) => seconds > 0 ? count / seconds : 0;
}
