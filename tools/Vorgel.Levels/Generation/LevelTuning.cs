namespace Vorgel.Levels.Generation;

/// <summary>
/// Per-level adjustments on top of the curves, for levels that play worse than the curves intend
/// (keyed by Classic layout number and Challenge stage number). Empty means every level follows the curves.
/// </summary>
public static class LevelTuning
{
    /// <summary>
    /// Levels the handicapped bot found much harder than the ten after them (check's rating): a little more value
    /// on the field evens the curve.
    /// </summary>
    public static readonly IReadOnlyDictionary<int, LevelAdjustment> classic = new Dictionary<int, LevelAdjustment>
    {
        [49] = new(valueScale: 1.2),
        [56] = new(valueScale: 1.2),
        [84] = new(valueScale: 1.2),
        [106] = new(valueScale: 1.2),
        [197] = new(valueScale: 1.2),
        [209] = new(valueScale: 1.2),
        [229] = new(valueScale: 1.2),
    };

    public static readonly IReadOnlyDictionary<int, LevelAdjustment> challenge = new Dictionary<int, LevelAdjustment>
    {
    };

    public static LevelAdjustment forClassic(int level) => classic.GetValueOrDefault(level) ?? new LevelAdjustment();

    public static LevelAdjustment forChallenge(int stage) => challenge.GetValueOrDefault(stage) ?? new LevelAdjustment();
}
