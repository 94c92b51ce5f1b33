using System.Numerics;
using Vorgel.Engine;
using Vorgel.Engine.UI;
using static Vorgel.Game.Scenes.MenuWidgets;
using Vorgel.Game.Screens.Rewards;

namespace Vorgel.Game.Scenes;

/// <summary>
/// The promotion card over the whole window, on a canvas of its own above every scene's: a heading, a picture
/// from the game's art, its words, the seconds left before it may close, and the rate button for the rating topic.
/// </summary>
internal static class PromoCardBuilder
{
    public const int SORTING_ORDER = 100;

    public static GameObject build(HousePromoCard card)
    {
        var window = MenuWidgets.window("promoWindow", new Vector2(620, 390),
            Widgets.label("promoTitle", card.txtTitle = Widgets.fittedText("", 34, 18), Top, new(0, -48), new(520, 50)),
            picture("promoPicture", card, new(-190, -4)),
            Widgets.label("promoBody", card.txtBody = body(), Centre, new(90, -4), new(360, 190)),
            Widgets.label("promoCloseIn", card.txtCloseIn = Widgets.text("", 16, TextAlignment.Center), Bottom, new(0, 58), new(300, 26)),
            card.btnRate = textButton("btnPromoRate", "ui/button_green", card.txtRate = Widgets.text("", 22, TextAlignment.Center), Bottom, new(0, 60), new(200, 54), card.ClickRate),
            card.btnClose = closeButton("btnPromoClose", card.ClickClose));
        card.btnRate.SetActive(false);
        card.btnClose.SetActive(false);
        card.txtTitle.color = Widgets.Gold;
        var panel = Widgets.focusFirst(overlay("promoCard", window, slides: false, card), "btnPromoRate");
        panel.GetComponent<Image>()!.color = new Color(0.05f, 0.03f, 0.02f, 0.92f);
        return new GameObject("promoCanvas")
        {
            Components = { new Canvas { sortingOrder = SORTING_ORDER } },
            Children = { panel },
        };
    }

    private static Text body()
    {
        var t = Widgets.text("", 22, TextAlignment.Center);
        t.bestFit = true;
        t.minFontSize = 14;
        return t;
    }

    private static GameObject picture(string name, HousePromoCard card, Vector2 at)
    {
        var go = Widgets.picture(name, "diamond", Centre, at, new(150, 150));
        card.picture = go.GetComponent<Image>();
        card.picture!.preserveAspect = true;
        return go;
    }
}
