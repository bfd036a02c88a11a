using System.Globalization;
using Sarvo.Core;
using Sarvo.Platform;

namespace Sarvo.Runtime;

public partial class SarvoArena
{
    const string ArtRoot = "SarvoArt/";
    const string WorldArtRoot = "SarvoArt/WorldUIV1/";
    const string RodVoiceRoot = "RodVoices/";
    const int RodSourcePriority = 32;

    static readonly string[] IconNames = ["icon-pause", "icon-mute", "icon-sound"];

    /// <summary>Names of the recorded rod sounds that may replace the synthesised ones.</summary>
    static readonly IReadOnlyList<string> RodRecordingNames =
    [
        "ClassicCast", "RangeCast", "FlexibleCast", "RangeReel", "FlexibleReel", "ClassicDrag", "FlexibleDrag",
        "Plop", "Land", "Escape", "Snap",
    ];

    /// <summary>Start-up: stored settings, corner textures, art, audio sources and clips.</summary>
    public void StartUp()
    {
        platform.Input.TouchToMouse = false;
        // a damaged text file leaves its bad lines in English; say which
        for (int language = (int)Copy.Hebrew; language < Copy.LanguageCount; language++)
            foreach (var problem in Copy.Files[language].Problems)
                log.Warning($"texts {Copy.FileNames[language]}: {problem}");
        ReadStoredSettings();
        ReadSettings();
        ReportStoreOpening();

        kit.cTL = kit.MakeCorner(false, false);
        kit.cTR = kit.MakeCorner(true, false);
        kit.cBL = kit.MakeCorner(false, true);
        kit.cBR = kit.MakeCorner(true, true);

        LoadArt();

        for (int i = 0; i < RodSourceCount; i++)
        {
            var source = platform.Audio.CreateSource();
            source.Priority = RodSourcePriority;
            source.Loop = false;
            rodSources[i] = source;
        }

        CreateSeaAudio();
        ApplyVolumes();
        SynthesizeClips();

        foreach (var name in RodRecordingNames)
            assets.rodRecordings[name] = platform.Resources.LoadAudioClip(RodVoiceRoot + name);
    }

    // every picture loaded, so tear-down lets go of them all
    readonly List<ITexture> loadedArt = new();

    ITexture? Loaded(ITexture? texture)
    {
        if (texture is not null) loadedArt.Add(texture);
        return texture;
    }

    void LoadArt()
    {
        var resources = platform.Resources;
        assets.bg = Loaded(resources.LoadTexture(ArtRoot + "sarvo-background"));
        for (int i = 0; i < assets.worlds.Length; i++)
            assets.worlds[i] = Loaded(resources.LoadTexture(WorldPresentation.ResourcePath(i)));
        for (int i = 0; i < assets.stationPlates.Length; i++)
            assets.stationPlates[i] = Loaded(resources.LoadTexture(WorldPresentation.StationPath(VoyageStation.All[i])));
        foreach (var name in IconNames)
            assets.skins[name] = Loaded(resources.LoadTexture(WorldArtRoot + name));
        assets.fishSmall = Loaded(resources.LoadTexture(ArtRoot + "fish-small"));
        assets.fishLarge = Loaded(resources.LoadTexture(ArtRoot + "fish-large"));
        for (int i = 0; i < assets.reefFish.Length; i++)
            assets.reefFish[i] = Loaded(resources.LoadTexture(ArtRoot + "fish-reef-" + i.ToString(CultureInfo.InvariantCulture)));
        assets.bossTex = Loaded(resources.LoadTexture(ArtRoot + "boss"));
        for (int i = 0; i < assets.packFish.Length; i++)
            assets.packFish[i] = Loaded(resources.LoadTexture(SarvoCatalog.ResourcePath(i)));
        assets.iconPause = Loaded(resources.LoadTexture(ArtRoot + "icon-pause"));
        assets.iconMute = Loaded(resources.LoadTexture(ArtRoot + "icon-mute"));
        assets.iconSound = Loaded(resources.LoadTexture(ArtRoot + "icon-sound"));
        // The world set's icon assets.skins take the place of the plain icons when they ship.
        assets.iconPause = assets.skins["icon-pause"] ?? assets.iconPause;
        assets.iconMute = assets.skins["icon-mute"] ?? assets.iconMute;
        assets.iconSound = assets.skins["icon-sound"] ?? assets.iconSound;
    }

