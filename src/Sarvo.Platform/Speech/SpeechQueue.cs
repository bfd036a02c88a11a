namespace Sarvo.Platform;

/// <summary>
/// The game's speech on a thread of its own: <see cref="Speak"/> only puts a line in a short queue, and
/// the thread hands it to the service. A service that refuses, hangs or dies costs the frame nothing:
/// while it hangs the queue keeps only the newest lines, and once it fails the log says so once and
/// the game plays on silently.
/// </summary>
public sealed class SpeechQueue : ISpeech, IDisposable
{
    /// <summary>Lines waiting beyond this drop the oldest: stale speech is no use.</summary>
    public const int MaxWaiting = 8;

    readonly record struct Job(string? Text, bool Cancel);

    readonly ISpeechEngine engine;
    readonly Func<bool>? screenReaderProbe;
    readonly Action<string> log;
    readonly object gate = new();
    readonly Queue<Job> jobs = new();
    readonly Thread thread;
    string language = "en";
    SpeechRate rate = SpeechRate.Normal;
    bool settingsChanged = true;
    bool stopping;
    volatile bool opened;
    volatile bool failed;
    volatile bool readerRunning;

    /// <param name="engine">the system's service; called on the queue's thread only</param>
    /// <param name="screenReaderProbe">asks the system whether a screen reader runs; asked once, on the queue's thread</param>
    /// <param name="log">gets one line when the service cannot be had or is lost</param>
    public SpeechQueue(ISpeechEngine engine, Func<bool>? screenReaderProbe, Action<string> log)
    {
        this.engine = engine;
        this.screenReaderProbe = screenReaderProbe;
        this.log = log;
        thread = new Thread(Run) { IsBackground = true, Name = "speech" };
        thread.Start();
    }

    public bool IsAvailable => !failed;

    public bool ScreenReaderRunning => readerRunning;


    public string Language
    {
        get { lock (gate) return language; }
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            lock (gate)
            {
                if (language == value) return;
                language = value;
                settingsChanged = true;
                Monitor.Pulse(gate);
            }
        }
    }

    public SpeechRate Rate
    {
        get { lock (gate) return rate; }
        set
        {
            lock (gate)
            {
                if (rate == value) return;
                rate = value;
                settingsChanged = true;
                Monitor.Pulse(gate);
            }
        }
    }

    public void Speak(string text, SpeechPriority priority)
    {
        string line = SpeechText.OneLine(text);
        if (line.Length == 0 || failed)
            return;
        lock (gate)
        {
            if (priority == SpeechPriority.Interrupt)
            {
                jobs.Clear();
                jobs.Enqueue(new Job(null, true));
            }
            while (jobs.Count >= MaxWaiting)
                jobs.Dequeue();
            jobs.Enqueue(new Job(line, false));
            Monitor.Pulse(gate);
        }
    }

    public void Stop()
    {
        if (failed) return;
        lock (gate)
        {
            jobs.Clear();
            jobs.Enqueue(new Job(null, true));
            Monitor.Pulse(gate);
        }
    }

    /// <summary>Waits up to the time for the queue to run dry (tests; the game never waits).</summary>
    public bool WaitIdle(TimeSpan timeout)
    {
        var until = DateTime.UtcNow + timeout;
        lock (gate)
        {
            while (jobs.Count > 0 || busy)
            {
                var left = until - DateTime.UtcNow;
                if (failed || left <= TimeSpan.Zero) return jobs.Count == 0 && !busy;
                Monitor.Wait(gate, left);
            }
            return true;
        }
    }

    bool busy;
    bool spoken;
    readonly List<string> settingNotes = new();

    void Run()
    {
        try
        {
            readerRunning = screenReaderProbe?.Invoke() ?? false;
        }
        catch (Exception e)
        {
            log($"could not ask whether a screen reader runs: {e.Message}");
        }
        // the service is reached only once there is something to say: a player who never turns speech on never starts it
        while (true)
        {
            Job job;
            string lang;
            SpeechRate speed;
            bool apply;
            lock (gate)
            {
                busy = false;
                Monitor.PulseAll(gate);
                while (jobs.Count == 0 && (!settingsChanged || !opened) && !stopping)
                    Monitor.Wait(gate);
                if (stopping) return;
                apply = settingsChanged;
                settingsChanged = false;
                lang = language;
                speed = rate;
                job = jobs.Count > 0 ? jobs.Dequeue() : default;
                busy = true;
            }
            if (!opened)
            {
                if (!TryOpen("no speech service"))
                    return;
                apply = true;
            }
            if (!Perform(apply, lang, speed, job))
                return;
        }
    }

    /// <summary>
    /// Runs one turn against the service; a failure gets one reconnection, then the speech stops for good. A
    /// service that has never said a line and fails is one that did not answer, and the log says just that.
    /// </summary>
    bool Perform(bool apply, string lang, SpeechRate speed, Job job)
    {
        for (int attempt = 0; ; attempt++)
        {
            try
            {
                if (apply || attempt > 0)
                    Apply(lang, speed);
                if (job.Cancel) engine.Cancel();
                if (job.Text is { } text)
                {
                    engine.Say(text);
                    if (!spoken)
                    {
                        spoken = true;
                        log($"speaking through {engine.Name}");
                        foreach (string note in settingNotes) log(note);
                    }
                }
                return true;
            }
            catch (Exception e) when (attempt == 0)
            {
                if (spoken) log($"the speech service {engine.Name} was lost ({e.Message}); connecting again");
                try { engine.Dispose(); } catch (Exception) { /* already gone */ }
                if (!TryOpen(spoken ? "the speech service could not be reached again" : "no speech service answered"))
                    return false;
            }
            catch (Exception e)
            {
                Fail(spoken ? $"the speech service {engine.Name} failed ({e.Message})" : $"no speech service answered ({engine.Name}: {e.Message})");
                return false;
            }
        }
    }

    /// <summary>
    /// The language and the rate; one the service cannot change is left at the service's own and said once, as
    /// soon as the service is heard to speak (a service that never speaks gets its one line and no more).
    /// </summary>
    void Apply(string lang, SpeechRate speed)
    {
        try { engine.SetLanguage(lang); }
        catch (NotSupportedException e) { Unsupported("its voice's language", e); }
        try { engine.SetRate(speed); }
        catch (NotSupportedException e) { Unsupported("its rate", e); }
    }

    void Unsupported(string what, NotSupportedException e)
    {
        if (settingNotes.Any(n => n.Contains(what, StringComparison.Ordinal))) return;
        string note = $"the speech service {engine.Name} cannot change {what} ({e.Message}); it keeps its own";
        settingNotes.Add(note);
        if (spoken) log(note);
    }

    bool TryOpen(string what)
    {
        try
        {
            engine.Open();
            opened = true;
            return true;
        }
        catch (Exception e)
        {
            Fail($"{what} ({engine.Name}: {e.Message})");
            return false;
        }
    }

    void Fail(string why)
    {
        // the line is written before the queue reads as failed, so whoever sees it failed also finds the line
        log(why + "; the game plays on without speech");
        lock (gate)
        {
            failed = true;
            jobs.Clear();
            busy = false;
            Monitor.PulseAll(gate);
        }
    }

    /// <summary>Ends the thread; a service that hangs is left behind (the thread does not keep the game open).</summary>
    public void Dispose()
    {
        lock (gate)
        {
            stopping = true;
            jobs.Clear();
            Monitor.PulseAll(gate);
        }
        if (thread.Join(TimeSpan.FromMilliseconds(500)))
        {
            try { engine.Dispose(); } catch (Exception) { /* closing anyway */ }
        }
    }
}
