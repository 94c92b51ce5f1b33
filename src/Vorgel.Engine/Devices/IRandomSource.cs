namespace Vorgel.Engine.Devices;

/// <summary>The only source of randomness the game may use.</summary>
public interface IRandomSource
{
    /// <summary>An integer in [minInclusive, maxExclusive); returns minInclusive when the range is empty.</summary>
    int NextInt(int minInclusive, int maxExclusive);

    /// <summary>A float in [0, 1].</summary>
    float NextUnit();
}
