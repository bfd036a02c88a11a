namespace Sarvo.Platform;

/// <summary>What a host calls on the component it runs, on its one thread.</summary>
public interface IHostCallbacks
{
    /// <summary>Once, before the first frame.</summary>
    void StartUp();

    /// <summary>Once per frame: input, simulation, audio.</summary>
    void FrameStep();

    /// <summary>After each frame step: once per queued GUI event with that event current, then
    /// once more as repaint.</summary>
    void DrawPass();

    /// <summary>The app gained (true) or lost (false) input focus.</summary>
    void FocusChanged(bool focused);

    /// <summary>The system sent the app to the background (true) or brought it back (false).</summary>
    void PauseChanged(bool paused);

    /// <summary>The component stops being driven (before tear-down).</summary>
    void Disabled();

    /// <summary>Last call: release what the component made.</summary>
    void TearDown();
}
