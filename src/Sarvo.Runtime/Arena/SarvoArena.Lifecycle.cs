using System.Globalization;
using Sarvo.Core;
using Sarvo.Platform;

namespace Sarvo.Runtime;

public partial class SarvoArena
{
    /// <summary>Start-up: stored settings, corner textures, art, audio sources and clips.</summary>
    public void StartUp()
    {
        platform.Input.TouchToMouse = false;
        // a damaged text file leaves its bad lines in English; say which
        for (int language = (int)Copy.Hebrew; language < Copy.LanguageCount; language++)
            foreach (var problem in Copy.Files[language].Problems)
                log.Warning($"texts {Copy.FileNames[language]}: {problem}");
        store.Read();
        // the fullscreen choice was read with the rest of the save
        if (settings.Fullscreen && !platform.Window.Fullscreen)
            platform.Window.Fullscreen = true;
        store.ReportOpening();

        kit.cTL = kit.MakeCorner(false, false);
        kit.cTR = kit.MakeCorner(true, false);
        kit.cBL = kit.MakeCorner(false, true);
        kit.cBR = kit.MakeCorner(true, true);

        assets.LoadArt();

        audio.Create();
    }

    /// <summary>The component stops being driven: input, rod and every sound stop.</summary>
    public void Disabled()
    {
        HarborReader.ClearPrivacyAccessibility();
        RoundScreen.CancelGesture();
        RoundScreen.ResetRod();
        audio.SetSeaRunning(false);
        audio.StopRodSounds();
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
    static void Release(IAsset? asset) => asset?.Release();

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
        if (!store.Expeditions.IsUnlocked(chosen))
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
