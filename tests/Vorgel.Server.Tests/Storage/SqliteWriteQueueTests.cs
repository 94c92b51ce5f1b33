using Vorgel.Server.Storage;

namespace Vorgel.Server.Tests.Storage;

/// <summary>SQLite writes committed in groups: each caller's write stands or falls on its own.</summary>
public sealed class SqliteWriteQueueTests : IAsyncLifetime
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "vorgel-write-queue", Guid.NewGuid().ToString("N"));
    private SqliteDatabase _db = null!;

    public async Task InitializeAsync()
    {
        _db = new SqliteDatabase(Path.Combine(_folder, "q.db"));
        await _db.write(s => s.execute("CREATE TABLE t (id INTEGER PRIMARY KEY, v INTEGER NOT NULL)"));
    }

    public async Task DisposeAsync()
    {
        await _db.DisposeAsync();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public async Task a_write_that_throws_leaves_nothing_and_the_writes_beside_it_commit()
    {
        // Many at once, so most share a transaction with a failing one.
        var writes = Enumerable.Range(1, 300).Select(i => Task.Run(() => _db.write(async s =>
        {
            await s.execute("INSERT INTO t (id, v) VALUES (@id, @v)", ("@id", i), ("@v", i));
            if (i % 3 == 0) throw new InvalidOperationException("refused " + i);
            // A write sees the ones before it in its group.
            return await s.scalar<long>("SELECT COUNT(*) FROM t WHERE id = @id", ("@id", i));
        }))).ToList();
        await Task.WhenAll(writes.Select(w => w.ContinueWith(_ => { })));

        for (int i = 1; i <= 300; i++)
        {
            if (i % 3 == 0) Assert.Equal("refused " + i, (await Assert.ThrowsAsync<InvalidOperationException>(() => writes[i - 1])).Message);
            else Assert.Equal(1, await writes[i - 1]);
        }
        var stored = await _db.read(s => s.query("SELECT id FROM t ORDER BY id", r => r.GetInt64(0)));
        Assert.Equal(Enumerable.Range(1, 300).Where(i => i % 3 != 0).Select(i => (long)i), stored);
    }

    [Fact]
    public async Task a_result_is_handed_over_only_once_it_is_committed()
    {
        long seen = await _db.write(async s =>
        {
            await s.execute("INSERT INTO t (id, v) VALUES (1, 7)");
            return 7L;
        });
        // Another connection sees it as soon as the caller has the result.
        Assert.Equal(seen, await _db.read(s => s.scalar<long>("SELECT v FROM t WHERE id = 1")));
    }
}
