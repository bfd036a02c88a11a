using Raylib_cs;

namespace Sarvo.Desktop;

/// <summary>
/// What each pad control means, as the keyboard key that means the same: A confirms like Enter, B goes
/// back like Escape, Start pauses like P, Back mutes like M, the d-pad and the left stick move like the
/// arrows. A pad's controls so become the same key edges, marked as coming from a pad.
/// </summary>
public static class PadButtons
{
    public static readonly (GamepadButton Button, KeyboardKey Key)[] Map =
    [
        (GamepadButton.RightFaceDown, KeyboardKey.Enter),
        (GamepadButton.RightFaceRight, KeyboardKey.Escape),
        (GamepadButton.MiddleRight, KeyboardKey.P),
        (GamepadButton.MiddleLeft, KeyboardKey.M),
        (GamepadButton.LeftFaceUp, KeyboardKey.Up),
        (GamepadButton.LeftFaceDown, KeyboardKey.Down),
        (GamepadButton.LeftFaceLeft, KeyboardKey.Left),
        (GamepadButton.LeftFaceRight, KeyboardKey.Right),
    ];

    /// <summary>A stick direction counts as pressed past this deflection and released below the lower one.</summary>
    public const float StickPress = 0.5f, StickRelease = 0.3f;

    /// <summary>The four stick directions in the order left, right, up, down.</summary>
    public static readonly KeyboardKey[] StickKeys = [KeyboardKey.Left, KeyboardKey.Right, KeyboardKey.Up, KeyboardKey.Down];

    /// <summary>
    /// Which stick directions are held after a reading (x right, y down, each −1..1), given the ones held
    /// before: past <see cref="StickPress"/> a direction presses, under <see cref="StickRelease"/> it lets go.
    /// </summary>
    public static void StickHeld(float x, float y, bool[] held)
    {
        Step(ref held[0], -x);
        Step(ref held[1], x);
        Step(ref held[2], -y);
        Step(ref held[3], y);
    }

    static void Step(ref bool held, float amount)
    {
        if (!held && amount > StickPress) held = true;
        else if (held && amount < StickRelease) held = false;
    }
}
