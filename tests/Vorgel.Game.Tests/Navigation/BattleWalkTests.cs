/*
 * Opens each Battle screen in turn and hands it to ScreenWalk, which starts from the control
 * expected to have the focus first. Table maps a readable name to the panel to walk, that first
 * control and the steps that bring the screen up; the theory receives only the name and looks up
 * the rest. The steps run against a TitleHost with scripted HTTP replies, after the test has
 * stored the player's account and progress.
 */
using Vorgel.Engine;
using Vorgel.Engine.Net;
using Vorgel.Game.Tests.Online;
using Vorgel.Game.Tests.Title;
using Vorgel.Game.Play;
using Vorgel.Game.Scenes;
using Vorgel.Game.Screens.Battle;
using Vorgel.Game.Services.Online;

namespace Vorgel.Game.Tests.Navigation;

/// <summary>The Battle dashboard, its panels and the end of a battle, walked from the keyboard by a logged-in player.</summary>
public sealed class BattleWalkTests
{
    private const string Base = ServiceHost.Base;

    /// <summary>
    /// panel is null for the dashboard and the battle's end, which are walked without naming a
    /// panel.
    /// </summary>
    private sealed record Screen(string? panel, string focusFirst, Action<TitleHost> open);

    private static BattleCanvasHandler dashboard => BattleCanvasHandler.instance ?? throw new InvalidOperationException("no dashboard");

    /// <summary>
    /// Returns the steps without running them. The dashboard is looked up only when they run, after
    /// the scene is open; looked up while Table is being built, it would throw because no instance
    /// exists yet.
    /// </summary>
    private static Action<TitleHost> dashboardPanel(Action<BattleCanvasHandler> show) => h =>
    {
        h.open(BattleScene.NAME);
        show(dashboard);
        h.stepSeconds(1);
    };

    private static readonly Dictionary<string, Screen> Table = new()
    {
        ["dashboard"] = new(null, "btnBattle", h => { h.open(BattleScene.NAME); h.stepSeconds(1); }),
        ["weekly ranking"] = new("weekcupPanel", "weeklyCupsClose", dashboardPanel(d => d.ClickShowWeeklyCupsPanel())),
        ["previous week"] = new("previousTopCupsPanel", "previousWeekClose", dashboardPanel(d => d.ClickShowPreviousTopCupsPanel())),
        ["legends"] = new("legendaryPanel", "legendsClose", dashboardPanel(d => d.ClickShowLegendPanel())),
        ["your cups"] = new("mycupsPanel", "myCupsClose", dashboardPanel(d => d.ClickShowMyCupsPanel())),
        ["weekly rewards"] = new("weeklyRewardPanel", "weeklyRewardClose", dashboardPanel(d => d.ClickShowWeeklyRewardPanel())),
        ["information"] = new("rewardInfoPanel", "rewardInfoClose", dashboardPanel(d => d.ClickShowRewardInfoPanel())),
        ["reward paid"] = new("rewardValuePanel", "rewardValueClose", dashboardPanel(d => d.ClickShowRewardValuePanel())),
        ["rubies notice"] = new("rewardNotificationPanel", "btnRewardClose", dashboardPanel(d => d.rewardedVideo.showRewardNotificationPanel())),
        ["search"] = new("matchingPanel", "closeButton", h =>
        {
            h.open(BattleScene.NAME);
            h.click("btnBattle");
            h.stepUntil("the close button shows", () => h.shown("closeButton"), 8);
            h.stepSeconds(1);
        }),
        ["battle end"] = new(null, "battleReplayButton", battleEnd),
        ["next search"] = new("endMatchingPanel", "endCloseButton", h =>
        {
            battleEnd(h);
            // This has to come after battleEnd, whose own reply to the same request let the first
            // battle find its opponent. From here on the request fails, and that brings up the
            // close button.
            h.http.Respond(Base + "getrecord/", FakeHttpReply.Failure("connection refused"));
            h.click("battleReplayButton");
            h.stepUntil("the search fails", () => h.shown("endCloseButton"), 3);
            h.stepSeconds(1);
        }),
    };

    /// <summary>One battle played to its end screen against a scripted opponent.</summary>
    private static void battleEnd(TitleHost h)
    {
        // The reply must be in place before btnBattle is pressed, since the battle depends on the
        // record it delivers.
        h.http.Respond(Base + "getrecord/", 200, "{\"errorcode\":1,\"message\":\"\",\"data\":{\"record_id\":\"rec-9\"," +
            "\"replay_data\":\"0.0,0,0|1.0,END,END\",\"user_id\":\"r1_ghost\",\"chall_index\":\"3\",\"username\":\"ghost\"," +
            "\"avatar_url\":\"4\",\"user_exp\":12}}");
        h.open(BattleScene.NAME);
        h.click("btnBattle");
        // The scene name alone is not enough: the steps below use GameManager.instance, so the
        // wait also asks for a live one.
        h.stepUntil("the battle stage loads", () => h.scene == ChallengeScene.NAME && Component.Exists(Vorgel.Game.Play.GameManager.instance));
        // Recorded data that is no longer empty is the sign that play has begun.
        h.stepUntil("play begins", () => GameRecorder.instance?.recordedData.Length > 0, 10);
        // Ends the stage directly instead of stepping through its whole time limit.
        Vorgel.Game.Play.GameManager.instance!.outOfTime();
        h.stepUntil("the next-battle button", () => h.shown("battleReplayButton"), 20);
        h.stepSeconds(1);
    }

    /// <summary>
    /// Taken from the keys of Table, so a new entry there becomes a test case without further
    /// change.
    /// </summary>
    public static TheoryData<string> Screens => new(Table.Keys);

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_control_is_reached_from_the_default_and_pressed(string name)
    {
        using var host = new TitleHost(server: new FixedServer(Base));
        // Preferences, account values and the level are all stored before the screen's steps run,
        // because those steps already load scenes.
        host.setInt("is_shown_select_lang", 1);
        host.setInt("home_tut_index", 3);
        PlayerPrefs.SetInt("account_logined", 1);
        PlayerPrefs.SetString("u_user_id", "r1_me");
        PlayerPrefs.SetString("u_username", "digger");
        PlayerPrefs.SetString("u_token", "tok");
        Config.maxLevel = 10;
        var screen = Table[name];
        screen.open(host);
        new ScreenWalk(host.host).walk(screen.panel, screen.focusFirst);
    }
}
