using Sarvo.Core;

namespace Sarvo.Runtime;

/// <summary>
/// The art and the sounds the arena loads at start-up and lets go at tear-down. Any slot may stay empty
/// (a missing file); whoever draws or plays one falls back to what it has.
/// </summary>
public sealed class GameAssets
{
    // Sounds.
    public IAudioClip? shotSound, plopSound, hookSound, reelSound, catchSound, burstSound, escapeSound, snapSound, bossSound;
    public readonly Dictionary<string, IAudioClip?> rodRecordings = new(StringComparer.Ordinal);

    // Art.
    public ITexture? bg;
    public readonly ITexture?[] worlds = new ITexture?[4];
    public readonly Dictionary<string, ITexture?> skins = new(StringComparer.Ordinal);
    public ITexture? fishSmall, fishLarge, bossTex;
    public readonly ITexture?[] reefFish = new ITexture?[6];
    public readonly ITexture?[] packFish = new ITexture?[SarvoCatalog.Count];
    public readonly ITexture?[] ancientPlates = new ITexture?[2];

    /// <summary>Each voyage station's own backdrop by its place in the station table; empty when it does not ship.</summary>
    public readonly ITexture?[] stationPlates = new ITexture?[VoyageStation.All.Count];
    public ITexture? iconPause, iconMute, iconSound;
}
