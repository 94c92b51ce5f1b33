using Microsoft.Extensions.Options;
using Vorgel.Server.Accounts;
using Vorgel.Server.Hosting;
using Vorgel.Server.Options;
using Vorgel.Server.Storage;

namespace Vorgel.Server.Logs;

/// <summary>
/// Keeps the score log and the analytics records within their size cap (every minute, oldest records first), and
/// clears records older than the retention period and login counters whose windows are over, and computes the
/// looks of names that have none (at start and every hour).
/// </summary>
public sealed class LogRetention(Database db, IOptions<ServerOptions> options, TimeProvider time, LoginGuard logins, ILogger<LogRetention> log) : BackgroundService
{
    public static readonly TimeSpan Period = TimeSpan.FromMinutes(1);
    private const int CLEARINGS_EVERY = 60;

    protected override async Task ExecuteAsync(CancellationToken stopping)
    {
        // Off the start-up path: the first clearing runs beside the server, not before it listens.
        await Task.Yield();
        using var timer = new PeriodicTimer(Period, time);
        for (long tick = 0; ; tick++)
        {
            try
            {
                if (tick % CLEARINGS_EVERY == 0)
                {
                    await clear();
                    await logins.sweep();
                    await NameLooks.backfill(db);
                }
                await cap();
            }
            catch (Exception e) when (e is not OperationCanceledException)
            {
                // One line, not a trace: with the database away this repeats every minute.
                log.LogWarning("clearing old log records failed ({Fault}); trying again in a minute", e.Message);
            }
            if (!await timer.WaitForNextTickAsync(stopping)) return;
        }
    }

    /// <summary>Deletes what is past the retention period now; returns how many records went.</summary>
    public async Task<int> clear()
    {
        long before = time.unixSeconds() - options.Value.LogRetentionDays * 86_400L;
        int dropped = await db.write(s => s.dropBefore(before));
        if (dropped > 0) log.LogInformation("cleared {Count} log records past their retention", dropped);
        return dropped;
    }

    /// <summary>Trims each log table that is over its cap; returns how many records went.</summary>
    public async Task<int> cap()
    {
        long capBytes = options.Value.LogTableCapMegabytes * 1024L * 1024L;
        int dropped = 0;
        foreach (var table in LogStore.Tables) dropped += await db.write(s => s.trimTo(table, capBytes));
        if (dropped > 0) log.LogWarning("the log tables reached their cap of {Megabytes} MB: the oldest {Count} records went", options.Value.LogTableCapMegabytes, dropped);
        return dropped;
    }
}
