using System.Numerics;

namespace Sarvo.Runtime;

/// <summary>
/// The in-round layout on the current viewport: the reel control sinks by half the extra height
/// so it stays near the bottom of tall screens; the chips and the HUD band rise by as much, so they
/// keep to the top edge of the sea.
/// </summary>
public readonly struct AdaptiveArenaLayout
{
    public readonly float BottomInset;

    /// <summary>How far the HUD band is drawn above its place on the canvas.</summary>
    public float TopRise => BottomInset;

    public AdaptiveArenaLayout(float extraHeight)
    {
        BottomInset = extraHeight * 0.5f;
    }

    /// <summary>The drawing matrix of the HUD band: <paramref name="canvas"/> with the band raised to the top edge.</summary>
    public Matrix3x2 HudMatrix(Matrix3x2 canvas) => Matrix3x2.CreateTranslation(0, -TopRise) * canvas;

    public Vector2 ReelCenter => new(Layout.ReelX, Layout.ReelY + BottomInset);

    public Rect ReelPrompt => AtBottom(Layout.ReelPrompt);

    public Rect ReelTimer => AtBottom(Layout.ReelTimer);

    public Rect Pause => Layout.Pause;

    public Rect Mute => Layout.Mute;

    public Rect Skip => Layout.HudCells[3];

    public Rect AtBottom(Rect r) => new(r.X, r.Y + BottomInset, r.W, r.H);

    public bool CanBeginReel(Vector2 p) => Layout.WithinReel(p.X, p.Y, (double)Layout.ReelY + BottomInset);

    public static bool Hits(Rect r, Vector2 p) => r.Contains(p.X, p.Y);

    /// <summary>True when a press lands on the pause or sound chip, or in Practice on the skip chip.</summary>
    public bool BlocksGesture(Vector2 p, bool practice) => Layout.BlocksGesture(p.X, p.Y, practice);
}
