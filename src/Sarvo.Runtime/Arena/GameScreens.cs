namespace Sarvo.Runtime;

/// <summary>Every screen of the game, each with the state it owns, made once with the arena.</summary>
public sealed class GameScreens(ScreenContext context)
{
    public readonly HomeScreen HomeScreen = new(context);
    public readonly VoyageChartScreen VoyageChartScreen = new(context);
    public readonly RodShopScreen RodShopScreen = new(context);
    public readonly BoatGalleryScreen BoatGalleryScreen = new(context);
    public readonly FishMarketScreen FishMarketScreen = new(context);
    public readonly FishCodexScreen FishCodexScreen = new(context);
    public readonly LanguageScreen LanguageScreen = new(context);
    public readonly PrivacySupportScreen PrivacySupportScreen = new(context);
    public readonly RoundScreen RoundScreen = new(context);
    public readonly GuideScreen GuideScreen = new(context);
    public readonly ArcadeResultsScreen ArcadeResultsScreen = new(context);
    public readonly ModeResultsScreen ModeResultsScreen = new(context);
    public readonly SettingsScreen SettingsScreen = new(context);

    // Every screen value has its own arm and there is no default: a new value without a screen does not build.
#pragma warning disable CS8524 // only a value outside the enum's names would miss every arm
    /// <summary>The screen object that draws a value of the cascade.</summary>
    public GameScreen For(ArenaScreen screen) => screen switch
    {
        ArenaScreen.Guide => GuideScreen,
        ArenaScreen.Results => ArcadeResultsScreen,
        ArenaScreen.ModeResults => ModeResultsScreen,
        ArenaScreen.Round => RoundScreen,
        ArenaScreen.PrivacySupport => PrivacySupportScreen,
        ArenaScreen.FishCodex => FishCodexScreen,
        ArenaScreen.Language => LanguageScreen,
        ArenaScreen.RodShop => RodShopScreen,
        ArenaScreen.BoatGallery => BoatGalleryScreen,
        ArenaScreen.FishMarket => FishMarketScreen,
        ArenaScreen.Home => HomeScreen,
        ArenaScreen.Settings => SettingsScreen,
        ArenaScreen.VoyageMap or ArenaScreen.VoyageDetails => VoyageChartScreen,
    };
#pragma warning restore CS8524
}
