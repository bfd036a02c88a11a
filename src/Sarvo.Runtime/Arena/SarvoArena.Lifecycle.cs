using System.Globalization;
using Sarvo.Core;
using Sarvo.Platform;

namespace Sarvo.Runtime;

public partial class SarvoArena
{
    const int RodSourcePriority = 32;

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

        assets.LoadArt();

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

        assets.LoadRodRecordings();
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
        assets.Release();
        Release(kit.cTL);
        Release(kit.cTR);
        Release(kit.cBL);
        Release(kit.cBR);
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
