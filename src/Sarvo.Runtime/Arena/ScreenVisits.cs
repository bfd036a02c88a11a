using Sarvo.Platform;
using Sarvo.Core;

namespace Sarvo.Runtime;

/// <summary>
/// Every screen and overlay of the game by name, reached by the game's own calls as its buttons would.
/// The screenshot sweep, the window benchmark and the tests open screens through it.
/// </summary>
public static class ScreenVisits
{
    public static readonly string[] Names =
    [
        "welcome", "home", "quit question", "privacy", "language", "codex",
        "voyage map", "pirate reveal", "station details", "rod shop", "boat gallery", "market",
        "settings", "settings with an assist on", "reset question", "settings over the round",
        "controls", "controls waiting for a key", "controls swap question", "controls over the round",
        "round", "pause menu", "restart question", "leave question", "guide",
        "arcade results", "practice results", "expedition results from the map",
        "locked station details", "catch pop-up", "practice hooked",
        "arcade results with finds", "expedition results with unlocks", "expedition round", "market with fish",
        "arcade round with the boss", "kelp forest round", "moonlit shoals round", "basalt shelf round",
        "kelp forest details", "moonlit shoals details", "moonlit shoals results", "boat gallery with two boats",
        "sell-all question", "codex card", "codex card undiscovered", "surge tip", "home with a pad", "settings with a pad",
        "devonian reef details with finds",
    ];

    /// <summary>
    /// The visits whose state is made up rather than reached by play: progress to show (finds, clears, fish
    /// for sale, stops charted, boats), or a setting flipped to show it on.
    /// </summary>
    public static readonly string[] MadeUp =
    [
        "arcade results with finds", "expedition results with unlocks", "market with fish", "catch pop-up",
        "settings with an assist on", "kelp forest round", "moonlit shoals round", "basalt shelf round",
        "kelp forest details", "moonlit shoals details", "moonlit shoals results", "boat gallery with two boats",
        "sell-all question", "codex card", "devonian reef details with finds",
    ];

