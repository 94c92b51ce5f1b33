namespace Vorgel.Shared.Wire;

/// <summary>The opponent keys of getrecord/; numbers the game reads as text go as text.</summary>
public sealed class OpponentData
{
    public required string RecordId { get; init; }
    public required string ReplayData { get; init; }
    public required string UserId { get; init; }
    public required string ChallIndex { get; init; }
    public required string Username { get; init; }
    public required string AvatarUrl { get; init; }
    public required int UserExp { get; init; }

    /// <summary>The seed the battle is played on (0 to 4294967295), a JSON number.</summary>
    public required long Seed { get; init; }

    /// <summary>The inputs the opponent's game was played with (their own seed is inside), absent for a record kept without them.</summary>
    public string? ReplayInputs { get; init; }
}
