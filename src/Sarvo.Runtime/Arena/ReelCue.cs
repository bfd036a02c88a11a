namespace Sarvo.Runtime;

public static class ReelCue
{
    /// <summary>
    /// The feedback for a lost fish: a broken line also counts as an escape in the round, so a
    /// snap wins over the escape it brings along.
    /// </summary>
    public static string? EscapeFeedback(int previousBreaks, int breaks, int previousEscapes, int escapes) =>
        breaks > previousBreaks ? "lineSnapped"
        : escapes > previousEscapes ? "escaped"
        : null;
}
