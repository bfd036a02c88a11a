using Sarvo.Platform;

namespace Sarvo.Desktop;

/// <summary>Log lines on standard output, "info: …" and "warning: …", flushed at once so a watcher sees them live.</summary>
public sealed class ConsoleLog : ILog
{
    readonly object gate = new();
    readonly TextWriter output;

    public ConsoleLog(TextWriter? output = null)
    {
        this.output = output ?? Console.Out;
    }

    public void Info(string line) => Write("info: ", line);

    public void Warning(string line) => Write("warning: ", line);

    void Write(string prefix, string message)
    {
        lock (gate)
        {
            output.Write(prefix);
            output.WriteLine(message);
            output.Flush();
        }
    }
}
