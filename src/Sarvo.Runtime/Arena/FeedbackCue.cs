namespace Sarvo.Runtime;

/// <summary>The sound a round message plays, if any.</summary>
public enum FeedbackSound
{
    None,
    Hook,
    Land,
    Escape,
    Snap,
    Boss,
}

/// <summary>How long each round message stays fresh and which sound it plays.</summary>
public static class FeedbackCue
{
    public readonly record struct Entry(float Seconds, FeedbackSound Sound);

    static readonly Dictionary<string, Entry> Table = new(StringComparer.Ordinal)
    {
        ["hooked"] = new(1.5f, FeedbackSound.Hook),
        ["hookedSurging"] = new(1.5f, FeedbackSound.Hook),
        ["caught"] = new(1.5f, FeedbackSound.Land),
        ["bossCaught"] = new(2f, FeedbackSound.Land),
        ["albumDiscovered"] = new(2f, FeedbackSound.Land),
        ["albumBossDiscovered"] = new(2f, FeedbackSound.Land),
        ["escaped"] = new(1.5f, FeedbackSound.Escape),
        ["lineSnapped"] = new(2f, FeedbackSound.Snap),
        ["castMiss"] = new(3f, FeedbackSound.None),
        ["boss"] = new(3f, FeedbackSound.Boss),
        ["refill"] = new(1.5f, FeedbackSound.None),
        ["end"] = new(1.5f, FeedbackSound.None),
    };

    public static IReadOnlyCollection<string> Keys => Table.Keys;

    /// <summary>The entry of a key; an unknown key is a caller's mistake.</summary>
    public static Entry For(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return Table.TryGetValue(key, out var entry)
            ? entry
            : throw new ArgumentOutOfRangeException(nameof(key), key, "Unknown feedback key.");
    }

    /// <summary>The escape cue is played a little lower and softer than the others.</summary>
    public static float Pitch(FeedbackSound sound) => sound == FeedbackSound.Escape ? 0.92f : 1f;

    public static float Gain(FeedbackSound sound) => sound == FeedbackSound.Escape ? 0.67f : 1f;
}
