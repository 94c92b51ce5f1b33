using System.Data.Common;

namespace Vorgel.Server.Storage;

/// <summary>
/// One connection (and, for writes, its transaction) lent to a request. Every command is parameterised: the SQL
/// text is a constant of the code and every outside value travels as a parameter. With a command cache the
/// connection's commands stay prepared from one request to the next.
/// </summary>
public sealed class DbSession(DbConnection connection, DbTransaction? transaction, Dialect dialect, CommandCache? cache = null, RoundTrips? trips = null)
{
    public Dialect dialect { get; } = dialect;

    public async Task<int> execute(string sql, params SqlArg[] args)
    {
        var cmd = command(sql, args);
        try { return await cmd.ExecuteNonQueryAsync(); }
        finally { await release(cmd); }
    }

    public Task<int> run(Statement statement) => execute(statement.sql, statement.args);

    /// <summary>The first column of the first row, or default when there is no row or it is NULL.</summary>
    public async Task<T?> scalar<T>(string sql, params SqlArg[] args)
    {
        var cmd = command(sql, args);
        object? value;
        try { value = await cmd.ExecuteScalarAsync(); }
        finally { await release(cmd); }
        return value is null or DBNull ? default : convert<T>(value);
    }

    internal static T convert<T>(object value) =>
        (T)Convert.ChangeType(value, Nullable.GetUnderlyingType(typeof(T)) ?? typeof(T), System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Sends the statements in one round trip on PostgreSQL (one after the other on SQLite, where a statement costs
    /// no trip) and hands their results to <paramref name="read"/>. Each statement sees what the ones before it did
    /// and waited for, as if sent alone. Outside a transaction PostgreSQL runs the batch as one.
    /// </summary>
    public async Task<T> batch<T>(Func<BatchResults, Task<T>> read, params Statement[] statements)
    {
        if (dialect == Dialect.Sqlite) return await read(new BatchResults(this, statements));
        await using var batch = batchOf(statements);
        await using var reader = await batch.ExecuteReaderAsync();
        return await read(new BatchResults(reader));
    }

    /// <summary>Runs statements whose results are not needed, in one round trip on PostgreSQL.</summary>
    public async Task executeAll(params Statement[] statements)
    {
        if (dialect == Dialect.Sqlite)
        {
            foreach (var s in statements) await execute(s.sql, s.args);
            return;
        }
        await using var batch = batchOf(statements);
        await batch.ExecuteNonQueryAsync();
    }

    private DbBatch batchOf(Statement[] statements)
    {
        trips?.add();
        var batch = connection.CreateBatch();
        batch.Transaction = transaction;
        foreach (var s in statements)
        {
            var cmd = batch.CreateBatchCommand();
            cmd.CommandText = s.sql;
            foreach (var a in s.args)
            {
                var p = cmd.CreateParameter();
                p.ParameterName = a.name;
                p.Value = a.value ?? DBNull.Value;
                cmd.Parameters.Add(p);
            }
            batch.BatchCommands.Add(cmd);
        }
        return batch;
    }

    public async Task<List<T>> query<T>(string sql, Func<DbDataReader, T> row, params SqlArg[] args)
    {
        var cmd = command(sql, args);
        try
        {
            await using var reader = await cmd.ExecuteReaderAsync();
            var list = new List<T>();
            while (await reader.ReadAsync()) list.Add(row(reader));
            return list;
        }
        finally { await release(cmd); }
    }

    public async Task<T?> single<T>(string sql, Func<DbDataReader, T> row, params SqlArg[] args) where T : class
    {
        var cmd = command(sql, args);
        try
        {
            await using var reader = await cmd.ExecuteReaderAsync();
            return await reader.ReadAsync() ? row(reader) : null;
        }
        finally { await release(cmd); }
    }

    private DbCommand command(string sql, SqlArg[] args)
    {
        trips?.add();
        var cmd = cache?.take(sql) ?? connection.CreateCommand();
        if (cmd.CommandText != sql) cmd.CommandText = sql;
        cmd.Transaction = transaction;
        foreach (var a in args)
        {
            var p = cmd.CreateParameter();
            p.ParameterName = a.name;
            p.Value = a.value ?? DBNull.Value;
            cmd.Parameters.Add(p);
        }
        return cmd;
    }

    private ValueTask release(DbCommand cmd)
    {
        if (cache != null && cache.keep(cmd)) return ValueTask.CompletedTask;
        return cmd.DisposeAsync();
    }
}
