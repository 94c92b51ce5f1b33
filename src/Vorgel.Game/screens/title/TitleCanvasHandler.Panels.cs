using Vorgel.Engine;
using Vorgel.Engine.Devices;
using Vorgel.Game.Screens.Account;
using Vorgel.Game.Screens.Rewards;
using Vorgel.Game.Services.Ads;
using Vorgel.Game.Services.Analytics;
using Vorgel.Game.Services.Reminders;

using Vorgel.Game.Screens.Common;

namespace Vorgel.Game.Screens.Title;

public sealed partial class TitleCanvasHandler
{
    protected override void Update()
    {
        if (_isDuplicate || !Input.GetKeyDown(KeyCode.Escape) || AdmobAds.isShowingPromo) return;
        // The press that loaded this scene, or waited behind its load, was meant for the screen before it.
        if (Time.frameCount == _startFrame) return;
        onBackKey();
    }

    /// <summary>The back key closes the topmost of the panels it knows, else asks whether to quit.</summary>
    private void onBackKey()
    {
        if (Exists(LinkFallbackUI.instance) && isShown(LinkFallbackUI.instance!.panel))
        {
            LinkFallbackUI.instance.ClickCloseMe();
        }
        else if (Exists(FreeRubyPanelHandler.instance) && FreeRubyPanelHandler.instance!.gameObject.activeInHierarchy)
        {
            FreeRubyPanelHandler.instance.ClickCloseMe();
        }
        else if (Exists(AccountGUI.instance) && AccountGUI.instance!.onBackKey())
        {
            // The account panel closed its topmost part.
        }
        else if (Exists(SelectModeUI.instance) && isShown(SelectModeUI.instance!.matchingPanel))
        {
            // The search lies over the quit question; it closes as its button does, once that button is there.
            if (isShown(SelectModeUI.instance.closeButton)) SelectModeUI.instance.ClickCloseMatching();
        }
        else if (closeServicePanel())
        {
            // A reward announcement, the daily calendar, the gift box or the achievements closed.
        }
        else if (isShown(languageOptionPanel))
        {
            sound.playTouch();
            languageOptionPanel!.SetActive(false);
            showTutorialHome();
        }
        else if (isShown(settingPanel))
        {
            sound.playTouch();
            settingPanel!.SetActive(false);
        }
        else if (isShown(quitPanel))
        {
            sound.playTouch();
            quitPanel!.SetActive(false);
        }
        else
        {
            sound.playCatchedRock();
            showQuit(fromKey: true);
        }
    }

    private static bool isShown(GameObject? panel) => panel != null && panel.activeSelf;

    /// <summary>Whether a panel lies over the title: one the player opened, a reward announcement or a search.</summary>
    private bool isPanelShown() =>
        isShown(accountPanel) || isShown(settingPanel) || isShown(quitPanel) || isShown(dailyRewardPanel)
        || isShown(giftBoxPanel) || isShown(freeRubyPanel) || isShown(achievementsPanel) || isShown(rewardedVideo.rewardNotificationPanel)
        || Exists(SelectModeUI.instance) && isShown(SelectModeUI.instance!.matchingPanel);

    /// <summary>Closes the topmost open panel of the services, each the way its own close button does.</summary>
    private bool closeServicePanel()
    {
        if (isShown(rewardedVideo.rewardNotificationPanel))
        {
            rewardedVideo.rewardNotificationPanel!.GetComponent<NotificationRewardUI>()?.ClickCloseMe();
            return true;
        }
        if (isShown(dailyRewardPanel) && dailyRewardPanel!.GetComponent<DailyRewardsInterface>() is { } daily)
        {
            if (isShown(daily.panelReward)) daily.OnCloseRewardsClick();
            else daily.ClickCloseMe();
            return true;
        }
        if (isShown(giftBoxPanel) && giftBoxPanel!.GetComponent<GiftBoxHandler>() is { } gift)
        {
            gift.ClickCloseGiftBox();
            return true;
        }
        if (isShown(achievementsPanel) && achievementsPanel!.GetComponent<AchievementsPanel>() is { } achievements)
        {
            achievements.ClickCloseMe();
            return true;
        }
        return false;
    }

    public void ClickShowLanguageOptionPanel() => touchAndShow(languageOptionPanel);

    public void ClickShowSettingPanel() => touchAndShow(settingPanel);

    public void ClickCloseSettingPanel()
    {
        sound.playTouch();
        settingPanel?.SetActive(false);
    }

    public void ClickShowAccountPanel() => touchAndShow(accountPanel);

    public void ClickShowFreeRubyPanel() => touchAndShow(freeRubyPanel);

    /// <summary>The quit question, the same the back key asks.</summary>
    public void ClickShowQuitPanel()
    {
        sound.playTouch();
        showQuit(fromKey: false);
    }

    private void showQuit(bool fromKey)
    {
        if (quitPanel?.GetComponent<ConfirmQuitUI>() is { } quit) quit.show(fromKey);
        else quitPanel?.SetActive(true);
    }

    public void ClickShowDailyRewardPanel()
    {
        touchAndShow(dailyRewardPanel);
        MyFacebookService.logEvent("click_daily_reward", 1);
    }

    public void ClickShowGift()
    {
        if (!Config.getIsRateForGift()) return;
        touchAndShow(giftBoxPanel);
    }

    public void hideGiftButton() => giftBoxButton?.SetActive(false);

    public void ClickShowLeaderBoard()
    {
        MyGamePlayService.showLeaderBoard();
        MyFacebookService.logEvent("click_leaderboard", 1);
    }

    public void ClickShareFacebook() => LinkFallbackUI.offer(Config.facebookShareURL);

    public void ClickRateUs() => LinkFallbackUI.offer(Config.rateURL);

    public void ClickToggleSound(bool g)
    {
        if (g) sound.turnOnSound();
        else sound.turnOffSound();
    }

    public void ClickToggleMusic(bool g)
    {
        if (g) sound.turnOnMusic();
        else sound.turnOffMusic();
    }

    public void sendDailyRewardNotification()
    {
        if (Exists(MyNotificationService.instance)) MyNotificationService.instance!.sendDailyRewardReminder();
    }

    private void touchAndShow(GameObject? panel)
    {
        sound.playTouch();
        panel?.SetActive(true);
    }
}
