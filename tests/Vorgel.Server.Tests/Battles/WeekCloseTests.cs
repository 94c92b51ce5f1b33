/*
 * Plays battles in one fixed week, moves the fake clock past its end and checks what the close
 * leaves behind: ranks, rewards and a legend. The close is reached in three ways: by a player's
 * request after the week has ended, by the operator's early call on CupWeeks, and by many calls
 * and requests racing on two servers that share a database. Battles must be played before the
 * clock is moved, since the moment of a battle decides the week its cups count in. The helpers
 * battle and result carry the common steps of playing a match and asking for the week's result.
 */
using Microsoft.Extensions.DependencyInjection;
using Vorgel.Server.Battles;
using Vorgel.Server.Tests.Fixtures;
using Vorgel.Shared.Layouts;

namespace Vorgel.Server.Tests.Battles;

/// <summary>Weeks end to end: ranking, the close at the first request after the end, rewards paid once, legends.</summary>
public sealed class WeekCloseTests
{
    /// <summary>The fixture's start (Monday 2026-12-21) lies in this week.</summary>
    private const int WEEK = 202652;
    /// <summary>
    /// The first instant after the week named by WEEK; the tests set the clock slightly past it.
    /// </summary>
    private static readonly DateTimeOffset NextMonday = new(2026, 12, 28, 0, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// One amount per tier, from the best rank down. They differ from the default amounts, so a
    /// payout of 70 for rank 1 shows that the configured table was used.
    /// </summary>
    private static readonly Dictionary<string, string?> Amounts = new()
    {
        ["Battles:RewardRubies:0"] = "70", ["Battles:RewardRubies:1"] = "60", ["Battles:RewardRubies:2"] = "50",
        ["Battles:RewardRubies:3"] = "40", ["Battles:RewardRubies:4"] = "30", ["Battles:RewardRubies:5"] = "20",
    };

    /// <summary>One battle against whatever the search offers, ending <paramref name="lead"/> dollars ahead of it.</summary>
    private static async Task<int> battle(LoopbackServer server, Player p, int lead)
    {
        var opponent = await server.search(p, maxLevel: 3);
        // The lead is cut to what the stage can pay: with an opponent at 30 dollars, a lead of -50
        // gives 0 and not -20. A lead of 0 makes a draw.
        int mine = Math.Clamp(opponent.finalDollars() + lead, 0, StagePayout.ofStage(opponent.stage())!.maxTotal);
        var reply = await server.play(p, opponent, mine);
        Assert.True(reply.errorcode() == 1, reply.ToJsonString());
        // Each battle gets its own minute, so players with equal cups still have an order in which
        // they reached them.
        server.time.Advance(TimeSpan.FromMinutes(1));
        return reply["data"]!["weekly_cups"]!.GetValue<int>();
    }

    private static Task<System.Text.Json.Nodes.JsonNode> result(LoopbackServer server, Player p) =>
        server.post($"getweekly_battle_result/{p.userId}/0", ("user_exp", "10"), p.tokenField);

    [Theory]
    [MemberData(nameof(Backends.all), MemberType = typeof(Backends))]
    public async Task The_first_request_after_the_week_ends_closes_it_and_each_reward_is_paid_once(string backend)
    {
        await using var server = await LoopbackServer.start(backend, Amounts);
        var winner = await server.register("Top Digger");
        var early = await server.register("Early Draw");
        var late = await server.register("Late Draw");
        var loser = await server.register("Unlucky Lou");
        // Draws bring 2 cups each: the one who got there first ranks higher.
        Assert.True(await battle(server, winner, 900) > 2);
        Assert.Equal(2, await battle(server, early, 0));
        Assert.Equal(2, await battle(server, late, 0));
        Assert.Equal(0, await battle(server, loser, -50));

        // Asked while the week still runs, the result has neither rewards nor legends, so what
        // appears later comes from the close.
        var before = await result(server, winner);
        Assert.Null(before["data"]!["rewards"]);
        Assert.Empty(before["data"]!["legends"]!.AsArray());

        // Nothing but the clock has changed; the request that follows has to close the week itself
        // before it can answer.
        server.time.SetUtcNow(NextMonday.AddSeconds(1));
        var first = await result(server, winner);
        var reward = Assert.Single(first["data"]!["rewards"]!.AsArray())!;
        Assert.Equal(70, reward["reward_rubies"]!.GetValue<int>());
        Assert.Equal(1, reward["reward_rank"]!.GetValue<int>());
        Assert.Equal(WEEK, first["data"]!["weekly_cups_id"]!.GetValue<int>());
        var ranks = first["data"]!["weekly_ranks"]!.AsArray().Select(r => (r!["rank"]!.GetValue<int>(), r["user_id"]!.GetValue<string>())).ToList();
        // Early and Late both have 2 cups, and Early stands above because that draw was played a
        // minute sooner.
        Assert.Equal([(1, winner.userId), (2, early.userId), (3, late.userId), (4, loser.userId)], ranks);
        var legend = Assert.Single(first["data"]!["legends"]!.AsArray())!;
        Assert.Equal(WEEK, legend["weekly_cups_id"]!.GetValue<int>());
        Assert.Equal(winner.userId, legend["user_id"]!.GetValue<string>());

        // The reward went out with the first answer and is gone from the second, while the legends
        // are the same in both.
        var second = await result(server, winner);
        Assert.Null(second["data"]!["rewards"]);
        Assert.Equal(first["data"]!["legends"]!.ToJsonString(), second["data"]!["legends"]!.ToJsonString());

        // Ranks 2 and 3 share the second tier and get 60 each; rank 4 opens the third tier and
        // gets 50. Each player is asked twice, to see that the payment isn't repeated.
        foreach (var (p, rubies, rank) in new[] { (early, 60, 2), (late, 60, 3), (loser, 50, 4) })
        {
            var paid = Assert.Single((await result(server, p))["data"]!["rewards"]!.AsArray())!;
            Assert.Equal((rubies, rank), (paid["reward_rubies"]!.GetValue<int>(), paid["reward_rank"]!.GetValue<int>()));
            Assert.Null((await result(server, p))["data"]!["rewards"]);
        }

        // The new week starts empty.
        var list = await server.post($"getweeklycups/0/{winner.userId}", ("user_id", winner.userId), winner.tokenField);
        // Rank 0 means that the player has no place in the running week.
        Assert.Equal(0, list["data"]!["me"]!["rank"]!.GetValue<int>());
        Assert.Empty(list["data"]!["rows"]!.AsArray());
    }

    [Theory]
    [MemberData(nameof(Backends.all), MemberType = typeof(Backends))]
    public async Task A_week_closed_early_by_the_operator_is_not_closed_again_and_later_battles_count_in_the_next(string backend)
    {
        await using var server = await LoopbackServer.start(backend);
        var p = await server.register("Early Closer");
        await battle(server, p, 300);
        var weeks = server.server.services.GetRequiredService<CupWeeks>();

        var closed = await weeks.closeRunning();
        Assert.Equal(WEEK, closed!.weekId);
        Assert.Equal(p.userId, closed.legend!.userId);

        // A draw brings 2 cups, and the weekly total is exactly 2: the cups of the win before the
        // close are not carried over.
        int cups = await battle(server, p, 0);
        Assert.Equal(2, cups);
        // The calendar now enters the week in which the draw already counted, so the draw still
        // stands in the running list, at rank 1.
        server.time.SetUtcNow(NextMonday.AddHours(1));
        var list = await server.post($"getweeklycups/0/{p.userId}", ("user_id", p.userId), p.tokenField);
        Assert.Equal((1, 2), (list["data"]!["me"]!["rank"]!.GetValue<int>(), list["data"]!["me"]!["weekly_cups"]!.GetValue<int>()));
        var paid = (await result(server, p))["data"]!["rewards"]!.AsArray();
        // Just the week closed early has been paid. The Monday that passed didn't close it a
        // second time, and the week after it is still running.
        Assert.Equal([WEEK], paid.Select(r => r!["weekly_cups_id"]!.GetValue<int>()));
    }

    [Theory]
    [MemberData(nameof(Backends.all), MemberType = typeof(Backends))]
    public async Task Two_instances_on_one_database_closing_one_week_at_once_record_one_legend_and_one_set_of_rewards(string backend)
    {
        await using var db = await ScratchDatabase.create(backend);
        // Both servers share one clock and one database, so a single change of time ends the week
        // for both.
        var time = new Microsoft.Extensions.Time.Testing.FakeTimeProvider(LoopbackServer.Start);
        await using var one = await LoopbackServer.start(db, time);
        await using var two = await LoopbackServer.start(db, time);
        var players = new List<Player>();
        for (int i = 0; i < 6; i++)
        {
            // Players are registered and play on alternate servers, so the week's standings come
            // from both.
            var p = await (i % 2 == 0 ? one : two).register($"Player {i:00}");
            await battle(i % 2 == 0 ? one : two, p, 100 * i);
            players.Add(p);
        }

        time.SetUtcNow(NextMonday.AddMinutes(5));
        var closes = new List<Task<WeekClose?>>();
        var requests = new List<Task>();
        foreach (var server in new[] { one, two })
        {
            var weeks = server.server.services.GetRequiredService<CupWeeks>();
            // Four direct closes on each server race with a list request for each player on each
            // server, which makes 8 closes and 12 requests at once.
            for (int i = 0; i < 4; i++) closes.Add(Task.Run(() => weeks.close(WEEK)));
            foreach (var p in players) requests.Add(Task.Run(() => server.post($"getweeklycups/0/{p.userId}", ("user_id", p.userId), p.tokenField)));
        }
        await Task.WhenAll(requests);
        // A null result means that the call closed nothing. No close at all may be left here,
        // because one of the list requests can have closed the week first; the tables below decide
        // what was recorded.
        var done = (await Task.WhenAll(closes)).Where(c => c != null).ToList();
        Assert.True(done.Count <= 1, $"{done.Count} closes of one week");

        // The rewards are counted twice, as rows and as distinct users. Both must equal the number
        // of players: a double payment would raise the first count, and a player left out would
        // lower the second.
        var (legends, rewards, rubies) = await one.server.database.read(async s => (
            await s.scalar<long>("SELECT COUNT(*) FROM legends"),
            await s.scalar<long>("SELECT COUNT(*) FROM week_rewards WHERE week_id = @w", ("@w", WEEK)),
            await s.scalar<long>("SELECT COUNT(DISTINCT user_id) FROM week_rewards WHERE week_id = @w", ("@w", WEEK))));
        Assert.Equal(1, legends);
        Assert.Equal(players.Count, rewards);
        Assert.Equal(players.Count, rubies);
    }
}
