/*
 * Builds the battle dashboard's top-level objects and yields them one at a time for the caller to
 * place. While each is made, its changing texts and objects are stored in the fields of the
 * BattleCanvasHandler, and its buttons are bound to that handler; the battle button also calls the
 * BattleSelectModeUI. The six battle boxes differ: each has a BattleBox of its own, which holds
 * its widgets and takes its clicks.
 */
using System.Globalization;
using System.Numerics;
using Vorgel.Engine;
using Vorgel.Engine.UI;
using static Vorgel.Game.Scenes.MenuWidgets;
using Vorgel.Game.Screens.Battle;
using Vorgel.Game.Services.Ads;

namespace Vorgel.Game.Scenes;

/// <summary>
/// The dashboard's screen: back button, title and rubies along the top; on the left the weekly cups with the
/// network state, the buttons of the weekly panels and the battle button; on the right the last battles.
/// Laid out to fit a 4:3 window (640 canvas units wide).
/// </summary>
internal static class BattleDashboardBuilder
{
    public const int BOX_COUNT = 6;
    /// <summary>
    /// In 640 units the left column covers 16 to 306 and the battle list, 10 wider and 16 in from
    /// the right, covers 324 to 624. That leaves 18 between them, and each unit added to
    /// ColumnWidth takes two of these.
    /// </summary>
    private const float ColumnWidth = 290, BoxHeight = 52, BoxGap = 6;
    private static readonly Color BoxColour = new(0.1f, 0.06f, 0.03f, 0.7f);
    public static readonly Color WinColour = Color.FromBytes(0x7C, 0xFF, 0x4A);
    public static readonly Color LoseColour = Color.FromBytes(0xFF, 0x5A, 0x4A);

    /// <summary>
    /// An iterator: nothing is built and no dashboard field is set until the result is walked
    /// through, and walking it twice would build a second set and point the fields at that. The
    /// caller should go through it once, to the end.
    /// </summary>
    public static IEnumerable<GameObject> build(BattleCanvasHandler dashboard, BattleSelectModeUI search, MenuTexts texts)
    {
        yield return Widgets.button("backButton", "ui/back", "", TopLeft, new(38, -32), new(52, 52), dashboard.ClickBack);
        yield return Widgets.label("battleTitle", Widgets.oneLine(texts.text("battle", 34, color: Widgets.Gold)), Top, new(0, -32), new(260, 50));
        yield return rubyPlate(dashboard);
        // dashboard.rewardedVideo has to be set beforehand, as both this assignment and the
        // button's click use it.
        yield return dashboard.rewardedVideo.rewardedVideoButton = videoButton(dashboard);
        yield return cupsPlate(dashboard, texts);
        foreach (var button in panelButtons(dashboard, texts)) yield return button;
        yield return battleButton(dashboard, search, texts);
        yield return battleList(dashboard, texts);
    }

    private static GameObject rubyPlate(BattleCanvasHandler dashboard) => plate("rubyPlate", TopRight, new(-87, -32), new(150, 46),
        Widgets.picture("iconRuby", "ui/ruby", new Vector2(0, 0.5f), new(26, 0), new(32, 32)),
        Widgets.label("rubyTxt", dashboard.rubyTxt = Widgets.text("0", 24, color: Widgets.Gold), new Vector2(0, 0.5f), new(95, 0), new(100, 36)));

    /// <summary>Below the balance, so it never crowds the title on a narrow window.</summary>
    private static GameObject videoButton(BattleCanvasHandler dashboard)
    {
        // The button covers y -62 to -102, between the ruby plate's lower edge at -55 and the
        // battle list's top at -108.
        var go = Widgets.button("rewardedVideoButton", "ui/button_green", "+" + RewardedVideo.REWARD_RUBIES.ToString(CultureInfo.InvariantCulture),
            TopRight, new(-87, -82), new(110, 40), dashboard.rewardedVideo.ClickRewardVideo);
        go.Children.Add(Widgets.picture("rewardedVideoRuby", "ui/ruby", new Vector2(1, 0.5f), new(-20, 0), new(24, 24)));
        return go;
    }

    private static GameObject cupsPlate(BattleCanvasHandler dashboard, MenuTexts texts) => new("cupsPlate")
    {
        rect = { anchor = TopLeft, pivot = TopLeft, anchoredPosition = new(16, -66), sizeDelta = new(ColumnWidth, 96) },
        Components = { new Image { color = BoxColour, cornerRadius = 18, raycastTarget = false } },
        Children =
        {
            Widgets.picture("iconCups", "ui/cup", new Vector2(0, 0.5f), new(46, 0), new(64, 64)),
            Widgets.label("yourCupsCaption", Widgets.oneLine(texts.text("your_cups", 18, TextAlignment.Left)), TopLeft, new(165, -20), new(160, 26)),
            Widgets.label("totalCupsTxt", dashboard.totalCupsTxt = Widgets.text("0", 36, TextAlignment.Left, Widgets.Gold), TopLeft, new(165, -52), new(160, 40)),
            Widgets.label("onlineTxt", dashboard.onlineTxt = Widgets.text("", 14, TextAlignment.Right), BottomRight, new(-50, 14), new(90, 20)),
        },
    };

