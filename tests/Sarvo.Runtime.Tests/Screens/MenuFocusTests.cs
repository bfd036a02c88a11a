/*
 * Drives the menus with key events and clicks, then checks which button is ringed and which screen
 * shows. Tests of a named screen build a rig, draw one frame, let ScreenTour.Reach bring the rig
 * to that screen, send keys, and read back ScreenTour.Focused or ScreenTour.Showing. The other
 * tests start from the harbor or a round and follow the keys from there. Expected results sit in
 * tables of screen, keys and outcome, two of which are crossed with the input device before they
 * become test cases. Each case makes its own rig, so focus and saves do not carry over between
 * cases.
 */
using Sarvo.Platform;

namespace Sarvo.Runtime.Tests.Screens;

/// <summary>
/// Menus without a mouse: on every screen the ring starts on the main button, Tab and Shift-Tab walk
/// every button, the arrows (and the pad's d-pad, which arrives as arrows) move to the nearest button
/// that way, and Enter, Space or pad A press the one ringed.
/// </summary>
public class MenuFocusTests
{
    /// <summary>Each screen's buttons in Tab order, starting where a fresh focus lands.</summary>
    public static TheoryData<string, string[]> TabOrders() => new()
    {
        { "welcome", ["Start Practice", "Skip to Main Menu"] },
        { "home", ["Voyage Map", "Arcade", "Fish Codex", "Harbor", "Language", "icon", "Settings", "Quit", "How to Play", "Privacy & Support"] },
        { "quit question", ["Cancel", "Quit"] },
        { "privacy", ["Back"] },
        { "language", ["English / ✓", "תירבע", "Español", "Deutsch", "Français", "Back"] },
        { "codex", ["Fish / 0 / 12 / ✓", "Sea Creatures / 0 / 6", "Ancient Seas / 0 / 14", .. Enumerable.Repeat("icon", 12), "Main Menu"] },
        // the chart opens on its selected pin, the next stop
        { "voyage map", ["1", "icon", "icon", "icon", "icon", "icon", "icon", "+", "+", "Back", "Details", "Set Sail", "icon"] },
        { "station details", ["Rod Shop", "Boat Shop", "Fish Market", "×", "Back to Chart"] },
        { "rod shop", ["Hear reel", "Hear reel", "Hear reel", "Hear reel", "Hear reel", "Hear reel", "Back"] },
        { "boat gallery", ["Back"] },
        { "market", ["Back"] },
        { "pause menu", ["Resume", "Restart", "Main Menu", "How to Play", "Settings", "Controls"] },
        { "restart question", ["Cancel", "Restart"] },
        { "leave question", ["Cancel", "Main Menu"] },
        { "guide", ["Resume", "Cancel"] },
        { "settings", ["−", "+", "−", "+", "Off", "Off", "Off", "Off", "Off", "Normal", "Practice", "Reset progress", "Back", "Controls", "Text 100%"] },
        // a switch that is on is gold too, but the first row keeps the fresh focus
        { "settings with an assist on", ["−", "+", "−", "+", "Off", "Off", "Off", "On", "Off", "Normal", "Practice", "Reset progress", "Back", "Controls", "Text 100%"] },
        { "reset question", ["Cancel", "Reset"] },
        { "settings over the round", ["−", "+", "−", "+", "Off", "Off", "Off", "Off", "Off", "Normal", "Back", "Controls", "Text 100%"] },
        { "arcade results", ["Play Again", "Voyage Map"] },
        { "practice results", ["Play Arcade", "Practice Again", "Main Menu"] },
        { "expedition results from the map", ["Try Again", "Voyage Map"] },
    };

    /// <summary>
    /// Reads the opening button, then sends one Tab fewer than there are buttons, so a list of ten
    /// takes nine Tabs. A screen with one button, such as "privacy", skips the loop, and both the
    /// wrap and the step back land on that same button. Buttons are compared by label, so the six
    /// "Hear reel" entries are told apart by their number and place in the list alone.
    /// </summary>
    [Theory]
    [MemberData(nameof(TabOrders))]
    public void FocusStartsOnTheMainButtonAndTabWalksThemAll(string where, string[] order)
    {
        // The same name goes to RigFor and to Reach, because the rig is picked to suit the screen.
        var rig = ScreenTour.RigFor(where);
        rig.Frame();
        ScreenTour.Reach(rig, where);
        // Switches the ring on without a key press, so the first label read is where the focus
        // opened and not where a key moved it.
        rig.Gui.FocusVisible = true;
        rig.Frame();

        // The opening button is already in the list, which is why the loop counts from 1.
        var walked = new List<string> { ScreenTour.Focused(rig) };
        for (int i = 1; i < order.Length; i++)
        {
            ScreenTour.Key(rig, GuiKey.Tab);
            walked.Add(ScreenTour.Focused(rig));
        }
        // Comparing whole lists makes a missing, extra or swapped button fail, and the message
        // shows the complete walk.
        Assert.Equal(order, walked);

        // one more Tab comes round to the start; Shift-Tab goes back to the last
        ScreenTour.Key(rig, GuiKey.Tab);
        Assert.Equal(order[0], ScreenTour.Focused(rig));
        ScreenTour.Key(rig, GuiKey.Tab, shift: true);
        Assert.Equal(order[^1], ScreenTour.Focused(rig));
    }

