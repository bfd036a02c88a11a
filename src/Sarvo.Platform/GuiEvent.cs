using System.Numerics;

namespace Sarvo.Platform;

public enum GuiEventKind
{
    /// <summary>The painting pass; the only pass in which drawing calls paint.</summary>
    Repaint,
    PointerDown,
    PointerDrag,
    PointerUp,
    Wheel,
    KeyDown,
    /// <summary>A key (or pad button) let go; a held action such as reeling ends on it.</summary>
    KeyUp,
    /// <summary>An event a control has consumed; nothing else acts on it.</summary>
    Used,
}

public enum GuiKey
{
    None,
    Escape,
    Enter,
    Space,
    Tab,
    Backspace,
    Left,
    Right,
    Up,
    Down,
    /// <summary>P on the keyboard, Start on a pad.</summary>
    Pause,
    /// <summary>M on the keyboard, Back (Select) on a pad.</summary>
    Mute,
    /// <summary>F2: the game's voice on or off.</summary>
    Speech,
}

/// <summary>Which kind of device made an event, so prompts can name the keys or buttons in use.</summary>
public enum InputDevice
{
    Pointer,
    Keyboard,
    Gamepad,
}

/// <summary>
/// One input event handed to the draw pass. Positions are screen pixels with y counted downward
/// from the top (the GUI's convention); <see cref="IGui.PointerPosition"/> gives the same point in
/// the current drawing coordinates.
/// </summary>
public sealed class GuiEvent
{
    public GuiEventKind Kind;
    public Vector2 ScreenPosition;
    /// <summary>Pointer button: 0 primary, 1 secondary, 2 middle.</summary>
    public int Button;
    /// <summary>Wheel turn in notches; positive y scrolls content toward the end.</summary>
    public Vector2 WheelDelta;
    public GuiKey Key;
    /// <summary>For key events: the key's or pad button's place (<see cref="PhysicalKeys"/>); 0 when unknown.</summary>
    public int Code;
    /// <summary>Which pointer: <see cref="MousePointer"/>, or a finger's id for a touch.</summary>
    public int PointerId = MousePointer;
    /// <summary>A release the system took away (a touch cancelled): it ends a press without acting.</summary>
    public bool Canceled;
    public InputDevice Device = InputDevice.Pointer;
    /// <summary>A Shift key was held when the key went down (Shift-Tab moves focus back).</summary>
    public bool Shift;

    public const int MousePointer = -1;

    public GuiEvent(GuiEventKind kind) => Kind = kind;

    public bool IsUsed => Kind == GuiEventKind.Used;

    /// <summary>Marks the event consumed so no later control acts on it.</summary>
    public void Use() => Kind = GuiEventKind.Used;

    public static GuiEvent Repaint() => new(GuiEventKind.Repaint);

    public static GuiEvent PointerDown(Vector2 screenPosition, int button = 0) =>
        new(GuiEventKind.PointerDown) { ScreenPosition = screenPosition, Button = button };

    public static GuiEvent PointerDrag(Vector2 screenPosition, int button = 0) =>
        new(GuiEventKind.PointerDrag) { ScreenPosition = screenPosition, Button = button };

    public static GuiEvent PointerUp(Vector2 screenPosition, int button = 0) =>
        new(GuiEventKind.PointerUp) { ScreenPosition = screenPosition, Button = button };

    public static GuiEvent Wheel(Vector2 screenPosition, Vector2 delta) =>
        new(GuiEventKind.Wheel) { ScreenPosition = screenPosition, WheelDelta = delta };

    /// <summary>A menu key going down, at the place it has on the device by default.</summary>
    public static GuiEvent KeyDown(GuiKey key, InputDevice device = InputDevice.Keyboard, bool shift = false) =>
        new(GuiEventKind.KeyDown) { Key = key, Code = PhysicalKeys.Code(key, device), Device = device, Shift = shift };

    public static GuiEvent KeyUp(GuiKey key, InputDevice device = InputDevice.Keyboard) =>
        new(GuiEventKind.KeyUp) { Key = key, Code = PhysicalKeys.Code(key, device), Device = device };

    /// <summary>The key or pad button in place <paramref name="code"/> going down, meaning in the menus what that place means.</summary>
    public static GuiEvent CodeDown(int code, InputDevice device = InputDevice.Keyboard, bool shift = false) =>
        new(GuiEventKind.KeyDown) { Key = PhysicalKeys.MenuKey(code, device), Code = code, Device = device, Shift = shift };

    public static GuiEvent CodeUp(int code, InputDevice device = InputDevice.Keyboard) =>
        new(GuiEventKind.KeyUp) { Key = PhysicalKeys.MenuKey(code, device), Code = code, Device = device };

    /// <summary>The event comes from a key or a pad button.</summary>
    public bool IsKey => Kind is GuiEventKind.KeyDown or GuiEventKind.KeyUp;

    /// <summary>The event a finger's phase makes, at a screen point (y down); none for a finger at rest.</summary>
    public static GuiEvent? FromTouch(int fingerId, TouchPhase phase, Vector2 screenPosition) => phase switch
    {
        TouchPhase.Began => new(GuiEventKind.PointerDown) { ScreenPosition = screenPosition, PointerId = fingerId },
        TouchPhase.Moved => new(GuiEventKind.PointerDrag) { ScreenPosition = screenPosition, PointerId = fingerId },
        TouchPhase.Ended or TouchPhase.Canceled => new(GuiEventKind.PointerUp)
        {
            ScreenPosition = screenPosition, PointerId = fingerId, Canceled = phase == TouchPhase.Canceled,
        },
        _ => null,
    };

    public override string ToString() => Kind switch
    {
        GuiEventKind.KeyDown or GuiEventKind.KeyUp => $"{Kind} {Key} #{Code}" + (Device == InputDevice.Gamepad ? " pad" : "") + (Shift ? " shift" : ""),
        GuiEventKind.Wheel => $"Wheel {WheelDelta} at {ScreenPosition}",
        GuiEventKind.Repaint or GuiEventKind.Used => Kind.ToString(),
        _ => $"{Kind} {ScreenPosition} button {Button}",
    };
}
