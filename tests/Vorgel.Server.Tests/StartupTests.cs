/*
 * Checks what a server does between its launch and its first requests: it validates options,
 * migrates the schema, sets up SQLite connections, and weighs a settings file against the command
 * line. Most tests call GameServer.prepare with a ServerLaunch and look at the exception, the
 * services or the database file that results. The migration tests start LoopbackServer instances
 * on a ScratchDatabase they hold themselves, so that the data outlives a single server. Servers
 * are disposed before the temporary folder or scratch database under them is removed.
 */
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Options;
using Microsoft.Extensions.Time.Testing;
using Vorgel.Server.Commands;
using Vorgel.Server.Hosting;
using Vorgel.Server.Options;
using Vorgel.Server.Storage;
using Vorgel.Server.Tests.Fixtures;

namespace Vorgel.Server.Tests;

/// <summary>Settings checked at start, the schema migrated once and recorded, the command line.</summary>
public sealed class StartupTests
{
    /// <summary>
    /// A row gives the two database settings, the start of the expected fault, and at most one
    /// further setting. The first two rows name no database and two databases; the others name
    /// exactly one, so that the added setting causes the fault. A trailing :0 in a key is the
    /// configuration system's way to address the first entry of a list.
    /// </summary>
    [Theory]
    [InlineData("", "", "give exactly one of --db PATH or --postgres")]
    [InlineData("x.db", "Host=127.0.0.1", "give exactly one of --db PATH or --postgres")]
    [InlineData("x.db", "", "TokenDays must be 1 to 3650", "Server:TokenDays", "0")]
    [InlineData("x.db", "", "PasswordIterations must be at least 600000", "Server:PasswordIterations", "10000")]
    [InlineData("x.db", "", "MaxBodyBytes must be 1 KiB to 16 MiB", "Server:MaxBodyBytes", "10")]
    [InlineData("x.db", "", "LogRetentionDays must be 1 to 36500", "Server:LogRetentionDays", "0")]
    [InlineData("x.db", "", "ClassicTargets must hold 1 to 1001 positive numbers", "Server:ClassicTargets:0", "-5")]
    [InlineData("x.db", "", "LogFormat must be simple or json", "Server:LogFormat", "xml")]
    [InlineData("x.db", "", "MetricsPath must be a path such as /metrics", "Server:MetricsPath", "metrics")]
    [InlineData("x.db", "", "ShutdownSeconds must be 0 to 3600", "Server:ShutdownSeconds", "-1")]
    [InlineData("x.db", "", "LoginFailureMinutes must be 1 to 1440", "Server:LoginFailureMinutes", "0")]
    [InlineData("x.db", "", "TrustedProxies: 'the balancer' is not an address or network", "Server:TrustedProxies:0", "the balancer")]
    [InlineData("x.db", "", "LogPermitsPerAddress must be at least 1", "Server:LogPermitsPerAddress", "0")]
    [InlineData("x.db", "", "Battles:MatchGraceSeconds must be 0 to 86400.", "Battles:MatchGraceSeconds", "-1")]
    [InlineData("x.db", "", "Battles:LegendsShown must be 0 to 1000.", "Battles:LegendsShown", "1001")]
    [InlineData("x.db", "", "Battles:RewardRubies must hold 6 amounts", "Battles:RewardRubies:0", "-1")]
    public async Task Settings_the_server_cannot_run_with_stop_it_at_start(string db, string postgres, string fault, string? key = null, string? value = null)
    {
        var settings = new Dictionary<string, string?> { ["Server:Db"] = db, ["Server:Postgres"] = postgres };
        if (key != null) settings[key] = value;
        // The exception must come out of prepare itself, before there is a server to dispose.
        var e = await Assert.ThrowsAsync<OptionsValidationException>(() => GameServer.prepare(new ServerLaunch { settings = settings, quiet = true }));
        // Only the start of a message is compared, and other failures may stand beside it, so a
        // message can gain detail at its end without breaking a row.
        Assert.Contains(e.Failures, f => f.StartsWith(fault, StringComparison.Ordinal));
    }

    /// <summary>
    /// Zero is the lowest reward allowed: six zeros start the server, while the -1 in the rows
    /// above stops it.
    /// </summary>
    [Fact]
    public async Task Rewards_of_nothing_are_allowed()
    {
        string dir = Directory.CreateTempSubdirectory("vorgel-zero-").FullName;
        var settings = new Dictionary<string, string?> { ["Server:Db"] = Path.Combine(dir, "zero.db") };
        // Indexes 0 to 5 replace all six amounts, the number the validation asks for.
        for (int i = 0; i < 6; i++) settings[$"Battles:RewardRubies:{i}"] = "0";
        // The body is empty because getting there is the test: a refused setting would throw from
        // prepare. The block also disposes the server before its folder is deleted.
        await using (await GameServer.prepare(new ServerLaunch { settings = settings, quiet = true })) { }
        Directory.Delete(dir, recursive: true);
    }

