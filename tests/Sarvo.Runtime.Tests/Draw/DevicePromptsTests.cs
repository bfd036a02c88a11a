/*
 * Checks that prompts are worded for the pointer, the keyboard or the gamepad, whichever was used
 * last. The first tests ask DevicePrompts directly for a key's wording and look it up in the text
 * tables. The later ones set up a RoundRig, choose the device, paint the round screen and search
 * the recorded labels. The last test sends real input events instead of setting the device, so it
 * also covers how a switch is noticed.
 */
using Sarvo.Core;
using Sarvo.Platform;
using Sarvo.Platform.Headless;
using Sarvo.Runtime;
using Sarvo.Runtime.Tests.Screens;

namespace Sarvo.Runtime.Tests.Draw;

/// <summary>The round's prompts name the keys or the buttons of the device in use.</summary>
public class DevicePromptsTests
{
    static Fish Swimmer() => new(640, 300, 30, 3, 5, 0, 0, null, SwimPattern.Linear);

    /// <summary>
    /// A pointer key goes in and the device decides which wording comes out, with key names filled
    /// in from the default bindings. For example, holdReel becomes HOLD SPACE on the keyboard and
    /// HOLD A on the gamepad.
    /// </summary>
    [Theory]
    [InlineData("holdReel", InputDevice.Pointer, "HOLD REEL")]
    [InlineData("holdReel", InputDevice.Keyboard, "HOLD SPACE")]
    [InlineData("holdReel", InputDevice.Gamepad, "HOLD A")]
    [InlineData("castGrip", InputDevice.Keyboard, "HOLD C TO LOAD A CAST")]
    [InlineData("castGrip", InputDevice.Gamepad, "HOLD X TO LOAD A CAST")]
    [InlineData("castPull", InputDevice.Keyboard, "HOLD C, ARROWS TO STEER")]
    [InlineData("arenaCast", InputDevice.Keyboard, "Arrows to aim, Space to cast.")]
    [InlineData("arenaCast", InputDevice.Gamepad, "Stick to aim, A to cast.")]
    [InlineData(PracticeCue.ReelKey, InputDevice.Keyboard, "3  Hold Space to reel. Let go only at LET GO")]
    [InlineData(PracticeCue.ReelKey, InputDevice.Gamepad, "3  Hold A to reel. Let go only at LET GO")]
    // prompts with no key in them read the same on every device
    [InlineData("letGo", InputDevice.Gamepad, "LET GO")]
    [InlineData("surgeSoon", InputDevice.Keyboard, "PULL INCOMING")]
    public void EachPromptReadsInTheWordsOfTheDeviceNamingTheDefaultKeys(string pointerKey, InputDevice device, string english) =>
        Assert.Equal(english, DevicePrompts.Text(EnglishText.Table, pointerKey, device, new BindingNames(EnglishText.Table, new ControlBindings())));

    [Fact]
    public void EveryKeyAndButtonWordingIsInTheTextTable()
    {
        foreach (string key in DevicePrompts.PointerKeys)
        foreach (var device in new[] { InputDevice.Keyboard, InputDevice.Gamepad })
        {
            string wording = DevicePrompts.Key(key, device);
            // An unchanged key would mean that the device has no wording of its own and would show
            // the pointer's prompt.
            Assert.NotEqual(key, wording);
            // The wording is itself a key, so it needs an entry in the text table before it can be
            // shown.
            Assert.True(Copy.Text.ContainsKey(wording), $"{key} on the {device} reads {wording}, which has no text");
        }
    }

