using Vorgel.Engine.Net;
using Vorgel.Game.Tests.Fixtures;
using Vorgel.Game.Tests.Online;
using Vorgel.Game.Tests.Title;

namespace Vorgel.Game.Tests.Battle;

/// <summary>
/// The game's own scenes on the headless host with a real transport, against the real server started in this
/// process on loopback, whose clock follows the game's calendar; the first-launch panel and tutorial are done.
/// </summary>
internal sealed class LoopbackBattleGame : IAsyncDisposable
{
    private readonly HttpClientTransport _http = new();
    private readonly int _framesPerSecond;

    private LoopbackBattleGame(LoopbackServer server, int framesPerSecond)
    {
        this.server = server;
        _framesPerSecond = framesPerSecond;
        string device = Path.Combine(server.folder, "device");
        Directory.CreateDirectory(device);
        game = new TitleHost(device, new FixedServer(server.baseUrl), _http, new AnySprite(), framesPerSecond: framesPerSecond);
        var calendar = game.calendar;
        server.time.source = () => new DateTimeOffset(calendar.UtcNow, TimeSpan.Zero);
        game.setInt("is_shown_select_lang", 1);
        game.setInt("home_tut_index", 3);
    }

    public static async Task<LoopbackBattleGame> start(string name, int framesPerSecond = 60) =>
        new(await LoopbackServer.start(name), framesPerSecond);

    public LoopbackServer server { get; }
    public TitleHost game { get; }

    /// <summary>Requests sent and not yet answered.</summary>
    public int inFlight => _http.InFlight;

    /// <summary>Runs frames, waiting for the network between them, until <paramref name="condition"/> holds.</summary>
    public void until(string what, Func<bool> condition, float seconds = 20)
    {
        for (int i = 0; i < seconds * _framesPerSecond; i++)
        {
            game.step();
            if (condition()) return;
            if (_http.InFlight > 0) _http.WaitForResultsAsync(TimeSpan.FromMilliseconds(100)).GetAwaiter().GetResult();
        }
        throw new TimeoutException("not reached: " + what);
    }

    public async ValueTask DisposeAsync()
    {
        game.Dispose();
        _http.Dispose();
        await server.DisposeAsync();
    }
}
