/*
 * Checks a sea ambience object that owns a looping music source and an effects source, using
 * headless audio and resources so that time moves just when a test advances it. Make registers the
 * clips and builds the object, SetRunning starts it, Cue and Bite feed it events, and Run steps it
 * together with the audio clock. The tests then read the volume, the effects history and the
 * fields pending, quiet, encounterCooldown and waveIn. Calls, cues and waves share one timeline,
 * so several tests end before the first wave at 6 s to keep an empty history meaningful.
 */
using Sarvo.Core;
using Sarvo.Platform.Headless;

namespace Sarvo.Runtime.Tests.Audio;

public class SeaAudioTests
{
    readonly HeadlessAudio audio = new();
    readonly HeadlessResources resources = new();

    /// <summary>
    /// The clips are registered before the object is built. Passing false leaves out the music clip
    /// alone, so its lookup finds nothing while the effects stay available.
    /// </summary>
    SeaAudio Make(bool withMusic = true)
    {
        if (withMusic)
            resources.AddClip("SarvoAudio/tide-motif", 30f);
        resources.AddClip("SarvoAudio/wave-wash", 1f);
        resources.AddClip("SarvoAudio/bubble", 0.5f);
        resources.AddClip("SarvoAudio/churn", 0.5f);
        resources.AddClip("SarvoAudio/deep-call", 0.5f);
        return new SeaAudio(audio, resources);
    }

    HeadlessAudioSource Music(SeaAudio sea) => (HeadlessAudioSource)sea.music;

    HeadlessAudioSource Effects(SeaAudio sea) => (HeadlessAudioSource)sea.effects;

    /// <summary>Ambience and audio time move together, as in the frame step.</summary>
    void Run(SeaAudio sea, float seconds, float frame = 0.05f)
    {
        // Repeated subtraction of 0.05 leaves a rounding remainder, and the 1e-5 limit keeps that
        // from becoming an extra, tiny frame.
        for (float left = seconds; left > 1e-5f; left -= frame)
        {
            // The last frame is cut to what is left, so 0.12 s in frames of 0.05 runs as 0.05,
            // 0.05 and 0.02.
            float dt = MathF.Min(frame, left);
            sea.Step(dt);
            audio.Advance(dt);
        }
    }

    /// <summary>
    /// Single throws when the id is missing or occurs twice, so a renamed creature fails here and
    /// not in a later assertion.
    /// </summary>
    static Fish Creature(string id) => SeaCreature.All.Single(c => c.Id == id).Enter(true);

    static Fish Ordinary() => new(300, 300, 30, 1, 3, 50, 0, null, SwimPattern.Linear);

    [Theory]
    [InlineData("amber-pistol-shrimp", "bubble")]
    [InlineData("glass-moon-jelly", "bubble")]
    [InlineData("lantern-cuttlefish", "churn")]
    [InlineData("basalt-giant-crab", "churn")]
    [InlineData("storm-manta", "deep-call")]
    [InlineData("pearl-seahorse", null)]
    public void CreaturesHaveTheirCalls(string id, string? expected)
    {
        Assert.Equal(expected, SeaAudio.Encounter(Creature(id)));
    }

    [Fact]
    public void BossCallsDeepAndOrdinaryFishAndNoFishCallNothing()
    {
        var boss = Ordinary();
        boss.Boss = true;
        Assert.Equal("deep-call", SeaAudio.Encounter(boss));
        Assert.Null(SeaAudio.Encounter(Ordinary()));
        Assert.Null(SeaAudio.Encounter(null));
    }

    [Fact]
    public void SourcesAreMadeAsTheSeaNeedsThem()
    {
        var sea = Make();
        Assert.Equal(160, sea.music.Priority);
        Assert.True(sea.music.Loop);
        Assert.Equal(192, sea.effects.Priority);
        Assert.False(sea.music.IsPlaying);
        Assert.Contains("SarvoAudio/tide-motif", resources.Requests);
    }

    [Fact]
    public void StoppingPausesTheMusicAndStartingResumesItWhereItWas()
    {
        var sea = Make();
        sea.SetRunning(true);
        Run(sea, 2f);
        float position = Music(sea).Position;

        sea.SetRunning(false);
        Assert.Equal(SourceState.Paused, Music(sea).State);
        // The audio clock runs on for 5 s while the source is paused, so an unchanged position
        // shows that the pause held.
        audio.Advance(5f);
        sea.SetRunning(true);

        Assert.True(sea.music.IsPlaying);
        Assert.Equal(position, Music(sea).Position, 3);
        // One history entry means the restart resumed the source instead of playing the clip anew.
        Assert.Single(Music(sea).History);
    }

    [Fact]
    public void StoppingDropsThePendingCallAndTheDuck()
    {
        var sea = Make();
        sea.SetRunning(true);
        // The cue sets the quiet time and the bite queues a call, so both assertions below have
        // something to see cleared.
        sea.Cue(1f);
        sea.Bite(Creature("storm-manta"));

        sea.SetRunning(false);

        Assert.Null(sea.pending);
        Assert.Equal(0f, sea.quiet);
    }

    [Fact]
    public void NothingHappensWhileStopped()
    {
        var sea = Make();
        sea.Cue(1f);
        sea.Bite(Creature("storm-manta"));
        // Ten seconds is past the first wave at 6 s, so the empty history covers waves as well as
        // the creature's call.
        Run(sea, 10f);

        Assert.Null(sea.pending);
        Assert.Equal(SeaAudio.MusicGain, sea.music.Volume);
        Assert.Empty(Effects(sea).History);
    }

