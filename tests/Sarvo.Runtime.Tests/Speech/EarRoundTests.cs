/*
 * Plays whole arcade rounds headlessly and checks that speech and sound alone are enough to land
 * fish, and that the voice says the right things at the right moments. Rig seeds the settings and
 * starts the game; an EarPlayer or a KeyPlayer then queues keys with Decide before each
 * Host.Frame, so a frame acts on what was heard or seen up to the one before. The loops stop when
 * the round ends or five seconds past its normal length, and the assertions afterwards read the
 * speech recorder, the audio history and the round's totals.
 */
using Sarvo.Core;
using Sarvo.Platform;
using Sarvo.Platform.Headless;
using Sarvo.Runtime.Tests.Arena;
using Sarvo.Runtime.Tests.Screens;
using Xunit.Abstractions;

namespace Sarvo.Runtime.Tests.Speech;

/// <summary>A round played by ear: the player hears the game's voice and sounds and nothing else.</summary>
public sealed class EarRoundTests(ITestOutputHelper output)
{
    static ArenaRig Speaking(bool relaxed = false, bool tapToReel = false) => Rig(speak: true, relaxed, tapToReel);

    /// <summary>
    /// Settings are seeded in the before callback so they are in the store when Started runs. A
    /// flag left false seeds nothing, which leaves that setting at its default.
    /// </summary>
    static ArenaRig Rig(bool speak, bool relaxed, bool tapToReel) =>
        new ArenaRig(before: p =>
        {
            p.Store.Seed(SaveKeys.PracticeSeenKey, 1);
            if (speak) p.Store.Seed(GameSettingsStore.SpeakKey, 1);
            if (relaxed) p.Store.Seed(GameSettingsStore.RelaxedFightKey, 1);
            if (tapToReel) p.Store.Seed(GameSettingsStore.ToggleReelKey, 1);
        }).Started();

    /// <summary>The figures go to the test's output beside a sighted key player's in the same round.</summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void AnArcadeRoundIsPlayedByEarAndLandsFish(bool relaxedFight, bool tapToReel)
    {
        var rig = Speaking(relaxedFight, tapToReel);
        rig.Arena.Navigation.StartMode(RoundMode.Arcade, "play");
        var round = rig.Arena.Round!;
        // The player must be told about tap to reel as well as the store, since it then taps and
        // waits for the latch's clicks instead of holding the key.
        var ear = new EarPlayer(rig.Headless, tapToReel);
        for (float t = 0; t < Balance.Duration + 5 && !round.Ended; t += HeadlessHost.DefaultFrameTime)
        {
            ear.Decide();
            rig.Host.Frame();
        }

        // The comparison round has the same assists but leaves the voice off, and runs in a rig of
        // its own so the two share no state.
        var sighted = Rig(speak: false, relaxedFight, tapToReel);
        sighted.Arena.Navigation.StartMode(RoundMode.Arcade, "play");
        var eyes = new KeyPlayer(sighted.Headless, sighted.Arena);
        var sightedRound = sighted.Arena.Round!;
        for (float t = 0; t < Balance.Duration + 5 && !sightedRound.Ended; t += HeadlessHost.DefaultFrameTime)
        {
            eyes.Decide();
            sighted.Host.Frame();
        }
        string assists = (relaxedFight, tapToReel) switch
        {
            (false, false) => "as designed",
            (true, false) => "relaxed fight",
            (false, true) => "tap to reel",
            _ => "relaxed fight and tap to reel",
        };
        output.WriteLine($"{assists}: by ear: {round.Lands} fish landed in {ear.Casts} casts ({ear.Pings} sonar cues, {ear.Locks} locks, {ear.UnheardPresses} reel presses unanswered), score {round.Score}; "
            + $"by sight: {sightedRound.Lands} fish in {eyes.Casts} casts, score {sightedRound.Score}");

        // The loop can also stop on its time limit, so the end of the round is checked separately.
        Assert.True(round.Ended, "the round never reached its end");
        // The sighted player is the yardstick: if it lands too few fish, this message points at
        // the round or the assists before the ear player is judged.
        Assert.True(sightedRound.Lands >= 3, $"the sighted player landed only {sightedRound.Lands} fish");
        Assert.True(round.Lands >= 3, $"only {round.Lands} fish landed by ear in {ear.Casts} casts");
        // The division drops the remainder, so 7 landed fish call for at least 3 locks.
        Assert.True(ear.Locks >= round.Lands / 2, "the casts were not guided by the lock tone");
        // The count grows only with tap to reel, when a press is repeated because no latch click
        // followed the last one; with a held reel it stays 0.
        Assert.True(ear.UnheardPresses == 0, $"{ear.UnheardPresses} presses of tap to reel were never heard to catch or let go");
        // An open brace in a spoken line would mean a text placeholder was read out unfilled.
        Assert.DoesNotContain(rig.Headless.Speech.Texts, t => t.Contains('{'));
        Assert.Contains(rig.Headless.Speech.Texts, t => t == "One minute left");
        Assert.Contains(rig.Headless.Speech.Texts, t => t == "Ten seconds left");
        Assert.Contains(rig.Headless.Speech.Texts, t => t.StartsWith("Caught!") && t.EndsWith(" points") || t.StartsWith("New fish!") && t.EndsWith(" points"));
    }

