/*
 * Plays battles through the routes: a search issues an opponent, the play or upload helper sends a
 * result, and the reply gives the cups the server settled on. Expected cups are worked out with
 * the shared BattleCups rules, never from the claim sent along. The later tests look at whom a
 * search may offer and how many searches an hour allows. Time moves only when a test or a helper
 * advances the server's clock, so waiting costs nothing.
 */
using Vorgel.Server.Storage;
using Vorgel.Server.Tests.Fixtures;
using Vorgel.Shared.Battles;
using Vorgel.Shared.Layouts;

namespace Vorgel.Server.Tests.Battles;

/// <summary>Battles end to end on the real server: search, a re-played upload, cups, and whom a search offers.</summary>
public sealed class BattleFlowTests
{
    /// <summary>
    /// With no other players on the server, a search can only fall back on a ghost. The test then
    /// repeats an upload, first one after the other and then all at once, and expects each battle
    /// to be counted a single time.
    /// </summary>
    [Theory]
    [MemberData(nameof(Backends.all), MemberType = typeof(Backends))]
    public async Task A_lone_player_battles_a_ghost_and_the_same_upload_twice_counts_once(string backend)
    {
        await using var server = await LoopbackServer.start(backend);
        var me = await server.register("Lone Miner");

        var ghost = await server.search(me, maxLevel: 4);
        Assert.StartsWith("ghost_", ghost["user_id"]!.GetValue<string>());
        Assert.InRange(ghost.stage(), 1, 4);
        Assert.InRange(ghost.seed(), 0, uint.MaxValue);
        // Accepts "0" to "11" only.
        Assert.Matches("^([0-9]|1[01])$", ghost["avatar_url"]!.GetValue<string>());

        // A win by up to 600 that stays within what the field can pay.
        int mine = Math.Min(ghost.finalDollars() + 600, StagePayout.ofStage(ghost.stage())!.maxTotal);
        // Worked out here from both results, so a server that trusted the claimed 100 would fail.
        // Being the first battle, it gives the same number for the week and for the lifetime.
        int cups = BattleCups.of(mine, ghost.finalDollars());
        var first = await server.play(me, ghost, mine, claimedCups: "100");
        Assert.True(first.errorcode() == 1, first.ToJsonString());
        Assert.Equal(cups, first["data"]!["weekly_cups"]!.GetValue<int>());
        Assert.Equal(cups, first["data"]!["lifetime_cups"]!.GetValue<int>());

        var again = await server.play(me, ghost, mine, claimedCups: "100");
        // The repeat must return the stored answer word for word; had it been counted again, the
        // cups in it would be higher.
        Assert.Equal(first.ToJsonString(), again.ToJsonString());

        // A second battle whose upload arrives several times at once (a client retrying) counts once too, and
        // stores one record.
        var next = await server.search(me, maxLevel: 4);
        // Aims at exactly the opponent's dollars, so the battle is a draw, worth the 2 cups
        // expected below.
        var (inputs, replay, seconds) = FakeVerifier.honest(next.stage(), next.seed(), next.finalDollars());
        // The clock moves on by the length of the play, rounded up to whole seconds, so that the
        // upload does not arrive sooner than the battle could have been played.
        server.time.Advance(TimeSpan.FromSeconds(Math.Ceiling(seconds)));
        var copies = await Task.WhenAll(Enumerable.Range(0, 6).Select(_ => server.upload(me, next, replay, inputs: inputs)));
        Assert.All(copies, c => Assert.Equal(copies[0].ToJsonString(), c.ToJsonString()));
        Assert.Equal(cups + 2, copies[0]["data"]!["weekly_cups"]!.GetValue<int>());
        // Eight uploads have been sent by now, two for the first battle and six for the second,
        // yet only one record for each battle may exist.
        Assert.Equal(2, await server.server.database.read(s => s.scalar<long>("SELECT COUNT(*) FROM battle_records WHERE user_id = @me", ("@me", me.userId))));
        cups += 2;

        var list = await server.post($"getweeklycups/{cups}/{me.userId}", ("user_id", me.userId), me.tokenField);
        Assert.Equal(1, list["data"]!["me"]!["rank"]!.GetValue<int>());
        Assert.Equal(cups, list["data"]!["me"]!["weekly_cups"]!.GetValue<int>());
        Assert.Equal(0, list["data"]!["me"]!["min_top_cups"]!.GetValue<int>());
        var row = Assert.Single(list["data"]!["rows"]!.AsArray());
        Assert.Equal(me.userId, row!["user_id"]!.GetValue<string>());
    }

