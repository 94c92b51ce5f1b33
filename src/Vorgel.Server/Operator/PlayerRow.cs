namespace Vorgel.Server.Operator;

/// <summary>A player as the search lists them.</summary>
public sealed record PlayerRow(string userId, string username, bool ghost, bool banned, long userExp, long lifetimeCups, long weeklyCups, long createdAt);
