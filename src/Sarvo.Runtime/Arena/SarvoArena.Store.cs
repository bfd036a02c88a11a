using System.Globalization;
using Sarvo.Core;
using Sarvo.Platform;

namespace Sarvo.Runtime;

public partial class SarvoArena
{
    public const string BestKey = "sarvo.v1.best";
    public const string MutedKey = "sarvo.v1.muted";
    public const string GuideKey = "sarvo.v1.guide";
    public const string SurgeTipKey = "sarvo.v1.surgeTip";
    public const string AlbumKey = FishAlbum.SaveKey;
    public const string CatchLogKey = CatchLog.SaveKey;
    public const string ExpeditionsKey = ExpeditionProgress.SaveKey;
    public const string RodShopKey = RodShop.SaveKey;
    public const string BoatKey = "sarvo.v1.boat";
    public const string PracticeSeenKey = "sarvo.v1.practiceSeen";
    public const string LanguageKey = "sarvo.ui.language";

    IKeyValueStore Store => platform.Store;

    /// <summary>
    /// Reads every stored setting in one guarded pass. The expeditions come before the rod shop
    /// because the shop's loader needs their rod flags. The first failure of the store ends the
    /// pass; what was not read keeps its default.
    /// </summary>
    void ReadStoredSettings()
    {
        try
        {
            var store = Store;
            // a best score below zero is no score an Arcade round can give
            if (store.HasKey(BestKey) && store.GetInt(BestKey) >= 0)
                preferences.HighScore = store.GetInt(BestKey);
            preferences.Muted = store.GetInt(MutedKey, 0) != 0;
            guideSeen = store.GetInt(GuideKey, 0) != 0;
            album.Load(store.GetString(AlbumKey, ""));
            catchLog.Load(store.GetString(CatchLogKey, ""));
            expeditions.Load(store.GetString(ExpeditionsKey, ""));
            fishMarket.Load(store.GetString(RodShopKey, ""), rodShop, expeditions.RodUnlocked, expeditions.Tideglass);
            if (int.TryParse(store.GetString(BoatKey, "0"), NumberStyles.Integer, CultureInfo.InvariantCulture, out int boat)
                && BoatGalleryScreen.BoatUnlocked(boat))
                equippedBoat = boat;
            practiceSeen = store.GetInt(PracticeSeenKey, 0) == 1;
            surgeTipSeen = store.GetInt(SurgeTipKey, 0) != 0;
            // a save without a choice (a first run) reads in the system's language until the player picks one
            if (!store.HasKey(LanguageKey))
            {
                text.Language = SystemLanguage.Pick(platform.Languages.Preferred);
                log.Info($"language {text.Language.Code()} from the system");
            }
            else if (Copy.TryParseLanguage(store.GetString(LanguageKey, "0"), out Language stored))
                text.Language = stored;
            GameSettingsStore.Read(store, settings);
        }
        catch (Exception e)
        {
            log.Warning(e.Message);
        }
    }

    /// <summary>Stores the best score (when asked and there is one) and the mute setting.</summary>
    public void SavePreferences(bool includeBest)
    {
        if (evidenceFreeze)
            return;
        try
        {
            if (includeBest && preferences.HighScore is int best)
                Store.SetInt(BestKey, best);
            Store.SetInt(MutedKey, preferences.Muted ? 1 : 0);
            SaveStore();
        }
        catch (Exception e)
        {
            SaveFailed(e);
        }
    }

    public void Save() => SavePreferences(true);

    /// <summary>Stores one text value and saves at once.</summary>
    public void SaveLocal(string key, string value)
    {
        if (evidenceFreeze)
            return;
        try
        {
            Store.SetString(key, value);
            SaveStore();
        }
        catch (Exception e)
        {
            SaveFailed(e);
        }
    }

    /// <summary>Puts one text value in the store for the save that follows it (a landing's saves the market at once).</summary>
    void StageLocal(string key, string value)
    {
        if (evidenceFreeze)
            return;
        try
        {
            Store.SetString(key, value);
        }
        catch (Exception e)
        {
            SaveFailed(e);
        }
    }

    /// <summary>Stores a once-set flag; the store freeze does not apply here, the caller decides.</summary>
    void SaveFlag(string key)
    {
        try
        {
            Store.SetInt(key, 1);
            SaveStore();
        }
        catch (Exception e)
        {
            SaveFailed(e);
        }
    }
}
