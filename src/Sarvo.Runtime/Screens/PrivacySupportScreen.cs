using Sarvo.Platform;

namespace Sarvo.Runtime;

/// <summary>The privacy and support page, and the screen-reader tree of the home screen and the page.</summary>
public sealed class PrivacySupportScreen(ScreenContext context) : GameScreen(context)
{
    // The page's title also names its focusable control, so focus follows the page's own language.
    public string PrivacyTitle => text.T("privacyTitle");
    public string PrivacyHeading => text.T("privacyHeading");
    public string PrivacySaves => text.T("privacySaves");
    public string PrivacyPolicyStatus => text.T("privacyPolicy");
    public string SupportHeading => text.T("supportHeading");
    public string SupportHelp => text.T("supportHelp");
    public string PrivacyBack => text.T("privacyBack");

    public static readonly Rect PrivacyTitleRect = new(90, 48, 1100, 70);
    public static readonly Rect PrivacyHeadingRect = new(124, 133, 1032, 42);
    public static readonly Rect PrivacySavesRect = new(124, 179, 1032, 121);
    public static readonly Rect PrivacyPolicyRect = new(124, 306, 1032, 78);
    public static readonly Rect SupportHeadingRect = new(124, 404, 1032, 42);
    public static readonly Rect SupportHelpRect = new(124, 451, 1032, 111);
    public static readonly Rect PrivacyBackRect = new(470, 574, 340, 112);

    public static readonly Rect VersionRect = new(830, 630, 350, 44);

    static readonly Rect PrivacyDeck = new(64, 22, 1152, 676);

    public GuiStyle? privacyBodyStyle, privacyHeadingStyle, versionStyle;

    /// <summary>"Version 1.4.0", or "" when the host gave no version.</summary>
    public string VersionLine =>
        arena.GameVersion.Length == 0 ? "" : text.Format(text.T("versionLine"), arena.GameVersion);

    /// <summary>The home screen is what shows: no round, and no other harbor screen or the guide open.</summary>
    public bool PrivacyHome =>
        arena.round is null && !arena.guide.Visible && arena.screens.Top is ArenaScreen.Home or ArenaScreen.PrivacySupport;

    /// <summary>Opens or closes the page, only from the home screen; true when it changed.</summary>
    public bool SetPrivacyVisible(bool visible)
    {
        if (!PrivacyHome || arena.privacyVisible == visible)
            return false;
        if (visible)
            nav.Open(ArenaScreen.PrivacySupport);
        else
            nav.Close(ArenaScreen.PrivacySupport);
        return true;
    }

    /// <summary>The privacy and support page; Back returns home.</summary>
    public override void Draw()
    {
        // the board and its texts stay still: one kept picture, the Back button live over it
        gui.StillPicture(StillSlots.Privacy, paintPage ??= PaintPage);

        // Escape comes here through the arena's Back, which closes the page as this button does; it is
        // the page's one button, so it does not stand aside: a fresh focus lands on it in the page's first frame
        if (kit.PrivacyButton(PrivacyBackRect, PrivacyBack, privacyBackNode, aside: false))
            SetPrivacyVisible(false);
    }

    Action? paintPage;

    void PaintPage()
    {
        kit.ScreenShade(Ink.WithAlpha(0.82f));
        kit.ChartDeck(PrivacyDeck);
        privacyBodyStyle ??= new GuiStyle(kit.wrap) { FontSize = 30, Bold = false, Alignment = TextAnchor.TopLeft };
        privacyHeadingStyle ??= new GuiStyle(kit.small) { FontSize = 33, Alignment = TextAnchor.MiddleLeft };

        kit.Text(PrivacyTitleRect, PrivacyTitle, kit.mid, Cream);
        kit.Text(PrivacyHeadingRect, PrivacyHeading, privacyHeadingStyle, Gold);
        kit.Text(PrivacySavesRect, PrivacySaves, privacyBodyStyle, Cream);
        kit.Text(PrivacyPolicyRect, PrivacyPolicyStatus, privacyBodyStyle, Cream);
        kit.Text(SupportHeadingRect, SupportHeading, privacyHeadingStyle, Gold);
        kit.Text(SupportHelpRect, SupportHelp, privacyBodyStyle, Cream);
        if (VersionLine.Length > 0)
        {
            versionStyle ??= new GuiStyle(kit.small) { FontSize = 24, Bold = false, Alignment = TextAnchor.MiddleRight };
            kit.Text(VersionRect, VersionLine, versionStyle, Cream.WithAlpha(0.8f));
        }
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
        if (!arena.CanUseMenu || !PrivacyHome || !reader.IsRunning)
        {
            ClearPrivacyAccessibility();
            return;
        }

        var surface = arena.privacyVisible ? PrivacySurface.Notice : PrivacySurface.Menu;
        var view = arena.ContentView;
        var canvas = view.ToGui(new Rect(0, 0, AdaptiveViewport.CanvasWidth, view.Height));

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
        var header = PrivacyNode(text.T("title"), MenuTitleNodeRect, AccessibilityRole.Header, null, () => arena.ExpandedMenu.HomeHeading);
        privacyEntryNode = PrivacyNode(PrivacyTitle, HomeScreen.PrivacyEntryRect, AccessibilityRole.Button, () => SetPrivacyVisible(true), null);
        // the harbor's buttons come from the list the harbor draws them from; a frame is read when asked
        var controls = arena.HomeScreen.HarborControls(arena.ExpandedMenu);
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
    public AccessibilityNode PrivacyNode(string text, Rect rect, AccessibilityRole role, Func<bool>? action, Func<Rect>? expandedRect)
    {
        var tree = privacyHierarchy ?? throw new InvalidOperationException("There is no screen-reader tree to add to.");
        var node = tree.AddNode(text, role);
        node.FrameProvider = () =>
        {
            var view = arena.ContentView;
            var r = view.Expanded && expandedRect is not null ? expandedRect() : rect;
            var frame = view.ToGui(r);
            return new Rect(frame.X, frame.Y, frame.W, frame.H);
        };
        node.RefreshFrame();
        if (action is not null)
            node.Activate = () => arena.CanUseMenu && action();
        return node;
    }

    /// <summary>A home button's node: it acts only while the home screen shows with the page closed.</summary>
    AccessibilityNode HomeNode(string text, Action action, Func<Rect> rect)
    {
        var node = PrivacyNode(text, rect(), AccessibilityRole.Button, () =>
        {
            if (!PrivacyHome || arena.privacyVisible)
                return false;
            action();
            return true;
        }, null);
        // the harbor draws its buttons where its layout puts them now, with or without extra height
        node.FrameProvider = () =>
        {
            var frame = arena.ContentView.ToGui(rect());
            return new Rect(frame.X, frame.Y, frame.W, frame.H);
        };
        node.RefreshFrame();
        return node;
    }

    /// <summary>Where the harbor now draws the button of that key (the sound chip answers to either label).</summary>
    Rect HarborRect(string key)
    {
        foreach (var control in arena.HomeScreen.HarborControls(arena.ExpandedMenu))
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
