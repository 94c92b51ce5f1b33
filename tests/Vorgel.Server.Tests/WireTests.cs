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
            using var reply = await server.http.PostAsync(c.path, c.body);
            Assert.True(c.status == reply.StatusCode, $"{c.name}: HTTP {(int)reply.StatusCode}");
        }
        using var get = await server.http.GetAsync("login/1");
        Assert.Equal(HttpStatusCode.MethodNotAllowed, get.StatusCode);
    }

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
        Assert.Contains(HttpStatusCode.TooManyRequests, statuses);
        Assert.All(statuses, s => Assert.True(s is HttpStatusCode.OK or HttpStatusCode.TooManyRequests));
    }

    private static FormUrlEncodedContent form(params (string key, string value)[] fields) =>
        new(fields.Select(f => KeyValuePair.Create(f.key, f.value)));
}
