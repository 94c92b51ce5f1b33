/*
 * Carries an item from choice to purchase. ShopItem.ClickMe hands its key, price and button to
 * setActiveItem, which stores them for the buy methods. ClickBuyItem spends the visit's dollars
 * and ClickBuyItemChallenge spends rubies. Each either refuses, keeping the choice, or runs
 * takeItem, the payment and handOver in that order.
 */
using Vorgel.Engine;
using Vorgel.Engine.UI;
using Vorgel.Game.Services.Analytics;
using Vorgel.Game.Services.Sound;

namespace Vorgel.Game.Screens.Shop;

public sealed partial class ShopItemCanvasHandler
{
    /// <summary>The item chosen now, "" before any.</summary>
    public string itemKey => _itemKey;

    public int itemPrice => _itemPrice;

    /// <summary>Classic: the dollars left to spend in this visit.</summary>
    public int currentDollar => _currentDollar;

    public bool hasBought => _hasBought;

    public void setActiveItem(string itemKey, int price, GameObject holderButton)
    {
        highlightItem(itemKey, price);
        _activeButton = holderButton;
        buyNowBtn?.SetActive(true);
        frameChosen(holderButton);
        if (isFirstChallenge) moveTutorialToBuyButton();
    }

    public void highlightItem(string itemKey, int price)
    {
        _itemKey = itemKey;
        _itemPrice = price;
        if (ShopItemKeys.descriptionKey(itemKey) is { } intro) setIntroText(Lang.getText(intro));
    }

    public void ClickBuyItem()
    {
        // A price equal to the balance is accepted: 40 dollars buy an item at 40 and leave 0.
        if (_currentDollar < _itemPrice)
        {
            refuse();
            setIntroText(Lang.getText("not_enough_dollars"));
            return;
        }
        takeItem();
        _currentDollar -= _itemPrice;
        Config.setCurrentDollar(_currentDollar);
        updatePriceGUI();
        handOver();
        MyFacebookService.logEvent("shop_classic_" + _itemKey, 0);
    }

    public void ClickBuyItemChallenge()
    {
        if (isFirstChallenge) moveTutorialToNextLevel();
        if (Config.getRuby() < _itemPrice)
        {
            refuse();
            return;
        }
        takeItem();
        // No redraw follows here as it does for dollars: the ruby label hangs on the Config.rubies
        // watch set in Awake.
        Config.removeRuby(_itemPrice);
        handOver();
        MyFacebookService.logEvent("shop_challenge_" + _itemKey, 0);
    }

    /// <summary>The item leaves the counter; the seller is delighted.</summary>
    private void takeItem()
    {
        _activeButton?.SetActive(false);
        selectionFrame?.SetActive(false);
        GUISound.instance?.playScoreAdd();
        // Read by leave, which then skips the sad seller and waits 0.5 seconds instead of 1.
        _hasBought = true;
        if (sellerGirlAni != null && sellerGirlAni.HasState(SELLER_DELIGHTED)) sellerGirlAni.Play(SELLER_DELIGHTED);
    }

    private void frameChosen(GameObject item)
    {
        if (selectionFrame == null) return;
        selectionFrame.SetActive(true);
        // Undoes the item's lift and applies the slot's drop, giving the slot's own place: an item
        // at y 20 stands on shelf place 12, so the frame goes to 6.
        selectionFrame.rect.anchoredPosition = item.rect.anchoredPosition - ItemOffset + SlotOffset;
    }

    /// <summary>The refusal cue, and the chosen item's price flashes red for a moment.</summary>
    private void refuse()
    {
        GUISound.instance?.playCatchedRock();
        var price = _activeButton?.GetComponent<ShopItem>()?.txtPrice;
        if (price == null) return;
        // A flash still running is ended before the colour is saved. Otherwise a second refusal
        // within 0.6 seconds would save the red as the normal colour, and the old timer would cut
        // the new flash short.
        CancelInvoke(nameof(_endPriceFlash));
        _endPriceFlash();
        _flashedPrice = price;
        _priceColour = price.color;
        price.color = RefusedPrice;
        Invoke(nameof(_endPriceFlash), 0.6f);
    }

    private static readonly Color RefusedPrice = Color.FromBytes(0xFF, 0x4A, 0x3A);
    private Text? _flashedPrice;
    private Color _priceColour;

    private void _endPriceFlash()
    {
        // Null when no flash is running, so refuse can call this every time.
        if (_flashedPrice != null) _flashedPrice.color = _priceColour;
        _flashedPrice = null;
    }

    private void handOver()
    {
        buyNowBtn?.SetActive(false);
        setIntroText(Lang.getText("thank_you"));
        ShopItemKeys.apply(_itemKey);
    }
}
