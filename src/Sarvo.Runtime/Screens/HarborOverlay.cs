namespace Sarvo.Runtime;

/// <summary>What lies over the harbor besides the first-run welcome: nothing, or the Quit question.</summary>
public enum HarborOverlay
{
    None,
    QuitQuestion,
}
