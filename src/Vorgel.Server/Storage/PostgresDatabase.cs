/*
 * Runs each piece of work on a connection opened for that call and handed back when it ends. Reads
 * get no transaction, so their statements do not share one snapshot; writes share one transaction.
 */
using Npgsql;

namespace Vorgel.Server.Storage;

/// <summary>PostgreSQL through one pooled data source; several server instances may share the database.</summary>
public sealed class PostgresDatabase(string connectionString) : Database
{
    private readonly NpgsqlDataSource _source = new NpgsqlSlimDataSourceBuilder(connectionString).Build();

    public override Dialect dialect => Dialect.Postgres;

    public override async Task<T> read<T>(Func<DbSession, Task<T>> work)
    {
        await using var connection = await _source.OpenConnectionAsync();
        return await work(new DbSession(connection, null, Dialect.Postgres));
    }

    public override async Task<T> write<T>(Func<DbSession, Task<T>> work)
    {
        await using var connection = await _source.OpenConnectionAsync();
        await using var transaction = await connection.BeginTransactionAsync();
        var result = await work(new DbSession(connection, transaction, Dialect.Postgres));
        // Reached only when the work succeeds; if it throws, disposing the uncommitted transaction
        // rolls it back and the exception goes to the caller.
        await transaction.CommitAsync();
        return result;
    }

    public override ValueTask DisposeAsync() => _source.DisposeAsync();
}
