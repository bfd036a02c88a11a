/*
 * Covers the privacy and support page: how it opens from the home, what it draws, and when it must
 * refuse to open or close. Home builds a rig past the first-run welcome, and tests then drive it
 * by clicks and keys or call SetPrivacyVisible, whose result tells whether anything changed. Looks
 * are checked against the draw calls of the latest frame, so a frame has to run between a change
 * and the check of its drawing. The names in Unusable and OtherScreens are keys that the helper
 * switches turn into a state of the rig.
 */
using Sarvo.Core;
using Sarvo.Platform;
using Sarvo.Platform.Headless;

namespace Sarvo.Runtime.Tests.Screens;

public class PrivacyPageTests
{
    /// <summary>
    /// Practice is seeded as seen because the first-run welcome would otherwise hold the entry
    /// back. The frame at the end draws the home, so its labels and hit areas are there to be read.
    /// </summary>
    static HarborRig Home(int height = 720, PlatformKind kind = PlatformKind.Headless)
    {
        var rig = new HarborRig(1280, height, p => p.Store.Seed(SaveKeys.PracticeSeenKey, 1), kind);
        rig.Frame();
        return rig;
    }

    static Rect R(Rect r) => new(r.X, r.Y, r.W, r.H);

    /// <summary>
    /// Single makes this a check as well: it throws if the text is missing or is drawn twice.
    /// </summary>
    static DrawCall LabelOf(HarborRig rig, string text) => rig.Gui.Calls.Single(c => c.Kind == DrawKind.Label && c.Text == text);

    /// <summary>
    /// The taller window of 1000 units is there to show that the page keeps to the plain layout
    /// even with room to spare.
    /// </summary>
    [Theory]
    [InlineData(720, "back")]
    [InlineData(720, "escape")]
    [InlineData(720, "enter")]
    [InlineData(1000, "back")]
    [InlineData(1000, "escape")]
    public void TheEntryOpensThePageAndBackEscapeOrEnterCloseIt(int height, string how)
    {
        var rig = Home(height);
        var arena = rig.Arena;
        Assert.NotNull(rig.Gui.FindHitArea(EnglishText.T("privacyTitle")));

        rig.Click(HomeScreen.PrivacyEntryRect);
        Assert.True(arena.Navigation.IsOpen(ArenaScreen.PrivacySupport));
        Assert.Equal(ArenaScreen.PrivacySupport, arena.ChooseScreen());
        Assert.False(arena.UsesExpandedLayout);
        rig.Frame();
        Assert.Contains(EnglishText.T("supportHelp"), rig.Gui.LabelTexts());

        switch (how)
        {
            case "back":
                rig.Click(PrivacySupportScreen.PrivacyBackRect);
                break;
            case "escape":
                rig.Platform.PressKey(GuiKey.Escape);
                rig.Frame();
                break;
            default:
                // Enter presses whichever control has the focus, so Back must be given it first;
                // Escape needs no focus.
                rig.Gui.FocusControl(EnglishText.T("privacyBack"));
                rig.Platform.PressKey(GuiKey.Enter);
                rig.Frame();
                break;
        }

        Assert.False(arena.Navigation.IsOpen(ArenaScreen.PrivacySupport));
        Assert.Equal(ArenaScreen.Home, arena.ChooseScreen());
        // The key or click that closes the page must not also reach the home under it and start a
        // round.
        Assert.Null(arena.Round);
    }

    [Fact]
    public void ThePageShowsItsTextsWhereAndHowTheyBelong()
    {
        var rig = Home();
        rig.Arena.Navigation.Open(ArenaScreen.PrivacySupport);
        rig.Frame();

        var title = LabelOf(rig, EnglishText.T("privacyTitle"));
        Assert.Equal(R(PrivacySupportScreen.PrivacyTitleRect), title.Rect);
        Assert.Equal(38, title.FontSize);
        Assert.Equal(Palette.Cream, title.Color);

        foreach (var (text, rect) in new[]
                 {
                     (EnglishText.T("privacyHeading"), PrivacySupportScreen.PrivacyHeadingRect),
                     (EnglishText.T("supportHeading"), PrivacySupportScreen.SupportHeadingRect),
                 })
        {
            var heading = LabelOf(rig, text);
            Assert.Equal(R(rect), heading.Rect);
            // Size and alignment are compared as one tuple, so a failure shows both values
            // together.
            Assert.Equal((33, TextAnchor.MiddleLeft), (heading.FontSize, heading.Alignment));
            Assert.Equal(Palette.Gold, heading.Color);
        }

        foreach (var (text, rect) in new[]
                 {
                     (EnglishText.T("privacySaves"), PrivacySupportScreen.PrivacySavesRect),
                     (EnglishText.T("privacyPolicy"), PrivacySupportScreen.PrivacyPolicyRect),
                     (EnglishText.T("supportHelp"), PrivacySupportScreen.SupportHelpRect),
                 })
        {
            var body = LabelOf(rig, text);
            Assert.Equal(R(rect), body.Rect);
            // The tuple reads size, bold, word wrap, alignment: body text is 30, not bold,
            // wrapped, and starts at the top left of its rect.
            Assert.Equal((30, false, true, TextAnchor.TopLeft), (body.FontSize, body.Bold, body.WordWrap, body.Alignment));
            Assert.Equal(Palette.Cream, body.Color);
        }

        // The page replaces the home: no departures under it, only Back to press.
        Assert.Equal([EnglishText.T("privacyBack")], rig.Gui.HitAreas.Select(a => a.Tooltip));
        Assert.DoesNotContain(rig.Arena.Text.T("uiVoyageMap"), rig.Gui.LabelTexts());
    }