    /// <summary>
    /// Brings a started arena to the named screen. Every screen but the welcome is shown past the
    /// first-run offer, which is answered in memory only: nothing is saved for it.
    /// </summary>
    public static bool TryReach(SarvoArena arena, string where)
    {
        if (Array.IndexOf(Names, where) < 0)
            return false;
        if (where != "welcome")
            arena.Progress.PracticeSeen = true;
        // A visit that makes up what it shows saves nothing for the rest of the run, so the player's own
        // save is never changed by it, not even by a later save that writes what memory holds.
        if (Array.IndexOf(MadeUp, where) >= 0)
            arena.Progress.Frozen = true;
        switch (where)
        {
            case "home": case "welcome": break;
            case "home with a pad": arena.Window.UsePad(); break;
            case "settings with a pad": arena.Window.UsePad(); arena.Screens.SettingsScreen.Open(); break;
            case "quit question": arena.Screens.HomeScreen.AskQuit(); break;
            case "privacy": arena.Screens.PrivacySupportScreen.SetPrivacyVisible(true); break;
            case "language": arena.Navigation.Open(ArenaScreen.Language); break;
            case "codex": arena.Navigation.Open(ArenaScreen.FishCodex); break;
            case "voyage map": arena.Navigation.OpenVoyage(0); break;
            case "pirate reveal": arena.Screens.VoyageChartScreen.QueuePirateReveal(RoundMode.Reef); arena.Navigation.OpenVoyage(-1); break;
            case "station details": arena.Navigation.OpenVoyage(VoyagePins.Harbor); break;
            case "rod shop": arena.Navigation.OpenVoyage(VoyagePins.Harbor); arena.Navigation.OpenRodShopFromTrips(); break;
            case "boat gallery": arena.Navigation.OpenVoyage(VoyagePins.Harbor); arena.Navigation.Open(ArenaScreen.BoatGallery); break;
            case "market": arena.Navigation.OpenVoyage(VoyagePins.Harbor); arena.Navigation.Open(ArenaScreen.FishMarket); break;
            case "settings": arena.Screens.SettingsScreen.Open(); break;
            case "settings with an assist on": arena.Screens.SettingsScreen.Flip(SettingsScreen.Row.ReducedMotion); arena.Screens.SettingsScreen.Open(); break;
            case "reset question": arena.Screens.SettingsScreen.Open(); arena.Screens.SettingsScreen.AskReset(); break;
            case "settings over the round": arena.Navigation.StartMode(RoundMode.Arcade, "play"); arena.Navigation.StopAndPause(); arena.Screens.SettingsScreen.Open(); break;
            case "controls": arena.Screens.SettingsScreen.Open(); arena.Screens.SettingsScreen.Controls.Open(); break;
            case "controls waiting for a key":
                arena.Screens.SettingsScreen.Open(); arena.Screens.SettingsScreen.Controls.Open(); arena.Screens.SettingsScreen.Controls.Listen(BoundAction.PullCast, InputDevice.Keyboard); break;
            case "controls swap question":
                arena.Screens.SettingsScreen.Open(); arena.Screens.SettingsScreen.Controls.Open();
                arena.Screens.SettingsScreen.Controls.swap = (BoundAction.Cast, InputDevice.Keyboard, PhysicalKeys.C, BoundAction.PullCast); break;
            case "controls over the round":
                arena.Navigation.StartMode(RoundMode.Arcade, "play"); arena.Navigation.StopAndPause(); arena.Screens.SettingsScreen.Open(); arena.Screens.SettingsScreen.Controls.Open(); break;
            case "round": arena.Navigation.StartMode(RoundMode.Arcade, "play"); break;
            case "pause menu": arena.Navigation.StartMode(RoundMode.Arcade, "play"); arena.Navigation.StopAndPause(); break;
            case "restart question": arena.Navigation.StartMode(RoundMode.Arcade, "play"); arena.Navigation.StopAndPause(); arena.Screens.RoundScreen.pauseOverlay = PauseOverlay.RestartQuestion; break;
            case "leave question": arena.Navigation.StartMode(RoundMode.Arcade, "play"); arena.Navigation.StopAndPause(); arena.Screens.RoundScreen.pauseOverlay = PauseOverlay.LeaveQuestion; break;
            case "guide": arena.Navigation.StartMode(RoundMode.Arcade, "play"); arena.Navigation.StopAndPause(); arena.Guide.Show(); break;
            case "arcade results": FinishRound(arena, RoundMode.Arcade); break;
            case "practice results": FinishRound(arena, RoundMode.Practice); break;
            case "expedition results from the map": arena.Navigation.OpenVoyage(0); FinishRound(arena, RoundMode.Reef); break;
            case "locked station details": arena.Navigation.OpenVoyage(5); arena.Navigation.Open(ArenaScreen.VoyageDetails); break;
            case "catch pop-up": arena.Navigation.StartMode(RoundMode.Arcade, "play"); LandFirstFish(arena); break;
            case "practice hooked": arena.Navigation.StartMode(RoundMode.Practice, "play"); HookFirstFish(arena); break;
            case "arcade results with finds": FinishRound(arena, RoundMode.Arcade, finds: 3); break;
            case "expedition results with unlocks": ClearThirdStop(arena); break;
            case "market with fish": StockMarket(arena); arena.Navigation.OpenVoyage(VoyagePins.Harbor); arena.Navigation.Open(ArenaScreen.FishMarket); break;
            case "codex card":
                // a large fish landed three times, the first on the Sunlit Reef
                arena.Progress.Album.Discover(SarvoCatalog.Id(FishPack.LargeStart));
                arena.Progress.CatchLog.Record(SarvoCatalog.Id(FishPack.LargeStart), RoundMode.Reef);
                arena.Progress.CatchLog.Record(SarvoCatalog.Id(FishPack.LargeStart), RoundMode.Arcade);
                arena.Progress.CatchLog.Record(SarvoCatalog.Id(FishPack.LargeStart), RoundMode.Arcade);
                arena.Navigation.Open(ArenaScreen.FishCodex);
                arena.Screens.FishCodexScreen.OpenCard(FishPack.LargeStart);
                break;
            case "surge tip": arena.Navigation.StartMode(RoundMode.Arcade, "play"); HookFirstFish(arena); ShowSurgeTip(arena); break;
            case "codex card undiscovered":
                arena.Navigation.Open(ArenaScreen.FishCodex);
                arena.Screens.FishCodexScreen.OpenCard(SarvoCatalog.CreatureStart + 5);
                break;
            case "sell-all question":
                StockMarket(arena);
                arena.Navigation.OpenVoyage(VoyagePins.Harbor);
                arena.Navigation.Open(ArenaScreen.FishMarket);
                arena.Screens.FishMarketScreen.AskToSell(FishMarketScreen.WholeStock);
                break;
            case "expedition round": arena.Navigation.OpenVoyage(0); arena.Navigation.StartMode(RoundMode.Reef, "expedition"); break;
            case "arcade round with the boss": arena.Navigation.StartMode(RoundMode.Arcade, "play"); RunUntilTheBoss(arena); break;
            case "kelp forest round": Charted(arena, RoundMode.KelpForest); arena.Navigation.StartMode(RoundMode.KelpForest, "play"); break;
            case "moonlit shoals round": Charted(arena, RoundMode.MoonlitShoals); arena.Navigation.StartMode(RoundMode.MoonlitShoals, "play"); break;
            case "basalt shelf round": Charted(arena, RoundMode.BasaltShelf); arena.Navigation.StartMode(RoundMode.BasaltShelf, "play"); break;
            case "kelp forest details": Details(arena, RoundMode.KelpForest); break;
            case "devonian reef details with finds": DetailsWithFinds(arena, RoundMode.DevonianReef, VoyageChartScreen.DevonianPin); break;
            case "moonlit shoals details": Details(arena, RoundMode.MoonlitShoals); break;
            case "moonlit shoals results": Charted(arena, RoundMode.MoonlitShoals); arena.Navigation.OpenVoyage(0); FinishRound(arena, RoundMode.MoonlitShoals); break;
            case "boat gallery with two boats":
                arena.Progress.Expeditions.Load("reef|wreck");
                arena.Navigation.OpenVoyage(VoyagePins.Harbor);
                arena.Navigation.Open(ArenaScreen.BoatGallery);
                break;
        }
        // a round brought on to a moment of play shows its water as it is, not fish arriving
        arena.Screens.RoundScreen.SettleFish();
        return true;
    }

