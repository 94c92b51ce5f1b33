/*
 * Builds two views that share one window and hands both to GiftBoxHandler, which also receives the
 * rate and close clicks. The handler is created first because the buttons need its methods, and it
 * gets the views once they exist.
 */
using System.Numerics;
using Vorgel.Engine;
using static Vorgel.Game.Scenes.MenuWidgets;
using Vorgel.Game.Screens.Rewards;

namespace Vorgel.Game.Scenes;

/// <summary>The rate-for-gift box: the offer with the gift and its rate button, then the thank-you view.</summary>
internal static class GiftBoxPanelBuilder
{
    public static GameObject build(MenuTexts texts)
    {
        var gift = new GiftBoxHandler();
        var offer = view("giftObject",
            Widgets.picture("giftPicture", "ui/gift", Centre, new(-120, 14), new(96, 96)),
            Widgets.label("giftIntro", texts.text("gift_intro_text", 20), Centre, new(60, 14), new(260, 110)),
            textButton("btnRateGift", "ui/button_green", texts.text("add_30_rubies", 22), Bottom, new(0, 50), new(280, 58), gift.ClickRateGiftBox));
        var thanks = view("thankyouObject",
            Widgets.picture("thanksRuby", "ui/ruby", Centre, new(0, 30), new(72, 72)),
            Widgets.label("thanksText", texts.text("thank_you_for_rubies", 22), Centre, new(0, -40), new(380, 50)));
        // Both views are left active here, so which one is seen is up to the handler.
        gift.giftObject = offer;
        gift.thankyouObject = thanks;
        var window = MenuWidgets.window("giftBoxWindow", new Vector2(460, 300),
            Widgets.label("giftBoxTitle", texts.text("rate", 30, color: Widgets.Gold), Top, new(0, -40), new(330, 44)),
            offer, thanks,
            closeButton("giftBoxClose", gift.ClickCloseGiftBox));
        return Widgets.focusFirst(overlay("giftBoxPanel", window, slides: true, gift), "btnRateGift");
    }

    /// <summary>
    /// Stretches an empty holder over its parent, so content is placed as if directly in the window
    /// and the whole view can be switched through one object.
    /// </summary>
    private static GameObject view(string name, params GameObject[] content)
    {
        var go = new GameObject(name) { rect = { } };
        go.rect.Stretch();
        foreach (var c in content) go.Children.Add(c);
        return go;
    }
}
