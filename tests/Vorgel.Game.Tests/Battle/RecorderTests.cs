/*
 * Runs the recorder in the play scene under a PlayHost, with a fake clock, calendar and HTTP
 * layer, so a battle of many seconds is stepped instead of waited for. The challenge tests start a
 * stage, step time and read the recorder's text or its end flag. The battle tests go through
 * startBattle or playBattle, then look at the end panel, the sent form and the pending cups.
 * Config, BattleList and the stored login outlast a single battle within a test, which is how cups
 * left by one upload reach the next. A login has to be stored before the battle whose upload it is
 * meant for.
 */
using System.Globalization;
using Vorgel.Engine.Net;
using Vorgel.Game.Tests.Play;
using Vorgel.Game.Scenes;
using Vorgel.Game.Services.Online;
using Vorgel.Shared.Replays;

namespace Vorgel.Game.Tests.Battle;

/// <summary>The recorder in the real play scene: the replay text it writes, the demo it plays, the upload of a battle.</summary>
public sealed class RecorderTests : IDisposable
{
    /// <summary>
    /// The upload sends this level back as chall_index, so the "5" expected in the form below
    /// changes with it.
    /// </summary>
    private const int Stage = 5;
    /// <summary>
    /// xUnit builds a new instance of the class for each case, so each one gets its own host and
    /// Dispose ends it.
    /// </summary>
    private readonly PlayHost _play = new();

    public void Dispose() => _play.Dispose();

    /// <summary>
    /// Looked up at each use rather than kept, because a test with several battles loads the scene
    /// again for each of them.
    /// </summary>
    private static GameRecorder recorder => GameRecorder.instance ?? throw new InvalidOperationException("no recorder");

