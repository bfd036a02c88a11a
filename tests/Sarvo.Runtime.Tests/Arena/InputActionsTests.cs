/*
 * Checks how raw input events become GameAction flags, and which device an event shows to be in
 * use. InputActions.Of joins the menu meaning of a code with the action bound to it, so one key
 * can carry several flags, while Starts and Ends tell a press from a release. Two theories run
 * over tables of expected rows, and the last test sends events through a running arena to see
 * LastDevice follow them.
 */
using System.Numerics;
using Sarvo.Platform;
using Sarvo.Runtime;

namespace Sarvo.Runtime.Tests.Arena;

/// <summary>What each key, pad button and pointer event means: the menus' fixed meaning and the round's bindings.</summary>
public class InputActionsTests
{
    /// <summary>
    /// Space and pad A carry these three flags at once, while Enter gives Confirm alone.
    /// </summary>
    const GameAction Press = GameAction.Confirm | GameAction.Cast | GameAction.Reel;
    const InputDevice Keys = InputDevice.Keyboard, Pad = InputDevice.Gamepad;

    /// <summary>
    /// The columns are device, code, shift and expected flags. Shift is set in one row, where it
    /// turns Tab from FocusNext to FocusPrevious. Rows expecting None cover codes without a
    /// meaning, including 0.
    /// </summary>
    public static readonly TheoryData<InputDevice, int, bool, GameAction> CodeRows = new()
    {
        { Keys, PhysicalKeys.Space, false, Press },
        { Keys, PhysicalKeys.Enter, false, GameAction.Confirm },
        { Keys, PhysicalKeys.KeypadEnter, false, GameAction.Confirm },
        { Keys, PhysicalKeys.Escape, false, GameAction.Back },
        { Keys, PhysicalKeys.Tab, false, GameAction.FocusNext },
        { Keys, PhysicalKeys.Tab, true, GameAction.FocusPrevious },
        { Keys, PhysicalKeys.Left, false, GameAction.AimLeft | GameAction.FocusLeft },
        { Keys, PhysicalKeys.Right, false, GameAction.AimRight | GameAction.FocusRight },
        { Keys, PhysicalKeys.Up, false, GameAction.AimUp | GameAction.FocusUp },
        { Keys, PhysicalKeys.Down, false, GameAction.AimDown | GameAction.FocusDown },
        { Keys, PhysicalKeys.C, false, GameAction.LoadCast },
        { Keys, PhysicalKeys.P, false, GameAction.Pause },
        { Keys, PhysicalKeys.M, false, GameAction.Mute },
        { Keys, PhysicalKeys.Backspace, false, GameAction.None },
        { Keys, 'Q', false, GameAction.None },
        { Pad, PhysicalKeys.PadA, false, Press },
        { Pad, PhysicalKeys.PadB, false, GameAction.Back },
        { Pad, PhysicalKeys.PadX, false, GameAction.LoadCast },
        { Pad, PhysicalKeys.PadY, false, GameAction.None },
        { Pad, PhysicalKeys.PadDown, false, GameAction.AimDown | GameAction.FocusDown },
        { Pad, PhysicalKeys.PadStart, false, GameAction.Pause },
        { Pad, PhysicalKeys.PadBack, false, GameAction.Mute },
        { Pad, 0, false, GameAction.None },
    };

    [Theory]
    [MemberData(nameof(CodeRows))]
    public void EveryKeyAndButtonMeansItsMenuMeaningAndTheActionBoundToIt(InputDevice device, int code, bool shift, GameAction expected)
    {
        var down = GuiEvent.CodeDown(code, device, shift);
        Assert.Equal(expected, InputActions.Of(down));
        // A code that means None does not count as starting None, hence the comparison in place of
        // a plain true.
        Assert.Equal(expected != GameAction.None, InputActions.Starts(down, expected));
        Assert.False(InputActions.Ends(down, expected));
        Assert.Equal(device, InputActions.DeviceOf(down));

        var up = GuiEvent.CodeUp(code, device);
        // CodeUp is called without shift, so it is set here; otherwise letting go of a shifted Tab
        // would read as FocusNext and miss the expected FocusPrevious.
        up.Shift = shift;
        Assert.Equal(expected, InputActions.Of(up));
        Assert.False(InputActions.Starts(up, expected));
        Assert.Equal(expected != GameAction.None, InputActions.Ends(up, expected));
        // a key let go says nothing of the device: the desktop lets every key go when the window loses focus
        Assert.Null(InputActions.DeviceOf(up));
    }

