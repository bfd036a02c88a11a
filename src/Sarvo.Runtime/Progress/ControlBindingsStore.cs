using Sarvo.Platform;

namespace Sarvo.Runtime;

/// <summary>
/// Stores <see cref="ControlBindings"/> one entry per action and device (the key's or button's place as a
/// number), so a damaged entry costs only its own action, which falls back to its default.
/// The store may throw; callers guard.
/// </summary>
public static class ControlBindingsStore
{
    static readonly string[] Names = ["aimLeft", "aimRight", "aimUp", "aimDown", "cast", "pullCast", "pause", "mute"];

    public static string Key(BoundAction action, InputDevice device) =>
        (device == InputDevice.Gamepad ? "sarvo.settings.pad." : "sarvo.settings.key.") + Names[(int)action];

    /// <summary>Every key, in the order they are read: the keyboard's, then the pad's.</summary>
    public static readonly IReadOnlyList<string> Keys =
    [
        .. ControlBindings.All.Select(a => Key(a, InputDevice.Keyboard)),
        .. ControlBindings.All.Select(a => Key(a, InputDevice.Gamepad)),
    ];

    public static void Read(IKeyValueStore store, ControlBindings bindings)
    {
        foreach (var device in (ReadOnlySpan<InputDevice>)[InputDevice.Keyboard, InputDevice.Gamepad])
        {
            var stored = new int?[ControlBindings.Count];
            foreach (var action in ControlBindings.All)
            {
                string key = Key(action, device);
                stored[(int)action] = store.HasKey(key) ? store.GetInt(key, 0) : null;
            }
            bindings.Load(device, stored);
        }
    }

    public static void Write(IKeyValueStore store, ControlBindings bindings)
    {
        foreach (var device in (ReadOnlySpan<InputDevice>)[InputDevice.Keyboard, InputDevice.Gamepad])
            foreach (var action in ControlBindings.All)
                store.SetInt(Key(action, device), bindings.Code(action, device));
    }
}
