/*
 * Shows and hides the panels around a stage: the opening banner or start panel, the end texts, and
 * the pause and close buttons. Classic slides two banner halves in and out by itself, while
 * Challenge and Battle share one start panel routine that leaves the panel in place. Movement is
 * made of delayed tweens queued together, so each delay must match the end of the tween before it.
 * Unset widgets are skipped.
 */
using System.Globalization;
using Vorgel.Engine;
using Vorgel.Engine.Tweens;

namespace Vorgel.Game.Play;

public sealed partial class GameManager
{
    /// <summary>
    /// Runs both when the scene starts and when play begins. The challenge and battle panels are
    /// not hidden here, only the blur behind them.
    /// </summary>
    private void _hideGUIBeginAndEndGame()
    {
        blurGUI?.gameObject.SetActive(false);
        targetGUILevel?.gameObject.SetActive(false);
        targetGUIGoal?.gameObject.SetActive(false);
        txtTargetGUILevel?.gameObject.SetActive(false);
        txtTargetGUIGoal?.gameObject.SetActive(false);
        txtEndGameStatus?.gameObject.SetActive(false);
        txtScoreLabel?.gameObject.SetActive(false);
        txtScoreEnd?.gameObject.SetActive(false);
        gameOverBtnPanel?.SetActive(false);
    }

    private void _showPauseButton()
    {
        pauseButton?.SetActive(true);
        closeButton?.SetActive(false);
    }

    private void _showCloseButton()
    {
        closeButton?.SetActive(true);
        pauseButton?.SetActive(false);
    }

    /// <summary>The Classic banner: level and target slide in, stay two seconds and slide out (3.1 s in all).</summary>
    private void _showGUIBeginGame()
    {
        StageSound.player?.playBgIntroFirst();
        blurGUI?.gameObject.SetActive(true);
        targetGUILevel?.gameObject.SetActive(true);
        targetGUIGoal?.gameObject.SetActive(true);
        txtTargetGUILevel?.gameObject.SetActive(true);
        txtTargetGUIGoal?.gameObject.SetActive(true);
        // The halves enter from opposite sides, one from 300 and the other from -300.
        if (targetGUILevel != null) slideBannerHalf(targetGUILevel.transform, 300, 59);
        if (targetGUIGoal != null) slideBannerHalf(targetGUIGoal.transform, -300, -30);
        if (txtTargetGUILevel != null) txtTargetGUILevel.text = _currentLevel.ToFittingText(CounterDigits.Dollars);
        if (txtTargetGUIGoal != null) txtTargetGUIGoal.text = "$ " + _targetDollar.ToShownText();
    }

    /// <summary>
    /// Timeline: at the outside position by 0.1 s, in place at 1.1 s, held until 2.1 s, outside
    /// again at 3.1 s. Start waits the same 3.1 s before it calls _initGame, so change both
    /// together.
    /// </summary>
    private static void slideBannerHalf(Transform half, float outside, float shown)
    {
        Tween.MoveY(half, outside, 0.1f).SetEase(Ease.InQuad);
        Tween.MoveY(half, shown, 1f).SetDelay(0.1f).SetEase(Ease.InQuad);
        Tween.MoveY(half, outside, 1f).SetDelay(2.1f).SetEase(Ease.InQuad);
    }

    private void _showGUIBeginChallenge() => showStartPanel(ChallengeGUIStart);

    private void _showGUIBeginBattle() => showStartPanel(BattleGUIStart, BATTLE_START_REST_Y);

    private void showStartPanel(GameObject? panel, float restY = 0)
    {
        StageSound.player?.playBgIntroFirst();
        blurGUI?.gameObject.SetActive(true);
        // The music and blur come first, so they appear even when the scene has no panel.
        if (panel == null) return;
        panel.SetActive(true);
        slidePanelIn(panel.transform, restY);
    }

    /// <summary>The slide every panel of the game comes in with: up 200 past its place, then springing down to it.</summary>
    internal static void slidePanelIn(Transform panel, float restY = 0)
    {
        // The second tween starts at 0.5 s, just as this one ends, so the panel settles after 1.5
        // s.
        Tween.MoveY(panel, restY + 200, 0.5f).SetEase(Ease.Spring);
        Tween.MoveY(panel, restY, 1f).SetDelay(0.5f).SetEase(Ease.Spring);
    }
}
