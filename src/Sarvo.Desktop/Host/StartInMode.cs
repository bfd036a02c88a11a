using Sarvo.Platform;
using Sarvo.Runtime;

namespace Sarvo.Desktop;

/// <summary>
/// Drives the arena as usual but opens the round named on the command line once start-up has
/// read the save (a locked mode depends on it). A mode that cannot start leaves the harbor open.
/// </summary>
public sealed class StartInMode(SarvoArena arena, string mode, ILog log) : IHostCallbacks
{
    public void StartUp()
    {
        arena.StartUp();
        if (arena.TryStartFromCommandLine(mode, out string message))
        {
            log.Info(message);
            return;
        }
        Console.Error.WriteLine($"Sarvo.Desktop: --mode: {message} Opening the harbor instead.");
        log.Warning(message);
    }

    public void FrameStep() => arena.FrameStep();
    public void DrawPass() => arena.DrawPass();
    public void FocusChanged(bool focused) => arena.FocusChanged(focused);
    public void PauseChanged(bool paused) => arena.PauseChanged(paused);
    public void Disabled() => arena.Disabled();
    public void TearDown() => arena.TearDown();
}
