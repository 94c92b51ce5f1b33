namespace Vorgel.Server.Accounts;

/// <summary>The progress a save replaces: balances, unlocked stage, best score, skill charges.</summary>
public sealed record Progress(int totalRuby, int maxLevelChallenge, int highscoreClassic, int skillRock, int skillGold, int skillDiamond);
