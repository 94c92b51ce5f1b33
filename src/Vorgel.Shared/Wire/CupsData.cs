namespace Vorgel.Shared.Wire;

/// <summary>A player's weekly and lifetime cups.</summary>
public sealed class CupsData
{
    public required int WeeklyCups { get; init; }
    public required int LifetimeCups { get; init; }

    /// <summary>Seconds to wait before sending a refused upload again; only when the server was too busy to check it.</summary>
    public int? RetryAfter { get; init; }
}
