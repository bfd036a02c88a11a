/*
 * Draws textures and rounded rectangles for the GUI's repaint pass. Each drawing method returns
 * unless Painting is set, then calls Sync so the canvas has the current transform, tint and clip,
 * and only then draws. The canvas is reset as a pass begins and again as it ends. Source
 * rectangles are worked out in a texture's own texels and shifted last, because a small texture
 * may live inside a shared page.
 */
using System.Numerics;
using Raylib_cs;
using Sarvo.Platform;

namespace Sarvo.Desktop;

/// <summary>
/// The immediate-mode GUI over raylib. The host runs a pass per queued event and one repaint pass per
/// frame; the shared event model acts on the events, and only the repaint pass paints, through the canvas.
/// </summary>
public sealed partial class DesktopGui : GuiBase
{
    readonly Canvas canvas;
    readonly DesktopTexture white;

    public DesktopGui(Canvas canvas)
    {
        this.canvas = canvas;
        widthInStyle = WidthInStyle;
        white = DesktopTexture.Create(1, 1, "white", canvas.Page);
        white.SetPixel(0, 0, Rgba.White);
        // SetPixel changes only the copy in memory; Apply is what uploads it.
        white.Apply();
    }

    protected override void PassBegun() => canvas.Reset();

    protected override void PassEnded(GuiEventKind kind, bool completed) => canvas.Reset();

    /// <summary>Hands the canvas the current transform, tint and clip before it paints.</summary>
    void Sync()
    {
        canvas.Transform = LocalToScreen;
        var tint = Color;
        canvas.Tint = new Vector4(tint.R, tint.G, tint.B, tint.A);
        canvas.Clip(CurrentClip);
    }

    public override ITexture WhiteTexture => white;

    /// <summary>
    /// Channels are scaled, rounded and clamped to a byte: 0.5 gives 128, 1.2 gives 255.
    /// </summary>
    static Color ToColor(Rgba c) => DesktopTexture.ToColor(c);

    public override void DrawTexture(Rect rect, ITexture texture, ScaleMode mode = ScaleMode.Stretch, bool alphaBlend = true)
    {
        // Reading IsReleased also finishes a pending decode, so a picture's first draw may wait
        // here while it goes to the GPU.
        if (!Painting || texture is not DesktopTexture t || t.IsReleased) return;
        Sync();
        if (t == white)
        {
            canvas.FillRect(rect.X, rect.Y, rect.W, rect.H, Raylib_cs.Color.White); // plain white however it is scaled
            return;
        }
        float tw = t.Width, th = t.Height;
        var source = new Rectangle(0, 0, tw, th);
        var dest = new Rectangle(rect.X, rect.Y, rect.W, rect.H);
        // An empty rect skips the aspect sums, which would divide by its height.
        if (mode != ScaleMode.Stretch && rect.W > 0 && rect.H > 0)
        {
            float rectAspect = rect.W / rect.H, texAspect = tw / th;
            if (mode == ScaleMode.ScaleAndCrop)
            {
                if (texAspect > rectAspect)
                {
                    // A 200 × 100 texture in a square rect keeps its middle 100 texels, from x =
                    // 50.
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
                // The whole texture is shown: 200 × 100 in a 100 × 100 rect is drawn 50 high, 25
                // down.
                float h = rect.W / texAspect;
                dest = new Rectangle(rect.X, rect.Y + (rect.H - h) / 2f, rect.W, h);
            }
            else
            {
                float w = rect.H * texAspect;
                dest = new Rectangle(rect.X + (rect.W - w) / 2f, rect.Y, w, rect.H);
            }
        }
        canvas.DrawTexture(t.Native, t.Source(source), dest, Raylib_cs.Color.White);
    }

    public override void DrawTextureWithTexCoords(Rect rect, ITexture texture, Rect texCoords, bool alphaBlend = true)
    {
        if (!Painting || texture is not DesktopTexture t || t.IsReleased) return;
        Sync();
        if (t == white)
        {
            canvas.FillRect(rect.X, rect.Y, rect.W, rect.H, Raylib_cs.Color.White);
            return;
        }
        // The coordinates are resolved against the texture's own size before Source adds the page
        // offset; the other order would sample its neighbours.
        canvas.DrawTexture(t.Native, t.Source(TexCoordSource.For(texCoords, t.Width, t.Height)), new Rectangle(rect.X, rect.Y, rect.W, rect.H), Raylib_cs.Color.White);
    }

    public override void FillRoundedRect(Rect rect, Rgba color, CornerRadii radii)
    {
        if (!Painting) return;
        Sync();
        canvas.FillRounded(rect.X, rect.Y, rect.W, rect.H, radii.TopLeft, radii.TopRight, radii.BottomRight, radii.BottomLeft, ToColor(color));
    }
}
