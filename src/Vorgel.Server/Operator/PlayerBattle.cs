namespace Vorgel.Server.Operator;

/// <summary>One battle a player was issued, settled or not.</summary>
public sealed record PlayerBattle(long matchId, string opponentId, string opponentName, int stage, long issuedAt, long? settledAt,
    int opponentDollars, int? myDollars, int? cups, string? outcome);
