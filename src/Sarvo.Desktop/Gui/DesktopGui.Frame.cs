using Raylib_cs;

namespace Sarvo.Desktop;

/// <summary>
/// The frame: the screens' drawing is written into a list, and the host shows it with
/// <see cref="Present"/>, which draws and swaps only when the list or the window's size differs from
/// what is on screen. A still screen so costs its own code and no rasteriser time.
/// </summary>
public sealed partial class DesktopGui
{
    DrawList frame = new(), shown = new();
    (int Width, int Height) shownSize;

    /// <summary>Starts writing a new frame; the repaint pass draws into it.</summary>
    public void BeginFrame()
    {
        frame.Clear();
        canvas.Target = frame;
    }

    /// <summary>The calls of the frame shown last.</summary>
    public DrawList ShownFrame => shown;

    /// <summary>Frames drawn and swapped onto the screen.</summary>
    public long FramesPresented { get; private set; }

    /// <summary>
    /// Draws the frame and swaps it onto the screen, unless it would equal the one shown (same calls,
    /// same window) and <paramref name="always"/> is off; <paramref name="beforeSwap"/> runs on the drawn
    /// frame (a screenshot). True when the frame was presented. Render textures let go of during the frame
    /// are freed here, after the frame that may copy from them.
    /// </summary>
    public bool Present(bool always, Action? beforeSwap = null)
    {
        var size = (Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        bool present = always || size != shownSize || !frame.SameAs(shown);
        if (present)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            frame.Replay();
            if (frame.Clip is not null) Raylib.EndScissorMode();
            beforeSwap?.Invoke();
            Raylib.EndDrawing();
            (frame, shown) = (shown, frame);
            shownSize = size;
            FramesPresented++;
        }
        canvas.Target = frame;
        foreach (var target in letGo) Raylib.UnloadRenderTexture(target);
        letGo.Clear();
        return present;
    }
}
