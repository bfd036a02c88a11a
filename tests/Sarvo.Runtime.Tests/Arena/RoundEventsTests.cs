/*
 * Checks what the arena does with the events of a round: the message shown, the sound played, what
 * enters the album and market, and how the result is recorded. A test puts a round in place with
 * Begin, StartMode or EndedArcade, makes something happen through the rig's Land or Lose or by
 * stepping the round, then calls Report or ReportRound and reads the session, progress and store.
 * Nothing is announced until that report, so event first and report second is the order the tests
 * depend on. The rig is fresh for each test case, because xUnit builds a new instance of the class
 * for it.
 */
using Sarvo.Core;
using Sarvo.Platform;
using Sarvo.Platform.Headless;

namespace Sarvo.Runtime.Tests.Arena;

public class RoundEventsTests
{
    readonly HarborRig rig = new();

    SarvoArena Arena => rig.Arena;

    /// <summary>A round of the mode, put in place as StartMode would, without the unlock check.</summary>
    Round Begin(RoundMode mode, RodId rod = RodId.Classic, bool emptySea = true)
    {
        // Arcade is started first so that the session is reset the usual way. The round and its
        // objective are then swapped together, since the objective must match the mode being
        // played.
        Arena.Navigation.StartMode(RoundMode.Arcade, "play");
        var round = new Round(mode, rod, holdToReel: true);
        Arena.Session.round = round;
        Arena.Session.objective = new TripObjective(mode);
        if (emptySea)
            round.Fish.Clear();
        return round;
    }

    /// <summary>
    /// Puts the fish into the current round and hands the same instance back, so a test can pass it
    /// straight to Land or Lose.
    /// </summary>
    Fish Add(Fish fish)
    {
        rig.Round.Fish.Add(fish);
        return fish;
    }

    /// <summary>
    /// Joins the play history of the rod sources, so a test can count cues without knowing which
    /// source played them.
    /// </summary>
    List<PlayedSound> RodSounds() =>
        Arena.Audio.rodSources.SelectMany(s => ((HeadlessAudioSource)s!).History).ToList();

    /// <summary>
    /// The cases overlap events to fix their rank: a loss replaces a landing, a missed cast
    /// replaces a loss, and the boss replaces them all. For example, landing a fish and snapping a
    /// line in one pass shows lineSnapped.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, false, false, "albumDiscovered")]
    [InlineData(true, true, false, false, false, "lineSnapped")]
    [InlineData(true, false, true, false, false, "escaped")]
    [InlineData(false, true, false, true, false, "castMiss")]
    [InlineData(true, false, false, false, true, "boss")]
    [InlineData(false, false, false, true, true, "boss")]
    public void TheLastEventOfAStepIsTheMessageShown(bool land, bool snap, bool escape, bool miss, bool boss, string expected)
    {
        // The Depths send their boss once six seconds have passed and stock nothing else.
        var round = Begin(RoundMode.Depths);
        // Five seconds leave the boss just short of its entry. The 1.8 seconds stepped later bring
        // the round to 6.8, past the six-second mark, so it appears between the snapshot and the
        // report.
        if (boss)
            round.Step(5.0);
        // ReportRound is given the state from before the events and finds misses and the boss by
        // comparison, so these two values must be read before anything happens.
        int missesBefore = round.Misses;
        bool bossBefore = round.BossSpawned;

        if (land)
            rig.Land(Add(HarborRig.SmallFish(400, 400)));
        if (snap || escape)
        {
            var lost = Add(HarborRig.SmallFish(400, 300));
            rig.Lose(lost, lineBreak: snap);
            round.Fish.Remove(lost); // it swims off
        }
        // With no fish near the target the cast is accepted but catches nothing, and the later
        // step gives it time to count as a miss.
        if (miss)
            Assert.NotNull(round.Cast(1100, 200));
        if (miss || boss)
            round.Step(1.8);
        // These two checks confirm that the setup produced the intended events before the message
        // is judged.
        Assert.Equal(miss, round.Misses > missesBefore);
        Assert.Equal(boss, round.BossSpawned && !bossBefore);

        Arena.ReportRound(missesBefore, bossBefore);

        Assert.Equal(expected, Arena.Session.feedback);
    }

