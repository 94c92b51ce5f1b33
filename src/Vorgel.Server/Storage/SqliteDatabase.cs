using Microsoft.Data.Sqlite;

namespace Vorgel.Server.Storage;

/// <summary>
/// SQLite in WAL mode: readers run beside the writer; writers take turns through one <see cref="SqliteWriter"/> in
/// this process (so they never spin on the busy timeout against each other, and writes that queue up commit
/// together) and BEGIN IMMEDIATE, so a second process on the same file waits up to the busy timeout instead of
/// failing mid-transaction.
/// </summary>
public sealed class SqliteDatabase : Database
{
    public const int BUSY_TIMEOUT_SECONDS = 10;

    /// <summary>
    /// Log size (in pages) at which a commit checkpoints itself. The <see cref="WalCheckpointer"/> normally keeps the
    /// log far below; under a steady stream of writes the log cannot start over from its beginning until a
    /// checkpoint catches up between two commits, which this bound makes a commit do now and then (cheaply, the
    /// background having copied nearly everything).
    /// </summary>
    public const int WAL_AUTOCHECKPOINT_PAGES = 8192;

    /// <summary>Idle connections kept open; more than the busiest moment needs are closed when handed back.</summary>
    public const int MAX_IDLE_CONNECTIONS = 256;

    private readonly string _connectionString;
    private readonly string _connectionPragmas;
    private readonly int _maxIdle;
    private readonly SqliteWriter _writer;
    private readonly WalCheckpointer? _checkpointer;

    // Open connections with their prepared commands. The provider's own pool would hand out a new connection
    // object each time, and its commands (and their prepared statements) with it.
    private readonly System.Collections.Concurrent.ConcurrentStack<CommandCache> _idle = new();
    private volatile bool _disposed;

    public SqliteDatabase(string path, SqliteProfile? profile = null)
    {
        profile ??= SqliteProfile.Server;
        configureLibrary();
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        _connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
            DefaultTimeout = BUSY_TIMEOUT_SECONDS,
        }.ToString();
        _connectionPragmas = pragmas(profile);
        _maxIdle = profile.maxIdleConnections;
        _writer = new SqliteWriter(take, giveBack, roundTrips);
        var first = open();
        using (var wal = first.connection.CreateCommand())
        {
            wal.CommandText = "PRAGMA journal_mode=WAL;";
            wal.ExecuteNonQuery();
        }
        _idle.Push(first);
        if (profile.backgroundCheckpoint) _checkpointer = new WalCheckpointer(openConnection);
    }

    private static string pragmas(SqliteProfile profile)
    {
        string text = $"PRAGMA busy_timeout={BUSY_TIMEOUT_SECONDS * 1000}; PRAGMA synchronous=NORMAL; PRAGMA foreign_keys=ON; PRAGMA temp_store=MEMORY; " +
                      $"PRAGMA wal_autocheckpoint={profile.walAutocheckpointPages};";
        // A negative cache size is in KiB rather than pages.
        return profile.cacheKib is int kib ? text + $" PRAGMA cache_size=-{kib};" : text;
    }

    public override Dialect dialect => Dialect.Sqlite;

    /// <summary>Loads the native library and runs the provider's first paths on a throw-away in-memory database.</summary>
    public static void warmUp()
    {
        configureLibrary();
        using var connection = new SqliteConnection("Data Source=:memory:");
        connection.Open();
        using var cmd = connection.CreateCommand();
        cmd.CommandText = "CREATE TABLE w (v INTEGER); INSERT INTO w VALUES (@v); SELECT v FROM w;";
        cmd.Parameters.AddWithValue("@v", 1);
        cmd.ExecuteScalar();
    }

    // Every caller waits until the call is made: sqlite3_config must not run beside another thread's first open.
    private static readonly Lazy<bool> LibraryConfigured = new(() =>
    {
        _ = new SqliteConnection(); // sets the provider up
        const int SQLITE_CONFIG_MEMSTATUS = 9;
        SQLitePCL.raw.sqlite3_config(SQLITE_CONFIG_MEMSTATUS, 0);
        return true;
    }, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>
    /// Turns SQLite's memory statistics off before its first connection: they take one process-wide mutex at every
    /// allocation, which the server's threads queued on. Once the library has started the call does nothing.
    /// </summary>
    private static void configureLibrary() => _ = LibraryConfigured.Value;

    public override async Task<T> read<T>(Func<DbSession, Task<T>> work)
    {
        var lease = take();
        bool healthy = false;
        try
        {
            var result = await work(new DbSession(lease.connection, null, Dialect.Sqlite, lease, roundTrips));
            healthy = true;
            return result;
        }
        finally
        {
            giveBack(lease, healthy);
        }
    }

    public override async Task<T> write<T>(Func<DbSession, Task<T>> work)
    {
        T result = default!;
        // A write run again after its batch was lost sets the result anew.
        await _writer.run(async s => result = await work(s));
        return result;
    }

    public override async ValueTask DisposeAsync()
    {
        _disposed = true;
        if (_checkpointer != null) await _checkpointer.DisposeAsync();
        while (_idle.TryPop(out var lease)) lease.Dispose();
    }

    private CommandCache take() => _idle.TryPop(out var lease) ? lease : open();

    /// <summary>A connection whose work failed is closed rather than kept, so nothing half-done rides along.</summary>
    private void giveBack(CommandCache lease, bool healthy)
    {
        if (!healthy || _disposed || _idle.Count >= _maxIdle)
        {
            lease.Dispose();
            return;
        }
        _idle.Push(lease);
        // Dispose may have emptied the stack between the check and the push.
        if (_disposed && _idle.TryPop(out var late)) late.Dispose();
    }

    private CommandCache open() => new(openConnection());

    private SqliteConnection openConnection()
    {
        var connection = new SqliteConnection(_connectionString);
        connection.Open();
        using (var pragma = connection.CreateCommand())
        {
            pragma.CommandText = _connectionPragmas;
            pragma.ExecuteNonQuery();
        }
        return connection;
    }
}
