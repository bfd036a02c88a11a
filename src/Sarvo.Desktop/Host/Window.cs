using Raylib_cs;
using Sarvo.Runtime;

namespace Sarvo.Desktop;

/// <summary>The game window: opening it, fullscreen, focus and minimise state, screenshots.</summary>
public sealed class Window
{
    public const string Title = "Sarvo Arcade";

    int windowedWidth;
    int windowedHeight;
    int windowedX;
    int windowedY;

    /// <summary>
    /// Opens the window at the options' size, or where it was last closed when <paramref name="remembered"/> is
    /// given, or, with <paramref name="fitFirst"/> and nothing remembered, as <see cref="FirstWindow"/> plans it.
    /// </summary>
    public void Open(Options options, WindowPlacement? remembered = null, bool fitFirst = false)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Error); // our own checks report what matters
        // config flags only count before the window exists; later changes go through SetWindowState
        // The game lays itself out in the window's own pixels. Windows (per-monitor aware through the
        // executable's manifest) and X11 give a window in pixels as it is; there raylib's high-DPI mode
        // would draw at a smaller size and scale the picture up, softening every text. A Mac gives points
        // and draws the window at half resolution on a Retina screen unless the mode asks for its pixels.
        var flags = ConfigFlags.ResizableWindow;
        if (OperatingSystem.IsMacOS()) flags |= ConfigFlags.HighDpiWindow;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(options.Width, options.Height, Title);
        Raylib.SetExitKey(KeyboardKey.Null);
        // Nothing is drawn with a depth test, so the depth buffer is never cleared: a software renderer
        // clears it pixel by pixel (keeping the stencil beside it), which cost a round a fifth of its frame.
        Rlgl.DisableDepthMask();
        Raylib.SetWindowMinSize(320, 180);
        windowedWidth = options.Width;
        windowedHeight = options.Height;
        if (remembered is WindowPlacement stored)
        {
            int monitor = Raylib.GetCurrentMonitor();
            var p = RememberedWindow.Fit(stored, Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
            Raylib.SetWindowSize(p.Width, p.Height);
            Raylib.SetWindowPosition(p.X, p.Y);
            windowedWidth = p.Width;
            windowedHeight = p.Height;
        }
        var at = Raylib.GetWindowPosition();
        windowedX = (int)at.X;
        windowedY = (int)at.Y;
        bool fullscreen = options.Fullscreen;
        if (remembered == null && fitFirst)
        {
            int monitor = Raylib.GetCurrentMonitor();
            var at0 = Raylib.GetMonitorPosition(monitor);
            var plan = FirstWindow.For((int)at0.X, (int)at0.Y, Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor),
                FirstWindow.Handheld(Environment.GetEnvironmentVariable));
            if (plan.Window is WindowPlacement p)
            {
                Raylib.SetWindowSize(p.Width, p.Height);
                Raylib.SetWindowPosition(p.X, p.Y);
                (windowedX, windowedY, windowedWidth, windowedHeight) = (p.X, p.Y, p.Width, p.Height);
            }
            fullscreen |= plan.Fullscreen;
        }
        if (fullscreen) ToggleFullscreen();
    }

    /// <summary>Where the window stands when not fullscreen: its size and place now, or as it was before fullscreen.</summary>
    public WindowPlacement Placement
    {
        get
        {
            if (Raylib.IsWindowFullscreen())
                return new WindowPlacement(windowedX, windowedY, windowedWidth, windowedHeight);
            var at = Raylib.GetWindowPosition();
            return new WindowPlacement((int)at.X, (int)at.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        }
    }

    public bool IsFullscreen => Raylib.IsWindowFullscreen();

    public bool IsOpen => Raylib.IsWindowReady();
    public bool CloseRequested => Raylib.WindowShouldClose();
    public int Width => Raylib.GetScreenWidth();
    public int Height => Raylib.GetScreenHeight();
    public bool Focused => Raylib.IsWindowFocused();
    public bool Minimized => Raylib.IsWindowMinimized();

    /// <summary>Fullscreen at the monitor's size; back to the last windowed size on the way out.</summary>
    public void ToggleFullscreen()
    {
        if (!Raylib.IsWindowFullscreen())
        {
            windowedWidth = Raylib.GetScreenWidth();
            windowedHeight = Raylib.GetScreenHeight();
            var at = Raylib.GetWindowPosition();
            windowedX = (int)at.X;
            windowedY = (int)at.Y;
            int monitor = Raylib.GetCurrentMonitor();
            int mw = Raylib.GetMonitorWidth(monitor), mh = Raylib.GetMonitorHeight(monitor);
            if (mw > 0 && mh > 0) Raylib.SetWindowSize(mw, mh);
            Raylib.ToggleFullscreen();
        }
        else
        {
            Raylib.ToggleFullscreen();
            Raylib.SetWindowSize(windowedWidth, windowedHeight);
            Raylib.SetWindowPosition(windowedX, windowedY);
        }
    }

    /// <summary>
    /// Writes what is on screen now to a PNG; call after the frame's drawing has been flushed. A folder
    /// that cannot be made or a file that cannot be written gives false and the reason, never an error.
    /// </summary>
    public static bool Screenshot(string file, out string error)
    {
        try
        {
            string? dir = Path.GetDirectoryName(Path.GetFullPath(file));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = e.Message;
            return false;
        }
        Image image = Raylib.LoadImageFromScreen();
        try
        {
            error = "the image could not be written";
            return Raylib.ExportImage(image, file);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public void Close()
    {
        if (Raylib.IsWindowReady()) Raylib.CloseWindow();
    }
}
