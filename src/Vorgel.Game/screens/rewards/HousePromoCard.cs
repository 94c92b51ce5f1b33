using Vorgel.Engine;
using Vorgel.Engine.Devices;
using Vorgel.Engine.UI;
using Vorgel.Game.Services.Ads;
using Vorgel.Game.Services.Sound;

namespace Vorgel.Game.Screens.Rewards;

/// <summary>
/// The full-window promotion card. Its close button comes after <see cref="viewSeconds"/> of view time, counted
/// on the unscaled clock; while it shows, the game behind it stands still. Once it may close, the back key
/// closes it as its button does.
/// </summary>
public sealed class HousePromoCard : Component, IPromoCard
{
    public float viewSeconds = 3f;

    public Text? txtTitle;
    public Text? txtBody;
    public Image? picture;
    public Text? txtCloseIn;
    public GameObject? btnClose;
    public GameObject? btnRate;
    public Text? txtRate;

    private bool _paysReward;
    private float _viewed;
    private float _resumeScale = 1f;
    private int _shownCount;
    private int _keyClosedFrame = -1;

    public bool isShowing => gameObject.activeSelf;

    /// <summary>Showing, or closed by the back key in this frame: that press is the card's, not the screen's behind.</summary>
    public bool holdsKeys => isShowing || _keyClosedFrame == Time.frameCount;

    public void show(bool paysReward)
    {
        _paysReward = paysReward;
        _viewed = 0;
        _resumeScale = Time.timeScale;
        var topics = PromoTopics.forPlayer();
        var topic = topics[_shownCount++ % topics.Count];
        if (txtTitle != null) txtTitle.text = Lang.getText(topic.titleKey);
        if (txtBody != null) txtBody.text = Lang.getText(topic.bodyKey);
        if (picture != null) picture.spriteName = topic.sprite;
        btnRate?.SetActive(topic.offersRating);
        if (txtRate != null) txtRate.text = Lang.getText("rate");
        btnClose?.SetActive(false);
        showCountdown();
        gameObject.SetActive(true);
        Time.timeScale = 0;
    }

    protected override void Update()
    {
        // Whatever the screen behind sets the time scale to is what it gets back when the card closes.
        if (Time.timeScale != 0)
        {
            _resumeScale = Time.timeScale;
            Time.timeScale = 0;
        }
        if (btnClose != null && btnClose.activeSelf)
        {
            if (Input.GetKeyDown(KeyCode.Escape))
            {
                _keyClosedFrame = Time.frameCount;
                ClickClose();
            }
            return;
        }
        _viewed += Time.unscaledDeltaTime;
        showCountdown();
        if (_viewed >= viewSeconds) btnClose?.SetActive(true);
    }

    private void showCountdown()
    {
        if (txtCloseIn == null) return;
        int left = (int)MathF.Ceiling(MathF.Max(0, viewSeconds - _viewed));
        txtCloseIn.text = left > 0 ? LangFormat.fill(Lang.getText("promo_close_in_x"), left.ToShownText()) : "";
    }

    public void ClickClose()
    {
        if (_viewed < viewSeconds || !isShowing) return;
        gameObject.SetActive(false);
        Time.timeScale = _resumeScale;
        if (Exists(AdmobAds.instance)) AdmobAds.instance!.onCardClosed(_paysReward);
    }

    public void ClickRate()
    {
        SoundHelperGUI.touch();
        Vorgel.Game.Screens.Common.LinkFallbackUI.offer(Config.rateURL);
    }
}
