/*
 * Posts raw requests to a loopback server and checks how they are answered before or instead of a
 * route's normal work: by HTTP status for a wrong content type, size, path, method or rate, and by
 * a refusal message for form fields that aren't valid UTF-8. The size and rate tests run on SQLite
 * alone, while the encoding test runs on each backend and also looks into the users table
 * afterwards.
 */
using System.Net;
using System.Text;
using Vorgel.Server.Tests.Fixtures;

namespace Vorgel.Server.Tests;

/// <summary>What is answered outside HTTP 200: malformed bodies, oversize bodies, flooding; and no route.</summary>
public sealed class WireTests
{
    [Fact]
    public async Task Only_forms_of_at_most_64_KiB_reach_the_routes()
    {
        await using var server = await LoopbackServer.start(Backends.SQLITE);
        var player = await server.register("Wire Miner");
        // The limit of 64 KiB is 65536 bytes. 60 * 1024 is 61440, which leaves 4096 bytes for the
        // field names and the token, and 65 * 1024 is 66560, too much on its own.
        string nearLimit = new('a', 60 * 1024), overLimit = new('a', 65 * 1024);
        (string name, string path, HttpContent body, HttpStatusCode status)[] cases =
        [
            ("a form", "get_config_classic/", form(("rand", "1")), HttpStatusCode.OK),
            ("an empty body", "get_config_classic/", new ByteArrayContent([]), HttpStatusCode.OK),
            ("JSON instead of a form", "login/1", new StringContent("""{"username":"Wire Miner"}""", Encoding.UTF8, "application/json"), HttpStatusCode.BadRequest),
            ("plain text", "logscore/", new StringContent("rnd=1", Encoding.UTF8, "text/plain"), HttpStatusCode.BadRequest),
            ("a form just under the limit", "savedata/" + player.userId, form(("push_id", nearLimit), player.tokenField), HttpStatusCode.OK),
            ("a form over the limit", "savedata/" + player.userId, form(("push_id", overLimit), player.tokenField), HttpStatusCode.RequestEntityTooLarge),
            ("an unknown path", "no_such_route/", form(("rand", "1")), HttpStatusCode.NotFound),
        ];
        foreach (var c in cases)
        {
            // Only the status is compared, so OK shows that the body got through to a route, not
            // that the route accepted its fields.
            using var reply = await server.http.PostAsync(c.path, c.body);
            Assert.True(c.status == reply.StatusCode, $"{c.name}: HTTP {(int)reply.StatusCode}");
        }
        // The path exists for POST, so a GET gets 405 and not the 404 of an unknown path.
        using var get = await server.http.GetAsync("login/1");
        Assert.Equal(HttpStatusCode.MethodNotAllowed, get.StatusCode);
    }

    [Theory]
    [MemberData(nameof(Backends.all), MemberType = typeof(Backends))]
    public async Task A_field_that_is_not_utf8_is_refused_naming_it(string backend)
    {
        // The first two bodies differ in bytes, but a lenient decoder would turn both into the
        // same name with replacement characters. %C0%AF is an over-long slash, and 0xC3 0x28 is a
        // lead byte without its continuation. %EF%BF%BD is the proper encoding of the replacement
        // character itself and must pass, so looking for that character after decoding can't be
        // the test for bad input.
        await using var server = await LoopbackServer.start(backend);
        (string name, byte[] body, string outcome)[] cases =
        [
            ("invalid bytes, percent-encoded, in the name", ascii("username=%ff%fe%fdabc&user_pass=secret-pass"), "refused: The field username is not valid UTF-8."),
            ("other invalid bytes that would read alike", ascii("username=%fe%ff%fdabc&user_pass=secret-pass"), "refused: The field username is not valid UTF-8."),
            ("an over-long slash in the password", ascii("username=Overlong+Miner&user_pass=secret%C0%AFpass"), "refused: The field user_pass is not valid UTF-8."),
            ("raw invalid bytes", [.. ascii("username=Raw"), 0xC3, 0x28, .. ascii("Miner&user_pass=secret-pass")], "refused: The field username is not valid UTF-8."),
            ("a real replacement character in the password", ascii("username=Honest+Miner&user_pass=secret%EF%BF%BDpass"), "ok"),
            ("accents, percent-encoded", ascii("username=Jos%C3%A9+Miner&user_pass=secret-pass"), "ok"),
        ];
        foreach (var c in cases)
        {
            // The body is built from bytes because FormUrlEncodedContent encodes strings itself
            // and couldn't send these sequences. ByteArrayContent sets no content type, so the
            // form type has to be added by hand.
            var content = new ByteArrayContent(c.body);
            content.Headers.ContentType = new System.Net.Http.Headers.MediaTypeHeaderValue("application/x-www-form-urlencoded");
            using var reply = await server.http.PostAsync("register/1", content);
            string outcome = await LoopbackServer.outcomeOf(reply);
            Assert.True(c.outcome == outcome, $"{c.name}: {outcome}");
        }
        // The patterns would also match names left behind by the refused bodies, such as one
        // ending in "abc", so exactly two rows shows that a refusal stored nothing. The ordinal
        // sort makes the row order irrelevant.
        var stored = await server.server.database.read(s => s.query("SELECT username FROM users WHERE username LIKE '%Miner' OR username LIKE '%abc'", r => r.GetString(0)));
        Assert.Equal(["Honest Miner", "José Miner"], stored.Order(StringComparer.Ordinal));
    }

    private static byte[] ascii(string text) => Encoding.ASCII.GetBytes(text);

    [Fact]
    public async Task A_flooding_address_is_answered_429()
    {
        await using var server = await LoopbackServer.start(Backends.SQLITE, new Dictionary<string, string?> { ["Server:RequestsPerSecondPerAddress"] = "5" });
        var statuses = new List<HttpStatusCode>();
        for (int i = 0; i < 40; i++)
        {
            using var reply = await server.send("get_config_classic/", ("rand", "1"));
            statuses.Add(reply.StatusCode);
        }
        // How many requests are refused depends on how fast the loop runs, so the test asks for at
        // least one 429 and for no status besides 200 and 429.
        Assert.Contains(HttpStatusCode.TooManyRequests, statuses);
        Assert.All(statuses, s => Assert.True(s is HttpStatusCode.OK or HttpStatusCode.TooManyRequests));
    }

    private static FormUrlEncodedContent form(params (string key, string value)[] fields) =>
        new(fields.Select(f => KeyValuePair.Create(f.key, f.value)));
}
