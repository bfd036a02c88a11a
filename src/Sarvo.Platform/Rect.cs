using System.Globalization;
using System.Numerics;

namespace Sarvo.Platform;

/// <summary>An axis-aligned rectangle: X and Y are its low corner, W and H its size.</summary>
public readonly record struct Rect(float X, float Y, float W, float H)
{
    public float XMax => X + W;
    public float YMax => Y + H;
    public Vector2 Position => new(X, Y);
    public Vector2 Size => new(W, H);
    public Vector2 Center => new(X + W / 2f, Y + H / 2f);

    /// <summary>Left and top edges are inside, right and bottom edges outside.</summary>
    public bool Contains(float x, float y) => x >= X && x < X + W && y >= Y && y < Y + H;

    public bool Contains(Vector2 p) => Contains(p.X, p.Y);

    /// <summary>Shrinks by d on every side (a negative d grows it).</summary>
    public Rect Inset(float d) => new(X + d, Y + d, W - 2f * d, H - 2f * d);

    /// <summary>The overlap of two rectangles; empty (zero size) when they do not meet.</summary>
    public Rect Intersect(Rect o)
    {
        float x0 = MathF.Max(X, o.X), y0 = MathF.Max(Y, o.Y);
        float x1 = MathF.Min(XMax, o.XMax), y1 = MathF.Min(YMax, o.YMax);
        return x1 <= x0 || y1 <= y0 ? new Rect(x0, y0, 0f, 0f) : new Rect(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>The bounding box of this rectangle's corners carried through a transform.</summary>
    public Rect Transform(Matrix3x2 m)
    {
        var a = Vector2.Transform(new Vector2(X, Y), m);
        var b = Vector2.Transform(new Vector2(XMax, Y), m);
        var c = Vector2.Transform(new Vector2(X, YMax), m);
        var d = Vector2.Transform(new Vector2(XMax, YMax), m);
        var lo = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var hi = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return new Rect(lo.X, lo.Y, hi.X - lo.X, hi.Y - lo.Y);
    }

    /// <summary>"(x:0.00, y:0.00, width:0.00, height:0.00)" with invariant digits.</summary>
    public override string ToString() => string.Format(CultureInfo.InvariantCulture,
        "(x:{0:0.00}, y:{1:0.00}, width:{2:0.00}, height:{3:0.00})", X, Y, W, H);
}
