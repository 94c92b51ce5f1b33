/*
 * Announces a reward from two static values, which a payer can set while the panel is still
 * inactive. OnEnable reads them once per opening, so they must be written before the panel is
 * activated. RewardedVideoFlow and RewardedVideoOffer do this in announce, half a second ahead of
 * showing their panel.
 */
using Vorgel.Engine;
using Vorgel.Engine.UI;
using Vorgel.Game.Services.Sound;

namespace Vorgel.Game.Screens.Rewards;

/// <summary>The panel announcing rubies received; whoever pays sets the amount before showing it.</summary>
public sealed class NotificationRewardUI : Component
{
    public static int rewardValue { get => RewardValueSlot.value; set => RewardValueSlot.value = value; }
    private static readonly RuntimeSlot<int> RewardValueSlot = new();

    /// <summary>Which picture of <see cref="rewardListItems"/> shows; 0 = rubies.</summary>
    public static int rewardType { get => RewardTypeSlot.value; set => RewardTypeSlot.value = value; }
    private static readonly RuntimeSlot<int> RewardTypeSlot = new();

    public Text? rewardedTxt;
    public Text? closeText;
    public GameObject[] rewardListItems = [];

    protected override void Start()
    {
        if (closeText != null) closeText.text = Lang.getText("close");
    }

    protected override void OnEnable()
    {
        if (rewardedTxt != null) rewardedTxt.text = "+" + rewardValue.ToShownText();
        // Type 0 shows entry 0 and hides the rest; a type outside the array hides them all.
        for (int i = 0; i < rewardListItems.Length; i++) rewardListItems[i].SetActive(i == rewardType);
    }

    public void ClickCloseMe()
    {
        if (Exists(GUISound.instance)) GUISound.instance!.playTouch();
        gameObject.SetActive(false);
    }
}
