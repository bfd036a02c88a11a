namespace Sarvo.Runtime;

public partial class SarvoArena
{
    private const int ToneSampleRate = 22050;

    /// <summary>
    /// A plain sine gliding linearly from <paramref name="from"/> to <paramref name="to"/> Hz, with a
    /// 10 ms fade-in and a 20 ms fade-out, at 22050 samples per second. The frequency multiplies the
    /// absolute sample index rather than accumulating a phase: that bent glide is the boss call's sound.
    /// </summary>
    public static PcmClip Tone(float from, float to, float seconds, float volume)
    {
        double exact = seconds * (double)ToneSampleRate;
        if (double.IsPositiveInfinity(exact) || exact > Array.MaxLength)
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A tone that long cannot be held in one clip.");

        // NaN and negative lengths give the shortest clip, one silent sample.
        int n = exact > 0 ? Math.Max((int)Math.Round(exact, MidpointRounding.ToEven), 1) : 1;
        var samples = new float[n];
        for (int i = 0; i < n; i++)
        {
            float f = from + (to - from) * Math.Clamp((float)i / n, 0f, 1f);
            float edge = MathF.Min(1f, MathF.Min(i / 220.5f, (n - i) / 441f));
            samples[i] = MathF.Sin(2f * MathF.PI * i * f / ToneSampleRate) * volume * edge;
        }

        return new PcmClip("Procedural tone", ToneSampleRate, samples);
    }
}
