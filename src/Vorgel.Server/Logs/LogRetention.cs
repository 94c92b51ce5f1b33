using Microsoft.Extensions.Options;
using Vorgel.Server.Accounts;
using Vorgel.Server.Hosting;
using Vorgel.Server.Options;
using Vorgel.Server.Storage;

namespace Vorgel.Server.Logs;

/// <summary>
/// Clears score log and analytics records older than the retention period, and login counters whose windows are
/// over, at start and every hour.
/// </summary>
public sealed class LogRetention(Database db, IOptions<ServerOptions> options, TimeProvider time, LoginGuard logins, ILogger<LogRetention> log) : BackgroundService
{
    public static readonly TimeSpan Period = TimeSpan.FromHours(1);

    protected override async Task ExecuteAsync(CancellationToken stopping)
    {
        // Off the start-up path: the first clearing runs beside the server, not before it listens.
        await Task.Yield();
        using var timer = new PeriodicTimer(Period, time);
        do
        {
            try
            {
                await clear();
                await logins.sweep();
            }
            catch (Exception e) when (e is not OperationCanceledException)
            {
                log.LogWarning(e, "clearing old log records failed; trying again in an hour");
            }
        }
        while (await timer.WaitForNextTickAsync(stopping));
    }

    /// <summary>Deletes what is past the retention period now; returns how many records went.</summary>
    public async Task<int> clear()
    {
        long before = time.unixSeconds() - options.Value.LogRetentionDays * 86_400L;
        int dropped = await db.write(s => s.dropBefore(before));
        if (dropped > 0) log.LogInformation("cleared {Count} log records past their retention", dropped);
        return dropped;
    }
}
