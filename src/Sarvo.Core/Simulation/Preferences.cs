namespace Sarvo.Core;

/// <summary>The player's best score and the mute setting.</summary>
public sealed class Preferences
{
    /// <summary>Absent until a first score is recorded.</summary>
    public int? HighScore;
    public bool Muted;

    /// <summary>Keeps score when it beats the best so far; a first score always counts, a tie does not.</summary>
    public bool Record(int score)
    {
        if (HighScore is int best && best >= score)
            return false;
        HighScore = score;
        return true;
    }
}
