namespace Vorgel.Levels.Generation;

/// <summary>
/// What one field should hold. The difficulty curves fill it per level; the builder turns it into placed objects.
/// Depth biases run from -1 (near the top) through 0 (anywhere) to 1 (near the bottom).
/// </summary>
public sealed class FieldRecipe
{
    /// <summary>Dollars the field aims to hold (before boosts).</summary>
    public int valueBudget;
    /// <summary>The least value a field may hold to be accepted.</summary>
    public int minimumValue;

    public int smallRocks;
    public int largeRocks;
    public int rockDollarMin = 11;
    public int rockDollarMax = 30;
    public double rockDepthBias;

    public int mice;
    public int diamondMice;
    public decimal mouseSpeedMin = 1.5m;
    public decimal mouseSpeedMax = 2m;
    public decimal mouseRunMin = 1.5m;
    public decimal mouseRunMax = 2.5m;

    /// <summary>Each barrel comes with a cluster of rocks and small gold around it.</summary>
    public int barrels;
    public int clusterSizeMin = 2;
    public int clusterSizeMax = 4;

    public int bags;
    public int bagDollarMin = 100;
    public int bagDollarMax = 300;
    /// <summary>Relative chances of the bag prizes: dollars, strength, one stick, two sticks.</summary>
    public double[] boxTypeWeights = [0.6, 0.15, 0.15, 0.1];

    public int diamonds;
    public int diamondDollar = 500;

    /// <summary>Relative chances of gold of 50, 100, 250, 500 and 1000 when gold fills the budget.</summary>
    public double[] goldWeights = [1, 1, 1, 1, 1];
    /// <summary>Depth bias of gold of each size, same order as goldWeights.</summary>
    public double[] goldDepthBias = [0, 0, 0, 0, 0];
    public double diamondDepthBias;

    /// <summary>Share of the objects (barrels excepted) that fade in and out.</summary>
    public double hiddenShare;
}
