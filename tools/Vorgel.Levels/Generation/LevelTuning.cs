namespace Vorgel.Levels.Generation;

/// <summary>
/// Per-level adjustments on top of the curves, for levels that play worse than the curves intend
/// (keyed by Classic layout number and Challenge stage number). Empty means every level follows the curves.
/// </summary>
public static class LevelTuning
{
    public static readonly IReadOnlyDictionary<int, LevelAdjustment> classic = new Dictionary<int, LevelAdjustment>
    {
    };

    public static readonly IReadOnlyDictionary<int, LevelAdjustment> challenge = new Dictionary<int, LevelAdjustment>
    {
    };

    public static LevelAdjustment forClassic(int level) => classic.GetValueOrDefault(level) ?? new LevelAdjustment();

    public static LevelAdjustment forChallenge(int stage) => challenge.GetValueOrDefault(stage) ?? new LevelAdjustment();
}
