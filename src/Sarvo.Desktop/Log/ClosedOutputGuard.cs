using System.Text;

namespace Sarvo.Desktop;

/// <summary>
/// Standard output or error as a writer that goes quiet when the other end is gone (closed with
/// <c>&gt;&amp;-</c>, a pipe whose reader left): the game's log lines are a courtesy, never a reason to stop.
/// </summary>
public sealed class ClosedOutputGuard : TextWriter
{
    readonly TextWriter inner;
    bool gone;

    public ClosedOutputGuard(TextWriter inner) => this.inner = inner;

    public override Encoding Encoding => inner.Encoding;

    public bool Gone => gone;

    void Try(Action<TextWriter> write)
    {
        if (gone) return;
        try
        {
            write(inner);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            gone = true;
        }
    }

    public override void Write(char value) => Try(w => w.Write(value));

    public override void Write(string? value) => Try(w => w.Write(value));

    public override void Write(char[] buffer, int index, int count) => Try(w => w.Write(buffer, index, count));

    public override void WriteLine(string? value) => Try(w => w.WriteLine(value));

    public override void Flush() => Try(w => w.Flush());

    /// <summary>Puts the guard around the process's standard output and error.</summary>
    public static void GuardConsole()
    {
        Console.SetOut(new ClosedOutputGuard(Console.Out));
        Console.SetError(new ClosedOutputGuard(Console.Error));
    }
}
