/*
 * Checks access to the operator console over HTTP: when it exists at all, which key hashes the
 * server accepts at start, and how logins, sessions and form tokens behave. Most tests start a
 * loopback server with the console settings and act through ConsoleClient, which logs in and keeps
 * the session between requests. Redirects are the sign of a missing session, 403 of a wrong key,
 * 400 of a bad form token and 429 of too many logins. Session expiry is tested by advancing the
 * server's fake clock.
 */
using System.Net;
using Microsoft.Extensions.Options;
using Vorgel.Server.Hosting;
using Vorgel.Server.Operator;
using Vorgel.Server.Tests.Fixtures;

namespace Vorgel.Server.Tests.Operator;

/// <summary>Who gets into the operator console: the key, the session cookie, the form tokens, the limits.</summary>
public sealed class ConsoleAccessTests
{
    /// <summary>
    /// Either condition alone must hide the console: the first row hosts it but has no key, the
    /// second has a key but does not host it.
    /// </summary>
    [Theory]
    [InlineData("no key set", false, true)]
    [InlineData("key set, server inside the game", true, false)]
    public async Task The_console_does_not_exist_without_a_key_or_inside_the_game(string situation, bool keySet, bool hostsConsole)
    {
        await using var db = await ScratchDatabase.create(Backends.SQLITE);
        var settings = new Dictionary<string, string?>(db.settings);
        if (keySet) settings["Server:ConsoleKeyHash"] = ConsoleClient.KeyHash.Value;
        // Starts the server directly, because the choice of hosting the console is part of the
        // launch and not of the settings. Port 0 lets the system pick a free port, which baseUrl
        // then reports.
        await using var server = await GameServer.start(new ServerLaunch
        {
            urls = "http://127.0.0.1:0", quiet = true, settings = settings, hostsConsole = hostsConsole,
        });
        using var http = new HttpClient { BaseAddress = new Uri(server.baseUrl) };
        // The stylesheet is asked for as well, so that a static file does not reveal a console
        // whose pages answer 404.
        foreach (var path in new[] { "console", "console/login", "console/console.css" })
            Assert.True((await http.GetAsync(path)).StatusCode == HttpStatusCode.NotFound, $"{situation}: {path}");
    }

    /// <summary>
    /// The rows are a text without the expected fields, one with a count of 1000, and one with a
    /// count of 600000 but a third field of only four characters.
    /// </summary>
    [Theory]
    [InlineData("not-a-hash")]
    [InlineData("pbkdf2-sha256$1000$AAAAAAAAAAAAAAAAAAAAAA==$AAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAA=")]
    [InlineData("pbkdf2-sha256$600000$AAAA$AAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAA=")]
    public async Task A_key_hash_the_command_would_not_make_stops_the_start(string hash)
    {
        // A bad hash fails options validation and stops the start, so a mistyped setting does not
        // leave a server running with an unusable console.
        var e = await Assert.ThrowsAsync<OptionsValidationException>(() => LoopbackServer.start(Backends.SQLITE,
            new Dictionary<string, string?> { ["Server:ConsoleKeyHash"] = hash }));
        Assert.Contains(e.Failures, f => f.Contains("ConsoleKeyHash", StringComparison.Ordinal));
    }

    [Fact]
    public void The_console_key_command_prints_a_new_key_and_the_hash_that_key_alone_checks_against()
    {
        (string key, string hash) run()
        {
            var output = new StringWriter();
            Assert.Equal(0, Vorgel.Server.Commands.ConsoleKeyCommand.run(output));
            // The key is read from the second printed line, so the command's output order matters
            // here. Single also demands that exactly one line carries a hash, and Trim drops a
            // carriage return left by the split.
            var lines = output.ToString().Split('\n').Select(l => l.Trim()).ToList();
            return (lines[1], lines.Single(l => l.StartsWith(OperatorKey.SCHEME + "$", StringComparison.Ordinal)));
        }
        // Two runs give two pairs. Checking the second key against the first hash shows that a
        // hash accepts its own key and not just any key the command makes.
        var (key, hash) = run();
        var (otherKey, otherHash) = run();
        Assert.NotEqual(key, otherKey);
        Assert.DoesNotContain(key, hash);
        Assert.True(OperatorKey.verify(key, hash));
        Assert.False(OperatorKey.verify(key + "x", hash));
        Assert.False(OperatorKey.verify(otherKey, hash));
        Assert.True(OperatorKey.verify(otherKey, otherHash));
    }

