using System.Globalization;
using Sarvo.Core;
using Sarvo.Platform;

namespace Sarvo.Runtime;

/// <summary>
/// The art and the sounds the arena loads at start-up and lets go at tear-down. Any slot may stay empty
/// (a missing file); whoever draws or plays one falls back to what it has.
/// </summary>
public sealed class GameAssets(IResources resources)
{
    const string ArtRoot = "SarvoArt/";
    const string WorldArtRoot = "SarvoArt/WorldUIV1/";
    const string RodVoiceRoot = "RodVoices/";

    static readonly string[] IconNames = ["icon-pause", "icon-mute", "icon-sound"];

    /// <summary>Names of the recorded rod sounds that may replace the synthesised ones.</summary>
    static readonly IReadOnlyList<string> RodRecordingNames =
    [
        "ClassicCast", "RangeCast", "FlexibleCast", "RangeReel", "FlexibleReel", "ClassicDrag", "FlexibleDrag",
        "Plop", "Land", "Escape", "Snap",
    ];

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

    // every picture loaded, so tear-down lets go of them all
    readonly List<ITexture> loadedArt = new();

    ITexture? Loaded(ITexture? texture)
    {
        if (texture is not null) loadedArt.Add(texture);
        return texture;
    }

    /// <summary>Loads every picture that ships; a missing one leaves its slot empty.</summary>
    public void LoadArt()
    {
        bg = Loaded(resources.LoadTexture(ArtRoot + "sarvo-background"));
        for (int i = 0; i < worlds.Length; i++)
            worlds[i] = Loaded(resources.LoadTexture(WorldPresentation.ResourcePath(i)));
        for (int i = 0; i < stationPlates.Length; i++)
            stationPlates[i] = Loaded(resources.LoadTexture(WorldPresentation.StationPath(VoyageStation.All[i])));
        foreach (var name in IconNames)
            skins[name] = Loaded(resources.LoadTexture(WorldArtRoot + name));
        fishSmall = Loaded(resources.LoadTexture(ArtRoot + "fish-small"));
        fishLarge = Loaded(resources.LoadTexture(ArtRoot + "fish-large"));
        for (int i = 0; i < reefFish.Length; i++)
            reefFish[i] = Loaded(resources.LoadTexture(ArtRoot + "fish-reef-" + i.ToString(CultureInfo.InvariantCulture)));
        bossTex = Loaded(resources.LoadTexture(ArtRoot + "boss"));
        for (int i = 0; i < packFish.Length; i++)
            packFish[i] = Loaded(resources.LoadTexture(SarvoCatalog.ResourcePath(i)));
        iconPause = Loaded(resources.LoadTexture(ArtRoot + "icon-pause"));
        iconMute = Loaded(resources.LoadTexture(ArtRoot + "icon-mute"));
        iconSound = Loaded(resources.LoadTexture(ArtRoot + "icon-sound"));
        // The world set's icon skins take the place of the plain icons when they ship.
        iconPause = skins["icon-pause"] ?? iconPause;
        iconMute = skins["icon-mute"] ?? iconMute;
        iconSound = skins["icon-sound"] ?? iconSound;
    }

    /// <summary>The recorded rod sounds that ship; a missing one leaves the synthesised sound in its place.</summary>
    public void LoadRodRecordings()
    {
        foreach (var name in RodRecordingNames)
            rodRecordings[name] = resources.LoadAudioClip(RodVoiceRoot + name);
    }

    /// <summary>
    /// The backdrop of an ancient site, loaded on first use into its slot; a missing picture is
    /// looked up again next time.
    /// </summary>
    public ITexture? AncientPlate(RoundMode mode)
    {
        int slot = AncientWaters.Start(mode) / 7;
        return ancientPlates[slot] ??= Loaded(resources.LoadTexture(AncientWaters.Backdrop(mode)));
    }

    /// <summary>The backdrop of a voyage station's own waters, or none for other modes and for a station without one.</summary>
    public ITexture? StationPlate(RoundMode mode)
    {
        var stations = VoyageStation.All;
        for (int i = 0; i < stations.Count; i++)
        {
            if (stations[i].Mode == mode)
                return stationPlates[i] is { IsReleased: false } plate ? plate : null;
        }
        return null;
    }

    /// <summary>Lets go of every picture loaded and every sound made.</summary>
    public void Release()
    {
        foreach (var clip in (IAudioClip?[])[shotSound, plopSound, reelSound, snapSound, burstSound, hookSound, catchSound, escapeSound, bossSound])
            clip?.Release();
        foreach (var texture in loadedArt)
            texture.Release();
        loadedArt.Clear();
    }
}
