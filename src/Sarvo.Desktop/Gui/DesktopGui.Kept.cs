using System.Numerics;
using Raylib_cs;
using Sarvo.Platform;

namespace Sarvo.Desktop;

/// <summary>
/// Kept pictures of an area (a wooden deck, say): painted once into a render texture of the area's size
/// on screen and copied to wherever the area is drawn, one quad per frame. The painting is recorded every
/// frame relative to the area's pixel corner, and the picture is found by that recording, so the same deck
/// at another whole-pixel place is the same picture and a deck that draws anything differently is another.
/// As with still pictures, one is only made once it is asked for twice; a few are kept, the least recently
/// shown let go first.
/// </summary>
public sealed partial class DesktopGui
{
    /// <summary>How many area pictures are kept at once.</summary>
    public const int KeptPictures = 8;

    sealed class Kept
    {
        public RenderTexture2D Target;
        public long LastShown;
        public readonly DrawList Recording = new();
        public int Painting;
    }

    readonly Dictionary<long, Kept> kept = new();
    // looks asked for once and not kept yet
    readonly HashSet<long> askedOnce = new();
    readonly DrawList keptRecording = new();
    long keptClock;

    protected override bool ShowKeptPicture(Rect area, Action paint)
    {
        var m = LocalToScreen;
        // a turned or mirrored area paints directly
        if (paintingPicture || m.M12 != 0 || m.M21 != 0 || m.M11 <= 0 || m.M22 <= 0) return false;
        float sx = m.M11 * area.X + m.M31, sy = m.M22 * area.Y + m.M32;
        float right = sx + m.M11 * area.W, bottom = sy + m.M22 * area.H;
        int x = (int)MathF.Floor(sx), y = (int)MathF.Floor(sy);
        int w = (int)MathF.Ceiling(right) - x, h = (int)MathF.Ceiling(bottom) - y;
        if (w <= 0 || h <= 0 || w > 4096 || h > 4096) return false;

        var saved = Matrix;
        // the area's pixel (x, y) is the picture's corner
        Matrix = saved * Matrix3x2.CreateTranslation(-x, -y);
        try { Record(keptRecording, paint); }
        finally { Matrix = saved; }
        long look = HashCode.Combine(keptRecording.Hash(), w, h);

        keptClock++;
        if (!kept.TryGetValue(look, out var picture) || !picture.Recording.SameAs(keptRecording)
            || picture.Target.Texture.Width != w || picture.Target.Texture.Height != h)
        {
            if (picture is not null || askedOnce.Add(look))
            {
                if (askedOnce.Count > 64) askedOnce.Clear();
                return false;
            }
            askedOnce.Remove(look);
            var target = Raylib.LoadRenderTexture(w, h);
            if (!Raylib.IsRenderTextureValid(target)) return false;
            LetGoOfOldest();
            picture = new Kept { Target = target, Painting = ++PicturesPainted };
            picture.Recording.CopyFrom(keptRecording);
            kept.Add(look, picture);
            PaintInto(target, picture.Recording, onBlack: false);
        }
        picture.LastShown = keptClock;

        Sync();
        canvas.Target.AddPictureCopy(picture.Target.Texture, new Rectangle(x, y, w, h), picture.Painting);
        return true;
    }

    void LetGoOfOldest()
    {
        while (kept.Count >= KeptPictures)
        {
            long oldest = 0, when = long.MaxValue;
            foreach (var (look, picture) in kept)
                if (picture.LastShown < when) (oldest, when) = (look, picture.LastShown);
            letGo.Add(kept[oldest].Target);
            kept.Remove(oldest);
        }
    }
}
