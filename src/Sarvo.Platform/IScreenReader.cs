namespace Sarvo.Platform;

public interface IScreenReader
{
    /// <summary>A screen reader (VoiceOver and the like) is on.</summary>
    bool IsRunning { get; }

    /// <summary>The tree the reader reads; null when none.</summary>
    AccessibilityTree? ActiveTree { get; set; }

    /// <summary>The node the reader's cursor is on; null when none or not in the active tree.</summary>
    AccessibilityNode? FocusedNode { get; }

    bool IsFocused(AccessibilityNode node);

    /// <summary>Tells the reader the screen changed and moves its cursor to <paramref name="focus"/>
    /// (or to the first node when null).</summary>
    void NotifyScreenChanged(AccessibilityNode? focus);
}
