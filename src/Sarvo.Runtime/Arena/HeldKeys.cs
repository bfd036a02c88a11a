using Sarvo.Platform;

namespace Sarvo.Runtime;

/// <summary>Which keys the keyboard and the pads hold now, from the key events seen.</summary>
public sealed class HeldKeys
{
    static readonly int KeyCount = Enum.GetValues<GuiKey>().Length;
    readonly bool[] keyboard = new bool[KeyCount];
    readonly bool[] pad = new bool[KeyCount];

    public void Note(GuiEvent ev)
    {
        if (!ev.IsKey || ev.Key == GuiKey.None) return;
        Of(ev.Device)[(int)ev.Key] = ev.Kind == GuiEventKind.KeyDown;
    }

    /// <summary>The key is held on the keyboard or on a pad.</summary>
    public bool Held(GuiKey key) => keyboard[(int)key] || pad[(int)key];

    /// <summary>The device holds one of the keys.</summary>
    public bool Any(InputDevice device, GuiKey a, GuiKey b) => Of(device)[(int)a] || Of(device)[(int)b];

    public void Clear()
    {
        Array.Clear(keyboard);
        Array.Clear(pad);
    }

    bool[] Of(InputDevice device) => device == InputDevice.Gamepad ? pad : keyboard;
}
