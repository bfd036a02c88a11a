namespace Sarvo.Platform;

/// <summary>
/// Keys and pad buttons by their place. A keyboard key's code names the key standing in that place on a
/// US keyboard (the desktop's codes are GLFW's, which are positional), so a change of layout never moves a
/// binding; a pad button's code is its place on a standard pad (the bottom face button is A whatever it
/// is printed). The GUI's <see cref="GuiKey"/> is what a code means in the menus.
/// </summary>
public static class PhysicalKeys
{
    public const int Space = 32, Apostrophe = 39, Comma = 44, Minus = 45, Period = 46, Slash = 47;
    public const int Digit0 = 48, Semicolon = 59, Equal = 61, LetterA = 65, LetterZ = 90;
    public const int LeftBracket = 91, Backslash = 92, RightBracket = 93, Grave = 96;
    public const int Escape = 256, Enter = 257, Tab = 258, Backspace = 259, Insert = 260, Delete = 261;
    public const int Right = 262, Left = 263, Down = 264, Up = 265, PageUp = 266, PageDown = 267, Home = 268, End = 269;
    public const int F1 = 290, F2 = 291, F12 = 301, Keypad0 = 320, KeypadEnter = 335, KeypadEqual = 336;
    public const int LeftShift = 340, LeftControl = 341, LeftAlt = 342, LeftSuper = 343;
    public const int RightShift = 344, RightControl = 345, RightAlt = 346, RightSuper = 347;
    public const int P = 'P', M = 'M', C = 'C';

    /// <summary>Pad buttons: the d-pad, the four face buttons (by place: A bottom, B right, X left, Y top), shoulders, triggers, the middle three and the stick clicks.</summary>
    public const int PadUp = 1, PadRight = 2, PadDown = 3, PadLeft = 4, PadY = 5, PadB = 6, PadA = 7, PadX = 8;
    public const int PadLeftShoulder = 9, PadLeftTrigger = 10, PadRightShoulder = 11, PadRightTrigger = 12;
    public const int PadBack = 13, PadGuide = 14, PadStart = 15, PadLeftStick = 16, PadRightStick = 17;
    public const int PadButtonCount = 18, KeyCodeCount = 349;

    /// <summary>The code a menu key has on the device by default (the arrows are the d-pad, Enter is A, Escape is B); 0 when the device has none.</summary>
    public static int Code(GuiKey key, InputDevice device) => device == InputDevice.Gamepad
        ? key switch
        {
            GuiKey.Enter => PadA,
            GuiKey.Escape => PadB,
            GuiKey.Up => PadUp,
            GuiKey.Down => PadDown,
            GuiKey.Left => PadLeft,
            GuiKey.Right => PadRight,
            GuiKey.Pause => PadStart,
            GuiKey.Mute => PadBack,
            _ => 0,
        }
        : key switch
        {
            GuiKey.Escape => Escape,
            GuiKey.Enter => Enter,
            GuiKey.Space => Space,
            GuiKey.Tab => Tab,
            GuiKey.Backspace => Backspace,
            GuiKey.Left => Left,
            GuiKey.Right => Right,
            GuiKey.Up => Up,
            GuiKey.Down => Down,
            GuiKey.Pause => P,
            GuiKey.Mute => M,
            GuiKey.Speech => F2,
            _ => 0,
        };

    /// <summary>What a code means in the menus on its device; <see cref="GuiKey.None"/> for a key that means nothing there.</summary>
    public static GuiKey MenuKey(int code, InputDevice device) => device == InputDevice.Gamepad
        ? code switch
        {
            PadA => GuiKey.Enter,
            PadB => GuiKey.Escape,
            PadUp => GuiKey.Up,
            PadDown => GuiKey.Down,
            PadLeft => GuiKey.Left,
            PadRight => GuiKey.Right,
            PadStart => GuiKey.Pause,
            PadBack => GuiKey.Mute,
            _ => GuiKey.None,
        }
        : code switch
        {
            Escape => GuiKey.Escape,
            Enter or KeypadEnter => GuiKey.Enter,
            Space => GuiKey.Space,
            Tab => GuiKey.Tab,
            Backspace => GuiKey.Backspace,
            Left => GuiKey.Left,
            Right => GuiKey.Right,
            Up => GuiKey.Up,
            Down => GuiKey.Down,
            P => GuiKey.Pause,
            M => GuiKey.Mute,
            F2 => GuiKey.Speech,
            _ => GuiKey.None,
        };

    /// <summary>A code the game knows on that device (a key on the keyboard, a button on a standard pad).</summary>
    public static bool Known(int code, InputDevice device) => device == InputDevice.Gamepad
        ? code is >= PadUp and <= PadRightStick
        : code is Space or Apostrophe or (>= Comma and <= Digit0 + 9) or Semicolon or Equal or (>= LetterA and <= RightBracket) or Grave
            or (>= Escape and <= End) or (>= F1 and <= F12) or (>= Keypad0 and <= KeypadEqual) or (>= LeftShift and <= RightSuper);
}
