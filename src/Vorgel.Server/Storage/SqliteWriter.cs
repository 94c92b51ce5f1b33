using Microsoft.Data.Sqlite;

namespace Vorgel.Server.Storage;

/// <summary>
/// SQLite's single writer, with group commit. A write that finds the writer free runs at once on its caller's
/// thread, in a transaction of its own. Writes that arrive meanwhile queue up and are then run together in one
/// transaction, each inside a savepoint: one that fails is rolled back alone and its caller gets the error, the
/// others commit, and their callers resume only after the COMMIT. A batch ends up as if its writes had run one
/// after the other in transactions of their own, but the turn is handed over once per batch instead of once
/// per write, and pages the writes share (the tails of tables and indexes) reach the log once.
/// </summary>
public sealed class SqliteWriter(Func<CommandCache> take, Action<CommandCache, bool> giveBack, RoundTrips? trips = null)
{
    /// <summary>Most writes in one transaction, so the first of a long queue does not wait for all of them.</summary>
    public const int MAX_BATCH = 64;

    private readonly object _sync = new();
    private readonly LinkedList<QueuedWrite> _waiting = new();
    private bool _busy;

    /// <summary>Runs <paramref name="work"/> in a write transaction; completes once it is committed.</summary>
    public Task run(Func<DbSession, Task> work)
    {
        var write = new QueuedWrite(work);
        lock (_sync)
        {
            if (_busy)
            {
                _waiting.AddLast(write);
                return write.done;
            }
            _busy = true;
        }
        return runFirst(write);
    }

    private async Task runFirst(QueuedWrite write)
    {
        try
        {
            await runBatch([write]);
        }
        finally
        {
            handOn();
        }
        await write.done;
    }

    /// <summary>Frees the writer, or passes the queue to a pool thread, so the first caller's own answer is not held up.</summary>
    private void handOn()
    {
        lock (_sync)
        {
            if (_waiting.Count == 0)
            {
                _busy = false;
                return;
            }
        }
        // The pool thread serves every queued caller: it must not carry the first caller's async-local state.
        using (ExecutionContext.SuppressFlow()) _ = Task.Run(drain);
    }

    private async Task drain()
    {
        while (true)
        {
            var batch = new List<QueuedWrite>();
            lock (_sync)
            {
                if (_waiting.Count == 0)
                {
                    _busy = false;
                    return;
                }
                while (batch.Count < MAX_BATCH && _waiting.First is { } first)
                {
                    batch.Add(first.Value);
                    _waiting.RemoveFirst();
                }
            }
            await runBatch(batch);
        }
    }

    /// <summary>Runs one transaction; never throws: every outcome goes to the writes' own tasks.</summary>
    private async Task runBatch(List<QueuedWrite> batch)
    {
        CommandCache? lease = null;
        bool healthy = false, requeued = false;
        var ran = new List<QueuedWrite>(batch.Count);
        try
        {
            lease = take();
            var connection = (SqliteConnection)lease.connection;
            await using (var transaction = connection.BeginTransaction(deferred: false))
            {
                // The savepoints are the writer's own: only the writes' statements are counted.
                var control = new DbSession(connection, transaction, Dialect.Sqlite, lease);
                var session = new DbSession(connection, transaction, Dialect.Sqlite, lease, trips);
                for (int i = 0; i < batch.Count; i++)
                {
                    var write = batch[i];
                    await control.execute("SAVEPOINT write");
                    try
                    {
                        await write.work(session);
                        await control.execute("RELEASE write");
                        ran.Add(write);
                    }
                    catch (Exception e)
                    {
                        write.failed(e);
                        if (SQLitePCL.raw.sqlite3_get_autocommit(connection.Handle) != 0)
                        {
                            // SQLite rolled the whole transaction back (it does on some errors): nothing of the
                            // others is kept, so they run again, first in the queue.
                            requeue([.. ran, .. batch.Skip(i + 1)]);
                            requeued = true;
                            return;
                        }
                        await control.execute("ROLLBACK TO write");
                        await control.execute("RELEASE write");
                    }
                }
                await transaction.CommitAsync();
            }
            healthy = true;
            foreach (var write in ran) write.committed();
        }
        catch (Exception e)
        {
            // Opening, BEGIN, a rollback to a savepoint or COMMIT failed: nothing of the batch is kept. (Writes
            // that failed on their own keep their own error.)
            if (!requeued)
                foreach (var write in batch) write.failed(e);
        }
        finally
        {
            // A connection that saw its transaction lost or a failure outside a savepoint is closed, not kept.
            if (lease != null) giveBack(lease, healthy);
        }
    }

    private void requeue(List<QueuedWrite> writes)
    {
        lock (_sync)
        {
            for (int i = writes.Count - 1; i >= 0; i--) _waiting.AddFirst(writes[i]);
        }
    }
}
