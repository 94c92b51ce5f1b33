/*
 * Sets the ruby price each time the panel is enabled, and each of its two buttons decides what the
 * music does next. Paying hides the panel, so OnDisable brings the stage music back; ending the
 * game sets a flag that makes OnDisable leave it stopped.
 */
using Vorgel.Engine;
using Vorgel.Engine.UI;
using Vorgel.Game.Play;
using Vorgel.Game.Services.Sound;

namespace Vorgel.Game.Screens.Play;

/// <summary>The Challenge continue offer after a loss: 10 more seconds, priced by the stage number.</summary>
public sealed class SaveMeChallengeUI : Component
{
    public Text? rubiesRequiredTxt;
    public GameObject? saveMeWindow;
    public GameObject? beginningNotice;
    private int _rubyRequired = 10;
    private bool _notContinueMusicOnDisable;

    /// <summary>10 rubies for stages 1 to 10, 20 for 11 to 20, 25 beyond.</summary>
    public static int priceOf(int stage) => stage switch
    {
        <= 10 => 10,
        <= 20 => 20,
        _ => 25,
    };

    protected override void Start() => beginningNotice?.SetActive(false);

    protected override void OnEnable()
    {
        OfferWindow.open(saveMeWindow);
        // The price is fixed here and charged unchanged by ClickContinue: stage 14 shows "-20" and
        // costs 20.
        _rubyRequired = priceOf(Config.getCurrentLevel());
        if (rubiesRequiredTxt != null) rubiesRequiredTxt.text = "-" + _rubyRequired.ToShownText();
    }

    protected override void OnDisable()
    {
        OfferWindow.closed(keepsMusicStopped: _notContinueMusicOnDisable);
    }

    public void ClickContinue()
    {
        // A payment that fails leaves the offer open and the game untouched.
        if (!RubyPayment.tryPay(_rubyRequired)) return;
        PlaySound.instance?.playTouch();
        var manager = Exists(GameManager.instance) ? GameManager.instance : null;
        manager?.continueGameDelay();
        gameObject.SetActive(false);
    }

    public void ClickEndGame()
    {
        // Set before the close call, because OnDisable reads it when the panel goes.
        _notContinueMusicOnDisable = true;
        if (Exists(GameManager.instance)) GameManager.instance!.closeSaveMeChallengePanel();
    }
}
