/*
 * Plays rounds from start to results through queued key events, with no pointer input. Each test
 * starts an ArenaRig, enters a mode through StartMode and hands the arena to a KeyPlayer, which
 * Play lets decide before every frame until the round ends. The tests then check the round, the
 * screen chosen next and what was written to the store.
 */
using System.Numerics;
using Sarvo.Core;
using Sarvo.Platform;
using Sarvo.Platform.Headless;

namespace Sarvo.Runtime.Tests.Screens;

/// <summary>Whole rounds played with key events alone, on the headless platform as the host drives it.</summary>
public class KeyRoundTests
{
    /// <summary>Runs frames with the player deciding before each, until <paramref name="done"/> or the time runs out.</summary>
    static void Play(HeadlessHost host, KeyPlayer player, Func<bool> done, float seconds)
    {
        // Counts simulated frame time, not real time. Deciding comes first so that the keys queued
        // are there for the frame that follows. Running out of time isn't a failure here, so each
        // caller has to assert that the round ended.
        for (float t = 0; t < seconds && !done(); t += HeadlessHost.DefaultFrameTime)
        {
            player.Decide();
            host.Frame();
        }
    }

    [Theory]
    [InlineData(InputDevice.Keyboard)]
    [InlineData(InputDevice.Gamepad)]
    public void AnArcadeRoundIsPlayedToItsResultsWithKeysAlone(InputDevice device)
    {
        var rig = new ArenaRig().Started();
        // Marks practice as seen before the mode is started. The practice test below leaves this
        // out, since it checks that the key gets written.
        rig.Store.Seed(SaveKeys.PracticeSeenKey, 1);
        rig.Arena.Navigation.StartMode(RoundMode.Arcade, "play");
        var player = new KeyPlayer(rig.Headless, rig.Arena, device);
        var round = rig.Arena.Round!;

        // The five extra seconds leave room for time the round spends paused, such as on the surge
        // tip that the player has to dismiss with Enter.
        Play(rig.Host, player, () => round.Ended, (float)Balance.Duration + 5);

        Assert.True(round.Ended, "the Arcade clock never ran out");
        Assert.Equal(ArenaScreen.Results, rig.Arena.ChooseScreen());
        Assert.True(rig.Arena.Session.resultRecorded);
        Assert.True(player.Casts >= 3 && player.PullCasts >= 1, $"{player.Casts} casts, {player.PullCasts} of them pulled with the pull key");
        Assert.True(rig.Arena.Session.reportedLands >= 3, $"only {rig.Arena.Session.reportedLands} fish landed in {player.Casts} casts");
        // Casts cost score, so a result can be zero or below. The int.MinValue default keeps a
        // missing entry from passing for a real score.
        Assert.Equal(round.Score, rig.Store.GetInt(SaveKeys.BestKey, int.MinValue));
        Assert.Equal(device, rig.Arena.Window.LastDevice);
        Assert.True(round.Costs >= player.Casts, "every key cast is charged like a pointer cast");
        Assert.Contains(rig.Log.Infos, l => l.StartsWith("SARVO_PLAYTEST round_completed lands=", StringComparison.Ordinal));
    }

    [Fact]
    public void TheFirstReefStationIsPlayedToItsResultsWithKeysAlone()
    {
        var rig = new ArenaRig().Started();
        rig.Store.Seed(SaveKeys.PracticeSeenKey, 1);
        rig.Arena.Navigation.StartMode(RoundMode.Reef, "voyage");
        var round = rig.Arena.Round!;
        Assert.Equal(RoundMode.Reef, round.Mode);
        var player = new KeyPlayer(rig.Headless, rig.Arena);

        // Reef has no clock to end it, so the 240 seconds only stop a round whose objective is
        // never met.
        Play(rig.Host, player, () => round.Ended, 240);

        Assert.True(round.Ended, $"the reef objective was not met: {rig.Arena.Session.objective!.Count} of {rig.Arena.Session.objective.Target}");
        Assert.True(rig.Arena.Session.objective!.Succeeded);
        Assert.Equal(ArenaScreen.ModeResults, rig.Arena.ChooseScreen());
        Assert.Contains(ExpeditionProgress.Id(RoundMode.Reef), rig.Store.GetString(SaveKeys.ExpeditionsKey, ""));
    }

    [Fact]
    public void ThePracticeFishIsCaughtWithKeysAloneAndPracticeCountsAsSeen()
    {
        var rig = new ArenaRig().Started();
        rig.Arena.Navigation.StartMode(RoundMode.Practice, "play");
        var round = rig.Arena.Round!;
        var player = new KeyPlayer(rig.Headless, rig.Arena);

        Play(rig.Host, player, () => round.Ended, 60);

        Assert.True(round.Ended, $"the practice fish was not landed in {player.Casts} casts");
        // The default of 0 stands for a key never written, so reading 1 proves that finishing
        // practice stored it.
        Assert.Equal(1, rig.Store.GetInt(SaveKeys.PracticeSeenKey, 0));
    }
}
