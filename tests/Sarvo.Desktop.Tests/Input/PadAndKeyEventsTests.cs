/*
 * Feeds pad readings to PadKeys.Read and hand-made key edges to GuiEvents.From, with no pump or
 * window between, and checks the events and the GameAction that InputActions.Of reads from them.
 * PadKeys remembers what was held from one Read to the next, so a pad test keeps one instance
 * through all its steps. The edge list is shared between steps too and has to be empty before the
 * next one, or old edges would be counted again.
 */
using System.Numerics;
using Raylib_cs;
using Sarvo.Platform;
using Sarvo.Runtime;

namespace Sarvo.Desktop.Tests.Input;

/// <summary>Keyboard keys and pad controls as the desktop turns them into the game's events, and what those mean.</summary>
public class PadAndKeyEventsTests
{
    /// <summary>
    /// Edges need a pointer position, but no test here looks at it.
    /// </summary>
    static readonly Vector2 Pos = new(100, 100);
    /// <summary>
    /// One event can carry several actions at once: Space and the pad's RightFaceDown mean all
    /// three of these, while Enter on the keyboard means Confirm alone.
    /// </summary>
    const GameAction Press = GameAction.Confirm | GameAction.Cast | GameAction.Reel;
    /// <summary>
    /// Belongs to C and RightFaceLeft, whose GuiKey is None: a key with no part in the menus can
    /// still have an action.
    /// </summary>
    const GameAction Pull = GameAction.LoadCast;

    static List<GuiEvent> Events(List<InputEdge> edges)
    {
        var events = new List<GuiEvent>();
        GuiEvents.From(edges, events);
        return events;
    }

    /// <summary>
    /// Builds the pad state Read expects: one flag per entry of PadButtons.Map, in the map's order,
    /// true where the entry is this button. A button missing from the map would give all false, and
    /// the test would find no event.
    /// </summary>
    static bool[] Down(GamepadButton button) =>
        PadButtons.Map.Select(m => m == button).ToArray();

    [Theory]
    [InlineData(GamepadButton.RightFaceDown, GuiKey.Enter, Press)]
    [InlineData(GamepadButton.RightFaceRight, GuiKey.Escape, GameAction.Back)]
    [InlineData(GamepadButton.RightFaceLeft, GuiKey.None, Pull)]
    [InlineData(GamepadButton.RightFaceUp, GuiKey.None, GameAction.None)]
    [InlineData(GamepadButton.RightTrigger1, GuiKey.None, GameAction.None)]
    [InlineData(GamepadButton.MiddleRight, GuiKey.Pause, GameAction.Pause)]
    [InlineData(GamepadButton.MiddleLeft, GuiKey.Mute, GameAction.Mute)]
    [InlineData(GamepadButton.LeftFaceUp, GuiKey.Up, GameAction.AimUp | GameAction.FocusUp)]
    [InlineData(GamepadButton.LeftFaceDown, GuiKey.Down, GameAction.AimDown | GameAction.FocusDown)]
    [InlineData(GamepadButton.LeftFaceLeft, GuiKey.Left, GameAction.AimLeft | GameAction.FocusLeft)]
    [InlineData(GamepadButton.LeftFaceRight, GuiKey.Right, GameAction.AimRight | GameAction.FocusRight)]
    public void APadButtonComesByItsPlaceAndMeansWhatTheMenusAndTheDefaultBindingsSay(GamepadButton button, GuiKey key, GameAction action)
    {
        var pad = new PadKeys();
        var edges = new List<InputEdge>();
        pad.Read(true, Down(button), 0, 0, edges, Pos);
        var down = Assert.Single(Events(edges));
        // Code keeps raylib's own button number, which still tells buttons apart where the key is
        // None, as for RightFaceUp and RightTrigger1.
        Assert.Equal((GuiEventKind.KeyDown, key, (int)button, InputDevice.Gamepad), (down.Kind, down.Key, down.Code, down.Device));
        Assert.Equal(action, InputActions.Of(down));

        edges.Clear();
        // The same reading again is a hold, not a new press.
        pad.Read(true, Down(button), 0, 0, edges, Pos);
        Assert.Empty(edges);

        pad.Read(true, new bool[PadButtons.Map.Length], 0, 0, edges, Pos);
        var up = Assert.Single(Events(edges));
        Assert.Equal((GuiEventKind.KeyUp, key, InputDevice.Gamepad), (up.Kind, up.Key, up.Device));
    }