    /// <summary>
    /// The validator is called directly with postgresSupported false, so the refusal can be tested
    /// whatever the build running the tests supports.
    /// </summary>
    [Fact]
    public void A_build_without_postgres_refuses_a_connection_string_and_keeps_sqlite()
    {
        var withoutPostgres = new ServerOptionsValidation(postgresSupported: false);
        var refused = withoutPostgres.Validate(null, new ServerOptions { Postgres = "Host=127.0.0.1" });
        // Failures is null when validation succeeds; the empty list turns that into a plain failed
        // assertion instead of a null error.
        Assert.Contains(ServerOptionsValidation.NO_POSTGRES, refused.Failures ?? []);
        Assert.True(withoutPostgres.Validate(null, new ServerOptions { Db = "x.db" }).Succeeded);
    }

    /// <summary>
    /// Versions and names are compared in sequence, so a migration added for one back end needs a
    /// partner with the same version and name, at the same place, in the other.
    /// </summary>
    [Fact]
    public void Every_schema_version_exists_for_both_back_ends_under_one_name()
    {
        var sqlite = Migrator.scripts(Dialect.Sqlite).Select(m => (m.version, m.name));
        var postgres = Migrator.scripts(Dialect.Postgres).Select(m => (m.version, m.name));
        Assert.Equal(sqlite, postgres);
        // The versions below 10 are pinned to exactly 1 and 2. Adding a version 3 fails here until
        // the list is extended; versions from 10 up are checked only against the other back end.
        Assert.Equal([1, 2], Migrator.scripts(Dialect.Sqlite).Select(m => m.version).Where(v => v < 10));
    }

    /// <summary>
    /// Two servers run one after the other on the same database, and the second start must find
    /// nothing left to do.
    /// </summary>
    [Theory]
    [MemberData(nameof(Backends.all), MemberType = typeof(Backends))]
    public async Task The_schema_is_applied_once_and_recorded(string backend)
    {
        // Declared first and so disposed last, after the second server has let go of it.
        await using var db = await ScratchDatabase.create(backend);
        var time = new FakeTimeProvider(LoopbackServer.Start);
        int expected = Migrator.scripts(backend == Backends.SQLITE ? Dialect.Sqlite : Dialect.Postgres).Count;
        // The block ends the first server before the second starts, which makes this a restart and
        // not two servers side by side.
        await using (var first = await LoopbackServer.start(db, time))
        {
            await first.register("Kept Across Restarts");
            Assert.Equal(expected, await first.server.database.read(s => s.scalar<long>("SELECT COUNT(*) FROM schema_migrations")));
        }
        await using var second = await LoopbackServer.start(db, time);
        // The second start has already had its chance to migrate, so this further call must report
        // nothing applied.
        Assert.Empty(await Migrator.migrate(second.server.database, 0));
        // Still one row for each script; applying or recording them again would raise the count.
        Assert.Equal(expected, await second.server.database.read(s => s.scalar<long>("SELECT COUNT(*) FROM schema_migrations")));
        // The account was registered through the first server, so a login through the second shows
        // that the restart kept the data.
        Assert.Equal("ok", (await second.post("login/1", ("username", "Kept Across Restarts"), ("user_pass", "secret-pass"))).outcome());
    }

    /// <summary>
    /// Three starts are under way together, so they compete for the same empty database. A script
    /// run twice would either fail a start or leave more rows than there are scripts.
    /// </summary>
    [Theory]
    [MemberData(nameof(Backends.all), MemberType = typeof(Backends))]
    public async Task Instances_starting_together_on_one_database_migrate_it_once(string backend)
    {
        await using var db = await ScratchDatabase.create(backend);
        var time = new FakeTimeProvider(LoopbackServer.Start);
        var servers = await Task.WhenAll(Enumerable.Range(0, 3).Select(_ => LoopbackServer.start(db, time)));
        try
        {
            int expected = Migrator.scripts(servers[0].server.database.dialect).Count;
            Assert.Equal(expected, await servers[0].server.database.read(s => s.scalar<long>("SELECT COUNT(*) FROM schema_migrations")));
            // Registered on one instance and read through another: the token is accepted by a
            // server that did not issue it, because both use the same database.
            var player = await servers[1].register("Balanced Player");
            Assert.Equal("ok", (await servers[2].post("getuserdata/" + player.userId, player.tokenField)).outcome());
        }
        finally
        {
            // In a finally block so that the servers are gone before the scratch database is
            // disposed, also when an assertion fails.
            foreach (var s in servers) await s.DisposeAsync();
        }
    }

