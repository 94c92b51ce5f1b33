/*
 * Lays out the free-rubies window from the Tasks table, with FreeRubyPanelHandler owning the
 * balance and status texts. build makes the window, then appends one button per table row through
 * task, which gives each its own FreeRubyBox to handle the click under that row's save key.
 */
using System.Numerics;
using Vorgel.Engine;
using Vorgel.Engine.UI;
using static Vorgel.Game.Scenes.MenuWidgets;
using Vorgel.Game.Screens.Rewards;

namespace Vorgel.Game.Scenes;

/// <summary>
/// The free-rubies panel of the title and of the play screens: the balance, the status line and one button per
/// task, each worth 10 rubies once.
/// </summary>
internal static class FreeRubyPanelBuilder
{
    /// <summary>
    /// Table order is screen order, and the first row also gets the focus when the panel opens.
    /// </summary>
    private static readonly (string saveKey, string captionKey, string sprite)[] Tasks =
    [
        ("free_facebook_share", "share_for_10_rubies", "ui/button"),
        ("free_facebook_like", "like_facebook_10_rubies", "ui/button"),
        ("free_rate_game", "rate_us_5_stars_10_rubies", "ui/button_green"),
    ];

    public static GameObject build(MenuTexts texts)
    {
        var handler = new FreeRubyPanelHandler();
        var window = MenuWidgets.window("freeRubyWindow", new Vector2(520, 420),
            Widgets.label("freeRubyTitle", texts.text("free_ruby", 30, color: Widgets.Gold), Top, new(0, -40), new(400, 44)),
            plate("freeRubyBalance", Top, new(0, -86), new(150, 38),
                Widgets.picture("freeRubyIcon", "ui/ruby", new(0, 0.5f), new(24, 0), new(30, 30)),
                Widgets.label("infoRubyTxt", handler.infoRubyTxt = Widgets.text("0", 20, TextAlignment.Center), Centre, new(12, 0), new(90, 30))),
            Widgets.label("infoStatusTxt", handler.infoStatusTxt = Widgets.fittedText("", 18, 12), Top, new(0, -126), new(460, 30)),
            closeButton("freeRubyClose", handler.ClickCloseMe));
        for (int i = 0; i < Tasks.Length; i++)
        {
            // Rows are 62 apart, so the three sit at y = 40, -22 and -84 with 10 units between
            // buttons 52 high.
            var button = task(Tasks[i], texts, new Vector2(0, 40 - i * 62));
            window.Children.Add(button);
            // Finds the rating row by its key, not its position, so reordering the table keeps the
            // handler's reference right.
            if (Tasks[i].saveKey == StoredKeys.freeRateGame.name) handler.rateUsObject = button;
        }
        return Widgets.focusFirst(overlay("freeRubyPanel", window, slides: true, handler), "task_" + Tasks[0].saveKey);
    }

    private static GameObject task((string saveKey, string captionKey, string sprite) t, MenuTexts texts, Vector2 at)
    {
        var box = new FreeRubyBox { saveKey = t.saveKey };
        var go = textButton("task_" + t.saveKey, t.sprite, texts.text(t.captionKey, 18), Centre, at, new(420, 52), box.ClickAction);
        // The box must exist before the button, whose click calls it, so its reference back to the
        // Button is filled in afterwards.
        box.btnClick = go.GetComponent<Button>();
        // The caption keeps clear of the ruby at the right end.
        go.Children.First().rect.Stretch(14, 6, 50, 10);
        go.AddComponent(box);
        // Added after the caption has been fetched as the first child; it covers 13 to 39 units
        // from the right end.
        go.Children.Add(Widgets.picture("task_" + t.saveKey + "Ruby", "ui/ruby", new(1, 0.5f), new(-26, 0), new(26, 26)));
        return go;
    }
}
