using Sarvo.Core;
using Sarvo.Platform;

namespace Sarvo.Runtime;

public partial class SarvoArena : IScreenNavigation
{
    // The navigation the screens move the player with: the stack, and rounds started and left.
    void IScreenNavigation.Open(ArenaScreen screen) => OpenScreen(screen);
    bool IScreenNavigation.Close(ArenaScreen screen) => CloseScreen(screen);
    ArenaScreen IScreenNavigation.Top => stack.Top;
    bool IScreenNavigation.IsOpen(ArenaScreen screen) => stack.Contains(screen);
    void IScreenNavigation.OpenSettings(bool controls) => OpenSettings(controls);
    void IScreenNavigation.CloseSettings() => CloseScreen(ArenaScreen.Settings);
    void IScreenNavigation.OpenVoyage(int stop) => OpenVoyage(stop);
    void IScreenNavigation.OpenCodexAt(int species) => OpenCodexAt(species);
    void IScreenNavigation.OpenRodShopFromTrips() => OpenRodShopFromTrips();
    void IScreenNavigation.StartMode(RoundMode mode, string source) => StartMode(mode, source);
    void IScreenNavigation.LeaveRound() => ExitRound("menu");
    void IScreenNavigation.SkipPractice() => SkipPractice();
    void IScreenNavigation.DismissPractice() => DismissPractice();
    void IScreenNavigation.StopAndPause() => StopAndPause();
    void IScreenNavigation.CompleteGuide() => CompleteGuide();

    /// <summary>Opens a harbor screen over the one showing; a screen that comes onto the stack hears it.</summary>
    void OpenScreen(ArenaScreen screen)
    {
        if (screen == ArenaScreen.Home)
        {
            while (stack.Depth > 1)
                PopScreen();
            return;
        }
        if (stack.Top == screen)
            return;
        stack.Push(screen);
        ScreenFor(screen).Opened();
    }

    /// <summary>Closes a harbor screen and whatever was opened over it, each hearing it; true when it was open.</summary>
    bool CloseScreen(ArenaScreen screen)
    {
        if (screen == ArenaScreen.Home || !stack.Contains(screen))
            return false;
        while (PopScreen() != screen)
        {
        }
        return true;
    }

    /// <summary>Opens the settings over the screen showing (a paused round shows under them), on their
    /// Controls page when asked.</summary>
    void OpenSettings(bool controls)
    {
        OpenScreen(ArenaScreen.Settings);
        if (controls)
            screens.SettingsScreen.Controls.Open();
    }

    /// <summary>Opens the codex on the page that shows the species (a catalogue index).</summary>
    void OpenCodexAt(int species)
    {
        screens.FishCodexScreen.ancientAlbumPage = species >= SarvoCatalog.AncientStart ? 1 : 0;
        screens.FishCodexScreen.creatureAlbumPage = species < SarvoCatalog.AncientStart && species >= FishPack.Ids.Count ? 1 : 0;
        OpenScreen(ArenaScreen.FishCodex);
    }

    ArenaScreen PopScreen()
    {
        var top = stack.Top;
        stack.Pop();
        ScreenFor(top).Closed();
        return top;
    }

    /// <summary>
    /// Opens the voyage map. −1 selects the next stop to sail, 3 the harbor with its details open;
    /// a place that is not on the chart selects the first stop. A queued reveal starts when the map
    /// opens on the route or on the stop it reveals.
    /// </summary>
    void OpenVoyage(int stop)
    {
        OpenScreen(ArenaScreen.Home);
        OpenScreen(ArenaScreen.VoyageMap);
        if (stop == VoyagePins.Harbor)
            OpenScreen(ArenaScreen.VoyageDetails);
        screens.VoyageChartScreen.Open(stop);
    }

    /// <summary>Opens the rod shop over the voyage screens, so its Back returns here.</summary>
    void OpenRodShopFromTrips()
    {
        OpenScreen(ArenaScreen.RodShop);
        screens.RodShopScreen.shopNotice = null;
    }

    /// <summary>The harbor screen under the round, the results and the guide.</summary>
    public ArenaScreen HarborScreen => stack.Top == ArenaScreen.VoyageDetails ? ArenaScreen.VoyageMap : stack.Top;

    FocusSurface? focusSurface;

    /// <summary>What shows now, in the terms focus resets on.</summary>
    public FocusSurface CurrentSurface()
    {
        var shown = ChooseScreen();
        return new FocusSurface(shown, stack.Top, ScreenFor(shown).FocusLayer);
    }

    /// <summary>A running round with nothing over it owns the arrows, Space and Enter.</summary>
    bool RoundOwnsKeys => round is { Ended: false, Paused: false } && !guide.Visible;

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
            && ChooseScreen() == ArenaScreen.Round && RoundScreen.pauseOverlay == PauseOverlay.Menu;
        if ((ev.Key == GuiKey.Escape || resumeKey) && Back())
            ev.Use();
    }

    /// <summary>
    /// Back: the screen that shows steps back through its own layers (see <see cref="GameScreen.Back"/>);
    /// when it has none left, it closes for the screen it was opened from. True when something changed.
    /// </summary>
    public bool Back() => ScreenFor(ChooseScreen()).Back() || CloseScreen(stack.Top);
}
