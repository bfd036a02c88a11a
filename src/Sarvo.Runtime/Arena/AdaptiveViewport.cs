using System.Numerics;

namespace Sarvo.Runtime;

/// <summary>
/// Maps the 1280 × 720 logical canvas (plus up to 260 units of extra height on tall screens)
/// onto the device screen with one uniform scale, centred inside the safe area. A window taller than
/// wide can instead take the tall canvas (<see cref="Tall"/>): 640 units wide and as high as the window
/// allows, for the screens that lay themselves out in a column.
/// </summary>
public readonly partial struct AdaptiveViewport
{
    public const float CanvasWidth = 1280;
    public const float CanvasHeight = 720;
    public const float MaxExtraHeight = 260;
    public const float MinScale = 0.0001f;

    /// <summary>Device pixels per logical unit, the same in x and y; never below 0.0001.</summary>
    public readonly float Scale;

    /// <summary>Extra logical height available to the expanded layout, 0 to 260.</summary>
    public readonly float ExtraHeight;

    /// <summary>Device position (GUI coordinates, y down) of logical (0, 0).</summary>
    public readonly Vector2 Origin;

    private readonly float screenHeight;

    /// <summary>The canvas is the tall one: 640 units wide, <see cref="Height"/> high.</summary>
    public readonly bool IsTall;

    private readonly float tallHeight;

    /// <param name="safeArea">The screen's safe area in device pixels, y counted upward from the bottom edge.</param>
    public AdaptiveViewport(float screenWidth, float screenHeight, Rect safeArea)
    {
        var box = SafeBox(screenWidth, screenHeight, safeArea);
        this.screenHeight = (float)box.ScreenHeight;
        double sizeX = box.SizeX, sizeY = box.SizeY, innerX = box.InnerX, innerY = box.InnerY;
        double w = box.ScreenWidth, h = box.ScreenHeight, lowX = box.LowX, highY = box.HighY;

        double scale = Math.Max((float)Math.Min(innerX / CanvasWidth, innerY / CanvasHeight), MinScale);
        Scale = (float)scale;

        double extra = 0;
        bool portrait = w < h;
        bool widerThanSixteenByTen = sizeX / Math.Max(sizeY, 1) > 1.6;
        if (!portrait && !widerThanSixteenByTen)
            extra = Math.Clamp(innerY / Scale - CanvasHeight, 0, MaxExtraHeight);
        ExtraHeight = (float)extra;

        float originX = (float)(lowX + (sizeX - CanvasWidth * scale) / 2);
        float originY = (float)((h - highY) + (sizeY - (CanvasHeight + ExtraHeight) * scale) / 2);
        Origin = new Vector2(originX, originY);
    }

    /// <summary>A copy of <paramref name="source"/> with another origin.</summary>
    public AdaptiveViewport(AdaptiveViewport source, Vector2 origin)
    {
        Scale = source.Scale;
        ExtraHeight = source.ExtraHeight;
        screenHeight = source.screenHeight;
        Origin = origin;
        IsTall = source.IsTall;
        tallHeight = source.tallHeight;
    }

    public float Height => IsTall ? tallHeight : ExtraHeight + CanvasHeight;

    /// <summary>The logical width the screen lays out in: 1280, or 640 on the tall canvas.</summary>
    public float Width => IsTall ? TallWidth : CanvasWidth;

    public bool Expanded => ExtraHeight > 0;

    public Vector2 ToGui(Vector2 point) => Origin + point * Scale;

    public Rect ToGui(Rect rect) =>
        new(Origin.X + rect.X * Scale, Origin.Y + rect.Y * Scale, rect.W * Scale, rect.H * Scale);

    /// <summary>
    /// Where logical (0, 0) sits: the top of the whole logical area in the expanded layout,
    /// otherwise the top of the 1280 × 720 canvas centred in it.
    /// </summary>
    public Vector2 ContentOrigin(bool usesExpandedLayout) =>
        usesExpandedLayout || IsTall ? Origin : new Vector2(Origin.X, Origin.Y + ExtraHeight * 0.5f * Scale);

    public AdaptiveViewport ForContent(bool usesExpandedLayout) => new(this, ContentOrigin(usesExpandedLayout));

    /// <summary>Turns a screen position (y counted upward from the bottom edge) into a logical point.</summary>
    public Vector2 ScreenToLogical(Vector2 screen) =>
        new((screen.X - Origin.X) / Scale, (screenHeight - screen.Y - Origin.Y) / Scale);

    /// <summary>Turns a logical point into a screen position with y counted upward from the bottom edge.</summary>
    public Vector2 ToScreen(Vector2 logical) =>
        new(Origin.X + logical.X * Scale, screenHeight - (Origin.Y + logical.Y * Scale));

    private readonly record struct Box(double ScreenWidth, double ScreenHeight, double LowX, double HighY,
        double SizeX, double SizeY, double InnerX, double InnerY);

    /// <summary>The safe area in device pixels and the room inside its margins (a tenth of a side, at most 10 px).</summary>
    private static Box SafeBox(float screenWidth, float screenHeight, Rect safeArea)
    {
        // A screen size the platform cannot give sensibly (NaN, infinite, negative) is treated as nothing,
        // which still yields a usable viewport at the smallest scale.
        double w = Sane(screenWidth);
        double h = Sane(screenHeight);

        double lowX = ClampTo(safeArea.X, w);
        double lowY = ClampTo(safeArea.Y, h);
        double highX = ClampTo((double)safeArea.X + safeArea.W, w);
        double highY = ClampTo((double)safeArea.Y + safeArea.H, h);
        if (!(lowX < highX) || !(lowY < highY))
        {
            lowX = 0;
            lowY = 0;
            highX = w;
            highY = h;
        }

        double sizeX = highX - lowX;
        double sizeY = highY - lowY;
        double innerX = sizeX - 2 * Math.Min(0.1 * sizeX, 10);
        double innerY = sizeY - 2 * Math.Min(0.1 * sizeY, 10);

        return new Box(w, h, lowX, highY, sizeX, sizeY, innerX, innerY);
    }

    private static double Sane(float size) => float.IsFinite(size) && size > 0 ? size : 0;

    private static double ClampTo(double value, double max) => double.IsNaN(value) ? 0 : Math.Clamp(value, 0, max);
}
