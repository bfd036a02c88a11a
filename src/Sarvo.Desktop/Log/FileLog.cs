using System.Text;
using Sarvo.Platform;
using Serilog;
using Serilog.Core;
using Serilog.Sinks.File;

namespace Sarvo.Desktop;

/// <summary>
/// The log kept in the data folder, so a player can send it along with a report: the same lines as the
/// console, time-stamped, in files that roll over at a size and are kept a few at a time.
/// <para>A log file that is a link (to anywhere) is never written through: the log stays on the console,
/// and so does one in place of which there is a folder or a file that cannot be written. Each file is
/// checked before it is opened and again as it is opened, since the runtime's files have no way to refuse
/// to follow a link.</para>
/// </summary>
public sealed class FileLog : ILog, IDisposable
{
    public const string FileName = "sarvo.log";
    public const long FileSizeLimit = 1_000_000;
    public const int KeptFiles = 5;

    public readonly string Path;
    readonly Logger logger;

    FileLog(string path, Logger logger)
    {
        Path = path;
        this.logger = logger;
    }

    /// <summary>The log in <paramref name="directory"/>, or null with the reason when it cannot be opened.</summary>
    public static FileLog? TryOpen(string directory, out string error)
    {
        string path = System.IO.Path.Combine(directory, FileName);
        try
        {
            Directory.CreateDirectory(directory);
            if (Unusable(path) is { } why)
            {
                error = $"the log file {path} cannot be written ({why}); logging to the console only";
                return null;
            }
            // opening for append creates the file as the sink will, and says at once when it cannot
            using (new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { }
            var logger = new LoggerConfiguration()
                .MinimumLevel.Information()
                .WriteTo.File(path,
                    outputTemplate: "{Timestamp:yyyy-MM-dd HH:mm:ss.fff} {Level:u3} {Message:l}{NewLine}{Exception}",
                    fileSizeLimitBytes: FileSizeLimit,
                    rollOnFileSizeLimit: true,
                    retainedFileCountLimit: KeptFiles,
                    hooks: new NoLinks())
                .CreateLogger();
            error = "";
            return new FileLog(path, logger);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = $"the log file {path} cannot be written ({e.Message}); logging to the console only";
            return null;
        }
    }

    /// <summary>Why a log file may not be written, or null when it may (it does not exist yet, or is a plain file).</summary>
    static string? Unusable(string path)
    {
        var info = new FileInfo(path);
        if (info.LinkTarget != null) return "it is a link";
        if (Directory.Exists(path)) return "a folder is in its place";
        return null;
    }

    /// <summary>
    /// Checks each file the sink opens, the rolled ones too: one that turns out to be a link gets nothing
    /// written through it.
    /// </summary>
    sealed class NoLinks : FileLifecycleHooks
    {
        public override Stream OnFileOpened(string path, Stream underlyingStream, Encoding encoding) =>
            Unusable(path) == null ? underlyingStream : Stream.Null;
    }

    // the line is a value, never a template: braces in it stay as they are
    public void Info(string line) => logger.Information("{Line:l}", line);

    public void Warning(string line) => logger.Warning("{Line:l}", line);

    public void Error(Exception e, string line) => logger.Error(e, "{Line:l}", line);

    public void Dispose() => logger.Dispose();
}
