using Vorgel.Engine;
using Vorgel.Game.Play;
using Vorgel.Game.Screens.Common;
using Vorgel.Game.Screens.Title;
using Vorgel.Game.Services.Gifts;
using Vorgel.Game.Services.Sound;

namespace Vorgel.Game.Screens.Rewards;

/// <summary>The rate-for-gift box: rating opens the review page and pays 20 rubies once, then thanks and closes.</summary>
public sealed class GiftBoxHandler : Component
{
    public GameObject? giftObject;
    public GameObject? thankyouObject;

    protected override void OnEnable()
    {
        giftObject?.SetActive(true);
        thankyouObject?.SetActive(false);
    }

    public void ClickShowGift()
    {
        SoundHelperGUI.touch();
        gameObject.SetActive(true);
    }

    /// <summary>The gift is marked taken at the press, so a second press before the payment pays nothing.</summary>
    public void ClickRateGiftBox()
    {
        if (Config.getRatedForGift()) return;
        LinkFallbackUI.offer(Config.rateURL);
        Invoke(nameof(_add30RubyAndCloseGiftBox), 0.5f);
        Config.setRatedGift();
    }

    private void _add30RubyAndCloseGiftBox()
    {
        Config.addRuby(FreeRubyTasks.GIFT_RUBIES);
        SoundHelperGUI.diamond();
        giftObject?.SetActive(false);
        thankyouObject?.SetActive(true);
        Invoke(nameof(ClickCloseGiftBox), 3f);
    }

    public void ClickCloseGiftBox()
    {
        SoundHelperGUI.touch();
        if (Exists(TitleCanvasHandler.instance)) TitleCanvasHandler.instance!.hideGiftButton();
        gameObject.SetActive(false);
        Time.timeScale = 1;
    }
}
