namespace Sarvo.Platform;

/// <summary>How a line takes its turn: after what is being said, or cutting it off.</summary>
public enum SpeechPriority
{
    /// <summary>Said after whatever is already queued (the second half of a screen's opening).</summary>
    Queued,
    /// <summary>Stops what is being said and drops what waits, then says this (a focus move, a round event).</summary>
    Interrupt,
}

/// <summary>How fast the voice talks.</summary>
public enum SpeechRate
{
    Slow,
    Normal,
    Fast,
}

/// <summary>The system's speech: the game's own voice for menus and round events, beside any screen reader.</summary>
public interface ISpeech
{
    /// <summary>No speech service has failed yet; false once one refused, went away or was never there.</summary>
    bool IsAvailable { get; }

    /// <summary>The system says a screen reader is running (the game then speaks without being asked).</summary>
    bool ScreenReaderRunning { get; }

    /// <summary>The language of the voice, as a short code ("en", "he", …).</summary>
    string Language { get; set; }

    SpeechRate Rate { get; set; }

    /// <summary>Hands the line over and returns at once; never blocks a frame.</summary>
    void Speak(string text, SpeechPriority priority);

    /// <summary>Stops what is being said and drops what waits.</summary>
    void Stop();
}
