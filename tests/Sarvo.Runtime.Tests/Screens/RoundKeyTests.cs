/*
 * Plays rounds through queued key, pad and pointer events and checks the aim, the cast, the reel,
 * pausing and muting. Events only wait in a queue until Host.Frame handles them, so what is queued
 * before one frame counts as happening together. The tests then read the round, the hook, the
 * session's hold and the round screen. That hold is shared by the mouse, keyboard and pad, which
 * is why several tests check which pointer owns it or that it has been let go.
 */
using System.Numerics;
using Sarvo.Core;
using Sarvo.Platform;
using Sarvo.Platform.Headless;
using Sarvo.Runtime;

namespace Sarvo.Runtime.Tests.Screens;

/// <summary>The round's keys and pad buttons, the hold-to-toggle reel on every device, and a mix of devices.</summary>
public class RoundKeyTests
{
    /// <summary>
    /// The fish's place matters only where a test drops it onto a waiting hook; elsewhere the
    /// defaults will do.
    /// </summary>
    static Fish Swimmer(double x = 640, double y = 300) => new(x, y, 30, 3, 5, 0, 0, null, SwimPattern.Linear);

    static void Down(RoundRig rig, GuiKey key, InputDevice device) => rig.Platform.Gui.QueueEvent(GuiEvent.KeyDown(key, device));
    static void Up(RoundRig rig, GuiKey key, InputDevice device) => rig.Platform.Gui.QueueEvent(GuiEvent.KeyUp(key, device));

    /// <summary>
    /// Runs whole frames until their summed time reaches the given seconds, so it rounds up: with
    /// frames of 0.1, asking for 0.25 runs three. Zero runs none.
    /// </summary>
    static void Frames(RoundRig rig, float seconds)
    {
        for (float t = 0; t < seconds; t += HeadlessHost.DefaultFrameTime) rig.Host.Frame();
    }

    /// <summary>A press and release of the reel within one frame: a tap on the thumb reel, or of Space or A.</summary>
    static void TapReel(RoundRig rig, InputDevice device)
    {
        if (device == InputDevice.Pointer)
            rig.Platform.ClickAt(rig.ToScreen(rig.Arena.Window.ArenaLayout.ReelCenter));
        else
        {
            // The pad's A button arrives as Enter and the keyboard's reel key as Space, so the
            // device decides which key to send.
            GuiKey key = device == InputDevice.Gamepad ? GuiKey.Enter : GuiKey.Space;
            Down(rig, key, device);
            Up(rig, key, device);
        }
        // Press and release are handled in this one frame, so a reel that only looked at whether
        // the key is down at the frame's end would miss the tap.
        rig.Host.Frame();
    }

    /// <summary>
    /// Each entry is judged against the untouched aim of (640, 520), with Y growing towards the
    /// surface. The aiming entries need a clear move on one axis and none on the other, and
    /// "nothing" needs the aim exactly where it began.
    /// </summary>
    static readonly Dictionary<string, Func<RoundRig, bool>> Effects = new()
    {
        ["casts"] = rig => rig.Round.Hook is not null && rig.Round.Costs > 0,
        ["aims down"] = rig => rig.Arena.Screens.RoundScreen.aim.Y < 520 - 30 && rig.Arena.Screens.RoundScreen.aim.X == 640 && rig.Round.Hook is null && rig.Round.Costs == 0,
        ["pauses"] = rig => rig.Round.Paused,
        ["mutes"] = rig => rig.Arena.Progress.Preferences.Muted,
        ["loads the pull cast"] = rig => rig.Arena.Screens.RoundScreen.loadingCast && rig.Arena.Session.hold.Held,
        ["aims left"] = rig => rig.Arena.Screens.RoundScreen.aim.X < 640 - 60 && rig.Arena.Screens.RoundScreen.aim.Y == 520,
        ["aims right"] = rig => rig.Arena.Screens.RoundScreen.aim.X > 640 + 60 && rig.Arena.Screens.RoundScreen.aim.Y == 520,
        ["aims up"] = rig => rig.Arena.Screens.RoundScreen.aim.Y > 520 + 30 && rig.Arena.Screens.RoundScreen.aim.X == 640,
        ["nothing"] = rig => rig.Round.Hook is null && !rig.Round.Paused && !rig.Arena.Session.hold.Held && rig.Arena.Screens.RoundScreen.aim == new Vector2(640, 520),
    };

