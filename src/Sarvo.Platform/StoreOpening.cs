namespace Sarvo.Platform;

/// <summary>What a store found when it opened, for the one notice the player gets about it.</summary>
public enum StoreOpening
{
    /// <summary>Read as saved, or nothing saved yet.</summary>
    Clean,

    /// <summary>The save was damaged; the previous one was restored.</summary>
    Restored,

    /// <summary>The save was missing (a save cut short between its renames); the previous one was restored.</summary>
    PreviousRestored,

    /// <summary>The save and the previous one were damaged; what still checked out was kept.</summary>
    Salvaged,

    /// <summary>A save exists but could not be read; nothing will be saved over it.</summary>
    Unreadable,

    /// <summary>The save folder cannot be written (or there is none); the game plays on and saves nothing.</summary>
    Unwritable,
}

/// <summary>
/// The store's opening: for a salvage, how many entries were kept of how many the save held; for a
/// damaged save, the name it was kept under; for an unreadable save or an unwritable folder, why.
/// </summary>
public readonly record struct StoreReport(StoreOpening Opening, int Kept = 0, int Held = 0, string Detail = "");
