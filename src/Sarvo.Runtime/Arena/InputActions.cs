using Sarvo.Platform;

namespace Sarvo.Runtime;

/// <summary>
/// The one table from an input event to what it means. Keyboard and pad arrive as the same keys (a pad's
/// A is Enter, B is Escape, Start is P, Back is M, the d-pad and stick are the arrows), so one table
/// serves both; the event's device only decides which names the prompts use.
/// </summary>
public static class InputActions
{
    const GameAction Press = GameAction.Confirm | GameAction.Cast | GameAction.Reel;

    static readonly Dictionary<GuiKey, GameAction> Keys = new()
    {
        [GuiKey.Escape] = GameAction.Back,
        [GuiKey.Enter] = Press,
        [GuiKey.Space] = Press,
        [GuiKey.Tab] = GameAction.FocusNext,
        [GuiKey.Left] = GameAction.AimLeft | GameAction.FocusLeft,
        [GuiKey.Right] = GameAction.AimRight | GameAction.FocusRight,
        [GuiKey.Up] = GameAction.AimUp | GameAction.FocusUp,
        [GuiKey.Down] = GameAction.AimDown | GameAction.FocusDown | GameAction.LoadCast,
        [GuiKey.Pause] = GameAction.Pause,
        [GuiKey.Mute] = GameAction.Mute,
    };

    /// <summary>Every action a key means; Shift-Tab moves the focus back.</summary>
    public static GameAction OfKey(GuiKey key, bool shift = false)
    {
        if (key == GuiKey.Tab && shift) return GameAction.FocusPrevious;
        return Keys.GetValueOrDefault(key);
    }

    /// <summary>
    /// Every action an event means: a key down or up means its key's actions (starting or ending them),
    /// a primary-button pointer event means <see cref="GameAction.Point"/>; a wheel, another button or a
    /// repaint means nothing.
    /// </summary>
    public static GameAction Of(GuiEvent ev) => ev.Kind switch
    {
        GuiEventKind.KeyDown or GuiEventKind.KeyUp => OfKey(ev.Key, ev.Shift),
        GuiEventKind.PointerDown or GuiEventKind.PointerDrag or GuiEventKind.PointerUp when ev.Button == 0 => GameAction.Point,
        _ => GameAction.None,
    };

    /// <summary>The event starts <paramref name="action"/> (a key went down that means it).</summary>
    public static bool Starts(GuiEvent ev, GameAction action) => ev.Kind == GuiEventKind.KeyDown && (Of(ev) & action) != 0;

    /// <summary>The event ends <paramref name="action"/> (a key that means it was let go).</summary>
    public static bool Ends(GuiEvent ev, GameAction action) => ev.Kind == GuiEventKind.KeyUp && (Of(ev) & action) != 0;

    /// <summary>
    /// The device an event shows the player is using, or none for events that say nothing about it
    /// (a repaint, a consumed event, a key let go: the desktop lets every key go when the window loses focus).
    /// </summary>
    public static InputDevice? DeviceOf(GuiEvent ev) => ev.Kind switch
    {
        GuiEventKind.KeyDown => ev.Device,
        GuiEventKind.PointerDown or GuiEventKind.PointerDrag or GuiEventKind.Wheel => InputDevice.Pointer,
        _ => null,
    };
}
