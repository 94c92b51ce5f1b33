using Vorgel.Engine;
using Vorgel.Engine.Devices;
using Vorgel.Game.Play;
using Vorgel.Game.Screens.Rewards;
using Vorgel.Game.Services.Ads;

namespace Vorgel.Game.Screens.Play;

public sealed partial class PlayCanvasHandler
{
    protected override void Update()
    {
        if (AdmobAds.isShowingPromo) return;
        if (Input.GetKeyDown(KeyCode.Escape)) backKey();
        desktopKeys();
        gamepadButtons();
    }

    /// <summary>
    /// The back key closes the free-ruby panel, declines the offer of more skill charges (as its close button does,
    /// nothing bought), resumes from the pause panel or pauses play, in that order. In a battle, which has no
    /// pause, it asks whether to leave as the X does, and answers "stay" when asked again.
    /// </summary>
    private void backKey()
    {
        if (isAskingToLeave)
        {
            ClickStayInBattle();
            return;
        }
        if (Exists(FreeRubyPanelHandler.instance) && FreeRubyPanelHandler.instance!.gameObject.activeInHierarchy)
        {
            FreeRubyPanelHandler.instance.ClickCloseMe();
            return;
        }
        if (Exists(MoreSkillUI.instance) && MoreSkillUI.instance!.gameObject.activeInHierarchy)
        {
            MoreSkillUI.instance.ClickClose();
            return;
        }
        var m = manager;
        if (m == null) return;
        if (m.pausedPanel != null && m.pausedPanel.activeInHierarchy) m.continueGame();
        else if (Config.isBattleMode() && m.closeButton != null && m.closeButton.activeInHierarchy) ClickLeaveBattle();
        else if (isClawWorking) m.pauseGame();
    }

    // Desktop keys beside the buttons. They act only while the claw is working, the one state in which their
    // buttons are not covered by a banner, an offer or an end screen; P also resumes from the pause panel.
    private void desktopKeys()
    {
        var m = manager;
        if (m == null) return;
        if (Input.GetKeyDown(KeyCode.P))
        {
            pauseKey(m);
            return;
        }
        if (!isClawWorking) return;
        if (Input.GetKeyDown(KeyCode.Alpha1)) ClickDestroyAllRock();
        else if (Input.GetKeyDown(KeyCode.Alpha2)) ClickCollectAllGold();
        else if (Input.GetKeyDown(KeyCode.Alpha3)) ClickCollectAllDiamond();
        else if (Input.GetKeyDown(KeyCode.D) || Input.GetKeyDown(KeyCode.Up)) ClickItemBomb();
    }

    /// <summary>The pause key resumes from the pause panel, or pauses while the claw works and the pause button shows.</summary>
    private void pauseKey(GameManager m)
    {
        if (m.pausedPanel != null && m.pausedPanel.activeInHierarchy) ClickContinue();
        else if (isClawWorking && m.pauseButton != null && m.pauseButton.activeInHierarchy) ClickPause();
    }
}
