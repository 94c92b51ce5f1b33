using Vorgel.Engine;
using Vorgel.Engine.UI;
using Vorgel.Game.Play;
using Vorgel.Shared.Replays;
using Vorgel.Game.Services.Sound;

namespace Vorgel.Game.Screens.Play;

/// <summary>The offer to buy three more charges of a skill, or three dynamite sticks, when none are left.</summary>
public sealed class MoreSkillUI : Component
{
    public Text? totalRubyTxt;
    public Text? buynowTxt;
    public Text? rubiesRequiredTxt;
    public GameObject? saveMeWindow;
    /// <summary>One picture per item index.</summary>
    public GameObject[] skillList = [];
    private int _rubyRequired = 50;
    /// <summary>0 destroy rocks, 1 collect gold, 2 collect diamonds, 3 dynamite.</summary>
    public static int missingItemIndex { get => SkillCharges.missingItemIndex; set => SkillCharges.missingItemIndex = value; }
    // This offer always hands the music back when it closes.
    private readonly bool _notContinueMusicOnDisable = false;
    public static MoreSkillUI? instance { get => InstanceSlot.value; set => InstanceSlot.value = value; }
    private static readonly RuntimeSlot<MoreSkillUI?> InstanceSlot = new();

    /// <summary>Price in rubies of three charges of each item index; anything else is dynamite.</summary>
    public static int priceOf(int itemIndex) => SkillCharges.priceOf(itemIndex);

    /// <summary>Adds <paramref name="num"/> charges (fewer when negative) of an item index; anything else is dynamite.</summary>
    public static void addCharges(int itemIndex, int num) => SkillCharges.add(itemIndex, num);

    protected override void Awake() => SceneSingleton.Claim(InstanceSlot, this);

    protected override void OnDestroy() => SceneSingleton.Release(InstanceSlot, this);

    protected override void OnEnable()
    {
        if (buynowTxt != null) buynowTxt.text = Lang.getText("buy_now");
        OfferWindow.open(saveMeWindow);
        _rubyRequired = priceOf(missingItemIndex);
        for (int i = 0; i < skillList.Length; i++) skillList[i].SetActive(i == missingItemIndex);
        updateTexts();
    }

    protected override void OnDisable()
    {
        OfferWindow.closed(keepsMusicStopped: _notContinueMusicOnDisable);
    }

    private void updateTexts()
    {
        if (totalRubyTxt != null) totalRubyTxt.text = Config.getRuby().ToFittingText(CounterDigits.Rubies);
        if (rubiesRequiredTxt != null) rubiesRequiredTxt.text = _rubyRequired.ToShownText();
    }

    /// <summary>Buys the offer at the next tick (see <see cref="GameManager.buyOffer"/>).</summary>
    public void ClickBuy() => StageActions.request(ReplayActionKind.OfferBuy);

    /// <summary>Declines the offer at the next tick (see <see cref="GameManager.closeOffer"/>).</summary>
    public void ClickClose() => StageActions.request(ReplayActionKind.OfferClose);
}
