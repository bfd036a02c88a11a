/*
 * Drives an InputPump against a fake device state and, in some tests, a queue of ordered button
 * edges, then checks the GuiEvents that come of it. The usual path is to change the fakes, call
 * Poll, and read the result through Events, which turns the pump's gathered edges into events and
 * clears them. A read therefore shows what happened since the last clear, and several polls
 * without a read between them add up. The fakes keep their values until a test changes them, so
 * "held" means left in its set.
 */
using System.Numerics;
using Raylib_cs;
using Sarvo.Platform;

namespace Sarvo.Desktop.Tests.Input;

/// <summary>
/// The pump between the window's devices and the game's events, fed readings of our own: buttons from the per-poll
/// state (where the window system gives no button events) and from ordered button events, the wheel, Shift and
/// what letting go on focus loss sends.
/// </summary>
public class InputPumpTests
{
    /// <summary>
    /// Stands in for the window's devices: tests change the fields between polls, and Poll itself
    /// changes nothing. Pad 0 is the one pad that can be present, and its left stick moves along X
    /// alone; other axes read 0.
    /// </summary>
    sealed class Devices : IDeviceState
    {
        public Vector2 Mouse = new(200, 150);
        public readonly HashSet<MouseButton> Buttons = new();
        public readonly HashSet<KeyboardKey> Keys = new();
        public readonly Queue<KeyboardKey> Pressed = new();
        public readonly HashSet<GamepadButton> PadButtons = new();
        /// <summary>
        /// Nothing resets this after a poll, so the wheel test polls once.
        /// </summary>
        public Vector2 Wheel;
        public bool Pad;
        public float StickX;
        public bool Focused = true;

        public void Poll() { }
        public bool WindowFocused => Focused;
        public Vector2 MousePosition => Mouse;
        public bool CursorOnScreen => true;
        public bool IsMouseButtonDown(MouseButton button) => Buttons.Contains(button);
        public Vector2 WheelMove => Wheel;
        public bool IsKeyDown(KeyboardKey key) => Keys.Contains(key);
        /// <summary>
        /// Gives one queued press per call and 0 once the queue is empty, the same sign raylib uses
        /// for no more keys.
        /// </summary>
        public int NextKeyPressed() => Pressed.TryDequeue(out var k) ? (int)k : 0;
        public bool IsPadAvailable(int pad) => Pad && pad == 0;
        public bool IsPadButtonDown(int pad, GamepadButton button) => pad == 0 && PadButtons.Contains(button);
        public float PadAxis(int pad, GamepadAxis axis) => pad == 0 && axis == GamepadAxis.LeftX ? StickX : 0;

        /// <summary>A key pressed in this poll and held.</summary>
        public void Press(KeyboardKey key)
        {
            // A real press shows in two places: the held state, which lasts, and the queue of
            // presses, which is read once. Filling just one of them would be a key held without a
            // press, or a press already let go.
            Keys.Add(key);
            Pressed.Enqueue(key);
        }
    }

    sealed class ButtonEvents : IButtonEvents
    {
        /// <summary>
        /// Button index and whether it went down, in the order they happened.
        /// </summary>
        public readonly Queue<(int, bool)> Queue = new();
        /// <summary>
        /// Hands the edges over oldest first and empties the queue, so a later poll does not meet
        /// them again.
        /// </summary>
        public void Drain(Action<int, bool> edge) { while (Queue.TryDequeue(out var e)) edge(e.Item1, e.Item2); }
        public void Dispose() { }
    }

    static List<GuiEvent> Events(InputPump pump)
    {
        var events = new List<GuiEvent>();
        GuiEvents.From(pump.Edges, events);
        // Clearing after the conversion lets a following Assert.Empty speak of later polls alone.
        pump.Clear();
        return events;
    }

