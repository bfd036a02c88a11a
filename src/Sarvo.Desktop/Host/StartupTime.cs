using System.Diagnostics;
using System.Globalization;

namespace Sarvo.Desktop;

/// <summary>How long the player waited for the window's first picture, counted from the process's own start (runtime start-up included).</summary>
public static class StartupTime
{
    public static double MillisecondsSinceProcessStart()
    {
        using var self = Process.GetCurrentProcess();
        return (DateTime.Now - self.StartTime).TotalMilliseconds;
    }

    public static string Line(double milliseconds) =>
        string.Format(CultureInfo.InvariantCulture, "first frame {0:0} ms after start", milliseconds);
}
