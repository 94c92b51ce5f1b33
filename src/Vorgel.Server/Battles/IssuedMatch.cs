namespace Vorgel.Server.Battles;

/// <summary>A match the server issued: whom against, on which stage, until when, and, once settled, what it answered.</summary>
public sealed record IssuedMatch(long matchId, long recordId, int stage, int opponentDollars, long expiresAt, BattleCupsAnswer? settled);
