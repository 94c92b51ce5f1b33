namespace Vorgel.Levels.Ghosts;

/// <summary>
/// One recorded bot battle: where, at which skill, by whom, what it earned against the stage's target, its replay
/// string and its inputs (the text the server re-plays).
/// </summary>
public sealed record GhostRun(int stage, string skill, GhostAccount account, int dollars, int target, string replay, string inputs)
{
    public bool won => dollars >= target;
}
