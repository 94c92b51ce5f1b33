using Vorgel.Engine;

namespace Vorgel.Game.Play;

/// <summary>
/// The scripted settings of a Challenge or Battle stage, written from its layout's header: swing speed, time,
/// target, items and the timed destructions. Its presence is what marks a play scene as Challenge or Battle.
/// </summary>
public sealed class ChallengeSetting : Component
{
    public static ChallengeSetting? instance { get => InstanceSlot.value; set => InstanceSlot.value = value; }
    private static readonly RuntimeSlot<ChallengeSetting?> InstanceSlot = new();

    public float podRotationSpeed = 1.5f;
    public int timerVal = 60;
    public bool isItemLucky;
    public bool isItemStrength;
    public bool isItemBoostGold;
    public bool isItemBoostRock;
    public bool isItemBoostDiamond;
    public int earningRequired = 1000;
    /// <summary>Slots of the timed destructions, in order; the header's array fixes how many there are.</summary>
    public GameObject?[] autoDestroyList = [];
    public float autoDestroyStart = 5;
    public float autoDestroyInterval = 5;
    private int _destroyIndex;

    protected override void Awake() => SceneSingleton.Claim(InstanceSlot, this);

    protected override void OnDestroy() => SceneSingleton.Release(InstanceSlot, this);

    /// <summary>
    /// Challenge: the stage takes the items bought in the shop (extra time included). Battle: the stage's own
    /// items become the player's for this stage.
    /// </summary>
    public void setupSettings()
    {
        if (Config.isChallengeMode())
        {
            isItemLucky = Config.isItemLucky;
            isItemStrength = Config.isItemStrength;
            isItemBoostGold = Config.isItemBoostGold;
            isItemBoostRock = Config.isItemBoostRock;
            isItemBoostDiamond = Config.isItemBoostDiamond;
            if (Config.isItemTimer) timerVal += Config.ITEM_EXTRA_TIME;
            return;
        }
        Config.isItemLucky = isItemLucky;
        Config.isItemStrength = isItemStrength;
        Config.isItemBoostGold = isItemBoostGold;
        Config.isItemBoostRock = isItemBoostRock;
        Config.isItemBoostDiamond = isItemBoostDiamond;
    }

    public void setDestroyObject(int destroyIndex, GameObject regGO)
    {
        if (destroyIndex >= 0 && destroyIndex < autoDestroyList.Length) autoDestroyList[destroyIndex] = regGO;
    }

    public void startAutoDestroyTasks()
    {
        if (autoDestroyList.Length > 0) InvokeRepeating(nameof(_autoDestroy), autoDestroyStart, autoDestroyInterval);
    }

    /// <summary>Removes the next slot's object, unless the claw is reeling it in; either way moves on.</summary>
    private void _autoDestroy()
    {
        if (_destroyIndex >= autoDestroyList.Length)
        {
            CancelInvoke(nameof(_autoDestroy));
            return;
        }
        var target = autoDestroyList[_destroyIndex];
        bool hooked = target?.GetComponent<Rod>() is { } rod && rod.getIsCatched();
        if (target != null && target.exists && !hooked)
        {
            if (Exists(EffectManager.instance)) EffectManager.instance!.showBombSmall(target.transform.position);
            StageSound.player?.playBomb();
            Destroy(target);
        }
        _destroyIndex++;
    }
}
