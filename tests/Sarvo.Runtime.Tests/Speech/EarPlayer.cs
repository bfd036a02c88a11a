using Sarvo.Platform;
using Sarvo.Platform.Headless;

namespace Sarvo.Runtime.Tests.Speech;

/// <summary>
/// Plays a round by ear alone, with the keys: it hears what the game says (the recorder's lines) and
/// the sounds it plays (each sound's kind by its clip, with its pan and pitch), and never reads a
/// position, the screen or the round. The sonar's pings steer the aim (pan left and right, pitch up and
/// down, the arrows moving the aim all four ways); the lock tone casts; the bite, the surge's warning, the
/// surge and its end run the reel. With tap to reel it presses to start and to stop the reel, and knows
/// which the next press does by the latch's clicks.
/// </summary>
sealed class EarPlayer(HeadlessPlatform platform, bool tapToReel = false, InputDevice device = InputDevice.Keyboard)
{
    /// <summary>Frames to wait for the latch's click after a press before pressing again.</summary>
    const int LatchWait = 6;
    enum Phase { Aiming, Cast, Fighting }

    /// <summary>Within this many sea units of the fish, steer with single steps instead of holding.</summary>
    const float Near = 48f;
    readonly HashSet<GuiKey> held = [];
    readonly Dictionary<HeadlessAudioSource, int> heardSounds = new();
    int heardLines;
    Phase phase;
    bool wantReel, latched, pressPending;
    int latchWait;

    public int Casts { get; private set; }
    public int Pings { get; private set; }
    public int Locks { get; private set; }
    /// <summary>Reel presses whose latch click never came, so the player had to guess and press again.</summary>
    public int UnheardPresses { get; private set; }

    void Hold(GuiKey key)
    {
        if (held.Add(key)) platform.Gui.QueueEvent(GuiEvent.KeyDown(key, device));
    }

    void Let(GuiKey key)
    {
        if (held.Remove(key)) platform.Gui.QueueEvent(GuiEvent.KeyUp(key, device));
    }

    void Tap(GuiKey key)
    {
        Let(key);
        platform.Gui.QueueEvent(GuiEvent.KeyDown(key, device));
        platform.Gui.QueueEvent(GuiEvent.KeyUp(key, device));
    }

    void Steer(GuiKey toward, GuiKey away, float offset)
    {
        Let(away);
        if (offset > Near) Hold(toward);
        else
        {
            Let(toward);
            if (offset > Sonar.LockRadius / 2) Tap(toward);
        }
    }

    /// <summary>What was heard since the last frame: the lines said and the sounds played.</summary>
    (List<string> Lines, List<PlayedSound> Sounds) Listen()
    {
        var lines = platform.Speech.Lines.Skip(heardLines).Select(l => l.Text).ToList();
        heardLines = platform.Speech.Lines.Count;
        var sounds = new List<PlayedSound>();
        foreach (var source in platform.Audio.Sources)
        {
            heardSounds.TryGetValue(source, out int seen);
            sounds.AddRange(source.History.Skip(seen));
            heardSounds[source] = source.History.Count;
        }
        return (lines, sounds);
    }

    /// <summary>Decides the keys for the next frame from what was heard in the last one.</summary>
    public void Decide()
    {
        var (lines, sounds) = Listen();
        bool Said(string text) => lines.Contains(text);
        bool Played(string clip) => sounds.Exists(s => s.Clip.Name == clip);

        // the first strong fish stops the round for its word on the fight cycle: heard, and answered Got it
        if (lines.Exists(l => l.StartsWith("It fights in a cycle.")))
        {
            LetAllBut(null);
            Tap(GuiKey.Enter);
            return;
        }
        if (lines.Exists(l => l.StartsWith("Hooked!") || l.StartsWith("Strong bite!")))
        {
            phase = Phase.Fighting;
            LetAllBut(GuiKey.Space);
            wantReel = true;
            latched = pressPending = false;
            latchWait = 0;
        }
        if (phase == Phase.Fighting)
        {
            if (Played(GameAudio.SurgeWarningName) || Said("PULL INCOMING") || Said("LET GO")) wantReel = false;
            else if (Said("Reel")) wantReel = true;
            if (Played(GameAudio.ReelOnName)) (latched, latchWait, pressPending) = (true, 0, false);
            if (Played(GameAudio.ReelOffName)) (latched, latchWait, pressPending) = (false, 0, false);
            if (lines.Exists(l => l.StartsWith("Caught!") || l.StartsWith("Boss Caught!") || l.StartsWith("New fish!") || l.StartsWith("Boss caught!")
                    || l == "It got away!" || l == "Line snapped!"))
            {
                LetAllBut(null);
                phase = Phase.Aiming;
                pressPending = false;
                return;
            }
            if (!tapToReel)
            {
                if (wantReel) Hold(GuiKey.Space);
                else Let(GuiKey.Space);
            }
            else if (wantReel != latched && --latchWait <= 0)
            {
                if (pressPending) UnheardPresses++;
                pressPending = true;
                Tap(GuiKey.Space);
                latchWait = LatchWait;
            }
            return;
        }

        var pings = sounds.Where(s => s.Clip.Name is GameAudio.SonarPingName or GameAudio.SonarLockName).ToList();
        if (phase == Phase.Cast)
        {
            // the sonar sounds again once the hook is out of the water
            if (pings.Count == 0) return;
            phase = Phase.Aiming;
        }

        if (pings.Count == 0) return;
        var ping = pings[^1];
        Pings++;
        if (ping.Clip.Name == GameAudio.SonarLockName)
        {
            Locks++;
            CastNow();
            return;
        }
        float dx = ping.Pan * Sonar.PanSpan;
        float dy = MathF.Log2(ping.Pitch) * Sonar.OctaveSpan;
        if (dx >= 0) Steer(GuiKey.Right, GuiKey.Left, dx);
        else Steer(GuiKey.Left, GuiKey.Right, -dx);
        if (dy >= 0) Steer(GuiKey.Up, GuiKey.Down, dy);
        else Steer(GuiKey.Down, GuiKey.Up, -dy);
    }

    void CastNow()
    {
        Casts++;
        phase = Phase.Cast;
        LetAllBut(null);
        Tap(GuiKey.Space);
    }

    void LetAllBut(GuiKey? kept)
    {
        foreach (var key in held.ToList())
            if (key != kept) Let(key);
    }
}
