namespace Sarvo.Platform;

/// <summary>
/// One frame in the order every host runs it: one draw pass per queued input event with that event
/// current (menus, the round's gestures and keys all act here), then the frame step with what they
/// changed, then the repaint pass between the host's begin and end of painting, then audio time moves
/// on. Hosts gather the frame's input and tick their clock before calling it.
/// </summary>
public sealed class FrameDriver
{
    readonly IHostCallbacks component;
    readonly GuiBase gui;
    readonly Action<float> advanceAudio;
    readonly Action drawPass;
    readonly GuiEvent repaint = GuiEvent.Repaint();
    readonly MenuKeyRepeat keyRepeat = new();

    public FrameDriver(IHostCallbacks component, GuiBase gui, Action<float> advanceAudio)
    {
        this.component = component ?? throw new ArgumentNullException(nameof(component));
        this.gui = gui ?? throw new ArgumentNullException(nameof(gui));
        this.advanceAudio = advanceAudio ?? throw new ArgumentNullException(nameof(advanceAudio));
        drawPass = component.DrawPass; // made once, so a frame allocates nothing of its own
    }

    public long FrameCount { get; private set; }

    /// <summary>Runs one frame of <paramref name="seconds"/> with the frame's queued GUI events.</summary>
    public void Frame(IReadOnlyList<GuiEvent> events, float seconds, Action? beginPaint = null, Action? endPaint = null)
    {
        for (int i = 0; i < events.Count; i++)
        {
            keyRepeat.See(events[i]);
            gui.Pass(events[i], drawPass);
        }
        if (keyRepeat.Step(seconds, gui.KeyNavigation) is { } repeat)
            gui.Pass(repeat, drawPass);
        component.FrameStep();
        beginPaint?.Invoke();
        repaint.Kind = GuiEventKind.Repaint;
        gui.Pass(repaint, drawPass);
        endPaint?.Invoke();
        advanceAudio(seconds);
        FrameCount++;
    }
}
