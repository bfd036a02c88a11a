using Sarvo.Platform;
using Serilog;
using Serilog.Core;

namespace Sarvo.Desktop;

/// <summary>
/// The log kept in the data folder, so a player can send it along with a report: the same lines as the
/// console, time-stamped, in files that roll over at a size and are kept a few at a time.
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
            var logger = new LoggerConfiguration()
                .MinimumLevel.Information()
                .WriteTo.File(path,
                    outputTemplate: "{Timestamp:yyyy-MM-dd HH:mm:ss.fff} {Level:u3} {Message:l}{NewLine}{Exception}",
                    fileSizeLimitBytes: FileSizeLimit,
                    rollOnFileSizeLimit: true,
                    retainedFileCountLimit: KeptFiles)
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

    // the line is a value, never a template: braces in it stay as they are
    public void Info(string line) => logger.Information("{Line:l}", line);

    public void Warning(string line) => logger.Warning("{Line:l}", line);

    public void Error(Exception e, string line) => logger.Error(e, "{Line:l}", line);

    public void Dispose() => logger.Dispose();
}