    /// <summary>
    /// The first battle is won so that there are cups to lose. Starting from zero, the floor at 0
    /// could hide whether a loss had been taken off at all.
    /// </summary>
    [Theory]
    [MemberData(nameof(Backends.all), MemberType = typeof(Backends))]
    public async Task A_lost_battle_claiming_a_win_of_100_cups_counts_as_the_loss_it_was(string backend)
    {
        await using var server = await LoopbackServer.start(backend);
        var me = await server.register("Boastful Bo");
        var won = await server.search(me);
        // A lead of 300, cut to the most the stage can pay, as a higher result could not be played
        // honestly.
        int lead = Math.Min(won.finalDollars() + 300, StagePayout.ofStage(won.stage())!.maxTotal);
        int before = (await server.play(me, won, lead))["data"]!["weekly_cups"]!.GetValue<int>();

        var lost = await server.search(me);
        // Stays 200 below the opponent but not below zero: against 150 dollars the upload is 0.
        var reply = await server.play(me, lost, Math.Max(0, lost.finalDollars() - 200), claimedCups: "100");
        Assert.Equal(Math.Max(0, before + BattleCups.LOSS), reply["data"]!["weekly_cups"]!.GetValue<int>());
        Assert.Equal(Math.Max(0, before + BattleCups.LOSS), reply["data"]!["lifetime_cups"]!.GetValue<int>());
    }

    /// <summary>
    /// Being offered an opponent is enough to count as the last one, with no battle played. Ben is
    /// the only other real player with a record, so Anna's four searches must put someone else
    /// between any two offers of him.
    /// </summary>
    [Theory]
    [MemberData(nameof(Backends.all), MemberType = typeof(Backends))]
    public async Task Searches_prefer_real_players_never_the_own_record_and_never_the_same_opponent_twice_in_a_row(string backend)
    {
        await using var server = await LoopbackServer.start(backend);
        var anna = await server.register("Anna Ore");
        var ben = await server.register("Ben Boulder");
        var cleo = await server.register("Cleo Cave");

        // Anna and Ben each leave a record.
        foreach (var p in new[] { anna, ben })
        {
            var ghost = await server.search(p, maxLevel: 3);
            Assert.Equal(1, (await server.play(p, ghost, ghost.finalDollars())).errorcode());
        }

        // Anna's own record is never offered to her; Ben's is, before any ghost, but not twice in a row.
        var opponents = new List<string>();
        for (int i = 0; i < 4; i++) opponents.Add((await server.search(anna, maxLevel: 3))["user_id"]!.GetValue<string>());
        Assert.DoesNotContain(anna.userId, opponents);
        Assert.Contains(ben.userId, opponents);
        // Compares each offer with the one before it; Ben may return later, only not directly.
        for (int i = 1; i < opponents.Count; i++) Assert.NotEqual(opponents[i - 1], opponents[i]);

        // Cleo meets real players first.
        Assert.Contains((await server.search(cleo, maxLevel: 3))["user_id"]!.GetValue<string>(), new[] { anna.userId, ben.userId });
        // A record of a stage above the path's level is never offered.
        var low = await server.search(cleo, maxLevel: 1);
        Assert.Equal(1, low.stage());
    }

    /// <summary>
    /// Cleo searches up to the same level as Anna did, so the level cannot be what keeps Anna's
    /// record from her. Only its missing verification can.
    /// </summary>
    [Theory]
    [MemberData(nameof(Backends.all), MemberType = typeof(Backends))]
    public async Task A_record_that_was_not_re_played_is_never_offered(string backend)
    {
        // A server without the stage's play settles uploads on their claims, and keeps their records to itself.
        await using var server = await LoopbackServer.start(backend, verifies: false);
        var anna = await server.register("Anna Ore");
        var cleo = await server.register("Cleo Cave");
        var ghost = await server.search(anna, maxLevel: 3);
        // Moves the clock before the upload, which is sent directly here with a replay that only
        // ends in the right sum.
        server.time.Advance(TimeSpan.FromMinutes(5));
        Assert.Equal(1, (await server.upload(anna, ghost, Fixtures.Battles.replayEndingWith(ghost.finalDollars()))).errorcode());

        for (int i = 0; i < 4; i++) Assert.StartsWith("ghost_", (await server.search(cleo, maxLevel: 3))["user_id"]!.GetValue<string>());
    }

    /// <summary>
    /// The limit is set to 3 and looks back over a moving hour. Searches at minutes 0, 10 and 20
    /// use it up, so the one at minute 30 is refused.
    /// </summary>
    [Theory]
    [MemberData(nameof(Backends.all), MemberType = typeof(Backends))]
    public async Task A_player_who_began_as_many_battles_as_an_hour_allows_waits_for_the_hour(string backend)
    {
        await using var server = await LoopbackServer.start(backend, new Dictionary<string, string?> { ["Battles:BattlesPerHour"] = "3" });
        var me = await server.register("Busy Bea");
        for (int i = 0; i < 3; i++)
        {
            await server.search(me);
            server.time.Advance(TimeSpan.FromMinutes(10));
        }
        var refused = await server.post($"getrecord/{me.userId}/5", ("ruby", "1"), me.tokenField);
        Assert.Equal("refused: " + Vorgel.Server.Battles.MatchMaker.tooMany(3), refused.outcome());

        // The first of the three is an hour old a little after the hour.
        server.time.Advance(TimeSpan.FromMinutes(31));
        // The clock now stands at minute 61, so the search from minute 0 no longer counts and one
        // place is free.
        await server.search(me);
    }
}
