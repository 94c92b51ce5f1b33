namespace Vorgel.Levels.Generation;

/// <summary>
/// Classic money targets. A copy of the game's Config.getTargetDollar fallback formula, which stays the source of
/// truth: when the two differ, the game's rule wins and this copy must follow it.
/// </summary>
public static class ClassicTargets
{
    public static int getTargetDollar(int level)
    {
        int q = (level - 1) * (level - 2);
        if (q < 650) return 270 * (q / 2) + 545 * level + 105;
        return 270 * (17 * level - 125) + 545 * level + 105;
    }

    /// <summary>Dollars a level adds to the run's target; the first level starts from nothing.</summary>
    public static int increment(int level) =>
        level <= 1 ? getTargetDollar(1) : getTargetDollar(level) - getTargetDollar(level - 1);
}
