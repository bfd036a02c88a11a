using Sarvo.Platform;

namespace Sarvo.Runtime;

/// <summary>What shows, as far as keyboard focus cares: the screen drawn, the harbor screen on top of
/// the stack, and the drawn screen's own focus layer (its overlay). Focus starts afresh whenever it changes.</summary>
public readonly record struct FocusSurface(ArenaScreen Shown, ArenaScreen Top, int Layer);

public partial class SarvoArena
{
    FocusSurface? focusSurface;

    /// <summary>What shows now, in the terms focus resets on.</summary>
    public FocusSurface CurrentSurface()
    {
        var shown = ChooseScreen();
        return new FocusSurface(shown, screens.Top, ScreenFor(shown).FocusLayer);
    }

    /// <summary>A running round with nothing over it owns the arrows, Space and Enter.</summary>
    public bool RoundOwnsKeys => round is { Ended: false, Paused: false } && !guide.Visible;

    /// <summary>Before a pass draws: focus resets when what shows changed, and menus answer keys
    /// unless the round owns them.</summary>
    void PrepareFocus()
    {
        var surface = CurrentSurface();
        if (focusSurface != surface)
        {
            focusSurface = surface;
            gui.ResetFocus();
        }
        gui.KeyNavigation = !RoundOwnsKeys;
    }

    /// <summary>After a pass drew: an Escape (pad B) nothing took means Back; so does the pause key (P, Start) over
    /// the pause menu.</summary>
    void BackKey()
    {
        var ev = gui.CurrentEvent;
        if (ev.Kind != GuiEventKind.KeyDown || !CanUseMenu)
            return;
        bool resumeKey = InputActions.Starts(ev, GameAction.Pause, settings.Controls) && round is { Paused: true, Ended: false }
            && !guide.Visible && RoundScreen.pauseOverlay == PauseOverlay.Menu;
        if ((ev.Key == GuiKey.Escape || resumeKey) && Back())
            ev.Use();
    }

    /// <summary>
    /// Back: the screen that shows steps back through its own layers (see <see cref="GameScreen.Back"/>);
    /// when it has none left, it closes for the screen it was opened from. True when something changed.
    /// </summary>
    public bool Back() => ScreenFor(ChooseScreen()).Back() || CloseScreen(screens.Top);
}
