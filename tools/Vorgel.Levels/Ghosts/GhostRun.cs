namespace Vorgel.Levels.Ghosts;

/// <summary>One recorded bot battle: where, at which skill, by whom, and what it earned against the stage's target.</summary>
public sealed record GhostRun(int stage, string skill, GhostAccount account, int dollars, int target, string replay)
{
    public bool won => dollars >= target;
}
