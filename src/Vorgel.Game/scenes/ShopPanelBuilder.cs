using System.Numerics;
using Vorgel.Engine;
using Vorgel.Engine.UI;
using static Vorgel.Game.Scenes.Widgets;
using Vorgel.Game.Screens.Shop;

namespace Vorgel.Game.Scenes;

/// <summary>
/// The counter panel on the right of the shop: the seven item slots (four above, three below) with their prices,
/// the stage title in the Challenge shop, the buy and next buttons, and the tutorial marker that moves between them.
/// </summary>
internal static class ShopPanelBuilder
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 ItemSize = new(84, 84);
    private static readonly Vector2 SlotSize = new(96, 108);
    private const float ButtonRow = -142;

    private static readonly string[] Pictures =
        ["ui/item_dynamite", "ui/item_boost_rock", "ui/item_boost_gold", "ui/item_boost_diamond", "ui/item_strength", "ui/item_lucky", "ui/item_timer"];

    public static readonly Vector2 Size = new(480, 380);

    /// <summary>The panel at <paramref name="scale"/>: narrow screens shrink it to leave the seller in view.</summary>
    public static GameObject build(ShopItemCanvasHandler shop, float scale)
    {
        var panel = new GameObject("shopPanel")
        {
            rect = { anchor = new Vector2(1, 0.5f), pivot = new Vector2(1, 0.5f), anchoredPosition = new(-14, -28), sizeDelta = Size, localScale = new(scale, scale, 1) },
            Components = { new Image { spriteName = "ui/panel" } },
        };
        if (shop.isChallengeShop)
            panel.Children.Add(label("challengeLevelTxt", shop.challengeLevelTxt = oneLine(text("", 26, TextAlignment.Center, Gold)),
                new Vector2(0.5f, 1), new(0, -44), new(400, 36)));

        // The tutorial's frame goes first, behind the items and buttons it moves between.
        panel.Children.Add(shop.focusEffect = focusMarker());
        panel.Children.Add(shop.selectionFrame = selectionFrame());
        shop.items = new ShopItem[ShopItemKeys.inShopOrder.Length];
        shop.slots = new GameObject[shop.items.Length];
        for (int i = 0; i < shop.items.Length; i++)
        {
            var at = ShelfLayout.place(i, shop.items.Length);
            panel.Children.Add(shop.slots[i] = slot("slot" + i, at));
            panel.Children.Add(item(ShopItemKeys.inShopOrder[i], Pictures[i], at, shop.isChallengeShop, out shop.items[i]));
        }

        var buyNowBtn = Widgets.button("buyNowBtn", "ui/button_green", Lang.getText("buy_now"), Centre, new(-110, ButtonRow), new(190, 58),
            shop.isChallengeShop ? shop.ClickBuyItemChallenge : shop.ClickBuyItem);
        var nextBtn = Widgets.button("nextBtn", "ui/button", Lang.getText("next_level"), Centre, new(110, ButtonRow), new(190, 58),
            shop.isChallengeShop ? shop.ClickNextChallenge : shop.ClickNextLevel);
        shop.buyNowBtn = buyNowBtn;
        shop.nextBtn = nextBtn.GetComponent<Button>();
        nextBtn.AddComponent(new DefaultFocus { target = "nextBtn" });
        panel.Children.Add(buyNowBtn);
        panel.Children.Add(nextBtn);
        return panel;
    }

    /// <summary>The place on the counter an item stands on; it stays, empty, once the item is sold.</summary>
    private static GameObject slot(string name, Vector2 at) => new(name)
    {
        rect = { anchor = Centre, anchoredPosition = at + ShopItemCanvasHandler.SlotOffset, sizeDelta = SlotSize },
        Components = { new Image { color = new Color(0.16f, 0.09f, 0.04f, 0.45f), cornerRadius = 16, raycastTarget = false } },
    };

    /// <summary>A gold frame that shows behind the slot of the chosen item.</summary>
    private static GameObject selectionFrame() => new("selectionFrame")
    {
        Active = false,
        rect = { anchor = Centre, sizeDelta = SlotSize + new Vector2(12, 12) },
        Components = { new Image { color = new Color(1f, 0.82f, 0.25f, 0.95f), cornerRadius = 20, raycastTarget = false } },
    };

    /// <summary>
    /// The item's picture is its button; the price hangs below it, drawn twice for a soft shadow, after a ruby in
    /// the Challenge shop (the Classic price carries its "$ ").
    /// </summary>
    private static GameObject item(string key, string sprite, Vector2 at, bool inRubies, out ShopItem shopItem)
    {
        Text txtPrice, txtPrice1;
        shopItem = new ShopItem { key = key };
        float priceX = inRubies ? 10 : 0;
        var go = new GameObject(key)
        {
            rect = { anchor = Centre, anchoredPosition = at + ShopItemCanvasHandler.ItemOffset, sizeDelta = ItemSize },
            Components = { new Image { spriteName = sprite, preserveAspect = true }, new Button { onClick = shopItem.ClickMe }, shopItem },
            Children =
            {
                priceLabel(key + "_txtPrice1", txtPrice1 = text("", 20, TextAlignment.Center, Ink), new(priceX + 2, -54)),
                priceLabel(key + "_txtPrice", txtPrice = text("", 20, TextAlignment.Center, Gold), new(priceX, -52)),
            },
        };
        if (inRubies) go.Children.Add(picture(key + "_ruby", "ui/ruby", Centre, new(-16, -52), new(22, 22)));
        txtPrice1.outline = false;
        shopItem.txtPrice = txtPrice;
        shopItem.txtPrice1 = txtPrice1;
        return go;
    }

    private static GameObject priceLabel(string name, Text text, Vector2 at) => label(name, text, Centre, at, new(90, 28));

    /// <summary>The pulsing ring of the first Challenge's hints; it hangs from the panel's lower-left corner.</summary>
    private static GameObject focusMarker() => FocusMarker.around("focusEffect", Vector2.Zero, Vector2.Zero, ItemSize);
}
