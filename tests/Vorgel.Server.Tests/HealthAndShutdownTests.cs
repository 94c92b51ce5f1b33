/*
 * Checks over HTTP what a server's health endpoints and its stop sequence show from outside. Two
 * tests run the server in-process through LoopbackServer: one breaks the schema under it, the
 * other stops it and moves a fake clock through the drain. The third runs it as a child process,
 * which can receive a real signal, then opens the same scratch database with a second server to
 * compare stored rows with acknowledged ones.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Text.Json.Nodes;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Time.Testing;
using Vorgel.Server.Tests.Fixtures;

namespace Vorgel.Server.Tests;

/// <summary>What a balancer and a supervisor see: /healthz, /readyz, the drain on a stop, SIGTERM under load.</summary>
public sealed class HealthAndShutdownTests
{
    /// <summary>
    /// A 503 comes back as a value here, not an exception; GetAsync throws only when no reply
    /// arrives.
    /// </summary>
    private static async Task<(HttpStatusCode status, string body)> get(HttpClient http, string path)
    {
        using var reply = await http.GetAsync(path);
        return (reply.StatusCode, await reply.Content.ReadAsStringAsync());
    }

    [Theory]
    [MemberData(nameof(Backends.all), MemberType = typeof(Backends))]
    public async Task Readyz_follows_the_database_and_its_migrations_while_healthz_only_says_alive(string backend)
    {
        // A flood limit of one a second: the balancer's checks must pass it anyway.
        await using var server = await LoopbackServer.start(backend, new Dictionary<string, string?> { ["Server:RequestsPerSecondPerAddress"] = "1" });
        for (int i = 0; i < 3; i++)
        {
            Assert.Equal((HttpStatusCode.OK, "ok"), await get(server.http, "healthz"));
            Assert.Equal((HttpStatusCode.OK, "ready"), await get(server.http, "readyz"));
        }

        (string name, string sql, string state)[] faults =
        [
            ("a migration not applied", "DELETE FROM schema_migrations WHERE version = (SELECT MAX(version) FROM schema_migrations)", "migrations pending"),
            ("no schema table", "DROP TABLE schema_migrations", "database unreachable"),
        ];
        // Order matters: both faults hit the same database without repair, and the DELETE needs
        // the table that the DROP then removes.
        foreach (var fault in faults)
        {
            await server.server.database.write(s => s.execute(fault.sql).ContinueWith(_ => 0));
            // Assert.True carries the fault's name into the failure message, which Assert.Equal
            // would not.
            Assert.True((HttpStatusCode.ServiceUnavailable, fault.state) == await get(server.http, "readyz"), fault.name);
            Assert.Equal((HttpStatusCode.OK, "ok"), await get(server.http, "healthz"));
        }
    }

    [Fact]
    public async Task A_stopping_server_is_not_ready_but_keeps_serving_for_the_drain_time()
    {
        await using var server = await LoopbackServer.start(Backends.SQLITE, new Dictionary<string, string?> { ["Server:DrainSeconds"] = "10" });
        var lifetime = server.server.services.GetRequiredService<IHostApplicationLifetime>();
        // Held without awaiting, so the test can see it still pending at 9 s and finished at 10 s.
        var stopped = server.server.waitForShutdown();

        lifetime.StopApplication();
        Assert.Equal((HttpStatusCode.ServiceUnavailable, "stopping"), await get(server.http, "readyz"));
        using (var served = await server.send("get_config_classic/")) Assert.Equal(HttpStatusCode.OK, served.StatusCode);

        // The drain runs on the fake clock: 9 of its 10 seconds pass here, and only the next
        // Advance completes it.
        server.time.Advance(TimeSpan.FromSeconds(9));
        Assert.False(stopped.IsCompleted);
        server.time.Advance(TimeSpan.FromSeconds(1));
        await stopped;
        Assert.True(lifetime.ApplicationStopped.IsCancellationRequested, "not stopped");
        await Assert.ThrowsAsync<HttpRequestException>(() => server.http.GetAsync("healthz"));
    }

    [Theory]
    [MemberData(nameof(Backends.all), MemberType = typeof(Backends))]
    public async Task Sigterm_under_load_keeps_every_acknowledged_write_and_exits_0(string backend)
    {
        await using var db = await ScratchDatabase.create(backend);
        // The writers share one loopback address, so per-address limits must not stop them before
        // 400 writes are acknowledged.
        await using var child = await ServerChild.start(db, "--Server:RequestsPerSecondPerAddress=0", "--Server:LogPermitsPerAddress=1000000");
        using var http = new HttpClient { BaseAddress = new Uri(child.baseUrl) };
        var acknowledged = new ConcurrentBag<string>();
        // Asynchronous continuations keep the test's next steps, which block on the kill process,
        // off the writer that completes this.
        var enoughWritten = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);

        async Task write(int writer)
        {
            // No upper bound: a writer stops only when a request fails or is refused, so load is
            // still running when the signal lands.
            for (int i = 0; ; i++)
            {
                // Unique across writers, as the "n" keeps w1n12 apart from w11n2.
                string device = $"w{writer}n{i}";
                try
                {
                    using var reply = await http.PostAsync("logscore/", new FormUrlEncodedContent(new Dictionary<string, string>
                    {
                        ["device_id"] = device, ["challenge_id"] = "3", ["earn_coin"] = "900", ["target_coin"] = "650",
                        ["win_status"] = "1", ["gameversion"] = "0.1.0", ["mode"] = "0",
                    }));
                    if (reply.StatusCode != HttpStatusCode.OK) return;
                    if (JsonNode.Parse(await reply.Content.ReadAsStringAsync())!["errorcode"]!.GetValue<int>() != 1) return;
                    acknowledged.Add(device);
                    if (acknowledged.Count >= 400) enoughWritten.TrySetResult();
                }
                catch (HttpRequestException)
                {
                    return; // the instance closed the connection or no longer listens
                }
            }
        }

        var writers = Enumerable.Range(0, 16).Select(w => Task.Run(() => write(w))).ToArray();
        await enoughWritten.Task;
        child.terminate();
        Assert.Equal(0, await child.exited());
        // Waits for the last replies to be recorded, so the set of acknowledged ids is final
        // before it is compared.
        await Task.WhenAll(writers);

        Assert.All(child.lines, line => Assert.NotNull(JsonNode.Parse(line)));
        await using var after = await LoopbackServer.start(db, new FakeTimeProvider(LoopbackServer.Start));
        var stored = (await after.server.database.read(s => s.query("SELECT device_id FROM score_log", r => r.GetString(0)))).ToHashSet();
        // Checked one way only: a row may be stored although its reply never reached the writer.
        var lost = acknowledged.Where(d => !stored.Contains(d)).ToList();
        Assert.True(lost.Count == 0, $"{lost.Count} of {acknowledged.Count} acknowledged writes are gone: {string.Join(' ', lost.Take(10))}");
    }
}
