/*
 * Runs a private PostgreSQL server for one bench run and removes it afterwards. start calls
 * initdb, pg_ctl and createdb in that order, as each needs what the one before it left; a failure
 * on the way goes through DisposeAsync and is thrown on. Server tools go through asOwner, which
 * changes user when it must, while client tools connect over TCP with the password. Both kinds end
 * in run, which turns a non-zero exit code into an InvalidOperationException. The caller owns the
 * cluster and has to dispose it to stop the server.
 */
using System.Diagnostics;
using System.Globalization;
using System.Security.Cryptography;

namespace Vorgel.ServerLoad;

/// <summary>
/// A throw-away PostgreSQL cluster from Debian's packages, as .ci/with-postgres starts one: a temporary folder, a
/// free loopback port, a random password, run as the package's user when the bench runs as root. Unlike the test
/// cluster it keeps PostgreSQL's default durability (fsync and synchronous commit on) unless asked otherwise.
/// </summary>
public sealed class PostgresCluster : IAsyncDisposable
{
    /// <summary>
    /// _owner is the system user the server runs as; the database role is vorgel whoever that is.
    /// </summary>
    private readonly string _bin, _folder, _owner, _password;
    private readonly int _port;

    private PostgresCluster(string bin, string folder, string owner, string password, int port, string connection, string settings)
    {
        _bin = bin;
        _folder = folder;
        _owner = owner;
        _password = password;
        _port = port;
        this.connection = connection;
        this.settings = settings;
    }

    /// <summary>
    /// Ends without a semicolon: Program.cs puts one in before it appends further options.
    /// </summary>
    public string connection { get; }

    /// <summary>The durability settings it runs with, for the report.</summary>
    public string settings { get; }

    /// <summary>The postmaster's process id, whose children are the backends.</summary>
    public int postmaster => int.Parse(File.ReadLines(Path.Combine(_folder, "data", "postmaster.pid")).First(), CultureInfo.InvariantCulture);

    /// <param name="statements">Load pg_stat_statements, for <see cref="topStatements"/>.</param>
    public static async Task<PostgresCluster> start(bool durable, int maxConnections, bool statements = false)
    {
        // Takes the highest version that has a bin folder, compared as numbers so that 9 sorts
        // below 16. A folder name that is no whole number, such as 9.6, counts as 0.
        string bin = Directory.Exists("/usr/lib/postgresql")
            ? Directory.GetDirectories("/usr/lib/postgresql").Select(d => Path.Combine(d, "bin")).Where(Directory.Exists)
                .OrderBy(d => int.TryParse(Path.GetFileName(Path.GetDirectoryName(d)), out int v) ? v : 0).LastOrDefault() ?? ""
            : "";
        if (bin == "") throw new InvalidOperationException("PostgreSQL is not installed (apt-get install postgresql)");
        // PostgreSQL refuses to run as root.
        string owner = Environment.UserName == "root" ? "postgres" : Environment.UserName;
        string folder = Directory.CreateTempSubdirectory("vorgel-bench-postgres-").FullName;
        string password = Convert.ToHexString(RandomNumberGenerator.GetBytes(16));
        string pwfile = Path.Combine(folder, "pw");
        await File.WriteAllTextAsync(pwfile, password + "\n");
        // Comes after the password file is written, so that the file changes hands too and initdb
        // can read it as the new owner.
        if (owner != Environment.UserName) await run("chown", ["-R", owner, folder]);
        int port = FreePort.pick();
        string settings = durable ? "fsync on, synchronous_commit on (defaults)" : "fsync off, synchronous_commit off";
        // -k puts the Unix socket in the cluster's own folder. The statistics library can only be
        // loaded at server start, so it is a flag here, while its extension waits until the
        // database exists.
        string flags = $"-c listen_addresses=127.0.0.1 -p {port} -k {folder} -c max_connections={maxConnections}"
            + (durable ? "" : " -c fsync=off -c synchronous_commit=off -c full_page_writes=off")
            + (statements ? " -c shared_preload_libraries=pg_stat_statements -c pg_stat_statements.track=all" : "");
        // Built before any server runs, so that the catch below has something to dispose.
        var cluster = new PostgresCluster(bin, folder, owner, password, port,
            $"Host=127.0.0.1;Port={port};Username=vorgel;Password={password};Database=vorgel_bench", settings);
        try
        {
            await cluster.asOwner("initdb", ["-D", Path.Combine(folder, "data"), "-U", "vorgel", "--pwfile=" + pwfile, "-A", "scram-sha-256", "-E", "UTF8"]);
            File.Delete(pwfile);
            // -w returns only once the server accepts connections, which createdb relies on. -l
            // sends the server's output to a file; otherwise it would inherit the redirected pipes
            // and run would wait for their end.
            await cluster.asOwner("pg_ctl", ["-D", Path.Combine(folder, "data"), "-l", Path.Combine(folder, "log"), "-w", "-o", flags, "start"]);
            await run(Path.Combine(bin, "createdb"), ["-h", "127.0.0.1", "-p", port.ToString(CultureInfo.InvariantCulture), "-U", "vorgel", "vorgel_bench"],
                ("PGPASSWORD", password));
            if (statements) await cluster.sql("CREATE EXTENSION pg_stat_statements");
            return cluster;
        }
        catch
        {
            // Also fits a half-made cluster: a failing stop is swallowed and the folder is still
            // deleted.
            await cluster.DisposeAsync();
            throw;
        }
    }

