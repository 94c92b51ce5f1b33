/*
 * Runs two SQL searches over the same random records and requires equal rows in equal order.
 * PlainJoinSql states the rules in one readable query and acts as the reference for
 * BattleStore.RecentRecordsSql. Both take the same parameters and share the row reader, so their
 * columns must stay in the same positions. A change to the rules of the search has to be made in
 * both queries, or the comparison fails.
 */
using System.Data.Common;
using Vorgel.Server.Battles;
using Vorgel.Server.Options;
using Vorgel.Server.Storage;
using Vorgel.Server.Tests.Fixtures;

namespace Vorgel.Server.Tests.Battles;

/// <summary>The search for real players' records offers the same candidates, in the same order, as the plain join it replaced.</summary>
public sealed class CandidateSearchTests
{
    // The search as it was first written: one join, filtered and sorted in one step.
    private static readonly string PlainJoinSql =
        "SELECT r.record_id, r.user_id, u.username, u.avatar_url, u.user_exp, r.stage, r.final_dollars, r.is_ghost, COALESCE(w.cups, 0) " +
        "FROM battle_records r JOIN users u ON u.user_id = r.user_id AND u.banned = 0 " +
        "LEFT JOIN weekly_cups w ON w.week_id = @week AND w.user_id = r.user_id " +
        "WHERE r.is_ghost = 0 AND r.verified = 1 AND r.stage <= @max AND r.user_id <> @me AND r.user_id <> " +
        "COALESCE((SELECT m.opponent_id FROM battle_matches m WHERE m.user_id = @me ORDER BY m.match_id DESC LIMIT 1), '') " +
        $"AND r.record_id > (SELECT COALESCE(MAX(record_id), 0) FROM battle_records) - {BattleStore.RECENT_WINDOW} " +
        $"ORDER BY r.record_id DESC LIMIT {BattleStore.CANDIDATES}";

    /// <summary>
    /// The cups are stored under this week and both queries ask for it, so it need not match the
    /// real date.
    /// </summary>
    private const int WEEK = 202701;

    [Theory]
    [MemberData(nameof(Backends.all), MemberType = typeof(Backends))]
    public async Task Every_seeker_is_offered_what_the_plain_join_offers(string backend)
    {
        await using var scratch = await ScratchDatabase.create(backend);
        await using var db = DatabaseFactory.open(new ServerOptions { Db = scratch.settings["Server:Db"], Postgres = scratch.settings["Server:Postgres"] });
        await Migrator.migrate(db, 0);
        var users = Enumerable.Range(0, 12).Select(i => $"u{i:D2}").ToList();
        await db.write(async s =>
        {
            // A fixed seed gives the same sequence on each run and for each backend, so a failure
            // can be repeated.
            var random = new Random(7);
            // u03 and u07 are banned, but still get records below, which the searches have to
            // leave out.
            foreach (var (user, i) in users.Select((u, i) => (u, i)))
                await s.execute("INSERT INTO users (user_id, username, name_key, user_exp, banned, created_at) VALUES (@id, @id, @id, @exp, @banned, 0)",
                    ("@id", user), ("@exp", i * 100), ("@banned", i is 3 or 7 ? 1 : 0));
            for (int i = 0; i < 600; i++)
            {
                string user = users[random.Next(users.Count)];
                // Low stages are few, so a seeker of stage 1 or 2 finds fewer than a search's worth in the window.
                int stage = random.Next(10) == 0 ? random.Next(1, 3) : random.Next(3, 40);
                bool verified = random.Next(5) != 0;
                // About one record in twenty is a ghost's. It is marked verified, so is_ghost
                // alone keeps it out of the results.
                if (random.Next(20) == 0)
                    await s.execute("INSERT INTO battle_records (user_id, stage, replay, final_dollars, is_ghost, verified, created_at) " +
                                    "VALUES (@user, @stage, '', 100, 1, 1, 0)", ("@user", user), ("@stage", stage));
                else await s.addRecord(user, stage, "", null, random.Next(2000), verified, 0);
            }
            // Only users with an even number get cups, 33 each (30 plus the three letters of the
            // id). The others have no row for the week and must come out as 0.
            foreach (var user in users.Where((_, i) => i % 2 == 0)) await s.addCups(user, WEEK, 30 + user.Length, 1);
            // u00's last opponent is u05; u04 played u05 before u06, so only u06 is kept out of theirs.
            foreach (var (me, opponent) in new[] { ("u00", "u05"), ("u04", "u05"), ("u04", "u06") })
                await s.issueMatch(me, new OpponentCandidate(1, opponent, opponent, "0", 0, 1, 0, false, 0), 0, 0, 0);
            return 0;
        });

        // The seekers cover a last opponent to avoid (u00, u04), a banned player (u03), one
        // without matches (u11) and an id that is not in users. Stages end at 39, so 39 and 100
        // both let every stage through.
        foreach (var me in new[] { "u00", "u03", "u04", "u11", "nobody" })
            foreach (int max in new[] { 1, 2, 3, 10, 39, 100 })
            {
                var args = new SqlArg[] { ("@week", WEEK), ("@max", max), ("@me", me) };
                var plain = await db.read(s => s.query(PlainJoinSql, row, args));
                var walked = await db.read(s => s.query(BattleStore.RecentRecordsSql, row, args));
                // SequenceEqual compares order as well as content, because the newest records must
                // come first in both.
                Assert.True(plain.SequenceEqual(walked), $"{me} up to stage {max}: {plain.Count} by the join, {walked.Count} by the walk");
                Assert.DoesNotContain(walked, c => c.userId is "u03" or "u07" || c.userId == me);
            }
    }

    /// <summary>
    /// Reads by position and leaves out column 3, the avatar, and column 7, is_ghost, which the
    /// filter has already fixed at 0.
    /// </summary>
    private static (long recordId, string userId, string username, long exp, long stage, long dollars, long cups) row(DbDataReader r) =>
        (r.GetInt64(0), r.GetString(1), r.GetString(2), r.GetInt64(4), r.GetInt64(5), r.GetInt64(6), r.GetInt64(8));
}
