/*
 * Drives SpeechQueue against a scripted service that records the calls it receives and can hang,
 * refuse to open, fail while speaking or reject voice settings. The queue talks to the service
 * away from the calling thread, so a test queues its lines with Speak, blocks in WaitIdle, and
 * only then compares the recorded calls or the log. The two waits must not be swapped: Saying
 * tells that a line is being spoken, WaitIdle that nothing is left to do.
 */
using Sarvo.Platform;

namespace Sarvo.Runtime.Tests;

public sealed class SpeechQueueTests
{
    /// <summary>A service that writes down its calls and can be told to hang or to fail.</summary>
    sealed class ScriptedEngine : ISpeechEngine
    {
        /// <summary>
        /// Guards Calls, which the queue's thread appends to while the test thread may be copying
        /// it.
        /// </summary>
        readonly object gate = new();
        public readonly List<string> Calls = new();
        /// <summary>
        /// Starts set, so Say runs straight through; a test calls Reset to make the service hang
        /// and Set to let it go on.
        /// </summary>
        public readonly ManualResetEventSlim Release = new(true);
        /// <summary>
        /// Set on entry to Say, before any blocking, and not reset, so it marks the first time a
        /// line reached the service.
        /// </summary>
        public readonly ManualResetEventSlim Saying = new();
        public bool RefuseOpen;
        public bool KeepsItsOwnVoice;
        /// <summary>
        /// How many more Say calls throw: 1 loses the service once, int.MaxValue keeps it failing
        /// for the whole test.
        /// </summary>
        public int FailSays;
        public int Opens;

        public string Name => "scripted";
        public string[] Seen() { lock (gate) return Calls.ToArray(); }
        void Note(string call) { lock (gate) Calls.Add(call); }

        public void Open()
        {
            Opens++;
            if (RefuseOpen) throw new IOException("refused");
        }

        public void Say(string text)
        {
            Saying.Set();
            // The wait gives up after ten seconds, so a test that fails before setting Release
            // does not leave the speaking thread blocked for good.
            Release.Wait(TimeSpan.FromSeconds(10));
            // Throws before Note, so a failed attempt leaves no entry and Calls holds just the
            // lines that were really said.
            if (FailSays > 0) { FailSays--; throw new IOException("gone"); }
            Note("say " + text);
        }

        public void Cancel() => Note("cancel");
        public void SetLanguage(string language)
        {
            if (KeepsItsOwnVoice) throw new NotSupportedException("SetVoice is not implemented here");
            Note("language " + language);
        }

        public void SetRate(SpeechRate rate)
        {
            if (KeepsItsOwnVoice) throw new NotSupportedException("SetRate is not implemented here");
            Note("rate " + rate);
        }
        public void Dispose() { }
    }

    static readonly TimeSpan Wait = TimeSpan.FromSeconds(5);

    [Fact]
    public void LinesReachTheServiceInOrderAfterItsLanguageAndRate()
    {
        var engine = new ScriptedEngine();
        using var queue = new SpeechQueue(engine, null, _ => { });
        queue.Language = "he";
        queue.Rate = SpeechRate.Slow;
        queue.Speak("Harbor", SpeechPriority.Interrupt);
        queue.Speak("Best 120", SpeechPriority.Queued);
        Assert.True(queue.WaitIdle(Wait));
        // The interrupting line brings a cancel before it, while the queued one follows without
        // any; both settings go out ahead of the first line.
        Assert.Equal(["language he", "rate Slow", "cancel", "say Harbor", "say Best 120"], engine.Seen());
    }

    [Fact]
    public void AHangingServiceNeverHoldsTheCallerAndOnlyTheNewestLinesWait()
    {
        var engine = new ScriptedEngine();
        engine.Release.Reset();
        using var queue = new SpeechQueue(engine, null, _ => { });
        queue.Speak("first", SpeechPriority.Queued);
        // Makes sure "first" is already inside Say; without this the later interrupt could drop it
        // while it was still waiting, and the expected list would not hold.
        Assert.True(engine.Saying.Wait(Wait));
        for (int i = 0; i < 100; i++)
            queue.Speak($"line {i}", SpeechPriority.Queued);
        // The interrupt throws away the hundred waiting lines, and "Reel", queued after it,
        // survives.
        queue.Speak("Fish on!", SpeechPriority.Interrupt);
        queue.Speak("Reel", SpeechPriority.Queued);
        engine.Release.Set();
        Assert.True(queue.WaitIdle(Wait));
        // The default language and rate are filtered out because this test is about which lines
        // survive, not about the settings sent first.
        Assert.Equal(["say first", "cancel", "say Fish on!", "say Reel"], engine.Seen().Where(c => c != "language en" && c != "rate Normal"));
    }

