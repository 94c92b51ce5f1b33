using Microsoft.Data.Sqlite;
using Vorgel.Server.Storage;
using Vorgel.Server.Wire;

namespace Vorgel.Server.Tests.Storage;

/// <summary>Writes queued behind a busy SQLite writer run in one transaction; each keeps its own outcome.</summary>
public sealed class SqliteWriterTests : IAsyncLifetime
{
    private readonly string _folder = Directory.CreateTempSubdirectory("vorgel-writer-").FullName;
    private SqliteDatabase _db = null!;

    public async Task InitializeAsync()
    {
        _db = new SqliteDatabase(Path.Combine(_folder, "writer.db"));
        await _db.write(s => s.execute("CREATE TABLE t (k TEXT PRIMARY KEY)"));
    }

    public async Task DisposeAsync()
    {
        await _db.DisposeAsync();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public async Task A_write_that_finds_the_writer_free_is_done_before_the_call_returns()
    {
        var write = _db.write(s => s.execute("INSERT INTO t VALUES ('alone')"));
        // Run on the caller's thread, so a caller on a thread of its own (the game's) never waits for the pool.
        Assert.True(write.IsCompletedSuccessfully);
        Assert.Equal(["alone"], await keys());
    }

    [Fact]
    public async Task In_a_batch_a_refused_a_failed_and_a_transaction_losing_write_fail_alone_and_the_others_commit()
    {
        var hold = new TaskCompletionSource();
        var first = _db.write(async s =>
        {
            await s.execute("INSERT INTO t VALUES ('first')");
            await hold.Task;
            return 0;
        });
        // All queued while the first holds the writer.
        var a = _db.write(async s => await s.execute("INSERT INTO t VALUES ('a')") + 10);
        var refused = _db.write<int>(async s =>
        {
            await s.execute("INSERT INTO t VALUES ('refused')");
            throw new Refusal("no");
        });
        var duplicate = _db.write(s => s.execute("INSERT INTO t VALUES ('a')"));
        var lost = _db.write<int>(async s =>
        {
            await s.execute("INSERT INTO t VALUES ('lost')");
            // What SQLite does itself on some errors: the whole transaction is gone.
            await s.execute("ROLLBACK");
            throw new InvalidOperationException("transaction gone");
        });
        var b = _db.write(async s => await s.execute("INSERT INTO t VALUES ('b')") + 20);
        hold.SetResult();

        await first;
        Assert.Equal(11, await a);
        Assert.Equal(21, await b);
        await Assert.ThrowsAsync<Refusal>(() => refused);
        await Assert.ThrowsAsync<SqliteException>(() => duplicate);
        await Assert.ThrowsAsync<InvalidOperationException>(() => lost);
        Assert.Equal(["a", "b", "first"], await keys());

        // The writer goes on taking writes after a lost transaction.
        await _db.write(s => s.execute("INSERT INTO t VALUES ('after')"));
        Assert.Equal(["a", "after", "b", "first"], await keys());
    }

    private Task<List<string>> keys() => _db.read(s => s.query("SELECT k FROM t ORDER BY k", r => r.GetString(0)));
}
