namespace Sarvo.Platform.Headless;

public enum LogLevel
{
    Info,
    Warning,
}

public readonly record struct LogLine(LogLevel Level, string Text)
{
    public override string ToString() => $"{Level}: {Text}";
}

/// <summary>A log that keeps its lines for tests.</summary>
public sealed class HeadlessLog : ILog
{
    public readonly List<LogLine> Lines = new();

    /// <summary>Also writes each line to this writer (e.g. Console.Out) when set.</summary>
    public TextWriter? Echo;

    public void Info(string line) => Add(LogLevel.Info, line);

    public void Warning(string line) => Add(LogLevel.Warning, line);

    void Add(LogLevel level, string line)
    {
        Lines.Add(new LogLine(level, line));
        Echo?.WriteLine($"{level}: {line}");
    }

    public IEnumerable<string> Infos => Lines.Where(l => l.Level == LogLevel.Info).Select(l => l.Text);

    public IEnumerable<string> Warnings => Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Text);
}
