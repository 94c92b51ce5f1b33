namespace Vorgel.Server.Operator;

/// <summary>An upload the server's re-play did not accept; the two timelines only when one is opened.</summary>
public sealed record FlaggedRow(long id, string userId, string username, int stage, int claimedDollars, int? replayedDollars, string reason,
    long createdAt, string? claimedReplay = null, string? replayedReplay = null);
