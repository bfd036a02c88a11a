namespace Sarvo.Runtime;

/// <summary>The round's actions the player can bind to a key and a pad button of their choice.</summary>
public enum BoundAction
{
    AimLeft,
    AimRight,
    AimUp,
    AimDown,
    /// <summary>Casts at the aim; held while a fish is on, reels.</summary>
    Cast,
    /// <summary>Held: loads the pull cast from the rod grip; letting go casts it.</summary>
    PullCast,
    Pause,
    Mute,
}
