using System.Runtime.InteropServices;

namespace Sarvo.Desktop;

/// <summary>
/// A DISPLAY variable naming a display with no server behind it would kill the process inside the window
/// library, so the game opens (and closes) a connection of its own first. Where Xlib is missing the check
/// is left to the window library.
/// </summary>
public static partial class XDisplayOpen
{
    const string X11 = "libX11.so.6";

    /// <summary>True when <paramref name="display"/> (DISPLAY's value) answers, or when there is no Xlib to ask.</summary>
    public static bool Answers(string display)
    {
        try
        {
            IntPtr connection = XOpenDisplay(display);
            if (connection == IntPtr.Zero) return false;
            XCloseDisplay(connection);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return true;
        }
    }

    public static string CannotOpenMessage(string display) =>
        $"error: cannot open display {display}; is the X server running, and may this user connect to it?";

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(IntPtr display);
}
