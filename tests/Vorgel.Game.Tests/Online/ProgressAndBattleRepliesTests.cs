/*
 * Feeds the account service one scripted reply at a time and checks what it leaves in the store
 * and what its callbacks report. The callbacks write into _heard, so a test can compare both the
 * content and the number of reports. Replies are registered before the request is made, and two
 * frames are then stepped for the answer to be handled. The logout test differs: it holds the
 * reply and examines the request itself.
 */
using Vorgel.Game.Services.Online;

namespace Vorgel.Game.Tests.Online;

/// <summary>Saves, name changes, battle searches and the weekly result: what each outcome changes.</summary>
public sealed class ProgressAndBattleRepliesTests : IDisposable
{
    private readonly ServiceHost _host = new(h => h.loggedIn());
    private readonly List<string> _heard = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("accepted", 0, "True saved")]
    [InlineData("refused", 1, "False Wrong password")]
    [InlineData("transport", 1, "False no connection")]
    public void A_changed_avatar_is_sent_again_until_a_save_is_accepted(string outcome, int avatarStillOwed, string heard)
    {
        // 1 marks an avatar the server has not taken yet. Just the accepted save resets it to 0,
        // so after a refusal or a lost connection the next save carries it again.
        _host.setInt("need_update_avatar", 1);
        if (outcome == "transport") _host.fail("savedata/");
        else _host.reply("savedata/", outcome == "accepted" ? ServiceHost.Ok : ServiceHost.Refusal);
        _host.service.onSaveData = (ok, message) => _heard.Add($"{ok} {message}");

        _host.service.saveDataToServer(false);
        _host.step(2);

        Assert.Equal(avatarStillOwed, _host.getInt("need_update_avatar"));
        Assert.Equal([heard], _heard);
    }

    [Fact]
    public void A_silent_save_reports_only_a_transport_failure()
    {
        _host.service.onSaveData = (ok, message) => _heard.Add($"{ok} {message}");
        _host.reply("savedata/", ServiceHost.Refusal);
        // The argument true makes the save silent: the refusal adds nothing to _heard. It still
        // ends the request, so the second save can go out and its transport failure becomes the
        // single entry.
        _host.service.saveDataToServer(true);
        _host.step(2);
        _host.fail("savedata/");
        _host.service.saveDataToServer(true);
        _host.step(2);

        Assert.Equal(["False no connection"], _heard);
    }

    /// <summary>
    /// A null in the third column means that the name from the login, "digger1", must remain. One
    /// refusal carries data and one does not, so the presence of data cannot stand for acceptance.
    /// </summary>
    public static TheoryData<string, string, string?, bool> NameChanges => new()
    {
        { "accepted", "{\"errorcode\":1,\"data\":\"digger22\"}", "digger22", true },
        { "refused", "{\"errorcode\":0,\"message\":\"Name taken\",\"data\":\"digger1\"}", null, false },
        { "refused without data", "{\"errorcode\":0,\"message\":\"Name taken\"}", null, false },
    };

    [Theory]
    [MemberData(nameof(NameChanges))]
    public void Only_an_accepted_name_is_stored(string kind, string body, string? stored, bool accepted)
    {
        _host.reply("update_username/", body);

        _host.service.updateUsernameToServer("digger22");
        _host.step(2);

        Assert.Equal(stored ?? "digger1", _host.getString("u_username"));
        Assert.True(accepted == (_host.getString("u_username") == "digger22"), kind);
    }

    /// <summary>
    /// Stages 1 to 100 count as existing, so 0 and 101 are the nearest values outside. The stage is
    /// accepted both as a quoted text and as a bare number.
    /// </summary>
    public static TheoryData<string, string, bool> Opponents => new()
    {
        { "a stage that exists", record("12"), true },
        { "the stage as a number", record("100", quoted: false), true },
        { "stage 0", record("0"), false },
        { "past the last stage", record("101"), false },
        { "not a number", record("x3"), false },
        { "refused", "{\"errorcode\":0,\"message\":\"No opponent\"}", false },
        { "not JSON", "oops", false },
    };

    [Theory]
    [MemberData(nameof(Opponents))]
    public void A_battle_search_finds_an_opponent_only_on_a_stage_the_game_has(string kind, string body, bool found)
    {
        _host.reply("getrecord/", body);
        _host.service.onGetBattleInfo = (ok, _) => _heard.Add(ok ? "found" : "failed");

        _host.service.sendBattleRequest();
        _host.step(2);

        Assert.Equal([found ? "found" : "failed"], _heard);
        var opponent = _host.service.getOpponentInfo();
        // A failed search must not hand over the record, even where the reply was well formed and
        // just the stage was wrong.
        Assert.True(found == (opponent.record_id == "rec-5"), kind);
        // The reply carries user_exp as the text "77", and it is read as a number.
        if (found) Assert.Equal(("ghost", 77), (opponent.username, opponent.user_exp));
    }

    [Fact]
    public void The_weekly_result_is_fetched_once_an_hour_and_the_stored_one_comes_back_marked_not_new()
    {
        const string result = "{\"errorcode\":1,\"data\":{\"weekly_cups_id\":\"9\",\"rewards\":[{\"rank\":2,\"ruby\":50}]}}";
        _host.reply("getweekly_battle_result/", result);
        _host.service.onGetBattleResult = (isNew, body) => _heard.Add($"{isNew} {body == result}");

        _host.service.sendBattleWeeklyCupsResultRequest();
        _host.step(2);
        // One minute is well inside the hour, so the second call is answered from the store: still
        // one request, the same text, and False for not new.
        _host.stepSeconds(60);
        _host.service.sendBattleWeeklyCupsResultRequest();
        _host.step(2);

        Assert.Single(_host.sent("getweekly_battle_result/"));
        Assert.Equal(["True True", "False True"], _heard);
        Assert.Equal(1, _host.getInt("weekly_rewards_unpaid"));
    }

    [Fact]
    public void A_failed_weekly_result_waits_the_hour_too_and_keeps_the_stored_one()
    {
        // A stored result is put in place before the failing fetch. The two calls together must
        // give one callback, marked not new, and leave this text untouched.
        _host.setString("last_weekly_cups_info", "{\"errorcode\":1,\"data\":{}}");
        _host.reply("getweekly_battle_result/", ServiceHost.Refusal);
        _host.service.onGetBattleResult = (isNew, _) => _heard.Add(isNew.ToString());

        _host.service.sendBattleWeeklyCupsResultRequest();
        _host.step(2);
        _host.service.sendBattleWeeklyCupsResultRequest();

        Assert.Equal(["False"], _heard);
        Assert.Equal("{\"errorcode\":1,\"data\":{}}", _host.getString("last_weekly_cups_info"));
    }

    [Fact]
    public void Logout_sends_unsaved_progress_before_it_wipes_the_store()
    {
        _host.setInt("ruby_total", 77);
        _host.setInt("is_should_update", 1);
        // The save gets no reply, so the wipe checked below cannot depend on the server's answer.
        _host.hold("savedata/");

        _host.service.logout();
        _host.step();

        var save = _host.last("savedata/");
        Assert.Equal(ServiceHost.Base + "savedata/r1_1000abcdefgh", save.url);
        // The form has to be filled before the wipe. Built afterwards, it would lack both the 77
        // rubies and the token, which are gone from the store by now.
        Assert.Equal(("77", "tok-1"), (save.form!["total_ruby"], save.form["token"]));
        Assert.Equal(-1, _host.getInt("ruby_total"));
        Assert.Equal("absent", _host.getString("u_token"));
        Assert.False(AccountManager.isLogined);
    }

    /// <summary>
    /// Builds an accepted search reply in which the stage alone varies. Without quotes the stage
    /// goes into the JSON as it is, so it must then be a valid JSON value such as 100.
    /// </summary>
    private static string record(string stage, bool quoted = true) =>
        "{\"errorcode\":1,\"data\":{\"record_id\":\"rec-5\",\"replay_data\":\"0.5,10,2|END,END,END\",\"user_id\":\"u_2\",\"chall_index\":"
        + (quoted ? "\"" + stage + "\"" : stage) + ",\"username\":\"ghost\",\"avatar_url\":\"4\",\"user_exp\":\"77\"}}";
}
