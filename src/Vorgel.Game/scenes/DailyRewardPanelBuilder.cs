/*
 * Builds the daily-reward screen as a tree of objects around one DailyRewardsInterface, created
 * first so that buttons can take its click methods and widgets can be stored in its fields as they
 * are made. build fills the row through cell, wraps it in a window and an overlay, then lays the
 * claim pop-up over both. Day names, rewards and the countdown start as empty texts, which the
 * controllers reach through the references stored here.
 */
using System.Numerics;
using Vorgel.Engine;
using Vorgel.Engine.UI;
using static Vorgel.Game.Scenes.MenuWidgets;
using Vorgel.Game.Screens.Rewards;

namespace Vorgel.Game.Scenes;

/// <summary>
/// The daily-rewards panel: a row of seven day cells (the last one worth most), the countdown and the claim
/// button under them, the pop-up that announces a claim, and, for checking by hand, reset and time travel.
/// </summary>
internal static class DailyRewardPanelBuilder
{
    /// <summary>
    /// Sets the cell count, the row's width (7 * 80 = 560) and which index counts as the last day;
    /// the window's width of 620 is separate and does not follow it.
    /// </summary>
    public const int DAYS = 7;
    // Seven cells and the frame fit the 640 units of a 4:3 canvas.
    private const float CellStep = 80;

    /// <summary>
    /// Each cell starts in this colour and also receives it as normalColor; the other two are only
    /// handed over here.
    /// </summary>
    private static readonly Color CellPlain = new(0.28f, 0.17f, 0.08f, 0.9f);
    private static readonly Color CellReady = Color.FromBytes(0x3C, 0xA0, 0x3C);
    private static readonly Color CellClaimed = new(0.18f, 0.12f, 0.08f, 0.55f);

    public static GameObject build(MenuTexts texts)
    {
        var ui = new DailyRewardsInterface();
        var cells = new GameObject("dailyCells") { rect = { anchor = Centre, anchoredPosition = new(0, 22), sizeDelta = new(CellStep * DAYS, 120) } };
        // ToArray runs the query once, right away. cell also adds a child to the row, so a
        // deferred query would leave the row empty until read and add the cells again on a second
        // reading.
        ui.dailyRewards = Enumerable.Range(0, DAYS).Select(i => cell(cells, i)).ToArray();
        var window = MenuWidgets.window("dailyRewardWindow", new Vector2(620, 400),
            Widgets.label("dailyRewardTitle", texts.text("daily_rewards", 30, color: Widgets.Gold), Top, new(0, -42), new(420, 44)),
            cells,
            Widgets.label("dailyTimeDue", ui.txtTimeDue = Widgets.fittedText("", 18, 12), Bottom, new(0, 112), new(560, 28)),
            ui.btnClaim = textButton("btnClaim", "ui/button_green", texts.text("claim_reward", 22), Bottom, new(0, 58), new(220, 58), ui.OnClaimClick),
            ui.testControls = testControls(ui),
            closeButton("dailyRewardClose", ui.ClickCloseMe));
        var panel = overlay("dailyRewardPanel", window, slides: true, ui);
        // Beside the window, not in it, so its dimming covers the whole screen and not the window's frame only.
        panel.Children.Add(ui.panelReward = rewardPopUp(ui, texts));
        // The button is named by string, so renaming it above means changing this too.
        return Widgets.focusFirst(panel, "btnClaim");
    }

