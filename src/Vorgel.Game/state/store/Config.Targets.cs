namespace Vorgel.Game.State.Store;

public static partial class Config
{
    /// <summary>
    /// Classic money target of a level (0 = the current level): the account manager's list while it is present,
    /// else the formula.
    /// </summary>
    public static int getTargetDollar(int level)
    {
        if (level == 0) level = getCurrentLevel();
        if (classicTargetSource != null) return classicTargetSource(level);
        return targetFromFormula(level);
    }

    /// <summary>
    /// Quadratic growth up to level 26, then 5135 more per level. 32-bit integer arithmetic throughout, as the
    /// shipped target list was made with it.
    /// </summary>
    public static int targetFromFormula(int level)
    {
        unchecked
        {
            int q = (level - 1) * (level - 2);
            return q < 650
                ? 270 * (q / 2) + 545 * level + 105
                : 270 * (17 * level - 125) + 545 * level + 105;
        }
    }
}
