/*
 * Handles the title screen's panels: the back key, the buttons that open or close a panel, and the
 * links and sound switches. Update passes an Escape press to onBackKey, which closes one panel or
 * raises the quit question. The opening buttons go through touchAndShow, so each gives the touch
 * cue before its panel appears.
 */
using Vorgel.Engine;
using Vorgel.Engine.Devices;
using Vorgel.Game.State;

namespace Vorgel.Game.Shell;

public sealed partial class TitleCanvasHandler
{
    protected override void Update()
    {
        // A handler marked as duplicate ignores the key, so one press is not answered twice.
        if (_isDuplicate || !Input.GetKeyDown(KeyCode.Escape) || AdmobAds.isShowingPromo) return;
        onBackKey();
    }

    /// <summary>The back key closes the topmost of the panels it knows, else asks whether to quit.</summary>
    private void onBackKey()
    {
        // The order of the branches is the closing order, and one press takes one branch.
        // AccountGUI.onBackKey acts inside its own condition: true means it used up the press,
        // false lets the later panels be tried.
        if (Exists(FreeRubyPanelHandler.instance) && FreeRubyPanelHandler.instance!.gameObject.activeInHierarchy)
        {
            FreeRubyPanelHandler.instance.ClickCloseMe();
        }
        else if (Exists(Online.AccountGUI.instance) && Online.AccountGUI.instance!.onBackKey())
        {
            // The account panel closed its topmost part.
        }
        else if (isShown(languageOptionPanel))
        {
            sound.playTouch();
            languageOptionPanel!.SetActive(false);
            // The panel is hidden here without LanguageOptionUI.ClickCloseMe, so its
            // closed-without-choice hook does not run and the tutorial has to be shown directly.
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
            // With the quit panel now open, the next press reaches the branch above and closes it
            // again.
            sound.playCatchedRock();
            quitPanel?.SetActive(true);
        }
    }

    /// <summary>
    /// A panel that is not set counts as closed, which is what makes the null-forgiving calls in
    /// onBackKey valid.
    /// </summary>
    private static bool isShown(GameObject? panel) => panel != null && panel.activeSelf;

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
    public void ClickShowQuitPanel() => touchAndShow(quitPanel);

    public void ClickShowDailyRewardPanel()
    {
        touchAndShow(dailyRewardPanel);
        MyFacebookService.logEvent("click_daily_reward", 1);
    }

    public void ClickShowGift()
    {
        // Without the gift condition the click does nothing, not even the touch cue.
        if (!Config.getIsRateForGift()) return;
        touchAndShow(giftBoxPanel);
    }

    public void hideGiftButton() => giftBoxButton?.SetActive(false);

    public void ClickShowLeaderBoard()
    {
        MyGamePlayService.showLeaderBoard();
        MyFacebookService.logEvent("click_leaderboard", 1);
    }

    public void ClickShareFacebook() => Application.OpenURL(Config.facebookShareURL);

    public void ClickRateUs()
    {
        if (Config.isIOS()) Application.OpenURL(Config.rateiOSURL);
        else if (Config.isAndroid()) Application.OpenURL(Config.rateAndroidURL);
        else Application.OpenURL(Config.rateWebURL);
    }

    /// <summary>
    /// The argument is the wanted state, not a request to flip the current one.
    /// </summary>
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

    /// <summary>
    /// The cue sounds even when the panel is not set.
    /// </summary>
    private void touchAndShow(GameObject? panel)
    {
        sound.playTouch();
        panel?.SetActive(true);
    }
}
