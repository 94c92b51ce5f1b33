namespace Vorgel.Server.Wire;

/// <summary>A player's weekly and lifetime cups.</summary>
public sealed class CupsData
{
    public required int WeeklyCups { get; init; }
    public required int LifetimeCups { get; init; }
}
