/*
 * Turns a resource path into a loaded texture or clip: AssetPaths finds an existing file with an
 * extension of that kind, and the loader receives both that file and the path as it was asked for.
 */
using Sarvo.Platform;

namespace Sarvo.Desktop;

/// <summary>Art and sound read from the assets folder; a missing or unreadable file gives null.</summary>
public sealed class DesktopResources : IResources
{
    readonly AssetPaths paths;
    /// <summary>
    /// Only passed on to the clip loader; the file lookup is the same with or without a device.
    /// </summary>
    readonly bool soundDevice;

    public DesktopResources(AssetPaths paths, bool soundDevice)
    {
        this.paths = paths;
        this.soundDevice = soundDevice;
    }

    public ITexture? LoadTexture(string path)
    {
        string? file = paths.Find(path, AssetPaths.PictureExtensions);
        return file == null ? null : DesktopTexture.Load(file, path);
    }

    public IAudioClip? LoadAudioClip(string path)
    {
        string? file = paths.Find(path, AssetPaths.SoundExtensions);
        return file == null ? null : DesktopAudioClip.Load(file, path, soundDevice);
    }
}
