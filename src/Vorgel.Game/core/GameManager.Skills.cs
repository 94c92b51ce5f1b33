using System.Numerics;
using Vorgel.Engine;
using Vorgel.Game.Shell;
using Vorgel.Game.State;

namespace Vorgel.Game.Core;

public sealed partial class GameManager
{
    private static readonly string[] ROCK_TAGS = [Config.TAG_ROCK];
    private static readonly string[] GOLD_TAGS = [Config.TAG_GOLD];
    private static readonly string[] DIAMOND_TAGS = [Config.TAG_DIAMOND, Config.TAG_MOUSE_DIAMOND];

    /// <summary>Blows up every rock on the field and pays for them; the tutorial's first use is free.</summary>
    public void destroyAllRock()
    {
        if (focusEffect != null && focusEffect.activeSelf)
        {
            focusEffect.SetActive(false);
            Config.skillRockAmount += 1;
        }
        useSkill(0, Config.skillRockAmount, ROCK_TAGS, static (fx, at) => fx.showBombBig(at),
            Config.isItemBoostRock ? 2f : 1f, static sound => sound.playBomb());
    }

    public void collectAllGold() =>
        useSkill(1, Config.skillGoldAmount, GOLD_TAGS, static (fx, at) => fx.showHiddenBomb(at),
            Config.isItemBoostGold ? 1.5f : 1f, static sound => sound.playCollectDiamond());

    public void collectAllDiamond() =>
        useSkill(2, Config.skillDiamondAmount, DIAMOND_TAGS, static (fx, at) => fx.showDiamondBomb(at),
            Config.isItemBoostDiamond ? 1.5f : 1f, static sound => sound.playCollectDiamond());

    /// <summary>
    /// Sweeps the field of the skill's tags, the object on the claw included, and pays their sum. A charge is used
    /// only when the sweep paid something; with no charges the offer to buy more opens instead.
    /// </summary>
    private void useSkill(int index, int charges, string[] tags, Action<EffectManager, Vector3> effect, float boost, Action<PlaySound> cue)
    {
        if (charges <= 0)
        {
            openMoreSkillOffer(index);
            return;
        }
        int sum = 0;
        var effects = Exists(EffectManager.instance) ? EffectManager.instance : null;
        foreach (var item in _rodItems)
        {
            if (!item.exists || !tags.Contains(item.tag)) continue;
            sum += item.GetComponent<Rod>()?.dollar ?? 0;
            if (effects != null) effect(effects, item.transform.position);
            Destroy(item);
        }
        if (sum > 0)
        {
            MoreSkillUI.addCharges(index, -1);
            addDollar((int)(sum * boost));
            checkRodWithDelay(0.5f);
            if (Exists(Pod.instance)) Pod.instance!.setNoSlowDown();
            if (PlaySound.instance != null) cue(PlaySound.instance);
        }
        updateUIRuby();
    }

    /// <summary>The offer to buy charges of a skill (0, 1, 2) or dynamite sticks (3): the countdown and the claw wait meanwhile.</summary>
    private void openMoreSkillOffer(int itemIndex)
    {
        PlaySound.instance?.playCatchedRock();
        pauseTimer();
        if (Exists(Pod.instance)) Pod.instance!.stopWorking();
        MoreSkillUI.missingItemIndex = itemIndex;
        moreSkillPanel?.SetActive(true);
    }
}
