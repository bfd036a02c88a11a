namespace Sarvo.Runtime;

/// <summary>
/// What the player means by an input, whatever the device. One key can mean several actions: Enter
/// confirms in a menu, casts in an idle round and reels while a fish is on; an arrow aims in a round and
/// moves the focus in a menu. A pointer press means <see cref="Point"/>: where it lands decides the rest.
/// </summary>
[Flags]
public enum GameAction
{
    None = 0,
    AimLeft = 1 << 0,
    AimRight = 1 << 1,
    AimUp = 1 << 2,
    AimDown = 1 << 3,
    Cast = 1 << 4,
    /// <summary>Held: reels while a fish is on.</summary>
    Reel = 1 << 5,
    Back = 1 << 6,
    Confirm = 1 << 7,
    Pause = 1 << 8,
    Mute = 1 << 9,
    FocusNext = 1 << 10,
    FocusPrevious = 1 << 11,
    FocusLeft = 1 << 12,
    FocusRight = 1 << 13,
    FocusUp = 1 << 14,
    FocusDown = 1 << 15,
    /// <summary>Held: loads the pull cast from the rod grip; letting go casts it.</summary>
    LoadCast = 1 << 16,
    /// <summary>A pointer at a point: aims a cast, presses the reel, a button or the rod grip.</summary>
    Point = 1 << 17,
}
