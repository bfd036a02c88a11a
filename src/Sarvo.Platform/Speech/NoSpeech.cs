namespace Sarvo.Platform;

/// <summary>No speech service on this host: every line is dropped.</summary>
public sealed class NoSpeech : ISpeech
{
    public bool IsAvailable => false;
    public bool ScreenReaderRunning => false;
    public string Language { get; set; } = "en";
    public SpeechRate Rate { get; set; } = SpeechRate.Normal;
    public void Speak(string text, SpeechPriority priority) { }
    public void Stop() { }
}
