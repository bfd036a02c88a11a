using Sarvo.Platform;
using Sarvo.Platform.Headless;
using Sarvo.Runtime;

namespace Sarvo.Runtime.Tests.Progress;

/// <summary>The bindings stored one entry each: they come back as stored, and a damaged entry costs only its own action.</summary>
public class ControlBindingsStoreTests
{
    static int[] Codes(ControlBindings b, InputDevice device) => ControlBindings.All.Select(a => b.Code(a, device)).ToArray();

    static ControlBindings Rebound()
    {
        var b = new ControlBindings();
        b.Bind(BoundAction.AimLeft, InputDevice.Keyboard, 'A');
        b.Bind(BoundAction.Cast, InputDevice.Keyboard, PhysicalKeys.C);
        b.Bind(BoundAction.Pause, InputDevice.Gamepad, PhysicalKeys.PadY);
        return b;
    }

    static ControlBindings Read(MemoryStore store)
    {
        var b = new ControlBindings();
        ControlBindingsStore.Read(store, b);
        return b;
    }

    [Fact]
    public void ReboundKeysComeBackAsStoredAndAnEmptyStoreGivesTheDefaults()
    {
        var store = new MemoryStore();
        ControlBindingsStore.Write(store, Rebound());
        var back = Read(store);
        Assert.Equal(Codes(Rebound(), InputDevice.Keyboard), Codes(back, InputDevice.Keyboard));
        Assert.Equal(Codes(Rebound(), InputDevice.Gamepad), Codes(back, InputDevice.Gamepad));
        Assert.Equal("65", store.Peek("sarvo.settings.key.aimLeft"));

        Assert.True(Read(new MemoryStore()).IsDefault);
    }

    // One entry damaged: that action alone falls back (to its default, or the first default left free).
    [Theory]
    [InlineData(BoundAction.AimLeft, "left")]
    [InlineData(BoundAction.AimLeft, "256")]   // Escape stays Back
    [InlineData(BoundAction.Pause, "99999")]
    [InlineData(BoundAction.Mute, "-3")]
    [InlineData(BoundAction.Mute, "65")]       // the key aimLeft holds
    [InlineData(BoundAction.PullCast, "")]
    public void ADamagedEntryFallsBackForItsActionOnly(BoundAction damaged, string value)
    {
        var store = new MemoryStore();
        ControlBindingsStore.Write(store, Rebound());
        store.Seed(ControlBindingsStore.Key(damaged, InputDevice.Keyboard), value);

        var back = Read(store);
        int[] codes = Codes(back, InputDevice.Keyboard);
        int[] stored = Codes(Rebound(), InputDevice.Keyboard);
        for (int i = 0; i < ControlBindings.Count; i++)
            if (i != (int)damaged) Assert.Equal(stored[i], codes[i]);
        Assert.Equal(ControlBindings.Count, codes.Distinct().Count());
        Assert.Contains(codes[(int)damaged], Codes(ControlBindings.Defaults, InputDevice.Keyboard));
        Assert.True(ControlBindings.Bindable(codes[(int)damaged], InputDevice.Keyboard));
        Assert.Equal(Codes(Rebound(), InputDevice.Gamepad), Codes(back, InputDevice.Gamepad));
    }

    [Fact]
    public void AStoredKeyThatTakesAnotherActionsDefaultPushesThatActionToAFreeOne()
    {
        // the aim left on Space, the cast's entry lost: the cast cannot have Space back, so it takes a free default
        var store = new MemoryStore();
        store.Seed(ControlBindingsStore.Key(BoundAction.AimLeft, InputDevice.Keyboard), PhysicalKeys.Space);
        var back = Read(store);
        Assert.Equal(PhysicalKeys.Space, back.Code(BoundAction.AimLeft, InputDevice.Keyboard));
        Assert.Equal(PhysicalKeys.Left, back.Code(BoundAction.Cast, InputDevice.Keyboard));
        Assert.Equal(ControlBindings.Count, Codes(back, InputDevice.Keyboard).Distinct().Count());
    }
}
