/*
 * Runs the keyboard walk of ScreenWalk over a table of game screens, one theory case for each
 * table key. An entry names the panel on top, the control that must take the first focus, and the
 * action that brings a fresh TitleHost to that screen. The test prepares the host, runs the action
 * and passes the headless host inside it to the walk, which does the asserting.
 */
using Vorgel.Engine;
using Vorgel.Engine.Devices;
using Vorgel.Engine.UI;
using Vorgel.Game.Tests.Title;
using Vorgel.Game.Play;
using Vorgel.Game.Screens.Title;

namespace Vorgel.Game.Tests.Navigation;

/// <summary>The title, its panels, the map, the shops and the panels of a stage's start, walked from the keyboard.</summary>
public sealed class ScreenWalkTests
{
    private sealed record Screen(string? panel, string focusFirst, Action<TitleHost> open);

    private static Action<TitleHost> titlePanel(Action<Vorgel.Game.Screens.Title.TitleCanvasHandler> show) => h =>
    {
        h.start();
        show(h.title);
        h.stepSeconds(1);
    };

    /// <summary>
    /// A null panel makes the walk cover the root canvases; a name limits it to that object, which
    /// must exist on the host.
    /// </summary>
    private static readonly Dictionary<string, Screen> Table = new()
    {
        ["title"] = new(null, "btnClassic", h => h.start()),
        ["settings"] = new("settingPanel", "tgSound", titlePanel(t => t.ClickShowSettingPanel())),
        ["language"] = new("languageOptionPanel", "langButton_de", titlePanel(t => t.ClickShowLanguageOptionPanel())),
        ["quit"] = new("quitPanel", "btnContinue", titlePanel(t => t.ClickShowQuitPanel())),
        ["free rubies"] = new("freeRubyPanel", "task_free_facebook_share", titlePanel(t => t.ClickShowFreeRubyPanel())),
        ["achievements"] = new("achievementsPanel", "achievementsClose", titlePanel(t => t.ClickShowAchievementsPanel())),
        ["account"] = new("accountPanel", "loginUsernameInput", titlePanel(t => t.ClickShowAccountPanel())),
        ["map"] = new(null, "stageButton1", h => { h.start(); h.open("stageselect"); h.stepSeconds(1); }),
        ["daily rewards"] = new("dailyRewardPanel", "btnClaim", titlePanel(t => t.ClickShowDailyRewardPanel())),
        ["Classic shop"] = new(null, "nextBtn", h => { h.start(); h.open("ItemShop"); h.stepSeconds(3); }),
        ["Challenge shop"] = new(null, "nextBtn", h => { h.start(); h.open("ItemShopChallenge"); h.stepSeconds(3); }),
        ["pause"] = new("pausedPanel", "btnContinue", h =>
        {
            h.start();
            h.open("Classic");
            // P is pressed once the pod reports that it is working, so the pause is asked of a
            // running stage.
            h.stepUntil("the claw swings", () => Pod.instance?.getIsWorkingStatus() == true, 20);
            h.host.PressKey(KeyCode.P);
            h.stepSeconds(1);
        }),
        ["Challenge start"] = new(null, "playButton", h => { h.start(); h.open("Challenge"); h.stepSeconds(1); }),
    };

    /// <summary>
    /// The key alone travels as theory data, because an entry holds a delegate; the test looks the
    /// entry up again.
    /// </summary>
    public static TheoryData<string> Screens => new(Table.Keys);

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_control_is_reached_from_the_default_and_pressed(string name)
    {
        using var host = new TitleHost();
        // Stored before the entry's action calls start(), so the title finds both values as it
        // comes up.
        host.setInt("is_shown_select_lang", 1);
        host.setInt("home_tut_index", 3);
        var screen = Table[name];
        screen.open(host);
        new ScreenWalk(host.host).walk(screen.panel, screen.focusFirst);
    }
}
