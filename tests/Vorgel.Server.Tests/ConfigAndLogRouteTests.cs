/*
 * Posts to the classic target list and the two logging routes, then counts table rows to see what
 * was stored. The score and record helpers build valid forms in which a case changes a single
 * field, so that a refusal can be put down to that field. The clearing tests fetch the running
 * LogRetention service and call its passes directly, after moving the fake clock or filling the
 * table. Those passes may also be run by the server itself, so the checks look at the rows left
 * and don't count on being the only caller.
 */
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Vorgel.Server.Logs;
using Vorgel.Server.Tests.Fixtures;
using Vorgel.Shared.Economy;

namespace Vorgel.Server.Tests;

/// <summary>get_config_classic/, logscore/ and the analytics record: shapes, field checks, retention.</summary>
public sealed class ConfigAndLogRouteTests
{
    [Theory]
    [MemberData(nameof(Backends.all), MemberType = typeof(Backends))]
    public async Task Classic_targets_are_the_formula_list_unless_configured(string backend)
    {
        await using (var server = await LoopbackServer.start(backend))
        {
            var list = (await server.post("get_config_classic/", ("rand", "4321"))).AsArray().Select(n => n!.GetValue<int>()).ToList();
            Assert.Equal(ClassicTargets.list, list);
            Assert.Equal(1001, list.Count);
        }
        // The configured values replace the formula list as a whole and are not merged into it:
        // three are given and exactly three come back.
        await using var configured = await LoopbackServer.start(backend, new Dictionary<string, string?>
        {
            ["Server:ClassicTargets:0"] = "100", ["Server:ClassicTargets:1"] = "700", ["Server:ClassicTargets:2"] = "1500",
        });
        Assert.Equal("[100,700,1500]", (await configured.post("get_config_classic/", ("rand", "1"))).ToJsonString());
    }

    /// <summary>
    /// Builds a form that passes the checks as it stands. The order of the last two fields matters
    /// to the case without a game version, which cuts both off and appends mode again, so that
    /// gameversion alone is missing.
    /// </summary>
    private static (string, string)[] score(string device = "d3v1ce", string challenge = "12", string earn = "1500", string target = "1000",
        string win = "1", string version = "0.1.0", string mode = "0") =>
        [("rnd", "777"), ("device_id", device), ("challenge_id", challenge), ("earn_coin", earn), ("target_coin", target),
         ("win_status", win), ("gameversion", version), ("mode", mode)];

    /// <summary>
    /// The same for an analytics record; the game id isn't part of the form but travels in the
    /// query string of the path.
    /// </summary>
    private static (string, string)[] record(string device = "d3v1ce", string eventName = "new_install", string version = "0.1.0") =>
        [("rnd", "5"), ("device_id", device), ("event_name", eventName), ("gameversion", version)];

    [Theory]
    [MemberData(nameof(Backends.all), MemberType = typeof(Backends))]
    public async Task Log_records_are_checked_field_by_field_and_appended(string backend)
    {
        await using var server = await LoopbackServer.start(backend);
        (string name, string path, (string, string)[] form, string outcome)[] cases =
        [
            ("a Challenge win", "logscore/", score(), "ok"),
            ("a Classic loss", "logscore/", score(win: "0", mode: "1", challenge: "240"), "ok"),
            ("a win status of 2", "logscore/", score(win: "2"), "refused: The field win_status is out of range."),
            ("a mode of 2", "logscore/", score(mode: "2"), "refused: The field mode is out of range."),
            ("negative dollars", "logscore/", score(earn: "-5"), "refused: The field earn_coin is out of range."),
            ("a device id with mark-up", "logscore/", score(device: "<script>"), "refused: The device id is not valid."),
            ("a device id too long", "logscore/", score(device: new string('d', 65)), "refused: The field device_id is too long."),
            ("no game version", "logscore/", score()[..^2].Append(("mode", "0")).ToArray(), "refused: The field gameversion is missing."),
            ("a first launch", "sanalyticsapi/recordme/?game_id=noname", record(), "ok"),
            ("a later launch", "sanalyticsapi/recordme/?game_id=noname", record(eventName: "new_session"), "ok"),
            ("an event with spaces", "sanalyticsapi/recordme/?game_id=noname", record(eventName: "drop table"), "refused: The event name is not valid."),
            ("a game id with a quote", "sanalyticsapi/recordme/?game_id=no'name", record(), "refused: The game id is not valid."),
        ];
        // The cases share one server and run in order, so the rows counted afterwards are the sum
        // of the accepted ones.
        foreach (var c in cases)
        {
            var reply = await server.post(c.path, c.form);
            Assert.True(c.outcome == reply.outcome(), $"{c.name}: {reply.ToJsonString()}");
        }
        // Two score cases and two analytics cases end in ok, so 2 rows in each table also shows
        // that the refused ones stored nothing.
        Assert.Equal(2, await count(server, "score_log"));
        Assert.Equal(2, await count(server, "analytics"));
        // Ordering by id gives the order of arrival, and joining the two columns checks that the
        // game id from the query was stored beside its event.
        var events = await server.server.database.read(s => s.query("SELECT event_name, game_id FROM analytics ORDER BY id", r => r.GetString(0) + "/" + r.GetString(1)));
        Assert.Equal(["new_install/noname", "new_session/noname"], events);
    }

