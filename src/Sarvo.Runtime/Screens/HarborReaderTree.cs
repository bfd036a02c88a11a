using Sarvo.Platform;

namespace Sarvo.Runtime;

/// <summary>
/// The screen-reader tree of the harbor and its privacy page: the harbor's buttons (made from the list the
/// harbor draws them from), the privacy entry, and the page's texts and Back button. The shell keeps it in
/// step each frame; the two screens read their nodes from it, so neither names the other.
/// </summary>
public sealed class HarborReaderTree(ScreenContext ctx)
{
    TextTable text => ctx.Text;
    IGameWindow window => ctx.Window;
    HomeScreen? harbor;
    PrivacySupportScreen? privacyPage;
    HomeScreen home => harbor ?? throw new InvalidOperationException("The reader tree has no harbor to read.");
    PrivacySupportScreen page => privacyPage ?? throw new InvalidOperationException("The reader tree has no privacy page to read.");

    /// <summary>The two screens the tree reads; the shell hands them over once it has made them.</summary>
    public void Read(HomeScreen homeScreen, PrivacySupportScreen privacyScreen)
    {
        harbor = homeScreen;
        privacyPage = privacyScreen;
    }

    /// <summary>Which screen the screen-reader tree describes.</summary>
    public enum PrivacySurface
    {
        None,
        Menu,
        Notice,
    }

    static readonly Rect MenuTitleNodeRect = new(290, 130, 700, 75);

    public PrivacySurface accessibilitySurface;
    public AccessibilityTree? privacyHierarchy;
    public AccessibilityNode? privacyEntryNode, privacyBackNode, privacySoundNode;

    int treeTextVersion = -1;

    /// <summary>The screen rect the current tree's frames were computed for.</summary>
    public Rect accessibilityCanvas;

    /// <summary>
    /// Keeps the screen-reader tree in step with the home screen and the privacy page: built while
    /// a reader runs there, refreshed when the screen mapping moves, dropped everywhere else.
    /// Only the iPhone platform reads it.
    /// </summary>
    public void UpdatePrivacyAccessibility()
    {
        if (ctx.Platform.Kind != PlatformKind.IPhone)
            return;
        var reader = ctx.Platform.ScreenReader;
        if (!window.CanUseMenu || !page.PrivacyHome || !reader.IsRunning)
        {
            ClearPrivacyAccessibility();
            return;
        }

        var surface = ctx.Navigation.IsOpen(ArenaScreen.PrivacySupport) ? PrivacySurface.Notice : PrivacySurface.Menu;
        var view = window.ContentView;
        var canvas = view.ToGui(new Rect(0, 0, view.Width, view.Height));

        // a tree made in another language is made again
        if (privacyHierarchy is not null && surface == accessibilitySurface && treeTextVersion == text.Version)
        {
            if (canvas != accessibilityCanvas)
            {
                accessibilityCanvas = canvas;
                privacyHierarchy.RefreshFrames();
            }
            if (privacySoundNode is not null)
            {
                string sound = SoundToggleLabel;
                if (privacySoundNode.Label != sound)
                    privacySoundNode.Label = sound;
            }
            return;
        }

        var old = accessibilitySurface;
        ClearPrivacyAccessibility();
        accessibilitySurface = surface;
        accessibilityCanvas = canvas;
        privacyHierarchy = new AccessibilityTree();
        treeTextVersion = text.Version;
        var header = surface == PrivacySurface.Notice ? AddNoticeNodes() : AddMenuNodes();
        reader.ActiveTree = privacyHierarchy;
        // Closing the page puts the reader back on the button that opened it.
        reader.NotifyScreenChanged(old == PrivacySurface.Notice ? privacyEntryNode : header);
    }

    string SoundToggleLabel => text.T(ctx.Preferences.Muted ? "unmute" : "mute");

    /// <summary>The home screen's nodes; returns its header.</summary>
    AccessibilityNode AddMenuNodes()
    {
        var header = PrivacyNode(text.T("title"), MenuTitleNodeRect, AccessibilityRole.Header, null, () => window.ExpandedMenu.HomeHeading);
        privacyEntryNode = PrivacyNode(page.PrivacyTitle, HomeScreen.PrivacyEntryRect, AccessibilityRole.Button, () => page.SetPrivacyVisible(true), null);
        // the entry stands where the harbor draws it, in the tall layout too
        privacyEntryNode.FrameProvider = () => window.ContentView.ToGui(home.PrivacyEntryPlace);
        privacyEntryNode.RefreshFrame();
        // the harbor's buttons come from the list the harbor draws them from; a frame is read when asked
        var controls = home.HarborControls(window.ExpandedMenu);
        for (int i = 0; i < controls.Count; i++)
        {
            var control = controls[i];
            string key = control.Key;
            var node = HomeNode(control.Label, control.Act!, () => HarborRect(key));
            if (key is "mute" or "unmute")
                privacySoundNode = node;
        }
        return header;
    }