    [Theory]
    [MemberData(nameof(Backends.all), MemberType = typeof(Backends))]
    public async Task A_login_with_the_key_starts_a_session_in_a_strict_http_only_cookie_and_is_audited(string backend)
    {
        await using var server = await LoopbackServer.start(backend, ConsoleClient.settings());
        using var wrong = new ConsoleClient(server);
        var (status, body, _) = await wrong.login("Mallory", "not the key");
        Assert.Equal(HttpStatusCode.Forbidden, status);
        Assert.Contains("Wrong key.", body);
        // The refused login left no session behind, so the console sends the client away.
        Assert.Equal(HttpStatusCode.Redirect, (await wrong.get("console")).status);

        using var console = new ConsoleClient(server);
        var (_, _, reply) = await console.login("Ops Olga");
        // The cookie is picked by name because the reply may set others too. Its lifetime of 7200
        // seconds is two hours.
        var cookie = reply.Headers.GetValues("Set-Cookie").Single(c => c.StartsWith(ConsoleCookies.SESSION + "=", StringComparison.Ordinal));
        foreach (var part in new[] { "httponly", "samesite=strict", "path=/console", "max-age=7200" })
            Assert.Contains(part, cookie, StringComparison.OrdinalIgnoreCase);
        // The server is reached over plain http and the secure setting is not given here; a
        // browser would not send a secure cookie back over such a connection.
        Assert.DoesNotContain("secure", cookie, StringComparison.OrdinalIgnoreCase);

        // Refused logins are recorded under the name that was typed, beside the successful ones.
        var audit = await console.get("console/audit");
        Assert.Equal(HttpStatusCode.OK, audit.status);
        Assert.Contains("<td>Mallory</td><td>login refused</td>", audit.body);
        Assert.Contains("<td>Ops Olga</td><td>login</td>", audit.body);
        Assert.Contains("<td>127.0.0.1</td>", audit.body);
        Assert.Contains("frame-ancestors 'none'", audit.reply.Headers.GetValues("Content-Security-Policy").Single());

        // Another origin may not read the console, nor ask to.
        foreach (var method in new[] { HttpMethod.Get, HttpMethod.Options })
        {
            // Uses the logged-in client, so the missing headers are not just the result of having
            // no session. OPTIONS with a requested method is the browser's preflight; without
            // Access-Control headers in the reply, the browser keeps the answer from the other
            // origin's script.
            using var request = new HttpRequestMessage(method, "console/audit");
            request.Headers.Add("Origin", "http://elsewhere.example");
            request.Headers.Add("Access-Control-Request-Method", "POST");
            using var answer = await console.http.SendAsync(request);
            Assert.DoesNotContain(answer.Headers, h => h.Key.StartsWith("Access-Control-", StringComparison.OrdinalIgnoreCase));
        }

        // The key's hash is kept; the cookie's value is not.
        string sessionToken = cookie.Split(';')[0].Split('=')[1];
        long stored = await server.server.database.read(s => s.scalar<long>("SELECT COUNT(*) FROM console_sessions WHERE session_hash = @h",
            ("@h", sessionToken)));
        Assert.Equal(0, stored);
    }

    [Fact]
    public async Task The_secure_setting_marks_the_cookies_secure_over_plain_http()
    {
        await using var server = await LoopbackServer.start(Backends.SQLITE, ConsoleClient.settings(new Dictionary<string, string?> { ["Server:ConsoleSecureCookies"] = "true" }));
        using var http = new HttpClient { BaseAddress = server.http.BaseAddress };
        // The login page sets a cookie before anyone has logged in, so the setting can be checked
        // without a key.
        var reply = await http.GetAsync("console/login");
        Assert.Contains("secure", reply.Headers.GetValues("Set-Cookie").Single(), StringComparison.OrdinalIgnoreCase);
    }

    [Theory]
    [InlineData("no form token", "")]
    [InlineData("a token of another form", "0123456789abcdef0123456789abcdef0123456789abcdef0123456789abcdef")]
    public async Task A_login_without_its_forms_token_is_refused_even_with_the_key(string situation, string token)
    {
        await using var server = await LoopbackServer.start(Backends.SQLITE, ConsoleClient.settings());
        using var console = new ConsoleClient(server);
        // Fetching the page first gives the client what a real visitor would have, which leaves
        // the posted token as the thing that is wrong.
        await console.get("console/login");
        var (status, _, reply) = await console.post("console/login", ("operator", "Ops Olga"), ("key", ConsoleClient.Key), (FormTokens.FIELD, token));
        Assert.True(status == HttpStatusCode.BadRequest, situation);
        // A reply without any Set-Cookie header counts as an empty list, which also passes: what
        // matters is that no session cookie was handed out.
        Assert.DoesNotContain(reply.Headers.TryGetValues("Set-Cookie", out var set) ? set : [], c => c.StartsWith(ConsoleCookies.SESSION + "=", StringComparison.Ordinal));
    }

    [Fact]
    public async Task A_session_ends_at_its_expiry_and_at_logout()
    {
        await using var server = await LoopbackServer.start(Backends.SQLITE, ConsoleClient.settings(new Dictionary<string, string?> { ["Server:ConsoleSessionMinutes"] = "30" }));
        using var console = new ConsoleClient(server);
        await console.loggedIn();
        // With 30 minutes allowed, the page opens at minute 29 and redirects at minute 31. The
        // visit at 29 does not extend the session, so the time runs from the login.
        server.time.Advance(TimeSpan.FromMinutes(29));
        Assert.Equal(HttpStatusCode.OK, (await console.get("console/players")).status);
        server.time.Advance(TimeSpan.FromMinutes(2));
        var expired = await console.get("console/players");
        Assert.Equal(HttpStatusCode.Redirect, expired.status);
        Assert.Equal("/console/login", expired.reply.Headers.Location?.OriginalString);

        // Logs in again after the expiry, then shows that logging out ends the new session without
        // any time passing.
        await console.loggedIn();
        Assert.Equal(HttpStatusCode.Redirect, (await console.post("console/logout")).status);
        Assert.Equal(HttpStatusCode.Redirect, (await console.get("console")).status);
    }

    [Fact]
    public async Task Logins_beyond_the_consoles_limit_are_refused_with_429()
    {
        await using var server = await LoopbackServer.start(Backends.SQLITE, ConsoleClient.settings(new Dictionary<string, string?> { ["Server:ConsoleLoginsPerMinute"] = "2" }));
        using var console = new ConsoleClient(server);
        Assert.Equal(HttpStatusCode.Forbidden, (await console.login(key: "wrong")).status);
        Assert.Equal(HttpStatusCode.Forbidden, (await console.login(key: "wrong")).status);
        // This attempt uses the right key and is still refused, so the two wrong ones have used up
        // the limit of 2 and the key no longer matters.
        Assert.Equal(HttpStatusCode.TooManyRequests, (await console.login()).status);
        // The pages have a limit of their own.
        Assert.Equal(HttpStatusCode.OK, (await console.get("console/login")).status);
    }
}
