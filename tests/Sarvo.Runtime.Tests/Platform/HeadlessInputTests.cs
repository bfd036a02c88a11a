/*
 * Checks how simulated touches, mouse buttons and the escape key change from frame to frame.
 * Whatever happens between two EndFrame calls belongs to one frame, and EndFrame drops the
 * one-frame states.
 */
using System.Numerics;
using Sarvo.Platform;
using Sarvo.Platform.Headless;

namespace Sarvo.Runtime.Tests.PlatformLayer;

public class HeadlessInputTests
{
    readonly HeadlessInput input = new() { TouchToMouse = false };

    [Fact]
    public void TouchesMoveThroughTheirPhasesFrameByFrame()
    {
        input.BeginTouch(3, new Vector2(10, 10));
        input.MoveTouch(3, new Vector2(12, 10)); // moved in the frame it began: still began
        Assert.Equal(new Touch(3, new Vector2(12, 10), TouchPhase.Began), input.Touches.Single());

        input.EndFrame();
        Assert.Equal(TouchPhase.Stationary, input.Touches.Single().Phase);

        // Ending takes no position, so the touch keeps its last one, (12, 10). It stays listed as
        // Ended until the next EndFrame removes it.
        input.EndTouch(3);
        Assert.Equal(new Touch(3, new Vector2(12, 10), TouchPhase.Ended), input.Touches.Single());
        input.EndFrame();
        Assert.Empty(input.Touches);
    }

    [Fact]
    public void MouseEdgesAndEscapeLastOneFrame()
    {
        input.PressMouse(new Vector2(5, 6));
        input.PressEscape();
        Assert.True(input.MouseDown && input.MouseHeld && input.EscapePressed);

        input.EndFrame();
        Assert.False(input.MouseDown || input.EscapePressed);
        // Only the edge is dropped by EndFrame; the button counts as held until it is released.
        Assert.True(input.MouseHeld);

        input.ReleaseMouse(new Vector2(7, 8));
        Assert.True(input.MouseUp);
        Assert.False(input.MouseHeld);
        input.EndFrame();
        Assert.False(input.MouseUp);
    }

    [Fact]
    public void TouchToMouseMirrorsTheFirstFingerOnlyWhileOn()
    {
        input.BeginTouch(1, new Vector2(40, 50));
        Assert.False(input.MouseDown);

        // Turned on after the touch began but within the same frame, so a finger already down must
        // show as a mouse press.
        input.TouchToMouse = true;
        Assert.True(input.MouseDown);
        Assert.Equal(new Vector2(40, 50), input.MousePosition);
    }
}
