using System.Globalization;
using Sarvo.Core;
using Sarvo.Platform;
using static Sarvo.Runtime.SaveKeys;

namespace Sarvo.Runtime;

using Platform = Sarvo.Platform.Platform;

/// <summary>
/// What the player has earned and chosen, read from the platform's store in one guarded pass at start-up
/// and written back by the saves. A save that fails is logged and told to the player once (the notice),
/// and what changed stays in memory for the next save that works.
/// </summary>
public sealed class GameStore(Platform platform, TextTable text) : IGameProgress
{
    const string SettingsLogPrefix = "SARVO_SETTINGS ";

    /// <summary>How long a notice about the saves stays on screen.</summary>
    public const double NoticeSeconds = 10;

    readonly ILog log = platform.Log;

    public Preferences Preferences { get; } = new();
    public GameSettings Settings { get; } = new();
    public FishAlbum Album { get; } = new();
    public CatchLog CatchLog { get; } = new();
    public ExpeditionProgress Expeditions { get; } = new();
    public RodShop RodShop { get; } = new();
    public FishMarket FishMarket { get; } = new(SarvoCatalog.Contains);

    public bool GuideSeen { get; set; }
    /// <summary>The word on the fight cycle has been shown (once, at the first strong fish's bite).</summary>
    public bool SurgeTipSeen { get; set; }
    public bool PracticeSeen { get; set; }
    public int EquippedBoat { get; set; }

    /// <summary>Nothing is saved for the rest of the run (a made-up visit must never reach the player's save).</summary>
    public bool Frozen { get; set; }

    public bool WantsPractice => !PracticeSeen && !GuideSeen;

    /// <summary>The settings were stored (the volumes may have changed).</summary>
    public Action? SettingsSaved;

    /// <summary>Everything earned was forgotten.</summary>
    public Action? ProgressForgotten;

    IKeyValueStore Store => platform.Store;

    /// <summary>
    /// Reads every stored setting in one guarded pass. The expeditions come before the rod shop
    /// because the shop's loader needs their rod flags. The first failure of the store ends the
    /// pass; what was not read keeps its default.
    /// </summary>
    public void Read()
    {
        try
        {
            var store = Store;
            // a best score below zero is no score an Arcade round can give
            if (store.HasKey(BestKey) && store.GetInt(BestKey) >= 0)
                Preferences.HighScore = store.GetInt(BestKey);
            Preferences.Muted = store.GetInt(MutedKey, 0) != 0;
            GuideSeen = store.GetInt(GuideKey, 0) != 0;
            Album.Load(store.GetString(AlbumKey, ""));
            CatchLog.Load(store.GetString(CatchLogKey, ""));
            Expeditions.Load(store.GetString(ExpeditionsKey, ""));
            FishMarket.Load(store.GetString(RodShopKey, ""), RodShop, Expeditions.RodUnlocked, Expeditions.Tideglass);
            if (int.TryParse(store.GetString(BoatKey, "0"), NumberStyles.Integer, CultureInfo.InvariantCulture, out int boat)
                && BoatUnlocks.Unlocked(Expeditions, boat))
                EquippedBoat = boat;
            PracticeSeen = store.GetInt(PracticeSeenKey, 0) == 1;
            SurgeTipSeen = store.GetInt(SurgeTipKey, 0) != 0;
            // a save without a choice (a first run) reads in the system's language until the player picks one
            if (!store.HasKey(LanguageKey))
            {
                text.Language = SystemLanguage.Pick(platform.Languages.Preferred);
                log.Info($"language {text.Language.Code()} from the system");
            }
            else if (Copy.TryParseLanguage(store.GetString(LanguageKey, "0"), out Language stored))
                text.Language = stored;
            GameSettingsStore.Read(store, Settings);
        }
        catch (Exception e)
        {
            log.Warning(e.Message);
        }
    }

    /// <summary>Stores the settings at once.</summary>
    public void SaveSettings()
    {
        SettingsSaved?.Invoke();
        log.Info(SettingsLogPrefix + SettingsLine());
        if (Frozen)
            return;
        try
        {
            GameSettingsStore.Write(Store, Settings);
            SaveStore();
        }
        catch (Exception e)
        {
            SaveFailed(e);
        }
    }

    string SettingsLine() => string.Create(CultureInfo.InvariantCulture,
        $"music={GameSettingsStore.Percent(Settings.MusicVolume)} effects={GameSettingsStore.Percent(Settings.EffectsVolume)} fullscreen={(Settings.Fullscreen ? 1 : 0)} toggleReel={(Settings.ToggleReel ? 1 : 0)} relaxedFight={(Settings.RelaxedFight ? 1 : 0)} reducedMotion={(Settings.ReducedMotion ? 1 : 0)} speak={(Settings.Speak ? 1 : 0)} speechRate={Settings.SpeechRate}");

