/*
 * Performs operator actions through the console's own forms and checks their effect from the
 * outside: in the game's replies, in the database and on the console's pages. A typical test
 * registers players, logs a ConsoleClient in, posts an action, then looks at both the player's
 * side and the audit page. Rows that the game would take many steps to produce, such as offered
 * records, cups and flagged uploads, are written straight to the database. Further tests cover
 * form tokens, escaping of outside text, and upload counts kept per server.
 */
using System.Net;
using Vorgel.Server.Accounts;
using Vorgel.Server.Battles;
using Vorgel.Server.Operator;
using Vorgel.Server.Tests.Fixtures;

namespace Vorgel.Server.Tests.Operator;

/// <summary>What the console's actions do to the game: bans, renames, weekly cups, the week's close.</summary>
public sealed class ConsoleActionTests
{
    [Theory]
    [MemberData(nameof(Backends.all), MemberType = typeof(Backends))]
    public async Task A_banned_player_cannot_log_in_loses_their_token_and_their_records_are_not_offered(string backend)
    {
        await using var server = await LoopbackServer.start(backend, ConsoleClient.settings());
        var seeker = await server.register("Seeker Sam");
        var cheat = await server.register("Cheater Carl", "carl-pass-1");
        await storeOfferedRecord(server, cheat.userId);
        // Shows that the record is on offer before the ban, so that the empty search further down
        // can be put down to the ban.
        Assert.Equal(cheat.userId, (await server.search(seeker))["user_id"]!.GetValue<string>());

        using var console = new ConsoleClient(server);
        await console.loggedIn();
        await console.get("console/players/" + cheat.userId);
        var banned = await console.post($"console/players/{cheat.userId}/ban");
        Assert.Equal(HttpStatusCode.Redirect, banned.status);

        // The token issued at registration stops working at once; the player is not left playing
        // until the next login.
        var withToken = await server.post("getuserdata/" + cheat.userId, ("user_id", cheat.userId), cheat.tokenField);
        Assert.Equal("refused: " + AccountService.LOG_IN_AGAIN, withToken.outcome());
        var login = await server.post("login/1", ("username", "Cheater Carl"), ("user_pass", "carl-pass-1"));
        Assert.Equal("refused: " + AccountService.BANNED, login.outcome());
        // The ban is named only to someone who gives the right password. A wrong one gets the
        // usual wrong-login answer, so guessing does not reveal which accounts are banned.
        var wrongPassword = await server.post("login/1", ("username", "Cheater Carl"), ("user_pass", "guess-guess"));
        Assert.Equal("refused: " + AccountService.WRONG_LOGIN, wrongPassword.outcome());
        // The banned player's record is the only one stored by this test, so leaving it out leaves
        // no opponent. The search is posted by hand because a refusal is the expected reply.
        var search = await server.post($"getrecord/{seeker.userId}/5", ("ruby", "25"), seeker.tokenField);
        Assert.Equal("refused: " + MatchMaker.NO_OPPONENT, search.outcome());

        var page = await console.get("console/players/" + cheat.userId);
        Assert.Contains("tag bad\">banned", page.body);
        Assert.Contains("<td>Ops Olga</td><td>ban</td>", (await console.get("console/audit")).body);

        // Unbanning restores both sides: the old password works unchanged, and the stored record
        // is offered again without being uploaded anew.
        await console.post($"console/players/{cheat.userId}/unban");
        Assert.Equal("ok", (await server.post("login/1", ("username", "Cheater Carl"), ("user_pass", "carl-pass-1"))).outcome());
        var newcomer = await server.register("Newcomer Nia");
        Assert.Equal(cheat.userId, (await server.search(newcomer))["user_id"]!.GetValue<string>());
    }