    [Theory]
    [InlineData(MouseButton.Left, 0)]
    [InlineData(MouseButton.Right, 1)]
    [InlineData(MouseButton.Middle, 2)]
    public void WithoutButtonEventsAPressAndItsReleaseAreReadFromThePollsState(MouseButton button, int index)
    {
        var devices = new Devices();
        using var pump = new InputPump(devices, buttons: null);
        Assert.False(pump.SeesEveryClick);
        // A first poll with nothing held sets the starting point, and whatever it yields is
        // dropped, so the press below is a change from a known released state.
        pump.Poll();
        pump.Clear();

        devices.Buttons.Add(button);
        devices.Mouse = new Vector2(300, 250);
        pump.Poll();
        Assert.Equal([(GuiEventKind.PointerDown, index, new Vector2(300, 250))], Events(pump).Select(e => (e.Kind, e.Button, e.ScreenPosition)));
        // PrimaryHeld follows the left button: true for index 0, false for 1 and 2 though those
        // are just as much down.
        Assert.Equal(index == 0, pump.PrimaryHeld);

        // The button is still in the set: holding it must not count as a second press.
        pump.Poll();
        Assert.Empty(Events(pump));

        devices.Buttons.Remove(button);
        pump.Poll();
        Assert.Equal([(GuiEventKind.PointerUp, index)], Events(pump).Select(e => (e.Kind, e.Button)));
        Assert.False(pump.PrimaryHeld);
    }

    [Fact]
    public void ButtonEventsKeepAClickWhosePressAndReleaseArriveInOnePoll()
    {
        var devices = new Devices();
        var buttons = new ButtonEvents();
        using var pump = new InputPump(devices, buttons);
        Assert.True(pump.SeesEveryClick);
        pump.Poll();
        pump.Clear();

        // The left button goes down and up before a single poll, while devices.Buttons stays empty
        // throughout. Reading the state would show no click at all, so the three edges have to
        // come from the queue, in order.
        buttons.Queue.Enqueue((0, true));
        buttons.Queue.Enqueue((0, false));
        buttons.Queue.Enqueue((1, true));
        pump.Poll();

        Assert.Equal([(GuiEventKind.PointerDown, 0), (GuiEventKind.PointerUp, 0), (GuiEventKind.PointerDown, 1)],
            Events(pump).Select(e => (e.Kind, e.Button)));
        // The left button was let go within the poll, and the right one, still down, does not
        // count as primary.
        Assert.False(pump.PrimaryHeld);
    }

    [Fact]
    public void LosingFocusLetsGoOfTheHeldButtonKeysAndPad()
    {
        var devices = new Devices { Pad = true };
        using var pump = new InputPump(devices, buttons: null);
        devices.Buttons.Add(MouseButton.Left);
        devices.Press(KeyboardKey.Space);
        devices.Press(KeyboardKey.Left);
        devices.PadButtons.Add(GamepadButton.RightFaceDown);
        pump.Poll();
        // One PointerDown for the left button and three KeyDowns: Space, the Left arrow and the
        // pad button.
        Assert.Equal(4, Events(pump).Count(e => e.Kind is GuiEventKind.PointerDown or GuiEventKind.KeyDown));

        // No poll follows and the fakes still report everything as held, so the releases have to
        // come from this call itself.
        pump.ReleaseAll();

        var released = Events(pump).Select(e => (e.Kind, e.Key, e.Device)).ToList();
        Assert.Contains((GuiEventKind.PointerUp, GuiKey.None, InputDevice.Pointer), released);
        Assert.Contains((GuiEventKind.KeyUp, GuiKey.Space, InputDevice.Keyboard), released);
        Assert.Contains((GuiEventKind.KeyUp, GuiKey.Left, InputDevice.Keyboard), released);
        Assert.Contains((GuiEventKind.KeyUp, GuiKey.Enter, InputDevice.Gamepad), released);
        // Four presses went in and four releases come out, with nothing sent twice.
        Assert.Equal(4, released.Count);
        Assert.False(pump.PrimaryHeld);
    }

