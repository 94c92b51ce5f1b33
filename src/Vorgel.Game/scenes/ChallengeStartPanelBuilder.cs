using System.Numerics;
using Vorgel.Engine;
using Vorgel.Engine.UI;
using static Vorgel.Game.Scenes.Widgets;
using Vorgel.Game.Screens.Battle;
using Vorgel.Game.Screens.Map;
using Vorgel.Game.Play;

namespace Vorgel.Game.Scenes;

/// <summary>
/// The panel before a stage: the stage number large at the top, the task below it, a row of sockets holding the
/// items in play, and the play button (Battle counts down in the number's place instead).
/// </summary>
internal static class ChallengeStartPanelBuilder
{
    public static readonly Vector2 Size = new(440, 300);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 PlayAt = new(0, -104);
    private static readonly Vector2 PlaySize = new(200, 64);
    private const float ItemsY = -22, ItemStep = 62;

    public static GameObject build(string name, bool battle)
    {
        var start = new ChallengeStartPanel();
        var go = panel(name, Size,
            label("levelTxt", start.levelTxt = text("", battle ? 64 : 46, TextAlignment.Center, Gold), Centre, new(0, 100), new(400, 70)),
            label("infoTxt", start.infoTxt = fittedText("", 22, 14), Centre, new(0, 40), new(360, 56)));
        go.Components.Add(start);
        (string field, string sprite)[] items =
        [
            ("itemLucky", "ui/item_lucky"), ("itemStrength", "ui/item_strength"), ("itemGold", "ui/item_boost_gold"),
            ("itemDiamond", "ui/item_boost_diamond"), ("itemRock", "ui/item_boost_rock"),
        ];
        var shown = new GameObject[items.Length];
        for (int i = 0; i < items.Length; i++)
        {
            var at = new Vector2((i - 2) * ItemStep, ItemsY);
            go.Children.Add(socket(items[i].field + "Socket", at));
            go.Children.Add(shown[i] = picture(items[i].field, items[i].sprite, Centre, at, new(46, 46), active: false));
        }
        start.itemLucky = shown[0];
        start.itemStrength = shown[1];
        start.itemGold = shown[2];
        start.itemDiamond = shown[3];
        start.itemRock = shown[4];
        if (battle)
        {
            go.rect.anchoredPosition = new(0, GameManager.BATTLE_START_REST_Y);
            addPlayers(go);
            return go;
        }
        go.Children.Add(start.focusEffect = FocusMarker.around("focusEffect", Centre, PlayAt, PlaySize));
        go.Children.Add(Widgets.button("playButton", "ui/button_green", Lang.getText("start"), Centre, PlayAt, PlaySize, start.ClickPlay));
        return go;
    }

    /// <summary>Both players where the play button would be: the player on the left, the opponent on the right.</summary>
    private static void addPlayers(GameObject go)
    {
        var players = new BattleStartUI();
        go.Components.Add(players);
        for (int i = 0; i < 2; i++)
        {
            float side = i == 0 ? -1 : 1;
            go.Children.Add(AvatarWidget.build("startAvatar" + i, Centre, new(side * 172, -100), 48, out players.avatarImgs[i]));
            go.Children.Add(label("startName" + i, players.usernameTxts[i] = oneLine(text("", 18, i == 0 ? TextAlignment.Left : TextAlignment.Right)), Centre, new(side * 80, -100), new(120, 28)));
        }
        go.Children.Add(label("startVs", text("VS", 24, TextAlignment.Center, Color.FromBytes(0xFF, 0x8A, 0x3A)), Centre, new(0, -100), new(40, 30)));
    }

    /// <summary>A dark round place where an item sits when it is in play.</summary>
    private static GameObject socket(string name, Vector2 at) => new(name)
    {
        rect = { anchor = Centre, anchoredPosition = at, sizeDelta = new(54, 54) },
        Components = { new Image { color = new Color(0.16f, 0.09f, 0.04f, 0.25f), cornerRadius = 27, raycastTarget = false } },
    };
}
