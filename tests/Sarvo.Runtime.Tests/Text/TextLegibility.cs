using System.Numerics;
using Sarvo.Platform;
using Sarvo.Platform.Headless;

namespace Sarvo.Runtime.Tests;

/// <summary>
/// How readable a drawn label is, from a frame's recorded paint calls: the height of its capital letters
/// on screen, and the contrast of its colour against what was painted behind its middle (every fill and
/// picture under that point, blended in order; a picture counts as its average colour).
/// </summary>
public static class TextLegibility
{
    public readonly record struct Reading(string Stop, string Text, float CapPixels, double Contrast, bool Large, Rgba Ink, Rgba Behind);

    /// <summary>Every label of the stop, read.</summary>
    public static IEnumerable<Reading> Read(ScreenTour.Stop stop, FontFileMetrics metrics)
    {
        var calls = stop.Calls;
        for (int i = 0; i < calls.Count; i++)
        {
            var label = calls[i];
            if (label.Kind != DrawKind.Label || string.IsNullOrWhiteSpace(label.Text) || label.Color.A < 0.05f) continue;
            var r = label.ScreenRect;
            var middle = new Vector2(r.X + r.W / 2, r.Y + r.H / 2);
            if (Covered(calls, i, middle) || IsShadow(calls, i)) continue;
            float pixels = (label.FontSize > 0 ? label.FontSize : label.Font?.Size ?? 16) * stop.Scale;
            float cap = pixels * metrics.CapShare(label.Bold);
            var behind = Behind(calls, i, middle);
            var ink = Over(behind, label.Color);
            // large text: 18 pt, or 14 pt bold (24 px and 18.7 px to the em; the size spans 1.164 em in this face)
            float em = pixels / 1.164f;
            yield return new Reading(stop.Name, label.Text!, cap, Contrast(ink, behind), em >= 24f || (label.Bold && em >= 18.66f), ink, behind);
        }
    }

    /// <summary>A label the same text is drawn over right after, a little off, is that text's shadow.</summary>
    static bool IsShadow(IReadOnlyList<DrawCall> calls, int index)
    {
        for (int j = index + 1; j < Math.Min(calls.Count, index + 4); j++)
        {
            var c = calls[j];
            if (c.Kind == DrawKind.Label && c.Text == calls[index].Text
                && MathF.Abs(c.ScreenRect.X - calls[index].ScreenRect.X) < 8 && MathF.Abs(c.ScreenRect.Y - calls[index].ScreenRect.Y) < 8)
                return true;
        }
        return false;
    }

    /// <summary>A label painted over later by a fill or picture of some strength is a picture under an overlay, not text to read.</summary>
    static bool Covered(IReadOnlyList<DrawCall> calls, int index, Vector2 p)
    {
        for (int j = index + 1; j < calls.Count; j++)
        {
            var c = calls[j];
            if (c.Kind == DrawKind.Label || !Inside(c.ScreenRect, p)) continue;
            float alpha = c.Texture is HeadlessTexture t ? Sample(t, c, p).A * c.Color.A : c.Color.A;
            if (alpha >= 0.3f) return true;
        }
        return false;
    }

    static Rgba Behind(IReadOnlyList<DrawCall> calls, int index, Vector2 p)
    {
        var colour = Rgba.Black;
        for (int j = 0; j < index; j++)
        {
            var c = calls[j];
            if (c.Kind == DrawKind.Label || !Inside(c.ScreenRect, p) || (c.Clip is { } clip && !Inside(clip, p))) continue;
            var fill = c.Texture is HeadlessTexture t ? Sample(t, c, p) * c.Color : c.Color;
            colour = Over(colour, fill);
        }
        return colour;
    }

    static bool Inside(Rect r, Vector2 p) => p.X >= r.X && p.X < r.X + r.W && p.Y >= r.Y && p.Y < r.Y + r.H;

    /// <summary>The picture's pixel under the point (through its texture coordinates, repeating); its average when it is turned.</summary>
    static Rgba Sample(HeadlessTexture t, DrawCall c, Vector2 p)
    {
        if (MathF.Abs(c.Transform.M12) > 1e-3f || MathF.Abs(c.Transform.M21) > 1e-3f || c.ScreenRect.W <= 0 || c.ScreenRect.H <= 0)
            return Average(t);
        float u = (p.X - c.ScreenRect.X) / c.ScreenRect.W, v = (p.Y - c.ScreenRect.Y) / c.ScreenRect.H;
        var tc = c.Kind == DrawKind.TextureCoords ? c.TexCoords : new Rect(0, 0, 1, 1);
        float tx = tc.X + u * tc.W, ty = tc.Y + v * tc.H;
        tx -= MathF.Floor(tx);
        ty -= MathF.Floor(ty);
        return t.GetPixel(Math.Clamp((int)(tx * t.Width), 0, t.Width - 1), Math.Clamp((int)(ty * t.Height), 0, t.Height - 1));
    }

    static readonly Dictionary<HeadlessTexture, Rgba> Averages = new(ReferenceEqualityComparer.Instance);

    static Rgba Average(HeadlessTexture t)
    {
        lock (Averages)
        {
            if (Averages.TryGetValue(t, out var known)) return known;
            double r = 0, g = 0, b = 0, a = 0;
            int step = Math.Max(1, Math.Max(t.Width, t.Height) / 64);
            int n = 0;
            for (int y = 0; y < t.Height; y += step)
                for (int x = 0; x < t.Width; x += step)
                {
                    var px = t.GetPixel(x, y);
                    r += px.R * px.A; g += px.G * px.A; b += px.B * px.A; a += px.A;
                    n++;
                }
            var avg = a <= 0 ? Rgba.Clear : new Rgba((float)(r / a), (float)(g / a), (float)(b / a), (float)(a / n));
            Averages[t] = avg;
            return avg;
        }
    }

    static Rgba Over(Rgba under, Rgba top) => new(
        under.R + (top.R - under.R) * top.A, under.G + (top.G - under.G) * top.A, under.B + (top.B - under.B) * top.A, 1f);

    static double Luminance(Rgba c)
    {
        static double Channel(float v) => v <= 0.04045 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);
        return 0.2126 * Channel(c.R) + 0.7152 * Channel(c.G) + 0.0722 * Channel(c.B);
    }

    /// <summary>The contrast ratio of two colours, 1 to 21.</summary>
    public static double Contrast(Rgba a, Rgba b)
    {
        double la = Luminance(a), lb = Luminance(b);
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }
}
