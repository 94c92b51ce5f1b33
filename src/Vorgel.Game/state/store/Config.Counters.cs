namespace Vorgel.Game.State.Store;

public static partial class Config
{
    public static int getNumOfPlay() => StoredKeys.numberOfPlay.read();

    public static void addNumberOfPlay(int num) => StoredKeys.numberOfPlay.write(getNumOfPlay() + num);

    /// <summary>Opens (true) or closes the rate-for-gift offer.</summary>
    public static void setRateGiftAvailable(bool val) => StoredKeys.rateForGift.writeFlag(val);

    public static void setRatedGift() => StoredKeys.ratedForGiftbox.write(1);

    public static bool getRatedForGift() => StoredKeys.ratedForGiftbox.readFlag();

    /// <summary>The offer is open and the gift not yet taken.</summary>
    public static bool getIsRateForGift() => !getRatedForGift() && StoredKeys.rateForGift.readFlag();

    /// <summary>Continues bought in the current Classic run.</summary>
    public static int saveMeCount
    {
        get => StoredKeys.saveMeCount.read();
        set => StoredKeys.saveMeCount.write(value);
    }

    /// <summary>Step of the title-screen tutorial reached.</summary>
    public static int homeTutIndex
    {
        get => StoredKeys.homeTutIndex.read();
        set => StoredKeys.homeTutIndex.write(value);
    }

    /// <summary>Battles finished.</summary>
    public static int numOfBattle
    {
        get => StoredKeys.numOfBattle.read();
        set => StoredKeys.numOfBattle.write(value);
    }
}
