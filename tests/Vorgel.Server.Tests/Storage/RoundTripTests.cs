using Vorgel.Server.Tests.Fixtures;
using Xunit.Abstractions;

namespace Vorgel.Server.Tests.Storage;

/// <summary>
/// What each busy route sends the database: commands and batches, and PostgreSQL's commits. Every one is a round
/// trip to another machine on PostgreSQL, so a route that sends more has become slower for every player.
/// </summary>
public sealed class RoundTripTests(ITestOutputHelper output)
{
    [Theory]
    [MemberData(nameof(Backends.all), MemberType = typeof(Backends))]
    public async Task Each_route_sends_the_database_no_more_than_it_needs(string backend)
    {
        await using var server = await LoopbackServer.start(backend);
        var me = await server.register("Counted Carl", "counted-pass");
        // The first battle request of the week checks for an ended week once; the counts below are every later one's.
        await server.play(me, await server.search(me), 500);

        var sent = new Dictionary<string, long>
        {
            ["login/"] = await trips(server, () => server.post("login/1", ("username", "Counted Carl"), ("user_pass", "counted-pass"))),
        };
        sent["getrecord/"] = await trips(server, () => server.search(me));
        sent["getrecord/ over an open match"] = await trips(server, () => server.search(me));
        var opponent = await server.search(me);
        sent["saverecord/"] = await trips(server, () => server.play(me, opponent, 400));
        sent["getweeklycups/"] = await trips(server, () => server.post($"getweeklycups/0/{me.userId}", ("user_id", me.userId), me.tokenField));
        sent["savedata/"] = await trips(server, () => server.post("savedata/" + me.userId, ("total_ruby", "10"), ("max_level_challenge", "5"),
            ("highscore_classic", "100"), ("user_exp", "30"), ("skill_rock", "0"), ("skill_gold", "0"), ("skill_diamond", "0"), me.tokenField));
        foreach (var (route, n) in sent) output.WriteLine($"{backend} {route}: {n}");

        Assert.Equal(Expected[backend], sent);
    }

    private static readonly Dictionary<string, Dictionary<string, long>> Expected = new()
    {
        // In the process: statements cost no trip, and the writer's commits are shared.
        [Backends.SQLITE] = new()
        {
            ["login/"] = 6, ["getrecord/"] = 10, ["getrecord/ over an open match"] = 14, ["saverecord/"] = 8, ["getweeklycups/"] = 5, ["savedata/"] = 2,
        },
        // The token's check is each route's first; getrecord/ here looks for ghosts, as no other player has a record.
        [Backends.POSTGRES] = new()
        {
            ["login/"] = 3, ["getrecord/"] = 6, ["getrecord/ over an open match"] = 7, ["saverecord/"] = 5, ["getweeklycups/"] = 3, ["savedata/"] = 2,
        },
    };

    private static async Task<long> trips(LoopbackServer server, Func<Task> request)
    {
        long before = server.server.database.roundTrips.count;
        await request();
        return server.server.database.roundTrips.count - before;
    }
}
