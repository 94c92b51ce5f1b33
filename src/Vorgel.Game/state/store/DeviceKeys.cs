using Vorgel.Engine;

namespace Vorgel.Game.State.Store;

/// <summary>
/// The stored keys that belong to this installation rather than to an account: the language, sound and
/// reminder choices, the tutorial and first-launch marks, the daily calendar and the gift and free-ruby marks
/// (one installation, one set of those rewards). A logout clears every other key.
/// </summary>
public static class DeviceKeys
{
    public static IEnumerable<IntKey> ints
    {
        get
        {
            yield return StoredKeys.isShownSelectLang;
            yield return StoredKeys.enableNotification;
            yield return StoredKeys.homeTutIndex;
            yield return StoredKeys.isShowingAds;
            yield return StoredKeys.sanalyticsRequested;
            yield return StoredKeys.rateForGift;
            yield return StoredKeys.ratedForGiftbox;
            yield return StoredKeys.freeFacebookShare;
            yield return StoredKeys.freeFacebookLike;
            yield return StoredKeys.freeGplusShare;
            yield return StoredKeys.freeRateGame;
            yield return StoredKeys.lastReward;
            yield return StoredKeys.desktopReminderLastId;
            yield return StoredKeys.housePromoNextAt;
            for (int n = 0; n < 5; n++) yield return StoredKeys.pushId(n);
        }
    }

    public static IEnumerable<StringKey> strings =>
    [
        StoredKeys.soundOn, StoredKeys.musicOn, StoredKeys.langCode, StoredKeys.langName, StoredKeys.myDeviceId,
        StoredKeys.lastRewardTime, StoredKeys.desktopReminders, StoredKeys.classicStringTarget,
    ];

    public static IEnumerable<FloatKey> floats => [StoredKeys.musicVolume, StoredKeys.soundVolume];

    /// <summary>Deletes every stored key but the device's own, which keep their values.</summary>
    public static void clearAllButDevice()
    {
        var kept = new List<Action>();
        foreach (var k in ints.Where(k => PlayerPrefs.HasKey(k.name)))
        {
            int v = PlayerPrefs.GetInt(k.name, k.defaultValue);
            kept.Add(() => PlayerPrefs.SetInt(k.name, v));
        }
        foreach (var k in strings.Where(k => PlayerPrefs.HasKey(k.name)))
        {
            string v = k.read();
            kept.Add(() => k.write(v));
        }
        foreach (var k in floats.Where(k => PlayerPrefs.HasKey(k.name)))
        {
            float v = k.read();
            kept.Add(() => k.write(v));
        }
        PlayerPrefs.DeleteAll();
        foreach (var write in kept) write();
    }
}
