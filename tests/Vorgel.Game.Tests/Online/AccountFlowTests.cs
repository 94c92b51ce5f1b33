using Vorgel.Engine.Net;
using Vorgel.Game.Tests.Fixtures;
using Vorgel.Game.Services.Online;

namespace Vorgel.Game.Tests.Online;

/// <summary>
/// Accounts end to end: the game's own screens on the headless host, a real transport, and the real server
/// started in this process on loopback.
/// </summary>
public sealed class AccountFlowTests : IAsyncLifetime
{
    private LoopbackServer? _server;

    public async Task InitializeAsync() => _server = await LoopbackServer.start("accounts");

    public async Task DisposeAsync()
    {
        if (_server != null) await _server.DisposeAsync();
    }

    [Fact]
    public void aGuestWhoPressesBattleRegistersAndASecondDeviceTakesTheServersProgress()
    {
        using (var first = device("first"))
        {
            first.game.setInt("ruby_total", 120);
            first.game.setInt("high_score", 3000);
            first.game.start();

            first.game.click("btnBattle");
            Assert.True(first.game.shown("accountPanel"));
            first.game.click("btnShowRegister");
            first.game.type("registerUsernameInput", "digger77");
            first.game.type("registerPasswordInput", "secret77");
            first.game.click("btnRegister");
            Assert.Equal("Sending information...", first.game.textOf("statusTxt"));

            first.until("the account box", () => first.game.shown("accountInfoBox"));
            first.until("the first save is answered", () => !first.game.service.isSendingData);
            Assert.True(AccountManager.isLogined);
            Assert.Equal("digger77", first.game.textOf("accountUsernameTxt"));
            Assert.NotEqual("", first.game.getString("u_token"));
        }

        using var second = device("second");
        second.game.setInt("ruby_total", 7);
        second.game.setInt("high_score", 9000);
        second.game.start().openAccount();
        second.game.type("loginUsernameInput", "digger77");
        second.game.type("loginPasswordInput", "secret77");
        second.game.click("btnLogin");

        second.until("the restore choice", () => second.game.shown("optionBox"));
        second.game.click("btnUseServer");

        Assert.Equal(120, Config.getRuby());
        Assert.Equal(9000, Config.getHighScore());
        Assert.Equal("120", second.game.textOf("rubyTotalTxt"));
        Assert.Equal("digger77", second.game.textOf("profileUsernameTxt"));
    }

    [Fact]
    public void aWrongPasswordIsRefusedWithTheServersMessage()
    {
        using var player = device("player");
        player.game.start().openAccount();
        player.game.type("loginUsernameInput", "nobody11");
        player.game.type("loginPasswordInput", "secret11");
        player.game.click("btnLogin");

        player.until("the refusal", () => player.game.textOf("statusTxt") != "Sending information...");

        Assert.False(AccountManager.isLogined);
        Assert.True(player.game.shown("loginBox"));
        Assert.NotEqual("", player.game.textOf("statusTxt"));
    }

    private Device device(string name) => new(_server!.baseUrl, Path.Combine(_server!.folder, name));

    private sealed class Device : IDisposable
    {
        private readonly HttpClientTransport _http = new();

        public Device(string baseUrl, string dataDir)
        {
            Directory.CreateDirectory(dataDir);
            game = new AccountScreenHost(dataDir, new FixedServer(baseUrl), _http);
        }

        public AccountScreenHost game { get; }

        /// <summary>
        /// Runs frames, waiting for the network between them, until <paramref name="condition"/> holds. The wait
        /// stays on this thread: the game's facades read the runtime of the thread they run on.
        /// </summary>
        public void until(string what, Func<bool> condition)
        {
            for (int i = 0; i < 400; i++)
            {
                game.step();
                if (condition()) return;
                if (_http.InFlight > 0) _http.WaitForResultsAsync(TimeSpan.FromMilliseconds(100)).GetAwaiter().GetResult();
            }
            throw new TimeoutException("not reached: " + what);
        }

        public void Dispose()
        {
            game.Dispose();
            _http.Dispose();
        }
    }
}