    [Theory]
    [MemberData(nameof(Backends.all), MemberType = typeof(Backends))]
    public async Task A_renamed_player_keeps_their_id_and_token_and_logs_in_with_the_new_name(string backend)
    {
        await using var server = await LoopbackServer.start(backend, ConsoleClient.settings());
        var rude = await server.register("Rude Name 1", "rude-pass-1");
        await server.register("Taken Name");
        using var console = new ConsoleClient(server);
        await console.loggedIn();
        await console.get("console/players/" + rude.userId);

        // The two refused names come before the accepted one, so the player still has the first
        // name when they are tried. The message about forbidden characters is expected in its
        // escaped form because it is read from an HTML page.
        var cases = new (string name, HttpStatusCode status, string shown)[]
        {
            ("taken name", HttpStatusCode.BadRequest, AccountService.NAME_TAKEN),
            ("Bad <b>", HttpStatusCode.BadRequest, "The name may not contain &lt;, &gt; or control characters."),
            ("Polite Name", HttpStatusCode.Redirect, ""),
        };
        foreach (var (name, status, shown) in cases)
        {
            var reply = await console.post($"console/players/{rude.userId}/rename", ("name", name));
            // The refused forms are shown again with status 400 and a message, while success
            // answers with a redirect and has no message to look for.
            Assert.True(reply.status == status, $"{name}: HTTP {(int)reply.status}");
            Assert.Contains(shown, reply.body);
        }

        // The token from registration still opens the player's data under the same id, so a rename
        // does not force a new login.
        var data = await server.post("getuserdata/" + rude.userId, ("user_id", rude.userId), rude.tokenField);
        Assert.Equal("Polite Name", data["data"]!["username"]!.GetValue<string>());
        // Logs in with the new name in lower case, since names match regardless of case; the id
        // returned proves that it is the same account.
        var login = await server.post("login/1", ("username", "polite name"), ("user_pass", "rude-pass-1"));
        Assert.Equal(rude.userId, login["data"]!["user_id"]!.GetValue<string>());
        // The player's own rename is still theirs to use.
        var own = await server.post("update_username/" + rude.userId, ("username", "Own Choice"), rude.tokenField);
        Assert.Equal("ok", own.outcome());
        // The audit keeps the old name beside the new one, so the player can still be traced after
        // the rename.
        Assert.Contains("Rude Name 1 → Polite Name", (await console.get("console/audit")).body);
    }

    [Fact]
    public async Task An_action_without_the_sessions_form_token_does_nothing()
    {
        await using var server = await LoopbackServer.start(Backends.SQLITE, ConsoleClient.settings());
        var player = await server.register("Victim Vera", "vera-pass-1");
        using var first = new ConsoleClient(server);
        using var second = new ConsoleClient(server);
        await first.loggedIn("First Op");
        await second.loggedIn("Second Op");
        // Tokens belong to a session, so two operators logged in at once hold different ones.
        Assert.NotEqual(first.formToken, second.formToken);

        // Tries no token, another operator's valid token, and the session's own token in upper
        // case. The last shows that the comparison is exact in case.
        foreach (var token in new[] { "", second.formToken, first.formToken.ToUpperInvariant() })
        {
            var reply = await first.post($"console/players/{player.userId}/ban", (FormTokens.FIELD, token));
            Assert.Equal(HttpStatusCode.BadRequest, reply.status);
        }
        // A login is the test here because a ban would refuse it; the 400 replies alone would not
        // prove that nothing was changed.
        Assert.Equal("ok", (await server.post("login/1", ("username", "Victim Vera"), ("user_pass", "vera-pass-1"))).outcome());

        // Without a session nothing is done either, whatever the form holds.
        using var stranger = new ConsoleClient(server);
        // The token is one that a live session would accept, but this client has no session. The
        // missing session is answered first, with a redirect instead of 400.
        var anonymous = await stranger.post($"console/players/{player.userId}/ban", (FormTokens.FIELD, first.formToken));
        Assert.Equal(HttpStatusCode.Redirect, anonymous.status);
        Assert.Equal(0, await server.server.database.read(s => s.scalar<long>("SELECT banned FROM users WHERE user_id = @id", ("@id", player.userId))));
    }