    /// <summary>
    /// The second fish is 30 units from the first, and the DoubleCatch rod takes it in the same
    /// landing. Both species are discovered and reach the market, yet the batch gives one message
    /// and one catch sound.
    /// </summary>
    [Fact]
    public void ADoubleCatchLandsBothFishButRaisesOneMessage()
    {
        Begin(RoundMode.Arcade, RodId.DoubleCatch);
        var first = Add(HarborRig.SmallFish(500, 400, appearance: 0));
        Add(HarborRig.SmallFish(530, 400, appearance: 1));

        rig.Land(first);
        Assert.Equal(2, rig.Round.LastLandingBatch.Count);
        rig.Report();

        Assert.Equal([0, 1], Arena.Session.discoveries);
        Assert.Equal(1, Arena.Progress.FishMarket.Count(SarvoCatalog.Id(0)));
        Assert.Equal(1, Arena.Progress.FishMarket.Count(SarvoCatalog.Id(1)));
        Assert.Equal("albumDiscovered", Arena.Session.feedback);
        Assert.Single(RodSounds(), s => ReferenceEquals(s.Clip, Arena.Assets.catchSound));
    }

    /// <summary>
    /// The first catch is written to the store during the report, not at the end of the round. The
    /// second catch of the same species adds to the market count but leaves the list of discoveries
    /// at one entry.
    /// </summary>
    [Fact]
    public void ANewSpeciesIsStoredAtOnceAndAKnownOneIsJustCaught()
    {
        Begin(RoundMode.Arcade);

        rig.Land(Add(HarborRig.SmallFish(500, 400)));
        rig.Report();
        Assert.Equal("albumDiscovered", Arena.Session.feedback);
        Assert.Equal(SarvoCatalog.Id(0), rig.Store.SavedValue(SaveKeys.AlbumKey));
        Assert.False(Arena.Session.newAlbumCatch);

        rig.Land(Add(HarborRig.SmallFish(500, 400)));
        rig.Report();
        Assert.Equal("caught", Arena.Session.feedback);
        Assert.Equal([0], Arena.Session.discoveries);
        Assert.Equal(2, Arena.Progress.FishMarket.Count(SarvoCatalog.Id(0)));
    }

    [Theory]
    [InlineData(false, "bossCaught")]
    [InlineData(true, "albumBossDiscovered")]
    public void ABossLandingSaysSo(bool newSpecies, string expected)
    {
        Begin(RoundMode.Arcade);
        // This fish is not added to the round. It serves to look up the catalogue index a boss
        // gets under the current appearance, so that the species can be marked as known
        // beforehand.
        int bossIndex = FishPack.Index(new Fish(0, 0, 65, 95, 180, 0, 0, null, SwimPattern.Linear) { Boss = true }, Arena.Session.roundAppearance);
        if (!newSpecies)
            Arena.Progress.Album.Discover(SarvoCatalog.Id(bossIndex));

        rig.Land(Add(new Fish(500, 300, 65, 95, 180, 0, 0, null, SwimPattern.Linear) { Boss = true }));
        rig.Report();

        Assert.Equal(expected, Arena.Session.feedback);
    }

    /// <summary>
    /// Uses the fish that Practice itself stocks. Its landing gives the ordinary caught message,
    /// while album, market and discoveries stay empty.
    /// </summary>
    [Fact]
    public void PracticeLandingsNeverEnterTheAlbumOrTheMarket()
    {
        Arena.Navigation.StartMode(RoundMode.Practice, "first_run");
        var fish = rig.Round.Fish[0];

        rig.Land(fish);
        rig.Report();

        Assert.Equal("caught", Arena.Session.feedback);
        Assert.Equal(0, Arena.Progress.Album.Count);
        Assert.Empty(Arena.Session.discoveries);
        Assert.Null(rig.Store.SavedValue(SaveKeys.AlbumKey));
        Assert.Equal(0, Arena.Progress.FishMarket.SpeciesCount);
        // One fish is the whole of Practice: the round ends in the same pass and Practice counts as seen.
        Assert.True(rig.Round.Ended);
        Assert.True(Arena.Session.resultRecorded);
        Assert.True(Arena.Progress.PracticeSeen);
        Assert.Equal("1", rig.Store.SavedValue(SaveKeys.PracticeSeenKey));
    }

