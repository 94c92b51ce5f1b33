namespace Vorgel.Levels.Generation;

/// <summary>
/// How a Classic level's field grows with the level number. Two ramps drive it: <c>early</c> reaches 1 at
/// level EARLY_RAMP_LEVELS (mechanics arrive, gold gets bigger and deeper), <c>late</c> reaches 1 at the last layout
/// (more obstacles, hidden objects, faster mice). Past the early ramp the field's value also thins from
/// VALUE_FACTOR_SETTLED to VALUE_FACTOR_LAST, so a player who misses more shots falls short more often as the levels
/// rise. Tune here; the builder only follows the recipe.
/// </summary>
public static class ClassicCurves
{
    public const int LAYOUT_COUNT = 250;
    public const int EARLY_RAMP_LEVELS = 30;

    /// <summary>Field value as a multiple of the level's target increment: a player catches only part of it.</summary>
    public const double VALUE_FACTOR_FIRST = 2.8;
    public const double VALUE_FACTOR_SETTLED = 2.5;
    public const double VALUE_FACTOR_LAST = 1.55;
    public const double VALUE_FACTOR_MINIMUM = 2.2;
    /// <summary>The least share of its budget a field must reach (placement can fail) to be accepted.</summary>
    public const double MINIMUM_SHARE_OF_BUDGET = 0.88;

    public const int FIRST_MOUSE_LEVEL = 3;
    public const int FIRST_DIAMOND_LEVEL = 4;
    public const int FIRST_BARREL_LEVEL = 5;
    public const int FIRST_DIAMOND_MOUSE_LEVEL = 6;
    public const int FIRST_HIDDEN_LEVEL = 8;
    public const int FIRST_BAG_LEVEL = 2;

    private static readonly double[] GOLD_WEIGHTS_EARLY = [2, 3, 2.5, 1.2, 0.5];
    private static readonly double[] GOLD_WEIGHTS_LATE = [0.6, 1, 2, 2.5, 2.5];

    public static double early(int level) => Math.Clamp((level - 1) / (double)(EARLY_RAMP_LEVELS - 1), 0, 1);

    public static double late(int level) => Math.Clamp((level - 1) / (double)(LAYOUT_COUNT - 1), 0, 1);

    /// <summary>Zero through the early ramp, then rising to 1 at the last layout.</summary>
    public static double thinning(int level) =>
        Math.Clamp((level - EARLY_RAMP_LEVELS) / (double)(LAYOUT_COUNT - EARLY_RAMP_LEVELS), 0, 1);

    public static double valueFactor(int level) =>
        lerp(VALUE_FACTOR_FIRST, VALUE_FACTOR_SETTLED, early(level)) - (VALUE_FACTOR_SETTLED - VALUE_FACTOR_LAST) * thinning(level);

    public static double minimumFactor(int level) => Math.Min(VALUE_FACTOR_MINIMUM, MINIMUM_SHARE_OF_BUDGET * valueFactor(level));

    public static string background(int level) => "bg" + level % 5;

    public static FieldRecipe recipe(int level, double valueScale, Pcg32 rng)
    {
        double e = early(level), l = late(level);
        int increment = ClassicTargets.increment(level);
        var r = new FieldRecipe
        {
            valueBudget = (int)(valueFactor(level) * valueScale * increment),
            minimumValue = (int)(minimumFactor(level) * increment),
            smallRocks = 1 + rng.roundRandomly(1 + e + 3 * l),
            largeRocks = rng.roundRandomly(0.5 + 2 * e + 2 * l),
            rockDepthBias = -0.5 * l,
            mice = level < FIRST_MOUSE_LEVEL ? 0 : rng.roundRandomly(0.6 + 1.2 * e + 1.2 * l),
            diamondMice = level < FIRST_DIAMOND_MOUSE_LEVEL ? 0 : rng.roundRandomly(0.3 + 0.7 * e + l),
            mouseSpeedMin = 1.5m + 0.5m * (decimal)Math.Round(l, 1),
            mouseSpeedMax = 1.8m + 0.7m * (decimal)Math.Round(Math.Max(e, l), 1),
            mouseRunMin = 1.5m,
            mouseRunMax = 2m + (decimal)Math.Round(e, 0),
            barrels = level < FIRST_BARREL_LEVEL ? 0 : Math.Min(3, rng.roundRandomly(0.5 + e + 1.5 * l)),
            bags = level < FIRST_BAG_LEVEL ? 0 : rng.roundRandomly(0.7 + e + l),
            bagDollarMin = roundTo50(100 + 200 * e),
            bagDollarMax = roundTo50(300 + 500 * e),
            diamondDollar = 500 + 50 * Math.Min(3, (level - 1) / 10),
            goldWeights = lerp(GOLD_WEIGHTS_EARLY, GOLD_WEIGHTS_LATE, e),
            goldDepthBias = [-0.5 + 0.5 * e, -0.3 + 0.3 * e, 0.5 * e, 0.3 + 0.5 * e, 0.5 + 0.5 * e],
            diamondDepthBias = 0.3 + 0.7 * Math.Max(e, l),
            hiddenShare = level < FIRST_HIDDEN_LEVEL ? 0 : 0.05 + 0.1 * e + 0.15 * l,
        };
        if (level >= FIRST_DIAMOND_LEVEL)
        {
            double diamondShare = 0.1 + 0.15 * e + 0.1 * l;
            r.diamonds = Math.Max(1, rng.roundRandomly(diamondShare * r.valueBudget / r.diamondDollar));
        }
        return r;
    }

    private static int roundTo50(double value) => 50 * (int)Math.Round(value / 50);

    private static double lerp(double a, double b, double t) => a + (b - a) * t;

    private static double[] lerp(double[] a, double[] b, double t) => a.Select((v, i) => lerp(v, b[i], t)).ToArray();
}
