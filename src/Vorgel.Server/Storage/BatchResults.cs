using System.Data.Common;

namespace Vorgel.Server.Storage;

/// <summary>
/// The results of a batch's statements, read in their order, each once. On PostgreSQL they arrived together from
/// one round trip; on SQLite, in the process, each statement runs when its result is read. Every statement of a
/// batch returns rows (a SELECT, or RETURNING), so the results line up with the statements.
/// </summary>
public sealed class BatchResults
{
    private readonly DbDataReader? _reader;
    private readonly DbSession? _session;
    private readonly Statement[] _statements = [];
    private int _next;

    internal BatchResults(DbDataReader reader) => _reader = reader;

    internal BatchResults(DbSession session, Statement[] statements)
    {
        _session = session;
        _statements = statements;
    }

    public async Task<List<T>> rows<T>(Func<DbDataReader, T> row)
    {
        if (_reader == null)
        {
            var s = _statements[_next++];
            return await _session!.query(s.sql, row, s.args);
        }
        if (_next++ > 0 && !await _reader.NextResultAsync()) throw new InvalidOperationException("the batch has fewer results than were read");
        var list = new List<T>();
        while (await _reader.ReadAsync()) list.Add(row(_reader));
        return list;
    }

    public async Task<T?> single<T>(Func<DbDataReader, T> row) where T : class => (await rows(row)) is [var first, ..] ? first : null;

    /// <summary>The first column of the first row, or default when there is no row or it is NULL.</summary>
    public async Task<T?> scalar<T>() =>
        (await rows(r => r.IsDBNull(0) ? null : r.GetValue(0))) is [{ } value, ..] ? DbSession.convert<T>(value) : default;

    /// <summary>Passes over a result that is not needed (a lock's).</summary>
    public Task skip() => rows(_ => 0);
}
