using Sarvo.Platform;

namespace Sarvo.Runtime;

public partial class SarvoArena
{
    // The page's title also names its focusable control, so focus follows the page's own language.
    public string PrivacyTitle => text.T("privacyTitle");
    public string PrivacyHeading => text.T("privacyHeading");
    public string PrivacySaves => text.T("privacySaves");
    public string PrivacyPolicyStatus => text.T("privacyPolicy");
    public string SupportHeading => text.T("supportHeading");
    public string SupportHelp => text.T("supportHelp");
    public string PrivacyBack => text.T("privacyBack");

    public static readonly UiRect PrivacyEntryRect = new(918, 16, 346, 112);
    public static readonly UiRect PrivacyTitleRect = new(90, 48, 1100, 70);
    public static readonly UiRect PrivacyHeadingRect = new(124, 133, 1032, 42);
    public static readonly UiRect PrivacySavesRect = new(124, 179, 1032, 121);
    public static readonly UiRect PrivacyPolicyRect = new(124, 306, 1032, 78);
    public static readonly UiRect SupportHeadingRect = new(124, 404, 1032, 42);
    public static readonly UiRect SupportHelpRect = new(124, 451, 1032, 111);
    public static readonly UiRect PrivacyBackRect = new(470, 574, 340, 112);

    static readonly UiRect PrivacyDeck = new(64, 22, 1152, 676);

    public GuiStyle? privacyBodyStyle, privacyHeadingStyle;

    /// <summary>The home screen is what shows: no round, and no other harbor screen or the guide open.</summary>
    public bool PrivacyHome =>
        round is null && !guide.Visible && screens.Top is ArenaScreen.Home or ArenaScreen.PrivacySupport;

    /// <summary>Opens or closes the page, only from the home screen; true when it changed.</summary>
    public bool SetPrivacyVisible(bool visible)
    {
        if (!PrivacyHome || privacyVisible == visible)
            return false;
        if (visible)
            OpenScreen(ArenaScreen.PrivacySupport);
        else
            CloseScreen(ArenaScreen.PrivacySupport);
        return true;
    }

    /// <summary>The button on the home screen that opens the privacy page.</summary>
    public void DrawPrivacyEntry()
    {
        // Under the first-run welcome the harbor is only a picture; the entry waits until it closes.
        if (WantsPractice)
            return;
        if (PrivacyButton(PrivacyEntryRect, PrivacyTitle, privacyEntryNode))
            SetPrivacyVisible(true);
    }

    /// <summary>The privacy and support page; Back or Escape returns home.</summary>
    public void DrawPrivacySupport()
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

        bool back = false;
        var ev = gui.CurrentEvent;
        if (ev.Kind == GuiEventKind.KeyDown && ev.Key == GuiKey.Escape && CanUseMenu)
        {
            ev.Use();
            back = true;
        }
        if (PrivacyButton(PrivacyBackRect, PrivacyBack, privacyBackNode))
            back = true;
        if (back)
            SetPrivacyVisible(false);
    }

    /// <summary>
    /// A named, keyboard-focusable chart button. Keyboard focus or the screen reader's cursor on
    /// its node rings it in cream and lights it up; true when clicked while menus are usable.
    /// </summary>
    public bool PrivacyButton(UiRect rect, string text, AccessibilityNode? node)
    {
        gui.SetNextControlName(text);
        bool clicked = kit.MenuButton(rect, text);
        bool focused = gui.FocusedControlName == text || (node is not null && platform.ScreenReader.IsFocused(node));
        if (focused)
        {
            kit.Panel(new UiRect(rect.X - 4, rect.Y - 4, rect.W + 8, rect.H + 8), 18, Cream, 0);
            kit.ChartButton(rect, 1, false);
        }
        else
        {
            kit.ChartButton(rect, 0, false);
        }
        kit.Text(rect, text, kit.small, focused ? Ink : Cream);
        return clicked && CanUseMenu;
    }
}
