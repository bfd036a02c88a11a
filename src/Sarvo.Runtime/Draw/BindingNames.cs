using Sarvo.Platform;

namespace Sarvo.Runtime;

/// <summary>
/// The prompts' names for the player's bindings, in the current language: the cast key, the four aim keys
/// ("Arrows", or "Stick" on a pad, while they are the usual ones) and the pull key. Made again only when
/// the bindings or the language change, so a prompt drawn every frame allocates nothing.
/// </summary>
public sealed class BindingNames(TextTable text, ControlBindings bindings)
{
    /// <summary>What a prompt's {0}, {1} and {2} stand for.</summary>
    public readonly record struct Names(string Cast, string Aim, string Pull);

    int textVersion = -1, version = -1;
    // keyboard and pad, each as written and in capitals (for prompts written in capitals)
    readonly Names[] names = new Names[4];

    public Names For(InputDevice device, bool capitals)
    {
        if (textVersion != text.Version || version != bindings.Version) Refresh();
        return names[(device == InputDevice.Gamepad ? 2 : 0) + (capitals ? 1 : 0)];
    }

    /// <summary>A prompt's wording with the names put in; in capitals when the wording is.</summary>
    public string Fill(string template, InputDevice device)
    {
        if (!template.Contains('{')) return template;
        var n = For(device, IsCapitals(template));
        return text.Format(template, n.Cast, n.Aim, n.Pull);
    }

    void Refresh()
    {
        textVersion = text.Version;
        version = bindings.Version;
        foreach (var device in (ReadOnlySpan<InputDevice>)[InputDevice.Keyboard, InputDevice.Gamepad])
        {
            var n = new Names(Name(BoundAction.Cast, device), AimName(device), Name(BoundAction.PullCast, device));
            int i = device == InputDevice.Gamepad ? 2 : 0;
            names[i] = n;
            names[i + 1] = new Names(Upper(n.Cast), Upper(n.Aim), Upper(n.Pull));
        }
    }

    string Name(BoundAction action, InputDevice device) => KeyNames.Of(bindings.Code(action, device), device, text);

    string AimName(InputDevice device)
    {
        ReadOnlySpan<BoundAction> aims = [BoundAction.AimLeft, BoundAction.AimUp, BoundAction.AimDown, BoundAction.AimRight];
        bool usual = true;
        foreach (var a in aims) usual &= bindings.Code(a, device) == ControlBindings.DefaultCode(a, device);
        if (usual) return text.T(device == InputDevice.Gamepad ? "padAimKeys" : "keysAimKeys");
        var parts = new string[aims.Length];
        for (int i = 0; i < aims.Length; i++) parts[i] = Name(aims[i], device);
        return string.Join("/", parts);
    }

    string Upper(string s) => s.ToUpper(text.Culture);

    static bool IsCapitals(string template)
    {
        bool any = false;
        foreach (char c in template)
        {
            if (char.IsLower(c)) return false;
            any |= char.IsUpper(c);
        }
        return any;
    }
}
