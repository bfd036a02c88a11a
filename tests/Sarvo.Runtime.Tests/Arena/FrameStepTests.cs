/*
 * Checks what an arena frame does around the round's own step: clamping the frame time, pausing,
 * silencing sounds and dropping held presses. Tests start a round, arrange input or window state,
 * run a frame, then read the round, the session's hold and visualTime. Order matters in the setup,
 * since input meant to be held from before must be closed with EndFrame ahead of the frame under
 * test. ActiveSeconds and visualTime standing still show that play was skipped.
 */
using System.Numerics;
using Sarvo.Core;
using Sarvo.Platform;

namespace Sarvo.Runtime.Tests.Arena;

public sealed class FrameStepTests
{
    /// <summary>
    /// No frame runs after StartMode, so the caller's first Frame is the round's first step and
    /// ActiveSeconds begins at 0.
    /// </summary>
    static ArenaRig RunningArcade(PlatformKind kind = PlatformKind.Headless)
    {
        var rig = new ArenaRig(kind: kind).Started();
        rig.Arena.Navigation.StartMode(RoundMode.Arcade, "play");
        return rig;
    }

    /// <summary>
    /// Frame time is kept within 0 to 0.05: a frame of 0.3 steps 0.05 and leaves 179.95 of 180
    /// seconds. NaN and infinity both give 0, so an infinite frame does not step by the cap.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0.05f)]
    [InlineData(0.05f, 0.05f)]
    [InlineData(0.02f, 0.02f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 0f)]
    public void TheFrameTimeIsClampedBeforeTheRoundSeesIt(float frame, float stepped)
    {
        var rig = RunningArcade();

        rig.Host.Frame(frame);

        var round = rig.Arena.Round!;
        Assert.Equal(stepped, round.ActiveSeconds, 1e-5);
        Assert.Equal(180.0 - stepped, round.Remaining, 1e-5);
        Assert.Equal(stepped, rig.Arena.Session.visualTime, 1e-5);
    }

    [Fact]
    public void TurningAPhoneUprightPausesTheRoundAndTurningBackLeavesItPaused()
    {
        var rig = RunningArcade(PlatformKind.IPhone);
        rig.Host.Frame();

        rig.Headless.Screen.SetSize(720, 1280);
        rig.Host.Frame();
        var round = rig.Arena.Round!;
        // Taken after the pausing frame, so the exact comparison below shows that the frame after
        // turning back adds no time.
        double stepped = round.ActiveSeconds;
        Assert.True(round.Paused);
        Assert.Contains(rig.Gui.Calls, IsRotateNotice);

        rig.Headless.Screen.SetSize(1280, 720);
        rig.Host.Frame();
        Assert.True(round.Paused);
        Assert.Equal(stepped, round.ActiveSeconds);
        Assert.DoesNotContain(rig.Gui.Calls, IsRotateNotice);
    }

    /// <summary>
    /// Recognises the notice by its geometry and colour: a label 1810 wide centred on x 640, since
    /// 905 is half of that, and 44 * 1.35 = 59.4 high.
    /// </summary>
    static bool IsRotateNotice(global::Sarvo.Platform.Headless.DrawCall c) =>
        c.Kind == global::Sarvo.Platform.Headless.DrawKind.Label && c.Rect == new Rect(640 - 905, 345 - 44, 1810, 44 * 1.35f)
        && c.Color == Palette.Cream;

    [Fact]
    public void EscapePausesAndThatFramesInputAndStepAreSkipped()
    {
        var rig = RunningArcade();
        // EndFrame turns this into a press already held when Escape arrives, so a frame that went
        // on to handle input would have something to act on.
        rig.Input.PressMouse(new Vector2(600, 300));
        rig.Input.EndFrame();
        rig.Arena.Session.hold.Begin(RoundScreen.MousePointer);
        rig.Headless.PressKey(GuiKey.Escape);

        rig.Host.Frame(0.02f);

        Assert.True(rig.Arena.Round!.Paused);
        Assert.False(rig.Arena.Session.hold.Held);
        Assert.Equal(0, rig.Arena.Round.ActiveSeconds);
        Assert.Equal(0f, rig.Arena.Session.visualTime);
    }

    /// <summary>
    /// Finger5 is a hold begun by touch id 5. Rows with other ids show that another finger neither
    /// keeps that hold alive nor, by lifting, ends it.
    /// </summary>
    public enum Press { Mouse, Finger5 }

