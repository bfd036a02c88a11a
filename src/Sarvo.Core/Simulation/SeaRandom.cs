namespace Sarvo.Core;

/// <summary>
/// The round's own pseudo-random generator: a 32-bit linear congruential generator with the
/// Numerical Recipes constants (multiplier 1664525, increment 1013904223). Written out here so
/// that a seed always gives the same sequence, whatever the runtime.
/// </summary>
public sealed class SeaRandom
{
    private const uint Multiplier = 1664525u;
    private const uint Increment = 1013904223u;

    private uint state;

    public SeaRandom(uint seed) => state = seed;

    /// <summary>The next raw 32-bit value.</summary>
    public uint NextUInt()
    {
        state = unchecked(state * Multiplier + Increment);
        return state;
    }

    /// <summary>A uniform integer in 0..bound-1.</summary>
    public int Next(int bound)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(bound, 1);
        // Multiply-and-shift takes the high bits, which are the good bits of this generator;
        // rejecting the few low products that would favour some results keeps every result equally likely.
        uint range = (uint)bound;
        ulong product = (ulong)NextUInt() * range;
        uint low = (uint)product;
        if (low < range)
        {
            uint threshold = unchecked(0u - range) % range;
            while (low < threshold)
            {
                product = (ulong)NextUInt() * range;
                low = (uint)product;
            }
        }
        return (int)(product >> 32);
    }
}
