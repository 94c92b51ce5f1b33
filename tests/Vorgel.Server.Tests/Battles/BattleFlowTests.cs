/*
 * Plays battles over HTTP against a freshly started server, once for every available database. A
 * test registers players, lets a search issue an opponent, builds a replay around that opponent's
 * final dollars and uploads it, then reads the cup list or searches again to see what the server
 * kept. The search has to come first, because an upload names the record that the search handed
 * out. Expected cups and dollar limits come from the shared rules, so the tests hold whichever
 * opponent is drawn.
 */
using Vorgel.Server.Tests.Fixtures;
using Vorgel.Shared.Battles;
using Vorgel.Shared.Layouts;

namespace Vorgel.Server.Tests.Battles;

/// <summary>Battles end to end on the real server: search, upload, cups, and what a forged upload gets.</summary>
public sealed class BattleFlowTests
{
    [Theory]
    [MemberData(nameof(Backends.all), MemberType = typeof(Backends))]
    public async Task a_lone_player_battles_a_ghost_and_the_same_upload_twice_counts_once(string backend)
    {
        await using var server = await LoopbackServer.start(backend);
        var me = await server.register("Lone Miner");

        var ghost = await server.search(me, maxLevel: 4);
        Assert.StartsWith("ghost_", ghost["user_id"]!.GetValue<string>());
        Assert.InRange(ghost.stage(), 1, 4);
        // The avatar is a number from 0 to 11 sent as text: a single digit, or 10 or 11.
        Assert.Matches("^([0-9]|1[01])$", ghost["avatar_url"]!.GetValue<string>());

        // A win by up to 600 that stays within what the field can pay.
        int mine = Math.Min(ghost.finalDollars() + 600, StagePayout.ofStage(ghost.stage())!.maxTotal);
        // The expected cups come from both final sums, while the upload claims 100. The asserts
        // below therefore show that the server works out the cups itself and ignores the claim.
        int cups = BattleCups.of(mine, ghost.finalDollars());
        var first = await server.upload(me, ghost, Fixtures.Battles.replayEndingWith(mine), claimedCups: "100");
        Assert.True(first.errorcode() == 1, first.ToJsonString());
        Assert.Equal(cups, first["data"]!["weekly_cups"]!.GetValue<int>());
        Assert.Equal(cups, first["data"]!["lifetime_cups"]!.GetValue<int>());

        // The repeated upload must bring back the first reply word for word. Counting it again
        // would raise the totals in the reply and break the comparison.
        var again = await server.upload(me, ghost, Fixtures.Battles.replayEndingWith(mine), claimedCups: "100");
        Assert.Equal(first.ToJsonString(), again.ToJsonString());

        // A second battle whose upload arrives twice at once (a client retrying) counts once too.
        var next = await server.search(me, maxLevel: 4);
        // WhenAll starts both uploads before either is awaited, so they overlap. Ending on the
        // opponent's own sum makes a draw, worth 2 cups: the total must be cups + 2, where
        // counting both would give cups + 4.
        var both = await Task.WhenAll(Enumerable.Range(0, 2).Select(_ => server.upload(me, next, Fixtures.Battles.replayEndingWith(next.finalDollars()))));
        Assert.Equal(both[0].ToJsonString(), both[1].ToJsonString());
        Assert.Equal(cups + 2, both[0]["data"]!["weekly_cups"]!.GetValue<int>());
        cups += 2;

        var list = await server.post($"getweeklycups/{cups}/{me.userId}", ("user_id", me.userId), me.tokenField);
        Assert.Equal(1, list["data"]!["me"]!["rank"]!.GetValue<int>());
        Assert.Equal(cups, list["data"]!["me"]!["weekly_cups"]!.GetValue<int>());
        Assert.Equal(0, list["data"]!["me"]!["min_top_cups"]!.GetValue<int>());
        // The seeded ghosts hold records but get no row in the cup list, so the player stands
        // alone at rank 1.
        var row = Assert.Single(list["data"]!["rows"]!.AsArray());
        Assert.Equal(me.userId, row!["user_id"]!.GetValue<string>());
    }

    /// <summary>
    /// Expired has no arm of its own in the switch below: it sends the honest upload and works
    /// through the clock. A new member without an arm would also send the honest upload, which the
    /// server accepts, so the test would fail.
    /// </summary>
    public enum Forgery { NoIssuedMatch, AnotherPlayersMatch, MoreThanTheFieldHolds, TimesRunBackwards, WrongStage, Expired }

    public static TheoryData<string, Forgery> forgeries()
    {
        // Pairs each database with each forgery: 6 cases on SQLite alone, 12 when PostgreSQL is
        // configured too.
        var data = new TheoryData<string, Forgery>();
        foreach (var backend in Backends.all)
            foreach (var f in Enum.GetValues<Forgery>()) data.Add(backend, f);
        return data;
    }

