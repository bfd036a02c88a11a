/*
 * Checks the prefix ConsoleLog.Info puts before a line: "internal: " for lines that start with one
 * of the game's own tags, "info: " for the rest.
 */
namespace Sarvo.Desktop.Tests.Log;

public class ConsoleLogTests
{
    [Theory]
    [InlineData("no sound device; playing silent", "info: no sound device; playing silent")]
    [InlineData("SARVO_VIEW screen=1280x720", "internal: SARVO_VIEW screen=1280x720")]
    [InlineData("SARVO_PLAYTEST round_started source=play", "internal: SARVO_PLAYTEST round_started source=play")]
    [InlineData("SARVO_QUIT harbor", "internal: SARVO_QUIT harbor")]
    [InlineData("screenshot written to SARVO_VIEW.png", "info: screenshot written to SARVO_VIEW.png")]
    public void InternalTagsAreMarkedApartFromThePlayersLines(string line, string shown)
    {
        var output = new StringWriter();
        new ConsoleLog(output).Info(line);
        // The tag counts at the start of the line: SARVO_VIEW inside a file name further on stays
        // "info".
        Assert.Equal(shown + Environment.NewLine, output.ToString());
    }
}
