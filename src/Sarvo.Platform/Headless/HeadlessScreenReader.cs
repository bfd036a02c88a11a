namespace Sarvo.Platform.Headless;

/// <summary>A screen reader a test switches on and steers: it moves the cursor and activates nodes.</summary>
public sealed class HeadlessScreenReader : IScreenReader
{
    AccessibilityNode? cursor;

    public bool IsRunning { get; set; }

    public AccessibilityTree? ActiveTree { get; set; }

    /// <summary>Every screen-changed notice, with the node it asked to focus.</summary>
    public readonly List<AccessibilityNode?> ScreenChanges = new();

    public AccessibilityNode? FocusedNode =>
        cursor != null && ActiveTree != null && ActiveTree.Nodes.Contains(cursor) ? cursor : null;

    public bool IsFocused(AccessibilityNode node) => node != null && ReferenceEquals(FocusedNode, node);

    public void NotifyScreenChanged(AccessibilityNode? focus)
    {
        ScreenChanges.Add(focus);
        cursor = focus ?? (ActiveTree is { Nodes.Count: > 0 } tree ? tree.Nodes[0] : null);
    }

    /// <summary>Puts the reader's cursor on a node, as a swipe would.</summary>
    public void MoveTo(AccessibilityNode? node) => cursor = node;

    /// <summary>The node of the active tree with the label; null when none.</summary>
    public AccessibilityNode? Find(string label) => ActiveTree?.Nodes.Find(n => n.Label == label);

    /// <summary>Activates the focused node as a double tap would; false when nothing acted.</summary>
    public bool ActivateFocused() => FocusedNode?.Invoke() ?? false;
}
