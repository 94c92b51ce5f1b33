using Vorgel.Engine;

namespace Vorgel.Game.State.Store;

public static partial class Config
{
    // Run-time values: not stored, each running game starts them afresh.

    /// <summary>0 Classic, 1 Challenge, 2 Battle. Changed only by <see cref="setGameMode"/>.</summary>
    public static int gameMode { get => GameModeSlot.value; private set => GameModeSlot.value = value; }
    private static readonly RuntimeSlot<int> GameModeSlot = new(() => 1);

    /// <summary>
    /// Key prefix of the current mode's own values, "mode_" + mode + "_". It starts as the Classic prefix although
    /// <see cref="gameMode"/> starts at 1: every entry into a mode sets both.
    /// </summary>
    public static string gameModePrefix { get => GameModePrefixSlot.value; private set => GameModePrefixSlot.value = value; }
    private static readonly RuntimeSlot<string> GameModePrefixSlot = new(() => "mode_0_");

    // Items bought for the next stage (or, in Battle, copied from the stage's settings).
    /// <summary>Gold pays 150 %.</summary>
    public static bool isItemBoostGold { get => IsItemBoostGoldSlot.value; set => IsItemBoostGoldSlot.value = value; }
    private static readonly RuntimeSlot<bool> IsItemBoostGoldSlot = new();

    /// <summary>Rocks pay double.</summary>
    public static bool isItemBoostRock { get => IsItemBoostRockSlot.value; set => IsItemBoostRockSlot.value = value; }
    private static readonly RuntimeSlot<bool> IsItemBoostRockSlot = new();

    /// <summary>Diamonds pay 150 %.</summary>
    public static bool isItemBoostDiamond { get => IsItemBoostDiamondSlot.value; set => IsItemBoostDiamondSlot.value = value; }
    private static readonly RuntimeSlot<bool> IsItemBoostDiamondSlot = new();

    /// <summary>Lucky leaf: stage play doubles the dollars of a mystery bag of boxType 0.</summary>
    public static bool isItemLucky { get => IsItemLuckySlot.value; set => IsItemLuckySlot.value = value; }
    private static readonly RuntimeSlot<bool> IsItemLuckySlot = new();

    /// <summary><see cref="ITEM_EXTRA_TIME"/> seconds more.</summary>
    public static bool isItemTimer { get => IsItemTimerSlot.value; set => IsItemTimerSlot.value = value; }
    private static readonly RuntimeSlot<bool> IsItemTimerSlot = new();

    /// <summary>Strong claw for the next stage.</summary>
    public static bool isItemStrength { get => IsItemStrengthSlot.value; set => IsItemStrengthSlot.value = value; }
    private static readonly RuntimeSlot<bool> IsItemStrengthSlot = new();

    /// <summary>Interstitial ads allowed; loaded by <see cref="setupShowingAds"/>.</summary>
    public static bool isShowingAds { get => IsShowingAdsSlot.value; set => IsShowingAdsSlot.value = value; }
    private static readonly RuntimeSlot<bool> IsShowingAdsSlot = new(() => true);

    /// <summary>The challenge map returns to its saved scroll position.</summary>
    public static bool isMapsBacktoLastPos { get => IsMapsBacktoLastPosSlot.value; set => IsMapsBacktoLastPosSlot.value = value; }
    private static readonly RuntimeSlot<bool> IsMapsBacktoLastPosSlot = new();

    /// <summary>The title-screen tutorial is running.</summary>
    public static bool isHomeTutorial { get => IsHomeTutorialSlot.value; set => IsHomeTutorialSlot.value = value; }
    private static readonly RuntimeSlot<bool> IsHomeTutorialSlot = new();

    /// <summary>The first-Challenge hint is showing: a tap is taken although the claw is stopped.</summary>
    public static bool isChallengeTutorial { get => IsChallengeTutorialSlot.value; set => IsChallengeTutorialSlot.value = value; }
    private static readonly RuntimeSlot<bool> IsChallengeTutorialSlot = new();

    /// <summary>User id given by the push-message service; sent with the save data when not empty.</summary>
    public static string pushID { get => PushIDSlot.value; set => PushIDSlot.value = value; }
    private static readonly RuntimeSlot<string> PushIDSlot = new(() => "");

    public static void setGameMode(int modeInt)
    {
        gameMode = modeInt;
        gameModePrefix = "mode_" + gameMode.ToDecimalText() + "_";
    }

    public static void setClassicMode() => setGameMode(0);
    public static void setChallengeMode() => setGameMode(1);
    public static void setBattleMode() => setGameMode(2);

    public static bool isChallengeMode() => gameMode == 1;
    public static bool isBattleMode() => gameMode == 2;

    public static void resetItemEffect()
    {
        isItemBoostGold = false;
        isItemBoostRock = false;
        isItemBoostDiamond = false;
        isItemLucky = false;
        isItemTimer = false;
        isItemStrength = false;
    }

    public static void setupShowingAds() => isShowingAds = StoredKeys.isShowingAds.readFlag();
}