    /// <summary>The weekly panels' buttons, two to a row.</summary>
    private static IEnumerable<GameObject> panelButtons(BattleCanvasHandler d, MenuTexts texts)
    {
        (string name, string key, string sprite, Action click)[] buttons =
        [
            ("btnWeeklyCups", "rank_upper", "ui/button", d.ClickShowWeeklyCupsPanel),
            ("btnPreviousWeek", "previous_week", "ui/button", d.ClickShowPreviousTopCupsPanel),
            ("btnLegends", "legendary_top_list", "ui/button", d.ClickShowLegendPanel),
            ("btnMyCups", "your_cups", "ui/button", d.ClickShowMyCupsPanel),
            ("btnWeeklyReward", "weekly_top_reward", "ui/button_green", d.ClickShowWeeklyRewardPanel),
            ("btnRewardInfo", "information", "ui/button_green", d.ClickShowRewardInfoPanel),
        ];
        // Two buttons and the gap of 8 fill the column: (290 - 8) / 2 = 141 each.
        const float width = (ColumnWidth - 8) / 2;
        for (int i = 0; i < buttons.Length; i++)
        {
            var (name, key, sprite, click) = buttons[i];
            // Integer division gives the row and the remainder the column. Index 3 lands in row 1,
            // column 1, at x 235.5, y -244; its right side is then at 306, level with the cups
            // plate above.
            var at = new Vector2(16 + width / 2 + (i % 2) * (width + 8), -192 - (i / 2) * 52);
            yield return textButton(name, sprite, texts.text(key, 17), TopLeft, at, new(width, 46), click);
        }
    }

    /// <summary>The battle button: the dashboard's cue, then the search.</summary>
    private static GameObject battleButton(BattleCanvasHandler dashboard, BattleSelectModeUI search, MenuTexts texts)
    {
        var go = textButton("btnBattle", "ui/button_red", texts.text("battle", 30), BottomLeft, new(16 + ColumnWidth / 2, 60), new(ColumnWidth - 40, 64), () =>
        {
            dashboard.ClickBattle();
            search.ClickBattle();
        });
        // The target is this button's own name; rename both together.
        go.AddComponent(new DefaultFocus { target = "btnBattle" });
        // A child of the button, so it moves with it, though it is drawn in the strip beneath.
        go.Children.Add(Widgets.label("btnBattleHint", Widgets.oneLine(texts.text("round_click_to_start_battle", 13)), Bottom, new(0, -14), new(ColumnWidth - 20, 20)));
        return go;
    }

    /// <summary>The last battles, newest first, and the introduction shown while there are none.</summary>
    private static GameObject battleList(BattleCanvasHandler dashboard, MenuTexts texts)
    {
        // The height is 30 for the caption plus 58 for each box with its gap, 378 in all.
        var list = new GameObject("battleList")
        {
            rect = { anchor = TopRight, pivot = TopRight, anchoredPosition = new(-16, -108), sizeDelta = new(ColumnWidth + 10, 30 + BOX_COUNT * (BoxHeight + BoxGap)) },
            Children =
            {
                Widgets.label("lastBattlesCaption", Widgets.oneLine(texts.text("last_battles", 18, TextAlignment.Left, Widgets.Gold)), TopLeft, new(ColumnWidth / 2, -12), new(ColumnWidth, 24)),
            },
        };
        for (int i = 0; i < BOX_COUNT; i++) list.Children.Add(box(i));
        // Starts hidden and lies over the same area as the boxes, so it is meant to show only when
        // they are empty.
        var intro = Widgets.label("introTextOb", texts.text("battle_intro", 17), Top, new(0, -110), new(ColumnWidth - 10, 140), active: false);
        list.Children.Add(dashboard.introTextOb = intro);
        return list;
    }

    /// <summary>A line that shrinks when it runs long: a result followed by why the battle cannot be watched.</summary>
    private static Text fitted(Text t)
    {
        t.bestFit = true;
        t.minFontSize = 9;
        return t;
    }

    private static GameObject box(int index)
    {
        // Made before the widgets because the initialisers below store each text and the canvas
        // group in its fields. boxIndex ties the box to its place, 0 being the top one.
        var b = new BattleBox { boxIndex = index, winColor = WinColour, loseColor = LoseColour };
        var avatar = AvatarWidget.build("boxAvatar" + index, new Vector2(0, 0.5f), new(28, 0), 42, out var loader);
        b.opponentAvatar = loader;
        // Index 2 sits at y -146. Across the box the avatar ends at 49, the texts cover 55 to 187,
        // the cup 195 to 221 and the count 226 to 282, so widening one part means moving its
        // neighbours.
        return new GameObject("battleBox" + index)
        {
            rect = { anchor = TopLeft, pivot = TopLeft, anchoredPosition = new(5, -30 - index * (BoxHeight + BoxGap)), sizeDelta = new(ColumnWidth, BoxHeight) },
            Components = { new Image { color = BoxColour, cornerRadius = 12 }, new Button { onClick = b.ClickMe }, (b.watchGroup = new CanvasGroup()), b },
            Children =
            {
                avatar,
                Widgets.label("boxName" + index, b.opponentUsernameTxt = Widgets.oneLine(Widgets.text("", 16)), TopLeft, new(121, -15), new(132, 22)),
                Widgets.label("boxStatus" + index, b.battleStatusTxt = fitted(Widgets.oneLine(Widgets.text("", 14))), BottomLeft, new(121, 14), new(132, 20)),
                Widgets.picture("boxCupIcon" + index, "ui/cup", new Vector2(1, 0.5f), new(-82, 0), new(26, 26)),
                Widgets.label("boxCups" + index, b.cupsTxt = Widgets.oneLine(Widgets.text("", 20, TextAlignment.Right)), new Vector2(1, 0.5f), new(-36, 0), new(56, 28)),
            },
        };
    }
}