    /// <summary>
    /// A null line stands for no version label at all, which is what an empty version from the host
    /// must give.
    /// </summary>
    [Theory]
    [InlineData("1.4.0", "Version 1.4.0")]
    [InlineData("0.2.0-beta", "Version 0.2.0-beta")]
    [InlineData("", null)]
    public void ThePageShowsTheVersionTheHostReports(string version, string? line)
    {
        var rig = new HarborRig(1280, 720, p =>
        {
            // Both values are set while the rig is being built, before the first frame runs.
            p.Store.Seed(SaveKeys.PracticeSeenKey, 1);
            p.Platform.Version = version;
        });
        rig.Frame();
        Assert.Equal(version, rig.Arena.Window.GameVersion);
        rig.Click(HomeScreen.PrivacyEntryRect);
        rig.Frame();

        // Searching by the prefix and not by the full line also catches a bare "Version" left
        // behind when the host reports an empty string.
        var shown = rig.Gui.Calls.Where(c => c.Kind == DrawKind.Label && c.Text?.StartsWith("Version", StringComparison.Ordinal) == true).ToList();
        if (line is null)
        {
            Assert.Empty(shown);
            return;
        }
        var label = Assert.Single(shown);
        Assert.Equal(line, label.Text);
        Assert.Equal(R(PrivacySupportScreen.VersionRect), label.Rect);
        Assert.Equal(TextAnchor.MiddleRight, label.Alignment);
    }

    /// <summary>
    /// HomeFor and MakeUnusable both switch on these strings, and a name they don't know is handled
    /// as the upright phone by MakeUnusable but gets a headless rig from HomeFor. A new case needs
    /// a look at both.
    /// </summary>
    public static TheoryData<string> Unusable() => new() { "unfocused", "backgrounded", "upright phone" };

    // Only a phone held upright waits for landscape; a tall desktop window stays usable.
    static HarborRig HomeFor(string how) => Home(kind: how == "upright phone" ? PlatformKind.IPhone : PlatformKind.Headless);

    static void MakeUnusable(HarborRig rig, string how)
    {
        switch (how)
        {
            case "unfocused":
                rig.Host.SetFocus(false);
                break;
            case "backgrounded":
                rig.Host.SetBackgrounded(true);
                break;
            default:
                // The sides of the 1280 by 720 screen are swapped, which is how the phone comes to
                // be upright.
                rig.Platform.Screen.SetSize(720, 1280);
                break;
        }
    }

    [Theory]
    [MemberData(nameof(Unusable))]
    public void NeitherEscapeNorBackActWhileMenusAreUnusable(string how)
    {
        var rig = HomeFor(how);
        // The page is opened while the menus still work; taking them away first would leave
        // nothing open to test.
        rig.Arena.Navigation.Open(ArenaScreen.PrivacySupport);
        rig.Frame();
        MakeUnusable(rig, how);

        rig.Platform.PressKey(GuiKey.Escape);
        rig.Frame();
        // Both ways out are tried before the single check below, so a failure there does not tell
        // which of them got through.
        rig.Click(PrivacySupportScreen.PrivacyBackRect);

        Assert.True(rig.Arena.Navigation.IsOpen(ArenaScreen.PrivacySupport));
    }

    [Theory]
    [MemberData(nameof(Unusable))]
    public void TheEntryDoesNotOpenWhileMenusAreUnusable(string how)
    {
        var rig = HomeFor(how);
        // Here the order is the other way round: the menus are already unusable when the entry is
        // clicked.
        MakeUnusable(rig, how);

        rig.Click(HomeScreen.PrivacyEntryRect);

        Assert.False(rig.Arena.Navigation.IsOpen(ArenaScreen.PrivacySupport));
    }

    public static TheoryData<string> OtherScreens() => new()
    {
        "round", "guide", "codex", "rod shop", "boat gallery", "market", "voyage", "language",
    };