    [Fact]
    public async Task Every_sqlite_connection_runs_in_wal_mode_with_its_settings()
    {
        await using var server = await LoopbackServer.start(Backends.SQLITE);
        var db = server.server.database;
        // WAL mode is kept in the database file, so one connection can answer for it. The settings
        // read below belong to a single connection and have to be set on each new one.
        Assert.Equal("wal", await db.read(s => s.scalar<string>("PRAGMA journal_mode")));
        // Several at once force fresh connections beside pooled ones; each must carry the settings.
        var settings = await Task.WhenAll(Enumerable.Range(0, 8).Select(_ => db.read(async s =>
        {
            // Read in one call and so on one connection. The expected 1/1/10000 means synchronous
            // NORMAL, foreign keys enforced, and a wait of 10,000 milliseconds for a lock.
            string value = $"{await s.scalar<long>("PRAGMA synchronous")}/{await s.scalar<long>("PRAGMA foreign_keys")}/{await s.scalar<long>("PRAGMA busy_timeout")}";
            // Gives up the thread while the connection is still in use, so that the eight reads
            // overlap.
            await Task.Yield();
            return value;
        })));
        Assert.All(settings, v => Assert.Equal("1/1/10000", v));
    }

    /// <summary>
    /// Help ends with 0, also behind a command such as serve. An unknown word, or --urls with no
    /// database named, ends with 2.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--help" }, 0)]
    [InlineData(new[] { "serve", "-h" }, 0)]
    [InlineData(new[] { "frobnicate" }, 2)]
    [InlineData(new[] { "--urls", "http://127.0.0.1:0" }, 2)]
    public async Task The_command_line_answers_help_and_refuses_what_it_cannot_run(string[] args, int exitCode) =>
        Assert.Equal(exitCode, await ServerCommands.run(args));

    [Fact]
    public async Task Db_and_postgres_switches_name_the_database()
    {
        string dir = Directory.CreateTempSubdirectory("vorgel-switch-").FullName;
        // The folder "nested" does not exist yet, so finding the file afterwards shows that the
        // start creates missing folders.
        string path = Path.Combine(dir, "nested", "switch.db");
        await using (var server = await GameServer.prepare(new ServerLaunch { args = ["--db", path], quiet = true }))
            Assert.IsType<SqliteDatabase>(server.database);
        Assert.True(File.Exists(path));
        Directory.Delete(dir, recursive: true);
    }

    /// <summary>
    /// The file sets TokenDays to 7 and the command line sets 9, so 9 must win, while MetricsPath
    /// comes from the file because nothing above it says otherwise.
    /// </summary>
    [Fact]
    public async Task A_settings_file_is_read_over_the_program_s_own_and_under_the_command_line()
    {
        string dir = Directory.CreateTempSubdirectory("vorgel-settings-").FullName;
        string file = Path.Combine(dir, "appsettings.json");
        // Comments are allowed: the packaged file explains itself.
        File.WriteAllText(file, $$"""
            // the operator's file
            { "Server": { "Db": "{{Path.Combine(dir, "from-file.db")}}", "TokenDays": 7, "MetricsPath": "/from-file" } }
            """);
        await using (var server = await GameServer.prepare(new ServerLaunch { args = ["--settings", file, "--Server:TokenDays=9"], quiet = true }))
        {
            var o = server.services.GetRequiredService<IOptions<ServerOptions>>().Value;
            Assert.Equal((9, "/from-file"), (o.TokenDays, o.MetricsPath));
        }
        // No --db was given, so the database can only have been created from the path in the file.
        Assert.True(File.Exists(Path.Combine(dir, "from-file.db")));
        // A settings file that is named but missing stops the start with that single fault. This
        // call also covers the --settings=PATH form, where the one above passes the path as a
        // separate argument.
        var missing = await Assert.ThrowsAsync<OptionsValidationException>(() => GameServer.prepare(new ServerLaunch { args = ["--settings=" + Path.Combine(dir, "none.json")], quiet = true }));
        Assert.Contains("does not exist", missing.Failures.Single(), StringComparison.Ordinal);
        Directory.Delete(dir, recursive: true);
    }

    /// <summary>
    /// No signal is sent. The test asks each server's services for its IHostLifetime, as
    /// ConsoleLifetime is the one that listens for process signals.
    /// </summary>
    [Fact]
    public async Task A_server_on_its_own_stops_on_process_signals_and_one_inside_the_game_leaves_them_to_the_game()
    {
        string dir = Directory.CreateTempSubdirectory("vorgel-signals-").FullName;
        await using (var alone = await GameServer.prepare(new ServerLaunch { args = ["--db", Path.Combine(dir, "alone.db")], quiet = true }))
            Assert.IsType<Microsoft.Extensions.Hosting.Internal.ConsoleLifetime>(alone.services.GetService(typeof(Microsoft.Extensions.Hosting.IHostLifetime)));
        // The console lifetime would take the game's SIGTERM and Ctrl+C, stop the server and leave the game running.
        await using (var embedded = await EmbeddedServer.start(Path.Combine(dir, "embedded.db")))
            Assert.IsNotType<Microsoft.Extensions.Hosting.Internal.ConsoleLifetime>(embedded.services.GetService(typeof(Microsoft.Extensions.Hosting.IHostLifetime)));
        Directory.Delete(dir, recursive: true);
    }
}
