using System.Collections.Concurrent;

namespace Vorgel.Engine.Net;

/// <summary>
/// Real HTTP through <see cref="HttpClient"/>. Requests run on the thread pool; their answers wait in a queue
/// until <see cref="Pump"/> applies them on the main thread, in the order they arrived. Failures (no
/// connection, time-out, an error status) become the request's error text; nothing is thrown.
/// </summary>
public sealed class HttpClientTransport : IHttpTransport, IDisposable
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(15);
    public const long MaxBodyBytes = 16 * 1024 * 1024;

    private readonly HttpClient _client;
    private readonly TimeSpan _timeout;
    private readonly CancellationTokenSource _stopping = new();
    private readonly ConcurrentQueue<HttpCompletion> _arrived = new();
    private readonly SemaphoreSlim _arrivedSignal = new(0);
    private readonly SemaphoreSlim _answeredSignal = new(0);
    private int _inFlight;
    private int _unanswered;

    public HttpClientTransport(TimeSpan? timeout = null, HttpMessageHandler? handler = null)
    {
        _timeout = timeout ?? DefaultTimeout;
        _client = handler == null ? new HttpClient() : new HttpClient(handler, disposeHandler: true);
        _client.Timeout = _timeout;
        _client.MaxResponseContentBufferSize = MaxBodyBytes;
    }

    /// <summary>Requests begun and not yet completed by a pump.</summary>
    public int InFlight => Volatile.Read(ref _inFlight);

    public void Begin(HttpRequest request)
    {
        Interlocked.Increment(ref _inFlight);
        Interlocked.Increment(ref _unanswered);
        _ = Task.Run(() => SendAsync(request));
    }

    public void Pump()
    {
        while (_arrivedSignal.CurrentCount > 0 && _arrivedSignal.Wait(0)) { }
        while (_answeredSignal.CurrentCount > 0 && _answeredSignal.Wait(0)) { }
        while (_arrived.TryDequeue(out var done))
        {
            Interlocked.Decrement(ref _inFlight);
            done.Request.Complete(done.Status, done.Body, done.Error);
        }
    }

    /// <summary>
    /// For hosts without a frame clock (tests, tools): completes when an answer is waiting for <see cref="Pump"/>
    /// or the time is up (false). It may also return true just after a pump took the answer; callers loop.
    /// </summary>
    public async Task<bool> WaitForResultsAsync(TimeSpan timeout)
    {
        if (!_arrived.IsEmpty) return true;
        return await _arrivedSignal.WaitAsync(timeout).ConfigureAwait(false);
    }

    /// <summary>
    /// For a host that plays a script frame by frame: completes when every request begun so far has its answer
    /// waiting for <see cref="Pump"/>, so each answer meets the frame after its request however slow the machine;
    /// false when the time is up first.
    /// </summary>
    public async Task<bool> WaitUntilAnsweredAsync(TimeSpan timeout)
    {
        if (Volatile.Read(ref _unanswered) == 0) return true;
        using var limit = new CancellationTokenSource(timeout);
        try
        {
            while (Volatile.Read(ref _unanswered) > 0) await _answeredSignal.WaitAsync(limit.Token).ConfigureAwait(false);
            return true;
        }
        catch (OperationCanceledException)
        {
            return false;
        }
    }

    private async Task SendAsync(HttpRequest request)
    {
        int status = 0;
        byte[] body = Array.Empty<byte>();
        string? error;
        try
        {
            if (!Uri.TryCreate(request.url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
                throw new ArgumentException($"not an http(s) URL: '{request.url}'");
            using var message = new HttpRequestMessage(request.isPost ? HttpMethod.Post : HttpMethod.Get, uri);
            if (request.form != null) message.Content = new FormUrlEncodedContent(request.form);
            using var response = await _client.SendAsync(message, _stopping.Token).ConfigureAwait(false);
            status = (int)response.StatusCode;
            body = await response.Content.ReadAsByteArrayAsync(_stopping.Token).ConfigureAwait(false);
            error = HttpStatusError.For(status);
        }
        catch (OperationCanceledException) when (_stopping.IsCancellationRequested)
        {
            error = "cancelled";
        }
        catch (OperationCanceledException)
        {
            error = $"timed out after {_timeout.TotalSeconds:0.###} s";
        }
        catch (Exception e)
        {
            error = e.Message;
        }
        _arrived.Enqueue(new HttpCompletion(request, status, body, error));
        Interlocked.Decrement(ref _unanswered);
        _arrivedSignal.Release();
        _answeredSignal.Release();
    }

    public void Dispose()
    {
        _stopping.Cancel();
        _client.Dispose();
    }
}
