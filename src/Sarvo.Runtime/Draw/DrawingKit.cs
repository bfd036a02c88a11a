using System.Numerics;
using Sarvo.Platform;

namespace Sarvo.Runtime;

using Platform = Sarvo.Platform.Platform;

/// <summary>
/// The primitives, text styles and shared looks every screen draws with, over the platform's GUI.
/// The arena makes one and hands it to its screens.
/// </summary>
public sealed partial class DrawingKit
{
    readonly Platform platform;
    readonly IGui gui;
    readonly TextTable text;

    public DrawingKit(Platform platform, TextTable text)
    {
        this.platform = platform;
        this.text = text;
        gui = platform.Gui;
    }

    // The rounded-corner textures, made at start-up; until then rounded shapes draw square.
    public ITexture? cTL, cTR, cBL, cBR;

    /// <summary>Whether a fishing press is held: the round's chips ignore presses until it ends.</summary>
    public Func<bool> FishingHeld = static () => false;

    /// <summary>Whether menu buttons act now (the app is focused and in landscape).</summary>
    public Func<bool> MenusUsable = static () => true;

    public bool stylesReady;

    // Voyage pictures by name, each looked up once; a missing one stays null.
    public readonly Dictionary<string, ITexture?> voyageArt = new(StringComparer.Ordinal);

    public ITexture? timber;

    public const int CornerSize = 32;

    /// <summary>
    /// A quarter disc of radius about 31 whose rounded side faces its own corner of a rectangle
    /// (the top-left one unless mirrored), anti-aliased over one pixel.
    /// </summary>
    public ITexture MakeCorner(bool mirX, bool mirY)
    {
        var texture = platform.Textures.Create(CornerSize, CornerSize, "Corner " + (mirY ? "B" : "T") + (mirX ? "R" : "L"));
        int innerColumn = mirX ? 0 : CornerSize - 1;
        int innerRow = mirY ? 0 : CornerSize - 1;
        var pixels = new Rgba[CornerSize * CornerSize];
        for (int row = 0; row < CornerSize; row++)
        {
            for (int column = 0; column < CornerSize; column++)
            {
                float dx = column - innerColumn, dy = row - innerRow;
                float d = MathF.Sqrt(dx * dx + dy * dy);
                pixels[row * CornerSize + column] = new Rgba(1f, 1f, 1f, Math.Clamp(31.5f - d, 0f, 1f));
            }
        }
        texture.SetPixels(pixels);
        texture.Wrap = TextureWrap.Clamp;
        texture.Filter = TextureFilter.Bilinear;
        texture.Apply();
        return texture;
    }

    /// <summary>The plain white texture over r in colour c.</summary>
    public void Box(Rect r, Rgba c)
    {
        var saved = gui.Color;
        gui.Color = c;
        gui.DrawTexture(r, gui.WhiteTexture);
        gui.Color = saved;
    }

    /// <summary>t stretched over r, tinted by the current GUI colour.</summary>
    public void Piece(Rect r, ITexture t) => gui.DrawTexture(r, t, ScaleMode.Stretch, alphaBlend: true);

    /// <summary>A rounded rectangle from the four corner textures and five plain strips.</summary>
    public void RRect(Rect r, float rad, Rgba c)
    {
        rad = MathF.Min(rad, MathF.Min(r.W, r.H) / 2f);
        if (!(rad >= 1f) || cTL is null || cTR is null || cBL is null || cBR is null)
        {
            Box(r, c);
            return;
        }

        var saved = gui.Color;
        gui.Color = c;
        float x = r.X, y = r.Y, w = r.W, h = r.H;
        Piece(new Rect(x, y, rad, rad), cTL);
        Piece(new Rect(x + w - rad, y, rad, rad), cTR);
        Piece(new Rect(x, y + h - rad, rad, rad), cBL);
        Piece(new Rect(x + w - rad, y + h - rad, rad, rad), cBR);
        var white = gui.WhiteTexture;
        Piece(new Rect(x + rad, y, w - 2f * rad, rad), white);
        Piece(new Rect(x + rad, y + h - rad, w - 2f * rad, rad), white);
        Piece(new Rect(x, y + rad, rad, h - 2f * rad), white);
        Piece(new Rect(x + w - rad, y + rad, rad, h - 2f * rad), white);
        Piece(new Rect(x + rad, y + rad, w - 2f * rad, h - 2f * rad), white);
        gui.Color = saved;
    }

    /// <summary>A rounded panel; with a border the rim is <see cref="Ink"/> and the fill sits inside it.</summary>
    public void Panel(Rect r, float rad, Rgba fill, float bw)
    {
        if (bw > 0f)
        {
            RRect(r, rad, Ink);
            RRect(new Rect(r.X + bw, r.Y + bw, r.W - 2f * bw, r.H - 2f * bw), MathF.Max(rad - bw, 2f), fill);
        }
        else
        {
            RRect(r, rad, fill);
        }
    }

