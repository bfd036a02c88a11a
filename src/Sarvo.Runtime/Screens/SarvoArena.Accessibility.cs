using Sarvo.Platform;

namespace Sarvo.Runtime;

public partial class SarvoArena
{
    /// <summary>Which screen the screen-reader tree describes.</summary>
    public enum PrivacySurface
    {
        None,
        Menu,
        Notice,
    }

    static readonly UiRect MenuTitleNodeRect = new(290, 130, 700, 75);

    public PrivacySurface accessibilitySurface;
    public AccessibilityTree? privacyHierarchy;
    public AccessibilityNode? privacyEntryNode, privacyBackNode, privacySoundNode;

    /// <summary>The screen rect the current tree's frames were computed for.</summary>
    public UiRect accessibilityCanvas;

    /// <summary>
    /// Keeps the screen-reader tree in step with the home screen and the privacy page: built while
    /// a reader runs there, refreshed when the screen mapping moves, dropped everywhere else.
    /// Only the iPhone platform reads it.
    /// </summary>
    public void UpdatePrivacyAccessibility()
    {
        if (platform.Kind != PlatformKind.IPhone)
            return;
        var reader = platform.ScreenReader;
        if (!CanUseMenu || !PrivacyHome || !reader.IsRunning)
        {
            ClearPrivacyAccessibility();
            return;
        }

        var surface = privacyVisible ? PrivacySurface.Notice : PrivacySurface.Menu;
        var view = ContentView;
        var canvas = view.ToGui(new UiRect(0, 0, AdaptiveViewport.CanvasWidth, view.Height));

        if (privacyHierarchy is not null && surface == accessibilitySurface)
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
        var header = surface == PrivacySurface.Notice ? AddNoticeNodes() : AddMenuNodes();
        reader.ActiveTree = privacyHierarchy;
        // Closing the page puts the reader back on the button that opened it.
        reader.NotifyScreenChanged(old == PrivacySurface.Notice ? privacyEntryNode : header);
    }

    string SoundToggleLabel => text.T(preferences.Muted ? "unmute" : "mute");

    /// <summary>The home screen's nodes; returns its header.</summary>
    AccessibilityNode AddMenuNodes()
    {
        var header = PrivacyNode(text.T("title"), MenuTitleNodeRect, AccessibilityRole.Header, null, () => ExpandedMenu.HomeHeading);
        privacyEntryNode = PrivacyNode(PrivacyTitle, PrivacyEntryRect, AccessibilityRole.Button, () => SetPrivacyVisible(true), null);
        // The compact rects are the layout's at no extra height; with extra height the layout is read when asked.
        HomeNode(Ui(0), MenuArcadeRect, () => OpenVoyage(-1), () => ExpandedMenu.Arcade);
        HomeNode(Ui(1), MenuExpeditionsRect, StartRound, () => ExpandedMenu.Map);
        HomeNode(Ui(2), MenuPracticeRect, () => OpenScreen(ArenaScreen.FishCodex), () => ExpandedMenu.Practice);
        HomeNode(Ui(3), MenuAlbumRect, () => OpenVoyage(3), () => ExpandedMenu.Album);
        HomeNode(Ui(4), MenuShopRect, () => OpenScreen(ArenaScreen.Language), () => ExpandedMenu.Shops);
        privacySoundNode = HomeNode(SoundToggleLabel, MenuSoundRect, ToggleMute, null);
        return header;
    }

    /// <summary>The privacy page's nodes; returns its header.</summary>
    AccessibilityNode AddNoticeNodes()
    {
        var header = PrivacyNode(PrivacyTitle, PrivacyTitleRect, AccessibilityRole.Header, null, null);
        PrivacyNode(PrivacyHeading, PrivacyHeadingRect, AccessibilityRole.Header, null, null);
        PrivacyNode(PrivacySaves, PrivacySavesRect, AccessibilityRole.StaticText, null, null);
        PrivacyNode(PrivacyPolicyStatus, PrivacyPolicyRect, AccessibilityRole.StaticText, null, null);
        PrivacyNode(SupportHeading, SupportHeadingRect, AccessibilityRole.Header, null, null);
        PrivacyNode(SupportHelp, SupportHelpRect, AccessibilityRole.StaticText, null, null);
        privacyBackNode = PrivacyNode(PrivacyBack, PrivacyBackRect, AccessibilityRole.Button, () => SetPrivacyVisible(false), null);
        return header;
    }

    /// <summary>
    /// Adds a top-level node to the current tree. Its frame is read through the content view when
    /// the reader asks: the expanded frame while the view has extra height (when there is one),
    /// else <paramref name="rect"/>. An action runs only while menus are usable.
    /// </summary>
    public AccessibilityNode PrivacyNode(string text, UiRect rect, AccessibilityRole role, Func<bool>? action, Func<UiRect>? expandedRect)
    {
        var tree = privacyHierarchy ?? throw new InvalidOperationException("There is no screen-reader tree to add to.");
        var node = tree.AddNode(text, role);
        node.FrameProvider = () =>
        {
            var view = ContentView;
            var r = view.Expanded && expandedRect is not null ? expandedRect() : rect;
            var frame = view.ToGui(r);
            return new Rect(frame.X, frame.Y, frame.W, frame.H);
        };
        node.RefreshFrame();
        if (action is not null)
            node.Activate = () => CanUseMenu && action();
        return node;
    }

    /// <summary>A home button's node: it acts only while the home screen shows with the page closed.</summary>
    public AccessibilityNode HomeNode(string text, UiRect rect, Action action, Func<UiRect>? expandedRect) =>
        PrivacyNode(text, rect, AccessibilityRole.Button, () =>
        {
            if (!PrivacyHome || privacyVisible)
                return false;
            action();
            return true;
        }, expandedRect);

    /// <summary>Drops the screen-reader tree; the next update on the home screen builds it anew.</summary>
    public void ClearPrivacyAccessibility()
    {
        if (privacyHierarchy is null)
            return;
        var reader = platform.ScreenReader;
        if (ReferenceEquals(reader.ActiveTree, privacyHierarchy))
            reader.ActiveTree = null;
        privacyHierarchy.Clear();
        privacyHierarchy = null;
        privacyEntryNode = privacyBackNode = privacySoundNode = null;
        accessibilitySurface = PrivacySurface.None;
    }
}
