using Raylib_cs;

namespace Sarvo.Desktop;

/// <summary>
/// The frame: the screens' drawing is written into a list, and the host shows it with
/// <see cref="Present"/>, which draws and swaps only when the list or the window's size differs from
/// what is on screen, so a still screen costs its own code and no rasteriser time. When a frame begins
/// with the same calls as the one before it and they cover the window more than <see cref="UnderCover"/>
/// times (a paused round under its dim and the pause menu's board, the harbor under the settings), those
/// calls are painted once into a picture of the whole window, and later frames that begin with them
/// copy the picture and draw only the rest: what lies under an overlay fills the window once.
/// </summary>
public sealed partial class DesktopGui
{
    /// <summary>How many times over the opening calls must cover the window to be kept as one picture.</summary>
    public const double UnderCover = 1.5;

    /// <summary>How much of the window calls settled after the picture must cover for it to be painted again with them.</summary>
    const double UnderGrowth = 0.25;

    DrawList frame = new(), shown = new();
    (int Width, int Height) shownSize;

    // the picture of what lies under the live part of the frame, and the calls it was painted from
    RenderTexture2D under;
    bool underPainted;
    readonly DrawList underCalls = new();

    /// <summary>Starts writing a new frame; the repaint pass draws into it.</summary>
    public void BeginFrame()
    {
        frame.Clear();
        canvas.Target = frame;
    }

    /// <summary>The calls of the frame shown last.</summary>
    public DrawList ShownFrame => shown;

    /// <summary>Where the frame shown last began to be drawn call by call: 0, or the calls its picture of the window stood for.</summary>
    public int ShownFrom { get; private set; }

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
        bool sameWindow = size == shownSize;
        bool present = always || !sameWindow || !frame.SameAs(shown);
        if (present)
        {
            int from = PictureUnder(size, sameWindow);
            Raylib.BeginDrawing();
            // a frame that opens by replacing every pixel needs no clearing first
            if (from == 0 && !frame.OpensOpaque(size.Item1, size.Item2)) Raylib.ClearBackground(Raylib_cs.Color.Black);
            if (from > 0)
            {
                RaylibCalls.CopyOpaque(under.Texture);
                if (underCalls.Clip is { } clip) RaylibCalls.Scissor(new Rectangle(clip.X, clip.Y, clip.W, clip.H));
            }
            frame.Replay(from);
            if (frame.Clip is not null) Raylib.EndScissorMode();
            beforeSwap?.Invoke();
            Raylib.EndDrawing();
            (frame, shown) = (shown, frame);
            shownSize = size;
            ShownFrom = from;
            FramesPresented++;
        }
        canvas.Target = frame;
        foreach (var target in letGo) Raylib.UnloadRenderTexture(target);
        letGo.Clear();
        return present;
    }

    /// <summary>Lets the frame go unseen (the benchmark playing a round ahead).</summary>
    public void DropFrame()
    {
        canvas.Target = frame;
        foreach (var target in letGo) Raylib.UnloadRenderTexture(target);
        letGo.Clear();
    }

    /// <summary>How many of the frame's opening calls the picture of the window stands for (painting it
    /// first when the frame opens as the one on screen did), or 0 when the frame is drawn call by call.</summary>
    int PictureUnder((int Width, int Height) size, bool sameWindow)
    {
        bool sized = underPainted && under.Texture.Width == size.Width && under.Texture.Height == size.Height;
        double window = (double)size.Width * size.Height;
        int common = sameWindow ? frame.CommonStart(shown) : 0;
        if (sized && underCalls.Count > 0 && frame.StartsWith(underCalls))
        {
            // the picture goes on while what follows it changes, and takes in what has settled since
            // (a board kept from its second frame on) when that covers much of the window
            int kept = underCalls.Count;
            if (common <= kept || frame.CoveredPixels(kept, common - kept) < UnderGrowth * window) return kept;
        }
        else if (!sameWindow) return 0;
        // a few calls are not worth a picture, nor is a picture the size of what it covers
        if (common < 4 || frame.CoveredPixels(0, common) < UnderCover * window) return 0;
        if (!sized)
        {
            if (underPainted) letGo.Add(under);
            underPainted = false;
            under = Raylib.LoadRenderTexture(size.Width, size.Height);
            if (!Raylib.IsRenderTextureValid(under)) return 0;
            underPainted = true;
        }
        underCalls.CopyStart(frame, common);
        RaylibCalls.BeginPictureOnBlack(under);
        underCalls.Replay();
        if (underCalls.Clip is not null) Raylib.EndScissorMode();
        RaylibCalls.EndPictureOnBlack();
        PicturesPainted++;
        return common;
    }
}
