namespace Sarvo.Runtime;

/// <summary>
/// A synthesised mono sound: float PCM samples at a sample rate, with the clip name the audio
/// platform is given when the arena turns it into a playable clip.
/// </summary>
public sealed class PcmClip
{
    public readonly string Name;
    public readonly int SampleRate;
    public readonly float[] Samples;

    public PcmClip(string name, int sampleRate, float[] samples)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(samples);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        Name = name;
        SampleRate = sampleRate;
        Samples = samples;
    }

    /// <summary>The same sound under another name.</summary>
    public PcmClip Named(string name) => new(name, SampleRate, Samples);

    /// <summary>Length in seconds.</summary>
    public double Seconds => (double)Samples.Length / SampleRate;
}
