/*
 * Builds one matching panel for two different screens. Both short overloads call the third with
 * their screen's own close handler, then store the returned status text and close button in that
 * screen's fields, so the screen can change them later. The caller gets the panel inactive and has
 * to place and show it.
 */
using Vorgel.Engine;
using Vorgel.Engine.UI;
using static Vorgel.Game.Scenes.MenuWidgets;
using Vorgel.Game.Screens.Battle;
using Vorgel.Game.Screens.Title;

namespace Vorgel.Game.Scenes;

/// <summary>The panel shown while an opponent is searched: its status line and, once allowed, a close button.</summary>
internal static class MatchingPanelBuilder
{
    public static GameObject build(SelectModeUI modes, MenuTexts texts)
    {
        var panel = build(texts, modes.ClickCloseMatching, out var info, out var close);
        modes.infoTxt = info;
        modes.closeButton = close;
        return panel;
    }

    public static GameObject build(BattleSelectModeUI search, MenuTexts texts)
    {
        var panel = build(texts, search.ClickCloseMatching, out var info, out var close);
        search.infoTxt = info;
        search.closeButton = close;
        return panel;
    }

    public static GameObject build(MenuTexts texts, Action onClose, out Text info, out GameObject close)
    {
        // Both out values are assigned inside the argument list, so the caller receives the same
        // objects that sit in the window.
        var window = MenuWidgets.window("matchingWindow", new(420, 240),
            Widgets.label("matchingTitle", texts.text("battle", 30, color: Widgets.Gold), Top, new(0, -40), new(330, 44)),
            Widgets.label("infoTxt", info = Widgets.text("", 20, TextAlignment.Center), Centre, new(0, 4), new(360, 70)),
            close = textButton("closeButton", "ui/button", texts.text("close", 22), Bottom, new(0, 46), new(170, 54), onClose));
        return Widgets.focusFirst(overlay("matchingPanel", window, slides: true), "closeButton");
    }
}
