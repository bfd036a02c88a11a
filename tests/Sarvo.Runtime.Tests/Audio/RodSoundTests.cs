/*
 * Checks how rod sounds share a pool of six sources, and how they act together with the sea music,
 * muting, window shape and loss of focus. The tests call the arena's audio directly, then read the
 * headless sources: their clip, pitch, volume, state and history of plays. Several also look at
 * the pool's next index and the sea's remaining quiet time. The test framework makes a new
 * instance for each test case, so the shared rig starts fresh every time.
 */
using Sarvo.Core;
using Sarvo.Platform;
using Sarvo.Platform.Headless;

namespace Sarvo.Runtime.Tests.Audio;

public class RodSoundTests
{
    /// <summary>
    /// Runs while the rig is being built, so the music and churn clips can be found when the arena
    /// loads its audio. The 60 second motif outlasts the time these tests run.
    /// </summary>
    static void Stock(HeadlessPlatform p)
    {
        p.Resources.AddClip("SarvoAudio/tide-motif", 60f);
        p.Resources.AddClip("SarvoAudio/churn", 0.5f);
    }

    readonly HarborRig rig = new(stock: Stock);

    SarvoArena Arena => rig.Arena;

    HeadlessAudioSource Source(int i) => (HeadlessAudioSource)Arena.Audio.rodSources[i]!;

    HeadlessAudioSource Music => (HeadlessAudioSource)Arena.Audio.seaAudio!.music;

    /// <summary>
    /// Ten seconds of silence, long enough that a source stays busy until the test stops it or cuts
    /// it off.
    /// </summary>
    IAudioClip Long(string name) => rig.Platform.Audio.CreateClip(name, new float[22050 * 10], 22050);

    [Fact]
    public void EachSoundTakesTheNextFreeSourceAndTheSeventhCutsTheOneAfterTheLastUsed()
    {
        var clips = Enumerable.Range(0, 7).Select(i => Long("sound " + i)).ToArray();
        for (int i = 0; i < 6; i++)
            Arena.Audio.Play(clips[i], 1f, 0.5f);
        for (int i = 0; i < 6; i++)
            Assert.Same(clips[i], Source(i).Clip);
        // After source 5 the index wraps round to 0, so the seventh sound starts its search at the
        // oldest one.
        Assert.Equal(0, Arena.Audio.nextRodSource);

        Arena.Audio.Play(clips[6], 1.2f, 0.4f);

        Assert.Same(clips[6], Source(0).Clip);
        Assert.True(Source(0).IsPlaying);
        Assert.Equal(1.2f, Source(0).Pitch);
        Assert.Equal(0.4f, Source(0).Volume);
        Assert.Equal(1, Arena.Audio.nextRodSource);
        // Cutting one sound must leave the other five sources untouched.
        Assert.All(Enumerable.Range(1, 5), i => Assert.Same(clips[i], Source(i).Clip));
    }

    [Fact]
    public void ABusyPoolSkipsToTheFirstSourceThatFellQuiet()
    {
        for (int i = 0; i < 6; i++)
            Arena.Audio.Play(Long("busy " + i), 1f, 1f);
        // The search starts at 0 and passes the busy sources 0 and 1. It settles on 2 and leaves
        // the index at 3, one past the source used.
        Source(2).Stop();

        var next = Long("next");
        Arena.Audio.Play(next, 1f, 1f);

        Assert.Same(next, Source(2).Clip);
        Assert.Equal(3, Arena.Audio.nextRodSource);
    }

    [Fact]
    public void ARodSoundDucksTheSeaForItsLengthOverItsPitch()
    {
        rig.Frame();
        var clip = rig.Platform.Audio.CreateClip("half", new float[11025], 22050);

        Arena.Audio.Play(clip, 2f, 1f);

        // The clip lasts 11025 / 22050 = 0.5 seconds, or 0.25 at double pitch; the quiet time is
        // 0.05 longer than that. The volume is checked without another frame, so the duck must
        // take effect within Play.
        Assert.Equal(0.3f, Arena.Audio.seaAudio!.quiet, 4);
        Assert.Equal(SeaAudio.DuckedGain, Music.Volume);
    }

    [Fact]
    public void NothingPlaysWithoutAClip()
    {
        Arena.Audio.Play(null, 1f, 1f);
        // An empty history shows that no source was started even briefly, which a check of the
        // playing state could miss.
        Assert.All(Enumerable.Range(0, 6), i => Assert.Empty(Source(i).History));
    }

    [Fact]
    public void MutingSilencesEverythingAndUnmutingResumesTheMusicWhereItStopped()
    {
        rig.Frame();
        Arena.Audio.Play(Long("reel"), 1f, 1f);
        rig.Host.RunFor(1f);
        float position = Music.Position;
        Assert.True(position > 0.5f);

        Arena.Audio.ToggleMute();
        Assert.False(Source(0).IsPlaying);
        // The music is paused rather than stopped, which keeps its position for the unmute below.
        Assert.Equal(SourceState.Paused, Music.State);
        Assert.Equal("1", rig.Store.SavedValue(SaveKeys.MutedKey));

        rig.Host.RunFor(1f);
        Arena.Audio.Play(Long("muted"), 1f, 1f);
        // The one entry is the reel from before the mute. The sound asked for while muted is
        // dropped, not kept for later.
        Assert.Single(Source(0).History);
        Assert.Empty(Source(1).History);

        Arena.Audio.ToggleMute();
        Assert.True(Music.IsPlaying);
        Assert.Equal(position, Music.Position, 2);
        // Still a single play in the history, so the music was resumed and not started again.
        Assert.Single(Music.History);
    }

