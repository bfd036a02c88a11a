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
    public static readonly IReadOnlyList<string> RodRecordingNames =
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
            rodRecordings[name] = platform.Resources.LoadAudioClip(RodVoiceRoot + name);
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

    /// <summary>
    /// The backdrop of an ancient site, loaded on first use into its slot; a missing picture is
    /// looked up again next time.
    /// </summary>
    public ITexture? AncientPlate(RoundMode mode)
    {
        int slot = AncientWaters.Start(mode) / 7;
        return ancientPlates[slot] ??= Loaded(platform.Resources.LoadTexture(AncientWaters.Backdrop(mode)));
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

    void SynthesizeClips()
    {
        shotSound = MakeClip(RodFoley.Make(RodFoley.Cue.Cast));
        plopSound = MakeClip(RodFoley.Make(RodFoley.Cue.Plop));
        hookSound = MakeClip(RodFoley.Make(RodFoley.Cue.Bite));
        reelSound = MakeClip(RodFoley.Make(RodFoley.Cue.Reel));
        catchSound = MakeClip(RodFoley.Make(RodFoley.Cue.Land));
        burstSound = MakeClip(RodFoley.Make(RodFoley.Cue.Drag));
        escapeSound = MakeClip(RodFoley.Make(RodFoley.Cue.Escape));
        snapSound = MakeClip(RodFoley.Make(RodFoley.Cue.Snap));
        bossSound = MakeClip(Tone(180f, 90f, 0.6f, 0.2f));
    }

    IAudioClip MakeClip(PcmClip pcm) => platform.Audio.CreateClip(pcm.Name, pcm.Samples, pcm.SampleRate);

    /// <summary>The component stops being driven: input, rod and every sound stop.</summary>
    public void Disabled()
    {
        PrivacySupportScreen.ClearPrivacyAccessibility();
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
        Release(shotSound);
        Release(plopSound);
        Release(reelSound);
        Release(snapSound);
        Release(burstSound);
        Release(hookSound);
        Release(catchSound);
        Release(escapeSound);
        Release(bossSound);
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
