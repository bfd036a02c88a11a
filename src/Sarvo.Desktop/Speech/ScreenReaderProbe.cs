/*
 * Picks one probe by operating system and reduces its outcome to a bool, so a refused connection
 * or a slow bus reads the same as no screen reader. IsRunning is the entry point, given to the
 * speech queue as a delegate; no answer is kept, so each call asks the system afresh. The bus
 * route can block its caller, while the other two are direct native calls.
 */
using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using Tmds.DBus.Protocol;

namespace Sarvo.Desktop;

/// <summary>
/// Asks the system whether a screen reader runs: on Linux the accessibility bus's ScreenReaderEnabled
/// over the session bus, on Windows SPI_GETSCREENREADER, on macOS VoiceOver's state. No answer is no.
/// </summary>
public static partial class ScreenReaderProbe
{
    /// <summary>
    /// One limit for connecting and the reply together, since a single wait covers both.
    /// </summary>
    public static readonly TimeSpan BusTimeout = TimeSpan.FromSeconds(2);

    public static bool IsRunning()
    {
        if (OperatingSystem.IsWindows()) return WindowsReader();
        if (OperatingSystem.IsMacOS()) return VoiceOver();
        return DBusAddress.Session is { } session && AccessibilityBusSays(session);
    }

    /// <summary>org.a11y.Status.ScreenReaderEnabled of the accessibility bus found at the session bus address.</summary>
    public static bool AccessibilityBusSays(string sessionAddress)
    {
        try
        {
            using var connection = new DBusConnection(sessionAddress);
            // Run on the thread pool, so that blocking on the task below cannot deadlock with a
            // caller's synchronization context.
            var ask = Task.Run(async () =>
            {
                await connection.ConnectAsync().ConfigureAwait(false);
                return await connection.CallMethodAsync(GetEnabled(connection), static (message, _) =>
                    message.GetBodyReader().ReadVariantValue().GetBool()).ConfigureAwait(false);
            });
            // On a timeout Wait gives false and Result, which would block until the task ended, is
            // not read. A failed task makes Wait throw the AggregateException caught below.
            return ask.Wait(BusTimeout) && ask.Result;
        }
        catch (Exception e) when (e is AggregateException or DBusExceptionBase or IOException or InvalidOperationException)
        {
            return false;
        }
    }

    static MessageBuffer GetEnabled(DBusConnection connection)
    {
        using var writer = connection.GetMessageWriter();
        // The signature "ss" must match the two strings written next, in this order: interface,
        // then property.
        writer.WriteMethodCallHeader("org.a11y.Bus", "/org/a11y/bus", "org.freedesktop.DBus.Properties", "Get", "ss", MessageFlags.None);
        writer.WriteString("org.a11y.Status");
        writer.WriteString("ScreenReaderEnabled");
        return writer.CreateMessage();
    }

    const uint GetScreenReader = 0x0046;

    [SupportedOSPlatform("windows")]
    [LibraryImport("user32.dll", EntryPoint = "SystemParametersInfoW")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool SystemParametersInfo(uint action, uint param, out int value, uint flags);

    [SupportedOSPlatform("windows")]
    static bool WindowsReader() => SystemParametersInfo(GetScreenReader, 0, out int on, 0) && on != 0;

    [SupportedOSPlatform("macos")]
    static bool VoiceOver()
    {
        try
        {
            // AppKit has to be loaded first, or the runtime would not find the NSWorkspace class
            // by name.
            ObjC.Load("/System/Library/Frameworks/AppKit.framework/AppKit");
            using var pool = new ObjC.Pool();
            nint workspace = ObjC.Send(ObjC.Class("NSWorkspace"), "sharedWorkspace");
            return workspace != 0 && ObjC.SendBool(workspace, "isVoiceOverEnabled");
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }
}