    /// <summary>
    /// Each row pairs a key with the pad button bound to the same effect. The last three rows are
    /// unbound in a round: keyboard Enter does nothing there, although the pad's A button is sent
    /// as Enter elsewhere.
    /// </summary>
    [Theory]
    [InlineData(PhysicalKeys.Space, PhysicalKeys.PadA, "casts")]
    [InlineData(PhysicalKeys.P, PhysicalKeys.PadStart, "pauses")]
    [InlineData(PhysicalKeys.Escape, PhysicalKeys.PadB, "pauses")]
    [InlineData(PhysicalKeys.M, PhysicalKeys.PadBack, "mutes")]
    [InlineData(PhysicalKeys.C, PhysicalKeys.PadX, "loads the pull cast")]
    [InlineData(PhysicalKeys.Left, PhysicalKeys.PadLeft, "aims left")]
    [InlineData(PhysicalKeys.Right, PhysicalKeys.PadRight, "aims right")]
    [InlineData(PhysicalKeys.Up, PhysicalKeys.PadUp, "aims up")]
    [InlineData(PhysicalKeys.Down, PhysicalKeys.PadDown, "aims down")]
    [InlineData(PhysicalKeys.Enter, PhysicalKeys.PadY, "nothing")]
    [InlineData(PhysicalKeys.Tab, PhysicalKeys.PadRightShoulder, "nothing")]
    [InlineData(PhysicalKeys.Backspace, PhysicalKeys.PadLeftStick, "nothing")]
    public void AKeyHeldInAnIdleRoundDoesWhatItIsBoundToOnTheKeyboardAndOnAPad(int key, int button, string effect)
    {
        foreach (var (device, code) in new[] { (InputDevice.Keyboard, key), (InputDevice.Gamepad, button) })
        {
            // Each device gets a fresh round, since a cast, pause or mute left by the keyboard
            // would make the pad's check pass or fail wrongly.
            var rig = new RoundRig();
            // Without fish nothing can bite during the held frames, so whatever changes comes from
            // the key.
            rig.Round.Fish.Clear();
            rig.Platform.Gui.QueueEvent(GuiEvent.CodeDown(code, device));
            Frames(rig, 0.3f);
            Assert.True(Effects[effect](rig), $"{code} on the {device} should have {effect}");
            // Unbound keys count too: pressing one still marks its device as the last used.
            Assert.Equal(device, rig.Arena.Window.LastDevice);
        }
    }

    [Fact]
    public void TheArrowsMoveTheAimOverTheWholeWaterAndNoArrowCasts()
    {
        var rig = new RoundRig();
        rig.Round.Fish.Clear();
        RoundScreen screen = rig.Arena.Screens.RoundScreen;
        // The order walks the aim round the edge of the water, from the depth limit at 90 to the
        // left side at 0, the upper limit at 560 and the right side at 1280. Three seconds is long
        // enough to cross the full width, and the aim must stop at each limit.
        foreach (var (key, far) in new[] { (GuiKey.Down, 90f), (GuiKey.Left, 0f), (GuiKey.Up, 560f), (GuiKey.Right, 1280f) })
        {
            Down(rig, key, InputDevice.Keyboard);
            Frames(rig, 3);
            Up(rig, key, InputDevice.Keyboard);
            rig.Host.Frame();
            Assert.Equal(far, key is GuiKey.Left or GuiKey.Right ? screen.aim.X : screen.aim.Y, 3);
        }
        Assert.Null(rig.Round.Hook);
        Assert.Equal(0, rig.Round.Costs);
        Assert.False(rig.Arena.Session.hold.Held);
    }

    [Fact]
    public void ATapOfAnArrowNudgesTheAimOneStepAndHoldingItGlides()
    {
        var rig = new RoundRig();
        RoundScreen screen = rig.Arena.Screens.RoundScreen;
        // Each turn presses and releases within one frame, so three taps must give three steps
        // even though the key is never down between frames.
        for (int i = 0; i < 3; i++)
        {
            Down(rig, GuiKey.Left, InputDevice.Keyboard);
            Up(rig, GuiKey.Left, InputDevice.Keyboard);
            rig.Host.Frame();
        }
        Assert.Equal(640 - 3 * RoundScreen.AimStep, screen.aim.X, 3);
        // Half a second with no key down shows that a tap doesn't leave the aim gliding.
        Frames(rig, 0.5f);
        Assert.Equal(640 - 3 * RoundScreen.AimStep, screen.aim.X, 3);

        // held: one step at once, no glide before the delay, then the aim's speed
        float start = screen.aim.X;
        Down(rig, GuiKey.Right, InputDevice.Keyboard);
        rig.Host.Frame();
        Assert.Equal(start + RoundScreen.AimStep, screen.aim.X, 3);
        Frames(rig, 1);
        float glided = screen.aim.X - start - RoundScreen.AimStep;
        // The glide can last at most one second less the delay. The lower bound gives 20 units of
        // slack for whole frames, and the upper bound is a full second at the aim's speed.
        Assert.InRange(glided, RoundScreen.AimSpeed * (1 - RoundScreen.AimGlideDelay) - 20, RoundScreen.AimSpeed);
        Assert.Equal(520, screen.aim.Y);
        Up(rig, GuiKey.Right, InputDevice.Keyboard);
        rig.Host.Frame();
        float x = screen.aim.X;
        Frames(rig, 0.2f);
        Assert.Equal(x, screen.aim.X);
    }

