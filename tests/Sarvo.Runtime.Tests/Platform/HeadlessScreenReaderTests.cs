/*
 * Checks which node a headless screen reader focuses after a screen change, and when accessibility
 * nodes read their frames.
 */
using Sarvo.Platform;
using Sarvo.Platform.Headless;

namespace Sarvo.Runtime.Tests.PlatformLayer;

public class HeadlessScreenReaderTests
{
    [Fact]
    public void AScreenChangeFocusesTheGivenNodeOrTheFirst()
    {
        var reader = new HeadlessScreenReader { IsRunning = true };
        var tree = new AccessibilityTree();
        var title = tree.AddNode("Sarvo Arcade", AccessibilityRole.Header);
        var entry = tree.AddNode("Privacy & Support", AccessibilityRole.Button);
        reader.ActiveTree = tree;

        // Null asks for the first node, here the title.
        reader.NotifyScreenChanged(null);
        Assert.True(reader.IsFocused(title));
        reader.NotifyScreenChanged(entry);
        Assert.True(reader.IsFocused(entry));

        // a cleared tree leaves the reader on nothing
        tree.Clear();
        Assert.Null(reader.FocusedNode);
        // The log keeps the argument as it was passed: null for the first change, not the title it
        // led to.
        Assert.Equal(new AccessibilityNode?[] { null, entry }, reader.ScreenChanges);
    }

    [Fact]
    public void FramesAreReadWhenAddedAndAgainOnRefresh()
    {
        var tree = new AccessibilityTree();
        float scale = 1;
        var node = tree.AddNode("Back", AccessibilityRole.Button);
        node.FrameProvider = () => new Rect(10 * scale, 0, 5, 5);
        node.Activate = () => true;

        // The provider was set after the node was added, so a refresh is needed to read it. It
        // captures the variable scale, so the later change to 2 shows only after another refresh.
        tree.RefreshFrames();
        Assert.Equal(10, node.Frame.X);
        scale = 2;
        tree.RefreshFrames();
        Assert.Equal(20, node.Frame.X);
        Assert.True(node.Invoke());
        // This node has no Activate handler, so Invoke reports false.
        Assert.False(tree.AddNode("Support", AccessibilityRole.Header).Invoke());
    }
}