    /// <summary>
    /// Each row starts from a fresh focus, and Ringed is the label after the last key. Arrows go by
    /// position and not by Tab order: on "home" three Downs reach "Language", which is the fifth
    /// Tab stop. Rows whose result equals the starting button, such as "pause menu" with Left,
    /// check that an arrow with no target leaves the focus alone.
    /// </summary>
    static readonly (string Where, string Keys, string Ringed)[] ArrowMoves =
    {
        ("home", "Down", "Arcade"),
        ("home", "Down Down Down", "Language"),
        ("home", "Left", "Quit"),
        ("home", "Left Left", "Settings"),
        ("home", "Left Left Left", "icon"),
        ("home", "Up", "Privacy & Support"),
        // nothing lies right of the departures: focus stays
        ("home", "Right", "Voyage Map"),
        ("quit question", "Right", "Quit"),
        ("quit question", "Right Left", "Cancel"),
        ("language", "Down Down", "Español"),
        ("language", "Down Down Down Down Down", "Back"),
        ("language", "Up", "English / ✓"),
        ("station details", "Down", "Boat Shop"),
        ("station details", "Right", "×"),
        ("station details", "Left", "Back to Chart"),
        ("pause menu", "Down Right", "Main Menu"),
        ("pause menu", "Down Down", "How to Play"),
        ("pause menu", "Down Down Up Up", "Resume"),
        ("pause menu", "Left", "Resume"),
        ("practice results", "Right", "Practice Again"),
        ("practice results", "Down", "Main Menu"),
        ("codex", "Down Down", "Ancient Seas / 0 / 14"),
        // a stepper's − and + are a row: left and right stay in it, down goes to the next row
        ("settings", "Left", "−"),
        ("settings", "Right Right", "+"),
        ("settings", "Right Left", "−"),
        ("settings", "Right Down Down", "Off"),
    };

    /// <summary>
    /// Gives every move twice, once per device, since the d-pad has to land exactly where the
    /// keyboard arrows do.
    /// </summary>
    public static TheoryData<string, string, string, InputDevice> ArrowMovesByDevice()
    {
        var data = new TheoryData<string, string, string, InputDevice>();
        foreach (var device in new[] { InputDevice.Keyboard, InputDevice.Gamepad })
        {
            foreach (var (where, keys, ringed) in ArrowMoves)
                data.Add(where, keys, ringed, device);
        }
        return data;
    }

    /// <summary>
    /// FocusVisible is not set here, so the first arrow must already move: Down on "home" ends on
    /// "Arcade" and does not merely show the ring on "Voyage Map".
    /// </summary>
    [Theory]
    [MemberData(nameof(ArrowMovesByDevice))]
    public void ArrowsMoveToTheNearestButtonThatWay(string where, string keys, string ringed, InputDevice device)
    {
        var rig = ScreenTour.RigFor(where);
        rig.Frame();
        ScreenTour.Reach(rig, where);

        ScreenTour.Keys(rig, keys, device);

        Assert.Equal(ringed, ScreenTour.Focused(rig));
    }

