namespace Vorgel.Server.Accounts;

/// <summary>One stored account with its saved progress.</summary>
public sealed record Account(
    string userId,
    string username,
    string accountType,
    string avatarUrl,
    long userExp,
    bool renamed,
    Progress? progress,
    byte[]? passwordSalt,
    byte[]? passwordHash,
    int passwordIterations,
    bool banned = false);
