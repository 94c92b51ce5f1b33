
namespace Vorgel.Game.State;

public static partial class Config
{
    // Run-time values: not stored, they start afresh at each launch (resetLaunchState).

    /// <summary>0 Classic, 1 Challenge, 2 Battle. Changed only by <see cref="setGameMode"/>.</summary>
    public static int gameMode { get; private set; } = 1;

    /// <summary>
    /// Key prefix of the current mode's own values, "mode_" + mode + "_". It starts as the Classic prefix although
    /// <see cref="gameMode"/> starts at 1: every entry into a mode sets both.
    /// </summary>
    public static string gameModePrefix { get; private set; } = "mode_0_";

    // Items bought for the next stage (or, in Battle, copied from the stage's settings).
    /// <summary>Gold pays 150 %.</summary>
    public static bool isItemBoostGold;
    /// <summary>Rocks pay double.</summary>
    public static bool isItemBoostRock;
    /// <summary>Diamonds pay 150 %.</summary>
    public static bool isItemBoostDiamond;
    /// <summary>Lucky leaf: stage play doubles the dollars of a mystery bag of boxType 0.</summary>
    public static bool isItemLucky;
    /// <summary><see cref="ITEM_EXTRA_TIME"/> seconds more.</summary>
    public static bool isItemTimer;
    /// <summary>Strong claw for the next stage.</summary>
    public static bool isItemStrength;

    /// <summary>Interstitial ads allowed; loaded by <see cref="setupShowingAds"/>.</summary>
    public static bool isShowingAds = true;

    /// <summary>The challenge map returns to its saved scroll position.</summary>
    public static bool isMapsBacktoLastPos;

    /// <summary>The title-screen tutorial is running.</summary>
    public static bool isHomeTutorial;

    /// <summary>The first-Challenge hint is showing: a tap is taken although the claw is stopped.</summary>
    public static bool isChallengeTutorial;

    /// <summary>User id given by the push-message service; sent with the save data when not empty.</summary>
    public static string pushID = "";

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

    /// <summary>
    /// Puts every run-time value and service hook back to its launch state. A process starts with it; a host that
    /// begins a new game in the same process (tests, the bot) calls it before the first scene.
    /// </summary>
    public static void resetLaunchState()
    {
        gameMode = 1;
        gameModePrefix = "mode_0_";
        resetItemEffect();
        isShowingAds = true;
        isMapsBacktoLastPos = false;
        isHomeTutorial = false;
        isChallengeTutorial = false;
        pushID = "";
        clearServiceHooks();
    }
}
