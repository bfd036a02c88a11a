using Raylib_cs;

namespace Sarvo.Desktop;

/// <summary>
/// Still pictures: what a screen asks to keep (the harbor under the welcome, say) is painted into a
/// window-sized render texture and then copied to the screen in one quad per frame. Every frame the
/// painting is recorded (its calls, not drawn), and the picture is painted again only when that recording
/// differs from the one it was painted from, so nothing the picture shows can be left out of its key. The
/// texture holds premultiplied colour with true coverage, so the copy lands over whatever is already on the
/// screen exactly as the direct painting would, give or take a step of rounding where only translucent
/// layers cover a pixel. A picture asked for before anything else is drawn in the frame (a backdrop) is
/// painted over black, as the screen would be, and copied with blending off: exactly the direct painting,
/// and about a third cheaper for a software rasteriser than a blended copy. A picture is only made once the same recording is asked for twice in a row at
/// the same size: the frame a screen opens, changes or the window is resized draws directly, which costs
/// less than making the picture (a window dragged to a new size makes no render texture per frame, and
/// the first frame of the game comes sooner). At most <see cref="KeptStills"/> window-sized pictures are
/// held; making one more lets go of the one shown least recently, painted afresh when its screen comes back.
/// </summary>
public sealed partial class DesktopGui
{
    /// <summary>How many window-sized pictures are held at once (one is 14 MB at 2560 × 1440).</summary>
    public const int KeptStills = 4;

    long stillClock;

    sealed class Still
    {
        public RenderTexture2D Target;
        public bool Painted;
        public long LastShown;
        public int Painting;
        // painted over black for the bottom of a frame, copied without blending; else in premultiplied colour
        public bool OnBlack;
        // the recording the texture was painted from, the one asked for last while not current, and this frame's
        public DrawList PaintedFrom = new(), Asked = new(), Recorded = new();
        public (int Width, int Height, bool OnBlack)? AskedAt;
    }

    readonly Dictionary<int, Still> stills = new();

    protected override bool ShowStillPicture(int slot, Action paint)
    {
        int width = Raylib.GetRenderWidth(), height = Raylib.GetRenderHeight();
        if (width <= 0 || height <= 0 || paintingPicture) return false;
        if (!stills.TryGetValue(slot, out var still))
        {
            still = new Still();
            stills.Add(slot, still);
        }
        // nothing drawn under it: the picture is what the window holds from here on
        bool onBlack = canvas.Target.DrawsNothing();
        Record(still.Recorded, paint);
        bool sized = still.Painted && still.Target.Texture.Width == width && still.Target.Texture.Height == height;
        if (!sized || still.OnBlack != onBlack || !still.Recorded.SameAs(still.PaintedFrom))
        {
            if (still.AskedAt != (width, height, onBlack) || !still.Recorded.SameAs(still.Asked))
            {
                (still.Asked, still.Recorded) = (still.Recorded, still.Asked);
                still.AskedAt = (width, height, onBlack);
                canvas.Target.Append(still.Asked);
                return true;
            }
            still.AskedAt = null;
            if (!sized)
            {
                if (still.Painted) letGo.Add(still.Target);
                still.Painted = false;
                LetGoOfOldestStill();
                still.Target = Raylib.LoadRenderTexture(width, height);
                if (!Raylib.IsRenderTextureValid(still.Target))
                {
                    canvas.Target.Append(still.Recorded);
                    return true;
                }
            }
            PaintInto(still.Target, still.Recorded, onBlack);
            (still.PaintedFrom, still.Recorded) = (still.Recorded, still.PaintedFrom);
            still.OnBlack = onBlack;
            still.Painted = true;
            still.Painting = ++PicturesPainted;
        }

        still.LastShown = ++stillClock;
        Sync();
        if (onBlack) canvas.Target.AddOpaqueCopy(still.Target.Texture, still.Painting);
        else canvas.Target.AddPictureCopy(still.Target.Texture, new Rectangle(0, 0, width, height), still.Painting);
        return true;
    }

    /// <summary>Makes room for one more window-sized picture.</summary>
    void LetGoOfOldestStill()
    {
        int held = 0;
        Still? oldest = null;
        foreach (var still in stills.Values)
        {
            if (!still.Painted) continue;
            held++;
            if (oldest is null || still.LastShown < oldest.LastShown) oldest = still;
        }
        if (held < KeptStills || oldest is null) return;
        letGo.Add(oldest.Target);
        oldest.Painted = false;
    }

    /// <summary>How many times a kept picture has been painted (a still or an area's): each one made or painted again.</summary>
    public int PicturesPainted { get; private set; }

    // set while a picture is recorded: a picture inside it is drawn directly into it
    bool paintingPicture;

    /// <summary>Runs paint into <paramref name="into"/>, leaving the frame's own list alone.</summary>
    void Record(DrawList into, Action paint)
    {
        into.Clear();
        var frame = canvas.Target;
        canvas.Target = into;
        paintingPicture = true;
        try { paint(); }
        finally
        {
            paintingPicture = false;
            canvas.Target = frame;
        }
    }

    /// <summary>Paints the calls into the render texture: over black as on the screen when nothing lies
    /// under the picture, else in premultiplied colour.</summary>
    static void PaintInto(RenderTexture2D target, DrawList calls, bool onBlack)
    {
        if (onBlack) RaylibCalls.BeginPictureOnBlack(target);
        else RaylibCalls.BeginPicture(target);
        calls.Replay();
        if (calls.Clip is not null) Raylib.EndScissorMode();
        if (onBlack) RaylibCalls.EndPictureOnBlack();
        else RaylibCalls.EndPicture();
    }

    // render textures let go of during a frame: its list may still copy from them, so they go once it is shown
    readonly List<RenderTexture2D> letGo = new();
}
