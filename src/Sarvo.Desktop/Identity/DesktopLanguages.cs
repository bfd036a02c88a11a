using System.Runtime.InteropServices;
using Sarvo.Platform;

namespace Sarvo.Desktop;

/// <summary>
/// The languages the player's system is set to, each system asked its own way: the locale variables on
/// Linux and the BSDs, the user's display languages on Windows, the preferred languages on macOS. Read
/// once; a system that cannot be asked gives none (the game then reads English).
/// </summary>
public sealed class DesktopLanguages : ISystemLanguages
{
    readonly Lazy<IReadOnlyList<string>> preferred;

    public DesktopLanguages(ILog log) => preferred = new(() => Read(log));

    public IReadOnlyList<string> Preferred => preferred.Value;

    static IReadOnlyList<string> Read(ILog log)
    {
        try
        {
            return DesktopSystems.Current switch
            {
                DesktopSystem.Windows => WindowsLanguages.Preferred(),
                DesktopSystem.MacOs => MacLanguages.Preferred(),
                _ => PosixLanguages.From(Environment.GetEnvironmentVariable),
            };
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or MarshalDirectiveException)
        {
            log.Warning($"the system's language could not be read ({e.Message}); English until one is chosen");
            return [];
        }
    }
}

/// <summary>
/// The message language of a POSIX system as gettext finds it: the locale is LC_ALL, else LC_MESSAGES,
/// else LANG (an empty variable counts as unset); when that locale is anything but C or POSIX, the
/// colon-separated LANGUAGE list comes before it.
/// </summary>
public static class PosixLanguages
{
    public static IReadOnlyList<string> From(Func<string, string?> variable)
    {
        string? locale = new[] { "LC_ALL", "LC_MESSAGES", "LANG" }
            .Select(variable)
            .FirstOrDefault(v => !string.IsNullOrEmpty(v));
        if (locale == null || IsPlainC(locale))
            return [];
        var list = new List<string>();
        if (variable("LANGUAGE") is { Length: > 0 } languages)
            list.AddRange(languages.Split(':', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
        list.Add(locale);
        return list;
    }

    static bool IsPlainC(string locale)
    {
        int end = locale.AsSpan().IndexOfAny(".@");
        var name = end < 0 ? locale : locale[..end];
        return name is "C" or "POSIX";
    }
}

/// <summary>The user's display languages on Windows, most wanted first ("de-DE", "en-US").</summary>
static unsafe partial class WindowsLanguages
{
    const uint MuiLanguageName = 0x8;

    [LibraryImport("kernel32.dll", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool GetUserPreferredUILanguages(uint flags, out uint count, char* buffer, ref uint length);

    [LibraryImport("kernel32.dll")]
    private static partial ushort GetUserDefaultUILanguage();

    [LibraryImport("kernel32.dll")]
    private static partial int LCIDToLocaleName(uint lcid, char* name, int length, uint flags);

    public static IReadOnlyList<string> Preferred()
    {
        uint length = 0;
        if (GetUserPreferredUILanguages(MuiLanguageName, out _, null, ref length) && length is > 0 and < 4096)
        {
            var buffer = new char[length];
            fixed (char* at = buffer)
                if (GetUserPreferredUILanguages(MuiLanguageName, out _, at, ref length))
                    return new string(buffer, 0, (int)Math.Min(length, (uint)buffer.Length)).Split('\0', StringSplitOptions.RemoveEmptyEntries);
        }
        var name = new char[85]; // LOCALE_NAME_MAX_LENGTH
        int written;
        fixed (char* at = name)
            written = LCIDToLocaleName(GetUserDefaultUILanguage(), at, name.Length, 0);
        return written > 1 ? [new string(name, 0, written - 1)] : [];
    }
}

/// <summary>The preferred languages of the macOS user ("de-DE", "en"), through CoreFoundation.</summary>
static unsafe partial class MacLanguages
{
    const string CoreFoundation = "/System/Library/Frameworks/CoreFoundation.framework/CoreFoundation";
    const uint Utf8 = 0x08000100;

    [LibraryImport(CoreFoundation)] private static partial IntPtr CFLocaleCopyPreferredLanguages();
    [LibraryImport(CoreFoundation)] private static partial nint CFArrayGetCount(IntPtr array);
    [LibraryImport(CoreFoundation)] private static partial IntPtr CFArrayGetValueAtIndex(IntPtr array, nint index);
    [LibraryImport(CoreFoundation)] private static partial void CFRelease(IntPtr item);

    [LibraryImport(CoreFoundation)]
    [return: MarshalAs(UnmanagedType.U1)]
    private static partial bool CFStringGetCString(IntPtr text, byte* buffer, nint size, uint encoding);

    public static IReadOnlyList<string> Preferred()
    {
        IntPtr array = CFLocaleCopyPreferredLanguages();
        if (array == IntPtr.Zero) return [];
        try
        {
            var list = new List<string>();
            var buffer = new byte[128];
            nint count = CFArrayGetCount(array);
            for (nint i = 0; i < count; i++)
            {
                IntPtr item = CFArrayGetValueAtIndex(array, i);
                bool read;
                fixed (byte* at = buffer)
                    read = item != IntPtr.Zero && CFStringGetCString(item, at, buffer.Length, Utf8);
                if (read)
                    list.Add(System.Text.Encoding.UTF8.GetString(buffer, 0, Math.Max(0, Array.IndexOf(buffer, (byte)0))));
            }
            return list;
        }
        finally
        {
            CFRelease(array);
        }
    }
}
