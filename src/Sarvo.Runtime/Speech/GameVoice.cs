using Sarvo.Platform;

namespace Sarvo.Runtime;

/// <summary>
/// The game's own voice: whether it speaks, and every line it says, in the player's language and at
/// the chosen rate. Off for a new player; on through the stored switch, the start option, or by
/// itself while the system runs a screen reader. Turning it off also ends the start option's and the
/// reader's say for this run.
/// </summary>
public sealed class GameVoice(ISpeech speech, TextTable text, GameSettings settings)
{
    bool askedThisRun;
    bool turnedOffThisRun;

    /// <summary>The start option asked for speech.</summary>
    public void AskFromCommandLine() => askedThisRun = true;

    public bool On => settings.Speak || (!turnedOffThisRun && (askedThisRun || speech.ScreenReaderRunning));

    public void Say(string line, SpeechPriority priority = SpeechPriority.Interrupt)
    {
        if (!On || string.IsNullOrWhiteSpace(line))
            return;
        speech.Language = text.Language.Code();
        speech.Rate = settings.SpeechRate;
        speech.Speak(line, priority);
    }

    /// <summary>Turns speech on or off, stored, and says so either way (the off line before it falls silent).</summary>
    public void Set(bool on)
    {
        if (!on)
        {
            Say(text.T("speechOff"));
            settings.Speak = false;
            turnedOffThisRun = true;
            return;
        }
        settings.Speak = true;
        turnedOffThisRun = false;
        Say(text.T("speechOn"));
    }

    public void Stop() => speech.Stop();
}
