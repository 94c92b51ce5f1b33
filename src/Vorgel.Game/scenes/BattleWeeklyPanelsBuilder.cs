/*
 * Builds the seven overlay panels of the battle dashboard and stores each in its field of
 * BattleCanvasHandler while yielding it for the canvas. The three ranking lists and the player's
 * awards each get a component of their own, which holds their texts or rows and handles closing;
 * the other three panels have none and close through the handler. The rankings share addRows and
 * row, which make hidden rows for their component to fill. The two tier tables walk TierCaptions,
 * so its order and length decide their lines.
 */
using System.Numerics;
using Vorgel.Engine;
using Vorgel.Engine.UI;
using Vorgel.Shared.Battles;
using static Vorgel.Game.Scenes.MenuWidgets;
using Vorgel.Game.Screens.Battle;

namespace Vorgel.Game.Scenes;

/// <summary>
/// The dashboard's panels: the week's ranking, last week's, the legends, the player's awards, the explanation and
/// the table of the weekly rewards, and the announcement of a reward just paid.
/// </summary>
internal static class BattleWeeklyPanelsBuilder
{
    /// <summary>Each reward tier's caption, best first; the rubies beside them are the amounts the server pays by default.</summary>
    public static readonly string[] TierCaptions = ["#1", "#2 - 3", "#4 - 10", "#11 - 20", "#21 - 50", "#51+"];

    private static readonly Color TopColour = Color.FromBytes(0xFF, 0xD8, 0x40);

    /// <summary>
    /// An iterator, so calling it alone builds nothing: each panel is made and assigned to d only
    /// when the caller's loop reaches it. Stopping after two panels would leave d.legendaryPanel
    /// and the later fields unset, and a second pass would build new panels and overwrite the
    /// fields.
    /// </summary>
    public static IEnumerable<GameObject> build(BattleCanvasHandler d, MenuTexts texts)
    {
        yield return d.weekcupPanel = weeklyList(texts);
        yield return d.previousTopCupsPanel = previousWeek(texts);
        yield return d.legendaryPanel = legends(texts);
        yield return d.mycupsPanel = myCups(texts);
        yield return d.rewardInfoPanel = rewardInfo(d, texts);
        yield return d.weeklyRewardPanel = rewardTable(d, texts);
        yield return d.rewardValuePanel = rewardValue(d, texts);
    }

    /// <summary>
    /// Centred 30 below the window's top edge and 40 high, so it takes up the band from 10 to 50.
    /// </summary>
    private static GameObject heading(string name, Text text) => Widgets.label(name, Widgets.oneLine(text), Top, new(0, -30), new(400, 40));

    /// <summary>
    /// Its box runs from 47 to 69 below the top edge, just under the heading; rows or other content
    /// should start lower.
    /// </summary>
    private static GameObject subheading(string name, Text text) => Widgets.label(name, Widgets.oneLine(text), Top, new(0, -58), new(480, 22));

