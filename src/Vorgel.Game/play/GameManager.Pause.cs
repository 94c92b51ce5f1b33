/*
 * Freezes and resumes the stage, and opens the price list and tutorial panels. A full pause sets
 * the time scale to 0 and stops the claw, and continueGame undoes both. pauseTimer is separate: it
 * cancels only the countdown.
 */
using Vorgel.Engine;

namespace Vorgel.Game.Play;

public sealed partial class GameManager
{
    /// <summary>Freezes the stage behind the pause panel; a battle cannot be paused.</summary>
    public void pauseGame()
    {
        if (Config.isBattleMode()) return;
        pausedPanel?.SetActive(true);
        Time.timeScale = 0;
        if (Exists(Pod.instance)) Pod.instance!.stopWorking();
        string caption = levelCaption(_currentLevel);
        if (pausedTxtLevel0 != null) pausedTxtLevel0.text = caption;
        if (pausedTxtLevel1 != null) pausedTxtLevel1.text = caption;
    }

    /// <summary>
    /// Also ends a pauseForAction freeze, as it restores the same two things. It does not restart a
    /// countdown that pauseTimer cancelled.
    /// </summary>
    public void continueGame()
    {
        pausedPanel?.SetActive(false);
        Time.timeScale = 1;
        if (Exists(Pod.instance)) Pod.instance!.startWorking();
    }

    /// <summary>A pause without the panel, for tutorial hints.</summary>
    public void pauseForAction()
    {
        Time.timeScale = 0;
        if (Exists(Pod.instance)) Pod.instance!.stopWorking();
    }

    /// <summary>
    /// The remaining seconds stay in _timeCount; continueWithMoreTime sets the countdown going
    /// again.
    /// </summary>
    public void pauseTimer() => CancelInvoke(nameof(_timerCounting));

    public void showPriceListPanel()
    {
        pauseForAction();
        if (priceListPanels.Length > 0) priceListPanels[0].SetActive(true);
        StageSound.player?.playTouch();
    }

    public void showPriceListPanel(int priceListIndex)
    {
        // Unlike the version without an index, this one does not freeze the stage. An index
        // outside the array opens nothing, yet the sound plays.
        if (priceListIndex >= 0 && priceListIndex < priceListPanels.Length) priceListPanels[priceListIndex].SetActive(true);
        StageSound.player?.playTouch();
    }

    public void showTutorialDestroyRock()
    {
        StageSound.player?.playTouch();
        FocusPulse.start(focusEffect);
    }

    public void showTutorialPanel()
    {
        challengeTutorialPanel?.SetActive(true);
        StageSound.player?.playTouch();
    }

    public void hideTutorialPanel()
    {
        challengeTutorialPanel?.SetActive(false);
        StageSound.player?.playTouch();
    }
}
