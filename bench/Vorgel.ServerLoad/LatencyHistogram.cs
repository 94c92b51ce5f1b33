namespace Vorgel.ServerLoad;

/// <summary>Counts of durations in 10 µs buckets up to 1 s (longer ones in the last), safe from every connection.</summary>
public sealed class LatencyHistogram
{
    private const int BUCKET_MICROS = 10;
    private const int BUCKETS = 100_000;
    private readonly long[] _buckets = new long[BUCKETS + 1];
    private long _count;
    private long _maxTicks;

    public long count => Interlocked.Read(ref _count);

    public double maxMilliseconds => Interlocked.Read(ref _maxTicks) / (double)TimeSpan.TicksPerMillisecond;

    public void record(TimeSpan elapsed)
    {
        long ticks = Math.Max(0, elapsed.Ticks);
        int bucket = (int)Math.Min(BUCKETS, ticks / (TimeSpan.TicksPerMicrosecond * BUCKET_MICROS));
        Interlocked.Increment(ref _buckets[bucket]);
        Interlocked.Increment(ref _count);
        long max = Interlocked.Read(ref _maxTicks);
        while (ticks > max)
        {
            long seen = Interlocked.CompareExchange(ref _maxTicks, ticks, max);
            if (seen == max) break;
            max = seen;
        }
    }

    /// <summary>The duration below which <paramref name="share"/> of the counted ones fell, in milliseconds.</summary>
    public double percentile(double share)
    {
        long total = count, seen = 0, wanted = (long)Math.Ceiling(total * share);
        for (int i = 0; i <= BUCKETS; i++)
        {
            seen += Interlocked.Read(ref _buckets[i]);
            if (seen >= wanted && wanted > 0) return (i + 1) * BUCKET_MICROS / 1000.0;
        }
        return 0;
    }
}
