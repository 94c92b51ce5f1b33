namespace Vorgel.Server.Battles;

/// <summary>
/// A finished battle as the game uploads it: the claimed dollar timeline, the inputs it was played with, or a
/// forfeit (the player left; no replay or inputs needed). The client's own verdict and cups
/// (<see cref="claimedResult"/>, <see cref="claimedCups"/>) are kept for the log only; the server works the cups out
/// itself.
/// </summary>
public sealed record BattleUpload(string userId, long opponentRecordId, int stage, string? replay, string? claimedResult, int? claimedCups,
    string? inputs = null, bool forfeit = false);