    /// <summary>
    /// Both cases end in a lost fish, but a line break plays the snap at normal pitch, whereas an
    /// escape plays its own clip lower and quieter.
    /// </summary>
    [Theory]
    [InlineData(true, "lineSnapped")]
    [InlineData(false, "escaped")]
    public void ALostFishPlaysItsOwnCue(bool lineBreak, string expected)
    {
        Begin(RoundMode.Arcade);
        rig.Lose(Add(HarborRig.SmallFish(500, 400)), lineBreak);
        rig.Report();

        Assert.Equal(expected, Arena.Session.feedback);
        var sound = Assert.Single(RodSounds());
        if (lineBreak)
        {
            Assert.Same(Arena.Assets.snapSound, sound.Clip);
            Assert.Equal(1f, sound.Pitch);
        }
        else
        {
            Assert.Same(Arena.Assets.escapeSound, sound.Clip);
            Assert.Equal(0.92f, sound.Pitch);
            Assert.Equal(0.67f, sound.Volume);
        }
    }

    [Fact]
    public void LossesAreReportedOnce()
    {
        Begin(RoundMode.Arcade);
        rig.Lose(Add(HarborRig.SmallFish(500, 400)), lineBreak: true);
        rig.Report();
        // Clearing the message makes a repeated report visible: if the loss were announced again,
        // feedback would be filled and a second sound would be in the history.
        Arena.Session.feedback = null;

        rig.Report();

        Assert.Null(Arena.Session.feedback);
        Assert.Single(RodSounds());
    }

    /// <summary>
    /// The end time is taken from the round's visual clock: 10 plus 3 seconds gives 13. This
    /// message also has no rod sound.
    /// </summary>
    [Fact]
    public void FeedbackLastsItsTimeOnTheRoundClock()
    {
        Begin(RoundMode.Arcade);
        Arena.Session.visualTime = 10f;

        Arena.Feedback.Show("castMiss");

        Assert.Equal(13f, Arena.Session.feedbackUntil);
        Assert.Empty(RodSounds());
    }

    /// <summary>
    /// The catch stays in the album in memory and the round goes on. The failed write shows up as a
    /// warning holding the store's message.
    /// </summary>
    [Fact]
    public void AFailingStoreLosesOnlyTheWrite()
    {
        Begin(RoundMode.Arcade);
        rig.Store.ThrowOnWrite = true;
        rig.Store.FailureMessage = "disk full";

        rig.Land(Add(HarborRig.SmallFish(500, 400)));
        rig.Report();

        Assert.Equal("albumDiscovered", Arena.Session.feedback);
        Assert.True(Arena.Progress.Album.Contains(SarvoCatalog.Id(0)));
        Assert.Contains("disk full", rig.Warnings);
        Assert.NotNull(Arena.Round);
        Assert.False(rig.Round.Ended);
    }

    /// <summary>
    /// One step longer than the whole duration ends the round with nothing landed, so the score is
    /// 0.
    /// </summary>
    Round EndedArcade()
    {
        Arena.Navigation.StartMode(RoundMode.Arcade, "play");
        var round = rig.Round;
        round.Step(Balance.Duration + 1);
        Assert.True(round.Ended);
        return round;
    }

    /// <summary>
    /// The score is 0 in each case. It beats a missing best and -1, but not an equal 0 or a higher
    /// 5.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData(-1, true)]
    [InlineData(0, false)]
    [InlineData(5, false)]
    public void AnEqualScoreIsNotANewBest(int? stored, bool expected)
    {
        if (stored is int best)
            Arena.Progress.Preferences.HighScore = best;
        var round = EndedArcade();
        Assert.Equal(0, round.Score);

        rig.Report();

        Assert.Equal(expected, Arena.Session.newBest);
        Assert.Equal(expected ? 0 : stored, Arena.Progress.Preferences.HighScore);
        // The saved text must agree with memory: "0" after a new best, otherwise the earlier value
        // such as "5".
        Assert.Equal((expected ? 0 : stored)?.ToString(), rig.Store.SavedValue(SaveKeys.BestKey));
        Assert.Equal("end", Arena.Session.feedback);
    }

