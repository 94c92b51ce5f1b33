namespace Vorgel.Shared.Wire;

/// <summary>A past week's winner; the game shows the week's id in the rank column.</summary>
public sealed class LegendJson
{
    public required int WeeklyCupsId { get; init; }
    public required string AvatarUrl { get; init; }
    public required string Username { get; init; }
    public required int WeeklyCups { get; init; }
    public required string UserId { get; init; }
}
