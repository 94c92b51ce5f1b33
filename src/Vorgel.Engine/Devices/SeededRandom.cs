/*
 * Advances one 64-bit state per draw, so equal seeds repeat a sequence only if the calls also come
 * in the same order.
 */
namespace Vorgel.Engine.Devices;

/// <summary>xorshift64* generator: deterministic across runtimes for a given seed.</summary>
public sealed class SeededRandom : IRandomSource
{
    private ulong _state;

    /// <summary>
    /// A zero state would stay zero through every shift and xor, so seed 0 gets a fixed nonzero
    /// one.
    /// </summary>
    public SeededRandom(ulong seed) => _state = seed == 0 ? 0x9E3779B97F4A7C15UL : seed;

    private ulong NextULong()
    {
        _state ^= _state >> 12;
        _state ^= _state << 25;
        _state ^= _state >> 27;
        return _state * 2685821657736338717UL;
    }

    public int NextInt(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive) return minInclusive;
        // Widened to long before subtracting, since the full int range spans 4294967295 and would
        // overflow an int.
        ulong span = (ulong)((long)maxExclusive - minInclusive);
        return (int)((long)minInclusive + (long)(NextULong() % span));
    }

    /// <summary>
    /// Keeps the top 24 bits, 0 to 16777215, and divides by 16777215, so both 0 and 1 can occur.
    /// </summary>
    public float NextUnit() => (NextULong() >> 40) / (float)((1UL << 24) - 1);
}
