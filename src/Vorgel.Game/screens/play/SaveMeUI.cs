using Vorgel.Engine;
using Vorgel.Engine.UI;
using Vorgel.Game.Play;
using Vorgel.Game.Services.Sound;

namespace Vorgel.Game.Screens.Play;

/// <summary>
/// The Classic continue offer after a loss: the missing dollars and 10 more seconds, for a price that doubles with
/// each continue of the run.
/// </summary>
public sealed class SaveMeUI : Component
{
    public Text? missingDollarTxt;
    public Text? rubiesRequiredTxt;
    public GameObject? saveMeWindow;
    /// <summary>Warns that giving up starts the run again from the beginning.</summary>
    public GameObject? beginningNotice;
    private int _rubyRequired = 10;
    private int _missingDollar;
    private bool _noticeBeginning;
    private bool _notContinueMusicOnDisable;

    /// <summary>10, 20, 40, 80 … rubies for the first, second, third, fourth continue of a run.</summary>
    public static int priceOf(int saveMeCount) => 10 * (1 << Math.Clamp(saveMeCount, 0, 26));

    protected override void Start() => beginningNotice?.SetActive(false);

    protected override void OnEnable()
    {
        OfferWindow.open(saveMeWindow);
        _missingDollar = Exists(GameManager.instance) ? GameManager.instance!.getDollarMissingToWin() : 0;
        if (missingDollarTxt != null) missingDollarTxt.text = "+" + _missingDollar.ToShownText();
        _rubyRequired = priceOf(Config.saveMeCount);
        if (rubiesRequiredTxt != null) rubiesRequiredTxt.text = "-" + _rubyRequired.ToShownText();
    }

    protected override void OnDisable()
    {
        OfferWindow.closed(keepsMusicStopped: _notContinueMusicOnDisable);
    }

    /// <summary>Pays the missing dollars, so the stage ends as a win when the 10 more seconds run out.</summary>
    public void ClickContinue()
    {
        if (!RubyPayment.tryPay(_rubyRequired)) return;
        Config.saveMeCount += 1;
        PlaySound.instance?.playTouch();
        var manager = Exists(GameManager.instance) ? GameManager.instance : null;
        manager?.addDollar(_missingDollar);
        manager?.continueGameDelay();
        gameObject.SetActive(false);
    }

    /// <summary>The first press only warns; the second gives up the run.</summary>
    public void ClickEndGame()
    {
        if (!_noticeBeginning)
        {
            _noticeBeginning = true;
            PlaySound.instance?.playCatchedRock();
            beginningNotice?.SetActive(true);
            return;
        }
        _notContinueMusicOnDisable = true;
        if (Exists(PlayCanvasHandler.instance)) PlayCanvasHandler.instance!.ClickCloseSaveMe();
        else if (Exists(GameManager.instance)) GameManager.instance!.closeSaveMePanel();
    }
}
