namespace Sarvo.Runtime;

/// <summary>What lies over the settings: nothing, or the question before a progress reset.</summary>
public enum SettingsOverlay
{
    None,
    ResetQuestion,
}