    /// <summary>The privacy page's nodes; returns its header.</summary>
    AccessibilityNode AddNoticeNodes()
    {
        var header = PrivacyNode(page.PrivacyTitle, PrivacySupportScreen.PrivacyTitleRect, AccessibilityRole.Header, null, null);
        PrivacyNode(page.PrivacyHeading, PrivacySupportScreen.PrivacyHeadingRect, AccessibilityRole.Header, null, null);
        PrivacyNode(page.PrivacySaves, PrivacySupportScreen.PrivacySavesRect, AccessibilityRole.StaticText, null, null);
        PrivacyNode(page.PrivacyPolicyStatus, PrivacySupportScreen.PrivacyPolicyRect, AccessibilityRole.StaticText, null, null);
        PrivacyNode(page.SupportHeading, PrivacySupportScreen.SupportHeadingRect, AccessibilityRole.Header, null, null);
        PrivacyNode(page.SupportHelp, PrivacySupportScreen.SupportHelpRect, AccessibilityRole.StaticText, null, null);
        privacyBackNode = PrivacyNode(page.PrivacyBack, PrivacySupportScreen.PrivacyBackRect, AccessibilityRole.Button, () => page.SetPrivacyVisible(false), null);
        return header;
    }

    /// <summary>
    /// Adds a top-level node to the current tree. Its frame is read through the content view when
    /// the reader asks: the expanded frame while the view has extra height (when there is one),
    /// else <paramref name="rect"/>. An action runs only while menus are usable.
    /// </summary>
    public AccessibilityNode PrivacyNode(string text, Rect rect, AccessibilityRole role, Func<bool>? action, Func<Rect>? expandedRect)
    {
        var tree = privacyHierarchy ?? throw new InvalidOperationException("There is no screen-reader tree to add to.");
        var node = tree.AddNode(text, role);
        node.FrameProvider = () =>
        {
            var view = window.ContentView;
            var r = view.Expanded && expandedRect is not null ? expandedRect() : rect;
            var frame = view.ToGui(r);
            return new Rect(frame.X, frame.Y, frame.W, frame.H);
        };
        node.RefreshFrame();
        if (action is not null)
            node.Activate = () => window.CanUseMenu && action();
        return node;
    }

    /// <summary>A home button's node: it acts only while the home screen shows with the page closed.</summary>
    AccessibilityNode HomeNode(string text, Action action, Func<Rect> rect)
    {
        var node = PrivacyNode(text, rect(), AccessibilityRole.Button, () =>
        {
            if (!page.PrivacyHome || ctx.Navigation.IsOpen(ArenaScreen.PrivacySupport))
                return false;
            action();
            return true;
        }, null);
        // the harbor draws its buttons where its layout puts them now, with or without extra height
        node.FrameProvider = () =>
        {
            var frame = window.ContentView.ToGui(rect());
            return new Rect(frame.X, frame.Y, frame.W, frame.H);
        };
        node.RefreshFrame();
        return node;
    }

    /// <summary>Where the harbor now draws the button of that key (the sound chip answers to either label).</summary>
    Rect HarborRect(string key)
    {
        foreach (var control in home.HarborControls(window.ExpandedMenu))
        {
            if (control.Key == key || (key is "mute" or "unmute" && control.Key is "mute" or "unmute"))
                return new Rect(control.Rect.X, control.Rect.Y, control.Rect.W, control.Rect.H);
        }
        return default;
    }

    /// <summary>Drops the screen-reader tree; the next update on the home screen builds it anew.</summary>
    public void ClearPrivacyAccessibility()
    {
        if (privacyHierarchy is null)
            return;
        var reader = ctx.Platform.ScreenReader;
        if (ReferenceEquals(reader.ActiveTree, privacyHierarchy))
            reader.ActiveTree = null;
        privacyHierarchy.Clear();
        privacyHierarchy = null;
        privacyEntryNode = privacyBackNode = privacySoundNode = null;
        accessibilitySurface = PrivacySurface.None;
    }
}
