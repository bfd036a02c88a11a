/*
 * Runs the speech client against FakeSpeechd, a server on a Unix socket inside the test process,
 * and checks what reaches it and how failures come back. Some tests use SpeechDispatcherEngine
 * directly, so its exceptions reach the test; one puts it behind a SpeechQueue, which turns a lost
 * service into log lines. The rest need no socket and check message framing, language codes and
 * address parsing. Each engine gets a spawn function that returns false, so no real service is
 * started.
 */
using System.Net;
using Sarvo.Platform;
using Sarvo.Platform.Headless;

namespace Sarvo.Desktop.Tests;

public sealed class SpeechDispatcherTests
{
    /// <summary>
    /// The reply timeout for tests where an answer never comes, so they end in under a second.
    /// </summary>
    static readonly TimeSpan Short = TimeSpan.FromMilliseconds(400);

    [Fact]
    public void AMessageIsQueuedWithItsLanguageRateAndDotsKept()
    {
        using var server = new FakeSpeechd();
        using var engine = new SpeechDispatcherEngine(server.Address, spawn: () => false);
        engine.Open();
        engine.SetLanguage("he");
        engine.SetRate(SpeechRate.Fast);
        engine.Say("שלום, דייג");
        engine.Say(".");
        engine.Say("..\nline two");
        engine.Cancel();

        // The server stores a message before it replies to it, so the list is complete once the
        // calls return. The lone dot travels as two and the server strips one.
        Assert.Equal(["שלום, דייג", ".", "..\nline two"], server.SeenMessages());
        Assert.Equal(
            ["SET self CLIENT_NAME player:sarvo-arcade:main", "SET self LANGUAGE he", "SET self RATE 50", "SPEAK", "SPEAK", "SPEAK", "CANCEL self"],
            server.SeenCommands().Where(c => c.StartsWith("SET") || c == "SPEAK" || c.StartsWith("CANCEL")));
    }

    /// <summary>
    /// A line with a single dot ends the message, so a line that starts with a dot gets another in
    /// front. Line ends become CR LF and the closing dot is added: a, dot, b goes out as a, two
    /// dots, b, dot.
    /// </summary>
    [Theory]
    [InlineData("text", "text\r\n.\r\n")]
    [InlineData(".", "..\r\n.\r\n")]
    [InlineData("a\n.\nb", "a\r\n..\r\nb\r\n.\r\n")]
    [InlineData("a\r\n.b", "a\r\n..b\r\n.\r\n")]
    public void MessageDataCanNeverEndEarly(string text, string sent) => Assert.Equal(sent, SsipClient.MessageData(text));

    [Fact]
    public void ARefusedCommandThrowsWithTheServicesWords()
    {
        // The server compares the start of each command, so the client name sent while opening is
        // accepted and only the language gets the 410 reply.
        using var server = new FakeSpeechd { Refuse = "SET self LANGUAGE" };
        using var engine = new SpeechDispatcherEngine(server.Address, spawn: () => false);
        engine.Open();
        var e = Assert.Throws<SsipException>(() => engine.SetLanguage("fr"));
        Assert.Equal(410, e.Reply.Code);
        Assert.Contains("INVALID LANGUAGE", e.Message);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("pt-BR")]
    public void LanguageCodesPass(string code) => Assert.Equal(code, SpeechDispatcherEngine.CheckedLanguage(code));

    /// <summary>
    /// Commands are lines of words, so a line break would start a second command and a space a
    /// further argument.
    /// </summary>
    [Theory]
    [InlineData("en\r\nQUIT")]
    [InlineData("he LANGUAGE")]
    [InlineData("")]
    public void AnythingButALanguageCodeIsNeverSent(string code) =>
        Assert.Throws<ArgumentException>(() => SpeechDispatcherEngine.CheckedLanguage(code));

    [Fact]
    public void AServiceThatStopsAnsweringTimesOut()
    {
        // The connection itself succeeds; it is the first reply that never arrives.
        using var server = new FakeSpeechd { Mute = true };
        using var engine = new SpeechDispatcherEngine(server.Address, spawn: () => false, replyTimeout: Short);
        Assert.Throws<TimeoutException>(engine.Open);
    }

