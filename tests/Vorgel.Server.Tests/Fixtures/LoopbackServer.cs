using Microsoft.Extensions.Logging;
using System.Net;
using System.Text.Json.Nodes;
using Microsoft.Extensions.Time.Testing;
using Vorgel.Server.Hosting;
using Vorgel.Shared.Verification;

namespace Vorgel.Server.Tests.Fixtures;

/// <summary>
/// The real server on 127.0.0.1 and a free port, on a scratch database of one back end, with a clock the test
/// moves. Requests go as the game sends them: URL-encoded form POSTs.
/// </summary>
public sealed class LoopbackServer : IAsyncDisposable
{
    /// <summary>A Monday, 10:00 UTC.</summary>
    public static readonly DateTimeOffset Start = new(2026, 12, 21, 10, 0, 0, TimeSpan.Zero);

    private readonly ScratchDatabase? _ownDatabase;

    private LoopbackServer(GameServer server, FakeTimeProvider time, ScratchDatabase? ownDatabase, FakeVerifier? verifier)
    {
        this.server = server;
        this.time = time;
        this.verifier = verifier;
        _ownDatabase = ownDatabase;
        http = new HttpClient { BaseAddress = new Uri(server.baseUrl) };
    }

    public GameServer server { get; }
    public FakeTimeProvider time { get; }

    /// <summary>What re-plays uploads; null for a server without one.</summary>
    public FakeVerifier? verifier { get; }
    public HttpClient http { get; }

    /// <summary>
    /// A server on a database of its own, re-playing uploads with a <see cref="FakeVerifier"/> unless
    /// <paramref name="verifies"/> is false or <paramref name="stagePlay"/> (the stage's own play) is given.
    /// </summary>
    public static async Task<LoopbackServer> start(string backend, IReadOnlyDictionary<string, string?>? settings = null, bool verifies = true,
        ILoggerProvider? log = null, IReplayVerifier? stagePlay = null)
    {
        var db = await ScratchDatabase.create(backend);
        try
        {
            return await start(db, new FakeTimeProvider(Start), settings, ownsDatabase: true, verifies ? new FakeVerifier() : null, log, stagePlay);
        }
        catch
        {
            await db.DisposeAsync();
            throw;
        }
    }

    /// <summary>A server on a database that outlives it (another instance may share it).</summary>
    public static Task<LoopbackServer> start(ScratchDatabase db, FakeTimeProvider time, IReadOnlyDictionary<string, string?>? settings = null) =>
        start(db, time, settings, ownsDatabase: false, new FakeVerifier());

    private static async Task<LoopbackServer> start(ScratchDatabase db, FakeTimeProvider time, IReadOnlyDictionary<string, string?>? settings, bool ownsDatabase,
        FakeVerifier? verifier, ILoggerProvider? log = null, IReplayVerifier? stagePlay = null)
    {
        var all = new Dictionary<string, string?>(db.settings);
        foreach (var (k, v) in settings ?? new Dictionary<string, string?>()) all[k] = v;
        var server = await GameServer.start(new ServerLaunch { urls = "http://127.0.0.1:0", quiet = true, time = time, settings = all, verifier = stagePlay ?? verifier, log = log });
        return new LoopbackServer(server, time, ownsDatabase ? db : null, verifier);
    }

    public Task<HttpResponseMessage> send(string path, params (string key, string value)[] form) =>
        http.PostAsync(path, new FormUrlEncodedContent(form.Select(f => KeyValuePair.Create(f.key, f.value))));

    /// <summary>POSTs the form as if through a proxy for <paramref name="client"/> (X-Forwarded-For).</summary>
    public Task<HttpResponseMessage> sendFrom(string client, string path, params (string key, string value)[] form)
    {
        var request = new HttpRequestMessage(HttpMethod.Post, path)
        {
            Content = new FormUrlEncodedContent(form.Select(f => KeyValuePair.Create(f.key, f.value))),
        };
        request.Headers.Add("X-Forwarded-For", client);
        return http.SendAsync(request);
    }

    /// <summary>"HTTP 429" for a status other than 200, else the reply's outcome ("ok" or "refused: ..."; a list is "ok").</summary>
    public static async Task<string> outcomeOf(HttpResponseMessage reply)
    {
        using (reply)
        {
            if (reply.StatusCode != HttpStatusCode.OK) return $"HTTP {(int)reply.StatusCode}";
            var json = JsonNode.Parse(await reply.Content.ReadAsStringAsync())!;
            return json is JsonArray ? "ok" : json.outcome();
        }
    }

    /// <summary>POSTs the form and reads the reply, which must be HTTP 200 with JSON.</summary>
    public async Task<JsonNode> post(string path, params (string key, string value)[] form)
    {
        using var reply = await send(path, form);
        string body = await reply.Content.ReadAsStringAsync();
        Assert.True(reply.StatusCode == HttpStatusCode.OK, $"{path}: HTTP {(int)reply.StatusCode} {body}");
        return JsonNode.Parse(body) ?? throw new InvalidOperationException($"{path}: empty reply");
    }

    /// <summary>Registers a player and returns its server-issued id and token.</summary>
    public async Task<Player> register(string name, string password = "secret-pass")
    {
        var reply = await post("register/1", ("username", name), ("user_pass", password), ("user_id", ""), ("account_type", "0"), ("platform", "other"));
        Assert.True(reply["errorcode"]!.GetValue<int>() == 1, reply.ToJsonString());
        return new Player(reply["data"]!["user_id"]!.GetValue<string>(), reply["data"]!["token"]!.GetValue<string>(), name);
    }

    public async ValueTask DisposeAsync()
    {
        http.Dispose();
        await server.DisposeAsync();
        if (_ownDatabase != null) await _ownDatabase.DisposeAsync();
    }
}
