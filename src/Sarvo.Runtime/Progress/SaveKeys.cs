namespace Sarvo.Runtime;

/// <summary>The keys of the game's save.</summary>
public static class SaveKeys
{
    public const string BestKey = "sarvo.v1.best";
    public const string MutedKey = "sarvo.v1.muted";
    public const string GuideKey = "sarvo.v1.guide";
    public const string SurgeTipKey = "sarvo.v1.surgeTip";
    public const string AlbumKey = FishAlbum.SaveKey;
    public const string CatchLogKey = CatchLog.SaveKey;
    public const string ExpeditionsKey = ExpeditionProgress.SaveKey;
    public const string RodShopKey = Sarvo.Core.RodShop.SaveKey;
    public const string BoatKey = "sarvo.v1.boat";
    public const string PracticeSeenKey = "sarvo.v1.practiceSeen";
    public const string LanguageKey = "sarvo.ui.language";

    /// <summary>The stored keys a progress reset forgets: everything earned. The language, the mute
    /// switch and the settings stay.</summary>
    public static readonly IReadOnlyList<string> ProgressKeys =
        [BestKey, GuideKey, SurgeTipKey, AlbumKey, CatchLogKey, ExpeditionsKey, RodShopKey, BoatKey, PracticeSeenKey];
}
