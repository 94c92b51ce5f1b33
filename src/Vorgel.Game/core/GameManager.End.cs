using Vorgel.Engine;
using Vorgel.Game.Shell;

namespace Vorgel.Game.Core;

public sealed partial class GameManager
{
    /// <summary>True from the first end of the stage on.</summary>
    public bool isEndedGame => _isEndedGame;

    /// <summary>The Classic continue offer was made in this stage.</summary>
    public bool isSaved => _isSaved;

    /// <summary>The Challenge continue offer was made in this stage.</summary>
    public bool isSavedMeChallenge => _isSavedMeChallenge;

    /// <summary>The outcome of the ended stage: the target was met.</summary>
    public bool isWin => _isWin;

    /// <summary>
    /// Ends the stage when the time is up or the field is empty: the claw and the countdown stop and the
    /// outcome shows. Only the first call acts.
    /// </summary>
    public void outOfTime()
    {
        if (_isEndedGame) return;
        _isEndedGame = true;
        CancelInvoke(nameof(_timerCounting));
        if (Exists(Pod.instance)) Pod.instance!.stopWorking();
        PlaySound.instance?.playTouch();
        _isWin = _currentDollar >= _targetDollar;
        showEndStatus(_isWin);
    }

    // The continue offers and the mode's end screens follow the outcome; until they exist the outcome is shown
    // on the Classic end texts in every mode.
    private void showEndStatus(bool win)
    {
        PlaySound.instance?.stopBgMusic();
        PlaySound.instance?.playBgIntroMid();
        blurGUI?.gameObject.SetActive(true);
        if (txtEndGameStatus == null) return;
        txtEndGameStatus.text = win ? "YOU WON!" : "GAME OVER!";
        txtEndGameStatus.gameObject.SetActive(true);
    }
}
