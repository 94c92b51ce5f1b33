/*
 * Drives login requests through loopback servers to check how failed logins are counted, delayed
 * and refused, then tests the delay formula and the hash queue on their own, without a server. The
 * server tests register one victim, send passwords through login under chosen client addresses,
 * and compare short outcome strings such as "ok", "refused: ..." or "HTTP 429". Time comes from a
 * fake clock that moves only when a test advances it, so windows and delays pass without real
 * waiting. The order of requests matters within a test, because earlier failures decide the later
 * answers.
 */
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Time.Testing;
using Vorgel.Server.Accounts;
using Vorgel.Server.Hosting;
using Vorgel.Server.Options;
using Vorgel.Server.Tests.Fixtures;

namespace Vorgel.Server.Tests;

/// <summary>
/// Guessing a password from many addresses cannot lock its owner out; an address that floods is answered 429;
/// the counts hold behind a proxy and across instances on one database; hashing is bounded.
/// </summary>
public sealed class LoginLimitTests
{
    private const string VICTIM = "Victim Miner";
    private const string PASSWORD = "right-pass";

    private static Dictionary<string, string?> behindProxy(string failuresPerAddress = "3") => new()
    {
        ["Server:TrustedProxies:0"] = "127.0.0.1",
        ["Server:LoginFailuresPerNameAndAddress"] = failuresPerAddress,
        ["Server:LoginDelayMaxSeconds"] = "0",
    };

    /// <summary>
    /// Reading the outcome is itself asynchronous, so ContinueWith yields a task within a task, and
    /// Unwrap flattens it. A failed request surfaces when the result is awaited.
    /// </summary>
    private static Task<string> login(LoopbackServer server, string client, string name, string password) =>
        server.sendFrom(client, "login/1", ("username", name), ("user_pass", password)).ContinueWith(t => LoopbackServer.outcomeOf(t.Result)).Unwrap();

    [Theory]
    [MemberData(nameof(Backends.all), MemberType = typeof(Backends))]
    public async Task Guesses_from_many_addresses_refuse_only_the_guessing_addresses(string backend)
    {
        await using var server = await LoopbackServer.start(backend, behindProxy());
        await server.register(VICTIM, PASSWORD);
        string[] attackers = Enumerable.Range(1, 6).Select(i => $"198.51.100.{i}").ToArray();
        // Addresses guess in parallel, but one address sends its three guesses in turn: the
        // victim's name, its upper-case form, then the name again. Both spellings must land on one
        // count to reach the limit of 3, which the 429 cases below depend on.
        var guesses = await Task.WhenAll(attackers.Select(async a =>
        {
            var seen = new List<string>();
            for (int i = 0; i < 3; i++) seen.Add(await login(server, a, i % 2 == 0 ? VICTIM : "VICTIM MINER", "guess-" + i));
            return seen;
        }));
        Assert.All(guesses.SelectMany(g => g), o => Assert.Equal("refused: " + AccountService.WRONG_LOGIN, o));

        (string name, string client, string user, string password, string outcome)[] cases =
        [
            ("the owner from a fresh address", "203.0.113.7", VICTIM, PASSWORD, "ok"),
            ("the name in upper case", "203.0.113.8", "VICTIM MINER", PASSWORD, "ok"),
            ("the name in full-width letters", "203.0.113.9", "Ｖｉｃｔｉｍ Ｍｉｎｅｒ", PASSWORD, "ok"),
            ("a guessing address, even with the right password", attackers[0], VICTIM, PASSWORD, "HTTP 429"),
            ("a guessing address, in other case", attackers[1], "victim miner", PASSWORD, "HTTP 429"),
            ("a guessing address on another name", attackers[0], "Someone Else", "guess-x", "refused: " + AccountService.WRONG_LOGIN),
        ];
        // The cases run in order on the same server. attackers[0] gets 429 for the victim but an
        // ordinary refusal for another name, so the limit belongs to the pair of name and address,
        // not to the address alone.
        foreach (var c in cases)
            Assert.True(c.outcome == await login(server, c.client, c.user, c.password), c.name);
    }

