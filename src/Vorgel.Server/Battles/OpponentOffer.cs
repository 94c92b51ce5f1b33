namespace Vorgel.Server.Battles;

/// <summary>The opponent a search hands the game: the record to play against and who played it.</summary>
public sealed record OpponentOffer(OpponentCandidate opponent, string replay);
