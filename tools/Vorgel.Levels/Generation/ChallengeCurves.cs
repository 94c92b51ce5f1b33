using Vorgel.Shared.Layouts;

namespace Vorgel.Levels.Generation;

/// <summary>
/// How Challenge stages grow from the first to the last: target, time, swing speed, timed destructions and the
/// field's mix per theme. Stage 1 is the tutorial: slow swing (its steps pass the hint angles), strength only.
/// </summary>
public static class ChallengeCurves
{
    public const int STAGE_COUNT = 100;
    public const decimal TUTORIAL_ROTATION_SPEED = 1.1m;
    public const int FIRST_DESTROY_STAGE = 3;
    public const int MAX_DESTROY_SLOTS = 8;
    public const int STAGES_PER_EXTRA_SLOT = 12;
    public const int FIRST_SECOND_ITEM_STAGE = 10;
    public const int FIRST_TIMER_VARIATION_STAGE = 5;

    /// <summary>Field value (without objects that a timed destruction takes) as a multiple of the target.</summary>
    public const double VALUE_FACTOR = 2.6;
    public const double VALUE_FACTOR_SETTLED = 1.45;
    public const double VALUE_FACTOR_LAST = 1.4;
    public const int FIRST_THINNING_STAGE = 5;
    public const int SETTLED_STAGE = 20;
    public const double VALUE_FACTOR_MINIMUM = 2.2;
    /// <summary>The least share of its budget a field must keep outside the slots (placement can fail) to be accepted.</summary>
    public const double MINIMUM_SHARE_OF_BUDGET = 0.85;

    private static readonly string[] BACKGROUNDS = ["bg1", "cave", "desert", "bg2", "ice", "bg3", "lava", "emerald", "bg4", "bg0"];
    private static readonly ChallengeTheme[] THEME_CYCLE =
        [ChallengeTheme.Heavy, ChallengeTheme.Gold, ChallengeTheme.Diamond, ChallengeTheme.Mystery, ChallengeTheme.Rock];

    public static double progress(int stage) => Math.Clamp((stage - 1) / (double)(STAGE_COUNT - 1), 0, 1);

    /// <summary>Dollar target of a 60-second stage; other times scale it.</summary>
    public static int target(int stage, int timerVal)
    {
        int n = stage - 1;
        double sixtySeconds = 600 + 45 * n + 0.2 * n * n;
        return 50 * (int)Math.Round(sixtySeconds * timerVal / 60 / 50);
    }

    /// <summary>
    /// The budget's multiple of the target: VALUE_FACTOR up to FIRST_THINNING_STAGE, down to VALUE_FACTOR_SETTLED by
    /// SETTLED_STAGE (a field far richer than the target is won whatever the aim), then slowly to VALUE_FACTOR_LAST.
    /// </summary>
    public static double valueFactor(int stage)
    {
        double first = Math.Clamp((stage - FIRST_THINNING_STAGE) / (double)(SETTLED_STAGE - FIRST_THINNING_STAGE), 0, 1);
        double then = Math.Clamp((stage - SETTLED_STAGE) / (double)(STAGE_COUNT - SETTLED_STAGE), 0, 1);
        return VALUE_FACTOR - (VALUE_FACTOR - VALUE_FACTOR_SETTLED) * first - (VALUE_FACTOR_SETTLED - VALUE_FACTOR_LAST) * then;
    }

    public static double minimumFactor(int stage) => Math.Min(VALUE_FACTOR_MINIMUM, MINIMUM_SHARE_OF_BUDGET * valueFactor(stage));

    public static string background(int stage) => BACKGROUNDS[(stage - 1) / 10 % BACKGROUNDS.Length];

    /// <summary>Themes cycle, shifted every ten stages so each block of the map opens differently.</summary>
    public static ChallengeTheme theme(int stage) => THEME_CYCLE[(stage - 1 + (stage - 1) / 10 * 2) % THEME_CYCLE.Length];

    public static int destroySlots(int stage) =>
        stage < FIRST_DESTROY_STAGE ? 0 : Math.Min(MAX_DESTROY_SLOTS, 1 + (stage - FIRST_DESTROY_STAGE) / STAGES_PER_EXTRA_SLOT);

