using Vorgel.Server.Storage;

namespace Vorgel.Server.Hosting;

/// <summary>How to start a server: command-line arguments, and what an embedding host or a test sets on top.</summary>
public sealed class ServerLaunch
{
    public string[] args { get; init; } = [];

    /// <summary>Addresses to listen on; overrides --urls ("http://127.0.0.1:0" picks a free port).</summary>
    public string? urls { get; init; }

    /// <summary>Settings over every other source, by configuration key ("Server:Db").</summary>
    public IReadOnlyDictionary<string, string?> settings { get; init; } = new Dictionary<string, string?>();

    /// <summary>The clock of the server; the system's when null.</summary>
    public TimeProvider? time { get; init; }

    /// <summary>
    /// Read appsettings.json, the environment and the command line as well. An embedding host turns this off, so
    /// the player's environment cannot redirect the game's own server.
    /// </summary>
    public bool readsMachineSettings { get; init; } = true;

    /// <summary>Log warnings and errors only.</summary>
    public bool quiet { get; init; }

    /// <summary>
    /// Stop on Ctrl+C and SIGTERM, as a server on its own does. A server inside the game leaves the signals to
    /// the game, which would otherwise keep running with its server stopped.
    /// </summary>
    public bool takesProcessSignals { get; init; } = true;

    /// <summary>
    /// Run requests on the socket threads instead of handing each one to the thread pool (and back). Only for a
    /// process that is nothing but this server: every handler then shares the socket threads with the connections
    /// they serve, so nothing long may run on them. SQLite's statements do (short, and never waiting on the
    /// network); the password hash does not, and writes that queue for the writer wait without a thread.
    /// </summary>
    public bool runsOnSocketThreads { get; init; }

    /// <summary>
    /// Serve the operator console when a key hash is set. Never for the server inside the game, where the console
    /// has no operator and must not exist whatever the settings say.
    /// </summary>
    public bool hostsConsole { get; init; } = true;

    /// <summary>Where the log goes; null for the console logger, which the "Logging" settings configure.</summary>
    public ILoggerProvider? log { get; init; }

    /// <summary>
    /// Re-plays uploaded battles from their inputs. The process that starts the server passes the stage's own play
    /// (this library does not reference it); without one, uploads settle on their claimed replays and their
    /// records are never offered to anyone.
    /// </summary>
    public Vorgel.Shared.Verification.IReplayVerifier? verifier { get; init; }

    /// <summary>How a SQLite database spends memory and threads (not used for PostgreSQL).</summary>
    public SqliteProfile sqlite { get; init; } = SqliteProfile.Server;
}
