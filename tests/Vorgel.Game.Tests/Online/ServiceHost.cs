/*
 * Runs the account service against scripted HTTP replies and a key-value store that tests can read
 * and write. The constructor starts a host with one empty scene, makes it the current runtime,
 * runs the test's own preparation, and then creates the service and lets it settle. A test then
 * queues an answer with reply, fail or hold, calls the service, steps frames so the answer can
 * arrive, and checks the requests sent or the stored values. FixedServer supplies the base address
 * and counts how often it was asked for.
 */
using Vorgel.Engine;
using Vorgel.Engine.Hosting;
using Vorgel.Engine.Net;
using Vorgel.Game.Services.Online;

namespace Vorgel.Game.Tests.Online;

/// <summary>
/// The account service alone on the headless host, talking to the fake network. Routes answer by path after the
/// base address; a request no route matches fails in transport.
/// </summary>
internal sealed class ServiceHost : IDisposable
{
    public const string Base = "http://127.0.0.1:5999/";

    private readonly HeadlessHost _host;

    public ServiceHost(Action<ServiceHost>? before = null, bool reachable = true, IServerLocator? server = null, IHttpTransport? http = null)
    {
        _host = HeadlessHost.Start(rt => rt.RegisterScene(new Scene("boot", _ => { })), "boot", new HeadlessOptions { http = http });
        GameRuntime.Current = _host.runtime;
        _host.platform.IsNetworkReachable = reachable;
        // Runs before the service exists, so a stored login or a route for the start-up request
        // has to be set up in this callback to be there in time.
        before?.Invoke(this);
        AccountManager.ensureIn(_host.runtime, server ?? new FixedServer(Base));
        // Start-up sends the target list request; its reply ends any busy state, so it is let through first.
        _host.StepFrames(2);
    }

    public void Dispose() => _host.Dispose();

    public HeadlessHost host => _host;
    /// <summary>
    /// The cast fails if the test passed the constructor a transport of another kind, so the reply,
    /// request and route helpers need the fake one.
    /// </summary>
    public FakeHttpTransport net => (FakeHttpTransport)_host.http;
    public AccountManager service => AccountManager.instance ?? throw new InvalidOperationException("no account service");

    public void reply(string path, string body, int afterPumps = 1) => net.Respond(Base + path, 200, body, afterPumps);
    public void fail(string path, string error = "no connection") => net.Fail(Base + path, error);
    public void hold(string path) => net.Respond(Base + path, FakeHttpReply.Ok("{}"), FakeHttpTransport.Held);

    public void step(int frames = 1)
    {
        GameRuntime.Current = _host.runtime;
        _host.StepFrames(frames);
    }

    public void stepSeconds(float seconds) => _host.StepSeconds(seconds);

    public void stepUntil(string what, Func<bool> condition, float seconds = 10) => _host.StepUntil(what, condition, seconds);

    /// <summary>The requests sent to a path (after the base address), oldest first.</summary>
    public List<HttpRequest> sent(string path) => net.Requests.Where(r => r.url.StartsWith(Base + path, StringComparison.Ordinal)).ToList();

    public HttpRequest last(string path) => sent(path).LastOrDefault() ?? throw new InvalidOperationException($"nothing sent to {path}");

    /// <summary>
    /// The defaults tell a key that was never written (-1 or "absent") from a stored 0 or empty
    /// string.
    /// </summary>
    public int getInt(string key) => _host.store.GetInt(key, -1);
    public string getString(string key) => _host.store.GetString(key, "absent");
    public void setInt(string key, int value) => _host.store.SetInt(key, value);
    public void setString(string key, string value) => _host.store.SetString(key, value);

    /// <summary>A logged-in player as a previous login left it.</summary>
    public void loggedIn(string userId = "r1_1000abcdefgh", string token = "tok-1")
    {
        setInt("account_logined", 1);
        setString("u_user_id", userId);
        setString("u_username", "digger1");
        setString("u_token", token);
    }

    /// <summary>
    /// The user data goes in as raw JSON, so pass an object and not quoted text; when it is empty
    /// the field is left out altogether.
    /// </summary>
    public static string accountReply(string userId = "r1_1000abcdefgh", string name = "digger1", int exp = 40, string userData = "", string token = "tok-9") =>
        "{\"errorcode\":1,\"message\":\"\",\"data\":{\"user_id\":\"" + userId + "\",\"username\":\"" + name
        + "\",\"account_type\":\"0\",\"avatar_url\":\"3\",\"user_exp\":" + exp + ",\"token\":\"" + token + "\""
        + (userData.Length > 0 ? ",\"user_data\":" + userData : "") + "}}";

    public const string Refusal = "{\"errorcode\":0,\"message\":\"Wrong password\"}";
    public const string Ok = "{\"errorcode\":1,\"message\":\"saved\"}";
}

internal sealed class FixedServer(string url) : IServerLocator
{
    public int started { get; private set; }
    public string? runningUrl => url;

    public string ensureUrl()
    {
        // Counts calls to this method; reading runningUrl leaves the count alone.
        started++;
        return url;
    }
}
