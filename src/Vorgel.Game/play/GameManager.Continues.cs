using Vorgel.Engine;

namespace Vorgel.Game.Play;

public sealed partial class GameManager
{
    /// <summary>Play goes on with <paramref name="numOfSeconds"/> more seconds; the time scale is left as it is.</summary>
    public void continueWithMoreTime(int numOfSeconds)
    {
        _isEndedGame = false;
        _timeCount += numOfSeconds;
        showNumber(txtTimer, _timeCount);
        CancelInvoke(nameof(_timerCounting));
        InvokeRepeating(nameof(_timerCounting), 1f, 1f);
        saveMePanel?.SetActive(false);
        if (Exists(Pod.instance)) Pod.instance!.startWorking();
    }

    public void continueGameDelay() => Invoke(nameof(_continue10Seconds), 0.5f);

    private void _continue10Seconds() => continueWithMoreTime(10);

    public void continueGameSkillDelay() => Invoke(nameof(_continue0Seconds), 0.5f);

    private void _continue0Seconds() => continueWithMoreTime(0);

    /// <summary>After a late purchase: one second more, and the item just bought is used at once.</summary>
    public void continueGameWithSkillDelay() => Invoke(nameof(_continue1SecondsAndSkill), 0.5f);

    private void _continue1SecondsAndSkill()
    {
        continueWithMoreTime(1);
        switch (SkillCharges.missingItemIndex)
        {
            case 0: destroyAllRock(); break;
            case 1: collectAllGold(); break;
            case 2: collectAllDiamond(); break;
            default: processItemBomb(); break;
        }
    }

    public void closeSaveMePanel()
    {
        saveMePanel?.SetActive(false);
        _showGUIEndGame(false);
    }

    public void closeSaveMeChallengePanel()
    {
        saveMeChallengePanel?.SetActive(false);
        _showGUIEndGame(false);
    }
}
