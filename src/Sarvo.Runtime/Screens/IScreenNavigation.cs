using Sarvo.Core;

namespace Sarvo.Runtime;

/// <summary>
/// How a screen moves the player between screens without knowing the others: it opens one over itself,
/// closes one (with whatever lies over it), steps back as Escape would, and starts or leaves a round.
/// The shell keeps the stack and the round.
/// </summary>
public interface IScreenNavigation
{
    void Open(ArenaScreen screen);

    /// <summary>True when the screen was open.</summary>
    bool Close(ArenaScreen screen);

    /// <summary>True when something changed.</summary>
    bool Back();

    /// <summary>The harbor screen on top of the stack.</summary>
    ArenaScreen Top { get; }

    /// <summary>The screen is on the stack, shown or under another.</summary>
    bool IsOpen(ArenaScreen screen);

    /// <summary>The settings: over a paused round, or as a harbor screen; with <paramref name="controls"/> on their Controls page.</summary>
    void OpenSettings(bool controls = false);

    void CloseSettings();

    /// <summary>The voyage map on a stop (−1 the next one to sail, 3 the harbor with its details open).</summary>
    void OpenVoyage(int stop);

    /// <summary>The codex on the page that shows the species (a catalogue index).</summary>
    void OpenCodexAt(int species);

    /// <summary>The rod shop over the voyage screens, so its Back returns there.</summary>
    void OpenRodShopFromTrips();

    /// <summary>A round of the mode, replacing any round in play; <paramref name="source"/> tags it in the playtest log.</summary>
    void StartMode(RoundMode mode, string source);

    /// <summary>Back to the harbor from a round.</summary>
    void LeaveRound();

    /// <summary>Leaves a Practice round, or declines Practice from the harbor.</summary>
    void SkipPractice();

    /// <summary>Practice counts as seen from now on.</summary>
    void DismissPractice();

    /// <summary>Ends any press and pauses the round.</summary>
    void StopAndPause();

    /// <summary>Closes the guide for good; with no round it starts one, else the round resumes.</summary>
    void CompleteGuide();
}
