namespace Vorgel.Art.Audio.Synthesis;

/// <summary>Seeded white noise (xorshift32), so every render gives the same samples.</summary>
public sealed class NoiseSource
{
    private uint _state;

    public NoiseSource(uint seed)
    {
        // Scramble the seed so nearby seeds still give unrelated streams; zero is not a valid state.
        uint s = seed * 2654435761u ^ 0x9E3779B9u;
        _state = s == 0 ? 0x6D2B79F5u : s;
    }

    public float Next()
    {
        uint x = _state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _state = x;
        return (x >> 8) * (2f / 16777216f) - 1f;
    }
}
