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

    /// <summary>The first column of the first row, or default when there is no row or it is NULL.</summary>
    public async Task<T?> scalar<T>(string sql, params SqlArg[] args)
    {
        var cmd = command(sql, args);
        object? value;
        try { value = await cmd.ExecuteScalarAsync(); }
        finally { await release(cmd); }
        return value is null or DBNull ? default : (T)Convert.ChangeType(value, Nullable.GetUnderlyingType(typeof(T)) ?? typeof(T), System.Globalization.CultureInfo.InvariantCulture);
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
