using System.Collections;
using Vorgel.Engine;
using Vorgel.Engine.Net;
using Vorgel.Game.Services.Online.Api;

namespace Vorgel.Game.Services.Online;

public sealed partial class AccountManager
{
    /// <summary>
    /// Sends <paramref name="request"/> and hands its outcome to <paramref name="reply"/>: the transport's error
    /// text (null when the body arrived) and the body. A request that only needs a running server is dropped
    /// when none runs. <paramref name="busy"/> says whether the request takes part in the busy rule.
    /// </summary>
    private void send(ServerRequest request, Action<string?, string> reply, bool busy = true, bool clearsBusy = true)
    {
        string? failure;
        string? baseUrl = request.baseUrl is { Length: > 0 } own ? usable(own, out failure)
            : request.needsServer ? serverUrl(out failure) : runningServerUrl(out failure);
        if (baseUrl == null && failure == null) return;
        if (busy) _isSendingData = true;
        StartCoroutine(exchange(baseUrl, failure, request, clearsBusy ? () => _isSendingData = false : null, reply, sendQueuedLogin));
    }

    /// <summary>
    /// Sends a request outside the busy rule on behalf of <paramref name="host"/>, which need not be this service:
    /// the reply is handed over only while the host exists, and the exchange is the one every request takes. The
    /// request's own server is used, else the running server of the account service when there is one.
    /// </summary>
    public static void send(Component host, ServerRequest request, Action<string?, string> reply)
    {
        var account = Exists(instance) ? instance : null;
        string url = request.baseUrl is { Length: > 0 } own ? own : account?.apiURL ?? "";
        string? failure = null;
        string? baseUrl = url.Length == 0 ? null : usable(url, out failure);
        if (baseUrl == null && failure == null) return;
        host.StartCoroutine(exchange(baseUrl, failure, request, null, (error, body) =>
        {
            if (Exists(host)) reply(error, body);
        }, null));
    }

    private static IEnumerator exchange(string? baseUrl, string? failure, ServerRequest request, Action? settle,
        Action<string?, string> reply, Action? after)
    {
        string? error = failure;
        string body = "";
        if (baseUrl != null)
        {
            var http = Http.Post(baseUrl + request.path, request.form);
            yield return http;
            error = http.error;
            body = http.text;
            // A server that cannot store now says so in a refusal the player should read rather than "HTTP 503".
            if (http.statusCode == 503 && JsonTree.parse(body)?.at("message").asText() is { Length: > 0 }) error = null;
        }
        else
        {
            yield return null;
        }
        // Every reply ends the busy state before its handler runs, so a handler may send the next request; a
        // transport failure (the transport's time-out included) is a reply too.
        settle?.Invoke();
        reply(error, body);
        after?.Invoke();
    }

    /// <summary>The server to send to, starting it when it is embedded; null with the reason when there is none.</summary>
    private string? serverUrl(out string? failure)
    {
        string? url = _apiURL.Length > 0 ? _apiURL : null;
        if (url == null && server != null)
        {
            try { url = server.ensureUrl(); }
            catch (Exception e) when (e is InvalidOperationException or IOException or System.Net.Sockets.SocketException)
            {
                Log.Warn("game server: " + e.Message);
                url = null;
            }
        }
        failure = ServerAddress.refusal(url);
        return failure == null ? url : null;
    }

    /// <summary>The server only when it already runs; null without a reason when it does not.</summary>
    private string? runningServerUrl(out string? failure)
    {
        string url = apiURL;
        failure = null;
        return url.Length == 0 ? null : usable(url, out failure);
    }

    /// <summary><paramref name="url"/> when the game may talk to it; null with the reason otherwise.</summary>
    private static string? usable(string url, out string? failure)
    {
        failure = ServerAddress.refusal(url);
        return failure == null ? url : null;
    }

    /// <summary>The text handed to a handler when a reply cannot be read.</summary>
    private static string unreadable => Lang.getText("server_unreadable");
}
