using System.Globalization;

namespace Sarvo.Runtime;

/// <summary>A rectangle on the logical canvas: top-left corner, width and height, y growing downward.</summary>
public readonly struct UiRect : IEquatable<UiRect>
{
    public readonly float X;
    public readonly float Y;
    public readonly float W;
    public readonly float H;

    public UiRect(float x, float y, float w, float h)
    {
        X = x;
        Y = y;
        W = w;
        H = h;
    }

    /// <summary>Edges count as inside, so a press on a border still hits.</summary>
    public bool Contains(float x, float y) => X <= x && x <= X + W && Y <= y && y <= Y + H;

    public bool Equals(UiRect other) => X.Equals(other.X) && Y.Equals(other.Y) && W.Equals(other.W) && H.Equals(other.H);

    public override bool Equals(object? obj) => obj is UiRect other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(X, Y, W, H);

    public static bool operator ==(UiRect a, UiRect b) => a.Equals(b);

    public static bool operator !=(UiRect a, UiRect b) => !a.Equals(b);

    public override string ToString() => string.Format(
        CultureInfo.InvariantCulture, "(x:{0:F2}, y:{1:F2}, width:{2:F2}, height:{3:F2})", X, Y, W, H);
}