    [Fact]
    public void WithNothingListeningTheUsualSocketSpawnsTheServiceAndAGivenAddressDoesNot()
    {
        // This folder is never created, so nothing can be listening at either address below.
        string folder = Path.Combine(Path.GetTempPath(), "sarvo-nosd-" + Guid.NewGuid().ToString("N")[..8]);
        var usual = SpeechdAddress.FromEnvironment(n => n == "XDG_RUNTIME_DIR" ? folder : null);
        int spawns = 0;
        using (var engine = new SpeechDispatcherEngine(usual, spawn: () => { spawns++; return false; }))
            Assert.Throws<IOException>(engine.Open);
        Assert.Equal(1, spawns);

        var given = SpeechdAddress.Parse("unix_socket:" + Path.Combine(folder, "none.sock"))!;
        using (var engine = new SpeechDispatcherEngine(given, spawn: () => { spawns++; return false; }))
            Assert.Throws<IOException>(engine.Open);
        // Still one: the given address failed without a call to spawn.
        Assert.Equal(1, spawns);
    }

    [Fact]
    public void AServiceGoneMidRoundIsLoggedOnceAndTheGamePlaysOnSilently()
    {
        // The server takes the second message, then closes without confirming it, so "Reel" is
        // received but the engine sees the connection lost.
        using var server = new FakeSpeechd { GoneAfterMessages = 2 };
        var log = new List<string>();
        using var queue = new SpeechQueue(new SpeechDispatcherEngine(server.Address, spawn: () => false, replyTimeout: Short), null, l => { lock (log) log.Add(l); });
        queue.Speak("Bite!", SpeechPriority.Interrupt);
        // Lets "Bite!" go out before the next interrupting message is queued.
        Assert.True(queue.WaitIdle(TimeSpan.FromSeconds(5)));
        queue.Speak("Reel", SpeechPriority.Interrupt);
        Assert.True(server.WaitForMessages(2));
        Assert.True(queue.WaitIdle(TimeSpan.FromSeconds(5)));
        // Speech after the loss must neither reach the server nor repeat the closing log line.
        for (int i = 0; i < 50; i++)
            queue.Speak("Landed", SpeechPriority.Queued);
        queue.WaitIdle(TimeSpan.FromSeconds(5));

        Assert.False(queue.IsAvailable);
        Assert.Equal(["Bite!", "Reel"], server.SeenMessages());
        lock (log)
        {
            Assert.Single(log, l => l.EndsWith("the game plays on without speech"));
            Assert.Contains(log, l => l.Contains("speech-dispatcher") && l.Contains("lost"));
        }
    }

    /// <summary>
    /// With no address given, the socket under the runtime folder is used and counts as the
    /// default; an inet address without a port gets 6560.
    /// </summary>
    [Theory]
    [InlineData(null, "/run/user/7", "/run/user/7/speech-dispatcher/speechd.sock", true)]
    [InlineData("unix_socket:/tmp/sd.sock", "/run/user/7", "/tmp/sd.sock", false)]
    [InlineData("inet_socket:127.0.0.1:6561", null, "127.0.0.1:6561", false)]
    [InlineData("inet_socket:127.0.0.1", null, "127.0.0.1:6560", false)]
    public void TheAddressComesFromTheEnvironment(string? given, string? runtime, string shown, bool usual)
    {
        var address = SpeechdAddress.FromEnvironment(n => n switch { "SPEECHD_ADDRESS" => given, "XDG_RUNTIME_DIR" => runtime, _ => null });
        Assert.Equal(shown, address.ToString());
        Assert.Equal(usual, address.IsDefault);
    }

    /// <summary>
    /// An unknown scheme, a port above 65535 and an empty path each throw, with no quiet fall back
    /// to the usual socket.
    /// </summary>
    [Theory]
    [InlineData("tcp:1.2.3.4")]
    [InlineData("inet_socket:1.2.3.4:99999")]
    [InlineData("unix_socket:")]
    public void ABadAddressIsRefusedClearly(string given) =>
        Assert.Throws<FormatException>(() => SpeechdAddress.FromEnvironment(n => n == "SPEECHD_ADDRESS" ? given : null));
}
