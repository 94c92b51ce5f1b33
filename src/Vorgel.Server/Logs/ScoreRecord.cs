namespace Vorgel.Server.Logs;

/// <summary>One finished Classic or Challenge game as the score log receives it.</summary>
public sealed record ScoreRecord(string deviceId, int challengeId, int earnCoin, int targetCoin, int winStatus, string gameVersion, int mode);
