using Sarvo.Platform;

namespace Sarvo.Runtime;

public partial class SarvoArena : IScreenNavigation
{
    void IScreenNavigation.Open(ArenaScreen screen) => OpenScreen(screen);

    bool IScreenNavigation.Close(ArenaScreen screen) => CloseScreen(screen);

    ArenaScreen IScreenNavigation.Top => screens.Top;

    bool IScreenNavigation.IsOpen(ArenaScreen screen) => screens.Contains(screen);

    /// <summary>Opens a harbor screen over the one showing; a screen that comes onto the stack hears it.</summary>
    public void OpenScreen(ArenaScreen screen)
    {
        if (screen == ArenaScreen.Home)
        {
            while (screens.Depth > 1)
                PopScreen();
            return;
        }
        if (screens.Top == screen)
            return;
        screens.Push(screen);
        ScreenFor(screen).Opened();
    }

    /// <summary>Closes a harbor screen and whatever was opened over it, each hearing it; true when it was open.</summary>
    public bool CloseScreen(ArenaScreen screen)
    {
        if (screen == ArenaScreen.Home || !screens.Contains(screen))
            return false;
        while (PopScreen() != screen)
        {
        }
        return true;
    }

    /// <summary>Opens the settings over the screen showing (a paused round shows under them), on their
    /// Controls page when asked.</summary>
    public void OpenSettings(bool controls = false)
    {
        OpenScreen(ArenaScreen.Settings);
        if (controls)
            SettingsScreen.Controls.Open();
    }

    /// <summary>Closes the settings for the pause menu or the screen they were opened from.</summary>
    public void CloseSettings() => CloseScreen(ArenaScreen.Settings);

    /// <summary>Opens the codex on the page that shows the species (a catalogue index).</summary>
    public void OpenCodexAt(int species)
    {
        FishCodexScreen.ancientAlbumPage = species >= SarvoCatalog.AncientStart ? 1 : 0;
        FishCodexScreen.creatureAlbumPage = species < SarvoCatalog.AncientStart && species >= FishPack.Ids.Count ? 1 : 0;
        OpenScreen(ArenaScreen.FishCodex);
    }

    ArenaScreen PopScreen()
    {
        var top = screens.Top;
        screens.Pop();
        ScreenFor(top).Closed();
        return top;
    }

    /// <summary>
    /// Opens the voyage map. −1 selects the next stop to sail, 3 the harbor with its details open;
    /// a place that is not on the chart selects the first stop. A queued reveal starts when the map
    /// opens on the route or on the stop it reveals.
    /// </summary>
    public void OpenVoyage(int stop)
    {
        OpenScreen(ArenaScreen.Home);
        OpenScreen(ArenaScreen.VoyageMap);
        if (stop == VoyageChartScreen.HarborPin)
            OpenScreen(ArenaScreen.VoyageDetails);
        VoyageChartScreen.Open(stop);
    }

    /// <summary>Opens the rod shop over the voyage screens, so its Back returns here.</summary>
    public void OpenRodShopFromTrips()
    {
        OpenScreen(ArenaScreen.RodShop);
        RodShopScreen.shopNotice = null;
    }

    public bool privacyVisible => screens.Contains(ArenaScreen.PrivacySupport);
    public bool albumVisible => screens.Contains(ArenaScreen.FishCodex);
    public bool languageVisible => screens.Contains(ArenaScreen.Language);
    public bool shopVisible => screens.Contains(ArenaScreen.RodShop);
    public bool boatShopVisible => screens.Contains(ArenaScreen.BoatGallery);
    public bool marketVisible => screens.Contains(ArenaScreen.FishMarket);
    public bool tripsVisible => screens.Contains(ArenaScreen.VoyageMap);
    public bool voyageDetailsVisible => screens.Contains(ArenaScreen.VoyageDetails);

    /// <summary>The rod shop lies over the voyage screens, so its Back returns there.</summary>
    public bool shopFromTrips => shopVisible && tripsVisible;

    /// <summary>The harbor screen under the round, the results and the guide.</summary>
    public ArenaScreen HarborScreen => screens.Top == ArenaScreen.VoyageDetails ? ArenaScreen.VoyageMap : screens.Top;
}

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
    public bool Back() => ScreenFor(ChooseScreen()).Back() || CloseScreen(screens.Top);
}
