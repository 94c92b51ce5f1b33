namespace Vorgel.Levels.Checking;

/// <summary>What the bot earned in one stage against what the stage asks for.</summary>
/// <param name="offTarget">Shots that came back with something other than what the bot aimed at.</param>
/// <param name="ratedWins">Of <paramref name="ratedRuns"/> handicapped battles of a Challenge stage, those that reached its target.</param>
public sealed record LevelOutcome(string mode, int level, int earned, int increment, int shots, int offTarget, double seconds,
    int ratedWins = 0, int ratedRuns = 0)
{
    /// <summary>Share of the handicapped battles that win the stage (1 when none was played).</summary>
    public double rating => ratedRuns == 0 ? 1 : ratedWins / (double)ratedRuns;

    /// <summary>Winnable: the bot's earnings reach the increment and this many percent of it on top.</summary>
    public const int REQUIRED_MARGIN_PERCENT = 10;

    /// <summary>Earnings over the increment, as a share of the increment.</summary>
    public double margin => increment == 0 ? 0 : (earned - increment) / (double)increment;

    // In whole numbers: 650 × 1.1 is a hair above 715 in floating point.
    public bool winnable => earned * 100L >= increment * (100L + REQUIRED_MARGIN_PERCENT);
}
