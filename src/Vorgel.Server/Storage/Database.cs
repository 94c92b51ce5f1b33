namespace Vorgel.Server.Storage;

/// <summary>
/// The storage the routes use: reads on a pooled connection, writes in one transaction each. The server keeps no
/// state of its own between requests; everything lives here.
/// </summary>
public abstract class Database : IAsyncDisposable
{
    public abstract Dialect dialect { get; }

    /// <summary>What this database's sessions have sent it so far.</summary>
    public RoundTrips roundTrips { get; } = new();

    /// <summary>Runs <paramref name="work"/> on a connection without a transaction.</summary>
    public abstract Task<T> read<T>(Func<DbSession, Task<T>> work);

    /// <summary>Runs <paramref name="work"/> in one transaction, committed when it returns and rolled back when it throws.</summary>
    public abstract Task<T> write<T>(Func<DbSession, Task<T>> work);

    /// <summary>
    /// Runs <paramref name="work"/>, which sends one statement or one batch: PostgreSQL runs that as a transaction by
    /// itself, so no BEGIN and COMMIT are sent around it. SQLite writes it as any other.
    /// </summary>
    public virtual Task<T> writeInOneTrip<T>(Func<DbSession, Task<T>> work) => write(work);

    public abstract ValueTask DisposeAsync();
}
