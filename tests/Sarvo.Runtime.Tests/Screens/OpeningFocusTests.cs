using Sarvo.Platform;

namespace Sarvo.Runtime.Tests.Screens;

/// <summary>
/// Where the focus opens: on every screen and overlay the ring starts on its first control in reading
/// order, passing over the ways back (Back, ×, Main Menu) and the tools beside the content (the harbor's
/// top bar, the settings' header, the pause menu's Controls); a screen with nothing else opens on its way back.
/// </summary>
public sealed class OpeningFocusTests
{
    public static TheoryData<string, string> Openings() => new()
    {
        { "welcome", "Start Practice" },
        { "home", "Voyage Map" },
        { "quit question", "Cancel" },
        { "privacy", "Back" },
        { "language", "English" },
        { "codex", "Fish" },
        { "codex card", "‹" },
        { "codex card undiscovered", "‹" },
        { "voyage map", "Sunlit Reef" },
        { "pirate reveal", "Back" },
        { "station details", "Rod Shop" },
        { "locked station details", "×" },
        { "kelp forest details", "Set Sail" },
        { "rod shop", "Hear reel" },
        { "boat gallery", "Back" },
        { "boat gallery with two boats", "Equip" },
        { "market", "Back" },
        { "market with fish", "Sell ×2" },
        { "sell-all question", "Cancel" },
        { "settings", "Music −" },
        { "settings over the round", "Music −" },
        { "reset question", "Cancel" },
        { "controls", "Aim left, Keyboard" },
        { "controls swap question", "Cancel" },
        { "pause menu", "Resume" },
        { "restart question", "Cancel" },
        { "leave question", "Cancel" },
        { "guide", "Resume" },
        { "surge tip", "Got it" },
        { "arcade results", "Play Again" },
        { "practice results", "Play Arcade" },
        { "expedition results from the map", "Try Again" },
        { "expedition results with unlocks", "Replay Expedition" },
    };

    [Theory]
    [MemberData(nameof(Openings))]
    public void FocusOpensOnTheFirstControl(string where, string first)
    {
        // a pad player arrives: the ring shows from the first frame of the screen
        var rig = ScreenTour.RigFor(where);
        rig.Gui.FocusVisible = true;
        rig.Frame();
        ScreenTour.Reach(rig, where);

        Assert.Equal(first, rig.Gui.FocusedControl?.Label);
        rig.Frame();
        Assert.Equal(first, rig.Gui.FocusedControl?.Label);
        Assert.Single(ScreenTour.Rings(rig.Gui));

        // the screen reached again after the ring went away (a click elsewhere): the first Tab lands there too
        var mouse = ScreenTour.RigFor(where);
        mouse.Frame();
        mouse.Click(-50, -50);
        ScreenTour.Reach(mouse, where);
        mouse.Gui.KeyboardControl = 0;
        ScreenTour.Key(mouse, GuiKey.Tab);
        Assert.Equal(first, mouse.Gui.FocusedControl?.Label);
    }
}
