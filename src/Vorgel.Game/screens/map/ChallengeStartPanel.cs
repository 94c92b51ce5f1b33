/*
 * Fills the panel from ChallengeSetting in Start, then waits for ClickPlay, which in battle mode
 * _countDown calls by itself. ClickPlay hides the panel and half a second later has GameManager
 * run _initGame. Without a ChallengeSetting the item icons and the task text keep the state they
 * had.
 */
using Vorgel.Engine;
using Vorgel.Engine.UI;
using Vorgel.Game.Play;
using Vorgel.Game.Screens.Common;
using Vorgel.Game.Services.Sound;

namespace Vorgel.Game.Screens.Map;

/// <summary>
/// The panel before a Challenge or Battle stage: stage number, the task, the items in play and the play button.
/// In Battle it counts down and presses play by itself.
/// </summary>
public sealed class ChallengeStartPanel : Component
{
    public Text? levelTxt;
    public Text? infoTxt;
    public GameObject? itemLucky;
    public GameObject? itemStrength;
    public GameObject? itemGold;
    public GameObject? itemDiamond;
    public GameObject? itemRock;
    public GameObject? focusEffect;
    /// <summary>
    /// Lowered before it is shown, so 4 gives 3, 2, 1 and 0 at 2, 3, 4 and 5 s after Start, and
    /// reaching 0 presses play.
    /// </summary>
    private int _count = 4;

    protected override void Start()
    {
        var setting = Exists(ChallengeSetting.instance) ? ChallengeSetting.instance : null;
        if (setting != null)
        {
            itemLucky?.SetActive(setting.isItemLucky);
            itemStrength?.SetActive(setting.isItemStrength);
            itemGold?.SetActive(setting.isItemBoostGold);
            itemDiamond?.SetActive(setting.isItemBoostDiamond);
            itemRock?.SetActive(setting.isItemBoostRock);
        }
        if (Config.isBattleMode())
        {
            // Emptied because the countdown writes its numbers into this text, the first of them
            // only after 2 s.
            if (levelTxt != null) levelTxt.text = "";
            InvokeRepeating(nameof(_countDown), 2f, 1f);
        }
        else if (levelTxt != null)
        {
            levelTxt.text = "#" + Config.getCurrentLevel().ToShownText();
        }
        if (infoTxt != null && setting != null)
        {
            infoTxt.text = LangFormat.fill(Lang.getText("collect_x_coins"), setting.earningRequired.ToShownText(), setting.timerVal.ToShownText());
        }
        if (Config.maxLevel == 1) Invoke(nameof(_showTutorialFirstStage), 0.5f);
    }

    private void _showTutorialFirstStage() => FocusPulse.start(focusEffect);

    private void _countDown()
    {
        _count--;
        if (levelTxt != null) levelTxt.text = _count.ToShownText();
        PlaySound.instance?.playTimeTick();
        if (_count > 0) return;
        // Without the cancel the ticks would go on below zero and press play again each second.
        CancelInvoke(nameof(_countDown));
        ClickPlay();
    }

    public void ClickPlay()
    {
        gameObject.SetActive(false);
        PlaySound.instance?.playTouch();
        // Scheduled after the panel is hidden, so the game's start depends on Invoke still firing
        // for an inactive object.
        Invoke(nameof(_delayInitGame), 0.5f);
    }

    private void _delayInitGame()
    {
        if (Exists(GameManager.instance)) GameManager.instance!._initGame();
    }

}
