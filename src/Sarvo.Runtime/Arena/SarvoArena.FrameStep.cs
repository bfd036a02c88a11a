using Sarvo.Platform;

namespace Sarvo.Runtime;

public partial class SarvoArena
{
    /// <summary>Longest frame the simulation is given, so a stall never jumps the sea ahead.</summary>
    public const float MaxFrameTime = 0.05f;

    /// <summary>
    /// Once per frame, after the frame's input events have reached the screens: screen-reader upkeep,
    /// audio, then, only while a round runs unpaused in a focused app, the fishing step.
    /// </summary>
    public void FrameStep()
    {
        PrivacySupportScreen.UpdatePrivacyAccessibility();
        if (evidenceFreeze)
            return;
        SyncAudio();
        float dt = FrameTime(platform.Clock.DeltaTime);
        StepSeaAudio(dt);

        if (round is { Ended: false } && appFocused && !appBackgrounded)
        {
            if (NeedsRotating)
                StopAndPause();
            if (!round.Paused)
            {
                if (session.hold.Held && !HeldPointerIsDown(platform.Input))
                    RoundScreen.CancelGesture();
                session.visualTime += dt;
                FollowAssists();
                StepFishing(dt);
                return;
            }
        }
        RoundScreen.CancelGesture();
    }

    /// <summary>The frame time clamped to 0..0.05 s; a time the host cannot give sensibly counts as none.</summary>
    public static float FrameTime(float delta) => float.IsFinite(delta) && delta > 0f ? MathF.Min(delta, MaxFrameTime) : 0f;

    /// <summary>
    /// The pointer holding the fishing press is still down. A release the events never brought (a
    /// finger the system dropped, a button let go outside the window) ends the press here instead.
    /// Fingers take precedence over the mouse, as on a touch screen that also reports a mouse.
    /// </summary>
    bool HeldPointerIsDown(IInput input)
    {
        // Keys end their press with their release; the desktop lets every key go when the window loses focus.
        if (RoundScreen.IsKeyPointer(session.hold.Pointer))
            return true;
        var touches = input.Touches;
        if (session.hold.Pointer == RoundScreen.MousePointer)
            return touches.Count == 0 && input.MouseHeld;
        for (int i = 0; i < touches.Count; i++)
        {
            if (touches[i].FingerId == session.hold.Pointer)
                return touches[i].Phase is not (TouchPhase.Ended or TouchPhase.Canceled);
        }
        return false;
    }
}
