/*
 * Serves real HTTP over a loopback socket, so client code can be tested against a live connection.
 * The constructor starts listening and launches AcceptLoop, which hands each client to Serve; that
 * reads one request through ReadRequest, writes one reply and closes the connection. The loop and
 * the requests share one cancellation token, and Dispose cancels it to end them.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Vorgel.Engine.Tests.Support;

/// <summary>
/// A tiny HTTP/1.1 server on 127.0.0.1 and a free port. "/echo" answers 200 with "METHOD PATH|content type|body",
/// "/status/N" answers status N, "/hang" never answers.
/// </summary>
public sealed class LoopbackHttpServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();

    public LoopbackHttpServer()
    {
        _listener.Start();
        // Port 0 lets the system choose, so the real port is known only after Start.
        BaseUrl = $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/";
        _ = AcceptLoop();
    }

    public string BaseUrl { get; }

    private async Task AcceptLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try { client = await _listener.AcceptTcpClientAsync(_stop.Token); }
            catch (Exception) { return; }
            // Not awaited, so a request stuck on "/hang" does not keep other clients waiting.
            _ = Serve(client);
        }
    }

    private async Task Serve(TcpClient client)
    {
        using var _ = client;
        try
        {
            var stream = client.GetStream();
            var (method, path, headers, body) = await ReadRequest(stream);
            // The delay ends only by cancellation, which throws into the catch below, so no reply
            // is written.
            if (path == "/hang") { await Task.Delay(Timeout.Infinite, _stop.Token); return; }
            // "/status/503" gives 503; a tail that is no number throws, and the connection closes
            // unanswered.
            int status = path.StartsWith("/status/") ? int.Parse(path["/status/".Length..]) : path == "/echo" ? 200 : 404;
            string reply = $"{method} {path}|{headers.GetValueOrDefault("content-type", "")}|{body}";
            byte[] content = Encoding.UTF8.GetBytes(reply);
            // Content-Length counts UTF-8 bytes, not characters: "é" counts as 2.
            string head = $"HTTP/1.1 {status} X\r\nContent-Type: text/plain; charset=utf-8\r\nContent-Length: {content.Length}\r\nConnection: close\r\n\r\n";
            await stream.WriteAsync(Encoding.ASCII.GetBytes(head), _stop.Token);
            await stream.WriteAsync(content, _stop.Token);
        }
        catch (Exception) { }
    }

    private async Task<(string method, string path, Dictionary<string, string> headers, string body)> ReadRequest(NetworkStream stream)
    {
        var buffer = new List<byte>();
        var one = new byte[1];
        // Reading single bytes stops right after the blank line, which leaves the whole body for
        // the exact read below.
        while (!EndsWithBlankLine(buffer))
        {
            if (await stream.ReadAsync(one, _stop.Token) == 0) throw new IOException("closed early");
            buffer.Add(one[0]);
        }
        var lines = Encoding.ASCII.GetString(buffer.ToArray()).Split("\r\n", StringSplitOptions.RemoveEmptyEntries);
        var first = lines[0].Split(' ');
        // Splitting into at most two parts keeps colons inside a value, such as a host's port.
        var headers = lines.Skip(1).Select(l => l.Split(':', 2)).ToDictionary(p => p[0].Trim().ToLowerInvariant(), p => p[1].Trim());
        int length = headers.TryGetValue("content-length", out var n) ? int.Parse(n) : 0;
        var body = new byte[length];
        await stream.ReadExactlyAsync(body, _stop.Token);
        return (first[0], first[1], headers, Encoding.UTF8.GetString(body));
    }

    private static bool EndsWithBlankLine(List<byte> b) =>
        b.Count >= 4 && b[^4] == '\r' && b[^3] == '\n' && b[^2] == '\r' && b[^1] == '\n';

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
    }
}
