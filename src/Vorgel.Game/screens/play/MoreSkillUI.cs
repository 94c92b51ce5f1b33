using Vorgel.Engine;
using Vorgel.Engine.UI;
using Vorgel.Game.Play;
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
    public static int priceOf(int itemIndex) => itemIndex switch
    {
        0 => 30,
        1 => 50,
        2 => 60,
        _ => 25,
    };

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
        if (rubiesRequiredTxt != null) rubiesRequiredTxt.text = _rubyRequired.ToDecimalText();
    }

    /// <summary>
    /// Pays and adds three charges. With more than 9 s left play resumes with 10 s more and the item kept;
    /// otherwise with 1 s more and the item used at once.
    /// </summary>
    public void ClickBuy()
    {
        if (!RubyPayment.tryPay(_rubyRequired)) return;
        PlaySound.instance?.playCatchedDiamond();
        addCharges(missingItemIndex, 3);
        var manager = Exists(GameManager.instance) ? GameManager.instance : null;
        if (manager != null)
        {
            if (manager.getRemainTimeSeconds() > 9) manager.continueGameDelay();
            else manager.continueGameWithSkillDelay();
        }
        updateTexts();
        manager?.UpdateUIItemBomb();
        gameObject.SetActive(false);
    }

    /// <summary>Play resumes half a second later with the time it had.</summary>
    public void ClickClose()
    {
        if (Exists(GameManager.instance)) GameManager.instance!.continueGameSkillDelay();
        gameObject.SetActive(false);
    }
}