    [Theory]
    [InlineData(PlatformKind.IPhone, false)]
    [InlineData(PlatformKind.Desktop, true)]
    [InlineData(PlatformKind.Headless, true)]
    public void AnUprightPhoneIsSilentWhateverTheMuteSettingButATallWindowPlaysOn(PlatformKind kind, bool sounds)
    {
        var upright = new HarborRig(stock: Stock, kind: kind);
        var arena = upright.Arena;
        var music = (HeadlessAudioSource)arena.Audio.seaAudio!.music;
        upright.Frame();
        // The player has not muted, so the silence that follows on the phone comes from the
        // upright screen alone.
        Assert.False(arena.Progress.Preferences.Muted);
        upright.Platform.Screen.SetSize(720, 1280);
        upright.Frame();

        Assert.Equal(sounds, arena.Audio.SoundAllowed);
        Assert.Equal(sounds ? SourceState.Playing : SourceState.Paused, music.State);
        arena.Audio.Play(upright.Platform.Audio.CreateClip("upright", new float[22050 * 10], 22050), 1f, 1f);
        Assert.Equal(sounds, ((HeadlessAudioSource)arena.Audio.rodSources[0]!).IsPlaying);

        upright.Platform.Screen.SetSize(1280, 720);
        // Turning the phone back resumes the music with no action by the player.
        upright.Frame();
        Assert.True(music.IsPlaying);
    }

    [Theory]
    [InlineData("focus")]
    [InlineData("background")]
    [InlineData("pause")]
    public void LosingTheForegroundOrPausingPausesTheMusicAndStopsTheRod(string how)
    {
        Arena.Navigation.StartMode(RoundMode.Arcade, "play");
        rig.Frame();
        Arena.Audio.Play(Long("reel"), 1f, 1f);

        switch (how)
        {
            case "focus":
                rig.Host.SetFocus(false);
                break;
            case "background":
                rig.Host.SetBackgrounded(true);
                break;
            default:
                Arena.Navigation.StopAndPause();
                break;
        }

        // No frame runs after the switch, so the pause must happen within the call itself. The rod
        // sound is stopped outright, while the music can be resumed.
        Assert.Equal(SourceState.Paused, Music.State);
        Assert.False(Source(0).IsPlaying);
    }

    [Fact]
    public void ARecordingShippedUnderItsNameTakesThePlaceOfTheSynthesisedClip()
    {
        // Supplies a recording for one rod, so the same rig shows both paths: Range plays the
        // recording, Classic falls back to the shared synthesised clip.
        var rangeCast = new HarborRig(stock: p => p.Resources.AddClip("RodVoices/RangeCast", 0.4f));
        Assert.Contains("RodVoices/RangeCast", rangeCast.Platform.Resources.Requests);

        rangeCast.Arena.Audio.PlayRodCast(RodId.Range);
        rangeCast.Arena.Audio.PlayRodCast(RodId.Classic);

        var first = ((HeadlessAudioSource)rangeCast.Arena.Audio.rodSources[0]!).History.Single();
        Assert.Same(rangeCast.Platform.Resources.Clips["RodVoices/RangeCast"], first.Clip);
        // The recording plays at its natural pitch, whereas the shared clip is tuned to the rod,
        // 0.79 for Classic.
        Assert.Equal(1f, first.Pitch);
        Assert.Equal(0.85f, first.Volume);
        var second = ((HeadlessAudioSource)rangeCast.Arena.Audio.rodSources[1]!).History.Single();
        Assert.Same(rangeCast.Arena.Assets.shotSound, second.Clip);
        Assert.Equal(0.79f, second.Pitch);
    }

    /// <summary>
    /// The drag pitch is the rod's own pitch times 0.94: for Classic 0.79 becomes about 0.743, for
    /// Tideglass 1.24 becomes about 1.166.
    /// </summary>
    [Theory]
    [InlineData(RodId.Classic, 0.79f * 0.94f, 0.92f)]
    [InlineData(RodId.Tideglass, 1.24f * 0.94f, 0.69f)]
    public void TheDragPlaysLowerThanTheRodsPitch(RodId rod, float pitch, float gain)
    {
        Arena.Audio.PlayRodDrag(rod);

        var played = Source(0).History.Single();
        Assert.Same(Arena.Assets.burstSound, played.Clip);
        Assert.Equal(pitch, played.Pitch, 4);
        Assert.Equal(gain, played.Volume, 4);
    }

    [Fact]
    public void ACreatureBiteWaitsForItsHookSoundToFinish()
    {
        Arena.Navigation.StartMode(RoundMode.Arcade, "play");
        rig.Frame();
        var crab = SeaCreature.All.Single(c => c.Id == "basalt-giant-crab").Enter(true);
        var effects = (HeadlessAudioSource)Arena.Audio.seaAudio!.effects;
        float hook = Arena.Assets.hookSound!.Length;

        Arena.Feedback.Show("hooked");
        Arena.Audio.HearBite(crab);
        rig.Host.RunFor(hook);
        // The bite must still be waiting once the hook sound's full length has passed, then start
        // within the next 0.2 seconds, and just once.
        Assert.Empty(effects.History);

        rig.Host.RunFor(0.2f);
        Assert.Single(effects.History);
    }
}