    [Theory]
    [InlineData("hooked", "Hooked! Reel")]
    [InlineData("hookedSurging", "Strong bite! Reel")]
    [InlineData("escaped", "It got away!")]
    [InlineData("lineSnapped", "Line snapped!")]
    [InlineData("boss", "Boss Incoming!")]
    [InlineData("refill", "Free Refill")]
    [InlineData("end", "Time's Up!")]
    public void EveryRoundMessageIsSaidWhenSpeechIsOn(string key, string said)
    {
        var rig = Speaking();
        rig.Arena.Navigation.StartMode(RoundMode.Arcade, "play");
        rig.Host.Frame();
        rig.Arena.Feedback.Show(key);
        // The line is read straight after Show with no frame in between, so the message has to be
        // spoken at once.
        Assert.Equal(said, rig.Headless.Speech.Lines[^1].Text);
        Assert.Equal(SpeechPriority.Interrupt, rig.Headless.Speech.Lines[^1].Priority);

        var quiet = new ArenaRig(before: p => p.Store.Seed(SaveKeys.PracticeSeenKey, 1)).Started();
        quiet.Arena.Navigation.StartMode(RoundMode.Arcade, "play");
        quiet.Host.Frame();
        quiet.Arena.Feedback.Show(key);
        // With speech at its default nothing may be said in the whole session, including while the
        // menus opened and the round started.
        Assert.Empty(quiet.Headless.Speech.Lines);
    }

    /// <summary>A sighted round with the voice on: bites, surges, landings with the fish and its points, the streak and the clock are said.</summary>
    [Fact]
    public void ARoundsEventsAreSaidAsTheyHappen()
    {
        var rig = Speaking();
        rig.Arena.Navigation.StartMode(RoundMode.Arcade, "play");
        var round = rig.Arena.Round!;
        var eyes = new KeyPlayer(rig.Headless, rig.Arena);
        for (float t = 0; t < Balance.Duration + 5 && !round.Ended; t += HeadlessHost.DefaultFrameTime)
        {
            eyes.Decide();
            rig.Host.Frame();
        }
        var said = rig.Headless.Speech.Texts.ToList();
        Assert.Contains(said, t => t.EndsWith("! Reel"));
        Assert.Contains("LET GO", said);
        Assert.Contains("PULL INCOMING", said);
        // This matches the whole line, so the "Hooked! Reel" kind of message does not satisfy it;
        // the word must also be said by itself.
        Assert.Contains("Reel", said);
        Assert.Contains(said, t => t.StartsWith("CATCH STREAK ×"));
        // Comparing the full list checks order as well as presence, and fails if a warning is
        // repeated.
        Assert.Equal(["One minute left", "Thirty seconds left", "Ten seconds left"], said.Where(t => t.EndsWith(" left")));
        var landed = said.Where(t => t.EndsWith(" points")).ToList();
        // One points line per landed fish: a missed or doubled announcement breaks the equality.
        Assert.Equal(round.Lands, landed.Count);
        // The pattern is anchored at both ends, so each line must hold one of the four openings, a
        // name and a whole number of points.
        Assert.All(landed, t => Assert.Matches(@"^(Caught!|New fish! Added to your album\.|Boss Caught!|Boss caught! Added to your album\.) .+, \d+ points$", t));
        Assert.Contains(rig.Headless.Audio.Sources.SelectMany(s => s.History), s => s.Clip.Name == GameAudio.SurgeWarningName);
    }
}
