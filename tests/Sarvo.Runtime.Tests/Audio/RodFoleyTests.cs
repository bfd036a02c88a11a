/*
 * Pins down the synthesised rod sounds: their length, rate, name, silent ends, loudness and
 * repeatability. The tests build clips through RodFoley.Make and inspect the raw samples, without
 * a rig or an audio device. Sample counts are exact, so a change to a cue's duration has to be
 * carried into both the length table and the total budget.
 */
namespace Sarvo.Runtime.Tests.Audio;

public class RodFoleyTests
{
    /// <summary>
    /// Length is duration times the 24000 Hz rate: Cast has 5760 samples, which is 0.24 seconds.
    /// </summary>
    [Theory]
    [InlineData(RodFoley.Cue.Cast, 5760)]
    [InlineData(RodFoley.Cue.Plop, 5280)]
    [InlineData(RodFoley.Cue.Bite, 2880)]
    [InlineData(RodFoley.Cue.Reel, 1560)]
    [InlineData(RodFoley.Cue.Drag, 7440)]
    [InlineData(RodFoley.Cue.Land, 11040)]
    [InlineData(RodFoley.Cue.Escape, 7200)]
    [InlineData(RodFoley.Cue.Snap, 4320)]
    public void ClipHasItsLengthRateAndName(RodFoley.Cue cue, int samples)
    {
        PcmClip clip = RodFoley.Make(cue);

        Assert.Equal(samples, clip.Samples.Length);
        Assert.Equal(24000, clip.SampleRate);
        Assert.Equal("Rod Foley / " + cue, clip.Name);
        Assert.Equal(RodFoley.Duration(cue), clip.Seconds, 1e-9);
    }

    public static TheoryData<RodFoley.Cue> Cues => new(Enum.GetValues<RodFoley.Cue>());

    [Theory]
    [MemberData(nameof(Cues))]
    public void ClipStartsAndEndsInSilence(RodFoley.Cue cue)
    {
        float[] s = RodFoley.Make(cue).Samples;

        // Both ends must be exactly zero, as a jump from or to silence is heard as a click.
        Assert.Equal(0f, s[0]);
        Assert.Equal(0f, s[^1]);
    }

    [Theory]
    [MemberData(nameof(Cues))]
    public void RebuildGivesTheSameSamples(RodFoley.Cue cue)
    {
        // Holds only while the noise comes from a fixed seed and no state carries over between
        // builds.
        Assert.Equal(RodFoley.Make(cue).Samples, RodFoley.Make(cue).Samples);
    }

    [Fact]
    public void EachCueHasItsOwnNoise()
    {
        // Bite and Reel share a formula; only the click period and the noise seed tell them apart.
        float[] bite = RodFoley.Make(RodFoley.Cue.Bite).Samples;
        float[] reel = RodFoley.Make(RodFoley.Cue.Reel).Samples;

        // The clips differ in length, 2880 against 1560 samples, so whole arrays would differ
        // whatever they held. Equal slices of 300 compare the sound itself.
        Assert.NotEqual(bite.AsSpan(0, 300).ToArray(), reel.AsSpan(0, 300).ToArray());
    }

    [Theory]
    [MemberData(nameof(Cues))]
    public void PeakIsAudibleAndWithinFullScale(RodFoley.Cue cue)
    {
        float[] s = RodFoley.Make(cue).Samples;

        float peak = s.Max(MathF.Abs);
        // Max passes over NaN when other numbers are present, so the peak alone would not reveal a
        // broken sample.
        Assert.All(s, v => Assert.True(float.IsFinite(v)));
        Assert.InRange(peak, 0.05f, 1f);
    }

    [Fact]
    public void AllClipsTogetherHoldTheStartUpSampleBudget()
    {
        int total = Enum.GetValues<RodFoley.Cue>().Sum(c => RodFoley.Make(c).Samples.Length)
            + GameAudio.Tone(180, 90, 0.6f, 0.2f).Samples.Length;

        // The eight cues add up to 45480 samples, and the 0.6 second tone at 22050 Hz adds 13230.
        Assert.Equal(58710, total);
    }

    [Fact]
    public void UnknownCueIsRejected()
    {
        // The cues take the values 0 to 7, so 8 is the first number without one.
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => RodFoley.Make((RodFoley.Cue)8));
        Assert.Equal("cue", e.ParamName);
    }
}
