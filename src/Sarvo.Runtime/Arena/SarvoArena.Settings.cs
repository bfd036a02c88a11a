namespace Sarvo.Runtime;

public partial class SarvoArena
{
    const string SettingsLogPrefix = "SARVO_SETTINGS ";

    /// <summary>The stored keys a progress reset forgets: everything earned. The language, the mute
    /// switch and the settings stay.</summary>
    public static readonly IReadOnlyList<string> ProgressKeys =
        [BestKey, GuideKey, SurgeTipKey, AlbumKey, CatchLogKey, ExpeditionsKey, RodShopKey, BoatKey, PracticeSeenKey];

    /// <summary>Applies the stored fullscreen choice; the settings were read with the rest of the save.</summary>
    void ReadSettings()
    {
        if (settings.Fullscreen && !platform.Window.Fullscreen)
            platform.Window.Fullscreen = true;
    }

    /// <summary>Stores the settings at once and brings the sound in line with the volumes.</summary>
    public void SaveSettings()
    {
        ApplyVolumes();
        log.Info(SettingsLogPrefix + SettingsLine());
        if (evidenceFreeze)
            return;
        try
        {
            GameSettingsStore.Write(Store, settings);
            SaveStore();
        }
        catch (Exception e)
        {
            SaveFailed(e);
        }
    }

    string SettingsLine() => string.Create(System.Globalization.CultureInfo.InvariantCulture,
        $"music={GameSettingsStore.Percent(settings.MusicVolume)} effects={GameSettingsStore.Percent(settings.EffectsVolume)} fullscreen={(settings.Fullscreen ? 1 : 0)} toggleReel={(settings.ToggleReel ? 1 : 0)} relaxedFight={(settings.RelaxedFight ? 1 : 0)} reducedMotion={(settings.ReducedMotion ? 1 : 0)} speak={(settings.Speak ? 1 : 0)} speechRate={settings.SpeechRate}");

    void ApplyVolumes() => seaAudio?.SetLevels(settings.MusicVolume, settings.EffectsVolume);

    public void SetFullscreen(bool on)
    {
        platform.Window.Fullscreen = on;
        settings.Fullscreen = on;
        SaveSettings();
    }

    /// <summary>
    /// Forgets everything earned — best score, album, voyage, rods, coins and fish for sale, boat, the
    /// guide and the Practice offer — and starts again as a new player in the same language.
    /// </summary>
    public void ResetProgress()
    {
        if (evidenceFreeze)
            return;
        var kept = KeptProgress();
        try
        {
            foreach (var key in ProgressKeys)
                Store.DeleteKey(key);
            SaveStore();
        }
        catch (Exception e)
        {
            // The reset did not reach the disk: put the keys back, or the next save that works would write
            // half a reset under a game that still shows everything earned.
            foreach (var (key, isInt, number, text) in kept)
            {
                if (isInt) Store.SetInt(key, number);
                else Store.SetString(key, text);
            }
            SaveFailed(e);
            return;
        }
        preferences.HighScore = null;
        guideSeen = false;
        practiceSeen = false;
        equippedBoat = 0;
        ReadStoredSettings();
        OpenScreen(ArenaScreen.Home);
        log.Info(SettingsLogPrefix + "progress_reset");
    }

    List<(string Key, bool IsInt, int Number, string Text)> KeptProgress()
    {
        var kept = new List<(string, bool, int, string)>();
        foreach (var key in ProgressKeys)
        {
            if (!Store.HasKey(key))
                continue;
            // a stored integer reads the same whatever the fallback; a stored text reads the fallback
            int number = Store.GetInt(key, 0);
            kept.Add((key, number == Store.GetInt(key, 1), number, Store.GetString(key)));
        }
        return kept;
    }
}
