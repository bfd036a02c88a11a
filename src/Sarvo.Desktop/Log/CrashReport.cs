using System.Globalization;
using Sarvo.Platform;
using Sarvo.Runtime;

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
            saved = Copy.Text["crashSaved"];
        }
        catch (Exception e)
        {
            // whatever the save throws, the report still reaches the player
            saved = string.Format(CultureInfo.InvariantCulture, Copy.Text["crashNotSaved"], e.Message);
            console.Warning(saved);
            file?.Warning(saved);
        }

        return
        [
            Copy.Text["crashStopped"],
            saved,
            file != null ? string.Format(CultureInfo.InvariantCulture, Copy.Text["crashReportIn"], file.Path) : Copy.Text["crashReportPrinted"],
        ];
    }
}
