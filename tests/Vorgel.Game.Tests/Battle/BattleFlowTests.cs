/*
 * Drives the game through TitleHost with a fake transport: a test scripts the reply for an
 * address, opens a scene, clicks and steps frames until a condition holds. The constructor stores
 * a logged-in account, which the search needs for its address. Tests that start inside a battle go
 * through searchAndPlay; those about late replies hold the reply and release it at a chosen
 * moment. Results are read from the screen texts, from the recorded requests and from the static
 * Config and BattleList.
 */
using Vorgel.Engine;
using Vorgel.Engine.Net;
using Vorgel.Engine.UI;
using Vorgel.Game.Tests.Online;
using Vorgel.Game.Tests.Title;
using Vorgel.Game.Play;
using Vorgel.Game.Scenes;
using Vorgel.Game.Screens.Battle;
using Vorgel.Game.Services.Online;

namespace Vorgel.Game.Tests.Battle;

/// <summary>
/// A battle through the real scenes against scripted server replies: the search, the opponent's replay in the
/// score bar, the end screen's reveal, the upload and the dashboard's weekly rewards.
/// </summary>
public sealed class BattleFlowTests : IDisposable
{
    private const string Base = ServiceHost.Base;
    private const int Stage = 3;
    private readonly TitleHost _game = new(server: new FixedServer(Base));

    /// <summary>
    /// Field initialisers run before this body, so the host already exists when the account is
    /// written. The user id and maxLevel both reappear in the search address, as
    /// getrecord/r1_me/10.
    /// </summary>
    public BattleFlowTests()
    {
        PlayerPrefs.SetInt("account_logined", 1);
        PlayerPrefs.SetString("u_user_id", "r1_me");
        PlayerPrefs.SetString("u_username", "digger");
        PlayerPrefs.SetString("u_token", "tok");
        Config.maxLevel = 10;
    }

    public void Dispose() => _game.Dispose();

    private FakeHttpTransport net => _game.http;

    /// <summary>
    /// The replay is a list of entries split by bars, each holding a time in seconds, dollars and
    /// rubies, with END in both value places to close it. The default name carries angle brackets
    /// so that tests can tell the shown text from the stored one. The stage is sent as a quoted
    /// string, the seed as a bare number.
    /// </summary>
    private static string record(string replay, string name = "ghost <b>", int stage = Stage) =>
        "{\"errorcode\":1,\"message\":\"\",\"data\":{\"record_id\":\"rec-9\",\"replay_data\":\"" + replay + "\",\"user_id\":\"r1_ghost\"," +
        "\"chall_index\":\"" + stage + "\",\"username\":\"" + name + "\",\"avatar_url\":\"4\",\"user_exp\":12,\"seed\":" + Seed + "}}";

    /// <summary>The seed the server issues with the match; above 2^31, as half of them are.</summary>
    private const long Seed = 4_000_000_001;

    private bool shown(string name) => _game.shown(name);

    private GameRecorder recorder => GameRecorder.instance ?? throw new InvalidOperationException("no recorder");

    /// <summary>From the dashboard's battle button to the start of play on the opponent's stage.</summary>
    private void searchAndPlay(string replay)
    {
        // The reply must be scripted before the click, since the click starts the search.
        net.Respond(Base + "getrecord/", 200, record(replay));
        _game.open(BattleScene.NAME);
        _game.click("btnBattle");
        _game.stepUntil("the battle stage loads", () => _game.scene == ChallengeScene.NAME && Exists(Vorgel.Game.Play.GameManager.instance));
        Assert.True(Config.isBattleMode());
        Assert.Equal(Stage, Config.getCurrentLevel());
        // Recorded data appears only once play runs, so a non-empty recording marks the start. The
        // seed is compared afterwards to prove that the large value arrived without being cut to
        // 32 bits.
        _game.stepUntil("play begins", () => recorder.recordedData.Length > 0, 10);
        Assert.Equal(Seed, recorder.seed);
    }

    private static bool Exists(Component? c) => Component.Exists(c);

