using System.Numerics;
using Vorgel.Engine;
using Vorgel.Engine.UI;
using static Vorgel.Game.Scenes.Widgets;
using Vorgel.Game.Screens.Battle;

namespace Vorgel.Game.Scenes;

/// <summary>
/// The battle score bar under the play screen's top strip: the player's name, dollars and rubies on the left,
/// the opponent's mirrored on the right, "VS" between them. Hidden outside Battle.
/// </summary>
internal static class BattleScoreBarBuilder
{
    public static readonly Color WinColour = Color.FromBytes(0xFF, 0xD8, 0x40);
    public static readonly Color LoseColour = Color.FromBytes(0xFF, 0x5A, 0x4A);

    public static GameObject build()
    {
        var bar = new BattleUI { winColor = WinColour, loseColor = LoseColour };
        // Where the skills take a second row under the right-hand plate (narrower than 16:9), the bar shrinks
        // and moves left so the opponent's side ends before them.
        bool besideSkills = PlayHudBuilder.skillsUnderRightPlate;
        var row = new GameObject("battleScoreRow")
        {
            rect =
            {
                anchor = new Vector2(0.5f, 0.5f), sizeDelta = new(620, 34),
                anchoredPosition = new(besideSkills ? -45 : 0, 0), localScale = besideSkills ? new(0.82f, 0.82f, 1) : Vector3.One,
            },
            Children =
            {
                new GameObject("battleScorePlate")
                {
                    rect = { anchor = new Vector2(0.5f, 0.5f), sizeDelta = new(620, 34) },
                    Components = { new Image { color = new Color(0.1f, 0.06f, 0.03f, 0.6f), cornerRadius = 17, raycastTarget = false } },
                },
                label("battleVs", text("VS", 18, TextAlignment.Center, Color.FromBytes(0xFF, 0x8A, 0x3A)), Centre, Vector2.Zero, new(40, 30)),
            },
        };
        side(row, bar, 0, -1);
        side(row, bar, 1, 1);
        var go = new GameObject("BattleScoreObject")
        {
            Active = false,
            rect = { anchorMin = new Vector2(0, 1), anchorMax = new Vector2(1, 1), pivot = new Vector2(0.5f, 1), anchoredPosition = new(0, -94), sizeDelta = new(0, 34) },
            Components = { new WidthFitter { designWidth = 854 }, bar },
            Children = { row },
        };
        return go;
    }

    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>One player's half, read from the outside in on the left and from the middle out on the right.</summary>
    private static void side(GameObject go, BattleUI bar, int index, float direction)
    {
        bool left = direction < 0;
        float nameX = left ? -245 : 245, dollarIconX = left ? -170 : 100, dollarX = left ? -122 : 148, rubyIconX = left ? -70 : 34, rubyX = left ? -42 : 70;
        go.Children.Add(label("battleName" + index, bar.usernameTxts[index] = oneLine(text("", 16, left ? TextAlignment.Left : TextAlignment.Right)), Centre, new(nameX, 0), new(120, 28)));
        go.Children.Add(picture("battleDollarIcon" + index, "ui/dollar", Centre, new(dollarIconX, 0), new(22, 22)));
        go.Children.Add(label("battleDollar" + index, bar.dollarTxts[index] = oneLine(text("0", 18, TextAlignment.Left, Gold)), Centre, new(dollarX, 0), new(70, 28)));
        go.Children.Add(picture("battleRubyIcon" + index, "ui/ruby", Centre, new(rubyIconX, 0), new(20, 20)));
        go.Children.Add(label("battleRuby" + index, bar.rubyTxts[index] = oneLine(text("0", 16, TextAlignment.Left)), Centre, new(rubyX, 0), new(36, 28)));
    }
}