    private static GameObject weeklyList(MenuTexts texts)
    {
        // The player's own rank and cups sit at the bottom, lined up with the rows above. A label
        // is placed by its centre, hence the half widths: + 120 puts the 240 wide rank text 6 in
        // from the left edge of a centred FullWidth column, and - 28 makes the 56 wide cups text
        // end at CupsRightX. The cup icon at - 72 ends 3 before that text begins.
        var ui = new WeeklyCupsUI();
        var window = MenuWidgets.window("weeklyCupsWindow", new(600, 430),
            heading("weeklyCupsTitle", texts.text("rank_upper", 28, color: Widgets.Gold)),
            Widgets.label("weeklyCupsUpdate", Widgets.oneLine(texts.text("update_10_mins", 14)), Top, new(0, -58), new(420, 22)),
            ui.loadingObject = Widgets.label("weeklyCupsLoading", texts.text("loading_dot", 22), Centre, new(0, 20), new(300, 40)),
            Widgets.label("myRankTxt", ui.myRankTxt = Widgets.oneLine(Widgets.text("", 18, TextAlignment.Left, Widgets.Gold)), Bottom, new(-RankRowLayout.FullWidth / 2 + 6 + 120, 78), new(240, 26)),
            Widgets.picture("myCupsIcon", "ui/cup", Bottom, new(RankRowLayout.CupsRightX - 72, 78), new(26, 26)),
            Widgets.label("myCupsTxt", ui.myCupsTxt = Widgets.oneLine(Widgets.text("", 20, TextAlignment.Right, Widgets.Gold)), Bottom, new(RankRowLayout.CupsRightX - 28, 78), new(56, 26)),
            ui.noRankNotice = Widgets.label("noRankNotice", texts.text("no_rank_notice", 13), Bottom, new(0, 47), new(500, 32), active: false),
            // The window reaches nearly to the top of the screen: its close button keeps clear of the dashboard's
            // ruby counter in that corner.
            iconButton("weeklyCupsClose", "ui/close", TopRight, new(-56, -56), 46, ui.ClickCloseMe));
        // The count comes from the component, so the rows made here follow its limit when that
        // changes.
        ui.rankRecords = addRows(window, "weeklyRow", WeeklyCupsUI.MAX_ROWS);
        // Handing ui to overlay is what puts the component itself into the tree; until here only
        // its fields and click handler were used. The focus name must match the close button's.
        return Widgets.focusFirst(overlay("weekcupPanel", window, slides: true, ui), "weeklyCupsClose");
    }

    private static GameObject previousWeek(MenuTexts texts)
    {
        var ui = new PreviousCupsUI();
        var window = MenuWidgets.window("previousWeekWindow", new(600, 260),
            heading("previousWeekTitle", texts.text("previous_week", 28, color: Widgets.Gold)),
            subheading("previousWeekDetail", texts.text("previous_week_top", 14)),
            ui.emptyNotice = emptyNotice("previousWeekEmpty", texts),
            closeButton("previousWeekClose", ui.ClickCloseMe));
        // Ten rows are made however many results arrive; they stay hidden until filled, and the
        // empty notice, hidden too, stands in when there are none.
        ui.rankRecords = addRows(window, "previousRow", 10);
        return Widgets.focusFirst(overlay("previousTopCupsPanel", window, slides: true, ui), "previousWeekClose");
    }

    /// <summary>
    /// Laid out exactly like previousWeek, with the same window size, row count and notice. Only
    /// names, texts and the component differ, so a layout change usually belongs in both.
    /// </summary>
    private static GameObject legends(MenuTexts texts)
    {
        var ui = new LegendCupsPanel();
        var window = MenuWidgets.window("legendsWindow", new(600, 260),
            heading("legendsTitle", texts.text("legendary_top_list", 28, color: Widgets.Gold)),
            subheading("legendsDetail", texts.text("legendary_detail", 14)),
            ui.emptyNotice = emptyNotice("legendsEmpty", texts),
            closeButton("legendsClose", ui.ClickCloseMe));
        ui.rankRecords = addRows(window, "legendRow", 10);
        return Widgets.focusFirst(overlay("legendaryPanel", window, slides: true, ui), "legendsClose");
    }

    /// <summary>What a list with no rows says instead, shown by its panel when nothing filled it.</summary>
    private static GameObject emptyNotice(string name, MenuTexts texts) =>
        Widgets.label(name, texts.text("no_results_yet", 20), Centre, new(0, -10), new(400, 40), active: false);

