using System.Numerics;
using Raylib_cs;

namespace Sarvo.Desktop;

/// <summary>
/// One frame's raylib calls as the canvas made them, with every transform, colour and clip already
/// worked out, so the window benchmark can replay the frame with nothing of the game or the GUI in
/// between: what a screen's frame costs over its replay is what the game and our drawing layer cost.
/// Recording is off (a null check) except for the one frame the benchmark asks for.
/// </summary>
public sealed class DrawList
{
    enum Kind : byte { Rect, Texture, Text, Quads, Scissor, NoScissor, PictureCopy }

    struct Op
    {
        public Kind Kind;
        public Matrix3x2 Transform;
        public Texture2D Texture;
        public uint TextureId;
        public Rectangle Source, Dest;
        public Color Color;
        public Font Font;
        public string? Text;
        public float Size, U, V;
        public int First, Count;
    }

    readonly List<Op> ops = new();
    readonly List<Vector2> points = new();

    /// <summary>How many raylib calls (or fans of quads) the frame made.</summary>
    public int Count => ops.Count;

    /// <summary>
    /// The screen pixels the frame's calls cover, counted once per call that covers them (clips ignored,
    /// text as its measured box): what a rasteriser without a depth test fills. Over the window's pixels,
    /// the frame's overdraw.
    /// </summary>
    public double CoveredPixels()
    {
        double covered = 0;
        var corners = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(points);
        foreach (var op in ops)
        {
            double scale = Math.Abs(op.Transform.M11 * op.Transform.M22 - op.Transform.M12 * op.Transform.M21);
            covered += op.Kind switch
            {
                Kind.Rect or Kind.Texture => scale * op.Dest.Width * op.Dest.Height,
                Kind.PictureCopy => op.Dest.Width * op.Dest.Height,
                Kind.Text => scale * Raylib.MeasureTextEx(op.Font, op.Text!, op.Size, 0f).X * op.Size,
                Kind.Quads => scale * QuadsArea(corners.Slice(op.First, op.Count)),
                _ => 0,
            };
        }
        return covered;
    }

    static double QuadsArea(ReadOnlySpan<Vector2> corners)
    {
        double area = 0;
        for (int q = 0; q + 3 < corners.Length; q += 4)
        {
            // the shoelace formula over the quad's four corners
            for (int i = 0; i < 4; i++)
            {
                Vector2 a = corners[q + i], b = corners[q + (i + 1) % 4];
                area += 0.5 * (a.X * b.Y - b.X * a.Y);
            }
        }
        return Math.Abs(area);
    }

    public void Clear()
    {
        ops.Clear();
        points.Clear();
    }

    public void AddRect(in Matrix3x2 transform, Rectangle dest, Color color) =>
        ops.Add(new Op { Kind = Kind.Rect, Transform = transform, Dest = dest, Color = color });

    public void AddTexture(in Matrix3x2 transform, Texture2D texture, Rectangle source, Rectangle dest, Color color) =>
        ops.Add(new Op { Kind = Kind.Texture, Transform = transform, Texture = texture, Source = source, Dest = dest, Color = color });

    public void AddText(in Matrix3x2 transform, Font font, string text, Vector2 at, float size, Color color) =>
        ops.Add(new Op { Kind = Kind.Text, Transform = transform, Font = font, Text = text, Dest = new Rectangle(at.X, at.Y, 0, 0), Size = size, Color = color });

    /// <summary>Quads of four points each, from one texture and one texel, in one colour.</summary>
    public void AddQuads(in Matrix3x2 transform, uint textureId, float u, float v, Color color, ReadOnlySpan<Vector2> corners)
    {
        ops.Add(new Op { Kind = Kind.Quads, Transform = transform, TextureId = textureId, U = u, V = v, Color = color, First = points.Count, Count = corners.Length });
        foreach (var p in corners) points.Add(p);
    }

    public void AddScissor(Rectangle screen) => ops.Add(new Op { Kind = Kind.Scissor, Dest = screen });

    public void AddNoScissor() => ops.Add(new Op { Kind = Kind.NoScissor });

    /// <summary>A kept picture copied to the screen: a flush, premultiplied blending and one flipped quad.</summary>
    public void AddPictureCopy(Texture2D picture, Rectangle dest) =>
        ops.Add(new Op { Kind = Kind.PictureCopy, Texture = picture, Dest = dest });

    /// <summary>Makes the recorded calls again, straight onto raylib.</summary>
    public void Replay()
    {
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(ops);
        var corners = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(points);
        foreach (ref readonly var op in span)
        {
            switch (op.Kind)
            {
                case Kind.Rect:
                    RaylibCalls.Push(op.Transform);
                    Raylib.DrawRectangleRec(op.Dest, op.Color);
                    Rlgl.PopMatrix();
                    break;
                case Kind.Texture:
                    RaylibCalls.Push(op.Transform);
                    Raylib.DrawTexturePro(op.Texture, op.Source, op.Dest, Vector2.Zero, 0f, op.Color);
                    Rlgl.PopMatrix();
                    break;
                case Kind.Text:
                    RaylibCalls.Push(op.Transform);
                    Raylib.DrawTextEx(op.Font, op.Text!, new Vector2(op.Dest.X, op.Dest.Y), op.Size, 0f, op.Color);
                    Rlgl.PopMatrix();
                    break;
                case Kind.Quads:
                    RaylibCalls.Push(op.Transform);
                    RaylibCalls.Quads(op.TextureId, op.U, op.V, op.Color, corners.Slice(op.First, op.Count));
                    Rlgl.PopMatrix();
                    break;
                case Kind.Scissor:
                    RaylibCalls.Scissor(op.Dest);
                    break;
                case Kind.NoScissor:
                    Raylib.EndScissorMode();
                    break;
                case Kind.PictureCopy:
                    RaylibCalls.CopyPremultiplied(op.Texture, op.Dest);
                    break;
            }
        }
    }
}
