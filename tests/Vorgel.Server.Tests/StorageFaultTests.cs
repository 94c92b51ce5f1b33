/*
 * Breaks the database in several ways and checks what the client, the log and the start make of
 * it. With the server running, a dropped table makes logscore/ fail, and the server's fake clock
 * is moved on to see the log limit open again. At the start, GameServer.prepare must throw a
 * StorageUnavailableException whose where field names the database. The last test has two servers
 * on one database compete for a name, where the losers must get an ordinary refusal and not a
 * storage fault.
 */
using System.Net;
using System.Text.Json.Nodes;
using Microsoft.Extensions.Time.Testing;
using Vorgel.Server.Accounts;
using Vorgel.Server.Commands;
using Vorgel.Server.Hosting;
using Vorgel.Server.Logs;
using Vorgel.Server.Storage;
using Vorgel.Server.Tests.Fixtures;

namespace Vorgel.Server.Tests;

/// <summary>A database that fails: answered 503 with a message, logged once a minute; one that cannot be opened stops the start.</summary>
public sealed class StorageFaultTests
{
    [Theory]
    [MemberData(nameof(Backends.all), MemberType = typeof(Backends))]
    public async Task A_storage_fault_is_503_with_a_message_and_one_log_line_a_minute(string backend)
    {
        var log = new StringWriter();
        await using var server = await LoopbackServer.start(backend, log: new WarningLog(log));
        var player = await server.register("Fault Miner");
        // Any fault of the database will do; a table gone is one both back ends can be made to have.
        await server.server.database.write(s => s.execute("DROP TABLE score_log"));
        (string, string)[] score = [("device_id", "d1"), ("challenge_id", "1"), ("earn_coin", "1"), ("target_coin", "1"), ("win_status", "1"), ("gameversion", "1"), ("mode", "0")];

        // The fake clock stands still in this loop, so all five faults fall in the same minute:
        // five answers of 503, one log line.
        for (int i = 0; i < 5; i++)
        {
            using var reply = await server.send("logscore/", score);
            Assert.Equal(HttpStatusCode.ServiceUnavailable, reply.StatusCode);
            var body = JsonNode.Parse(await reply.Content.ReadAsStringAsync())!;
            Assert.Equal("refused: " + StorageFaults.CANNOT_STORE, body.outcome());
        }
        Assert.Equal(1, faultLines(log));

        // Reads that do not need the broken part keep working.
        Assert.Equal("ok", (await server.post("getuserdata/" + player.userId, player.tokenField)).outcome());
        // 61 seconds is just past the minute, so the next fault is logged again and the count goes
        // from 1 to 2. The clock is the test's own, so nothing waits.
        server.time.Advance(TimeSpan.FromSeconds(61));
        using (await server.send("logscore/", score)) { }
        Assert.Equal(2, faultLines(log));
        // Lines of a .NET stack trace begin this way, so the log must describe the fault without
        // one.
        Assert.DoesNotContain("   at ", log.ToString());
    }

    /// <summary>
    /// Counts lines that hold the phrase, so a log entry spread over several lines counts once as
    /// long as only one of them has it.
    /// </summary>
    private static int faultLines(StringWriter log) =>
        log.ToString().Split('\n').Count(l => l.Contains("storage fault", StringComparison.Ordinal));

    /// <summary>
    /// The paths are relative to the folder the test sets up, where "folder" is a directory and
    /// "file" an empty file. The first cannot be opened as a database, and the second has a parent
    /// that is no directory.
    /// </summary>
    public static TheoryData<string, string> UnusableDatabases => new()
    {
        { "a folder in the database's place", "folder" },
        { "a file in the folder's place", "file/server.db" },
    };

    [Theory]
    [MemberData(nameof(UnusableDatabases))]
    public async Task A_database_that_cannot_be_opened_stops_the_start_naming_its_path(string name, string relative)
    {
        string dir = Directory.CreateTempSubdirectory("vorgel-unusable-").FullName;
        Directory.CreateDirectory(Path.Combine(dir, "folder"));
        File.WriteAllText(Path.Combine(dir, "file"), "");
        string path = Path.Combine(dir, relative);
        try
        {
            var e = await Assert.ThrowsAsync<StorageUnavailableException>(() => GameServer.prepare(new ServerLaunch { args = ["--db", path], quiet = true }));
            // The path is compared in its full form, and the case name is the message shown on
            // failure.
            Assert.True(e.where == Path.GetFullPath(path), name);
            // The command line meets the same fault as an exit code, not as an exception.
            Assert.Equal(ServerCommands.STORAGE_UNAVAILABLE, await ServerCommands.run(["close-week", "--db", path]));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>
    /// Nothing is expected to listen on port 1, and Timeout=2 limits the attempt to two seconds.
    /// The where text holds only host, port and database, so neither user nor password reaches it.
    /// </summary>
    [Fact]
    public async Task A_postgres_that_cannot_be_reached_stops_the_start_without_its_password()
    {
        var e = await Assert.ThrowsAsync<StorageUnavailableException>(() => GameServer.prepare(new ServerLaunch
        {
            args = ["--postgres", "Host=127.0.0.1;Port=1;Database=gone;Username=u;Password=secret-word;Timeout=2"],
            quiet = true,
        }));
        Assert.Equal("PostgreSQL 127.0.0.1:1/gone", e.where);
        Assert.DoesNotContain("secret-word", e.Message);
    }

    /// <summary>
    /// The requests are split between two servers, so a check in one server's memory could not keep
    /// the name unique; the database they share has to decide.
    /// </summary>
    [Theory]
    [MemberData(nameof(Backends.all), MemberType = typeof(Backends))]
    public async Task Renames_to_one_name_at_once_on_two_instances_give_it_to_one(string backend)
    {
        await using var db = await ScratchDatabase.create(backend);
        var time = new FakeTimeProvider(LoopbackServer.Start);
        await using var first = await LoopbackServer.start(db, time);
        await using var second = await LoopbackServer.start(db, time);
        var players = new List<Player>();
        players.AddRange(await Task.WhenAll(Enumerable.Range(0, 20).Select(i => (i % 2 == 0 ? first : second).register($"Renamer {i:D2}"))));

        // The same test on i sends a player to the server that registered them. WhenAll keeps the
        // order, so replies line up with players.
        var replies = await Task.WhenAll(players.Select((p, i) => (i % 2 == 0 ? first : second).post("update_username/" + p.userId, ("username", "Only One Name"), p.tokenField)));
        var names = replies.Select(r => r["data"]!.GetValue<string>()).ToList();
        Assert.Single(replies, r => r.outcome() == "ok");
        Assert.All(replies.Where(r => r.outcome() != "ok"), r => Assert.Equal("refused: " + AccountService.NAME_TAKEN, r.outcome()));
        // One of the 20 wins, and the other 19 replies must still carry the player's old name.
        Assert.Equal(19, names.Count(n => n.StartsWith("Renamer ", StringComparison.Ordinal)));
    }
}
