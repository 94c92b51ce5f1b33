/*
 * Checks how the account service turns replies into stored values and handler calls, without
 * screens. ServiceHost supplies the service, its store and a fake transport: a test queues a
 * reply, sends a request, steps frames until it is handled, then compares the store, Config and
 * the recorded handler calls. The second class prepares the store before the service starts and
 * checks what start-up recovers from it.
 */
using System.Text.Json.Nodes;

namespace Vorgel.Game.Tests.Online;

/// <summary>Login-type replies: what a success stores, and what a refusal, a transport failure or an unreadable body hands on.</summary>
public sealed class AccountRepliesTests : IDisposable
{
    private readonly ServiceHost _host = new();
    /// <summary>
    /// One line for each handler call, so comparing the whole list also proves that a handler ran
    /// once and the other stayed silent.
    /// </summary>
    private readonly List<string> _heard = new();

    public AccountRepliesTests()
    {
        // The spaces stay when a part is missing: a success without a message ends in a space, and
        // a failure without a user id has two spaces after False.
        _host.service.onLogin = (ok, data, message) => _heard.Add($"login {ok} {data?["user_id"]} {message}");
        _host.service.onRegister = (ok, data, message) => _heard.Add($"register {ok} {data?["user_id"]} {message}");
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The Google request has its own path but reports through the login handler, as its row
    /// expects.
    /// </summary>
    [Theory]
    [InlineData("login", "login/1", "login")]
    [InlineData("register", "register/1", "register")]
    [InlineData("google", "loginorregister/1", "login")]
    public void A_success_stores_the_account_its_token_and_experience_then_tells_its_handler(string request, string path, string handler)
    {
        _host.reply(path, ServiceHost.accountReply(exp: 40, token: "tok-9"));

        send(request);
        _host.step(2);

        Assert.Equal([$"{handler} True r1_1000abcdefgh "], _heard);
        Assert.Equal(1, _host.getInt("account_logined"));
        Assert.Equal("r1_1000abcdefgh", _host.getString("u_user_id"));
        Assert.Equal("digger1", _host.getString("u_username"));
        Assert.Equal("0", _host.getString("u_account_type"));
        Assert.Equal("3", _host.getString("u_avatar_url"));
        Assert.Equal("tok-9", _host.getString("u_token"));
        // The experience in the reply is kept twice, under the account's user_exp and as the
        // game's own Config.exp, and both must read 40.
        Assert.Equal(40, _host.getInt("user_exp"));
        Assert.Equal(40, Config.exp);
        Assert.Contains("\"user_id\":\"r1_1000abcdefgh\"", _host.getString("account_json"));
    }

    /// <summary>
    /// The first column does more than label a row: the test picks the way to fail from its
    /// wording, so renaming a row can change what it tests. A body without usable JSON or user id
    /// gives the service's own message, while a server message is passed on as it came.
    /// </summary>
    public static TheoryData<string, string, string> Failures => new()
    {
        { "refused", ServiceHost.Refusal, "Wrong password" },
        { "not JSON", "<html>busy</html>", "The server's answer could not be read." },
        { "success without a user id", "{\"errorcode\":1,\"data\":{\"username\":\"x\"}}", "The server's answer could not be read." },
        { "errorcode as text", "{\"errorcode\":\"0\",\"message\":\"Name taken\"}", "Name taken" },
        { "transport", "", "no connection" },
        { "cannot store", "{\"errorcode\":0,\"message\":\"The server cannot store this now, try again.\"}", "The server cannot store this now, try again." },
        { "HTTP 503 without a message", "", "HTTP 503" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failed_login_stores_nothing_and_hands_on_why(string kind, string body, string message)
    {
        // "transport" makes the request itself fail, and a name containing "store" or "503"
        // answers with status 503. The other rows arrive as normal replies whose body is at fault.
        // With an empty 503 body, the status supplies the message.
        if (kind == "transport") _host.fail("login/1");
        else if (kind.Contains("store") || kind.Contains("503")) _host.net.Respond(ServiceHost.Base + "login/1", Vorgel.Engine.Net.FakeHttpReply.WithStatus(503, body));
        else _host.reply("login/1", body);

        _host.service.login("digger1", "secret1");
        _host.step(2);

        Assert.Equal([$"login False  {message}"], _heard);
        Assert.Equal(-1, _host.getInt("account_logined"));
        Assert.Equal("absent", _host.getString("u_user_id"));
        Assert.False(_host.service.isSendingData);
    }

    [Fact]
    public void Numbers_sent_as_text_and_text_sent_as_numbers_are_both_read()
    {
        // The types are swapped on purpose: errorcode and user_exp come as text, username and
        // avatar_url as numbers. The text "33" must end up as the number 33.
        _host.reply("login/1", "{\"errorcode\":\"1\",\"data\":{\"user_id\":\"u_7\",\"username\":12345678,\"account_type\":1,\"avatar_url\":5,\"user_exp\":\"33\"}}");

        _host.service.login("digger1", "secret1");
        _host.step(2);

        Assert.Equal("12345678", _host.getString("u_username"));
        Assert.Equal("5", _host.getString("u_avatar_url"));
        Assert.Equal(33, Config.exp);
    }

    [Fact]
    public void A_registration_uploads_the_devices_progress_once_the_account_exists()
    {
        _host.reply("register/1", ServiceHost.accountReply());
        _host.reply("savedata/", ServiceHost.Ok);

        _host.service.register("digger1", "secret1", "");
        // Leaves frames for two exchanges in a row, as the save goes out after the registration
        // reply has been handled.
        _host.step(3);

        var save = _host.last("savedata/");
        // The address ends in the user id and the form holds the token, both from the registration
        // reply, so the save could not have been built earlier.
        Assert.Equal(ServiceHost.Base + "savedata/r1_1000abcdefgh", save.url);
        Assert.Equal("tok-9", save.form!["token"]);
    }

    [Fact]
    public void A_restore_keeps_the_servers_rubies_exactly_but_never_lowers_the_best_score_or_the_unlocked_stage()
    {
        _host.loggedIn();
        Config.setHighScore(9000);
        Config.maxLevel = 12;
        Config.skillRockAmount = 5;
        // Rubies drop to the server's 3, but score and stage keep the larger values, 9000 over 100
        // and 12 over 4. The data has no skill_rock, so the local 5 becomes 0 instead of staying,
        // and skill_gold is read from text.
        _host.reply("getuserdata/", ServiceHost.accountReply(userData: "{\"total_ruby\":3,\"max_level_challenge\":4,\"highscore_classic\":100,\"skill_gold\":\"7\",\"skill_diamond\":2}"));
        JsonNode? restored = null;
        _host.service.onRestoreData = (ok, data, _) => restored = ok ? data : null;

        _host.service.restoreDataFromServer(false);
        _host.step(2);

        // The handler stores the data just for a success, so a null here means that the restore
        // failed or was never reported.
        Assert.NotNull(restored);
        Assert.Equal(3, Config.getRuby());
        Assert.Equal(9000, Config.getHighScore());
        Assert.Equal(12, Config.maxLevel);
        Assert.Equal(0, Config.skillRockAmount);
        Assert.Equal(7, Config.skillGoldAmount);
        Assert.Equal(2, Config.skillDiamondAmount);
    }

    [Fact]
    public void A_silent_restore_reports_only_a_transport_failure()
    {
        _host.loggedIn();
        var heard = new List<bool>();
        _host.service.onRestoreData = (ok, _, _) => heard.Add(ok);
        _host.reply("getuserdata/", ServiceHost.Refusal);
        // True asks for the silent form, in which the refusal is not passed to the handler. The
        // steps finish this request before the next one is set up to fail.
        _host.service.restoreDataFromServer(true);
        _host.step(2);
        _host.fail("getuserdata/");
        _host.service.restoreDataFromServer(true);
        _host.step(2);

        // Two requests but one entry: the refusal left no trace, and the single false comes from
        // the transport failure.
        Assert.Equal([false], heard);
    }

    private void send(string request)
    {
        switch (request)
        {
            case "login": _host.service.login("digger1", "secret1"); break;
            case "register": _host.service.register("digger1", "secret1", ""); break;
            // Takes any name other than the first two, which in the rows above is "google".
            default: _host.service.loginOrRegisterGoogle("g-1", "digger1", "3"); break;
        }
    }
}

/// <summary>Start-up of the service on a device whose user fields were lost but whose last account reply was kept.</summary>
public sealed class AccountStartupTests
{
    [Fact]
    public void A_logged_in_player_without_user_fields_gets_them_back_from_the_stored_reply_but_not_the_games_experience()
    {
        // The callback fills the store before the service starts, since the recovery under test
        // happens during start-up.
        using var host = new ServiceHost(h =>
        {
            h.setInt("account_logined", 1);
            h.setInt("vo_exp", 5);
            h.setString("account_json", ServiceHost.accountReply(userId: "u_42", name: "digger42", exp: 90, userData: "{\"total_ruby\":8}"));
        });

        // The missing user fields come from the kept reply, including 90 for user_exp. The game's
        // experience was not lost, so it stays at the stored 5 and is not overwritten with 90.
        Assert.Equal(("u_42", "digger42", "3", 90), (host.getString("u_user_id"), host.getString("u_username"), host.getString("u_avatar_url"), host.getInt("user_exp")));
        Assert.Equal(5, Config.exp);
        Assert.True(host.service.hasServerUserData);
    }
}
