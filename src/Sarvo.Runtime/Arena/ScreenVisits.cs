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
            arena.practiceSeen = true;
        // A visit that makes up what it shows saves nothing for the rest of the run, so the player's own
        // save is never changed by it, not even by a later save that writes what memory holds.
        if (Array.IndexOf(MadeUp, where) >= 0)
            arena.evidenceFreeze = true;
        switch (where)
        {
            case "home": case "welcome": break;
            case "home with a pad": arena.UsePad(); break;
            case "settings with a pad": arena.UsePad(); arena.SettingsScreen.Open(); break;
            case "quit question": arena.HomeScreen.AskQuit(); break;
            case "privacy": arena.PrivacySupportScreen.SetPrivacyVisible(true); break;
            case "language": arena.OpenScreen(ArenaScreen.Language); break;
            case "codex": arena.OpenScreen(ArenaScreen.FishCodex); break;
            case "voyage map": arena.OpenVoyage(0); break;
            case "pirate reveal": arena.VoyageChartScreen.QueuePirateReveal(RoundMode.Reef); arena.OpenVoyage(-1); break;
            case "station details": arena.OpenVoyage(VoyageChartScreen.HarborPin); break;
            case "rod shop": arena.OpenVoyage(VoyageChartScreen.HarborPin); arena.OpenRodShopFromTrips(); break;
            case "boat gallery": arena.OpenVoyage(VoyageChartScreen.HarborPin); arena.OpenScreen(ArenaScreen.BoatGallery); break;
            case "market": arena.OpenVoyage(VoyageChartScreen.HarborPin); arena.OpenScreen(ArenaScreen.FishMarket); break;
            case "settings": arena.SettingsScreen.Open(); break;
            case "settings with an assist on": arena.SettingsScreen.Flip(SettingsScreen.Row.ReducedMotion); arena.SettingsScreen.Open(); break;
            case "reset question": arena.SettingsScreen.Open(); arena.SettingsScreen.AskReset(); break;
            case "settings over the round": arena.StartMode(RoundMode.Arcade, "play"); arena.StopAndPause(); arena.SettingsScreen.Open(); break;
            case "controls": arena.SettingsScreen.Open(); arena.SettingsScreen.Controls.Open(); break;
            case "controls waiting for a key":
                arena.SettingsScreen.Open(); arena.SettingsScreen.Controls.Open(); arena.SettingsScreen.Controls.Listen(BoundAction.PullCast, InputDevice.Keyboard); break;
            case "controls swap question":
                arena.SettingsScreen.Open(); arena.SettingsScreen.Controls.Open();
                arena.SettingsScreen.Controls.swap = (BoundAction.Cast, InputDevice.Keyboard, PhysicalKeys.C, BoundAction.PullCast); break;
            case "controls over the round":
                arena.StartMode(RoundMode.Arcade, "play"); arena.StopAndPause(); arena.SettingsScreen.Open(); arena.SettingsScreen.Controls.Open(); break;
            case "round": arena.StartMode(RoundMode.Arcade, "play"); break;
            case "pause menu": arena.StartMode(RoundMode.Arcade, "play"); arena.StopAndPause(); break;
            case "restart question": arena.StartMode(RoundMode.Arcade, "play"); arena.StopAndPause(); arena.RoundScreen.pauseOverlay = PauseOverlay.RestartQuestion; break;
            case "leave question": arena.StartMode(RoundMode.Arcade, "play"); arena.StopAndPause(); arena.RoundScreen.pauseOverlay = PauseOverlay.LeaveQuestion; break;
            case "guide": arena.StartMode(RoundMode.Arcade, "play"); arena.StopAndPause(); arena.guide.Show(); break;
            case "arcade results": FinishRound(arena, RoundMode.Arcade); break;
            case "practice results": FinishRound(arena, RoundMode.Practice); break;
            case "expedition results from the map": arena.OpenVoyage(0); FinishRound(arena, RoundMode.Reef); break;
            case "locked station details": arena.OpenVoyage(5); arena.OpenScreen(ArenaScreen.VoyageDetails); break;
            case "catch pop-up": arena.StartMode(RoundMode.Arcade, "play"); LandFirstFish(arena); break;
            case "practice hooked": arena.StartMode(RoundMode.Practice, "play"); HookFirstFish(arena); break;
            case "arcade results with finds": FinishRound(arena, RoundMode.Arcade, finds: 3); break;
            case "expedition results with unlocks": ClearThirdStop(arena); break;
            case "market with fish": StockMarket(arena); arena.OpenVoyage(VoyageChartScreen.HarborPin); arena.OpenScreen(ArenaScreen.FishMarket); break;
            case "codex card":
                // a large fish landed three times, the first on the Sunlit Reef
                arena.album.Discover(SarvoCatalog.Id(FishPack.LargeStart));
                arena.catchLog.Record(SarvoCatalog.Id(FishPack.LargeStart), RoundMode.Reef);
                arena.catchLog.Record(SarvoCatalog.Id(FishPack.LargeStart), RoundMode.Arcade);
                arena.catchLog.Record(SarvoCatalog.Id(FishPack.LargeStart), RoundMode.Arcade);
                arena.OpenScreen(ArenaScreen.FishCodex);
                arena.FishCodexScreen.OpenCard(FishPack.LargeStart);
                break;
            case "surge tip": arena.StartMode(RoundMode.Arcade, "play"); HookFirstFish(arena); ShowSurgeTip(arena); break;
            case "codex card undiscovered":
                arena.OpenScreen(ArenaScreen.FishCodex);
                arena.FishCodexScreen.OpenCard(SarvoCatalog.CreatureStart + 5);
                break;
            case "sell-all question":
                StockMarket(arena);
                arena.OpenVoyage(VoyageChartScreen.HarborPin);
                arena.OpenScreen(ArenaScreen.FishMarket);
                arena.FishMarketScreen.AskToSell(FishMarketScreen.WholeStock);
                break;
            case "expedition round": arena.OpenVoyage(0); arena.StartMode(RoundMode.Reef, "expedition"); break;
            case "arcade round with the boss": arena.StartMode(RoundMode.Arcade, "play"); RunUntilTheBoss(arena); break;
            case "kelp forest round": Charted(arena, RoundMode.KelpForest); arena.StartMode(RoundMode.KelpForest, "play"); break;
            case "moonlit shoals round": Charted(arena, RoundMode.MoonlitShoals); arena.StartMode(RoundMode.MoonlitShoals, "play"); break;
            case "basalt shelf round": Charted(arena, RoundMode.BasaltShelf); arena.StartMode(RoundMode.BasaltShelf, "play"); break;
            case "kelp forest details": Details(arena, RoundMode.KelpForest); break;
            case "devonian reef details with finds": DetailsWithFinds(arena, RoundMode.DevonianReef, VoyageChartScreen.DevonianPin); break;
            case "moonlit shoals details": Details(arena, RoundMode.MoonlitShoals); break;
            case "moonlit shoals results": Charted(arena, RoundMode.MoonlitShoals); arena.OpenVoyage(0); FinishRound(arena, RoundMode.MoonlitShoals); break;
            case "boat gallery with two boats":
                arena.expeditions.Load("reef|wreck");
                arena.OpenVoyage(VoyageChartScreen.HarborPin);
                arena.OpenScreen(ArenaScreen.BoatGallery);
                break;
        }
        // a round brought on to a moment of play shows its water as it is, not fish arriving
        arena.RoundScreen.SettleFish();
        return true;
    }

    /// <summary>Hooks the round's first fish where it swims, as a cast that bit.</summary>
    static Hook? HookFirstFish(SarvoArena arena)
    {
        var round = arena.round!;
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
        var round = arena.round!;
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
        arena.expeditions.Load(string.Join("|", cleared));
    }

    static void Details(SarvoArena arena, RoundMode mode)
    {
        Charted(arena, mode);
        arena.OpenVoyage(VoyageChartScreen.VoyageMapStop(mode));
        arena.OpenScreen(ArenaScreen.VoyageDetails);
    }

    /// <summary>The route charted and every other species of the stop's roster found, its card open.</summary>
    public static void DetailsWithFinds(SarvoArena arena, RoundMode mode, int pin)
    {
        arena.expeditions.Load(string.Join("|",
            Enumerable.Range(0, ExpeditionProgress.MainStopCount).Select(i => ExpeditionProgress.Id(ExpeditionProgress.MainStop(i)))));
        var roster = VoyageChartScreen.VoyageRoster(mode);
        for (int i = 0; i < roster.Length; i += 2)
            arena.album.Discover(SarvoCatalog.Id(roster[i]));
        arena.OpenVoyage(pin);
        if (!arena.voyageDetailsVisible)
            arena.OpenScreen(ArenaScreen.VoyageDetails);
    }

    /// <summary>Plays the Arcade clock down, a frame's time at a time, until the boss swims in.</summary>
    static void RunUntilTheBoss(SarvoArena arena)
    {
        var round = arena.round!;
        while (!round.BossSpawned && !round.Ended)
            round.Step(1 / 30.0);
    }


    /// <summary>The third stop cleared for the first time with two new species: a stop, a boat and the rod to announce.</summary>
    static void ClearThirdStop(SarvoArena arena)
    {
        arena.expeditions.Load(ExpeditionProgress.Id(ExpeditionProgress.MainStop(0)) + "|" + ExpeditionProgress.Id(ExpeditionProgress.MainStop(1)));
        var mode = ExpeditionProgress.MainStop(2);
        arena.StartMode(mode, "expedition");
        // The depths open empty: the sea runs a moment for fish to swim in.
        for (int i = 0; i < 200 && arena.round!.Fish.Count < 2; i++)
            arena.round.Step(0.05);
        Land(arena, 2);
        var objective = arena.session.objective!;
        var station = VoyageStation.For(mode);
        for (int i = 0; !objective.Succeeded && i < FishPack.Count; i++)
            objective.Land(SarvoCatalog.Id(i), station?.RequiredStyle ?? ReelStyle.Heavy, true);
        arena.round!.Fish.Clear();
        arena.round.EndObjective();
        arena.ReportRound(arena.round.Misses, arena.round.BossSpawned);
    }

    /// <summary>Five species for sale, two of each, so the market shows a full page and a second one.</summary>
    /// <summary>The word on the fight cycle over a hooked fish, as the first strong fish's bite shows it.</summary>
    static void ShowSurgeTip(SarvoArena arena)
    {
        arena.StopAndPause();
        arena.RoundScreen.pauseOverlay = PauseOverlay.SurgeTip;
    }

    static void StockMarket(SarvoArena arena)
    {
        foreach (int index in new[] { 0, 3, FishPack.BossStart, SarvoCatalog.CreatureStart, SarvoCatalog.AncientStart })
        {
            arena.fishMarket.RecordLanding(RoundMode.Arcade, SarvoCatalog.Id(index));
            arena.fishMarket.RecordLanding(RoundMode.Arcade, SarvoCatalog.Id(index));
        }
    }

    /// <summary>The round's first fish taken as landed, as many as asked and as it has.</summary>
    static void Land(SarvoArena arena, int count)
    {
        var round = arena.round!;
        foreach (var fish in round.Fish.Take(count).ToList())
            arena.OnLanding(fish, ReelStyle.Heavy);
    }

    static void FinishRound(SarvoArena arena, RoundMode mode, int finds = 0)
    {
        arena.StartMode(mode, "play");
        Land(arena, finds);
        var round = arena.round!;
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
