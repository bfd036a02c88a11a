using System.Numerics;
using Raylib_cs;

namespace Sarvo.Desktop;

/// <summary>
/// What the pump reads from the window system after each poll: the focus, the mouse, the wheel, the keys and the pads as they
/// are now, and the keys pressed since the last poll in order. The window's own is <see cref="RaylibDeviceState"/>;
/// tests hand the pump readings of their own.
/// </summary>
public interface IDeviceState
{
    /// <summary>Lets the window system deliver what it has queued.</summary>
    void Poll();

    /// <summary>Whether the game window has the input focus now.</summary>
    bool WindowFocused { get; }

    /// <summary>In window pixels, y down.</summary>
    Vector2 MousePosition { get; }
    bool CursorOnScreen { get; }
    bool IsMouseButtonDown(MouseButton button);

    /// <summary>Wheel movement since the last poll; positive y is a turn away from the player.</summary>
    Vector2 WheelMove { get; }

    bool IsKeyDown(KeyboardKey key);

    /// <summary>The next key pressed since the last poll, in order; 0 when there are no more.</summary>
    int NextKeyPressed();

    bool IsPadAvailable(int pad);
    bool IsPadButtonDown(int pad, GamepadButton button);
    float PadAxis(int pad, GamepadAxis axis);
}

/// <summary>The game window's devices, through raylib.</summary>
public sealed class RaylibDeviceState : IDeviceState
{
    public void Poll() => Raylib.PollInputEvents();
    public bool WindowFocused => Raylib.IsWindowFocused();
    public Vector2 MousePosition => Raylib.GetMousePosition();
    public bool CursorOnScreen => Raylib.IsCursorOnScreen();
    public bool IsMouseButtonDown(MouseButton button) => Raylib.IsMouseButtonDown(button);
    public Vector2 WheelMove => Raylib.GetMouseWheelMoveV();
    public bool IsKeyDown(KeyboardKey key) => Raylib.IsKeyDown(key);
    public int NextKeyPressed() => Raylib.GetKeyPressed();
    public bool IsPadAvailable(int pad) => Raylib.IsGamepadAvailable(pad);
    public bool IsPadButtonDown(int pad, GamepadButton button) => Raylib.IsGamepadButtonDown(pad, button);
    public float PadAxis(int pad, GamepadAxis axis) => Raylib.GetGamepadAxisMovement(pad, axis);
}
