namespace Sarvo.Runtime;

/// <summary>The fixed in-round arena layout: hit areas of the chips, the reel control and the Arcade results screen.</summary>
public static class Layout
{
    public const float HudTop = 16;
    public const float HudHeight = 112;

    /// <summary>Hit area of the pause chip; taller than its painted chip so a press just below still hits it.</summary>
    public static readonly Rect Pause = new(16, 16, 112, 112);

    /// <summary>Hit area of the sound chip.</summary>
    public static readonly Rect Mute = new(140, 16, 112, 112);

    /// <summary>The four HUD cells; the fourth is also the hit area of the Practice skip chip.</summary>
    public static readonly IReadOnlyList<Rect> HudCells = Array.AsReadOnly(new Rect[]
    {
        new(272, 16, 240, 112),
        new(528, 16, 248, 112),
        new(792, 16, 224, 112),
        new(1032, 16, 232, 112),
    });

    public const float ReelX = 1080;
    public const float ReelY = 552;
    public const float ReelHitRadius = 84;
    public static readonly Rect ReelFace = new(1002, 474, 156, 162);
    public static readonly Rect ReelPrompt = new(960, 434, 240, 37);
    public static readonly Rect ReelTimer = new(1052, 637, 56, 5);

    public const float ControlsTop = 574;
    public const float ControlsBottom = 704;

    public const float ArenaHelpX = 760;
    public const float ArenaHelpY = 588;
    public const float ArenaHelpW = 400;
    public const float ArenaHelpH = 112;

    public const float ResultsPanelX = 266;
    public const float ResultsPanelY = 42;
    public const float ResultsPanelW = 748;
    public const float ResultsPanelH = 632;
    public const float ResultsPanelBorder = 3;

    public const float ResultsPlayX = 330;
    public const float ResultsPlayY = 431;
    public const float ResultsPlayW = 620;
    public const float ResultsPlayH = 104;

    public const float ResultsMenuX = 440;
    public const float ResultsMenuY = 555;
    public const float ResultsMenuW = 400;
    public const float ResultsMenuH = 96;

    public const float ResultsActionGap = 20;
    public const float ResultsNoteBaseline = 407;

    public const float ResultGoalReasonY = 543;
    public const float ResultGoalReasonH = 34;

    public const float ResultGoalX = 330;
    public const float ResultGoalY = 585;
    public const float ResultGoalW = 357;
    public const float ResultGoalH = 65;

    public const float ResultGoalMenuX = 707;
    public const float ResultGoalMenuW = 243;

    public const float TripReplayY = 475;
    public const float TripReplayH = 60;

    /// <summary>True when a press at (x, y) lands on a chip rather than on the water.</summary>
    public static bool BlocksGesture(float x, float y, bool practice) =>
        Pause.Contains(x, y) || Mute.Contains(x, y) || (practice && HudCells[3].Contains(x, y));

    public static bool BlocksGesture(float x, float y) => BlocksGesture(x, y, false);

    /// <summary>A fishing gesture starts only in the open water band below the HUD.</summary>
    public static bool CanBeginGesture(float x, float y) =>
        y > 128 && y <= 560 && x >= 0 && x <= 1280 && !BlocksGesture(x, y);

    public static bool CanBeginPull(float x, float y) => WithinReel(x, y, ReelY);

    /// <summary>Distance test against the reel centre, edge included, in double so a press exactly on the rim counts.</summary>
    internal static bool WithinReel(float x, float y, double reelY)
    {
        double dx = x - (double)ReelX;
        double dy = y - reelY;
        return dx * dx + dy * dy <= (double)ReelHitRadius * ReelHitRadius;
    }
}
