/*
 * Draws the state of the shared DailyRewards calendar and passes clicks on to it; the claim rules
 * stay in the calendar. Each path that may change the state calls the calendar first and UpdateUI
 * after, since the cells hold only copies. The pop-up is opened by the calendar's claim event,
 * which Start subscribes to and OnDestroy drops.
 */
using Vorgel.Engine;
using Vorgel.Engine.UI;
using Vorgel.Game.Screens.Title;
using Vorgel.Game.Services.Daily;
using Vorgel.Game.Services.Sound;

namespace Vorgel.Game.Screens.Rewards;

/// <summary>The daily-rewards panel of the title: one cell per day, the claim button, the countdown and the pop-up.</summary>
public sealed class DailyRewardsInterface : Component
{
    public DailyRewardUI[] dailyRewards = [];
    public GameObject? panelReward;
    public Text? txtReward;
    public GameObject? btnClaim;
    public Text? txtTimeDue;
    /// <summary>The reset and time-travel controls, shown only when the calendar allows them.</summary>
    public GameObject? testControls;

    /// <summary>
    /// Null until Start has run, which also tells OnEnable and OnDestroy whether there is anything
    /// to refresh or unsubscribe.
    /// </summary>
    private DailyRewards? _calendar;

    protected override void Start()
    {
        _calendar = DailyRewards.instance;
        _calendar.CheckRewards();
        _calendar.onClaimPrize += OnClaimPrize;
        _calendar.onPrizeAlreadyClaimed += OnPrizeAlreadyClaimed;
        testControls?.SetActive(_calendar.showTestControls);
        UpdateUI();
    }

    /// <summary>Shown again: the days as they stand now, in the language of now.</summary>
    protected override void OnEnable()
    {
        if (_calendar == null) return;
        _calendar.CheckRewards();
        UpdateUI();
    }

    protected override void OnDestroy()
    {
        if (_calendar == null) return;
        _calendar.onClaimPrize -= OnClaimPrize;
        _calendar.onPrizeAlreadyClaimed -= OnPrizeAlreadyClaimed;
    }

    /// <summary>
    /// Falls back to the shared instance, so the panel's methods also work before Start.
    /// </summary>
    private DailyRewards calendar => _calendar ?? DailyRewards.instance;

    protected override void Update()
    {
        if (txtTimeDue == null || !txtTimeDue.gameObject.activeInHierarchy) return;
        var left = calendar.remaining();
        // When the wait runs out with the panel open, the calendar is checked again and the cells
        // redrawn, so the claim button can appear without reopening.
        if (left <= TimeSpan.Zero)
        {
            calendar.CheckRewards();
            UpdateUI();
            txtTimeDue.text = "";
            return;
        }
        txtTimeDue.text = LangFormat.fill(Lang.getText("return_in_x_to_claim"), DailyRewards.countdownText(left));
    }

    public void UpdateUI()
    {
        var c = calendar;
        bool anyAvailable = false;
        // Stops at the shorter array, so spare cells or spare rewards are ignored.
        for (int i = 0; i < c.rewards.Length && i < dailyRewards.Length; i++)
        {
            var cell = dailyRewards[i];
            cell.day = i + 1;
            cell.reward = c.rewards[i];
            // Days count from 1. With lastReward 2 and availableReward 3, cells 1 and 2 are
            // claimed, cell 3 is ready and the rest are plain. The fields must be set before
            // Refresh, which reads them.
            cell.isAvailable = i + 1 == c.availableReward;
            cell.isClaimed = i + 1 <= c.lastReward;
            cell.Refresh();
            anyAvailable |= cell.isAvailable;
        }
        btnClaim?.SetActive(anyAvailable);
    }

    public void OnClaimClick()
    {
        calendar.ClaimPrize(calendar.availableReward);
        UpdateUI();
        if (Exists(TitleCanvasHandler.instance)) TitleCanvasHandler.instance!.sendDailyRewardNotification();
    }

    public void OnCloseRewardsClick()
    {
        panelReward?.SetActive(false);
        SoundHelperGUI.touch();
    }

    public void ClickCloseMe()
    {
        SoundHelperGUI.touch();
        gameObject.SetActive(false);
    }

    public void OnClaimPrize(int day)
    {
        panelReward?.SetActive(true);
        // The day counts from 1, so day 1 reads rewards[0].
        if (txtReward != null) txtReward.text = Lang.getCounted("you_got_x_coins_rewards", calendar.rewards[day - 1]);
        if (Exists(GUISound.instance)) GUISound.instance!.playCatchedDiamond();
    }

    public void OnPrizeAlreadyClaimed(int day) { }

    public void OnResetClick()
    {
        calendar.Reset();
        // Cleared before CheckRewards, so the check no longer sees the earlier claim time.
        calendar.lastRewardTime = DateTimeOffset.MinValue;
        calendar.CheckRewards();
        UpdateUI();
    }

    public void OnAdvanceDayClick() => advance(TimeSpan.FromDays(1));

    public void OnAdvanceHourClick() => advance(TimeSpan.FromHours(1));

    private void advance(TimeSpan by)
    {
        // Shifts the calendar's timer, not the system clock.
        calendar.timer += by;
        calendar.CheckRewards();
        UpdateUI();
    }
}
