/*
 * Serves textures and clips from dictionaries a test fills, by the Add methods or directly. A load
 * logs its path before the lookup, so a path that was never stocked is counted too and comes back
 * as null.
 */
namespace Sarvo.Platform.Headless;

/// <summary>Resources a test stocks by path; every lookup is counted.</summary>
public sealed class HeadlessResources : IResources
{
    public readonly Dictionary<string, ITexture> Textures = new();
    public readonly Dictionary<string, IAudioClip> Clips = new();

    /// <summary>Every path asked for, in order.</summary>
    public readonly List<string> Requests = new();

    public HeadlessTexture AddTexture(string path, int width = 64, int height = 64)
    {
        var texture = new HeadlessTexture(width, height, path);
        // Stocking a path again replaces the earlier texture.
        Textures[path] = texture;
        return texture;
    }

    public HeadlessAudioClip AddClip(string path, float seconds = 1f, int sampleRate = 22050)
    {
        var clip = HeadlessAudioClip.Silent(path, seconds, sampleRate);
        Clips[path] = clip;
        return clip;
    }

    public ITexture? LoadTexture(string path)
    {
        Requests.Add(path);
        return Textures.GetValueOrDefault(path);
    }

    public IAudioClip? LoadAudioClip(string path)
    {
        Requests.Add(path);
        return Clips.GetValueOrDefault(path);
    }

    /// <summary>
    /// Texture and clip loads share one log: a path loaded once as each gives 2.
    /// </summary>
    public int RequestCount(string path) => Requests.Count(p => p == path);
}