    /// <summary>
    /// Each name takes its own way in: a round goes through StartMode, the guide through Show, the
    /// rest through Navigation. An unknown name falls to the language screen, so a misspelt entry
    /// in OtherScreens would test that one again without failing.
    /// </summary>
    static void Open(SarvoArena arena, string screen)
    {
        switch (screen)
        {
            case "round": arena.Navigation.StartMode(RoundMode.Arcade, "play"); break;
            case "guide": arena.Guide.Show(); break;
            case "codex": arena.Navigation.Open(ArenaScreen.FishCodex); break;
            case "rod shop": arena.Navigation.Open(ArenaScreen.RodShop); break;
            case "boat gallery": arena.Navigation.Open(ArenaScreen.BoatGallery); break;
            case "market": arena.Navigation.Open(ArenaScreen.FishMarket); break;
            case "voyage": arena.Navigation.Open(ArenaScreen.VoyageMap); break;
            default: arena.Navigation.Open(ArenaScreen.Language); break;
        }
    }

    [Theory]
    [MemberData(nameof(OtherScreens))]
    public void ThePageOpensAndClosesOnlyFromTheHome(string screen)
    {
        var arena = Home().Arena;
        Assert.True(arena.Screens.PrivacySupportScreen.PrivacyHome);
        // Closing a page that isn't open reports false even on the home, where opening it is
        // allowed.
        Assert.False(arena.Screens.PrivacySupportScreen.SetPrivacyVisible(false));

        Open(arena, screen);

        Assert.False(arena.Screens.PrivacySupportScreen.PrivacyHome);
        // Away from the home the request to open is refused: false comes back and Navigation stays
        // as it was.
        Assert.False(arena.Screens.PrivacySupportScreen.SetPrivacyVisible(true));
        Assert.False(arena.Navigation.IsOpen(ArenaScreen.PrivacySupport));
    }

    [Fact]
    public void OpeningTwiceChangesNothingTheSecondTime()
    {
        var arena = Home().Arena;
        Assert.True(arena.Screens.PrivacySupportScreen.SetPrivacyVisible(true));
        // The second call finds the page open already and returns false, and the page stays open;
        // it does not work as a toggle.
        Assert.False(arena.Screens.PrivacySupportScreen.SetPrivacyVisible(true));
        Assert.True(arena.Navigation.IsOpen(ArenaScreen.PrivacySupport));
        Assert.True(arena.Screens.PrivacySupportScreen.SetPrivacyVisible(false));
    }

    [Fact]
    public void KeyboardFocusRingsTheButtonInCreamAndLightsItUp()
    {
        var rig = Home();
        var entry = HomeScreen.PrivacyEntryRect;
        Assert.Equal(Palette.Cream, LabelOf(rig, EnglishText.T("privacyTitle")).Color);
        // The button's face lies one unit inside the entry on each side, hence +1 on the position
        // and -2 on the size. The same rect is looked for again after focus, where the colour
        // alone differs.
        Assert.Contains(rig.Gui.Calls, c => c.Kind == DrawKind.RoundedRect && c.Rect == new Rect(entry.X + 1, entry.Y + 1, entry.W - 2, entry.H - 2)
                                            && c.Color == Palette.ChartRaised);

        // Setting the focus draws nothing by itself; the frame after it redraws the button with
        // dark text on the sand face.
        rig.Gui.FocusControl(EnglishText.T("privacyTitle"));
        rig.Frame();

        Assert.Equal(EnglishText.T("privacyTitle"), rig.Gui.FocusedControlName);
        Assert.Equal(Palette.Ink, LabelOf(rig, EnglishText.T("privacyTitle")).Color);
        Assert.Contains(rig.Gui.Calls, c => c.Kind == DrawKind.RoundedRect && c.Rect == new Rect(entry.X + 1, entry.Y + 1, entry.W - 2, entry.H - 2)
                                            && c.Color == Palette.ChartSand);
        // The ring starts with its top-left corner piece 4 units outside the button.
        Assert.Contains(rig.Gui.Calls, c => c.Kind == DrawKind.Texture && c.Rect == new Rect(entry.X - 4, entry.Y - 4, 18, 18)
                                            && c.Color == Palette.Cream);
    }

    [Fact]
    public void UnderTheFirstRunWelcomeTheEntryWaits()
    {
        // No practice flag is seeded here, unlike in Home, so the rig starts with the welcome
        // showing.
        var rig = new HarborRig();
        rig.Frame();
        Assert.Null(rig.Gui.FindHitArea(EnglishText.T("privacyTitle")));

        // The click goes to the entry's place even though it has no hit area, to prove that the
        // welcome lets nothing through.
        rig.Click(HomeScreen.PrivacyEntryRect);
        Assert.False(rig.Arena.Navigation.IsOpen(ArenaScreen.PrivacySupport));

        // Skipping the welcome is enough to bring the entry back: the next frame gives it a hit
        // area.
        rig.Click(new AdaptiveMenuLayout(0).WelcomeSkip);
        rig.Frame();
        Assert.NotNull(rig.Gui.FindHitArea(EnglishText.T("privacyTitle")));
    }
}
