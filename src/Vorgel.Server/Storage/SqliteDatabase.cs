using Microsoft.Data.Sqlite;

namespace Vorgel.Server.Storage;

/// <summary>
/// SQLite in WAL mode: readers run beside the writer; writers take turns through one gate in this process (so
/// they never spin on the busy timeout against each other) and BEGIN IMMEDIATE, so a second process on the same
/// file waits up to the busy timeout instead of failing mid-transaction.
/// </summary>
public sealed class SqliteDatabase : Database
{
    public const int BUSY_TIMEOUT_SECONDS = 10;

    private readonly string _connectionString;
    private readonly SemaphoreSlim _writer = new(1, 1);

    // Pooled connections keep their native handle; its settings need setting once, not at every open.
    private readonly System.Runtime.CompilerServices.ConditionalWeakTable<object, object> _prepared = new();

    public SqliteDatabase(string path)
    {
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        _connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = true,
            DefaultTimeout = BUSY_TIMEOUT_SECONDS,
        }.ToString();
        using var connection = new SqliteConnection(_connectionString);
        connection.Open();
        using var wal = connection.CreateCommand();
        wal.CommandText = "PRAGMA journal_mode=WAL;";
        wal.ExecuteNonQuery();
    }

    public override Dialect dialect => Dialect.Sqlite;

    /// <summary>Loads the native library and runs the provider's first paths on a throw-away in-memory database.</summary>
    public static void warmUp()
    {
        using var connection = new SqliteConnection("Data Source=:memory:");
        connection.Open();
        using var cmd = connection.CreateCommand();
        cmd.CommandText = "CREATE TABLE w (v INTEGER); INSERT INTO w VALUES (@v); SELECT v FROM w;";
        cmd.Parameters.AddWithValue("@v", 1);
        cmd.ExecuteScalar();
    }

    public override async Task<T> read<T>(Func<DbSession, Task<T>> work)
    {
        await using var connection = await open();
        return await work(new DbSession(connection, null, Dialect.Sqlite));
    }

    public override async Task<T> write<T>(Func<DbSession, Task<T>> work)
    {
        // The connection is made ready before the turn is taken, so the gate is held for the transaction only.
        await using var connection = await open();
        await _writer.WaitAsync();
        try
        {
            await using var transaction = connection.BeginTransaction(deferred: false);
            var result = await work(new DbSession(connection, transaction, Dialect.Sqlite));
            await transaction.CommitAsync();
            return result;
        }
        finally
        {
            _writer.Release();
        }
    }

    public override ValueTask DisposeAsync()
    {
        SqliteConnection.ClearAllPools();
        _writer.Dispose();
        return ValueTask.CompletedTask;
    }

    private async Task<SqliteConnection> open()
    {
        var connection = new SqliteConnection(_connectionString);
        await connection.OpenAsync();
        object? handle = connection.Handle;
        if (handle == null || !_prepared.TryGetValue(handle, out _))
        {
            await using var pragma = connection.CreateCommand();
            pragma.CommandText = $"PRAGMA busy_timeout={BUSY_TIMEOUT_SECONDS * 1000}; PRAGMA synchronous=NORMAL; PRAGMA foreign_keys=ON;";
            await pragma.ExecuteNonQueryAsync();
            if (handle != null) _prepared.AddOrUpdate(handle, this);
        }
        return connection;
    }
}
