using Sarvo.Platform;

namespace Sarvo.Desktop;

/// <summary>Every line to the console and, when there is one, to the log file.</summary>
public sealed class BothLogs : ILog
{
    readonly ILog console;
    public readonly FileLog? File;

    public BothLogs(ILog console, FileLog? file)
    {
        this.console = console;
        File = file;
    }

    public void Info(string line)
    {
        console.Info(line);
        File?.Info(line);
    }

    public void Warning(string line)
    {
        console.Warning(line);
        File?.Warning(line);
    }
}
