using Vorgel.Engine;
using Vorgel.Engine.UI;
using Vorgel.Game.Play;
using Vorgel.Shared.Replays;
using Vorgel.Game.Services.Ads;
using Vorgel.Game.Services.Online;
using Vorgel.Game.Services.Sound;
using Vorgel.Game.Screens.Common;

namespace Vorgel.Game.Screens.Play;

/// <summary>
/// The play screen's control layer: the buttons of the screen, the pause panel, the Classic game-over panel and
/// the continue offer, the skill counts, and the pause on the back key and when the app goes to the background.
/// </summary>
public sealed partial class PlayCanvasHandler : Component
{
    public Text? rockNumPriceTxt;
    public Text? goldNumPriceTxt;
    public Text? diamondNumPriceTxt;
    /// <summary>Colour of a skill count above 0.</summary>
    public Color fullColor = Color.white;
    /// <summary>Colour of a count of 0 or less.</summary>
    public Color emptyColor = Color.FromBytes(0xFF, 0x6A, 0x5A);
    public static PlayCanvasHandler? instance { get => InstanceSlot.value; set => InstanceSlot.value = value; }
    private static readonly RuntimeSlot<PlayCanvasHandler?> InstanceSlot = new();
    /// <summary>The question the battle's X asks before the battle is left as a loss.</summary>
    public GameObject? leaveBattlePanel;
    /// <summary>The loading overlay of scene changes.</summary>
    public Template? loadingPanelPrefab;

    private const int TRY_AGAIN_PRICE = 10;
    private const int CONTINUE_PRICE = 5;

    protected override void Awake()
    {
        if (!SceneSingleton.Claim(InstanceSlot, this)) return;
        Config.skillCharges.watch(showCharges);
        StageEvents.skillUsed += showSkillUsed;
    }

    protected override void OnDestroy()
    {
        if (!SceneSingleton.Release(InstanceSlot, this)) return;
        Config.skillCharges.unbind(showCharges);
        StageEvents.skillUsed -= showSkillUsed;
    }

    private void showCharges((int rocks, int gold, int diamonds) _) => updateUIPriceSkills();

    /// <summary>A skill that found nothing shakes its button, so the press is seen to have landed.</summary>
    private static void showSkillUsed(int skill, bool paid)
    {
        if (paid || !Exists(GameManager.instance)) return;
        var buttons = GameManager.instance!.skillButtons;
        if (skill < buttons.Length) buttons[skill]?.GetComponent<RefusalShake>()?.shake();
    }

    protected override void Start()
    {
        AdsManager.initAds();
        updateUIPriceSkills();
        if (loadingPanelPrefab == null) return;
        var overlay = Instantiate(loadingPanelPrefab);
        overlay.transform.SetParent(transform, worldPositionStays: false);
        overlay.SetActive(true);
    }

    public void updateUIPriceSkills()
    {
        showCount(rockNumPriceTxt, Config.skillRockAmount);
        showCount(goldNumPriceTxt, Config.skillGoldAmount);
        showCount(diamondNumPriceTxt, Config.skillDiamondAmount);
    }

    private void showCount(Text? text, int count)
    {
        if (text == null) return;
        text.text = count.ToFittingText(CounterDigits.Charges);
        text.color = count > 0 ? fullColor : emptyColor;
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused || Config.isBattleMode() || !isClawWorking) return;
        if (Exists(GameManager.instance)) GameManager.instance!.pauseGame();
    }

    private static bool isClawWorking => Exists(Pod.instance) && Pod.instance!.getIsWorkingStatus();

    private static GameManager? manager => Exists(GameManager.instance) ? GameManager.instance : null;

    private static void touch() => PlaySound.instance?.playTouch();

    private static void refuse() => PlaySound.instance?.playCatchedRock();

    // Buttons ----------------------------------------------------------------------------------

    public void ClickPause()
    {
        touch();
        manager?.pauseGame();
    }

    public void ClickContinue()
    {
        touch();
        manager?.continueGame();
    }

    /// <summary>Plays the stored current level again for 10 rubies.</summary>
    public void ClickTryAgain()
    {
        if (!RubyPayment.tryPay(TRY_AGAIN_PRICE)) return;
        touch();
        Time.timeScale = 1;
        Config.reloadLevel();
    }

    /// <summary>A new Classic run from level 1.</summary>
    public void ClickRestart()
    {
        touch();
        Time.timeScale = 1;
        manager?.resetStage();
        Config.resetItemEffect();
        Config.loadCurrentLevel();
    }

    public void ClickBack()
    {
        touch();
        Time.timeScale = 1;
        if (Config.isChallengeMode()) Config.loadScene(SceneNames.StageSelect);
        else if (Config.isBattleMode()) Config.loadScene(SceneNames.Battle);
        else Config.loadScene(SceneNames.Title);
    }

    public void ClickResetStageAndBack() => Config.loadScene(SceneNames.Title);

    /// <summary>The battle's X: asks first, since leaving counts as a loss; play goes on meanwhile.</summary>
    public void ClickLeaveBattle()
    {
        touch();
        leaveBattlePanel?.SetActive(true);
    }

    public void ClickStayInBattle()
    {
        touch();
        leaveBattlePanel?.SetActive(false);
    }

    /// <summary>Leaves the battle as a loss, uploaded at once, for the battle dashboard.</summary>
    public void ClickConfirmLeaveBattle()
    {
        touch();
        if (Exists(GameRecorder.instance)) GameRecorder.instance!.forfeit();
        Time.timeScale = 1;
        Config.loadScene(SceneNames.Battle);
    }

    private bool isAskingToLeave => leaveBattlePanel != null && leaveBattlePanel.activeInHierarchy;

    public void ClickCloseSaveMe() => manager?.closeSaveMePanel();

    /// <summary>The continue goes ahead as soon as the video starts: the video service reports nothing back.</summary>
    public void ClickWatchVideo()
    {
        if (!AdsManager.isVideoReady())
        {
            refuse();
            return;
        }
        AdsManager.showRewardedVideo();
        manager?.continueWithMoreTime(10);
    }

    public void ClickUseRuby()
    {
        if (!RubyPayment.tryPay(CONTINUE_PRICE)) return;
        touch();
        manager?.continueWithMoreTime(10);
    }

    public void ClickItemBomb() => StageActions.request(ReplayActionKind.Dynamite);

    public void ClickDestroyAllRock()
    {
        touch();
        StageActions.request(ReplayActionKind.Skill, 0);
    }

    public void ClickCollectAllGold()
    {
        touch();
        StageActions.request(ReplayActionKind.Skill, 1);
    }

    public void ClickCollectAllDiamond()
    {
        touch();
        StageActions.request(ReplayActionKind.Skill, 2);
    }
}
