namespace Vorgel.Server.Battles;

/// <summary>
/// One committed ghost replay: its stage and skill, the ghost account that plays it, the replay, and the inputs it
/// was recorded with (null in a file recorded before inputs were kept).
/// </summary>
public sealed record GhostRecord(int stage, string skill, string userId, string username, string avatar, long exp, string replay, string? inputs = null)
{
    /// <summary>Names the record among the ghosts, so loading them twice stores each once.</summary>
    public string key => $"{stage}:{skill}";
}
