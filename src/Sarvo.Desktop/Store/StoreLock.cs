using System.Runtime.InteropServices;

namespace Sarvo.Desktop;

/// <summary>
/// Keeps a second copy of the game off a data folder while this one uses it. The lock is the system's
/// own on an open file (flock on Unix, a share lock on Windows), so it goes when the process ends, however
/// it ends; the file it is taken on means nothing by itself and is left in place.
/// </summary>
public sealed partial class StoreLock : IDisposable
{
    public const string FileName = "store.lock";

    readonly FileStream file;

    StoreLock(FileStream file) => this.file = file;

    /// <summary>The lock on <paramref name="directory"/>, or null with the reason another copy (or the system) keeps it.</summary>
    public static StoreLock? TryTake(string directory, out string error) => TryTake(directory, out error, out _);

    /// <summary>As above; <paramref name="heldByAnother"/> tells a lock another process holds from a folder that cannot be used.</summary>
    public static StoreLock? TryTake(string directory, out string error, out bool heldByAnother)
    {
        heldByAnother = false;
        string path = Path.Combine(directory, FileName);
        FileStream? fs = null;
        try
        {
            Directory.CreateDirectory(directory);
            fs = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            // FileShare.None already takes an flock on Unix unless file locking is switched off in the runtime; take it ourselves
            if (!OperatingSystem.IsWindows() && Flock(fs.SafeFileHandle.DangerousGetHandle().ToInt32(), LockExclusive | LockNoWait) != 0)
                throw new IOException("locked");
            error = "";
            return new StoreLock(fs);
        }
        catch (IOException) when (fs != null || File.Exists(path))
        {
            fs?.Dispose();
            heldByAnother = true;
            error = $"another copy of Sarvo Arcade is already using the save folder {directory}; close that one first";
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            fs?.Dispose();
            error = $"the save folder {directory} cannot be used ({e.Message})";
            return null;
        }
    }

    public void Dispose() => file.Dispose();

    const int LockExclusive = 2;
    const int LockNoWait = 4;

    [LibraryImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static partial int Flock(int fd, int operation);
}
