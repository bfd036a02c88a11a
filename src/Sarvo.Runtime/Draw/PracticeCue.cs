/*
 * Turns the three flags of a practice round into a text key through Key, then hands that key to
 * DevicePrompts with the input device and binding names.
 */
using Sarvo.Platform;

namespace Sarvo.Runtime;

/// <summary>The step-by-step prompts of the Practice round.</summary>
public static class PracticeCue
{
    public const string CastKey = "practiceCast";
    public const string MissKey = "practiceMiss";
    public const string WaitKey = "practiceWait";
    public const string ReelKey = "practiceReel";

    public static string Text(TextTable text, bool hasHook, bool hooked, bool missed, InputDevice device = InputDevice.Pointer,
        BindingNames? names = null) =>
        DevicePrompts.Text(text, Key(hasHook, hooked, missed), device, names);

    static string Key(bool hasHook, bool hooked, bool missed)
    {
        // A miss matters only with neither hook nor fish: hasHook and missed without hooked still
        // gives WaitKey.
        if (hasHook && !hooked) return WaitKey;
        if (hooked) return ReelKey;
        return missed ? MissKey : CastKey;
    }
}
