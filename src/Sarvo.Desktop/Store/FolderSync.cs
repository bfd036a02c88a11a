using System.Runtime.InteropServices;

namespace Sarvo.Desktop;

/// <summary>
/// Flushes a folder's entries to disk, so a rename inside it survives a power cut. Unix systems need an
/// fsync of the folder itself for that; on Windows there is no such call and this does nothing.
/// </summary>
public static partial class FolderSync
{
    const int ReadOnly = 0;

    /// <summary>True when the folder was flushed; false where the system or the file system cannot.</summary>
    public static bool Flush(string folder)
    {
        if (OperatingSystem.IsWindows()) return false;
        int fd = Open(folder, ReadOnly);
        if (fd < 0) return false;
        try
        {
            return Fsync(fd) == 0;
        }
        finally
        {
            Close(fd);
        }
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int Fsync(int fd);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
