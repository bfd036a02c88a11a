using Sarvo.Platform;

namespace Sarvo.Runtime;

/// <summary>
/// The game's voice for its menus, at the start of each repaint pass: what opened says its title and main
/// fact, a notice or question that appeared inside a screen is said, and the focused control follows.
/// F2 turns the voice on and off anywhere.
/// </summary>
public sealed class ScreenSpeech(SarvoArena arena, Func<bool> roundOwnsKeys, IGui gui, GameVoice voice, TextTable text, GameStore store, GameScreens screens)
{
    FocusSurface? spokenSurface;
    int spokenControl;
    Control? spokenFocus;
    bool openingSaid;
    // what a screen shows inside itself, as last said: the rod shop's or the boat gallery's notice, the market's sale question
    string? spokenShopNotice;
    int spokenSaleAsked = FishMarketScreen.NoQuestion;

    /// <summary>F2 (anywhere): speech on or off, stored, and said.</summary>
    public void SpeechKey()
    {
        var ev = gui.CurrentEvent;
        if (ev.Kind != GuiEventKind.KeyDown || ev.Key != GuiKey.Speech)
            return;
        ev.Use();
        voice.Set(!voice.On);
        store.SaveSettings();
    }

    /// <summary>
    /// As a repaint pass starts: a screen or overlay that opened since says its title and main fact,
    /// cutting off what was being said; the focused control follows it, or on its own cuts off stale
    /// speech when focus moved or its value changed. The controls are the ones the last repaint pass
    /// declared. While the round owns the keys its controls stay quiet.
    /// </summary>
    public void SpeakWhatChanged()
    {
        if (gui.CurrentEvent.Kind != GuiEventKind.Repaint)
            return;
        var surface = arena.CurrentSurface();
        if (surface != spokenSurface)
        {
            spokenSurface = surface;
            if (voice.On)
                voice.Say(SpokenScreens.Opening(arena, surface), surface.Shown is ArenaScreen.Results or ArenaScreen.ModeResults
                    ? SpeechPriority.Queued : SpeechPriority.Interrupt);
            openingSaid = true;
            spokenControl = -1;
            SayNotice();
            return; // the focus of what opened is known once a repaint pass of it has declared its controls
        }
        SayNotice();
        SayScreenNotice();
        if (roundOwnsKeys())
            return;
        int control = gui.KeyboardControl;
        var focus = gui.FocusedControl;
        if (control == spokenControl && SameSaying(focus, spokenFocus))
            return;
        if (control != 0 && focus is null)
            return; // focused but not declared yet
        spokenControl = control;
        spokenFocus = focus;
        if (focus is { } c)
            voice.Say(Spoken(c), openingSaid ? SpeechPriority.Queued : SpeechPriority.Interrupt);
        openingSaid = false;
    }

    /// <summary>A notice or question that appeared inside the screen is said; the focus that follows waits for it.</summary>
    void SayScreenNotice()
    {
        var shown = arena.ChooseScreen();
        string? shop = shown switch
        {
            ArenaScreen.RodShop => screens.RodShopScreen.shopNotice,
            ArenaScreen.BoatGallery => screens.BoatGalleryScreen.notice,
            _ => null,
        };
        int asked = shown == ArenaScreen.FishMarket ? screens.FishMarketScreen.saleAsked : FishMarketScreen.NoQuestion;
        if (!ReferenceEquals(shop, spokenShopNotice))
        {
            spokenShopNotice = shop;
            if (shop is not null && voice.On)
            {
                voice.Say(shop);
                openingSaid = true;
            }
        }
        if (asked != spokenSaleAsked)
        {
            spokenSaleAsked = asked;
            if (asked != FishMarketScreen.NoQuestion && voice.On)
            {
                voice.Say(screens.FishMarketScreen.SaleQuestion(asked));
                openingSaid = true;
            }
        }
    }

    void SayNotice()
    {
        if (store.TakeNoticeToSay() is not { } notice)
            return;
        voice.Say(notice, SpeechPriority.Queued);
    }

    static bool SameSaying(Control? a, Control? b) =>
        a is null ? b is null : b is { } y && a.Value.Label == y.Label && a.Value.State == y.State && a.Value.Role == y.Role;

    /// <summary>"Music −, 70%, adjustable"; "Relaxed fight, Off, switch"; "Uncharted Waters, locked": the shown text first.</summary>
    string Spoken(Control c)
    {
        if (c.Role == ControlRole.Pin && c.State == text.T("uiLocked"))
            return text.Join(c.Label, ", ", text.T("speakLocked"));
        string role = text.T(c.Role switch
        {
            ControlRole.Switch => "speakSwitch",
            ControlRole.Stepper => "speakAdjustable",
            _ => "speakButton",
        });
        // a set's selected member declares the GUI's own token; it is said in the player's words
        if (c.State == GuiBase.SelectedState)
            return text.Join(c.Label, ", ", text.T("speakSelected"), ", " + role);
        return c.State is { Length: > 0 } state
            ? text.Join(c.Label, ", ", state, ", " + role)
            : text.Join(c.Label, ", ", role);
    }
}