    /// <summary>
    /// German writes 2.5 as "2,5", and the comma also separates the fields of an entry, so a time
    /// formatted with the current culture would break the text. The third case expects the same
    /// text from a battle as from a plain challenge.
    /// </summary>
    [Theory]
    [InlineData("en-US", false)]
    [InlineData("de-DE", false)]
    [InlineData("en-US", true)]
    public void The_replay_holds_one_entry_per_change_with_one_decimal_digit(string culture, bool battle)
    {
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo(culture);
        // The culture is put back even when an assertion throws, so that it cannot leak into other
        // tests run on this thread.
        try
        {
            if (battle) _play.startBattleOnEmptyField(Stage, seconds: 60);
            else _play.startChallengeOnEmptyField(Stage, seconds: 60);
            // The dollars and the rubies change with no step between them and still give two
            // entries: 75,10 and then 75,8. The second of play after them moves only the end
            // marker, to 3.x. The tenths are left open in the pattern because they depend on where
            // the frames fall.
            _play.stepSeconds(2.5f);
            _play.gm.addDollar(75);
            Assert.True(Config.removeRuby(2));
            _play.stepSeconds(1f);
            recorder.endRecord();
            Assert.Matches(@"^0\.0,0,10\|2\.\d,75,10\|2\.\d,75,8\|3\.\d,END,END$", recorder.recordedData);
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void A_stage_without_changes_gives_the_start_and_the_end_only()
    {
        _play.startChallengeOnEmptyField(Stage, seconds: 60);
        // Time alone writes no entry: after 1.2 seconds only the opening 0,10 and the end marker
        // are there.
        _play.stepSeconds(1.2f);
        recorder.endRecord();
        Assert.Matches(@"^0\.0,0,10\|1\.\d,END,END$", recorder.recordedData);
    }

    [Fact]
    public void The_demo_plays_on_the_game_clock_and_ends_at_its_marker()
    {
        _play.startChallengeOnEmptyField(Stage, seconds: 60);
        // The final dollars are read from the text at once; the end flag waits for the marker.
        Assert.Equal(2287, recorder.getLastDollar());
        Assert.False(recorder.isEndBattle());
        // The demo lasts about 40 seconds, so the limit of 45 is reached only if the marker is
        // missed.
        float waited = _play.stepUntil("the demo ends", () => recorder.isEndBattle(), 45);
        Assert.InRange(waited, 39.9f, 40.2f);
    }

    [Fact]
    public void The_playback_freezes_with_the_game_clock()
    {
        _play.startChallengeOnEmptyField(Stage, seconds: 60);
        Vorgel.Engine.Time.timeScale = 0;
        // This is longer than the whole demo, so a playback running on unscaled time would have
        // ended here.
        _play.stepSeconds(45);
        Assert.False(recorder.isEndBattle());
        Vorgel.Engine.Time.timeScale = 1;
        // The limit of 41 seconds leaves room for the full demo of about 40, counted from the
        // moment the clock runs again.
        _play.stepUntil("the demo ends", () => recorder.isEndBattle(), 41);
    }

    [Theory]
    // Tuesday, Saturday and Sunday, local time one hour ahead of UTC: Saturday 23:30 UTC is already Sunday.
    [InlineData("2026-12-01T12:00:00", "+1")]
    [InlineData("2026-12-05T12:00:00", "+2")]
    [InlineData("2026-12-05T23:30:00", "+2")]
    [InlineData("2026-12-06T23:30:00", "+1")]
    public void An_unreadable_replay_ends_at_once_and_a_draw_is_a_win(string utc, string rubies)
    {
        // Parse gives a time of unspecified kind, so it is marked as UTC before the calendar gets
        // it. The last case is Sunday 23:30 UTC, already Monday by local time, so the reward falls
        // back from 2 rubies to 1.
        _play.calendar.UtcNow = DateTime.SpecifyKind(DateTime.Parse(utc, CultureInfo.InvariantCulture), DateTimeKind.Utc);
        startBattle();
        Assert.True(recorder.isEndBattle());
        // Neither side has earned anything, so time running out makes a draw of 0 to 0, and the
        // win goes to the player.
        _play.gm.outOfTime();
        _play.stepUntil("the winner is marked", () => shown("endWinner0") && shown("cupsObject"), 6);
        Assert.False(shown("endWinner1"));
        Assert.Equal(("0", "0", rubies, "+2", "+2"),
            (_play.textOf("endDollar0"), _play.textOf("endDollar1"), _play.textOf("moreRubyObjectTxt"), _play.textOf("expObjectTxt"), _play.textOf("cupsObjectTxt")));
        // The player starts with 10 rubies, so a weekend win leaves 12 and a weekday win 11.
        Assert.Equal(10 + int.Parse(rubies, CultureInfo.InvariantCulture), Config.getRuby());
        Assert.Equal((2, 1), (Config.exp, Config.numOfBattle));
        Assert.True(shown("battleReplayButton"));
        // A guest uploads nothing and lists nothing.
        Assert.Equal(0, _play.http.CountSent(""));
        Assert.Null(BattleList.getBattle(0));
    }

    [Fact]
    public void Cups_that_the_server_did_not_confirm_travel_with_the_next_battle()
    {
        PlayerPrefsLogin();
        // The first two uploads fail to connect, so their cups stay pending: 5 from the first
        // battle and 24 from the second make the 29 sent with the second.
        _play.http.Fail("https://server.test/saverecord/", "no connection");
        playBattle(dollars: 100);
        Assert.Equal(5, Config.weeklyTmpCupsToSubmit);
        playBattle(dollars: 600);
        var second = _play.http.Requests[^1];
        Assert.Equal("https://server.test/saverecord/r1_7", second.url);
        // The comparison covers the order of the fields too, so adding, renaming or moving one
        // fails here.
        Assert.Equal(["replay_data", "chall_index", "replay_inputs", "battle_user_id", "battle_username", "battle_opponent_record_id",
            "battle_opponent_username", "battle_result", "battle_cups", "token"], second.form!.Keys);
        Assert.Equal(("win", "29", "5", "tok"), (second.form["battle_result"], second.form["battle_cups"], second.form["chall_index"], second.form["token"]));
        Assert.Equal(29, Config.weeklyTmpCupsToSubmit);

        // From here the server answers. The third battle adds 2 cups to the 29 pending, so 31 are
        // sent and nothing stays pending. The weekly total is taken from the reply, though it
        // comes as text, while a lifetime total of 0 does not lower the 90 already held.
        _play.http.Respond("https://server.test/saverecord/", FakeHttpReply.Ok("{\"errorcode\":1,\"data\":{\"weekly_cups\":\"40\",\"lifetime_cups\":0}}"));
        Config.lifetimeCups = 90;
        playBattle(dollars: 10);
        Assert.Equal("31", _play.http.Requests[^1].form!["battle_cups"]);
        Assert.Equal((0, 40, 90), (Config.weeklyTmpCupsToSubmit, Config.weeklyCups, Config.lifetimeCups));
        var newest = BattleList.getBattle(0)!;
        // The list keeps what each battle earned by itself, 2 and 24, and not the running total
        // that was uploaded.
        Assert.Equal((true, 2), (newest.isWin, newest.rewardCups));
        Assert.Equal(24, BattleList.getBattle(1)!.rewardCups);
    }

    /// <summary>
    /// Busy and Refused share the error code 0; apart from the message, they differ in retry_after,
    /// and only the reply that has it is followed by a second upload.
    /// </summary>
    private const string Busy = "{\"errorcode\":0,\"message\":\"The server is busy, try again.\",\"data\":{\"retry_after\":2,\"weekly_cups\":7,\"lifetime_cups\":9}}";
    private const string Refused = "{\"errorcode\":0,\"message\":\"The replay does not match its inputs.\",\"data\":{\"weekly_cups\":7,\"lifetime_cups\":9}}";
    private const string Taken = "{\"errorcode\":1,\"data\":{\"weekly_cups\":40,\"lifetime_cups\":95}}";

    // A busy server is asked once more after its wait; any refusal leaves no cups pending and takes its totals.
    [Theory]
    [InlineData("busy, then taken", new[] { Busy, Taken }, 2, 40)]
    [InlineData("busy twice", new[] { Busy, Busy }, 2, 7)]
    [InlineData("refused", new[] { Refused }, 1, 7)]
    public void An_upload_the_server_refuses_leaves_no_cups_pending_and_a_busy_one_goes_once_more(string name, string[] replies, int sent, int weekly)
    {
        PlayerPrefsLogin();
        int asked = 0;
        // The last reply is repeated once the list runs out, so one upload too many shows as a
        // wrong count and not as an index error.
        _play.http.Respond(r => r.url.StartsWith("https://server.test/saverecord/", StringComparison.Ordinal),
            _ => FakeHttpReply.Ok(replies[Math.Min(asked++, replies.Length - 1)]));
        playBattle(dollars: 100);
        // Three seconds cover the wait of 2 that the busy reply asks for, and leave time for a
        // third upload to show up if one were sent.
        _play.stepSeconds(3f);
        Assert.True(sent == _play.http.CountSent("https://server.test/saverecord/"), name);
        Assert.Equal((0, weekly), (Config.weeklyTmpCupsToSubmit, Config.weeklyCups));
        // The uploaded inputs are parsed back, and must name the stage and the tick count the
        // recorder holds.
        var inputs = ReplayInputsText.read(_play.http.Requests[^1].form!["replay_inputs"]);
        Assert.Equal((Stage, GameRecorder.instance!.recordedInputs!.ticks), (inputs.stage, inputs.ticks));
    }

    [Fact]
    public void The_token_never_goes_to_a_remote_server_over_plain_http()
    {
        PlayerPrefsLogin();
        playBattle(dollars: 100, server: "http://server.test/");
        // Nothing is sent at all, with or without the token, and the 5 cups stay pending as they
        // do after a failed connection.
        Assert.Equal(0, _play.http.CountSent(""));
        Assert.Equal(5, Config.weeklyTmpCupsToSubmit);
    }

    /// <summary>
    /// Writes the login straight into the preferences, so no registration request adds to the
    /// counts. The user id becomes the end of the upload address and the token a field of its form.
    /// </summary>
    private void PlayerPrefsLogin()
    {
        Vorgel.Engine.PlayerPrefs.SetInt("account_logined", 1);
        Vorgel.Engine.PlayerPrefs.SetString("u_user_id", "r1_7");
        Vorgel.Engine.PlayerPrefs.SetString("u_username", "digger");
        Vorgel.Engine.PlayerPrefs.SetString("u_token", "tok");
    }

    /// <summary>
    /// False for an object that does not exist as well as for one that is inactive.
    /// </summary>
    private bool shown(string name) => _play.find(name) is { } go && go.activeInHierarchy;

    /// <summary>A battle on an empty stage, played until the start panel has pressed play.</summary>
    private void startBattle()
    {
        Config.maxLevel = Stage;
        // The stage text, the mode and the level are set before the scene loads.
        _play.texts["challenge/" + Stage] = "bg1|{\"earningRequired\":600,\"timerVal\":30}";
        Config.setBattleMode();
        Config.setCurrentLevel(Stage);
        _play.runtime.LoadSceneNow(ChallengeScene.NAME);
        _play.stepFrame();
        _play.untilPlaying();
    }

    /// <summary>A whole battle earning <paramref name="dollars"/>, with the recorder pointed at the test's server.</summary>
    private void playBattle(int dollars, string server = "https://server.test/")
    {
        startBattle();
        // The address is set after startBattle, since the recorder comes with the scene just
        // loaded, and before time runs out, since the end of the battle starts the upload.
        recorder.apiURL = server;
        _play.gm.addDollar(dollars);
        _play.gm.outOfTime();
        _play.stepUntil("the battle is decided", () => shown("battleReplayButton"), 6);
    }
}
