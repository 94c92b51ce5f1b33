namespace Vorgel.Shared.Wire;

/// <summary>One side of a watched battle: who played, the dollar timeline, and the inputs with their seed.</summary>
public sealed class WatchedSideJson
{
    public required string UserId { get; init; }
    public required string Username { get; init; }
    public required string AvatarUrl { get; init; }
    public required string ReplayData { get; init; }

    /// <summary>The inputs the game was played with, absent for a record kept without them.</summary>
    public string? ReplayInputs { get; init; }

    /// <summary>The seed the game was played on (0 to 4294967295), absent when the record has no inputs.</summary>
    public long? Seed { get; init; }
}
