namespace Vorgel.Server.Battles;

/// <summary>
/// The opponent a search hands the game: the record to play against, who played it, the inputs their game was played
/// with (null for a record kept without them) and the seed of the battle.
/// </summary>
public sealed record OpponentOffer(OpponentCandidate opponent, string replay, long seed = 0, string? inputs = null);