    [Fact]
    public void The_opponents_replay_feeds_the_score_bar_and_a_weaker_game_loses()
    {
        // The opponent started with no rubies: that entry is an ordinary one, not the end.
        searchAndPlay("0.0,0,0|2.0,300,4|4.0,END,END");
        // On screen the angle brackets become look-alike characters, so a name cannot act as text
        // markup.
        Assert.Equal(("digger", "ghost \u2039b\u203A"), (_game.textOf("startName0"), _game.textOf("startName1")));
        Assert.Equal("ghost \u2039b\u203A", _game.textOf("battleName1"));
        var bar = BattleUI.instance!;
        _game.stepUntil("the opponent's 300 show", () => _game.textOf("battleDollar1") == "300", 3);
        // The player has 0 dollars against 300 and sees the losing colour.
        Assert.Equal(("4", bar.loseColor), (_game.textOf("battleRuby1"), _game.obj("battleDollar0").GetComponent<Text>()!.color));
        // This makes it 300 against 300: a tie already takes the winning colour.
        Vorgel.Game.Play.GameManager.instance!.addDollar(300);
        Assert.Equal(bar.winColor, _game.obj("battleDollar0").GetComponent<Text>()!.color);
        // Back to 100 against 300, so the game ends as a loss.
        Vorgel.Game.Play.GameManager.instance.addDollar(-200);
        Vorgel.Game.Play.GameManager.instance.outOfTime();

        _game.stepUntil("the end screen decides", () => shown("endWinner1") && shown("cupsObject"), 8);
        Assert.False(shown("endWinner0"));
        // Experience never goes below 0: the loss at no experience costs none.
        Assert.Equal(("100", "300", "+0", "+0", "-2"), (_game.textOf("endDollar0"), _game.textOf("endDollar1"),
            _game.textOf("moreRubyObjectTxt"), _game.textOf("expObjectTxt"), _game.textOf("cupsObjectTxt")));
        Assert.Equal(0, Config.exp);
        // The upload and the stored battle keep the name as the server sent it; only the display
        // replaces the brackets.
        var upload = net.Requests.Last(r => r.url.StartsWith(Base + "saverecord/", StringComparison.Ordinal));
        Assert.Equal(("lose", "-2", "rec-9", "ghost <b>"), (upload.form!["battle_result"], upload.form["battle_cups"],
            upload.form["battle_opponent_record_id"], upload.form["battle_opponent_username"]));
        var listed = BattleList.getBattle(0)!;
        Assert.Equal(("r1_ghost", "ghost <b>", "4", false, -2), (listed.user_id, listed.username, listed.avatar_url, listed.isWin, listed.rewardCups));
    }

    [Fact]
    public void The_x_asks_first_and_leaving_counts_as_a_loss_uploaded_at_once()
    {
        // The replay runs for 60 seconds, so the opponent is still playing when the player leaves.
        searchAndPlay("0.0,0,0|2.0,300,4|60.0,END,END");
        // One above zero would be enough to see the loss cost a point; from 5 it must end at 4.
        Config.exp = 5;
        bool uploaded() => net.Requests.Any(r => r.url.StartsWith(Base + "saverecord/", StringComparison.Ordinal));

        _game.click("closeButton");
        Assert.Equal("Leave the battle? It counts as a loss.", shown("leaveBattlePanel") ? _game.textOf("leaveBattleTxt") : null);
        _game.click("btnStayInBattle");
        _game.step();
        Assert.False(shown("leaveBattlePanel"));
        // Opening the question and staying must send nothing, or a player who changes their mind
        // would be charged a loss.
        Assert.False(uploaded());

        // Escape is the same question, one press.
        _game.pressEscape();
        _game.step();
        Assert.True(shown("leaveBattlePanel"));
        _game.click("btnLeaveBattle");

        // Read before the dashboard is awaited, so the upload cannot depend on the scene change.
        // Single also fails on a second upload.
        var upload = net.Requests.Single(r => r.url.StartsWith(Base + "saverecord/", StringComparison.Ordinal));
        Assert.Equal(("1", "lose", "-2", "rec-9"), (upload.form!["forfeit"], upload.form["battle_result"], upload.form["battle_cups"],
            upload.form["battle_opponent_record_id"]));
        _game.stepUntil("the dashboard", () => _game.scene == BattleScene.NAME);
        Assert.Equal((4, false), (Config.exp, BattleList.getBattle(0)!.isWin));
    }