    [Theory]
    [InlineData(InputDevice.Pointer, false, false, "HOLD REEL")]
    [InlineData(InputDevice.Keyboard, false, false, "HOLD SPACE")]
    [InlineData(InputDevice.Gamepad, false, false, "HOLD A")]
    [InlineData(InputDevice.Pointer, true, false, "TAP TO REEL")]
    [InlineData(InputDevice.Keyboard, true, false, "PRESS SPACE")]
    [InlineData(InputDevice.Gamepad, true, false, "PRESS A")]
    [InlineData(InputDevice.Keyboard, true, true, "REELING")]
    public void TheThumbReelNamesThePressOfTheDeviceInUse(InputDevice device, bool toggle, bool reeling, string english)
    {
        var rig = new RoundRig();
        rig.Arena.Progress.Settings.ToggleReel = toggle;
        rig.Arena.Window.LastDevice = device;
        Hook hook = rig.Hooked(Swimmer());
        hook.Style = ReelStyle.Heavy;
        if (reeling)
        {
            // Reeling is set up by hand: the latch pointer begins the hold, and the screen's pull
            // target is pointed at this same hook.
            rig.Arena.Session.hold.Begin(RoundScreen.LatchPointer);
            rig.Arena.Screens.RoundScreen.pullTarget = hook;
        }
        Assert.Contains(english, RoundRig.Labels(rig.Paint(rig.Arena.Screens.RoundScreen.DrawHook)));
    }

    [Theory]
    [InlineData(InputDevice.Pointer, "DRAG UP TO AIM")]
    [InlineData(InputDevice.Keyboard, "HOLD C TO LOAD A CAST")]
    [InlineData(InputDevice.Gamepad, "HOLD X TO LOAD A CAST")]
    public void OnTheKeysTheRodGripIsMarkedWithTheKeyThatLoadsTheCast(InputDevice device, string plate)
    {
        var rig = new RoundRig();
        rig.Arena.Window.LastDevice = device;
        var calls = rig.Paint(rig.Arena.Screens.RoundScreen.DrawHook);
        // the cap's top-left corner piece: as wide as its corner is round
        Rect cap = RoundScreen.GripKeyCap;
        // A piece counts as the corner when it starts exactly at the cap's origin and is square,
        // so its width is the corner radius.
        var corners = calls.Where(c => c.Kind == DrawKind.Texture && c.Rect.X == cap.X && c.Rect.Y == cap.Y && c.Rect.W == c.Rect.H)
            .Select(c => c.Rect.W).ToList();
        if (device == InputDevice.Pointer)
            Assert.Empty(corners);
        else
            // a keycap on the keyboard, a round button on a pad
            Assert.Equal(device == InputDevice.Gamepad ? MathF.Min(cap.W, cap.H) / 2 : 8, Assert.Single(corners));
        Assert.Contains(plate, RoundRig.Labels(calls));
    }

    [Fact]
    public void TheOpeningHintFollowsASwitchFromTheMouseToTheKeysAndBack()
    {
        var rig = new RoundRig();
        // The footer hides the cast hint while a fish is hooked, so the round is emptied of fish
        // first.
        rig.Round.Fish.Clear();
        // Every call paints a new frame, so each assertion reads the labels as they are after the
        // latest input.
        string Hint() => string.Join("|", RoundRig.Labels(rig.PaintFrame()));

        Assert.Contains(EnglishText.T("arenaCast"), Hint());
        // Queued events take effect when the host runs its next frame, so the device changes at
        // Frame and not here. The release is queued too, which leaves no key held for the later
        // steps.
        rig.Platform.Gui.QueueEvent(GuiEvent.KeyDown(GuiKey.Right));
        rig.Platform.Gui.QueueEvent(GuiEvent.KeyUp(GuiKey.Right));
        rig.Host.Frame();
        Assert.Contains("Arrows to aim, Space to cast.", Hint());
        rig.Platform.Gui.QueueEvent(GuiEvent.KeyDown(GuiKey.Right, InputDevice.Gamepad));
        rig.Platform.Gui.QueueEvent(GuiEvent.KeyUp(GuiKey.Right, InputDevice.Gamepad));
        rig.Host.Frame();
        Assert.Contains("Stick to aim, A to cast.", Hint());
        // A turn of the wheel is enough to count as pointer use and brings back the mouse wording.
        rig.Platform.WheelAt(rig.ToScreen(new System.Numerics.Vector2(400, 400)), new System.Numerics.Vector2(0, 1));
        rig.Host.Frame();
        Assert.Contains(EnglishText.T("arenaCast"), Hint());
    }
}