    [Theory]
    [MemberData(nameof(Backends.all), MemberType = typeof(Backends))]
    public async Task Instances_on_one_database_share_the_counts(string backend)
    {
        await using var db = await ScratchDatabase.create(backend);
        // One clock serves both servers, so they agree on when a failure happened and when it
        // expires.
        var time = new FakeTimeProvider(LoopbackServer.Start);
        await using var first = await LoopbackServer.start(db, time, behindProxy());
        await using var second = await LoopbackServer.start(db, time, behindProxy());
        await first.register(VICTIM, PASSWORD);
        const string attacker = "198.51.100.20";
        // The failures are split two on the first server and one on the second. The fourth guess
        // goes to the second server, which has seen one failure itself and can refuse only by
        // reading the shared total of 3.
        Assert.Equal("refused: " + AccountService.WRONG_LOGIN, await login(first, attacker, VICTIM, "guess-1"));
        Assert.Equal("refused: " + AccountService.WRONG_LOGIN, await login(second, attacker, VICTIM, "guess-2"));
        Assert.Equal("refused: " + AccountService.WRONG_LOGIN, await login(first, attacker, VICTIM, "guess-3"));
        Assert.Equal("HTTP 429", await login(second, attacker, VICTIM, "guess-4"));
        // The right password is refused too, so the limit is decided before the password can help.
        Assert.Equal("HTTP 429", await login(first, attacker, VICTIM, PASSWORD));

        // Fifteen minutes after the failures the same address gets in, without any reset in
        // between.
        time.Advance(TimeSpan.FromMinutes(15));
        Assert.Equal("ok", await login(second, attacker, VICTIM, PASSWORD));
    }

    [Theory]
    [MemberData(nameof(Backends.all), MemberType = typeof(Backends))]
    public async Task The_address_counted_is_the_proxys_client_only_for_trusted_proxies(string backend)
    {
        // Per address: two attempts a minute. Whose address a request counts under decides which are refused.
        var limits = new Dictionary<string, string?> { ["Server:AccountPermitsPerAddress"] = "2", ["Server:LoginDelayMaxSeconds"] = "0" };
        (string name, bool trusted, string[] clients, string outcomes)[] cases =
        [
            ("trusted: clients counted apart", true, ["198.51.100.1", "198.51.100.2", "198.51.100.3", "198.51.100.1"], "ok ok ok ok"),
            ("trusted: one client counted", true, ["198.51.100.1", "198.51.100.1", "198.51.100.1"], "ok ok 429"),
            ("trusted: a chain names the client last", true, ["192.0.2.9, 198.51.100.1", "192.0.2.8, 198.51.100.1", "198.51.100.1"], "ok ok 429"),
            ("not trusted: the header is ignored", false, ["198.51.100.1", "198.51.100.2", "198.51.100.3"], "ok ok 429"),
            ("IPv6: one /64 counted as one", true, ["2001:db8:1:2::1", "2001:db8:1:2:ffff::9", "2001:db8:1:2::5"], "ok ok 429"),
            ("IPv6: other /64s apart", true, ["2001:db8:1:2::1", "2001:db8:1:3::1", "2001:db8:1:4::1"], "ok ok ok"),
        ];
        // A new server for each case starts the counts at zero, so no case inherits attempts from
        // the one before.
        foreach (var c in cases)
        {
            var settings = new Dictionary<string, string?>(limits);
            // Without this setting the requests count under the one loopback connection, which is
            // why three different clients in the untrusted case still end in 429.
            if (c.trusted) settings["Server:TrustedProxies:0"] = "127.0.0.0/8";
            await using var server = await LoopbackServer.start(backend, settings);
            await server.register(VICTIM, PASSWORD);
            // Moves past the minute in which the player was registered, so that registering cannot
            // use up one of the two permits.
            server.time.Advance(TimeSpan.FromMinutes(1));
            var seen = new List<string>();
            // Logins go one after another because the expected string is positional: "ok ok 429"
            // means that the third one was refused.
            foreach (string client in c.clients)
                seen.Add((await login(server, client, VICTIM, PASSWORD)).Replace("HTTP ", ""));
            Assert.True(c.outcomes == string.Join(" ", seen), $"{c.name}: {string.Join(" ", seen)}");
        }
    }

