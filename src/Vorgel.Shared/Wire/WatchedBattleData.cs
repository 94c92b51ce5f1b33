namespace Vorgel.Shared.Wire;

/// <summary>
/// The two games of one of the player's battles. <see cref="Me"/> is absent when the player's side stored no game
/// (a battle left or expired).
/// </summary>
public sealed class WatchedBattleData
{
    public required string ChallIndex { get; init; }
    public WatchedSideJson? Me { get; init; }
    public required WatchedSideJson Opponent { get; init; }
}
