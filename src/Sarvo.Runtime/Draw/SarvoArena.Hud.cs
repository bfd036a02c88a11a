namespace Sarvo.Runtime;

public partial class SarvoArena
{
    /// <summary>The landed-catch pop-up.</summary>
    public void DrawCatch()
    {
    }

    /// <summary>The hint line of the round.</summary>
    public void DrawRoundHint()
    {
    }

    /// <summary>The landing streak cue.</summary>
    public void DrawCatchStreak()
    {
    }

    /// <summary>The trip objective pill.</summary>
    public void DrawObjective()
    {
    }

    /// <summary>Coins, score, time and the chips of the round.</summary>
    public void DrawHud() => DrawPlaceholder("Round", CompactLayout.HudStrip);
}
