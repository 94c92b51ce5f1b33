/*
 * Seeds a loopback server with fixed players, cups, matches and flagged uploads for console tests
 * to read. The private constructor leaves start() as the way in, and it fills the tables in a set
 * order: players, last week's cups, the closing of that week, then this week's cups and battles.
 * Rows go straight into the server's own database, with times counted back from the server's
 * clock. The instance owns the server, so disposing it disposes the server.
 */
using Microsoft.Extensions.DependencyInjection;
using Vorgel.Server.Battles;
using Vorgel.Server.Storage;
using Vorgel.Server.Tests.Fixtures;
using Honest = Vorgel.Server.Tests.Fixtures.Battles;

namespace Vorgel.Server.Browser.Tests;

/// <summary>
/// A server with the console on and a small world in it: three players with cups, a closed last week, a few
/// battles, and two flagged uploads of one player's.
/// </summary>
public sealed class ConsoleWorld : IAsyncDisposable
{
    private ConsoleWorld(LoopbackServer server, Player anna, Player carl, Player dave)
    {
        this.server = server;
        this.anna = anna;
        this.carl = carl;
        this.dave = dave;
    }

    public LoopbackServer server { get; }
    public Player anna { get; }
    public Player carl { get; }
    public Player dave { get; }

    public string baseUrl => server.server.baseUrl;

    public Task<T> read<T>(Func<DbSession, Task<T>> work) => server.server.database.read(work);

    public static async Task<ConsoleWorld> start()
    {
        var server = await LoopbackServer.start(Backends.SQLITE, ConsoleClient.settings());
        var anna = await server.register("Miner Anna");
        var carl = await server.register("Cheater Carl");
        var dave = await server.register("Digger Dave");
        // The server's clock, not the machine's, dates the rows, so they fall into the week the
        // server itself counts as current.
        var now = server.time.GetUtcNow();
        int week = WeekCalendar.idOf(now), last = WeekCalendar.idOf(now.AddDays(-7));
        long seconds = now.ToUnixTimeSeconds();
        var db = server.server.database;
        // Committed before the week is closed, so that close(last) has standings to work on: Anna
        // 41, Dave 25, Carl none.
        await db.write(async s =>
        {
            await s.addCups(anna.userId, last, 41, 1);
            await s.addCups(dave.userId, last, 25, 2);
            return 0;
        });
        await server.server.services.GetRequiredService<CupWeeks>().close(last);
        await db.write(async s =>
        {
            await s.addCups(anna.userId, week, 18, 3);
            await s.addCups(carl.userId, week, 95, 4);
            await s.addCups(dave.userId, week, 7, 5);
            // RETURNING hands back the id because the matches below refer to this record. It is
            // dated two hours ago, before the earliest of them.
            long record = await s.scalar<long>("INSERT INTO battle_records (user_id, stage, replay, final_dollars, is_ghost, verified, created_at) " +
                                               "VALUES (@u, 3, @r, 650, 0, 1, @now) RETURNING record_id",
                ("@u", anna.userId), ("@r", Honest.replayEndingWith(650)), ("@now", seconds - 7200));
            // The matches were issued 60, 50 and 40 minutes ago, with 2400, 2700 and 3000 dollars
            // against 650, for 30, 31 and 32 cups. Each was settled a minute after it was issued,
            // so none is still open.
            for (int i = 0; i < 3; i++)
                await s.execute("INSERT INTO battle_matches (user_id, record_id, opponent_id, stage, opponent_dollars, issued_at, expires_at, " +
                                "settled_at, my_dollars, cups, week_id, weekly_cups, lifetime_cups, outcome) " +
                                "VALUES (@u, @rec, @o, 3, 650, @at, @at + 900, @at + 60, @mine, @cups, @week, 0, 0, 'played')",
                    ("@u", carl.userId), ("@rec", record), ("@o", anna.userId), ("@at", seconds - 3600 + i * 600), ("@mine", 2400 + i * 300),
                    ("@cups", 30 + i), ("@week", week));
            // The two rows differ in shape: the mismatch holds both a claimed and a re-played
            // result, while no_inputs leaves the re-played columns NULL.
            await s.execute("INSERT INTO flagged_uploads (user_id, record_id, chall_index, claimed_dollars, replayed_dollars, claimed_replay, " +
                            "replayed_replay, reason, created_at) VALUES (@u, NULL, 3, 2700, 640, @claimed, @replayed, 'mismatch', @at), " +
                            "(@u, NULL, 4, 3100, NULL, @claimed2, NULL, 'no_inputs', @at2)",
                ("@u", carl.userId), ("@claimed", Honest.replayEndingWith(2700)), ("@replayed", Honest.replayEndingWith(640)),
                ("@claimed2", Honest.replayEndingWith(3100)), ("@at", seconds - 1800), ("@at2", seconds - 600));
            return 0;
        });
        return new ConsoleWorld(server, anna, carl, dave);
    }

    public ValueTask DisposeAsync() => server.DisposeAsync();
}
