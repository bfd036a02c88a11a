using Sarvo.Platform;

namespace Sarvo.Runtime;

/// <summary>
/// Which key and which pad button each <see cref="BoundAction"/> has, by place (<see cref="PhysicalKeys"/>).
/// Every action has exactly one of each and no two actions share one: binding a key another action holds
/// swaps the two. The menus' own keys (Escape and pad B for Back) stay out of reach, so a player can
/// always get back.
/// </summary>
public sealed class ControlBindings
{
    public static readonly BoundAction[] All = Enum.GetValues<BoundAction>();
    public static readonly int Count = All.Length;

    static readonly int[] DefaultKeys =
        [PhysicalKeys.Left, PhysicalKeys.Right, PhysicalKeys.Up, PhysicalKeys.Down, PhysicalKeys.Space, PhysicalKeys.C, PhysicalKeys.P, PhysicalKeys.M];
    static readonly int[] DefaultPad =
        [PhysicalKeys.PadLeft, PhysicalKeys.PadRight, PhysicalKeys.PadUp, PhysicalKeys.PadDown, PhysicalKeys.PadA, PhysicalKeys.PadX, PhysicalKeys.PadStart, PhysicalKeys.PadBack];

    static readonly GameAction[] Meanings =
    [
        GameAction.AimLeft, GameAction.AimRight, GameAction.AimUp, GameAction.AimDown,
        GameAction.Cast | GameAction.Reel, GameAction.LoadCast, GameAction.Pause, GameAction.Mute,
    ];

    /// <summary>The bindings a new player gets; never changed.</summary>
    public static readonly ControlBindings Defaults = new();

    readonly int[] keys = (int[])DefaultKeys.Clone();
    readonly int[] pad = (int[])DefaultPad.Clone();

    /// <summary>Counts every change, so what is drawn from the bindings knows when to look again.</summary>
    public int Version { get; private set; }

    public int Code(BoundAction action, InputDevice device) => Codes(device)[(int)action];

    public static int DefaultCode(BoundAction action, InputDevice device) =>
        (device == InputDevice.Gamepad ? DefaultPad : DefaultKeys)[(int)action];

    public static GameAction Meaning(BoundAction action) => Meanings[(int)action];

    /// <summary>A key or button an action may take: one the game knows, not the menus' Back, nor a key the desktop keeps (F1–F12) or the pad's guide button.</summary>
    public static bool Bindable(int code, InputDevice device) =>
        device != InputDevice.Pointer && PhysicalKeys.Known(code, device) && (device == InputDevice.Gamepad
            ? code is not (PhysicalKeys.PadB or PhysicalKeys.PadGuide)
            : code is not (PhysicalKeys.Escape or (>= PhysicalKeys.F1 and <= PhysicalKeys.F12)));

    /// <summary>The action bound to <paramref name="code"/> on the device, if any.</summary>
    public BoundAction? Holder(int code, InputDevice device)
    {
        if (device == InputDevice.Pointer || code == 0) return null;
        int i = Array.IndexOf(Codes(device), code);
        return i < 0 ? null : (BoundAction)i;
    }

    /// <summary>What a key or button means in a round: the actions bound to it.</summary>
    public GameAction ActionsOf(int code, InputDevice device) => Holder(code, device) is { } a ? Meanings[(int)a] : GameAction.None;

    /// <summary>
    /// Binds <paramref name="code"/> to the action; the action that held it, if another, takes the action's
    /// old code (a swap) and is returned. A code that is not <see cref="Bindable"/> changes nothing.
    /// </summary>
    public BoundAction? Bind(BoundAction action, InputDevice device, int code)
    {
        if (!Bindable(code, device)) return null;
        int[] codes = Codes(device);
        BoundAction? other = Holder(code, device);
        if (other == action) return null;
        if (other is { } o) codes[(int)o] = codes[(int)action];
        codes[(int)action] = code;
        Version++;
        return other;
    }

    /// <summary>
    /// Sets one device's bindings as read from the store, one entry per action (none where it was missing).
    /// An entry that is not bindable, or names a code an earlier action holds, counts as damaged: that
    /// action alone falls back to its default, or, when another action holds that, to the first default
    /// left free, so one damaged entry never costs another action its key.
    /// </summary>
    public void Load(InputDevice device, ReadOnlySpan<int?> stored)
    {
        int[] codes = Codes(device);
        int[] defaults = device == InputDevice.Gamepad ? DefaultPad : DefaultKeys;
        var kept = new int[Count];
        for (int i = 0; i < Count; i++)
        {
            int? c = i < stored.Length ? stored[i] : null;
            kept[i] = c is { } code && Bindable(code, device) && Array.IndexOf(kept, code, 0, i) < 0 ? code : 0;
        }
        for (int i = 0; i < Count; i++)
        {
            if (kept[i] != 0) continue;
            int pick = Array.IndexOf(kept, defaults[i]) < 0 ? defaults[i] : defaults.First(d => Array.IndexOf(kept, d) < 0);
            kept[i] = pick;
        }
        kept.CopyTo(codes, 0);
        Version++;
    }

    public bool IsDefault => keys.AsSpan().SequenceEqual(DefaultKeys) && pad.AsSpan().SequenceEqual(DefaultPad);

    public void Reset()
    {
        if (IsDefault) return;
        DefaultKeys.CopyTo(keys, 0);
        DefaultPad.CopyTo(pad, 0);
        Version++;
    }

    public void CopyFrom(ControlBindings other)
    {
        other.keys.CopyTo(keys, 0);
        other.pad.CopyTo(pad, 0);
        Version++;
    }

    int[] Codes(InputDevice device) => device == InputDevice.Gamepad ? pad : keys;
}
