namespace Vorgel.Engine.Net;

/// <summary>
/// An in-process stand-in for the network. Routes answer requests by URL prefix or predicate (the newest
/// matching route wins); a request completes on the given pump after it began, never inside Begin.
/// Every request sent is logged in <see cref="Requests"/>.
/// </summary>
public sealed class FakeHttpTransport : IHttpTransport
{
    /// <summary>A pump count that never runs out: the request waits for <see cref="ReleaseAll"/>.</summary>
    public const int Held = int.MaxValue;

    private readonly List<FakeHttpRoute> _routes = new();
    private readonly List<HttpRequest> _requests = new();
    private readonly List<(HttpRequest request, FakeHttpReply? reply, int pumpsLeft)> _pending = new();

    public IReadOnlyList<HttpRequest> Requests => _requests;

    public int PendingCount => _pending.Count;

    /// <summary>The answer to a request no route matches; null leaves such requests unanswered for ever.</summary>
    public FakeHttpReply? DefaultReply { get; set; } = FakeHttpReply.Failure("no fake reply for this URL");

    public FakeHttpTransport Respond(string urlPrefix, int status, string body, int afterPumps = 1) =>
        Respond(urlPrefix, FakeHttpReply.WithStatus(status, body), afterPumps);

    public FakeHttpTransport Respond(string urlPrefix, FakeHttpReply reply, int afterPumps = 1) =>
        Respond(r => r.url.StartsWith(urlPrefix, StringComparison.Ordinal), _ => reply, afterPumps);

    public FakeHttpTransport Fail(string urlPrefix, string error, int afterPumps = 1) =>
        Respond(urlPrefix, FakeHttpReply.Failure(error), afterPumps);

    public FakeHttpTransport Respond(Func<HttpRequest, bool> matches, Func<HttpRequest, FakeHttpReply> reply, int afterPumps = 1)
    {
        _routes.Add(new FakeHttpRoute(matches, reply, Math.Max(1, afterPumps)));
        return this;
    }

    public void ClearRoutes() => _routes.Clear();

    public int CountSent(string urlPrefix) => _requests.Count(r => r.url.StartsWith(urlPrefix, StringComparison.Ordinal));

    public void Begin(HttpRequest request)
    {
        _requests.Add(request);
        for (int i = _routes.Count - 1; i >= 0; i--)
        {
            if (!_routes[i].Matches(request)) continue;
            _pending.Add((request, _routes[i].Reply(request), _routes[i].AfterPumps));
            return;
        }
        _pending.Add((request, DefaultReply, DefaultReply == null ? Held : 1));
    }

    public void Pump()
    {
        if (_pending.Count == 0) return;
        var due = new List<(HttpRequest request, FakeHttpReply reply)>();
        for (int i = 0; i < _pending.Count; i++)
        {
            var (request, reply, left) = _pending[i];
            if (left != Held) left--;
            if (left <= 0 && reply != null) due.Add((request, reply));
            _pending[i] = (request, reply, left);
        }
        _pending.RemoveAll(p => p.pumpsLeft <= 0 && p.reply != null);
        foreach (var (request, reply) in due)
            request.Complete(reply.Status, System.Text.Encoding.UTF8.GetBytes(reply.Body), reply.Error);
    }

    /// <summary>Every answered request still waiting completes at the next pump.</summary>
    public void ReleaseAll()
    {
        for (int i = 0; i < _pending.Count; i++)
            if (_pending[i].reply != null) _pending[i] = (_pending[i].request, _pending[i].reply, 1);
    }
}
