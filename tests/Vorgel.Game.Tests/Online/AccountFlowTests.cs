/*
 * Plays registration, login, logout and restore through the account screens against a
 * LoopbackServer started for each test. A Device joins one AccountScreenHost to its own
 * HttpClientTransport and a data folder of its own, so two devices share the server's accounts but
 * not their stored values. Replies come over a real connection, so a test clicks and types, then
 * calls until, which steps frames until the awaited state holds. Config and AccountManager are
 * read statically and speak for the current runtime, so the device being checked has to be the
 * current one.
 */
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
    /// <summary>
    /// Null until InitializeAsync has finished. xUnit awaits that before the test body, so device
    /// can rely on it, while DisposeAsync still allows for a start that failed.
    /// </summary>
    private LoopbackServer? _server;

    public async Task InitializeAsync() => _server = await LoopbackServer.start("accounts");

    public async Task DisposeAsync()
    {
        if (_server != null) await _server.DisposeAsync();
    }

    [Fact]
    public void A_guest_who_presses_battle_registers_and_a_second_device_takes_the_servers_progress()
    {
        // The first device is disposed before the second is built, so the progress the second
        // restores must have travelled through the server.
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
            // The account box can show while the upload that follows a registration is still
            // running. Without this wait the device could be gone before the server holds the 120
            // rubies, and the second login would have nothing to offer.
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

        // The two values follow different rules: the server's 120 rubies replace the local 7, but
        // the high score stays at the larger of 9000 and 3000.
        Assert.Equal(120, Config.getRuby());
        Assert.Equal(9000, Config.getHighScore());
        Assert.Equal("120", second.game.textOf("rubyTotalTxt"));
        Assert.Equal("digger77", second.game.textOf("profileUsernameTxt"));
    }

    [Fact]
    public void A_wrong_password_is_refused_with_the_servers_message()
    {
        using var player = device("player");
        player.game.start().openAccount();
        player.game.type("loginUsernameInput", "nobody11");
        player.game.type("loginPasswordInput", "secret11");
        player.game.click("btnLogin");

        // The click puts the sending text in place first, so a different text means that the reply
        // has been handled.
        player.until("the refusal", () => player.game.textOf("statusTxt") != "Sending information...");

        Assert.False(AccountManager.isLogined);
        Assert.True(player.game.shown("loginBox"));
        Assert.NotEqual("", player.game.textOf("statusTxt"));
    }

    // Each row: a stored key, the value the device holds, and whether it belongs to the device (kept through a
    // logout) rather than to the account (cleared, and back from the server with "Use server data").
    private static readonly (string key, object value, bool device)[] Keys =
    [
        ("challenge_star_1", 3, false), ("item_bomb_num", 3, false), ("mode_0_current_level", 7, false),
        ("mode_1_current_dollar", 450, false), ("weekly_award_3", 2, false), ("num_of_battle", 4, false),
        ("battle_list_0", "{\"username\":\"rival\"}", false), ("max_level", 5, false), ("skill_rock_amount", 6, false),
        ("is_shown_select_lang", 1, true), ("home_tut_index", 4, true), ("lang_code", "en", true), ("LastReward", 3, true),
        ("LastRewardTime", "2024-03-01 12:00:00", true), ("free_facebook_share", 1, true), ("music_volume", 0.25f, true),
        ("my_device_id", "4242", true), ("enable_notification", 0, true),
    ];

    [Fact]
    public void A_logout_keeps_the_devices_keys_and_use_server_data_brings_back_the_accounts()
    {
        using var player = device("player");
        // Stored before start and registration, so the account's rows are already there when the
        // first save is uploaded.
        foreach (var (key, value, _) in Keys) player.game.store(key, value);
        player.game.start().openAccount();
        player.register("keeper77");
        player.game.click("btnLogout");

        // A device row must still hold its value, such as 0.25 for music_volume. An account row
        // must have left the store altogether, which is why HasKey is asked and no default value
        // is compared.
        foreach (var (key, value, isDevice) in Keys)
            Assert.True(isDevice ? Equals(value, player.game.stored(key, value)) : !player.game.host.store.HasKey(key), $"{key} after the logout");

        player.login("keeper77");
        player.until("the restore choice", () => player.game.shown("optionBox"));
        player.game.click("btnUseServer");
        // Both kinds of row must match now: the account's rows have come back from the server, and
        // the device's rows were not disturbed by the restore.
        foreach (var (key, value, _) in Keys) Assert.True(Equals(value, player.game.stored(key, value)), $"{key} after Use server data");
    }

    /// <summary>
    /// The server holds stars 3 and 1 and 3 bombs; the second device holds stars 1 and 2 and 9
    /// bombs. Using the server's data gives the higher star of each stage, 3 and 2, and leaves 3
    /// bombs on the server. Keeping the local data leaves the device at 1 and 2, and its 9 bombs
    /// reach the server.
    /// </summary>
    [Theory]
    [InlineData("btnUseServer", 3, 2, 3)]
    [InlineData("btnUseLocal", 1, 2, 9)]
    public void A_second_device_chooses_whose_progress_wins_and_stars_only_rise(string choice, int star1, int star2, int firstDeviceBombsAfter)
    {
        using var first = device("first");
        first.game.setInt("challenge_star_1", 3);
        first.game.setInt("challenge_star_2", 1);
        first.game.setInt("item_bomb_num", 3);
        first.game.start().openAccount();
        first.register("twofold77");

        using (var second = device("second"))
        {
            second.game.setInt("challenge_star_1", 1);
            second.game.setInt("challenge_star_2", 2);
            second.game.setInt("item_bomb_num", 9);
            second.game.start().openAccount();
            second.login("twofold77");
            second.until("the restore choice", () => second.game.shown("optionBox"));
            second.game.click(choice);
            // Keeping the local progress sends a save, which must be answered before this device
            // is disposed, or the first device could still read the old 3 bombs.
            second.until("the choice is done", () => !second.game.service.isSendingData);
            Assert.Equal((star1, star2), (Config.getChallengeStar(1), Config.getChallengeStar(2)));
        }

        // The second device's runtime took over as the current one, so the first has to claim that
        // place back before its screens and Config are used.
        first.game.makeCurrent();
        // A fresh login brings up the restore choice again, and taking the server's data then
        // shows what the second device left there.
        first.game.click("btnLogout");
        first.login("twofold77");
        first.until("the restore choice", () => first.game.shown("optionBox"));
        first.game.click("btnUseServer");
        Assert.Equal(firstDeviceBombsAfter, Config.getItemQuantityBomb());
    }

    /// <summary>
    /// The name doubles as the folder name, so devices in one test need different names to keep
    /// their stores apart.
    /// </summary>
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

        public void register(string name)
        {
            game.click("btnShowRegister");
            game.type("registerUsernameInput", name);
            game.type("registerPasswordInput", "secret77");
            game.click("btnRegister");
            // Both halves are needed: the login flag can be set while the first save is still out,
            // and an idle service alone would also fit a refused registration.
            until("the first save is answered", () => AccountManager.isLogined && !game.service.isSendingData);
        }

        /// <summary>
        /// Sends the form and returns without waiting; the caller follows with until for the state
        /// it expects. The password matches the one register uses.
        /// </summary>
        public void login(string name)
        {
            game.type("loginUsernameInput", name);
            game.type("loginPasswordInput", "secret77");
            game.click("btnLogin");
        }

        /// <summary>
        /// Runs frames, waiting for the network between them, until <paramref name="condition"/> holds. The wait
        /// stays on this thread: the game's facades read the runtime of the thread they run on.
        /// </summary>
        public void until(string what, Func<bool> condition)
        {
            // A frame runs before the first check, so a condition that already holds still costs
            // one step. The 100 ms limit applies when a request is in flight: a stuck request
            // gives up after about 40 seconds (400 times 100 ms), while an idle transport runs
            // through the frames without pausing.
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
            // The game goes first because it was built on the transport and may use it until it is
            // disposed.
            game.Dispose();
            _http.Dispose();
        }
    }
}
