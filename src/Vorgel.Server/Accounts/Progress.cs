namespace Vorgel.Server.Accounts;

/// <summary>
/// The progress a save replaces: balances, unlocked stage, best score, skill charges, and the account's stored
/// keys as checked JSON text (null when the game sent none).
/// </summary>
public sealed record Progress(int totalRuby, int maxLevelChallenge, int highscoreClassic, int skillRock, int skillGold, int skillDiamond,
    string? accountKeys = null);