    [Fact]
    public void The_end_screen_waits_for_an_opponent_who_plays_on_longer()
    {
        // The opponent reaches 500 dollars at 5 seconds but the replay closes only at 20, long
        // after the player's game is ended here.
        searchAndPlay("0.0,0,10|5.0,500,10|20.0,END,END");
        Vorgel.Game.Play.GameManager.instance!.addDollar(100);
        Vorgel.Game.Play.GameManager.instance.outOfTime();
        // The list and the upload already compare with the opponent's final dollars, before the replay ends.
        Assert.False(BattleList.getBattle(0)!.isWin);
        _game.stepSeconds(10);
        // After 10 more seconds the replay is still running, so the player's own 100 is shown and
        // the opponent's total stays a question mark.
        Assert.Equal(("100", "?"), (_game.textOf("endDollar0"), _game.textOf("endDollar1")));
        Assert.False(shown("endWinner1"));
        _game.stepUntil("the opponent is revealed", () => _game.textOf("endDollar1") == "500", 15);
        _game.stepUntil("the loss is marked", () => shown("endWinner1"), 2);
    }

    [Fact]
    public void Searching_again_from_the_end_screen_shows_the_raw_failure_then_starts_the_next_battle()
    {
        searchAndPlay("0.0,0,10|1.0,END,END");
        Vorgel.Game.Play.GameManager.instance!.outOfTime();
        _game.stepUntil("the next-battle button", () => shown("battleReplayButton"), 8);
        // Scripted after the first battle was found, so this failure answers the second search in
        // place of the earlier record.
        net.Respond(Base + "getrecord/", FakeHttpReply.Failure("connection refused"));
        _game.click("battleReplayButton");
        _game.stepUntil("the search fails", () => shown("endCloseButton"), 3);
        // The end screen shows the transport's own message, unlike the dashboard's general network
        // text for an unusable stage.
        Assert.Equal("connection refused", _game.textOf("endInfoTxt"));
        _game.click("endCloseButton");
        Assert.False(shown("endMatchingPanel"));

        net.Respond(Base + "getrecord/", 200, record(GameRecorder.DEMO_REPLAY, name: "second", stage: 4));
        _game.click("battleReplayButton");
        // The scene name is already that of a battle stage before the new one loads, so the level
        // changing from 3 to 4 and the end screen being gone are what tell the two battles apart.
        _game.stepUntil("the next battle loads", () => Config.getCurrentLevel() == 4 && _game.scene == ChallengeScene.NAME
            && Exists(Vorgel.Game.Play.GameManager.instance) && !shown("BattleGUIEnd"), 3);
        _game.stepUntil("its start panel names the new opponent", () => _game.textOf("startName1") == "second", 1);
    }

    [Fact]
    public void A_search_panel_closed_while_waiting_still_starts_the_battle()
    {
        // A held reply stays unanswered until ReleaseAll, which keeps the search waiting for as
        // long as the test needs.
        net.Respond(Base + "getrecord/", FakeHttpReply.Ok(record(GameRecorder.DEMO_REPLAY)), FakeHttpTransport.Held);
        _game.open(BattleScene.NAME);
        _game.click("btnBattle");
        Assert.Equal(("Auto-Matching...", false), (_game.textOf("infoTxt"), shown("closeButton")));
        // The button is hidden when the search starts and appears only after some waiting.
        _game.stepUntil("the close button shows", () => shown("closeButton"), 6);
        _game.click("closeButton");
        Assert.False(shown("matchingPanel"));
        // Closing the panel hides the search without cancelling it, so the reply still loads the
        // stage.
        net.ReleaseAll();
        _game.stepUntil("the battle stage loads", () => _game.scene == ChallengeScene.NAME, 3);
    }

