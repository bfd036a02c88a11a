using Sarvo.Platform;

namespace Sarvo.Runtime;

/// <summary>What shows, as far as keyboard focus cares: the screen drawn, the harbor screen on top of
/// the stack, and the overlay over it (a paused round's menu, confirmation or settings, the welcome,
/// the Quit question, the chart's reveal, the settings' reset question). Focus starts afresh whenever
/// it changes.</summary>
public readonly record struct FocusSurface(ArenaScreen Shown, ArenaScreen Top, int Layer);

public partial class SarvoArena
{
    FocusSurface? focusSurface;

    /// <summary>What shows now, in the terms focus resets on.</summary>
    public FocusSurface CurrentSurface()
    {
        var shown = ChooseScreen();
        int layer = shown switch
        {
            ArenaScreen.Round => round is not { Paused: true } ? 0
                : RoundScreen.settingsOpen ? 4 + SettingsScreen.Layer
                : RoundScreen.confirmation switch { null => 1, "restart" => 2, _ => 3 },
            ArenaScreen.Settings => SettingsScreen.Layer,
            ArenaScreen.Home => WantsPractice ? 1 : HomeScreen.quitAsked ? 2 : 0,
            ArenaScreen.VoyageMap => VoyageChartScreen.pirateRevealRunning ? 1 : 0,
            ArenaScreen.FishMarket => FishMarketScreen.Asking ? 1 : 0,
            _ => 0,
        };
        return new FocusSurface(shown, screens.Top, layer);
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
            && !guide.Visible && RoundScreen.confirmation is null && !RoundScreen.settingsOpen;
        if ((ev.Key == GuiKey.Escape || resumeKey) && Back())
            ev.Use();
    }

    /// <summary>
    /// Back, in one place for every screen: the guide closes as Cancel would; an expedition's results
    /// return to the chart and other results to the harbor; a round steps back (confirmation, pause menu, pause); the
    /// harbor closes its welcome or asks (or stops asking) to quit; the chart skips its reveal; any
    /// other screen closes for the one under it. True when something changed.
    /// </summary>
    public bool Back()
    {
        switch (ChooseScreen())
        {
            case ArenaScreen.Guide:
                guide.Close(false);
                return true;
            case ArenaScreen.Results:
            case ArenaScreen.ModeResults:
                // an expedition was sailed from the chart, so its results go back to it
                if (round is { } ended && ExpeditionProgress.IsTrip(ended.Mode))
                    ModeResultsScreen.ReturnToVoyage();
                else
                    LeaveRound();
                return true;
            case ArenaScreen.Round:
                return RoundScreen.Back();
            case ArenaScreen.Home:
                return HomeScreen.Back();
            case ArenaScreen.FishMarket when FishMarketScreen.Asking:
                return FishMarketScreen.Back();
            case ArenaScreen.VoyageMap when VoyageChartScreen.pirateRevealRunning:
                VoyageChartScreen.SkipPirateReveal();
                return true;
            default:
                return CloseScreen(screens.Top);
        }
    }
}
