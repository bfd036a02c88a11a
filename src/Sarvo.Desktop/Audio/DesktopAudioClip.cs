using Raylib_cs;
using Sarvo.Platform;

namespace Sarvo.Desktop;

/// <summary>A mono clip; with a sound device it owns a raylib Sound that sources play through aliases.</summary>
public sealed class DesktopAudioClip : IAudioClip
{
    public string Name { get; set; }
    public int SampleRate { get; }
    public int SampleCount { get; }
    public float Length => SampleCount / (float)SampleRate;
    public bool IsReleased { get; private set; }

    /// <summary>Only meaningful while <see cref="HasSound"/>.</summary>
    public Sound Sound { get; private set; }
    public bool HasSound { get; private set; }
    readonly List<Sound> aliases = new(4); // room for the voices a clip plays at once, made with the clip rather than mid-round

    DesktopAudioClip(string name, int sampleRate, int sampleCount, Sound sound, bool hasSound)
    {
        Name = name;
        SampleRate = sampleRate;
        SampleCount = sampleCount;
        Sound = sound;
        HasSound = hasSound;
    }

    public static unsafe DesktopAudioClip FromSamples(string name, ReadOnlySpan<float> samples, int sampleRate, bool device)
    {
        if (!device || samples.Length == 0) return new DesktopAudioClip(name, sampleRate, samples.Length, default, false);
        short[] pcm = new short[samples.Length];
        for (int i = 0; i < pcm.Length; i++)
        {
            float s = float.IsFinite(samples[i]) ? Math.Clamp(samples[i], -1f, 1f) : 0f;
            pcm[i] = (short)MathF.Round(s * 32767f);
        }
        fixed (short* data = pcm)
        {
            var wave = new Wave
            {
                SampleCount = (uint)pcm.Length,
                SampleRate = (uint)sampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = data,
            };
            // the sound copies the samples into its own buffer
            Sound sound = Raylib.LoadSoundFromWave(wave);
            bool ok = Raylib.IsSoundValid(sound);
            return new DesktopAudioClip(name, sampleRate, samples.Length, sound, ok);
        }
    }

    /// <summary>A sound file as a clip, or null when it does not load.</summary>
    public static DesktopAudioClip? Load(string file, string name, bool device)
    {
        Wave wave = Raylib.LoadWave(file);
        if (!Raylib.IsWaveValid(wave)) return null;
        try
        {
            int rate = (int)wave.SampleRate, frames = (int)wave.SampleCount;
            if (!device) return new DesktopAudioClip(name, rate, frames, default, false);
            Sound sound = Raylib.LoadSoundFromWave(wave);
            return new DesktopAudioClip(name, rate, frames, sound, Raylib.IsSoundValid(sound));
        }
        finally
        {
            Raylib.UnloadWave(wave);
        }
    }

    /// <summary>A voice of its own for one source or one-shot, sharing the clip's samples.</summary>
    public Sound? NewVoice()
    {
        if (!HasSound || IsReleased) return null;
        Sound alias = Raylib.LoadSoundAlias(Sound);
        if (!Raylib.IsSoundValid(alias)) return null;
        aliases.Add(alias);
        return alias;
    }

    public void FreeVoice(Sound voice)
    {
        for (int i = 0; i < aliases.Count; i++)
        {
            if (aliases[i].Stream.Buffer != voice.Stream.Buffer) continue;
            Raylib.StopSound(voice);
            Raylib.UnloadSoundAlias(voice);
            aliases.RemoveAt(i);
            return;
        }
    }

    public void Release()
    {
        if (IsReleased) return;
        IsReleased = true;
        foreach (Sound a in aliases)
        {
            Raylib.StopSound(a);
            Raylib.UnloadSoundAlias(a);
        }
        aliases.Clear();
        if (HasSound) Raylib.UnloadSound(Sound);
        HasSound = false;
    }
}
