using System.Numerics;
using Sarvo.Platform;
using Sarvo.Runtime;

namespace Sarvo.Runtime.Tests.Arena;

/// <summary>What each key, pad button (as the key it stands for) and pointer event means.</summary>
public class InputActionsTests
{
    const GameAction Press = GameAction.Confirm | GameAction.Cast | GameAction.Reel;

    public static readonly TheoryData<GuiKey, bool, GameAction> KeyRows = new()
    {
        { GuiKey.Space, false, Press },
        { GuiKey.Enter, false, Press },
        { GuiKey.Escape, false, GameAction.Back },
        { GuiKey.Tab, false, GameAction.FocusNext },
        { GuiKey.Tab, true, GameAction.FocusPrevious },
        { GuiKey.Left, false, GameAction.AimLeft | GameAction.FocusLeft },
        { GuiKey.Right, false, GameAction.AimRight | GameAction.FocusRight },
        { GuiKey.Up, false, GameAction.AimUp | GameAction.FocusUp },
        { GuiKey.Down, false, GameAction.AimDown | GameAction.FocusDown | GameAction.LoadCast },
        { GuiKey.Pause, false, GameAction.Pause },
        { GuiKey.Mute, false, GameAction.Mute },
        { GuiKey.Backspace, false, GameAction.None },
        { GuiKey.None, false, GameAction.None },
    };

    [Theory]
    [MemberData(nameof(KeyRows))]
    public void EveryKeyMeansItsActionsFromTheKeyboardAndFromAPad(GuiKey key, bool shift, GameAction expected)
    {
        foreach (var device in new[] { InputDevice.Keyboard, InputDevice.Gamepad })
        {
            var down = GuiEvent.KeyDown(key, device, shift);
            Assert.Equal(expected, InputActions.Of(down));
            Assert.Equal(expected != GameAction.None, InputActions.Starts(down, expected));
            Assert.False(InputActions.Ends(down, expected));
            Assert.Equal(device, InputActions.DeviceOf(down));

            var up = GuiEvent.KeyUp(key, device);
            up.Shift = shift;
            Assert.Equal(expected, InputActions.Of(up));
            Assert.False(InputActions.Starts(up, expected));
            Assert.Equal(expected != GameAction.None, InputActions.Ends(up, expected));
            // a key let go says nothing of the device: the desktop lets every key go when the window loses focus
            Assert.Null(InputActions.DeviceOf(up));
        }
    }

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
        rig.Arena.lastDevice = device == InputDevice.Pointer ? InputDevice.Keyboard : InputDevice.Pointer;
        rig.Headless.Gui.QueueEvent(device == InputDevice.Pointer
            ? GuiEvent.PointerDown(new Vector2(5, 5))
            : GuiEvent.KeyDown(GuiKey.Left, device));
        rig.Host.Frame();
        Assert.Equal(device, rig.Arena.lastDevice);

        // releases say nothing of the device in use
        rig.Headless.Gui.QueueEvent(GuiEvent.KeyUp(GuiKey.Left, InputDevice.Gamepad));
        rig.Headless.Gui.QueueEvent(GuiEvent.PointerUp(new Vector2(5, 5)));
        rig.Host.Frame();
        Assert.Equal(device, rig.Arena.lastDevice);
    }
}
