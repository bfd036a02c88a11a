/*
 * Chooses the speech engine by operating system, speech-dispatcher being the choice for whatever
 * is neither Windows nor macOS, and hands it, not yet opened, to a SpeechQueue.
 */
using Sarvo.Platform;

namespace Sarvo.Desktop;

/// <summary>The system's speech service for this desktop, behind the game's speech queue.</summary>
public static class DesktopSpeech
{
    public static SpeechQueue Create(ILog log)
    {
        ISpeechEngine engine;
        if (OperatingSystem.IsWindows())
            engine = new SapiEngine();
        else if (OperatingSystem.IsMacOS())
            engine = new MacSpeechEngine();
        else
        {
            SpeechdAddress address;
            try
            {
                address = SpeechdAddress.FromEnvironment(Environment.GetEnvironmentVariable);
            }
            catch (FormatException e)
            {
                log.Warning(e.Message + "; the usual socket is used");
                // Hiding just this variable skips the parsing that threw and yields an address
                // with IsDefault true, so the engine may also start the service itself.
                address = SpeechdAddress.FromEnvironment(name => name == "SPEECHD_ADDRESS" ? null : Environment.GetEnvironmentVariable(name));
            }
            engine = new SpeechDispatcherEngine(address);
        }
        return new SpeechQueue(engine, ScreenReaderProbe.IsRunning, log.Info);
    }
}
