using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Sarvo.Desktop;

/// <summary>
/// On a Linux machine with no sound card, ALSA prints some thirty "ALSA lib …" lines to standard error
/// while the audio device is looked for. The game already logs the outcome as one line ("no sound
/// device; playing silent"), so ALSA's own messages are dropped before the device is opened.
/// raylib's audio opens the same libasound, so the handler set here is the one ALSA uses.
/// </summary>
public static unsafe class AlsaQuiet
{
    const string Alsa = "libasound.so.2";

    [DllImport(Alsa)]
    static extern int snd_lib_error_set_handler(delegate* unmanaged[Cdecl]<IntPtr, int, IntPtr, int, IntPtr, void> handler);

    // ALSA calls it as a variadic function; the arguments after the format are never read
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Drop(IntPtr file, int line, IntPtr function, int error, IntPtr format)
    {
    }

    /// <summary>True when ALSA took the handler; false off Linux or without libasound (then there is nothing to quiet).</summary>
    public static bool Apply()
    {
        if (!OperatingSystem.IsLinux()) return false;
        try
        {
            return snd_lib_error_set_handler(&Drop) == 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }
}
