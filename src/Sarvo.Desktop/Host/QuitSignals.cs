using System.Runtime.InteropServices;
using Sarvo.Platform;

namespace Sarvo.Desktop;

/// <summary>
/// SIGTERM, SIGHUP and SIGINT (a logout, a closed terminal, Ctrl+C, a system shutting down) close the game
/// as its own Quit does: the frame loop ends, the window's place is saved and the log is closed. A second
/// signal while the first is being answered ends the process at once, as the system would.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    static readonly PosixSignal[] Answered = [PosixSignal.SIGTERM, PosixSignal.SIGHUP, PosixSignal.SIGINT];

    readonly List<PosixSignalRegistration> registrations = new();
    readonly ILog log;
    volatile bool received;
    Action? quit;

    QuitSignals(ILog log) => this.log = log;

    /// <summary>True once a quit signal came.</summary>
    public bool Received => received;

    public static QuitSignals Listen(ILog log)
    {
        var signals = new QuitSignals(log);
        foreach (var signal in Answered)
        {
            try
            {
                signals.registrations.Add(PosixSignalRegistration.Create(signal, signals.Answer));
            }
            catch (Exception e) when (e is PlatformNotSupportedException or System.ComponentModel.Win32Exception)
            {
                // a system without this signal (or a windowed program with no console to hear it) has no such way to be asked to close
            }
        }
        return signals;
    }

    /// <summary>What closes the game once it runs; a signal that came before is answered at once.</summary>
    public void OnQuit(Action quit)
    {
        this.quit = quit;
        if (received) quit();
    }

    void Answer(PosixSignalContext context)
    {
        if (received) return; // the second one: let the system end the process
        context.Cancel = true;
        received = true;
        log.Info($"{context.Signal} received; closing");
        quit?.Invoke();
    }

    public void Dispose()
    {
        foreach (var r in registrations) r.Dispose();
    }
}
