namespace Sarvo.Runtime;

/// <summary>
/// The rod and fish sounds, synthesised from seeded noise so every build gives the same samples.
/// All arithmetic is in double; samples are stored as floats and not clipped.
/// </summary>
public static class RodFoley
{
    public enum Cue
    {
        Cast = 0,
        Plop = 1,
        Bite = 2,
        Reel = 3,
        Drag = 4,
        Land = 5,
        Escape = 6,
        Snap = 7,
    }

    public const int SampleRate = 24000;

    private const double ClickToneRate = 10618.5831691335; // 1690 Hz in radians per second
    private const double SnapRingRate = 2544.690049407732; // 405 Hz in radians per second
    private const int FadeInSamples = 22;
    private const int FadeOutSamples = 180;

    /// <summary>Length of a cue in seconds.</summary>
    public static double Duration(Cue cue) => cue switch
    {
        Cue.Cast => 0.24,
        Cue.Plop => 0.22,
        Cue.Bite => 0.12,
        Cue.Reel => 0.065,
        Cue.Drag => 0.31,
        Cue.Land => 0.46,
        Cue.Escape => 0.3,
        Cue.Snap => 0.18,
        _ => throw new ArgumentOutOfRangeException(nameof(cue)),
    };

    /// <summary>Number of samples of a cue: its duration at 24000 per second, truncated.</summary>
    public static int SampleCount(Cue cue) => (int)(Duration(cue) * SampleRate);

    public static PcmClip Make(Cue cue) => new("Rod Foley / " + cue, SampleRate, Synthesize(cue));

    /// <summary>The samples of a cue, without wrapping them in a clip.</summary>
    public static float[] Synthesize(Cue cue)
    {
        int n = SampleCount(cue);
        var samples = new float[n];
        var noise = new NoiseSource(2040UL + (ulong)cue);
        double low = 0;
        double phase = 0;

        for (int i = 0; i < n; i++)
        {
            double t = (double)i / SampleRate;
            double white = 2 * noise.Next() - 1;
            low += (white - low) * 0.11;
            double hi = white - low;
            double body = 2.2 * low;

            double e;
            switch (cue)
            {
                case Cue.Cast:
                    // A swelling whoosh with a fast reel tick every 21 ms.
                    e = Math.Exp(-130 * (t % 0.021)) * 0.08 * body
                        + Math.Exp(-4 * t) * (0.19 * body + 0.085 * hi) * Math.Sin(Math.PI * i / n);
                    break;
                case Cue.Bite:
                    e = Click(t, hi, 0.045);
                    break;
                case Cue.Reel:
                    e = Click(t, hi, 0.032);
                    break;
                case Cue.Drag:
                    // The clicks come faster as the line runs out, over a noise bed.
                    e = Click(t, hi, 0.022 - 0.006 * t / 0.31) + Math.Exp(-3 * t) * 0.075 * body;
                    break;
                case Cue.Snap:
                    // A falling chirp with a sharp noise crack and a 405 Hz ring.
                    e = Math.Exp(-65 * t) * (0.24 * Math.Sin(2 * Math.PI * (1300 * t - 2600 * t * t)) + 0.47 * hi)
                        + Math.Exp(-26 * t) * 0.095 * Math.Sin(SnapRingRate * t);
                    break;
                default:
                    // Plop, Land, Escape: a drop whose pitch falls from 1000 Hz toward 180 Hz every 72 ms.
                    (double decay, double gain) = cue switch
                    {
                        Cue.Plop => (26.0, 0.21),
                        Cue.Land => (11.0, 0.31),
                        _ => (18.0, 0.18),
                    };
                    double m = t % 0.072;
                    phase += (820 * Math.Exp(-28 * m) + 180) * 2 * Math.PI / SampleRate;
                    e = Math.Exp(-decay * t) * gain * (0.38 * Math.Sin(phase) * Math.Exp(-35 * m) + body + 0.35 * hi);
                    break;
            }

            double edge = Math.Min(1.0, Math.Min((double)i / FadeInSamples, (double)(n - 1 - i) / FadeOutSamples));
            samples[i] = (float)(e * edge);
        }

        return samples;
    }

    /// <summary>Clicks of a 1690 Hz tone and noise, one every <paramref name="period"/> seconds, each gone within milliseconds.</summary>
    private static double Click(double t, double hi, double period) =>
        Math.Exp(-2 * t) * (0.16 * Math.Sin(ClickToneRate * t) + 0.17 * hi) * Math.Exp(-170 * (t % period));

    /// <summary>SplitMix64: small, fast and fixed across runtimes, unlike the framework's generator.</summary>
    private struct NoiseSource
    {
        private ulong state;

        public NoiseSource(ulong seed)
        {
            state = seed;
        }

        /// <summary>Uniform in [0, 1) with 53 bits.</summary>
        public double Next()
        {
            ulong z = state += 0x9E3779B97F4A7C15UL;
            z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
            z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
            z ^= z >> 31;
            return (z >> 11) * (1.0 / (1UL << 53));
        }
    }
}
