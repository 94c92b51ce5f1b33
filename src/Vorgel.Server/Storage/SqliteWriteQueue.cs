using System.Threading.Channels;
using Microsoft.Data.Sqlite;

namespace Vorgel.Server.Storage;

/// <summary>
/// SQLite's writes, one after another on one connection, several to a transaction (group commit): the writes
/// waiting when a transaction begins run in it in turn, each inside a savepoint, so one that throws is rolled
/// back alone and its caller gets the exception, while the others commit together. Every caller's result comes
/// back only after the commit. This keeps SQLite's single writer busy instead of handing a gate from one
/// request to the next.
/// </summary>
public sealed class SqliteWriteQueue : IAsyncDisposable
{
    public const int MAX_BATCH = 64;

    private readonly Channel<WriteJob> _jobs = Channel.CreateUnbounded<WriteJob>(new UnboundedChannelOptions { SingleReader = true });
    private readonly Func<Task<SqliteConnection>> _open;
    private readonly Task _loop;

    public SqliteWriteQueue(Func<Task<SqliteConnection>> open)
    {
        _open = open;
        _loop = Task.Run(run);
    }

    public Task<T> enqueue<T>(Func<DbSession, Task<T>> work)
    {
        var job = new WriteJobOf<T>(work);
        if (!_jobs.Writer.TryWrite(job)) throw new ObjectDisposedException(nameof(SqliteWriteQueue));
        return job.task;
    }

    private async Task run()
    {
        SqliteConnection? connection = null;
        var batch = new List<WriteJob>(MAX_BATCH);
        var done = new List<WriteJob>(MAX_BATCH);
        try
        {
            while (await _jobs.Reader.WaitToReadAsync())
            {
                batch.Clear();
                done.Clear();
                while (batch.Count < MAX_BATCH && _jobs.Reader.TryRead(out var job)) batch.Add(job);
                try
                {
                    connection ??= await _open();
                    await using var transaction = connection.BeginTransaction(deferred: false);
                    var session = new DbSession(connection, transaction, Dialect.Sqlite);
                    if (batch.Count == 1)
                    {
                        // Alone in its transaction: a failure rolls the whole transaction back.
                        await batch[0].run(session);
                        done.Add(batch[0]);
                    }
                    else
                    {
                        for (int i = 0; i < batch.Count; i++)
                        {
                            string savepoint = "w" + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
                            transaction.Save(savepoint);
                            try
                            {
                                await batch[i].run(session);
                                transaction.Release(savepoint);
                                done.Add(batch[i]);
                            }
                            catch (Exception e) when (e is not SqliteException { SqliteErrorCode: SQLitePCL.raw.SQLITE_BUSY })
                            {
                                transaction.Rollback(savepoint);
                                transaction.Release(savepoint);
                                batch[i].fail(e);
                            }
                        }
                    }
                    await transaction.CommitAsync();
                    foreach (var j in done) j.complete();
                }
                catch (Exception e)
                {
                    foreach (var j in batch) j.fail(e);
                    connection?.Dispose();
                    connection = null;
                }
            }
        }
        finally
        {
            connection?.Dispose();
        }
    }

    public async ValueTask DisposeAsync()
    {
        _jobs.Writer.TryComplete();
        await _loop;
    }
}
