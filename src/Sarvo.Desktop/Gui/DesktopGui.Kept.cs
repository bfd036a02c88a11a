using System.Numerics;
using Raylib_cs;
using Sarvo.Platform;

namespace Sarvo.Desktop;

/// <summary>
/// Kept pictures of an area (a wooden deck, say): painted once into a render texture of the area's size
/// on screen and copied to wherever the area is drawn, one quad per frame. A picture is told apart by the
/// caller's key, its size in pixels, where it falls within a pixel and the tint, so the same deck at
/// another whole-pixel place is the same picture. As with still pictures, one is only made once it is
/// asked for twice; a few are kept, the least recently shown let go first.
/// </summary>
public sealed partial class DesktopGui
{
    /// <summary>How many area pictures are kept at once.</summary>
    public const int KeptPictures = 8;

    sealed class Kept
    {
        public RenderTexture2D Target;
        public long LastShown;
    }

    readonly Dictionary<long, Kept> kept = new();
    // looks asked for once and not kept yet
    readonly HashSet<long> askedOnce = new();
    long keptClock;

    protected override bool ShowKeptPicture(long key, Rect area, Action paint)
    {
        var m = LocalToScreen;
        // a turned or mirrored area paints directly
        if (paintingPicture || m.M12 != 0 || m.M21 != 0 || m.M11 <= 0 || m.M22 <= 0) return false;
        float sx = m.M11 * area.X + m.M31, sy = m.M22 * area.Y + m.M32;
        float right = sx + m.M11 * area.W, bottom = sy + m.M22 * area.H;
        int x = (int)MathF.Floor(sx), y = (int)MathF.Floor(sy);
        int w = (int)MathF.Ceiling(right) - x, h = (int)MathF.Ceiling(bottom) - y;
        if (w <= 0 || h <= 0 || w > 4096 || h > 4096) return false;
        long look = HashCode.Combine(key, w, h, sx - x, sy - y, m.M11, m.M22, Color);

        keptClock++;
        if (!kept.TryGetValue(look, out var picture))
        {
            if (askedOnce.Add(look))
            {
                if (askedOnce.Count > 64) askedOnce.Clear();
                return false;
            }
            askedOnce.Remove(look);
            var target = Raylib.LoadRenderTexture(w, h);
            if (!Raylib.IsRenderTextureValid(target)) return false;
            LetGoOfOldest();
            picture = new Kept { Target = target };
            kept.Add(look, picture);
            Sync();
            var saved = Matrix;
            // the area's pixel (x, y) is the picture's corner
            Matrix = saved * Matrix3x2.CreateTranslation(-x, -y);
            try { PaintPicture(target, paint); }
            finally { Matrix = saved; }
        }
        picture.LastShown = keptClock;

        Sync();
        var dest = new Rectangle(x, y, w, h);
        RaylibCalls.CopyPremultiplied(picture.Target.Texture, dest);
        canvas.Recording?.AddPictureCopy(picture.Target.Texture, dest);
        return true;
    }

    void LetGoOfOldest()
    {
        while (kept.Count >= KeptPictures)
        {
            long oldest = 0, when = long.MaxValue;
            foreach (var (look, picture) in kept)
                if (picture.LastShown < when) (oldest, when) = (look, picture.LastShown);
            // the batch may still draw from it this frame
            Rlgl.DrawRenderBatchActive();
            Raylib.UnloadRenderTexture(kept[oldest].Target);
            kept.Remove(oldest);
        }
    }
}
