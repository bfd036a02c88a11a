/*
 * Simulates sound playback as plain bookkeeping, so a test can check what was started and what
 * would still be sounding. HeadlessAudio makes the clips and sources and lists them; its Advance,
 * which HeadlessHost hands to the frame driver, is what moves playback on. Each source tracks one
 * main clip plus any number of overlapping one-shots, and a single paused flag holds both.
 * Starting a sound appends to History, which Stop leaves intact.
 */
namespace Sarvo.Platform.Headless;

public sealed class HeadlessAudioClip : IAudioClip
{
    public HeadlessAudioClip(string name, float[] samples, int sampleRate)
    {
        // A positive rate is required because Length divides by it.
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
    }

    /// <summary>A silent clip of the length, for stocking resources.</summary>
    public static HeadlessAudioClip Silent(string name, float seconds, int sampleRate = 22050) =>
        new(name, new float[Math.Max(1, (int)(seconds * sampleRate))], sampleRate);

    public string Name { get; set; }
    public bool IsReleased { get; private set; }
    public readonly float[] Samples;
    public int SampleRate { get; }
    public int SampleCount => Samples.Length;
    public float Length => (float)Samples.Length / SampleRate;

    public void Release() => IsReleased = true;

    public override string ToString() => $"clip \"{Name}\" {Length:0.###}s";
}

public enum SourceState
{
    Stopped,
    Playing,
    Paused,
}

/// <summary>One sound a source started, kept for tests.</summary>
public readonly record struct PlayedSound(IAudioClip Clip, float Volume, float Pitch, bool OneShot, float Pan = 0f);

/// <summary>A silent source that keeps time: sounds end when their length (over the pitch) has
/// passed in <see cref="HeadlessAudio.Advance"/>.</summary>
public sealed class HeadlessAudioSource : IAudioSource
{
    /// <summary>
    /// Left is in seconds of clip time, not real time, so pitch is applied as it is used up.
    /// </summary>
    readonly List<(IAudioClip Clip, float Left)> oneShots = new();
    IAudioClip? clip;
    bool clipPlaying;
    bool paused;

    /// <summary>Seconds of <see cref="Clip"/> played since it started.</summary>
    public float Position { get; private set; }

    /// <summary>Every play and one-shot, in order.</summary>
    public readonly List<PlayedSound> History = new();

    public IAudioClip? Clip
    {
        get => clip;
        set
        {
            // Assigning the clip already set leaves playback alone; a different one, or null, ends
            // the main sound and rewinds. One-shots keep sounding either way.
            if (!ReferenceEquals(clip, value))
            {
                clipPlaying = false;
                Position = 0f;
            }
            clip = value;
        }
    }

    public float Volume { get; set; } = 1f;
    public float Pitch { get; set; } = 1f;
    public float Pan { get; set; }
    public bool Loop { get; set; }
    public int Priority { get; set; } = 128;

    public bool IsPlaying => !paused && (clipPlaying || oneShots.Count > 0);

    /// <summary>
    /// Stopped is tested first, so a source paused and then given another clip reads Stopped when
    /// no one-shots remain.
    /// </summary>
    public SourceState State =>
        !clipPlaying && oneShots.Count == 0 ? SourceState.Stopped
        : paused ? SourceState.Paused
        : SourceState.Playing;

    /// <summary>One-shots still sounding.</summary>
    public int OneShotCount => oneShots.Count;

    public void Play()
    {
        if (clip == null || clip.IsReleased)
            return;
        clipPlaying = true;
        paused = false;
        Position = 0f;
        History.Add(new PlayedSound(clip, Volume, Pitch, false, Pan));
    }

    public void PlayOneShot(IAudioClip shot, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(shot);
        if (shot.IsReleased)
            return;
        oneShots.Add((shot, shot.Length));
        // Records the volume at the moment of the call: source volume 0.5 with scale 0.5 gives
        // 0.25, whatever Volume becomes later.
        History.Add(new PlayedSound(shot, Volume * volumeScale, Pitch, true, Pan));
    }

    public void Pause()
    {
        // An idle source ignores the call; otherwise the flag would hold back a later one-shot,
        // since PlayOneShot does not clear it.
        if (clipPlaying || oneShots.Count > 0)
            paused = true;
    }

    public void Resume() => paused = false;

    public void Stop()
    {
        clipPlaying = false;
        paused = false;
        Position = 0f;
        oneShots.Clear();
    }

    /// <summary>Lets <paramref name="seconds"/> of real time pass.</summary>
    public void Advance(float seconds)
    {
        if (paused || seconds <= 0f)
            return;
        // Pitch 2 over 0.5 real seconds uses up 1 second of clip. The sign is dropped, so a
        // negative pitch also counts forward.
        float played = seconds * MathF.Abs(Pitch);
        if (clipPlaying && clip != null)
        {
            if (clip.IsReleased)
            {
                clipPlaying = false;
            }
            else
            {
                Position += played;
                if (Position >= clip.Length)
                {
                    // An empty clip ends even when looping, as the remainder by a zero length
                    // would be NaN.
                    if (Loop && clip.Length > 0f)
                    {
                        // Keeps the overshoot: a 1 s clip reaching 1.2 goes on from 0.2.
                        Position %= clip.Length;
                    }
                    else
                    {
                        clipPlaying = false;
                        Position = 0f;
                    }
                }
            }
        }
        // Runs backward so that RemoveAt shifts only entries already handled.
        for (int i = oneShots.Count - 1; i >= 0; i--)
        {
            float left = oneShots[i].Left - played;
            if (left <= 0f || oneShots[i].Clip.IsReleased)
                oneShots.RemoveAt(i);
            else
                oneShots[i] = (oneShots[i].Clip, left);
        }
    }
}

/// <summary>Audio that plays nothing aloud but tracks what each source is doing.</summary>
public sealed class HeadlessAudio : IAudio
{
    public readonly List<HeadlessAudioSource> Sources = new();
    public readonly List<HeadlessAudioClip> Clips = new();

    public IAudioSource CreateSource()
    {
        var source = new HeadlessAudioSource();
        Sources.Add(source);
        return source;
    }

    public IAudioClip CreateClip(string name, ReadOnlySpan<float> samples, int sampleRate)
    {
        // ToArray copies the span, so the caller may reuse its buffer.
        var clip = new HeadlessAudioClip(name, samples.ToArray(), sampleRate);
        Clips.Add(clip);
        return clip;
    }

    /// <summary>Lets time pass for every source.</summary>
    public void Advance(float seconds)
    {
        foreach (var source in Sources)
            source.Advance(seconds);
    }
}