    [Theory]
    [MemberData(nameof(Backends.all), MemberType = typeof(Backends))]
    public async Task The_week_closes_only_when_confirmed_and_resetting_cups_takes_the_weeks_cups_only(string backend)
    {
        await using var server = await LoopbackServer.start(backend, ConsoleClient.settings());
        var player = await server.register("Cup Winner");
        // The week is worked out from the server's fake clock, so the cups land in the week that
        // the console treats as the running one.
        int week = WeekCalendar.idOf(server.time.GetUtcNow());
        await server.server.database.write(async s => await s.addCups(player.userId, week, 30, 1));
        using var console = new ConsoleClient(server);
        await console.loggedIn();

        await console.get("console/players/" + player.userId);
        Assert.Equal(HttpStatusCode.Redirect, (await console.post($"console/players/{player.userId}/reset-cups")).status);
        // The reset sets the week's entry to 0 and keeps the row; if it were deleted, reading the
        // value here would throw.
        var entry = await server.server.database.read(s => s.weeklyEntry(player.userId, week));
        Assert.Equal(0, entry!.Value.cups);
        // The lifetime total still holds the 30 cups, since the reset reaches the running week
        // only.
        Assert.Equal(30, await server.server.database.read(s => s.scalar<long>("SELECT lifetime_cups FROM cup_totals WHERE user_id = @id", ("@id", player.userId))));
        // Gives the player 12 cups after the reset, so the close has a winner. The closed week
        // must then show 12 and not 42, which would mean that the reset cups had come back.
        await server.server.database.write(async s => await s.addCups(player.userId, week, 12, 2));

        // From here on as if through a proxy that names the client.
        console.http.DefaultRequestHeaders.Add("X-Forwarded-For", "203.0.113.9");
        await console.get("console/weeks");
        // Without the confirm field the close is answered 400, and the last closed week stays at
        // 0, meaning that none has been closed.
        var unconfirmed = await console.post("console/weeks/close");
        Assert.Equal(HttpStatusCode.BadRequest, unconfirmed.status);
        Assert.Equal(0, await server.server.database.read(s => s.lastClosedWeek()));

        var closed = await console.post("console/weeks/close", ("confirm", "yes"));
        // The outcome travels in the redirect's query string, and the weeks page is then loaded
        // with it.
        Assert.Equal("/console/weeks?done=closed", closed.reply.Headers.Location?.OriginalString);
        Assert.Equal(week, await server.server.database.read(s => s.lastClosedWeek()));
        var page = await console.get("console/weeks?done=closed");
        Assert.Contains(">Cup Winner</a> (<span class=\"n\">12</span> cups)", page.body);
        // A second confirmed close finds the week already closed and says so, instead of closing
        // it again or failing.
        var again = await console.post("console/weeks/close", ("confirm", "yes"));
        Assert.Equal("/console/weeks?done=already", again.reply.Headers.Location?.OriginalString);
        var audit = (await console.get("console/audit")).body;
        // The entry for the reset names how many cups were taken and from which week, which is the
        // only place this test finds the 30 weekly cups afterwards.
        Assert.Contains("Cup Winner: 30 cups of week " + week, audit);
        Assert.Contains("legend Cup Winner", audit);
        // The address of the connection comes first and the client named by the header follows in
        // brackets, so the header adds to the record without replacing what the server saw.
        Assert.Contains("<td>127.0.0.1 (for 203.0.113.9)</td>", audit);
    }

