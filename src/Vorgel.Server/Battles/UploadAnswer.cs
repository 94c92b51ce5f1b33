namespace Vorgel.Server.Battles;

/// <summary>
/// What saverecord/ answers: the player's cups after the upload, and for a refusal its message (and, when the
/// verifiers are busy, the seconds to wait before sending it again). A refusal's cups are the totals as they stand.
/// </summary>
public sealed record UploadAnswer(BattleCupsAnswer totals, string? refusal = null, int? retryAfter = null);
