using Sarvo.Platform;

namespace Sarvo.Runtime;

public partial class SarvoArena
{
    /// <summary>Sound plays only unmuted, focused, in the foreground, in landscape and not over a paused round.</summary>
    public bool SoundAllowed => !preferences.Muted && appFocused && !appBackgrounded && !Portrait && round is not { Paused: true };

    /// <summary>Brings the ambience in line with <see cref="SoundAllowed"/>; silences the rod when sound is not allowed.</summary>
    public void SyncAudio()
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
        rodRecordings.TryGetValue(key, out var clip) && clip is not null ? clip : fallback;
}
