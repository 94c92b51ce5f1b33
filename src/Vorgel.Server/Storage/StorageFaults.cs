using System.Collections.Concurrent;
using System.Data.Common;
using Microsoft.Data.Sqlite;
using Npgsql;

namespace Vorgel.Server.Storage;

/// <summary>
/// Faults of the database while serving (a full disk, a database that went away): each kind is logged as one line
/// a minute at most, so a fault that every request meets does not write a trace per request onto the very disk
/// that is full.
/// </summary>
public sealed class StorageFaults(TimeProvider time, ILogger<StorageFaults> log)
{
    public const string CANNOT_STORE = "The server cannot store this now, try again.";
    private static readonly TimeSpan Quiet = TimeSpan.FromMinutes(1);

    private readonly ConcurrentDictionary<string, DateTimeOffset> _lastLogged = new();

    public static bool isStorageFault(Exception e) => e is DbException;

    /// <summary>Logs the fault unless one of its kind was logged within the last minute.</summary>
    public void report(Exception e)
    {
        string kind = kindOf(e);
        var now = time.GetUtcNow();
        var last = _lastLogged.GetOrAdd(kind, DateTimeOffset.MinValue);
        if (now - last < Quiet || !_lastLogged.TryUpdate(kind, now, last)) return;
        log.LogError("storage fault {Kind}: {Message} (answered 503; more of this kind are not logged for a minute)", kind, e.Message);
    }

    /// <summary>The exception's type and the database's own code, which tell one fault from another.</summary>
    public static string kindOf(Exception e) =>
        e is SqliteException s ? $"sqlite {s.SqliteErrorCode}" : PostgresSupport.isEnabled ? postgresKind(e) : e.GetType().Name;

    // Apart, so a build without PostgreSQL trims the client's types away with it.
    private static string postgresKind(Exception e) => e switch
    {
        PostgresException p => $"postgres {p.SqlState}",
        NpgsqlException n => "postgres " + (n.InnerException?.GetType().Name ?? "connection"),
        _ => e.GetType().Name,
    };

    /// <summary>Where the settings point, for a message: the SQLite file, or PostgreSQL's host and database (never its password).</summary>
    public static string describe(Options.ServerOptions o)
    {
        if (string.IsNullOrWhiteSpace(o.Postgres)) return Path.GetFullPath(o.Db ?? "");
        return PostgresSupport.isEnabled ? postgresPlace(o.Postgres) : "PostgreSQL";
    }

    private static string postgresPlace(string connection)
    {
        try
        {
            var b = new NpgsqlConnectionStringBuilder(connection);
            return $"PostgreSQL {b.Host}:{b.Port}/{b.Database}";
        }
        catch (ArgumentException)
        {
            return "PostgreSQL";
        }
    }
}
