using System.Globalization;
using System.Numerics;
using Vorgel.Engine;
using static Vorgel.Game.Scenes.Widgets;
using Vorgel.Game.Play;
using Vorgel.Game.Screens.Map;

namespace Vorgel.Game.Scenes;

/// <summary>
/// The two pages of what the field pays, shown once in the first stage: the five golds, then the diamonds, the
/// bag, the rocks and the mouse. Each thing stands over its value; the arrow turns the page or goes back to play.
/// </summary>
internal static class PriceListPanelBuilder
{
    public static readonly Vector2 Size = new(500, 270);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    private static readonly int[][] Pages =
    [
        [ItemCatalog.GOLD_50, ItemCatalog.GOLD_100, ItemCatalog.GOLD_250, ItemCatalog.GOLD_500, ItemCatalog.GOLD_1000],
        [ItemCatalog.DIAMOND, ItemCatalog.MOUSE_DIAMOND, ItemCatalog.MYSTERY_BAG, ItemCatalog.ROCK_LARGE, ItemCatalog.ROCK_SMALL, ItemCatalog.MOUSE],
    ];

    public static GameObject build(int priceListIndex)
    {
        string page = priceListIndex.ToString(CultureInfo.InvariantCulture);
        var tutorial = new PriceListTutorial { priceListIndex = priceListIndex };
        var go = panel("priceListPanel" + page, Size, picture("priceListDollar" + page, "ui/dollar", Centre, new(0, 100), new(44, 44)));
        go.Components.Add(tutorial);
        int[] entries = Pages[priceListIndex];
        float step = (Size.X - 60) / entries.Length;
        for (int i = 0; i < entries.Length; i++)
        {
            var item = ItemCatalog.get(entries[i]);
            float x = (i - (entries.Length - 1) / 2f) * step;
            // Bigger things are drawn bigger, yet the smallest stays easy to see.
            float longest = MathF.Max(item.spriteWidth, item.spriteHeight);
            var drawn = new Vector2(item.spriteWidth, item.spriteHeight) * ((26 + 26 * longest) / longest);
            go.Children.Add(picture("priceItem" + page + "_" + i, item.spriteName, Centre, new(x, 26), drawn));
            go.Children.Add(label("priceValue" + page + "_" + i, text(priceText(item), 20, TextAlignment.Center, Gold), Centre, new(x, -30), new(step, 30)));
        }
        go.Children.Add(Widgets.button("priceListNext" + page, "ui/play", "", Centre, new(0, -96), new(64, 64), tutorial.ClickNext));
        return go;
    }

    /// <summary>A bag's prize is a surprise.</summary>
    private static string priceText(ItemCatalogEntry item) =>
        item.index == ItemCatalog.MYSTERY_BAG ? "?" : "$ " + item.dollar.ToShownText();
}
