using Vorgel.Engine;

namespace Vorgel.Game.Play;

public sealed partial class GameManager
{
    /// <summary>True from the first end of the stage on, until a continue.</summary>
    public bool isEndedGame => _isEndedGame;

    /// <summary>The Classic continue offer was made in this stage.</summary>
    public bool isSaved => _isSaved;

    /// <summary>The Challenge continue offer was made in this stage.</summary>
    public bool isSavedMeChallenge => _isSavedMeChallenge;

    /// <summary>The outcome of the ended stage: the target was met.</summary>
    public bool isWin => _isWin;

    /// <summary>
    /// Ends the stage when the time is up or the field is empty: a loss opens the mode's continue offer once per
    /// stage, otherwise the mode's end screen shows. Only the first call acts.
    /// </summary>
    public void outOfTime()
    {
        if (_isEndedGame) return;
        _isEndedGame = true;
        CancelInvoke(nameof(_timerCounting));
        if (Exists(Pod.instance)) Pod.instance!.stopWorking();
        StageSound.player?.playTouch();
        if (Config.setHighScore(_currentDollar)) StageEvents.raiseHighScore(_currentDollar);
        _isWin = StageEndRules.isWin(_currentDollar, _targetDollar);
        if (!_isWin)
        {
            endWithLoss();
            return;
        }
        _showGUIEndGame(true);
        if (Config.isChallengeMode() || Config.isBattleMode()) return;
        Invoke(nameof(nextStage), 3f);
        Config.resetItemEffect();
    }

    private void endWithLoss()
    {
        bool offerMade = Config.isChallengeMode() ? _isSavedMeChallenge : _isSaved;
        if (!StageEndRules.offersContinue(Config.gameMode, win: false, offerMade)) _showGUIEndGame(false);
        else if (Config.isChallengeMode()) _showSaveMeChallengePanel();
        else _showSaveMePanel();
    }

    private void _showSaveMePanel()
    {
        _isSaved = true;
        saveMePanel?.SetActive(true);
    }

    private void _showSaveMeChallengePanel()
    {
        _isSavedMeChallenge = true;
        saveMeChallengePanel?.SetActive(true);
    }

    /// <summary>The end screen of the mode.</summary>
    public void _showGUIEndGame(bool win)
    {
        StageSound.player?.stopBgMusic();
        StageSound.player?.playBgIntroMid();
        blurGUI?.gameObject.SetActive(true);
        if (Config.isChallengeMode()) _showChallengeEnd(win);
        else if (Config.isBattleMode()) _showBattleEnd();
        else _showClassicEnd(win);
    }

    private void _showChallengeEnd(bool isWinChallenge)
    {
        if (ChallengeGUIEnd != null) ChallengeGUIEnd.SetActive(true);
        if (isWinChallenge) Config.maxLevel = _currentLevel + 1;
        endWith(isWinChallenge);
        if (ChallengeGUIEnd != null) slidePanelIn(ChallengeGUIEnd.transform);
    }

    private void _showBattleEnd()
    {
        if (BattleGUIEnd != null) BattleGUIEnd.SetActive(true);
        endWith(_isWin);
        if (BattleGUIEnd != null) slidePanelIn(BattleGUIEnd.transform);
    }

    /// <summary>
    /// Every end screen counts a game (every third one opens the rate-gift offer until the gift is taken), then
    /// the end panel, the recorder and the reports hear the outcome.
    /// </summary>
    private void endWith(bool win)
    {
        Config.addNumberOfPlay(1);
        int played = Config.getNumOfPlay();
        if (StageEndRules.opensRateGift(played, Config.getRatedForGift())) Config.setRateGiftAvailable(true);
        StageEvents.raiseEnded(new StageOutcome(_currentLevel, _currentDollar, _targetDollar, win));
    }

}
