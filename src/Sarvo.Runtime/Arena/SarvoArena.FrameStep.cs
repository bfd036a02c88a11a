using Sarvo.Platform;

namespace Sarvo.Runtime;

public partial class SarvoArena
{
    /// <summary>Longest frame the simulation is given, so a stall never jumps the sea ahead.</summary>
    public const float MaxFrameTime = 0.05f;

    /// <summary>
    /// Once per frame: screen-reader upkeep, audio, then, only while a round runs unpaused in a
    /// focused app, input and the fishing step.
    /// </summary>
    public void FrameStep()
    {
        UpdatePrivacyAccessibility();
        if (evidenceFreeze)
            return;
        SyncAudio();
        float dt = FrameTime(platform.Clock.DeltaTime);
        StepSeaAudio(dt);

        if (round is { Ended: false } && appFocused && !appBackgrounded)
        {
            if (Portrait)
                StopAndPause();
            if (!round.Paused)
            {
                var input = platform.Input;
                if (input.EscapePressed)
                {
                    StopAndPause();
                    return;
                }
                if (input.Touches.Count == 0)
                    StepMouse(input);
                else
                    StepTouches(input.Touches);
                visualTime += dt;
                StepFishing(dt);
                return;
            }
        }
        CancelGesture();
    }

    /// <summary>The frame time clamped to 0..0.05 s; a time the host cannot give sensibly counts as none.</summary>
    public static float FrameTime(float delta) => float.IsFinite(delta) && delta > 0f ? MathF.Min(delta, MaxFrameTime) : 0f;

    void StepMouse(IInput input)
    {
        if (hold.Held && hold.Pointer != MousePointer)
            CancelGesture();
        var point = Logical(input.MousePosition);
        if (input.MouseDown)
            SurfacePointerBegin(MousePointer, point);
        if (hold.Held && hold.Pointer == MousePointer)
        {
            if (input.MouseUp)
            {
                SurfacePointerMove(MousePointer, point);
                PointerEnd(MousePointer);
            }
            else if (input.MouseHeld)
            {
                SurfacePointerMove(MousePointer, point);
            }
            else
            {
                CancelGesture();
            }
        }
    }

    void StepTouches(IReadOnlyList<Touch> touches)
    {
        var view = ContentView;
        bool matched = false;
        for (int i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
            ProcessTouch(touch.FingerId, view.ScreenToLogical(touch.Position), touch.Phase);
            if (hold.Held && hold.Pointer == touch.FingerId)
                matched = true;
        }
        if (hold.Held && !matched)
            CancelGesture();
    }
}
