using Sarvo.Platform;

namespace Sarvo.Runtime;

// What every clickable piece shares: the focus ring a key or pad player steers, and the lighter face
// a resting mouse gives the button under it.
public sealed partial class DrawingKit
{
    /// <summary>How far the cream ring stands outside a focused control. A dark rim of 3 frames it outside
    /// and a dark line of 2 inside, so the band reads on wood, on the night sea and beside a gold face.</summary>
    public const float FocusGap = 6f;

    const float FocusRim = 3f;

    /// <summary>The dark line between the cream band and the control's own face.</summary>
    public const float FocusInner = 2f;

    /// <summary>How much of the way to white a hovered face is lifted.</summary>
    public const float HoverLift = 0.16f;

    /// <summary>
    /// The focus ring around r when the control made last has keyboard or pad focus and the player
    /// is steering with keys; drawn before the face, so the face covers its middle.
    /// </summary>
    public void FocusRing(Rect r, float radius)
    {
        if (!gui.ShowsFocus(gui.LastControlId))
            return;
        float outer = FocusGap + FocusRim;
        ChartRounded(GalleryInset(r, -outer), radius + outer, Ink);
        ChartRounded(GalleryInset(r, -FocusGap), radius + FocusGap, Cream);
        ChartRounded(GalleryInset(r, -FocusInner), radius + FocusInner, Ink);
    }

    /// <summary>The resting mouse is over r and the button would answer a click.</summary>
    public bool HoveredOver(Rect r) => gui.Hovered(r) && MenusUsable();

    /// <summary>A face colour lifted toward white while hovered.</summary>
    public static Rgba HoverFace(Rgba fill, bool hovered) => hovered ? Toward(fill, Rgba.White, HoverLift) : fill;
}
