namespace Vorgel.Levels.Generation;

/// <summary>The values a Challenge layout's header writes over the play scene's ChallengeSetting.</summary>
public sealed class ChallengeStageSetting
{
    public decimal podRotationSpeed = 1.5m;
    public int timerVal = 60;
    public bool isItemLucky;
    public bool isItemStrength;
    public bool isItemBoostGold;
    public bool isItemBoostRock;
    public bool isItemBoostDiamond;
    public int earningRequired = 1000;
    /// <summary>Number of timed-destruction slots; objects fill them through their autoDestroyItemIndex.</summary>
    public int destroySlots;
    public decimal autoDestroyStart = 5m;
    public decimal autoDestroyInterval = 5m;

    public void callFor(ChallengeTheme theme)
    {
        switch (theme)
        {
            case ChallengeTheme.Heavy: isItemStrength = true; break;
            case ChallengeTheme.Gold: isItemBoostGold = true; break;
            case ChallengeTheme.Diamond: isItemBoostDiamond = true; break;
            case ChallengeTheme.Mystery: isItemLucky = true; break;
            case ChallengeTheme.Rock: isItemBoostRock = true; break;
        }
    }
}
