namespace Sarvo.Platform;

public enum AccessibilityRole
{
    None,
    Button,
    Header,
    StaticText,
    Image,
}

/// <summary>One element a screen reader can announce and activate.</summary>
public sealed class AccessibilityNode
{
    public string Label;
    public AccessibilityRole Role;

    /// <summary>Gives the node's frame in GUI coordinates (screen pixels, y down) when asked.</summary>
    public Func<Rect>? FrameProvider;

    /// <summary>Runs when the reader activates the node; returns whether it acted.</summary>
    public Func<bool>? Activate;

    /// <summary>The frame as last read from <see cref="FrameProvider"/>.</summary>
    public Rect Frame;

    public AccessibilityNode(string label) => Label = label;

    /// <summary>Reads the frame provider again (no change without one).</summary>
    public void RefreshFrame()
    {
        if (FrameProvider != null)
            Frame = FrameProvider();
    }

    /// <summary>Activates the node as the reader would; false when it has no handler.</summary>
    public bool Invoke() => Activate != null && Activate();

    public override string ToString() => $"{Role} \"{Label}\"";
}

/// <summary>A flat list of top-level nodes offered to the screen reader, in reading order.</summary>
public sealed class AccessibilityTree
{
    public readonly List<AccessibilityNode> Nodes = new();

    /// <summary>How many times the frames were refreshed.</summary>
    public int FrameRefreshes;

    public AccessibilityNode AddNode(string label, AccessibilityRole role = AccessibilityRole.None)
    {
        var node = new AccessibilityNode(label) { Role = role };
        node.RefreshFrame();
        Nodes.Add(node);
        return node;
    }

    public void Clear() => Nodes.Clear();

    /// <summary>Re-reads every node's frame provider, after the screen mapping changed.</summary>
    public void RefreshFrames()
    {
        FrameRefreshes++;
        foreach (var node in Nodes)
            node.RefreshFrame();
    }
}