    /// <summary>Hooks the round's first fish where it swims, as a cast that bit.</summary>
    static Hook? HookFirstFish(SarvoArena arena)
    {
        var round = arena.Round!;
        if (round.Fish.Count == 0 || round.Cast(round.Fish[0].X, round.Fish[0].Y) is not { } hook)
            return null;
        // the cast has arrived where the fish swims
        hook.X = round.Fish[0].X;
        hook.Y = round.Fish[0].Y;
        round.Bite(hook, round.Fish[0]);
        return hook;
    }

    /// <summary>Lands the round's first fish at the landing point by the boat, so its reward pops up there.</summary>
    static void LandFirstFish(SarvoArena arena)
    {
        var round = arena.Round!;
        if (HookFirstFish(arena) is not { } hook || hook.Fish is not { } fish)
            return;
        fish.X = hook.X = Hook.LandingX;
        fish.Y = hook.Y = Hook.LandingY;
        round.Land(hook);
    }

    /// <summary>Every stop before the mode counts as cleared, in memory only.</summary>
    static void Charted(SarvoArena arena, RoundMode mode)
    {
        var cleared = new List<string>();
        for (int i = 0; i < ExpeditionProgress.RouteIndex(mode); i++)
            cleared.Add(ExpeditionProgress.Id(ExpeditionProgress.MainStop(i)));
        arena.Progress.Expeditions.Load(string.Join("|", cleared));
    }

    static void Details(SarvoArena arena, RoundMode mode)
    {
        Charted(arena, mode);
        arena.Navigation.OpenVoyage(VoyagePins.OfStop(mode));
        arena.Navigation.Open(ArenaScreen.VoyageDetails);
    }

