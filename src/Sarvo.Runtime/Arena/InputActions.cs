using Sarvo.Platform;

namespace Sarvo.Runtime;

/// <summary>
/// The one table from an input event to what it means. The menus' meanings are fixed by the key's menu
/// meaning (Escape or pad B is Back, Enter, Space or pad A confirm, Tab and the arrows or d-pad move the
/// focus); the round's come from the player's <see cref="ControlBindings"/>, by the key's place. The
/// screens decide which applies; the event's device only decides which names the prompts use.
/// </summary>
public static class InputActions
{
    static readonly Dictionary<GuiKey, GameAction> MenuKeys = new()
    {
        [GuiKey.Escape] = GameAction.Back,
        [GuiKey.Enter] = GameAction.Confirm,
        [GuiKey.Space] = GameAction.Confirm,
        [GuiKey.Tab] = GameAction.FocusNext,
        [GuiKey.Left] = GameAction.FocusLeft,
        [GuiKey.Right] = GameAction.FocusRight,
        [GuiKey.Up] = GameAction.FocusUp,
        [GuiKey.Down] = GameAction.FocusDown,
    };

    /// <summary>What a key means in the menus; Shift-Tab moves the focus back.</summary>
    public static GameAction OfMenuKey(GuiKey key, bool shift = false)
    {
        if (key == GuiKey.Tab && shift) return GameAction.FocusPrevious;
        return MenuKeys.GetValueOrDefault(key);
    }

    /// <summary>
    /// Every action an event means under <paramref name="bindings"/> (the defaults when none): a key down or
    /// up means its menu meaning and the round actions bound to it (starting or ending them), a
    /// primary-button pointer event means <see cref="GameAction.Point"/>; a wheel, another button or a
    /// repaint means nothing.
    /// </summary>
    public static GameAction Of(GuiEvent ev, ControlBindings? bindings = null) => ev.Kind switch
    {
        GuiEventKind.KeyDown or GuiEventKind.KeyUp => OfMenuKey(ev.Key, ev.Shift) | (bindings ?? ControlBindings.Defaults).ActionsOf(ev.Code, ev.Device),
        GuiEventKind.PointerDown or GuiEventKind.PointerDrag or GuiEventKind.PointerUp when ev.Button == 0 => GameAction.Point,
        _ => GameAction.None,
    };

    /// <summary>The event starts <paramref name="action"/> (a key went down that means it).</summary>
    public static bool Starts(GuiEvent ev, GameAction action, ControlBindings? bindings = null) =>
        ev.Kind == GuiEventKind.KeyDown && (Of(ev, bindings) & action) != 0;

    /// <summary>The event ends <paramref name="action"/> (a key that means it was let go).</summary>
    public static bool Ends(GuiEvent ev, GameAction action, ControlBindings? bindings = null) =>
        ev.Kind == GuiEventKind.KeyUp && (Of(ev, bindings) & action) != 0;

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
