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

    /// <summary>Logins and registrations one address (an IPv6 /64) may try per minute, counted across instances.</summary>
    public int AccountPermitsPerAddress { get; set; } = 30;

    /// <summary>Failed logins on one name from one address in <see cref="LoginFailureMinutes"/>; more are answered 429.</summary>
    public int LoginFailuresPerNameAndAddress { get; set; } = 10;

    /// <summary>How long failed logins are remembered, per name and per name and address.</summary>
    public int LoginFailureMinutes { get; set; } = 15;

    /// <summary>
    /// Failed logins on one name (from anywhere) before its wrong answers are slowed: the delay doubles with each
    /// further as many failures, up to <see cref="LoginDelayMaxSeconds"/>.
    /// </summary>
    public int LoginFailuresBeforeDelay { get; set; } = 5;

    /// <summary>Longest delay of an answer on a name under attack.</summary>
    public int LoginDelayMaxSeconds { get; set; } = 8;

    /// <summary>Password hashes computed at once; 0 is half the cores.</summary>
    public int HashWorkers { get; set; }

    /// <summary>Password hashes waiting for a worker; beyond it logins are answered "busy" at once. 0 is four per worker.</summary>
    public int HashQueueLength { get; set; }

    /// <summary>
    /// Addresses or networks ("10.0.0.0/8") of the proxies whose X-Forwarded-For is believed; none by default, so
    /// the socket's address is the client's.
    /// </summary>
    public string[]? TrustedProxies { get; set; }

    /// <summary>Requests one address may send per second before it is refused with 429; 0 turns the limit off.</summary>
    public int RequestsPerSecondPerAddress { get; set; } = 2000;

    /// <summary>Days the score log and the analytics records are kept.</summary>
    public int LogRetentionDays { get; set; } = 180;

    /// <summary>Score log and analytics records one address may send per minute.</summary>
    public int LogPermitsPerAddress { get; set; } = 60;

    /// <summary>Largest size of the score log and of the analytics table each; past it the oldest records go first.</summary>
    public int LogTableCapMegabytes { get; set; } = 1024;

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

    /// <summary>Console log lines: "simple" (one line each) or "json" (one JSON object each).</summary>
    public string LogFormat { get; set; } = SIMPLE_LOGS;

    public const string SIMPLE_LOGS = "simple";
    public const string JSON_LOGS = "json";

    /// <summary>Classic targets handed out instead of the formula's list (1 to 1001 positive entries).</summary>
    public int[]? ClassicTargets { get; set; }
}
