
namespace Vorgel.Levels.Generation;

/// <summary>Classic money targets as the game computes them without a server list.</summary>
public static class ClassicTargets
{
    public static int getTargetDollar(int level) => Config.targetFromFormula(level);

    /// <summary>Dollars a level adds to the run's target; the first level starts from nothing.</summary>
    public static int increment(int level) =>
        level <= 1 ? getTargetDollar(1) : getTargetDollar(level) - getTargetDollar(level - 1);
}
