using Sarvo.Platform;

namespace Sarvo.Runtime;

/// <summary>
/// The round's prompts in the words of the device in use: the touch and mouse wording by default, and
/// once the player is on the keyboard or a pad, the same prompt naming the key or button the player
/// bound (<see cref="BindingNames"/> puts the names into the wording's {0} cast, {1} aim and {2} pull).
/// </summary>
public static class DevicePrompts
{
    /// <summary>Pointer prompt key → (keyboard key, pad key).</summary>
    static readonly Dictionary<string, (string Keyboard, string Pad)> Table = new(StringComparer.Ordinal)
    {
        ["holdReel"] = ("keysHoldReel", "padHoldReel"),
        ["toggleReel"] = ("keysToggleReel", "padToggleReel"),
        ["toggleStop"] = ("keysToggleStop", "padToggleStop"),
        ["castGrip"] = ("keysCastGrip", "keysCastGrip"),
        ["castPull"] = ("keysCastPull", "keysCastPull"),
        ["castRelease"] = ("keysCastRelease", "keysCastRelease"),
        ["arenaCast"] = ("keysArenaCast", "padArenaCast"),
        ["arenaRetry"] = ("keysArenaRetry", "keysArenaRetry"),
        [PracticeCue.CastKey] = ("keysPracticeCast", "padPracticeCast"),
        [PracticeCue.MissKey] = ("keysPracticeMiss", "keysPracticeMiss"),
        [PracticeCue.ReelKey] = ("keysPracticeReel", "padPracticeReel"),
        ["guideCastBody"] = ("keysGuideCastBody", "keysGuideCastBody"),
        ["guideReelBody"] = ("keysGuideReelBody", "keysGuideReelBody"),
    };

    /// <summary>Every pointer prompt that has key and button wordings.</summary>
    public static IEnumerable<string> PointerKeys => Table.Keys;

    /// <summary>The text key of <paramref name="pointerKey"/>'s prompt for <paramref name="device"/>.</summary>
    public static string Key(string pointerKey, InputDevice device) =>
        device == InputDevice.Pointer || !Table.TryGetValue(pointerKey, out var keys) ? pointerKey
        : device == InputDevice.Gamepad ? keys.Pad : keys.Keyboard;

    /// <summary>The prompt for <paramref name="device"/>, naming the player's keys when <paramref name="names"/> is given.</summary>
    public static string Text(TextTable text, string pointerKey, InputDevice device, BindingNames? names)
    {
        string wording = text.T(Key(pointerKey, device));
        return names is null || device == InputDevice.Pointer ? wording : names.Fill(wording, device);
    }

    /// <summary>
    /// The thumb reel's prompt: let go in a surge, the warning before one, else the call to reel; with the
    /// toggle assist, a press to start and, while it runs, a press to stop.
    /// </summary>
    public static string ReelKey(bool fighting, bool warning, bool toggle, bool reeling)
    {
        if (toggle && reeling) return fighting ? "toggleStop" : warning ? "surgeSoon" : "reeling";
        if (fighting) return "letGo";
        if (warning) return "surgeSoon";
        return toggle ? "toggleReel" : "holdReel";
    }
}
