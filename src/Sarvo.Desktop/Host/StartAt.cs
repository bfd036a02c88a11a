using Sarvo.Platform;
using Sarvo.Runtime;

namespace Sarvo.Desktop;

/// <summary>
/// Drives the arena as usual but, once start-up has read the save (a locked mode depends on it), shows
/// the language, opens the round or goes to the screen named on the command line. The language and the
/// screen are shown for this run only; nothing is saved for them. A mode that cannot start leaves the
/// harbor open.
/// </summary>
public sealed class StartAt(SarvoArena arena, Options options, ILog log) : IHostCallbacks
{
    public static bool Needed(Options options) => options.Mode != null || options.Screen != null || options.Language != null || options.Speak;

    public void StartUp()
    {
        if (options.Speak)
            arena.Voice.AskFromCommandLine();
        arena.StartUp();
        if (options.Language is { } language)
            arena.Text.Language = language;
        if (options.Screen is { } screen)
            ScreenVisits.TryReach(arena, screen);
        if (options.Mode is not { } mode)
            return;
        if (arena.TryStartFromCommandLine(mode, out string message))
        {
            log.Info(message);
            return;
        }
        Console.Error.WriteLine($"{CommandName.Current}: --mode: {message} Opening the harbor instead.");
        log.Warning(message);
    }

    public void FrameStep() => arena.FrameStep();
    public void DrawPass() => arena.DrawPass();
    public void FocusChanged(bool focused) => arena.FocusChanged(focused);
    public void PauseChanged(bool paused) => arena.PauseChanged(paused);
    public void Disabled() => arena.Disabled();
    public void TearDown() => arena.TearDown();
}
