
namespace Vorgel.Game.Services.Gifts;

/// <summary>The four one-time tasks of the free-rubies panel and the rate gift, as stored.</summary>
public static class FreeRubyTasks
{
    public const int REWARD_RUBIES = 10;
    public const int GIFT_RUBIES = 20;
    public const int ALL_DONE_ACHIEVEMENT = 6;

    public static readonly IntKey[] keys =
    [
        StoredKeys.freeFacebookShare, StoredKeys.freeFacebookLike, StoredKeys.freeGplusShare, StoredKeys.freeRateGame,
    ];

    /// <summary>The Google+ task is retired with its service: its mark is kept, but it is neither offered nor needed.</summary>
    public static readonly IntKey[] offered = keys.Where(k => k != StoredKeys.freeGplusShare).ToArray();

    public static bool allDone() => offered.All(k => k.readFlag());

    /// <summary>A successful login counts every task and the rate gift as done.</summary>
    public static void markDoneByLogin()
    {
        foreach (var key in keys) key.write(1);
        Config.setRatedGift();
    }
}
