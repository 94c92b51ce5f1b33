/*
 * Builds the achievements overlay with every star unlit and every name empty, ready for an
 * AchievementsPanel to fill. Each call of row returns its object together with the star and text
 * inside it; build puts those into the panel's marks and names, where the same index means the
 * same achievement.
 */
using System.Numerics;
using Vorgel.Engine;
using Vorgel.Engine.UI;
using static Vorgel.Game.Scenes.MenuWidgets;
using Vorgel.Game.Screens.Rewards;
using Vorgel.Game.Services.Analytics;

namespace Vorgel.Game.Scenes;

/// <summary>The achievements panel: six rows, a star and the words of each, the star lit once reached.</summary>
internal static class AchievementsPanelBuilder
{
    private const float RowStep = 44;

    public static GameObject build(MenuTexts texts)
    {
        var panel = new AchievementsPanel { reachedColor = Color.white, openColor = new Color(1, 1, 1, 0.55f) };
        // The array makes row run once for each index. A lazy query would run again for marks,
        // names and the window's children, leaving the panel with stars and texts that are not on
        // screen.
        var rows = Enumerable.Range(0, MyGamePlayService.ACHIEVEMENT_COUNT).Select(i => row(i, panel)).ToArray();
        panel.marks = rows.Select(r => r.mark).ToArray();
        panel.names = rows.Select(r => r.name).ToArray();
        var window = MenuWidgets.window("achievementsWindow", new Vector2(480, 400),
            Widgets.label("achievementsTitle", texts.text("achievements", 30, color: Widgets.Gold), Top, new(0, -40), new(380, 44)),
            closeButton("achievementsClose", panel.ClickCloseMe));
        foreach (var r in rows) window.Children.Add(r.go);
        return overlay("achievementsPanel", window, slides: true, panel);
    }

    /// <summary>
    /// Rows are 40 high and 44 apart, counted down from y 88: index 0 is at 88, index 5 at -132.
    /// </summary>
    private static (GameObject go, Image mark, Text name) row(int index, AchievementsPanel panel)
    {
        var mark = new Image { spriteName = "ui/star_empty", preserveAspect = true, raycastTarget = false };
        var name = Widgets.fittedText("", 18, 11);
        name.alignment = TextAlignment.Left;
        var go = new GameObject("achievement" + (index + 1))
        {
            rect = { anchor = Centre, anchoredPosition = new(0, 88 - index * RowStep), sizeDelta = new(400, 40) },
            Components = { new Image { color = Plate, cornerRadius = 12, raycastTarget = false } },
            Children =
            {
                new GameObject("achievementMark" + (index + 1)) { rect = { anchor = new(0, 0.5f), anchoredPosition = new(26, 0), sizeDelta = new(30, 30) }, Components = { mark } },
                Widgets.label("achievementName" + (index + 1), name, new(0, 0.5f), new(220, 0), new(330, 34)),
            },
        };
        return (go, mark, name);
    }
}
