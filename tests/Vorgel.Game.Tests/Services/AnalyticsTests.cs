/*
 * Launches the title against a fake network and inspects the launch record it posts. The network
 * helper builds the transport, the launch options and a server locator whose address a test can
 * change while the title runs. Launches made from the same ServiceLaunches share their saved
 * values, which is how a second launch knows whether the first record was accepted.
 */
using Vorgel.Engine.Net;
using Vorgel.Game.Services.Online;

namespace Vorgel.Game.Tests.Services;

/// <summary>The launch record: one per launch, to the game's own server only, "new_install" until one is accepted.</summary>
public sealed class AnalyticsTests
{
    private const string Server = "http://127.0.0.1:5071/";
    private const string RecordUrl = Server + "sanalyticsapi/recordme/?game_id=noname";

    /// <summary>
    /// Stands in for the server lookup. With no running address ensureUrl throws, so a record that
    /// tried to start a server instead of waiting for one would fail the test.
    /// </summary>
    private sealed class Locator(string? url) : IServerLocator
    {
        public string? runningUrl { get; set; } = url;
        public string ensureUrl() => runningUrl ?? throw new InvalidOperationException("the record must not start a server");
    }

    /// <summary>
    /// Keeps the requests under the record's own path, so other traffic of the title does not
    /// disturb the counts.
    /// </summary>
    private static List<HttpRequest> records(FakeHttpTransport http) =>
        http.Requests.Where(r => r.url.StartsWith(Server + "sanalyticsapi/", StringComparison.Ordinal)).ToList();

    /// <summary>
    /// With accepts false the server answers with status 500, so the record is sent but not taken.
    /// A null running address means that no server is up yet.
    /// </summary>
    private static (FakeHttpTransport http, GameLaunchOptions options, Locator server) network(bool accepts, string? running = Server)
    {
        var http = new FakeHttpTransport();
        if (accepts) http.Respond(Server, 200, "{}");
        else http.Respond(Server, FakeHttpReply.WithStatus(500));
        var server = new Locator(running);
        return (http, new GameLaunchOptions { server = server }, server);
    }

    [Theory]
    [InlineData(true, "new_install", "new_session")]
    [InlineData(false, "new_install", "new_install")]
    public void Each_launch_sends_one_record_and_a_new_install_until_one_is_accepted(bool accepts, string first, string second)
    {
        using var launches = new ServiceLaunches();
        foreach (var expected in new[] { first, second })
        {
            // A new transport for each launch, so Assert.Single counts the records of that launch
            // alone.
            var (http, options, _) = network(accepts);
            using var title = launches.launch(TimeSpan.Zero, options: options, http: http);
            title.stepSeconds(12);
            var sent = Assert.Single(records(http));
            Assert.Equal(RecordUrl, sent.url);
            Assert.Equal(["rnd", "device_id", "event_name", "gameversion"], sent.form!.Keys);
            Assert.Equal(expected, sent.form["event_name"]);
            // The mark is set by an accepted record, not by sending one. After a 500 it stays at
            // -1, and the next launch reports new_install again.
            Assert.Equal(accepts ? 1 : -1, title.getInt("sanalytics_requested"));
        }
    }

    [Fact]
    public void Without_a_running_server_nothing_is_sent_until_one_runs()
    {
        using var launches = new ServiceLaunches();
        var (http, options, server) = network(accepts: true, running: null);
        using var title = launches.launch(TimeSpan.Zero, options: options, http: http);
        title.stepSeconds(11);
        Assert.Empty(records(http));

        // The server appears while the title is running. The waiting record must go out within 6
        // s, and 11 s more must not bring a second one.
        server.runningUrl = Server;
        title.stepSeconds(6);
        Assert.Equal("new_install", Assert.Single(records(http)).form!["event_name"]);
        title.stepSeconds(11);
        Assert.Single(records(http));
    }

    [Fact]
    public void An_unreachable_network_sends_nothing_and_a_host_without_a_server_neither()
    {
        using var launches = new ServiceLaunches();
        var (http, options, _) = network(accepts: true);
        using (var offline = launches.launch(TimeSpan.Zero, options: options, http: http, before: t => t.platform.IsNetworkReachable = false))
        {
            offline.stepSeconds(6);
            Assert.Empty(records(http));
        }
        var none = new FakeHttpTransport();
        // Launched without options, so no server locator is given, and no request may mention the
        // record's path at all.
        using var alone = launches.launch(TimeSpan.Zero, http: none);
        alone.stepSeconds(6);
        Assert.DoesNotContain(none.Requests, r => r.url.Contains("sanalyticsapi", StringComparison.Ordinal));
    }
}