    /// <summary>Rows hidden until filled; filling lays them out in one column or two.</summary>
    private static RankRecordUI[] addRows(GameObject window, string prefix, int count)
    {
        // Index i is the same row in the array, in the window's children and in the object's name,
        // so rows[0] is "weeklyRow0" in the weekly list.
        var rows = new RankRecordUI[count];
        for (int i = 0; i < count; i++)
            window.Children.Add(row(prefix + i, rows[i] = new RankRecordUI { topColor = TopColour }));
        // Has to follow the loop: row sets no position or size, and rectTransform is read only
        // once the component has been put on its object. Select keeps the order, so the layout
        // follows the index.
        RankRowLayout.arrange(rows.Select(r => r.rectTransform).ToArray(), count);
        return rows;
    }

    /// <summary>
    /// Makes one inactive row and stores its texts and avatar in ui. Only the anchor is set here;
    /// place and size come from RankRowLayout.
    /// </summary>
    private static GameObject row(string name, RankRecordUI ui)
    {
        // Rank, avatar and name are measured from the left edge and span 1 to 39, 41 to 63 and 65
        // to 205. The cups hang from the right edge and end CupsInset short of it, so they stay
        // there whatever width the layout gives the row.
        var left = new Vector2(0, 0.5f);
        return new GameObject(name)
        {
            Active = false,
            rect = { anchor = Top },
            Components = { new Image { color = new Color(0, 0, 0, 0.22f), cornerRadius = 6, raycastTarget = false }, ui },
            Children =
            {
                Widgets.label(name + "Rank", ui.rankTxt = Widgets.oneLine(Widgets.text("", 15, TextAlignment.Center)), left, new(20, 0), new(38, 22)),
                AvatarWidget.build(name + "Avatar", left, new(52, 0), 22, out ui.avatar),
                Widgets.label(name + "Name", ui.usernameTxt = Widgets.oneLine(Widgets.text("", 15)), left, new(135, 0), new(140, 22)),
                Widgets.label(name + "Cups", ui.cupsTxt = Widgets.oneLine(Widgets.text("", 15, TextAlignment.Right)), new Vector2(1, 0.5f), new(-RankRowLayout.CupsInset - 28, 0), new(56, 22)),
            },
        };
    }

    private static GameObject myCups(MenuTexts texts)
    {
        var ui = new MyCupsPanel();
        var window = MenuWidgets.window("myCupsWindow", new(440, 350),
            heading("myCupsTitle", texts.text("your_cups", 28, color: Widgets.Gold)),
            subheading("myCupsDetail", texts.text("your_cups_detail", 14)),
            closeButton("myCupsClose", ui.ClickCloseMe));
        // One line for each caption. ui.cupsTxts is filled by the same index, so it needs at least
        // as many slots as TierCaptions has entries, and slot 0 is the "#1" tier.
        for (int i = 0; i < TierCaptions.Length; i++)
        {
            // Lines go down in steps of 38, from -96 for the first to -286 for the sixth, whose 30
            // high texts end at 301 in the 350 high window. A seventh tier would need a taller
            // window.
            float y = -96 - i * 38;
            window.Children.Add(Widgets.label("myCupsTier" + i, Widgets.text(TierCaptions[i], 20, TextAlignment.Left), Top, new(-60, y), new(160, 30)));
            window.Children.Add(Widgets.picture("myCupsTierIcon" + i, "ui/cup", Top, new(40, y), new(28, 28)));
            window.Children.Add(Widgets.label("myCupsCount" + i, ui.cupsTxts[i] = Widgets.text("0", 22, TextAlignment.Right, Widgets.Gold), Top, new(110, y), new(80, 30)));
        }
        return Widgets.focusFirst(overlay("mycupsPanel", window, slides: true, ui), "myCupsClose");
    }

