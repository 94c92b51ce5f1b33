namespace Vorgel.Levels.Generation;

/// <summary>
/// PCG32 (XSH RR). Written here so the layouts depend only on the seed, never on the runtime's random algorithm.
/// Only integer arithmetic and exact float scaling, so every platform draws the same numbers.
/// </summary>
public sealed class Pcg32
{
    private const ulong MULTIPLIER = 6364136223846793005UL;
    private ulong _state;
    private readonly ulong _increment;

    public Pcg32(ulong seed, ulong stream)
    {
        _increment = (stream << 1) | 1UL;
        _state = 0;
        nextUInt();
        _state += seed;
        nextUInt();
    }

    /// <summary>A generator for one named level, independent of every other level's draws.</summary>
    public static Pcg32 forLevel(ulong seed, string mode, int number, int salt)
    {
        ulong stream = 1469598103934665603UL;
        foreach (char c in mode)
        {
            stream = (stream ^ c) * 1099511628211UL;
        }
        stream = (stream ^ (ulong)number) * 1099511628211UL;
        stream = (stream ^ (ulong)(uint)salt) * 1099511628211UL;
        return new Pcg32(seed ^ stream, stream);
    }

    public uint nextUInt()
    {
        ulong old = _state;
        _state = old * MULTIPLIER + _increment;
        uint xorShifted = (uint)(((old >> 18) ^ old) >> 27);
        int rot = (int)(old >> 59);
        return (xorShifted >> rot) | (xorShifted << ((-rot) & 31));
    }

    /// <summary>Uniform integer in [minInclusive, maxExclusive), without modulo bias.</summary>
    public int range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive) return minInclusive;
        uint span = (uint)(maxExclusive - minInclusive);
        uint threshold = (uint)(-span) % span;
        while (true)
        {
            uint r = nextUInt();
            if (r >= threshold) return minInclusive + (int)(r % span);
        }
    }

    /// <summary>Uniform double in [0, 1) with 32 bits of resolution.</summary>
    public double unit() => nextUInt() / 4294967296.0;

    public double range(double min, double max) => min + (max - min) * unit();

    public bool chance(double probability) => unit() < probability;

    /// <summary>Rounds a fractional count up or down at random so its expectation is kept.</summary>
    public int roundRandomly(double value)
    {
        if (value <= 0) return 0;
        int whole = (int)value;
        return whole + (chance(value - whole) ? 1 : 0);
    }
}
