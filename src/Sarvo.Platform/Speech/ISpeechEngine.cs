namespace Sarvo.Platform;

/// <summary>
/// One system speech service, called from the speech queue's own thread only. Any call may block or
/// throw; the queue keeps the game apart from both.
/// </summary>
public interface ISpeechEngine : IDisposable
{
    /// <summary>A short name for the log ("speech-dispatcher", "SAPI", …).</summary>
    string Name { get; }

    /// <summary>Connects to the service; throws when it cannot be reached.</summary>
    void Open();

    void Say(string text);

    /// <summary>Stops the line being said and anything the service still holds of ours.</summary>
    void Cancel();

    /// <summary>Throws <see cref="NotSupportedException"/> when the service cannot change its voice: it keeps its own.</summary>
    void SetLanguage(string language);

    /// <summary>Throws <see cref="NotSupportedException"/> when the service cannot change its rate: it keeps its own.</summary>
    void SetRate(SpeechRate rate);
}
