using Sarvo.Core;

namespace Sarvo.Runtime;

/// <summary>
/// What one round keeps beside its rules: the press that fishes, what the reporting pass has already
/// counted, what the round earned for its results, the feedback line and the catch on show. Starting a
/// round resets it.
/// </summary>
public sealed class RoundSession
{
    /// <summary>The round in play, or none in the harbor; a chip or an overlay button may end or replace it during a draw.</summary>
    public Round? round;

    /// <summary>The fishing press: a finger, the mouse or a key holds it.</summary>
    public readonly HoldInput hold = new();

    /// <summary>The objective of an expedition round; none in Arcade and Practice.</summary>
    public TripObjective? objective;

    /// <summary>The species this round found for the first time.</summary>
    public readonly List<int> discoveries = [];

    /// <summary>The catch pop-up and its reward on show.</summary>
    public readonly CatchVisual catchVisual = new();

    /// <summary>A fish just lost, shown where it got away.</summary>
    public readonly LossVisual lossVisual = new();

    /// <summary>Every assist that was on while the round was played.</summary>
    public RoundAssists roundAssists;

    /// <summary>Seconds of the round's own animation clock.</summary>
    public float visualTime;

    /// <summary>The feedback line's text key and until when it shows.</summary>
    public string? feedback;
    public float feedbackUntil;

    // What the reporting pass has already counted of the round's lands, boss lands, escapes and breaks.
    public int reportedLands, reportedBossLands, reportedEscapes, reportedLineBreaks;

    // What the finished round earned, for its results.
    public bool resultRecorded, newBest, newAlbumCatch, earnedRod, clearedStop;

    /// <summary>The fish this round put up for sale at the Fish Market.</summary>
    public int marketFish;
    public int startingShopCoins;
    public ResultGoal resultGoal;
    public int arcadeAppearance = -1;
    public int roundAppearance = -1;
}
