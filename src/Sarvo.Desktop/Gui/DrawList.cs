using System.Numerics;
using Raylib_cs;
using Sarvo.Platform;

namespace Sarvo.Desktop;

/// <summary>
/// Raylib calls as the canvas made them, with every transform, colour and clip already worked out. The
/// canvas writes each frame into one (nothing reaches raylib while the screens draw); the host then
/// compares it with the frame on screen and replays it only when it differs. A kept picture is a list
/// too, so it is painted again exactly when what it draws changes. The benchmark replays a frame's list
/// with nothing of the game or the GUI in between: what a screen's frame costs over its replay is what the
/// game and our drawing layer cost.
/// </summary>
public sealed class DrawList
{
    enum Kind : byte { Rect, Texture, Text, Quads, Scissor, NoScissor, PictureCopy, OpaqueCopy }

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
        // quads: where their corners start in the point list and how many; a picture copy: the painting it shows
        public int First, Count;

        public readonly bool SameAs(in Op o) =>
            Kind == o.Kind && Transform == o.Transform && Same(Texture, o.Texture) && TextureId == o.TextureId
            && Same(Source, o.Source) && Same(Dest, o.Dest) && Same(Color, o.Color) && Same(Font, o.Font)
            && string.Equals(Text, o.Text, StringComparison.Ordinal) && Size == o.Size && U == o.U && V == o.V
            && First == o.First && Count == o.Count;

        public readonly int Hash() => HashCode.Combine(Kind, Transform, Texture.Id, TextureId, Dest.X, Dest.Y, Dest.Width,
            HashCode.Combine(Dest.Height, Color.R, Color.G, Color.B, Color.A, Text?.Length ?? -1, Size, Count));

        static bool Same(Texture2D a, Texture2D b) => a.Id == b.Id && a.Width == b.Width && a.Height == b.Height;

        static bool Same(Rectangle a, Rectangle b) => a.X == b.X && a.Y == b.Y && a.Width == b.Width && a.Height == b.Height;

        static bool Same(Color a, Color b) => a.R == b.R && a.G == b.G && a.B == b.B && a.A == b.A;

