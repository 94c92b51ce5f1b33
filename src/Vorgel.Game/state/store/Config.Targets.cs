using Vorgel.Shared.Economy;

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

    /// <summary>Quadratic growth up to level 26, then 5135 more per level (the shared rule the server serves too).</summary>
    public static int targetFromFormula(int level) => ClassicTargets.fromFormula(level);
}
