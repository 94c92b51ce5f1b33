using Vorgel.Engine;
using Vorgel.Engine.UI;
using Vorgel.Game.Services.Sound;

namespace Vorgel.Game.Screens.Shop;

/// <summary>One item button of a shop: its key, its price once drawn, and the two labels that show it.</summary>
public sealed class ShopItem : Component
{
    public string key = "";
    public Text? txtPrice;
    public Text? txtPrice1;
    private int _price = 100;

    /// <summary>The price drawn for this visit; 100 until <see cref="updatePrice"/> ran.</summary>
    public int price => _price;

    /// <summary>Draws the price in the shop's currency and shows it: rubies as a plain number, dollars after "$ ".</summary>
    public void updatePrice()
    {
        var shop = ShopItemCanvasHandler.instance;
        if (!Exists(shop)) return;
        _price = shop!.generatePrice(key);
        string number = _price.ToShownText();
        string shown = shop.isChallengeShop ? number : "$ " + number;
        if (txtPrice != null) txtPrice.text = shown;
        if (txtPrice1 != null) txtPrice1.text = shown;
    }

    public void ClickMe()
    {
        GUISound.instance?.playTouch();
        ShopItemCanvasHandler.instance?.setActiveItem(key, _price, gameObject);
    }
}
