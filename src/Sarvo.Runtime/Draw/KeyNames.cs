using Sarvo.Platform;

namespace Sarvo.Runtime;

/// <summary>
/// The short name of a key or pad button, as a keycap or a prompt shows it: the letter or sign of the key
/// in that place on a US keyboard, an arrow, or a short word for the long keys (Space in the player's
/// language); a pad's buttons by their standard names.
/// </summary>
public static class KeyNames
{
    static readonly string[] Printable = Build();

    static string[] Build()
    {
        var names = new string[PhysicalKeys.Grave + 1];
        for (int c = PhysicalKeys.Space + 1; c <= PhysicalKeys.Grave; c++) names[c] = ((char)c).ToString();
        return names;
    }

    static readonly string[] KeypadNames =
        ["Num 0", "Num 1", "Num 2", "Num 3", "Num 4", "Num 5", "Num 6", "Num 7", "Num 8", "Num 9",
         "Num .", "Num /", "Num *", "Num \u2212", "Num +", "Num Enter", "Num ="];

    static readonly string[] FunctionNames = ["F1", "F2", "F3", "F4", "F5", "F6", "F7", "F8", "F9", "F10", "F11", "F12"];

    static readonly string[] PadNames =
        ["", "\u2191", "\u2192", "\u2193", "\u2190", "Y", "B", "A", "X", "LB", "LT", "RB", "RT", "View", "Guide", "Start", "L3", "R3"];

    public static string Of(int code, InputDevice device, TextTable text)
    {
        if (device == InputDevice.Gamepad) return code > 0 && code < PadNames.Length ? PadNames[code] : "?";
        return code switch
        {
            PhysicalKeys.Space => text.T("keySpace"),
            > PhysicalKeys.Space and <= PhysicalKeys.Grave when Printable[code] is { } s => s,
            PhysicalKeys.Enter => "Enter",
            PhysicalKeys.Backspace => "Bksp",
            PhysicalKeys.Escape => "Esc",
            PhysicalKeys.Tab => "Tab",
            PhysicalKeys.Insert => "Ins",
            PhysicalKeys.Delete => "Del",
            PhysicalKeys.Left => "\u2190",
            PhysicalKeys.Right => "\u2192",
            PhysicalKeys.Up => "\u2191",
            PhysicalKeys.Down => "\u2193",
            PhysicalKeys.PageUp => "PgUp",
            PhysicalKeys.PageDown => "PgDn",
            PhysicalKeys.Home => "Home",
            PhysicalKeys.End => "End",
            >= PhysicalKeys.F1 and <= PhysicalKeys.F12 => FunctionNames[code - PhysicalKeys.F1],
            >= PhysicalKeys.Keypad0 and <= PhysicalKeys.KeypadEqual => KeypadNames[code - PhysicalKeys.Keypad0],
            PhysicalKeys.LeftShift => "Shift",
            PhysicalKeys.RightShift => "R-Shift",
            PhysicalKeys.LeftControl => "Ctrl",
            PhysicalKeys.RightControl => "R-Ctrl",
            PhysicalKeys.LeftAlt => "Alt",
            PhysicalKeys.RightAlt => "AltGr",
            PhysicalKeys.LeftSuper => "Super",
            PhysicalKeys.RightSuper => "R-Super",
            _ => "?",
        };
    }
}
