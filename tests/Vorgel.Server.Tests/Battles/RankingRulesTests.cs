/*
 * Fills a week's standings straight through SQL and checks two things: the list players get over
 * the route, and the rewards paid when the week is closed. crowd creates many accounts with evenly
 * falling cups, so a member's rank is known from its number. setCups then places a registered
 * player at a chosen spot among them.
 */
using System.Text.Json.Nodes;
using Vorgel.Server.Battles;
using Vorgel.Server.Tests.Fixtures;

namespace Vorgel.Server.Tests.Battles;

/// <summary>The weekly list and the week's rewards on a crowd larger than the list and the tiers.</summary>
public sealed class RankingRulesTests
{
    /// <summary>The fixture's start lies in this week.</summary>
    private const int WEEK = 202652;

    /// <summary>Accounts "u_crowd1".. with 1000 - 10·i cups each in <paramref name="week"/>, reached in that order.</summary>
    private static Task crowd(LoopbackServer server, int count, int week = WEEK) => server.server.database.write(async s =>
    {
        // Counts from 1 to count inside the database, so no round trip per account is needed. The
        // first row comes before the limit is tested, so a count of 0 would still make one
        // account.
        string numbers = $"WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < {count}) ";
        await s.execute(numbers + "INSERT INTO users (user_id, username, name_key, created_at) SELECT 'u_crowd' || i, 'Crowd ' || i, 'crowd ' || i, 0 FROM n");
        // Cups fall by 10 per member: the first has 990, the 23rd 770 and the 53rd 470, so without
        // other players the number is also the rank.
        return await s.execute(numbers + "INSERT INTO weekly_cups (week_id, user_id, cups, reached_at, battles) " +
                                         "SELECT @week, 'u_crowd' || i, 1000 - 10 * i, i, 1 FROM n", ("@week", week));
    });

    /// <summary>
    /// Inserts a new row and updates none, so it is meant for a player without cups in this week.
    /// </summary>
    private static Task setCups(LoopbackServer server, Player p, int cups) => server.server.database.write(s =>
        s.execute("INSERT INTO weekly_cups (week_id, user_id, cups, reached_at, battles) VALUES (@week, @user, @cups, 0, 1)",
            ("@week", WEEK), ("@user", p.userId), ("@cups", cups)));

    [Theory]
    [MemberData(nameof(Backends.all), MemberType = typeof(Backends))]
    public async Task The_list_is_ranked_and_a_players_rank_is_right_inside_and_below_the_top(string backend)
    {
        await using var server = await LoopbackServer.start(backend);
        await crowd(server, 23);
        var inside = await server.register("Inside Top");
        var below = await server.register("Below Top");
        await setCups(server, inside, 955); // after the crowd's 990, 980, 970 and 960
        await setCups(server, below, 1);    // after all 23 and the one above

        // 955 falls just below the fourth member's 960 and gives rank 5; 1 cup comes after 23
        // members and the other player, which gives rank 25.
        foreach (var (p, rank, cups) in new[] { (inside, 5, 955), (below, 25, 1) })
        {
            var list = (await server.post($"getweeklycups/0/{p.userId}", ("user_id", p.userId), p.tokenField))["data"]!;
            var rows = list["rows"]!.AsArray();
            // The list stops at 20 although 25 players have cups, so the second player's rank can
            // come only from the "me" part.
            Assert.Equal(Enumerable.Range(1, 20), rows.Select(r => r!["rank"]!.GetValue<int>()));
            Assert.Equal(rows.Select(r => r!["weekly_cups"]!.GetValue<int>()).OrderDescending(), rows.Select(r => r!["weekly_cups"]!.GetValue<int>()));
            Assert.Equal(inside.userId, rows[4]!["user_id"]!.GetValue<string>());
            Assert.Equal((rank, cups), (list["me"]!["rank"]!.GetValue<int>(), list["me"]!["weekly_cups"]!.GetValue<int>()));
            // The cups needed to be listed are those of row 20. The inserted player moves the
            // crowd down by one, so that is member 19 with 810.
            Assert.Equal(rows[19]!["weekly_cups"]!.GetValue<int>(), list["me"]!["min_top_cups"]!.GetValue<int>());
        }
    }

    [Theory]
    [MemberData(nameof(Backends.all), MemberType = typeof(Backends))]
    public async Task A_week_with_more_players_than_the_tiers_pays_the_last_tier_beyond_them(string backend)
    {
        await using var server = await LoopbackServer.start(backend);
        await crowd(server, 53);
        // Closes the week directly with the default tiers, without moving the clock.
        await server.server.database.write(s => s.closeWeek(WEEK, new RewardTiers(), 0));
        // Converted from the raw value, so the reader accepts whichever integer type a backend
        // returns.
        var paid = await server.server.database.read(s => s.query("SELECT rank, rubies FROM week_rewards WHERE week_id = @week AND rank >= 49 ORDER BY rank",
            r => (Convert.ToInt32(r.GetValue(0)), Convert.ToInt32(r.GetValue(1))), ("@week", WEEK)));
        // Ranks 49 to 53 straddle the last step: 50 still gets 10 rubies, while 51 and everyone
        // after it get 5.
        Assert.Equal([(49, 10), (50, 10), (51, 5), (52, 5), (53, 5)], paid);
    }
}
