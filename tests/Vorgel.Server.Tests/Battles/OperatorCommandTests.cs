/*
 * Drives the seed and close-week commands against one temporary SQLite file and opens that file
 * with GameServer.prepare to look at the result. Each command runs twice and must return 0 both
 * times, while the rows show its work done once. Between the two, a weekly row is added by hand,
 * so that closing the week has a player to reward.
 */
using Vorgel.Server.Battles;
using Vorgel.Server.Commands;
using Vorgel.Server.Hosting;

namespace Vorgel.Server.Tests.Battles;

/// <summary>The operator's seed and close-week commands on a database file, each run twice.</summary>
public sealed class OperatorCommandTests
{
    [Fact]
    public async Task Seed_and_close_week_do_their_work_once_however_often_they_run()
    {
        string dir = Directory.CreateTempSubdirectory("vorgel-commands-").FullName;
        string path = Path.Combine(dir, "ops.db");
        try
        {
            Assert.Equal(0, await ServerCommands.run(["seed", "--db", path]));
            Assert.Equal(0, await ServerCommands.run(["seed", "--db", path]));
            // Taken from the real clock, because the commands run here without the fixture's
            // settable time.
            int week = WeekCalendar.idOf(DateTimeOffset.UtcNow);
            // The block disposes this server before close-week opens the same file.
            await using (var server = await GameServer.prepare(new ServerLaunch { args = ["--db", path], quiet = true }))
            {
                Assert.Equal(GhostSeeder.shipped.Count, await server.database.read(s => s.scalar<long>("SELECT COUNT(*) FROM battle_records")));
                // A ghost's user id is borrowed because seeding has already created that account.
                string someone = GhostSeeder.shipped[0].userId;
                await server.database.write(s => s.execute("INSERT INTO weekly_cups (week_id, user_id, cups, reached_at, battles) VALUES (@w, @u, 40, 0, 1)",
                    ("@w", week), ("@u", someone)));
            }

            Assert.Equal(0, await ServerCommands.run(["close-week", "--db", path]));
            Assert.Equal(0, await ServerCommands.run(["close-week", "--db", path]));

            await using var after = await GameServer.prepare(new ServerLaunch { args = ["--db", path], quiet = true });
            var legends = await after.database.read(s => s.query("SELECT week_id FROM legends", r => r.GetInt64(0)));
            // One row each for the legend and the reward: a second close that paid again would
            // show up as a duplicate.
            Assert.Equal([week], legends);
            Assert.Equal(1, await after.database.read(s => s.scalar<long>("SELECT COUNT(*) FROM week_rewards")));
            Assert.Equal([week], await after.database.read(s => s.query("SELECT week_id FROM cup_weeks ORDER BY week_id", r => (int)r.GetInt64(0))));
        }
        finally
        {
            // Pooled connections keep the file open after they are disposed, and on Windows
            // deleting the directory would then fail.
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            Directory.Delete(dir, recursive: true);
        }
    }
}
