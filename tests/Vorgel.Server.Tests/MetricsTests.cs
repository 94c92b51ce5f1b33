/*
 * Plays, uploads and closes a week on a loopback server, then scrapes the metrics page as text and
 * checks the counters it reports. scrape fetches the page and sample picks one value out of it,
 * giving 0 when the series is absent. A second test checks that the path setting moves the page
 * and that turning metrics off removes it.
 */
using System.Globalization;
using System.Net;
using System.Text.Json.Nodes;
using Microsoft.Extensions.DependencyInjection;
using Vorgel.Server.Battles;
using Vorgel.Server.Tests.Fixtures;

namespace Vorgel.Server.Tests;

/// <summary>
/// /metrics in Prometheus' text format: the server's own counters beside the framework's and Npgsql's. The
/// exporter reads every meter of its name in the process, so these run alone: other tests' servers would count too.
/// </summary>
[Collection(RunsAlone.NAME)]
public sealed class MetricsTests
{
    private static async Task<string> scrape(LoopbackServer server, string path = "metrics")
    {
        using var reply = await server.http.GetAsync(path);
        Assert.Equal(HttpStatusCode.OK, reply.StatusCode);
        return await reply.Content.ReadAsStringAsync();
    }

    /// <summary>The value of the one sample of <paramref name="name"/> whose labels hold <paramref name="label"/>; 0 when none.</summary>
    private static double sample(string text, string name, string label = "")
    {
        // The brace after the name keeps longer names with the same beginning from matching. The
        // label is a plain substring test, so it must be specific enough to leave one line, or the
        // assertion below fails and prints the matches.
        var lines = text.Split('\n').Where(l => l.StartsWith(name + "{", StringComparison.Ordinal) && l.Contains(label, StringComparison.Ordinal)).ToList();
        Assert.True(lines.Count <= 1, string.Join('\n', lines));
        // Skips the closing brace and the space after it, then takes the first word, so
        // name{a="b"} 4 reads as 4 and a trailing timestamp is ignored.
        return lines.Count == 0 ? 0 : double.Parse(lines[0][(lines[0].LastIndexOf('}') + 2)..].Split(' ')[0], CultureInfo.InvariantCulture);
    }

    [Theory]
    [MemberData(nameof(Backends.all), MemberType = typeof(Backends))]
    public async Task Metrics_count_battles_settled_uploads_refused_by_reason_and_weeks_closed(string backend)
    {
        await using var server = await LoopbackServer.start(backend);
        var p = await server.register("Counted Player");
        var first = await server.search(p);
        Assert.Equal("ok", (await server.play(p, first, 300)).outcome());
        Assert.Equal("ok", (await server.play(p, first, 300)).outcome()); // a repeat settles nothing
        var second = await server.search(p);
        Assert.StartsWith("refused", (await server.upload(p, second, "not a replay")).outcome());
        // Parses a fresh copy, so that changing the record id leaves the search result itself
        // untouched. The replay sent with it is readable, which leaves the unknown id as the
        // reason for refusal.
        var never = JsonNode.Parse(second.ToJsonString())!.also(o => o["record_id"] = "987654321");
        Assert.Equal("refused: " + BattleUploads.NOT_ISSUED, (await server.upload(p, never, Fixtures.Battles.replayEndingWith(10))).outcome());
        await server.server.services.GetRequiredService<CupWeeks>().closeRunning();

        string text = await scrape(server);
        // Two plays were answered "ok" but only one settled, so the counter follows settled
        // battles and not successful replies.
        Assert.Equal(1, sample(text, "vorgel_battles_settled_total"));
        Assert.Equal(1, sample(text, "vorgel_uploads_refused_total", "reason=\"bad_replay\""));
        Assert.Equal(1, sample(text, "vorgel_uploads_refused_total", "reason=\"not_issued\""));
        Assert.Equal(1, sample(text, "vorgel_weeks_closed_total"));
        // Two plays and two refused uploads make four requests. They share one series because the
        // label holds the route's pattern, not the player's id.
        Assert.Equal(4, sample(text, "http_server_request_duration_seconds_count", "http_route=\"/saverecord/{userId}\""));
        Assert.Contains("\ndotnet_gc_collections_total", text, StringComparison.Ordinal);
        // The database client's metrics come from Npgsql, so they are expected only with
        // PostgreSQL.
        if (backend == Backends.POSTGRES) Assert.Contains("\ndb_client_", text, StringComparison.Ordinal);
    }

    [Fact]
    public async Task Metrics_move_with_their_path_setting_and_are_gone_when_turned_off()
    {
        // The block disposes the first server before the second one starts.
        await using (var moved = await LoopbackServer.start(Backends.SQLITE, new Dictionary<string, string?> { ["Server:MetricsPath"] = "/ops/metrics" }))
        {
            Assert.Contains("# TYPE", await scrape(moved, "ops/metrics"), StringComparison.Ordinal);
            using var old = await moved.http.GetAsync("metrics");
            Assert.Equal(HttpStatusCode.NotFound, old.StatusCode);
        }
        await using var off = await LoopbackServer.start(Backends.SQLITE, new Dictionary<string, string?> { ["Server:Metrics"] = "false" });
        using var reply = await off.http.GetAsync("metrics");
        Assert.Equal(HttpStatusCode.NotFound, reply.StatusCode);
    }
}
