/*
 * Checks a headless audio source whose time moves only when a test calls audio.Advance, so
 * playback ends at exact, repeatable moments. The constructor makes the source and a 0.1 s clip,
 * and a test assigns or plays them, advances the time and reads the state back.
 */
using Sarvo.Platform;
using Sarvo.Platform.Headless;

namespace Sarvo.Runtime.Tests.PlatformLayer;

public class HeadlessAudioTests
{
    readonly HeadlessAudio audio = new();
    readonly HeadlessAudioSource source;
    readonly IAudioClip clip;

    public HeadlessAudioTests()
    {
        source = (HeadlessAudioSource)audio.CreateSource();
        clip = audio.CreateClip("Rod Foley / Reel", new float[2400], 24000); // 0.1 s
    }

    /// <summary>
    /// Playing time is the length over the pitch: 0.05 s at pitch 2, over by 0.06, and 0.2 s at
    /// pitch 0.5, still going at 0.15. The looped case runs past three whole lengths.
    /// </summary>
    [Theory]
    // pitch, loop, seconds passed, still playing
    [InlineData(1f, false, 0.09f, true)]
    [InlineData(1f, false, 0.11f, false)]
    [InlineData(2f, false, 0.06f, false)]  // twice as fast, half as long
    [InlineData(0.5f, false, 0.15f, true)]
    [InlineData(1f, true, 0.35f, true)]
    public void APlayedClipSoundsForItsLengthOverThePitch(float pitch, bool loop, float seconds, bool playing)
    {
        source.Clip = clip;
        source.Pitch = pitch;
        source.Loop = loop;
        source.Play();
        audio.Advance(seconds);
        Assert.Equal(playing, source.IsPlaying);
    }

    [Fact]
    public void PauseHoldsThePlaceAndResumeGoesOnFromIt()
    {
        source.Clip = clip;
        source.Play();
        audio.Advance(0.06f);
        source.Pause();
        // Far longer than the 0.04 s left in the clip, so time that counted during the pause would
        // end it.
        audio.Advance(1f);

        Assert.Equal(SourceState.Paused, source.State);
        Assert.False(source.IsPlaying);

        source.Resume();
        // 0.06 + 0.03 s is still short of 0.1 s; the next 0.02 s passes it.
        audio.Advance(0.03f);
        Assert.True(source.IsPlaying);
        audio.Advance(0.02f);
        Assert.Equal(SourceState.Stopped, source.State);
    }

    [Fact]
    public void AOneShotCountsAsPlayingUntilItEndsAndStopSilencesIt()
    {
        source.PlayOneShot(clip, 0.5f);
        Assert.True(source.IsPlaying);
        Assert.Null(source.Clip);
        Assert.Equal(new PlayedSound(clip, 0.5f, 1f, true), source.History.Single());
        audio.Advance(0.2f);
        Assert.False(source.IsPlaying);

        source.PlayOneShot(clip);
        // No time has passed since the one-shot began, so only Stop can have ended it.
        source.Stop();
        Assert.Equal(SourceState.Stopped, source.State);
    }

    [Fact]
    public void ChangingTheClipStopsTheOldOne()
    {
        source.Clip = clip;
        source.Play();
        source.Clip = audio.CreateClip("Procedural tone", new float[100], 22050);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void NothingPlaysWithoutAClipOrFromAReleasedOne()
    {
        source.Play();
        Assert.False(source.IsPlaying);

        // Released before it is assigned, so both ways of playing are refused and neither leaves
        // an entry in History.
        clip.Release();
        source.Clip = clip;
        source.Play();
        source.PlayOneShot(clip);
        Assert.False(source.IsPlaying);
        Assert.Empty(source.History);
    }

    [Fact]
    public void ClipsCopyTheirSamples()
    {
        var samples = new[] { 0f, 0.5f, -0.25f };
        var made = (HeadlessAudioClip)audio.CreateClip("c", samples, 3);
        // Changes the caller's array after the clip was made, which must not reach the clip. Three
        // samples at a rate of 3 last one second.
        samples[1] = 9f;
        Assert.Equal(new[] { 0f, 0.5f, -0.25f }, made.Samples);
        Assert.Equal(1f, made.Length);
    }
}
