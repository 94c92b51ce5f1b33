/*
 * Drives the account routes over a running server to check that saved progress belongs to the
 * account and not to the device, and that a token opens its own account only. Both tests save the
 * shared Progress fields and read them back through getuserdata. The first does so with tokens
 * from a registration and a later login, the second after trying to write and read with another
 * player's token. Each test starts its own server, once for each backend.
 */
using Vorgel.Server.Tests.Fixtures;

namespace Vorgel.Server.Tests;

/// <summary>What a player does across devices, end to end on the real server.</summary>
public sealed class AccountFlowTests
{
    /// <summary>
    /// Everything is sent as form text, but not all of it comes back in one place: user_exp and
    /// avatar_url return as fields of the account, and the other six as numbers inside user_data.
    /// </summary>
    private static readonly (string, string)[] Progress =
    [
        ("total_ruby", "140"), ("max_level_challenge", "12"), ("highscore_classic", "98765"), ("user_exp", "420"),
        ("skill_rock", "3"), ("skill_gold", "2"), ("skill_diamond", "1"), ("avatar_url", "7"),
    ];

    [Theory]
    [MemberData(nameof(Backends.all), MemberType = typeof(Backends))]
    public async Task Progress_saved_on_one_device_is_found_after_logging_in_on_another(string backend)
    {
        await using var server = await LoopbackServer.start(backend);
        var first = await server.register("Miner Anna", "pick-axe-7");

        // Before the first save user_data is null, not an empty object.
        var fresh = await server.post("getuserdata/" + first.userId, ("user_id", first.userId), first.tokenField);
        Assert.Null(fresh["data"]!["user_data"]);

        var saved = await server.post("savedata/" + first.userId, [.. Progress, first.tokenField]);
        Assert.Equal(1, saved["errorcode"]!.GetValue<int>());

        // The name is typed in lower case on purpose: login must find the account anyway and
        // answer with the spelling it was registered under.
        var second = await server.post("login/1", ("username", "miner anna"), ("user_pass", "pick-axe-7"));
        Assert.Equal(1, second["errorcode"]!.GetValue<int>());
        var data = second["data"]!;
        Assert.Equal(first.userId, data["user_id"]!.GetValue<string>());
        Assert.Equal("Miner Anna", data["username"]!.GetValue<string>());
        Assert.Equal("7", data["avatar_url"]!.GetValue<string>());
        Assert.Equal(420, data["user_exp"]!.GetValue<int>());
        Assert.NotEqual(first.token, data["token"]!.GetValue<string>());
        // Compared as text, so the order of the keys and the change from strings to numbers are
        // checked too.
        Assert.Equal("""{"total_ruby":140,"max_level_challenge":12,"highscore_classic":98765,"skill_rock":3,"skill_gold":2,"skill_diamond":1}""",
            data["user_data"]!.ToJsonString());

        // Both devices stay logged in.
        string secondToken = data["token"]!.GetValue<string>();
        foreach (var token in new[] { first.token, secondToken })
        {
            var restored = await server.post("getuserdata/" + first.userId, ("user_id", first.userId), ("token", token));
            Assert.Equal(140, restored["data"]!["user_data"]!["total_ruby"]!.GetValue<int>());
        }
    }

    [Theory]
    [MemberData(nameof(Backends.all), MemberType = typeof(Backends))]
    public async Task Another_players_id_with_my_token_is_refused_and_changes_nothing(string backend)
    {
        await using var server = await LoopbackServer.start(backend);
        var me = await server.register("Player One");
        var other = await server.register("Player Two");
        // Gives the other account a known 140 rubies, so that a forged save which got through
        // would show as 99999 at the end.
        await server.post("savedata/" + other.userId, [.. Progress, other.tokenField]);

        var forged = Progress.Select(p => p.Item1 == "total_ruby" ? ("total_ruby", "99999") : p).ToArray();
        // In all three requests the path names the other player while the token is mine.
        var saveReply = await server.post("savedata/" + other.userId, [.. forged, me.tokenField]);
        var renameReply = await server.post("update_username/" + other.userId, ("username", "Hijacked!"), me.tokenField);
        var readReply = await server.post("getuserdata/" + other.userId, ("user_id", other.userId), me.tokenField);

        foreach (var reply in new[] { saveReply, renameReply, readReply }) Assert.Equal(0, reply["errorcode"]!.GetValue<int>());
        // A refused rename still carries data: the name that stays in force.
        Assert.Equal("Player Two", renameReply["data"]!.GetValue<string>());
        Assert.Null(readReply["data"]);
        // Read with the owner's token, since the refusals alone would not prove that nothing was
        // written.
        var theirs = await server.post("getuserdata/" + other.userId, ("user_id", other.userId), other.tokenField);
        Assert.Equal(140, theirs["data"]!["user_data"]!["total_ruby"]!.GetValue<int>());
        Assert.Equal("Player Two", theirs["data"]!["username"]!.GetValue<string>());
    }
}
