/*
 * Checks the samples that GameAudio.Tone generates: their count, the fades at both ends, the pitch
 * sweep and the rejection of an endless length. The tests read the sample array directly, at 22050
 * samples per second.
 */
namespace Sarvo.Runtime.Tests.Audio;

public class ToneTests
{
    /// <summary>
    /// The count is the length times 22050, rounded, so 0.6 s gives 13230. Zero, negative and NaN
    /// lengths give one sample.
    /// </summary>
    [Theory]
    [InlineData(0.6, 13230)] // the boss call
    [InlineData(0, 1)]
    [InlineData(-1, 1)]
    [InlineData(float.NaN, 1)]
    [InlineData(0.00001, 1)] // 0.22 of a sample rounds to none, then at least one
    [InlineData(0.0001, 2)] // 2.205 samples
    [InlineData(0.00013, 3)] // 2.8665 samples
    public void LengthIsRoundedAndAtLeastOneSample(float seconds, int expected)
    {
        PcmClip clip = GameAudio.Tone(180, 90, seconds, 0.2f);

        Assert.Equal(expected, clip.Samples.Length);
        Assert.Equal(22050, clip.SampleRate);
        Assert.Equal("Procedural tone", clip.Name);
    }

    [Fact]
    public void OneSampleToneIsSilent()
    {
        Assert.Equal(new[] { 0f }, GameAudio.Tone(180, 90, 0, 0.2f).Samples);
    }

    [Fact]
    public void BossCallFadesInAndOutAroundItsVolume()
    {
        float[] s = GameAudio.Tone(180, 90, 0.6f, 0.2f).Samples;

        Assert.Equal(0f, s[0]);
        Assert.InRange(s.Max(MathF.Abs), 0.19f, 0.2f);
        // The last sample keeps 1/441 of the envelope: tiny but not cut to zero.
        Assert.InRange(MathF.Abs(s[^1]), 0f, 0.2f / 441 + 1e-7f);
        // The first 220 samples lie inside the fade-in, so they stay under the full volume.
        Assert.All(s.Take(220), v => Assert.True(MathF.Abs(v) < 0.2f));
    }

    [Fact]
    public void FrequencyMultipliesTheAbsoluteSampleIndex()
    {
        const int n = 13230;
        float[] s = GameAudio.Tone(180, 90, 0.6f, 0.2f).Samples;

        // These indices avoid the 441-sample fades, so the plain volume of 0.2 applies.
        foreach (int i in new[] { 500, 4000, 9000, 12000 })
        {
            float f = 180 + (90 - 180) * ((float)i / n);
            // The phase is the index times the current frequency, not a running sum of past
            // frequencies. At index 4000 that frequency is about 152.8.
            double expected = Math.Sin(2 * Math.PI * i * f / 22050) * 0.2;
            Assert.Equal(expected, s[i], 0.001);
        }
    }

    [Fact]
    public void ToneTooLongForOneClipIsRejected()
    {
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => GameAudio.Tone(180, 90, float.PositiveInfinity, 0.2f));
        Assert.Equal("seconds", e.ParamName);
    }
}
