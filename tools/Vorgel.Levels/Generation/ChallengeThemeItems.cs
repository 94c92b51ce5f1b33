/*
 * Switches on the one item flag that matches a theme and leaves the others as they are, so calls
 * with different themes add up and repeating a theme changes nothing.
 */
using Vorgel.Shared.Layouts;

namespace Vorgel.Levels.Generation;

/// <summary>The stage item each theme calls for.</summary>
public static class ChallengeThemeItems
{
    public static void callFor(this ChallengeStageSetting s, ChallengeTheme theme)
    {
        switch (theme)
        {
            case ChallengeTheme.Heavy: s.isItemStrength = true; break;
            case ChallengeTheme.Gold: s.isItemBoostGold = true; break;
            case ChallengeTheme.Diamond: s.isItemBoostDiamond = true; break;
            case ChallengeTheme.Mystery: s.isItemLucky = true; break;
            case ChallengeTheme.Rock: s.isItemBoostRock = true; break;
        }
    }
}
