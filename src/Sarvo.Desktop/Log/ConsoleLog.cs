namespace Sarvo.Desktop;

/// <summary>Log lines on standard output, "info: …" and "warning: …", flushed at once so a watcher sees them live.</summary>
public sealed class ConsoleLog
{
    readonly object gate = new();
    readonly TextWriter output;

    public ConsoleLog(TextWriter? output = null)
    {
        this.output = output ?? Console.Out;
    }

    public void Info(string message) => Write("info: ", message);

    public void Warning(string message) => Write("warning: ", message);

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
