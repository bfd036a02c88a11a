using System.Diagnostics;
using System.Text.RegularExpressions;
using Sarvo.Platform;

namespace Sarvo.Desktop;

/// <summary>
/// The speech service of Linux and the BSDs. When nothing listens at the usual socket it starts the
/// service the way its own clients do (<c>speech-dispatcher --spawn</c>, a fixed command found on the
/// PATH) and connects again.
/// </summary>
public sealed partial class SpeechDispatcherEngine(SpeechdAddress address, Func<bool>? spawn = null, TimeSpan? replyTimeout = null) : ISpeechEngine
{
    public static readonly TimeSpan ReplyTimeout = TimeSpan.FromSeconds(3);
    /// <summary>How long a freshly spawned service gets to open its socket.</summary>
    public static readonly TimeSpan SpawnWait = TimeSpan.FromSeconds(4);

    readonly Func<bool> spawn = spawn ?? SpawnService;
    readonly TimeSpan timeout = replyTimeout ?? ReplyTimeout;
    SsipClient? client;

    public string Name => "speech-dispatcher";

    public void Open()
    {
        client?.Dispose();
        client = null;
        try
        {
            client = SsipClient.Connect(address, timeout);
        }
        catch (Exception first) when (first is System.Net.Sockets.SocketException or IOException or TimeoutException)
        {
            // only the usual socket is ours to start a service for; an address someone set must already listen
            if (!address.IsDefault || !spawn())
                throw new IOException($"nothing listens at {address}: {first.Message}", first);
            client = ConnectAfterSpawn(first);
        }
        client.Command("SET self CLIENT_NAME player:sarvo-arcade:main");
    }

    SsipClient ConnectAfterSpawn(Exception first)
    {
        var until = Stopwatch.StartNew();
        while (true)
        {
            try
            {
                return SsipClient.Connect(address, timeout);
            }
            catch (Exception e) when (e is System.Net.Sockets.SocketException or IOException or TimeoutException)
            {
                if (until.Elapsed > SpawnWait)
                    throw new IOException($"speech-dispatcher was started but {address} did not open: {first.Message}", e);
                Thread.Sleep(100);
            }
        }
    }

    SsipClient Client => client ?? throw new IOException("not connected to speech-dispatcher");

    public void Say(string text) => Client.Speak(text);

    public void Cancel() => Client.Command("CANCEL self");

    public void SetLanguage(string language) => Client.Command("SET self LANGUAGE " + CheckedLanguage(language));

    public void SetRate(SpeechRate rate) => Client.Command("SET self RATE " + RateValue(rate));

    /// <summary>The service's rate, -100 … 100.</summary>
    public static string RateValue(SpeechRate rate) => rate switch
    {
        SpeechRate.Slow => "-40",
        SpeechRate.Fast => "50",
        _ => "0",
    };

    /// <summary>A language code as the service takes it ("he", "pt-BR"); anything else is refused before it is sent.</summary>
    public static string CheckedLanguage(string language) =>
        LanguageCode().IsMatch(language) ? language : throw new ArgumentException($"'{language}' is not a language code", nameof(language));

    [GeneratedRegex("^[a-z]{2,3}(-[A-Za-z]{2,4})?$")]
    private static partial Regex LanguageCode();

    /// <summary>Starts the service as its own clients do; false when it is not installed or would not start.</summary>
    static bool SpawnService()
    {
        try
        {
            var start = new ProcessStartInfo("speech-dispatcher")
            {
                UseShellExecute = false,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                RedirectStandardInput = true,
            };
            start.ArgumentList.Add("--spawn");
            using var process = Process.Start(start);
            if (process is null) return false;
            process.StandardInput.Close();
            _ = process.StandardOutput.ReadToEndAsync();
            _ = process.StandardError.ReadToEndAsync();
            // --spawn forks the service and returns; a service that is disabled returns at once too
            if (!process.WaitForExit(SpawnWait))
            {
                try { process.Kill(); } catch (InvalidOperationException) { }
                return false;
            }
            return true;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    public void Dispose()
    {
        client?.Dispose();
        client = null;
    }
}
