using Npgsql;

namespace Vorgel.Server.Storage;

/// <summary>PostgreSQL through one pooled data source; several server instances may share the database.</summary>
public sealed class PostgresDatabase(string connectionString) : Database
{
    private readonly NpgsqlDataSource _source = new NpgsqlSlimDataSourceBuilder(tuned(connectionString)).Build();

    /// <summary>
    /// The connection string with the server's defaults where the operator set nothing: statements used twice on
    /// a connection are prepared (the server runs a few dozen texts; the candidate search alone took a millisecond
    /// to plan at every run), and a connection going back to the pool is not reset (the server leaves no session
    /// state: its locks end with their transactions), which saved a DISCARD ALL per request.
    /// </summary>
    public static string tuned(string connectionString)
    {
        // Npgsql's own builder answers every key it knows as present: the keys given are read as written.
        var given = new System.Data.Common.DbConnectionStringBuilder { ConnectionString = connectionString }.Keys.Cast<string>()
            .Select(k => k.Replace(" ", "", StringComparison.Ordinal).ToLowerInvariant()).ToHashSet();
        var tuned = new NpgsqlConnectionStringBuilder(connectionString);
        if (!given.Contains("maxautoprepare")) tuned.MaxAutoPrepare = 64;
        if (!given.Contains("autoprepareminusages")) tuned.AutoPrepareMinUsages = 2;
        if (!given.Contains("noresetonclose")) tuned.NoResetOnClose = true;
        return tuned.ConnectionString;
    }

    public override Dialect dialect => Dialect.Postgres;

    public override async Task<T> read<T>(Func<DbSession, Task<T>> work)
    {
        await using var connection = await _source.OpenConnectionAsync();
        return await work(new DbSession(connection, null, Dialect.Postgres, trips: roundTrips));
    }

    public override async Task<T> write<T>(Func<DbSession, Task<T>> work)
    {
        await using var connection = await _source.OpenConnectionAsync();
        await using var transaction = await connection.BeginTransactionAsync();
        var result = await work(new DbSession(connection, transaction, Dialect.Postgres, trips: roundTrips));
        roundTrips.add();
        await transaction.CommitAsync();
        return result;
    }

    public override Task<T> writeInOneTrip<T>(Func<DbSession, Task<T>> work) => read(work);

    public override ValueTask DisposeAsync() => _source.DisposeAsync();
}
