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
        Arena.StartMode(RoundMode.Arcade, "play");
        var round = new Round(mode, rod, holdToReel: true);
        Arena.round = round;
        Arena.session.objective = new TripObjective(mode);
        if (emptySea)
            round.Fish.Clear();
        return round;
    }

    Fish Add(Fish fish)
    {
        rig.Round.Fish.Add(fish);
        return fish;
    }

    List<PlayedSound> RodSounds() =>
        Arena.rodSources.SelectMany(s => ((HeadlessAudioSource)s!).History).ToList();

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
        if (boss)
            round.Step(5.0);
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
        if (miss)
            Assert.NotNull(round.Cast(1100, 200));
        if (miss || boss)
            round.Step(1.8);
        Assert.Equal(miss, round.Misses > missesBefore);
        Assert.Equal(boss, round.BossSpawned && !bossBefore);

        Arena.ReportRound(missesBefore, bossBefore);

        Assert.Equal(expected, Arena.session.feedback);
    }

    [Fact]
    public void ADoubleCatchLandsBothFishButRaisesOneMessage()
    {
        Begin(RoundMode.Arcade, RodId.DoubleCatch);
        var first = Add(HarborRig.SmallFish(500, 400, appearance: 0));
        Add(HarborRig.SmallFish(530, 400, appearance: 1));

        rig.Land(first);
        Assert.Equal(2, rig.Round.LastLandingBatch.Count);
        rig.Report();

        Assert.Equal([0, 1], Arena.session.discoveries);
        Assert.Equal(1, Arena.fishMarket.Count(SarvoCatalog.Id(0)));
        Assert.Equal(1, Arena.fishMarket.Count(SarvoCatalog.Id(1)));
        Assert.Equal("albumDiscovered", Arena.session.feedback);
        Assert.Single(RodSounds(), s => ReferenceEquals(s.Clip, Arena.assets.catchSound));
    }

    [Fact]
    public void ANewSpeciesIsStoredAtOnceAndAKnownOneIsJustCaught()
    {
        Begin(RoundMode.Arcade);

        rig.Land(Add(HarborRig.SmallFish(500, 400)));
        rig.Report();
        Assert.Equal("albumDiscovered", Arena.session.feedback);
        Assert.Equal(SarvoCatalog.Id(0), rig.Store.SavedValue(SarvoArena.AlbumKey));
        Assert.False(Arena.session.newAlbumCatch);

        rig.Land(Add(HarborRig.SmallFish(500, 400)));
        rig.Report();
        Assert.Equal("caught", Arena.session.feedback);
        Assert.Equal([0], Arena.session.discoveries);
        Assert.Equal(2, Arena.fishMarket.Count(SarvoCatalog.Id(0)));
    }

    [Theory]
    [InlineData(false, "bossCaught")]
    [InlineData(true, "albumBossDiscovered")]
    public void ABossLandingSaysSo(bool newSpecies, string expected)
    {
        Begin(RoundMode.Arcade);
        int bossIndex = FishPack.Index(new Fish(0, 0, 65, 95, 180, 0, 0, null, SwimPattern.Linear) { Boss = true }, Arena.session.roundAppearance);
        if (!newSpecies)
            Arena.album.Discover(SarvoCatalog.Id(bossIndex));

        rig.Land(Add(new Fish(500, 300, 65, 95, 180, 0, 0, null, SwimPattern.Linear) { Boss = true }));
        rig.Report();

        Assert.Equal(expected, Arena.session.feedback);
    }

    [Fact]
    public void PracticeLandingsNeverEnterTheAlbumOrTheMarket()
    {
        Arena.StartMode(RoundMode.Practice, "first_run");
        var fish = rig.Round.Fish[0];

        rig.Land(fish);
        rig.Report();

        Assert.Equal("caught", Arena.session.feedback);
        Assert.Equal(0, Arena.album.Count);
        Assert.Empty(Arena.session.discoveries);
        Assert.Null(rig.Store.SavedValue(SarvoArena.AlbumKey));
        Assert.Equal(0, Arena.fishMarket.SpeciesCount);
        // One fish is the whole of Practice: the round ends in the same pass and Practice counts as seen.
        Assert.True(rig.Round.Ended);
        Assert.True(Arena.session.resultRecorded);
        Assert.True(Arena.practiceSeen);
        Assert.Equal("1", rig.Store.SavedValue(SarvoArena.PracticeSeenKey));
    }

    [Theory]
    [InlineData(true, "lineSnapped")]
    [InlineData(false, "escaped")]
    public void ALostFishPlaysItsOwnCue(bool lineBreak, string expected)
    {
        Begin(RoundMode.Arcade);
        rig.Lose(Add(HarborRig.SmallFish(500, 400)), lineBreak);
        rig.Report();

        Assert.Equal(expected, Arena.session.feedback);
        var sound = Assert.Single(RodSounds());
        if (lineBreak)
        {
            Assert.Same(Arena.assets.snapSound, sound.Clip);
            Assert.Equal(1f, sound.Pitch);
        }
        else
        {
            Assert.Same(Arena.assets.escapeSound, sound.Clip);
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
        Arena.session.feedback = null;

        rig.Report();

        Assert.Null(Arena.session.feedback);
        Assert.Single(RodSounds());
    }

    [Fact]
    public void FeedbackLastsItsTimeOnTheRoundClock()
    {
        Begin(RoundMode.Arcade);
        Arena.session.visualTime = 10f;

        Arena.Feedback("castMiss");

        Assert.Equal(13f, Arena.session.feedbackUntil);
        Assert.Empty(RodSounds());
    }

    [Fact]
    public void AFailingStoreLosesOnlyTheWrite()
    {
        Begin(RoundMode.Arcade);
        rig.Store.ThrowOnWrite = true;
        rig.Store.FailureMessage = "disk full";

        rig.Land(Add(HarborRig.SmallFish(500, 400)));
        rig.Report();

        Assert.Equal("albumDiscovered", Arena.session.feedback);
        Assert.True(Arena.album.Contains(SarvoCatalog.Id(0)));
        Assert.Contains("disk full", rig.Warnings);
        Assert.NotNull(Arena.round);
        Assert.False(rig.Round.Ended);
    }

    Round EndedArcade()
    {
        Arena.StartMode(RoundMode.Arcade, "play");
        var round = rig.Round;
        round.Step(Balance.Duration + 1);
        Assert.True(round.Ended);
        return round;
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData(-1, true)]
    [InlineData(0, false)]
    [InlineData(5, false)]
    public void AnEqualScoreIsNotANewBest(int? stored, bool expected)
    {
        if (stored is int best)
            Arena.preferences.HighScore = best;
        var round = EndedArcade();
        Assert.Equal(0, round.Score);

        rig.Report();

        Assert.Equal(expected, Arena.session.newBest);
        Assert.Equal(expected ? 0 : stored, Arena.preferences.HighScore);
        Assert.Equal((expected ? 0 : stored)?.ToString(), rig.Store.SavedValue(SarvoArena.BestKey));
        Assert.Equal("end", Arena.session.feedback);
    }

    [Fact]
    public void TheResultIsRecordedOncePerRound()
    {
        EndedArcade();
        rig.Report();
        int saves = rig.Store.SaveCount;
        Arena.session.feedback = null;
        Arena.preferences.HighScore = -50;

        rig.Report();
        Arena.RecordResult();

        Assert.Null(Arena.session.feedback);
        Assert.Equal(saves, rig.Store.SaveCount);
        Assert.True(Arena.session.newBest);
    }

    [Fact]
    public void AResultWhoseSaveFailsIsStillRecorded()
    {
        EndedArcade();
        rig.Store.ThrowOnWrite = true;

        rig.Report();

        Assert.True(Arena.session.resultRecorded);
        Assert.True(Arena.session.newBest);
        Assert.Equal(0, Arena.preferences.HighScore);
        Assert.Single(rig.Warnings);
        Assert.NotNull(Arena.round);
    }

    [Fact]
    public void TheResultIsNotRecordedWhileTheRoundRuns()
    {
        Begin(RoundMode.Arcade);
        Arena.RecordResult();
        Assert.False(Arena.session.resultRecorded);
    }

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
        Assert.True(Arena.session.resultRecorded);
        Assert.Equal("reef", rig.Store.SavedValue(SarvoArena.ExpeditionsKey));
        Assert.Equal(ResultGoalKind.NextExpedition, Arena.session.resultGoal.Kind);
        Assert.Equal(RoundMode.Wreck, Arena.session.resultGoal.Trip);
        Assert.False(Arena.session.earnedRod);
        Assert.Contains(rig.Platform.Log.Infos, l => l.StartsWith("SARVO_PLAYTEST round_completed lands=3", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("reef|wreck", true)]
    [InlineData("reef|wreck|depths", false)]
    public void ClearingTheThirdStopEarnsTheRodOnce(string stored, bool earned)
    {
        Arena.expeditions.Load(stored);
        Begin(RoundMode.Depths);

        rig.Land(Add(new Fish(500, 300, 65, 95, 180, 0, 0, null, SwimPattern.Linear) { Boss = true }));
        rig.Report();

        Assert.True(Arena.session.resultRecorded);
        Assert.Equal(earned, Arena.session.earnedRod);
        Assert.Equal(earned, Arena.rodShop.TideglassUnlocked);
    }
}
