using System.Numerics;
using Vorgel.Engine;
using Vorgel.Engine.UI;
using static Vorgel.Game.Scenes.Widgets;
using Vorgel.Game.Play;
using Vorgel.Game.Screens.Play;

namespace Vorgel.Game.Scenes;

/// <summary>
/// What passes over the field: the dimming layer, the two halves of the opening banner (level above, target
/// below, both waiting off screen), the "$ " text that flies to the dollar counter and the end texts.
/// </summary>
internal static class PlayBannerBuilder
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 TopLeft = new(0, 1);

    public static IEnumerable<GameObject> build(GameManager gm)
    {
        yield return new GameObject("blurGUI")
        {
            rect = { anchorMin = Vector2.Zero, anchorMax = Vector2.One, sizeDelta = Vector2.Zero },
            // It takes the presses while it is shown, so the play screen's buttons rest under banners and end screens.
            Components = { (gm.blurGUI = new Image { color = new Color(0, 0, 0, 0.55f) }) },
        };
        yield return new GameObject("targetGUILevel")
        {
            rect = { anchor = Centre, anchoredPosition = new(0, 300), sizeDelta = new(440, 84) },
            Components = { image("ui/banner"), (gm.targetGUILevel = text(Lang.getText("level"), 26, TextAlignment.Left, Gold)) },
            Children = { label("txtTargetGUILevel", gm.txtTargetGUILevel = text("1", 44, TextAlignment.Center), Centre, new(90, 0), new(200, 70)) },
        };
        yield return new GameObject("targetGUIGoal")
        {
            rect = { anchor = Centre, anchoredPosition = new(0, -300), sizeDelta = new(440, 74) },
            Components = { image("ui/banner"), (gm.targetGUIGoal = text(Lang.getText("goal"), 24, TextAlignment.Left, Gold)) },
            Children = { label("txtTargetGUIGoal", gm.txtTargetGUIGoal = text("$ 0", 36, TextAlignment.Center), Centre, new(70, 0), new(280, 60)) },
        };
        yield return flyingDollarText(gm);
        yield return endMood(gm);
        yield return label("txtEndGameStatus", gm.txtEndGameStatus = text("", 48, TextAlignment.Center, Gold), Centre, new(0, 60), new(600, 80));
        yield return new GameObject("txtScoreLabel")
        {
            rect = { anchor = Centre, anchoredPosition = new(0, -30), sizeDelta = new(300, 50) },
            Components = { (gm.txtScoreLabel = text(Lang.getText("your_score"), 28, TextAlignment.Center)) },
            Children = { label("txtScoreEnd", gm.txtScoreEnd = text("$ 0", 36, TextAlignment.Center, Gold), Centre, new(0, -50), new(360, 56)) },
        };
    }

    /// <summary>Coins that rain over a won Classic level, hidden above the screen until then.</summary>
    private static GameObject endMood(GameManager gm)
    {
        var mood = new EndScreenMood { dim = gm.blurGUI };
        var rain = new GameObject("endMood")
        {
            rect = { anchorMin = Vector2.Zero, anchorMax = Vector2.One, sizeDelta = Vector2.Zero },
            Components = { mood },
        };
        const int count = 16;
        mood.coins = new GameObject[count];
        for (int i = 0; i < count; i++)
        {
            // Spread across the width, at staggered heights above the top edge.
            var anchor = new Vector2((i + 0.5f) / count, 1);
            var coin = picture("rainCoin" + i, "ui/dollar", anchor, new(0, 40 + 97 * (i * 7 % count)), new(34, 34), active: false);
            coin.GetComponent<Image>()!.raycastTarget = false;
            mood.coins[i] = coin;
            rain.Children.Add(coin);
        }
        return rain;
    }

    /// <summary>
    /// Its anchor is placed so that the flight's last point, (-302, -46), is the dollar counter in the top strip;
    /// its twin rides along with it.
    /// </summary>
    private static GameObject flyingDollarText(GameManager gm) => new("dollarShowUpAnchor")
    {
        rect = { anchor = TopLeft, anchoredPosition = new(402, 22), sizeDelta = Vector2.Zero },
        Children =
        {
            new GameObject("txtDollarShowUp0")
            {
                Active = false,
                rect = { anchor = Centre, anchoredPosition = new(-84, -131), sizeDelta = new(180, 44) },
                Children = { label("txtDollarShowUp1", gm.txtDollarShowUp1 = text("$ 0", 30, TextAlignment.Center, Gold), Centre, Vector2.Zero, new(180, 44)) },
                Components = { (gm.txtDollarShowUp0 = text("$ 0", 30, TextAlignment.Center, Gold)) },
            },
        },
    };
}
