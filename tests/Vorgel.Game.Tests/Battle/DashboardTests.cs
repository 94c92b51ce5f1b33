/*
 * Exercises the dashboard scene on a headless host, mostly without a server. Tests put battles or
 * results into storage, or hand a reply straight to the dashboard's callback, then read panels,
 * texts and the ruby balance. Stored data goes in before the scene is opened where the test is
 * about what an opening shows. A new player starts with 10 rubies, which the payment totals build
 * on.
 */
using Vorgel.Engine;
using Vorgel.Engine.UI;
using Vorgel.Game.Tests.Fixtures;
using Vorgel.Game.Tests.Title;
using Vorgel.Game.Scenes;
using Vorgel.Game.Screens.Battle;
using Vorgel.Game.Services.Online;

namespace Vorgel.Game.Tests.Battle;

/// <summary>The Battle scene: its list of battles, the search, the back key and the payment of weekly rewards.</summary>
public sealed class DashboardTests : IDisposable
{
    private readonly TitleHost _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Looked up at each use because opening the scene again replaces the instance.
    /// </summary>
    private BattleCanvasHandler dashboard => BattleCanvasHandler.instance ?? throw new InvalidOperationException("no dashboard");

    [Fact]
    public void The_back_key_closes_the_weekly_list_before_the_legends_then_leaves()
    {
        _game.open(BattleScene.NAME);
        // The legends are opened first and the weekly list second, so both are up when the back
        // key is pressed.
        dashboard.ClickShowLegendPanel();
        dashboard.ClickShowWeeklyCupsPanel();
        _game.step();
        _game.pressEscape();
        // Each press closes one panel; only with none left does the key leave for the title.
        Assert.Equal((false, true), (_game.shown("weekcupPanel"), _game.shown("legendaryPanel")));
        _game.pressEscape();
        Assert.False(_game.shown("legendaryPanel"));
        _game.pressEscape();
        _game.stepUntil("the title loads", () => _game.scene == TitleScene.NAME);
    }