    [Fact]
    public async Task Outside_text_is_escaped_and_a_flagged_upload_shows_both_timelines()
    {
        await using var server = await LoopbackServer.start(Backends.SQLITE, ConsoleClient.settings());
        var player = await server.register("Amp & \"Quote\"");
        // Two uploads are stored: the first has a readable replay on both sides, ending at 900 and
        // 200 dollars; the second has a claimed replay that cannot be read and no replayed one.
        // The reason holds angle brackets to test the escaping of a column that is not typed by a
        // player.
        await server.server.database.write(s => s.execute(
            "INSERT INTO flagged_uploads (user_id, record_id, chall_index, claimed_dollars, replayed_dollars, claimed_replay, replayed_replay, reason, created_at) " +
            "VALUES (@u, NULL, 3, 900, 200, @c, @r, '<mismatch>', 1767225600), (@u, NULL, 4, 500, NULL, 'garbage', NULL, 'no_inputs', 1767225601)",
            ("@u", player.userId), ("@c", Fixtures.Battles.replayEndingWith(900)), ("@r", Fixtures.Battles.replayEndingWith(200))));
        using var console = new ConsoleClient(server);
        // The operator's name is free text and is written to the audit at login, so it is tried
        // with a script tag.
        await console.loggedIn("<script>alert(1)</script>");

        var list = await console.get("console/flagged");
        Assert.Contains("Amp &amp; &quot;Quote&quot;", list.body);
        Assert.Contains("&lt;mismatch&gt;", list.body);
        Assert.DoesNotContain("<script>alert", (await console.get("console/audit")).body);

        // The ids are assigned by the database, so they are read back in insertion order: ids[0]
        // is the readable upload and ids[1] the broken one.
        var ids = await server.server.database.read(s => s.query("SELECT id FROM flagged_uploads ORDER BY id", r => r.GetInt64(0)));
        var both = await console.get("console/flagged/" + ids[0]);
        Assert.Contains("<polyline class=\"claimed\"", both.body);
        Assert.Contains("<polyline class=\"replayed\"", both.body);
        Assert.Contains(">$900</text>", both.body);
        // Unreadable data must not break the page: it answers 200 and says what is missing on
        // either side, whereas an id that does not exist gives 404.
        var unreadable = await console.get("console/flagged/" + ids[1]);
        Assert.Equal(HttpStatusCode.OK, unreadable.status);
        Assert.Contains("could not be re-played", unreadable.body);
        Assert.Contains("does not read", unreadable.body);
        Assert.Equal(HttpStatusCode.NotFound, (await console.get("console/flagged/999")).status);
    }

    [Fact]
    public async Task The_overview_counts_the_uploads_its_own_server_refused()
    {
        // Both servers share one database, so a count kept there would appear on both overviews.
        await using var db = await ScratchDatabase.create(Backends.SQLITE);
        await using var server = await LoopbackServer.start(db, new Microsoft.Extensions.Time.Testing.FakeTimeProvider(LoopbackServer.Start), ConsoleClient.settings());
        await using var other = await LoopbackServer.start(db, new Microsoft.Extensions.Time.Testing.FakeTimeProvider(LoopbackServer.Start), ConsoleClient.settings());
        var player = await server.register("Uploader Uma");
        // Uploads a readable replay against a record id that no search in this test gave out,
        // which is counted as not_issued. The reply's errorcode is 0 all the same, so that value
        // is no sign of a settled battle.
        var refused = await server.post("saverecord/" + player.userId, ("replay_data", Fixtures.Battles.replayEndingWith(300)), ("chall_index", "1"),
            ("battle_opponent_record_id", "424242"), ("battle_result", "win"), ("battle_cups", "2"), player.tokenField);
        Assert.Equal(0, refused.errorcode());

        using var console = new ConsoleClient(server);
        await console.loggedIn();
        Assert.Contains("<span class=\"tag\">not_issued</span> <span class=\"n\">1</span>", (await console.get("console")).body);
        // The other server shows no refusals although it shares the database and even the process,
        // so the count belongs to the running server and starts from nothing with it.
        using var elsewhere = new ConsoleClient(other);
        await elsewhere.loggedIn();
        Assert.Contains("none since this server started", (await elsewhere.get("console")).body);
    }

    /// <summary>A record of the player's that the opponent choice may offer (re-played, when uploads are).</summary>
    private static Task storeOfferedRecord(LoopbackServer server, string userId) =>
        server.server.database.write(s => s.execute(
            "INSERT INTO battle_records (user_id, stage, replay, final_dollars, is_ghost, verified, created_at) VALUES (@u, 1, @r, 300, 0, 1, 1)",
            ("@u", userId), ("@r", Fixtures.Battles.replayEndingWith(300))));
}
