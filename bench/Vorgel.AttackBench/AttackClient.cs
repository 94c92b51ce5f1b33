using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Vorgel.AttackBench;

/// <summary>Form posts as the game sends them, each as if through a proxy for a given client address.</summary>
public sealed class AttackClient(Uri baseUrl)
{
    private readonly HttpClient _http = new(new SocketsHttpHandler { MaxConnectionsPerServer = 1024 }) { BaseAddress = baseUrl, Timeout = TimeSpan.FromMinutes(2) };

    /// <summary>The outcome ("ok", the refusal's message, or "HTTP nnn") and how long the answer took.</summary>
    public async Task<(string outcome, TimeSpan took)> post(string from, string path, params (string key, string value)[] form)
    {
        var clock = Stopwatch.StartNew();
        var request = new HttpRequestMessage(HttpMethod.Post, path)
        {
            Content = new FormUrlEncodedContent(form.Select(f => KeyValuePair.Create(f.key, f.value))),
        };
        request.Headers.Add("X-Forwarded-For", from);
        using var reply = await _http.SendAsync(request);
        string body = await reply.Content.ReadAsStringAsync();
        var took = clock.Elapsed;
        if ((int)reply.StatusCode != 200) return ($"HTTP {(int)reply.StatusCode}", took);
        var json = JsonNode.Parse(body)!;
        return (json["errorcode"]?.GetValue<int>() == 1 ? "ok" : json["message"]?.GetValue<string>() ?? "", took);
    }

    public Task<(string outcome, TimeSpan took)> login(string from, string name, string password) =>
        post(from, "login/1", ("username", name), ("user_pass", password));

    public Task<(string outcome, TimeSpan took)> register(string from, string name, string password) =>
        post(from, "register/1", ("username", name), ("user_pass", password), ("user_id", ""), ("account_type", "0"), ("platform", "other"));
}
