namespace Sarvo.Platform;

/// <summary>Art and sound that ship with the game, by path without extension
/// ("SarvoArt/fish-small", "RodVoices/Plop").</summary>
public interface IResources
{
    /// <summary>null when nothing is stored under the path.</summary>
    ITexture? LoadTexture(string path);

    /// <summary>null when nothing is stored under the path.</summary>
    IAudioClip? LoadAudioClip(string path);
}