    /// <summary>Covers the whole screen in device pixels, whatever the current transform.</summary>
    public void ScreenShade(Rgba c)
    {
        var saved = gui.Matrix;
        gui.Matrix = Matrix3x2.Identity;
        Box(new Rect(0, 0, platform.Screen.Width, platform.Screen.Height), c);
        gui.Matrix = saved;
    }

    /// <summary>A bar of width w from a to b; nothing for points less than half a unit apart.</summary>
    public void Line(Vector2 a, Vector2 b, Rgba c, float w)
    {
        var d = b - a;
        float length = d.Length();
        if (!(length >= 0.5f))
            return;
        var saved = gui.Matrix;
        gui.RotateAboutPivot(MathF.Atan2(d.Y, d.X) * (180f / MathF.PI), a);
        Box(new Rect(a.X, a.Y - w / 2f, length, w), c);
        gui.Matrix = saved;
    }

    /// <summary>An arc of straight segments, one per 10 degrees of sweep and at least two;
    /// angle 0 points right and positive angles turn clockwise on screen.</summary>
    public void Ring(Vector2 c, float r, float fromDeg, float sweepDeg, Rgba col, float w)
    {
        int n = RingSegments(sweepDeg);
        var previous = RingPoint(c, r, fromDeg);
        for (int i = 1; i <= n; i++)
        {
            var next = RingPoint(c, r, fromDeg + i * sweepDeg / n);
            Line(previous, next, col, w);
            previous = next;
        }
    }

    public static int RingSegments(float sweepDeg) => Math.Max(2, (int)MathF.Ceiling(MathF.Abs(sweepDeg) / 10f));

    static Vector2 RingPoint(Vector2 c, float r, float degrees)
    {
        float a = degrees * (MathF.PI / 180f);
        return new Vector2(c.X + r * MathF.Cos(a), c.Y + r * MathF.Sin(a));
    }

    /// <summary>A label in r, in display order, with the style's colour set to c for this call.</summary>
    public void Text(Rect r, string s, GuiStyle st, Rgba c)
    {
        int ownSize = st.FontSize;
        st.FontSize = FittedSize(r, s, st);
        var (shown, style) = PresentText(s, st, r.W);
        var saved = style.TextColor;
        style.TextColor = c;
        gui.Label(r, shown, style);
        style.TextColor = saved;
        st.FontSize = ownSize;
    }

    /// <summary>One line centred on cx whose baseline sits at <paramref name="baseline"/>.</summary>
    public void Center(float cx, float baseline, float size, string s, GuiStyle st, Rgba c) =>
        Text(new Rect(cx - 905f, baseline - size, 1810f, size * 1.35f), s, st, c);

    public const int CaptionSize = 24;
    public const int CaptionSmallest = 16;

    /// <summary>A one-line name that shrinks (at most eight steps, down to size 16) to fit r.</summary>
    public void Caption(Rect r, string s)
    {
        captionFit ??= new GuiStyle(tiny) { WordWrap = false };
        captionFit.FontSize = CaptionSize;
        var (shown, style) = PresentText(s, captionFit);
        while (captionFit.FontSize > CaptionSmallest)
        {
            style.FontSize = captionFit.FontSize;
            if (!(gui.MeasureText(shown, style).X > r.W))
                break;
            captionFit.FontSize--;
        }
        Text(r, s, captionFit, Cream);
    }

    /// <summary>
    /// A texture fitted inside r with its aspect kept, turned about a logical pivot, tinted and
    /// optionally mirrored; a rounded block in the tint stands in for a missing texture.
    /// </summary>
    public void Sprite(ITexture? t, Rect r, float angleDeg, Vector2 pivot, Rgba tint, bool mirrorX)
    {
        if (t is null || t.IsReleased || t.Width <= 0 || t.Height <= 0)
        {
            RRect(r, 6f, tint);
            return;
        }

        float aspect = (float)t.Width / t.Height;
        float w, h;
        if (r.H > 0f && r.W / r.H > aspect)
        {
            h = r.H;
            w = h * aspect;
        }
        else
        {
            w = r.W;
            h = w / aspect;
        }
        var fitted = new Rect(r.X + (r.W - w) / 2f, r.Y + (r.H - h) / 2f, w, h);

        var savedMatrix = gui.Matrix;
        var savedColor = gui.Color;
        gui.RotateAboutPivot(angleDeg, pivot);
        gui.Color = tint;
        gui.DrawTextureWithTexCoords(fitted, t, mirrorX ? MirroredCoords : PlainCoords);
        gui.Color = savedColor;
        gui.Matrix = savedMatrix;
    }

    static readonly Rect PlainCoords = new(0f, 0f, 1f, 1f);
    static readonly Rect MirroredCoords = new(1f, 0f, -1f, 1f);

    /// <summary>An invisible button over r; true on the frame it is clicked.</summary>
    public bool MenuButton(Rect r, string? content = null) => gui.Button(r, content);
}