    [Fact]
    public void ACueDucksTheMusicForItsLengthThenItRisesAtItsRate()
    {
        var sea = Make();
        sea.SetRunning(true);

        // A cue holds the duck for its length plus 0.05 s, here 0.5 s, which the five frames of
        // 0.1 s below use up exactly.
        sea.Cue(0.45f);
        Assert.Equal(SeaAudio.DuckedGain, sea.music.Volume);

        Run(sea, 0.5f, 0.1f);
        Assert.Equal(SeaAudio.DuckedGain, sea.music.Volume, 4);

        Run(sea, 0.1f, 0.1f);
        // One frame of 0.1 s lifts the volume by 0.065, a rate of 0.65 per second, starting from
        // the ducked 0.138.
        Assert.Equal(0.138f + 0.065f, sea.music.Volume, 4);

        Run(sea, 0.2f, 0.1f);
        Assert.Equal(SeaAudio.MusicGain, sea.music.Volume, 4);
    }

    [Fact]
    public void AShorterCueDoesNotCutALongerDuck()
    {
        var sea = Make();
        sea.SetRunning(true);
        sea.Cue(2f);
        sea.Cue(0.1f);
        // The first cue gives 2 + 0.05 s. The second would give 0.15 s, and the longer time stays.
        Assert.Equal(2.05f, sea.quiet, 4);
    }

    [Fact]
    public void ACreatureCallWaitsForTheDuckThenPlaysOnce()
    {
        var sea = Make();
        sea.SetRunning(true);
        sea.Cue(0.5f); // the bite's own hook sound
        sea.Bite(Creature("lantern-cuttlefish"));

        // The quiet time is 0.55 s, so 0.05 s of it is left after this run and the call is still
        // waiting.
        Run(sea, 0.5f);
        Assert.Empty(Effects(sea).History);

        Run(sea, 0.1f);
        var played = Assert.Single(Effects(sea).History);
        Assert.Same(sea.churn, played.Clip);
        Assert.Equal(SeaAudio.CreatureGain, played.Volume, 4);
        Assert.Null(sea.pending);
        Assert.Equal(SeaAudio.EncounterCooldownSeconds, sea.encounterCooldown, 1);
    }

    [Fact]
    public void ARodSoundBeforeTheCallDropsIt()
    {
        var sea = Make();
        sea.SetRunning(true);
        sea.Cue(0.5f);
        sea.Bite(Creature("glass-moon-jelly"));
        Run(sea, 0.2f);

        // Here the cue follows the bite and drops the queued call. A cue before the bite, as on
        // the first one, just delays it.
        sea.Cue(0.2f);
        Run(sea, 2f);

        Assert.Empty(Effects(sea).History);
    }

    [Fact]
    public void ABiteWithinTheCooldownQueuesNothing()
    {
        var sea = Make();
        sea.SetRunning(true);
        sea.Bite(Creature("amber-pistol-shrimp"));
        Run(sea, 0.05f);
        Assert.Single(Effects(sea).History);

        // The cooldown began when the first call played. About 3.0 s later it still blocks a bite,
        // and 0.3 s after that it no longer does.
        Run(sea, 3.0f);
        sea.Bite(Creature("amber-pistol-shrimp"));
        Assert.Null(sea.pending);

        Run(sea, 0.3f);
        sea.Bite(Creature("amber-pistol-shrimp"));
        Assert.Same(sea.bubble, sea.pending);
    }

    [Fact]
    public void AnOrdinaryBiteQueuesNothing()
    {
        var sea = Make();
        sea.SetRunning(true);
        sea.Bite(Ordinary());
        Assert.Null(sea.pending);
    }

    [Fact]
    public void WaveWashesComeAfterSixSecondsThenByTheGaps()
    {
        var sea = Make();
        sea.SetRunning(true);
        var times = new List<float>();
        float t = 0f;
        int seen = 0;
        while (t < 66f)
        {
            // Advancing one frame at a time dates each new history entry to within 0.05 s.
            Run(sea, 0.05f);
            t += 0.05f;
            if (Effects(sea).History.Count > seen)
            {
                seen = Effects(sea).History.Count;
                times.Add(t);
            }
        }

        // The first wave comes at 6 s, followed by gaps of 11, 15, 9, 13 and 11 s.
        float[] expected = [6f, 17f, 32f, 41f, 54f, 65f];
        Assert.Equal(expected.Length, times.Count);
        for (int i = 0; i < expected.Length; i++)
            Assert.Equal(expected[i], times[i], 1);
        Assert.All(Effects(sea).History, p => Assert.Equal(SeaAudio.WaveGain, p.Volume, 4));
    }

    [Fact]
    public void AWashThatFindsTheSeaDuckedIsSkippedNotRetried()
    {
        var sea = Make();
        sea.SetRunning(true);
        Run(sea, 5.9f);
        // The duck lasts from 5.9 s to 6.45 s and so covers the wave due at 6 s.
        sea.Cue(0.5f);
        Run(sea, 10f);
        Assert.Empty(Effects(sea).History);
        // The clock stands at 15.9 s. The skipped wave still used up its turn, so the next is due
        // at 17 s, 1.1 s away.
        Assert.Equal(17f - 15.9f, sea.waveIn, 1);
    }

    [Fact]
    public void WithoutMusicTheWavesAndCallsStillPlay()
    {
        var sea = Make(withMusic: false);
        sea.SetRunning(true);
        Assert.False(sea.music.IsPlaying);

        Run(sea, 6.1f);
        Assert.Single(Effects(sea).History);
    }
}
