using Vorgel.Engine;

namespace Vorgel.Game.State.Store;

public static partial class Config
{
    public static int weeklyCups
    {
        get => StoredKeys.weeklyCups.read();
        set
        {
            StoredKeys.weeklyCups.write(value);
            cups.notify();
        }
    }

    public static int lifetimeCups
    {
        get => StoredKeys.lifetimeCups.read();
        set
        {
            StoredKeys.lifetimeCups.write(value);
            cups.notify();
        }
    }

    /// <summary>The weekly and lifetime cups, for screens that show them; heard after a write of either.</summary>
    public static Observed<(int weekly, int lifetime)> cups => CupsSlot.value;
    private static readonly RuntimeSlot<Observed<(int weekly, int lifetime)>> CupsSlot = new(() => new(() => (weeklyCups, lifetimeCups)));

    /// <summary>Cups won but not yet confirmed by the server.</summary>
    public static int weeklyTmpCupsToSubmit
    {
        get => StoredKeys.tmpWeeklyCups.read();
        set => StoredKeys.tmpWeeklyCups.write(value);
    }

    /// <summary>How often a weekly award of the rank's tier was won.</summary>
    public static int getWeeklyCupsAward(int rankVal) => StoredKeys.weeklyAward(weeklyAwardTier(rankVal)).read();

    public static void addWeeklyCupsAward(int rankVal)
    {
        var key = StoredKeys.weeklyAward(weeklyAwardTier(rankVal));
        key.write(key.read() + 1);
    }

    /// <summary>The tier a rank counts in: 0 for rank 1 (and below), 1, 3, 10, 20, or 50 above rank 50.</summary>
    private static int weeklyAwardTier(int rank) => rank switch
    {
        > 50 => 50,
        > 20 => 20,
        > 10 => 10,
        > 3 => 3,
        > 1 => 1,
        _ => 0,
    };
}