    [Theory]
    [MemberData(nameof(forgeries))]
    public async Task a_forged_upload_is_refused_and_changes_nothing(string backend, Forgery forgery)
    {
        await using var server = await LoopbackServer.start(backend);
        var me = await server.register("Honest Hal");
        var other = await server.register("Sneaky Sam");
        var opponent = await server.search(me);
        int stage = opponent.stage();
        var payout = StagePayout.ofStage(stage)!;
        // A win by 10, capped at what the stage can pay, so that nothing but the forgery itself
        // can cause the refusal.
        string honest = Fixtures.Battles.replayEndingWith(Math.Min(opponent.finalDollars() + 10, payout.maxTotal));

        // Forged fields are set on a deep clone, because the untouched opponent is needed for the
        // honest upload at the end. WrongStage uses stage % 5 + 1, which stays within 1 to 5 and
        // always differs from the real stage: 2 becomes 3, and 5 becomes 1.
        var (who, sent, replay) = forgery switch
        {
            Forgery.NoIssuedMatch => (me, opponent.DeepClone().AsObject().also(o => o["record_id"] = "999999"), honest),
            Forgery.AnotherPlayersMatch => (other, opponent, honest),
            Forgery.MoreThanTheFieldHolds => (me, opponent, Fixtures.Battles.replayEndingWith(payout.maxTotal + 100)),
            Forgery.TimesRunBackwards => (me, opponent, "0.0,0,5|4.0,100,5|3.0,200,5|9.0,END,END"),
            Forgery.WrongStage => (me, opponent.DeepClone().AsObject().also(o => o["chall_index"] = (stage % 5 + 1).ToString()), honest),
            _ => (me, opponent, honest),
        };
        // The clock moves only after the search, so the match was issued validly and has aged by
        // the time of the upload.
        if (forgery == Forgery.Expired) server.time.Advance(TimeSpan.FromHours(2));

        var refused = await server.upload(who, sent, replay, claimedCups: "100");
        Assert.Equal(0, refused.errorcode());
        Assert.False(string.IsNullOrEmpty(refused["message"]!.GetValue<string>()));

        // Both players are checked, since one of the forgeries is sent under the other player's
        // name. Rank 0 with no rows means that no cups were recorded for anyone.
        foreach (var p in new[] { me, other })
        {
            var list = await server.post($"getweeklycups/0/{p.userId}", ("user_id", p.userId), p.tokenField);
            Assert.Equal(0, list["data"]!["me"]!["rank"]!.GetValue<int>());
            Assert.Empty(list["data"]!["rows"]!.AsArray());
        }
        // The refused replay was not stored: the other player still meets only ghosts.
        Assert.StartsWith("ghost_", (await server.search(other))["user_id"]!.GetValue<string>());
        // An expired match is left out because its refused upload was already the honest one, and
        // the clock stays moved.
        if (forgery != Forgery.Expired)
        {
            // The match stays open for the honest upload.
            Assert.Equal(1, (await server.upload(me, opponent, honest)).errorcode());
        }
    }

    [Theory]
    [MemberData(nameof(Backends.all), MemberType = typeof(Backends))]
    public async Task searches_prefer_real_players_never_the_own_record_and_never_the_same_opponent_twice_in_a_row(string backend)
    {
        await using var server = await LoopbackServer.start(backend);
        var anna = await server.register("Anna Ore");
        var ben = await server.register("Ben Boulder");
        var cleo = await server.register("Cleo Cave");

        // Anna and Ben each leave a record.
        foreach (var p in new[] { anna, ben })
        {
            // By Ben's turn Anna's record is stored, so his opponent need not be a ghost. Level 3
            // keeps both new records at stage 3 or below, within reach of the level 3 searches
            // that follow.
            var ghost = await server.search(p, maxLevel: 3);
            Assert.Equal(1, (await server.upload(p, ghost, Fixtures.Battles.replayEndingWith(ghost.finalDollars()))).errorcode());
        }

        // Anna's own record is never offered to her; Ben's is, before any ghost, but not twice in a row.
        var opponents = new List<string>();
        // No battle is uploaded between these searches, so the server has to remember the last
        // opponent from the search alone.
        for (int i = 0; i < 4; i++) opponents.Add((await server.search(anna, maxLevel: 3))["user_id"]!.GetValue<string>());
        Assert.DoesNotContain(anna.userId, opponents);
        Assert.Contains(ben.userId, opponents);
        // Only neighbours are compared: Ben may come back after somebody else was offered in
        // between.
        for (int i = 1; i < opponents.Count; i++) Assert.NotEqual(opponents[i - 1], opponents[i]);

        // Cleo meets real players first.
        Assert.Contains((await server.search(cleo, maxLevel: 3))["user_id"]!.GetValue<string>(), new[] { anna.userId, ben.userId });
        // A record of a stage above the path's level is never offered.
        var low = await server.search(cleo, maxLevel: 1);
        // Stages start at 1, so a search up to level 1 can only return stage 1.
        Assert.Equal(1, low.stage());
    }
}
