using Raylib_cs;
using Sarvo.Platform;

namespace Sarvo.Desktop;

/// <summary>
/// The pad controls the game reads: every button of a standard pad, each reported by its place
/// (<see cref="PhysicalKeys"/>; raylib numbers them the same way), and the left stick as the d-pad. What a
/// button means is the game's business: in the menus A confirms like Enter and B goes back like Escape,
/// in a round the player's bindings decide.
/// </summary>
public static class PadButtons
{
    public static readonly GamepadButton[] Map =
    [
        GamepadButton.LeftFaceUp, GamepadButton.LeftFaceRight, GamepadButton.LeftFaceDown, GamepadButton.LeftFaceLeft,
        GamepadButton.RightFaceUp, GamepadButton.RightFaceRight, GamepadButton.RightFaceDown, GamepadButton.RightFaceLeft,
        GamepadButton.LeftTrigger1, GamepadButton.LeftTrigger2, GamepadButton.RightTrigger1, GamepadButton.RightTrigger2,
        GamepadButton.MiddleLeft, GamepadButton.Middle, GamepadButton.MiddleRight, GamepadButton.LeftThumb, GamepadButton.RightThumb,
    ];

    /// <summary>A stick direction counts as pressed past this deflection and released below the lower one.</summary>
    public const float StickPress = 0.5f, StickRelease = 0.3f;

    /// <summary>The four stick directions in the order left, right, up, down, as the d-pad buttons they stand for.</summary>
    public static readonly int[] StickKeys = [PhysicalKeys.PadLeft, PhysicalKeys.PadRight, PhysicalKeys.PadUp, PhysicalKeys.PadDown];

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