    /// <summary>
    /// Where is a name that Reach takes, while After is what Showing reports, and the two can
    /// differ for one screen: "codex" shows as "FishCodex" and "restart question" as "confirmation
    /// restart". ShiftTab counts from the end of the Tab order. In "settings" three of them pass
    /// "Text 100%" and "Controls" to press "Back", which leads home, and a fourth reaches "Reset
    /// progress", which asks the reset question.
    /// </summary>
    static readonly (string Where, string Keys, string After)[] Presses =
    {
        ("welcome", "Enter", "round"),
        ("welcome", "Tab Enter", "home"),
        ("home", "Enter", "voyage map"),
        ("home", "Tab Space", "round"),
        ("home", "Down Down Left Enter", "FishCodex"),
        ("home", "Left Enter", "quit question"),
        ("home", "Up Enter", "PrivacySupport"),
        ("quit question", "Enter", "home"),
        ("privacy", "Enter", "home"),
        ("language", "ShiftTab Enter", "home"),
        ("codex", "ShiftTab Space", "home"),
        ("voyage map", "ShiftTab ShiftTab ShiftTab Enter", "home"),
        ("station details", "Enter", "RodShop"),
        ("station details", "Tab Enter", "BoatGallery"),
        ("station details", "Tab Tab Enter", "FishMarket"),
        ("station details", "ShiftTab Enter", "voyage map"),
        ("rod shop", "ShiftTab Enter", "station details"),
        ("boat gallery", "Enter", "station details"),
        ("pause menu", "Enter", "round"),
        ("pause menu", "Tab Enter", "confirmation restart"),
        ("pause menu", "Down Right Enter", "confirmation menu"),
        ("pause menu", "ShiftTab ShiftTab Enter", "settings over the round"),
        ("pause menu", "ShiftTab ShiftTab ShiftTab Enter", "Guide"),
        ("restart question", "Enter", "pause menu"),
        ("leave question", "Right Enter", "home"),
        ("guide", "Tab Enter", "pause menu"),
        ("settings", "ShiftTab ShiftTab ShiftTab Enter", "home"),
        ("settings", "ShiftTab ShiftTab ShiftTab ShiftTab Enter", "reset question"),
        ("reset question", "Enter", "settings"),
        ("settings over the round", "ShiftTab ShiftTab ShiftTab Enter", "pause menu"),
        ("arcade results", "Enter", "round"),
        ("arcade results", "Tab Enter", "voyage map"),
        ("practice results", "Enter", "round"),
        ("practice results", "Down Space", "home"),
        ("expedition results from the map", "Tab Enter", "voyage map"),
    };

    /// <summary>
    /// Runs every row on the keyboard, and on the pad only the rows that a pad can send.
    /// </summary>
    public static TheoryData<string, string, string, InputDevice> PressesByDevice()
    {
        var data = new TheoryData<string, string, string, InputDevice>();
        foreach (var (where, keys, after) in Presses)
            data.Add(where, keys, after, InputDevice.Keyboard);
        // the pad's A arrives as Enter, its d-pad as arrows
        foreach (var (where, keys, after) in Presses)
        {
            // The substring test for "Tab" also catches "ShiftTab". "Down Right Enter" therefore
            // runs on both devices, while "Tab Enter" and "Down Space" stay with the keyboard.
            if (!keys.Contains("Tab", StringComparison.Ordinal) && !keys.Contains("Space", StringComparison.Ordinal))
                data.Add(where, keys, after, InputDevice.Gamepad);
        }
        return data;
    }

    /// <summary>
    /// The keys only move the ring until the last one presses it, so a wrong screen here can come
    /// from a wrong move as well as from a wrong button action. The two tables above cover the
    /// moves by themselves.
    /// </summary>
    [Theory]
    [MemberData(nameof(PressesByDevice))]
    public void EnterSpaceOrPadAPressTheRingedButton(string where, string keys, string after, InputDevice device)
    {
        var rig = ScreenTour.RigFor(where);
        rig.Frame();
        ScreenTour.Reach(rig, where);

        ScreenTour.Keys(rig, keys, device);

        Assert.Equal(after, ScreenTour.Showing(rig.Arena));
    }

    /// <summary>
    /// The list opens on English, so one Down picks the second language and two pick the third.
    /// Enter and Space are each used once.
    /// </summary>
    [Theory]
    [InlineData("Down Enter", Language.Hebrew)]
    [InlineData("Down Down Space", Language.Spanish)]
    public void ALanguageIsChosenByKeys(string keys, Language language)
    {
        var rig = ScreenTour.Seen();
        rig.Frame();
        ScreenTour.Reach(rig, "language");

        ScreenTour.Keys(rig, keys);

        // A choice has three effects: the running text changes, the save is written and the menu
        // closes to the harbor.
        Assert.Equal(language, rig.Arena.Text.Language);
        // The save holds the enum's number and not its name, so renumbering Language changes what
        // gets written. The invariant culture keeps the expected text the same on every machine.
        Assert.Equal(((int)language).ToString(System.Globalization.CultureInfo.InvariantCulture), rig.Store.SavedValue(SaveKeys.LanguageKey));
        Assert.Equal("home", ScreenTour.Showing(rig.Arena));
    }

