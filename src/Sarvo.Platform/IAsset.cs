namespace Sarvo.Platform;

/// <summary>Something the platform made that holds native resources until released.</summary>
public interface IAsset
{
    string Name { get; set; }

    bool IsReleased { get; }

    /// <summary>Frees the asset; later uses draw or play nothing. Releasing twice is harmless.</summary>
    void Release();
}
