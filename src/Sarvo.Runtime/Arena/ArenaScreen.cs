namespace Sarvo.Runtime;

/// <summary>The one screen a draw pass draws, in the order the arena tries them.</summary>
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
}
