using Sarvo.Core;
using Sarvo.Platform;

namespace Sarvo.Runtime;

/// <summary>The game's sounds as a screen plays them: one-shots on the rod's sources, and the mute switch.</summary>
public interface IGameAudio
{
    /// <summary>Sound plays only unmuted, focused, in the foreground and not over a paused round.</summary>
    bool SoundAllowed { get; }

    /// <summary>A one-shot on the rod's sources.</summary>
    void Play(IAudioClip? clip, float pitch, float gain);

    /// <summary>The recording of that name when one shipped, else the synthesised clip.</summary>
    IAudioClip? Recording(string key, IAudioClip? fallback);

    void PlayRodCast(RodId id);

    void PlayRodReel(RodId id);

    /// <summary>The rod's drag as a fish starts to fight.</summary>
    void PlayRodDrag(RodId id);

    /// <summary>The sea hears a bite; some fish answer with a call of their own.</summary>
    void HearBite(Fish? fish);

    void StopRodSounds();

    /// <summary>The call a moment before a surge.</summary>
    void PlaySurgeWarning();

    /// <summary>Flips the mute setting and stores it.</summary>
    void ToggleMute();
}
