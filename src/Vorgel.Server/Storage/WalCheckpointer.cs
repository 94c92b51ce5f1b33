using Microsoft.Data.Sqlite;

namespace Vorgel.Server.Storage;

/// <summary>
/// Copies the write-ahead log back into the database file on a connection and thread of its own, a few times a
/// second. SQLite would otherwise do it inside the commit that fills the log, and every write queued behind that
/// commit would wait for the copy and its sync. A passive checkpoint never blocks the writer or the readers.
/// </summary>
public sealed class WalCheckpointer : IAsyncDisposable
{
    public static readonly TimeSpan Period = TimeSpan.FromMilliseconds(100);

    private readonly CancellationTokenSource _stop = new();
    private readonly Task _loop;

    public WalCheckpointer(Func<SqliteConnection> open) => _loop = Task.Run(() => loop(open));

    private async Task loop(Func<SqliteConnection> open)
    {
        using var timer = new PeriodicTimer(Period);
        SqliteConnection? connection = null;
        SqliteCommand? checkpoint = null;
        try
        {
            while (await timer.WaitForNextTickAsync(_stop.Token))
            {
                try
                {
                    // Opened at the first tick, so starting the server waits for none of it.
                    connection ??= open();
                    checkpoint ??= new SqliteCommand("PRAGMA wal_checkpoint(PASSIVE);", connection);
                    checkpoint.ExecuteNonQuery();
                }
                catch (SqliteException)
                {
                    // Busy with another checkpoint, or a passing fault: the next tick tries again.
                }
            }
        }
        catch (OperationCanceledException)
        {
        }
        finally
        {
            checkpoint?.Dispose();
            connection?.Dispose();
        }
    }

    public async ValueTask DisposeAsync()
    {
        _stop.Cancel();
        await _loop;
        _stop.Dispose();
    }
}
