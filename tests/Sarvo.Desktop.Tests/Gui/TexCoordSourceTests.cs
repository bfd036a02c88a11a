using Raylib_cs;
using Sarvo.Platform;

namespace Sarvo.Desktop.Tests;

public sealed class TexCoordSourceTests
{
    // Where raylib's textured quad samples at the left/right (top/bottom) edges of the destination for a
    // source rectangle: a negative size flips the span that starts at the rectangle's position.
    static (float First, float Last) Sampled(float pos, float size, int extent)
    {
        float lo = pos / extent, hi = (pos + MathF.Abs(size)) / extent;
        return size < 0 ? (hi, lo) : (lo, hi);
    }

    [Theory]
    [InlineData(0f, 0f, 1f, 1f)]
    [InlineData(1f, 0f, -1f, 1f)]
    [InlineData(0f, 1f, 1f, -1f)]
    [InlineData(0.25f, 0.5f, 0.5f, 0.25f)]
    [InlineData(0.75f, 0f, -0.5f, 1f)]
    [InlineData(0f, 0f, 3f, 2f)]
    public void EachDestinationEdgeSamplesTheTexCoordsEnd(float u, float v, float w, float h)
    {
        const int width = 256, height = 160;
        Rectangle source = TexCoordSource.For(new Rect(u, v, w, h), width, height);

        var (left, right) = Sampled(source.X, source.Width, width);
        var (top, bottom) = Sampled(source.Y, source.Height, height);
        Assert.Equal(u, left, 4);
        Assert.Equal(u + w, right, 4);
        Assert.Equal(v, top, 4);
        Assert.Equal(v + h, bottom, 4);
    }
}