    [Fact]
    public void A_reply_after_leaving_the_dashboard_starts_nothing()
    {
        net.Respond(Base + "getrecord/", FakeHttpReply.Ok(record(GameRecorder.DEMO_REPLAY)), FakeHttpTransport.Held);
        _game.open(BattleScene.NAME);
        _game.click("btnBattle");
        _game.click("backButton");
        _game.stepUntil("the title loads", () => _game.scene == TitleScene.NAME, 3);
        net.ReleaseAll();
        // A second of frames gives a late reply the chance to start a battle; the scene and the
        // battle mode must both stay untouched.
        _game.stepSeconds(1);
        Assert.Equal((TitleScene.NAME, false), (_game.scene, Config.isBattleMode()));
    }

    [Theory]
    [InlineData("0")]
    [InlineData("100000")]
    [InlineData("x")]
    public void An_opponent_on_a_stage_that_does_not_exist_is_a_failed_search(string stage)
    {
        // The usual reply is rewritten to carry a stage index of zero, one far too large, or one
        // that is not a number. The replaced text must match what record writes, quotes included,
        // or the reply would stay valid.
        net.Respond(Base + "getrecord/", 200, record(GameRecorder.DEMO_REPLAY).Replace("\"chall_index\":\"" + Stage + "\"", "\"chall_index\":\"" + stage + "\""));
        _game.open(BattleScene.NAME);
        _game.click("btnBattle");
        _game.stepUntil("the search fails", () => shown("closeButton"), 3);
        Assert.Equal("Network error! Please check your internet connection!", _game.textOf("infoTxt"));
        Assert.Equal(BattleScene.NAME, _game.scene);
    }

    [Fact]
    public void The_titles_quick_battle_searches_at_once()
    {
        net.Respond(Base + "getrecord/", 200, record(GameRecorder.DEMO_REPLAY));
        // This path starts at the title and never clicks the dashboard's battle button.
        _game.start();
        _game.click("btnQuickBattle");
        _game.stepUntil("the battle stage loads", () => _game.scene == ChallengeScene.NAME, 3);
        Assert.Equal(1, net.CountSent(Base + "getrecord/r1_me/10"));
    }

    /// <summary>
    /// One reward of 50 rubies for rank 2, which lifts the starting 10 rubies to 60.
    /// </summary>
    private const string Result = "{\"errorcode\":1,\"message\":\"\",\"data\":{\"weekly_cups_id\":7,\"rewards\":[{\"reward_rubies\":50,\"reward_rank\":2}]}}";

    [Fact]
    public void Weekly_rewards_are_paid_once_also_when_the_dashboard_was_left_before_the_reply()
    {
        net.Respond(Base + "getweekly_battle_result/", FakeHttpReply.Ok(Result), FakeHttpTransport.Held);
        _game.open(BattleScene.NAME);
        _game.click("backButton");
        _game.stepUntil("the title loads", () => _game.scene == TitleScene.NAME, 3);
        net.ReleaseAll();
        _game.stepSeconds(0.5f);
        // The reply arrived with no dashboard to pay it, so the balance is still the starting 10.
        Assert.Equal(10, Config.getRuby());

        // Within the hour the stored result comes back as not new: the unpaid mark pays it, once.
        _game.open(BattleScene.NAME);
        _game.step();
        Assert.Equal((60, 1), (Config.getRuby(), Config.getWeeklyCupsAward(2)));
        Assert.True(shown("rewardValuePanel"));
        // A third visit within the hour finds the reward already paid: the balance stays at 60,
        // and the one request from the first visit has served all three.
        _game.open(BattleScene.NAME);
        _game.step();
        Assert.Equal(60, Config.getRuby());
        Assert.Equal(1, net.CountSent(Base + "getweekly_battle_result/"));
    }
}
