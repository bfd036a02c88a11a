using Sarvo.Platform;

namespace Sarvo.Runtime;

public partial class SarvoArena
{
    FocusSurface? spokenSurface;
    int spokenControl;
    ControlDescription? spokenDescription;

    /// <summary>F2 (anywhere): speech on or off, stored, and said.</summary>
    void SpeechKey()
    {
        var ev = gui.CurrentEvent;
        if (ev.Kind != GuiEventKind.KeyDown || ev.Key != GuiKey.Speech)
            return;
        ev.Use();
        voice.Set(!voice.On);
        SaveSettings();
    }

    /// <summary>
    /// After the repaint pass: a screen or overlay that opened says its title and main fact, cutting
    /// off what was being said, then the focused control; a focus move or a changed value says the
    /// control alone. While the round owns the keys its controls stay quiet.
    /// </summary>
    void SpeakWhatChanged()
    {
        if (gui.CurrentEvent.Kind != GuiEventKind.Repaint)
            return;
        var surface = CurrentSurface();
        bool opened = surface != spokenSurface;
        spokenSurface = surface;
        if (opened)
            voice.Say(SpokenScreens.Opening(this, surface));
        if (RoundOwnsKeys)
            return;
        int control = gui.KeyboardControl;
        var focus = gui.FocusedDescription;
        if (!opened && control == spokenControl && focus == spokenDescription)
            return;
        spokenControl = control;
        spokenDescription = focus;
        if (focus is { } d)
            voice.Say(Spoken(d), opened ? SpeechPriority.Queued : SpeechPriority.Interrupt);
    }

    /// <summary>"Music, 70%, adjustable"; "Relaxed fight, Off, switch"; "Kelp Forest, locked": the shown text first.</summary>
    public string Spoken(ControlDescription d)
    {
        string role = text.T(d.Role switch
        {
            ControlRole.Switch => "speakSwitch",
            ControlRole.Adjustable => "speakAdjustable",
            ControlRole.Locked => "speakLocked",
            _ => "speakButton",
        });
        return d.State is { Length: > 0 } state ? text.Join(d.Label, ", ", state, ", " + role) : text.Join(d.Label, ", ", role);
    }
}
