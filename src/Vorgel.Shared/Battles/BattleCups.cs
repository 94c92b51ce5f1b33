namespace Vorgel.Shared.Battles;

/// <summary>Cups of one battle from the two final dollar totals: a loss costs 2, a draw wins 2, a lead wins more.</summary>
public static class BattleCups
{
    public const int LOSS = -2;
    public const int MAX = 100;

    public static int of(int myDollars, int opponentDollars) => forLead((long)myDollars - opponentDollars);

    /// <summary>The divisions run in 32-bit floating point and are cut toward zero; the result is capped at 100.</summary>
    public static int forLead(long d)
    {
        if (d < 0) return LOSS;
        if (d > 10_000) return MAX;
        float lead = d;
        int cups = d switch
        {
            <= 2 => 2,
            <= 500 => 2 + (int)(lead / 30f),
            <= 1000 => 19 + (int)((lead - 500f) / 20f),
            _ => 44 + (int)((lead - 1000f) / 15f),
        };
        return Math.Min(cups, MAX);
    }
}
