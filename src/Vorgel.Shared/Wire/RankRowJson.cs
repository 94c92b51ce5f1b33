namespace Vorgel.Shared.Wire;

/// <summary>One ranking row as the game reads it.</summary>
public sealed class RankRowJson
{
    public required int Rank { get; init; }
    public required string AvatarUrl { get; init; }
    public required string Username { get; init; }
    public required int WeeklyCups { get; init; }
    public required string UserId { get; init; }
}
