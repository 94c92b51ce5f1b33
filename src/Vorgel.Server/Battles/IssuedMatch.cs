namespace Vorgel.Server.Battles;

/// <summary>
/// A match the server issued: whom against, on which stage and seed, when, until when, and, once settled, what it
/// answered and how it ended (<see cref="MatchOutcome"/>).
/// </summary>
public sealed record IssuedMatch(long matchId, long recordId, int stage, int opponentDollars, long seed, long issuedAt, long expiresAt,
    BattleCupsAnswer? settled, string? outcome);
