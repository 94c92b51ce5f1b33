using System.Data.Common;

namespace Vorgel.Server.Storage;

/// <summary>
/// The commands of one connection by SQL text, kept between requests so each statement is prepared once per
/// connection instead of once per use. Used by one request at a time, like its connection.
/// </summary>
public sealed class CommandCache(DbConnection connection) : IDisposable
{
    /// <summary>Statements kept per connection; the server's own are far fewer, so one-off scripts never crowd them out.</summary>
    public const int MAX_COMMANDS = 128;

    private readonly Dictionary<string, DbCommand> _commands = new(StringComparer.Ordinal);

    public DbConnection connection { get; } = connection;

    /// <summary>The kept command of this text, its parameters cleared, or null when none is kept.</summary>
    public DbCommand? take(string sql)
    {
        if (!_commands.Remove(sql, out var cmd)) return null;
        cmd.Parameters.Clear();
        return cmd;
    }

    /// <summary>Keeps a finished command for its text; false when the cache is full and the caller disposes it.</summary>
    public bool keep(DbCommand cmd)
    {
        if (_commands.Count >= MAX_COMMANDS) return false;
        return _commands.TryAdd(cmd.CommandText, cmd);
    }

    public void Dispose()
    {
        foreach (var cmd in _commands.Values) cmd.Dispose();
        _commands.Clear();
        connection.Dispose();
    }
}