    /// <summary>Keys (and clicks) from the harbor; the screen they lead to, the button ringed there at
    /// once, and what Enter then opens. A few Tabs on the harbor, a round and a pause: Enter resumes,
    /// never pressing whatever button the old focus pointed at.</summary>
    public static TheoryData<string, string, string, string> ScreenChanges() => new()
    {
        { "Tab Enter Escape", "pause menu", "Resume", "round" },
        { "Tab Tab Tab Tab Tab Tab Tab Tab Tab Tab Tab Enter Escape", "pause menu", "Resume", "round" },
        { "Tab Enter Escape ShiftTab ShiftTab Enter", "settings over the round", "−", "settings over the round" },
        { "Tab Tab Tab click Escape", "pause menu", "Resume", "round" },
        { "Tab Tab Tab Tab Enter", "Language", "English / ✓", "home" },
        { "Down Down Left Enter", "FishCodex", "Fish / 0 / 12 / ✓", "FishCodex" },
        { "Enter ShiftTab Enter", "station details", "Rod Shop", "RodShop" },
        { "Enter ShiftTab ShiftTab ShiftTab Enter", "home", "Voyage Map", "voyage map" },
        { "Left Enter Right Escape", "home", "Voyage Map", "voyage map" },
        { "Up Enter", "PrivacySupport", "Back", "home" },
    };

    /// <summary>
    /// The harbor has ten buttons, so eleven Tabs wrap once and stop on "Arcade", just as one Tab
    /// does. In "Left Enter Right Escape" the focus was last on the question's "Quit", yet the
    /// harbor must ring "Voyage Map" again.
    /// </summary>
    [Theory]
    [MemberData(nameof(ScreenChanges))]
    public void FocusStartsAfreshOnEveryScreen(string keys, string shows, string ringed, string afterEnter)
    {
        var rig = ScreenTour.Seen();
        rig.Frame();
        foreach (var step in keys.Split(' '))
        {
            // "click" is no key: it starts the arcade round by pointer while the focus still rests
            // on the harbor button the Tabs reached. The pause menu must then ring "Resume" all
            // the same.
            if (step == "click")
                rig.Click(rig.Arena.Window.ExpandedMenu.Arcade);
            else
                ScreenTour.Keys(rig, step);
        }
        Assert.Equal(shows, ScreenTour.Showing(rig.Arena));
        Assert.Equal(ringed, ScreenTour.Focused(rig));

        // Enter shows that the ringed button is also the one that gets pressed, which the label
        // alone does not prove.
        ScreenTour.Key(rig, GuiKey.Enter);

        Assert.Equal(afterEnter, ScreenTour.Showing(rig.Arena));
    }

    /// <summary>The key that presses Resume is the menu's: neither its press nor its release casts in
    /// the round it resumes.</summary>
    [Theory]
    [InlineData(GuiKey.Enter, InputDevice.Keyboard)]
    [InlineData(GuiKey.Space, InputDevice.Keyboard)]
    [InlineData(GuiKey.Enter, InputDevice.Gamepad)]
    public void TheKeyThatResumesDoesNotAlsoCast(GuiKey key, InputDevice device)
    {
        var rig = ScreenTour.Seen();
        rig.Frame();
        ScreenTour.Reach(rig, "pause menu");
        // Kept so that a cast which changed the coins would show even if its hook were already
        // gone.
        int wallet = rig.Round.Wallet;

        ScreenTour.Key(rig, key, device: device);
        // The release is queued apart from the press and from the same device, and the five frames
        // after it give a late cast time to appear.
        rig.Gui.QueueEvent(GuiEvent.KeyUp(key, device));
        for (int i = 0; i < 5; i++)
            rig.Frame();

        Assert.Equal("round", ScreenTour.Showing(rig.Arena));
        Assert.Null(rig.Round.Hook);
        Assert.Equal(wallet, rig.Round.Wallet);
    }

    /// <summary>
    /// Sends keys that would walk or press buttons in a menu. During a round they must neither
    /// leave the round nor draw a ring.
    /// </summary>
    [Fact]
    public void ARunningRoundKeepsItsKeysFromTheMenus()
    {
        var rig = ScreenTour.Seen();
        rig.Frame();
        ScreenTour.Reach(rig, "round");

        ScreenTour.Keys(rig, "Tab Enter Space Left");

        Assert.Equal("round", ScreenTour.Showing(rig.Arena));
        Assert.Empty(ScreenTour.Rings(rig.Gui));
    }

    /// <summary>
    /// One Down proves that the ring is showing before the click, otherwise the empty check would
    /// pass for the wrong reason. After the click a single Up is enough to bring the ring back, on
    /// the button that Down had left.
    /// </summary>
    [Fact]
    public void APointerPressHidesTheRingAndAKeyBringsItBack()
    {
        var rig = ScreenTour.Seen();
        rig.Frame();
        ScreenTour.Key(rig, GuiKey.Down);
        Assert.Equal("Arcade", ScreenTour.Focused(rig));

        // a press on the harbor picture, on no button
        rig.Click(300, 500);
        Assert.Empty(ScreenTour.Rings(rig.Gui));

        ScreenTour.Key(rig, GuiKey.Up);
        Assert.Equal("Voyage Map", ScreenTour.Focused(rig));
    }
}
