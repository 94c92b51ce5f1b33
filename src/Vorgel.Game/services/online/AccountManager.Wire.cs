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
        string? baseUrl = request.needsServer ? serverUrl(out string? failure) : runningServerUrl(out failure);
        if (baseUrl == null && failure == null) return;
        if (busy) _isSendingData = true;
        StartCoroutine(exchange(baseUrl, failure, request, reply, clearsBusy));
    }

    private IEnumerator exchange(string? baseUrl, string? failure, ServerRequest request, Action<string?, string> reply, bool clearsBusy)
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
        if (clearsBusy) _isSendingData = false;
        reply(error, body);
        sendQueuedLogin();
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
        if (url.Length == 0) return null;
        failure = ServerAddress.refusal(url);
        return failure == null ? url : null;
    }

    /// <summary>The text handed to a handler when a reply cannot be read.</summary>
    private static string unreadable => Lang.getText("server_unreadable");
}
