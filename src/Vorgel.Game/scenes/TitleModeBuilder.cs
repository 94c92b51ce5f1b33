using System.Numerics;
using Vorgel.Engine;
using Vorgel.Engine.UI;
using static Vorgel.Game.Scenes.MenuWidgets;
using Vorgel.Game.Screens.Title;

namespace Vorgel.Game.Scenes;

/// <summary>The three mode buttons in the middle of the title; the tutorial lays its own copies over them.</summary>
internal static class TitleModeBuilder
{
    /// <summary>Where the mode panel sits on the canvas, and each button's place on it.</summary>
    public static readonly Vector2 PanelAt = new(0, -48);
    public static readonly float[] ButtonY = [76, 0, -76];
    public static readonly Vector2 ButtonSize = new(270, 64);

    public static GameObject build(TitleCanvasHandler title, SelectModeUI modes, MenuTexts texts)
    {
        var classic = modeButton("btnClassic", 0, "ui/button_green", "ui/dollar", texts.text("classic", 26), modes.ClickClassic);
        // The second best-score display: on the button of the mode that makes it.
        classic.Children.Add(Widgets.label("txtHighScore1", title.txtHighScore1 = Widgets.text("0", 12, TextAlignment.Center, Widgets.Gold), Bottom, new(16, 9), new(150, 14)));
        return new GameObject("modePanel")
        {
            rect = { anchor = Centre, anchoredPosition = PanelAt, sizeDelta = new(290, 230) },
            Components = { modes },
            Children =
            {
                classic,
                modeButton("btnChallenge", 1, "ui/button", "ui/star", texts.text("challenge", 26), modes.ClickChallenge),
                modeButton("btnBattle", 2, "ui/button_red", "ui/ruby", texts.text("battle", 26), modes.ClickLoadBattleDashboard),
                // Straight into a battle against an opponent the server picks.
                iconButton("btnQuickBattle", "ui/play", Centre, new(176, ButtonY[2]), 54, modes.ClickBattle),
            },
        };
    }

    /// <summary>A mode button at its row: the picture of its mode on the left, the caption beside it.</summary>
    public static GameObject modeButton(string name, int row, string sprite, string icon, Text caption, Action onClick)
    {
        caption.wrap = false;
        return new GameObject(name)
        {
            rect = { anchor = Centre, anchoredPosition = new(0, ButtonY[row]), sizeDelta = ButtonSize },
            Components = { new Image { spriteName = sprite }, new Button { onClick = onClick } },
            Children =
            {
                Widgets.picture(name + "Icon", icon, new(0, 0.5f), new(40, 3), new(42, 42)),
                fill(name + "Caption", caption, new Vector4(70, 12, 20, 12)),
            },
        };
    }
}
