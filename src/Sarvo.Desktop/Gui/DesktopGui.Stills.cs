using System.Numerics;
using Raylib_cs;

namespace Sarvo.Desktop;

/// <summary>
/// Still pictures: what a screen asks to keep (the harbor under the welcome, say) is painted once into a
/// window-sized render texture and then copied to the screen in one quad per frame. The texture holds
/// premultiplied colour with true coverage, so the copy lands over whatever is already on the screen
/// exactly as the direct painting would, give or take a step of rounding where only translucent
/// layers cover a pixel. A picture is only kept once it is asked for twice in a row unchanged: the frame
/// a screen opens, changes or the window is resized paints directly, which costs less than making the
/// picture (a window dragged to a new size makes no render texture per frame, and the first frame of the
/// game comes sooner). At most <see cref="KeptStills"/> window-sized pictures are held; making one more
/// lets go of the one shown least recently, which is painted afresh when its screen comes back.
/// </summary>
public sealed partial class DesktopGui
{
    /// <summary>How many window-sized pictures are held at once (one is 14 MB at 2560 × 1440).</summary>
    public const int KeptStills = 4;

    long stillClock;

    sealed class Still
    {
        public RenderTexture2D Target;
        public long Version;
        public bool Painted;
        public long LastShown;
        // what was asked for last while the picture was not current: the version and the window's size
        public (long Version, int Width, int Height)? Asked;
    }

    readonly Dictionary<int, Still> stills = new();

    protected override bool ShowStillPicture(int slot, long version, Action paint)
    {
        int width = Raylib.GetRenderWidth(), height = Raylib.GetRenderHeight();
        if (width <= 0 || height <= 0 || paintingPicture) return false;
        // the picture is painted under the current transform and tint: either changing paints it afresh
        version = HashCode.Combine(version, LocalToScreen, Color);
        if (!stills.TryGetValue(slot, out var still))
        {
            still = new Still();
            stills.Add(slot, still);
        }
        bool sized = still.Painted && still.Target.Texture.Width == width && still.Target.Texture.Height == height;
        if (!sized || still.Version != version)
        {
            var asked = (version, width, height);
            if (still.Asked != asked)
            {
                still.Asked = asked;
                return false;
            }
        }
        still.Asked = null;
        if (!sized)
        {
            if (still.Painted) Raylib.UnloadRenderTexture(still.Target);
            still.Painted = false;
            LetGoOfOldestStill();
            still.Target = Raylib.LoadRenderTexture(width, height);
            if (!Raylib.IsRenderTextureValid(still.Target)) return false;
            Repaint(still, version, paint);
        }
        else if (still.Version != version)
        {
            Repaint(still, version, paint);
        }

        still.LastShown = ++stillClock;
        Sync();
        var whole = new Rectangle(0, 0, width, height);
        RaylibCalls.CopyPremultiplied(still.Target.Texture, whole);
        canvas.Recording?.AddPictureCopy(still.Target.Texture, whole);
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
        // the batch may still draw from it this frame
        Rlgl.DrawRenderBatchActive();
        Raylib.UnloadRenderTexture(oldest.Target);
        oldest.Painted = false;
    }

    void Repaint(Still still, long version, Action paint)
    {
        Sync();
        PaintPicture(still.Target, paint);
        still.Version = version;
        still.Painted = true;
    }

    // set while a picture is painted: a picture inside it is painted directly into it
    bool paintingPicture;

    /// <summary>Runs paint into the render texture, in premultiplied colour, leaving the frame's draw list alone.</summary>
    void PaintPicture(RenderTexture2D target, Action paint)
    {
        RaylibCalls.BeginPicture(target);
        // what goes into the picture is not part of the frame's own draw list
        var recording = canvas.Recording;
        canvas.Recording = null;
        paintingPicture = true;
        try { paint(); }
        finally
        {
            paintingPicture = false;
            canvas.Recording = recording;
        }
        Sync();
        RaylibCalls.EndPicture();
    }
}
