namespace Vorgel.Game.State.Store;

public static partial class Config
{
    // Each mode keeps its own current level and carried dollars; the key is built from the prefix at every call.

    public static int getCurrentLevel() => StoredKeys.currentLevel(gameModePrefix).read();

    public static void setCurrentLevel(int l) => StoredKeys.currentLevel(gameModePrefix).write(l);

    public static int getCurrentDollar() => StoredKeys.currentDollar(gameModePrefix).read();

    public static void setCurrentDollar(int dollarNum) => StoredKeys.currentDollar(gameModePrefix).write(dollarNum);

    public static void resetCurrentDollar() => setCurrentDollar(0);

    /// <summary>Highest Challenge stage unlocked. A write only raises it, and then reports the new stage.</summary>
    public static int maxLevel
    {
        get => StoredKeys.maxLevel.read();
        set
        {
            if (value <= StoredKeys.maxLevel.read()) return;
            onChallengeScoreReport?.Invoke(value);
            StoredKeys.maxLevel.write(value);
            raiseUploadFlag();
        }
    }

    public static int getChallengeStar(int stageNum) => StoredKeys.challengeStar(stageNum).read();

    /// <summary>Replaces the stored stars, even a higher count.</summary>
    public static void setChallengeStar(int stageNum, int numOfStar) => StoredKeys.challengeStar(stageNum).write(numOfStar);
}
