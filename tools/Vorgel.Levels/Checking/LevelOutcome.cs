namespace Vorgel.Levels.Checking;

/// <summary>What the bot earned in one stage against what the stage asks for.</summary>
/// <param name="offTarget">Shots that came back with something other than what the bot aimed at.</param>
public sealed record LevelOutcome(string mode, int level, int earned, int increment, int shots, int offTarget, double seconds)
{
    /// <summary>Winnable: the bot's earnings reach the increment and a tenth of it on top.</summary>
    public const double REQUIRED_MARGIN = 0.10;

    /// <summary>Earnings over the increment, as a share of the increment.</summary>
    public double margin => increment == 0 ? 0 : (earned - increment) / (double)increment;

    public bool winnable => earned >= increment * (1 + REQUIRED_MARGIN);
}