    [Theory]
    [MemberData(nameof(Backends.all), MemberType = typeof(Backends))]
    public async Task Wrong_answers_on_a_name_under_attack_wait_while_its_owner_does_not(string backend)
    {
        await using var server = await LoopbackServer.start(backend, new Dictionary<string, string?>
        {
            ["Server:TrustedProxies:0"] = "127.0.0.1",
            ["Server:LoginFailuresBeforeDelay"] = "2",
        });
        var guard = server.server.services.GetRequiredService<LoginGuard>();
        await server.register(VICTIM, PASSWORD);
        Assert.Equal("refused: " + AccountService.WRONG_LOGIN, await login(server, "198.51.100.1", VICTIM, "guess-1"));

        // The second failure on the name is held a quarter of a second.
        var held = login(server, "198.51.100.2", VICTIM, "guess-2");
        // Waits until the request is parked in the guard. The second condition ends the wait if
        // the answer came at once, and the next assertion then fails instead of the test hanging.
        await Until.true_(() => guard.waiting == 1 || held.IsCompleted);
        Assert.False(held.IsCompleted);

        // Meanwhile the owner, from an address that never failed, is answered at once.
        Assert.Equal("ok", await login(server, "203.0.113.7", VICTIM, PASSWORD));
        // The owner's successful login must not release the guesser; only the clock does.
        Assert.False(held.IsCompleted);
        server.time.Advance(TimeSpan.FromMilliseconds(250));
        Assert.Equal("refused: " + AccountService.WRONG_LOGIN, await held);
    }

    [Fact]
    public void The_delay_grows_with_the_failures_on_a_name_up_to_its_cap()
    {
        // The first argument can be null because only the delay calculation runs here, from the
        // options and the number passed in.
        var guard = new LoginGuard(null!, Microsoft.Extensions.Options.Options.Create(new ServerOptions { LoginFailuresBeforeDelay = 5, LoginDelayMaxSeconds = 8 }), TimeProvider.System);
        (int failures, double seconds)[] cases = [(4, 0), (5, 0.25), (9, 0.25), (10, 0.5), (15, 1), (30, 8), (31, 8), (1_000_000, 8)];
        // The wait starts at 0.25 seconds with 5 failures and doubles with each further 5: 10 give
        // 0.5, 15 give 1, and 30 give 0.25 times 32, which is 8. A million failures stay at the
        // cap rather than overflow.
        Assert.Equal(cases, cases.Select(c => (c.failures, guard.delay(c.failures).TotalSeconds)));
    }

    [Fact]
    public async Task A_full_hash_queue_refuses_at_once_and_serves_likely_owners_first()
    {
        var queue = new HashQueue(Microsoft.Extensions.Options.Options.Create(new ServerOptions { HashWorkers = 1, HashQueueLength = 1 }));
        var gate = new ManualResetEventSlim();
        var order = new System.Collections.Concurrent.ConcurrentQueue<string>();
        // The gate blocks the only worker, so whatever is queued next has to wait. The following
        // job takes the single waiting place.
        var running = queue.run(() => { gate.Wait(); return "running"; }, first: false);
        var waitingUnknown = queue.run(() => { order.Enqueue("unknown"); return 0; }, first: false);
        // The refusal is thrown by the call itself and not through the returned task, hence Throws
        // without await.
        var busy = Assert.Throws<Vorgel.Server.Wire.Refusal>(() => { _ = queue.run(() => 0, first: false); });
        Assert.Equal(HashQueue.BUSY, busy.Message);
        // A likely owner is still accepted while the unknown caller fills the queue, and runs
        // before that caller despite arriving later.
        var waitingOwner = queue.run(() => { order.Enqueue("owner"); return 0; }, first: true);
        gate.Set();
        await Task.WhenAll(running, waitingUnknown, waitingOwner);
        Assert.Equal(["owner", "unknown"], order);
        // Once drained, the queue takes work again; an earlier refusal leaves no place occupied.
        Assert.Equal(0, await queue.run(() => 0, first: false));
    }
}
