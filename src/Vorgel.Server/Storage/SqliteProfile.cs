namespace Vorgel.Server.Storage;

/// <summary>
/// How a <see cref="SqliteDatabase"/> spends memory and threads. A server on its own is tuned for many clients at
/// once; one inside the game serves a single player, and every connection, cached page and timer it keeps is
/// memory and wake-ups of the game's own process.
/// </summary>
public sealed record SqliteProfile
{
    /// <summary>Page cache per connection in KiB; null leaves SQLite's default (2 MiB).</summary>
    public int? cacheKib { get; init; }

    /// <summary>Whether a <see cref="WalCheckpointer"/> copies the log back on a thread of its own.</summary>
    public bool backgroundCheckpoint { get; init; } = true;

    /// <summary>Log size (in pages) at which a commit checkpoints itself.</summary>
    public int walAutocheckpointPages { get; init; } = SqliteDatabase.WAL_AUTOCHECKPOINT_PAGES;

    /// <summary>Idle connections kept open; more than this are closed when handed back.</summary>
    public int maxIdleConnections { get; init; } = SqliteDatabase.MAX_IDLE_CONNECTIONS;

    public static readonly SqliteProfile Server = new();

    /// <summary>
    /// One player's requests: a few connections with a small cache (the whole database is a few hundred KiB, read
    /// a handful of times a minute), and SQLite's own checkpoint in the commit that fills 1000 pages of log,
    /// which for this rate of writes costs nothing anyone waits for.
    /// </summary>
    public static readonly SqliteProfile Embedded = new()
    {
        cacheKib = 128,
        backgroundCheckpoint = false,
        walAutocheckpointPages = 1000,
        maxIdleConnections = 2,
    };
}