    [Theory]
    [InlineData(-0.8f, 0f, GuiKey.Left)]
    [InlineData(0.8f, 0f, GuiKey.Right)]
    [InlineData(0f, -0.8f, GuiKey.Up)]
    [InlineData(0f, 0.8f, GuiKey.Down)]
    public void TheLeftStickPushedPastHalfwayIsAnArrowAndLetsGoBelowAThird(float x, float y, GuiKey key)
    {
        var pad = new PadKeys();
        var edges = new List<InputEdge>();
        bool[] none = new bool[PadButtons.Map.Length];
        pad.Read(true, none, x * 0.55f, y * 0.55f, edges, Pos);
        Assert.Empty(edges); // 0.44: not yet

        // The full 0.8 is past halfway. The other axis is 0 and stays 0 under the scaling, so a
        // row tests one direction.
        pad.Read(true, none, x, y, edges, Pos);
        Assert.Equal((GuiEventKind.KeyDown, key), Events(edges).Select(e => (e.Kind, e.Key)).Single());
        edges.Clear();
        // From rest, 0.4 would not press. It counts as held here because the stick was already
        // past halfway, so a stick hovering near one threshold does not flicker.
        pad.Read(true, none, x * 0.5f, y * 0.5f, edges, Pos);
        Assert.Empty(edges); // 0.4: still held
        // 0.8 × 0.25 is 0.2, below a third, so the arrow is let go.
        pad.Read(true, none, x * 0.25f, y * 0.25f, edges, Pos);
        Assert.Equal((GuiEventKind.KeyUp, key), Events(edges).Select(e => (e.Kind, e.Key)).Single());
    }

    [Fact]
    public void APadUnpluggedLetsGoOfEverythingItHeldAndPluggedBackInIsReadAgain()
    {
        var pad = new PadKeys();
        var edges = new List<InputEdge>();
        // One edge for the button and one for the stick pushed left.
        pad.Read(true, Down(GamepadButton.RightFaceDown), -1, 0, edges, Pos);
        Assert.Equal(2, edges.Count);
        edges.Clear();

        // The button and stick still read as held, but the first argument says the pad is gone,
        // and that outweighs them.
        pad.Read(false, Down(GamepadButton.RightFaceDown), -1, 0, edges, Pos);
        var ups = Events(edges);
        Assert.All(ups, e => Assert.Equal((GuiEventKind.KeyUp, InputDevice.Gamepad), (e.Kind, e.Device)));
        // Sorted by enum value, so the releases may come in either order.
        Assert.Equal([GuiKey.Enter, GuiKey.Left], ups.Select(e => e.Key).Order());

        edges.Clear();
        // The releases were sent once already, and a missing pad may come with no button state at
        // all.
        pad.Read(false, default, 0, 0, edges, Pos);
        Assert.Empty(edges);

        // The button that was down at the unplugging counts as a fresh press, since the pad was
        // let go in between.
        pad.Read(true, Down(GamepadButton.RightFaceDown), 0, 0, edges, Pos);
        var again = Assert.Single(Events(edges));
        Assert.Equal((GuiEventKind.KeyDown, GuiKey.Enter, InputDevice.Gamepad), (again.Kind, again.Key, again.Device));
    }

    [Theory]
    [InlineData(KeyboardKey.Space, GuiKey.Space, Press)]
    [InlineData(KeyboardKey.Enter, GuiKey.Enter, GameAction.Confirm)]
    [InlineData(KeyboardKey.KpEnter, GuiKey.Enter, GameAction.Confirm)]
    [InlineData(KeyboardKey.C, GuiKey.None, Pull)]
    [InlineData(KeyboardKey.Q, GuiKey.None, GameAction.None)]
    [InlineData(KeyboardKey.Escape, GuiKey.Escape, GameAction.Back)]
    [InlineData(KeyboardKey.Tab, GuiKey.Tab, GameAction.FocusNext)]
    [InlineData(KeyboardKey.P, GuiKey.Pause, GameAction.Pause)]
    [InlineData(KeyboardKey.M, GuiKey.Mute, GameAction.Mute)]
    [InlineData(KeyboardKey.Left, GuiKey.Left, GameAction.AimLeft | GameAction.FocusLeft)]
    [InlineData(KeyboardKey.Down, GuiKey.Down, GameAction.AimDown | GameAction.FocusDown)]
    public void AKeyboardKeyComesByItsPlaceAndMeansWhatTheMenusAndTheDefaultBindingsSay(KeyboardKey raylibKey, GuiKey key, GameAction action)
    {
        // An edge made without fromPad counts as the keyboard's.
        var down = Assert.Single(Events([new InputEdge(EdgeKind.KeyDown, Pos, key: (int)raylibKey)]));
        Assert.Equal((GuiEventKind.KeyDown, key, (int)raylibKey, InputDevice.Keyboard), (down.Kind, down.Key, down.Code, down.Device));
        Assert.Equal(action, InputActions.Of(down));
        var up = Assert.Single(Events([new InputEdge(EdgeKind.KeyUp, Pos, key: (int)raylibKey)]));
        Assert.Equal((GuiEventKind.KeyUp, key), (up.Kind, up.Key));
    }

    /// <summary>
    /// A press, a release and a pad edge with code 0 are dropped entirely. That differs from Q
    /// above, which does make an event, with no menu key and no action.
    /// </summary>
    [Fact]
    public void KeysTheGameDoesNotKnowMakeNoEvents() =>
        Assert.Empty(Events([new InputEdge(EdgeKind.KeyDown, Pos, key: 348), new InputEdge(EdgeKind.KeyUp, Pos, key: 161),
            new InputEdge(EdgeKind.KeyDown, Pos, key: 0, fromPad: true)]));
}
