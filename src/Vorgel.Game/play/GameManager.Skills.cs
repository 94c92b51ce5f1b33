using System.Numerics;
using Vorgel.Engine;

namespace Vorgel.Game.Play;

public sealed partial class GameManager
{
    /// <summary>Blows up every rock on the field and pays for them; the tutorial's first use is free.</summary>
    public void destroyAllRock()
    {
        if (focusEffect != null && focusEffect.activeSelf)
        {
            focusEffect.SetActive(false);
            Config.skillRockAmount += 1;
        }
        useSkill(SkillSweep.rocks, Config.skillRockAmount, static (fx, at) => fx.showBombBig(at),
            Config.isItemBoostRock, static sound => sound.playBomb());
    }

    public void collectAllGold() =>
        useSkill(SkillSweep.gold, Config.skillGoldAmount, static (fx, at) => fx.showHiddenBomb(at),
            Config.isItemBoostGold, static sound => sound.playCollectDiamond());

    public void collectAllDiamond() =>
        useSkill(SkillSweep.diamonds, Config.skillDiamondAmount, static (fx, at) => fx.showDiamondBomb(at),
            Config.isItemBoostDiamond, static sound => sound.playCollectDiamond());

    /// <summary>
    /// Sweeps the field of the skill's tags, the object on the claw included, and pays their sum. A charge is used
    /// only when the sweep paid something; with no charges the offer to buy more opens instead.
    /// </summary>
    private void useSkill(SkillSweep sweep, int charges, Action<EffectManager, Vector3> effect, bool boosted, Action<IStageSound> cue)
    {
        if (charges <= 0)
        {
            openMoreSkillOffer(sweep.index);
            return;
        }
        int sum = 0;
        var effects = Exists(EffectManager.instance) ? EffectManager.instance : null;
        foreach (var item in _rodItems)
        {
            if (!item.exists || !sweep.takes(item.tag)) continue;
            sum += item.GetComponent<Rod>()?.dollar ?? 0;
            if (effects != null) effect(effects, item.transform.position);
            Destroy(item);
        }
        if (sum > 0)
        {
            SkillCharges.add(sweep.index, -1);
            addDollar(sweep.pay(sum, boosted));
            checkRodWithDelay(0.5f);
            if (Exists(Pod.instance)) Pod.instance!.setNoSlowDown();
            if (StageSound.player != null) cue(StageSound.player);
        }
        // Nothing to take: no charge and no cue; the screen shows that the press landed.
        StageEvents.raiseSkillUsed(sweep.index, paid: sum > 0);
    }

    private bool isOfferOpen => moreSkillPanel != null && moreSkillPanel.activeInHierarchy;

    /// <summary>
    /// The open offer is bought when the rubies cover it: three charges. With more than 9 s left play resumes with
    /// 10 s more and the item kept; otherwise with 1 s more and the item used at once. Nothing when none is open.
    /// </summary>
    public void buyOffer()
    {
        if (!isOfferOpen || !RubyPayment.tryPay(SkillCharges.priceOf(SkillCharges.missingItemIndex))) return;
        StageSound.player?.playCatchedDiamond();
        SkillCharges.add(SkillCharges.missingItemIndex, 3);
        if (getRemainTimeSeconds() > 9) continueGameDelay();
        else continueGameWithSkillDelay();
        updateUIRuby();
        UpdateUIItemBomb();
        moreSkillPanel!.SetActive(false);
    }

    /// <summary>The open offer is declined: play resumes half a second later with the time it had.</summary>
    public void closeOffer()
    {
        if (!isOfferOpen) return;
        continueGameSkillDelay();
        moreSkillPanel!.SetActive(false);
    }

    /// <summary>The offer to buy charges of a skill (0, 1, 2) or dynamite sticks (3): the countdown and the claw wait meanwhile.</summary>
    private void openMoreSkillOffer(int itemIndex)
    {
        StageSound.player?.playCatchedRock();
        pauseTimer();
        if (Exists(Pod.instance)) Pod.instance!.stopWorking();
        SkillCharges.missingItemIndex = itemIndex;
        moreSkillPanel?.SetActive(true);
    }
}
