/*
 * Builds the line spoken when the visible surface changes; it only composes text, and the callers
 * hand the result to the voice with a priority. Opening picks the wording from the surface's shown
 * screen, then its layer, and passes rounds, results and map stations to helpers of their own.
 * Everything is read from the arena at the moment of the call, so round, session and chart must
 * already hold the state to be announced. Nothing is cached between calls.
 */
using System.Globalization;
using Sarvo.Core;

namespace Sarvo.Runtime;

/// <summary>
/// What the voice says as something opens: its title and the one fact that matters there (the
/// results' score and what was unlocked, a station's goal, a shop's wallet), or the question an
/// overlay asks.
/// </summary>
public static class SpokenScreens
{
    public static string Opening(SarvoArena arena, FocusSurface surface)
    {
        var text = arena.Text;
        // Adds no closing stop and does not look at how a ends, so calls can nest: a wallet line
        // followed by the equipped item reads "title. coins: 120. item, equipped".
        string Line(string a, string b) => a + ". " + b;
        string Wallet(string title) => Line(title, text.T("coins") + ": " + arena.Progress.RodShop.Coins.ToString(CultureInfo.InvariantCulture));
        // Arms are tried in order: the named screens first, then station details on top, and last
        // the map for whatever is left. The details arm must stay above the catch-all, or opening
        // a card would repeat the map's title.
        return surface.Shown switch
        {
            ArenaScreen.Home => surface.Layer switch
            {
                1 => text.T("welcomeHeading"),
                2 => text.T("quitConfirm"),
                _ => Line(text.T("title"), HudFormat.BestLine(text, arena.Progress.Preferences)),
            },
            ArenaScreen.Settings => surface.Layer == 1 ? text.T("settingsResetConfirm") : text.T("settingsTitle"),
            ArenaScreen.Round => surface.Layer switch
            {
                0 => RoundOpening(arena),
                1 => text.T("paused"),
                2 => text.T("restartConfirm"),
                3 => text.T("exitConfirm"),
                _ => Sentences(text.T("surgeTipTitle"), text.T("surgeTipCalm"), text.T("surgeTipWarning"), text.T("surgeTipSurge")),
            },
            ArenaScreen.Results => Results(arena, Line(text.T("results"), text.T("score") + ": " + Score(arena))),
            ArenaScreen.ModeResults => Results(arena, arena.Round is { } r ? TripObjective.Name(text, r.Mode) : text.T("results")),
            ArenaScreen.RodShop => Line(Wallet(text.T("uiRodShop")), text.Join(RodNames.Name(text, arena.Progress.RodShop.Equipped), ", ", text.T("uiEquipped"))),
            ArenaScreen.BoatGallery => Line(Wallet(text.T("uiBoatShop")), text.Join(arena.Screens.BoatGalleryScreen.BoatName(arena.Progress.EquippedBoat), ", ", text.T("uiEquipped"))),
            ArenaScreen.FishMarket => Wallet(text.T("marketTitle")),
            ArenaScreen.FishCodex => Line(text.T("codexTitle"), text.T("codexDiscovered") + ": "
                + arena.Progress.Album.Count.ToString(CultureInfo.InvariantCulture) + " / " + SarvoCatalog.Count.ToString(CultureInfo.InvariantCulture)),
            ArenaScreen.Language => arena.Text.T("uiLanguage"),
            ArenaScreen.PrivacySupport => text.T("privacyTitle"),
            ArenaScreen.Guide => Line(text.T("guideTitle"), text.T("help2")),
            _ when surface.Top == ArenaScreen.VoyageDetails => Station(arena),
            _ => surface.Layer == 1 ? arena.Text.T("uiVoyageMap") : Line(arena.Text.T("uiVoyageMap"), Station(arena)),
        };
    }

    /// <summary>Lines said one after another, each closed by a full stop unless it has its own.</summary>
    static string Sentences(params string[] lines) =>
        string.Join(" ", lines.Select(l => l.TrimEnd() is var t && t.Length > 0 && char.IsPunctuation(t[^1]) ? t : t + "."));

    static string Score(SarvoArena arena) => arena.Round is { } r ? arena.Text.Signed(r.Score) : "0";

    /// <summary>
    /// With no round the result is empty, which GameVoice.Say drops without speaking.
    /// </summary>
    static string RoundOpening(SarvoArena arena)
    {
        var text = arena.Text;
        if (arena.Round is not { } r) return "";
        string name = r.Mode == RoundMode.Arcade ? arena.Text.T("uiArcade") : TripObjective.Name(text, r.Mode);
        // Arcade and practice give the casting prompt worded for the last used device and its
        // bindings; other modes give their objective.
        string goal = r.Mode is RoundMode.Arcade or RoundMode.Practice ? DevicePrompts.Text(text, "arenaCast", arena.Window.LastDevice, arena.BindingNames) : ArenaCue.Objective(text, r.Mode, true);
        return name + ". " + goal;
    }

    static string Results(SarvoArena arena, string opening)
    {
        var parts = new List<string> { opening };
        if (arena.Session.newBest) parts.Add(arena.Text.T("newBest"));
        // Build fills the list from the session, so it must run before Count is read.
        var unlocks = new ResultUnlocks();
        unlocks.Build(arena.Session, arena.Text);
        for (int i = 0; i < unlocks.Count; i++)
            parts.Add(unlocks[i].Line);
        return string.Join(". ", parts);
    }

    /// <summary>
    /// Describes the stop the chart currently holds, not one named by the surface. Locked is tested
    /// first, so a locked stop never reveals its goal.
    /// </summary>
    static string Station(SarvoArena arena)
    {
        var chart = arena.Screens.VoyageChartScreen;
        string name = chart.ChartStopName;
        if (chart.ChartLocked) return name + ", " + arena.Text.T("uiLocked");
        if (chart.mapStop == VoyagePins.Harbor) return name;
        // Only a trip outside the ancient waters adds its objective; other stops say the name
        // alone.
        return chart.ChartMode switch
        {
            _ when ExpeditionProgress.IsTrip(chart.ChartMode) && !Sarvo.Core.AncientWaters.Includes(chart.ChartMode) => name + ". " + ArenaCue.Objective(arena.Text, chart.ChartMode, true),
            _ => name,
        };
    }
}
