namespace Vorgel.Server.Wire;

/// <summary>The server's copy of the progress: always all six keys.</summary>
public sealed class UserDataJson
{
    public int TotalRuby { get; init; }
    public int MaxLevelChallenge { get; init; }
    public int HighscoreClassic { get; init; }
    public int SkillRock { get; init; }
    public int SkillGold { get; init; }
    public int SkillDiamond { get; init; }
}
