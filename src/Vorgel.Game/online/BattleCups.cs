namespace Vorgel.Game.Online;

/// <summary>The cups a battle moves, from the player's lead in dollars over the opponent's final dollars.</summary>
public static class BattleCups
{
    public const int MAX_CUPS = 100;
    public const int LOSS_CUPS = -2;

    /// <summary>
    /// −2 for any loss, 2 for a lead of 0 to 2, then 1 cup per 30, per 20 and per 15 dollars of lead in the three
    /// bands, at most 100. Quotients are taken in 32-bit floating point and cut toward zero.
    /// </summary>
    public static int forLead(int d)
    {
        int cups = d switch
        {
            < 0 => LOSS_CUPS,
            <= 2 => 2,
            <= 500 => 2 + (int)(d / 30f),
            <= 1000 => 19 + (int)((d - 500) / 20f),
            _ => 44 + (int)((d - 1000) / 15f),
        };
        return Math.Min(cups, MAX_CUPS);
    }
}
