using System.Numerics;
using Raylib_cs;
using Sarvo.Platform;

namespace Sarvo.Desktop;

/// <summary>
/// The immediate-mode GUI over raylib. The host opens a pass per queued event and one repaint pass per
/// frame (<see cref="BeginPass"/> / <see cref="EndPass"/>); controls act on their events, and only the
/// repaint pass paints.
/// </summary>
public sealed partial class DesktopGui : IGui
{
    readonly Canvas canvas;
    readonly DesktopTexture white;
    readonly Stack<(Rect Clip, Vector2 Offset)> groups = new();
    Matrix3x2 matrix = Matrix3x2.Identity;
    Rgba tint = Rgba.White;
    Vector2 offset;
    Rect clip;
    GuiEvent current = GuiEvent.Repaint();

    public DesktopGui(Canvas canvas)
    {
        this.canvas = canvas;
        white = DesktopTexture.Create(1, 1, "white");
        white.SetPixel(0, 0, Rgba.White);
        white.Apply();
    }

    public GuiEvent CurrentEvent => current;

    bool Painting => current.Kind == GuiEventKind.Repaint;

    /// <summary>Starts a pass with the event current: the transform, tint, groups and ids start afresh.</summary>
    public void BeginPass(GuiEvent e, int screenWidth, int screenHeight)
    {
        current = e;
        matrix = Matrix3x2.Identity;
        tint = Rgba.White;
        offset = Vector2.Zero;
        groups.Clear();
        clip = new Rect(0, 0, screenWidth, screenHeight);
        canvas.Reset();
        BeginIds();
    }

    /// <summary>Ends a pass: closes groups left open and moves keyboard focus on an unused Tab.</summary>
    public void EndPass()
    {
        while (groups.Count > 0) EndGroup();
        EndIds();
        canvas.Reset();
    }

    public Matrix3x2 Matrix
    {
        get => matrix;
        set
        {
            matrix = value;
            SyncCanvas();
        }
    }

    public Rgba Color
    {
        get => tint;
        set
        {
            tint = value;
            canvas.Tint = new Vector4(value.R, value.G, value.B, value.A);
        }
    }

    void SyncCanvas() => canvas.Transform = Matrix3x2.CreateTranslation(offset) * matrix;

    public Vector2 ToScreen(Vector2 local) => Vector2.Transform(local + offset, matrix);

    public Vector2 ToLocal(Vector2 screen)
    {
        if (!Matrix3x2.Invert(matrix, out Matrix3x2 inverse)) return screen - offset;
        return Vector2.Transform(screen, inverse) - offset;
    }

    public Vector2 PointerPosition => ToLocal(current.ScreenPosition);

    public void RotateAboutPivot(float degrees, Vector2 pivot)
    {
        Matrix = Matrix3x2.CreateRotation(degrees * MathF.PI / 180f, pivot + offset) * matrix;
    }

    public void BeginGroup(Rect rect)
    {
        groups.Push((clip, offset));
        var inGui = new Rect(rect.X + offset.X, rect.Y + offset.Y, rect.W, rect.H);
        clip = clip.Intersect(inGui.Transform(matrix));
        offset += new Vector2(rect.X, rect.Y);
        SyncCanvas();
        if (Painting) canvas.PushClip(0, 0, rect.W, rect.H);
    }

    public void EndGroup()
    {
        if (groups.Count == 0) return;
        (clip, offset) = groups.Pop();
        SyncCanvas();
        if (Painting) canvas.PopClip();
    }

    /// <summary>The pointer is inside the rectangle and inside every open group.</summary>
    bool Hit(Rect rect) => rect.Contains(PointerPosition) && clip.Contains(current.ScreenPosition);

    public ITexture WhiteTexture => white;

    static Color ToColor(Rgba c) => DesktopTexture.ToColor(c);

    public void DrawTexture(Rect rect, ITexture texture, ScaleMode mode = ScaleMode.Stretch, bool alphaBlend = true)
    {
        if (!Painting || texture is not DesktopTexture t || t.IsReleased) return;
        float tw = t.Width, th = t.Height;
        var source = new Rectangle(0, 0, tw, th);
        var dest = new Rectangle(rect.X, rect.Y, rect.W, rect.H);
        if (mode != ScaleMode.Stretch && rect.W > 0 && rect.H > 0)
        {
            float rectAspect = rect.W / rect.H, texAspect = tw / th;
            if (mode == ScaleMode.ScaleAndCrop)
            {
                if (texAspect > rectAspect)
                {
                    float w = th * rectAspect;
                    source = new Rectangle((tw - w) / 2f, 0, w, th);
                }
                else
                {
                    float h = tw / rectAspect;
                    source = new Rectangle(0, (th - h) / 2f, tw, h);
                }
            }
            else if (texAspect > rectAspect)
            {
                float h = rect.W / texAspect;
                dest = new Rectangle(rect.X, rect.Y + (rect.H - h) / 2f, rect.W, h);
            }
            else
            {
                float w = rect.H * texAspect;
                dest = new Rectangle(rect.X + (rect.W - w) / 2f, rect.Y, w, rect.H);
            }
        }
        canvas.DrawTexture(t.Native, source, dest, Raylib_cs.Color.White);
    }

    public void DrawTextureWithTexCoords(Rect rect, ITexture texture, Rect texCoords, bool alphaBlend = true)
    {
        if (!Painting || texture is not DesktopTexture t || t.IsReleased) return;
        var source = new Rectangle(texCoords.X * t.Width, texCoords.Y * t.Height, texCoords.W * t.Width, texCoords.H * t.Height);
        canvas.DrawTexture(t.Native, source, new Rectangle(rect.X, rect.Y, rect.W, rect.H), Raylib_cs.Color.White);
    }

    public void FillRoundedRect(Rect rect, Rgba color, float radius) =>
        FillRoundedRect(rect, color, CornerRadii.All(radius));

    public void FillRoundedRect(Rect rect, Rgba color, CornerRadii radii)
    {
        if (!Painting) return;
        canvas.FillRounded(rect.X, rect.Y, rect.W, rect.H, radii.TopLeft, radii.TopRight, radii.BottomRight, radii.BottomLeft, ToColor(color));
    }
}