    /// <summary>
    /// The panel only shows fixed text, so overlay gets no component and the close button calls the
    /// dashboard handler directly.
    /// </summary>
    private static GameObject rewardInfo(BattleCanvasHandler d, MenuTexts texts)
    {
        var body = texts.text("weekly_cups_information", 16);
        // Lets the font size adapt, so that a longer translation still keeps to the 470 by 200
        // box.
        body.bestFit = true;
        var window = MenuWidgets.window("rewardInfoWindow", new(520, 300),
            heading("rewardInfoTitle", texts.text("information", 28, color: Widgets.Gold)),
            Widgets.label("rewardInfoText", body, Centre, new(0, -14), new(470, 200)),
            closeButton("rewardInfoClose", d.ClickCloseRewardInfoPanel));
        return Widgets.focusFirst(overlay("rewardInfoPanel", window, slides: true), "rewardInfoClose");
    }

    private static GameObject rewardTable(BattleCanvasHandler d, MenuTexts texts)
    {
        var window = MenuWidgets.window("weeklyRewardWindow", new(420, 330),
            heading("weeklyRewardTitle", texts.text("weekly_top_reward", 26, color: Widgets.Gold)),
            closeButton("weeklyRewardClose", d.ClickCloseWeeklyRewardPanel));
        // The amounts are read once, while building, and are not refreshed here. DEFAULT_RUBIES is
        // indexed alongside the captions, so a caption added without an amount would throw.
        for (int i = 0; i < TierCaptions.Length; i++)
        {
            // Starts 18 higher than the awards table because this window has no subheading; the
            // sixth line lands at -268 of 330.
            float y = -78 - i * 38;
            window.Children.Add(Widgets.label("rewardTier" + i, Widgets.text(TierCaptions[i], 20, TextAlignment.Left), Top, new(-60, y), new(160, 30)));
            window.Children.Add(Widgets.picture("rewardTierRuby" + i, "ui/ruby", Top, new(40, y), new(26, 26)));
            window.Children.Add(Widgets.label("rewardTierRubies" + i, Widgets.text(WeeklyRewardTiers.DEFAULT_RUBIES[i].ToShownText(), 22, TextAlignment.Right, Widgets.Gold), Top, new(110, y), new(80, 30)));
        }
        return Widgets.focusFirst(overlay("weeklyRewardPanel", window, slides: true), "weeklyRewardClose");
    }

    /// <summary>
    /// The amount, rank and week texts belong to the dashboard handler, which has to fill them
    /// before the panel means anything: they start as "0" and two empty strings.
    /// </summary>
    private static GameObject rewardValue(BattleCanvasHandler d, MenuTexts texts)
    {
        // Captions are right-aligned and end at -8, values are left-aligned and start at 8, so
        // each pair meets around the middle with a gap of 16 whatever the length of the words.
        var window = MenuWidgets.window("rewardValueWindow", new(420, 300),
            heading("rewardValueTitle", texts.text("weekly_top_reward", 26, color: Widgets.Gold)),
            Widgets.picture("rewardValueRuby", "ui/ruby", Centre, new(-50, 56), new(56, 56)),
            Widgets.label("gemsAwardTxt", d.gemsAwardTxt = Widgets.text("0", 36, TextAlignment.Left, Widgets.Gold), Centre, new(40, 56), new(120, 44)),
            Widgets.label("rankAwardCaption", Widgets.oneLine(texts.text("rank", 18, TextAlignment.Right)), Centre, new(-72, 2), new(128, 28)),
            Widgets.label("rankAwardTxt", d.rankAwardTxt = Widgets.text("", 22, TextAlignment.Left), Centre, new(72, 2), new(128, 28)),
            Widgets.label("weekAwardCaption", Widgets.oneLine(texts.text("week", 18, TextAlignment.Right)), Centre, new(-72, -34), new(128, 28)),
            Widgets.label("weekIdAwardTxt", d.weekIdAwardTxt = Widgets.text("", 22, TextAlignment.Left), Centre, new(72, -34), new(128, 28)),
            textButton("rewardValueClose", "ui/button_green", texts.text("close", 22), Bottom, new(0, 44), new(170, 54), d.ClickCloseRewardValuePanel));
        return Widgets.focusFirst(overlay("rewardValuePanel", window, slides: true), "rewardValueClose");
    }
}