    /// <summary>
    /// Forgets everything earned — best score, album, voyage, rods, coins and fish for sale, boat, the
    /// guide and the Practice offer — and starts again as a new player in the same language.
    /// </summary>
    public void ResetProgress()
    {
        if (Frozen)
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
            foreach (var (key, isInt, number, value) in kept)
            {
                if (isInt) Store.SetInt(key, number);
                else Store.SetString(key, value);
            }
            SaveFailed(e);
            return;
        }
        Preferences.HighScore = null;
        GuideSeen = false;
        PracticeSeen = false;
        EquippedBoat = 0;
        Read();
        ProgressForgotten?.Invoke();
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

    /// <summary>Stores the best score (when asked and there is one) and the mute setting.</summary>
    public void SavePreferences(bool includeBest)
    {
        if (Frozen)
            return;
        try
        {
            if (includeBest && Preferences.HighScore is int best)
                Store.SetInt(BestKey, best);
            Store.SetInt(MutedKey, Preferences.Muted ? 1 : 0);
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
        if (Frozen)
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

    public void SaveRodShop() => SaveLocal(RodShopKey, FishMarket.Serialize(RodShop));

    /// <summary>Puts one text value in the store for the save that follows it (a landing's saves the market at once).</summary>
    public void StageLocal(string key, string value)
    {
        if (Frozen)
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

    public void SaveSeen(string key)
    {
        if (!Frozen)
            SaveFlag(key);
    }

    /// <summary>Stores a once-set flag; the freeze does not apply here, the caller decides.</summary>
    public void SaveFlag(string key)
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

    // The notice about the saves.

    /// <summary>A save has failed and none has succeeded since: the player was told once, and the log has one line.</summary>
    bool saveFailing;

    /// <summary>The notice on screen says saving fails: a save that goes through takes it down.</summary>
    bool noticeIsFault;

    /// <summary>The notice about the saves now on screen, or null; it leaves at <see cref="NoticeUntil"/> on the clock.</summary>
    public string? Notice { get; set; }

    public double NoticeUntil { get; set; }

    /// <summary>A notice waiting to be said after what opened.</summary>
    string? noticeToSay;

    /// <summary>The notice not said yet, once.</summary>
    public string? TakeNoticeToSay()
    {
        var notice = noticeToSay;
        noticeToSay = null;
        return notice;
    }

    /// <summary>Saves, and a save that goes through ends the fault the player was told about.</summary>
    void SaveStore()
    {
        Store.Save();
        saveFailing = false;
        if (noticeIsFault)
        {
            Notice = null;
            noticeIsFault = false;
        }
    }

    /// <summary>
    /// A failed save: the first of a run of failures is logged and shown, the rest are quiet until a save
    /// succeeds again. What changed stays in memory and goes out with the next save that works.
    /// </summary>
    void SaveFailed(Exception e)
    {
        if (saveFailing)
            return;
        saveFailing = true;
        log.Warning(e.Message);
        ShowNotice(string.Format(text.Culture, text.T("storeCannotSave"), e.Message));
        noticeIsFault = true;
    }

    /// <summary>Tells the player once what the store found when it opened (the store itself logged it).</summary>
    public void ReportOpening()
    {
        var report = Store.Report;
        switch (report.Opening)
        {
            case StoreOpening.Restored:
                ShowNotice(text.T("storeRestored"));
                break;
            case StoreOpening.PreviousRestored:
                ShowNotice(text.T("storeMissingRestored"));
                break;
            case StoreOpening.Salvaged:
                ShowNotice(string.Format(text.Culture, text.T("storeSalvaged"), report.Kept, report.Held));
                break;
            case StoreOpening.Unreadable:
                saveFailing = true;
                ShowNotice(string.Format(text.Culture, text.T("storeCannotSave"),
                    string.Format(text.Culture, text.T("storeUnreadable"), report.Detail)));
                break;
            case StoreOpening.Unwritable:
                saveFailing = true;
                ShowNotice(string.Format(text.Culture, text.T("storeCannotSave"), report.Detail));
                break;
        }
    }

    void ShowNotice(string notice)
    {
        noticeIsFault = false;
        Notice = notice;
        NoticeUntil = platform.Clock.Time + NoticeSeconds;
        noticeToSay = notice;
    }

    /// <summary>The notice while its time lasts; null once it is up.</summary>
    public string? NoticeNow()
    {
        if (Notice is not null && platform.Clock.Time >= NoticeUntil)
            Notice = null;
        return Notice;
    }
}
