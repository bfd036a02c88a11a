namespace Sarvo.Runtime;

/// <summary>What lies over a paused round.</summary>
public enum PauseOverlay
{
    Menu,
    RestartQuestion,
    LeaveQuestion,
    Settings,
}
