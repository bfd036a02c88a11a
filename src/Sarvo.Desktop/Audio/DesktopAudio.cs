using Raylib_cs;
using Sarvo.Platform;

namespace Sarvo.Desktop;

/// <summary>
/// Sound over raylib. Without a sound device everything still answers: clips know their length and
/// sources report playing for as long as the clip would sound, so the game behaves the same in silence.
/// </summary>
public sealed class DesktopAudio : IAudio, IDisposable
{
    public readonly bool DeviceReady;
    readonly IClock clock;
    readonly List<DesktopAudioSource> sources = new();

    public DesktopAudio(IClock clock, ILog log, bool openDevice = true)
    {
        this.clock = clock;
        if (openDevice)
        {
            AlsaQuiet.Apply();
            Raylib.InitAudioDevice();
            DeviceReady = Raylib.IsAudioDeviceReady();
        }
        if (!DeviceReady) log.Info("no sound device; playing silent");
    }

    public double Now => clock.Time;

    public IAudioSource CreateSource()
    {
        var s = new DesktopAudioSource(this);
        sources.Add(s);
        return s;
    }

    public IAudioClip CreateClip(string name, ReadOnlySpan<float> samples, int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1, nameof(sampleRate));
        return DesktopAudioClip.FromSamples(name, samples, sampleRate, DeviceReady);
    }

    /// <summary>Per frame: restarts looping clips and drops finished one-shots.</summary>
    public void Update()
    {
        foreach (var s in sources) s.Update();
    }

    public void Dispose()
    {
        foreach (var s in sources) s.Stop();
        if (DeviceReady) Raylib.CloseAudioDevice();
    }
}