    /// <summary>The route charted and every other species of the stop's roster found, its card open.</summary>
    public static void DetailsWithFinds(SarvoArena arena, RoundMode mode, int pin)
    {
        arena.Progress.Expeditions.Load(string.Join("|",
            Enumerable.Range(0, ExpeditionProgress.MainStopCount).Select(i => ExpeditionProgress.Id(ExpeditionProgress.MainStop(i)))));
        var roster = TripRosters.Of(mode);
        for (int i = 0; i < roster.Length; i += 2)
            arena.Progress.Album.Discover(SarvoCatalog.Id(roster[i]));
        arena.Navigation.OpenVoyage(pin);
        if (!arena.Navigation.IsOpen(ArenaScreen.VoyageDetails))
            arena.Navigation.Open(ArenaScreen.VoyageDetails);
    }

    /// <summary>Plays the Arcade clock down, a frame's time at a time, until the boss swims in.</summary>
    static void RunUntilTheBoss(SarvoArena arena)
    {
        var round = arena.Round!;
        while (!round.BossSpawned && !round.Ended)
            round.Step(1 / 30.0);
    }


    /// <summary>The third stop cleared for the first time with two new species: a stop, a boat and the rod to announce.</summary>
    static void ClearThirdStop(SarvoArena arena)
    {
        arena.Progress.Expeditions.Load(ExpeditionProgress.Id(ExpeditionProgress.MainStop(0)) + "|" + ExpeditionProgress.Id(ExpeditionProgress.MainStop(1)));
        var mode = ExpeditionProgress.MainStop(2);
        arena.Navigation.StartMode(mode, "expedition");
        // The depths open empty: the sea runs a moment for fish to swim in.
        for (int i = 0; i < 200 && arena.Round!.Fish.Count < 2; i++)
            arena.Round.Step(0.05);
        Land(arena, 2);
        var objective = arena.Session.objective!;
        var station = VoyageStation.For(mode);
        for (int i = 0; !objective.Succeeded && i < FishPack.Count; i++)
            objective.Land(SarvoCatalog.Id(i), station?.RequiredStyle ?? ReelStyle.Heavy, true);
        arena.Round!.Fish.Clear();
        arena.Round.EndObjective();
        arena.ReportRound(arena.Round.Misses, arena.Round.BossSpawned);
    }

    /// <summary>Five species for sale, two of each, so the market shows a full page and a second one.</summary>
    /// <summary>The word on the fight cycle over a hooked fish, as the first strong fish's bite shows it.</summary>
    static void ShowSurgeTip(SarvoArena arena)
    {
        arena.Navigation.StopAndPause();
        arena.Screens.RoundScreen.pauseOverlay = PauseOverlay.SurgeTip;
    }

    static void StockMarket(SarvoArena arena)
    {
        foreach (int index in new[] { 0, 3, FishPack.BossStart, SarvoCatalog.CreatureStart, SarvoCatalog.AncientStart })
        {
            arena.Progress.FishMarket.RecordLanding(RoundMode.Arcade, SarvoCatalog.Id(index));
            arena.Progress.FishMarket.RecordLanding(RoundMode.Arcade, SarvoCatalog.Id(index));
        }
    }

    /// <summary>The round's first fish taken as landed, as many as asked and as it has.</summary>
    static void Land(SarvoArena arena, int count)
    {
        var round = arena.Round!;
        foreach (var fish in round.Fish.Take(count).ToList())
            arena.OnLanding(fish, ReelStyle.Heavy);
    }

    static void FinishRound(SarvoArena arena, RoundMode mode, int finds = 0)
    {
        arena.Navigation.StartMode(mode, "play");
        Land(arena, finds);
        var round = arena.Round!;
        int misses = round.Misses;
        bool boss = round.BossSpawned;
        round.Fish.Clear();
        if (mode == RoundMode.Arcade)
            round.Step(Balance.Duration + 1);
        else
            round.EndObjective();
        arena.ReportRound(misses, boss);
    }
}
