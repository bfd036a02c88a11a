/*
 * Names the hook stages, fight styles, modes and swim patterns a round works with.
 */
namespace Sarvo.Core;

public enum HookState
{
    Travelling = 0,
    /// <summary>
    /// Skipped when the hook meets a fish in flight, which net and surface casts ignore.
    /// </summary>
    Waiting = 1,
    Hooked = 2,
    Done = 3,
}

public enum ReelStyle
{
    Steady = 0,
    Quick = 1,
    /// <summary>
    /// Surges only in held-reel fights; a boss bite always gets this style.
    /// </summary>
    Heavy = 2,
    Surging = 3,
}

public enum RoundMode
{
    Arcade = 0,
    Reef = 1,
    Wreck = 2,
    Depths = 3,
    Practice = 4,
    DevonianReef = 5,
    FossilTrench = 6,
    KelpForest = 7,
    MoonlitShoals = 8,
    StormPassage = 9,
    BasaltShelf = 10,
}

public enum SwimPattern
{
    Linear = 0,
    Wave = 1,
    Dart = 2,
    Hover = 3,
    Jet = 4,
    Pulse = 5,
    Glide = 6,
    Scuttle = 7,
}
