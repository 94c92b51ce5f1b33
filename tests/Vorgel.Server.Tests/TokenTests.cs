/*
 * Registers players on a loopback server, once per storage backend, and checks which posts it
 * answers for which token. One test runs a table of requests whose path names a user and whose
 * form carries the right, a missing, an altered or another player's token. The other moves the
 * server's clock forward to find when a token stops working. Both compare a short outcome text, so
 * the wording of the refusal is checked along with the refusal itself.
 */
using Vorgel.Server.Tests.Fixtures;

namespace Vorgel.Server.Tests;

/// <summary>The token every route with a user id in its path needs: missing, wrong, another's, expired, renewed on use.</summary>
public sealed class TokenTests
{
    [Theory]
    [MemberData(nameof(Backends.all), MemberType = typeof(Backends))]
    public async Task Only_a_live_token_of_the_path_user_passes(string backend)
    {
        await using var server = await LoopbackServer.start(backend);
        var me = await server.register("Token Owner");
        var other = await server.register("Other Owner");
        // Changes only the first character, and always to a different one: "a1b2" becomes "b1b2",
        // "f1b2" becomes "a1b2". The length stays the same, so a refusal can't be put down to
        // length. An empty token would throw here.
        string flipped = (me.token[0] == 'a' ? "b" : "a") + me.token[1..];
        (string name, string path, (string, string)[] form, string outcome)[] cases =
        [
            ("my token", "getuserdata/" + me.userId, [me.tokenField], "ok"),
            ("no token", "getuserdata/" + me.userId, [("user_id", me.userId)], "refused: Please log in again."),
            ("an empty token", "getuserdata/" + me.userId, [("token", "")], "refused: Please log in again."),
            ("one character changed", "getuserdata/" + me.userId, [("token", flipped)], "refused: Please log in again."),
            ("another player's token", "getuserdata/" + me.userId, [other.tokenField], "refused: Please log in again."),
            ("an id that is no id", "getuserdata/Token%20Owner", [me.tokenField], "refused: Please log in again."),
            ("an unknown id", "getuserdata/u_nobody", [me.tokenField], "refused: Please log in again."),
            ("saving without a token", "savedata/" + me.userId, [("total_ruby", "5")], "refused: Please log in again."),
            ("renaming with another's token", "update_username/" + me.userId, [other.tokenField, ("username", "Taken Over")], "refused: Please log in again."),
            ("searching with another's token", "getrecord/" + me.userId + "/4", [other.tokenField], "refused: Please log in again."),
            ("uploading with another's token", "saverecord/" + me.userId, [other.tokenField], "refused: Please log in again."),
            ("the week's list with another's token", "getweeklycups/0/" + me.userId, [other.tokenField], "refused: Please log in again."),
            ("last week's result with another's token", "getweekly_battle_result/" + me.userId + "/0", [other.tokenField], "refused: Please log in again."),
        ];
        foreach (var c in cases)
        {
            var reply = await server.post(c.path, c.form);
            Assert.True(c.outcome == reply.outcome(), $"{c.name}: {reply.ToJsonString()}");
        }
    }

    [Theory]
    [MemberData(nameof(Backends.all), MemberType = typeof(Backends))]
    public async Task A_token_expires_ninety_days_after_its_last_use(string backend)
    {
        await using var server = await LoopbackServer.start(backend);
        var used = await server.register("Daily Player");
        // A second login gives the same account a second token at the same clock time. It stays
        // unused until the day 91 check, which shows that using one token doesn't renew the other.
        var idle = (await server.post("login/1", ("username", "Daily Player"), ("user_pass", "secret-pass")))["data"]!["token"]!.GetValue<string>();
        async Task<string> read(string token) =>
            (await server.post("getuserdata/" + used.userId, ("token", token))).outcome();

        // Day 60 is within ninety days of registration, and the read below renews the token until
        // day 150.
        server.time.Advance(TimeSpan.FromDays(60));
        Assert.Equal("ok", await read(used.token));
        // Day 91: the used token was last read 31 days ago, the idle one has waited 91 days, so
        // only the idle one is refused.
        server.time.Advance(TimeSpan.FromDays(31));
        Assert.Equal("ok", await read(used.token));
        Assert.Equal("refused: Please log in again.", await read(idle));
        // Day 182 is 91 days after the last accepted read, one more than the token lasts.
        server.time.Advance(TimeSpan.FromDays(91));
        Assert.Equal("refused: Please log in again.", await read(used.token));
        // Expiry ends the token, not the account: the same name and password still log in.
        Assert.Equal("ok", (await server.post("login/1", ("username", "Daily Player"), ("user_pass", "secret-pass"))).outcome());
    }
}
