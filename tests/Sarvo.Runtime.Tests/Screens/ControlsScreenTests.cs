/*
 * Drives the Controls page with clicks and raw key or pad presses and checks the bindings, the
 * page's state and the save. Clicking a cell sets listening, and the next press of that cell's
 * device either binds, is refused, or raises a swap offer held in swap. Escape undoes one layer at
 * a time: first the wait or the offer, then the page, then the settings and the pause behind them.
 * The tests reach the page both from the harbor and from a paused round.
 */
using Sarvo.Core;
using Sarvo.Platform;

namespace Sarvo.Runtime.Tests.Screens;

/// <summary>The Controls page: rebinding by a press, the swap offer, Escape, the defaults, and what is saved.</summary>
public sealed class ControlsScreenTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no binding or save carries
    /// over from one to the next.
    /// </summary>
    readonly HarborRig rig = new(stock: p => p.Store.Seed(SaveKeys.PracticeSeenKey, 1));

    /// <summary>
    /// Read anew on each use, so the assertions see the arena's current bindings and not a copy
    /// taken earlier.
    /// </summary>
    ControlBindings Bindings => rig.Arena.Progress.Settings.Controls;
    ControlsScreen Page => rig.Arena.Screens.SettingsScreen.Controls;

    void OpenFromHarbor()
    {
        // Home has to be drawn once before its settings button can be clicked.
        rig.Frame();
        rig.Click(HomeScreen.SettingsRect);
        rig.Click(SettingsScreen.ControlsButton);
        Assert.True(Page.Showing);
    }

    void Press(int code, InputDevice device = InputDevice.Keyboard)
    {
        // Down and up are queued together and handled in one frame, so a press never leaves a key
        // held for the next step.
        rig.Gui.QueueEvent(GuiEvent.CodeDown(code, device));
        rig.Gui.QueueEvent(GuiEvent.CodeUp(code, device));
        rig.Frame();
    }

    [Theory]
    [InlineData(InputDevice.Keyboard, 'W')]
    [InlineData(InputDevice.Gamepad, PhysicalKeys.PadLeftShoulder)]
    public void AClickedCellTakesTheNextPressOfItsDeviceAndSavesIt(InputDevice device, int code)
    {
        OpenFromHarbor();
        rig.Click(ControlsScreen.Cell(BoundAction.AimUp, device));
        Assert.Equal((BoundAction.AimUp, device), Page.listening);
        // a press of the other device is not taken for this cell
        Press(device == InputDevice.Gamepad ? 'Q' : PhysicalKeys.PadY, device == InputDevice.Gamepad ? InputDevice.Keyboard : InputDevice.Gamepad);
        Assert.NotNull(Page.listening);
        Press(code, device);

        Assert.Null(Page.listening);
        Assert.Equal(code, Bindings.Code(BoundAction.AimUp, device));
        // The save holds the plain number of the code: 'W' is 87, so the stored text is "87". The
        // invariant culture keeps it the same on every machine.
        Assert.Equal(code.ToString(System.Globalization.CultureInfo.InvariantCulture),
            rig.Store.SavedValue(ControlBindingsStore.Key(BoundAction.AimUp, device)));
        Assert.Contains(KeyNames.Of(code, device, rig.Arena.Text), rig.Labels);
        Assert.True(Page.Showing);
    }

    [Fact]
    public void AKeyAnotherActionHoldsIsOfferedAsASwapWhichEscapeOrCancelDeclines()
    {
        OpenFromHarbor();
        rig.Click(ControlsScreen.Cell(BoundAction.Cast, InputDevice.Keyboard));
        Press(PhysicalKeys.C);
        // The offer holds the waiting action, its device, the pressed code and the action that has
        // the key now. Nothing is bound until it is accepted, as the next line checks.
        Assert.Equal((BoundAction.Cast, InputDevice.Keyboard, PhysicalKeys.C, BoundAction.PullCast), Page.swap);
        Assert.True(Bindings.IsDefault);

        Press(PhysicalKeys.Escape);
        Assert.Null(Page.swap);
        Assert.True(Page.Showing);
        Assert.True(Bindings.IsDefault);

        rig.Click(ControlsScreen.Cell(BoundAction.Cast, InputDevice.Keyboard));
        Press(PhysicalKeys.C);
        rig.Click(ControlsScreen.SwapAccept);
        Assert.Equal(PhysicalKeys.C, Bindings.Code(BoundAction.Cast, InputDevice.Keyboard));
        // Accepting exchanges the two keys, so the other action receives Cast's former Space and
        // neither is left without a key.
        Assert.Equal(PhysicalKeys.Space, Bindings.Code(BoundAction.PullCast, InputDevice.Keyboard));

        rig.Click(ControlsScreen.ResetButton);
        Assert.True(Bindings.IsDefault);
        // 32 is the code of Space, Cast's default. Resetting writes the default over the swapped
        // key in the save, so a later start does not bring C back.
        Assert.Equal("32", rig.Store.SavedValue(ControlBindingsStore.Key(BoundAction.Cast, InputDevice.Keyboard)));
    }

    [Fact]
    public void EscapeCancelsTheWaitThenLeavesThePageAndTheMenusKeysAreRefused()
    {
        OpenFromHarbor();
        rig.Click(ControlsScreen.Cell(BoundAction.Pause, InputDevice.Keyboard));
        // Function keys have consecutive codes, so F1 + 4 is F5, the key named in the refusal.
        Press(PhysicalKeys.F1 + 4);
        // A refused key leaves the cell waiting, so the player can press another one without
        // clicking again.
        Assert.NotNull(Page.listening);
        Assert.Contains(rig.Labels, l => l.StartsWith("F5 is kept by the game", StringComparison.Ordinal));
        Press(PhysicalKeys.Escape);
        Assert.Null(Page.listening);
        Assert.True(Page.Showing);
        Assert.True(Bindings.IsDefault);

        Press(PhysicalKeys.Escape);
        Assert.False(Page.Showing);
        Assert.Equal(ArenaScreen.Settings, rig.Arena.HarborScreen);
    }

    [Fact]
    public void ThePauseMenuOpensTheControlsPageAndBackStepsToTheSettings()
    {
        rig.Arena.Navigation.StartMode(RoundMode.Arcade, "play");
        rig.Arena.Navigation.StopAndPause();
        rig.Frame();
        rig.Click(RoundScreen.PauseControls);
        Assert.True(Page.Showing);
        Press(PhysicalKeys.Escape);
        Assert.False(Page.Showing);
        // The pause menu opens the page directly, yet leaving it lands on the settings and not
        // back on the pause menu.
        Assert.Equal(ArenaScreen.Settings, rig.Arena.ChooseScreen());
    }

    [Fact]
    public void OverAPausedRoundTheNewKeyPlaysAtOnce()
    {
        rig.Arena.Navigation.StartMode(RoundMode.Arcade, "play");
        rig.Arena.Navigation.StopAndPause();
        rig.Frame();
        rig.Click(RoundScreen.PauseSettings);
        rig.Click(SettingsScreen.ControlsButton);
        rig.Click(ControlsScreen.Cell(BoundAction.Cast, InputDevice.Keyboard));
        Press('K');
        // Three layers lie over the round: the first Escape leaves the controls, the second the
        // settings, and the third the pause. With one fewer the round would still be paused and no
        // key could cast.
        Press(PhysicalKeys.Escape);
        Press(PhysicalKeys.Escape);
        Press(PhysicalKeys.Escape);
        Assert.False(rig.Round.Paused);

        // With no fish in the water, nothing can take the hook, and the hook alone tells whether a
        // key has cast.
        rig.Round.Fish.Clear();
        Press(PhysicalKeys.Space);
        // The old key must stop working as soon as the new one is bound, not only the new one
        // start.
        Assert.Null(rig.Round.Hook);
        Press('K');
        Assert.NotNull(rig.Round.Hook);
    }
}