    /// <summary>
    /// Adds one day's cell to the row and returns its controller. The index is zero-based: 0 gives
    /// dayCell1, centred 40 units from the row's left edge, and 6 gives dayCell7 at 520. A width of
    /// 74 in steps of 80 leaves 6 units between neighbours.
    /// </summary>
    private static DailyRewardUI cell(GameObject row, int index)
    {
        // The same Image is the cell's component and day.imgBackground, so a colour set through
        // day shows on the cell.
        var background = new Image { color = CellPlain, cornerRadius = 12 };
        var day = new DailyRewardUI
        {
            imgBackground = background,
            txtDay = Widgets.fittedText("", 16, 10),
            txtReward = Widgets.text("", 18, TextAlignment.Center, Widgets.Gold),
            normalColor = CellPlain,
            availableColor = CellReady,
            claimedColor = CellClaimed,
        };
        bool last = index == DAYS - 1;
        row.Children.Add(new GameObject("dayCell" + (index + 1))
        {
            rect = { anchor = new(0, 0.5f), anchoredPosition = new(CellStep * (index + 0.5f), 0), sizeDelta = new(74, 112) },
            Components = { background, day },
            Children =
            {
                Widgets.label("dayName", day.txtDay, Top, new(0, -16), new(68, 24)),
                // The last day pays the most rubies: a heap of three, the reward it pays.
                last ? rubyHeap() : Widgets.picture("dayRuby", "ui/ruby", Centre, new(0, 2), new(38, 38)),
                Widgets.label("dayReward", day.txtReward, Bottom, new(0, 18), new(68, 24)),
            },
        });
        return day;
    }

    /// <summary>
    /// Starts hidden and stretches over its whole parent. Its close button and reward text are tied
    /// to the same ui as the main window.
    /// </summary>
    private static GameObject rewardPopUp(DailyRewardsInterface ui, MenuTexts texts) => new("panelReward")
    {
        Active = false,
        rect = { anchorMin = Vector2.Zero, anchorMax = Vector2.One, sizeDelta = Vector2.Zero },
        Components = { new Image { color = Dim } },
        Children =
        {
            MenuWidgets.window("dailyPopUpWindow", new Vector2(360, 240),
                Widgets.picture("dailyPopUpRuby", "ui/ruby", Centre, new(0, 44), new(64, 64)),
                Widgets.label("dailyPopUpText", ui.txtReward = Widgets.fittedText("", 24, 14), Centre, new(0, -14), new(320, 40)),
                textButton("btnDailyPopUpClose", "ui/button_green", texts.text("close", 22), Bottom, new(0, 40), new(170, 54), ui.OnCloseRewardsClick)),
        },
    };

    /// <summary>Plain words, not translated: these controls are for whoever checks the calendar, not for players.</summary>
    private static GameObject testControls(DailyRewardsInterface ui) => new("dailyTestControls")
    {
        Active = false,
        rect = { anchor = BottomLeft, anchoredPosition = new(136, 58), sizeDelta = new(196, 40) },
        Children =
        {
            textButton("btnDailyReset", "ui/button_red", Widgets.text("reset", 14, TextAlignment.Center), new(0, 0.5f), new(32, 0), new(62, 34), ui.OnResetClick),
            textButton("btnDailyAddDay", "ui/button", Widgets.text("+1 d", 14, TextAlignment.Center), new(0, 0.5f), new(98, 0), new(62, 34), ui.OnAdvanceDayClick),
            textButton("btnDailyAddHour", "ui/button", Widgets.text("+1 h", 14, TextAlignment.Center), new(0, 0.5f), new(164, 0), new(62, 34), ui.OnAdvanceHourClick),
        },
    };

    /// <summary>
    /// The top ruby comes last among the siblings so that it draws over the two lower ones. The
    /// heap is named dayRuby like the single picture, so each cell has a child of that name.
    /// </summary>
    private static GameObject rubyHeap() => new("dayRuby")
    {
        rect = { anchor = Centre, anchoredPosition = new(0, 2), sizeDelta = new(60, 44) },
        Children =
        {
            Widgets.picture("dayRubyLeft", "ui/ruby", Centre, new(-13, -5), new(30, 30)),
            Widgets.picture("dayRubyRight", "ui/ruby", Centre, new(13, -5), new(30, 30)),
            Widgets.picture("dayRubyTop", "ui/ruby", Centre, new(0, 9), new(34, 34)),
        },
    };
}
