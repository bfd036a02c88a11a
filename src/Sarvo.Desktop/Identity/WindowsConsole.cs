using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace Sarvo.Desktop;

/// <summary>
/// The Windows executable is a windowed program, so a double click opens no console. Started from a
/// terminal, it borrows that terminal for --help, --version and its log lines.
/// </summary>
[SupportedOSPlatform("windows")]
static class WindowsConsole
{
    const int AttachParentProcess = -1;

    [DllImport("kernel32.dll", SetLastError = true)]
    static extern bool AttachConsole(int processId);

    public static void AttachToParent()
    {
        try
        {
            AttachConsole(AttachParentProcess);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // no console to borrow: the log still goes wherever standard output points
        }
    }
}
