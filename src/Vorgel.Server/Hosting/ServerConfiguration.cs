/*
 * Holds the fixed side of the server's command line: a default listen address, a table that turns
 * short switches into configuration keys, a scan for the settings file and the help text. Nothing
 * here opens a file, checks a value or keeps state between calls. The scan works on the raw
 * arguments, so the file's path can be known before any configuration is built. The help text is
 * written by hand and not derived from the other members, so a change to a switch or default has
 * to be made there too.
 */
namespace Vorgel.Server.Hosting;

/// <summary>The command-line switches beside the ASP.NET ones (--urls, --Server:Key=value, ...).</summary>
public static class ServerConfiguration
{
    /// <summary>
    /// Loopback only: with this address the server is reached from the same machine and from
    /// nowhere else. The help text repeats the value as plain text, so change both together.
    /// </summary>
    public const string DEFAULT_URLS = "http://127.0.0.1:8080";

    /// <summary>
    /// Maps a short switch to its configuration key, in the shape .NET's command-line configuration
    /// provider takes: "--db game.db" then sets "Server:Db" to "game.db". Keys need their leading
    /// dashes, which that provider insists on. Options spelled as their full key, such as
    /// --Server:TokenDays=30, need no entry.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> SwitchMappings = new Dictionary<string, string>
    {
        ["--db"] = "Server:Db",
        ["--postgres"] = "Server:Postgres",
        ["--log-format"] = "Server:LogFormat",
    };

    /// <summary>The file named by --settings FILE (or --settings=FILE), read over the appsettings.json beside the program.</summary>
    public static string? settingsFile(IReadOnlyList<string> args)
    {
        // Goes left to right and stops at the first match, so "--settings a.json
        // --settings=b.json" gives a.json. Both forms are matched case-sensitively.
        for (int i = 0; i < args.Count; i++)
        {
            // The bound check keeps a trailing "--settings" from reading past the end; with
            // nothing after it, the scan ends in null.
            if (args[i] == "--settings" && i + 1 < args.Count) return args[i + 1];
            // The equals sign belongs to the prefix, so the slice starts after its 11 characters:
            // "--settings=a.json" gives "a.json". A bare "--settings=" gives an empty string, not
            // null.
            if (args[i].StartsWith("--settings=", StringComparison.Ordinal)) return args[i]["--settings=".Length..];
        }
        // Null means that no file was named, which an empty argument list gives too.
        return null;
    }

    /// <summary>
    /// A raw literal, so the quotes around CONNECTION need no escaping. The indentation of the
    /// closing quotes is cut from each line, and a text line indented less than that does not
    /// compile.
    /// </summary>
    public const string HELP = """
        Vorgel game server

        Usage:
          Vorgel.Server [serve] [options]          run the server
          Vorgel.Server close-week [options]       close the running week now, as if its end had come
          Vorgel.Server seed [options]             load the ghost opponents into the database
          Vorgel.Server console-key                make an operator key for the console and print it with its hash

        Options (also Server__Key environment variables or the "Server" section of appsettings.json):
          --urls URLS                  addresses to listen on (default http://127.0.0.1:8080)
          --settings FILE              a JSON settings file read over the appsettings.json beside the program
          --db PATH                    SQLite database file, created with its schema when missing
          --postgres "CONNECTION"      PostgreSQL connection string (instead of --db)
          --Server:TokenDays=N         days a session token lives after its last use (90)
          --Server:LogRetentionDays=N  days score log and analytics records are kept (180)
          --Server:LogPermitsPerAddress=N  score log and analytics records per address a minute (60)
          --Server:LogTableCapMegabytes=N  size of each log table past which the oldest records go (1024)
          --Server:RequestsPerSecondPerAddress=N   flood limit per address, 0 = off (2000)
          --Server:AccountPermitsPerAddress=N      logins and registrations per address a minute (30)
          --Server:LoginFailuresPerNameAndAddress=N  failed logins on one name from one address (10)
          --Server:LoginFailureMinutes=N   how long failed logins are counted (15)
          --Server:LoginFailuresBeforeDelay=N  failures on a name before its wrong answers wait (5)
          --Server:LoginDelayMaxSeconds=N  longest such wait (8)
          --Server:HashWorkers=N       password hashes at once, 0 = half the cores (0)
          --Server:HashQueueLength=N   hashes waiting before logins are answered busy, 0 = 4 per worker (0)
          --Server:TrustedProxies:0=ADDRESS  a proxy (or a network, 10.0.0.0/8) whose X-Forwarded-For is believed
          --Server:MaxBodyBytes=N      largest request body (65536)
          --log-format simple|json     console log lines as text or as one JSON object each (simple)
          --Server:ShutdownSeconds=N   seconds requests in flight get to finish after SIGTERM (30)
          --Server:DrainSeconds=N      seconds /readyz answers 503 after SIGTERM before listening stops (0)
          --Server:Metrics=false       no Prometheus metrics (on)
          --Server:MetricsPath=PATH    where Prometheus scrapes them (/metrics)
          --Battles:MatchGraceSeconds=N  seconds beyond the stage time an issued battle stays open (900)
          --Battles:RewardRubies:I=N   rubies of reward tier I (0-5: ranks 1, 2-3, 4-10, 11-20, 21-50, 51+)
          --Battles:SeedGhosts=false   do not load the ghost opponents at start
          --Battles:VerifyGhosts=false do not re-play the ghosts' inputs as they are loaded
          --Battles:BattlesPerHour=N   battles one account may begin in an hour (120)
          --Battles:PlayTimeSlackSeconds=N  how much sooner than its stage plays an upload may arrive (5)
          --Battles:VerifierThreads=N  uploads re-played at once (0 = half the cores)
          --Battles:VerifierQueue=N    uploads waiting for a re-play before the server is busy (0 = 8 per thread)
          --Battles:VerifierTimeoutMs=N  longest re-play (2000)
          --Battles:BusyRetrySeconds=N   seconds a busy server asks the client to wait (2)
          --Server:ConsoleKeyHash=HASH the operator console at /console, for the key this hash is of (off when unset)
          --Server:ConsoleSessionMinutes=N         minutes a console login lasts (120)
          --Server:ConsoleSecureCookies=true       Secure console cookies over http too (https served by a proxy)
          --help                       show this text

        Health: GET /healthz answers 200 while the process runs; GET /readyz answers 200 when the database is
        reachable with every migration applied, 503 otherwise and from the moment the server is told to stop.

        Requests run on the socket threads that read them; DOTNET_SYSTEM_NET_SOCKETS_INLINE_COMPLETIONS=0 in the
        environment hands the runtime's socket completions to the thread pool instead.
        """;
}