    [Theory]
    [InlineData(InputDevice.Pointer, false)]
    [InlineData(InputDevice.Keyboard, false)]
    [InlineData(InputDevice.Gamepad, false)]
    [InlineData(InputDevice.Pointer, true)]
    [InlineData(InputDevice.Keyboard, true)]
    [InlineData(InputDevice.Gamepad, true)]
    public void WithTheToggleReelOnePressStartsReelingAndTheNextStopsIt(InputDevice device, bool toggle)
    {
        var rig = new RoundRig();
        rig.Arena.Progress.Settings.ToggleReel = toggle;
        Hook hook = rig.Hooked(Swimmer());
        // A two-second pull and a long escape time keep the fight going through the waits below.
        // Half a second of reeling should bring the progress to about 0.25, well past the 0.15
        // that tells reeling from a mere tap.
        hook.RequiredPullSeconds = 2;
        hook.Escape = hook.EscapeMax = 10;

        TapReel(rig, device);
        Frames(rig, 0.5f);
        double afterFirst = hook.ReelProgress;
        Assert.Equal(toggle, rig.Arena.Screens.RoundScreen.PullHeld);
        Assert.Equal(toggle, afterFirst > 0.15);
        // Without the toggle, letting go has already ended the reel, so there is no second press
        // to test.
        if (!toggle) return;

        TapReel(rig, device);
        Assert.False(rig.Arena.Screens.RoundScreen.PullHeld);
        double stopped = hook.ReelProgress;
        Frames(rig, 0.5f);
        // Progress may slip back once the reel stops, so it only has to be no higher than before.
        Assert.True(hook.ReelProgress <= stopped, $"the reel went on after the second press: {stopped} -> {hook.ReelProgress}");
        Assert.Same(hook, rig.Round.Hook);

        // A third press starts the reel again, which shows that the switch goes both ways. Landing
        // the fish must be reported exactly once.
        TapReel(rig, device);
        rig.RunUntil(() => rig.Round.Hook is null, 3);
        Assert.Equal(1, rig.Arena.Session.reportedLands);
    }

