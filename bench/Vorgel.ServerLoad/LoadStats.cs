using System.Collections.Concurrent;

namespace Vorgel.ServerLoad;

/// <summary>Latencies (10 µs buckets up to 1 s) and errors of every request, from all connections.</summary>
public sealed class LoadStats
{
    private const int BUCKET_MICROS = 10;
    private const int BUCKETS = 100_000;
    private readonly long[] _buckets = new long[BUCKETS + 1];
    private long _requests;
    private long _errors;
    private readonly ConcurrentDictionary<string, int> _errorKinds = new();
    private readonly ConcurrentDictionary<string, long[]> _byRoute = new();

    public volatile bool counting;

    public long requests => Interlocked.Read(ref _requests);
    public long errors => Interlocked.Read(ref _errors);

    public void record(TimeSpan elapsed, bool ok, string path)
    {
        if (!counting) return;
        int bucket = (int)Math.Min(BUCKETS, elapsed.Ticks / (TimeSpan.TicksPerMicrosecond * BUCKET_MICROS));
        Interlocked.Increment(ref _buckets[bucket]);
        Interlocked.Increment(ref _requests);
        if (!ok) Interlocked.Increment(ref _errors);
        var route = _byRoute.GetOrAdd(routeOf(path), _ => new long[2]);
        Interlocked.Increment(ref route[0]);
        Interlocked.Add(ref route[1], elapsed.Ticks);
    }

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

    /// <summary>The latency below which <paramref name="share"/> of the requests fell, in milliseconds.</summary>
    public double percentile(double share)
    {
        long total = requests, seen = 0, wanted = (long)Math.Ceiling(total * share);
        for (int i = 0; i <= BUCKETS; i++)
        {
            seen += Interlocked.Read(ref _buckets[i]);
            if (seen >= wanted && wanted > 0) return (i + 1) * BUCKET_MICROS / 1000.0;
        }
        return 0;
    }
}