        static unsafe bool Same(Font a, Font b) => a.BaseSize == b.BaseSize && a.GlyphCount == b.GlyphCount
            && Same(a.Texture, b.Texture) && a.Glyphs == b.Glyphs && a.Recs == b.Recs;
    }

    readonly List<Op> ops = new();
    readonly List<Vector2> points = new();

    /// <summary>How many raylib calls (or fans of quads) the list holds.</summary>
    public int Count => ops.Count;

    /// <summary>The clip the list's drawing stands under at its end; unknown (so the next clip is written) when empty.</summary>
    public Rect? Clip { get; private set; }

    /// <summary>Whether a clip has been written yet: a list starts by setting its own, so it replays the same anywhere.</summary>
    public bool ClipKnown { get; private set; }

    /// <summary>Whether this list makes exactly the calls of <paramref name="other"/>.</summary>
    public bool SameAs(DrawList other)
    {
        if (ops.Count != other.ops.Count || points.Count != other.points.Count) return false;
        var mine = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(ops);
        var theirs = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(other.ops);
        for (int i = 0; i < mine.Length; i++)
            if (!mine[i].SameAs(theirs[i])) return false;
        return System.Runtime.InteropServices.CollectionsMarshal.AsSpan(points)
            .SequenceEqual(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(other.points));
    }

    /// <summary>How many calls this list and <paramref name="other"/> make alike from the start.</summary>
    public int CommonStart(DrawList other)
    {
        var mine = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(ops);
        var theirs = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(other.ops);
        int n = Math.Min(mine.Length, theirs.Length), i = 0;
        for (; i < n; i++)
        {
            if (!mine[i].SameAs(theirs[i])) break;
            // quads are alike only with the same corners
            if (mine[i].Kind == Kind.Quads && !System.Runtime.InteropServices.CollectionsMarshal.AsSpan(points).Slice(mine[i].First, mine[i].Count)
                    .SequenceEqual(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(other.points).Slice(theirs[i].First, theirs[i].Count)))
                break;
        }
        return i;
    }

    /// <summary>Whether this list starts with exactly the calls of <paramref name="start"/>.</summary>
    public bool StartsWith(DrawList start) => start.ops.Count <= ops.Count && CommonStart(start) == start.ops.Count;

    /// <summary>Makes this list a copy of the first <paramref name="count"/> calls of <paramref name="other"/>.</summary>
    public void CopyStart(DrawList other, int count)
    {
        Clear();
        for (int i = 0; i < count; i++)
        {
            var op = other.ops[i];
            if (op.Kind == Kind.Quads)
            {
                int first = points.Count;
                for (int k = 0; k < op.Count; k++) points.Add(other.points[op.First + k]);
                op.First = first;
            }
            else if (op.Kind == Kind.Scissor)
            {
                Clip = new Rect(op.Dest.X, op.Dest.Y, op.Dest.Width, op.Dest.Height);
                ClipKnown = true;
            }
            else if (op.Kind == Kind.NoScissor)
            {
                Clip = null;
                ClipKnown = true;
            }
            ops.Add(op);
        }
    }

    /// <summary>A hash of the calls, for finding a kept picture by what it draws.</summary>
    public long Hash()
    {
        var hash = new HashCode();
        foreach (ref readonly var op in System.Runtime.InteropServices.CollectionsMarshal.AsSpan(ops)) hash.Add(op.Hash());
        foreach (var p in System.Runtime.InteropServices.CollectionsMarshal.AsSpan(points)) hash.Add(p);
        return ((long)ops.Count << 32) ^ (uint)hash.ToHashCode();
    }

    /// <summary>
    /// The screen pixels the calls cover, counted once per call that covers them (clips ignored,
    /// text as its measured box): what a rasteriser without a depth test fills. Over the window's pixels,
    /// the frame's overdraw.
    /// </summary>
    public double CoveredPixels() => CoveredPixels(0, ops.Count);

    /// <summary>The pixels covered by <paramref name="count"/> calls from <paramref name="first"/> on, as <see cref="CoveredPixels()"/> counts them.</summary>
    public double CoveredPixels(int first, int count)
    {
        double covered = 0;
        var corners = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(points);
        foreach (ref readonly var op in System.Runtime.InteropServices.CollectionsMarshal.AsSpan(ops).Slice(first, count))
        {
            double scale = Math.Abs(op.Transform.M11 * op.Transform.M22 - op.Transform.M12 * op.Transform.M21);
            covered += op.Kind switch
            {
                Kind.Rect or Kind.Texture => scale * op.Dest.Width * op.Dest.Height,
                Kind.PictureCopy or Kind.OpaqueCopy => op.Dest.Width * op.Dest.Height,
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
        Clip = null;
        ClipKnown = false;
    }

    /// <summary>Makes this list a copy of <paramref name="other"/>.</summary>
    public void CopyFrom(DrawList other)
    {
        Clear();
        Append(other);
    }

    /// <summary>Adds the calls of <paramref name="other"/> after this list's own.</summary>
    public void Append(DrawList other)
    {
        int shift = points.Count;
        foreach (var op in other.ops)
        {
            var copy = op;
            if (copy.Kind == Kind.Quads) copy.First += shift;
            ops.Add(copy);
        }
        points.AddRange(other.points);
        if (other.ClipKnown)
        {
            Clip = other.Clip;
            ClipKnown = true;
        }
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

    /// <summary>Limits later calls to a screen rectangle, or lifts the limit when null.</summary>
    public void SetClip(Rect? screen)
    {
        if (ClipKnown && screen == Clip) return;
        Clip = screen;
        ClipKnown = true;
        ops.Add(screen is { } r
            ? new Op { Kind = Kind.Scissor, Dest = new Rectangle(r.X, r.Y, r.W, r.H) }
            : new Op { Kind = Kind.NoScissor });
    }

    /// <summary>A kept picture copied to the screen: a flush, premultiplied blending and one flipped quad.
    /// <paramref name="painting"/> tells apart the paintings one render texture held.</summary>
    public void AddPictureCopy(Texture2D picture, Rectangle dest, int painting) =>
        ops.Add(new Op { Kind = Kind.PictureCopy, Texture = picture, Dest = dest, First = painting });

    /// <summary>A picture painted over black laid over the whole window, replacing what is there (nothing
    /// has been drawn before it, so the black it was painted over is what the window holds).
    /// <paramref name="painting"/> tells apart the paintings one render texture held.</summary>
    public void AddOpaqueCopy(Texture2D picture, int painting) =>
        ops.Add(new Op { Kind = Kind.OpaqueCopy, Texture = picture, Dest = new Rectangle(0, 0, picture.Width, picture.Height), First = painting });

    /// <summary>Whether the list draws nothing yet (it may have set a clip).</summary>
    public bool DrawsNothing()
    {
        foreach (ref readonly var op in System.Runtime.InteropServices.CollectionsMarshal.AsSpan(ops))
            if (op.Kind is not (Kind.Scissor or Kind.NoScissor)) return false;
        return true;
    }

    /// <summary>Whether the list's first drawing replaces every pixel of a window of this size (a picture
    /// copied over it, unclipped), so the window need not be cleared before it.</summary>
    public bool OpensOpaque(int width, int height)
    {
        foreach (ref readonly var op in System.Runtime.InteropServices.CollectionsMarshal.AsSpan(ops))
        {
            if (op.Kind == Kind.NoScissor) continue;
            return op.Kind == Kind.OpaqueCopy && op.Dest.Width >= width && op.Dest.Height >= height;
        }
        return false;
    }

    /// <summary>Makes the calls, straight onto raylib.</summary>
    public void Replay() => Replay(0);

    /// <summary>Makes the calls from <paramref name="first"/> on, straight onto raylib.</summary>
    public void Replay(int first)
    {
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(ops)[first..];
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
                case Kind.OpaqueCopy:
                    RaylibCalls.CopyOpaque(op.Texture);
                    break;
            }
        }
    }
}
