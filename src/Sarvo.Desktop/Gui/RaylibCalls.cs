using System.Numerics;
using Raylib_cs;

namespace Sarvo.Desktop;

/// <summary>The few raw raylib sequences the canvas makes, shared with the benchmark's replay of a frame.</summary>
public static class RaylibCalls
{
    /// <summary>Pushes a 2D transform onto raylib's matrix stack.</summary>
    public static unsafe void Push(in Matrix3x2 m)
    {
        float* f = stackalloc float[16]
        {
            m.M11, m.M12, 0, 0,
            m.M21, m.M22, 0, 0,
            0, 0, 1, 0,
            m.M31, m.M32, 0, 1,
        };
        Rlgl.PushMatrix();
        Rlgl.MultMatrixf(f);
    }

    /// <summary>Quads of four corners each, all from one texel of one texture and in one colour, in the batch as boxes and pictures are.</summary>
    public static void Quads(uint texture, float u, float v, Color c, ReadOnlySpan<Vector2> corners)
    {
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(u, v);
        foreach (var p in corners) Rlgl.Vertex2f(p.X, p.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>A kept picture (a render texture, stored bottom row first) whole into a screen rectangle of its size, in premultiplied colour.</summary>
    public static void CopyPremultiplied(Texture2D picture, Rectangle dest)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendFactors(GlOne, GlOneMinusSrcAlpha, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.Custom);
        Raylib.DrawTexturePro(picture, new Rectangle(0, 0, picture.Width, -picture.Height), dest, Vector2.Zero, 0f, Color.White);
        Raylib.EndBlendMode();
    }

    /// <summary>
    /// A picture of the screen as it stood (a render texture of the window's size) over the whole window,
    /// replacing what is there. Blending is off rather than set to replace: a software rasteriser then
    /// writes the pixels without reading the ones under them.
    /// </summary>
    public static void CopyOpaque(Texture2D picture)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib.DrawTexturePro(picture, new Rectangle(0, 0, picture.Width, -picture.Height), new Rectangle(0, 0, picture.Width, picture.Height), Vector2.Zero, 0f, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    /// <summary>Starts painting into a picture laid first in a frame: over black, blended as on the screen.</summary>
    public static void BeginPictureOnBlack(RenderTexture2D target)
    {
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(Color.Black);
    }

    public static void EndPictureOnBlack()
    {
        Rlgl.DrawRenderBatchActive();
        Raylib.EndTextureMode();
    }

    /// <summary>Starts painting into a kept picture: emptied, with colour blended in and coverage added up, so it holds premultiplied colour.</summary>
    public static void BeginPicture(RenderTexture2D target)
    {
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }

    public static void EndPicture()
    {
        Rlgl.DrawRenderBatchActive();
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
    }

    public const int GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlOne = 1, GlZero = 0, GlFuncAdd = 0x8006;

    /// <summary>Limits drawing to a screen rectangle, widened out to whole pixels.</summary>
    public static void Scissor(Rectangle r) =>
        Raylib.BeginScissorMode((int)MathF.Floor(r.X), (int)MathF.Floor(r.Y), (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));
}
