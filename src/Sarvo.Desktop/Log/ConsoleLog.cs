using Sarvo.Platform;

namespace Sarvo.Desktop;

/// <summary>
/// Log lines on standard output, "info: …" and "warning: …", flushed at once so a watcher sees them live. The game's
/// own tags for tools and tests (SARVO_VIEW, SARVO_PLAYTEST, SARVO_QUIT, …) are marked "internal: …", so a player
/// reading the terminal can tell them from what is meant for them.
/// </summary>
public sealed class ConsoleLog : ILog
{
    readonly object gate = new();
    readonly TextWriter output;

    public ConsoleLog(TextWriter? output = null)
    {
        this.output = output ?? Console.Out;
    }

    /// <summary>The start every internal tag shares.</summary>
    public const string InternalTag = "SARVO_";

    public void Info(string line) => Write(line.StartsWith(InternalTag, StringComparison.Ordinal) ? "internal: " : "info: ", line);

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
