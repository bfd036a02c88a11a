namespace Sarvo.Runtime;

/// <summary>The painted in-round chrome, kept in a band 56 units tall from y = 16.</summary>
public static class CompactLayout
{
    public const float BandY = 16;
    public const float BandH = 56;
    public const float BandBottom = 72;

    public static readonly Rect PausePaint = new(16, 16, 112, 56);
    public static readonly Rect MutePaint = new(140, 16, 112, 56);
    public static readonly Rect HudStrip = new(260, 16, 540, 56);
    /// <summary>The strip of a round without a clock: the coins and score cells only.</summary>
    public static readonly Rect UntimedHudStrip = new(260, 16, 360, 56);
    public static readonly Rect PracticeStrip = new(260, 16, 720, 56);

    public static readonly IReadOnlyList<Rect> HudColumns = Array.AsReadOnly(new Rect[]
    {
        new(260, 16, 180, 56),
        new(440, 16, 180, 56),
        new(620, 16, 180, 56),
    });

    public static readonly Rect ObjectivePill = new(824, 16, 440, 56);
    public static readonly Rect IdleHint = new(780, 628, 484, 44);
    public static readonly Rect PracticeHint = new(448, 16, 500, 56);
    public static readonly Rect SkipPaint = new(1032, 16, 232, 56);
}
