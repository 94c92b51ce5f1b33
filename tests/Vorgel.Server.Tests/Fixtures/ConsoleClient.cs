using System.Net;
using System.Text.RegularExpressions;
using Vorgel.Server.Operator;

namespace Vorgel.Server.Tests.Fixtures;

/// <summary>
/// A browser's side of the operator console without a browser: a cookie jar, no automatic redirects, and the
/// form token of the last page it read, sent with every form it posts.
/// </summary>
public sealed partial class ConsoleClient : IDisposable
{
    /// <summary>One key for every test: its hash is slow to make on purpose.</summary>
    public static readonly string Key = OperatorKey.generate();

    public static readonly Lazy<string> KeyHash = new(() => OperatorKey.hash(Key));

    public static Dictionary<string, string?> settings(IReadOnlyDictionary<string, string?>? more = null)
    {
        var all = new Dictionary<string, string?> { ["Server:ConsoleKeyHash"] = KeyHash.Value, ["Battles:SeedGhosts"] = "false" };
        foreach (var (k, v) in more ?? new Dictionary<string, string?>()) all[k] = v;
        return all;
    }

    public ConsoleClient(LoopbackServer server)
    {
        jar = new CookieContainer();
        http = new HttpClient(new HttpClientHandler { CookieContainer = jar, AllowAutoRedirect = false }) { BaseAddress = server.http.BaseAddress };
    }

    public HttpClient http { get; }
    public CookieContainer jar { get; }

    /// <summary>The form token of the last page read.</summary>
    public string formToken { get; private set; } = "";

    public async Task<(HttpStatusCode status, string body, HttpResponseMessage reply)> get(string path)
    {
        var reply = await http.GetAsync(path);
        string body = await reply.Content.ReadAsStringAsync();
        if (FormTokenField().Match(body) is { Success: true } m) formToken = m.Groups[1].Value;
        return (reply.StatusCode, body, reply);
    }

    /// <summary>Posts a form with the last page's token, unless the fields name one of their own.</summary>
    public async Task<(HttpStatusCode status, string body, HttpResponseMessage reply)> post(string path, params (string key, string value)[] fields)
    {
        var all = fields.Any(f => f.key == FormTokens.FIELD) ? fields : [.. fields, (FormTokens.FIELD, formToken)];
        var reply = await http.PostAsync(path, new FormUrlEncodedContent(all.Select(f => KeyValuePair.Create(f.key, f.value))));
        string body = await reply.Content.ReadAsStringAsync();
        if (FormTokenField().Match(body) is { Success: true } m) formToken = m.Groups[1].Value;
        return (reply.StatusCode, body, reply);
    }

    /// <summary>Opens the login page and logs in; the reply of the login POST.</summary>
    public async Task<(HttpStatusCode status, string body, HttpResponseMessage reply)> login(string operatorName = "Ops Olga", string? key = null)
    {
        await get("console/login");
        return await post("console/login", ("operator", operatorName), ("key", key ?? Key));
    }

    public async Task loggedIn(string operatorName = "Ops Olga")
    {
        var (status, body, reply) = await login(operatorName);
        Assert.True(status == HttpStatusCode.Redirect, $"login: HTTP {(int)status} {body}");
        Assert.Equal("/console", reply.Headers.Location?.OriginalString);
        await get("console");
    }

    [GeneratedRegex("name=\"form_token\" value=\"([0-9a-f]+)\"")]
    private static partial Regex FormTokenField();

    public void Dispose() => http.Dispose();
}
