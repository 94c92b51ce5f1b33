using Vorgel.Server.Accounts;

namespace Vorgel.Server.Options;

/// <summary>
/// Settings of the server, bound from the "Server" section of appsettings.json, environment variables
/// (Server__Db, Server__Postgres, ...) and the command line (--db, --postgres, or --Server:Key=value).
/// </summary>
public sealed class ServerOptions
{
    public const string SECTION = "Server";

    /// <summary>SQLite database file; created with its schema when missing.</summary>
    public string? Db { get; set; }

    /// <summary>PostgreSQL connection string; used instead of SQLite when given.</summary>
    public string? Postgres { get; set; }

    /// <summary>Days a session token lives after its last use.</summary>
    public int TokenDays { get; set; } = 90;

    /// <summary>PBKDF2-HMAC-SHA256 rounds for new password hashes (the OWASP figure); stored per user.</summary>
    public int PasswordIterations { get; set; } = PasswordHasher.OWASP_ITERATIONS;

    /// <summary>Largest request body in bytes.</summary>
    public int MaxBodyBytes { get; set; } = 64 * 1024;

    /// <summary>Logins and registrations one address may try per minute.</summary>
    public int AccountPermitsPerAddress { get; set; } = 30;

    /// <summary>Logins and registrations naming one account per minute, from anywhere.</summary>
    public int AccountPermitsPerName { get; set; } = 10;

    /// <summary>Requests one address may send per second before it is refused with 429; 0 turns the limit off.</summary>
    public int RequestsPerSecondPerAddress { get; set; } = 2000;

    /// <summary>Days the score log and the analytics records are kept.</summary>
    public int LogRetentionDays { get; set; } = 180;

    /// <summary>Seconds the requests in flight get to finish once the server is told to stop (SIGTERM).</summary>
    public int ShutdownSeconds { get; set; } = 30;

    /// <summary>
    /// Seconds /readyz answers 503 after a stop before the server stops listening, so a balancer that checks it
    /// sends no new requests here first; 0 stops listening at once.
    /// </summary>
    public int DrainSeconds { get; set; }

    /// <summary>Export metrics for Prometheus at <see cref="MetricsPath"/>.</summary>
    public bool Metrics { get; set; } = true;

    /// <summary>Path of the Prometheus scrape endpoint; a balancer in front should not pass it on.</summary>
    public string MetricsPath { get; set; } = "/metrics";

    /// <summary>
    /// Addresses of balancers in front of the server (HAProxy with "option forwardfor"): a request from one of them
    /// counts as from the client its X-Forwarded-For names, so the limits per address apply to players, not to
    /// the balancer. Empty: the header is ignored, as anyone may send it.
    /// </summary>
    public string[]? TrustedProxies { get; set; }

    /// <summary>Console log lines: "simple" (one line each) or "json" (one JSON object each).</summary>
    public string LogFormat { get; set; } = SIMPLE_LOGS;

    public const string SIMPLE_LOGS = "simple";
    public const string JSON_LOGS = "json";

    /// <summary>Classic targets handed out instead of the formula's list (1 to 1001 positive entries).</summary>
    public int[]? ClassicTargets { get; set; }
}
