using Vorgel.Engine;
using Vorgel.Game.Screens.Battle;
using Vorgel.Game.Screens.Map;
using Vorgel.Game.Services.Ads;
using Vorgel.Game.Services.Analytics;
using Vorgel.Game.Services.Online;
using Vorgel.Game.Services.Sound;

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
        PlaySound.instance?.playTouch();
        if (Config.setHighScore(_currentDollar)) MyGamePlayService.reportScore(_currentDollar);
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
        reportArchivementForLevel(_currentLevel);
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
        PlaySound.instance?.stopBgMusic();
        PlaySound.instance?.playBgIntroMid();
        blurGUI?.gameObject.SetActive(true);
        if (Config.isChallengeMode()) _showChallengeEnd(win);
        else if (Config.isBattleMode()) _showBattleEnd();
        else _showClassicEnd(win);
    }

    private void _showChallengeEnd(bool isWinChallenge)
    {
        if (ChallengeGUIEnd != null) ChallengeGUIEnd.SetActive(true);
        if (isWinChallenge) Config.maxLevel = _currentLevel + 1;
        ChallengeGUIEnd?.GetComponentInChildren<ChallengeEndPanel>(includeInactive: true)?.setResult(isWinChallenge);
        if (ChallengeGUIEnd != null) slidePanelIn(ChallengeGUIEnd.transform);
        _sendLogScore(isWinChallenge, 0);
        _showGameAds();
        MyFacebookService.logEvent((isWinChallenge ? "challenge_win_" : "challenge_lose_") + _currentLevel.ToDecimalText(), Config.getRuby());
    }

    private void _showBattleEnd()
    {
        if (BattleGUIEnd != null) BattleGUIEnd.SetActive(true);
        if (Exists(GameRecorder.instance)) GameRecorder.instance!.endRecord();
        BattleGUIEnd?.GetComponentInChildren<BattleEndGUI>(includeInactive: true)?.showResult();
        if (BattleGUIEnd != null) slidePanelIn(BattleGUIEnd.transform);
        _showGameAds();
    }

    /// <summary>Every end screen counts a game; every third one opens the rate-gift offer until the gift is taken.</summary>
    private void _showGameAds()
    {
        Config.addNumberOfPlay(1);
        AdsManager.showAds();
        int played = Config.getNumOfPlay();
        if (StageEndRules.opensRateGift(played, Config.getRatedForGift())) Config.setRateGiftAvailable(true);
    }

    private void _sendLogScore(bool _win, int _mode)
    {
        if (!Config.isConnectedInternet() || !Exists(AccountManager.instance)) return;
        AccountManager.instance!.sendLogScore(_currentLevel, _currentDollar, _targetDollar, _win, _mode);
    }

}
