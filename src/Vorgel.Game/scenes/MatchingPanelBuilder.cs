using Vorgel.Engine;
using Vorgel.Engine.UI;
using Vorgel.Game.Shell;
using static Vorgel.Game.Scenes.MenuWidgets;

namespace Vorgel.Game.Scenes;

/// <summary>The panel shown while an opponent is searched: its status line and, once allowed, a close button.</summary>
internal static class MatchingPanelBuilder
{
    public static GameObject build(SelectModeUI modes, MenuTexts texts)
    {
        var window = MenuWidgets.window("matchingWindow", new(420, 240),
            Widgets.label("matchingTitle", texts.text("battle", 30, color: Widgets.Gold), Top, new(0, -40), new(330, 44)),
            Widgets.label("infoTxt", modes.infoTxt = Widgets.text("", 20, TextAlignment.Center), Centre, new(0, 4), new(360, 70)),
            modes.closeButton = textButton("closeButton", "ui/button", texts.text("close", 22), Bottom, new(0, 46), new(170, 54), modes.ClickCloseMatching));
        return overlay("matchingPanel", window, slides: true);
    }
}
