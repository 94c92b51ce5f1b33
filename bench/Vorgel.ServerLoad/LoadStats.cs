using System.Collections.Concurrent;

namespace Vorgel.ServerLoad;

/// <summary>
/// Latencies and errors of every request, from all connections. Paced, a request's latency runs from when it was
/// due; its service time from when it left, and how late it left is kept apart, to tell a server that answers
/// slowly from a client that could not send on time.
/// </summary>
public sealed class LoadStats
{
    private readonly LatencyHistogram _latency = new();
    private readonly LatencyHistogram _service = new();
    private readonly LatencyHistogram _lateness = new();
    private long _requests;
    private long _errors;
    private readonly ConcurrentDictionary<string, int> _errorKinds = new();
    private readonly ConcurrentDictionary<string, long[]> _byRoute = new();

    private const int TIMELINE_SECONDS = 3600;
    private readonly long[] _perSecond = new long[TIMELINE_SECONDS];
    private readonly long[] _slowPerSecond = new long[TIMELINE_SECONDS];
    private long _countingSince;

    public volatile bool counting;

    /// <summary>Latency from here on counts toward the figures (a request is in the second it was answered).</summary>
    public void startCounting()
    {
        _countingSince = System.Diagnostics.Stopwatch.GetTimestamp();
        counting = true;
    }

    private long _busy;

    /// <summary>Uploads the server answered busy (each sent again once after the wait it asked for, as the game does).</summary>
    public long busy => Interlocked.Read(ref _busy);

    public void noteBusy() => Interlocked.Increment(ref _busy);

    public long requests => Interlocked.Read(ref _requests);
    public long errors => Interlocked.Read(ref _errors);

    public LatencyHistogram latency => _latency;

    public LatencyHistogram service => _service;

    public LatencyHistogram lateness => _lateness;

    /// <summary>One request: <paramref name="late"/> is how long after its due time it left (zero when on time).</summary>
    public void record(TimeSpan elapsed, TimeSpan late, bool ok, string path)
    {
        if (!counting) return;
        _latency.record(elapsed);
        _service.record(elapsed - late);
        _lateness.record(late);
        Interlocked.Increment(ref _requests);
        long second = (long)System.Diagnostics.Stopwatch.GetElapsedTime(_countingSince).TotalSeconds;
        if (second < TIMELINE_SECONDS)
        {
            Interlocked.Increment(ref _perSecond[second]);
            if (elapsed.TotalMilliseconds >= SLOW_MILLISECONDS) Interlocked.Increment(ref _slowPerSecond[second]);
        }
        if (!ok) Interlocked.Increment(ref _errors);
        var route = _byRoute.GetOrAdd(routeOf(path), _ => new long[2]);
        Interlocked.Increment(ref route[0]);
        Interlocked.Add(ref route[1], elapsed.Ticks);
    }

    /// <summary>A request at least this slow counts as slow in the timeline.</summary>
    public const double SLOW_MILLISECONDS = 10;

    /// <summary>Requests answered in each second of the run and how many of them took 10 ms or more.</summary>
    public IEnumerable<(long requests, long slow)> timeline(int seconds) =>
        Enumerable.Range(0, Math.Min(seconds + 1, TIMELINE_SECONDS)).Select(i => (Interlocked.Read(ref _perSecond[i]), Interlocked.Read(ref _slowPerSecond[i])));

    /// <summary>Requests and mean latency of each route.</summary>
    public IEnumerable<string> routeSummary => _byRoute.OrderBy(r => r.Key).Select(r =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{r.Key,-26} {r.Value[0],8} requests, mean {r.Value[1] / (double)Math.Max(1, r.Value[0]) / TimeSpan.TicksPerMillisecond:0.00} ms"));

    private static string routeOf(string path) => path[..(path.IndexOf('/') + 1)];

    public void noteError(string path, int status, string? message)
    {
        if (!counting) return;
        string route = routeOf(path);
        _errorKinds.AddOrUpdate($"{route} {status} {message}", 1, (_, n) => n + 1);
    }

    public IEnumerable<string> errorSummary => _errorKinds.OrderByDescending(e => e.Value).Take(5).Select(e => $"{e.Value} x {e.Key}");
}
