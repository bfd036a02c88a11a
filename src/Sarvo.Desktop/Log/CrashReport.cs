using Sarvo.Platform;

namespace Sarvo.Desktop;

/// <summary>
/// What happens when the game meets an error it has no answer for: the error goes into the log file with
/// the game's version, what the player earned is saved, and the player is told where the report is.
/// </summary>
public static class CrashReport
{
    /// <summary>Writes the report and saves; returns the lines to show the player.</summary>
    public static string[] Handle(Exception error, string version, ILog console, FileLog? file, IKeyValueStore? store)
    {
        string headline = $"Sarvo Arcade {version} stopped on an unexpected error: {error.GetType().Name}: {error.Message}";
        file?.Error(error, headline);
        console.Warning(headline);
        console.Warning(error.ToString());

        string saved;
        try
        {
            store?.Save();
            saved = "Your progress was saved.";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            saved = $"Your progress could not be saved: {e.Message}";
            console.Warning(saved);
            file?.Warning(saved);
        }

        return
        [
            "Sarvo Arcade stopped on an unexpected error.",
            saved,
            file != null ? $"A report is in {file.Path}" : "A report was printed to the terminal.",
        ];
    }
}
