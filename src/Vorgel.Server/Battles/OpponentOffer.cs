namespace Vorgel.Server.Battles;

/// <summary>The opponent a search hands the game: the record to play against, who played it, and the seed of the battle.</summary>
public sealed record OpponentOffer(OpponentCandidate opponent, string replay, long seed = 0);
