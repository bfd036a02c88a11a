using System.Diagnostics;
using Raylib_cs;
using Sarvo.Platform;

namespace Sarvo.Desktop;

/// <summary>The window as the game's screen: its size in pixels, all of it safe.</summary>
public sealed class DesktopScreen : IScreen
{
    public int Width => Raylib.GetScreenWidth();
    public int Height => Raylib.GetScreenHeight();
    public Rect SafeArea => new(0, 0, Width, Height);
    public ScreenOrientation Orientation => Width < Height ? ScreenOrientation.Portrait : ScreenOrientation.Landscape;
}

/// <summary>Real time, advanced once per frame by the host.</summary>
public sealed class DesktopClock : IClock
{
    readonly Stopwatch watch = Stopwatch.StartNew();
    double frameStart;

    public float DeltaTime { get; private set; }
    public double Time => watch.Elapsed.TotalSeconds;

    /// <summary>Marks the start of a frame that stands for <paramref name="seconds"/> of play, whatever time passed (the benchmark plays ahead with it).</summary>
    public void TickBy(float seconds)
    {
        frameStart = Time;
        DeltaTime = seconds;
    }

    /// <summary>Marks the start of a frame; the delta is the time since the previous mark.</summary>
    public void Tick()
    {
        double now = Time;
        DeltaTime = frameStart == 0 ? 1f / 60f : (float)(now - frameStart);
        frameStart = now;
    }
}

/// <summary>No screen reader on the desktop: the tree is kept but nothing reads it.</summary>
public sealed class DesktopScreenReader : IScreenReader
{
    public bool IsRunning => false;
    public AccessibilityTree? ActiveTree { get; set; }
    public AccessibilityNode? FocusedNode => null;
    public bool IsFocused(AccessibilityNode node) => false;
    public void NotifyScreenChanged(AccessibilityNode? focus) { }
}
