using System.Numerics;
using Raylib_cs;
using Sarvo.Platform;

namespace Sarvo.Desktop;

/// <summary>
/// Painting in the GUI's coordinates: every call goes through the current 2D transform and tint and the
/// current clip, and is written into <see cref="Target"/> (the frame's list, or a kept picture's while it
/// is recorded) rather than sent to raylib: the host replays the frame when it differs from the one on
/// screen. Text is drawn with a face baked at the size it covers on screen.
/// </summary>
public sealed class Canvas
{
    public Matrix3x2 Transform = Matrix3x2.Identity;
    /// <summary>Multiplies every colour drawn (0–1 per channel).</summary>
    public Vector4 Tint = Vector4.One;

    /// <summary>
    /// A plain fill (a box or a rounded rectangle) at least this large on screen (in pixels) is drawn
    /// from raylib's own white texture, which is sampled nearest; a smaller one from the page's white, in
    /// the batch of the corners and boxes around it. Past about this size the bilinear sampling costs more than the two extra draw calls.
    /// </summary>
    public const float NearestFillArea = 256 * 256;

    /// <summary>Whether a plain fill of this size covers <see cref="NearestFillArea"/> on screen.</summary>
    bool IsLarge(float w, float h)
    {
        float scale = Scale;
        return w * h * scale * scale >= NearestFillArea;
    }

    readonly Fonts fonts;
    public readonly TexturePage Page;

    public Canvas(Fonts fonts, TexturePage page)
    {
        this.fonts = fonts;
        Page = page;
    }

    /// <summary>How many screen pixels one unit covers under the current transform.</summary>
    public float Scale
    {
        get
        {
            float det = MathF.Abs(Transform.M11 * Transform.M22 - Transform.M12 * Transform.M21);
            return det > 0 ? MathF.Sqrt(det) : 1f;
        }
    }

    Color Tinted(Color c) => new(
        (byte)Math.Clamp(c.R * Tint.X, 0, 255),
        (byte)Math.Clamp(c.G * Tint.Y, 0, 255),
        (byte)Math.Clamp(c.B * Tint.Z, 0, 255),
        (byte)Math.Clamp(c.A * Tint.W, 0, 255));

    /// <summary>Where the calls go.</summary>
    public DrawList Target = new();

    public void FillRect(float x, float y, float w, float h, Color color)
    {
        if (w <= 0 || h <= 0) return;
        var dest = new Rectangle(x, y, w, h);
        var c = Tinted(color);
        if (IsLarge(w, h)) Target.AddRect(Transform, dest, c);
        else Target.AddTexture(Transform, Page.Native, Page.WhiteSource, dest, c);
    }

    /// <summary>A rectangle with each corner rounded by its own radius (top-left, top-right, bottom-right, bottom-left).</summary>
    public void FillRounded(float x, float y, float w, float h, float tl, float tr, float br, float bl, Color color)
    {
        if (w <= 0 || h <= 0) return;
        float limit = MathF.Min(w, h) / 2f;
        tl = Math.Clamp(tl, 0, limit);
        tr = Math.Clamp(tr, 0, limit);
        br = Math.Clamp(br, 0, limit);
        bl = Math.Clamp(bl, 0, limit);
        if (tl + tr + br + bl <= 0)
        {
            FillRect(x, y, w, h, color);
            return;
        }

        // a convex outline walked clockwise on screen, fanned from the centre
        outline.Clear();
        Corner(x + w - tr, y + tr, tr, -90f);
        Corner(x + w - br, y + h - br, br, 0f);
        Corner(x + bl, y + h - bl, bl, 90f);
        Corner(x + tl, y + tl, tl, 180f);
        var centre = new Vector2(x + w / 2f, y + h / 2f);
        Color c = Tinted(color);
        bool large = IsLarge(w, h);
        var (u, v) = large ? (0f, 0f) : Page.WhiteUv;
        // drawn as quads, as boxes and pictures are, so the batch goes on (a small one from the page's white)
        corners.Clear();
        int n = outline.Count;
        for (int i = 0; i < n; i += 2)
        {
            // two fan triangles to a quad: raylib splits (centre, after, b, a) into (centre, after, b) and
            // (centre, b, a), and culls back faces, so each triangle runs centre, later point, earlier point
            Vector2 a = outline[i], b = outline[(i + 1) % n];
            Vector2 after = i + 1 < n ? outline[(i + 2) % n] : b; // an odd last triangle pairs with an empty one
            corners.Add(centre);
            corners.Add(after);
            corners.Add(b);
            corners.Add(a);
        }
        uint texture = large ? Rlgl.GetTextureIdDefault() : Page.Native.Id;
        Target.AddQuads(Transform, texture, u, v, c, System.Runtime.InteropServices.CollectionsMarshal.AsSpan(corners));
    }

    readonly List<Vector2> corners = new();

    readonly List<Vector2> outline = new();

    void Corner(float cx, float cy, float r, float startDegrees)
    {
        if (r <= 0)
        {
            outline.Add(new Vector2(cx, cy)); // a square corner
            return;
        }
        int n = Segments(r);
        for (int i = 0; i <= n; i++)
        {
            float a = (startDegrees + 90f * i / n) * MathF.PI / 180f;
            outline.Add(new Vector2(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a)));
        }
    }

    int Segments(float radius) => Math.Clamp((int)(radius * Scale / 2f), 4, 32);

    /// <summary>Draws the part <paramref name="source"/> of a texture (in texels) into a rectangle.</summary>
    public void DrawTexture(Texture2D texture, Rectangle source, Rectangle dest, Color color)
    {
        if (dest.Width <= 0 || dest.Height <= 0 || texture.Id == 0) return;
        Target.AddTexture(Transform, texture, source, dest, Tinted(color));
    }

    /// <summary>One line of text with its top-left at (x, y).</summary>
    public void DrawTextLine(string text, float x, float y, float size, bool bold, string? face, Color color)
    {
        if (text.Length == 0 || size <= 0) return;
        Font font = fonts.Get(face, bold).At(size * Scale, text);
        Target.AddText(Transform, font, text, new Vector2(x, y), size, Tinted(color));
    }

    public float MeasureLine(string text, float size, bool bold, string? face)
    {
        if (text.Length == 0 || size <= 0) return 0;
        Font font = fonts.Get(face, bold).At(size * Scale, text);
        return Raylib.MeasureTextEx(font, text, size, 0f).X;
    }

    /// <summary>Limits drawing to a screen rectangle, or lifts the limit when null. The scissor only
    /// changes (and the batch only flushes) when the clip does.</summary>
    public void Clip(Rect? screen) => Target.SetClip(screen);

    /// <summary>Back to the untransformed, untinted state at the start of a pass; the clip is set before each call.</summary>
    public void Reset()
    {
        Transform = Matrix3x2.Identity;
        Tint = Vector4.One;
    }
}
