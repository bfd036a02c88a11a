using Sarvo.Platform;
using Sarvo.Runtime;

namespace Sarvo.Runtime.Tests.Arena;

/// <summary>One key and one pad button per action, swaps on a clash, and keys that stay the menus'.</summary>
public class ControlBindingsTests
{
    /// <summary>
    /// Lists the codes in the order of ControlBindings.All, so two lists can be compared action by
    /// action.
    /// </summary>
    static int[] Codes(ControlBindings b, InputDevice device) => ControlBindings.All.Select(a => b.Code(a, device)).ToArray();

    /// <summary>
    /// The last column is what Bind returns: the action that held the code, or null when it was
    /// free. Binding Cast to C takes it from PullCast, which gets the key Cast had.
    /// </summary>
    [Theory]
    [InlineData(InputDevice.Keyboard, BoundAction.Cast, PhysicalKeys.C, BoundAction.PullCast)]
    [InlineData(InputDevice.Keyboard, BoundAction.AimUp, 'W', null)]
    [InlineData(InputDevice.Gamepad, BoundAction.PullCast, PhysicalKeys.PadA, BoundAction.Cast)]
    [InlineData(InputDevice.Gamepad, BoundAction.Pause, PhysicalKeys.PadRightShoulder, null)]
    public void BindingAKeyAnotherActionHoldsSwapsTheTwo(InputDevice device, BoundAction action, int code, BoundAction? holder)
    {
        var b = new ControlBindings();
        // Read before binding, as Bind overwrites it and the swap check below needs it.
        int old = b.Code(action, device);
        Assert.Equal(holder, b.Bind(action, device, code));
        Assert.Equal(code, b.Code(action, device));
        if (holder is { } h) Assert.Equal(old, b.Code(h, device));
        // As many distinct codes as actions means that no two actions share one after the swap.
        Assert.Equal(ControlBindings.Count, Codes(b, device).Distinct().Count());
        // the other device keeps its own
        var other = device == InputDevice.Gamepad ? InputDevice.Keyboard : InputDevice.Gamepad;
        Assert.Equal(Codes(ControlBindings.Defaults, other), Codes(b, other));
        Assert.False(b.IsDefault);

        b.Reset();
        Assert.True(b.IsDefault);
        Assert.Equal(Codes(ControlBindings.Defaults, device), Codes(b, device));
    }

    [Theory]
    [InlineData(InputDevice.Keyboard, PhysicalKeys.Escape)]
    [InlineData(InputDevice.Keyboard, PhysicalKeys.F1 + 10)]
    [InlineData(InputDevice.Keyboard, 0)]
    [InlineData(InputDevice.Keyboard, 5000)]
    [InlineData(InputDevice.Gamepad, PhysicalKeys.PadB)]
    [InlineData(InputDevice.Gamepad, PhysicalKeys.PadGuide)]
    [InlineData(InputDevice.Gamepad, 40)]
    public void TheMenusBackTheDesktopsKeysAndUnknownCodesCannotBeBound(InputDevice device, int code)
    {
        var b = new ControlBindings();
        int version = b.Version;
        // Null alone does not prove a refusal, since binding a free code returns it too. The
        // unchanged defaults and version do: a refused code must not count as a change.
        Assert.Null(b.Bind(BoundAction.Cast, device, code));
        Assert.True(b.IsDefault);
        Assert.Equal(version, b.Version);
    }
}
