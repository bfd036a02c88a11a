using System.Numerics;
using Sarvo.Platform;
using Sarvo.Platform.Headless;

namespace Sarvo.Runtime.Tests.Screens;

/// <summary>Questions about what a collection screen painted in the last repaint pass.</summary>
static class GalleryCalls
{
    public static Rect R(Rect r) => new(r.X, r.Y, r.W, r.H);

    public static Rect Tile(Vector2 origin, float w, float h) => new(origin.X, origin.Y, w, h);

    public static Rect At(Vector2 origin, float x, float y, float w, float h) => new(origin.X + x, origin.Y + y, w, h);

    /// <summary>The edge colour of the framed tile over r (its radius-13 face).</summary>
    public static Rgba EdgeOf(IReadOnlyList<DrawCall> calls, Rect r) =>
        calls.Last(c => c.Kind == DrawKind.RoundedRect && c.Rect == R(r) && c.Radii.TopLeft == 13).Color;

    /// <summary>How much of the edge colour the tile over r shows.</summary>
    public static float WeightOf(IReadOnlyList<DrawCall> calls, Rect r)
    {
        foreach (float w in new[] { 2f, 3f })
        {
            var inset = R(DrawingKit.GalleryInset(r, w));
            if (calls.Any(c => c.Kind == DrawKind.RoundedRect && c.Rect == inset && c.Color == Palette.GalleryBlue))
                return w;
        }
        throw new Xunit.Sdk.XunitException($"no tile face inside {r.X},{r.Y} {r.W}x{r.H}");
    }

    public static bool Inside(Rect inner, Rect outer) =>
        inner.X >= outer.X - 0.01f && inner.Y >= outer.Y - 0.01f
        && inner.X + inner.W <= outer.X + outer.W + 0.01f && inner.Y + inner.H <= outer.Y + outer.H + 0.01f;

    /// <summary>Labels drawn inside the area, in drawing order.</summary>
    public static List<string> LabelsIn(IReadOnlyList<DrawCall> calls, Rect area) =>
        calls.Where(c => c.Kind == DrawKind.Label && c.Text != null && Inside(c.Rect, area)).Select(c => c.Text!).ToList();

    public static bool HasButton(HeadlessGui gui, Rect r) => gui.HitAreas.Any(a => a.Rect == R(r));

    /// <summary>A padlock body centred on c.</summary>
    public static bool HasLock(IReadOnlyList<DrawCall> calls, Vector2 c) =>
        calls.Any(k => k.Kind == DrawKind.RoundedRect && k.Rect == new Rect(c.X - 6, c.Y - 2, 12, 8));
}