    [Fact]
    public void APadUnpluggedMidFightLetsGoOfTheReelAndTheFightGoesOn()
    {
        var rig = new RoundRig();
        Hook hook = rig.Hooked(Swimmer());
        hook.RequiredPullSeconds = 2;
        Down(rig, GuiKey.Enter, InputDevice.Gamepad);
        Frames(rig, 0.5f);
        Assert.True(rig.Arena.Screens.RoundScreen.PullHeld);
        double held = hook.ReelProgress;
        Assert.True(held > 0.15);

        // An unplugged pad lets go of everything it held, as the desktop reports it.
        Up(rig, GuiKey.Enter, InputDevice.Gamepad);
        Frames(rig, 0.5f);
        Assert.False(rig.Arena.Screens.RoundScreen.PullHeld);
        Assert.Same(hook, rig.Round.Hook);
        Assert.True(rig.Round.Hooked && !rig.Round.Paused && !rig.Round.Ended);
        Assert.True(hook.ReelProgress <= held);

        // The keyboard takes over the same fight.
        Down(rig, GuiKey.Space, InputDevice.Keyboard);
        // The same hook is reeled in by another device, so the progress made isn't tied to the pad
        // that began it.
        rig.RunUntil(() => rig.Round.Hook is null, 3);
        Assert.Equal(1, rig.Arena.Session.reportedLands);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WithTheMouseAndTheKeysOnTheReelAtOnceTheOneUsedLastHoldsIt(bool mouseFirst)
    {
        var rig = new RoundRig();
        rig.Hooked(Swimmer());
        Vector2 reel = rig.ToScreen(rig.Arena.Window.ArenaLayout.ReelCenter);
        // Each press gets its own frame, so there is a definite first and last; queued together,
        // they would be handled in the same frame.
        void Mouse() { rig.Platform.PressAt(reel); rig.Host.Frame(); }
        void Keys() { Down(rig, GuiKey.Space, InputDevice.Keyboard); rig.Host.Frame(); }

        if (mouseFirst) { Mouse(); Keys(); } else { Keys(); Mouse(); }
        int last = mouseFirst ? RoundScreen.KeyboardPointer : RoundScreen.MousePointer;
        Assert.Equal(last, rig.Arena.Session.hold.Pointer);
        Assert.Equal(mouseFirst ? InputDevice.Keyboard : InputDevice.Pointer, rig.Arena.Window.LastDevice);
        Assert.True(rig.Arena.Screens.RoundScreen.PullHeld);

        // letting go of the one used first changes nothing; letting go of the last one ends the reel
        if (mouseFirst) rig.Platform.ReleaseAt(reel); else Up(rig, GuiKey.Space, InputDevice.Keyboard);
        // The device used first is released, but the hold belongs to the other pointer, so the
        // reel must keep going.
        Frames(rig, 0.2f);
        Assert.True(rig.Arena.Screens.RoundScreen.PullHeld);
        if (mouseFirst) Up(rig, GuiKey.Space, InputDevice.Keyboard); else rig.Platform.ReleaseAt(reel);
        rig.Host.Frame();
        Assert.False(rig.Arena.Screens.RoundScreen.PullHeld);
    }

    [Theory]
    [InlineData(InputDevice.Keyboard, GuiKey.Space, false)]
    [InlineData(InputDevice.Gamepad, GuiKey.Enter, false)]
    [InlineData(InputDevice.Keyboard, GuiKey.Space, true)]
    public void AReelKeyHeldThroughTheWaitReelsTheFishThatBitesUnlessTheToggleWaitsForItsPress(InputDevice device, GuiKey key, bool toggle)
    {
        var rig = new RoundRig();
        rig.Arena.Progress.Settings.ToggleReel = toggle;
        rig.Round.Fish.Clear();
        // The key goes down once and is never released: the same press casts the hook and is still
        // down when the fish bites.
        Down(rig, key, device);
        rig.Host.Frame();
        Assert.NotNull(rig.Round.Hook);
        rig.RunUntil(() => rig.Round.Hook!.State == HookState.Waiting, 3);
        // While the hook waits there is nothing to reel, so the key being down must not count as a
        // hold yet.
        Assert.False(rig.Arena.Session.hold.Held);

        // The fish is placed right on the hook so that it bites almost at once. With the toggle
        // on, the old press must not start the reel; a new one is needed.
        rig.Round.Fish.Add(Swimmer(rig.Round.Hook!.X, rig.Round.Hook.Y));
        rig.RunUntil(() => rig.Round.Hooked, 1);
        Assert.Equal(!toggle, rig.Arena.Screens.RoundScreen.PullHeld);
        if (!toggle) Assert.Equal(device == InputDevice.Gamepad ? RoundScreen.PadPointer : RoundScreen.KeyboardPointer, rig.Arena.Session.hold.Pointer);
    }

    [Fact]
    public void LosingFocusLetsGoOfTheHeldKeysSoNothingGlidesOrReelsAfterwards()
    {
        var rig = new RoundRig();
        Hook hook = rig.Hooked(Swimmer());
        // The fight is made long enough to outlast the frames below, so the reel stops because
        // focus was lost and not because the fish was landed or got away.
        hook.RequiredPullSeconds = 3;
        hook.Escape = hook.EscapeMax = 10;
        Down(rig, GuiKey.Space, InputDevice.Keyboard);
        Down(rig, GuiKey.Left, InputDevice.Keyboard);
        Frames(rig, 0.3f);
        Assert.True(rig.Arena.Screens.RoundScreen.PullHeld);

        // the window loses focus; its releases never come
        rig.Host.SetFocus(false);
        // A frame has to run while the window is unfocused, so that the loss is handled before
        // focus returns.
        rig.Host.Frame();
        rig.Host.SetFocus(true);
        Frames(rig, 0.3f);
        Assert.False(rig.Arena.Screens.RoundScreen.PullHeld);
        // Looks at the key record itself: a key still marked as held would reel or glide again
        // once the window is back.
        Assert.False(rig.Arena.Screens.RoundScreen.keys.Held(InputDevice.Keyboard, PhysicalKeys.Space)
            || rig.Arena.Screens.RoundScreen.keys.Held(InputDevice.Keyboard, PhysicalKeys.Left));
    }

    [Fact]
    public void ThePullKeyLoadsACastOnTheAimThatDownDrawsDeeperAndLettingGoCastsIt()
    {
        var rig = new RoundRig();
        rig.Round.Fish.Clear();
        RoundScreen screen = rig.Arena.Screens.RoundScreen;
        rig.Platform.Gui.QueueEvent(GuiEvent.CodeDown(PhysicalKeys.C));
        rig.Host.Frame();
        Assert.True(screen.loadingCast);
        // Loading starts on the current aim and must leave it there; only the arrow pressed
        // further down moves the target.
        Assert.Equal(RoundScreen.StartAim.Y, screen.aim.Y, 2);
        Frames(rig, 0.3f);
        Assert.Equal(RoundScreen.StartAim.Y, screen.aim.Y, 2);

        Down(rig, GuiKey.Down, InputDevice.Keyboard);
        Frames(rig, 0.3f);
        Assert.True(screen.aim.Y < RoundScreen.StartAim.Y - 60, $"the target did not go out: {screen.aim.Y}");
        // Once the target has been drawn out the cast is armed, but no hook exists until the pull
        // key is released.
        Assert.True(screen.castArmed);
        Assert.Null(rig.Round.Hook);
        rig.Platform.Gui.QueueEvent(GuiEvent.CodeUp(PhysicalKeys.C));
        rig.Host.Frame();
        Assert.False(screen.loadingCast);
        Assert.NotNull(rig.Round.Hook);
    }

    /// <summary>
    /// Public because a public test method takes it as a parameter, and C# doesn't allow a
    /// parameter type less accessible than its method.
    /// </summary>
    public enum MuteWay { Key, Harbor }

    // The harbor's sound button and the round's mute key are one switch: each ends the press under way,
    // silences the rod and stores the setting, and the next flip lets sound play again.
    [Theory]
    [InlineData(MuteWay.Key)]
    [InlineData(MuteWay.Harbor)]
    public void MutingMidPressEndsThePressSilencesTheRodAndStoresIt(MuteWay way)
    {
        var rig = new RoundRig();
        rig.Round.Fish.Clear();
        RoundScreen screen = rig.Arena.Screens.RoundScreen;
        rig.Platform.Gui.QueueEvent(GuiEvent.CodeDown(PhysicalKeys.C, InputDevice.Keyboard));
        Frames(rig, 0.3f);
        Assert.True(screen.loadingCast && rig.Arena.Session.hold.Held);
        // The long clip gives the rod something to be playing at the moment of muting, so the
        // silence checked later is a real change.
        rig.Arena.Audio.Play(rig.Platform.Audio.CreateClip("long", new float[22050 * 10], 22050), 1f, 1f);
        Assert.Contains(rig.Arena.Audio.rodSources, source => source!.IsPlaying);

        // Sends the mute by the chosen way and runs a frame, so both ways are checked at the same
        // point.
        void Flip()
        {
            switch (way)
            {
                case MuteWay.Key: Down(rig, GuiKey.Mute, InputDevice.Keyboard); Up(rig, GuiKey.Mute, InputDevice.Keyboard); break;
                case MuteWay.Harbor: rig.Arena.Audio.ToggleMute(); break;
            }
            rig.Host.Frame();
        }

        Flip();
        Assert.True(rig.Arena.Progress.Preferences.Muted);
        Assert.False(rig.Arena.Session.hold.Held);
        Assert.False(screen.loadingCast);
        Assert.False(rig.Arena.Audio.SoundAllowed);
        Assert.DoesNotContain(rig.Arena.Audio.rodSources, source => source!.IsPlaying);
        Assert.Equal("1", rig.Platform.Store.SavedValue(SaveKeys.MutedKey));
        // The press was ended, not released, so the loaded cast must be dropped and no hook
        // thrown.
        Assert.Null(rig.Round.Hook);

        // The second flip has to undo the setting in memory and in the store, where "0" replaces
        // the "1" saved by the first.
        Flip();
        Assert.False(rig.Arena.Progress.Preferences.Muted);
        Assert.True(rig.Arena.Audio.SoundAllowed);
        Assert.Equal("0", rig.Platform.Store.SavedValue(SaveKeys.MutedKey));
    }
}
