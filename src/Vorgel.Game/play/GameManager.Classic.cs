using System.Globalization;
using Vorgel.Engine;
using Vorgel.Engine.Tweens;

namespace Vorgel.Game.Play;

public sealed partial class GameManager
{
    /// <summary>Digits grouped by a space; the pattern alone leaves 0 blank, which shows as "0".</summary>
    private static string scoreText(int dollars) => dollars.ToShownText();

    private void _showClassicEnd(bool win)
    {
        if (!win) gameOverBtnPanel?.SetActive(true);
        if (txtEndGameStatus != null) txtEndGameStatus.text = Lang.getText(win ? "you_won" : "game_over");
        txtEndGameStatus?.gameObject.SetActive(true);
        txtScoreLabel?.gameObject.SetActive(true);
        txtScoreEnd?.gameObject.SetActive(true);
        if (txtScoreEnd != null) txtScoreEnd.text = "$ " + scoreText(_currentDollar);
        if (txtEndGameStatus != null) dropIn(txtEndGameStatus.transform, 300, 60);
        if (txtScoreLabel != null) dropIn(txtScoreLabel.transform, -300, -30);
        endWith(win);
        if (win) return;
        updateDollarsForRuby();
        Config.resetItemEffect();
        resetStage();
    }

    private static void dropIn(Transform widget, float outside, float shown)
    {
        Tween.MoveY(widget, outside, 0.1f).SetEase(Ease.InQuad);
        Tween.MoveY(widget, shown, 1f).SetDelay(0.1f).SetEase(Ease.InQuad);
    }

    /// <summary>A lost run from level 3 on with at least 3000 dollars pays as many rubies as its level.</summary>
    private void updateDollarsForRuby()
    {
        if (_currentLevel > 2 && _currentDollar >= 3000) Config.addRuby(Config.getRubyFromMaxLevel());
    }

    /// <summary>Three seconds after a Classic win: the dollars carry into the next level, by way of the shop.</summary>
    public void nextStage()
    {
        Config.setCurrentLevel(_currentLevel + 1);
        Config.setCurrentDollar(_currentDollar);
        Config.loadScene(SceneNames.ItemShop);
    }

    /// <summary>The Classic run starts again from level 1 with no dollars.</summary>
    public void resetStage()
    {
        Config.setCurrentLevel(1);
        Config.setCurrentDollar(0);
    }
}
