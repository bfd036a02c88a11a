/*
 * Turns a screen's name into the calls that bring an arena there. TryReach checks the name against
 * Names, answers the first-run offer where needed, then runs the matching case; the result screens
 * go through FinishRound, which plays a round to its end at once. The calls build on the arena's
 * present state and close nothing an earlier visit opened.
 */
using Sarvo.Core;

namespace Sarvo.Runtime;

/// <summary>
/// Every screen and overlay of the game by name, reached by the game's own calls as its buttons would.
/// The screenshot sweep, the window benchmark and the tests open screens through it.
/// </summary>
public static class ScreenVisits
{
    /// <summary>
    /// Each name needs its own case in TryReach: one listed here without a case would return true
    /// and open nothing. Matching is exact, so "Home" is refused.
    /// </summary>
    public static readonly string[] Names =
    [
        "welcome", "home", "quit question", "privacy", "language", "codex",
        "voyage map", "pirate reveal", "station details", "rod shop", "boat gallery", "market",
        "settings", "settings with an assist on", "reset question", "settings over the round",
        "round", "pause menu", "restart question", "leave question", "guide",
        "arcade results", "practice results", "expedition results from the map",
    ];

    /// <summary>
    /// Brings a started arena to the named screen. Every screen but the welcome is shown past the
    /// first-run offer, which is answered in memory only: nothing is saved for it.
    /// </summary>
    public static bool TryReach(SarvoArena arena, string where)
    {
        if (Array.IndexOf(Names, where) < 0)
            return false;
        // For "welcome" the flag stays as it is, so an earlier visit to another screen has already
        // answered the offer on that arena.
        if (where != "welcome")
            arena.practiceSeen = true;
        switch (where)
        {
            // Both rest on what the arena already shows and differ only in the flag set above.
            case "home": case "welcome": break;
            case "quit question": arena.HomeScreen.quitAsked = true; break;
            case "privacy": arena.PrivacySupportScreen.SetPrivacyVisible(true); break;
            case "language": arena.OpenScreen(ArenaScreen.Language); break;
            case "codex": arena.OpenScreen(ArenaScreen.FishCodex); break;
            case "voyage map": arena.OpenVoyage(0); break;
            // The reveal is queued before the map opens.
            case "pirate reveal": arena.VoyageChartScreen.QueuePirateReveal(RoundMode.Reef); arena.OpenVoyage(-1); break;
            case "station details": arena.OpenVoyage(VoyageChartScreen.HarborPin); break;
            case "rod shop": arena.OpenVoyage(VoyageChartScreen.HarborPin); arena.OpenRodShopFromTrips(); break;
            case "boat gallery": arena.OpenVoyage(VoyageChartScreen.HarborPin); arena.OpenScreen(ArenaScreen.BoatGallery); break;
            case "market": arena.OpenVoyage(VoyageChartScreen.HarborPin); arena.OpenScreen(ArenaScreen.FishMarket); break;
            case "settings": arena.SettingsScreen.Open(); break;
            // Flip toggles and saves, so the assist ends up on only if it was off before; a second
            // visit turns it off again.
            case "settings with an assist on": arena.SettingsScreen.Flip(SettingsScreen.Row.ReducedMotion); arena.SettingsScreen.Open(); break;
            case "reset question": arena.SettingsScreen.Open(); arena.SettingsScreen.confirmingReset = true; break;
            // The round must exist before the settings open, since they take their over-the-round
            // form from it.
            case "settings over the round": arena.StartMode(RoundMode.Arcade, "play"); arena.StopAndPause(); arena.SettingsScreen.Open(); break;
            case "round": arena.StartMode(RoundMode.Arcade, "play"); break;
            case "pause menu": arena.StartMode(RoundMode.Arcade, "play"); arena.StopAndPause(); break;
            case "restart question": arena.StartMode(RoundMode.Arcade, "play"); arena.StopAndPause(); arena.RoundScreen.confirmation = "restart"; break;
            case "leave question": arena.StartMode(RoundMode.Arcade, "play"); arena.StopAndPause(); arena.RoundScreen.confirmation = "menu"; break;
            case "guide": arena.StartMode(RoundMode.Arcade, "play"); arena.StopAndPause(); arena.guide.Show(); break;
            case "arcade results": FinishRound(arena, RoundMode.Arcade); break;
            case "practice results": FinishRound(arena, RoundMode.Practice); break;
            // The map is opened first, so the round starts from there and not from the harbor.
            case "expedition results from the map": arena.OpenVoyage(0); FinishRound(arena, RoundMode.Reef); break;
        }
        return true;
    }

    /// <summary>
    /// Starts a round and ends it without play. Misses and the boss flag are read before the
    /// ending, because ReportRound is given the values from before it. The fish are cleared first,
    /// so none are left when the round ends. Arcade ends by one step longer than its whole
    /// duration, the other modes by EndObjective. StartMode must leave a round in place, as the
    /// code relies on it not being null.
    /// </summary>
    static void FinishRound(SarvoArena arena, RoundMode mode)
    {
        arena.StartMode(mode, "play");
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
