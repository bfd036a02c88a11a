using Sarvo.Platform;

namespace Sarvo.Runtime;

/// <summary>The privacy and support page.</summary>
public sealed partial class PrivacySupportScreen(ScreenContext context) : GameScreen(context)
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
        window.GameVersion.Length == 0 ? "" : text.Format(text.T("versionLine"), window.GameVersion);

    /// <summary>The home screen is what shows: no round, and no other harbor screen or the guide open.</summary>
    public bool PrivacyHome =>
        session.round is null && !ctx.Guide.Visible && nav.Top is ArenaScreen.Home or ArenaScreen.PrivacySupport;

    /// <summary>Opens or closes the page, only from the home screen; true when it changed.</summary>
    public bool SetPrivacyVisible(bool visible)
    {
        if (!PrivacyHome || nav.IsOpen(ArenaScreen.PrivacySupport) == visible)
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
        if (kit.PrivacyButton(Places.Back, text.Keyed("privacyBack"), ctx.HarborReader.privacyBackNode, aside: false))
            SetPrivacyVisible(false);
    }

    Action? paintPage;

    void PaintPage()
    {
        kit.ScreenShade(Ink.WithAlpha(0.82f));
        var at = Places;
        kit.ChartDeck(at.Deck);
        privacyBodyStyle ??= new GuiStyle(kit.wrap) { FontSize = 30, Bold = false, Alignment = TextAnchor.TopLeft };
        privacyHeadingStyle ??= new GuiStyle(kit.small) { FontSize = 33, Alignment = TextAnchor.MiddleLeft };
        var body = at.Tall ? TallBodyStyle : privacyBodyStyle;

        kit.Text(at.Title, PrivacyTitle, kit.mid, Cream);
        kit.Text(at.Heading, PrivacyHeading, privacyHeadingStyle, Gold);
        kit.Text(at.Saves, PrivacySaves, body, Cream);
        kit.Text(at.Policy, PrivacyPolicyStatus, body, Cream);
        kit.Text(at.SupportHeading, SupportHeading, privacyHeadingStyle, Gold);
        kit.Text(at.SupportHelp, SupportHelp, body, Cream);
        if (VersionLine.Length > 0)
        {
            versionStyle ??= new GuiStyle(kit.small) { FontSize = 24, Bold = false, Alignment = TextAnchor.MiddleRight };
            kit.Text(at.Version, VersionLine, versionStyle, Cream.WithAlpha(0.8f));
        }
    }
}