    [Fact]
    public void APollThatSeesFocusGoLetsGoOfEverythingHeldAndThePadCountsAgainOnlyWhenPressedAfresh()
    {
        // the key stays down in the device state: the game must not rely on the window system to let go of it
        var devices = new Devices { Pad = true, StickX = -1 };
        var buttons = new ButtonEvents();
        using var pump = new InputPump(devices, buttons);
        // The press arrives as an event, while Space, the pad button and the stick at -1 are read
        // from the device state.
        buttons.Queue.Enqueue((0, true));
        devices.Press(KeyboardKey.Space);
        devices.PadButtons.Add(GamepadButton.RightFaceDown);
        pump.Poll();
        // The pointer, Space, Enter from the pad button and Left from the stick.
        Assert.Equal(4, Events(pump).Count(e => e.Kind is GuiEventKind.PointerDown or GuiEventKind.KeyDown));
        Assert.True(pump.Focused);

        devices.Focused = false;
        pump.Poll();
        Assert.False(pump.Focused);
        var released = Events(pump).Select(e => (e.Kind, e.Key, e.Device)).ToList();
        (GuiEventKind, GuiKey, InputDevice)[] everything =
            [(GuiEventKind.KeyUp, GuiKey.Enter, InputDevice.Gamepad), (GuiEventKind.KeyUp, GuiKey.Left, InputDevice.Gamepad),
             (GuiEventKind.KeyUp, GuiKey.Space, InputDevice.Keyboard), (GuiEventKind.PointerUp, GuiKey.None, InputDevice.Pointer)];
        // Sorting both sides leaves the order of the releases free, while a missing or doubled one
        // still fails.
        Assert.Equal(everything.Order(), released.Order());
        Assert.False(pump.PrimaryHeld);

        // away: the pad goes on being polled, held and pressed, and the game hears none of it
        devices.PadButtons.Add(GamepadButton.RightFaceRight);
        // One poll away and two after focus is back, with no read between them, so the single
        // Assert.Empty below covers all three.
        pump.Poll();
        devices.Focused = true;
        pump.Poll();
        pump.Poll();
        Assert.True(pump.Focused);
        Assert.Empty(Events(pump));

        // back: what is let go and pressed again counts, what was held all along does not
        devices.PadButtons.Remove(GamepadButton.RightFaceDown);
        devices.StickX = 0;
        pump.Poll();
        Assert.Empty(Events(pump));
        devices.PadButtons.Add(GamepadButton.RightFaceDown);
        devices.StickX = -1;
        pump.Poll();
        // RightFaceRight, pressed while away, is still down here. A third event would mean that a
        // hold begun without focus had counted.
        Assert.Equal([(GuiEventKind.KeyDown, GuiKey.Enter), (GuiEventKind.KeyDown, GuiKey.Left)],
            Events(pump).Select(e => (e.Kind, e.Key)).Order());
    }

    [Theory]
    [InlineData(-1f, 1f)]   // turned toward the player: on toward the end
    [InlineData(2f, -2f)]   // turned away: back toward the start
    public void TheWheelTurnedTowardThePlayerScrollsTowardTheEnd(float raylibY, float guiY)
    {
        var devices = new Devices { Wheel = new Vector2(0, raylibY) };
        using var pump = new InputPump(devices, buttons: null);
        pump.Poll();
        var wheel = Assert.Single(Events(pump), e => e.Kind == GuiEventKind.Wheel);
        // The sign flips and the size stays: raylib's -1 becomes 1, and 2 becomes -2.
        Assert.Equal(new Vector2(0, guiY), wheel.WheelDelta);
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData(KeyboardKey.LeftShift, true)]
    [InlineData(KeyboardKey.RightShift, true)]
    public void TabWithEitherShiftHeldStepsBack(KeyboardKey? shift, bool back)
    {
        var devices = new Devices();
        using var pump = new InputPump(devices, buttons: null);
        // Shift goes straight into the held keys with no press queued, so the Tab event has to
        // take it from the key state at the poll.
        if (shift is { } s) devices.Keys.Add(s);
        devices.Press(KeyboardKey.Tab);
        pump.Poll();
        var tab = Assert.Single(Events(pump), e => e.Kind == GuiEventKind.KeyDown && e.Key == GuiKey.Tab);
        Assert.Equal(back, tab.Shift);
    }
}