    [Fact]
    public void TheResultIsRecordedOncePerRound()
    {
        EndedArcade();
        rig.Report();
        int saves = rig.Store.SaveCount;
        Arena.Session.feedback = null;
        // A best of -50 would be beaten by the score of 0 if the result were recorded again. The
        // unchanged save count and empty feedback show that both later calls did nothing.
        Arena.Progress.Preferences.HighScore = -50;

        rig.Report();
        Arena.RecordResult();

        Assert.Null(Arena.Session.feedback);
        Assert.Equal(saves, rig.Store.SaveCount);
        Assert.True(Arena.Session.newBest);
    }

    /// <summary>
    /// The result is marked as recorded even though its write failed, and the new best is kept in
    /// memory. A single warning shows that the failure is reported once.
    /// </summary>
    [Fact]
    public void AResultWhoseSaveFailsIsStillRecorded()
    {
        EndedArcade();
        rig.Store.ThrowOnWrite = true;

        rig.Report();

        Assert.True(Arena.Session.resultRecorded);
        Assert.True(Arena.Session.newBest);
        Assert.Equal(0, Arena.Progress.Preferences.HighScore);
        Assert.Single(rig.Warnings);
        Assert.NotNull(Arena.Round);
    }

    /// <summary>
    /// RecordResult is called directly here, and it must refuse because the round has not ended.
    /// </summary>
    [Fact]
    public void TheResultIsNotRecordedWhileTheRoundRuns()
    {
        Begin(RoundMode.Arcade);
        Arena.RecordResult();
        Assert.False(Arena.Session.resultRecorded);
    }

    /// <summary>
    /// Landing appearances 0, 1 and 2 completes the Reef goal, and the report after the third
    /// leaves the round ended, recorded and stored. The result then points to Wreck as the next
    /// trip.
    /// </summary>
    [Fact]
    public void AFirstClearEndsTheTripInTheSamePassAndStoresIt()
    {
        var round = Begin(RoundMode.Reef);
        for (int appearance = 0; appearance < 3; appearance++)
        {
            rig.Land(Add(HarborRig.SmallFish(300 + 200 * appearance, 400, appearance)));
            rig.Report();
        }

        Assert.True(round.Ended);
        Assert.True(Arena.Session.resultRecorded);
        Assert.Equal("reef", rig.Store.SavedValue(SaveKeys.ExpeditionsKey));
        Assert.Equal(ResultGoalKind.NextExpedition, Arena.Session.resultGoal.Kind);
        Assert.Equal(RoundMode.Wreck, Arena.Session.resultGoal.Trip);
        Assert.False(Arena.Session.earnedRod);
        Assert.Contains(rig.Platform.Log.Infos, l => l.StartsWith("SARVO_PLAYTEST round_completed lands=3", StringComparison.Ordinal));
    }

    /// <summary>
    /// Landing the boss clears Depths. With reef and wreck stored this is a first clear and unlocks
    /// the rod. With depths already stored it is a repeat, and loading that progress does not
    /// unlock the rod by itself.
    /// </summary>
    [Theory]
    [InlineData("reef|wreck", true)]
    [InlineData("reef|wreck|depths", false)]
    public void ClearingTheThirdStopEarnsTheRodOnce(string stored, bool earned)
    {
        Arena.Progress.Expeditions.Load(stored);
        Begin(RoundMode.Depths);

        rig.Land(Add(new Fish(500, 300, 65, 95, 180, 0, 0, null, SwimPattern.Linear) { Boss = true }));
        rig.Report();

        Assert.True(Arena.Session.resultRecorded);
        Assert.Equal(earned, Arena.Session.earnedRod);
        Assert.Equal(earned, Arena.Progress.RodShop.TideglassUnlocked);
    }
}