    [Fact]
    public void AServiceThatRefusesIsLoggedOnceAndNeverAskedAgain()
    {
        var engine = new ScriptedEngine { RefuseOpen = true };
        var log = new List<string>();
        // The second argument answers whether a screen reader runs; here it throws, and
        // ScreenReaderRunning must then read false instead of the exception reaching the caller.
        using var queue = new SpeechQueue(engine, () => throw new InvalidOperationException("no bus"), l => { lock (log) log.Add(l); });
        queue.Speak("one", SpeechPriority.Queued);
        queue.WaitIdle(Wait);
        queue.Speak("two", SpeechPriority.Queued);
        queue.Stop();
        queue.WaitIdle(Wait);
        Assert.False(queue.IsAvailable);
        Assert.False(queue.ScreenReaderRunning);
        Assert.Equal(1, engine.Opens);
        // The log callback may run on the queue's thread, hence the lock around reading it too.
        lock (log) Assert.Single(log, l => l.Contains("no speech service") && l.Contains("refused"));
    }

    [Fact]
    public void ALostServiceIsReachedAgainOnceAndTheLineStillSaid()
    {
        // The first Say throws, the queue opens the service a second time and repeats the same
        // line, which gives two opens and one recorded "say Got away".
        var engine = new ScriptedEngine { FailSays = 1 };
        using var queue = new SpeechQueue(engine, () => true, _ => { });
        queue.Speak("Got away", SpeechPriority.Interrupt);
        Assert.True(queue.WaitIdle(Wait));
        Assert.True(queue.IsAvailable);
        Assert.True(queue.ScreenReaderRunning);
        Assert.Equal(2, engine.Opens);
        Assert.Contains("say Got away", engine.Seen());
    }

    [Fact]
    public void AServiceThatKeepsItsOwnVoiceAndRateStillSpeaksAndSaysSoOnce()
    {
        var engine = new ScriptedEngine { KeepsItsOwnVoice = true };
        var log = new List<string>();
        using var queue = new SpeechQueue(engine, null, l => { lock (log) log.Add(l); });
        queue.Speak("Harbor", SpeechPriority.Interrupt);
        Assert.True(queue.WaitIdle(Wait));
        queue.Language = "de";
        queue.Rate = SpeechRate.Fast;
        queue.Speak("Hafen", SpeechPriority.Interrupt);
        Assert.True(queue.WaitIdle(Wait));
        Assert.True(queue.IsAvailable);
        // A NotSupportedException from a setting does not count as a lost service, so there is no
        // second open, and changing to "de" and Fast adds no further log lines.
        Assert.Equal(1, engine.Opens);
        Assert.Equal(["cancel", "say Harbor", "cancel", "say Hafen"], engine.Seen());
        lock (log)
            Assert.Equal(["speaking through scripted",
                "the speech service scripted cannot change its voice's language (SetVoice is not implemented here); it keeps its own",
                "the speech service scripted cannot change its rate (SetRate is not implemented here); it keeps its own"], log);
    }

    [Fact]
    public void AServiceThatNeverSpeaksGetsOneLineThatNoServiceAnswered()
    {
        // Each Say fails, so the log must hold neither "speaking through" nor the two notes about
        // the voice; those would promise speech that never came.
        var engine = new ScriptedEngine { KeepsItsOwnVoice = true, FailSays = int.MaxValue };
        var log = new List<string>();
        using var queue = new SpeechQueue(engine, null, l => { lock (log) log.Add(l); });
        queue.Speak("Harbor", SpeechPriority.Interrupt);
        queue.WaitIdle(Wait);
        queue.Speak("Play", SpeechPriority.Queued);
        queue.WaitIdle(Wait);
        Assert.False(queue.IsAvailable);
        lock (log) Assert.Equal(["no speech service answered (scripted: gone); the game plays on without speech"], log);
    }

    [Theory]
    [InlineData("Line\nsnapped!\r\n", "Line snapped!")]
    [InlineData("  Music,\t70 percent  ", "Music, 70 percent")]
    [InlineData("\u0007\n", "")]
    public void TextIsOneTidyLine(string given, string said) => Assert.Equal(said, SpeechText.OneLine(given));

    [Fact]
    public void NothingIsSaidForAnEmptyLine()
    {
        var engine = new ScriptedEngine();
        using var queue = new SpeechQueue(engine, null, _ => { });
        // This text tidies to nothing, so its Interrupt must not silence anything; the "x" after
        // it gives WaitIdle a real line to wait for.
        queue.Speak(" \n", SpeechPriority.Interrupt);
        queue.Speak("x", SpeechPriority.Queued);
        Assert.True(queue.WaitIdle(Wait));
        Assert.DoesNotContain("cancel", engine.Seen());
    }
}
