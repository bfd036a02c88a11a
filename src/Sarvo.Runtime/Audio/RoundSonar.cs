using System.Numerics;
using Sarvo.Core;
using Sarvo.Platform;

namespace Sarvo.Runtime;

using Platform = Sarvo.Platform.Platform;

/// <summary>
/// A round heard rather than seen: the sonar's pings toward the nearest fish while the player aims with
/// keys or a pad (or plays by ear with the voice on), the species said when the aim locks on, and the
/// reel latch of tap to reel heard as it catches and lets go.
/// </summary>
public sealed class RoundSonar(Platform platform, GameAudio audio, GameSettings settings, GameVoice voice, TextTable text, RoundSession session)
{
    IAudioSource? sonarSource;
    IAudioClip? sonarPing, sonarLock, reelOnSound, reelOffSound;
    bool reelLatched;
    float sonarWait;
    // the fish the aim last locked on, in the generation it had then (a fish that swam out comes back as a new one)
    Fish? lockedFish;
    int lockedGeneration;

    /// <summary>Each frame step of a round: the next ping when its time came while the sonar is
    /// <paramref name="active"/>; the species is said when the aim locks on.</summary>
    public void Step(float dt, bool active, Vector2 aim)
    {
        var round = session.round;
        if (!active || round is null)
        {
            sonarWait = 0;
            lockedFish = null;
            return;
        }
        sonarWait -= dt;
        if (sonarWait > 0)
            return;
        var fish = Sonar.Nearest(round, aim);
        if (fish is null)
        {
            sonarWait = Sonar.SlowestInterval;
            return;
        }
        var cue = Sonar.Map(aim, Sonar.Target(fish));
        sonarWait = cue.Interval;
        Play(cue);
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

    void Play(SonarCue cue)
    {
        if (!audio.SoundAllowed)
            return;
        sonarSource ??= platform.Audio.CreateSource();
        sonarPing ??= audio.MakeClip(GameAudio.Tone(880f, 880f, 0.07f, 0.5f).Named(GameAudio.SonarPingName));
        sonarLock ??= audio.MakeClip(GameAudio.Tone(1320f, 1760f, 0.1f, 0.55f).Named(GameAudio.SonarLockName));
        sonarSource.Stop();
        sonarSource.Pan = cue.Pan;
        sonarSource.Pitch = cue.Kind == SonarKind.Lock ? 1f : cue.Pitch;
        sonarSource.Volume = settings.EffectsVolume;
        sonarSource.Clip = cue.Kind == SonarKind.Lock ? sonarLock : sonarPing;
        sonarSource.Play();
    }

    /// <summary>
    /// With tap to reel, the reel's latch is heard as it catches and as it lets go (by the player's press, or
    /// by the game itself on a pause): a rising click on, a falling one off, so a player who cannot see the
    /// line knows whether the next press starts or stops the reel.
    /// </summary>
    public void StepReelLatch(bool pullHeld)
    {
        var round = session.round;
        bool latched = settings.ToggleReel && round is { Hooked: true } && pullHeld;
        if (latched == reelLatched)
            return;
        reelLatched = latched;
        if (round is not { Hooked: true })
            return; // the fish was landed or lost: its own sound says so
        if (latched)
            audio.Play(reelOnSound ??= audio.MakeClip(GameAudio.Tone(500f, 760f, 0.06f, 0.45f).Named(GameAudio.ReelOnName)), 1f, 0.8f);
        else
            audio.Play(reelOffSound ??= audio.MakeClip(GameAudio.Tone(760f, 500f, 0.06f, 0.45f).Named(GameAudio.ReelOffName)), 1f, 0.8f);
    }
}
