using Vorgel.Engine.Net;
using Vorgel.Game.Tests.Online;
using Vorgel.Game.Tests.Fixtures;
using Vorgel.Game.Services.Online;

namespace Vorgel.Game.Tests.Services;

/// <summary>The launch record against the real server in this process: accepted, stored, and one per launch.</summary>
public sealed class AnalyticsServerTests : IAsyncLifetime
{
    private LoopbackServer? _server;

    public async Task InitializeAsync() => _server = await LoopbackServer.start("analytics");

    public async Task DisposeAsync()
    {
        if (_server != null) await _server.DisposeAsync();
    }

    [Fact]
    public async Task The_server_stores_a_new_install_then_a_new_session_one_record_per_launch()
    {
        using var launches = new ServiceLaunches();
        for (int launch = 0; launch < 2; launch++)
        {
            using var http = new HttpClientTransport();
            var options = new GameLaunchOptions { server = new FixedServer(_server!.baseUrl) };
            using var title = launches.launch(TimeSpan.FromMinutes(launch), options: options, http: http);
            // A launch's frames, each waiting for what is on the wire, so the record is answered before the next.
            for (int frame = 0; frame < 120; frame++)
            {
                title.step();
                if (http.InFlight > 0) await http.WaitForResultsAsync(TimeSpan.FromMilliseconds(100));
            }
            Assert.Equal(1, title.getInt("sanalytics_requested"));
        }
        var events = await _server!.server.database.read(s => s.query("SELECT event_name FROM analytics", r => r.GetString(0)));
        Assert.Equal(["new_install", "new_session"], events.Order());
    }
}
