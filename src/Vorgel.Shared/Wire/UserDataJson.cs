using System.Text.Json.Nodes;

namespace Vorgel.Shared.Wire;

/// <summary>The server's copy of the progress: always all six keys, and the account's stored keys when the last save sent them.</summary>
public sealed class UserDataJson
{
    public int TotalRuby { get; init; }
    public int MaxLevelChallenge { get; init; }
    public int HighscoreClassic { get; init; }
    public int SkillRock { get; init; }
    public int SkillGold { get; init; }
    public int SkillDiamond { get; init; }
    public JsonObject? Progress { get; init; }
}
