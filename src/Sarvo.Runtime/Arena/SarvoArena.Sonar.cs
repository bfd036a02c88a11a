using Sarvo.Core;
using Sarvo.Platform;

namespace Sarvo.Runtime;

public partial class SarvoArena
{
    public const string SonarPingName = "Sonar ping", SonarLockName = "Sonar lock", SurgeWarningName = "Surge warning";
    public const string ReelOnName = "Reel on", ReelOffName = "Reel off", BossSoundName = "Boss";

    IAudioSource? sonarSource;
    IAudioClip? sonarPing, sonarLock, surgeWarningSound, reelOnSound, reelOffSound;
    bool reelLatched;
    float sonarWait;
    // the fish the aim last locked on, in the generation it had then (a fish that swam out comes back as a new one)
    Fish? lockedFish;
    int lockedGeneration;

    /// <summary>The last cue the sonar gave, for the HUD's caption.</summary>
    SonarCue? lastSonar;

    /// <summary>The sonar sounds while the player aims with keys or a pad, or plays by ear with the voice on: a
    /// running round, no hook in the water.</summary>
    bool SonarActive => round is { Ended: false, Paused: false, Hook: null } && (lastDevice != InputDevice.Pointer || voice.On)
        && !guide.Visible && appFocused && !appBackgrounded;

    /// <summary>Each frame step of a round: the next ping when its time came; the species is said when the aim locks on.</summary>
    void StepSonar(float dt)
    {
        if (!SonarActive || round is null)
        {
            sonarWait = 0;
            lockedFish = null;
            lastSonar = null;
            return;
        }
        sonarWait -= dt;
        if (sonarWait > 0)
            return;
        var fish = Sonar.Nearest(round, RoundScreen.aim);
        if (fish is null)
        {
            sonarWait = Sonar.SlowestInterval;
            lastSonar = null;
            return;
        }
        var cue = Sonar.Map(RoundScreen.aim, Sonar.Target(fish));
        sonarWait = cue.Interval;
        lastSonar = cue;
        PlaySonar(cue);
        if (cue.Kind == SonarKind.Lock)
        {
            if (!ReferenceEquals(fish, lockedFish) || fish.Generation != lockedGeneration)
                voice.Say(SarvoCatalog.Name(text, SarvoCatalog.Index(fish, session.roundAppearance)));
            lockedFish = fish;
            lockedGeneration = fish.Generation;
        }
        else
        {
            lockedFish = null;
        }
    }

    void PlaySonar(SonarCue cue)
    {
        if (!SoundAllowed)
            return;
        sonarSource ??= platform.Audio.CreateSource();
        sonarPing ??= MakeClip(Tone(880f, 880f, 0.07f, 0.5f).Named(SonarPingName));
        sonarLock ??= MakeClip(Tone(1320f, 1760f, 0.1f, 0.55f).Named(SonarLockName));
        sonarSource.Stop();
        sonarSource.Pan = cue.Pan;
        sonarSource.Pitch = cue.Kind == SonarKind.Lock ? 1f : cue.Pitch;
        sonarSource.Volume = settings.EffectsVolume;
        sonarSource.Clip = cue.Kind == SonarKind.Lock ? sonarLock : sonarPing;
        sonarSource.Play();
    }

    /// <summary>A falling two-note call a moment before a surge, so the warning is heard as well as seen.</summary>
    void PlaySurgeWarning()
    {
        surgeWarningSound ??= MakeClip(Tone(620f, 420f, 0.2f, 0.5f).Named(SurgeWarningName));
        Play(surgeWarningSound, 1f, 0.9f);
    }

    /// <summary>
    /// With tap to reel, the reel's latch is heard as it catches and as it lets go (by the player's press, or
    /// by the game itself on a pause): a rising click on, a falling one off, so a player who cannot see the
    /// line knows whether the next press starts or stops the reel.
    /// </summary>
    void StepReelLatch()
    {
        bool latched = settings.ToggleReel && round is { Hooked: true } && RoundScreen.PullHeld;
        if (latched == reelLatched)
            return;
        reelLatched = latched;
        if (round is not { Hooked: true })
            return; // the fish was landed or lost: its own sound says so
        if (latched)
            Play(reelOnSound ??= MakeClip(Tone(500f, 760f, 0.06f, 0.45f).Named(ReelOnName)), 1f, 0.8f);
        else
            Play(reelOffSound ??= MakeClip(Tone(760f, 500f, 0.06f, 0.45f).Named(ReelOffName)), 1f, 0.8f);
    }
}
