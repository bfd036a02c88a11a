namespace Sarvo.Platform;

/// <summary>A mono sound held in memory.</summary>
public interface IAudioClip : IAsset
{
    int SampleRate { get; }
    int SampleCount { get; }

    /// <summary>Length in seconds.</summary>
    float Length { get; }
}

/// <summary>A voice that plays clips; the platform mixes every source.</summary>
public interface IAudioSource
{
    /// <summary>The clip <see cref="Play"/> plays. Assigning another clip stops the current one.</summary>
    IAudioClip? Clip { get; set; }

    /// <summary>0 to 1.</summary>
    float Volume { get; set; }

    /// <summary>Playback speed; 1 is the clip's own pitch.</summary>
    float Pitch { get; set; }

    /// <summary>-1 full left … 0 centre … 1 full right, for what the source plays next.</summary>
    float Pan { get; set; }

    bool Loop { get; set; }

    /// <summary>0 (most important) to 256; a platform with few voices drops high numbers first.</summary>
    int Priority { get; set; }

    /// <summary>True while the source sounds: a played clip or a one-shot, not paused.</summary>
    bool IsPlaying { get; }

    /// <summary>Plays <see cref="Clip"/> from its start.</summary>
    void Play();

    /// <summary>Plays a clip once on top of whatever the source plays, at volume × scale,
    /// without changing <see cref="Clip"/>.</summary>
    void PlayOneShot(IAudioClip clip, float volumeScale = 1f);

    /// <summary>Holds everything the source plays where it is.</summary>
    void Pause();

    /// <summary>Continues after <see cref="Pause"/>; does nothing otherwise.</summary>
    void Resume();

    /// <summary>Silences the source; the next play starts from the beginning.</summary>
    void Stop();
}

public interface IAudio
{
    IAudioSource CreateSource();

    /// <summary>A mono clip from float PCM samples (−1..1) at the rate; the samples are copied.</summary>
    IAudioClip CreateClip(string name, ReadOnlySpan<float> samples, int sampleRate);
}
