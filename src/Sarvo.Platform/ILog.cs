/*
 * Takes the game's log lines at two severities, reached through Platform.Log.
 */
namespace Sarvo.Platform;

public interface ILog
{
    void Info(string line);

    void Warning(string line);
}
