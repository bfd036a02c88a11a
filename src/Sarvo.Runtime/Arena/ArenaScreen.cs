namespace Sarvo.Runtime;

/// <summary>
/// The screens of the game. The first four are decided by the round and the guide; the rest are harbor
/// screens kept on the arena's screen stack. The station details card lies over the voyage map.
/// </summary>
public enum ArenaScreen
{
    Guide,
    Results,
    ModeResults,
    Round,
    PrivacySupport,
    FishCodex,
    Language,
    RodShop,
    BoatGallery,
    FishMarket,
    Home,
    VoyageMap,
    VoyageDetails,
    Settings,
}
