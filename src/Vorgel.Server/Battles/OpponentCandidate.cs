namespace Vorgel.Server.Battles;

/// <summary>A stored record someone could be matched against, with what its player shows of themselves.</summary>
public sealed record OpponentCandidate(long recordId, string userId, string username, string avatarUrl, long exp, int stage,
    int finalDollars, bool ghost, int weeklyCups);