    // What the frame does with a press held from before, given this frame's touches and mouse.
    [Theory]
    [InlineData(Press.Finger5, "7:moved", "", false)]
    [InlineData(Press.Finger5, "5:stationary", "", true)]
    [InlineData(Press.Finger5, "5:stationary 6:ended", "", true)]
    [InlineData(Press.Finger5, "5:ended", "", false)]
    [InlineData(Press.Finger5, "5:canceled", "", false)]
    [InlineData(Press.Finger5, "", "held", false)]
    [InlineData(Press.Mouse, "3:stationary", "held", false)]
    [InlineData(Press.Mouse, "", "held", true)]
    [InlineData(Press.Mouse, "", "released", false)]
    [InlineData(Press.Mouse, "", "", false)]
    public void AHeldPressFollowsItsPointer(Press press, string touches, string mouse, bool stillHeld)
    {
        var rig = RunningArcade();
        rig.Host.Frame();
        var input = rig.Input;
        foreach (var entry in touches.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = entry.Split(':');
            int id = int.Parse(parts[0]);
            // EndFrame makes this a touch from an earlier frame, and the branches after it set its
            // phase for the frame under test. A stationary touch matches no branch and simply
            // stays down.
            input.BeginTouch(id, new Vector2(600, 300));
            input.EndFrame();
            if (parts[1] == "ended")
                input.EndTouch(id);
            else if (parts[1] == "canceled")
                input.CancelTouch(id);
            else if (parts[1] == "moved")
                input.MoveTouch(id, new Vector2(610, 300));
        }
        // An empty entry leaves the mouse up, so a mouse hold has no button behind it and is
        // dropped.
        if (mouse is "held" or "released")
        {
            input.PressMouse(new Vector2(600, 300));
            input.EndFrame();
            if (mouse == "released")
                input.ReleaseMouse(new Vector2(600, 300));
        }
        // The hold is begun directly on the session once the input is arranged. A mouse hold is
        // also lost while a touch is present, as the row with finger 3 resting shows.
        rig.Arena.Session.hold.Begin(press == Press.Mouse ? RoundScreen.MousePointer : 5);

        rig.Host.Frame();

        Assert.Equal(stillHeld, rig.Arena.Session.hold.Held);
    }

    public enum Interruption { FocusLost, Backgrounded }

    [Theory]
    [InlineData(Interruption.FocusLost)]
    [InlineData(Interruption.Backgrounded)]
    public void LosingTheAppPausesTheRoundAndComingBackLeavesItPaused(Interruption how)
    {
        var rig = RunningArcade();
        rig.Host.Frame();
        rig.Arena.Session.hold.Begin(RoundScreen.MousePointer);

        if (how == Interruption.FocusLost)
            rig.Host.SetFocus(false);
        else
            rig.Host.SetBackgrounded(true);
        var round = rig.Arena.Round!;
        // Read before another frame runs, so the pause and the dropped press must come from the
        // change itself.
        Assert.True(round.Paused);
        Assert.False(rig.Arena.Session.hold.Held);
        Assert.False(rig.Arena.Window.CanUseMenu);
        double stepped = round.ActiveSeconds;
        rig.Host.Frame();
        Assert.Equal(stepped, round.ActiveSeconds);

        if (how == Interruption.FocusLost)
            rig.Host.SetFocus(true);
        else
            rig.Host.SetBackgrounded(false);
        rig.Host.Frame();
        Assert.True(round.Paused);
        Assert.True(rig.Arena.Window.CanUseMenu);
    }

    [Fact]
    public void ARoundStartedWhileUnfocusedStartsPaused()
    {
        var rig = new ArenaRig().Started();
        // Focus is lost before the round exists, so the change cannot pause it; the new round has
        // to pick up the unfocused state.
        rig.Host.SetFocus(false);

        rig.Arena.Navigation.StartMode(RoundMode.Arcade, "play");
        rig.Host.Frame();

        Assert.True(rig.Arena.Round!.Paused);
        Assert.Equal(0, rig.Arena.Round.ActiveSeconds);
    }

    [Fact]
    public void WithNoRoundOrAnEndedRoundAnyPressIsDropped()
    {
        var rig = new ArenaRig().Started();
        rig.Arena.Session.hold.Begin(2);
        rig.Host.Frame();
        Assert.False(rig.Arena.Session.hold.Held);

        rig.Arena.Navigation.StartMode(RoundMode.Reef, "expedition");
        // The round object remains but is over, which must drop a press just as having no round
        // does.
        rig.Arena.Round!.EndObjective();
        rig.Arena.Session.hold.Begin(2);
        rig.Host.Frame();
        Assert.False(rig.Arena.Session.hold.Held);
        Assert.Equal(0f, rig.Arena.Session.visualTime);
    }

    [Fact]
    public void TheFreezeStopsPlayButNotDrawing()
    {
        var rig = RunningArcade();
        rig.Arena.Progress.Frozen = true;
        // No finger 9 is down, so an ordinary frame would drop this hold. It survives because the
        // freeze skips that check along with the step.
        rig.Arena.Session.hold.Begin(9);

        rig.Host.Frame(0.02f);

        Assert.Equal(0, rig.Arena.Round!.ActiveSeconds);
        Assert.Equal(0f, rig.Arena.Session.visualTime);
        Assert.True(rig.Arena.Session.hold.Held);
        Assert.NotEmpty(rig.Gui.Calls);
    }

    [Fact]
    public void DisablingStopsTheRodSourcesAndTheGesture()
    {
        var rig = RunningArcade();
        rig.Host.Frame();
        // A clip is started by hand so that there is playback to stop, without having to fish for
        // it.
        var source = rig.Arena.Audio.rodSources[2]!;
        source.Clip = rig.Arena.Assets.reelSound;
        source.Play();
        rig.Arena.Session.hold.Begin(RoundScreen.MousePointer);

        rig.Host.Disable();

        Assert.False(source.IsPlaying);
        Assert.False(rig.Arena.Session.hold.Held);
    }

    [Fact]
    public void PausingSilencesTheRodSources()
    {
        var rig = RunningArcade();
        rig.Host.Frame();
        var source = rig.Arena.Audio.rodSources[0]!;
        source.Clip = rig.Arena.Assets.shotSound;
        source.Play();

        // No frame runs after this call, so it has to silence the sources by itself.
        rig.Arena.Navigation.StopAndPause();

        Assert.False(rig.Arena.Audio.SoundAllowed);
        Assert.False(source.IsPlaying);
    }
}