    [Fact]
    public void AReboundKeyMeansItsNewActionAndTheOldKeyOnlyWhatTheMenusGiveIt()
    {
        var bindings = new ControlBindings();
        // By default Down aims down and C loads the cast. Binding the pull to Down trades the two,
        // while Down keeps FocusDown because that comes from the menus. C has no menu meaning, so
        // AimDown is all it is left with.
        bindings.Bind(BoundAction.PullCast, Keys, PhysicalKeys.Down);
        Assert.Equal(GameAction.LoadCast | GameAction.FocusDown, InputActions.Of(GuiEvent.CodeDown(PhysicalKeys.Down), bindings));
        // the swap: the pull's old key now aims down
        Assert.Equal(GameAction.AimDown, InputActions.Of(GuiEvent.CodeDown(PhysicalKeys.C), bindings));
        // the defaults stay as they were
        Assert.Equal(GameAction.AimDown | GameAction.FocusDown, InputActions.Of(GuiEvent.CodeDown(PhysicalKeys.Down)));
    }

    /// <summary>
    /// A null device means that the event says nothing of the device in use. Button 1 and the wheel
    /// carry no action yet still mark the pointer, so the two results have to be checked
    /// separately.
    /// </summary>
    public static readonly TheoryData<GuiEvent, GameAction, InputDevice?> PointerRows = new()
    {
        { GuiEvent.PointerDown(new Vector2(10, 10)), GameAction.Point, InputDevice.Pointer },
        { GuiEvent.PointerDrag(new Vector2(10, 10)), GameAction.Point, InputDevice.Pointer },
        { GuiEvent.PointerUp(new Vector2(10, 10)), GameAction.Point, null },
        { GuiEvent.PointerDown(new Vector2(10, 10), button: 1), GameAction.None, InputDevice.Pointer },
        { GuiEvent.Wheel(new Vector2(10, 10), new Vector2(0, 1)), GameAction.None, InputDevice.Pointer },
        { GuiEvent.Repaint(), GameAction.None, null },
        { new GuiEvent(GuiEventKind.Used), GameAction.None, null },
    };

    [Theory]
    [MemberData(nameof(PointerRows))]
    public void PointerEventsPointAndMarkThePointerAsInUse(GuiEvent ev, GameAction expected, InputDevice? device)
    {
        Assert.Equal(expected, InputActions.Of(ev));
        Assert.Equal(device, InputActions.DeviceOf(ev));
    }

    [Theory]
    [InlineData(InputDevice.Keyboard)]
    [InlineData(InputDevice.Gamepad)]
    [InlineData(InputDevice.Pointer)]
    public void TheDeviceUsedLastIsTheOneTheArenaNamesAfterAnEventReachesIt(InputDevice device)
    {
        var rig = new ArenaRig().Started();
        // Starts from a device other than the one tested, so the assertion cannot pass unless the
        // event changed it.
        rig.Arena.Window.LastDevice = device == InputDevice.Pointer ? InputDevice.Keyboard : InputDevice.Pointer;
        rig.Headless.Gui.QueueEvent(device == InputDevice.Pointer
            ? GuiEvent.PointerDown(new Vector2(5, 5))
            : GuiEvent.KeyDown(GuiKey.Left, device));
        rig.Host.Frame();
        Assert.Equal(device, rig.Arena.Window.LastDevice);

        // releases say nothing of the device in use
        rig.Headless.Gui.QueueEvent(GuiEvent.KeyUp(GuiKey.Left, InputDevice.Gamepad));
        rig.Headless.Gui.QueueEvent(GuiEvent.PointerUp(new Vector2(5, 5)));
        // In the keyboard case, a release that counted would move LastDevice to the gamepad or the
        // pointer.
        rig.Host.Frame();
        Assert.Equal(device, rig.Arena.Window.LastDevice);
    }
}
