namespace Vorgel.Game.State.Rules;

/// <summary>How an ended stage goes on: the outcome, the continue offer, and the rate-gift offer after end screens.</summary>
public static class StageEndRules
{
    /// <summary>The stage is won when its dollars reach the target; exactly the target wins.</summary>
    public static bool isWin(int dollars, int targetDollar) => dollars >= targetDollar;

    /// <summary>A loss opens the mode's continue offer once per stage; Battle (mode 2) has no continue.</summary>
    public static bool offersContinue(int gameMode, bool win, bool offerMade) => !win && gameMode != 2 && !offerMade;

    /// <summary>Every third game counted, from the third on, offers the rate gift until the gift was taken.</summary>
    public static bool opensRateGift(int gamesPlayed, bool giftTaken) => gamesPlayed > 2 && gamesPlayed % 3 == 0 && !giftTaken;
}
