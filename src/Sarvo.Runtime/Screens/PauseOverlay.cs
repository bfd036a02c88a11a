namespace Sarvo.Runtime;

/// <summary>What lies over a paused round.</summary>
public enum PauseOverlay
{
    Menu,
    RestartQuestion,
    LeaveQuestion,
    /// <summary>The one-time word on the fight cycle, shown at the first strong fish's bite.</summary>
    SurgeTip,
}
