namespace Vorgel.Levels.Generation;

/// <summary>
/// Per-level adjustments on top of the curves, for levels that play worse than the curves intend
/// (keyed by Classic layout number and Challenge stage number). Empty means every level follows the curves.
/// </summary>
public static class LevelTuning
{
    /// <summary>
    /// Levels whose first draw the handicapped bot rated far from the curve around them (check's rating: one run
    /// lost or won more than the level's place asks for) or that left the best bot little to spare: another draw
    /// of the same recipe.
    /// </summary>
    public static readonly IReadOnlyDictionary<int, LevelAdjustment> classic = new Dictionary<int, LevelAdjustment>
    {
        [22] = new(salt: 3),
        [23] = new(salt: 3),
        [26] = new(salt: 8),
        [28] = new(salt: 4),
        [32] = new(salt: 3),
        [47] = new(salt: 2),
        [66] = new(salt: 1),
        [71] = new(salt: 1),
        [72] = new(salt: 4),
        [80] = new(salt: 1),
        [82] = new(salt: 2),
        [87] = new(salt: 1),
        [88] = new(salt: 1),
        [105] = new(salt: 4),
        [115] = new(salt: 1),
        [128] = new(salt: 5),
        [150] = new(salt: 2),
        [152] = new(salt: 1),
        [153] = new(salt: 2),
        [154] = new(salt: 2),
        [155] = new(salt: 5),
        [156] = new(salt: 2),
        [157] = new(salt: 1),
        [160] = new(salt: 3),
        [161] = new(salt: 5),
        [165] = new(salt: 2),
        [173] = new(salt: 1),
        [174] = new(salt: 2),
        [175] = new(salt: 1),
        [183] = new(salt: 2),
        [187] = new(salt: 2),
        [193] = new(salt: 5),
        [194] = new(salt: 2),
        [196] = new(salt: 1),
        [197] = new(salt: 1),
        [198] = new(salt: 1),
        [199] = new(salt: 7),
        [206] = new(salt: 1),
        [209] = new(salt: 2),
        [215] = new(salt: 2),
        [220] = new(salt: 2),
        [226] = new(salt: 2),
        [231] = new(salt: 1),
        [240] = new(salt: 3),
        [243] = new(salt: 2),
        [244] = new(salt: 1),
        [247] = new(salt: 4),
        [248] = new(salt: 2),
        [249] = new(salt: 2),
        [250] = new(salt: 2),
    };

    /// <summary>The same for Challenge stages, rated by their battles.</summary>
    public static readonly IReadOnlyDictionary<int, LevelAdjustment> challenge = new Dictionary<int, LevelAdjustment>
    {
        [47] = new(salt: 2),
        [56] = new(salt: 1),
        [60] = new(salt: 2),
        [71] = new(salt: 5),
        [87] = new(salt: 7),
        [91] = new(salt: 2),
        [92] = new(salt: 1),
        [95] = new(salt: 6),
        [97] = new(salt: 7),
        [100] = new(salt: 4),
    };

    public static LevelAdjustment forClassic(int level) => classic.GetValueOrDefault(level) ?? new LevelAdjustment();

    public static LevelAdjustment forChallenge(int stage) => challenge.GetValueOrDefault(stage) ?? new LevelAdjustment();
}