    /// <summary>
    /// The backdrop of an ancient site, loaded on first use into its slot; a missing picture is
    /// looked up again next time.
    /// </summary>
    public ITexture? AncientPlate(RoundMode mode)
    {
        int slot = AncientWaters.Start(mode) / 7;
        return assets.ancientPlates[slot] ??= Loaded(platform.Resources.LoadTexture(AncientWaters.Backdrop(mode)));
    }

    /// <summary>The backdrop of a voyage station's own waters, or none for other modes and for a station without one.</summary>
    public ITexture? StationPlate(RoundMode mode)
    {
        var stations = VoyageStation.All;
        for (int i = 0; i < stations.Count; i++)
        {
            if (stations[i].Mode == mode)
                return assets.stationPlates[i] is { IsReleased: false } plate ? plate : null;
        }
        return null;
    }

    void SynthesizeClips()
    {
        assets.shotSound = MakeClip(RodFoley.Make(RodFoley.Cue.Cast));
        assets.plopSound = MakeClip(RodFoley.Make(RodFoley.Cue.Plop));
        assets.hookSound = MakeClip(RodFoley.Make(RodFoley.Cue.Bite));
        assets.reelSound = MakeClip(RodFoley.Make(RodFoley.Cue.Reel));
        assets.catchSound = MakeClip(RodFoley.Make(RodFoley.Cue.Land));
        assets.burstSound = MakeClip(RodFoley.Make(RodFoley.Cue.Drag));
        assets.escapeSound = MakeClip(RodFoley.Make(RodFoley.Cue.Escape));
        assets.snapSound = MakeClip(RodFoley.Make(RodFoley.Cue.Snap));
        assets.bossSound = MakeClip(Tone(180f, 90f, 0.6f, 0.2f).Named(BossSoundName));
    }

    IAudioClip MakeClip(PcmClip pcm) => platform.Audio.CreateClip(pcm.Name, pcm.Samples, pcm.SampleRate);

    /// <summary>The component stops being driven: input, rod and every sound stop.</summary>
    public void Disabled()
    {
        HarborReader.ClearPrivacyAccessibility();
        RoundScreen.CancelGesture();
        RoundScreen.ResetRod();
        SetSeaRunning(false);
        StopRodSounds();
    }

    /// <summary>Releases what the arena made: the right-to-left font, the timber, the clips and corners.</summary>
    public void TearDown()
    {
        Release(kit.hebrewFont);
        Release(kit.timber);
        Release(kit.sailCloth);
        Release(kit.sailShade);
        Release(assets.shotSound);
        Release(assets.plopSound);
        Release(assets.reelSound);
        Release(assets.snapSound);
        Release(assets.burstSound);
        Release(assets.hookSound);
        Release(assets.catchSound);
        Release(assets.escapeSound);
        Release(assets.bossSound);
        Release(kit.cTL);
        Release(kit.cTR);
        Release(kit.cBL);
        Release(kit.cBR);
        foreach (var texture in loadedArt) Release(texture);
        loadedArt.Clear();
    }

    /// <summary>Destroys a run-time asset; nothing for none.</summary>
    public static void Release(IAsset? asset) => asset?.Release();
}

public partial class SarvoArena
{
    /// <summary>
    /// Starts the round named on the command line (a stored mode id such as "arcade" or "kelp-forest",
    /// or the mode's own name, in any case). A locked or unknown mode starts nothing, leaves the harbor
    /// open and explains why in <paramref name="message"/>.
    /// </summary>
    public bool TryStartFromCommandLine(string name, out string message)
    {
        string wanted = (name ?? "").Trim();
        RoundMode? found = null;
        foreach (RoundMode mode in Enum.GetValues<RoundMode>())
        {
            if (string.Equals(ExpeditionProgress.Id(mode), wanted, StringComparison.OrdinalIgnoreCase)
                || string.Equals(mode.ToString(), wanted, StringComparison.OrdinalIgnoreCase))
            {
                found = mode;
                break;
            }
        }
        if (found is not RoundMode chosen)
        {
            message = $"Unknown mode \"{wanted}\". Known modes: {string.Join(", ", Enum.GetValues<RoundMode>().Select(ExpeditionProgress.Id))}.";
            return false;
        }
        string id = ExpeditionProgress.Id(chosen);
        if (!expeditions.IsUnlocked(chosen))
        {
            message = $"The mode \"{id}\" is locked: clear the earlier stops of the voyage first.";
            return false;
        }
        StartMode(chosen, ExpeditionProgress.IsTrip(chosen) ? "expedition" : "play");
        if (round is null || round.Mode != chosen)
        {
            message = $"The mode \"{id}\" could not be started.";
            return false;
        }
        message = $"Started {id}.";
        return true;
    }
}
