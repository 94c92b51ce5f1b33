/*
 * Gives a test its own place to store data and hands out the settings that lead a server to it.
 * The create method makes a folder or a schema under a random name, so tests running side by side
 * do not meet, and fills one of the two database settings while leaving the other empty. Disposal
 * goes by which of folder and schema was kept, so servers using the database must be stopped
 * first.
 */
using Npgsql;

namespace Vorgel.Server.Tests.Fixtures;

/// <summary>
/// An empty database of one back end for one test: a SQLite file in a fresh folder, or a fresh PostgreSQL
/// schema. Removed again when the test ends. Several servers may share one (as instances behind a balancer).
/// </summary>
public sealed class ScratchDatabase : IAsyncDisposable
{
    /// <summary>
    /// Exactly one of _folder and _schema is set, and DisposeAsync removes whichever it is.
    /// </summary>
    private readonly string? _folder;
    private readonly string? _schema;

    private ScratchDatabase(string backend, IReadOnlyDictionary<string, string?> settings, string? folder, string? schema)
    {
        this.backend = backend;
        this.settings = settings;
        _folder = folder;
        _schema = schema;
    }

    public string backend { get; }

    /// <summary>The server settings that point at this database.</summary>
    public IReadOnlyDictionary<string, string?> settings { get; }

    public static async Task<ScratchDatabase> create(string backend)
    {
        if (backend == Backends.SQLITE)
        {
            string folder = Path.Combine(Path.GetTempPath(), "vorgel-server-tests", Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(folder);
            return new ScratchDatabase(backend, new Dictionary<string, string?>
            {
                ["Server:Db"] = Path.Combine(folder, "server.db"),
                ["Server:Postgres"] = "",
            }, folder, null);
        }
        string admin = Backends.postgresConnection ?? throw new InvalidOperationException($"{Backends.POSTGRES_VARIABLE} is not set");
        // A schema name cannot be a query parameter, so it goes into the SQL text. The prefix
        // keeps it a valid unquoted name when the GUID begins with a digit.
        string schema = "t_" + Guid.NewGuid().ToString("N");
        await using (var connection = new NpgsqlConnection(admin))
        {
            await connection.OpenAsync();
            await using var cmd = new NpgsqlCommand($"CREATE SCHEMA {schema}", connection);
            await cmd.ExecuteNonQueryAsync();
        }
        // With the search path set, unqualified table names resolve to this schema, so the server
        // needs no knowledge of it.
        var withSchema = new NpgsqlConnectionStringBuilder(admin) { SearchPath = schema }.ConnectionString;
        return new ScratchDatabase(backend, new Dictionary<string, string?>
        {
            ["Server:Db"] = "",
            ["Server:Postgres"] = withSchema,
        }, null, schema);
    }

    public async ValueTask DisposeAsync()
    {
        if (_folder != null)
        {
            // Pooled connections keep the file open after they are closed, which can block the
            // delete.
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            try { Directory.Delete(_folder, recursive: true); }
            catch (IOException) { }
        }
        if (_schema != null)
        {
            NpgsqlConnection.ClearAllPools();
            await using var connection = new NpgsqlConnection(Backends.postgresConnection);
            await connection.OpenAsync();
            await using var cmd = new NpgsqlCommand($"DROP SCHEMA IF EXISTS {_schema} CASCADE", connection);
            await cmd.ExecuteNonQueryAsync();
        }
    }
}
