namespace Vorgel.Server.Battles;

/// <summary>
/// An upload refused because what it claims is not what its inputs play (or it has none to play), kept for the
/// operators with the account. The record it names is never stored.
/// </summary>
public sealed record FlaggedUpload(string userId, long? recordId, int stage, int claimedDollars, int? replayedDollars, string claimedReplay,
    string? replayedReplay, string reason);