    [Theory]
    [InlineData("weekly_ranks", "previousWeekEmpty", "previousRow0")]
    [InlineData("legends", "legendsEmpty", "legendRow0")]
    public void An_empty_list_says_so_and_a_filled_one_does_not(string key, string notice, string firstRow)
    {
        // Called twice: first with nothing stored, then again after the list has been written, so
        // the second opening has to pick it up.
        void open()
        {
            _game.open(BattleScene.NAME);
            if (key == "legends") dashboard.ClickShowLegendPanel();
            else dashboard.ClickShowPreviousTopCupsPanel();
            _game.step();
        }

        open();
        // The text is read only when the notice is visible; a hidden notice gives null and fails
        // the comparison.
        Assert.Equal(("No results yet", false), (_game.shown(notice) ? _game.textOf(notice) : null, _game.shown(firstRow)));

        // One row serves both cases, placed under the list name that the case asks for.
        _game.setString("last_weekly_cups_info", "{\"errorcode\":1,\"data\":{\"" + key +
            "\":[{\"rank\":1,\"weekly_cups_id\":7,\"username\":\"digger\",\"weekly_cups\":40,\"avatar_url\":\"3\",\"user_id\":\"r1_a\"}]}}");
        open();
        Assert.Equal((false, true), (_game.shown(notice), _game.shown(firstRow)));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void The_rank_panels_close_button_keeps_clear_of_the_ruby_counter(int width, int height)
    {
        // The screen size is given to the host's constructor, so this test builds its own host and
        // leaves the shared one unused.
        using var game = new TitleHost(screenSize: new System.Numerics.Vector2(width, height));
        game.open(BattleScene.NAME);
        BattleCanvasHandler.instance!.ClickShowWeeklyCupsPanel();
        game.stepSeconds(2);
        var close = game.obj("weeklyCupsClose").rect.GetScreenRect();
        var overlap = close.Intersect(game.obj("rubyPlate").rect.GetScreenRect());
        // A slight touch is allowed: the shared area must stay below 5 percent of the close
        // button's own area.
        Assert.True(overlap.width * overlap.height < 0.05f * close.width * close.height, $"{close} meets the rubies by {overlap}");
    }

    [Fact]
    public void The_back_key_closes_the_rubies_announcement_and_stays_on_the_dashboard()
    {
        _game.open(BattleScene.NAME);
        dashboard.rewardedVideo.showRewardNotificationPanel();
        _game.pressEscape();
        _game.stepSeconds(1);
        Assert.Equal(BattleScene.NAME, _game.scene);
        Assert.False(_game.shown("rewardNotificationPanel"));
    }

    [Fact]
    public void Stored_battles_fill_their_boxes_and_the_rest_hide()
    {
        // Added oldest first but shown newest first: third fills box 0, the mole box 1 and first
        // box 2. The other three of the six boxes have no battle and hide.
        BattleList.addBattle(new BattleItem { username = "first", isWin = false, rewardCups = -2 });
        BattleList.addBattle(new BattleItem { username = "<color=red>mole</color>", isWin = true, rewardCups = 12 });
        BattleList.addBattle(new BattleItem { username = "third", isWin = true, rewardCups = 2 });
        _game.open(BattleScene.NAME);
        Assert.False(_game.shown("introTextOb"));
        Assert.Equal([true, true, true, false, false, false], Enumerable.Range(0, 6).Select(i => _game.shown("battleBox" + i)));
        Assert.Equal(("+12", "YOU WON!", "\u2039color=red\u203Amole\u2039/color\u203A"), (_game.textOf("boxCups1"), _game.textOf("boxStatus1"), _game.textOf("boxName1")));
        Assert.Equal(("-2", "You lost!"), (_game.textOf("boxCups2"), _game.textOf("boxStatus2")));
        Assert.Equal(_game.obj("battleBox2").GetComponent<BattleBox>()!.loseColor, _game.obj("boxCups2").GetComponent<Text>()!.color);
        Assert.Equal(_game.obj("battleBox1").GetComponent<BattleBox>()!.winColor, _game.obj("boxStatus1").GetComponent<Text>()!.color);
    }

    [Fact]
    public void Without_battles_the_introduction_shows()
    {
        _game.open(BattleScene.NAME);
        Assert.True(_game.shown("introTextOb"));
        Assert.False(_game.shown("battleBox0"));
    }

    [Fact]
    public void No_network_shows_its_message_in_the_opened_panel()
    {
        // An account is stored first, so the failure that follows comes from the network and not
        // from a missing login.
        login();
        _game.platform.IsNetworkReachable = false;
        _game.open(BattleScene.NAME);
        Assert.Equal("Offline", _game.textOf("onlineTxt"));
        _game.click("btnBattle");
        Assert.True(_game.shown("matchingPanel"));
        Assert.True(_game.shown("closeButton"));
        Assert.Equal("Network not found!", _game.textOf("infoTxt"));
        Assert.Equal(0, _game.http.CountSent(""));
    }

    /// <summary>
    /// Three rewards: 30 rubies for rank 7, 100 written as a quoted string for rank 1, and 5000 for
    /// rank 1, which is out of range.
    /// </summary>
    private const string Rewards = "{\"errorcode\":1,\"data\":{\"weekly_cups_id\":12,\"rewards\":[" +
        "{\"reward_rubies\":30,\"reward_rank\":7},{\"reward_rubies\":\"100\",\"reward_rank\":1},{\"reward_rubies\":5000,\"reward_rank\":1}]}}";

    [Fact]
    public void A_fresh_result_pays_its_rewards_once()
    {
        _game.open(BattleScene.NAME);
        // True marks the reply as fresh from the server, false as the stored copy.
        dashboard._onBattleWeeklyCupsCallback(true, Rewards);
        _game.step();
        // The out-of-range reward is ignored, award and all.
        Assert.Equal(10 + 130, Config.getRuby());
        // Rank 1 counts one award, not two, because the rejected 5000 leaves no trace.
        Assert.Equal((1, 1), (Config.getWeeklyCupsAward(1), Config.getWeeklyCupsAward(7)));
        Assert.True(_game.shown("rewardValuePanel"));
        // The panel adds up the accepted rewards, 30 + 100 = 130, and names the best rank,
        // although rank 7 comes first in the list.
        Assert.Equal(("130", "1st", "[12]", "140"), (_game.textOf("gemsAwardTxt"), _game.textOf("rankAwardTxt"), _game.textOf("weekIdAwardTxt"), _game.textOf("rubyTxt")));

        // The stored copy handed over again within the hour pays nothing.
        dashboard._onBattleWeeklyCupsCallback(false, Rewards);
        Assert.Equal(140, Config.getRuby());
    }

    [Fact]
    public void Rewards_stored_while_no_dashboard_waited_are_paid_at_the_next_visit()
    {
        // Sets up what a reply leaves behind when it arrives with no dashboard open: the stored
        // result and the mark that it is still unpaid.
        StoredKeys.lastWeeklyCupsInfo.write(Rewards);
        StoredKeys.weeklyRewardsUnpaid.writeFlag(true);
        _game.open(BattleScene.NAME);
        dashboard._onBattleWeeklyCupsCallback(false, Rewards);
        Assert.Equal(140, Config.getRuby());
        // Paying clears the mark, and without it a stored copy pays nothing, so the second call
        // leaves 140.
        Assert.False(StoredKeys.weeklyRewardsUnpaid.readFlag());
        dashboard._onBattleWeeklyCupsCallback(false, Rewards);
        Assert.Equal(140, Config.getRuby());
    }

    [Fact]
    public void An_empty_reward_list_still_announces_nothing_won()
    {
        _game.open(BattleScene.NAME);
        // The week's number is a quoted string here and a bare number in Rewards; both are shown
        // in the same way.
        dashboard._onBattleWeeklyCupsCallback(true, "{\"errorcode\":1,\"data\":{\"weekly_cups_id\":\"3\",\"rewards\":[]}}");
        _game.step();
        Assert.True(_game.shown("rewardValuePanel"));
        Assert.Equal(("0", "0th", "[3]"), (_game.textOf("gemsAwardTxt"), _game.textOf("rankAwardTxt"), _game.textOf("weekIdAwardTxt")));
        Assert.Equal(10, Config.getRuby());
    }

    [Fact]
    public void The_dashboards_video_pays_two_rubies_and_announces_them()
    {
        // Declared before the game so that it is disposed after it: using variables are released
        // in reverse order.
        using var launches = new Services.ServiceLaunches();
        using var game = launches.launch(TimeSpan.Zero);
        game.open(BattleScene.NAME);
        game.stepUntil("the video offer shows", () => game.shown("rewardedVideoButton"));
        // Read before the click, so the test depends on the gain of two and not on the starting
        // balance.
        int before = Config.getRuby();
        game.click("rewardedVideoButton");
        // The offer disappears with the click itself, before the card can be closed, so it cannot
        // be taken twice.
        Assert.False(game.shown("rewardedVideoButton"));
        game.stepUntil("the card can be closed", () => game.shown("btnPromoClose"), 4);
        game.click("btnPromoClose");
        game.stepUntil("the reward panel shows", () => game.shown("rewardNotificationPanel"), 1);
        Assert.Equal(("+2", (before + 2).ToDecimalText()), (game.textOf("rewardedTxt"), game.textOf("rubyTxt")));
        Assert.Equal(before + 2, Config.getRuby());
    }

    private static void login()
    {
        PlayerPrefs.SetInt("account_logined", 1);
        PlayerPrefs.SetString("u_user_id", "r1_me");
        PlayerPrefs.SetString("u_username", "digger");
    }
}
