/*
 * Shows the result of a Challenge stage and leaves it by loading another scene. The caller passes
 * the outcome to setResult, which also decides whether the next button is offered, so a lost stage
 * can only be replayed or left from here.
 */
using Vorgel.Engine;
using Vorgel.Engine.UI;
using Vorgel.Game.Shell;

namespace Vorgel.Game.State;

/// <summary>The end panel of a Challenge stage, kept plain: the result, and replay, next and back.</summary>
public sealed class ChallengeEndPanel : Component
{
    public Text? infoTitle;
    public GameObject? nextButton;

    public void setResult(bool isWinChallenge)
    {
        if (infoTitle != null) infoTitle.text = Lang.getText(isWinChallenge ? "you_won" : "game_over");
        nextButton?.SetActive(isWinChallenge);
    }

    public void ClickReplay()
    {
        PlaySound.instance?.playTouch();
        Config.setCurrentLevel(Config.getCurrentLevel());
        Config.loadScene("ItemShopChallenge");
    }

    public void ClickNext()
    {
        PlaySound.instance?.playTouch();
        // Stored before the scene loads, so the shop opens with the new level already set: from
        // level 7, next stores 8, while replay keeps 7.
        Config.setCurrentLevel(Config.getCurrentLevel() + 1);
        Config.loadScene("ItemShopChallenge");
    }

    public void ClickBack()
    {
        PlaySound.instance?.playTouch();
        Config.loadScene("stageselect");
    }
}