    [Theory]
    [MemberData(nameof(Backends.all), MemberType = typeof(Backends))]
    public async Task Log_records_go_after_the_retention_period(string backend)
    {
        // With 30 days kept, the first score is sent on day 0, and a second score and an analytics
        // record on day 20.
        await using var server = await LoopbackServer.start(backend, new Dictionary<string, string?> { ["Server:LogRetentionDays"] = "30" });
        await server.post("logscore/", score());
        server.time.Advance(TimeSpan.FromDays(20));
        await server.post("logscore/", score());
        await server.post("sanalyticsapi/recordme/?game_id=noname", record());

        // Moving the clock also wakes the hourly clearing; running it here as well makes the moment certain.
        var retention = server.server.services.GetServices<IHostedService>().OfType<LogRetention>().Single();
        // Day 29: the first score is still within its 30 days, so both remain.
        server.time.Advance(TimeSpan.FromDays(9));
        await retention.clear();
        Assert.Equal(2, await count(server, "score_log"));
        // One second past day 30, the first score is too old while the records of day 20 are only
        // ten days old. The extra second keeps the check off the exact boundary.
        server.time.Advance(TimeSpan.FromDays(1) + TimeSpan.FromSeconds(1));
        await retention.clear();
        Assert.Equal(1, await count(server, "score_log"));
        Assert.Equal(1, await count(server, "analytics"));
    }

    [Theory]
    [MemberData(nameof(Backends.all), MemberType = typeof(Backends))]
    public async Task One_address_may_send_a_minutes_log_records_and_no_more(string backend)
    {
        // The three permits are shared by both logging routes, so two scores and one analytics
        // record use them up.
        await using var server = await LoopbackServer.start(backend, new Dictionary<string, string?>
        {
            ["Server:LogPermitsPerAddress"] = "3",
            ["Server:TrustedProxies:0"] = "127.0.0.1",
        });
        // Two different client addresses from a range reserved for documentation, passed to
        // sendFrom to tell the senders apart.
        const string flooder = "198.51.100.7", other = "198.51.100.8";
        (string name, string client, string path, (string, string)[] form, string outcome)[] cases =
        [
            ("a score", flooder, "logscore/", score(), "ok"),
            ("an analytics record", flooder, "sanalyticsapi/recordme/?game_id=noname", record(), "ok"),
            ("a score", flooder, "logscore/", score(), "ok"),
            ("one more score", flooder, "logscore/", score(), "HTTP 429"),
            ("one more analytics record", flooder, "sanalyticsapi/recordme/?game_id=noname", record(), "HTTP 429"),
            ("the same address's other requests", flooder, "get_config_classic/", [("rand", "1")], "ok"),
            ("another address", other, "logscore/", score(), "ok"),
        ];
        // The order of the cases is part of the test: the first three must use up the permits
        // before the refusals can come. The last two then show that neither other routes nor other
        // addresses are held back.
        foreach (var c in cases)
            Assert.True(c.outcome == await LoopbackServer.outcomeOf(await server.sendFrom(c.client, c.path, c.form)), c.name);
        // Two scores from the first address and one from the other were accepted; the one refused
        // with 429 left no row.
        Assert.Equal(3, await count(server, "score_log"));
    }

    [Theory]
    [MemberData(nameof(Backends.all), MemberType = typeof(Backends))]
    public async Task A_log_table_over_its_cap_loses_its_oldest_records(string backend)
    {
        await using var server = await LoopbackServer.start(backend, new Dictionary<string, string?> { ["Server:LogTableCapMegabytes"] = "1" });
        // Received in the 40,000 seconds before now, so the retention clearing that runs at start keeps them all.
        long first = server.time.GetUtcNow().ToUnixTimeSeconds() - 40000;
        // Inserts one row for each second, from first + 1 to first + 40000, which is the present
        // moment. The unbroken run of times is what lets the oldest row left be worked out from
        // the count further down.
        await server.server.database.write(s => s.execute(
            "WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < 40000) " +
            "INSERT INTO score_log (received_at, device_id, challenge_id, earn_coin, target_coin, win_status, gameversion, mode) " +
            "SELECT @first + i, 'device' || i, 1, 10, 20, 1, '0.1.0', 0 FROM n", ("@first", first)));
        var retention = server.server.services.GetServices<IHostedService>().OfType<LogRetention>().Single();
        // Takes the table's own description from LogStore, so that the size is measured below by
        // the same kind of estimate for this table.
        var scoreLog = LogStore.Tables.Single(t => t.table == "score_log");

        // The server's own first pass may trim beside this one: together they must trim once.
        await Task.WhenAll(retention.cap(), retention.cap());
        var kept = await server.server.database.read(s => s.query("SELECT MIN(received_at), MAX(received_at), COUNT(*) FROM score_log",
            r => (oldest: Convert.ToInt64(r.GetValue(0)), newest: Convert.ToInt64(r.GetValue(1)), count: Convert.ToInt64(r.GetValue(2)))));
        // The newest row must survive, since trimming starts at the old end.
        Assert.Equal(first + 40000, kept[0].newest);
        // Holds only if the rows left are one unbroken run up to the newest. If 30,000 were kept,
        // the oldest would have to be first + 10001.
        Assert.Equal(first + 40000 - kept[0].count + 1, kept[0].oldest);
        long bytes = await server.server.database.read(s => s.estimatedBytes(scoreLog));
        // The upper bound is the cap of one megabyte; the lower one catches a trim that takes far
        // more than needed, as two passes both removing a full share would.
        Assert.InRange(bytes, 0.8 * 1024 * 1024, 1024 * 1024);
        // The table is already under its cap, so another pass has nothing to remove and returns 0.
        Assert.Equal(0, await retention.cap());
        Assert.Equal(0, await count(server, "analytics"));
    }

    /// <summary>
    /// The table name is joined into the statement because SQL parameters can stand for values but
    /// not for identifiers; the callers pass literal names.
    /// </summary>
    private static Task<long> count(LoopbackServer server, string table) =>
        server.server.database.read(s => s.scalar<long>("SELECT COUNT(*) FROM " + table));
}