    public static ChallengeStageSetting setting(int stage, Pcg32 rng)
    {
        double p = progress(stage);
        var s = new ChallengeStageSetting();
        s.callFor(theme(stage));
        if (stage == 1)
        {
            s.podRotationSpeed = TUTORIAL_ROTATION_SPEED;
        }
        else
        {
            int tenths = 13 + (int)Math.Round(6 * p) + rng.range(-1, 2);
            s.podRotationSpeed = Math.Max(13, tenths) / 10m;
        }
        s.timerVal = timer(stage, rng);
        if (stage >= FIRST_SECOND_ITEM_STAGE && rng.chance(0.2 + 0.3 * p))
        {
            s.callFor(THEME_CYCLE[rng.range(0, THEME_CYCLE.Length)]);
        }
        s.earningRequired = target(stage, s.timerVal);
        s.destroySlots = destroySlots(stage);
        s.autoDestroyStart = halfSteps(10 - 5 * p);
        s.autoDestroyInterval = halfSteps(7 - 3 * p);
        return s;
    }

    private static int timer(int stage, Pcg32 rng)
    {
        if (stage < FIRST_TIMER_VARIATION_STAGE) return 60;
        double draw = rng.unit();
        if (draw < 0.15) return 45;
        if (draw < 0.25) return 75;
        if (draw < 0.30 && stage >= 20) return 90;
        return 60;
    }

    private static decimal halfSteps(double value) => (decimal)Math.Round(value * 2) / 2;

    public static FieldRecipe recipe(int stage, ChallengeStageSetting setting, double valueScale, Pcg32 rng)
    {
        double p = progress(stage);
        double e = Math.Clamp((stage - 1) / 30.0, 0, 1);
        int target = setting.earningRequired;
        // Objects a timed destruction takes may vanish before they are caught, so they come on top of the budget.
        int slotAllowance = setting.destroySlots * 400;
        var r = new FieldRecipe
        {
            valueBudget = (int)(valueFactor(stage) * valueScale * target) + slotAllowance,
            minimumValue = (int)(minimumFactor(stage) * target),
            smallRocks = 1 + rng.roundRandomly(1 + 3 * p),
            largeRocks = rng.roundRandomly(0.5 + 2 * p),
            rockDepthBias = -0.5 * p,
            mice = stage < 3 ? 0 : rng.roundRandomly(0.5 + 2 * p),
            diamondMice = stage < 6 ? 0 : rng.roundRandomly(0.3 + 1.2 * p),
            mouseSpeedMin = 1.5m + 0.5m * (decimal)Math.Round(p, 1),
            mouseSpeedMax = 1.8m + 0.7m * (decimal)Math.Round(p, 1),
            mouseRunMax = 2m + (decimal)Math.Round(e, 0),
            barrels = stage < 4 ? 0 : Math.Min(3, rng.roundRandomly(0.5 + 2 * p)),
            bags = stage < 2 ? 0 : rng.roundRandomly(0.5 + p),
            bagDollarMin = 50 * (2 + (int)Math.Round(4 * p)),
            bagDollarMax = 50 * (6 + (int)Math.Round(10 * p)),
            diamondDollar = 500 + 50 * Math.Min(3, (stage - 1) / 10),
            goldWeights = [3 - 2 * e, 3 - 1.5 * e, 2, 0.8 + 1.7 * e, 0.3 + 2 * e],
            goldDepthBias = [-0.5 + 0.5 * e, -0.3 + 0.3 * e, 0.5 * e, 0.3 + 0.5 * e, 0.5 + 0.5 * e],
            diamondDepthBias = 0.3 + 0.7 * p,
            hiddenShare = stage < 8 ? 0 : 0.05 + 0.25 * p,
        };
        double diamondShare = stage < 4 ? 0 : 0.1 + 0.15 * p;
        switch (theme(stage))
        {
            case ChallengeTheme.Heavy:
                r.goldWeights = [0.3, 0.5, 1.5, 3, 3];
                r.largeRocks += 2;
                break;
            case ChallengeTheme.Gold:
                r.goldWeights = [1, 2, 3, 2, 1];
                r.smallRocks = Math.Max(1, r.smallRocks - 1);
                break;
            case ChallengeTheme.Diamond:
                diamondShare = 0.45;
                r.diamondMice += stage < 6 ? 0 : 1;
                break;
            case ChallengeTheme.Mystery:
                r.bags = 4 + rng.roundRandomly(3 * p);
                r.boxTypeWeights = [0.7, 0.1, 0.1, 0.1];
                break;
            case ChallengeTheme.Rock:
                r.smallRocks += 4;
                r.largeRocks += 2;
                r.mice += stage < 3 ? 0 : 1;
                r.rockDollarMin = 15;
                break;
        }
        r.diamonds = rng.roundRandomly(diamondShare * r.valueBudget / r.diamondDollar);
        return r;
    }
}
