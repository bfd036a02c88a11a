using System.Runtime.InteropServices;

namespace Sarvo.Desktop;

/// <summary>
/// The C allocator's hold on memory freed already. glibc keeps what each thread's arena once held (the
/// pictures decoded on worker threads, the fonts, the rasteriser's buffers) for reuse rather than giving
/// it back, so a process's size shows the most it ever used; trimming hands the free part back.
/// </summary>
static partial class NativeHeap
{
    /// <summary>Gives the free memory of every arena back to the system, where the C library can.</summary>
    public static void GiveBack()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            MallocTrim(0);
        }
        catch (EntryPointNotFoundException)
        {
            // a C library without it (musl) keeps no such arenas
        }
        catch (DllNotFoundException)
        {
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
