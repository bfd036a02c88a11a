namespace Sarvo.Platform.Headless;

/// <summary>A speech service that writes down every line, stop, language and rate it is given.</summary>
public sealed class HeadlessSpeech : ISpeech
{
    public readonly record struct Line(string Text, SpeechPriority Priority, string Language);

    public readonly List<Line> Lines = new();

    public int Stops;

    public bool IsAvailable { get; set; } = true;

    public bool ScreenReaderRunning { get; set; }

    public string Language { get; set; } = "en";

    public SpeechRate Rate { get; set; } = SpeechRate.Normal;

    public void Speak(string text, SpeechPriority priority) => Lines.Add(new Line(text, priority, Language));

    public void Stop() => Stops++;

    /// <summary>The texts said, oldest first.</summary>
    public IEnumerable<string> Texts => Lines.Select(l => l.Text);

    /// <summary>Forgets what was said so far.</summary>
    public void Clear()
    {
        Lines.Clear();
        Stops = 0;
    }
}