    /// <summary>Forgets the statements counted so far (the warm-up's).</summary>
    public Task resetStatements() => sql("SELECT pg_stat_statements_reset()");

    /// <summary>The statements that took the database's time, most first: calls, mean and total milliseconds, rows, text.</summary>
    public Task<string> topStatements(int count) => sql(
        "SELECT calls, round(mean_exec_time::numeric, 3) AS mean_ms, round(total_exec_time::numeric) AS total_ms, rows, " +
        "left(regexp_replace(query, '\\s+', ' ', 'g'), 150) AS query FROM pg_stat_statements " +
        $"WHERE query NOT LIKE '%pg_stat_statements%' ORDER BY total_exec_time DESC LIMIT {count}");

    /// <summary>
    /// Returns psql's printed table as text. -X skips the user's psqlrc, so personal settings
    /// cannot change the output.
    /// </summary>
    private async Task<string> sql(string text) => await run(Path.Combine(_bin, "psql"),
        ["-h", "127.0.0.1", "-p", _port.ToString(CultureInfo.InvariantCulture), "-U", "vorgel", "-d", "vorgel_bench", "-X", "-q", "-P", "pager=off", "-c", text],
        ("PGPASSWORD", _password));

    /// <summary>
    /// The -- makes runuser pass the options that follow to the tool.
    /// </summary>
    private Task<string> asOwner(string tool, string[] arguments) => _owner == Environment.UserName
        ? run(Path.Combine(_bin, tool), arguments)
        : run("runuser", ["-u", _owner, "--", Path.Combine(_bin, tool), .. arguments]);

    private static async Task<string> run(string program, string[] arguments, params (string key, string value)[] environment)
    {
        var info = new ProcessStartInfo(program, arguments) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var (k, v) in environment) info.Environment[k] = v;
        using var process = Process.Start(info) ?? throw new InvalidOperationException("cannot start " + program);
        // Both pipes are read while the process runs; a full one would block it and the wait would
        // never end.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        await process.WaitForExitAsync();
        if (process.ExitCode != 0) throw new InvalidOperationException($"{program} failed: {await errors}{await output}");
        return await output;
    }

    /// <summary>
    /// A fast stop disconnects clients instead of waiting for them. The folder goes last, as the
    /// server writes there until it ends.
    /// </summary>
    public async ValueTask DisposeAsync()
    {
        try { await asOwner("pg_ctl", ["-D", Path.Combine(_folder, "data"), "-m", "fast", "stop"]); }
        catch (InvalidOperationException) { }
        try { Directory.Delete(_folder, recursive: true); }
        catch (IOException) { }
    }
}
