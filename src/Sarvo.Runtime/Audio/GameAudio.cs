using Sarvo.Core;
using Sarvo.Platform;

namespace Sarvo.Runtime;

using Platform = Sarvo.Platform.Platform;

/// <summary>
/// The game's sound: the sea's ambience, the pool of sources the rod's one-shots play on, and the clips
/// made in code. Sound plays only while the player has it on and the app lets it (focused, in front, not
/// behind the rotate notice, not over a paused round).
/// </summary>
public sealed class GameAudio(Platform platform, GameAssets assets, GameStore store, Func<bool> appLetsSoundPlay) : IGameAudio
{
    public const string SonarPingName = "Sonar ping", SonarLockName = "Sonar lock", SurgeWarningName = "Surge warning";
    public const string ReelOnName = "Reel on", ReelOffName = "Reel off", BossSoundName = "Boss";

    const int RodSourceCount = 6;
    const int RodSourcePriority = 32;
    const int ToneSampleRate = 22050;

    public readonly IAudioSource?[] rodSources = new IAudioSource?[RodSourceCount];
    public int nextRodSource;
    public SeaAudio? seaAudio;
    IAudioClip? surgeWarningSound;

    /// <summary>The mute switch flipped (a press under way ends with it).</summary>
    public Action? MuteToggled;

    public bool SoundAllowed => !store.Preferences.Muted && appLetsSoundPlay();

    /// <summary>Start-up: the rod's sources, the sea, the volumes, the clips made in code and the recordings that ship.</summary>
    public void Create()
    {
        for (int i = 0; i < RodSourceCount; i++)
        {
            var source = platform.Audio.CreateSource();
            source.Priority = RodSourcePriority;
            source.Loop = false;
            rodSources[i] = source;
        }
        seaAudio = new SeaAudio(platform.Audio, platform.Resources);
        ApplyVolumes();
        assets.shotSound = MakeClip(RodFoley.Make(RodFoley.Cue.Cast));
        assets.plopSound = MakeClip(RodFoley.Make(RodFoley.Cue.Plop));
        assets.hookSound = MakeClip(RodFoley.Make(RodFoley.Cue.Bite));
        assets.reelSound = MakeClip(RodFoley.Make(RodFoley.Cue.Reel));
        assets.catchSound = MakeClip(RodFoley.Make(RodFoley.Cue.Land));
        assets.burstSound = MakeClip(RodFoley.Make(RodFoley.Cue.Drag));
        assets.escapeSound = MakeClip(RodFoley.Make(RodFoley.Cue.Escape));
        assets.snapSound = MakeClip(RodFoley.Make(RodFoley.Cue.Snap));
        assets.bossSound = MakeClip(Tone(180f, 90f, 0.6f, 0.2f).Named(BossSoundName));
        assets.LoadRodRecordings();
    }

    public IAudioClip MakeClip(PcmClip pcm) => platform.Audio.CreateClip(pcm.Name, pcm.Samples, pcm.SampleRate);

    public void ApplyVolumes() => seaAudio?.SetLevels(store.Settings.MusicVolume, store.Settings.EffectsVolume);

    /// <summary>Brings the ambience in line with <see cref="SoundAllowed"/>; silences the rod when sound is not allowed.</summary>
    public void Sync()
    {
        bool allowed = SoundAllowed;
        SetSeaRunning(allowed);
        if (!allowed)
            StopRodSounds();
    }

    public void StopRodSounds()
    {
        foreach (var source in rodSources)
            source?.Stop();
    }

    /// <summary>Flips the mute setting and stores it (without the best score).</summary>
    public void ToggleMute()
    {
        store.Preferences.Muted = !store.Preferences.Muted;
        Sync();
        store.SavePreferences(false);
        MuteToggled?.Invoke();
    }

    /// <summary>The recording of that name when one shipped, else the synthesised clip.</summary>
    public IAudioClip? Recording(string key, IAudioClip? fallback) =>
        assets.rodRecordings.TryGetValue(key, out var clip) && clip is not null ? clip : fallback;

    /// <summary>
    /// A one-shot rod sound on the pool of rod sources: the next free source after the last one
    /// used, or, with every source busy, the one after the last used whatever it plays.
    /// </summary>
    public void Play(IAudioClip? clip, float pitch, float gain)
    {
        if (!SoundAllowed || clip is null || rodSources[0] is null)
            return;
        seaAudio?.Cue(clip.Length / pitch);

        int chosen = nextRodSource;
        for (int i = 0; i < RodSourceCount; i++)
        {
            int index = (nextRodSource + i) % RodSourceCount;
            if (rodSources[index] is { IsPlaying: false })
            {
                chosen = index;
                break;
            }
        }
        nextRodSource = (chosen + 1) % RodSourceCount;

        var source = rodSources[chosen];
        if (source is null)
            return;
        source.Stop();
        source.Pitch = pitch;
        source.Clip = clip;
        source.Volume = gain * store.Settings.EffectsVolume;
        source.Play();
    }

    public void PlayRodCast(RodId id) => Play(Recording(RodVoice.Cast(id), assets.shotSound), RodVoice.Pitch(id), 0.85f);

    public void PlayRodReel(RodId id) => Play(Recording(RodVoice.Reel(id), assets.reelSound), RodVoice.Pitch(id), RodVoice.ReelGain(id));

    public void PlayRodDrag(RodId id) => Play(Recording(RodVoice.Drag(id), assets.burstSound), RodVoice.Pitch(id) * 0.94f, RodVoice.ReelGain(id));

    /// <summary>A falling two-note call a moment before a surge, so the warning is heard as well as seen.</summary>
    public void PlaySurgeWarning()
    {
        surgeWarningSound ??= MakeClip(Tone(620f, 420f, 0.2f, 0.5f).Named(SurgeWarningName));
        Play(surgeWarningSound, 1f, 0.9f);
    }

    /// <summary>The sea hears a bite; some fish answer with a call of their own.</summary>
    public void HearBite(Fish? fish) => seaAudio?.Bite(fish);

    public void SetSeaRunning(bool running) => seaAudio?.SetRunning(running);

    public void StepSea(float dt) => seaAudio?.Step(dt);

    public void ClearSeaEncounter() => seaAudio?.ClearEncounter();

    /// <summary>
    /// A plain sine gliding linearly from <paramref name="from"/> to <paramref name="to"/> Hz, with a
    /// 10 ms fade-in and a 20 ms fade-out, at 22050 samples per second. The frequency multiplies the
    /// absolute sample index rather than accumulating a phase: that bent glide is the boss call's sound.
    /// </summary>
    public static PcmClip Tone(float from, float to, float seconds, float volume)
    {
        double exact = seconds * (double)ToneSampleRate;
        if (double.IsPositiveInfinity(exact) || exact > Array.MaxLength)
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A tone that long cannot be held in one clip.");

        // NaN and negative lengths give the shortest clip, one silent sample.
        int n = exact > 0 ? Math.Max((int)Math.Round(exact, MidpointRounding.ToEven), 1) : 1;
        var samples = new float[n];
        for (int i = 0; i < n; i++)
        {
            float f = from + (to - from) * Math.Clamp((float)i / n, 0f, 1f);
            float edge = MathF.Min(1f, MathF.Min(i / 220.5f, (n - i) / 441f));
            samples[i] = MathF.Sin(2f * MathF.PI * i * f / ToneSampleRate) * volume * edge;
        }

        return new PcmClip("Procedural tone", ToneSampleRate, samples);
    }
}
