/*
 * Creates the title's overlay panels and connects them to the title controller. Most come from
 * builders of their own; the reward and quit panels are put together here from a window, a UI
 * component that takes the clicks, and an overlay around both. Each panel that build returns,
 * except the link panel, is also stored in a field of title or of its rewardedVideo, so the
 * controller can reach it.
 */
using System.Numerics;
using Vorgel.Engine;
using Vorgel.Engine.UI;
using static Vorgel.Game.Scenes.MenuWidgets;
using Vorgel.Game.Screens.Rewards;
using Vorgel.Game.Screens.Title;

namespace Vorgel.Game.Scenes;

/// <summary>
/// The title's smaller panels: quit, account, daily rewards, gift box, free rubies, achievements and the reward
/// announcement.
/// </summary>
internal static class TitlePanelsBuilder
{
    /// <summary>
    /// Being an iterator, this sets the panel fields only as the caller steps through it. Run it to
    /// the end and just once: a second pass would build new panels and overwrite the fields.
    /// </summary>
    public static IEnumerable<GameObject> build(TitleCanvasHandler title, MenuTexts texts)
    {
        yield return title.accountPanel = AccountPanelBuilder.build(texts);
        yield return title.dailyRewardPanel = DailyRewardPanelBuilder.build(texts);
        yield return title.giftBoxPanel = GiftBoxPanelBuilder.build(texts);
        yield return title.freeRubyPanel = FreeRubyPanelBuilder.build(texts);
        yield return LinkPanelBuilder.build(texts);
        yield return title.achievementsPanel = AchievementsPanelBuilder.build(texts);
        yield return title.rewardedVideo.rewardNotificationPanel = rewardPanel(texts);
        yield return title.quitPanel = quitPanel(texts);
    }

    private static GameObject heading(string name, Text text) => Widgets.label(name, text, Top, new(0, -40), new(330, 44));

    /// <summary>The announcement of rubies received, with its close button.</summary>
    internal static GameObject rewardPanel(MenuTexts texts)
    {
        var ui = new NotificationRewardUI();
        var ruby = Widgets.picture("rewardRuby", "ui/ruby", Centre, new(0, 46), new(72, 72));
        var window = MenuWidgets.window("rewardWindow", new(360, 250),
            ruby,
            Widgets.label("rewardedTxt", ui.rewardedTxt = Widgets.text("+0", 34, TextAlignment.Center, Widgets.Gold), Centre, new(0, -16), new(200, 44)),
            textButton("btnRewardClose", "ui/button_green", ui.closeText = texts.text("close", 22), Bottom, new(0, 44), new(170, 54), ui.ClickCloseMe));
        // The list holds the same ruby object that sits in the window, which is why it was kept in
        // a local.
        ui.rewardListItems = [ruby];
        // The focus target is given by name, so it must match the close button's name above.
        return Widgets.focusFirst(overlay("rewardNotificationPanel", window, slides: true, ui), "btnRewardClose");
    }

    private static GameObject quitPanel(MenuTexts texts)
    {
        var quit = new ConfirmQuitUI();
        var window = MenuWidgets.window("quitWindow", new(440, 260),
            heading("quitTitle", texts.text("quit_game", 30, color: Widgets.Gold)),
            Widgets.label("quitInfo", quit.infoTxt = Widgets.text(Lang.getText("you_pressed_the_quit_button"), 20, TextAlignment.Center), Centre, new(0, 14), new(380, 56)),
            textButton("btnContinue", "ui/button_green", texts.text("continue", 22), Bottom, new(-100, 52), new(180, 58), quit.ClickContinue),
            textButton("btnQuitGame", "ui/button_red", texts.text("quit_game", 22), Bottom, new(100, 52), new(180, 58), quit.ClickQuit),
            closeButton("quitClose", quit.ClickCloseMe));
        // Focus starts on btnContinue rather than btnQuitGame, so confirming at once does not
        // press quit.
        return Widgets.focusFirst(overlay("quitPanel", window, slides: true, quit), "btnContinue");
    }
}
