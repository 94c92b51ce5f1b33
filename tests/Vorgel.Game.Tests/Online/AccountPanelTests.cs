/*
 * Exercises the account panel inside the title, with a fake transport giving prepared replies
 * instead of a server. A test usually stores values and queues replies, then starts the title,
 * opens the panel, acts by click, typing or key, and steps frames so the reply is handled. Results
 * are read from the shown objects, the stored keys and the requests that were recorded. The login
 * helper goes through the form, while loggedIn writes the keys of a signed-in account directly and
 * therefore comes before start when the title should come up signed in.
 */
using Vorgel.Engine.Devices;

namespace Vorgel.Game.Tests.Online;

/// <summary>The account panel through the title: the forms, their rules and keys, and what the replies open.</summary>
public sealed class AccountPanelTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so stored values and queued replies do not
    /// carry over.
    /// </summary>
    private readonly AccountScreenHost _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The limit lies between five and six: "digg5" and "secr5" are refused, "digger" and "secret"
    /// pass. With both fields empty the username's message is the one shown, so that rule is
    /// checked first.
    /// </summary>
    [Theory]
    [InlineData("digger", "secret", null)]
    [InlineData("digg5", "secret", "Username must be greater than 5 characters")]
    [InlineData("digger", "secr5", "Password must be greater than 5 characters")]
    [InlineData("", "", "Username must be greater than 5 characters")]
    public void Names_and_passwords_need_six_characters(string name, string password, string? refusal)
    {
        // Registered as Held so that the accepted row is examined while its request is unanswered
        // and the sending text still stands.
        _game.net.Respond(ServiceHost.Base + "login/1", Vorgel.Engine.Net.FakeHttpReply.Ok("{}"), Vorgel.Engine.Net.FakeHttpTransport.Held);
        _game.start().openAccount();
        _game.type("loginUsernameInput", name);
        _game.type("loginPasswordInput", password);

        _game.click("btnLogin");

        Assert.Equal(refusal ?? "Sending information...", _game.textOf("statusTxt"));
        // A refused entry must stop before the network, so its row expects no request at all.
        Assert.Equal(refusal == null ? 1 : 0, _game.sent("login/1").Count);
    }

    [Fact]
    public void Login_and_register_keep_their_places_when_the_boxes_switch()
    {
        _game.start().openAccount();
        // The pairs compare across the two boxes: btnLogin sits where btnShowLogin does, and
        // btnShowRegister where btnRegister does, so a button does not jump when the boxes switch.
        var place = (string name) => _game.host.Object(name)!.rect.anchoredPosition;
        Assert.Equal((place("btnLogin"), place("btnShowRegister")), (place("btnShowLogin"), place("btnRegister")));
    }

    [Fact]
    public void Tab_moves_between_the_fields_and_enter_sends_the_box()
    {
        _game.start().openAccount();
        _game.click("btnShowRegister");
        _game.type("registerUsernameInput", "digger1");
        _game.pressKey(KeyCode.Tab);
        // Typed into whatever holds the focus, with no field named, so the text arrives as the
        // password only if Tab moved there.
        _game.host.Type("secret1");
        _game.pressKey(KeyCode.Return);

        var sent = Assert.Single(_game.sent("register/1"));
        Assert.Equal(("digger1", "secret1"), (sent.form!["username"], sent.form["user_pass"]));
        // The seven characters of "secret1" show as seven stars, although the request above
        // carried the plain text.
        Assert.Equal("*******", _game.input("registerPasswordInput").displayText);
    }

    [Fact]
    public void A_login_without_server_progress_uploads_the_devices_progress_with_its_avatar()
    {
        _game.setInt("ruby_total", 40);
        // This reply carries no user data, which leads the login to upload the device's own
        // progress instead of asking whose to keep.
        _game.reply("login/1", ServiceHost.accountReply());
        _game.reply("savedata/", ServiceHost.Ok);
        _game.start().openAccount();

        login();

        var save = Assert.Single(_game.sent("savedata/"));
        // The 40 rubies come from the device, while avatar 3 comes from the account in the login
        // reply.
        Assert.Equal(("40", "3"), (save.form!["total_ruby"], save.form["avatar_url"]));
        Assert.False(_game.shown("optionBox"));
        Assert.True(_game.shown("accountInfoBox"));
        Assert.Equal("", _game.textOf("statusTxt"));
        Assert.Equal(1, _game.getInt("free_rate_game"));
        Assert.Equal("", _game.input("loginPasswordInput").text);
    }

    [Fact]
    public void A_login_that_finds_server_progress_asks_whose_progress_wins_and_the_servers_keeps_the_best_score()
    {
        _game.setInt("ruby_total", 40);
        _game.setInt("high_score", 5000);
        _game.reply("login/1", ServiceHost.accountReply(userData: "{\"total_ruby\":250,\"max_level_challenge\":9,\"highscore_classic\":1200,\"skill_rock\":1,\"skill_gold\":2,\"skill_diamond\":3}"));
        _game.start().openAccount();

        login();
        Assert.True(_game.shown("optionBox"));
        // Nothing may be sent before the player has chosen, or the device's 40 rubies could
        // replace the 250 on the server.
        Assert.Empty(_game.sent("savedata/"));

        _game.click("btnUseServer");

        Assert.False(_game.shown("optionBox"));
        Assert.Equal(250, Config.getRuby());
        Assert.Equal("250", _game.textOf("rubyTotalTxt"));
        // The local 5000 beats the server's 1200 and stays, while the rubies above changed from 40
        // to 250.
        Assert.Equal(5000, Config.getHighScore());
        Assert.Equal(9, Config.maxLevel);
    }

    [Fact]
    public void Keeping_the_devices_progress_sends_it_at_once()
    {
        _game.reply("login/1", ServiceHost.accountReply(userData: "{\"total_ruby\":250}"));
        _game.reply("savedata/", ServiceHost.Ok);
        _game.start().openAccount();
        login();

        _game.click("btnUseLocal");
        _game.step(2);

        Assert.Single(_game.sent("savedata/"));
        // The server's 250 is not taken over; 10 is what the device has when the test stores no
        // ruby count.
        Assert.Equal(10, Config.getRuby());
    }

    [Fact]
    public void A_refusal_is_shown_with_its_markup_escaped_and_the_login_box_stays()
    {
        _game.reply("login/1", "{\"errorcode\":0,\"message\":\"<color=#00ff00>(You)</color>\"}");
        _game.start().openAccount();

        login();

        // Raw markup in a server message would be drawn as colour by the text control. It has to
        // be broken up while the readable part, "(You)", survives.
        Assert.DoesNotContain("<color", _game.textOf("statusTxt"));
        Assert.Contains("(You)", _game.textOf("statusTxt"));
        Assert.True(_game.shown("loginBox"));
    }

    [Fact]
    public void Logout_leaves_every_stored_value_at_its_default_but_the_guest_name_and_avatar()
    {
        _game.reply("login/1", ServiceHost.accountReply());
        _game.reply("savedata/", ServiceHost.Ok);
        _game.start().openAccount();
        login();
        _game.step(3);

        _game.click("btnLogout");

        // The host's getters answer -1 and "absent" for a key that is not stored, so these checks
        // show that the keys were removed and not merely emptied.
        Assert.Equal(-1, _game.getInt("account_logined"));
        Assert.Equal("absent", _game.getString("u_user_id"));
        Assert.Equal("absent", _game.getString("u_token"));
        Assert.Equal(-1, _game.getInt("vo_exp"));
        Assert.Equal("[ Guest ]", _game.getString("u_username"));
        Assert.Equal("0", _game.getString("u_avatar_url"));
        Assert.True(_game.shown("loginBox"));
        Assert.Equal("[ Guest ]", _game.textOf("profileUsernameTxt"));
    }

    /// <summary>
    /// The reply's name is what gets stored: "22" is typed, but the accepted row ends with the
    /// reply's "digger22". An accepted change locks the field, and a refused one leaves it open
    /// with the old name and the server's message.
    /// </summary>
    [Theory]
    [InlineData("{\"errorcode\":1,\"data\":\"digger22\"}", "digger22", true, "")]
    [InlineData("{\"errorcode\":0,\"message\":\"Name taken\",\"data\":\"digger1\"}", "digger1", false, "Name taken")]
    public void The_name_changes_once_and_only_when_the_server_takes_it(string reply, string name, bool locked, string status)
    {
        loggedIn();
        _game.reply("update_username/", reply);
        _game.start().openAccount();
        Assert.True(_game.input("usernameInput").interactable);

        _game.type("usernameInput", "22");
        _game.pressKey(KeyCode.Return);
        _game.step(2);

        Assert.Equal(name, _game.getString("u_username"));
        Assert.Equal(!locked, _game.input("usernameInput").interactable);
        Assert.Equal(status, _game.textOf("statusTxt"));
        Assert.Equal(name, _game.textOf("profileUsernameTxt"));
    }

    [Fact]
    public void A_name_change_that_cannot_reach_the_server_says_error()
    {
        loggedIn();
        // No reply is queued for update_username/, so the request made below fails and leads to
        // the error text.
        _game.start().openAccount();

        _game.input("usernameInput").text = "digger22";
        // The handler is called directly after setting the text, which leaves the keyboard and
        // focus out of this case.
        _game.panel.onUsernameEditChanged(_game.input("usernameInput"));
        _game.step(2);

        Assert.Equal("Error!", _game.textOf("statusTxt"));
        Assert.True(_game.input("usernameInput").interactable);
    }

    [Fact]
    public void An_avatar_picked_is_stored_shown_everywhere_and_sent()
    {
        loggedIn();
        _game.reply("savedata/", ServiceHost.Ok);
        _game.start().openAccount();

        _game.click("accountAvatar");
        Assert.True(_game.shown("avatarOptionPanel"));
        _game.click("avatarButton7");
        _game.step(2);

        Assert.False(_game.shown("avatarOptionPanel"));
        Assert.Equal("7", _game.getString("u_avatar_url"));
        Assert.Equal("avatar/7", _game.pictureOf("accountAvatar"));
        Assert.Equal("avatar/7", _game.pictureOf("profileAvatar"));
        // Picking an avatar must cause exactly one save. Once that save is accepted, the flag
        // checked below stands at 0, so no avatar update is left pending.
        Assert.Equal("7", Assert.Single(_game.sent("savedata/")).form!["avatar_url"]);
        Assert.Equal(0, _game.getInt("need_update_avatar"));
    }

    [Fact]
    public void A_guest_cannot_open_the_avatar_choice()
    {
        _game.start().openAccount();
        // Called directly instead of by a click, so the refusal has to come from the method itself
        // and not from a picture that cannot be pressed.
        _game.panel.ClickShowAvatarOptionPanel();
        _game.step();
        Assert.False(_game.shown("avatarOptionPanel"));
    }

    [Fact]
    public void Escape_closes_the_avatar_choice_then_the_panel_and_leaves_the_restore_choice_standing()
    {
        loggedIn();
        _game.start().openAccount();
        _game.click("accountAvatar");

        _game.pressEscape();
        Assert.False(_game.shown("avatarOptionPanel"));
        Assert.True(_game.shown("accountPanel"));

        // The restore choice needs an answer, so Escape must leave it open. It is answered with
        // btnUseLocal before the next Escape, which then closes the panel without also opening the
        // quit panel.
        _game.panel.showOptionBox();
        _game.pressEscape();
        Assert.True(_game.shown("optionBox"));
        _game.click("btnUseLocal");

        _game.pressEscape();
        Assert.False(_game.shown("accountPanel"));
        Assert.False(_game.shown("quitPanel"));
    }

    [Fact]
    public void Terms_open_their_page_and_no_social_login_is_offered()
    {
        _game.start().openAccount();

        _game.click("loginTerms");

        Assert.Equal(["https://vorgel.example/terms"], _game.platform.OpenedUrls);
        Assert.False(_game.shown("facebookConnectBtn"));
        // The title is already running as a guest here, so writing the keys does not change the
        // screen; showAccountInfoBox is called to bring up the signed-in box.
        loggedIn();
        _game.panel.showAccountInfoBox();
        _game.step();
        Assert.False(_game.shown("facebookConnectBtn"));
        Assert.Empty(_game.sent("facebook_login_register/"));
    }

    [Fact]
    public void A_late_login_reply_after_the_title_is_gone_reaches_no_screen()
    {
        // The delay of 30 pumps keeps the reply out until the scene has changed, and the 40 steps
        // below are enough for it to arrive.
        _game.reply("login/1", ServiceHost.accountReply(userData: "{\"total_ruby\":1}"), afterPumps: 30);
        _game.start().openAccount();
        _game.type("loginUsernameInput", "digger1");
        _game.type("loginPasswordInput", "secret1");
        _game.click("btnLogin");

        _game.host.runtime.LoadSceneNow("Classic");
        _game.step(40);

        // The title has withdrawn its handler, yet the login itself still counts: the account is
        // stored even though no screen hears of it.
        Assert.Null(_game.service.onLogin);
        Assert.Equal(1, _game.getInt("account_logined"));
        Assert.Equal("Classic", _game.host.sceneName);
    }

    [Fact]
    public void Leaving_the_title_keeps_a_handler_another_screen_registered()
    {
        _game.start().openAccount();
        // Held in a variable so that the same instance can be looked for afterwards. On leaving,
        // the title may clear its own handlers, as onRegister shows, but not one that has replaced
        // its own.
        Action<bool, System.Text.Json.Nodes.JsonNode?, string> other = (_, _, _) => { };
        _game.service.onLogin = other;

        _game.host.runtime.LoadSceneNow("Classic");
        _game.step();

        Assert.Same(other, _game.service.onLogin);
        Assert.Null(_game.service.onRegister);
    }

    /// <summary>
    /// Needs the login/1 reply queued beforehand, because it steps a fixed three frames and does
    /// not wait for a result.
    /// </summary>
    private void login()
    {
        _game.type("loginUsernameInput", "digger1");
        _game.type("loginPasswordInput", "secret1");
        _game.click("btnLogin");
        _game.step(3);
    }

    /// <summary>
    /// Writes the stored keys without a request or a token. A running screen does not learn of it
    /// by itself.
    /// </summary>
    private void loggedIn()
    {
        _game.setInt("account_logined", 1);
        _game.setString("u_user_id", "r1_1000abcdefgh");
        _game.setString("u_username", "digger1");
        _game.setString("u_avatar_url", "2");
    }
}
