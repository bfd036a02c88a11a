using Sarvo.Platform;

namespace Sarvo.Runtime;

/// <summary>Which keys the keyboard and the pads hold now, by place, from the key events seen.</summary>
public sealed class HeldKeys
{
    readonly bool[] keyboard = new bool[PhysicalKeys.KeyCodeCount];
    readonly bool[] pad = new bool[PhysicalKeys.PadButtonCount];

    public void Note(GuiEvent ev)
    {
        if (!ev.IsKey || ev.Device == InputDevice.Pointer) return;
        bool[] held = Of(ev.Device);
        if (ev.Code > 0 && ev.Code < held.Length) held[ev.Code] = ev.Kind == GuiEventKind.KeyDown;
    }

    /// <summary>The device holds the key or button in place <paramref name="code"/>.</summary>
    public bool Held(InputDevice device, int code)
    {
        if (device == InputDevice.Pointer) return false;
        bool[] held = Of(device);
        return code > 0 && code < held.Length && held[code];
    }

    /// <summary>The device holds the key or button bound to <paramref name="action"/>.</summary>
    public bool Holds(InputDevice device, BoundAction action, ControlBindings bindings) => Held(device, bindings.Code(action, device));

    /// <summary>The keyboard or a pad holds what is bound to <paramref name="action"/>.</summary>
    public bool Holds(BoundAction action, ControlBindings bindings) =>
        Holds(InputDevice.Keyboard, action, bindings) || Holds(InputDevice.Gamepad, action, bindings);

    public void Clear()
    {
        Array.Clear(keyboard);
        Array.Clear(pad);
    }

    bool[] Of(InputDevice device) => device == InputDevice.Gamepad ? pad : keyboard;
}
