using Sarvo.Core;
using Sarvo.Platform;

namespace Sarvo.Runtime;

public partial class SarvoArena
{
    public SeaAudio? seaAudio;

    /// <summary>Sound plays only unmuted, focused, in the foreground, not behind the rotate notice and not over a paused round.</summary>
    public bool SoundAllowed => !preferences.Muted && appFocused && !appBackgrounded && !NeedsRotating && round is not { Paused: true };

    /// <summary>Brings the ambience in line with <see cref="SoundAllowed"/>; silences the rod when sound is not allowed.</summary>
    void SyncAudio()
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
        source.Volume = gain * settings.EffectsVolume;
        source.Play();
    }

    public void PlayRodCast(RodId id) => Play(Recording(RodVoice.Cast(id), assets.shotSound), RodVoice.Pitch(id), 0.85f);

    public void PlayRodReel(RodId id) => Play(Recording(RodVoice.Reel(id), assets.reelSound), RodVoice.Pitch(id), RodVoice.ReelGain(id));

    public void PlayRodDrag(RodId id) => Play(Recording(RodVoice.Drag(id), assets.burstSound), RodVoice.Pitch(id) * 0.94f, RodVoice.ReelGain(id));

    /// <summary>The sea hears a bite; some fish answer with a call of their own.</summary>
    public void HearBite(Fish? fish) => seaAudio?.Bite(fish);

    void CreateSeaAudio() => seaAudio = new SeaAudio(platform.Audio, platform.Resources);

    void SetSeaRunning(bool running) => seaAudio?.SetRunning(running);

    void StepSeaAudio(float dt) => seaAudio?.Step(dt);

    void ClearSeaEncounter() => seaAudio?.ClearEncounter();
}

public partial class SarvoArena
{
    private const int ToneSampleRate = 22050;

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
