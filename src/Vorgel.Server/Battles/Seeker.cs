namespace Vorgel.Server.Battles;

/// <summary>The player looking for an opponent: the highest stage they may be sent to and what they are matched by.</summary>
public sealed record Seeker(string userId, int maxStage, long exp, int weeklyCups, string? lastOpponentId);
